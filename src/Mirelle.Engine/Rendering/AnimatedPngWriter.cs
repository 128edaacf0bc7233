namespace Mirelle.Engine.Rendering;

using Mirelle.Engine.Rendering.Skia;

/// <summary>
/// Paints an animation frame by frame from draw lists and writes it as a looping animated PNG. Safe on a
/// worker thread as long as what the callback draws is not changed meanwhile.
/// </summary>
public static class AnimatedPngWriter
{
    /// <param name="drawFrame">Fills the (cleared) list with frame <c>i</c>, in pixels of width × height.</param>
    /// <param name="progress">Called after each frame with the count written so far.</param>
    public static void Write(Stream output, int width, int height, int frameCount, int framesPerSecond,
        Action<int, DrawList> drawFrame, Action<int>? progress = null, CancellationToken cancel = default)
    {
        if (framesPerSecond is <= 0 or > ushort.MaxValue) throw new ArgumentOutOfRangeException(nameof(framesPerSecond));
        using var renderer = new SkiaRenderer();
        using var encoder = new AnimatedPngEncoder(output, width, height, frameCount, 1, (ushort)framesPerSecond);
        var list = new DrawList(width, height);
        for (var i = 0; i < frameCount; i++)
        {
            cancel.ThrowIfCancellationRequested();
            list.Clear();
            list.Width = width;
            list.Height = height;
            drawFrame(i, list);
            var frame = Snapshot.ToTexture(list, width, height, renderer, "clip frame");
            encoder.AddFrame(frame.Pixels);
            progress?.Invoke(i + 1);
        }
        encoder.Finish();
    }
}
