namespace GamePlay;

using System.Numerics;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;

/// <summary>Slides a rectangle out to <see cref="endPos"/> and back, a little faster on the way back, for as long as it is shown.</summary>
public sealed class AutoMovingAnchorPosEffect : Component
{
    /// <summary>The way back takes this share of the way out.</summary>
    public const float ReturnShare = 0.65f;

    public RectTransform? myRect;
    public Vector2 beginPos;
    public Vector2 endPos;
    public float duration;

    protected override void Awake() => myRect ??= GameObject.RectTransform;

    protected override void OnEnable()
    {
        if (myRect is not { } rect) return;
        Host.Tweens.KillTarget(rect);
        rect.AnchoredPosition = beginPos;
        var loop = Host.Tweens.Sequence(rect);
        loop.Append(rect.AnchorMoveTo(endPos, duration));
        loop.Append(rect.AnchorMoveTo(beginPos, ReturnShare * duration));
        loop.SetLoops(-1);
    }

    protected override void OnDisable()
    {
        if (myRect is not null) Host.Tweens.KillTarget(myRect);
    }
}
