/*
 * Builds the services' settings in three layers: the SdkSettings defaults, then the knobs in the
 * file, then the command line. Read finds the section and applies the last layer, while
 * FromSection goes through the knobs and replaces the settings record with a changed copy for each
 * good one. The typed readers share one convention: they return the value, or log the problem and
 * return null, which leaves the settings as they were.
 */
namespace Mirelle.Desktop.Settings;

using System.Globalization;
using System.Text.Json;
using Mirelle.Desktop.CommandLine;
using Mirelle.Engine.Core;
using VelmoraSDK;

/// <summary>
/// The "services" section of settings.json: the knobs of the ads-and-services stand-ins. The section is read
/// leniently, one knob at a time, so a bad value costs only that knob (its default and one log line), never
/// the window settings beside it. The command line wins over every knob.
/// </summary>
public static class ServiceKnobs
{
    public const string Section = "services";

    public static SdkSettings Read(DesktopSettings? file, DesktopOptions options)
    {
        var settings = new SdkSettings();
        // DesktopSettings has no property for this section, so it arrives among the unknown keys.
        // The lookup is by exact name, and a missing file or section leaves the defaults.
        if (file?.Unknown is { } sections && sections.TryGetValue(Section, out var section))
            settings = FromSection(section, settings);
        // Ads can only be switched off from here: NoAds overrides a true, but its absence does not
        // override a false in the file. The others fall back only on null, so an AdFill of 0 still
        // beats 0.5 in the file.
        return settings with
        {
            AdsEnabled = settings.AdsEnabled && !options.NoAds,
            FillRate = options.AdFill ?? settings.FillRate,
            RemoteConfig = options.RemoteConfig ?? settings.RemoteConfig,
            Seed = options.Seed ?? settings.Seed,
        };
    }

    private static SdkSettings FromSection(JsonElement section, SdkSettings s)
    {
        if (section.ValueKind != JsonValueKind.Object)
        {
            Log.Warning($"settings: \"{Section}\" is not an object; the services run with their defaults");
            return s;
        }
        // A repeated knob is read each time: adFill 0.5 followed by 0.8 gives 0.8, while 0.5
        // followed by 2 stays at 0.5, because the refused value changes nothing.
        foreach (var knob in section.EnumerateObject())
        {
            var v = knob.Value;
            // Names match by exact case. A new knob needs an arm here, or it is logged as unknown.
            s = knob.Name switch
            {
                "ads" => Bool(knob.Name, v) is { } ads ? s with { AdsEnabled = ads } : s,
                "adFill" => Number(knob.Name, v, 0, 1) is { } fill ? s with { FillRate = fill } : s,
                "adLatencyMin" => Number(knob.Name, v, 0, 60) is { } min ? s with { MinLatency = (float)min } : s,
                "adLatencyMax" => Number(knob.Name, v, 0, 60) is { } max ? s with { MaxLatency = (float)max } : s,
                "interstitialCloseDelay" => Number(knob.Name, v, 0, 60) is { } close ? s with { InterstitialCloseDelay = (float)close } : s,
                "rewardedSeconds" => Number(knob.Name, v, 0, 120) is { } watch ? s with { RewardedSeconds = (float)watch } : s,
                "remoteConfig" => Text(knob.Name, v) is { } remote ? s with { RemoteConfig = remote } : s,
                "consentRequired" => Bool(knob.Name, v) is { } consent ? s with { ConsentRequired = consent } : s,
                "collectorUrl" => Url(knob.Name, v) is { } url ? s with { CollectorUrl = url } : s,
                "showFps" => Bool(knob.Name, v) is { } fps ? s with { ShowFps = fps } : s,
                _ => Unknown(knob.Name, s),
            };
        }
        return s;
    }

    /// <summary>
    /// Returns the settings unchanged so that the warning can stand as an arm of the switch
    /// expression.
    /// </summary>
    private static SdkSettings Unknown(string name, SdkSettings s)
    {
        Log.Warning($"settings: unknown services knob \"{name}\" ignored");
        return s;
    }

    private static bool? Bool(string name, JsonElement v)
    {
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        Bad(name, "true or false");
        return null;
    }

    /// <summary>
    /// Both bounds are included, so adFill accepts 0 and 1 but refuses 1.01. The kind is tested
    /// first because TryGetDouble throws on an element that is not a number; a quoted "0.5" is
    /// therefore refused, not converted.
    /// </summary>
    private static double? Number(string name, JsonElement v, double min, double max)
    {
        if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && d >= min && d <= max) return d;
        Bad(name, $"a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}");
        return null;
    }

    private static string? Text(string name, JsonElement v)
    {
        if (v.ValueKind == JsonValueKind.String && v.GetString() is { Length: > 0 } text) return text;
        Bad(name, "a non-empty text");
        return null;
    }

    /// <summary>
    /// The scheme test is needed because other absolute URIs, such as file paths, parse too. The
    /// result is the parsed form, so a bare host gains a trailing slash.
    /// </summary>
    private static string? Url(string name, JsonElement v)
    {
        if (v.ValueKind == JsonValueKind.String && Uri.TryCreate(v.GetString(), UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            return uri.ToString();
        Bad(name, "an http(s) URL");
        return null;
    }

    private static void Bad(string name, string expected) =>
        Log.Warning($"settings: services knob \"{name}\" is not {expected}; using its default");
}
