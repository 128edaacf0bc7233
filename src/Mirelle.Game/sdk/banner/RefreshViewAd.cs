namespace VelmoraSDK;

using System.Globalization;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;

/// <summary>
/// An advert shown through one banner-refresh view: every failed load rebuilds the whole view after an
/// exponential back-off that stops growing at 64 s. The banner and the medium rectangle differ in size,
/// texts and when they may show.
/// </summary>
public abstract class RefreshViewAd : Component
{
    public const int MAX_RETRY_ATTEMPT = 6;

    public bool _isInit;
    public int _retryAttempt;
    public BannerRefreshConfiguration? _configuration;

    /// <summary>Seconds before rebuilding after the <paramref name="attempt"/>-th failure in a row.</summary>
    public static float RetryDelay(int attempt) => MathF.Pow(2, Math.Min(MAX_RETRY_ATTEMPT, attempt));

    protected abstract string Tag { get; }

    /// <summary>The advert's name inside log sentences ("banner") and as a title and placement ("Banner").</summary>
    protected abstract string Noun { get; }

    protected abstract string Title { get; }

    protected abstract string UnitId { get; }

    protected abstract AdPosition Position { get; }

    protected abstract IBannerView? View { get; set; }

    protected abstract AdSize NextSize();

    /// <summary>Runs on a new view before it loads.</summary>
    protected virtual void OnViewCreated(IBannerView view) { }

    /// <summary>A view has loaded: show it as far as the game allows.</summary>
    protected abstract void ShowLoaded();

    protected virtual void OnImpressionRecorded() { }

    protected void LoadView()
    {
        DestroyAd();
        var size = NextSize();
        VM_Utils.Log(Tag + "Call Load " + Title);
        if (MediationManager.Instance is not { } facade) return;
        try
        {
            var view = facade.Network.CreateBannerView(UnitId, size, Position, _configuration);
            View = view;
            OnViewCreated(view);
            view.OnBannerAdLoaded += OnLoaded;
            view.OnBannerAdLoadFailed += OnLoadFailed;
            view.OnAdPaid += OnPaid;
            view.OnAdClicked += OnClicked;
            view.OnAdImpressionRecorded += OnImpression;
            view.LoadAd(UMPManager.Request());
        }
        catch (Exception e)
        {
            VM_Utils.Log(Tag + "Error loading " + Noun + ": " + e.Message, LogType.Error);
        }
    }

    private void OnLoaded()
    {
        VM_Utils.Log(Tag + "Loaded");
        _retryAttempt = 0;
        ShowLoaded();
    }

    private void OnLoadFailed(AdError error)
    {
        _retryAttempt++;
        var delay = RetryDelay(_retryAttempt);
        VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, Tag + "Load failed, retry #{0} after {1}s, error: {2}", _retryAttempt, delay,
            string.IsNullOrEmpty(error?.Message) ? "Unknown error" : error.Message), LogType.Warning);
        StartRoutine(LoadAfter(delay));
    }

    private IEnumerator<object?> LoadAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        LoadView();
    }

    private void OnPaid(AdValue? value)
    {
        if (value is null) return;
        try
        {
            MediationManager.Instance?.LogAdImpression(View?.GetResponseInfo(), value, Title);
        }
        catch (Exception e)
        {
            VM_Utils.Log(Tag + "Failed to log ad impression: " + e.Message, LogType.Error);
        }
    }

    private static void OnClicked() => MediationManager.IsSkipResumeAds = true;

    private void OnImpression()
    {
        VM_Utils.Log(Tag + "Impression recorded");
        OnImpressionRecorded();
    }

    public void DestroyAd()
    {
        if (View is not { } view) return;
        VM_Utils.Log(Tag + "Destroying " + Noun + " view");
        try
        {
            view.OnBannerAdLoaded -= OnLoaded;
            view.OnBannerAdLoadFailed -= OnLoadFailed;
            view.OnAdPaid -= OnPaid;
            view.OnAdClicked -= OnClicked;
            view.OnAdImpressionRecorded -= OnImpression;
        }
        catch (Exception e)
        {
            VM_Utils.Log(Tag + "Error unregistering callbacks: " + e.Message, LogType.Error);
        }
        try
        {
            view.Destroy();
        }
        catch (Exception e)
        {
            VM_Utils.Log(Tag + "Error destroying " + Noun + ": " + e.Message, LogType.Error);
        }
        View = null;
    }

    protected override void OnDestroy() => DestroyAd();
}
