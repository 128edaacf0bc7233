/*
 * Decides when an interstitial may open and counts its displays, while the inherited waterfall
 * handles the ad units. InitializeInterstitialAds hands over both unit ids. Update grows
 * _timeInter, which ShowInterstitial compares with the stored interval before it calls ShowNext.
 * The timer returns to zero when an advert is hidden or ResetTimer is called.
 */
namespace VelmoraSDK;

using System.Globalization;
using CoreUI;
using Mirelle.Engine.Scenes;

/// <summary>
/// Interstitials in the two-unit waterfall, with a minimum interval ("ads_interval") since the last
/// full-screen advert before a show that is not a resume.
/// </summary>
public sealed class AdmobInterstitials : FullScreenWaterfall
{
    /// <summary>Display counts up to this one each send a numbered attribution event.</summary>
    public const int NumberedDisplayEvents = 20;

    public float _timeInter;

    protected override string LogName => "Interstitials";

    protected override AdFormat Format => AdFormat.Interstitial;

    protected override string ImpressionPrefix => "Interstitial_";

    protected override string LoadedEvent(bool highFloor) => highFloor ? "af_inters_api_called_highfloor" : "af_inters_api_called_auto";

    protected override string StatusLine() => string.Format(CultureInfo.InvariantCulture, "  - Time Inter: {0}", _timeInter);

    /// <summary>
    /// Adds Time.DeltaTime, not the unscaled delta that AdCreativeView counts down with.
    /// </summary>
    protected override void Update() => _timeInter += Time.DeltaTime;

    public void InitializeInterstitialAds()
    {
        var facade = MediationManager.Instance;
        Initialize(facade?.INTERSTITIAL_HIGHFLOOR_ID ?? "", facade?.INTERSTITIAL_AUTO_ID ?? "", "InterstitialAds keys empty, Aborting");
    }

    /// <summary>
    /// Looked up on each call instead of being kept in a field.
    /// </summary>
    public int Interval => VM_Data.GetIntData(VM_Config.FIREBASE_ADS_INTER_TIME);

    public bool IsInterstitialReady() => _timeInter >= Interval && IsInterstitialResumeReady();

    public bool IsInterstitialResumeReady() => AnyUnitReady();

    public bool IsTimerReady() => _timeInter >= Interval;

    public float GetCurrentTimer() => _timeInter;

    public void ResetTimer()
    {
        _timeInter = 0;
        VM_Utils.Log(Tag + "Timer reset");
    }

    /// <summary>
    /// The new count is stored before it is reported; display 20 still sends its numbered event,
    /// display 21 only the general one.
    /// </summary>
    protected override void OnDisplayed()
    {
        SDKManager.PushAFEvent(VM_Config.AF_INTER_DISPLAYED);
        var count = VM_Data.AFInterDisplayedTime + 1;
        VM_Data.AFInterDisplayedTime = count;
        VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "ads inters displayed count {0}", count));
        if (count <= NumberedDisplayEvents)
            SDKManager.PushAFEvent(string.Format(CultureInfo.InvariantCulture, "af_inters_displayed_{0}_times", count));
    }

    // The interval counts from the end of the last advert.
    protected override void OnHidden() => _timeInter = 0;

    protected override bool CallsBackOnClose => true;

    protected override void Present(IFullScreenAd ad, string kind) => ad.Show();

    public void ShowInterstitial(bool isResume, Action<bool>? callBack)
    {
        if (!TakeCaller(callBack)) return;
        if (!_isInit)
        {
            VM_Utils.Log(Tag + "Not initialized, cannot show");
            // Without initialisation the answer is true, while a show that comes too early answers
            // false, so true does not prove that an advert appeared.
            Complete(true);
            return;
        }
        var interval = Interval;
        // With an interval of 30 and a timer of 12.5 this logs 17.5 seconds left and answers
        // false; at exactly 30 the show goes ahead. A resume skips the test.
        if (!isResume && _timeInter < interval)
        {
            VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, Tag + "threshold not reached {0} sec left", interval - _timeInter));
            Complete(false);
            return;
        }
        ShowNext(VM_Config.AF_INTER_ELIGIBLE);
    }
}
