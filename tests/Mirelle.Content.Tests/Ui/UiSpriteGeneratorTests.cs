/*
 * Checks the generated UI sprites against the manifest that lists them. The fixture supplies the
 * parsed manifest entries and two resource folders; Decode turns an entry's relative file into a
 * bitmap from the first folder, and the second folder serves only the byte comparison. Some tests
 * look up sprites by name, others walk the whole manifest through Entries, so a newly listed
 * sprite is covered by the walking tests at once. Bitmaps are native memory and belong to the test
 * that decoded them.
 */
namespace Mirelle.Content.Tests.Ui;

using System.Text.Json;
using SkiaSharp;

/// <summary>
/// xUnit creates one fixture for the class but a new instance of the class per test case, so the
/// tests share the fixture's output and must only read it.
/// </summary>
public sealed class UiSpriteGeneratorTests(UiSpriteFixture fixture) : IClassFixture<UiSpriteFixture>
{
    // Pictures the screens look up by name.
    public static TheoryData<string> RequiredSprites => new(
    [
        "coin", "heart", "key", "star",
        "button_pink", "button_blue", "button_white", "button_round_pink", "button_round_white",
        "panel", "dialog_frame", "dialog_ribbon", "tab_on", "tab_off",
        "badge_new", "badge_ad", "badge_lock", "curtain", "guide_hand",
        "particle_sparkle", "particle_heart", "particle_star", "particle_glow",
        "logo", "loading_bg", "progress_frame", "progress_fill",
        "icon_battle", "icon_archive", "icon_collection", "icon_rooms", "icon_daily", "icon_ranking",
        "icon_settings", "icon_shop", "icon_back", "icon_close", "icon_sound", "icon_music",
        "app_icon",
    ]);

    /// <summary>
    /// Largest difference allowed per channel, on the 0 to 255 scale, between two pixels that count
    /// as the same.
    /// </summary>
    private const int FlatTolerance = 3;
    /// <summary>
    /// Alpha from which a pixel counts as clearly visible; a picture made only of faint glow below
    /// this fails.
    /// </summary>
    private const byte VisibleAlpha = 200;

    [Theory]
    [MemberData(nameof(RequiredSprites))]
    public void Required_sprite_is_listed_and_decodes_at_its_listed_size(string name)
    {
        Assert.True(fixture.Sprites.TryGetProperty(name, out var entry), $"{name} missing from the manifest");
        using var bitmap = Decode(entry);
        Assert.Equal(entry.GetProperty("width").GetInt32(), bitmap.Width);
        Assert.Equal(entry.GetProperty("height").GetInt32(), bitmap.Height);
    }

    [Fact]
    public void Every_png_has_both_see_through_and_clearly_visible_pixels()
    {
        // Only PNG entries are held to this; an entry with another file extension is skipped.
        foreach (var (name, entry) in Entries().Where(e => File(e.Entry).EndsWith(".png")))
        {
            using var bitmap = Decode(entry);
            var alphas = bitmap.Pixels.Select(p => p.Alpha).ToArray();
            Assert.True(alphas.Any(a => a == 0), $"{name} has no transparent pixel");
            Assert.True(alphas.Any(a => a >= VisibleAlpha), $"{name} is nearly invisible");
        }
    }

    [Fact]
    public void Slice_borders_leave_a_middle_that_stretches_without_distortion()
    {
        foreach (var (name, entry) in Entries())
        {
            var b = entry.GetProperty("border");
            int left = b.GetProperty("left").GetInt32(), top = b.GetProperty("top").GetInt32();
            int right = b.GetProperty("right").GetInt32(), bottom = b.GetProperty("bottom").GetInt32();
            // Four zero borders mean the sprite has no fixed edges, so there is no stretch zone to
            // check.
            if (left + top + right + bottom == 0) continue;
            using var bitmap = Decode(entry);
            // The strict comparison keeps at least one column and one row between the borders. At
            // width 10, left 4 and right 5 leave column 4, while left 4 and right 6 leave nothing
            // and fail.
            Assert.True(left + right < bitmap.Width && top + bottom < bitmap.Height, $"{name}: borders overlap");
            // Stretching sideways repeats the middle columns, so each must equal the first one.
            // With width 100, left 30 and right 20, column 30 is the reference for columns 31 to
            // 79. Comparing with a fixed column rather than the neighbour stops a slow gradient
            // from passing in small steps.
            if (left + right > 0)
                for (var x = left + 1; x < bitmap.Width - right; x++)
                for (var y = 0; y < bitmap.Height; y++)
                    AssertSame(name, bitmap.GetPixel(left, y), bitmap.GetPixel(x, y), x, y);
            // The same check turned on its side. A sprite with borders on both axes goes through
            // both loops.
            if (top + bottom > 0)
                for (var y = top + 1; y < bitmap.Height - bottom; y++)
                for (var x = 0; x < bitmap.Width; x++)
                    AssertSame(name, bitmap.GetPixel(x, top), bitmap.GetPixel(x, y), x, y);
        }
    }

