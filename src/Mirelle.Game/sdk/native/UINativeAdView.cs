/*
 * Drives one native advert slot through a state check made every frame. OnEnable resets the state
 * and asks the source for an advert; Update waits for the source, lets FetchAndRender take and
 * draw the advert, and on a later frame marks it visible, which may start the refresh wait. When
 * that wait ends, AutoRefresh calls LoadNewNativeAd, which clears nativeAdLoaded and so sends
 * Update back to waiting. The flags showNative, nativeAdLoaded and isAdCurrentlyVisible hold the
 * state, and currentAdInstanceId tells a new advert from the one already held.
 */
namespace VelmoraSDK;

using System.Globalization;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;

/// <summary>
/// Shows one native advert from its loader: fills its display fields, tracks whether the advert is on
/// screen, asks for a new one after at least 60 s of visibility (a limited number of times) and reports
/// each paid impression.
/// </summary>
public sealed class UINativeAdView : Component
{
    public const float MinAutoRefreshInterval = 60;

    public AdmobNative? mySource;
    public GameObject? content;
    public NativeAdDisplayField[] displayFields = [];
    public int indexNative = -1;
    public bool loadOnActivation = true;
    public bool enableAutoRefresh;
    public float autoRefreshInterval = 60;
    public int maxAutoRefreshCount = 5;
    public bool showNative;
    public bool nativeAdLoaded;
    public bool hasRegisteredPaidEvent;
    public INativeAd? nativeAd;
    public string currentAdInstanceId = "";
    public float adDisplayStartTime;
    public bool isAdCurrentlyVisible;
    public int currentAutoRefreshCount;
    public bool isInitialized;

    /// <summary>
    /// Set only while a refresh wait is running; null means there is nothing to stop.
    /// </summary>
    private RoutineHandle? _autoRefresh;

    private string Prefix => "[Native:" + GameObject.Name + "]";

    private float EngineTime => (float)Time.Time;

    protected override void OnEnable()
    {
        // Checked at every activation: a template may be switched on once while it is built, before its source is set.
        if (!isInitialized) isInitialized = Validate();
        if (!isInitialized)
        {
            GameObject.SetActive(false);
            return;
        }
        // An advert kept from an earlier activation is still in nativeAd here. Clearing its id
        // makes FetchAndRender treat the next advert as new, so ReleaseAd removes the old handler
        // before another is added.
        showNative = nativeAdLoaded = hasRegisteredPaidEvent = isAdCurrentlyVisible = false;
        currentAdInstanceId = "";
        currentAutoRefreshCount = 0;
        adDisplayStartTime = 0;
        content?.SetActive(false);
        if (loadOnActivation)
        {
            VM_Utils.Log(Prefix + " Loading new ad on activation");
            LoadNewNativeAd();
        }
        // Comes after the resets and the request, because it sets showNative again; Update does
        // nothing but hide the content until that flag is true.
        Show(true);
    }

    private bool Validate()
    {
        if (mySource is null)
        {
            VM_Utils.Log(Prefix + " mySource is NULL - Disabling", LogType.Error);
            return false;
        }
        if (content is null)
        {
            VM_Utils.Log(Prefix + " content Transform is NULL - Disabling", LogType.Error);
            return false;
        }
        if (displayFields.Length == 0)
        {
            VM_Utils.Log(Prefix + " displayFields is empty - Disabling", LogType.Warning);
            return false;
        }
        return true;
    }

    protected override void OnDisable()
    {
        // Called directly as well as through BecomeInvisible, which returns early when the advert
        // was not marked visible. The advert and its paid handler stay held while disabled, until
        // the next release or OnDestroy.
        StopAutoRefresh();
        BecomeInvisible(silent: true);
    }

    protected override void OnDestroy()
    {
        StopAutoRefresh();
        ReleaseAd();
    }

