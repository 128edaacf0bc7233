namespace CoreUI;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;

/// <summary>
/// One icon of a reward burst: it pops out of the start point to its place on the ring, waits a moment
/// and flies into the counter, where it disappears. Speeds are per canvas unit, so far icons take longer.
/// </summary>
public sealed class RewardEffectItem : Component
{
    public const float MinDelay = 0.05f;
    public const float MaxDelay = 0.12f;

    /// <summary>Seconds per 1000 canvas units on the way out to the ring.</summary>
    public const float BurstSecondsPer1000 = 2.5f;

    /// <summary>Seconds per 1000 canvas units on the flight into the counter.</summary>
    public const float FlightSecondsPer1000 = 0.45f;

    /// <summary>Pause on the ring before the flight.</summary>
    public const float HoldTime = 0.35f;

    public RectTransform? myRect;
    public Vector2 pos1;
    public Vector2 pos2;
    public float delayTime;
    public float time1;
    public float time2;
    public Vector2 size1 = Vector2.One;
    public Vector2 size2 = Vector2.One;

    protected override void Awake() => myRect ??= GameObject.RectTransform;

    /// <summary>Parks the icon at <paramref name="startPos"/> unseen (scale 0) and times its two legs.</summary>
    public void SetData(Vector2 startPos, Vector2 pos1, Vector2 pos2)
    {
        myRect ??= GameObject.RectTransform;
        if (myRect is null)
        {
            Log.Warning($"RewardEffectItem on {GameObject.Path} needs a UI object");
            return;
        }
        Host.Tweens.KillTarget(myRect);
        myRect.AnchoredPosition = startPos;
        myRect.LocalScale = Vector2.Zero;
        this.pos1 = pos1;
        this.pos2 = pos2;
        size1 = Vector2.One;
        delayTime = Host.Random.Range(MinDelay, MaxDelay);
        time1 = Vector2.Distance(startPos, pos1) * BurstSecondsPer1000 / 1000f;
        time2 = Vector2.Distance(pos2, pos1) * FlightSecondsPer1000 / 1000f;
        GameObject.SetActive(true);
    }

    public void StartMoving()
    {
        if (myRect is not { } rect) return;
        var seq = Host.Tweens.Sequence(rect);
        seq.AppendInterval(delayTime);
        seq.Append(rect.ScaleTo(size1, time1));
        seq.Join(rect.AnchorMoveTo(pos1, time1));
        seq.AppendInterval(HoldTime);
        seq.Append(rect.ScaleTo(size2, time2));
        seq.Join(rect.AnchorMoveTo(pos2, time2));
        seq.AppendCallback(() => GameObject.SetActive(false));
    }

    public float GetDelayTime() => delayTime;

    public float GetTime1() => time1;

    public float GetTime2() => time2;
}
