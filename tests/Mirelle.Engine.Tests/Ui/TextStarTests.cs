namespace Mirelle.Engine.Tests.Ui;

using Mirelle.Engine.Ui;

/// <summary>The rating star, which the bundled font lacks, is drawn as a filled star where the glyph would go.</summary>
public sealed class TextStarTests
{
    private static (int Width, int Height, byte[] Pixels) Raster(string text)
    {
        var raster = TextRasterizer.Get(new TextKey(text, 64, FontWeight.Bold, 0, 0, 0, 1000));
        var alpha = TextAtlasTests.Composite(raster, raster.Fill);
        var pixels = new byte[alpha.Length * 4];
        for (var i = 0; i < alpha.Length; i++) pixels[i * 4 + 3] = (byte)MathF.Round(alpha[i] * 255);
        return (raster.Width, raster.Height, pixels);
    }

    private static int Alpha((int Width, int Height, byte[] Pixels) r, int x, int y) => r.Pixels[(y * r.Width + x) * 4 + 3];

    [Fact]
    public void A_star_is_solid_at_its_centre_and_clear_at_its_corners()
    {
        var star = Raster("★");
        var lit = new List<(int X, int Y)>();
        for (var y = 0; y < star.Height; y++)
            for (var x = 0; x < star.Width; x++)
                if (Alpha(star, x, y) > 128) lit.Add((x, y));
        Assert.NotEmpty(lit);

        var (minX, maxX) = (lit.Min(p => p.X), lit.Max(p => p.X));
        var (minY, maxY) = (lit.Min(p => p.Y), lit.Max(p => p.Y));
        // A missing-glyph box would be hollow in the middle and solid at its corners; a star is the other way round.
        Assert.True(Alpha(star, (minX + maxX) / 2, (minY + maxY) / 2) > 128);
        Assert.True(Alpha(star, minX, maxY) < 64);
        Assert.True(Alpha(star, maxX, maxY) < 64);
    }
}
