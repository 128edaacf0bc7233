/*
 * Runs labels through a UiFixture and judges them by the quads left in its draw list. A test sets
 * up a label, steps the host so that the list is filled, then reads it back through Quads and
 * measures it with Bounds, Inked or Pieces. Bounds tells where the text landed on the canvas,
 * Inked how much of the sources is covered, and Pieces which texels were used, which is how reuse
 * is told from redrawing. The quads come in draw order, and the outline tests depend on that.
 */
namespace Mirelle.Engine.Tests.Ui;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Ui;

public class TextLabelTests
{
    private static TextLabel Label(UiFixture f, string text, Vector2 size)
    {
        var label = f.Ui("label", size).AddComponent<TextLabel>();
        label.Text = text;
        return label;
    }

    private static List<DrawCommand> Quads(UiFixture f) => f.Draw.Commands.Where(c => c.Kind == DrawKind.Quad).ToList();

    /// <summary>The canvas rectangle the quads cover together.</summary>
    private static (Vector2 Min, Vector2 Max) Bounds(IEnumerable<DrawCommand> quads)
    {
        // The limits start inside out so that the first corner replaces both; with no quads they
        // stay that way, and min lies above max.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var q in quads)
        foreach (var corner in new[] { Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One })
        {
            var p = Vector2.Transform(corner, q.Transform);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return (min, max);
    }

    /// <summary>Texels of the quads' sources above half coverage.</summary>
    private static int Inked(IEnumerable<DrawCommand> quads)
    {
        var inked = 0;
        foreach (var q in quads)
        {
            // Texels are counted in the source, not on the canvas, so the scale a quad is drawn at
            // does not change the result.
            var t = q.Texture!;
            for (var y = (int)q.Source.Y; y < (int)q.Source.YMax; y++)
            for (var x = (int)q.Source.X; x < (int)q.Source.XMax; x++)
                if (t.Pixels[(y * t.Width + x) * 4 + 3] > 128) inked++;
        }
        return inked;
    }

    /// <summary>
    /// Page and source rectangle together say which texels a quad shows. Position and tint are left
    /// out, so a label that only moves or scales compares equal while its pieces are reused.
    /// </summary>
    private static List<(Texture2D? Page, RectF Source)> Pieces(UiFixture f) => Quads(f).Select(q => (q.Texture, q.Source)).ToList();

    [Fact]
    public void TextIsDrawnAsGlyphPiecesOfOneSharedPage()
    {
        var f = new UiFixture();
        var label = Label(f, "Hello Mirelle", new Vector2(600, 100));
        label.FontSize = 40;
        label.Color = new Color(0.9f, 0.3f, 0.5f);
        f.Step();

        var quads = Quads(f);
        // One piece a letter with ink; the space has none.
        Assert.Equal(12, quads.Count);
        Assert.Single(quads.Select(q => q.Texture).Distinct());
        Assert.All(quads, q => Assert.Equal(label.Color, q.Tint));
        var (min, max) = Bounds(quads);
        Assert.InRange(max.X - min.X, 150, 400);
        Assert.InRange(max.Y - min.Y, 25, 80);
        // Letters leave much of their box empty, so ink over more than half of the bounds would
        // mean filled blocks rather than text.
        Assert.InRange(Inked(quads), 200, (max.X - min.X) * (max.Y - min.Y) / 2);
    }

    [Fact]
    public void WrappingBreaksLinesAtTheRectWidth()
    {
        var f = new UiFixture();
        var label = Label(f, "a few words that will not fit on one short line", new Vector2(200, 400));
        label.Wrap = true;
        f.Step();

        var (min, max) = Bounds(Quads(f));
        var lineHeight = TextMeasure.LineHeight(label.FontSize);
        // The drawn pieces get ten pixels of slack over the rect; the measured lines are held to
        // 200 exactly further down.
        Assert.True(max.X - min.X <= 200 + 10, $"width {max.X - min.X}");
        // Two lines span about two line heights, so 2.5 is reached only from a third line on.
        Assert.True(max.Y - min.Y >= 2.5f * lineHeight, $"height {max.Y - min.Y}");
        Assert.True(TextMeasure.Lines(label.Text, label.FontSize, wrapWidth: 200).All(l => l.Width <= 200));
    }

    [Fact]
    public void ShrinkToFitLowersTheSizeUntilTheTextFits()
    {
        var f = new UiFixture();
        var label = Label(f, "A rather long title", new Vector2(150, 60));
        label.FontSize = 60;
        label.ShrinkToFit = true;

        // Read without stepping a frame: the fitted size is worked out when asked for.
        var size = label.ResolvedFontSize;
        Assert.InRange(size, label.MinFontSize, 59f);
        Assert.True(TextMeasure.Measure(label.Text, size).X <= 150.5f);
        // One unit larger must overflow the width, which shows the size was lowered no further
        // than needed and did not simply drop to the minimum.
        Assert.True(TextMeasure.Measure(label.Text, size + 1f).X > 150f);
    }

    [Fact]
    public void AnOutlineIsDrawnUnderTheWholeText()
    {
        var f = new UiFixture();
        var label = Label(f, "Win!", new Vector2(300, 100));
        label.Effect = TextEffect.Outline;
        label.EffectColor = Color.Black;
        f.Step();

        var quads = Quads(f);
        // Splits the list at the first quad that is not black. Were rim and fill drawn letter by
        // letter, the leading run would hold one quad instead of four, and a later rim would cover
        // its neighbour's fill.
        var rim = quads.TakeWhile(q => q.Tint == Color.Black).ToList();
        var fill = quads.Skip(rim.Count).ToList();
        Assert.Equal(4, rim.Count);
        Assert.Equal(4, fill.Count);
        Assert.All(fill, q => Assert.Equal(label.Color, q.Tint));
        Assert.True(Inked(rim) > Inked(fill));
    }

    [Fact]
    public void ASeeThroughOutlineIsDrawnInOnePieceSoOverlapsDoNotDarken()
    {
        var f = new UiFixture();
        var label = Label(f, "Win!", new Vector2(300, 100));
        label.Effect = TextEffect.Outline;
        label.EffectColor = new Color(0, 0, 0, 0.5f);
        f.Step();

        var quads = Quads(f);
        // One quad for the whole outline and four for the letters. With a rim for each letter, two
        // overlapping rims at 0.5 would blend to 0.75 and show as darker spots.
        Assert.Equal(5, quads.Count);
        Assert.Equal(0.5f, quads[0].Tint.A);
        var (rimMin, rimMax) = Bounds(quads.Take(1));
        var (min, max) = Bounds(quads.Skip(1));
        Assert.True(rimMin.X < min.X && rimMax.X > max.X, "the outline piece holds the whole text");
    }

    /// <summary>
    /// The two numbers are the expected signs of the offset from the centre: side is positive to
    /// the right, level is positive upwards.
    /// </summary>
    [Theory]
    [InlineData(Alignment.UpperLeft, -1, 1)]
    [InlineData(Alignment.MiddleCenter, 0, 0)]
    [InlineData(Alignment.LowerRight, 1, -1)]
    public void AlignmentPlacesTheTextInsideTheRect(Alignment alignment, int side, int level)
    {
        var f = new UiFixture();
        var label = Label(f, "Hi", new Vector2(600, 400));
        label.Alignment = alignment;
        f.Step();

        var (min, max) = Bounds(Quads(f));
        // The label sits at the middle of the canvas, so this is how far the text lies from the
        // middle of its own rect.
        var centre = (min + max) / 2 - f.Host.CanvasSize / 2;
        // Dividing by 100 before rounding makes a dead zone: an offset of 3 pixels becomes 0.03
        // and rounds to 0, while one of -280 becomes -3 and gives -1.
        Assert.Equal(side, Math.Sign(MathF.Round(centre.X / 100)));
        // Canvas y grows downwards and level counts upwards, hence the minus sign.
        Assert.Equal(level, -Math.Sign(MathF.Round(centre.Y / 100)));
    }

    [Fact]
    public void ChangedTextMadeOfKnownGlyphsReusesTheirPieces()
    {
        var f = new UiFixture();
        var label = Label(f, "Coins 100", new Vector2(300, 100));
        f.Step();
        var first = Pieces(f);
        f.Step();
        Assert.Equal(first, Pieces(f));

        // The same letters in another order: the same pieces, so nothing is drawn or uploaded.
        label.Text = "Coins 010";
        f.Step();
        var changed = Pieces(f);
        // Both texts hold one 1 and two 0s, but in another order, so the pieces are sorted by
        // their place on the page before they are compared.
        Assert.Equal(first.OrderBy(p => p.Source.X).ThenBy(p => p.Source.Y), changed.OrderBy(p => p.Source.X).ThenBy(p => p.Source.Y));
    }

    [Fact]
    public void APulsingLabelScalesItsTextureAndRedrawsOnlyOnceTheSizeHolds()
    {
        var f = new UiFixture();
        // Text no other test draws, so the shared raster cache cannot answer for it.
        var label = Label(f, "Pulse " + Guid.NewGuid().ToString("N")[..6], new Vector2(600, 100));
        label.FontSize = 40;
        f.Step();
        var rest = Pieces(f);
        // Reads the draw list anew at each call, so it measures the latest step.
        float DrawnWidth() { var (min, max) = Bounds(Quads(f)); return max.X - min.X; }
        var restWidth = DrawnWidth();

        // A pulse to 1.2 and back, a new size every frame: the rest texture is drawn larger, never redrawn.
        for (var i = 1; i <= 12; i++)
        {
            // Half a sine wave over twelve frames: the scale is 1.1 at i = 2, peaks at 1.2 at i =
            // 6 and is back at about 1 at i = 12.
            label.Transform.LocalScale = new Vector2(1f + 0.2f * MathF.Sin(i / 12f * MathF.PI));
            f.Step();
            Assert.Equal(rest, Pieces(f));
            Assert.Equal(restWidth * label.Transform.LocalScale.X, DrawnWidth(), restWidth * 0.03f);
        }

        // A size that holds is drawn again at that size, texel for texel.
        label.Transform.LocalScale = new Vector2(1.2f);
        // Half a second at the fixture's frame rate, with the scale unchanged throughout.
        for (var i = 0; i < 30; i++) f.Step();
        var settled = Quads(f);
        Assert.NotEqual(rest, Pieces(f));
        // Drawn texel for texel: every piece covers as many canvas pixels as it has texels.
        Assert.All(settled, q => Assert.Equal(q.Source.Width, Vector2.Transform(Vector2.UnitX, q.Transform).X - Vector2.Transform(Vector2.Zero, q.Transform).X, 0.01f));

        // Back at rest the first texture serves again; a jump too big to scale is drawn at once.
        label.Transform.LocalScale = Vector2.One;
        f.Step();
        Assert.Equal(rest, Pieces(f));
        label.Transform.LocalScale = new Vector2(2f);
        f.Step();
        var jumped = Quads(f);
        Assert.NotEqual(rest, Pieces(f));
        // The source widths show at which size the glyphs were drawn: rest pieces merely stretched
        // would keep a ratio of 1, while glyphs redrawn for scale 2 come out near 2.
        Assert.InRange(jumped.Sum(q => q.Source.Width), rest.Sum(p => p.Source.Width) * 1.6f, rest.Sum(p => p.Source.Width) * 2.2f);
    }
}
