namespace CoreUI;

using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;

/// <summary>Fades its object's image in each time the object is shown.</summary>
public sealed class AutoFadeOnActivate : Component
{
    public float duration;

    protected override void OnEnable()
    {
        if (duration <= 0f || GetComponent<Image>() is not { } image) return;
        Host.Tweens.KillTarget(image);
        image.Color = image.Color.WithAlpha(0f);
        image.FadeTo(1f, duration).SetEase(Ease.Linear);
    }
}
