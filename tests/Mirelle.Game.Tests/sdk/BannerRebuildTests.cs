/*
 * Checks how the banner rebuilds after failed loads, how it caches its adaptive width and what it
 * logs, with views that load or fail only when a test calls them. Game() starts the game on a
 * HandNetwork, waits for ad start-up and then creates the banner itself, so the first entry in
 * Views is the test's own. Each rebuild asks the network for another view and appends it to that
 * list, which is how the tests see that one happened and when.
 */
namespace Mirelle.Game.Tests.sdk;

using Mirelle.Game.Tests.foundation;
using Mirelle.Game.Tests.shell;
using VelmoraSDK;

/// <summary>The network banner's own rules against views the test fails and loads by hand.</summary>
[Collection(ProcessStateCollection.Name)]
public sealed class BannerRebuildTests
{
    /// <summary>A banner view that does what the test says, and remembers when it was made.</summary>
    private sealed class HandView : IBannerView
    {
        public HandView(double createdAt) => CreatedAt = createdAt;

        public double CreatedAt { get; }
        public event Action? OnBannerAdLoaded;
        public event Action<AdError>? OnBannerAdLoadFailed;
        /// <summary>
        /// The empty accessors accept a subscriber and drop it, so this view can never raise the
        /// event.
        /// </summary>
        public event Action<AdValue>? OnAdPaid { add { } remove { } }
        public event Action? OnAdClicked { add { } remove { } }
        public event Action? OnAdImpressionRecorded { add { } remove { } }
        public event Action? OnAdFullScreenContentOpened { add { } remove { } }
        public event Action? OnAdFullScreenContentClosed { add { } remove { } }
        public bool IsVisible { get; private set; } = true;
        public bool IsDestroyed { get; private set; }
        public void LoadAd(AdRequest request) { }
        public void Show() => IsVisible = true;
        public void Hide() => IsVisible = false;
        public void SetPosition(AdPosition position) { }
        public void Destroy() => IsDestroyed = true;
        public ResponseInfo? GetResponseInfo() => null;
        /// <summary>
        /// Raises the failure inside the call, so the banner has handled it before the next line of
        /// the test. The message "No fill." comes back in the expected log text.
        /// </summary>
        public void Fail() => OnBannerAdLoadFailed?.Invoke(new AdError(AdError.NoFill, "No fill."));
        public void Load() => OnBannerAdLoaded?.Invoke();
    }

    private sealed class HandNetwork : IAdNetwork
    {
        private readonly Mirelle.Engine.GameHost _host;

        public HandNetwork(Mirelle.Engine.GameHost host) => _host = host;

        public List<HandView> Views { get; } = new();
        public bool RaiseAdEventsOnMainThread { get; set; }
        public void Initialize(Action onComplete) => onComplete();
        public void Load(AdFormat format, string unitId, AdRequest request, Action<IFullScreenAd?, AdError?> onLoaded) { }

        public IBannerView CreateBannerView(string unitId, AdSize size, AdPosition position, BannerRefreshConfiguration? refresh = null)
        {
            // Stamped with game time rather than the wall clock, so the rebuild delays can be
            // compared with what game.Seconds has run.
            var view = new HandView(_host.Time.Time);
            Views.Add(view);
            return view;
        }
    }

