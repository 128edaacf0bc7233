/*
 * Builds the stretchable UI backgrounds: All pairs a name, a pixel size and a slice border with a
 * method that paints into the canvas and rectangle it is handed. The painters keep no state
 * between calls and place their shapes relative to that rectangle. They work from back to front,
 * so reordering the draw calls hides detail. Shape constants and the slice borders in All depend
 * on one another: rounded ends and ornaments must fit inside the borders, or stretching distorts
 * them.
 */
namespace Mirelle.Content.Ui.Sprites;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>Panels, dialog frames, the title ribbon, tab frames and the toast, all 9-slice friendly.</summary>
public static class PanelSprites
{
    public static IEnumerable<UiSprite> All()
    {
        // The 72 border must cover the corner curve: at the bottom, 16 units of margin plus the
        // radius of 48 end at 64. Raising the radius means raising the border too.
        yield return new UiSprite(SpriteNames.Panel, 256, 256, SliceBorder.All(72), (c, r) => Panel(c, r, Palette.Cream, Palette.Pink, 48));
        yield return new UiSprite(SpriteNames.PanelInner, 128, 128, SliceBorder.All(40), (c, r) => Inner(c, r));
        // The top border of 150 is larger than the rest because it must hold the whole header: the
        // band ends at 124 and the line below it at 138.
        yield return new UiSprite(SpriteNames.DialogFrame, 480, 480, new SliceBorder(120, 150, 120, 120), Dialog);
        yield return new UiSprite(SpriteNames.DialogRibbon, 600, 170, new SliceBorder(150, 0, 150, 0), Ribbon);
        yield return new UiSprite(SpriteNames.TabOn, 200, 150, new SliceBorder(56, 56, 56, 24), (c, r) => Tab(c, r, SKColors.White, Palette.DeepPink));
        yield return new UiSprite(SpriteNames.TabOff, 200, 150, new SliceBorder(56, 56, 56, 24), (c, r) => Tab(c, r, Palette.BlushPink, ColorMath.Alpha(Palette.DeepPink, 0.6f)));
        // The end caps fit exactly: 96 less two insets of 6 gives a pill 84 high, whose caps of
        // radius 42 end at 6 + 42 = 48.
        yield return new UiSprite(SpriteNames.Toast, 200, 96, new SliceBorder(48, 0, 48, 0), Toast);
        yield return new UiSprite(SpriteNames.NamePlate, 420, 110, new SliceBorder(56, 0, 56, 0), NamePlate);
        yield return new UiSprite(SpriteNames.CounterFrame, 300, 96, new SliceBorder(60, 0, 60, 0), Counter);
    }

