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

    [Fact]
    public void TextIsRasterisedIntoANonEmptyTextureOfPlausibleSize()
    {
        var f = new UiFixture();
        var label = Label(f, "Hello Mirelle", new Vector2(600, 100));
        label.FontSize = 40;
        label.Color = new Color(0.9f, 0.3f, 0.5f);
        f.Step();

        var quad = Assert.Single(Quads(f));
        var tex = quad.Texture!;
        Assert.InRange(tex.Width, 150, 400);
        Assert.InRange(tex.Height, 40, 80);
        var inked = 0;
        for (var i = 3; i < tex.Pixels.Length; i += 4) if (tex.Pixels[i] > 128) inked++;
        Assert.InRange(inked, 200, tex.Width * tex.Height / 2);
        Assert.Equal(label.Color, quad.Tint);
    }

    [Fact]
    public void WrappingBreaksLinesAtTheRectWidth()
    {
        var f = new UiFixture();
        var label = Label(f, "a few words that will not fit on one short line", new Vector2(200, 400));
        label.Wrap = true;
        f.Step();

        var tex = Assert.Single(Quads(f)).Texture!;
        var lineHeight = TextMeasure.LineHeight(label.FontSize);
        Assert.True(tex.Width <= 200 + 10, $"width {tex.Width}");
        Assert.True(tex.Height >= 3 * lineHeight, $"height {tex.Height}");
        Assert.True(TextMeasure.Lines(label.Text, label.FontSize, wrapWidth: 200).All(l => l.Width <= 200));
    }

    [Fact]
    public void ShrinkToFitLowersTheSizeUntilTheTextFits()
    {
        var f = new UiFixture();
        var label = Label(f, "A rather long title", new Vector2(150, 60));
        label.FontSize = 60;
        label.ShrinkToFit = true;

        var size = label.ResolvedFontSize;
        Assert.InRange(size, label.MinFontSize, 59f);
        Assert.True(TextMeasure.Measure(label.Text, size).X <= 150.5f);
        Assert.True(TextMeasure.Measure(label.Text, size + 1f).X > 150f);
    }

    [Fact]
    public void AnOutlineDrawsARimQuadUnderTheText()
    {
        var f = new UiFixture();
        var label = Label(f, "Win!", new Vector2(300, 100));
        label.Effect = TextEffect.Outline;
        label.EffectColor = Color.Black;
        f.Step();

        var quads = Quads(f);
        Assert.Equal(2, quads.Count);
        Assert.Equal(Color.Black, quads[0].Tint);
        Assert.True(quads[0].Texture!.Pixels.Where((_, i) => i % 4 == 3).Count(a => a > 0)
                    > quads[1].Texture!.Pixels.Where((_, i) => i % 4 == 3).Count(a => a > 0));
    }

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

        var q = Assert.Single(Quads(f));
        var centre = Vector2.Transform(new Vector2(0.5f, 0.5f), q.Transform) - f.Host.CanvasSize / 2;
        Assert.Equal(side, Math.Sign(MathF.Round(centre.X / 100)));
        Assert.Equal(level, -Math.Sign(MathF.Round(centre.Y / 100)));
    }

    [Fact]
    public void SameTextReusesItsTextureAndChangedTextGetsANewOne()
    {
        var f = new UiFixture();
        var label = Label(f, "Coins 100", new Vector2(300, 100));
        f.Step();
        var first = Assert.Single(Quads(f)).Texture;
        f.Step();
        Assert.Same(first, Assert.Single(Quads(f)).Texture);

        label.Text = "Coins 250";
        f.Step();
        Assert.NotSame(first, Assert.Single(Quads(f)).Texture);
    }

    [Fact]
    public void APulsingLabelScalesItsTextureAndRedrawsOnlyOnceTheSizeHolds()
    {
        var f = new UiFixture();
        // Text no other test draws, so the shared raster cache cannot answer for it.
        var label = Label(f, "Pulse " + Guid.NewGuid().ToString("N")[..6], new Vector2(600, 100));
        label.FontSize = 40;
        f.Step();
        var rest = Assert.Single(Quads(f));
        float DrawnWidth(DrawCommand q) => Vector2.Transform(new Vector2(1, 0), q.Transform).X - Vector2.Transform(Vector2.Zero, q.Transform).X;

        // A pulse to 1.2 and back, a new size every frame: the rest texture is drawn larger, never redrawn.
        for (var i = 1; i <= 12; i++)
        {
            label.Transform.LocalScale = new Vector2(1f + 0.2f * MathF.Sin(i / 12f * MathF.PI));
            f.Step();
            var q = Assert.Single(Quads(f));
            Assert.Same(rest.Texture, q.Texture);
            Assert.Equal(DrawnWidth(rest) * label.Transform.LocalScale.X, DrawnWidth(q), DrawnWidth(rest) * 0.03f);
        }

        // A size that holds is drawn again at that size, texel for texel.
        label.Transform.LocalScale = new Vector2(1.2f);
        for (var i = 0; i < 30; i++) f.Step();
        var settled = Assert.Single(Quads(f));
        Assert.NotSame(rest.Texture, settled.Texture);
        Assert.Equal(settled.Texture!.Width, DrawnWidth(settled), 0.01f);

        // Back at rest the first texture serves again; a jump too big to scale is drawn at once.
        label.Transform.LocalScale = Vector2.One;
        f.Step();
        Assert.Same(rest.Texture, Assert.Single(Quads(f)).Texture);
        label.Transform.LocalScale = new Vector2(2f);
        f.Step();
        var jumped = Assert.Single(Quads(f));
        Assert.InRange(jumped.Texture!.Width, rest.Texture!.Width * 1.8f, rest.Texture.Width * 2.2f);
    }
}
