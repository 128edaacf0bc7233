namespace Mirelle.Content.Tests.Doll;

using Mirelle.Engine.Rendering;

/// <summary>Reads a PNG file and reports its size and how many pixels are visible.</summary>
internal static class PixelProbe
{
    public static (int Width, int Height, int Visible) Read(string path)
    {
        var texture = ImageCodec.Decode(File.ReadAllBytes(path), Path.GetFileName(path)) ?? throw new InvalidDataException($"{path} is not a picture");
        var visible = 0;
        for (var i = 3; i < texture.Pixels.Length; i += 4)
            if (texture.Pixels[i] > 16) visible++;
        return (texture.Width, texture.Height, visible);
    }
}
