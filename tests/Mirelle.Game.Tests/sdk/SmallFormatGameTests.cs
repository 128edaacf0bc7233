/*
 * Checks the small advert formats inside a started game. Home writes the remote document that
 * picks the formats, runs the start-up to its end and lets simulated time pass, so a test begins
 * with the adverts already loaded. The tests then reach the views through MediationManager,
 * NativeAdsManager and CollapAdMobBanner, move the clock with Seconds, and read visibility,
 * refresh counts and the recorded impressions. Views and loaders are replaced on refresh or
 * reload, so a test that compares old with new keeps the old reference or id and reads the field
 * again.
 */
namespace Mirelle.Game.Tests.sdk;

using System.Text.Json;
using Mirelle.Game.Tests.shell;
using VelmoraSDK;

/// <summary>Banners, medium rectangles and native adverts in a running game, on the simulated clock.</summary>
public sealed class SmallFormatGameTests
{
    /// <summary>A game past its first loading and its ad start-up, with <paramref name="remote"/> as its remote document.</summary>
    private static StartupHost Home(string remote = "{}")
    {
        var document = Path.Combine(Path.GetTempPath(), "mirelle-small-formats-" + Guid.NewGuid().ToString("N") + ".json");
        // Each call has its own file, which has to exist until the start-up has read it; the
        // finally block removes it even when the start-up fails.
        File.WriteAllText(document, remote);
        try
        {
            var game = new StartupHost(ads: TestAds.Settings with { RemoteConfig = document }).ToMainScene();
            // The document is read off the main thread, on real time; the start-up ends with the app-open set-up.
            for (var i = 0; i < 5000 && !(AppOpenAdManager.Instance?.isAndroid ?? false); i++)
            {
                game.Frames(1);
                // The first 600 frames run at full speed. After that each one gives up about a
                // millisecond of real time, so the worker reading the document can finish before
                // the 5000 frames run out.
                if (i > 600) Thread.Sleep(1);
            }
            Assert.True(AppOpenAdManager.Instance!.isAndroid, "the ad start-up did not run");
            // Simulated time, so it costs little. It lets the first loading close and the first
            // adverts fill, which the tests take as given.
            game.Seconds(12f);
            return game;
        }
        finally
        {
            File.Delete(document);
        }
    }

    /// <summary>
    /// Picks events by the text of their ad_format parameter, over both sinks. An event without
    /// parameters is left out, and the result is a snapshot that later impressions do not change.
    /// </summary>
    private static List<TrackedEvent> Impressions(string format) =>
        GameEvents.Current!.Entries.Where(e => e.Parameters?.Any(p => p is { Name: "ad_format" } && p.Text == format) ?? false).ToList();

    [Fact]
    public void The_network_banner_shows_at_the_bottom_and_its_paid_impression_reaches_both_sinks_in_order()
    {
        var game = Home();
        var banner = MediationManager.Instance!._admobBannerAd!;

        Assert.True(banner._isInit);
        var view = Assert.IsType<SimulatedBannerView>(banner._bannerRefreshView);
        Assert.True(view.content!.ActiveInHierarchy);
        var sent = Impressions("Banner");
        // Exactly one impression per sink is expected; a second one would mean that revenue is
        // counted twice.
        var analytics = Assert.Single(sent, e => e.Sink == GameEvents.AnalyticsSink);
        Assert.Equal("ad_impression", analytics.Name);
        // Order matters as well as the names, and the last check relies on it: index 1 is
        // ad_source.
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_id", "ad_format", "value", "currency"], analytics.Parameters!.Select(p => p.Name));
        var attribution = Assert.Single(sent, e => e.Sink == GameEvents.AttributionSink);
        // The two sinks name the parameter differently, but both have to report the same source.
        Assert.Equal(analytics.Parameters![1].Text, attribution.Parameters!.First(p => p.Name == "monetization_network").Text);
    }

