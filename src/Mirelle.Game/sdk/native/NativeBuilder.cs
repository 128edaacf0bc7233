/*
 * Requests one native advert at a time and keeps the latest in Native. LoadAd sends the request
 * for the current id and OnAnswer sorts the reply: OnLoaded stores the advert and tells the
 * source, while OnFailed picks the next id and the wait, then has NativeAdsManager call ReLoad,
 * which leads back to LoadAd. The index, the attempt count and IsLoading carry the walk's state
 * between these steps. Destroy is final: it clears Source, and late answers and pending reloads
 * stop on that.
 */
namespace VelmoraSDK;

using System.Globalization;
using System.Runtime.CompilerServices;

/// <summary>
/// One consumer's walk down a waterfall of native unit ids: each id is tried up to its retry count, then the
/// next one; the last id is the automatic fallback and is retried forever after a capped exponential back-off.
/// </summary>
public sealed class NativeBuilder
{
    public const float MIN_RETRY_DELAY = 3;
    public const float MIN_NEXT_ID_DELAY = 1;
    public const float MIN_AUTO_ID_BASE_DELAY = 5;
    public const float MAX_AUTO_RETRY_DELAY = 60;
    public const int MAX_EXPONENTIAL_FACTOR = 4;

    public List<string> _adUnitIds;
    public int _currentAdIndex;
    public string _currentAdUnitId = "";
    public int _retryAttempt;
    public int _maxRetryPerID;
    public float _retryDelay;
    public float _nextIdDelay;
    public float _autoIdBaseDelay;

    // Each request carries a number: an ad from an older request (one in flight at a reset) is still taken,
    // but only the latest request's failure schedules a retry, so one builder never runs two retry chains.
    private int _requestNumber;

    /// <summary>
    /// The source's delays are raised to the minimums, so a retryDelay of 1 becomes 3 while 8 stays
    /// 8; maxRetryPerID is taken as it is. Later changes to these settings on the source are not
    /// read.
    /// </summary>
    public NativeBuilder(AdmobNative source)
    {
        Source = source ?? throw new ArgumentNullException(nameof(source));
        _adUnitIds = source.HighfloorIDs;
        if (_adUnitIds.Count == 0) VM_Utils.Log("NativeBuilder: Highfloor IDs list is empty", LogType.Warning);
        _maxRetryPerID = source.maxRetryPerID;
        _retryDelay = Math.Max(source.retryDelay, MIN_RETRY_DELAY);
        _nextIdDelay = Math.Max(source.nextIdDelay, MIN_NEXT_ID_DELAY);
        _autoIdBaseDelay = Math.Max(source.autoIdBaseDelay, MIN_AUTO_ID_BASE_DELAY);
    }

    public INativeAd? Native { get; private set; }
    public AdmobNative? Source { get; private set; }
    public bool IsLoading { get; private set; }
    public string CurrentAdUnitId => _currentAdUnitId;

    private int LastIndex => _adUnitIds.Count - 1;
    /// <summary>
    /// With a single id, index 0 is already the last, so the waterfall starts at its fallback.
    /// </summary>
    private bool AtAuto => _currentAdIndex >= LastIndex;
    private string Kind => AtAuto ? "(AUTO)" : "(HIGHFLOOR)";

    /// <summary>The wait after a failure at the last id: base × 2^min(e, 4), at most 60 s, e counting whole rounds of retries.</summary>
    public static float AutoRetryDelay(float baseDelay, int attempts, int maxRetryPerId)
    {
        // Integer division makes the wait grow once per full round. With base 5 and 3 retries per
        // id, attempts 3 to 5 give 5 s, 6 gives 10, 9 gives 20, 12 gives 40, and 15 would give 80
        // but is cut to 60. Zero retries per id would divide by zero, so the exponent is then 0.
        var exponent = maxRetryPerId == 0 ? 0 : (attempts - maxRetryPerId) / maxRetryPerId;
        return Math.Min(baseDelay * MathF.Pow(2, Math.Clamp(exponent, 0, MAX_EXPONENTIAL_FACTOR)), MAX_AUTO_RETRY_DELAY);
    }

