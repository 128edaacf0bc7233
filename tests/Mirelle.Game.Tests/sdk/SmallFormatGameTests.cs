namespace Mirelle.Game.Tests.sdk;

using Mirelle.Game.Tests.shell;
using VelmoraSDK;

/// <summary>Banners, medium rectangles and native adverts in a running game, on the simulated clock.</summary>
public sealed class SmallFormatGameTests
{
    /// <summary>A game past its first loading; the ad start-up is then run with the remote values the test set.</summary>
    private static StartupHost Home(Action<StartupHost>? remote = null)
    {
        var game = new StartupHost().ToMainScene();
        game.Seconds(12f);
        remote?.Invoke(game);
        MediationManager.Instance!.CheckAdsRemoteConfig();
        game.Seconds(2f);
        return game;
    }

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
        var analytics = Assert.Single(sent, e => e.Sink == GameEvents.AnalyticsSink);
        Assert.Equal("ad_impression", analytics.Name);
        Assert.Equal(["ad_platform", "ad_source", "ad_unit_id", "ad_format", "value", "currency"], analytics.Parameters!.Select(p => p.Name));
        var attribution = Assert.Single(sent, e => e.Sink == GameEvents.AttributionSink);
        Assert.Equal(analytics.Parameters![1].Text, attribution.Parameters!.First(p => p.Name == "monetization_network").Text);
    }

    [Fact]
    public void A_medium_rectangle_takes_the_banners_place_only_where_the_game_allows_it()
    {
        var game = Home();
        var ads = MediationManager.Instance!;
        game.Host.Prefs.SetInt(VM_Config.SHOW_MREC_ADMOB, 1);
        ads.LoadMrec();
        game.Seconds(1f);
        var mrec = Assert.IsType<SimulatedBannerView>(ads._admobMrecAd!._mrecView);
        var banner = (SimulatedBannerView)ads._admobBannerAd!._bannerRefreshView!;
        Assert.False(mrec.IsVisible);

        MediationManager.ShowMrec(true);
        Assert.False(mrec.IsVisible);
        Assert.False(banner.IsVisible);

        game.Ui.canShowMrec = true;
        MediationManager.ShowMrec(true);
        game.Frames(1);
        Assert.True(mrec.content!.ActiveInHierarchy);
        Assert.NotEmpty(Impressions("MREC"));

        MediationManager.ShowMrec(false);
        MediationManager.ResumeMrec();
        Assert.False(mrec.IsVisible);
        MediationManager.ShowBanner(true);
        Assert.True(banner.IsVisible);
    }

    [Fact]
    public void Banner_type_two_loads_no_banner_of_either_kind()
    {
        var game = Home(g => g.Host.Prefs.SetInt(VM_Config.SHOW_BANNER_TYPE, 2));

        Assert.Equal(2, MediationManager.BANNER_TYPE);
        Assert.Null(MediationManager.Instance!._admobBannerAd!._bannerRefreshView);
        Assert.Null(NativeAdsManager.Instance!.NativeBanner);
        Assert.Null(game.Host.ActiveScene!.FindFirst<SimulatedBannerView>());
    }

    [Fact]
    public void With_the_native_full_screen_on_no_interstitial_unit_loads_and_its_loader_fills()
    {
        var game = Home(g => g.Host.Prefs.SetInt(VM_Config.SHOW_NATIVE_FULLSCREEN, 1));
        var inter = MediationManager.Instance!._interAd!;
        Assert.False(inter._isInit);
        Assert.Null(inter._highFloorAd);
        Assert.Null(inter._autoAd);
        Assert.True(NativeAdsManager.Instance!.NativeFullscreen!.IsNativeAdLoaded);
    }
}
