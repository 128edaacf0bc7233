/*
 * Rebuilds the alpha of a text from its separate glyph pieces and holds it against the alpha of
 * the same text drawn whole. Each test makes a TextKey, takes the pieces from TextRasterizer.Get
 * and the reference pixels from DrawWholeTexture, and gives both to Compare. Compare lays the
 * pieces out with Composite, then checks the largest single difference and the summed one.
 * Composite is internal rather than private because the star tests build their picture with it
 * too.
 */
namespace Mirelle.Engine.Tests.Ui;

using Mirelle.Engine.Ui;

/// <summary>Text drawn from shared glyph pieces looks as the same text drawn in one go.</summary>
public sealed class TextAtlasTests
{
    /// <summary>Lays the pieces over each other, as the renderers blend them, into one coverage raster.</summary>
    internal static float[] Composite(TextRaster raster, TextGlyph[] pieces)
    {
        var alpha = new float[raster.Width * raster.Height];
        foreach (var p in pieces)
        {
            var page = p.Page.Pixels;
            for (var y = 0; y < (int)p.Source.Height; y++)
            for (var x = 0; x < (int)p.Source.Width; x++)
            {
                int tx = p.X + x, ty = p.Y + y;
                // A piece may hang over the raster's edge; the part outside is cut off instead of
                // wrapping into the next row.
                if (tx < 0 || ty < 0 || tx >= raster.Width || ty >= raster.Height) continue;
                var a = page[(((int)p.Source.Y + y) * p.Page.Width + (int)p.Source.X + x) * 4 + 3] / 255f;
                ref var d = ref alpha[ty * raster.Width + tx];
                // Coverage adds up as in source-over blending: 0.5 laid over 0.5 gives 0.75, so
                // overlapping pieces never pass 1.
                d = a + d * (1 - a);
            }
        }
        return alpha;
    }

    public static TheoryData<string, int, FontWeight, int, int, int> Texts => new()
    {
        { "Hello Mirelle", 40, FontWeight.Regular, 0, 0, 0 },
        { "LOADING...", 27, FontWeight.Bold, 0, 0, 3 },
        { "Coins 12,345", 19, FontWeight.Medium, 0, 2, 2 },
        { "a few words that will wrap onto more lines", 33, FontWeight.Bold, 260, 1, 0 },
        { "Rated ★★★ by the judges", 30, FontWeight.Bold, 0, 1, 4 },
        { "WAVY fig. 7/10", 61, FontWeight.Regular, 0, 0, 8 },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Glyph_pieces_make_the_same_picture_as_the_whole_text(string text, int size, FontWeight weight, int wrap, int align, int outline)
    {
        var key = new TextKey(text, size, weight, wrap, align, outline, 1000);
        var raster = TextRasterizer.Get(key);
        Assert.True(raster.HasInk);

        Compare(raster, raster.Fill, TextRasterizer.DrawWholeTexture(key, outline: false).Pixels);
        if (outline > 0) Compare(raster, raster.Outline, TextRasterizer.DrawWholeTexture(key, outline: true).Pixels);
    }

    [Fact]
    public void Glyphs_too_big_for_a_page_get_textures_of_their_own()
    {
        var key = new TextKey("Wg", 1600, FontWeight.Bold, 0, 0, 0, 1000);
        var raster = TextRasterizer.Get(key);
        // Two letters give two pieces, and the name prefix checked next tells a texture of its own
        // from a shared page.
        Assert.Equal(2, raster.Fill.Length);
        Assert.All(raster.Fill, p => Assert.StartsWith("text:", p.Page.Name));
        // Skia draws text this big as paths at exact positions, not on quarter pixels, so only the edges may differ.
        Compare(raster, raster.Fill, TextRasterizer.DrawWholeTexture(key, outline: false).Pixels, maxDifference: 40 / 255.0);
    }

    private static void Compare(TextRaster raster, TextGlyph[] pieces, byte[] whole, double maxDifference = 2 / 255.0)
    {
        var drawn = Composite(raster, pieces);
        double sum = 0, max = 0, ink = 0;
        for (var i = 0; i < drawn.Length; i++)
        {
            var expected = whole[i * 4 + 3] / 255f;
            var d = Math.Abs(drawn[i] - expected);
            sum += d;
            max = Math.Max(max, d);
            ink += expected;
        }
        // Two blank pictures would agree perfectly, so some ink is demanded first; it also keeps
        // the division below away from zero.
        Assert.True(ink > 20, "the text drew next to nothing");
        // Rounding where pieces overlap is all that may differ.
        Assert.True(max <= maxDifference, $"largest difference {max * 255:0.0}/255");
        Assert.True(sum / ink < 0.01, $"summed difference {sum / ink:P2} of the ink");
    }
}
