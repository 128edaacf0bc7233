/*
 * Draws the home screen's sprites, pairing each name and size with a painter that runs when the
 * sprite is rendered. The painters work from back to front: shadow or backing first, then the
 * glossy body, then strokes and ornaments, so reordering their steps changes what is covered. Both
 * entry buttons share one painter and differ only in colours. The pose slot and its selection mark
 * have the same size and corner radius so that one can lie over the other, and the panel alone is
 * sliced for stretching.
 */
namespace Mirelle.Content.Ui.Sprites;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>The home screen's own pictures: the two big entry buttons, the profile frame, and the pose tab's panel, slots and marks.</summary>
public static class HomeSprites
{
    public const int BigWidth = 400;
    public const int BigHeight = 240;
    public const int PanelWidth = 166;
    public const int PanelHeight = 240;
    public const int SlotSize = 140;
    public const int FrameSize = 220;

    /// <summary>The panel's rounded ends stay whole; only its middle stretches.</summary>
    private static readonly SliceBorder PanelBorder = new(0, 80, 0, 80);

    public static IEnumerable<UiSprite> All()
    {
        yield return new UiSprite(SpriteNames.BigButtonBattle, BigWidth, BigHeight, SliceBorder.None,
            (c, r) => BigButton(c, r, Palette.Sky, Palette.DeepBlue));
        yield return new UiSprite(SpriteNames.BigButtonCreate, BigWidth, BigHeight, SliceBorder.None,
            (c, r) => BigButton(c, r, new SKColor(0xFF, 0xB0, 0xCC), Palette.DeepPink));
        yield return new UiSprite(SpriteNames.AvatarFrame, FrameSize, FrameSize, SliceBorder.None, AvatarFrame);
        yield return new UiSprite(SpriteNames.PosePanel, PanelWidth, PanelHeight, PanelBorder, PosePanel);
        yield return new UiSprite(SpriteNames.PoseSlot, SlotSize, SlotSize, SliceBorder.None, PoseSlot);
        yield return new UiSprite(SpriteNames.PoseSelected, SlotSize, SlotSize, SliceBorder.None, PoseSelected);
        yield return new UiSprite(SpriteNames.IconPose, MenuIcons.Size, MenuIcons.Size, SliceBorder.None, IconPose);
        yield return new UiSprite(SpriteNames.IconPencil, 96, 96, SliceBorder.None, IconPencil);
    }

    /// <summary>A big glossy card with a darker lip and a few sparkles, so it reads as the main call to action.</summary>
    private static void BigButton(SKCanvas canvas, SKRect r, SKColor top, SKColor bottom)
    {
        var outline = ColorMath.Darken(bottom, 0.4f);
        // The bottom margin is larger, 26 against 10, to make room for the lip and its shadow. On
        // 400 by 240 the face is 376 by 204.
        var body = new SKRect(r.Left + 12, r.Top + 10, r.Right - 12, r.Bottom - 26);
        // The same shape moved down: its bottom lies 12 below the face, and that strip is what
        // shows as the button's thickness.
        var lip = new SKRect(body.Left, body.Top + 14, body.Right, body.Bottom + 12);
        using var lipPath = Shapes.RoundRect(lip, 70);
        Effects.SoftShadow(canvas, lipPath, 4, 4, ColorMath.Alpha(outline, 0.35f));
        using var lipPaint = Paints.Fill(ColorMath.Darken(bottom, 0.18f));
        canvas.DrawPath(lipPath, lipPaint);
        using var path = Shapes.RoundRect(body, 70);
        SpriteStyle.Glossy(canvas, path, top, bottom, outline, 6, 0, 0.6f);
        canvas.Save();
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        // Sparkles keep to the upper half of the face, and the clip cuts those that cross its
        // rounded corners. The seed comes from the top colour's red channel, 255 + 7 = 262 for the
        // create button, so changing that colour can also change the scatter.
        Effects.SparkleField(canvas, new SKRect(body.Left + 20, body.Top + 16, body.Right - 20, body.MidY), new ArtRandom((ulong)(top.Red + 7)), 7, ColorMath.Alpha(SKColors.White, 0.8f), 8, 16);
        canvas.Restore();
        using var stroke = Paints.Stroke(outline, 6);
        canvas.DrawPath(lipPath, stroke);
        canvas.DrawPath(path, stroke);
    }