    public void LoadNewNativeAd()
    {
        if (mySource is null)
        {
            VM_Utils.Log(Prefix + " Cannot load - mySource is null", LogType.Error);
            return;
        }
        // The old advert is let go before the request, so nativeAdLoaded is false and Update
        // starts polling the source again.
        ReleaseAd();
        mySource.ReloadAdForObject(GameObject);
        VM_Utils.Log(Prefix + " ✓ Requested NEW ad from source");
    }

    public void Show(bool turnOn)
    {
        // Turning on is a request that CheckQC can refuse, and a refusal takes the same path as
        // turning off. When it is granted, the content is left alone for Update to show.
        showNative = turnOn && CheckQC.CheckCondition();
        if (showNative) return;
        content?.SetActive(false);
        StopAutoRefresh();
        isAdCurrentlyVisible = false;
    }

    protected override void Update()
    {
        // Three cases: wanted but not drawn yet, wanted and drawn, not wanted. FetchAndRender sets
        // nativeAdLoaded in the first case, so the second one, with its visibility clock, begins
        // on a later Update.
        if (showNative && !nativeAdLoaded)
        {
            if (mySource is { IsDestroyed: false, IsNativeAdLoaded: true } && GameObject.ActiveInHierarchy) FetchAndRender();
            else content?.SetActive(false);
        }
        else if (showNative)
        {
            if (content is { ActiveSelf: false }) content.SetActive(true);
            if (!isAdCurrentlyVisible) BecomeVisible();
        }
        else
        {
            content?.SetActive(false);
            BecomeInvisible(silent: false);
        }
    }

    private void FetchAndRender()
    {
        var ad = mySource!.GetNativeAd(GameObject, indexNative);
        if (ad is null)
        {
            content?.SetActive(false);
            return;
        }
        // After any release the held id is empty, so even the same advert handed out again goes
        // through the new-instance steps.
        var id = NativeBuilder.Identity(ad);
        if (id != currentAdInstanceId)
        {
            VM_Utils.Log(Prefix + " New ad instance detected - Old: " + currentAdInstanceId + ", New: " + id);
            // Must run before nativeAd is replaced, because it unsubscribes from whatever advert
            // that field holds. It also empties the id, which is why the log line stands above it.
            ReleaseAd();
            nativeAd = ad;
            currentAdInstanceId = id;
            hasRegisteredPaidEvent = false;
            // The flag can still be true from the previous advert. Clearing it lets Update call
            // BecomeVisible again, which restarts the display clock and the refresh wait.
            isAdCurrentlyVisible = false;
            adDisplayStartTime = 0;
            StopAutoRefresh();
        }
        // Guards against adding OnPaid twice to one advert, which would report each of its
        // impressions twice. If subscribing throws, the advert is still drawn.
        if (!hasRegisteredPaidEvent)
        {
            try
            {
                ad.OnPaidEvent += OnPaid;
                hasRegisteredPaidEvent = true;
                VM_Utils.Log(Prefix + " OnPaidEvent registered for instance " + id);
            }
            catch (Exception e)
            {
                VM_Utils.Log(Prefix + " Error registering OnPaidEvent: " + e.Message, LogType.Error);
            }
        }
        content?.SetActive(true);
        Render(ad);
        nativeAdLoaded = true;
    }

    private void Render(INativeAd ad)
    {
        foreach (var field in displayFields)
        {
            if (field is null || field.IsDestroyed) continue;
            // The try sits inside the loop so that one failing field does not keep the others from
            // being drawn. Each field is filled before it is registered.
            try
            {
                field.OnUpdate(ad);
                field.Register(ad);
            }
            catch (Exception e)
            {
                VM_Utils.Log(Prefix + " Error rendering field: " + e.Message, LogType.Error);
            }
        }
        VM_Utils.Log(Prefix + " Rendered instance " + currentAdInstanceId);
    }

