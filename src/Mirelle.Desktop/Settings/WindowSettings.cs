namespace Mirelle.Desktop.Settings;

using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>The window as the player left it: client size and position in desktop pixels, and full screen.</summary>
public sealed class WindowSettings
{
    public int? Width { get; set; }
    public int? Height { get; set; }
    public int? X { get; set; }
    public int? Y { get; set; }
    public bool FullScreen { get; set; }

    /// <summary>Keys this version does not know, written back as they were.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement>? Unknown { get; set; }
}
