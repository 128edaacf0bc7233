namespace VelmoraSDK;

using System.Globalization;
using Mirelle.Engine;

/// <summary>
/// Typed reads of the remote settings as the preferences store mirrors them, with the packaged default as
/// fallback. A key the packaged list does not carry reads as 0, false or nothing, with a warning.
/// </summary>
public static class VM_Data
{
    public const string RatingPopup = VM_Config.FIREBASE_RATING_POPUP;
    public const string RatingLocation = VM_Config.FIREBASE_RATING_LOCATION;

    public static int GetIntData(string key)
    {
        if (Find(key) is not { } entry) return NotFound(key, 0);
        var fallback = int.TryParse(entry.DefaultValue, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        return Prefs?.GetInt(entry.VariableName, fallback) ?? fallback;
    }

    public static bool GetBoolData(string key)
    {
        if (Find(key) is not { } entry) return NotFound(key, false);
        var fallback = VM_Utils.BoolToInt(VM_Utils.StringToBool(entry.DefaultValue));
        return (Prefs?.GetInt(entry.VariableName, fallback) ?? fallback) == 1;
    }

    public static string? GetStringData(string key)
    {
        if (Find(key) is not { } entry) return NotFound<string?>(key, null);
        return Prefs?.GetString(entry.VariableName, entry.DefaultValue) ?? entry.DefaultValue;
    }

    /// <summary>Interstitials displayed since install.</summary>
    public static int AFInterDisplayedTime
    {
        get => Prefs?.GetInt(VM_Config.AF_INTER_DISPLAYED_TIMES, 0) ?? 0;
        set => Prefs?.SetInt(VM_Config.AF_INTER_DISPLAYED_TIMES, value);
    }

    /// <summary>The ad-enable flag offered to the game.</summary>
    public static bool MediationEnableAd
    {
        get => (Prefs?.GetInt(VM_Config.MEDIATION_ENABLE_AD, 1) ?? 1) == 1;
        set => Prefs?.SetInt(VM_Config.MEDIATION_ENABLE_AD, VM_Utils.BoolToInt(value));
    }

    private static Mirelle.Engine.Storage.IPreferences? Prefs => GameHost.Current?.Prefs;

    // Without a running services object the packaged list is the asset.
    private static RemoteConfigData? Find(string key) =>
        FirebaseManager.Exists() ? FirebaseManager.Instance?.GetRemoteConfigData(key) : VM_RemoteConfig.Packaged.Find(key);

    private static T NotFound<T>(string key, T empty)
    {
        VM_Utils.Log("Fetching Remote Config Data Key " + key + " not found!", LogType.Warning);
        return empty;
    }
}
