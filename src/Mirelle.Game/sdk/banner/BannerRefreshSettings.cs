namespace VelmoraSDK;

using System.Text.Json;

/// <summary>
/// Builds the refresh configuration of the banner and the medium rectangle from remote configuration: the
/// default period, the per-network periods of the JSON array, spread over every ad-source id of the
/// published source table, and the buffer size.
/// </summary>
public static class BannerRefreshSettings
{
    /// <summary>The published ad-source ids of each network, in table order.</summary>
    public static readonly (AdmobBannerNetwork Network, string[] SourceIds)[] AdSources =
    [
        (AdmobBannerNetwork.Google, ["5450213213286189855"]),
        (AdmobBannerNetwork.Applovin, ["1063618907739174004", "1328079684332308356"]),
        (AdmobBannerNetwork.Vungle, ["1953547073528090325", "4692500501762622185"]),
        (AdmobBannerNetwork.Meta, ["10568273599589928883", "11198165126854996598"]),
        (AdmobBannerNetwork.Unity, ["4970775877303683148", "7069338991535737586"]),
        (AdmobBannerNetwork.Mintegral, ["1357746574408896200", "6250601289653372374"]),
        (AdmobBannerNetwork.Ironsource, ["6925240245545091930", "1643326773739866623"]),
        (AdmobBannerNetwork.Pangle, ["4069896914521993236", "3525379893916449117"]),
    ];

    private static readonly JsonSerializerOptions Options = new() { PropertyNameCaseInsensitive = false };

    /// <summary>The configuration from the current remote values; <paramref name="what"/> is "banner" or "MREC" in the log lines.</summary>
    public static BannerRefreshConfiguration FromRemote(string what) =>
        Build(VM_Data.GetIntData(VM_Config.DEFAULT_REFRESH_RATE), VM_Data.GetStringData(VM_Config.ADSOURCE_REFRESH_RATE), VM_Data.GetIntData(VM_Config.ADS_BUFFER_SIZE), what);

    public static BannerRefreshConfiguration Build(int defaultSeconds, string? json, int buffer, string what)
    {
        var rows = Parse(json, what);
        var map = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (network, ids) in AdSources)
        {
            var seconds = defaultSeconds;
            foreach (var row in rows)
                if (string.Equals(row.network, network.ToString(), StringComparison.OrdinalIgnoreCase))
                {
                    seconds = row.refreshTime;
                    break;
                }
            foreach (var id in ids) map[id] = seconds;
        }
        return new BannerRefreshConfiguration(buffer, defaultSeconds, map);
    }

    public static List<BannerRefreshData> Parse(string? json, string what)
    {
        if (string.IsNullOrEmpty(json))
        {
            VM_Utils.Log(char.ToUpperInvariant(what[0]) + what[1..] + " refresh data is empty", LogType.Warning);
            return new();
        }
        List<BannerRefreshData> rows;
        try
        {
            rows = JsonSerializer.Deserialize<List<BannerRefreshData>>(json, Options) ?? new();
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            VM_Utils.Log("Failed to parse " + what + " refresh data: " + e.Message + "\nJSON: " + json, LogType.Error);
            return new();
        }
        // A network the table does not know changes nothing; one line says which, so a typo is found.
        var names = Enum.GetNames<AdmobBannerNetwork>();
        var unknown = rows.Where(r => !names.Contains(r.network, StringComparer.OrdinalIgnoreCase)).Select(r => r.network).ToList();
        if (unknown.Count > 0)
            VM_Utils.Log(what + " refresh data names unknown networks, left at the default period: " + string.Join(", ", unknown), LogType.Warning);
        return rows;
    }
}
