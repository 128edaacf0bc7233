/*
 * Keeps up to two full-screen adverts loaded and plays one on request, leaving texts, events and
 * the actual show call to subclasses. Initialize stores the unit ids and starts the loads;
 * OnLoaded fills a slot and subscribes to its advert, or schedules a retry. For a show, TakeCaller
 * must accept the callback before ShowNext runs, because ShowNext does not check whether an advert
 * is already on screen. The advert's closed and failed events then empty the slot, start new loads
 * and lift the global showing mark.
 */
namespace VelmoraSDK;

using System.Globalization;
using CoreUI;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;

/// <summary>
/// A two-unit waterfall of full-screen adverts: a high-floor unit tried first and an auto unit as fallback,
/// both loading at once, each failed load retried after a back-off on one shared counter. Interstitials and
/// rewarded adverts differ only in their texts, events and what a show calls back.
/// </summary>
public abstract class FullScreenWaterfall : Component
{
    /// <summary>
    /// Caps the exponent, not the number of retries: at attempt 7 the high-floor unit waits 2^4 =
    /// 16 seconds and the auto unit 2^6 = 64, and retrying goes on at that pace.
    /// </summary>
    public const int HighFloorRetryCap = 4;
    public const int AutoRetryCap = 6;
    public const float FailedShowReloadDelay = 1f;

    public const string HighFloorKind = "HighFloor";
    public const string AutoKind = "Auto";

    public string _highFloorAdUnit = "";
    public string _autoAdUnit = "";
    public bool _useWaterfall = true;
    /// <summary>
    /// Failures of either unit raise this, so a high-floor failure followed by an auto failure
    /// waits 2 and then 4 seconds. A successful load of either unit, or a closed advert, sets it
    /// back to 0.
    /// </summary>
    public int _retryAttempt;
    /// <summary>
    /// The caller still waiting for an answer; null once Complete has answered it or when the show
    /// came without a callback.
    /// </summary>
    public Action<bool>? _callBack;
    public bool _isInit;
    public bool _isHighFloorLoading;
    public bool _isAutoLoading;
    /// <summary>
    /// True from the advert's opened event until it closes or fails, not from the moment the show
    /// is requested.
    /// </summary>
    public bool _isShowingAd;
    public IFullScreenAd? _highFloorAd;
    public IFullScreenAd? _autoAd;
    public bool _highFloorReady;
    public bool _autoReady;

    /// <summary>The name the logs carry, such as "Interstitials".</summary>
    protected abstract string LogName { get; }

    protected abstract AdFormat Format { get; }

    /// <summary>The attribution event sent when a unit of this kind has loaded.</summary>
    protected abstract string LoadedEvent(bool highFloor);

    /// <summary>The placement named in an impression report, before the unit kind.</summary>
    protected abstract string ImpressionPrefix { get; }

    /// <summary>The last line of the waterfall status log.</summary>
    protected abstract string StatusLine();

    /// <summary>Attribution once the advert is on screen, before it counts as showing.</summary>
    protected abstract void OnDisplayed();

    /// <summary>Runs as a closed advert is cleared, before the units reload.</summary>
    protected virtual void OnHidden() { }

    /// <summary>Whether closing the advert calls the caller back with true.</summary>
    protected virtual bool CallsBackOnClose => false;

    /// <summary>Starts the advert; the caller is already marked as showing ads.</summary>
    protected abstract void Present(IFullScreenAd ad, string kind);

    /// <summary>Answers a show that found no advert to play.</summary>
    protected virtual void NoAds() => Complete(false);

    protected string Tag => "[" + LogName + "] ";

    /// <summary>
    /// Releases only adverts already stored in a slot; one whose load is still running is released
    /// by OnLoaded when it arrives.
    /// </summary>
    protected override void OnDestroy()
    {
        _highFloorAd?.Destroy();
        _autoAd?.Destroy();
    }

