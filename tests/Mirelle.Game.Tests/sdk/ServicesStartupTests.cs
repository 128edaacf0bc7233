/*
 * Launches the game under different conditions (offline, analytics unavailable, adverts off,
 * consent required) and checks what start-up does in each. Conditions that matter from the
 * beginning are set through the host's arguments, its preferences or AdServices before
 * ToMainScene; the network is switched later through NetworkOverride. Tests then step frames or
 * simulated seconds and read the SDK singletons, the UI and the list of sent events. Passing one
 * MemoryPreferences to two hosts plays a second launch of the same installation.
 */
namespace Mirelle.Game.Tests.sdk;

using CoreUI;
using Mirelle.Engine.Storage;
using Mirelle.Game.Tests.foundation;
using Mirelle.Game.Tests.shell;
using VelmoraSDK;

/// <summary>The services start-up as a launch sees it: analytics readiness, the master switch, consent and the network watch.</summary>
[Collection(ProcessStateCollection.Name)]
public sealed class ServicesStartupTests
{
    /// <summary>
    /// Evaluated afresh on each enumeration, so a later call also sees events sent since. Take a
    /// list where several checks must look at the same moment.
    /// </summary>
    private static IEnumerable<string> Analytics() =>
        GameEvents.Current!.Sent.Where(e => e.Sink == GameEvents.AnalyticsSink).Select(e => e.Name);

    /// <summary>
    /// The limit counts frames, not real time, so a slow machine does not change the outcome. The
    /// condition is asked once more after the loop, so one that becomes true on the last frame
    /// still passes.
    /// </summary>
    private static void RunUntil(StartupHost game, Func<bool> done, int maxFrames = 1200)
    {
        for (var i = 0; i < maxFrames && !done(); i++) game.Frames(1);
        Assert.True(done(), "the condition did not hold in time");
    }

    [Fact]
    public void Events_logged_before_analytics_is_ready_go_out_once_in_order_then_the_session_milestones_follow()
    {
        var game = new StartupHost(online: false).ToMainScene();
        game.Frames(10);
        SDKManager.AddTrackingEvent("first");
        SDKManager.AddTrackingEvent("second");
        Assert.False(FirebaseManager.IsReady);
        Assert.Empty(Analytics());

        game.Host.Device.NetworkOverride = true;
        RunUntil(game, () => FirebaseManager.IsReady);
        // The queued events have to come before anything else that analytics receives, not merely
        // be present.
        Assert.Equal(["first", "second"], Analytics().Take(2));

        // 121 seconds is past the two-minute milestone and well short of the five-minute one.
        game.Seconds(2 * 60 + 1);
        var sent = Analytics().ToList();
        Assert.Single(sent, "first");
        Assert.Single(sent, "session_2m");
        Assert.DoesNotContain("session_5m", sent);
    }

    [Fact]
    public void A_paid_impression_before_analytics_is_ready_reaches_attribution_at_once_and_retries_analytics_with_doubling_waits()
    {
        using var log = new LogCapture(force: true);
        var game = new StartupHost();
        // Set before the start-up runs, so analytics does not become ready and the impression has
        // to be retried.
        AdServices.For(game.Host).FirebaseDependencies = DependencyStatus.UnavailableOther;
        game.ToMainScene();
        game.Frames(10);

        MediationManager.Instance!.LogAdImpression(ScriptedAd.Response, new AdValue(5_000, "USD", AdPrecision.Precise), "Rewarded_Auto");
        Assert.Contains((GameEvents.AttributionSink, SDKManager.AdRevenueEvent), GameEvents.Current!.Sent);

        // The waits of 2, 4 and 8 seconds end at 14. At 14.5 the fourth wait, of 16, has been
        // announced but not served, so four lines are expected.
        game.Seconds(2 + 4 + 8 + 0.5f);
        var waits = log.Lines.Where(l => l.Text.Contains("resend AOA impression after", StringComparison.Ordinal)).Select(l => l.Text).ToList();
        // Takes the number between "after " and the next space of each line, which checks both the
        // values and their order.
        Assert.Equal([2, 4, 8, 16], waits.Select(w => int.Parse(w.Split("after ")[1].Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture)));
        Assert.DoesNotContain(MediationManager.AdImpressionEvent, Analytics());
    }

    [Fact]
    public void The_master_switch_is_seeded_on_the_first_launch_only()
    {
        var prefs = new MemoryPreferences();
        new StartupHost(prefs).ToMainScene();
        // The fallback of -1 would show if the launch had stored nothing.
        Assert.Equal(1, prefs.GetInt(VM_Config.HIEN_QC, -1));
        Assert.Equal(1, prefs.GetInt(VM_Config.REMOTE_CHECK_QC, -1));

        // Remote configuration turned it off since; the seed does not come back.
        prefs.SetInt(VM_Config.HIEN_QC, 0);
        new StartupHost(prefs).ToMainScene();
        Assert.Equal(0, prefs.GetInt(VM_Config.HIEN_QC, -1));
        Assert.False(CheckQC.CheckCondition());
    }

