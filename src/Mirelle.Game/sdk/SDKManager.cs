namespace VelmoraSDK;

/// <summary>
/// Attribution and game analytics: starts both services and sends the game's attribution events. Analytics
/// events go through <see cref="AddTrackingEvent"/> to <see cref="FirebaseManager"/>.
/// </summary>
public sealed class SDKManager : VM_Singleton<SDKManager>
{
    public const string GameAnalyticsStartEvent = "session_start";
    public const string AdRevenueEvent = "ad_revenue";

    /// <summary>The attribution service's code for the ad mediation network.</summary>
    public const string MediationNetworkGoogleAdMob = "googleadmob";

    protected override void Start()
    {
        GameEvents.Current?.Add(GameEvents.GameAnalyticsSink, GameAnalyticsStartEvent);
        VM_Utils.Log("GameAnalytics Started");
        VM_Utils.Log("AppsFlyerAdRevenue Started");
    }

    /// <summary>An attribution event with an empty value set.</summary>
    public static void PushAFEvent(string eventName)
    {
        GameEvents.Current?.Add(GameEvents.AttributionSink, eventName);
        if (VM_Utils.IsLogging) VM_Utils.Log("af_sendEvent " + eventName);
    }

    /// <summary>An attribution event with its values, in the order given.</summary>
    public static void PushAFEvent(string eventName, IReadOnlyList<KeyValuePair<string, string>> eventValue) =>
        GameEvents.Current?.Add(GameEvents.AttributionSink, eventName, eventValue.Select(p => EventParameter.Of(p.Key, p.Value)).ToArray());

    /// <summary>An analytics event without parameters.</summary>
    public static void AddTrackingEvent(string log) => FirebaseManager.Instance?.LogEvent(log);

    /// <summary>The attribution service's ad-revenue record: who paid, through which mediation, how much, and the report's values.</summary>
    public static void LogAdRevenue(string monetizationNetwork, string mediationNetwork, double revenue, string currency,
        IReadOnlyList<KeyValuePair<string, string>> additional)
    {
        var parameters = new EventParameter[4 + additional.Count];
        parameters[0] = EventParameter.Of("monetization_network", monetizationNetwork);
        parameters[1] = EventParameter.Of("mediation_network", mediationNetwork);
        parameters[2] = EventParameter.Of("revenue", revenue);
        // The record's own currency is named apart from the report's "currency", so an event line never repeats a key.
        parameters[3] = EventParameter.Of("revenue_currency", currency);
        for (var i = 0; i < additional.Count; i++) parameters[4 + i] = EventParameter.Of(additional[i].Key, additional[i].Value);
        GameEvents.Current?.Add(GameEvents.AttributionSink, AdRevenueEvent, parameters);
    }
}
