namespace CoreUI;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// A screen whose real content has not been built yet: a titled card, a line about what it was opened
/// with, and a back button that returns home through the curtain, so every entry point can be walked.
/// </summary>
public abstract class PlaceholderScreen : Component
{
    public const float ScreenTransitionTime = 0.75f;

    private static readonly Color BackdropColor = Color.FromHex("#FFF1F6F0");
    private static readonly Color CardColor = Color.FromHex("#FFFFFFE0");
    private static readonly Color TitleColor = Color.FromHex("#E0607E");
    private static readonly Color DetailColor = Color.FromHex("#7A5C8E");
    private static readonly Color BackFill = Color.FromHex("#F07AA0");
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public TextLabel? titleTxt;
    public TextLabel? detailTxt;
    public Button? backBtn;

    /// <summary>Builds a screen of type <typeparamref name="T"/> filling <paramref name="parent"/>.</summary>
    protected static T Build<T>(GameObject parent, string title) where T : PlaceholderScreen, new()
    {
        var root = UiBuild.Fill(parent, typeof(T).Name);
        // The backdrop takes the taps so the screen below a screen opened on top stays untouched.
        UiBuild.Image(root, null, BackdropColor, raycast: true);
        var screen = root.AddComponent<T>();

        var card = UiBuild.Rect(root, "card", new Vector2(880, 360), new Vector2(0, -320), Top);
        UiBuild.Image(card, null, CardColor).CornerRadius = 60;
        screen.titleTxt = UiBuild.Label(UiBuild.Rect(card, "titleTxt", new Vector2(820, 130), new Vector2(0, 60)), title, 84, TitleColor);
        screen.detailTxt = UiBuild.Label(UiBuild.Rect(card, "detailTxt", new Vector2(820, 110), new Vector2(0, -80)), "", 44, DetailColor,
            FontWeight.Medium);

        var back = UiBuild.PillButton(root, "backBtn", "Back", new Vector2(380, 130), Vector2.Zero, BackFill, Color.White);
        back.GameObject.RectTransform!.AnchorMin = back.GameObject.RectTransform.AnchorMax = Bottom;
        back.GameObject.RectTransform.AnchoredPosition = new Vector2(0, 260);
        back.OnClick.AddListener(screen.OnClickBackButton);
        back.AddComponent<EscapeTarget>();
        screen.backBtn = back;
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
