namespace CoreUI;

using System.Numerics;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// One settings row: the size downloaded pictures get. A tap steps to the next size and keeps it; the
/// caption always names the size in pixels for this screen and monitor.
/// </summary>
public sealed class PictureSizeChoice : Component
{
    public const string Heading = "Download size";
    public static readonly Vector2 ButtonSize = new(640, 104);

    public Button? myBtn;
    public TextLabel? valueTxt;

    /// <summary>The row, <paramref name="position"/> its centre in the dialog panel.</summary>
    public static UiNode Node(Vector2 position)
    {
        var theme = UiTheme.Current;
        var choice = new PictureSizeChoice();
        return new UiNode("pictureSizeChoice")
        {
            Size = ButtonSize, Position = position,
            Image = theme.Pill(theme.Secondary, ButtonSize),
            Button = choice.myBtn = theme.HoverButton(),
            Children =
            {
                new UiNode("valueTxt")
                {
                    Anchor = Anchors.Stretch,
                    Label = choice.valueTxt = theme.Text("", ButtonSize.Y * theme.Type.ButtonCaption * 0.8f, theme.Secondary.Caption),
                },
            },
        }.Add(choice);
    }

    protected override void Awake() => myBtn?.OnClick.AddListener(OnClick);

    protected override void OnEnable() => Refresh();

    public PictureSize Current => PictureSizes.Get(Host.Prefs);

    public void OnClick()
    {
        PictureSizes.Set(Host.Prefs, PictureSizes.Next(Current));
        Refresh();
    }

    public void Refresh()
    {
        if (valueTxt is null) return;
        var canvas = Host.CanvasSize;
        var ui = UIManager.Instance;
        var (w, h) = (ui is { UI_Width: > 0 } u ? u.UI_Width : canvas.X, ui is { UI_Height: > 0 } v ? v.UI_Height : canvas.Y);
        valueTxt.Text = Heading + ": " + PictureSizes.Label(Current, (int)w, (int)h, Host.Device.MonitorSize);
    }
}
