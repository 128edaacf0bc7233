/*
 * Checks the generated background pictures for completeness, size, detail, a calm area behind the
 * doll, mutual difference and repeatable output. The fixture writes two sets of files before the
 * tests start; the tests read the first set, and only the repeatability test also opens the
 * second. Picture checks go through Decode and then reduce the pixels to one number, which is held
 * against a limit. The tests change no files, so their order does not matter.
 */
namespace Mirelle.Content.Tests.Backgrounds;

using Mirelle.Content.Backgrounds;
using SkiaSharp;

public sealed class BackgroundGeneratorTests(BackgroundFixture fixture) : IClassFixture<BackgroundFixture>
{
    // The files the game loads by name: seven UI screens, themes 1 to 10 and the alternates of 3, 5, 7, 9.
    private static readonly string[] Names =
    [
        "HOME_BG", "PROGRESS_BG", "WIN_BG", "LOSE_BG", "GALLERY_BG", "RANROMTHEME_BG", "INGAME_BG",
        "1", "2", "3", "4", "5", "6", "7", "8", "9", "10",
        "3_1", "5_1", "7_1", "9_1",
    ];

    /// <summary>
    /// Each name becomes its own test case, so a failure points at a single picture.
    /// </summary>
    public static TheoryData<string> ExpectedFiles => new(Names);

    // Where the standing doll covers the picture: centre column, from the head to below the feet.
    private static readonly SKRectI DollSpot = new(330, 1000, 750, 1900);
    /// <summary>
    /// The doll spot may be up to 30% busier than the reference: with whole 4 and side 5 the limit
    /// is 6.5.
    /// </summary>
    private const float BusyTolerance = 1.3f;
    private const double MinimumDifference = 12;

    private const int ThumbWidth = 27;
    private const int ThumbHeight = 60;

    [Fact]
    public void Catalog_holds_exactly_the_expected_backgrounds()
    {
        var expected = Names.Order().ToArray();
        Assert.Equal(expected, BackgroundCatalog.All.Select(s => s.Name).Order().ToArray());
        var written = Directory.GetFiles(Path.Combine(fixture.FirstAssets, "Background"))
            .Select(Path.GetFileName).Order().ToArray();
        // The extension is added before sorting because it takes part in the comparison, so both
        // lists end up ordered by the same full file names.
        Assert.Equal(expected.Select(n => n + ".jpg").Order().ToArray(), written);
    }

    [Theory]
    [MemberData(nameof(ExpectedFiles))]
    public void Background_is_a_full_size_picture_with_real_detail(string name)
    {
        using var bitmap = Decode(fixture.FirstAssets, name);
        Assert.Equal(BackgroundCanvas.Width, bitmap.Width);
        Assert.Equal(BackgroundCanvas.Height, bitmap.Height);
        // A flat or nearly flat fill has a luma spread of a few levels; painted scenes have far more.
        Assert.True(LumaStdDev(bitmap) > 12, $"{name} looks flat");
    }

    [Theory]
    [MemberData(nameof(ExpectedFiles))]
    public void Doll_spot_is_no_busier_than_the_rest_of_the_scene(string name)
    {
        using var bitmap = Decode(fixture.FirstAssets, name);
        var whole = EdgeEnergy(bitmap, new SKRectI(0, 0, bitmap.Width, bitmap.Height));
        // This strip at the left edge ends at x 300, short of the doll spot's left edge at 330, so
        // the two regions never overlap.
        var side = EdgeEnergy(bitmap, new SKRectI(0, (int)BackgroundCanvas.VisibleTop, 300, (int)BackgroundCanvas.VisibleBottom));
        var dollSpot = EdgeEnergy(bitmap, DollSpot);
        // Taking the larger reference lets a scene pass when either the whole picture or the side
        // strip is lively enough.
        Assert.True(dollSpot <= Math.Max(whole, side) * BusyTolerance,
            $"{name}: doll spot {dollSpot:F2}, whole {whole:F2}, side {side:F2}");
    }

