/*
 * Starts an endless two-step scale tween on its own transform in OnEnable and kills it in
 * OnDisable, so each showing begins afresh from minSize.
 */
namespace CoreUI;

using System.Numerics;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;

/// <summary>Breathes an object between two scales while it is shown; unset sizes or times leave it still at scale 1.</summary>
public sealed class AutoZoomUI : Component
{
    public Vector2 minSize;
    public Vector2 maxSize;
    public float zoominDuration;
    public float zoomoutDuration;
    public Ease zoominEase = Ease.Linear;
    public Ease zoomoutEase = Ease.Linear;

    protected override void OnEnable()
    {
        // Runs before the check, so the still branch also ends with no earlier tween writing the
        // scale.
        Host.Tweens.KillTarget(Transform);
        // Vector2 equality needs both components to match, so only (0, 0) counts as unset; (0, 1)
        // still animates.
        if (minSize == Vector2.Zero || maxSize == Vector2.Zero || zoominDuration <= 0f || zoomoutDuration <= 0f)
        {
            Transform.LocalScale = Vector2.One;
            return;
        }
        Transform.LocalScale = minSize;
        var loop = Host.Tweens.Sequence(Transform);
        loop.Append(Transform.ScaleTo(maxSize, zoominDuration).From(minSize).SetEase(zoominEase));
        loop.Append(Transform.ScaleTo(minSize, zoomoutDuration).From(maxSize).SetEase(zoomoutEase));
        loop.SetLoops(-1);
    }

    protected override void OnDisable() => Host.Tweens.KillTarget(Transform);
}
