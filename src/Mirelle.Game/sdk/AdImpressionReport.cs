namespace VelmoraSDK;

using System.Globalization;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;

/// <summary>
/// The paid-impression report of the formats that send their own (app-open, collapsible banner, native):
/// the same six analytics parameters and attribution record as the shared report, plus an "ad_type", with
/// each format's own log lines and re-send rule.
/// </summary>
public sealed record AdImpressionReport(string Format, string AdType, string ReadyLine, string ResendLine, string RevenueLine, float MaxResendDelay = float.MaxValue)
{
    public static AdImpressionReport OpenAds { get; } = new("Open Ads", "Open Ads",
        " AOA: Firebase ready! SendAOA impression",
        " AOA: Firebase Not ready! resend AOA impression after {0} seconds",
        " AOA: Log adRevenue - adSourceName {0} - value {1} - currencyCode {2}");

    public static AdImpressionReport CollapsibleBanner { get; } = new("Collapsible banner", "AdMob Banner Ads",
        "collapsible_banner: Firebase ready! Send collapsible_banner impression",
        "collapsible_banner: Firebase Not ready! resend collapsible_banner impression after {0} seconds",
        "collapsible_banner: Log adRevenue - adSourceName {0} - value {1} - currencyCode {2}");

    /// <summary>Native sends name their view in the re-send line, so <see cref="ResendLine"/> takes the view's name first.</summary>
    public static AdImpressionReport Native { get; } = new("Native", "Native",
        "",
        "[Native:{1}] Firebase not ready, retrying in {0}s",
        "",
        30f);

    public const float FirstResendDelay = 2f;

    /// <summary>The analytics parameters, in the order the report gives them.</summary>
    public EventParameter[] Parameters(string sourceName, string sourceId, double value, string currency) =>
    [
        EventParameter.Of("ad_platform", MediationManager.AdPlatform),
        EventParameter.Of("ad_source", sourceName),
        EventParameter.Of("ad_unit_id", sourceId),
        EventParameter.Of("ad_format", Format),
        EventParameter.Of("value", value),
        EventParameter.Of("currency", currency),
    ];

    /// <summary>Sends the analytics event now or from a re-send routine of <paramref name="owner"/>; true when sent now.</summary>
    public bool SendAnalytics(Component owner, EventParameter[] impression, string viewName = "", Action? onDelayedSent = null)
    {
        if (FirebaseManager.IsReady)
        {
            FirebaseManager.LogEvent(MediationManager.AdImpressionEvent, impression);
            if (ReadyLine.Length > 0) VM_Utils.Log(ReadyLine);
            return true;
        }
        owner.StartRoutine(Resend(impression, viewName, onDelayedSent));
        return false;
    }

    public void SendAttribution(string sourceName, string sourceId, double value, string currency)
    {
        SDKManager.LogAdRevenue(sourceName, SDKManager.MediationNetworkGoogleAdMob, value, currency,
        [
            new("ad_platform", MediationManager.AdPlatform),
            new("ad_source", sourceName),
            new("ad_unit_name", sourceId),
            new("ad_format", Format),
            new("value", value.ToString(CultureInfo.InvariantCulture)),
            new("currency", currency),
            new("ad_type", AdType),
        ]);
        if (RevenueLine.Length > 0) VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, RevenueLine, sourceName, value, currency));
    }

    private IEnumerator<object?> Resend(EventParameter[] impression, string viewName, Action? onDelayedSent)
    {
        var delay = FirstResendDelay;
        while (true)
        {
            VM_Utils.Log(string.Format(CultureInfo.InvariantCulture, ResendLine, delay, viewName));
            yield return Wait.Seconds(delay);
            if (FirebaseManager.IsReady)
            {
                FirebaseManager.LogEvent(MediationManager.AdImpressionEvent, impression);
                onDelayedSent?.Invoke();
                yield break;
            }
            delay = Math.Min(delay * 2, MaxResendDelay);
        }
    }
}
