namespace CoreUI;

using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;

/// <summary>Rocks a rectangle between two angles with a short rest before each swing, while it is shown.</summary>
public sealed class AutoRotateAngle : Component
{
    public const float DefaultDuration = 0.5f;
    public const float RestTime = 0.5f;

    /// <summary>The swing back takes this share of the swing out.</summary>
    public const float ReturnShare = 0.6f;

    public RectTransform? myRect;
    public float startVt;
    public float finishVt;
    public float duration;

    protected override void Awake() => myRect ??= GameObject.RectTransform;

    protected override void OnEnable()
    {
        if (myRect is not { } rect) return;
        Host.Tweens.KillTarget(rect);
        var swing = duration > 0f ? duration : DefaultDuration;
        rect.LocalRotation = startVt;
        var loop = Host.Tweens.Sequence(rect);
        loop.AppendInterval(RestTime);
        loop.Append(rect.RotateTo(finishVt, swing));
        loop.Append(rect.RotateTo(startVt, ReturnShare * swing));
        loop.SetLoops(-1);
    }

    protected override void OnDisable()
    {
        if (myRect is not null) Host.Tweens.KillTarget(myRect);
    }
}
