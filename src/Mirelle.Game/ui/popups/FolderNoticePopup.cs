namespace CoreUI;

using System.Numerics;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// A start-up notice the player must close by hand: a title, a message that wraps and shrinks to fit,
/// a button that opens a folder on the desktop and a close button.
/// </summary>
public abstract class FolderNoticePopup : BasePopupController
{
    public const string OpenFolderCaption = "Open folder";
    public const string CloseCaption = "Close";

    private static readonly Vector2 ButtonSize = new(360, 120);

    public TextLabel? messageTxt;
    public Button? openFolderBtn;

    /// <summary>The folder the open button shows; empty means the button does nothing.</summary>
    public string folder = "";

    protected static GameObject Build<T>(GameObject parent, string title, Vector2 panelSize) where T : FolderNoticePopup, new()
    {
        var theme = UiTheme.Current;
        var popup = new T();
        var message = theme.Detail("");
        message.Wrap = true;
        message.ShrinkToFit = true;
        var inner = panelSize.X - 100;
        var buttonsY = -panelSize.Y / 2 + 120;
        // Only its buttons close the notice, so a stray tap cannot make the player miss it.
        var root = theme.DialogFrame(typeof(T).Name, popup, panelSize, closesOnBackdrop: false,
            new UiNode("titleTxt") { Size = (inner, 120), Position = (0, panelSize.Y / 2 - 110), Label = theme.Title(title, theme.Type.DialogTitle) },
            new UiNode("messageTxt") { Size = (inner, panelSize.Y - 420), Position = (0, 40), Label = popup.messageTxt = message },
            new UiNode("openFolderBtn")
            {
                Size = ButtonSize, Position = (-200, buttonsY),
                Image = theme.Pill(theme.Secondary, ButtonSize),
                Button = popup.openFolderBtn = new Button(),
                Children = { theme.Caption(OpenFolderCaption, theme.Secondary, ButtonSize) },
            },
            new UiNode("closeBtn")
            {
                Size = ButtonSize, Position = (200, buttonsY),
                Image = theme.Pill(theme.Primary, ButtonSize),
                Button = popup.closeBtn = new Button(),
                Children = { theme.Caption(CloseCaption, theme.Primary, ButtonSize) },
            }.Add<EscapeTarget>())
            .Build(parent);
        popup.openFolderBtn.OnClick.AddListener(popup.OnClickOpenFolder);
        return root;
    }

    protected void Show(string message, string folderToOpen)
    {
        folder = folderToOpen;
        if (messageTxt is not null) messageTxt.Text = message;
        base.Show();
    }

    public void OnClickOpenFolder()
    {
        if (!CanOpen(folder)) return;
        Host.Device.OpenUrl(new Uri(Path.GetFullPath(folder)).AbsoluteUri);
    }

    /// <summary>Whether the open button may hand the folder to the desktop.</summary>
    protected virtual bool CanOpen(string path) => path.Length > 0;
}
