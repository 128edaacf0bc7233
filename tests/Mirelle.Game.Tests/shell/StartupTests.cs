namespace Mirelle.Game.Tests.shell;

using System.Numerics;
using CoreUI;
using Mirelle.Engine.Storage;
using Mirelle.Game;
using VelmoraSDK;

[Collection(ProcessStateCollection.Name)]
public class StartupTests
{
    [Fact]
    public void LaunchSceneWaitsTwoEndOfFramesThenLoadsTheMainScene()
    {
        var game = new StartupHost();
        Assert.Equal(GameSetup.LaunchSceneIndex, game.Host.ActiveScene!.BuildIndex);
        game.Frames(1);
        Assert.Equal(GameSetup.LaunchSceneIndex, game.Host.ActiveScene!.BuildIndex);
        game.Frames(3);
        Assert.Equal(GameSetup.MainSceneIndex, game.Host.ActiveScene!.BuildIndex);
        Assert.True(game.Loading.IsVisible);
        Assert.True(game.Ui.isFirstLoading);
    }

    [Fact]
    public void WithoutACloseRequestTheLoadingScreenClosesItselfAfterNineSeconds()
    {
        var game = new StartupHost().WithoutServiceAnswers().ToMainScene();
        game.Seconds(8.9f);
        Assert.True(game.Loading.IsVisible);
        Assert.False(game.HomeVisible);

        // 9 s of display, then the 1 s curtain before the hand-over.
        game.Seconds(0.2f);
        Assert.Equal(0, game.Loading.countTimeHide);
        Assert.True(game.Loading.IsVisible);
        game.Seconds(1.05f);
        Assert.False(game.Loading.IsVisible);
        Assert.True(game.HomeVisible);
        Assert.False(game.Ui.isFirstLoading);
    }

    // Frame times that divide 9 s exactly bring the countdown to 0.0, which must still close the screen.
    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.125f)]
    [InlineData(0.0625f)]
    public void TheFallbackStillClosesWhenTheCountdownLandsExactlyOnZero(float frameTime)
    {
        var game = new StartupHost().WithoutServiceAnswers();
        while (game.Host.ActiveScene!.BuildIndex != GameSetup.MainSceneIndex) game.Host.Step(frameTime);
        for (var i = 0; i < (int)(9f / frameTime) - 2; i++) game.Host.Step(frameTime);
        Assert.True(game.Loading.IsVisible);
        Assert.True(game.Loading.countTimeHide > 0, "closed before 9 s of display");

        for (var i = 0; i < (int)(4f / frameTime); i++) game.Host.Step(frameTime);
        Assert.False(game.Loading.IsVisible);
        Assert.True(game.HomeVisible);
    }

    [Fact]
    public void ACloseWithTheMinimumRuleWaitsForThreeSecondsOfDisplay()
    {
        var game = new StartupHost().ToMainScene();
        game.Seconds(0.5f);
        game.Ui.EndFirstLoading(true);
        game.Seconds(2.4f);
        Assert.True(game.Loading.countTimeHide > 0, "the close must still be pending before 3 s");
        game.Seconds(0.2f);
        Assert.Equal(0, game.Loading.countTimeHide);
        game.Seconds(1.05f);
        Assert.False(game.Loading.IsVisible);
        Assert.True(game.HomeVisible);
    }

    [Fact]
    public void ACloseWithoutTheRuleStartsAtOnceAndALateRequestIsIgnored()
    {
        var game = new StartupHost().ToMainScene();
        game.Seconds(0.5f);
        game.Ui.EndFirstLoading(false);
        Assert.Equal(0, game.Loading.countTimeHide);
        game.Seconds(1.05f);
        Assert.False(game.Loading.IsVisible);

        game.Ui.EndFirstLoading(false);
        game.Ui.EndFirstLoading(true);
        game.Seconds(4f);
        Assert.False(game.Loading.IsVisible);
        Assert.True(game.HomeVisible);
    }

    [Fact]
    public void WithoutNetworkTheLoadingClocksStandStill()
    {
        var game = new StartupHost(online: false).ToMainScene();
        game.Seconds(20f);
        Assert.True(game.Loading.IsVisible);
        Assert.Equal(LoadingScreen.FallbackCloseTime, game.Loading.countTimeHide);
        Assert.Equal(0, game.Loading.countTimeShow);

        game.Host.Device.NetworkOverride = true;
        game.Seconds(10.2f);
        Assert.False(game.Loading.IsVisible);
    }

    [Fact]
    public void ResumeAdsStaySuppressedDuringLoadingAndOneSecondAfterIt()
    {
        var game = new StartupHost().ToMainScene();
        MediationManager.IsSkipResumeAds = false;
        game.Frames(2);
        Assert.True(MediationManager.IsSkipResumeAds);
        game.Ui.EndFirstLoading(false);
        game.Seconds(1.05f);
        Assert.False(game.Loading.IsVisible);
        game.Seconds(0.9f);
        Assert.True(MediationManager.IsSkipResumeAds);
        game.Seconds(0.2f);
        Assert.False(MediationManager.IsSkipResumeAds);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    [InlineData(4, 5)]
    [InlineData(5, 5)]
    [InlineData(7, 7)]
    public void OpenAppTimesCountsUpToFive(int stored, int expected)
    {
        var prefs = new MemoryPreferences();
        if (stored > 0) prefs.SetInt(UIManager.OpenAppTimesKey, stored);
        new StartupHost(prefs).ToMainScene();
        Assert.Equal(expected, prefs.GetInt(UIManager.OpenAppTimesKey));
    }

    [Fact]
    public void PlatformSettingsAreAppliedAtCreation()
    {
        var game = new StartupHost().ToMainScene();
        Assert.False(game.Host.Platform.MultiTouch);
        Assert.Equal(0, game.Host.Platform.VSyncCount);
        Assert.Equal(60, game.Host.Time.TargetFrameRate);
        Assert.False(Mirelle.Engine.Core.Log.Enabled);
        Mirelle.Engine.Core.Log.Enabled = true;
    }

    [Theory]
    [InlineData(1080, 2400, 1080, 2400)]
    [InlineData(1536, 2048, 1440, 1920)]
    [InlineData(1080, 1920, 1080, 1920)]
    [InlineData(540, 960, 1080, 1920)]
    public void CanvasKeepsTheScreensAspectRatio(float w, float h, float cw, float ch)
    {
        var size = CanvasRule.CanvasSize(new Vector2(w, h));
        Assert.Equal(cw, size.X, 2);
        Assert.Equal(ch, size.Y, 2);
    }

    [Fact]
    public void CanvasFollowsTheWindowAtEveryResize()
    {
        var game = new StartupHost(screen: new Vector2(1080, 2400)).ToMainScene();
        Assert.Equal(new Vector2(1080, 2400), game.Host.CanvasSize);
        Assert.Equal(2400, game.Ui.UI_Height, 2);
        game.Host.Resize(new Vector2(1536, 2048));
        Assert.Equal(1440, game.Ui.UI_Width, 2);
        Assert.Equal(1920, game.Ui.UI_Height, 2);
    }
}
