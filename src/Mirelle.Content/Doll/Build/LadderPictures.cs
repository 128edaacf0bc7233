namespace Mirelle.Content.Doll.Build;

using Mirelle.Assets;
using Mirelle.Content.Art;
using Mirelle.Content.Doll.Items;
using Mirelle.Content.Doll.Ladder;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering.Skia;
using Mirelle.Engine.Skeleton;
using SkiaSharp;
using ArtCodec = Mirelle.Content.Art.ImageCodec;

/// <summary>
/// Every picture of a ladder character, drawn from her outfit on the doll: the full-length picture of her
/// step and its locked silhouette, the tall picture of the unlock show, her lettered name, the strip of
/// the pieces she brings and her collection card.
/// </summary>
internal static class LadderPictures
{
    public const int RowWidth = 300, RowHeight = 440;
    public const int ZoomWidth = 640, ZoomHeight = 1088;
    public const int NameWidth = 760, NameHeight = 180;
    public const int CurtainWidth = 420, CurtainHeight = 150;
    public const int CardWidth = 240, CardHeight = 310;

    private static readonly SKColor Ink = new(0x5A, 0x34, 0x6A);
    private static readonly SKColor ShadowInk = new(0x4A, 0x3A, 0x6A);

    /// <summary>
    /// Every picture of the character but the curtain, which waits for the item thumbnails, as separate
    /// pieces of work (the slowest first) that any worker may draw with its own renderer.
    /// </summary>
    public static IReadOnlyList<Func<SkiaRenderer, (string Path, byte[] Png)[]>> Jobs(SkeletonData figure, LadderCharacter c) =>
    [
        renderer => [(PicturePaths.CharsZoom(c.Id), Zoom(figure, c, renderer))],
        renderer => Rows(figure, c, renderer),
        renderer => [(PicturePaths.Collection(c.CollectionName), Card(figure, c, renderer))],
        _ => [(PicturePaths.CharsName(c.Id), Name(c))],
    ];

    /// <summary>The character in her outfit, in the set-up pose, and the bounds she covers.</summary>
    private static (Skeleton Skeleton, RectF Bounds) Posed(SkeletonData figure, LadderCharacter c)
    {
        var skeleton = new Skeleton(figure);
        DollLook.Apply(skeleton, c.Outfit);
        skeleton.SetBonesToSetupPose();
        skeleton.UpdateWorldTransform();
        return (skeleton, skeleton.GetBounds() ?? new RectF(-500, 0, 1000, Rig.DollSpace.Height));
    }

    /// <summary>The full-length picture of her step and its locked silhouette, from one drawing of the figure.</summary>
    private static (string Path, byte[] Png)[] Rows(SkeletonData figure, LadderCharacter c, SkiaRenderer renderer)
    {
        var (skeleton, bounds) = Posed(figure, c);
        using var row = Figure(skeleton, bounds, RowWidth, RowHeight, 8, renderer);
        return [(PicturePaths.CharsUnlocked(c.Id), Unlocked(row, c)), (PicturePaths.CharsLocked(c.Id), Locked(row))];
    }

    /// <summary>The tall picture of the unlock show: the figure as the renderer draws it, with nothing under it.</summary>
    private static byte[] Zoom(SkeletonData figure, LadderCharacter c, SkiaRenderer renderer)
    {
        var (skeleton, bounds) = Posed(figure, c);
        return FigureCamera.Png(skeleton, FigureCamera.Fit(bounds, ZoomWidth, ZoomHeight, 12), ZoomWidth, ZoomHeight, renderer);
    }

    private static byte[] Card(SkeletonData figure, LadderCharacter c, SkiaRenderer renderer)
    {
        var (skeleton, bounds) = Posed(figure, c);
        using var card = Figure(skeleton, bounds, CardWidth - 20, CardHeight - 64, 4, renderer);
        return Card(card, c);
    }

    private static SKSamplingOptions Sampling => new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private static SKImage Figure(Skeleton skeleton, RectF bounds, int width, int height, float margin, SkiaRenderer renderer) =>
        FigureCamera.Image(skeleton, FigureCamera.Fit(bounds, width, height, margin), width, height, renderer);

