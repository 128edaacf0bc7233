namespace CoreUI;

using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// The hub the loading screen hands over to. For now it greets the player and says the game is ready;
/// the full home screen with its entries replaces this content.
/// </summary>
public sealed class HomeScreen : Component
{
    public const string ReadyText = "Your wardrobe is ready!";

    public TextLabel? titleTxt;

    /// <summary>Builds the screen, hidden, under <paramref name="parent"/>.</summary>
    public static GameObject Create(Scene scene, GameObject parent)
    {
        var theme = UiTheme.Current;
        var screen = new HomeScreen();
        return new UiNode("HomeScreen")
        {
            Anchor = Anchors.Stretch,
            Children =
            {
                new UiNode("banner")
                {
                    Anchor = Anchors.Top, Size = (860, 250), Position = (0, -260),
                    Image = theme.Shape(theme.Palette.Banner, theme.Radius.Large),
                    Children =
                    {
                        new UiNode("titleTxt")
                        {
                            Size = (800, 120), Position = (0, 40),
                            Label = screen.titleTxt = theme.Shadowed(theme.Title("Mirelle", theme.Type.HomeTitle)),
                        },
                        new UiNode("readyTxt")
                        {
                            Size = (800, 70), Position = (0, -60),
                            Label = theme.Text(ReadyText, theme.Type.Body, theme.Palette.Body, FontWeight.Medium),
                        },
                    },
                },
            },
        }.Add(screen).Build(parent);
    }

    public void Show()
    {
        GameObject.SetActive(true);
        UIManager.Instance?.HideTransition(null);
    }

    public void Hide() => GameObject.SetActive(false);
}