    /// <summary>
    /// One empty id is allowed and simply leaves that unit out. With both empty, _isInit stays
    /// false and nothing is loaded.
    /// </summary>
    protected void Initialize(string highFloorUnit, string autoUnit, string emptyKeysWarning)
    {
        _highFloorAdUnit = highFloorUnit;
        _autoAdUnit = autoUnit;
        if (_highFloorAdUnit.Length == 0 && _autoAdUnit.Length == 0)
        {
            VM_Utils.Log(emptyKeysWarning, LogType.Warning);
            return;
        }
        _isInit = true;
        LoadWaterfallAds();
    }

    public void LoadWaterfallAds()
    {
        VM_Utils.Log(Tag + "Loading waterfall ads");
        if (_useWaterfall && _highFloorAdUnit.Length > 0) LoadUnit(highFloor: true);
        if (_autoAdUnit.Length > 0) LoadUnit(highFloor: false);
    }

    public void ReloadAds()
    {
        VM_Utils.Log(Tag + "Manual reload requested");
        LoadWaterfallAds();
    }

    /// <summary>
    /// Changes only later choices: an advert already loaded in the high-floor slot stays there and
    /// can be picked again once the waterfall is re-enabled.
    /// </summary>
    public void SetWaterfallEnabled(bool enabled)
    {
        _useWaterfall = enabled;
        VM_Utils.Log(Tag + "Waterfall strategy " + (enabled ? "enabled" : "disabled"));
    }

    protected bool AnyUnitReady() =>
        (_highFloorReady && _highFloorAd is { } h && h.CanShowAd()) || (_autoReady && _autoAd is { } a && a.CanShowAd());

    /// <summary>
    /// Gives 0 or 1 for a known unit id and the sum for any other text. With only the high-floor
    /// advert loaded, its id gives 1, the auto id 0 and an unknown id 1. CanShowAd is not asked.
    /// </summary>
    public int GetAvailableAdCount(string adUnit)
    {
        var high = _highFloorReady && _highFloorAd is not null ? 1 : 0;
        var auto = _autoReady && _autoAd is not null ? 1 : 0;
        if (adUnit == _highFloorAdUnit) return high;
        if (adUnit == _autoAdUnit) return auto;
        return high + auto;
    }

    public string GetNextAdType()
    {
        if (UsableHighFloor()) return HighFloorKind;
        if (UsableAuto()) return AutoKind;
        return "None";
    }

