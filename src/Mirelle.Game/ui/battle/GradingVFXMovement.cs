namespace CoreUI;

using System.Numerics;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;

/// <summary>A judging spark: it waits by the doll, then turns and flies into the score with its glittering trail.</summary>
public sealed class GradingVFXMovement : Component
{
    public const float StartDelay = 1.5f;
    public const float Lift = 125f;
    public const float ActLead = 0.15f;

    public RectTransform? myRect;
    public ListVFXController? myVfx;

    public void Init(Vector2 _start, Vector2 _end, float duration, float angle, float bonusDelay, Action? act)
    {
        StopAllRoutines();
        var rect = myRect ?? GameObject.RectTransform;
        if (rect is null) return;
        Host.Tweens.KillTarget(rect);
        rect.AnchoredPosition = new Vector2(_start.X, _start.Y - Lift);
        rect.LocalRotation = 0;
        GameObject.SetActive(true);
        myVfx?.Play(null, true);
        var delay = bonusDelay + StartDelay;
        rect.RotateTo(angle, duration).SetDelay(delay);
        rect.AnchorMoveTo(new Vector2(_end.X, _end.Y + Lift), duration).SetDelay(delay).OnComplete(() =>
        {
            // Its screen may have been left while it flew: then it simply goes.
            if (GameObject.ActiveInHierarchy) StartRoutine(DelayToHide());
            else GameObject.SetActive(false);
        });
        if (act is not null) StartRoutine(After(delay + duration - ActLead, act));
    }

    public IEnumerator<object?> DelayToHide()
    {
        yield return Wait.Seconds(0.1f);
        GameObject.SetActive(false);
    }

    private static IEnumerator<object?> After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}
