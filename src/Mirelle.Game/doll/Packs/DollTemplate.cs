namespace SimpleDoll.Packs;

using System.Numerics;

/// <summary>
/// The frame pack pictures are drawn in: the area the doll's own art is painted on, one pixel per skeleton
/// pixel at scale 1 (a picture may be any whole multiple, or fraction, of that size). Design space is x
/// right from the doll's centre line and y down from the top of her reference box; skeleton space is the
/// same flipped to y up with the soles at 0.
/// </summary>
public static class DollTemplate
{
    public const float Left = -720f, Top = -220f;
    public const int Width = 1440, Height = 2180;

    /// <summary>Height of the doll's reference box: the soles sit at this design y.</summary>
    public const float ReferenceHeight = 1900f;

    /// <summary>How far a picture's height may stray from the template's shape, in its own pixels.</summary>
    public const float ShapeTolerance = 2f;

    /// <summary>Pixels of the picture per skeleton pixel, or null when the picture is not the template's shape.</summary>
    public static float? ScaleOf(int pictureWidth, int pictureHeight)
    {
        var scale = pictureWidth / (float)Width;
        return MathF.Abs(pictureHeight - Height * scale) <= ShapeTolerance ? scale : null;
    }

    /// <summary>A point of a picture at <paramref name="scale"/> in skeleton space.</summary>
    public static Vector2 ToSkeleton(float px, float py, float scale) =>
        new(Left + px / scale, ReferenceHeight - (Top + py / scale));

    /// <summary>Skeleton space to template pixels at scale 1 (y down).</summary>
    public static Matrix3x2 SkeletonToTemplate =>
        Matrix3x2.CreateScale(1f, -1f) * Matrix3x2.CreateTranslation(-Left, ReferenceHeight - Top);
}
