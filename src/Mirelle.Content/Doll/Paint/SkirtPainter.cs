/*
 * Paints a skirt and the pieces laid over it. Paint builds the outline and folds from shape and
 * hem, then adds pleats, tier seams, tulle and lace in that order, so later layers cover earlier
 * ones. Apron and Waist are separate entry points that share no state with Paint, so the caller
 * sets their order.
 */
namespace Mirelle.Content.Doll.Paint;

using Mirelle.Content.Art;
using Mirelle.Content.Doll.Rig;
using SkiaSharp;

/// <summary>Skirts, for dresses and the skirt category alike, with their trims.</summary>
public static class SkirtPainter
{
    public static void Paint(SKCanvas canvas, SkirtShape shape, float hemY, Fabric fabric, bool lace, SKColor laceColor, bool tulle = false)
    {
        using var skirt = GarmentShapes.Skirt(shape, hemY);
        var folds = GarmentShapes.SkirtFolds(shape, hemY, shape == SkirtShape.Pleated ? 8 : 4);
        // Pleated folds are kept from Cloth.Paint because the next step strokes them itself, in
        // one even width.
        Cloth.Paint(canvas, skirt, fabric, folds: shape == SkirtShape.Pleated ? null : folds);
        if (shape == SkirtShape.Pleated)
        {
            using var pleat = Paints.Stroke(ColorMath.Alpha(Cloth.Line(fabric), 0.6f), 3f);
            Paintwork.Inside(canvas, skirt, () => { foreach (var f in folds) canvas.DrawPath(f, pleat); });
        }
        // The folds are needed by both steps above, so they can't be released sooner.
        foreach (var f in folds) f.Dispose();
        var hw = GarmentShapes.SkirtHalfWidth(shape, hemY, hemY, 8);
        if (shape == SkirtShape.Tiered)
        {
            for (var k = 1; k <= 2; k++)
            {
                // Seams split the drop from waist to hem in thirds: a hem 300 below the waist gets
                // them at 100 and 200. The width is looked up at each y so the ends follow the
                // cut.
                var y = Joints.WaistY + (hemY - Joints.WaistY) * k / 3f;
                var w = GarmentShapes.SkirtHalfWidth(shape, y, hemY, 8);
                using var seam = Spline.Open(new SKPoint(-w + 6, y), new SKPoint(0, y + 14), new SKPoint(w - 6, y));
                Paintwork.Stroke(canvas, seam, Cloth.Line(fabric), 4.5f);
                using var ruffle = Spline.Open(new SKPoint(-w + 10, y + 14), new SKPoint(0, y + 28), new SKPoint(w - 10, y + 14));
                Cloth.Stitch(canvas, ruffle, ColorMath.Alpha(Cloth.Line(fabric), 0.5f));
            }
        }
        if (tulle)
        {
            // The tulle follows the skirt's own cut, a little fuller and longer.
            using var veil = GarmentShapes.Skirt(shape, hemY + 16, 26);
            Paintwork.Fill(canvas, veil, ColorMath.Alpha(ColorMath.Lighten(fabric.Main, 0.6f), 0.45f));
            Paintwork.Outline(canvas, veil, ColorMath.Alpha(Cloth.Line(fabric), 0.4f), 3f);
            // Seeding from the hem height repeats the same random sequence on each redraw; a hem
            // of 1200 gives seed 37200.
            Effects.SparkleField(canvas, veil.Bounds, new ArtRandom((ulong)(hemY * 31)), 10, SKColors.White, 10, 18);
        }
        // Lace goes on last so that the tulle, which is cut 16 longer than the skirt, doesn't veil
        // it.
        if (lace) Cloth.Lace(canvas, Cloth.Hem(-hw, hw, hemY + 4, 10 + hw * 0.08f, 32), laceColor);
    }

    /// <summary>
    /// The hem must lie more than 68 below the waist, or the lower corners at hemY - 60 would rise
    /// past the upper ones.
    /// </summary>
    public static void Apron(SKCanvas canvas, float hemY)
    {
        using var apron = Spline.Closed(new SKPoint(-70, Joints.WaistY + 8), new SKPoint(70, Joints.WaistY + 8), new SKPoint(100, hemY - 60), new SKPoint(0, hemY - 40), new SKPoint(-100, hemY - 60));
        Cloth.Paint(canvas, apron, Fabric.Plain(new SKColor(0xFF, 0xFD, 0xFA)));
        Cloth.Lace(canvas, Cloth.Hem(-100, 100, hemY - 56, 12, 25), SKColors.White, 16);
    }

    public static void Waist(SKCanvas canvas, WaistDetail detail, SKColor c)
    {
        var line = ColorMath.Darken(c, 0.45f);
        switch (detail)
        {
            case WaistDetail.Belt:
            {
                using var belt = GarmentShapes.Between(BodyShapes.Torso(9), Joints.WaistY - 14, Joints.WaistY + 14);
                Cloth.Paint(canvas, belt, new Fabric(c, c) { Sheen = 0.5f });
                // At 36 tall on a belt of 28, the buckle stands out 4 above and below.
                using var buckle = GarmentShapes.Rounded(new SKRect(-20, Joints.WaistY - 18, 20, Joints.WaistY + 18), 5);
                Paintwork.Stroke(canvas, buckle, Palette.Gold, 6f);
                break;
            }
            case WaistDetail.Sash:
            {
                using var sash = GarmentShapes.Between(BodyShapes.Torso(9), Joints.WaistY - 20, Joints.WaistY + 18);
                Cloth.Paint(canvas, sash, Fabric.Plain(c));
                TopPainter.Bow(canvas, new SKPoint(70, Joints.WaistY), 40, c);
                break;
            }
            case WaistDetail.Bow:
            {
                using var band = GarmentShapes.Between(BodyShapes.Torso(9), Joints.WaistY - 9, Joints.WaistY + 9);
                Paintwork.Fill(canvas, band, c);
                Paintwork.Outline(canvas, band, line, 3f);
                TopPainter.Bow(canvas, new SKPoint(0, Joints.WaistY), 40, c);
                break;
            }
        }
    }
}