    /// <summary>
    /// Two ways to have adverts off: the stored switch at 0 with the settings on, or the settings
    /// off with nothing stored. In both the interstitial stays unstarted while the rewarded advert
    /// is set up.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void With_adverts_off_only_the_rewarded_waterfall_loads_and_the_first_loading_ends_without_waiting(bool storedOff, bool adsEnabled)
    {
        var prefs = new MemoryPreferences();
        if (storedOff)
        {
            // Both values are stored as a launch after the seeding would find them, with the
            // switch turned off since.
            prefs.SetInt(VM_Config.REMOTE_CHECK_QC, 1);
            prefs.SetInt(VM_Config.HIEN_QC, 0);
        }
        var game = new StartupHost(prefs, ads: TestAds.Settings with { AdsEnabled = adsEnabled }).ToMainScene();
        RunUntil(game, () => !game.Ui.isFirstLoading, maxFrames: 5 * 60);

        Assert.False(CheckQC.CheckCondition());
        Assert.False(MediationManager.Instance!._interAd!._isInit);
        Assert.True(MediationManager.Instance._rewardAd!._isInit);
    }

    [Fact]
    public void The_ad_start_up_ends_the_first_loading_well_before_its_fallback()
    {
        var game = new StartupHost().ToMainScene();
        // The cap of 300 frames is the real check here: a first loading that ends later than that
        // fails inside RunUntil.
        RunUntil(game, () => !game.Ui.isFirstLoading, maxFrames: 5 * 60);
        Assert.True(MediationManager.Instance!._interAd!._isInit);
    }

    /// <summary>
    /// Accepting starts personalised adverts and declining starts them without personalisation.
    /// Answering later starts none and leaves the first loading open.
    /// </summary>
    [Theory]
    [InlineData("acceptBtn", true, true)]
    [InlineData("declineBtn", true, false)]
    [InlineData("laterBtn", false, false)]
    public void The_consent_answer_decides_whether_adverts_start_and_whether_requests_are_personalised(string answer, bool adsStart, bool personalised)
    {
        using var log = new LogCapture(force: true);
        var prefs = new MemoryPreferences();
        var game = new StartupHost(prefs, ads: TestAds.Settings with { ConsentRequired = true }).ToMainScene();
        RunUntil(game, () => game.Host.ActiveScene!.FindFirst<ConsentPopup>() is { IsActiveAndEnabled: true });
        // The game clock stands still while the question is open, and has to run again after each
        // of the three answers.
        Assert.Equal(0, game.Host.Time.TimeScale);
        var popup = game.Host.ActiveScene!.FindFirst<ConsentPopup>()!;
        var button = answer switch { "acceptBtn" => popup.acceptBtn!, "declineBtn" => popup.declineBtn!, _ => popup.laterBtn! };
        game.Frames(30);
        game.Tap(button);
        game.Frames(30);

        Assert.Equal(1, game.Host.Time.TimeScale);
        Assert.Equal(adsStart, MediationManager.Instance!._interAd!._isInit);
        // Appending the bool gives "True" or "False", and EndsWith pins that as the last word of
        // the request line.
        if (adsStart)
            Assert.Contains(log.Lines, l => l.Text.EndsWith("Interstitial request for mirelle-android-interstitial-auto, personalised: " + personalised, StringComparison.Ordinal));
        else
            Assert.True(game.Ui.isFirstLoading);
    }

    [Fact]
    public void Losing_the_network_stops_the_game_clock_under_the_no_internet_dialog_once_and_regaining_it_carries_on()
    {
        var game = new StartupHost().ToMainScene();
        RunUntil(game, () => !game.Ui.isFirstLoading, maxFrames: 5 * 60);
        var check = SystemCheck.instance!;
        var dialog = check._internetDailog!;

        game.Host.Device.NetworkOverride = false;
        game.Frames(2);
        Assert.True(dialog.GameObject.ActiveSelf);
        Assert.Equal(0, game.Host.Time.TimeScale);
        var shown = dialog.GameObject.ActiveSelf;
        // Frames still run while the game clock is stopped, so this shows that the dialog stays up
        // for as long as the network is gone.
        game.Frames(60);
        Assert.True(shown && dialog.GameObject.ActiveSelf);

        game.Host.Device.NetworkOverride = true;
        game.Frames(2);
        Assert.False(dialog.GameObject.ActiveSelf);
        Assert.Equal(1, game.Host.Time.TimeScale);
    }

    [Fact]
    public void Started_offline_the_no_internet_dialog_covers_the_loading_screen_and_the_game_goes_home_once_online()
    {
        // Offline from the first frame, so the dialog appears during the first loading and not
        // over a running game.
        var game = new StartupHost(online: false).ToMainScene();
        game.Frames(30);
        var dialog = SystemCheck.instance!._internetDailog!;
        Assert.True(dialog.GameObject.ActiveInHierarchy);
        Assert.True(game.Ui.isFirstLoading);
        // The clock stands still under the dialog; the doll still takes her place instead of freezing on the way.
        Assert.Equal(new System.Numerics.Vector2(0.44f), game.Ui.player!.Transform.LocalScale);

        game.Host.Device.NetworkOverride = true;
        // Waits for both: the home screen being visible alone would not show that the first
        // loading was closed.
        RunUntil(game, () => game.HomeVisible && !game.Ui.isFirstLoading, maxFrames: 8 * 60);
        Assert.False(dialog.GameObject.ActiveInHierarchy);
    }
}