    private void BecomeVisible()
    {
        isAdCurrentlyVisible = true;
        adDisplayStartTime = EngineTime;
        VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "[Native:{0}] Ad became VISIBLE at {1}s", GameObject.Name, adDisplayStartTime));
        if (!enableAutoRefresh) return;
        // A shorter interval, say 30, gives a warning and no refresh at all on this path, whereas
        // SetAutoRefresh raises it to 60.
        if (autoRefreshInterval >= MinAutoRefreshInterval) StartAutoRefresh();
        else VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "[Native:{0}] ⚠️ Auto refresh interval ({1}s) below minimum 60s - Disabled", GameObject.Name, autoRefreshInterval), LogType.Warning);
    }

    private void BecomeInvisible(bool silent)
    {
        if (!isAdCurrentlyVisible) return;
        // Logged before the flag is cleared, since GetAdDisplayDuration returns 0 once the advert
        // no longer counts as visible.
        if (!silent) VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "[Native:{0}] Ad became INVISIBLE after {1:F1}s", GameObject.Name, GetAdDisplayDuration()));
        isAdCurrentlyVisible = false;
        StopAutoRefresh();
    }

    public float GetAdDisplayDuration() => isAdCurrentlyVisible ? EngineTime - adDisplayStartTime : 0;

    private void StartAutoRefresh()
    {
        // Ends any wait in progress first, so at most one is running and a restart counts the full
        // interval again.
        StopAutoRefresh();
        if (autoRefreshInterval < MinAutoRefreshInterval)
        {
            VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "[Native:{0}] Adjusted refresh interval from {1}s to {2}s", GameObject.Name, autoRefreshInterval, MinAutoRefreshInterval), LogType.Warning);
            autoRefreshInterval = MinAutoRefreshInterval;
        }
        _autoRefresh = StartRoutine(AutoRefresh());
        VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "[Native:{0}] ⏰ Started auto refresh: {1}s (Count: {2}/{3})", GameObject.Name, autoRefreshInterval, currentAutoRefreshCount, maxAutoRefreshCount));
    }

    private void StopAutoRefresh()
    {
        if (_autoRefresh is null) return;
        StopRoutine(_autoRefresh);
        _autoRefresh = null;
        VM_Utils.Log(Prefix + " ⏹ Stopped auto refresh");
    }

    private IEnumerator<object?> AutoRefresh()
    {
        VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "[Native:{0}] Waiting {1}s before refresh...", GameObject.Name, autoRefreshInterval));
        yield return Wait.Seconds(autoRefreshInterval);
        // The wait is over, so the handle is dropped and a later StopAutoRefresh does not try to
        // stop this routine.
        _autoRefresh = null;
        if (!isAdCurrentlyVisible || !showNative || !GameObject.ActiveInHierarchy)
        {
            VM_Utils.Log(Prefix + " ⚠️ Auto refresh cancelled - Conditions not met", LogType.Warning);
            yield break;
        }
        // Zero or a negative maximum means no limit. With 5, the counts 0 to 4 each allow a
        // refresh, and the sixth wait to end only logs the limit. One routine makes one request;
        // the next wait starts when the new advert becomes visible.
        if (maxAutoRefreshCount <= 0 || currentAutoRefreshCount < maxAutoRefreshCount)
        {
            currentAutoRefreshCount++;
            VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "[Native:{0}] 🔄 Auto refresh triggered (Count: {1}/{2})", GameObject.Name, currentAutoRefreshCount, maxAutoRefreshCount));
            LoadNewNativeAd();
        }
        else
        {
            VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "[Native:{0}] ⚠️ Max auto refresh count reached ({1})", GameObject.Name, maxAutoRefreshCount), LogType.Warning);
        }
    }

    public void SetAutoRefresh(bool enabled, float interval)
    {
        enableAutoRefresh = enabled;
        // An interval of 30 is stored as 60, while 90 is kept. If an advert is visible, enabling
        // restarts its wait from now; otherwise BecomeVisible starts it later.
        autoRefreshInterval = Math.Max(interval, MinAutoRefreshInterval);
        if (enabled && isAdCurrentlyVisible) StartAutoRefresh();
        else StopAutoRefresh();
        VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "[Native:{0}] Auto refresh {1} with interval {2}s", GameObject.Name, enabled ? "ENABLED" : "DISABLED", autoRefreshInterval));
    }

    public void ManualRefreshAd()
    {
        if (!GameObject.ActiveInHierarchy)
        {
            VM_Utils.Log(Prefix + " Cannot manual refresh - GameObject inactive", LogType.Warning);
            return;
        }
        VM_Utils.Log(Prefix + " 🔄 Manual refresh triggered");
        // A manual refresh gives the automatic ones their full allowance back.
        currentAutoRefreshCount = 0;
        LoadNewNativeAd();
    }

    private void ReleaseAd()
    {
        if (nativeAd is { } ad)
        {
            try
            {
                // Paired with the subscription in FetchAndRender; without it a replaced advert
                // could still call OnPaid and be reported under the id of its successor.
                ad.OnPaidEvent -= OnPaid;
            }
            catch (Exception e)
            {
                VM_Utils.Log(Prefix + " Error unregistering OnPaidEvent: " + e.Message, LogType.Warning);
            }
            VM_Utils.Log(Prefix + " Cleaned up instance " + currentAdInstanceId);
            nativeAd = null;
        }
        // Reset even when no advert was held, so callers can rely on a clean waiting state after
        // this call.
        nativeAdLoaded = false;
        hasRegisteredPaidEvent = false;
        currentAdInstanceId = "";
    }

    private void OnPaid(AdValue? value)
    {
        VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "[Native:{0}] 💰 OnPaidEvent fired! Instance: {1}, Value: {2}", GameObject.Name, currentAdInstanceId, value?.Value.ToString(CultureInfo.InvariantCulture) ?? ""));
        if (value is null)
        {
            VM_Utils.Log(Prefix + " AdValue is NULL, skipping impression log", LogType.Warning);
            return;
        }
        try
        {
            // These defaults are reported when the response has no adapter details or reading them
            // throws, so the impression is still sent.
            var name = "AdMob Network";
            var id = "";
            try
            {
                if (nativeAd?.GetResponseInfo()?.LoadedAdapterResponseInfo is { } adapter)
                {
                    name = adapter.AdSourceName;
                    id = adapter.AdSourceId;
                }
            }
            catch (Exception e)
            {
                VM_Utils.Log(Prefix + " Error getting ResponseInfo: " + e.Message, LogType.Warning);
            }
            // The value arrives in millionths of the currency unit: 2500 becomes 0.0025 and is
            // logged as 0.002500.
            var amount = value.Value / 1_000_000d;
            VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "[LogNativeAdImpression:{0}] 💰 IMPRESSION LOGGED - Source: {1}, Value: ${2:F6}, Currency: {3}, InstanceId: {4}", GameObject.Name, name, amount, value.CurrencyCode, currentAdInstanceId));
            var report = AdImpressionReport.Native;
            // Copied to a local because the callback below may run later, when it needs the name
            // without going through the view's object.
            var viewName = GameObject.Name;
            if (report.SendAnalytics(this, report.Parameters(name, id, amount, value.CurrencyCode), viewName, () => VM_Utils.Log("[Native:" + viewName + "] ✓ Firebase impression logged (delayed)")))
                VM_Utils.Log("[LogNativeAdImpression:" + viewName + "] ✓ Firebase impression logged");
            report.SendAttribution(name, id, amount, value.CurrencyCode);
            VM_Utils.Log(Prefix + " ✓ AppsFlyer impression logged");
        }
        catch (Exception e)
        {
            // Stops reporting errors from travelling back into the advert's event.
            VM_Utils.Log(Prefix + " Exception in LogNativeAdImpression: " + e.Message, LogType.Error);
        }
    }
}
