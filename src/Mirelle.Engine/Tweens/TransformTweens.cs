/*
 * Builds tweens for a transform's position, size, scale and rotation by giving the host's
 * TweenManager a getter, a setter and an end value. The getter runs when the tween begins, after
 * any delay, so the start is whatever the transform holds at that moment. Each tween targets the
 * transform itself, so a kill aimed at the transform or its game object finds it, and it stops
 * silently once that object is destroyed.
 */
namespace Mirelle.Engine.Tweens;

using System.Numerics;
using Mirelle.Engine.Scenes;

/// <summary>Tweens on transforms, created through the host of the transform's object.</summary>
public static class TransformTweens
{
    /// <summary>Moves to a position in the root's space (world units, or canvas units for UI).</summary>
    public static Tweener<Vector2> MoveTo(this Transform t, Vector2 position, float duration) =>
        Tweens(t).To(t, () => t.Position, v => t.Position = v, position, duration, TweenLerp.Vector);

    /// <summary>
    /// Does not stop an earlier tween on the same property: both keep writing each frame, and the
    /// one later in the manager's list wins.
    /// </summary>
    public static Tweener<Vector2> MoveLocalTo(this Transform t, Vector2 localPosition, float duration) =>
        Tweens(t).To(t, () => t.LocalPosition, v => t.LocalPosition = v, localPosition, duration, TweenLerp.Vector);

    /// <summary>
    /// The setter rereads the position on each write and replaces X alone, so a Y tween can run
    /// alongside with its own duration and ease.
    /// </summary>
    public static Tweener<float> MoveLocalXTo(this Transform t, float x, float duration) =>
        Tweens(t).To(t, () => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, x, duration, TweenLerp.Float);

    public static Tweener<float> MoveLocalYTo(this Transform t, float y, float duration) =>
        Tweens(t).To(t, () => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, y, duration, TweenLerp.Float);

    public static Tweener<Vector2> AnchorMoveTo(this RectTransform t, Vector2 anchoredPosition, float duration) =>
        Tweens(t).To(t, () => t.AnchoredPosition, v => t.AnchoredPosition = v, anchoredPosition, duration, TweenLerp.Vector);

    /// <summary>
    /// Same single-axis write as the local version: Y keeps whatever another tween or script last
    /// gave it.
    /// </summary>
    public static Tweener<float> AnchorMoveXTo(this RectTransform t, float x, float duration) =>
        Tweens(t).To(t, () => t.AnchoredPosition.X, v => t.AnchoredPosition = t.AnchoredPosition with { X = v }, x, duration, TweenLerp.Float);

    public static Tweener<float> AnchorMoveYTo(this RectTransform t, float y, float duration) =>
        Tweens(t).To(t, () => t.AnchoredPosition.Y, v => t.AnchoredPosition = t.AnchoredPosition with { Y = v }, y, duration, TweenLerp.Float);

    /// <summary>Tweens the size delta, which is the size itself for a rect that does not stretch.</summary>
    public static Tweener<Vector2> SizeTo(this RectTransform t, Vector2 sizeDelta, float duration) =>
        Tweens(t).To(t, () => t.SizeDelta, v => t.SizeDelta = v, sizeDelta, duration, TweenLerp.Vector);

    public static Tweener<Vector2> ScaleTo(this Transform t, Vector2 scale, float duration) =>
        Tweens(t).To(t, () => t.LocalScale, v => t.LocalScale = v, scale, duration, TweenLerp.Vector);

    /// <summary>
    /// Uniform scale: 1.5 becomes (1.5, 1.5), replacing any difference between the axes by the end.
    /// </summary>
    public static Tweener<Vector2> ScaleTo(this Transform t, float scale, float duration) => t.ScaleTo(new Vector2(scale), duration);

    /// <summary>Turns to <paramref name="degrees"/> (counter-clockwise) by the plain difference, no wrapping.</summary>
    public static Tweener<float> RotateTo(this Transform t, float degrees, float duration) =>
        Tweens(t).To(t, () => t.LocalRotation, v => t.LocalRotation = v, degrees, duration, TweenLerp.Float);

    /// <summary>
    /// Resolved once per call, so the tween is advanced by the manager of the host the object has
    /// at creation.
    /// </summary>
    private static TweenManager Tweens(Transform t) => t.GameObject.Host.Tweens;
}
