namespace VelmoraSDK;

using System.Globalization;
using Mirelle.Engine;
using Mirelle.Engine.Core;

/// <summary>
/// Typed reads of the remote settings as the preferences store mirrors them. Until remote configuration
/// fetches anything, a key reads as its packaged default; a key the package does not list reads as 0, false
/// or nothing, with a warning.
/// </summary>
public static class VM_Data
{
    public const string RatingPopup = "rating_popup";
    public const string RatingLocation = "rating_location";

    /// <summary>The packaged defaults of the keys read so far.</summary>
    private static readonly Dictionary<string, string> Defaults = new(StringComparer.Ordinal)
    {
        [RatingPopup] = "true",
        [RatingLocation] = "2",
    };

    public static int GetIntData(string key)
    {
        if (!Defaults.TryGetValue(key, out var fallback)) return NotFound(key, 0);
        var value = int.TryParse(fallback, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        return GameHost.Current?.Prefs.GetInt(key, value) ?? value;
    }

    public static bool GetBoolData(string key)
    {
        if (!Defaults.TryGetValue(key, out var fallback)) return NotFound(key, false);
        var value = string.Equals(fallback, "true", StringComparison.OrdinalIgnoreCase) ? 1 : 0;
        return (GameHost.Current?.Prefs.GetInt(key, value) ?? value) == 1;
    }

    private static T NotFound<T>(string key, T empty)
    {
        Log.Warning("====> Velmora SDK: Fetching Remote Config Data Key " + key + " not found!");
        return empty;
    }
}
