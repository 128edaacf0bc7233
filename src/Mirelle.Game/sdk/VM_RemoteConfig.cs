/*
 * Keeps a fixed table of remote keys, each with a type and a default written as text. VM_Data
 * searches Packaged when no FirebaseManager exists, then turns the default into the fallback for
 * the stored preference: the "30" of ads_interval becomes the number 30. A key added to VM_Config
 * needs an entry here too before that lookup can find it.
 */
namespace VelmoraSDK;

/// <summary>
/// The packaged list of remote keys with their defaults: every key the game reads through
/// <see cref="VM_Data"/>, plus the two documents handed to the catalogue and the backgrounds.
/// </summary>
public sealed class VM_RemoteConfig
{
    public const string ResourcePath = "RemoteConfig/RemoteConfigData";

    private readonly RemoteConfigData[] _data;

    /// <summary>
    /// Copies the sequence, so later changes to the caller's collection do not reach this list.
    /// </summary>
    public VM_RemoteConfig(IEnumerable<RemoteConfigData> data) => _data = data.ToArray();

    public IReadOnlyList<RemoteConfigData> Data => _data;

    /// <summary>The game's own defaults.</summary>
    public static VM_RemoteConfig Packaged { get; } = new(
    [
        new(VM_Config.FIREBASE_ADS_INTER_TIME, DATA_TYPE.NUMBER, "30"),
        new(VM_Config.FIREBASE_RESUME_ADS, DATA_TYPE.BOOLEAN, "true"),
        new(VM_Config.HIDE_INTER_ADS, DATA_TYPE.BOOLEAN, "false"),
        new(VM_Config.SHOW_INTER_ADS_LOADING, DATA_TYPE.BOOLEAN, "true"),
        new(VM_Config.SHOW_NATIVE_FULLSCREEN, DATA_TYPE.BOOLEAN, "false"),
        new(VM_Config.SHOW_BANNER_TYPE, DATA_TYPE.NUMBER, "0"),
        new(VM_Config.SHOW_MREC_ADMOB, DATA_TYPE.BOOLEAN, "false"),
        new(VM_Config.SHOW_OPEN_ADS, DATA_TYPE.BOOLEAN, "true"),
        new(VM_Config.SHOW_OPEN_ADS_FIRST_OPEN, DATA_TYPE.BOOLEAN, "false"),
        new(VM_Config.HIEN_QC, DATA_TYPE.BOOLEAN, "true"),
        new(VM_Config.TIME_RELOAD_COLLAP_AD, DATA_TYPE.NUMBER, "30"),
        new(VM_Config.DEFAULT_REFRESH_RATE, DATA_TYPE.NUMBER, "30"),
        new(VM_Config.ADSOURCE_REFRESH_RATE, DATA_TYPE.STRING, "[]"),
        new(VM_Config.ADS_BUFFER_SIZE, DATA_TYPE.NUMBER, "2"),
        new(VM_Config.FIREBASE_RATING_POPUP, DATA_TYPE.BOOLEAN, "true"),
        new(VM_Config.FIREBASE_RATING_LOCATION, DATA_TYPE.NUMBER, "2"),
        new(VM_Config.CLICK_ITEM_SHOW_ADS, DATA_TYPE.BOOLEAN, "false"),
        new(VM_Config.DATA_ITEM, DATA_TYPE.STRING, ""),
        new(VM_Config.BG_REMOTE_CONFIG, DATA_TYPE.STRING, ""),
    ]);

    /// <summary>
    /// Scans in list order with an exact, case-sensitive match, so the first of two entries with
    /// the same key wins. Null means unknown key, which VM_Data turns into 0, false or null.
    /// </summary>
    public RemoteConfigData? Find(string key)
    {
        foreach (var entry in _data)
            if (string.Equals(entry.VariableName, key, StringComparison.Ordinal)) return entry;
        return null;
    }
}