    public void LoadAd()
    {
        if (IsLoading)
        {
            VM_Utils.Log("NativeBuilder: Already loading, skipping...", LogType.Warning);
            return;
        }
        if (_adUnitIds.Count == 0)
        {
            VM_Utils.Log("NativeBuilder: No ad unit IDs available", LogType.Error);
            return;
        }
        // OnFailed steps the index only while it is below the last, so this catches a value set
        // from outside.
        if (_currentAdIndex > LastIndex)
        {
            VM_Utils.Log("NativeBuilder: Reached end of highfloor list, resetting to auto ID", LogType.Warning);
            _currentAdIndex = LastIndex;
        }
        _currentAdUnitId = _adUnitIds[_currentAdIndex];
        VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "NativeBuilder: Loading ID [{0}/{1}] ", _currentAdIndex, LastIndex)
                     + string.Format(CultureInfo.InvariantCulture, "(Attempt {0}/{1}): {2} ", _retryAttempt + 1, _maxRetryPerID, _currentAdUnitId) + Kind);
        try
        {
            if (MediationManager.Instance is not { } facade) throw new InvalidOperationException("the ad network is not available");
            // The number and IsLoading are set before the call, so an answer that arrives during
            // LoadNative finds them in place and is not overwritten afterwards.
            var number = ++_requestNumber;
            IsLoading = true;
            facade.Network.LoadNative(_currentAdUnitId, UMPManager.Request(), (ad, error) => OnAnswer(number, ad, error));
        }
        catch (Exception e)
        {
            VM_Utils.Log("NativeBuilder: Exception while loading ad: " + e.Message, LogType.Error);
            IsLoading = false;
        }
    }

    private void OnAnswer(int number, INativeAd? ad, AdError? error)
    {
        // After Destroy nobody would own a late advert, so it is destroyed here. Otherwise, if
        // request 1 is still out when request 2 is sent, a failure of 1 is ignored but its advert
        // is kept.
        if (Source is null)
        {
            ad?.Destroy();
            return;
        }
        if (ad is not null) OnLoaded(ad);
        else if (number == _requestNumber) OnFailed(error);
    }

    private void OnLoaded(INativeAd ad)
    {
        DestroyNative();
        Native = ad;
        // The index is left alone, so the next load begins with the id reached so far rather than
        // the first.
        _retryAttempt = 0;
        IsLoading = false;
        ad.OnAdClicked += () =>
        {
            VM_Utils.Log("NativeBuilder: Ad clicked");
            MediationManager.IsSkipResumeAds = true;
        };
        ad.OnAdImpressionRecorded += () => VM_Utils.Log("NativeBuilder: Ad impression recorded for " + _currentAdUnitId);
        VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "NativeBuilder: ✓ Loaded successfully - ID [{0}] ", _currentAdIndex)
                     + string.Format(CultureInfo.InvariantCulture, "{0} - Instance: {1}", Kind, Identity(ad)));
        // Comes last, so the source sees the new Native and IsLoading already false.
        Source?.OnBuilderLoaded(this);
    }

    private void OnFailed(AdError? error)
    {
        IsLoading = false;
        _retryAttempt++;
        VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "NativeBuilder: Load failed - ID [{0}] ", _currentAdIndex)
                     + string.Format(CultureInfo.InvariantCulture, "(Attempt {0}/{1}) ", _retryAttempt, _maxRetryPerID) + Kind
                     + " - Error: " + (string.IsNullOrEmpty(error?.Message) ? "Unknown error" : error.Message));
        float delay;
        // With three ids and 2 retries per id, ids 0 and 1 each fail once, wait _retryDelay, fail
        // again and hand on after _nextIdDelay. At id 2 the count is not reset, so from its second
        // failure on the growing wait applies.
        if (_retryAttempt < _maxRetryPerID)
        {
            VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "NativeBuilder: Retrying same ID in {0}s... ({1}/{2})", _retryDelay, _retryAttempt, _maxRetryPerID));
            delay = _retryDelay;
        }
        else if (AtAuto)
        {
            delay = AutoRetryDelay(_autoIdBaseDelay, _retryAttempt, _maxRetryPerID);
            VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "NativeBuilder: Auto ID failed, waiting {0}s before retry...", delay));
        }
        else
        {
            VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "NativeBuilder: Max retries reached, trying next highfloor ID in {0}s...", _nextIdDelay));
            delay = _nextIdDelay;
            _retryAttempt = 0;
            _currentAdIndex++;
        }
        // The index and count have already moved, so without a manager a later LoadAd call still
        // continues from the right place.
        if (NativeAdsManager.Instance is not { } manager)
        {
            VM_Utils.Log("NativeBuilder: NativeAdsManager not available, cannot schedule reload", LogType.Error);
            return;
        }
        manager.ReloadAd(ReLoad, delay);
    }

    /// <summary>
    /// Runs when a scheduled wait ends, possibly after Destroy, hence the Source check. IsLoading
    /// is cleared because LoadAd would otherwise skip the request.
    /// </summary>
    public void ReLoad()
    {
        if (Source is null) return;
        IsLoading = false;
        DestroyNative();
        LoadAd();
    }

    public void ResetWaterfall()
    {
        VM_Utils.Log("NativeBuilder: Resetting waterfall to first highfloor ID");
        DestroyNative();
        _currentAdIndex = 0;
        _retryAttempt = 0;
        IsLoading = false;
        // The request in flight still completes and is accepted.
    }

    /// <summary>
    /// Unlike ResetWaterfall, keeps the advert in Native. Neither of them sends a request, so
    /// LoadAd must follow.
    /// </summary>
    public void ResetState()
    {
        _currentAdIndex = 0;
        _retryAttempt = 0;
        IsLoading = false;
    }

    public void Destroy()
    {
        DestroyNative();
        // Replaced rather than cleared, because the old list came from the source's HighfloorIDs.
        _adUnitIds = new List<string>();
        Source = null;
        IsLoading = false;
    }

    /// <summary>
    /// Good for following one advert through the log, not as a key: two objects can share a hash.
    /// </summary>
    public static string Identity(INativeAd ad) => RuntimeHelpers.GetHashCode(ad).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// An exception from the advert is logged and goes no further, so Native is cleared either way
    /// and the load that follows can go on.
    /// </summary>
    private void DestroyNative()
    {
        if (Native is not { } ad) return;
        VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "NativeBuilder: Destroying ad instance {0}", Identity(ad)));
        try
        {
            ad.Destroy();
        }
        catch (Exception e)
        {
            VM_Utils.Log("NativeBuilder: Error destroying ad: " + e.Message, LogType.Error);
        }
        Native = null;
    }
}