    /// <summary>A round white frame with a pink rim and a bow, the profile picture shows through its middle.</summary>
    private static void AvatarFrame(SKCanvas canvas, SKRect r)
    {
        var c = new SKPoint(r.MidX, r.MidY);
        var outer = r.Width / 2 - 8;
        // With even-odd filling the area inside both circles counts as outside, which leaves the
        // hole for the picture. The default winding rule would fill the whole disc, since both
        // circles run the same way.
        using var ring = new SKPath { FillType = SKPathFillType.EvenOdd };
        ring.AddCircle(c.X, c.Y, outer);
        // On a width of 220 the radii are 102 and 86, so the opening is 172 across.
        ring.AddCircle(c.X, c.Y, outer - 16);
        SpriteStyle.Glossy(canvas, ring, SKColors.White, Palette.Pink, Palette.Rose, 4, 3, 0.4f);
        foreach (var side in new[] { -1f, 1f })
        {
            using var loop = new SKPath();
            // The ovals are 24 wide on either side of a centre 26 from the middle, so a gap of 4
            // remains between them; the knot of radius 12 covers it and must be drawn after them.
            var lc = new SKPoint(c.X + side * 26, r.Top + 22);
            loop.AddOval(new SKRect(lc.X - 24, lc.Y - 15, lc.X + 24, lc.Y + 15));
            SpriteStyle.Glossy(canvas, loop, new SKColor(0xFF, 0x9E, 0xC4), Palette.DeepPink, ColorMath.Darken(Palette.Rose, 0.3f), 3.5f, 0, 0.5f);
        }
        using var knot = new SKPath();
        knot.AddCircle(c.X, r.Top + 22, 12);
        SpriteStyle.Glossy(canvas, knot, Palette.Pink, Palette.Rose, ColorMath.Darken(Palette.Rose, 0.3f), 3.5f, 0, 0.5f);
    }

    private static void PosePanel(SKCanvas canvas, SKRect r)
    {
        // One flat colour, so the sliced middle stretches without banding.
        using var path = Shapes.RoundRect(SpriteStyle.Inset(r, 6), 70);
        using var fill = Paints.Fill(ColorMath.Alpha(SKColors.White, 0.94f));
        canvas.DrawPath(path, fill);
        using var stroke = Paints.Stroke(Palette.DeepPink, 5);
        canvas.DrawPath(path, stroke);
    }

    private static void PoseSlot(SKCanvas canvas, SKRect r)
    {
        var body = SpriteStyle.Inset(r, 6);
        using var path = Shapes.RoundRect(body, 34);
        // The gradient's centre is raised by 10, so the lightest spot sits above the middle. The
        // block keeps the shader alive until the path has been filled with it.
        using (var shader = Gradients.Radial(new SKPoint(body.MidX, body.MidY - 10), body.Width * 0.75f, SKColors.White, Palette.Lavender))
        using (var fill = Paints.Fill(shader))
        {
            Effects.SoftShadow(canvas, path, 3, 2, ColorMath.Alpha(Palette.Violet, 0.35f));
            canvas.DrawPath(path, fill);
        }
        using var stroke = Paints.Stroke(ColorMath.Darken(Palette.Lilac, 0.2f), 4);
        canvas.DrawPath(path, stroke);
    }

