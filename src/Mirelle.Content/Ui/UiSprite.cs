namespace Mirelle.Content.Ui;

using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>One generated UI picture: its manifest name, pixel size, 9-slice borders and painter.</summary>
public sealed record UiSprite(string Name, int Width, int Height, SliceBorder Border, Action<SKCanvas, SKRect> Paint, bool Opaque = false)
{
    /// <summary>Resource path: transparent sprites are PNG, full-screen opaque pictures JPEG.</summary>
    public string File => $"UI/{Name}.{(Opaque ? "jpg" : "png")}";

    public byte[] Render()
    {
        var bounds = new SKRect(0, 0, Width, Height);
        return Opaque
            ? ImageCodec.RenderJpeg(Width, Height, c => Paint(c, bounds))
            : ImageCodec.RenderPng(Width, Height, c => Paint(c, bounds));
    }
}
