/*
 * Describes the switch as a stretchable track and two fixed-size knobs, which UiSprite.Render
 * paints later. Both knobs go through the same Knob painter with different colours, so their shape
 * and position match when one replaces the other.
 */
namespace Mirelle.Content.Ui.Sprites;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>The sliding switch: its track and the knob for on and off.</summary>
public static class ToggleSprites
{
    public static IEnumerable<UiSprite> All()
    {
        // Only the sides are sliced: the 10 px inset plus the pill's 38 px end radius makes 48, so
        // the round ends keep their shape while the middle 104 px stretches.
        yield return new UiSprite(SpriteNames.SwitchTrack, 200, 96, new SliceBorder(48, 0, 48, 0), Track);
        yield return new UiSprite(SpriteNames.SwitchKnobOn, 96, 96, SliceBorder.None, (c, r) => Knob(c, r, SKColors.White, Palette.DeepPink));
        yield return new UiSprite(SpriteNames.SwitchKnobOff, 96, 96, SliceBorder.None, (c, r) => Knob(c, r, new SKColor(0xF0, 0xEC, 0xF4), Palette.Grey));
    }

    private static void Track(SKCanvas canvas, SKRect r)
    {
        using var path = Shapes.Pill(SpriteStyle.Inset(r, 10));
        using var fill = Paints.Fill(new SKColor(0xE8, 0xE0, 0xEE));
        canvas.DrawPath(path, fill);
        canvas.Save();
        // Clipping keeps only the inner half of the blurred stroke, which makes the track look
        // sunken. Restore must come before the edge stroke, or that would lose its outer half too.
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using var inset = Paints.Stroke(ColorMath.Alpha(SpriteStyle.Outline, 0.25f), 10);
        inset.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        canvas.DrawPath(path, inset);
        canvas.Restore();
        using var edge = Paints.Stroke(ColorMath.Alpha(SpriteStyle.Outline, 0.5f), 3);
        canvas.DrawPath(path, edge);
    }

    private static void Knob(SKCanvas canvas, SKRect r, SKColor face, SKColor ring)
    {
        using var knob = new SKPath();
        // At 96 px the circle has radius 40 and is raised 2 px, spanning 6 to 86 vertically, which
        // leaves more room below for the 4 px shadow.
        knob.AddCircle(r.MidX, r.MidY - 2, r.Width / 2 - 8);
        SpriteStyle.Glossy(canvas, knob, SKColors.White, face, ring, 6, 4, 0.5f);
    }
}
