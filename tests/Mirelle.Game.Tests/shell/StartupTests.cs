/*
 * Takes the headless game from the launch picture through the loading screen to home on the
 * simulated clock, so every duration is a number of frames and not real time. Many tests go
 * through ToMainScene, then either ask for a close with EndFirstLoading or let the fallback run
 * out. A close has two stages: countTimeHide reaches 0, then a one-second curtain runs before the
 * loading screen goes and home shows. That is why many checks come in pairs, just before and just
 * after a limit.
 */
namespace Mirelle.Game.Tests.shell;

using System.Numerics;
using CoreUI;
using Mirelle.Engine.Storage;
using Mirelle.Game;
using VelmoraSDK;

/// <summary>
/// These tests read and write static state such as UIManager.Instance,
/// MediationManager.IsSkipResumeAds and Log.Enabled. xUnit runs the tests of one collection one
/// after another, which keeps them from disturbing each other.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public class StartupTests
{
    // Two end-of-frame waits, then the main scene is built a part a frame (five frames) behind the launch
    // picture, and switched on in the frame of its last part.
    [Fact]
    public void LaunchPictureStaysWhileTheMainSceneIsBuiltOverFramesThenTheLoadingScreenTakesOver()
    {
        var game = new StartupHost();
        Assert.Equal(GameSetup.LaunchSceneIndex, game.Host.ActiveScene!.BuildIndex);
        // Two waits and five build frames make seven, so after six the launch scene must still be
        // active and the next single frame must switch.
        game.Frames(6);
        Assert.Equal(GameSetup.LaunchSceneIndex, game.Host.ActiveScene!.BuildIndex);
        Assert.Contains(game.Host.DrawOrder, g => g.Path == "LaunchCanvas/background" && g.ActiveInHierarchy);
        Assert.Null(UIManager.Instance);
        game.Frames(1);
        Assert.Equal(GameSetup.MainSceneIndex, game.Host.ActiveScene!.BuildIndex);
        Assert.True(game.Loading.IsVisible);
        Assert.True(game.Ui.isFirstLoading);
    }

    // The window spreads the main scene's Start calls over frames; the loading screen's rules hold all the same.
    [Fact]
    public void WithAStartBudgetTheLaunchPictureStaysUntilEveryStartHasRunAndTheFallbackStillClosesAfterNineSeconds()
    {
        var game = new StartupHost().WithoutServiceAnswers();
        // Every look at the clock is 4 ms later: a 10 ms budget runs three Start calls a frame.
        var clock = 0.0;
        // The lambda returns the value after adding, so successive looks read 4, 8, 12 and so on.
        // The number of held frames therefore does not depend on the speed of the machine.
        game.Host.BudgetClock = () => clock += 4;
        game.Host.StartBudgetMs = 10;
        game.Frames(7);
        Assert.Equal(GameSetup.MainSceneIndex, game.Host.ActiveScene!.BuildIndex);
        // Held frames keep the launch picture; the first frame drawn from the main scene shows the loading screen.
        var held = 0;
        // The active scene is already the main one here, so the draw order is what tells whether
        // the launch picture is still shown. The cap of 100 ends the loop if it never goes away.
        while (game.Host.DrawOrder.Any(g => g.Path == "LaunchCanvas/background") && held < 100)
        {
            game.Frames(1);
            held++;
        }
        // Fewer than 3 would mean the Start calls were not spread out; 100 would mean the loop ran
        // into its cap.
        Assert.InRange(held, 3, 99);
        Assert.Contains(game.Host.DrawOrder, g => g.Path == "BGCanvas/LoadingScreen");
        Assert.True(game.Loading.IsVisible);
        Assert.True(game.Ui.isFirstLoading);

        // Counted from the first frame that draws the loading screen: 8.9 s is just short of the
        // fallback, and 1.3 s more makes 10.2 s, past the 9 s limit and the 1 s curtain.
        game.Seconds(8.9f);
        Assert.True(game.Loading.IsVisible);
        Assert.False(game.HomeVisible);
        game.Seconds(1.3f);
        Assert.False(game.Loading.IsVisible);
        Assert.True(game.HomeVisible);
        Assert.False(game.Ui.isFirstLoading);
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
        // Zero means the close has begun, yet the screen is still visible because the curtain is
        // running. With 1.05 s more the total is 10.15 s, just past 9 s plus 1 s.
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
        // Stepped by hand because ToMainScene and Seconds use the 1/60 s frame, which would spoil
        // the exact division.
        var game = new StartupHost().WithoutServiceAnswers();
        while (game.Host.ActiveScene!.BuildIndex != GameSetup.MainSceneIndex) game.Host.Step(frameTime);
        // The frame times are powers of two, so floats hold them exactly: 36 steps of 0.25 s take
        // 9 down to precisely 0. Stopping two frames early, here after 34 steps or 8.5 s, leaves
        // the countdown above zero.
        for (var i = 0; i < (int)(9f / frameTime) - 2; i++) game.Host.Step(frameTime);
        Assert.True(game.Loading.IsVisible);
        Assert.True(game.Loading.countTimeHide > 0, "closed before 9 s of display");

        // Four seconds cover the frames left over, at most half a second, and the one-second
        // curtain.
        for (var i = 0; i < (int)(4f / frameTime); i++) game.Host.Step(frameTime);
        Assert.False(game.Loading.IsVisible);
        Assert.True(game.HomeVisible);
    }

    [Fact]
    public void ACloseWithTheMinimumRuleWaitsForThreeSecondsOfDisplay()
    {
        var game = new StartupHost().ToMainScene();
        game.Seconds(0.5f);
        // True asks for the minimum display time. The request comes at 0.5 s; 2.4 s later the
        // display time is about 2.9 s and the close still waits, and 0.2 s more passes 3 s and
        // starts it.
        game.Ui.EndFirstLoading(true);
        game.Seconds(2.4f);
        Assert.True(game.Loading.countTimeHide > 0, "the close must still be pending before 3 s");
        game.Seconds(0.2f);
        Assert.Equal(0, game.Loading.countTimeHide);
        game.Seconds(1.05f);
        Assert.False(game.Loading.IsVisible);
        Assert.True(game.HomeVisible);
    }

    // Spreading the start-up keeps the home screen's build off the loading screen's first, busiest frames, yet
    // does it long before the curtain can hand over; even a close asked for on the first frame ends on home.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithAStartBudgetTheHomeScreenIsBuiltBehindTheLoadingScreenAfterItsFirstFrames(bool closeAtOnce)
    {
        var game = new StartupHost();
        game.Host.StartBudgetMs = 1000;
        game.Frames(7);
        // Frames held for the Start calls still draw the launch picture, so the delay is counted
        // from the first frame that draws the loading screen.
        for (var held = 0; held < 100 && !game.Host.DrawOrder.Any(g => g.Path == "BGCanvas/LoadingScreen"); held++) game.Frames(1);
        Assert.True(game.Loading.IsVisible);
        if (closeAtOnce) game.Ui.EndFirstLoading(false);
        // The two counts bracket the delay: two frames before it the home screen must not exist,
        // and two frames after it must.
        game.Frames(LoadingScreen.HomeBuildDelayFrames - 2);
        Assert.Null(game.Ui.homeScr);
        game.Frames(4);
        Assert.NotNull(game.Ui.homeScr);
        // Built is not the same as shown: home exists now but stays inactive until the curtain
        // hands over, even when the close was asked for at once.
        Assert.True(game.Loading.IsVisible);
        Assert.False(game.HomeVisible);

        // A close asked for at once needs only the 1 s curtain; without a request the 9 s fallback
        // comes first, hence 11 s.
        game.Seconds(closeAtOnce ? 2f : 11f);
        Assert.False(game.Loading.IsVisible);
        Assert.True(game.HomeVisible);
    }

    [Fact]
    public void ACloseWithoutTheRuleStartsAtOnceAndALateRequestIsIgnored()
    {
        var game = new StartupHost().ToMainScene();
        game.Seconds(0.5f);
        game.Ui.EndFirstLoading(false);
        // No time has to pass: the call itself brings the countdown to zero.
        Assert.Equal(0, game.Loading.countTimeHide);
        game.Seconds(1.05f);
        Assert.False(game.Loading.IsVisible);

        // Both kinds of request are tried after the close. The four seconds that follow are longer
        // than the three-second minimum, so a request that had been kept would have come due.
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
        // The hide clock runs down from FallbackCloseTime and the show clock runs up from 0. After
        // 20 s, more than twice the limit, both still have their starting values.
        Assert.Equal(LoadingScreen.FallbackCloseTime, game.Loading.countTimeHide);
        Assert.Equal(0, game.Loading.countTimeShow);

        game.Host.Device.NetworkOverride = true;
        // Time spent offline does not count, so the full 9 s and the 1 s curtain run from here.
        game.Seconds(10.2f);
        Assert.False(game.Loading.IsVisible);
    }

    [Fact]
    public void ResumeAdsStaySuppressedDuringLoadingAndOneSecondAfterIt()
    {
        var game = new StartupHost().ToMainScene();
        // Cleared by hand, so finding it true two frames later proves that the loading screen sets
        // it again while it is up.
        MediationManager.IsSkipResumeAds = false;
        game.Frames(2);
        Assert.True(MediationManager.IsSkipResumeAds);
        game.Ui.EndFirstLoading(false);
        game.Seconds(1.05f);
        Assert.False(game.Loading.IsVisible);
        // The curtain takes about 1 s of the first 1.05 s, so this point is about 0.95 s after
        // loading ended. The next 0.2 s passes the one-second limit.
        game.Seconds(0.9f);
        Assert.True(MediationManager.IsSkipResumeAds);
        game.Seconds(0.2f);
        Assert.False(MediationManager.IsSkipResumeAds);
    }

    /// <summary>
    /// Values below five go up by one, so 4 becomes 5; five and above stay as stored, so 7 is not
    /// pulled back to 5.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    [InlineData(4, 5)]
    [InlineData(5, 5)]
    [InlineData(7, 7)]
    public void OpenAppTimesCountsUpToFive(int stored, int expected)
    {
        var prefs = new MemoryPreferences();
        // A stored count of 0 leaves the key absent, as on a first start.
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
        // The switch is static and start-up turned it off, so it is turned on again for tests that
        // read the log later in the same process.
        Mirelle.Engine.Core.Log.Enabled = true;
    }

    /// <summary>
    /// The canvas is at least 1080 by 1920 and grows along one side. A 1536 by 2048 screen has the
    /// ratio 0.75, wider than 0.5625, so the height stays 1920 and the width becomes 1920 × 0.75 =
    /// 1440. A taller 1080 by 2400 screen keeps the width and grows in height.
    /// </summary>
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
        // Resized with the main scene already running, so the UI sizes must follow without a
        // reload.
        game.Host.Resize(new Vector2(1536, 2048));
        Assert.Equal(1440, game.Ui.UI_Width, 2);
        Assert.Equal(1920, game.Ui.UI_Height, 2);
    }
}
