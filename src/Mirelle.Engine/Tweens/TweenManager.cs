namespace Mirelle.Engine.Tweens;

/// <summary>Placeholder until the tween library lands: owns running tweens and kills them by target.</summary>
public sealed class TweenManager
{
    public void KillTarget(object target) { }

    internal void Update(float deltaTime, float unscaledDeltaTime) { }
}
