namespace CoreUI;

using System.Globalization;
using System.Numerics;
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

    private static readonly Vector2 PanelSize = new(900, 900);
    private static readonly Vector2 ButtonSize = new(360, 120);

    public TextLabel? messageTxt;
    public Button? openFolderBtn;
    public string dataFolder = "";

    public static GameObject Create(GameObject parent)
    {
        var theme = UiTheme.Current;
        var popup = new SavedStateNoticePopup();
        var message = theme.Detail("");
        message.Wrap = true;
        message.ShrinkToFit = true;
        // Only its buttons close the notice, so a stray tap cannot make the player miss it.
        var root = theme.DialogFrame(nameof(SavedStateNoticePopup), popup, PanelSize, closesOnBackdrop: false,
            new UiNode("titleTxt") { Size = (800, 120), Position = (0, 340), Label = theme.Title(Title, theme.Type.DialogTitle) },
            new UiNode("messageTxt") { Size = (800, 480), Position = (0, 40), Label = popup.messageTxt = message },
            new UiNode("openFolderBtn")
            {
                Size = ButtonSize, Position = (-200, -330),
                Image = theme.Pill(theme.Secondary, ButtonSize),
                Button = popup.openFolderBtn = new Button(),
                Children = { theme.Caption(OpenFolderCaption, theme.Secondary, ButtonSize) },
            },
            new UiNode("closeBtn")
            {
                Size = ButtonSize, Position = (200, -330),
                Image = theme.Pill(theme.Primary, ButtonSize),
                Button = popup.closeBtn = new Button(),
                Children = { theme.Caption(CloseCaption, theme.Primary, ButtonSize) },
            }.Add<EscapeTarget>())
            .Build(parent);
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
