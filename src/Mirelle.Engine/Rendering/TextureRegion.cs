namespace Mirelle.Engine.Rendering;

/// <summary>A rectangle of texels, rows counted from the top.</summary>
public readonly record struct TextureRegion(int X, int Y, int Width, int Height)
{
    public int XMax => X + Width;
    public int YMax => Y + Height;
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The smallest region holding both.</summary>
    public TextureRegion Union(TextureRegion other)
    {
        if (IsEmpty) return other;
        if (other.IsEmpty) return this;
        int x = Math.Min(X, other.X), y = Math.Min(Y, other.Y);
        return new TextureRegion(x, y, Math.Max(XMax, other.XMax) - x, Math.Max(YMax, other.YMax) - y);
    }

    /// <summary>The part inside a texture of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public TextureRegion ClipTo(int width, int height)
    {
        int x0 = Math.Clamp(X, 0, width), y0 = Math.Clamp(Y, 0, height);
        int x1 = Math.Clamp(XMax, 0, width), y1 = Math.Clamp(YMax, 0, height);
        return new TextureRegion(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
