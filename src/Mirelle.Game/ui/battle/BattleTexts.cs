namespace CoreUI;

using System.Text.Json;
using System.Text.Json.Serialization;
using Mirelle.Assets;
using Mirelle.Engine;
using Mirelle.Engine.Core;

/// <summary>
/// The battle's texts from the built-in resources: the theme cards' titles and sentences, the opponents'
/// names and the audience's comments. Missing or unreadable files leave the built-in defaults and one log line.
/// </summary>
public sealed class BattleTexts
{
    public const string NamesPath = DataFiles.OpponentNames;
    public const string ThemesPath = DataFiles.BattleThemes;
    public const string CommentsPath = DataFiles.BattleComments;

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>Titles by theme id - 1.</summary>
    public IReadOnlyList<string> Titles { get; private init; } = DefaultTitles;

    /// <summary>The name list, one per line as written.</summary>
    public string Names { get; private init; } = "";

    /// <summary>The audience's comments, one per line.</summary>
    public IReadOnlyList<string> Comments { get; private init; } = [];

    public static readonly IReadOnlyList<string> DefaultTitles =
        ["Party", "Beach", "Spring Garden", "Concert", "Stage", "Lounge", "Sunset", "Gym", "Fantasy Castle", "Cosy Home"];

    public static BattleTexts For(GameHost host) => host.Services.GetOrAdd(static h => Load(h));

    public static BattleTexts Load(GameHost host)
    {
        var titles = DefaultTitles;
        if (Pictures.ResourceText(host, ThemesPath) is { } json)
        {
            try
            {
                var file = JsonSerializer.Deserialize<ThemesFile>(json, Options);
                var read = file?.themes?.OrderBy(t => t.id).Select(t => t.title ?? "").ToList();
                if (read is { Count: BackgroundNames.ThemeCount } && read.All(t => t.Length > 0)) titles = read;
                else Log.Warning("battle themes file does not name ten themes; using the built-in titles");
            }
            catch (JsonException e)
            {
                Log.Warning($"battle themes unreadable: {e.Message}");
            }
        }
        var comments = (Pictures.ResourceText(host, CommentsPath) ?? "")
            .Split('\n').Select(l => l.Trim('\r', ' ', '\t')).Where(l => l.Length > 0).ToList();
        return new BattleTexts { Titles = titles, Names = Pictures.ResourceText(host, NamesPath) ?? "", Comments = comments };
    }

    public string Title(int themeId) => themeId >= 1 && themeId <= Titles.Count ? Titles[themeId - 1] : "";

    private sealed class ThemesFile
    {
        [JsonPropertyName("themes")]
        public List<ThemeEntry>? themes = new();
    }

    private sealed class ThemeEntry
    {
        [JsonPropertyName("id")]
        public int id { get; set; }

        [JsonPropertyName("title")]
        public string? title { get; set; }
    }
}
