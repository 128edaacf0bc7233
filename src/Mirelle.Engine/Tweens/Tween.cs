namespace Mirelle.Engine.Tweens;

using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;

/// <summary>
/// A timed animation run by a <see cref="TweenManager"/>: an optional delay, then one or more rounds of
/// <see cref="Duration"/> seconds. Settings chain through <see cref="TweenSettings"/>. A tween is active
/// until it completes or is killed; one whose target object is destroyed stops silently.
/// </summary>
public abstract class Tween
{
    /// <summary>Float sums of frame times land a hair short of the end; this still counts as the end.</summary>
    internal const float TimeEpsilon = 1e-5f;

    private Action? _onStart, _onUpdate, _onComplete, _onKill;
    private float _position;
    private int _iteration;
    private bool _started;
    private bool _completionFired;

    protected Tween(float duration, Ease ease)
    {
        Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        Ease = ease;
    }

    internal Sequence? Parent { get; set; }

    /// <summary>What the tween animates; <see cref="TweenManager.KillTarget"/> finds tweens by it.</summary>
    public object? Target { get; internal set; }

    public float Duration { get; protected set; }
    public float Delay { get; internal set; }
    public Ease Ease { get; internal set; }

    /// <summary>Rounds to play; -1 plays forever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    /// <summary>Runs on the real clock, so it keeps moving while the game's time scale is 0.</summary>
    public bool IsUnscaled { get; internal set; }

    public bool IsPaused { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsActive => !IsComplete && !IsKilled;

    /// <summary>Seconds played since the tween was started, delay included.</summary>
    public float Elapsed => _position;

    /// <summary>Delay plus every round; a forever-looping tween counts one round.</summary>
    public float Span => Delay + Duration * Math.Max(1, Loops);

    public void Pause() => IsPaused = true;
    public void Play() => IsPaused = false;

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end and reports completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            if (!_started) Begin();
            if (IsActive) RenderSafe(EndTime());
            if (IsActive) FireComplete();
        }
        IsKilled = true;
        Invoke(ref _onKill, keep: false);
    }

    /// <summary>Stops without any callback: the target went away or the caller asked for a silent stop.</summary>
    internal void KillSilently()
    {
        IsKilled = true;
        _onKill = null;
    }

    internal void SetOnStart(Action? a) => _onStart += a;
    internal void SetOnUpdate(Action? a) => _onUpdate += a;
    internal void SetOnComplete(Action? a) => _onComplete += a;
    internal void SetOnKill(Action? a) => _onKill += a;

    /// <summary>Advances a free-running tween by one frame.</summary>
    internal void Advance(float deltaTime)
    {
        if (!IsActive || IsPaused) return;
        if (IsTargetGone()) { KillSilently(); return; }
        _position += deltaTime;
        GoTo(_position);
    }

    /// <summary>Shows the state at <paramref name="position"/> seconds from the start (delay included).</summary>
    internal void GoTo(float position)
    {
        if (IsKilled) return;
        var t = position - Delay;
        if (t < -TimeEpsilon && !_started) return;
        if (!_started) Begin();
        if (IsKilled) return;
        t = Math.Max(0f, t);

        var finished = Duration <= 0f || (Loops >= 0 && t >= Duration * Loops - TimeEpsilon);
        if (finished)
        {
            RenderSafe(EndTime());
        }
        else
        {
            var iteration = (int)(t / Duration);
            if (iteration != _iteration)
            {
                // Show the close of the round just left so nothing placed at its end is skipped.
                if (iteration > _iteration) RenderSafe(RoundEnd(_iteration));
                _iteration = iteration;
                OnRoundStart();
            }
            var local = t - iteration * Duration;
            RenderSafe(IsBackward(iteration) ? Duration - local : local);
        }
        if (IsKilled) return;
        Invoke(ref _onUpdate, keep: true);
        if (finished && !_completionFired) FireComplete();
    }

    /// <summary>Restarts a tween played inside a sequence that loops back to its start.</summary>
    internal void Rewind()
    {
        _position = 0;
        _iteration = 0;
        _completionFired = false;
        IsComplete = false;
    }

    internal static bool IsGone(object? target) => target switch
    {
        GameObject g => g.IsDestroyed,
        Component c => c.IsDestroyed || c.GameObject.IsDestroyed,
        Transform tr => tr.GameObject.IsDestroyed,
        _ => false,
    };

    /// <summary>True when the tween targets <paramref name="target"/>, or a part of it when it is an object.</summary>
    internal bool Targets(object target)
    {
        if (Target is null) return false;
        if (ReferenceEquals(Target, target)) return true;
        if (target is not GameObject go) return false;
        return Target switch
        {
            Component c => ReferenceEquals(c.GameObject, go),
            Transform tr => ReferenceEquals(tr.GameObject, go),
            _ => false,
        };
    }

    internal bool IsTargetGone() => IsGone(Target);

    /// <summary>Captures start values; called once, when the delay has passed.</summary>
    protected virtual void OnBegin() { }

    /// <summary>Called when a new round begins.</summary>
    protected virtual void OnRoundStart() { }

    /// <summary>Shows the state at <paramref name="time"/> seconds into a round (0..Duration, direction applied).</summary>
    protected abstract void Render(float time);

    private void Begin()
    {
        _started = true;
        try { OnBegin(); }
        catch (Exception e)
        {
            Log.Error($"tween on {Describe()} failed to start: {e.Message}");
            KillSilently();
            return;
        }
        Invoke(ref _onStart, keep: false);
    }

    private void FireComplete()
    {
        _completionFired = true;
        if (Parent is null) IsComplete = true;
        Invoke(ref _onComplete, keep: Parent is not null);
    }

    private float EndTime() => Loops >= 0 && LoopType == LoopType.Yoyo && Loops % 2 == 0 ? 0f : Duration;

    private float RoundEnd(int iteration) => IsBackward(iteration) ? 0f : Duration;

    private bool IsBackward(int iteration) => LoopType == LoopType.Yoyo && iteration % 2 == 1;

    private void RenderSafe(float time)
    {
        try { Render(time); }
        catch (Exception e)
        {
            Log.Error($"tween on {Describe()} failed: {e.Message}");
            KillSilently();
        }
    }

    private void Invoke(ref Action? callback, bool keep)
    {
        var a = callback;
        if (a is null) return;
        if (!keep) callback = null;
        try { a(); }
        catch (Exception e) { Log.Error($"tween callback on {Describe()} failed: {e}"); }
    }

    private string Describe() => Target switch
    {
        GameObject g => g.Path,
        Component c => c.ToString(),
        Transform tr => tr.GameObject.Path,
        null => "(no target)",
        _ => Target.GetType().Name,
    };
}
