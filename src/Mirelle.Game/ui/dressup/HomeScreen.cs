namespace CoreUI;

using System.Numerics;
using Mirelle.Engine.Core;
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
        var root = UiBuild.Fill(parent, "HomeScreen");
        var screen = root.AddComponent<HomeScreen>();

        var banner = UiBuild.Rect(root, "banner", new Vector2(860, 250), new Vector2(0, -260), new Vector2(0.5f, 1f));
        UiBuild.Image(banner, null, Color.FromHex("#FFFFFFCC")).CornerRadius = 60;
        var title = UiBuild.Rect(banner, "titleTxt", new Vector2(800, 120), new Vector2(0, 40));
        screen.titleTxt = UiBuild.Label(title, "Mirelle", 96, Color.FromHex("#E0607E"));
        screen.titleTxt.Effect = TextEffect.Shadow;
        screen.titleTxt.EffectColor = Color.FromHex("#FFFFFF");
        var ready = UiBuild.Rect(banner, "readyTxt", new Vector2(800, 70), new Vector2(0, -60));
        UiBuild.Label(ready, ReadyText, 46, Color.FromHex("#7A5C8E"), FontWeight.Medium);
        return root;
    }

    public void Show()
    {
        GameObject.SetActive(true);
        UIManager.Instance?.HideTransition(null);
    }

    public void Hide() => GameObject.SetActive(false);
}
