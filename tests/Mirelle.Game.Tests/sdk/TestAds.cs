namespace Mirelle.Game.Tests.sdk;

using Mirelle.Engine;
using Mirelle.Game.Tests.shell;
using VelmoraSDK;

/// <summary>
/// The services layer as game tests run it: our simulated network, always filling after a tenth of a second,
/// with a one-second rewarded countdown and interstitial close delay, seeded.
/// </summary>
internal static class TestAds
{
    public static SdkSettings Settings { get; } = new()
    {
        FillRate = 1,
        MinLatency = 0.1f,
        MaxLatency = 0.1f,
        RewardedSeconds = 1f,
        InterstitialCloseDelay = 1f,
        Seed = 7,
    };

    /// <summary>The house advert on screen, if any.</summary>
    public static AdCreativeView? View(GameHost host) => host.ActiveScene?.FindFirst<AdCreativeView>();

    /// <summary>Watches the rewarded advert on screen to the end and closes it.</summary>
    public static void WatchToTheEnd(StartupHost game)
    {
        var view = View(game.Host) ?? throw new InvalidOperationException("no advert on screen");
        game.Seconds(view.Remaining + 0.1f);
        game.Tap(view.closeBtn!);
    }

    /// <summary>Leaves the rewarded component with no advert and none on its way, as a network out of fill would.</summary>
    public static void NoRewardedAd(GameHost host)
    {
        var rewarded = MediationManager.Instance!._rewardAd!;
        rewarded._highFloorAd = rewarded._autoAd = null;
        rewarded._highFloorReady = rewarded._autoReady = false;
        rewarded._isHighFloorLoading = rewarded._isAutoLoading = true;
    }

    /// <summary>Closes the advert on screen right away.</summary>
    public static void CloseEarly(StartupHost game)
    {
        var view = View(game.Host) ?? throw new InvalidOperationException("no advert on screen");
        game.Tap(view.closeBtn!);
    }
}
