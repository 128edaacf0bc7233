namespace Mirelle.Bench;

using BenchmarkDotNet.Attributes;
using CoreUI;
using VelmoraSDK;

/// <summary>One frame at home with a house interstitial on screen over it (update plus draw-list build).</summary>
[MemoryDiagnoser]
[MedianColumn]
public class InterstitialFrameBench
{
    private BenchGame _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new BenchGame(online: true, warmUpFrames: 600);
        UIManager.Instance!.EndFirstLoading(false);
        var inter = MediationManager.Instance!._interAd!;
        // Loads finish on real time; give the simulated network up to ten seconds to fill one.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (!MediationManager.IsInterstitialResumeReady() && DateTime.UtcNow < until) _game.Step();
        inter._timeInter = 1000;
        MediationManager.Instance.ShowInterstitials(false, null);
        for (var i = 0; i < 300; i++) _game.Step();
        if (!MediationManager.IsShowingAds || _game.Host.ActiveScene!.FindFirst<AdCreativeView>() is null)
            throw new InvalidOperationException("no interstitial on screen");
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark]
    public int FrameWithInterstitial() => _game.Step();
}