    [Fact]
    public void A_medium_rectangle_takes_the_banners_place_only_where_the_game_allows_it()
    {
        var game = Home("""{ "show_mrec_admob": true }""");
        var ads = MediationManager.Instance!;
        var mrec = Assert.IsType<SimulatedBannerView>(ads._admobMrecAd!._mrecView);
        var banner = (SimulatedBannerView)ads._admobBannerAd!._bannerRefreshView!;
        // The rectangle is loaded by now but stays hidden until it is asked for.
        Assert.False(mrec.IsVisible);

        MediationManager.ShowMrec(true);
        Assert.False(mrec.IsVisible);
        // The banner gives way even though the rectangle was refused, so for now neither is
        // visible.
        Assert.False(banner.IsVisible);

        game.Ui.canShowMrec = true;
        MediationManager.ShowMrec(true);
        game.Frames(1);
        Assert.True(mrec.content!.ActiveInHierarchy);
        Assert.NotEmpty(Impressions("MREC"));

        // Resuming after an explicit hide must not bring the rectangle back.
        MediationManager.ShowMrec(false);
        MediationManager.ResumeMrec();
        Assert.False(mrec.IsVisible);
        MediationManager.ShowBanner(true);
        Assert.True(banner.IsVisible);
    }

    /// <summary>
    /// Type 2 rules out both the network banner and the native one, so besides the two fields the
    /// scene itself is searched for a leftover view.
    /// </summary>
    [Fact]
    public void Banner_type_two_loads_no_banner_of_either_kind()
    {
        var game = Home("""{ "show_banner_type": 2 }""");

        Assert.Equal(2, MediationManager.BANNER_TYPE);
        Assert.Null(MediationManager.Instance!._admobBannerAd!._bannerRefreshView);
        Assert.Null(NativeAdsManager.Instance!.NativeBanner);
        Assert.Null(game.Host.ActiveScene!.FindFirst<SimulatedBannerView>());
    }

    [Fact]
    public void With_the_native_full_screen_on_no_interstitial_unit_loads_and_its_loader_fills()
    {
        var game = Home("""{ "show_native_fullscreen": true }""");
        var inter = MediationManager.Instance!._interAd!;
        // The native full screen takes the interstitial's place, so neither the high-floor nor the
        // auto unit may hold an advert.
        Assert.False(inter._isInit);
        Assert.Null(inter._highFloorAd);
        Assert.Null(inter._autoAd);
        var natives = NativeAdsManager.Instance!;
        Assert.True(natives.NativeFullscreen!.IsNativeAdLoaded);

        // The 5 is the number of seconds before the advert can be closed: after about 4 the button
        // is still locked, and after another 1.2 it is open.
        natives.ShowNativeFullscreenView(5);
        game.Frames(3);
        var wrapper = natives.NativeFullscreen_View!;
        Assert.True(MediationManager.IsShowingAds);
        var v = wrapper.nativeAds!;
        Assert.True(v.content!.ActiveInHierarchy, $"show={v.showNative} loaded={v.nativeAdLoaded} init={v.isInitialized} active={v.GameObject.ActiveInHierarchy} src={v.mySource?.IsNativeAdLoaded} contentSelf={v.content.ActiveSelf}");
        game.Seconds(4f);
        Assert.False(wrapper.closeBtn!.Interactable);
        // Escape must obey the same lock as the button, so pressing it this early leaves the
        // advert up.
        game.Host.Input.PressKey(Mirelle.Engine.Input.Key.Escape);
        game.Frames(2);
        Assert.True(NativeAdsManager.IsNativeFullscreenActive);
        Assert.NotEmpty(Impressions("Native"));

        game.Seconds(1.2f);
        Assert.True(wrapper.closeBtn.Interactable);
        // Kept before closing, because closing destroys this loader and puts another in the same
        // property.
        var oldLoader = natives.NativeFullscreen;
        game.Host.Input.PressKey(Mirelle.Engine.Input.Key.Escape);
        game.Frames(4);
        Assert.False(MediationManager.IsShowingAds);
        Assert.True(oldLoader.IsDestroyed);
        Assert.NotSame(oldLoader, natives.NativeFullscreen);
        Assert.NotNull(natives.NativeFullscreen);
    }

    [Fact]
    public void The_native_full_screen_picture_stays_inside_its_card()
    {
        var game = Home("""{ "show_native_fullscreen": true }""");
        var natives = NativeAdsManager.Instance!;
        natives.ShowNativeFullscreenView(5);
        game.Frames(3);
        var content = natives.NativeFullscreen_View!.nativeAds!.content!;
        // Both rectangles are read in canvas units, so their edges can be compared directly
        // although they belong to different objects.
        var card = Mirelle.Engine.Automation.SceneQuery.CanvasRect(game.Host, content.Children.First(c => c.Name == "card"))!.Value;
        var picture = Mirelle.Engine.Automation.SceneQuery.CanvasRect(game.Host, content.Children.First(c => c.Name == "image"))!.Value;
        // A collapsed picture would lie inside the card too, so its size is checked before its
        // edges.
        Assert.True(picture.Width > 100 && picture.Height > 100, $"picture {picture}");
        Assert.True(picture.X >= card.X && picture.XMax <= card.XMax && picture.Y >= card.Y && picture.YMax <= card.YMax, $"picture {picture} overhangs card {card}");
    }

