namespace VelmoraSDK;

using Mirelle.Engine;
using Mirelle.Engine.Core;

/// <summary>
/// Where the game sends its own analytics and attribution events. Until the services layer is in, each
/// event is written to the engine log and kept in the running host's <see cref="GameEvents"/>, so the
/// flows that send events can be checked.
/// </summary>
public static class SDKManager
{
    /// <summary>An analytics event without parameters.</summary>
    public static void AddTrackingEvent(string log)
    {
        Log.Info("Firebase log: " + log);
        GameEvents.Current?.Add(GameEvents.AnalyticsSink, log);
    }

    /// <summary>An attribution event with an empty value set.</summary>
    public static void PushAFEvent(string eventName)
    {
        Log.Info("af_sendEvent " + eventName);
        GameEvents.Current?.Add(GameEvents.AttributionSink, eventName);
    }
}
