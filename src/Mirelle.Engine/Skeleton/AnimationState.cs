namespace Mirelle.Engine.Skeleton;

using Mirelle.Engine.Core;

/// <summary>
/// Plays animations on numbered tracks. Each frame <see cref="Update"/> advances time and raises events,
/// then <see cref="Apply"/> poses a skeleton: set-up pose first, then the tracks by index, so a higher
/// track overrides what it keys.
/// </summary>
public sealed class AnimationState
{
    private readonly List<TrackEntry?> _tracks = new();
    private readonly Queue<(EventKind Kind, TrackEntry Entry, int Loops)> _events = new();
    private bool _draining;

    private enum EventKind { Start, End, Complete }

    public AnimationState(SkeletonData data) => Data = data;

    public SkeletonData Data { get; }

    /// <summary>Multiplies the delta time of every track.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds of cross-fade when an animation replaces another on a track; 0 switches at once.</summary>
    public float MixDuration { get; set; }

    public IReadOnlyList<TrackEntry?> Tracks => _tracks;

    /// <summary>An entry began playing.</summary>
    public event Action<TrackEntry>? Start;

    /// <summary>An entry stopped being current: replaced, cleared or followed by a queued one.</summary>
    public event Action<TrackEntry>? End;

    /// <summary>
    /// An entry reached the end of its animation: once for a one-shot, once per loop when looping, with
    /// the number of completed loops so far (1 for the first).
    /// </summary>
    public event Action<TrackEntry, int>? Complete;

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < _tracks.Count ? _tracks[track] : null;

    /// <summary>Plays the named animation now, replacing what is on the track; null (and a log line) when the name is unknown.</summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop)
    {
        if (Find(name) is not { } animation) return null;
        return SetAnimation(track, animation, loop);
    }

    public TrackEntry SetAnimation(int track, Animation animation, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        var entry = new TrackEntry(track, animation, loop, 0f);
        SetCurrent(track, entry, 0f);
        Drain();
        return entry;
    }

    /// <summary>
    /// Queues the named animation after the last one on the track (plays it now if the track is empty).
    /// A positive delay counts from the previous entry's start; zero or less from its end.
    /// </summary>
    public TrackEntry? AddAnimation(int track, string name, bool loop, float delay = 0f)
    {
        if (Find(name) is not { } animation) return null;
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        var entry = new TrackEntry(track, animation, loop, delay);
        var last = GetCurrent(track);
        if (last is null)
        {
            SetCurrent(track, entry, 0f);
            Drain();
            return entry;
        }
        while (last.Next is not null) last = last.Next;
        last.Next = entry;
        return entry;
    }

    /// <summary>Stops the track and drops what was queued on it; the pose returns to set-up on the next apply.</summary>
    public void ClearTrack(int track)
    {
        if (GetCurrent(track) is not { } current) return;
        _tracks[track] = null;
        current.Next = null;
        current.MixingFrom = null;
        _events.Enqueue((EventKind.End, current, 0));
        Drain();
    }

    public void ClearTracks()
    {
        for (var i = 0; i < _tracks.Count; i++) ClearTrack(i);
    }

    /// <summary>Advances every track by <paramref name="delta"/> game seconds and raises the events due.</summary>
    public void Update(float delta)
    {
        delta *= TimeScale;
        for (var i = 0; i < _tracks.Count; i++)
        {
            if (_tracks[i] is not { } entry) continue;
            var d = delta * entry.TimeScale;
            if (entry.MixingFrom is { } from)
            {
                from.TrackTime += d * from.TimeScale;
                entry.MixTime += d;
                if (entry.MixTime >= entry.MixDuration) entry.MixingFrom = null;
            }
            entry.TrackTime += d;
            QueueCompletions(entry);
            while (entry.Next is { } next && entry.TrackTime >= entry.NextStart)
            {
                var carried = entry.TrackTime - entry.NextStart;
                SetCurrent(i, next, carried);
                entry = next;
                QueueCompletions(entry);
            }
        }
        Drain();
    }

    /// <summary>Poses <paramref name="skeleton"/>: set-up bones, then each track (cross-fading where one is mixing).</summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetBonesToSetupPose();
        foreach (var entry in _tracks)
        {
            if (entry is null) continue;
            if (entry.MixingFrom is { } from && entry.MixDuration > 0f)
            {
                var a = Math.Clamp(entry.MixTime / entry.MixDuration, 0f, 1f);
                from.Animation.Apply(skeleton, from.AnimationTime, from.Loop, 1f - a, a < 0.5f);
                entry.Animation.Apply(skeleton, entry.AnimationTime, entry.Loop, a, a >= 0.5f);
            }
            else entry.Animation.Apply(skeleton, entry.AnimationTime, entry.Loop);
        }
    }

    private Animation? Find(string name)
    {
        if (!string.IsNullOrEmpty(name) && Data.FindAnimation(name) is { } a) return a;
        Log.Warning($"skeleton '{Data.Name}' has no animation '{name}'");
        return null;
    }

    private void SetCurrent(int track, TrackEntry entry, float startTime)
    {
        while (_tracks.Count <= track) _tracks.Add(null);
        var old = _tracks[track];
        _tracks[track] = entry;
        entry.TrackTime = startTime;
        if (old is not null)
        {
            old.Next = null;
            _events.Enqueue((EventKind.End, old, 0));
            if (MixDuration > 0f)
            {
                // Fading from an entry that was itself still fading in keeps the newer pose only.
                old.MixingFrom = null;
                entry.MixingFrom = old;
                entry.MixDuration = MixDuration;
                entry.MixTime = 0f;
            }
        }
        _events.Enqueue((EventKind.Start, entry, 0));
    }

    private void QueueCompletions(TrackEntry entry)
    {
        var d = entry.Animation.Duration;
        if (d <= 0f)
        {
            if (entry.Loop || entry.CompleteCount == 0) Completed(entry);
            return;
        }
        if (entry.Loop)
        {
            var loops = (int)(entry.TrackTime / d);
            while (entry.CompleteCount < loops) Completed(entry);
        }
        else if (entry.CompleteCount == 0 && entry.TrackTime >= d) Completed(entry);
    }

    private void Completed(TrackEntry entry)
    {
        entry.CompleteCount++;
        _events.Enqueue((EventKind.Complete, entry, entry.CompleteCount));
    }

    // Events are raised after the state is consistent, so a handler may set or clear animations;
    // what it triggers joins the same queue.
    private void Drain()
    {
        if (_draining) return;
        _draining = true;
        try
        {
            while (_events.TryDequeue(out var e))
            {
                try
                {
                    switch (e.Kind)
                    {
                        case EventKind.Start: Start?.Invoke(e.Entry); break;
                        case EventKind.End: End?.Invoke(e.Entry); break;
                        default: Complete?.Invoke(e.Entry, e.Loops); break;
                    }
                }
                catch (Exception ex) { Log.Error($"animation event handler for '{e.Entry.AnimationName}': {ex.Message}"); }
            }
        }
        finally { _draining = false; }
    }
}
