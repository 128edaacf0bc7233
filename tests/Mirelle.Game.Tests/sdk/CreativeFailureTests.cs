namespace Mirelle.Game.Tests.sdk;

using Mirelle.Assets;
using Mirelle.Game.Tests.shell;
using VelmoraSDK;

/// <summary>A creative whose picture cannot be had is a failed load of that advert, retried like any other.</summary>
public sealed class CreativeFailureTests : IDisposable
{
    private readonly PictureFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Banners_whose_pictures_are_missing_from_the_content_fail_to_load_and_are_rebuilt_with_the_back_off()
    {
        // Content is there (one sprite), but none of the advert creatives are.
        _folder.AddResource("UI/coin.png", 200);
        _folder.AddResourceText(DataFiles.UiManifest, """{ "sprites": { "coin": { "file": "coin.png", "border": { "left": 0, "bottom": 0, "right": 0, "top": 0 } } } }""");
        var game = new StartupHost(files: _folder.Files).ToMainScene();
        for (var i = 0; i < 5000 && !(AppOpenAdManager.Instance?.isAndroid ?? false); i++)
        {
            game.Frames(1);
            if (i > 600) Thread.Sleep(1);
        }
        game.Seconds(20f);

        var banner = MediationManager.Instance!._admobBannerAd!;
        Assert.True(banner._isInit);
        Assert.True(banner._retryAttempt >= 2, $"retries: {banner._retryAttempt}");
        Assert.Null(((SimulatedBannerView)banner._bannerRefreshView!).ShownProduct);
        Assert.DoesNotContain(GameEvents.Current!.Entries, e => e.Parameters?.Any(p => p.Name == "ad_format" && p.Text == "Banner") ?? false);
    }
}
