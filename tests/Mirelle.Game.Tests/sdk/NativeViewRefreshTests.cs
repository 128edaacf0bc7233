/*
 * Checks that a native banner view refuses a refresh interval under 60 s when it is assigned
 * directly, but raises it when it goes through SetAutoRefresh. NativeBanner() starts the game with
 * a temporary remote config that selects the native banner and runs frames until it is active. The
 * test then shows the view again with a short interval and reads the result from its refresh count
 * and log.
 */
namespace Mirelle.Game.Tests.sdk;

using Mirelle.Game.Tests.foundation;
using Mirelle.Game.Tests.shell;
using VelmoraSDK;

/// <summary>The native banner view's refresh interval rule, read from its log lines and its refresh count.</summary>
[Collection(ProcessStateCollection.Name)]
public sealed class NativeViewRefreshTests
{
    private static (StartupHost Game, UINativeAdView View) NativeBanner()
    {
        var document = Path.Combine(Path.GetTempPath(), "mirelle-native-view-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(document, """{ "show_banner_type": 1 }""");
        try
        {
            var game = new StartupHost(ads: TestAds.Settings with { RemoteConfig = document }).ToMainScene();
            for (var i = 0; i < 5000 && !NativeAdsManager.IsNativeBannerActive; i++)
            {
                game.Frames(1);
                if (i > 600) Thread.Sleep(1);
            }
            var view = NativeAdsManager.Instance!.NativeBanner_View!.GetComponent<UINativeAdView>()!;
            return (game, view);
        }
        finally
        {
            File.Delete(document);
        }
    }

    private static void UntilRendered(StartupHost game, UINativeAdView view)
    {
        for (var i = 0; i < 1800 && !view.isAdCurrentlyVisible; i++) game.Frames(1);
        Assert.True(view.isAdCurrentlyVisible);
    }

    [Fact]
    public void An_interval_under_a_minute_set_in_the_template_warns_and_never_refreshes_while_the_setter_raises_it_to_a_minute()
    {
        var (game, view) = NativeBanner();
        using var log = new LogCapture(force: true);
        // Keeps the 75 s swap of the banner's loader, which makes a new view, out of these minutes.
        NativeAdsManager.Instance!.nativeBannerTime = -1000;
        MediationManager.ShowBanner(false);
        // Assigned while the banner is hidden and without the setter, so the 30 stands when the
        // view is shown again.
        view.autoRefreshInterval = 30;
        MediationManager.ShowBanner(true);
        UntilRendered(game, view);

        // 95 s is past both the 30 s asked for and the 60 s minimum, so a count of 0 means
        // refreshing is off, not merely slowed.
        game.Seconds(95f);
        Assert.Equal(0, view.currentAutoRefreshCount);
        Assert.Contains(log.Lines, l => l.Text.Contains("] ⚠️ Auto refresh interval (30s) below minimum 60s - Disabled", StringComparison.Ordinal));

        view.SetAutoRefresh(true, 30);
        Assert.Equal(60, view.autoRefreshInterval);
        // Just over one raised interval, so exactly one refresh fits.
        game.Seconds(61f);
        Assert.Equal(1, view.currentAutoRefreshCount);
    }
}
