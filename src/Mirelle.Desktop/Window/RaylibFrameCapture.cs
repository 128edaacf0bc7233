/*
 * Copies the window's frame into an engine texture and writes it as a PNG, replacing an existing
 * file.
 */
namespace Mirelle.Desktop.Window;

using Mirelle.Engine.Automation;
using Mirelle.Engine.Rendering;
using Raylib_cs;
using EngineTexture = Mirelle.Engine.Rendering.Texture2D;

/// <summary>Window shots: reads back the frame just drawn (before it is presented) and writes it as PNG.</summary>
public sealed class RaylibFrameCapture : IFrameCapture
{
    public unsafe void Capture(string pngPath)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // The copy below counts four bytes per pixel, so another format is refused.
            if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8)
                throw new InvalidOperationException("the window's frame could not be read back");
            // Copied into managed memory, which does not depend on the image freed in the finally.
            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
            using var texture = new EngineTexture(image.Width, image.Height, pixels, "shot");
            File.WriteAllBytes(pngPath, ImageCodec.EncodePng(texture));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