    /// <summary>
    /// The smaller of 900/w and 500/h scales both sides. For 1200 x 628 that is 0.75, giving 900 x
    /// 471; for 600 x 1200 it is 500/1200, giving 250 x 500. A small 90 x 50 grows tenfold, and a
    /// picture without a size gets the full box.
    /// </summary>
    [Theory]
    [InlineData(1200, 628, 900, 471)]
    [InlineData(600, 1200, 250, 500)]
    [InlineData(90, 50, 900, 500)]
    [InlineData(0, 0, 900, 500)]
    public void A_native_picture_keeps_its_shape_and_fits_the_card_box(float w, float h, float fitW, float fitH)
    {
        var size = ImageOne_DisplayField.FitInBox(new System.Numerics.Vector2(w, h));
        // The tolerance of 0.6 allows for rounding to whole units.
        Assert.Equal(fitW, size.X, 0.6f);
        Assert.Equal(fitH, size.Y, 0.6f);
    }

    [Fact]
    public void The_native_banner_replaces_the_network_banner_and_refreshes_after_a_minute_on_screen_but_not_while_hidden()
    {
        var game = Home("""{ "show_banner_type": 1 }""");
        var natives = NativeAdsManager.Instance!;
        Assert.Null(MediationManager.Instance!._admobBannerAd!._bannerRefreshView);
        Assert.True(NativeAdsManager.IsNativeBannerActive);
        var view = natives.NativeBanner_View!.GetComponent<UINativeAdView>()!;
        Assert.True(view.content!.ActiveInHierarchy);
        Assert.NotEmpty(Impressions("Native"));

        // Hidden, the view does not refresh; shown again, it asks for a fresh advert and starts counting anew.
        MediationManager.ShowBanner(false);
        // Longer than the one-minute period, so a counter that ran while hidden would have reached
        // 1.
        game.Seconds(65f);
        Assert.Equal(0, view.currentAutoRefreshCount);
        MediationManager.ShowBanner(true);
        // High-floor native units fill half the time here, so the new advert may take a few tries.
        for (var i = 0; i < 1800 && !view.nativeAdLoaded; i++) game.Frames(1);
        // Identifies the advert now on screen; the count below starts from its arrival.
        var shown = view.currentAdInstanceId;
        Assert.NotEqual("", shown);
        // Still inside the minute, so the same advert has to be showing.
        game.Seconds(58f);
        Assert.Equal(shown, view.currentAdInstanceId);
        Assert.Equal(0, view.currentAutoRefreshCount);

        // 58 + 3 makes 61 seconds, just past the period, so exactly one refresh is due.
        game.Seconds(3f);
        Assert.Equal(1, view.currentAutoRefreshCount);
        // The count rises when the refresh is asked for, so the id can only be compared once a new
        // advert has loaded.
        for (var i = 0; i < 1800 && !view.nativeAdLoaded; i++) game.Frames(1);
        Assert.NotEqual(shown, view.currentAdInstanceId);
    }

