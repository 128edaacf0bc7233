/*
 * Asks for a rating with two buttons, both of which close the popup. Create builds the dialog and
 * connects the buttons, Show records that the invitation was seen, and the yes button hands over
 * to InAppReview. Clicks are ignored while isScaling is set.
 */
namespace CoreUI;

using System.Numerics;
using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>The invitation to rate the game; it is shown once in a player's life, whatever the answer.</summary>
public sealed class RateView : BasePopupController
{
    public const string Title = "Enjoying Mirelle?";
    public const string Message = "Your stars help other stylists find us!";
    public const string YesCaption = "Rate";
    public const string NoCaption = "Later";

    private static readonly Vector2 PanelSize = new(860, 800);
    private static readonly Vector2 ButtonSize = new(330, 124);

    public Button? btnYes;
    public Button? btnNo;

    public static GameObject Create(GameObject parent)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        var popup = new RateView();
        var message = theme.Detail(Message);
        message.Wrap = true;
        var go = theme.DialogFrame(nameof(RateView), popup, PanelSize,
            DialogParts.Ribbon(sprites, Title),
            DialogParts.Art(sprites, SpriteNames.RateArt, new Vector2(560, 300), new Vector2(0, 110)),
            new UiNode("messageTxt") { Size = (760, 130), Position = (0, -110), Label = message },
            DialogParts.Button(sprites, "btnNo", SpriteNames.ButtonGrey, NoCaption, ButtonSize, new Vector2(-190, -280), out popup.btnNo).Add<EscapeTarget>(),
            DialogParts.Button(sprites, "btnYes", SpriteNames.ButtonPink, YesCaption, ButtonSize, new Vector2(190, -280), out popup.btnYes, SpriteNames.Star))
            .Build(parent);
        popup.btnYes.OnClick.AddListener(popup.OnClickBtnYes);
        popup.btnNo.OnClick.AddListener(popup.OnClickBtnNo);
        return go;
    }

    public override void Show()
    {
        base.Show();
        // Recorded on showing and not on an answer, so quitting the game with the invitation open
        // still counts as seen.
        DataBaseManager.Instance?.SetRateViewStatus();
    }

    public void OnClickBtnYes()
    {
        if (isScaling) return;
        ClosePopup(null);
        // The popup closes first and whatever follows: without a network or a usable store address
        // the review flow only writes to the log, and the player is not left with an open
        // invitation.
        InAppReview.For(Host).RequestReviewFlow();
    }

    public void OnClickBtnNo()
    {
        if (!isScaling) ClosePopup(null);
    }
}
