namespace CoreUI;

using System.Globalization;
using Mirelle.Assets;
using Mirelle.Engine;
using Mirelle.Engine.Core;
using SimpleDoll;

/// <summary>
/// The usable part of the announced theme configuration. Entries naming a theme that does not exist,
/// negative weights, weights that together exceed one and recommended items missing from the catalogue
/// are left out, so the built-in data stands for them; each distinct set of problems is logged once.
/// </summary>
public sealed class ThemeConfig
{
    /// <summary>Rates may exceed one by this much before they count as a broken weighting.</summary>
    public const float RateTolerance = 1e-4f;

    private ThemeConfig(List<BackgroundConfigData> weighted, Dictionary<int, BackgroundConfigData> replacements, bool any)
    {
        Weighted = weighted;
        Replacements = replacements;
        HasEntries = any;
    }

    /// <summary>True when the announcement holds entries at all (the draw then takes its weighted path).</summary>
    public bool HasEntries { get; }

    /// <summary>The entries with a usable positive weight, in announcement order.</summary>
    public IReadOnlyList<BackgroundConfigData> Weighted { get; }

    /// <summary>Cleaned replacements by theme id.</summary>
    public IReadOnlyDictionary<int, BackgroundConfigData> Replacements { get; }

    public BackgroundConfigData? Replacement(int themeId) => Replacements.GetValueOrDefault(themeId);

    public static ThemeConfig For(UIManager? ui) => ui is null ? Empty : Check(ui.bgConfigData?.data, KnownItems(), ui.Host);

    private static readonly ThemeConfig Empty = new(new(), new(), false);

    /// <summary>
    /// Cleans <paramref name="entries"/>: <paramref name="knownItems"/> is the set of item keys of the catalogue
    /// (null skips that check). Problems go to the log of <paramref name="host"/> once per distinct text.
    /// </summary>
    public static ThemeConfig Check(IReadOnlyList<BackgroundConfigData?>? entries, IReadOnlySet<string>? knownItems, GameHost? host)
    {
        if (entries is null || entries.Count == 0) return Empty;
        var problems = new List<string>();
        var weighted = new List<BackgroundConfigData>();
        var replacements = new Dictionary<int, BackgroundConfigData>();
        var any = false;
        double sum = 0;
        foreach (var entry in entries)
        {
            if (entry is null) continue;
            any = true;
            if (entry.id < 1 || entry.id > BackgroundNames.ThemeCount)
            {
                problems.Add("unknown theme " + entry.id.ToString(CultureInfo.InvariantCulture));
                continue;
            }
            if (float.IsNaN(entry.rate) || entry.rate < 0) problems.Add($"negative weight for theme {entry.id}");
            else if (entry.rate > 0)
            {
                weighted.Add(entry);
                sum += entry.rate;
            }
            if (entry.isReplace && !replacements.ContainsKey(entry.id)) replacements[entry.id] = CleanReplacement(entry, knownItems, problems);
        }
        if (sum > 1 + RateTolerance)
        {
            problems.Add("weights add up to " + sum.ToString("0.###", CultureInfo.InvariantCulture) + ", drawing uniformly");
            weighted.Clear();
        }
        if (problems.Count > 0) Report(host, "theme config: " + string.Join("; ", problems));
        return new ThemeConfig(weighted, replacements, any);
    }

    private static BackgroundConfigData CleanReplacement(BackgroundConfigData entry, IReadOnlySet<string>? knownItems, List<string> problems)
    {
        var source = entry.replaceData ?? new ReplaceBackgroundData();
        var items = (source.itemNames ?? new List<string>()).Where(n => !string.IsNullOrEmpty(n)).ToList();
        if (knownItems is not null)
        {
            var missing = items.Where(n => !knownItems.Contains(n)).ToList();
            if (missing.Count > 0)
            {
                problems.Add($"theme {entry.id} recommends missing items {string.Join(", ", missing)}");
                items = items.Where(knownItems.Contains).ToList();
            }
        }
        return new BackgroundConfigData
        {
            version = entry.version, id = entry.id, rate = entry.rate, isReplace = true,
            replaceData = new ReplaceBackgroundData { name = source.name ?? "", description = source.description ?? "", itemNames = items },
        };
    }

    private static IReadOnlySet<string>? KnownItems()
    {
        var categories = CategoryController.CategoryData;
        if (categories.Count == 0) return null;
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var category in categories)
            foreach (var item in category.listItem ?? [])
                if (item is not null) keys.Add(ItemKey.Of(item));
        return keys;
    }

    private static void Report(GameHost? host, string line)
    {
        var seen = host?.Services.GetOrAdd(static _ => new ReportedLines()).Lines;
        if (seen is not null && !seen.Add(line)) return;
        Log.Warning(line);
    }

    private sealed class ReportedLines
    {
        public readonly HashSet<string> Lines = new(StringComparer.Ordinal);
    }
}
