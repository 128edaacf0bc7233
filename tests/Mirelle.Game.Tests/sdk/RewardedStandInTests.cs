/*
 * Runs a started game on the default test adverts to check when a rewarded advert answers its
 * callback and which sink an event goes to.
 */
namespace Mirelle.Game.Tests.sdk;

using Mirelle.Game.Tests.shell;
using VelmoraSDK;

public class RewardedStandInTests
{
    [Fact]
    public void ARewardedAdPaysOnlyAfterItsTimeOnScreenAndASecondRequestMeanwhileShowsNothing()
    {
        var game = new StartupHost().ToMainScene();
        game.Seconds(1f);
        var ads = MediationManager.Instance!;
        var results = new List<bool>();

        ads.ShowRewarded(results.Add);
        game.Frames(2);
        Assert.True(MediationManager.IsShowingAds);
        ads.ShowRewarded(results.Add);
        // The refused request answers false at once while the first is still on screen, so false
        // comes before true in the shared list.
        Assert.Equal([false], results);

        game.Seconds(TestAds.Settings.RewardedSeconds + 0.1f);
        Assert.Equal([false, true], results);
        TestAds.CloseEarly(game);
        Assert.False(MediationManager.IsShowingAds);
    }

    [Fact]
    public void EventsReachTheirSinkInOrder()
    {
        var game = new StartupHost().ToMainScene();
        game.Frames(2);
        SDKManager.PushAFEvent("completed_level_1");
        SDKManager.AddTrackingEvent("finish_doll_0");

        // Start-up may have sent events already, so only the last two are compared.
        Assert.Equal(
            [(GameEvents.AttributionSink, "completed_level_1"), (GameEvents.AnalyticsSink, "finish_doll_0")],
            GameEvents.Current!.Sent.TakeLast(2));
    }
}
