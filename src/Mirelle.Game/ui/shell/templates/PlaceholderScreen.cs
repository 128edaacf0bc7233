namespace CoreUI;

using System.Numerics;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// A screen whose real content has not been built yet: a titled card, a line about what it was opened
/// with, and a back button that returns home through the curtain, so every entry point can be walked.
/// </summary>
public abstract class PlaceholderScreen : Component
{
    public const float ScreenTransitionTime = 0.75f;

    /// <summary>The back button's size and its place above the bottom edge.</summary>
    private static readonly Vector2 BackSize = new(380, 130);
    private static readonly Vector2 BackPosition = new(0, 260);

    public TextLabel? titleTxt;
    public TextLabel? detailTxt;
    public Button? backBtn;

    /// <summary>Builds a screen of type <typeparamref name="T"/> filling <paramref name="parent"/>.</summary>
    protected static T Build<T>(GameObject parent, string title) where T : PlaceholderScreen, new()
    {
        var theme = UiTheme.Current;
        var screen = new T();
        theme.ScreenFrame(typeof(T).Name, screen).With(
            new UiNode("card")
            {
                Anchor = Anchors.Top, Size = (880, 360), Position = (0, -320),
                Image = theme.Shape(theme.Palette.Card, theme.Radius.Large),
                Children =
                {
                    new UiNode("titleTxt") { Size = (820, 130), Position = (0, 60), Label = screen.titleTxt = theme.Title(title, theme.Type.ScreenTitle) },
                    new UiNode("detailTxt") { Size = (820, 110), Position = (0, -80), Label = screen.detailTxt = theme.Detail("") },
                },
            },
            new UiNode("backBtn")
            {
                Anchor = Anchors.Bottom, Size = BackSize, Position = BackPosition,
                Image = theme.Pill(theme.Primary, BackSize),
                Button = screen.backBtn = theme.HoverButton(),
                Children = { theme.Caption("Back", theme.Primary, BackSize) },
            }.Add<EscapeTarget>())
            .Build(parent);
        screen.backBtn.OnClick.AddListener(screen.OnClickBackButton);
        return screen;
    }

    /// <summary>Shows the screen with <paramref name="detail"/> and lets the curtain slide away.</summary>
    protected void Open(string detail)
    {
        if (detailTxt is not null) detailTxt.Text = detail;
        GameObject.SetActive(true);
        UIManager.Instance?.HideTransition(null);
    }

    public virtual void Hide() => GameObject.SetActive(false);

    /// <summary>Back to the home screen behind the curtain.</summary>
    public virtual void OnClickBackButton()
    {
        if (UIManager.Instance is not { } ui) return;
        ui.ShowTransition(ui.SpawnHomeScreen, Hide, ScreenTransitionTime);
    }
}