    private static byte[] Unlocked(SKImage figure, LadderCharacter c) => ArtCodec.RenderPng(RowWidth, RowHeight, canvas =>
    {
        Gradients.EllipseGlow(canvas, new SKPoint(RowWidth / 2f, RowHeight * 0.55f), RowWidth * 0.48f, RowHeight * 0.42f, ColorMath.Alpha(c.Light, 0.9f));
        using (var floor = Paints.Soft(ColorMath.Alpha(ShadowInk, 0.35f), 6))
            canvas.DrawOval(new SKRect(RowWidth * 0.22f, RowHeight - 34, RowWidth * 0.78f, RowHeight - 10), floor);
        canvas.DrawImage(figure, 0, 0, Sampling);
    });

    /// <summary>The same figure as one soft violet shape with a question mark on it.</summary>
    private static byte[] Locked(SKImage figure) => ArtCodec.RenderPng(RowWidth, RowHeight, canvas =>
    {
        using (var floor = Paints.Soft(ColorMath.Alpha(ShadowInk, 0.3f), 6))
            canvas.DrawOval(new SKRect(RowWidth * 0.22f, RowHeight - 34, RowWidth * 0.78f, RowHeight - 10), floor);
        // The rim is the figure grown by 3 pixels; Skia's own dilate filter takes a hundred times as long.
        using (var pixels = figure.PeekPixels())
        using (var grown = Morphology.Dilate(pixels, 3))
        using (var grownImage = SKImage.FromBitmap(grown))
        using (var rim = new SKPaint { IsAntialias = true, ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(0xFF, 0xFF, 0xFF, 0xE0), SKBlendMode.SrcIn) })
            canvas.DrawImage(grownImage, 0, 0, Sampling, rim);
        using (var body = new SKPaint { IsAntialias = true, ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(0x8C, 0x7C, 0xB4), SKBlendMode.SrcIn) })
            canvas.DrawImage(figure, 0, 0, Sampling, body);
        Mirelle.Content.Ui.Sprites.SpriteStyle.Label(canvas, "?", new SKPoint(RowWidth / 2f, RowHeight * 0.48f), 120, SKColors.White, new SKColor(0x6A, 0x58, 0x98));
    });

    /// <summary>The name in large rounded letters, candy-filled, with a white rim and a soft drop shadow.</summary>
    private static byte[] Name(LadderCharacter c) => ArtCodec.RenderPng(NameWidth, NameHeight, canvas =>
    {
        var size = 118f;
        using var probe = new SKFont(ArtFonts.Bold, size);
        var fit = (NameWidth - 80) / probe.MeasureText(c.Name);
        if (fit < 1f) size *= fit;
        using var text = ArtFonts.TextPath(c.Name, ArtFonts.Bold, size, NameWidth / 2f, 0);
        text.Offset(0, NameHeight / 2f - text.Bounds.MidY);
        Effects.SoftShadow(canvas, text, 7, 5, ColorMath.Alpha(ColorMath.Darken(c.Deep, 0.5f), 0.55f));
        using (var outer = Paints.Stroke(ColorMath.Darken(c.Deep, 0.45f), size * 0.26f)) canvas.DrawPath(text, outer);
        using (var rim = Paints.Stroke(SKColors.White, size * 0.14f)) canvas.DrawPath(text, rim);
        using (var shader = Gradients.Vertical(text.Bounds, ColorMath.Lighten(c.Deep, 0.45f), c.Deep, ColorMath.Darken(c.Deep, 0.15f)))
        using (var fill = Paints.Fill(shader)) canvas.DrawPath(text, fill);
        Effects.Gloss(canvas, text, 0.45f);
    });

    /// <summary>The character's own pieces in a row of round frames.</summary>
    public static (string Path, byte[] Png) Curtain(LadderCharacter c, IReadOnlyDictionary<string, byte[]> thumbnails) =>
        (PicturePaths.ItemsCurtain(c.Id), CurtainPicture(c, thumbnails));

    private static byte[] CurtainPicture(LadderCharacter c, IReadOnlyDictionary<string, byte[]> thumbnails) => ArtCodec.RenderPng(CurtainWidth, CurtainHeight, canvas =>
    {
        var keys = c.ItemKeys;
        var step = CurtainWidth / (float)Math.Max(1, keys.Count);
        var r = Math.Min(step, CurtainHeight) / 2f - 8;
        for (var i = 0; i < keys.Count; i++)
        {
            var centre = new SKPoint(step * (i + 0.5f), CurtainHeight / 2f);
            using var circle = new SKPath();
            circle.AddCircle(centre.X, centre.Y, r);
            Effects.SoftShadow(canvas, circle, 4, 3, ColorMath.Alpha(ShadowInk, 0.35f));
            using (var shader = Gradients.Radial(new SKPoint(centre.X, centre.Y - r * 0.4f), r * 1.4f, SKColors.White, c.Light))
            using (var fill = Paints.Fill(shader)) canvas.DrawPath(circle, fill);
            if (thumbnails.TryGetValue(keys[i], out var png))
            {
                using var picture = SKImage.FromEncodedData(png);
                if (picture is not null)
                {
                    var side = r * 1.7f;
                    canvas.DrawImage(picture, new SKRect(centre.X - side / 2, centre.Y - side / 2, centre.X + side / 2, centre.Y + side / 2), Sampling);
                }
            }
            using var ring = Paints.Stroke(c.Deep, 5);
            canvas.DrawPath(circle, ring);
        }
    });

    /// <summary>A framed card: her colours, a few sparkles, the figure and her name on a ribbon.</summary>
    private static byte[] Card(SKImage figure, LadderCharacter c) => ArtCodec.RenderPng(CardWidth, CardHeight, canvas =>
    {
        var frame = new SKRect(6, 6, CardWidth - 6, CardHeight - 8);
        using var shape = Shapes.RoundRect(frame, 26);
        Effects.SoftShadow(canvas, shape, 5, 4, ColorMath.Alpha(ShadowInk, 0.4f));
        using (var shader = Gradients.Vertical(frame, SKColors.White, c.Light, ColorMath.Lerp(c.Light, c.Deep, 0.45f)))
        using (var fill = Paints.Fill(shader)) canvas.DrawPath(shape, fill);
        canvas.Save();
        canvas.ClipPath(shape, SKClipOperation.Intersect, true);
        Effects.SparkleField(canvas, new SKRect(frame.Left + 10, frame.Top + 10, frame.Right - 10, frame.MidY), new ArtRandom((ulong)(c.Id * 31 + 7)), 7, SKColors.White, 8, 18);
        canvas.DrawImage(figure, 10, 12, Sampling);
        canvas.Restore();
        var ribbon = new SKRect(frame.Left + 10, frame.Bottom - 58, frame.Right - 10, frame.Bottom - 12);
        using (var band = Shapes.Pill(ribbon))
            Mirelle.Content.Ui.Sprites.SpriteStyle.Glossy(canvas, band, ColorMath.Lighten(c.Deep, 0.25f), c.Deep, ColorMath.Darken(c.Deep, 0.4f), 3, 2, 0.4f);
        var size = 30f;
        using (var probe = new SKFont(ArtFonts.Bold, size))
        {
            var fit = (ribbon.Width - 20) / probe.MeasureText(c.Name);
            if (fit < 1f) size *= fit;
        }
        Mirelle.Content.Ui.Sprites.SpriteStyle.Label(canvas, c.Name, new SKPoint(ribbon.MidX, ribbon.MidY), size, SKColors.White, ColorMath.Darken(c.Deep, 0.45f));
        using var stroke = Paints.Stroke(ColorMath.Darken(c.Deep, 0.3f), 5);
        canvas.DrawPath(shape, stroke);
        using var inner = Paints.Stroke(ColorMath.Alpha(SKColors.White, 0.8f), 3);
        using var innerShape = Shapes.RoundRect(Mirelle.Content.Ui.Sprites.SpriteStyle.Inset(frame, 6), 20);
        canvas.DrawPath(innerShape, inner);
    });
}
