namespace Mirelle.Desktop.Settings;

using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// The player's desktop settings in settings.json. Sections this version does not know (the services'
/// knobs, a newer version's keys) are kept and written back untouched.
/// </summary>
public sealed class DesktopSettings
{
    public WindowSettings? Window { get; set; }

    /// <summary>The game's store page the rating invitation opens; none means the invitation only closes.</summary>
    public string? StorePageUrl { get; set; }

    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}
