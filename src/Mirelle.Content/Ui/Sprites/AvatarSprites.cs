/*
 * Paints the avatar's round slot and the ring that marks the chosen one. The two are separate
 * sprites of the same size whose circles share centre and radius, so a ring laid over a slot
 * follows its edge; change those numbers in both painters together.
 */
namespace Mirelle.Content.Ui.Sprites;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>The profile strip's round slot behind each avatar and the pink ring of the chosen one.</summary>
public static class AvatarSprites
{
    public static IEnumerable<UiSprite> All()
    {
        yield return new UiSprite(SpriteNames.AvatarSlot, 200, 200, SliceBorder.None, Slot);
        yield return new UiSprite(SpriteNames.AvatarSelection, 200, 200, SliceBorder.None, Selection);
    }

    private static void Slot(SKCanvas canvas, SKRect r)
    {
        using var disc = new SKPath();
        disc.AddCircle(r.MidX, r.MidY - 2, r.Width * 0.44f);
        SpriteStyle.Glossy(canvas, disc, SKColors.White, Palette.BlushPink, ColorMath.Alpha(Palette.DeepPink, 0.6f), 4, 4, 0);
    }

    private static void Selection(SKCanvas canvas, SKRect r)
    {
        // Three strokes on one circle go from widest to narrowest, 16 blurred, 10 and 3, so each
        // leaves the one below visible on both sides. The heart comes last and covers part of the
        // ring.
        using var glow = Paints.Stroke(ColorMath.Alpha(Palette.DeepPink, 0.5f), 16);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        canvas.DrawCircle(r.MidX, r.MidY - 2, r.Width * 0.44f, glow);
        using var ring = Paints.Stroke(Palette.DeepPink, 10);
        canvas.DrawCircle(r.MidX, r.MidY - 2, r.Width * 0.44f, ring);
        using var light = Paints.Stroke(new SKColor(0xFF, 0xD0, 0xE2), 3);
        canvas.DrawCircle(r.MidX, r.MidY - 2, r.Width * 0.44f, light);
        using var heart = Shapes.Heart(r.Right - r.Width * 0.2f, r.Top + r.Height * 0.2f, r.Width * 0.22f);
        SpriteStyle.Glossy(canvas, heart, new SKColor(0xFF, 0x9C, 0xC0), Palette.DeepPink, ColorMath.Darken(Palette.Rose, 0.35f), 3, 2);
    }
}
