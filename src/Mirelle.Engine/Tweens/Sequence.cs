namespace Mirelle.Engine.Tweens;

using Mirelle.Engine.Core;

/// <summary>
/// A timeline of tweens and callbacks played as one tween: <see cref="Append"/> places after everything so
/// far, <see cref="Join"/> alongside the last appended item, <see cref="Insert"/> at a given time. Tweens put
/// into a sequence are driven by it alone and read their start values when the timeline reaches them.
/// </summary>
public sealed class Sequence : Tween
{
    private sealed class Entry
    {
        public float At;
        public Tween? Tween;
        public Action? Callback;
    }

    private readonly List<Entry> _entries = new();
    private float _lastStart;
    private float _previous = -1f;

    internal Sequence() : base(0f, Ease.Linear) { }

    public Sequence Append(Tween tween) => Place(Duration, tween);

    public Sequence Join(Tween tween) => Place(_lastStart, tween);

    public Sequence Insert(float atTime, Tween tween) => Place(Math.Max(0f, atTime), tween);

    public Sequence AppendInterval(float seconds)
    {
        if (float.IsFinite(seconds) && seconds > 0f) Duration += seconds;
        _lastStart = Duration;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        _entries.Add(new Entry { At = Math.Max(0f, atTime), Callback = callback });
        Duration = Math.Max(Duration, atTime);
        return this;
    }

    /// <summary>Kills every tween in this sequence (and nested ones) whose target matches.</summary>
    internal void KillChildrenOf(object target)
    {
        foreach (var e in _entries)
        {
            if (e.Tween is not { } t || t.IsKilled) continue;
            if (t.Targets(target)) t.KillSilently();
            else if (t is Sequence s) s.KillChildrenOf(target);
        }
    }

    protected override void OnRoundStart()
    {
        if (LoopType != LoopType.Restart) return;
        _previous = -1f;
        foreach (var e in _entries) e.Tween?.Rewind();
    }

    protected override void Render(float time)
    {
        if (Duration > 0f && Ease != Ease.Linear)
            time = Math.Clamp(EaseCurves.Evaluate(Ease, time / Duration), 0f, 1f) * Duration;
        var previous = _previous;
        var low = Math.Min(previous, time);
        var high = Math.Max(previous, time);
        foreach (var e in _entries)
        {
            if (e.Callback is { } callback)
            {
                // The playhead may stop a hair short of a callback and still count as there; that one
                // must not run again when the playhead moves on.
                if (previous < e.At - TimeEpsilon && e.At <= time + TimeEpsilon) Run(callback);
                continue;
            }
            if (e.Tween is not { } t || t.IsKilled) continue;
            if (t.IsTargetGone()) { t.KillSilently(); continue; }
            // Only touch tweens whose span the playhead is in or swept past this frame, so a finished
            // tween does not keep overwriting a later one on the same property.
            var start = e.At;
            var end = e.At + t.Span;
            if (high < start - TimeEpsilon || low > end + TimeEpsilon) continue;
            t.GoTo(Math.Clamp(time - start, 0f, t.Span));
        }
        _previous = time;
    }

    private Sequence Place(float at, Tween tween)
    {
        if (ReferenceEquals(tween, this) || tween.Parent is not null)
        {
            Log.Error("a tween can be placed in one sequence only, once");
            return this;
        }
        if (tween.Loops < 0) Log.Warning("a forever-looping tween in a sequence plays one round");
        tween.Parent = this;
        _entries.Add(new Entry { At = at, Tween = tween });
        _lastStart = at;
        Duration = Math.Max(Duration, at + tween.Span);
        return this;
    }

    private static void Run(Action callback)
    {
        try { callback(); }
        catch (Exception e) { Log.Error($"sequence callback failed: {e}"); }
    }
}
