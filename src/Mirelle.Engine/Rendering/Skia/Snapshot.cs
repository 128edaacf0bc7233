namespace Mirelle.Engine.Rendering.Skia;

using SkiaSharp;

/// <summary>Renders a draw list offscreen into a texture or PNG bytes.</summary>
public static class Snapshot
{
    /// <summary>
    /// The list drawn at width × height as a straight-alpha texture. Pass a long-lived renderer when
    /// snapshots repeat, so textures are not converted again each time.
    /// </summary>
    public static Texture2D ToTexture(DrawList list, int width, int height, SkiaRenderer? renderer = null, string name = "snapshot") =>
        Render(list, width, height, renderer, bitmap => SkiaPixels.ToTexture(bitmap.PeekPixels(), name));

    public static byte[] ToPng(DrawList list, int width, int height, SkiaRenderer? renderer = null) =>
        Render(list, width, height, renderer, bitmap =>
        {
            using var data = bitmap.PeekPixels().Encode(SKEncodedImageFormat.Png, 100)
                ?? throw new InvalidOperationException("cannot encode the snapshot");
            return data.ToArray();
        });

    private static T Render<T>(DrawList list, int width, int height, SkiaRenderer? renderer, Func<SKBitmap, T> read)
    {
        var own = renderer is null ? new SkiaRenderer() : null;
        try
        {
            using var bitmap = (renderer ?? own!).RenderToBitmap(list, width, height);
            return read(bitmap);
        }
        finally
        {
            own?.Dispose();
        }
    }
}
