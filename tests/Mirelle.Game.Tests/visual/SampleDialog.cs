/*
 * Builds a complete reward dialog in code for tests that need a real BasePopupController. Create
 * makes the controller first, fills its fields while describing the node tree, adds it to the root
 * node and builds the tree under the given parent. The dialog starts switched off, so a caller has
 * to call Show and step the host to see it.
 */
namespace Mirelle.Game.Tests.visual;

using CoreUI;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>A reward dialog as the game builds them: backdrop, framed panel, title, prize, OK and close buttons.</summary>
internal sealed class SampleDialog : BasePopupController
{
    private static readonly Color Ink = Color.FromHex("#7A3E63");

    public Button? okBtn;

    public static SampleDialog Create(GameObject parent)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        // Made before the tree, because the initialisers below assign its shadowImg, content and
        // buttons as they create them.
        var dialog = new SampleDialog();
        // Picture returns the image, so its Type can be set to Sliced before the image goes into
        // the tree; slicing keeps a frame's corners unstretched at any size.
        var frame = theme.Picture(sprites.Get("dialog_frame"));
        frame.Type = ImageType.Sliced;
        var ribbon = theme.Picture(sprites.Get("dialog_ribbon"));
        ribbon.Type = ImageType.Sliced;
        var okFrame = theme.Picture(sprites.Get("button_pink"), takesTaps: true);
        okFrame.Type = ImageType.Sliced;

        new UiNode("SampleDialog")
        {
            Anchor = Anchors.Stretch, Active = false,
            Children =
            {
                new UiNode("shadow")
                {
                    // The backdrop fills the parent and takes taps, and comes before the content
                    // so that it lies behind it. A PressedScale of 1 keeps it from shrinking under
                    // a press, which would uncover the screen's edges.
                    Anchor = Anchors.Stretch,
                    Image = dialog.shadowImg = theme.Shape(theme.Palette.Scrim, takesTaps: true),
                    Button = dialog.backgroundBtn = new Button { PressedScale = 1f },
                },
                new UiNode("content")
                {
                    Size = (860, 760), Image = frame, Out = go => dialog.content = go,
                    Children =
                    {
                        new UiNode("ribbon")
                        {
                            // The panel reaches 380 above its centre and the ribbon 330 + 75 =
                            // 405, so the ribbon sticks out 25 units over the top edge.
                            Size = (620, 150), Position = (0, 330), Image = ribbon,
                            Children = { new UiNode("title") { Anchor = Anchors.Stretch, Label = theme.Text("Great Look!", 64, Color.White) } },
                        },
                        new UiNode("coin") { Size = (190, 190), Position = (0, 60), Image = theme.Picture(sprites.Get("coin"), preserveAspect: true) },
                        new UiNode("amount") { Size = (500, 90), Position = (0, -100), Label = theme.Text("x 250", 72, Ink) },
                        new UiNode("okBtn")
                        {
                            Size = (360, 140), Position = (0, -260), Image = okFrame, Button = dialog.okBtn = new Button(),
                            Children = { new UiNode("label") { Anchor = Anchors.Stretch, Label = theme.Text("Claim", 58, Color.White) } },
                        },
                        new UiNode("closeBtn")
                        {
                            Size = (120, 120), Position = (390, 340),
                            Image = theme.Picture(sprites.Get("button_round_white"), takesTaps: true),
                            Button = dialog.closeBtn = new Button(),
                            Children = { new UiNode("icon") { Size = (64, 64), Image = theme.Picture(sprites.Get("icon_close"), preserveAspect: true) } },
                        },
                    },
                },
            },
        }.Add(dialog).Build(parent);
        // The controller is returned, not its object; by now Build has run and content is set
        // through the Out callback.
        return dialog;
    }
}
