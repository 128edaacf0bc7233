/*
 * Drives the interstitial and rewarded components through a scripted network, where the test
 * decides when a pending request fills or fails and when an advert closes, pays or earns. Each
 * format has a high floor unit and an auto unit, and the high floor advert is preferred when both
 * are ready. A test builds an AdGame, answers the pending requests, shows through MediationManager
 * and then checks callbacks, flags, events and log lines. Game time moves only when a test runs
 * it, which lets delays be checked to a tenth of a second. Interstitial tests set _timeInter by
 * hand to place themselves before or after the allowed interval.
 */
namespace Mirelle.Game.Tests.sdk;

using Mirelle.Engine.Storage;
using Mirelle.Game.Tests.foundation;
using VelmoraSDK;

/// <summary>The two-unit waterfall of interstitials and rewarded adverts against a network the test answers.</summary>
[Collection(ProcessStateCollection.Name)]
public sealed class WaterfallTests
{
    private const string HighFloor = "interstitial-highfloor";
    private const string Auto = "interstitial-auto";

    [Fact]
    public void Two_failing_units_back_off_on_one_shared_counter_and_reload_only_when_their_delay_has_run()
    {
        using var log = new LogCapture(force: true);
        var g = new AdGame();
        // The shared counter climbs with each failure, alternately; each unit caps its own exponent.
        (string Unit, string Words, float Delay)[] steps =
        [
            (HighFloor, "High Floor", 2), (Auto, "Auto", 4), (HighFloor, "High Floor", 8),
            (Auto, "Auto", 16), (HighFloor, "High Floor", 16), (Auto, "Auto", 64),
        ];
        for (var i = 0; i < steps.Length; i++)
        {
            var (unit, words, delay) = steps[i];
            // The other unit's request stays open meanwhile, so only this unit's failure moves the
            // counter.
            g.Network.Fail(unit);
            Assert.Contains(log.Lines, l => l.Text.EndsWith($"[Interstitials] {words} retry #{i + 1} after {delay}s", StringComparison.Ordinal));
            // Looks just before and just after the deadline: for a 2 s delay, no request at 1.9 s
            // and one at 2.1 s.
            g.Game.Seconds(delay - 0.1f);
            Assert.False(g.Network.IsPending(unit));
            g.Game.Seconds(0.2f);
            Assert.True(g.Network.IsPending(unit));
        }
        // A fill sets the shared counter back to 0, so the next failure of either unit starts
        // again from the shortest delay.
        g.Network.Fill(Auto);
        Assert.Equal(0, g.Inter._retryAttempt);
    }

    [Fact]
    public void With_both_units_ready_the_high_floor_ad_shows_and_closing_it_reloads_both()
    {
        var g = new AdGame();
        var high = g.Network.Fill(HighFloor);
        var auto = g.Network.Fill(Auto);
        // Seconds counted since the last interstitial; 1000 is far past the interval, so the show
        // is not refused for being too soon.
        g.Inter._timeInter = 1000;
        var results = new List<bool>();

        MediationManager.Instance!.ShowInterstitials(false, results.Add);
        Assert.True(high.Shown);
        Assert.False(auto.Shown);
        Assert.True(MediationManager.IsShowingAds);

        // Closing is what answers the callback, clears the showing flag, restarts the interval and
        // requests new adverts.
        high.Close();
        Assert.Equal([true], results);
        Assert.False(MediationManager.IsShowingAds);
        Assert.Equal(0, g.Inter._timeInter);
        Assert.True(g.Network.IsPending(HighFloor));
        Assert.True(g.Network.IsPending(Auto));
        // The auto advert was loaded but never shown, yet closing drops it and requests that unit
        // again, so nothing is ready for a resume either.
        Assert.False(g.Inter._autoReady);
        Assert.False(MediationManager.IsInterstitialResumeReady());
    }

    [Fact]
    public void Ten_seconds_after_an_advert_with_a_30_second_interval_a_show_is_refused_but_a_resume_show_goes_ahead()
    {
        using var log = new LogCapture(force: true);
        var prefs = new MemoryPreferences();
        // Stored before the game is built, so the interval is in place when the components start.
        prefs.SetInt(VM_Config.FIREBASE_ADS_INTER_TIME, 30);
        var g = new AdGame(prefs);
        var auto = g.Network.Fill(Auto);
        // 10 of the 30 seconds have passed, which gives the 20 seconds left in the log line.
        g.Inter._timeInter = 10;
        var results = new List<bool>();

        MediationManager.Instance!.ShowInterstitials(false, results.Add);
        // A refusal answers false at once, and the loaded advert is kept for a later show.
        Assert.Equal([false], results);
        Assert.Contains(log.Lines, l => l.Text.EndsWith("[Interstitials] threshold not reached 20 sec left", StringComparison.Ordinal));
        Assert.False(auto.Shown);
        // Readiness takes the interval into account, so a loaded advert alone is not enough.
        Assert.False(MediationManager.IsInterstitialReady());

        // True marks a resume show, which skips the interval check and uses the same advert that
        // was just held back.
        MediationManager.Instance.ShowInterstitials(true, results.Add);
        Assert.True(auto.Shown);
    }

