namespace CoreUI;

using Mirelle.Engine;
using Mirelle.Engine.Core;
using VelmoraSDK;

/// <summary>
/// The review flow behind the rating invitation. The desktop has no in-app review service, so the flow goes
/// straight to the game's store page in the browser; without a page set, it only says so in the log.
/// </summary>
public sealed class InAppReview
{
    public const string NoNetworkWarning = "Không có kết nối mạng, không thể mở Play Store.";
    public const string OpeningStorePage = "Mở trang đánh giá trên Play Store...";
    public const string NoStorePage = "no store page is set: the rating invitation only closes";
    public const string NotAWebPage = "the store page is not a web address, not opened: ";

    private readonly GameHost _host;

    private InAppReview(GameHost host) => _host = host;

    public static InAppReview For(GameHost host) => host.Services.GetOrAdd(static h => new InAppReview(h));

    /// <summary>The store page to open; set by the desktop from its settings file.</summary>
    public string? storePageUrl;

    public void RequestReviewFlow() => OpenPlayStorePage();

    public void OpenPlayStorePage()
    {
        if (!_host.IsNetworkReachable)
        {
            Log.Warning(NoNetworkWarning);
            return;
        }
        if (string.IsNullOrWhiteSpace(storePageUrl))
        {
            Log.Info(NoStorePage);
            return;
        }
        // The address comes from a file the player can edit: only a web page is handed to the system.
        if (!Uri.TryCreate(storePageUrl, UriKind.Absolute, out var page) || (page.Scheme != Uri.UriSchemeHttps && page.Scheme != Uri.UriSchemeHttp))
        {
            Log.Warning(NotAWebPage + storePageUrl);
            return;
        }
        // Leaving for the browser must not bring a resume advert on the way back.
        MediationManager.IsSkipResumeAds = true;
        Log.Info(OpeningStorePage);
        _host.Device.OpenUrl(page.AbsoluteUri);
    }
}
