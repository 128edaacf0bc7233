namespace Mirelle.Content.Backgrounds;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>One full-screen background picture, written as "Background/" + name + ".jpg".</summary>
public abstract class BackgroundScene
{
    /// <summary>The file name without extension, exactly as the game loads it ("HOME_BG", "3", "3_1").</summary>
    public abstract string Name { get; }

    public string AssetPath => PicturePaths.Background(Name);

    protected static SKRect Full => new(0, 0, BackgroundCanvas.Width, BackgroundCanvas.Height);

    protected abstract void Paint(SKCanvas canvas, ArtRandom rng);

    public byte[] Render() =>
        ImageCodec.RenderJpeg(BackgroundCanvas.Width, BackgroundCanvas.Height, c => Paint(c, new ArtRandom(SeedOf(Name))));

    /// <summary>FNV-1a of the name: each scene gets its own fixed scatter.</summary>
    private static ulong SeedOf(string name)
    {
        var h = 14695981039346656037UL;
        foreach (var ch in name)
        {
            h ^= ch;
            h *= 1099511628211UL;
        }
        return h;
    }
}
