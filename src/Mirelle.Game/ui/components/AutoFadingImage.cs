namespace CoreUI;

using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;

/// <summary>Blinks an image: after a pause it fades out quickly and back in slowly, over and over while shown.</summary>
public sealed class AutoFadingImage : Component
{
    /// <summary>The fade out takes this share of <see cref="time"/>; the fade in takes all of it.</summary>
    public const float FadeOutShare = 0.5f;

    public Image? img;
    public float time;
    public float delay;

    protected override void Awake() => img ??= GetComponent<Image>();

    protected override void OnEnable()
    {
        if (img is not { } image) return;
        Host.Tweens.KillTarget(image);
        image.Color = Color.White;
        var loop = Host.Tweens.Sequence(image);
        loop.AppendInterval(delay);
        loop.Append(image.FadeTo(0f, FadeOutShare * time).SetEase(Ease.Linear));
        loop.Append(image.FadeTo(1f, time).SetEase(Ease.Linear));
        loop.SetLoops(-1);
    }

    protected override void OnDisable()
    {
        if (img is not null) Host.Tweens.KillTarget(img);
    }
}
