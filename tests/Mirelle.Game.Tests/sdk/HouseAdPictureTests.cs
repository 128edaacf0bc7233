namespace Mirelle.Game.Tests.sdk;

using System.Text;
using CoreUI;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Game.Tests.shell;
using VelmoraSDK;

/// <summary>
/// A house advert's pictures are decoded off the main thread before its load is answered, so the frame that
/// first shows it allocates no picture.
/// </summary>
public sealed class HouseAdPictureTests : IDisposable
{
    // 768 x 768 RGBA: 2.3 MB per decoded picture, well above the bound below.
    private const int Side = 768;
    private const long MainThreadBound = 1_000_000;

    private readonly PictureFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public enum Format { FullScreen, Banner, Native }

    [Theory]
    [InlineData(Format.FullScreen, true)]
    [InlineData(Format.FullScreen, false)]
    [InlineData(Format.Banner, true)]
    [InlineData(Format.Banner, false)]
    [InlineData(Format.Native, false)]
    public void A_first_fill_is_answered_with_its_pictures_decoded_and_showing_it_decodes_nothing_on_the_main_thread(Format format, bool waitForLoads)
    {
        var (game, network) = Start();
        var sprites = UiSprites.For(game.Host);
        Assert.DoesNotContain(AllCreatives(), sprites.IsDecoded);
        game.Host.WaitForLoads = waitForLoads;

        string[]? names = null;
        SimulatedFullScreenAd? ad = null;
        var before = GC.GetAllocatedBytesForCurrentThread();
        switch (format)
        {
            case Format.FullScreen:
                network.Answer(AdFormat.Interstitial, "unit-auto", (a, _) => { ad = (SimulatedFullScreenAd)a!; names = [ad.Creative]; });
                break;
            case Format.Banner:
                network.AnswerSmallFill("unit-auto", banner: true, (f, _) => names = [f!.Product.Banner, f.Product.Icon, f.Product.Mrec]);
                break;
            case Format.Native:
                network.LoadNative("unit-auto", new AdRequest(true), (n, _) => names = [AdCreativeNames.Products.First(p => p.Name == ((SimulatedNativeAd)n!).ProductName).Image]);
                break;
        }
        // Headless the answer comes in the same call; in the window it waits for the worker, never for the frame.
        if (waitForLoads)
        {
            Assert.NotNull(names);
            // Waiting on the worker may run the decode inline on this thread, which headless runs do not mind:
            // count from the answer on.
            before = GC.GetAllocatedBytesForCurrentThread();
        }
        RunUntil(game, () => names is not null);
        Assert.NotNull(names);
        Assert.All(names!, n => Assert.True(sprites.IsDecoded(n), n + " not decoded when answered"));
        if (ad is not null)
        {
            ad.Show();
            Assert.NotNull(TestAds.View(game.Host));
        }
        game.Frames(1);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated < MainThreadBound, $"main thread allocated {allocated} bytes");
        Assert.All(names!, n => Assert.NotNull(sprites.Get(n)));
    }

    [Fact]
    public void A_creative_that_cannot_be_decoded_is_still_answered_as_a_failed_load()
    {
        var (game, network) = Start(broken: AdCreativeNames.Products[0].Icon);
        game.Host.WaitForLoads = false;
        var answers = 0;
        var failures = 0;
        // Enough draws that the broken product comes up.
        for (var i = 0; i < 40; i++)
            network.AnswerSmallFill("unit-auto", banner: true, (f, e) => { answers++; failures += f is null && e?.Code == AdError.InternalError ? 1 : 0; });
        RunUntil(game, () => answers == 40);
        Assert.Equal(40, answers);
        Assert.InRange(failures, 1, 39);
    }

    private (StartupHost Game, SimulatedAdNetwork Network) Start(string? broken = null)
    {
        var manifest = new StringBuilder("""{ "sprites": {""");
        var first = true;
        foreach (var name in AllCreatives())
        {
            if (name == broken) _folder.AddResourceText("UI/" + name + ".png", "not a picture");
            else _folder.AddResource("UI/" + name + ".png", 200, Side);
            manifest.Append(first ? "" : ",").Append('"').Append(name).Append("\": { \"file\": \"UI/").Append(name)
                .Append(".png\", \"border\": { \"left\": 0, \"bottom\": 0, \"right\": 0, \"top\": 0 } }");
            first = false;
        }
        manifest.Append("} }");
        _folder.AddResourceText(DataFiles.UiManifest, manifest.ToString());
        // The game's own adverts never fill, so no creative is decoded before the test's first answer.
        var game = new StartupHost(files: _folder.Files, ads: TestAds.Settings with { FillRate = 0 }).ToMainScene();
        var network = new SimulatedAdNetwork(MediationManager.Instance!, TestAds.Settings, new GameRandom(3));
        return (game, network);
    }

    // Decodes run on the thread pool, which a busy test run can hold up for a while.
    private static void RunUntil(StartupHost game, Func<bool> done)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && clock.Elapsed.TotalSeconds < 60)
        {
            game.Frames(1);
            Thread.Sleep(1);
        }
    }

    private static IEnumerable<string> AllCreatives() =>
        SpriteNames.HouseAds.Concat(AdCreativeNames.Products.SelectMany(p => new[] { p.Banner, p.Image, p.Icon, p.Mrec }));
}