    public void LogWaterfallStatus()
    {
        VM_Utils.Log(Tag + "Waterfall Status:");
        VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "  - High Floor Ready: {0} (Loading: {1})", _highFloorReady, _isHighFloorLoading));
        VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "  - Auto Ready: {0} (Loading: {1})", _autoReady, _isAutoLoading));
        VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "  - Is Showing: {0}", _isShowingAd));
        VM_Utils.Log(StatusLine());
    }

    /// <summary>The back-off after the shared counter reached <paramref name="attempt"/>: 2, 4, 8 ... seconds up to 2^cap.</summary>
    public static float RetryDelay(int attempt, bool highFloor) => MathF.Pow(2, Math.Min(attempt, highFloor ? HighFloorRetryCap : AutoRetryCap));

    /// <summary>
    /// The ready flag is tested as well as the reference, because LoadUnit drops the flag at once
    /// while the slot keeps its previous advert until the new answer arrives.
    /// </summary>
    private bool UsableHighFloor() => _useWaterfall && _highFloorAdUnit.Length > 0 && _highFloorReady && _highFloorAd is not null;

    private bool UsableAuto() => _autoAdUnit.Length > 0 && _autoReady && _autoAd is not null;

    /// <summary>
    /// Goes by the advert's own unit id and serves as a label for logs and reports; the slot to
    /// update is chosen by the highFloor argument instead.
    /// </summary>
    private string KindOf(IFullScreenAd ad) => ad.UnitId == _highFloorAdUnit ? HighFloorKind : AutoKind;

    private static string Words(bool highFloor) => highFloor ? "High Floor" : "Auto";

    private void LoadUnit(bool highFloor)
    {
        // Allows one load per unit at a time, so a retry that comes due during a manual reload
        // ends here without a second request.
        if (highFloor ? _isHighFloorLoading : _isAutoLoading) return;
        if (highFloor)
        {
            _highFloorReady = false;
            _isHighFloorLoading = true;
        }
        else
        {
            _autoReady = false;
            _isAutoLoading = true;
        }
        VM_Utils.Log(Tag + "Loading " + Words(highFloor));
        var unit = highFloor ? _highFloorAdUnit : _autoAdUnit;
        try
        {
            // A missing MediationManager also throws here and ends in the catch, which clears the
            // loading flag so that the guard above does not block later loads. No back-off retry
            // is scheduled on that path.
            MediationManager.Instance!.Network.Load(Format, unit, UMPManager.Request(), (ad, error) => OnLoaded(highFloor, ad, error));
        }
        catch (Exception e)
        {
            VM_Utils.Log(Tag + (highFloor ? "High floor" : "Auto") + " loading exception: " + e.Message);
            if (highFloor) _isHighFloorLoading = false;
            else _isAutoLoading = false;
        }
    }

    private void OnLoaded(bool highFloor, IFullScreenAd? ad, AdError? error)
    {
        // The answer can arrive after OnDestroy has run, when nothing else would release the
        // advert.
        if (IsDestroyed)
        {
            ad?.Destroy();
            return;
        }
        if (error is not null || ad is null)
        {
            VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, Tag + Words(highFloor) + " OnAdFailedToLoad, error: {0}", error));
            // The loading flag must be cleared before the retry comes due, or LoadUnit would
            // return without loading.
            SetUnit(highFloor, null, loading: false);
            _retryAttempt++;
            var delay = RetryDelay(_retryAttempt, highFloor);
            VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, Tag + Words(highFloor) + " retry #{0} after {1}s", _retryAttempt, delay));
            StartRoutine(LoadAfter(delay, highFloor));
            return;
        }
        VM_Utils.Log(Tag + Words(highFloor) + " OnAdLoaded");
        SetUnit(highFloor, ad, loading: false);
        _retryAttempt = 0;
        SDKManager.PushAFEvent(LoadedEvent(highFloor));
        Subscribe(ad, highFloor);
    }

    /// <summary>
    /// Derives readiness from the reference, so a null advert always leaves the slot not ready.
    /// </summary>
    private void SetUnit(bool highFloor, IFullScreenAd? ad, bool loading)
    {
        if (highFloor)
        {
            _isHighFloorLoading = loading;
            _highFloorAd = ad;
            _highFloorReady = ad is not null;
        }
        else
        {
            _isAutoLoading = loading;
            _autoAd = ad;
            _autoReady = ad is not null;
        }
    }

    private IEnumerator<object?> LoadAfter(float seconds, bool highFloor)
    {
        yield return Wait.Seconds(seconds);
        LoadUnit(highFloor);
    }

    /// <summary>
    /// Runs once for each loaded advert; the handlers capture that advert, its label and its slot,
    /// so they need no lookup when an event fires.
    /// </summary>
    private void Subscribe(IFullScreenAd ad, bool highFloor)
    {
        var kind = KindOf(ad);
        ad.OnAdPaid += value =>
        {
            // Keeps a reporting error from escaping into the code that raised the paid event.
            try
            {
                MediationManager.Instance?.LogAdImpression(ad.GetResponseInfo(), value, ImpressionPrefix + kind);
            }
            catch (Exception e)
            {
                VM_Utils.Log(Tag + "LogAdImpression error: " + e.Message);
            }
        };
        ad.OnAdImpressionRecorded += () => VM_Utils.Log("[" + LogName + "]: " + kind + " ad recorded an impression.");
        ad.OnAdClicked += () => VM_Utils.Log("[" + LogName + "]: " + kind + " ad was clicked.");
        ad.OnAdFullScreenContentOpened += () =>
        {
            VM_Utils.Log(Tag + kind + " Displayed");
            OnDisplayed();
            _isShowingAd = true;
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, Tag + "{0} Display failed, error: {1}", kind, error));
            _isShowingAd = false;
            // Passes the current loading flag back unchanged, since a reload of this unit may have
            // begun while the advert was up; clearing it would let a second load start alongside.
            SetUnit(highFloor, null, loading: highFloor ? _isHighFloorLoading : _isAutoLoading);
            StartRoutine(LoadAfter(FailedShowReloadDelay, highFloor));
            Complete(false);
            MediationManager.ToggleIsShowingAds(false);
            UIManager.Instance?.HideInterAds();
        };
        ad.OnAdFullScreenContentClosed += () =>
        {
            VM_Utils.Log(Tag + kind + " Hidden");
            _isShowingAd = false;
            _retryAttempt = 0;
            OnHidden();
            SetUnit(highFloor, null, loading: highFloor ? _isHighFloorLoading : _isAutoLoading);
            ad.Destroy();
            // Comes after the slot is emptied and the counter reset, so the new loads start from a
            // clean state. It requests both units, not just the one that was shown.
            LoadWaterfallAds();
            // With the default of false the callback stays stored, and answering it is left to the
            // subclass.
            if (CallsBackOnClose) Complete(true);
            MediationManager.ToggleIsShowingAds(false);
            UIManager.Instance?.HideInterAds();
        };
    }

    /// <summary>
    /// Clears the field before invoking, so each stored callback is answered at most once, and a
    /// callback that starts another show does not have its new callback wiped on return.
    /// </summary>
    protected void Complete(bool result)
    {
        var callBack = _callBack;
        _callBack = null;
        callBack?.Invoke(result);
    }

    /// <summary>Takes the caller of a show, unless an advert is already on screen.</summary>
    protected bool TakeCaller(Action<bool>? callBack)
    {
        // The advert on screen keeps its caller: replacing that callback would lose a reward already being watched for.
        if (_isShowingAd)
        {
            VM_Utils.Log(Tag + "Already showing an ad");
            callBack?.Invoke(false);
            return false;
        }
        _callBack = callBack;
        return true;
    }

    /// <summary>Shows the high-floor advert, or the auto one as fallback, reloading both when neither is there.</summary>
    protected void ShowNext(string eligibleEvent)
    {
        // Sent before any advert is looked for, so it also counts requests that end with nothing
        // to show.
        SDKManager.PushAFEvent(eligibleEvent);
        IFullScreenAd ad;
        if (UsableHighFloor())
        {
            VM_Utils.Log(Tag + "Using High Floor ad");
            ad = _highFloorAd!;
        }
        else if (UsableAuto())
        {
            VM_Utils.Log(Tag + "Using Auto ad (fallback)");
            ad = _autoAd!;
        }
        else
        {
            VM_Utils.Log(Tag + "No ads available in waterfall");
            NoAds();
            // Loads at once instead of waiting for a scheduled back-off; a unit already loading is
            // left alone.
            if (_highFloorAdUnit.Length > 0 && !_isHighFloorLoading) LoadUnit(highFloor: true);
            if (_autoAdUnit.Length > 0 && !_isAutoLoading) LoadUnit(highFloor: false);
            return;
        }
        var ready = ad.CanShowAd();
        VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, Tag + "Show, ready: {0}", ready));
        if (!ready)
        {
            NoAds();
            VM_Utils.Log(Tag + "Ad not ready to show");
            return;
        }
        var kind = KindOf(ad);
        // Set before Present, so the mark already holds while the advert starts; the catch below
        // takes it back when Present throws, after answering the caller with false.
        MediationManager.ToggleIsShowingAds(true);
        try
        {
            Present(ad, kind);
        }
        catch (Exception e)
        {
            VM_Utils.Log(Tag + "Show exception: " + e.Message);
            Complete(false);
            MediationManager.ToggleIsShowingAds(false);
        }
    }
}
