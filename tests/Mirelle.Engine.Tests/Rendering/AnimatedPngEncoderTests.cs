/*
 * Checks animated PNG output by reading it back with ApngReader, which gives both the stored frame
 * regions and the full canvases. Encode runs the sequence the encoder needs: create it with the
 * frame count, add that many frames, then finish. The last test covers AnimatedPngWriter, which
 * paints its frames from draw lists instead of taking raw pixels.
 */
namespace Mirelle.Engine.Tests.Rendering;

using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Tests.Shared;

public class AnimatedPngEncoderTests
{
    /// <summary>
    /// Width and height differ, so swapping them or using the wrong row length would show.
    /// </summary>
    private const int W = 7, H = 5;

    private static byte[] Solid(byte r, byte g, byte b, byte a = 255)
    {
        var px = new byte[W * H * 4];
        for (var i = 0; i < px.Length; i += 4) (px[i], px[i + 1], px[i + 2], px[i + 3]) = (r, g, b, a);
        return px;
    }

    /// <summary>
    /// The frame is cloned because the tests go on using the earlier one as the expected picture.
    /// </summary>
    private static byte[] With(byte[] frame, int x, int y, byte r, byte g, byte b, byte a = 255)
    {
        var px = (byte[])frame.Clone();
        var i = (y * W + x) * 4;
        (px[i], px[i + 1], px[i + 2], px[i + 3]) = (r, g, b, a);
        return px;
    }

    private static byte[] Encode(IReadOnlyList<byte[]> frames, int plays = 0)
    {
        using var o = new MemoryStream();
        using (var e = new AnimatedPngEncoder(o, W, H, frames.Count, 1, 30, plays))
        {
            foreach (var f in frames) e.AddFrame(f);
            e.Finish();
        }
        return o.ToArray();
    }

    [Fact]
    public void Every_frame_reads_back_exactly_and_later_frames_carry_only_what_changed()
    {
        var first = Solid(250, 200, 220);
        // Two far-apart pixels change: the region must span both; then a translucent pixel; then nothing.
        var second = With(With(first, 1, 1, 10, 20, 30), 5, 3, 40, 50, 60);
        // Only pixel (6, 4) differs from the second frame, so a region of 1 x 1 is expected. Its
        // alpha of 128 has to replace the old pixel, not blend with it, for the canvas to read
        // back exactly.
        var third = With(second, 6, 4, 1, 2, 3, 128);
        var frames = new[] { first, second, third, third };

        var apng = ApngReader.Read(Encode(frames));

        // The third and fourth frames are identical, yet four frames are announced. In the APNG
        // format, zero plays means that the animation repeats without end.
        Assert.Equal((W, H, 4, 0), (apng.Width, apng.Height, apng.AnnouncedFrames, apng.Plays));
        Assert.Equal(frames, apng.Canvases);
        Assert.Equal((0, 0, W, H), (apng.Frames[0].X, apng.Frames[0].Y, apng.Frames[0].Width, apng.Frames[0].Height));
        // The changed pixels (1, 1) and (5, 3) span columns 1 to 5 and rows 1 to 3, which is 5 x
        // 3.
        Assert.Equal((1, 1, 5, 3), (apng.Frames[1].X, apng.Frames[1].Y, apng.Frames[1].Width, apng.Frames[1].Height));
        Assert.Equal((6, 4, 1, 1), (apng.Frames[2].X, apng.Frames[2].Y, apng.Frames[2].Width, apng.Frames[2].Height));
        Assert.All(apng.Frames, f => Assert.Equal((1, 30), (f.DelayNum, f.DelayDen)));
        // The default image is the first frame, so a viewer without animation still shows the first picture.
        Assert.Equal(["IHDR", "acTL", "fcTL", "IDAT", "fcTL", "fdAT", "fcTL", "fdAT", "fcTL", "fdAT", "IEND"], apng.ChunkTypes);
        var still = ImageCodec.Decode(Encode(frames))!;
        Assert.Equal(first, still.Pixels);
    }

    [Fact]
    public void A_file_announced_with_more_frames_than_given_is_refused_and_extra_frames_are_too()
    {
        using var o = new MemoryStream();
        using var e = new AnimatedPngEncoder(o, W, H, 2, 1, 30);
        e.AddFrame(Solid(1, 2, 3));
        // The refused Finish leaves the encoder usable: the second frame is still accepted, and
        // only the third goes beyond the announced two.
        Assert.Throws<InvalidOperationException>(e.Finish);
        e.AddFrame(Solid(1, 2, 3));
        Assert.Throws<InvalidOperationException>(() => e.AddFrame(Solid(1, 2, 3)));
        // A frame has to hold 7 * 5 * 4 = 140 bytes, so 3 are refused.
        Assert.Throws<ArgumentException>(() => new AnimatedPngEncoder(new MemoryStream(), W, H, 1, 1, 30).AddFrame(new byte[3]));
    }

    [Fact]
    public void The_writer_paints_each_frame_from_its_draw_list_and_reports_progress()
    {
        var seen = new List<int>();
        using var o = new MemoryStream();
        AnimatedPngWriter.Write(o, 16, 8, 3, 30, (i, list) =>
        {
            list.Rect(DrawList.RectTransform(new RectF(0, 0, 16, 8)), Color.White);
            // The red bar is 4 wide and moves by its own width: columns 0 to 3, then 4 to 7, then
            // 8 to 11.
            list.Rect(DrawList.RectTransform(new RectF(i * 4, 0, 4, 8)), new Color(1, 0, 0));
        }, seen.Add);

        var apng = ApngReader.Read(o.ToArray());
        // Progress reports the number of frames done, so it starts at 1 and ends at the total.
        Assert.Equal([1, 2, 3], seen);
        Assert.Equal(3, apng.Canvases.Count);
        for (var i = 0; i < 3; i++)
        {
            // Both samples are in the top row. Column i * 4 + 1 lies inside the bar of frame i,
            // while column 15 is never reached by it.
            var red = apng.Canvases[i].AsSpan((4 * (i * 4 + 1)), 4).ToArray();
            var white = apng.Canvases[i].AsSpan(4 * 15, 4).ToArray();
            Assert.Equal(new byte[] { 255, 0, 0, 255 }, red);
            Assert.Equal(new byte[] { 255, 255, 255, 255 }, white);
        }
    }
}