    [Fact]
    public void The_twenty_first_interstitial_sends_the_display_event_without_a_numbered_one()
    {
        var prefs = new MemoryPreferences();
        // Starting from 19 makes the two shows below the twentieth and the twenty-first.
        prefs.SetInt(VM_Config.AF_INTER_DISPLAYED_TIMES, 19);
        var g = new AdGame(prefs);
        for (var shown = 20; shown <= 21; shown++)
        {
            // After the first round the unit is free to fill only once closing has led to a new
            // request.
            g.RunUntil(() => g.Network.IsPending(Auto));
            var ad = g.Network.Fill(Auto);
            // Has to be set on each round, because closing the previous advert put the timer back
            // to 0.
            g.Inter._timeInter = 1000;
            MediationManager.Instance!.ShowInterstitials(false, null);
            ad.Close();
        }
        Assert.Equal(21, VM_Data.AFInterDisplayedTime);
        // The plain display event goes out for both shows, but a numbered one only for the
        // twentieth, so the numbered events have stopped by 21.
        Assert.Equal(2, g.Sent.Count(e => e == (GameEvents.AttributionSink, VM_Config.AF_INTER_DISPLAYED)));
        Assert.Contains((GameEvents.AttributionSink, "af_inters_displayed_20_times"), g.Sent);
        Assert.DoesNotContain(g.Sent, e => e.Name == "af_inters_displayed_21_times");
    }

    [Fact]
    public void An_interstitial_that_fails_to_open_answers_false_clears_the_flags_and_reloads_its_unit_a_second_later()
    {
        var g = new AdGame();
        var auto = g.Network.Fill(Auto);
        g.Inter._timeInter = 1000;
        var results = new List<bool>();
        MediationManager.Instance!.ShowInterstitials(false, results.Add);

        // The advert was accepted for showing and then failed, so the flags already set must be
        // undone, or later shows would be blocked.
        auto.FailToShow();
        Assert.Equal([false], results);
        Assert.False(MediationManager.IsShowingAds);
        Assert.False(g.Inter._isShowingAd);
        // The reload is not immediate; it comes after a one-second wait, and 1.1 s steps just past
        // it.
        Assert.False(g.Network.IsPending(Auto));
        g.Game.Seconds(1.1f);
        Assert.True(g.Network.IsPending(Auto));
    }

    [Fact]
    public void A_rewarded_advert_closed_before_the_reward_calls_nothing_and_the_next_request_replaces_the_callback()
    {
        var g = new AdGame(waitForInterstitials: false);
        var first = g.Network.Fill("rewarded-auto");
        var early = new List<bool>();
        MediationManager.Instance!.ShowRewarded(early.Add);
        // Closing without earning gives no answer, not even false, so a caller cannot count on
        // hearing back.
        first.Close();
        Assert.Empty(early);
        Assert.False(MediationManager.IsShowingAds);

        g.RunUntil(() => g.Network.IsPending("rewarded-auto"));
        var second = g.Network.Fill("rewarded-auto");
        var watched = new List<bool>();
        MediationManager.Instance.ShowRewarded(watched.Add);
        // The reward has to be earned before the close for the callback to get true.
        second.Earn();
        second.Close();
        // Had the first callback been kept, the second advert's reward would have reached it here.
        Assert.Empty(early);
        Assert.Equal([true], watched);
    }

    [Fact]
    public void A_rewarded_request_with_nothing_loaded_says_so_and_answers_false_and_asks_for_ads()
    {
        var g = new AdGame(waitForInterstitials: false);
        // Both units must fail, since either one filling would give the request an advert to show.
        g.Network.Fail("rewarded-highfloor");
        g.Network.Fail("rewarded-auto");
        var results = new List<bool>();

        MediationManager.Instance!.ShowRewarded(results.Add);
        Assert.Equal([false], results);
        // The player is told through the notice text as well as the caller through the callback.
        Assert.Equal("No Ads Available!", g.Game.Ui.notiTxt!.Text);
    }

