/*
 * Draws the two pictures of a tap hint: a pointing hand and a blurred ring with a glow at its
 * centre. The hand is merged from overlapping rounded rectangles and tilted as a whole, with fixed
 * offsets fitted to its 200 by 230 sprite, while the ring scales with its rectangle's width.
 */
namespace Mirelle.Content.Ui.Sprites;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>The guides' pointing hand (fingertip at the top-left) and the tap ripple.</summary>
public static class GuideSprites
{
    public static IEnumerable<UiSprite> All()
    {
        yield return new UiSprite(SpriteNames.GuideHand, 200, 230, SliceBorder.None, Hand);
        yield return new UiSprite(SpriteNames.TapRing, 128, 128, SliceBorder.None, TapRing);
    }

    private static void Hand(SKCanvas canvas, SKRect r)
    {
        var skin = new SKColor(0xFF, 0xF0, 0xE8);
        var outline = SpriteStyle.Outline;
        canvas.Save();
        // A negative angle turns anticlockwise on screen. The fingertip, upright at about (91,
        // 14), lands near (57, 23), so code that aims the hand has to use the turned position.
        canvas.RotateDegrees(-20, r.MidX, r.MidY);
        using var hand = new SKPath();
        hand.AddRoundRect(new SKRect(r.Left + 70, r.Top + 14, r.Left + 112, r.Top + 140), 21, 21);
        hand.AddRoundRect(new SKRect(r.Left + 52, r.Top + 100, r.Left + 172, r.Top + 212), 40, 40);
        hand.AddRoundRect(new SKRect(r.Left + 108, r.Top + 88, r.Left + 144, r.Top + 150), 18, 18);
        hand.AddRoundRect(new SKRect(r.Left + 140, r.Top + 98, r.Left + 174, r.Top + 156), 17, 17);
        hand.AddRoundRect(new SKRect(r.Left + 26, r.Top + 118, r.Left + 84, r.Top + 160), 20, 20);
        // Merges the five overlapping pieces into one silhouette, so that the outline does not run
        // through the hand. Simplify returns null when it fails, and the unmerged copy is used
        // then.
        using var shape = hand.Simplify() ?? new SKPath(hand);
        SpriteStyle.Glossy(canvas, shape, SKColors.White, skin, outline, 6, 6, 0.3f);
        using var crease = Paints.Stroke(ColorMath.Alpha(outline, 0.6f), 4);
        canvas.DrawLine(r.Left + 126, r.Top + 130, r.Left + 126, r.Top + 150, crease);
        canvas.DrawLine(r.Left + 157, r.Top + 136, r.Left + 157, r.Top + 156, crease);
        using var nail = Paints.Fill(ColorMath.Alpha(Palette.Pink, 0.8f));
        canvas.DrawRoundRect(new SKRect(r.Left + 80, r.Top + 22, r.Left + 102, r.Top + 44), 9, 9, nail);
        // Overlaps the palm's lowest 16 pixels and is drawn after it, which hides the wrist end.
        using var cuff = Shapes.RoundRect(new SKRect(r.Left + 60, r.Top + 196, r.Left + 168, r.Top + 226), 12);
        SpriteStyle.Glossy(canvas, cuff, Palette.Pink, Palette.DeepPink, outline, 5, 0, 0.4f);
        canvas.Restore();
    }

    private static void TapRing(SKCanvas canvas, SKRect r)
    {
        using var ring = Paints.Stroke(SKColors.White, 10);
        ring.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
        // On a width of 128 the radius is 48.6 and the stroke's outer edge 53.6, which leaves
        // about 10 pixels for the blur to fade.
        canvas.DrawCircle(r.MidX, r.MidY, r.Width * 0.38f, ring);
        Gradients.Glow(canvas, new SKPoint(r.MidX, r.MidY), r.Width * 0.3f, SKColors.White.WithAlpha(110));
    }
}
