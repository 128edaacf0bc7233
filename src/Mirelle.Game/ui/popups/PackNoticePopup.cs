namespace CoreUI;

using System.Globalization;
using System.Numerics;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;
using SimpleDoll.Packs;

/// <summary>
/// Tells the player, once at start-up, which packs or pack items were skipped and why, with a button
/// that opens the packs folder.
/// </summary>
public sealed class PackNoticePopup : BasePopupController
{
    public const string Title = "Item packs";
    public const string OpenFolderCaption = "Open folder";
    public const string CloseCaption = "Close";

    /// <summary>Reasons listed one by one; the rest are counted.</summary>
    public const int ListedReasons = 6;

    private static readonly Vector2 PanelSize = new(940, 1060);
    private static readonly Vector2 ButtonSize = new(360, 120);

    public TextLabel? messageTxt;
    public Button? openFolderBtn;
    public string packsFolder = "";

    public static GameObject Create(GameObject parent)
    {
        var theme = UiTheme.Current;
        var popup = new PackNoticePopup();
        var message = theme.Detail("");
        message.Wrap = true;
        message.ShrinkToFit = true;
        var root = theme.DialogFrame(nameof(PackNoticePopup), popup, PanelSize, closesOnBackdrop: false,
            new UiNode("titleTxt") { Size = (840, 120), Position = (0, 420), Label = theme.Title(Title, theme.Type.DialogTitle) },
            new UiNode("messageTxt") { Size = (840, 640), Position = (0, 40), Label = popup.messageTxt = message },
            new UiNode("openFolderBtn")
            {
                Size = ButtonSize, Position = (-200, -410),
                Image = theme.Pill(theme.Secondary, ButtonSize),
                Button = popup.openFolderBtn = new Button(),
                Children = { theme.Caption(OpenFolderCaption, theme.Secondary, ButtonSize) },
            },
            new UiNode("closeBtn")
            {
                Size = ButtonSize, Position = (200, -410),
                Image = theme.Pill(theme.Primary, ButtonSize),
                Button = popup.closeBtn = new Button(),
                Children = { theme.Caption(CloseCaption, theme.Primary, ButtonSize) },
            }.Add<EscapeTarget>())
            .Build(parent);
        popup.openFolderBtn.OnClick.AddListener(popup.OnClickOpenFolder);
        return root;
    }

    public void Show(IReadOnlyList<PackRejection> skipped, string folder)
    {
        packsFolder = folder;
        if (messageTxt is not null) messageTxt.Text = Message(skipped);
        base.Show();
    }

    public void OnClickOpenFolder()
    {
        if (packsFolder.Length == 0 || !Directory.Exists(packsFolder)) return;
        Host.Device.OpenUrl(new Uri(Path.GetFullPath(packsFolder)).AbsoluteUri);
    }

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
