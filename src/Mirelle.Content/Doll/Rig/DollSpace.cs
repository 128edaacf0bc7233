namespace Mirelle.Content.Doll.Rig;

using System.Numerics;

/// <summary>
/// The doll's art is drawn in one frame for the whole figure (design space: x right from the centre
/// line, y down from the top of the reference box), so every part lines up with the others by
/// construction. Skeleton space is the same frame flipped to y up with the soles at 0.
/// </summary>
public static class DollSpace
{
    public const float Height = 1900f;
    public const float Width = 1000f;

    /// <summary>The area any part may cover, in design space: wings, hats and tails reach past the body.</summary>
    public const float MinX = -720f, MaxX = 720f, MinY = -220f, MaxY = 1960f;

    public static Vector2 ToSkeleton(float x, float y) => new(x, Height - y);
}