    [Fact]
    public void A_paid_impression_goes_to_both_services_with_its_parameters_in_order()
    {
        var g = new AdGame();
        var auto = g.Network.Fill(Auto);
        g.Inter._timeInter = 1000;
        MediationManager.Instance!.ShowInterstitials(false, null);
        // Pay is given in millionths of the currency unit, so 2,500 becomes 0.0025.
        auto.Pay(2_500);

        var entries = GameEvents.Current!.Entries;
        var firebase = entries.Last(e => e.Name == MediationManager.AdImpressionEvent);
        Assert.Equal(GameEvents.AnalyticsSink, firebase.Sink);
        // Compares the whole list, so a missing, extra or reordered parameter fails.
        Assert.Equal(
            ["ad_platform=Admob", "ad_source=Scripted Source", "ad_unit_id=1234", "ad_format=Interstitial_Auto", "value=0.0025", "currency=USD"],
            firebase.Parameters!.Select(p => p.ToString()));
        // The attribution event puts four revenue fields first and then repeats the impression's
        // fields, except that the unit goes under ad_unit_name instead of ad_unit_id.
        var revenue = entries.Last(e => e.Name == SDKManager.AdRevenueEvent);
        Assert.Equal(GameEvents.AttributionSink, revenue.Sink);
        Assert.Equal(
            ["monetization_network=Scripted Source", "mediation_network=googleadmob", "revenue=0.0025", "revenue_currency=USD",
             "ad_platform=Admob", "ad_source=Scripted Source", "ad_unit_name=1234", "ad_format=Interstitial_Auto", "value=0.0025", "currency=USD"],
            revenue.Parameters!.Select(p => p.ToString()));
    }

    // Both formats run the same waterfall; each must keep its own request format, log tag, events and placement name.
    [Theory]
    [InlineData("interstitial", AdFormat.Interstitial, "Interstitials", "af_inters_api_called_highfloor", "af_inters_ad_eligible", "af_inters_displayed", "Interstitial_HighFloor")]
    [InlineData("rewarded", AdFormat.Rewarded, "Rewarded", "af_rewarded_api_called_highfloor", "af_rewarded_ad_eligible", "af_rewarded_ad_displayed", "Rewarded_HighFloor")]
    public void Each_format_shows_its_high_floor_advert_under_its_own_names_and_reloads_after_closing(
        string unitPrefix, AdFormat format, string tag, string loadedEvent, string eligibleEvent, string displayedEvent, string placement)
    {
        using var log = new LogCapture(force: true);
        var g = new AdGame();
        var high = unitPrefix + "-highfloor";
        // Finds the request by a fragment of its unit id, and Single also requires that exactly
        // one is pending for it.
        Assert.Equal(format, g.Network.Pending.Single(p => p.Unit.Contains(high, StringComparison.Ordinal)).Format);
        var ad = g.Network.Fill(high);
        Assert.Contains((GameEvents.AttributionSink, loadedEvent), g.Sent);
        Assert.Equal(1, format == AdFormat.Rewarded ? g.Rewarded.GetAvailableAdCount(ad.UnitId) : g.Inter.GetAvailableAdCount(ad.UnitId));

        // Only the interstitial show depends on this timer; without it that row could be refused
        // for being too soon.
        g.Inter._timeInter = 1000;
        var results = new List<bool>();
        if (format == AdFormat.Rewarded) MediationManager.Instance!.ShowRewarded(results.Add);
        else MediationManager.Instance!.ShowInterstitials(false, results.Add);
        Assert.True(ad.Shown);
        Assert.Contains((GameEvents.AttributionSink, eligibleEvent), g.Sent);
        Assert.Contains((GameEvents.AttributionSink, displayedEvent), g.Sent);
        Assert.Contains(log.Lines, l => l.Text.EndsWith($"[{tag}] Using High Floor ad", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Text.EndsWith($"[{tag}] HighFloor Displayed", StringComparison.Ordinal));

        ad.Click();
        Assert.Contains(log.Lines, l => l.Text.EndsWith($"[{tag}]: HighFloor ad was clicked.", StringComparison.Ordinal));
        ad.Pay(1_000);
        var impression = GameEvents.Current!.Entries.Last(e => e.Name == MediationManager.AdImpressionEvent);
        Assert.Contains("ad_format=" + placement, impression.Parameters!.Select(p => p.ToString()));

        // A rewarded advert answers true only if earned before closing, while an interstitial
        // answers true on closing alone.
        if (format == AdFormat.Rewarded) ad.Earn();
        ad.Close();
        Assert.Equal([true], results);
        Assert.Contains(log.Lines, l => l.Text.EndsWith($"[{tag}] HighFloor Hidden", StringComparison.Ordinal));
        Assert.True(g.Network.IsPending(high));
        Assert.True(g.Network.IsPending(unitPrefix + "-auto"));
    }
}
