namespace Mirelle.Game.Tests.sdk;

using Mirelle.Game.Tests.shell;
using VelmoraSDK;

[Collection(ProcessStateCollection.Name)]
public class RewardedStandInTests : IDisposable
{
    public void Dispose() => MediationManager.IsShowingAds = false;

    [Fact]
    public void ARewardedAdPaysOnlyAfterItsTimeOnScreenAndASecondRequestMeanwhileShowsNothing()
    {
        var game = new StartupHost().ToMainScene();
        var ads = MediationManager.Instance!;
        var results = new List<bool>();

        ads.ShowRewarded(results.Add);
        game.Frames(2);
        Assert.True(MediationManager.IsShowingAds);
        ads.ShowRewarded(results.Add);
        Assert.Equal([false], results);

        game.Seconds(MediationManager.SimulatedRewardedSeconds);
        Assert.Equal([false, true], results);
        Assert.False(MediationManager.IsShowingAds);
    }

    [Fact]
    public void EventsReachTheirSinkInOrder()
    {
        var game = new StartupHost().ToMainScene();
        SDKManager.PushAFEvent("completed_level_1");
        SDKManager.AddTrackingEvent("finish_doll_0");

        Assert.Equal(
            [(GameEvents.AttributionSink, "completed_level_1"), (GameEvents.AnalyticsSink, "finish_doll_0")],
            GameEvents.Current!.Sent.TakeLast(2));
    }
}
