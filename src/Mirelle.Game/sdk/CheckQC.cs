namespace VelmoraSDK;

using System.Globalization;
using CoreUI;
using Mirelle.Engine.Core;

/// <summary>
/// The master switch for adverts ("hien_qc"), seeded once per install from <see cref="_isEnableQC"/> and then
/// owned by remote configuration. After the first remote-configuration result it runs the consent flow and
/// either starts the adverts or ends the first loading without them. The command line's --no-ads holds the
/// switch off for the run whatever the store says.
/// </summary>
public sealed class CheckQC : VM_Singleton<CheckQC>
{
    public bool _isEnableQC = true;
    public bool _isAndroidPlatform;

    private bool _subscribed;

    protected override void Awake()
    {
        base.Awake();
        var prefs = Host.Prefs;
        if (prefs.GetInt(VM_Config.REMOTE_CHECK_QC, 0) != 1)
        {
            prefs.SetInt(VM_Config.HIEN_QC, VM_Utils.BoolToInt(_isEnableQC));
            prefs.SetInt(VM_Config.REMOTE_CHECK_QC, 1);
        }
        FirebaseManager.OnRemoteConfigFetched += OnRemoteConfigFetched;
        _subscribed = true;
        _isAndroidPlatform = true;
    }

    protected override void OnDestroy()
    {
        if (_subscribed) FirebaseManager.OnRemoteConfigFetched -= OnRemoteConfigFetched;
        base.OnDestroy();
    }

    /// <summary>Whether adverts may run at all.</summary>
    public static bool CheckCondition()
    {
        if (!SdkSettings.For(Mirelle.Engine.GameHost.Current).AdsEnabled) return false;
        var qc = Exists() ? Instance : null;
        return qc is { _isAndroidPlatform: false } || VM_Data.GetBoolData(VM_Config.HIEN_QC);
    }

    public static bool CheckUniqueKey(string eventName) => Mirelle.Engine.GameHost.Current?.Prefs.GetInt(eventName, 0) == 1;

    public static void SetUniqueKey(string eventName) => Mirelle.Engine.GameHost.Current?.Prefs.SetInt(eventName, 1);

    public static int BoolToInt(bool input) => VM_Utils.BoolToInt(input);

    public static bool IntToBool(int input) => VM_Utils.IntToBool(input);

    private void OnRemoteConfigFetched(bool success)
    {
        FirebaseManager.OnRemoteConfigFetched -= OnRemoteConfigFetched;
        _subscribed = false;
        VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, "Check QC Receive firebase result {0}", success));
        var time = Host.Time;
        UMPManager.Instance?.InitUMP(ConsentSettled, () => time.TimeScale = 0, () => time.TimeScale = 1);
    }

    private void ConsentSettled()
    {
        if (CheckCondition())
        {
            VM_Utils.Log("Check QC Done, value true");
            FirebaseManager.Instance?.InitAds();
            return;
        }
        VM_Utils.Log("Check QC Done, value false");
        try
        {
            UIManager.Instance?.EndFirstLoading(true);
        }
        catch (Exception e)
        {
            Log.Warning($"Check QC: ending the first loading failed: {e.Message}");
        }
    }
}
