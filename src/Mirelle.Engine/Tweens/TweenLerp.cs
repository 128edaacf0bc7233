namespace Mirelle.Engine.Tweens;

using System.Numerics;
using Mirelle.Engine.Core;

/// <summary>Interpolations shared by the typed tweens; cached delegates so creating a tween allocates less.</summary>
public static class TweenLerp
{
    public static readonly Func<float, float, float, float> Float = (a, b, t) => a + (b - a) * t;

    public static readonly Func<Vector2, Vector2, float, Vector2> Vector = (a, b, t) => a + (b - a) * t;

    /// <summary>Unclamped, so back eases overshoot colours too; channels are clamped where they are drawn.</summary>
    public static readonly Func<Color, Color, float, Color> Colour = Color.Lerp;
}