    /// <summary>
    /// The radius must be above 14, because the inner highlight is drawn with radius - 14.
    /// </summary>
    public static void Panel(SKCanvas canvas, SKRect r, SKColor fill, SKColor border, float radius)
    {
        var body = SpriteStyle.Inset(r, 10);
        // SKRect is a struct, so this changes the local copy and leaves r alone. The body now ends
        // 16 above the sprite's bottom, against 10 on the other sides.
        body.Bottom -= 6;
        using var path = Shapes.RoundRect(body, radius);
        Effects.SoftShadow(canvas, path, 6, 5, ColorMath.Alpha(SpriteStyle.Outline, 0.35f));
        using var fillPaint = Paints.Fill(fill);
        canvas.DrawPath(path, fillPaint);
        using var stroke = Paints.Stroke(border, 10);
        canvas.DrawPath(path, stroke);
        using var inner = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.9f), 4);
        // Taking the same 14 off the edges and off the radius keeps the highlight's corners
        // concentric with the outer ones, here 48 and 34.
        var ir = SpriteStyle.Inset(body, 14);
        canvas.DrawRoundRect(ir, radius - 14, radius - 14, inner);
        // Strokes are centred on their path, so this 3-wide line runs along the middle of the
        // 10-wide border and leaves 3.5 of it on either side. Drawn before the border, it would be
        // covered.
        using var edge = Paints.Stroke(ColorMath.Darken(border, 0.35f), 3);
        canvas.DrawPath(path, edge);
    }

    private static void Inner(SKCanvas canvas, SKRect r)
    {
        var body = SpriteStyle.Inset(r, 6);
        using var path = Shapes.RoundRect(body, 28);
        using var fill = Paints.Fill(new SKColor(0xFF, 0xEE, 0xF4));
        canvas.DrawPath(path, fill);
        canvas.Save();
        // The clip turns a blurred stroke into an inner shadow by cutting off what falls outside
        // the body.
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        using var inset = Paints.Stroke(ColorMath.Alpha(Palette.DeepPink, 0.25f), 10);
        inset.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        // The offsets make the shade heavier at the top. The 10-wide stroke there covers from 2
        // above to 8 below the body's edge, while at the bottom it starts 1 beyond the edge, so
        // just its blur reaches back in.
        canvas.DrawRoundRect(new SKRect(body.Left, body.Top + 3, body.Right, body.Bottom + 6), 28, 28, inset);
        canvas.Restore();
        // Drawn after Restore, since the clip would cut away the outer half of this rim.
        using var stroke = Paints.Stroke(ColorMath.Alpha(Palette.DeepPink, 0.5f), 3);
        canvas.DrawPath(path, stroke);
    }

    /// <summary>
    /// A cream body under a glossy pink header band, hearts in the lower corners. Everything outside the
    /// corners is uniform along the stretch direction, so the frame slices cleanly at any size.
    /// </summary>
    private static void Dialog(SKCanvas canvas, SKRect r)
    {
        var body = SpriteStyle.Inset(r, 14);
        body.Bottom -= 8;
        using var path = Shapes.RoundRect(body, 60);
        Effects.SoftShadow(canvas, path, 10, 8, ColorMath.Alpha(SpriteStyle.Outline, 0.4f));
        using var fillPaint = Paints.Fill(Palette.Cream);
        canvas.DrawPath(path, fillPaint);
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        // The header is a plain rectangle; the clip to the body gives it rounded upper corners.
        var header = new SKRect(body.Left, body.Top, body.Right, body.Top + 110);
        Gradients.FillVertical(canvas, header, new SKColor(0xFF, 0xA8, 0xC8), Palette.DeepPink);
        using var seam = Paints.Stroke(SKColors.White, 6);
        // The line is 6 wide and centred 3 above the header's end, so it fills exactly the last 6
        // units of the band.
        canvas.DrawLine(body.Left, header.Bottom - 3, body.Right, header.Bottom - 3, seam);
        using var underline = Paints.Stroke(ColorMath.Alpha(Palette.DeepPink, 0.35f), 4);
        canvas.DrawLine(body.Left, header.Bottom + 12, body.Right, header.Bottom + 12, underline);
        using var headerPath = Shapes.RoundRect(header, 60);
        Effects.Gloss(canvas, headerPath, 0.4f);
        // The clip has to end here, or the frame strokes below would lose their outer half.
        canvas.Restore();
        using var stroke = Paints.Stroke(Palette.DeepPink, 10);
        canvas.DrawPath(path, stroke);
        using var edge = Paints.Stroke(ColorMath.Darken(Palette.DeepPink, 0.4f), 3.5f);
        canvas.DrawPath(path, edge);
        // Heart centres lie 70 from the sprite's sides and 74 above its bottom, inside the 120
        // corner borders, so they keep their shape when the frame grows.
        foreach (var p in new[] { new SKPoint(body.Left + 56, body.Bottom - 52), new SKPoint(body.Right - 56, body.Bottom - 52) })
        {
            using var heart = Shapes.Heart(p.X, p.Y, 34);
            using var heartPaint = Paints.Fill(ColorMath.Alpha(Palette.Pink, 0.8f));
            canvas.DrawPath(heart, heartPaint);
        }
    }

    /// <summary>A folded title ribbon: a raised middle band with notched tails at both ends.</summary>
    private static void Ribbon(SKCanvas canvas, SKRect r)
    {
        var outline = ColorMath.Darken(Palette.Rose, 0.4f);
        // One pass per end, with side as the mirror sign: -1 is left, 1 is right. At width 600 the
        // left tail runs from 8 to 130 with its notch at 48, and the right one from 592 to 470
        // with its notch at 552.
        foreach (var side in new[] { -1, 1 })
        {
            var x0 = side < 0 ? r.Left + 8 : r.Right - 8;
            var x1 = side < 0 ? r.Left + 130 : r.Right - 130;
            using var tail = new SKPath();
            tail.MoveTo(x1, r.Top + 50);
            tail.LineTo(x0, r.Top + 50);
            tail.LineTo(x0 - side * 40, r.Top + 95);
            tail.LineTo(x0, r.Top + 140);
            tail.LineTo(x1, r.Top + 140);
            tail.Close();
            SpriteStyle.Glossy(canvas, tail, Palette.DeepPink, Palette.Rose, outline, 5, 4, 0);
            // The darker triangle points inward from the tail's lower corner to behind the band.
            // On the left it spans x 90 to 130 and y 120 to 150.
            using var fold = new SKPath();
            fold.MoveTo(x1, r.Top + 140);
            fold.LineTo(x1 + side * 40, r.Top + 120);
            fold.LineTo(x1 + side * 40, r.Top + 150);
            fold.Close();
            Effects.Outlined(canvas, fold, ColorMath.Darken(Palette.Rose, 0.25f), outline, 4);
        }
        // The band comes last because it must cover the tails' inner ends and the part of the
        // folds above y 130. The remainder of the folds shows below it and gives the sense of
        // depth.
        var band = new SKRect(r.Left + 80, r.Top + 16, r.Right - 80, r.Top + 130);
        using var path = Shapes.RoundRect(band, 22);
        SpriteStyle.Glossy(canvas, path, new SKColor(0xFF, 0xA8, 0xC8), Palette.DeepPink, outline, 5, 5, 0.5f);
        using var stitch = Paints.Stroke(SKColors.White.WithAlpha(200), 3);
        canvas.DrawRoundRect(SpriteStyle.Inset(band, 12), 14, 14, stitch);
    }

    private static void Tab(SKCanvas canvas, SKRect r, SKColor fill, SKColor border)
    {
        using var path = new SKPath();
        // The body runs 40 past the sprite's bottom, so the lower corners are cut away and the tab
        // looks open there. Of their 44-unit curves, the first 4 units remain visible, bending in
        // by less than 0.2.
        var body = new SKRect(r.Left + 6, r.Top + 8, r.Right - 6, r.Bottom + 40);
        path.AddRoundRect(body, 44, 44);
        canvas.Save();
        // Without this clip the overhang and the shadow could paint outside r.
        canvas.ClipRect(new SKRect(r.Left, r.Top, r.Right, r.Bottom), SKClipOperation.Intersect, true);
        Effects.SoftShadow(canvas, path, -3, 4, ColorMath.Alpha(SpriteStyle.Outline, 0.25f));
        using var paint = Paints.Fill(fill);
        canvas.DrawPath(path, paint);
        using var stroke = Paints.Stroke(border, 7);
        canvas.DrawPath(path, stroke);
        canvas.Restore();
    }

    private static void Toast(SKCanvas canvas, SKRect r)
    {
        using var path = Shapes.Pill(SpriteStyle.Inset(r, 6));
        Effects.SoftShadow(canvas, path, 4, 4, SKColors.Black.WithAlpha(70));
        using var fill = Paints.Fill(ColorMath.Alpha(new SKColor(0x4A, 0x2C, 0x50), 0.86f));
        canvas.DrawPath(path, fill);
        using var edge = Paints.Stroke(ColorMath.Alpha(Palette.Pink, 0.9f), 3);
        canvas.DrawPath(path, edge);
    }

    private static void NamePlate(SKCanvas canvas, SKRect r)
    {
        using var path = Shapes.Pill(SpriteStyle.Inset(r, 8));
        SpriteStyle.Glossy(canvas, path, SKColors.White, Palette.BlushPink, Palette.DeepPink, 6, 4, 0.4f);
    }

    private static void Counter(SKCanvas canvas, SKRect r)
    {
        // The margins are uneven, 20 on the left and 8 on the right. The pill is 70 high, so its
        // left cap ends at 20 + 35 = 55, within the border of 60.
        using var path = Shapes.Pill(new SKRect(r.Left + 20, r.Top + 14, r.Right - 8, r.Bottom - 12));
        Effects.SoftShadow(canvas, path, 4, 4, ColorMath.Alpha(SpriteStyle.Outline, 0.35f));
        using var fill = Paints.Fill(ColorMath.Alpha(new SKColor(0x5A, 0x34, 0x66), 0.55f));
        canvas.DrawPath(path, fill);
        using var edge = Paints.Stroke(SKColors.White.WithAlpha(220), 4);
        canvas.DrawPath(path, edge);
    }
}
