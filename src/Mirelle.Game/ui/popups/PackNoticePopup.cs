namespace CoreUI;

using System.Globalization;
using System.Numerics;
using Mirelle.Engine.Scenes;
using SimpleDoll.Packs;

/// <summary>
/// Tells the player, once at start-up, which packs or pack items were skipped and why, with a button
/// that opens the packs folder.
/// </summary>
public sealed class PackNoticePopup : FolderNoticePopup
{
    public const string Title = "Item packs";

    /// <summary>Reasons listed one by one; the rest are counted.</summary>
    public const int ListedReasons = 6;

    private static readonly Vector2 PanelSize = new(940, 1060);

    public static GameObject Create(GameObject parent) => Build<PackNoticePopup>(parent, Title, PanelSize);

    public void Show(IReadOnlyList<PackRejection> skipped, string packsFolder) => Show(Message(skipped), packsFolder);

    // The packs folder may have gone since the scan.
    protected override bool CanOpen(string path) => base.CanOpen(path) && Directory.Exists(path);

    /// <summary>The player's words: what was skipped and why, the first few one a line.</summary>
    public static string Message(IReadOnlyList<PackRejection> skipped)
    {
        var lines = new List<string>
        {
            skipped.Count == 1 ? "One thing in your item packs was skipped:" : $"{skipped.Count.ToString(CultureInfo.InvariantCulture)} things in your item packs were skipped:",
        };
        foreach (var r in skipped.Take(ListedReasons))
            lines.Add(r.Item is null ? $"• {r.Pack}: {r.Reason}" : $"• {r.Pack} / {r.Item}: {r.Reason}");
        if (skipped.Count > ListedReasons) lines.Add($"…and {(skipped.Count - ListedReasons).ToString(CultureInfo.InvariantCulture)} more.");
        lines.Add("Everything else in the packs is in the wardrobe.");
        return string.Join("\n", lines);
    }
}
