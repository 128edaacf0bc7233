/*
 * Compares painting directly with playing back a recorded SKPicture of the same painter. Each
 * named painter goes through PartRasterizer.Probe for its area and then Render at that area, once
 * directly and once from the recording, and the results must match exactly. Further tests check
 * that digests follow what was painted, and that in the fully built figure hair styles share
 * fringe bitmaps.
 */
namespace Mirelle.Content.Tests.Doll;

using Mirelle.Content.Doll.Build;
using Mirelle.Content.Doll.Items;
using SkiaSharp;

/// <summary>Parts are probed and painted from one recording of their painter; that must not move a pixel.</summary>
public class PartRecordingTests
{
    /// <summary>What painters do that playback might treat differently: layers with alpha round one draw, blur, gradients, clips.</summary>
    public static TheoryData<string> Painters => ["layer", "blur", "gradient", "clip", "nothing"];

    /// <summary>
    /// Keep the names in step with Painters: a name without an arm of its own falls to the last
    /// one, which paints nothing.
    /// </summary>
    private static Action<SKCanvas> Painter(string name) => name switch
    {
        "layer" => canvas =>
        {
            using var alpha = new SKPaint { Color = SKColors.White.WithAlpha(0x90) };
            // The circle is drawn into the layer at full strength, and Restore then blends the
            // layer in at 0x90 of 255, about 56 percent.
            canvas.SaveLayer(alpha);
            using var fill = new SKPaint { IsAntialias = true, Color = new SKColor(0xD0, 0x50, 0x90) };
            canvas.DrawCircle(40, 300, 70, fill);
            canvas.Restore();
        },
        "blur" => canvas =>
        {
            // The blur spreads colour beyond the rectangle that is drawn, so the probed area
            // depends on more than the shape's own bounds.
            using var soft = new SKPaint { IsAntialias = true, Color = new SKColor(0x40, 0x30, 0x80, 0xA0), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9) };
            canvas.DrawRoundRect(new SKRect(-120, 500, 160, 760), 30, 30, soft);
        },
        "gradient" => canvas =>
        {
            using var shader = SKShader.CreateLinearGradient(new SKPoint(0, 900), new SKPoint(0, 1300), [SKColors.Pink, SKColors.Transparent], SKShaderTileMode.Clamp);
            using var fill = new SKPaint { IsAntialias = true, Shader = shader };
            canvas.DrawOval(new SKRect(-200, 900, 200, 1300), fill);
        },
        "clip" => canvas =>
        {
            canvas.Save();
            // The clip cuts the slanted line on both sides: its centre enters at x -50, y about
            // 217, and leaves at x 60, y 290. The clip edge is antialiased, so partly covered
            // pixels are compared too.
            canvas.ClipRect(new SKRect(-50, 100, 60, 400), SKClipOperation.Intersect, true);
            using var stroke = new SKPaint { IsAntialias = true, Color = SKColors.Teal, Style = SKPaintStyle.Stroke, StrokeWidth = 14 };
            canvas.DrawLine(-300, 50, 300, 450, stroke);
            canvas.Restore();
        },
        _ => _ => { },
    };

    [Theory]
    [MemberData(nameof(Painters))]
    public void A_recorded_part_probes_and_paints_as_its_painter_does(string name)
    {
        var paint = Painter(name);
        using var recording = PartRasterizer.Record(paint);
        void Replay(SKCanvas canvas) => canvas.DrawPicture(recording);

        var probed = PartRasterizer.Probe(paint);
        Assert.Equal(probed, PartRasterizer.Probe(Replay));
        // A painter without a probed area has nothing to render; for it the equal probe results
        // above are the whole test.
        if (probed is not { } area) return;
        // One density shrinks and one enlarges, neither by a whole factor, so edges fall between
        // pixels, where a difference in playback would show.
        foreach (var density in new[] { 0.6f, 1.7f })
        {
            var (direct, rect) = PartRasterizer.Render(paint, area, density);
            var (replayed, replayedRect) = PartRasterizer.Render(Replay, area, density);
            using (direct)
            using (replayed)
            {
                Assert.Equal(rect, replayedRect);
                // Compares the raw bytes without any tolerance, so even a rounding difference in
                // one channel fails.
                Assert.True(direct.GetPixelSpan().SequenceEqual(replayed.GetPixelSpan()), $"{name} at {density} paints other pixels from its recording");
            }
        }
    }

    [Fact]
    public void Recordings_share_a_digest_only_when_they_paint_the_same()
    {
        // Two separate recordings of one painter, so equal digests show that the digest depends on
        // the content and not on the picture object.
        using var a = PartRasterizer.Record(Painter("blur"));
        using var b = PartRasterizer.Record(Painter("blur"));
        using var c = PartRasterizer.Record(Painter("gradient"));

        Assert.Equal(PartRasterizer.Digest(a), PartRasterizer.Digest(b));
        Assert.NotEqual(PartRasterizer.Digest(a), PartRasterizer.Digest(c));
    }

    [Fact]
    public void Hair_styles_that_share_a_fringe_share_its_picture_in_the_built_figure()
    {
        using var art = DollArtBuilder.Build(DollCatalogue.Items, Mirelle.Content.Doll.Rig.DollAnimations.All());
        var fringes = art.Parts.Where(p => p.Slot.StartsWith("FrontHair", StringComparison.Ordinal)).ToList();

        Assert.True(fringes.Select(p => p.Bitmap).Distinct().Count() < fringes.Count, "no two hair styles share a painted fringe");
        // A shared bitmap must also be placed in the same rectangle by each part that uses it, or
        // a fringe would be shifted or stretched on some hair style.
        foreach (var group in fringes.GroupBy(p => p.Bitmap))
            Assert.Single(group.Select(p => p.Rect).Distinct());
    }
}
