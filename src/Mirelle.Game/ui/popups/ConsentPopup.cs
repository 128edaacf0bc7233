namespace CoreUI;

using System.Numerics;
using Mirelle.Assets;
using Mirelle.Engine;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;
using VelmoraSDK;

/// <summary>
/// Asks whether adverts may be picked for the player. It opens while the game clock is stopped, so it moves
/// on real time. "Ask me later" (and Esc) leaves the question open: no adverts this run, the question again next time.
/// </summary>
public sealed class ConsentPopup : BasePopupController
{
    public const string Title = "Your privacy";
    public const string Message =
        "Mirelle stays free thanks to adverts. May our ad partner use data from this computer to pick adverts that suit you?\n\nIf you decline you still see adverts, just not personal ones.";
    public const string AcceptCaption = "Accept";
    public const string DeclineCaption = "Decline";
    public const string LaterCaption = "Ask me later";

    private static readonly Vector2 PanelSize = new(920, 1080);
    private static readonly Vector2 ButtonSize = new(380, 130);
    private static readonly Vector2 LaterSize = new(420, 90);

    public Button? acceptBtn;
    public Button? declineBtn;
    public Button? laterBtn;

    private Action<ConsentStatus?>? _answer;

    public static GameObject Create(GameObject parent)
    {
        var theme = UiTheme.Current;
        var popup = new ConsentPopup();
        var message = theme.Detail(Message);
        message.Wrap = true;
        message.ShrinkToFit = true;
        var heart = UiSprites.For(parent.Host).Get(SpriteNames.Heart);
        return theme.DialogFrame(nameof(ConsentPopup), popup, PanelSize, closesOnBackdrop: false,
            new UiNode("icon") { Size = (150, 150), Position = (0, 400), Image = heart is null ? null : theme.Picture(heart, preserveAspect: true) },
            new UiNode("titleTxt") { Size = (820, 110), Position = (0, 270), Label = theme.Title(Title, theme.Type.DialogTitle) },
            new UiNode("messageTxt") { Size = (800, 420), Position = (0, 10), Label = message },
            new UiNode("declineBtn")
            {
                Size = ButtonSize, Position = (-210, -310),
                Image = theme.Pill(theme.Secondary, ButtonSize),
                Button = popup.declineBtn = theme.HoverButton(),
                Children = { theme.Caption(DeclineCaption, theme.Secondary, ButtonSize) },
            },
            new UiNode("acceptBtn")
            {
                Size = ButtonSize, Position = (210, -310),
                Image = theme.Pill(theme.Primary, ButtonSize),
                Button = popup.acceptBtn = theme.HoverButton(),
                Children = { theme.Caption(AcceptCaption, theme.Primary, ButtonSize) },
            },
            new UiNode("laterBtn")
            {
                Size = LaterSize, Position = (0, -450),
                Image = theme.Shape(Mirelle.Engine.Core.Color.Clear, takesTaps: true),
                Button = popup.laterBtn = new Button(),
                Children = { new UiNode("label") { Anchor = Anchors.Stretch, Label = theme.Text(LaterCaption, theme.Type.Detail, theme.Palette.Body, FontWeight.Medium) } },
            }.Add<EscapeTarget>())
            .Build(parent);
    }

    /// <summary>Builds the dialog over everything, hidden; null when the scene has nowhere to put it.</summary>
    public static ConsentPopup? Open(GameHost host)
    {
        var parent = UIManager.Instance?.highestParent;
        if (parent is null || parent.IsDestroyed) return null;
        return Create(parent).GetComponent<ConsentPopup>();
    }

    /// <summary>Shows the question; <paramref name="answer"/> gets the player's choice, or null for later.</summary>
    public void Ask(Action<ConsentStatus?> answer)
    {
        _answer = answer;
        acceptBtn?.OnClick.AddListener(() => Answer(ConsentStatus.Accepted));
        declineBtn?.OnClick.AddListener(() => Answer(ConsentStatus.Declined));
        laterBtn?.OnClick.AddListener(() => Answer(null));
        ShowOnRealTime(this);
    }

    private void Answer(ConsentStatus? status)
    {
        var answer = _answer;
        _answer = null;
        if (answer is null) return;
        GameObject.Destroy();
        answer(status);
    }

    /// <summary>Opens a dialog with its fade and zoom on real time, for dialogs shown while the game clock stands still.</summary>
    public static void ShowOnRealTime(BasePopupController popup)
    {
        popup.InitUI(null);
        if (popup.shadowImg is { } shadow)
        {
            popup.Host.Tweens.KillTarget(shadow);
            shadow.FadeTo(MAX_FADE, DURATION).SetEase(Ease.Linear).SetUnscaled();
        }
        if (popup.content is { } content)
            content.Transform.ScaleTo(1f, DURATION).SetEase(Ease.OutBack).SetUnscaled().OnComplete(() => popup.isScaling = false);
        else
            popup.isScaling = false;
    }
}
