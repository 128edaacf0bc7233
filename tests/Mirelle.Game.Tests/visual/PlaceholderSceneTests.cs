/*
 * Checks the layout of the placeholder screen and placeholder popup through small subclasses
 * declared here. Each test builds its subclass on a VisualStage, steps until it has settled, saves
 * a picture and passes the root to AssertLaidOut. The popup test goes on to close the dialog
 * through its button and checks that it is switched off.
 */
namespace Mirelle.Game.Tests.visual;

using CoreUI;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

public sealed class PlaceholderSceneTests
{
    /// <summary>
    /// The design canvas with its origin in the middle: x runs from -540 to 540 and y from -960 to
    /// 960.
    /// </summary>
    private static readonly RectF Canvas = new(-540, -960, 1080, 1920);

    /// <summary>Every text fits its box at its font size, and every box lies on the canvas.</summary>
    private static void AssertLaidOut(GameObject root)
    {
        foreach (var label in root.GetComponentsInChildren<TextLabel>())
        {
            var box = label.RectTransform!.Size;
            var text = label.PreferredSize;
            Assert.True(text.X <= box.X && text.Y <= box.Y, $"{label.GameObject.Path}: \"{label.Text}\" needs {text}, has {box}");
        }
        // World bounds are used because a picture's own position is relative to its parent.
        // Touching the canvas edge is allowed.
        foreach (var rt in root.GetComponentsInChildren<Image>().Select(i => i.RectTransform!))
        {
            var b = rt.WorldBounds();
            Assert.True(b.X >= Canvas.X && b.XMax <= Canvas.XMax && b.Y >= Canvas.Y && b.YMax <= Canvas.YMax, $"{rt.GameObject.Path} is off the canvas: {b}");
        }
    }

    /// <summary>A screen of its own, so the test outlives the stand-ins the game still has.</summary>
    private sealed class SampleScreen : PlaceholderScreen
    {
        public static SampleScreen Create(GameObject parent) => Build<SampleScreen>(parent, "Collection");
    }

    [Fact]
    public void A_placeholder_screen_shows_its_title_detail_and_back_button_inside_their_boxes()
    {
        using var stage = new VisualStage("placeholder-screen");
        var screen = SampleScreen.Create(stage.Canvas);
        // Create supplies only the title, so the test fills in the detail text before the layout
        // is checked.
        screen.detailTxt!.Text = "Your characters";
        stage.Frames(1);
        stage.Shot("00_screen");

        Assert.Equal("Collection", screen.titleTxt!.Text);
        Assert.Equal(UiTheme.Current.Palette.Title, screen.titleTxt.Color);
        var back = screen.backBtn!.GameObject.RectTransform!.WorldBounds();
        var card = screen.GameObject.Find("card")!.RectTransform!.WorldBounds();
        // Y grows upwards, so the button's top edge must lie below the card's bottom edge.
        Assert.True(back.YMax < card.Y, "the back button overlaps the card");
        AssertLaidOut(screen.GameObject);
    }

    [Fact]
    public void A_placeholder_dialog_opens_on_the_standard_panel_and_its_texts_fit()
    {
        using var stage = new VisualStage("placeholder-dialog");
        var popup = SamplePlaceholder.Create(stage.Canvas).GetComponent<SamplePlaceholder>()!;
        popup.Show(12);
        // The division is cut to whole frames, so two are added to get past the end: 0.42 s gives
        // 25, and 27 frames are 0.45 s.
        stage.Frames((int)(BasePopupController.DURATION / VisualStage.Frame) + 2);
        stage.Shot("00_open");

        Assert.Equal("Delete look 12?", popup.detailTxt!.Text);
        Assert.Equal(UiTheme.Current.DialogSize, popup.content!.RectTransform!.Size);
        Assert.True(popup.content.GetComponent<Image>()!.RaycastTarget, "taps on the panel would close the dialog");
        AssertLaidOut(popup.GameObject);

        stage.Tap(popup.closeBtn!);
        stage.Frames((int)(BasePopupController.CloseDuration / VisualStage.Frame) + 2);
        Assert.False(popup.GameObject.ActiveSelf);
        stage.Shot("01_closed");
    }

    private sealed class SamplePlaceholder : PlaceholderPopup
    {
        public static GameObject Create(GameObject parent) => Build<SamplePlaceholder>(parent, "Delete Look").GameObject;

        /// <summary>
        /// The id becomes part of the question handed to Open, so Show(12) must read "Delete look
        /// 12?".
        /// </summary>
        public void Show(int id) => Open($"Delete look {id}?");
    }
}
