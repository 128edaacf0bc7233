namespace SimpleDoll.Tool;

using System.Globalization;
using System.Text.Json.Serialization;
using Mirelle.Engine.Core;

/// <summary>One wearable item of a category; its skin in the doll's skeleton is named after it.</summary>
public sealed class ItemData
{
    public const char SkinSeparator = '/';
    public const char ColorSeparator = ',';
    private const int ColorChannels = 4;
    private const float ChannelMax = 255f;

    [JsonPropertyName("itemName")]
    public string itemName = "";

    [JsonPropertyName("cost")]
    public int cost;

    [JsonPropertyName("isShow")]
    public bool isShow;

    [JsonPropertyName("isDefault")]
    public bool isDefault;

    /// <summary>Colours as "r,g,b,a" with channels 0 to 255; the first is the swatch colour.</summary>
    [JsonPropertyName("colorData")]
    public string[]? colorData;

    [JsonPropertyName("categoryName")]
    public string categoryName = "";

    [JsonPropertyName("posCell")]
    public POSITION_CELL posCell;

    /// <summary>The tool-side colour list; the catalogue's JSON never carries it.</summary>
    [JsonIgnore]
    public Color[]? colors = [];

    /// <summary>The player's pack the item came from; null for the game's own items. Never in the catalogue JSON.</summary>
    [JsonIgnore]
    public string? packName;

    /// <summary>The skeleton skin of this item: category name, "/", item name.</summary>
    public string GetSkinName() => categoryName + SkinSeparator + itemName;

    /// <summary>The colour of the first <see cref="colorData"/> entry.</summary>
    /// <exception cref="FormatException">The entry is missing or has fewer than four numbers.</exception>
    public Color GetColorMain()
    {
        if (colorData is not { Length: > 0 }) throw new FormatException($"item '{GetSkinName()}' has no colour");
        return ParseColor(colorData[0]);
    }

    /// <summary>
    /// Sets the owning category and brings the two colour lists in line: the tool's colours win when it
    /// has any, otherwise they are read back from the catalogue text.
    /// </summary>
    public void UpdateData(string categoryName)
    {
        this.categoryName = categoryName;
        if (colors is { Length: > 0 })
        {
            colorData = colors.Select(FormatColor).ToArray();
        }
        else if (colorData is { Length: > 0 })
        {
            colors = colorData.Select(ParseColor).ToArray();
        }
    }

    /// <summary>Reads "r,g,b,a" (integers 0 to 255).</summary>
    /// <exception cref="FormatException">Fewer than four numbers, or one that is not an integer.</exception>
    public static Color ParseColor(string entry)
    {
        if (!TryParseColor(entry, out var color)) throw new FormatException($"colour '{entry}' is not four integers r,g,b,a");
        return color;
    }

    public static bool TryParseColor(string? entry, out Color color)
    {
        color = default;
        if (string.IsNullOrEmpty(entry)) return false;
        var parts = entry.Split(ColorSeparator);
        if (parts.Length < ColorChannels) return false;
        Span<int> v = stackalloc int[ColorChannels];
        for (var i = 0; i < ColorChannels; i++)
        {
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign,
                    CultureInfo.InvariantCulture, out v[i]))
                return false;
        }
        color = new Color(v[0] / ChannelMax, v[1] / ChannelMax, v[2] / ChannelMax, v[3] / ChannelMax);
        return true;
    }

    /// <summary>Each channel times 255, truncated, joined by ",".</summary>
    public static string FormatColor(Color c) =>
        string.Join(ColorSeparator, Truncate(c.R), Truncate(c.G), Truncate(c.B), Truncate(c.A));

    private static string Truncate(float channel) => ((int)(channel * ChannelMax)).ToString(CultureInfo.InvariantCulture);

    public override string ToString() => GetSkinName();
}