    /// <summary>A bright pink ring with a heart in the corner, laid over the marked pose.</summary>
    private static void PoseSelected(SKCanvas canvas, SKRect r)
    {
        // Inset by 5 where the slot uses 6. Laid exactly over the slot, the 7 wide ring spans 1.5
        // to 8.5 from the edge and hides the slot's own outline, which spans 4 to 8.
        var body = SpriteStyle.Inset(r, 5);
        using var path = Shapes.RoundRect(body, 34);
        // Nothing is filled here, so the pose stays visible. The white stroke lies under the pink
        // one and shows 2.5 on both sides of it.
        using var glow = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.9f), 12);
        canvas.DrawPath(path, glow);
        using var ring = Paints.Stroke(Palette.DeepPink, 7);
        canvas.DrawPath(path, ring);
        // Sits in the lower left corner, 22 in from both edges of the body.
        using var heart = Shapes.Heart(body.Left + 22, body.Bottom - 22, 30);
        SpriteStyle.Glossy(canvas, heart, new SKColor(0xFF, 0x9E, 0xC4), Palette.DeepPink, ColorMath.Darken(Palette.Rose, 0.3f), 3, 0, 0.5f);
    }

    /// <summary>A little figure with one arm up and a sparkle: "strike a pose".</summary>
    private static void IconPose(SKCanvas canvas, SKRect r)
    {
        var outline = ColorMath.Darken(Palette.Violet, 0.3f);
        var w = SpriteStyle.OutlineFor(r.Width);
        // This paint never draws. It only carries the width, caps and joins with which the stick
        // figure's lines are turned into a filled shape.
        using var limbs = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = r.Width * 0.11f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        using var figure = new SKPath();
        // Points are fractions of the rectangle, so the figure scales with the icon size. On a 100
        // square the neck is at (46, 42), the hip at (50, 66) and the raised hand at (76, 16).
        var neck = new SKPoint(r.MidX - r.Width * 0.04f, r.Top + r.Height * 0.42f);
        var hip = new SKPoint(r.MidX, r.Top + r.Height * 0.66f);
        figure.MoveTo(neck); figure.LineTo(hip);
        figure.MoveTo(neck); figure.LineTo(r.MidX + r.Width * 0.26f, r.Top + r.Height * 0.16f);
        figure.MoveTo(neck); figure.LineTo(r.MidX - r.Width * 0.26f, r.Top + r.Height * 0.54f);
        figure.MoveTo(hip); figure.LineTo(r.MidX - r.Width * 0.16f, r.Bottom - r.Height * 0.1f);
        figure.MoveTo(hip); figure.LineTo(r.MidX + r.Width * 0.2f, r.Bottom - r.Height * 0.12f);
        // Turns the centre lines into an area, so that gloss and outline can follow the whole
        // body. If no fill path comes back, the bare lines are copied instead.
        using var body = limbs.GetFillPath(figure) ?? new SKPath(figure);
        body.AddCircle(r.MidX - r.Width * 0.1f, r.Top + r.Height * 0.27f, r.Width * 0.12f);
        // Joins the head and the crossing limbs into one silhouette, which keeps inner edges from
        // being outlined.
        using var simple = Shapes.Simplify(body);
        SpriteStyle.Glossy(canvas, simple, Palette.Lavender, Palette.Violet, outline, w * 0.8f, 0, 0.4f);
        using var sparkle = Shapes.Sparkle(r.Right - r.Width * 0.2f, r.Top + r.Height * 0.5f, r.Width * 0.2f);
        SpriteStyle.Glossy(canvas, sparkle, Palette.Lemon, Palette.Gold, ColorMath.Darken(Palette.DeepGold, 0.4f), w * 0.6f, 0, 0);
    }

    private static void IconPencil(SKCanvas canvas, SKRect r)
    {
        using var disc = new SKPath();
        disc.AddCircle(r.MidX, r.MidY, r.Width / 2 - 4);
        SpriteStyle.Glossy(canvas, disc, new SKColor(0xFF, 0x9E, 0xC4), Palette.DeepPink, ColorMath.Darken(Palette.Rose, 0.3f), 3.5f, 2, 0.5f);
        canvas.Save();
        // The pencil is laid out flat with its tip to the right, and the turn then makes it point
        // up and to the right. Stick and tip must both be drawn before the restore.
        canvas.RotateDegrees(-45, r.MidX, r.MidY);
        var body = new SKRect(r.MidX - r.Width * 0.3f, r.MidY - r.Height * 0.1f, r.MidX + r.Width * 0.18f, r.MidY + r.Height * 0.1f);
        using var stick = Shapes.RoundRect(body, 4);
        SpriteStyle.Glossy(canvas, stick, Palette.Lemon, Palette.Gold, Palette.Ink, 2.5f, 0, 0.3f);
        using var tip = new SKPath();
        tip.MoveTo(body.Right, body.Top);
        // On 96 pixels the tip ends about 31 from the centre, well inside the disc's radius of 44.
        tip.LineTo(body.Right + r.Width * 0.14f, body.MidY);
        tip.LineTo(body.Right, body.Bottom);
        tip.Close();
        SpriteStyle.Glossy(canvas, tip, Palette.Peach, Palette.Wood, Palette.Ink, 2.5f, 0, 0);
        canvas.Restore();
    }
}
