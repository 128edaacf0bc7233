/*
 * Checks encoding, decoding, resizing and RGB export in ImageCodec on small pictures built by
 * TestTextures. PNG has to come back exact and JPEG only close, while bytes or files that cannot
 * be read give null instead of an exception. Pixels are compared as straight-alpha RGBA bytes, so
 * a sample at (x, y) starts at (y * width + x) * 4.
 */
namespace Mirelle.Engine.Tests.Rendering;

using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using static TestTextures;

public class ImageCodecTests
{
    [Fact]
    public void Png_round_trip_keeps_every_straight_alpha_pixel()
    {
        // Alpha runs from 40 to 220, so no pixel is opaque. A path that multiplied colours by
        // alpha and divided again would round some of them and fail the exact comparison.
        using var texture = Build(7, 5, (x, y) => Color.FromBytes((byte)(x * 30), (byte)(y * 50), 200, (byte)(40 + x * 30)));
        var png = ImageCodec.EncodePng(texture);
        using var back = ImageCodec.Decode(png);
        Assert.NotNull(back);
        Assert.Equal((7, 5), (back.Width, back.Height));
        Assert.Equal(texture.Pixels, back.Pixels);
    }

    [Fact]
    public void Jpeg_round_trip_keeps_colours_close()
    {
        using var texture = Split(32, 16, Color.FromBytes(220, 40, 90), Color.FromBytes(30, 160, 230));
        using var back = ImageCodec.Decode(ImageCodec.EncodeJpeg(texture, 95));
        Assert.NotNull(back);
        byte[] At(int x, int y) => back.Pixels.AsSpan((y * 32 + x) * 4, 4).ToArray();
        // The samples lie well away from the colour seam in the middle, where JPEG may smear.
        // Subtracting bytes gives an int, so a negative difference is kept and checked against -8.
        Assert.All(At(4, 8).Zip(new byte[] { 220, 40, 90, 255 }), p => Assert.InRange(p.First - p.Second, -8, 8));
        Assert.All(At(28, 8).Zip(new byte[] { 30, 160, 230, 255 }), p => Assert.InRange(p.First - p.Second, -8, 8));
    }

    public static TheoryData<string, byte[]> BadInputs()
    {
        using var texture = Solid(16, 16, Color.White);
        var png = ImageCodec.EncodePng(texture);
        return new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "garbage", "this is not a picture at all"u8.ToArray() },
            { "truncated png", png[..(png.Length / 2)] },
        };
    }

    [Theory]
    [MemberData(nameof(BadInputs))]
    public void Undecodable_bytes_give_null_and_a_log_line(string name, byte[] bytes)
    {
        var lines = new List<string>();
        // The log is shared by the whole process and other threads may write to it, hence the lock
        // around the list.
        void Sink(LogLevel _, string line) { lock (lines) lines.Add(line); }
        Log.AddSink(Sink);
        // ForceEnabled is static, so the old value is put back in the finally block even if the
        // assertion fails; otherwise later tests would run with it changed.
        var wasForced = Log.ForceEnabled;
        Log.ForceEnabled = true;
        try
        {
            Assert.Null(ImageCodec.Decode(bytes, name));
        }
        finally
        {
            Log.ForceEnabled = wasForced;
            Log.RemoveSink(Sink);
        }
        lock (lines) Assert.Contains(lines, l => l.Contains(name));
    }

    [Fact]
    public void Missing_file_gives_null()
    {
        Assert.Null(ImageCodec.Load(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), "none.png")));
    }

    [Fact]
    public void Resize_keeps_the_picture_and_averages_fine_detail()
    {
        using var halves = Split(200, 100, Color.FromBytes(255, 0, 0), Color.FromBytes(0, 0, 255));
        using var small = ImageCodec.Resize(halves, 20, 10);
        Assert.Equal((20, 10), (small.Width, small.Height));
        // Row 5, column 2 lies inside the left half and column 17 inside the right, clear of the
        // seam at column 10.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, small.Pixels.AsSpan((5 * 20 + 2) * 4, 4).ToArray());
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, small.Pixels.AsSpan((5 * 20 + 17) * 4, 4).ToArray());

        using var checker = Checker(128, Color.Black, Color.White);
        using var grey = ImageCodec.Resize(checker, 12, 12);
        // An average of black and white lands near the middle of the range. A resize that picked
        // single source pixels would give 0 or 255.
        for (var i = 0; i < grey.Pixels.Length; i += 4) Assert.InRange(grey.Pixels[i], 100, 155);
    }

    [Fact]
    public void Resize_does_not_darken_the_edge_of_a_transparent_region()
    {
        // The transparent half is black underneath. If its colour were averaged in without regard
        // to alpha, white pixels at the seam would turn grey.
        using var texture = Split(64, 64, Color.FromBytes(255, 255, 255), new Color(0, 0, 0, 0));
        using var small = ImageCodec.Resize(texture, 8, 8);
        // Each small pixel covers 8 source columns, so the seam at 32 falls between columns 3 and
        // 4: 4 is the first transparent one and 3 the last with white in it.
        var edge = small.Pixels.AsSpan((4 * 8 + 4) * 4, 4).ToArray();
        Assert.Equal(0, edge[3]);
        var inner = small.Pixels.AsSpan((4 * 8 + 3) * 4, 4).ToArray();
        Assert.True(inner[3] > 0 && inner[0] > 240, $"edge pixel {string.Join(",", inner)} is darkened");
    }

    [Fact]
    public void Rgb24_drops_alpha_and_keeps_row_order()
    {
        using var texture = Build(2, 2, (x, y) => Color.FromBytes((byte)(10 + x), (byte)(20 + y), 30, 7));
        // Two rows of two pixels at three bytes each make 12 bytes. The low alpha of 7 is left out
        // and must not scale the colours.
        Assert.Equal(new byte[] { 10, 20, 30, 11, 20, 30, 10, 21, 30, 11, 21, 30 }, ImageCodec.ReadRgb24(texture));
    }
}