    [Fact]
    public void Curtain_matches_the_strip_geometry_and_covers_the_screen_at_mid_position()
    {
        // The strip is (canvas width + 918 + 1183) x 1.5 canvas height with its pivot on the left edge;
        // the sheet is drawn at half that size for the 1080 x 1920 canvas.
        var entry = fixture.Sprites.GetProperty("curtain");
        using var bitmap = Decode(entry);
        // The full width is 3181, which is odd and can't be halved exactly: a sheet of 1590 or
        // 1591 pixels doubles to 3180 or 3182, and both are accepted.
        Assert.InRange(bitmap.Width * 2, 1080 + 918 + 1183 - 1, 1080 + 918 + 1183 + 1);
        Assert.Equal(1920 * 3 / 2, bitmap.Height * 2);
        var border = entry.GetProperty("border");
        // Doubling gives an even number, so only 459 passes on the left, while 591 and 592 both
        // pass on the right.
        Assert.InRange(border.GetProperty("left").GetInt32() * 2, 917, 919);
        Assert.InRange(border.GetProperty("right").GetInt32() * 2, 1182, 1184);
        var screenLeft = border.GetProperty("left").GetInt32();
        var screenRight = bitmap.Width - border.GetProperty("right").GetInt32();
        // Samples every third pixel in each direction to keep the run short. Between the borders
        // even an alpha of 254 fails.
        for (var y = 0; y < bitmap.Height; y += 3)
        for (var x = screenLeft; x < screenRight; x += 3)
            Assert.True(bitmap.GetPixel(x, y).Alpha == 255, $"curtain lets the screen show through at {x},{y}");
    }

    [Theory]
    [InlineData("particle_sparkle")]
    [InlineData("particle_heart")]
    [InlineData("particle_star")]
    [InlineData("particle_glow")]
    [InlineData("particle_snow")]
    public void Particles_are_near_white_so_they_tint_cleanly(string name)
    {
        using var bitmap = Decode(fixture.Sprites.GetProperty(name));
        // Tinting multiplies colours, so only a near-white picture takes on the tint unchanged.
        // Pixels with alpha 32 or less hardly show and are left out.
        foreach (var p in bitmap.Pixels.Where(p => p.Alpha > 32))
        {
            Assert.True(p.Red > 225 && p.Green > 225 && p.Blue > 225, $"{name} has a coloured pixel {p}");
        }
    }

    [Fact]
    public void App_icon_is_a_square_png_with_a_rose_heart_on_an_opaque_tile_and_clear_corners()
    {
        var entry = fixture.Sprites.GetProperty("app_icon");
        Assert.EndsWith(".png", File(entry));
        using var bitmap = Decode(entry);
        Assert.Equal(bitmap.Width, bitmap.Height);
        Assert.True(bitmap.Width >= 128, "a task bar needs at least 128 pixels to scale from");
        var centre = bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 2);
        Assert.Equal(255, centre.Alpha);
        // Red must lead green by more than 40 but blue only by 1, which lets pinks through: 230,
        // 90, 140 passes, and white fails.
        Assert.True(centre.Red > centre.Green + 40 && centre.Red > centre.Blue, $"the middle is not the rose heart: {centre}");
        // A sixteenth of the way down the middle column, above the heart but inside the tile: row
        // 16 of a 256 pixel icon.
        var tile = bitmap.GetPixel(bitmap.Width / 2, bitmap.Height / 16);
        Assert.Equal(255, tile.Alpha);
        Assert.Equal(0, bitmap.GetPixel(0, 0).Alpha);
        Assert.Equal(0, bitmap.GetPixel(bitmap.Width - 1, bitmap.Height - 1).Alpha);
    }

    [Fact]
    public void Two_runs_write_identical_bytes()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(fixture.FirstResources, "UI")))
        {
            var twin = Path.Combine(fixture.SecondResources, "UI", Path.GetFileName(file));
            // ReadAllBytes throws when the second run lacks the file, so a missing twin fails the
            // test as well.
            Assert.True(System.IO.File.ReadAllBytes(file).AsSpan().SequenceEqual(System.IO.File.ReadAllBytes(twin)), $"{Path.GetFileName(file)} changed between runs");
        }
    }

    private IEnumerable<(string Name, JsonElement Entry)> Entries() =>
        fixture.Sprites.EnumerateObject().Select(p => (p.Name, p.Value));

    /// <summary>
    /// Path of the picture relative to the resource folder. This method hides System.IO.File inside
    /// the class, which is why file calls here are written with their full name.
    /// </summary>
    private static string File(JsonElement entry) => entry.GetProperty("file").GetString()!;

    private SKBitmap Decode(JsonElement entry)
    {
        var path = Path.Combine(fixture.FirstResources, File(entry));
        Assert.True(System.IO.File.Exists(path), $"missing {File(entry)}");
        // SKBitmap.Decode returns null for data it can't read; throwing here names the file
        // instead of failing later on a null. The caller disposes the bitmap.
        return SKBitmap.Decode(path) ?? throw new Xunit.Sdk.XunitException($"{File(entry)} does not decode");
    }

    /// <summary>Compares premultiplied colour: what shows on screen, so nearly clear pixels don't count.</summary>
    private static void AssertSame(string name, SKColor a, SKColor b, int x, int y)
    {
        // Integer arithmetic, rounding down: red 255 at alpha 2 becomes 2 and red 0 becomes 0, so
        // the two count as the same despite their raw colours.
        static int Pre(byte channel, byte alpha) => channel * alpha / 255;
        // Alpha is compared too, because black premultiplies to 0 at every alpha and clear black
        // would otherwise equal solid black.
        var same = Math.Abs(Pre(a.Red, a.Alpha) - Pre(b.Red, b.Alpha)) <= FlatTolerance &&
                   Math.Abs(Pre(a.Green, a.Alpha) - Pre(b.Green, b.Alpha)) <= FlatTolerance &&
                   Math.Abs(Pre(a.Blue, a.Alpha) - Pre(b.Blue, b.Alpha)) <= FlatTolerance &&
                   Math.Abs(a.Alpha - b.Alpha) <= FlatTolerance;
        if (!same) throw new Xunit.Sdk.XunitException($"{name}: stretch zone not uniform at {x},{y} ({a} vs {b})");
    }
}