    [Fact]
    public void The_plain_variant_of_the_bottom_banner_never_opens_larger_and_the_collapsible_one_waits_for_a_full_screen_advert()
    {
        var game = Home();
        var collap = CollapAdMobBanner.Instance!;

        collap.LoadNormal();
        game.Seconds(1f);
        var plain = Assert.IsType<SimulatedBannerView>(collap._bannerView);
        Assert.NotNull(plain.ShownProduct);
        Assert.False(plain.IsExpanded);

        // Plays a full-screen advert being on screen. The collapsible banner may load and replace
        // the plain one meanwhile, but must show no product yet.
        MediationManager.ToggleIsShowingAds(true);
        CollapAdMobBanner.LoadCollapBanner();
        game.Seconds(2f);
        var collapsible = Assert.IsType<SimulatedBannerView>(collap._bannerView);
        Assert.True(plain.IsDestroyed);
        Assert.Null(collapsible.ShownProduct);

        // Clearing the flag is what lets the waiting banner appear, and it opens in its large
        // form.
        MediationManager.ToggleIsShowingAds(false);
        game.Seconds(1f);
        Assert.True(collapsible.IsExpanded);
        Assert.NotEmpty(Impressions("Collapsible banner"));
        // Collapsing only makes it small; the banner itself stays on screen.
        game.Tap(collapsible.collapseBtn!);
        Assert.False(collapsible.IsExpanded);
        Assert.True(collapsible.content!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("album")]
    [InlineData("profile")]
    public void The_album_and_the_profile_ask_for_the_collapsible_banner_and_give_back_the_plain_one(string screen)
    {
        var game = Home();
        var collap = CollapAdMobBanner.Instance!;
        collap.LoadNormal();
        game.Seconds(1f);

        // The two screens open and close through different controls, so each branch supplies its
        // own way out and the checks below are shared.
        Action leave;
        if (screen == "album")
        {
            game.Ui.SpawnArchivesScreen();
            leave = () => game.Tap(game.Ui.archivesScr!.backBtn!);
        }
        else
        {
            game.Ui.SpawnAvatarsPopup();
            leave = () => game.Tap(game.Ui.avatarsPop!.trueCloseBtn!);
        }
        game.Seconds(3f);
        Assert.True(Assert.IsType<SimulatedBannerView>(collap._bannerView).IsExpanded, $"the {screen} showed no collapsible banner");

        // Leaving loads a plain banner in place of the collapsible one, so the view is read from
        // the field again below.
        leave();
        game.Seconds(2f);
        var plain = Assert.IsType<SimulatedBannerView>(collap._bannerView);
        Assert.False(plain.IsExpanded);
        Assert.NotNull(plain.ShownProduct);
    }

    /// <summary>
    /// All four sources get 5 seconds because the test does not choose which one serves the banner.
    /// With an empty list the default of 150 seconds applies.
    /// </summary>
    [Theory]
    [InlineData("""[{"network":"Google","refreshTime":5},{"network":"Meta","refreshTime":5},{"network":"Applovin","refreshTime":5},{"network":"Pangle","refreshTime":5}]""", true)]
    [InlineData("[]", false)]
    public void A_visible_banner_rotates_after_the_period_of_the_source_that_served_it(string perSource, bool rotates)
    {
        // The per-source list is a string that holds JSON, not a nested array, so it is serialized
        // once more to gain its quotes and escapes.
        var doc = "{ \"Default_Refresh_Rate_In_Second\": 150, \"Ads_Buffer_Size\": 2, \"Adsource_Refresh_Rate_In_Second\": " + JsonSerializer.Serialize(perSource) + " }";
        var game = Home(doc);
        var view = (SimulatedBannerView)MediationManager.Instance!._admobBannerAd!._bannerRefreshView!;
        // Rotations may already have happened during Home, so the comparison starts from the
        // response showing now.
        var first = view.GetResponseInfo()!.ResponseId;

        // Six seconds is past the 5-second period and far below the default of 150.
        game.Seconds(6f);
        Assert.Equal(rotates, view.GetResponseInfo()!.ResponseId != first);
    }

    /// <summary>
    /// Reports success without opening anything, so a caller behaves as if the page had opened
    /// while the test sees the address.
    /// </summary>
    private sealed class UrlRecorder : Mirelle.Engine.Device.IUrlOpener
    {
        public List<string> Opened { get; } = new();

        public bool Open(string url)
        {
            Opened.Add(url);
            return true;
        }
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{ "show_banner_type": 1 }""")]
    public void A_tap_on_a_banner_counts_as_its_click_skips_the_next_resume_advert_and_opens_nothing(string remote)
    {
        var game = Home(remote);
        var urls = new UrlRecorder();
        game.Host.Device.UrlOpener = urls;
        // On the network banner the content object itself is the button; the native one has a
        // separate button under content/cta.
        var area = remote == "{}"
            ? ((SimulatedBannerView)MediationManager.Instance!._admobBannerAd!._bannerRefreshView!).content!.GetComponent<Mirelle.Engine.Ui.Button>()!
            : NativeAdsManager.Instance!.NativeBanner_View!.Find("content/cta")!.GetComponent<Mirelle.Engine.Ui.Button>()!;
        // Cleared first, so that a true afterwards can only come from the tap.
        MediationManager.IsSkipResumeAds = false;

        game.Tap(area);

        Assert.True(MediationManager.IsSkipResumeAds);
        Assert.Empty(urls.Opened);
    }
}