    private static (StartupHost Game, HandNetwork Network, AdmobBanner Banner) Game()
    {
        // With "show_banner_type" 2 the ad start-up makes no banner, so only the test does.
        var document = Path.Combine(Path.GetTempPath(), "mirelle-banner-rebuild-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(document, """{ "show_banner_type": 2 }""");
        var game = new StartupHost(ads: TestAds.Settings with { RemoteConfig = document });
        var network = new HandNetwork(game.Host);
        AdServices.For(game.Host).Network = network;
        game.ToMainScene();
        // Ends as soon as the flag is up. After 600 frames each pass also sleeps a millisecond,
        // which gives work outside the frame loop real time to finish.
        for (var i = 0; i < 5000 && !(AppOpenAdManager.Instance?.isAndroid ?? false); i++)
        {
            game.Frames(1);
            if (i > 600) Thread.Sleep(1);
        }
        File.Delete(document);
        // Makes sure start-up has left the list empty; otherwise Views.Single() and the creation
        // times below would be about another banner.
        Assert.Empty(network.Views);
        var banner = MediationManager.Instance!._admobBannerAd!;
        banner.InitializeBannerAds(isAdaptive: true, AdPosition.Bottom);
        return (game, network, banner);
    }

    [Fact]
    public void Each_failure_schedules_its_own_rebuild_after_its_own_back_off()
    {
        var (game, network, banner) = Game();
        var first = network.Views.Single();
        var start = game.Host.Time.Time;

        // The same view fails again just before its first rebuild is due.
        first.Fail();
        // The first failure sets a rebuild 2 s later. Failing again at about 1.9 s is attempt two,
        // with a delay of 4 s, due at about 5.9 s. The 7 s that follow end near 8.9 s, past both.
        game.Seconds(1.9f);
        var failedAgainAt = game.Host.Time.Time;
        first.Fail();
        game.Seconds(7f);

        var rebuilt = network.Views.Skip(1).Select(v => Math.Round(v.CreatedAt - start, 1)).ToList();
        // Two entries prove that the second failure neither cancels nor replaces the rebuild
        // already waiting. Rounding to a tenth of a second absorbs the frame step.
        Assert.Equal([2.0, Math.Round(failedAgainAt - start + 4, 1)], rebuilt);
        Assert.Equal(2, banner._retryAttempt);
        Assert.True(first.IsDestroyed);

        // Rebuilding alone leaves the attempt count at 2; only this load of the newest view brings
        // it back to 0.
        network.Views[^1].Load();
        Assert.Equal(0, banner._retryAttempt);
    }

    [Fact]
    public void The_adaptive_width_is_measured_once_and_again_after_a_pause()
    {
        var (game, _, banner) = Game();
        game.Host.ScreenDpi = 320;
        // InitializeBannerAds has already run in Game(), so a width may be cached; -1 makes the
        // next call measure at the new density.
        banner._cachedAdWidth = -1;
        Assert.Equal(270, banner.CurrentAdWidth());

        // At 320 dpi two pixels make one density-independent unit (320 / 160), so 800 pixels
        // should give 400. The old 270 stays until the pause and resume below, and the frame after
        // them, have passed.
        game.Host.ScreenSize = new System.Numerics.Vector2(800, 1400);
        Assert.Equal(270, banner.CurrentAdWidth());
        game.Host.Device.RaisePause(true);
        game.Host.Device.RaisePause(false);
        game.Frames(1);
        Assert.Equal(400, banner.CurrentAdWidth());
    }

    // The banner and the medium rectangle share their rebuild; each must keep its own log texts.
    [Theory]
    [InlineData(false, "[Banner] ", "Banner", "banner")]
    [InlineData(true, "[MREC] ", "MREC", "MREC")]
    public void A_failed_view_is_rebuilt_and_logged_under_its_own_names(bool mrec, string tag, string title, string noun)
    {
        using var log = new LogCapture(force: true);
        var (game, network, _) = Game();
        if (mrec) MediationManager.Instance!._admobMrecAd!.InitializeMRecAds(AdPosition.Center);
        // With the rectangle, the banner made in Game() comes earlier in the list, so the last
        // view is the one under test in both cases.
        var first = network.Views[^1];

        first.Fail();
        game.Seconds(2.1f);
        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, network.Views[^1]);
        string[] expected =
        [
            tag + "Call Load " + title,
            tag + "Load failed, retry #1 after 2s, error: No fill.",
            tag + "Destroying " + noun + " view",
        ];
        // Compares line endings, so whatever the logger puts in front of the tag does not matter.
        // Neither the order nor the number of the lines is checked.
        foreach (var line in expected)
            Assert.Contains(log.Lines, l => l.Text.EndsWith(line, StringComparison.Ordinal));
    }
}
