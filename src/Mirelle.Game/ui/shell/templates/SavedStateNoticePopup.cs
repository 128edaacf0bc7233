namespace CoreUI;

using System.Globalization;
using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Storage;
using Mirelle.Engine.Ui;

/// <summary>
/// Tells the player, once at start-up, that the saved progress could not be read (and what was recovered)
/// or that this run will not be saved, with a button that opens the data folder.
/// </summary>
public sealed class SavedStateNoticePopup : BasePopupController
{
    public const string Title = "Saved progress";
    public const string OpenFolderCaption = "Open folder";
    public const string CloseCaption = "Close";

    private static readonly Color PanelColor = Color.FromHex("#FFF8FB");
    private static readonly Color TitleColor = Color.FromHex("#E0607E");
    private static readonly Color MessageColor = Color.FromHex("#7A5C8E");
    private static readonly Color OpenFill = Color.FromHex("#B58CD8");
    private static readonly Color CloseFill = Color.FromHex("#F07AA0");

    public TextLabel? messageTxt;
    public Button? openFolderBtn;
    public string dataFolder = "";

    public static GameObject Create(GameObject parent)
    {
        var root = UiBuild.Fill(parent, nameof(SavedStateNoticePopup));
        var popup = root.AddComponent<SavedStateNoticePopup>();

        var shadow = UiBuild.Fill(root, "shadowImg");
        popup.shadowImg = UiBuild.Image(shadow, null, new Color(0, 0, 0, 0), raycast: true);

        var content = UiBuild.Rect(root, "content", new Vector2(900, 900));
        // The panel takes its own taps; the notice is closed only by its buttons, so it is not missed.
        UiBuild.Image(content, null, PanelColor, raycast: true).CornerRadius = 56;
        popup.content = content;
        UiBuild.Label(UiBuild.Rect(content, "titleTxt", new Vector2(800, 120), new Vector2(0, 340)), Title, 72, TitleColor);
        var message = UiBuild.Label(UiBuild.Rect(content, "messageTxt", new Vector2(800, 480), new Vector2(0, 40)), "", 42, MessageColor,
            FontWeight.Medium);
        message.Wrap = true;
        message.ShrinkToFit = true;
        popup.messageTxt = message;
        popup.openFolderBtn = UiBuild.PillButton(content, "openFolderBtn", OpenFolderCaption, new Vector2(360, 120), new Vector2(-200, -330),
            OpenFill, Color.White);
        popup.closeBtn = UiBuild.PillButton(content, "closeBtn", CloseCaption, new Vector2(360, 120), new Vector2(200, -330), CloseFill, Color.White);
        popup.closeBtn.AddComponent<EscapeTarget>();
        popup.openFolderBtn.OnClick.AddListener(popup.OnClickOpenFolder);
        return root;
    }

    public void Show(StorageNotice notice)
    {
        dataFolder = notice.DataFolder;
        if (messageTxt is not null) messageTxt.Text = Message(notice);
        base.Show();
    }

    public void OnClickOpenFolder()
    {
        if (dataFolder.Length == 0) return;
        Host.Device.OpenUrl(new Uri(Path.GetFullPath(dataFolder)).AbsoluteUri);
    }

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
