/*
 * Plays a sample dialog on a VisualStage and checks its opening zoom, its backdrop and its
 * closing. Both tests build the dialog hidden, call Show and then step the host by hand, so each
 * check falls on a chosen frame. The first test measures from stage.Now taken after Show and again
 * after the closing tap, and saves a picture at each stage.
 */
namespace Mirelle.Game.Tests.visual;

using System.Numerics;
using CoreUI;

public sealed class DialogSceneTests
{
    [Fact]
    public void Dialog_zooms_in_past_full_size_settles_at_042_s_over_a_backdrop_at_08_and_closes()
    {
        using var stage = new VisualStage("dialog");
        var dialog = SampleDialog.Create(stage.Canvas);
        var panel = dialog.content!.Transform;
        stage.Shot("00_before");

        dialog.Show();
        var t0 = stage.Now;
        Assert.Equal(Vector2.Zero, panel.LocalScale);
        // Stepping one frame at a time catches the largest scale on the way, which must pass full
        // size by 2 to 20 per cent.
        var peak = 0f;
        var peakAt = 0f;
        // 25 frames end just short of 0.42 s; the 26th is the first at or past it.
        var framesBefore = (int)MathF.Floor(BasePopupController.DURATION / VisualStage.Frame);
        for (var i = 0; i < framesBefore; i++)
        {
            stage.Frames(1);
            if (panel.LocalScale.X > peak) (peak, peakAt) = (panel.LocalScale.X, stage.Now - t0);
            // Half a frame of tolerance picks the one frame nearest 0.1 s, the 6th, despite float
            // rounding.
            if (MathF.Abs(stage.Now - t0 - 0.1f) < stage.Host.Time.DeltaTime / 2) stage.Shot("01_growing");
        }
        Assert.InRange(peak, 1.02f, 1.2f);
        Assert.InRange(peakAt, 0.15f, 0.4f);
        Assert.True(dialog.IsScaling(), "the zoom ended early");
        Assert.NotEqual(1f, panel.LocalScale.X);
        stage.Frames(1);
        Assert.Equal(Vector2.One, panel.LocalScale);
        Assert.False(dialog.IsScaling());
        Assert.Equal(BasePopupController.MAX_FADE, dialog.shadowImg!.Color.A, 4);
        stage.Shot("02_open");

        stage.Tap(dialog.closeBtn!);
        var t1 = stage.Now;
        stage.To(t1, BasePopupController.CloseDuration / 2);
        Assert.InRange(panel.LocalScale.X, 0.05f, 0.95f);
        Assert.True(dialog.GameObject.ActiveSelf);
        stage.Shot("03_closing");
        stage.To(t1, BasePopupController.CloseDuration + 2 * VisualStage.Frame);
        Assert.False(dialog.GameObject.ActiveSelf);
        stage.Shot("04_closed");
    }

    [Fact]
    public void A_close_tap_while_the_panel_is_still_growing_is_ignored()
    {
        using var stage = new VisualStage("dialog-early-tap");
        var dialog = SampleDialog.Create(stage.Canvas);
        dialog.Show();
        // Six frames are 0.1 s, well inside the zoom. With two for the tap and 30 more the test
        // ends at 38 frames, about 0.63 s, when the zoom is over.
        stage.Frames(6);
        stage.Tap(dialog.backgroundBtn!);
        stage.Frames(30);
        Assert.True(dialog.GameObject.ActiveSelf);
        Assert.Equal(Vector2.One, dialog.content!.Transform.LocalScale);
    }
}
