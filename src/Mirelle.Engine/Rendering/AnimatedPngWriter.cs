namespace Mirelle.Engine.Rendering;

using Mirelle.Engine.Rendering.Skia;
using SkiaSharp;

/// <summary>
/// Paints an animation frame by frame from draw lists and writes it as a looping animated PNG. Safe on a
/// worker thread as long as what the callback draws is not changed meanwhile.
/// </summary>
public static class AnimatedPngWriter
{
    /// <summary>At most this many frames are painted at once, so a clip written beside the game leaves it cores.</summary>
    public const int MaxPainters = 4;

    /// <param name="drawFrame">Fills the (cleared) list with frame <c>i</c>, in pixels of width × height. Called in
    /// frame order, from the calling thread only.</param>
    /// <param name="progress">Called after each frame with the count written so far.</param>
    public static void Write(Stream output, int width, int height, int frameCount, int framesPerSecond,
        Action<int, DrawList> drawFrame, Action<int>? progress = null, CancellationToken cancel = default)
    {
        if (framesPerSecond is <= 0 or > ushort.MaxValue) throw new ArgumentOutOfRangeException(nameof(framesPerSecond));
        using var encoder = new AnimatedPngEncoder(output, width, height, frameCount, 1, (ushort)framesPerSecond);
        var straight = SkiaPixels.StraightInfo(width, height);
        // Frames are drawn into lists in order, painted a few side by side (each painter with its own renderer,
        // bitmap and pixel buffer, reused for every frame it paints) and encoded in order.
        var painters = Enumerable.Range(0, Math.Clamp(Environment.ProcessorCount / 2, 1, MaxPainters))
            .Select(_ => new Painter(width, height, straight)).ToArray();
        try
        {
            var options = new ParallelOptions { MaxDegreeOfParallelism = painters.Length, CancellationToken = cancel };
            for (var start = 0; start < frameCount; start += painters.Length)
            {
                var count = Math.Min(painters.Length, frameCount - start);
                for (var k = 0; k < count; k++)
                {
                    cancel.ThrowIfCancellationRequested();
                    var list = painters[k].List;
                    list.Clear();
                    list.Width = width;
                    list.Height = height;
                    drawFrame(start + k, list);
                }
                if (count == 1) painters[0].Paint(straight);
                else Parallel.For(0, count, options, k => painters[k].Paint(straight));
                for (var k = 0; k < count; k++)
                {
                    encoder.AddFrame(painters[k].Pixels);
                    progress?.Invoke(start + k + 1);
                }
            }
        }
        finally
        {
            foreach (var p in painters) p.Dispose();
        }
        encoder.Finish();
    }

    private sealed class Painter(int width, int height, SKImageInfo straight) : IDisposable
    {
        private readonly SkiaRenderer _renderer = new();
        private readonly SKBitmap _bitmap = new(SkiaPixels.PremulInfo(width, height));

        public DrawList List { get; } = new(width, height);
        public byte[] Pixels { get; } = new byte[straight.BytesSize];

        public unsafe void Paint(SKImageInfo info)
        {
            _renderer.RenderInto(List, _bitmap);
            using var pixmap = _bitmap.PeekPixels();
            fixed (byte* p = Pixels)
            {
                if (!pixmap.ReadPixels(info, (IntPtr)p, info.RowBytes))
                    throw new InvalidOperationException("cannot read the clip frame");
            }
        }

        public void Dispose()
        {
            _renderer.Dispose();
            _bitmap.Dispose();
        }
    }
}
