/*
 * Checks when a request for an interstitial, resume or rewarded advert leads to one, and what
 * taps, Esc and Tab do while an advert is up. Due() builds a state in which the interstitial rules
 * pass, and the tests then break one rule at a time or watch the overlay, the events and the log.
 * The input tests use the game's own house adverts instead of a scripted network. Managers and
 * flags are reached through statics, so the class belongs to a collection whose tests do not run
 * in parallel with each other.
 */
namespace Mirelle.Game.Tests.sdk;

using CoreUI;
using DataCore;
using Mirelle.Engine.Storage;
using Mirelle.Game.Tests.foundation;
using Mirelle.Game.Tests.shell;
using VelmoraSDK;

/// <summary>Whether an advert request at one of the flow's pauses turns into an advert.</summary>
[Collection(ProcessStateCollection.Name)]
public sealed class PlacementTests
{
    /// <summary>
    /// Has to be the unit id the game asks for: AdGame waits for this same name, and Fill answers
    /// the request pending under it.
    /// </summary>
    private const string Auto = "interstitial-auto";

    /// <summary>A player past the first two tab changes, with a loaded interstitial whose interval has run, home after loading.</summary>
    private static (AdGame Game, ScriptedAd Ad) Due(Action<MemoryPreferences>? tweak = null, bool endLoading = true)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(CONFIG.NUMBER_CLICK_TAB, 2);
        // Runs after the default is written and before the game starts, so a test can overwrite
        // the tab count and start-up already sees its values.
        tweak?.Invoke(prefs);
        var g = new AdGame(prefs);
        var ad = g.Network.Fill(Auto);
        // Puts the interval timer far along, so no test has to play through the wait; the
        // "interval not run" case sets it back to 5.
        g.Inter._timeInter = 1000;
        if (endLoading)
        {
            g.Game.Ui.EndFirstLoading(false);
            g.RunUntil(() => !g.Game.Ui.isFirstLoading);
        }
        return (g, ad);
    }

    private static int Eligible(AdGame g) => g.Sent.Count(e => e == (GameEvents.AttributionSink, VM_Config.AF_INTER_ELIGIBLE));

    [Fact]
    public void A_due_interstitial_comes_after_the_loading_overlay_and_a_second_request_meanwhile_does_nothing()
    {
        var (g, ad) = Due();
        g.Game.Ui.ShowInterAds();
        Assert.True(g.Game.Ui.IsInteAdsLoadingActive());
        Assert.False(ad.Shown);
        // Asked while the overlay is still up. The count of one eligible event below shows that
        // this call is dropped rather than queued.
        g.Game.Ui.ShowInterAds();

        g.RunUntil(() => ad.Shown, maxFrames: 120);
        Assert.Equal(1, Eligible(g));
        ad.Close();
        Assert.False(g.Game.Ui.IsInteAdsLoadingActive());
        Assert.False(MediationManager.IsShowingAds);
    }

    [Fact]
    public void Without_the_overlay_switch_the_interstitial_shows_at_once()
    {
        var (g, ad) = Due(p => p.SetInt(VM_Config.SHOW_INTER_ADS_LOADING, 0));
        g.Game.Ui.ShowInterAds();
        // No frame has run since the request, so the advert must have been shown inside the call
        // itself.
        Assert.True(ad.Shown);
        Assert.False(g.Game.Ui.IsInteAdsLoadingActive());
    }

    [Theory]
    [InlineData("during the first loading")]
    [InlineData("master switch off")]
    [InlineData("interstitials switched off remotely")]
    [InlineData("only one tab change so far")]
    [InlineData("interval not run")]
    [InlineData("nothing loaded")]
    public void A_request_that_breaks_one_rule_ends_quietly(string rule)
    {
        Action<MemoryPreferences>? prefs = rule switch
        {
            "interstitials switched off remotely" => p => p.SetInt(VM_Config.HIDE_INTER_ADS, 1),
            "only one tab change so far" => p => p.SetInt(CONFIG.NUMBER_CLICK_TAB, 1),
            _ => null,
        };
        var (g, ad) = Due(prefs, endLoading: rule != "during the first loading");
        // These three rules are broken only after Due() has returned, since they change a running
        // game: its preferences, its timer, and the advert it has already been given.
        if (rule == "master switch off") g.Game.Host.Prefs.SetInt(VM_Config.HIEN_QC, 0);
        if (rule == "interval not run") g.Inter._timeInter = 5;
        if (rule == "nothing loaded") (g.Inter._autoAd, g.Inter._autoReady) = (null, false);
        g.Game.Ui.ShowInterAds();
        // An interstitial behind the overlay appears some frames after the request, so a check
        // straight after the call would pass even if the rule were ignored.
        g.Game.Seconds(1.5f);

        Assert.False(ad.Shown, rule);
        Assert.False(g.Game.Ui.IsInteAdsLoadingActive(), rule);
        Assert.Equal(0, Eligible(g));
    }

    [Theory]
    [InlineData("first loading", "Show Resume Ads 0")]
    [InlineData("tutorial not done", "Show Resume Ads 1")]
    [InlineData("skip flag set", "Show Resume Ads 2")]
    [InlineData("all rules pass", "Show Resume Ads 3")]
    public void A_resume_request_logs_each_step_it_reaches(string situation, string lastStep)
    {
        using var log = new LogCapture(force: true);
        // Each situation stops at a different step: TUT_ID stays unset only for the tutorial case,
        // and the first loading is left running only for the first one.
        var (g, _) = Due(p => { if (situation != "tutorial not done") p.SetInt(CONFIG.TUT_ID, 2); }, endLoading: situation != "first loading");
        MediationManager.IsSkipResumeAds = situation == "skip flag set";
        g.Game.Ui.ShowResumeAds();
        // The flag is static and outlives this game, so it is cleared before the assertions, where
        // a failure would leave it set for later tests.
        MediationManager.IsSkipResumeAds = false;

        var steps = log.Lines.Select(l => l.Text).Where(t => t.StartsWith("Show Resume Ads ", StringComparison.Ordinal)).ToList();
        Assert.Equal(lastStep, steps.Last());
        // Steps count from 0, so a last step of n means n + 1 lines: "Show Resume Ads 2" must come
        // with exactly three, none skipped or repeated.
        Assert.Equal(int.Parse(lastStep[^1..], System.Globalization.CultureInfo.InvariantCulture) + 1, steps.Count);
    }

    [Fact]
    public void Starts_of_a_look_are_counted_up_to_the_eleventh_and_the_twelfth_sends_nothing()
    {
        var game = new StartupHost().ToMainScene();
        for (var i = 0; i < 12; i++) game.Ui.SendEventStartCreateDollToFireBase();
        game.Frames(1);

        var starts = GameEvents.Current!.Sent.Where(e => e.Name.StartsWith(UIManager.StartDollEvent, StringComparison.Ordinal)).Select(e => e.Name).ToList();
        // Twelve calls give start_doll_0 to start_doll_10, in order. The stored count stops at 11,
        // so the twelfth call neither sends nor counts.
        Assert.Equal(Enumerable.Range(0, 11).Select(n => "start_doll_" + n), starts);
        Assert.Equal(11, DataBaseManager.Instance!.GetAmountStartCreateDoll());
    }

    [Fact]
    public void While_a_house_advert_is_up_it_takes_every_tap_and_the_screen_under_it_does_not_react()
    {
        var game = new StartupHost().ToMainScene();
        game.Ui.EndFirstLoading(false);
        for (var i = 0; i < 600 && !(game.HomeVisible && MediationManager.IsRewardReady()); i++) game.Frames(1);
        var home = game.Ui.homeScr!;
        game.Frames(60);

        MediationManager.Instance!.ShowRewarded(null);
        game.Frames(2);
        Assert.True(MediationManager.IsShowingAds);
        // The first-launch guide leaves only the create button open, which the last tap proves it is.
        Assert.ThrowsAny<Exception>(() => game.Tap(home.avatarBtn!));

        TestAds.CloseEarly(game);
        game.Frames(2);
        Assert.False(MediationManager.IsShowingAds);
        game.Tap(home.avatarBtn!);
    }

    [Fact]
    public void Esc_under_an_interstitial_closes_only_the_advert_once_it_may_be_closed_and_never_leaves_the_editor()
    {
        using var e = new Mirelle.Game.Tests.dressup.EditorGame();
        e.Game.Host.Prefs.SetInt(VM_Config.SHOW_INTER_ADS_LOADING, 0);
        MediationManager.Instance!._interAd!._timeInter = 1000;
        for (var i = 0; i < 300 && !MediationManager.IsInterstitialReady(); i++) e.Game.Frames(1);
        MediationManager.Instance.ShowInterstitials(false, null);
        e.Game.Frames(2);
        Assert.True(MediationManager.IsShowingAds);

        // Only two frames after the advert opened, so its close delay is still running and Esc
        // must do nothing, neither to the advert nor to the editor beneath.
        e.Game.Host.Input.PressKey(Mirelle.Engine.Input.Key.Escape);
        e.Game.Frames(2);
        Assert.True(MediationManager.IsShowingAds);
        Assert.True(e.Editor.GameObject.ActiveInHierarchy);

        // A tenth of a second past the close delay, so the same key now closes the advert.
        e.Game.Seconds(TestAds.Settings.InterstitialCloseDelay + 0.1f);
        e.Game.Host.Input.PressKey(Mirelle.Engine.Input.Key.Escape);
        e.Game.Frames(2);
        Assert.False(MediationManager.IsShowingAds);
        // Gives the editor another second in which to react late to the key press that closed the
        // advert.
        e.Game.Seconds(1);
        Assert.True(e.Editor.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Tab_under_a_house_advert_moves_only_between_the_advert_s_own_buttons()
    {
        var game = new StartupHost().ToMainScene();
        game.Ui.EndFirstLoading(false);
        for (var i = 0; i < 600 && !(game.HomeVisible && MediationManager.IsRewardReady()); i++) game.Frames(1);
        game.Frames(60);
        MediationManager.Instance!.ShowRewarded(null);
        game.Frames(2);

        var focus = Mirelle.Engine.Ui.KeyboardFocus.Of(game.Host);
        var reached = new HashSet<string>();
        // Eight presses may go round the advert's buttons more than once; the set keeps each path
        // once.
        for (var i = 0; i < 8; i++)
        {
            game.Host.Input.PressKey(Mirelle.Engine.Input.Key.Tab);
            game.Frames(1);
            if (focus.Focused is { } control) reached.Add(control.GameObject.Path);
        }
        // Needed because the check of all paths would also pass on an empty set, when Tab reaches
        // nothing.
        Assert.NotEmpty(reached);
        Assert.All(reached, path => Assert.Contains("AdCreativeView", path, StringComparison.Ordinal));
    }
}
