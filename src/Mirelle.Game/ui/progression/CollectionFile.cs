namespace CoreUI;

using System.Text.Json;
using Mirelle.Assets;
using Mirelle.Engine;
using Mirelle.Engine.Core;

/// <summary>
/// The collection's built-in themes. A missing or unreadable file gives no themes and one log line: every
/// page is then empty, but the screen still opens and pages.
/// </summary>
public static class CollectionFile
{
    public const string ResourcePath = DataFiles.Collection;

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static List<CollectionData> Load(GameHost host)
    {
        if (Pictures.ResourceText(host, ResourcePath) is { } text) return Parse(text);
        Log.Warning($"collection themes missing ({ResourcePath}), the collection is empty");
        return new List<CollectionData>();
    }

    /// <summary>The themes of <paramref name="text"/>; empty entries and empty names are dropped.</summary>
    public static List<CollectionData> Parse(string text)
    {
        try
        {
            var themes = JsonSerializer.Deserialize<List<CollectionData?>>(text, Options) ?? new List<CollectionData?>();
            var kept = themes.OfType<CollectionData>().ToList();
            foreach (var theme in kept)
            {
                theme.topic ??= "";
                theme.names = theme.names?.Where(n => !string.IsNullOrEmpty(n)).ToList() ?? new List<string>();
            }
            return kept;
        }
        catch (JsonException e)
        {
            Log.Warning($"collection themes unreadable, the collection is empty: {e.Message}");
            return new List<CollectionData>();
        }
    }
}
