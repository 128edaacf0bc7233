namespace CoreUI;

using System.Text.Json;
using System.Text.Json.Serialization;
using Mirelle.Assets;
using Mirelle.Engine;
using Mirelle.Engine.Core;

/// <summary>
/// The built-in recommendations of every theme, index theme id - 1: <see cref="hintData"/> for the normal
/// background, <see cref="switchHintData"/> for the alternate one. A missing or unreadable file gives empty
/// lists and one log line; the editor then recommends nothing.
/// </summary>
public sealed class ThemeHintsFile
{
    public const string ResourcePath = DataFiles.ThemeHints;

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    [JsonPropertyName("hintData")]
    public List<HintItemData> hintData = new();

    [JsonPropertyName("switchHintData")]
    public List<HintItemData> switchHintData = new();

    public static ThemeHintsFile Load(GameHost host)
    {
        var text = Pictures.ResourceText(host, ResourcePath);
        if (text is null) return new ThemeHintsFile();
        return Parse(text);
    }

    public static ThemeHintsFile Parse(string text)
    {
        try
        {
            var file = JsonSerializer.Deserialize<ThemeHintsFile>(text, Options) ?? new ThemeHintsFile();
            file.hintData ??= new();
            file.switchHintData ??= new();
            return file;
        }
        catch (JsonException e)
        {
            Log.Warning($"theme hints unreadable: {e.Message}");
            return new ThemeHintsFile();
        }
    }
}
