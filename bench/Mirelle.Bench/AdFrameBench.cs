/*
 * Measures frame cost with simulated adverts drawn, using two separate games, one per benchmark.
 * Setup steps each game until its adverts report that they are loaded, so a benchmark call is a
 * single Step that returns the draw-list count. The editor game is fully prepared before the
 * native one is made, and managers are fetched through their static Instance after the Make they
 * belong to.
 */
namespace Mirelle.Bench;

using BenchmarkDotNet.Attributes;
using CoreUI;
using VelmoraSDK;

/// <summary>Frames with adverts on screen: the editor under a banner and a medium rectangle, and a native full screen.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class AdFrameBench
{
    private BenchGame _editorGame = null!;
    private BenchGame _nativeGame = null!;

    /// <summary>
    /// Steps the game until the condition holds. The first 601 steps run flat out; each later one
    /// is followed by a 1 ms sleep, so loads that finish on real time can arrive. Testing the
    /// condition again after the loop lets success on the 20000th step count, and only running out
    /// of steps throws.
    /// </summary>
    private static void RunUntil(BenchGame game, Func<bool> done, string what)
    {
        for (var i = 0; i < 20000 && !done(); i++)
        {
            game.Step();
            if (i > 600) Thread.Sleep(1);
        }
        if (!done()) throw new InvalidOperationException(what + " never happened");
    }

    [GlobalSetup]
    public void Setup()
    {
        _editorGame = Make();
        var editor = _editorGame.OpenEditor("10_Shirt");
        var ads = MediationManager.Instance!;
        RunUntil(_editorGame, () => ads._admobBannerAd?._bannerRefreshView is SimulatedBannerView { ShownProduct: not null }, "the banner");
        _editorGame.Host.Prefs.SetInt(VM_Config.SHOW_MREC_ADMOB, 1);
        ads.LoadMrec();
        UIManager.Instance!.canShowMrec = true;
        RunUntil(_editorGame, () => ads._admobMrecAd?._mrecView is SimulatedBannerView { ShownProduct: not null }, "the medium rectangle");
        // The game never shows both at once; the measure takes the heavier case of both drawn.
        ads._admobMrecAd!._mrecView!.Show();
        ads._admobBannerAd!._bannerRefreshView!.Show();
        GC.KeepAlive(editor);

        _nativeGame = Make();
        UIManager.Instance!.EndFirstLoading(false);
        var natives = NativeAdsManager.Instance!;
        natives.SpawnNativeFullscreen();
        RunUntil(_nativeGame, () => natives.NativeFullscreen is { IsNativeAdLoaded: true }, "the native advert");
        natives.ShowNativeFullscreenView(5);
        RunUntil(_nativeGame, () => natives.NativeFullscreen_View?.nativeAds?.nativeAdLoaded ?? false, "the native full screen");
    }

    /// <summary>
    /// Equal latency bounds and a fixed seed keep the advert settings the same for both games.
    /// </summary>
    private static BenchGame Make() => new(online: true, warmUpFrames: 3, savedOnDisk: false, ads: new SdkSettings { FillRate = 1, MinLatency = 0.1f, MaxLatency = 0.1f, Seed = 3 });

    [GlobalCleanup]
    public void Cleanup()
    {
        _editorGame.Dispose();
        _nativeGame.Dispose();
    }

    [Benchmark]
    public int EditorFrameWithBannerAndMediumRectangle()
    {
        return _editorGame.Step();
    }

    [Benchmark]
    public int FrameWithNativeFullScreen()
    {
        return _nativeGame.Step();
    }
}
