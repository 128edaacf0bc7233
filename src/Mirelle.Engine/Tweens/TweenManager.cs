namespace Mirelle.Engine.Tweens;

using System.Numerics;

/// <summary>
/// Owns the running tweens of one host and advances them once a frame, after routines. Tweens created
/// before the tween pass take part in it; tweens created by callbacks during the pass start next frame.
/// </summary>
public sealed class TweenManager
{
    private static readonly Predicate<Tween> IsFinished = t => !t.IsActive || t.Parent is not null;

    private readonly List<Tween> _running = new();
    private readonly List<Tween> _added = new();
    private bool _updating;

    /// <summary>Ease of tweens that name none.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Free-running tweens and sequences (tweens inside sequences are not counted).</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in _running) if (t.IsActive && t.Parent is null) n++;
            foreach (var t in _added) if (t.IsActive && t.Parent is null) n++;
            return n;
        }
    }

    /// <summary>Tweens a value from its current state (read when the tween starts) to <paramref name="endValue"/>.</summary>
    public Tweener<T> To<T>(object? target, Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp)
        where T : struct
    {
        var t = new Tweener<T>(getter, setter, endValue, duration, lerp, DefaultEase) { Target = target };
        Add(t);
        return t;
    }

    /// <summary>Tweens a plain number from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public Tweener<float> Value(float from, float to, float duration, Action<float> setter, object? target = null) =>
        To(target, () => from, setter, to, duration, TweenLerp.Float).From(from);

    public Tweener<Vector2> Value(Vector2 from, Vector2 to, float duration, Action<Vector2> setter, object? target = null) =>
        To(target, () => from, setter, to, duration, TweenLerp.Vector).From(from);

    public Sequence Sequence(object? target = null)
    {
        var s = new Sequence { Target = target };
        Add(s);
        return s;
    }

    /// <summary>Runs <paramref name="callback"/> after <paramref name="delay"/> seconds of game time.</summary>
    public Sequence DelayedCall(float delay, Action callback, object? target = null) =>
        Sequence(target).AppendInterval(delay).AppendCallback(callback);

    /// <summary>
    /// Stops every tween aimed at <paramref name="target"/>, silently (no callbacks). For an object this also
    /// covers tweens on its transform and components. With <paramref name="complete"/> they jump to their
    /// end and report completion first.
    /// </summary>
    public void KillTarget(object target) => KillTarget(target, complete: false);

    public void KillTarget(object target, bool complete)
    {
        if (target is null) return;
        KillIn(_running, target, complete);
        KillIn(_added, target, complete);
    }

    /// <summary>True while a tween aimed at <paramref name="target"/> (or a part of it) is running.</summary>
    public bool IsTweening(object target)
    {
        foreach (var t in _running) if (t.IsActive && t.Parent is null && t.Targets(target)) return true;
        foreach (var t in _added) if (t.IsActive && t.Parent is null && t.Targets(target)) return true;
        return false;
    }

    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        _updating = true;
        try
        {
            for (var i = 0; i < _running.Count; i++)
            {
                var t = _running[i];
                if (t.Parent is null && t.IsActive) t.Advance(t.IsUnscaled ? unscaledDeltaTime : deltaTime);
            }
        }
        finally
        {
            _updating = false;
        }
        _running.RemoveAll(IsFinished);
        _running.AddRange(_added);
        _added.Clear();
    }

    private void Add(Tween t)
    {
        (_updating ? _added : _running).Add(t);
    }

    private static void KillIn(List<Tween> list, object target, bool complete)
    {
        // By index and to the count at entry: completion callbacks may start new tweens.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var t = list[i];
            if (!t.IsActive || t.Parent is not null) continue;
            if (t.Targets(target))
            {
                if (complete && !t.IsTargetGone()) t.Kill(complete: true);
                else t.KillSilently();
            }
            else if (t is Sequence s)
            {
                s.KillChildrenOf(target);
            }
        }
    }
}
