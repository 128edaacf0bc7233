/*
 * Builds a reward dialog in code and fills the fields that the popup base class works with:
 * backdrop image and button, content panel and close button. Backdrop and panel are separate
 * children of the root, so zooming the panel leaves the backdrop's size alone. Create returns the
 * dialog switched off, and the caller opens it with Show.
 */
namespace Mirelle.Game.Tests.visual;

using System.Numerics;
using CoreUI;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>A reward dialog as the game builds them: backdrop, framed panel, title, prize, OK and close buttons.</summary>
internal sealed class SampleDialog : BasePopupController
{
    private static readonly Color Ink = Color.FromHex("#7A3E63");

    /// <summary>
    /// Null until Create assigns it; unlike closeBtn it is declared here and not in the base class.
    /// </summary>
    public Button? okBtn;

    public static SampleDialog Create(GameObject parent)
    {
        var sprites = UiSprites.For(parent.Host);
        var root = UiBuild.Fill(parent, "SampleDialog");
        // The component sits on the root, so switching its object off hides backdrop and panel
        // together.
        var dialog = root.AddComponent<SampleDialog>();

        var shadow = UiBuild.Fill(root, "shadow");
        // Starts fully transparent, as opening the dialog raises the alpha. It takes raycasts so
        // that taps beside the panel reach the backdrop button.
        dialog.shadowImg = UiBuild.Image(shadow, null, new Color(0, 0, 0, 0), raycast: true);
        dialog.backgroundBtn = shadow.AddComponent<Button>();
        // A pressed scale of 1 keeps the full-screen backdrop from changing size under a tap.
        dialog.backgroundBtn.PressedScale = 1f;

        var panel = UiBuild.Rect(root, "content", new Vector2(860, 760));
        var frame = UiBuild.Image(panel, sprites.Get("dialog_frame"));
        frame.Type = ImageType.Sliced;
        // Ribbon, prize and buttons are all built under this panel, so they scale with it.
        dialog.content = panel;

        var ribbon = UiBuild.Rect(panel, "ribbon", new Vector2(620, 150), new Vector2(0, 330));
        UiBuild.Image(ribbon, sprites.Get("dialog_ribbon")).Type = ImageType.Sliced;
        UiBuild.Label(UiBuild.Fill(ribbon, "title"), "Great Look!", 64, Color.White);

        var coin = UiBuild.Rect(panel, "coin", new Vector2(190, 190), new Vector2(0, 60));
        UiBuild.Image(coin, sprites.Get("coin")).PreserveAspect = true;
        UiBuild.Label(UiBuild.Rect(panel, "amount", new Vector2(500, 90), new Vector2(0, -100)), "x 250", 72, Ink);

        var ok = UiBuild.Rect(panel, "okBtn", new Vector2(360, 140), new Vector2(0, -260));
        UiBuild.Image(ok, sprites.Get("button_pink"), raycast: true).Type = ImageType.Sliced;
        dialog.okBtn = ok.AddComponent<Button>();
        UiBuild.Label(UiBuild.Fill(ok, "label"), "Claim", 58, Color.White);

        var close = UiBuild.Rect(panel, "closeBtn", new Vector2(120, 120), new Vector2(390, 340));
        UiBuild.Image(close, sprites.Get("button_round_white"), raycast: true);
        dialog.closeBtn = close.AddComponent<Button>();
        UiBuild.Image(UiBuild.Rect(close, "icon", new Vector2(64, 64)), sprites.Get("icon_close")).PreserveAspect = true;

        root.SetActive(false);
        return dialog;
    }
}