    [Fact]
    public void Every_background_differs_clearly_from_every_other()
    {
        var names = Names;
        var thumbs = names.Select(n => Thumbnail(fixture.FirstAssets, n)).ToArray();
        // Starting j after i compares each pair once and no picture with itself; 21 names make 210
        // pairs.
        for (var i = 0; i < names.Length; i++)
        for (var j = i + 1; j < names.Length; j++)
        {
            var diff = MeanAbsDifference(thumbs[i], thumbs[j]);
            Assert.True(diff > MinimumDifference, $"{names[i]} and {names[j]} are too alike ({diff:F1})");
        }
    }

    [Fact]
    public void Two_runs_write_identical_bytes()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(fixture.FirstAssets, "Background")))
        {
            var twin = Path.Combine(fixture.SecondAssets, "Background", Path.GetFileName(file));
            // The comparison covers the encoded files, not just the pixels, so a change in the
            // JPEG output fails too. A missing twin makes the read throw, which also fails the
            // test.
            Assert.True(File.ReadAllBytes(file).AsSpan().SequenceEqual(File.ReadAllBytes(twin)), $"{Path.GetFileName(file)} changed between runs");
        }
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it. A missing file and an undecodable
    /// one fail with different messages.
    /// </summary>
    private static SKBitmap Decode(string assets, string name)
    {
        var path = Path.Combine(assets, "Background", name + ".jpg");
        Assert.True(File.Exists(path), $"missing {name}.jpg");
        return SKBitmap.Decode(path) ?? throw new Xunit.Sdk.XunitException($"{name}.jpg does not decode");
    }

    /// <summary>
    /// The weights add up to 1, so the result stays on the 0 to 255 scale of the channels.
    /// </summary>
    private static float Luma(SKColor c) => 0.299f * c.Red + 0.587f * c.Green + 0.114f * c.Blue;

    /// <summary>
    /// Takes the root of the mean square minus the squared mean, over every fourth pixel in both
    /// directions. Half the samples at 0 and half at 24 give 288 - 144 = 144, so a spread of 12,
    /// which just misses the limit in the test above.
    /// </summary>
    private static double LumaStdDev(SKBitmap bitmap)
    {
        double sum = 0, sumSq = 0;
        var n = 0;
        for (var y = 0; y < bitmap.Height; y += 4)
        for (var x = 0; x < bitmap.Width; x += 4)
        {
            double l = Luma(bitmap.GetPixel(x, y));
            sum += l;
            sumSq += l * l;
            n++;
        }
        var mean = sum / n;
        return Math.Sqrt(sumSq / n - mean * mean);
    }

    /// <summary>Mean absolute luma step between neighbouring pixels: how busy a region is.</summary>
    private static float EdgeEnergy(SKBitmap bitmap, SKRectI area)
    {
        double total = 0;
        var n = 0;
        // Stopping 2 short of the edges keeps the x + 2 and y + 2 reads inside the area. The area
        // must be more than 2 pixels wide and high, or n stays 0 and the result is not a number.
        for (var y = area.Top; y < area.Bottom - 2; y += 2)
        for (var x = area.Left; x < area.Right - 2; x += 2)
        {
            var l = Luma(bitmap.GetPixel(x, y));
            // Each sample adds its step to the right and its step down, so differences of 3 and 5
            // count as 8.
            total += Math.Abs(l - Luma(bitmap.GetPixel(x + 2, y))) + Math.Abs(l - Luma(bitmap.GetPixel(x, y + 2)));
            n++;
        }
        return (float)(total / n);
    }

    private static SKColor[] Thumbnail(string assets, string name)
    {
        using var bitmap = Decode(assets, name);
        // Shrinking to 27 by 60 averages fine detail away, so the comparison judges the broad
        // layout of colours.
        using var small = bitmap.Resize(new SKImageInfo(ThumbWidth, ThumbHeight), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return small.Pixels;
    }

    /// <summary>
    /// Both arrays must have the same length, which the fixed thumbnail size ensures. Pixels (10,
    /// 20, 30) and (40, 20, 0) differ by (30 + 0 + 30) / 3 = 20.
    /// </summary>
    private static double MeanAbsDifference(SKColor[] a, SKColor[] b)
    {
        double total = 0;
        for (var i = 0; i < a.Length; i++)
            total += (Math.Abs(a[i].Red - b[i].Red) + Math.Abs(a[i].Green - b[i].Green) + Math.Abs(a[i].Blue - b[i].Blue)) / 3.0;
        return total / a.Length;
    }
}
