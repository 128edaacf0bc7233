namespace CoreUI;

using System.Globalization;
using System.Numerics;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Storage;

/// <summary>
/// Tells the player, once at start-up, that the saved progress could not be read (and what was recovered)
/// or that this run will not be saved, with a button that opens the data folder.
/// </summary>
public sealed class SavedStateNoticePopup : FolderNoticePopup
{
    public const string Title = "Saved progress";

    private static readonly Vector2 PanelSize = new(900, 900);

    public static GameObject Create(GameObject parent) => Build<SavedStateNoticePopup>(parent, Title, PanelSize);

    public void Show(StorageNotice notice) => Show(Message(notice), notice.DataFolder);

    /// <summary>The player's words for a notice: what happened to the saved file, and whether this run is saved.</summary>
    public static string Message(StorageNotice notice)
    {
        var lines = new List<string>();
        if (notice.KeptCopy is { } copy)
        {
            lines.Add($"Your saved progress could not be read. A copy was kept as {Path.GetFileName(copy)}.");
            lines.Add(notice.Recovered == 1
                ? "1 saved value was recovered."
                : notice.Recovered.ToString(CultureInfo.InvariantCulture) + " saved values were recovered.");
        }
        if (notice.NotSavedReason is { } reason) lines.Add($"Progress will not be saved this time: {reason}.");
        return string.Join("\n", lines);
    }
}
