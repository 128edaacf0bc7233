/*
 * Keeps started routines in one list and drives each as a stack of iterators whose top is the one
 * running. Start runs the body at once through Advance, which stores on the handle what the
 * routine now waits for. Tick and EndOfFrame share Resume, which asks Ready about each handle and
 * advances those that are due. Stopping only clears IsRunning; the entry leaves the list at the
 * end of the next Resume.
 */
namespace Mirelle.Engine.Routines;

using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Time;

/// <summary>
/// Runs resumable routines. A routine runs to its first yield when started, then resumes once per frame
/// after the Update pass (or at end of frame for <see cref="Wait.EndOfFrame"/>). A yielded
/// IEnumerator runs nested; a yielded <see cref="RoutineHandle"/> is waited for.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly List<RoutineHandle> _running = new();
    private readonly List<RoutineHandle> _snapshot = new();
    private readonly GameTime _time;

    internal RoutineScheduler(GameTime time) => _time = time;

    public int Count => _running.Count;

    public RoutineHandle Start(Component owner, IEnumerator<object?> body)
    {
        var h = new RoutineHandle(owner, body) { StartFrame = _time.FrameCount };
        // A disabled component on an active object may still start routines; only an inactive
        // object refuses.
        if (!owner.IsActiveAndEnabled && !owner.GameObject.ActiveInHierarchy)
        {
            // Like the engine we stand in for: a routine cannot start on an inactive object.
            Log.Warning($"routine not started: {owner.GameObject.Path} is inactive");
            h.IsRunning = false;
            return h;
        }
        // Added before it runs, so routines started by the body come after it in the list.
        _running.Add(h);
        Advance(h);
        return h;
    }

    public void StopAll(Component owner)
    {
        foreach (var h in _running)
            if (ReferenceEquals(h.Owner, owner)) h.IsRunning = false;
    }

    /// <summary>Resumes routines waiting on frames, seconds or conditions.</summary>
    internal void Tick() => Resume(endOfFrame: false);

    /// <summary>Resumes routines waiting for the end of the frame.</summary>
    internal void EndOfFrame() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        // Iterates a copy because a resumed body may call Start, which adds to _running; such
        // newcomers wait for the next pass.
        _snapshot.Clear();
        _snapshot.AddRange(_running);
        foreach (var h in _snapshot)
        {
            // The flag is read at each handle's turn, so a routine stopped by an earlier one in
            // this pass does not run.
            if (!h.IsRunning || h.Owner.IsDestroyed) { h.IsRunning = false; continue; }
            if (Ready(h, endOfFrame)) Advance(h);
        }
        _running.RemoveAll(h => !h.IsRunning);
    }

    private bool Ready(RoutineHandle h, bool endOfFrame)
    {
        if (h.WaitingFor is { } other) return !endOfFrame && !other.IsRunning;
        switch (h.Waiting)
        {
            case Wait.EndOfFrameWait:
                return endOfFrame;
            case null:
                return !endOfFrame && h.StartFrame != _time.FrameCount;
            case Wait.FramesWait:
                // The frame of the yield does not count: Frames(2) yielded in frame 10 drops to 1
                // in frame 11 and resumes in frame 12.
                if (endOfFrame || h.StartFrame == _time.FrameCount) return false;
                return --h.FramesLeft <= 0;
            case Wait.SecondsWait s:
                if (endOfFrame) return false;
                if (h.StartFrame != _time.FrameCount) h.SecondsLeft -= s.Real ? _time.UnscaledDeltaTime : _time.DeltaTime;
                // The small tolerance absorbs rounding left by repeated subtraction; even a zero
                // wait resumes no earlier than the next frame.
                return h.SecondsLeft <= 1e-5 && h.StartFrame != _time.FrameCount;
            case Wait.UntilWait u:
                // Has no frame check, so a condition already true can resume the routine in the
                // frame that yielded it.
                return !endOfFrame && u.Condition();
            default:
                return !endOfFrame;
        }
    }

    private void Advance(RoutineHandle h)
    {
        h.Waiting = null;
        h.WaitingFor = null;
        while (h.IsRunning && h.Stack.Count > 0)
        {
            var top = h.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                // An exception in a nested iterator ends the whole routine; its parents are not
                // resumed.
                Log.Error($"routine on {h.Owner.GameObject.Path} failed: {e.Message}");
                h.IsRunning = false;
                return;
            }
            // A finished nested iterator hands control back to its parent within the same frame.
            if (!moved) { h.Stack.Pop(); continue; }
            switch (top.Current)
            {
                case IEnumerator<object?> nested:
                    h.Stack.Push(nested);
                    continue;
                case RoutineHandle other:
                    h.WaitingFor = other;
                    h.StartFrame = _time.FrameCount;
                    return;
                case Wait w:
                    h.Waiting = w;
                    h.FramesLeft = w is Wait.FramesWait f ? f.Count : 0;
                    h.SecondsLeft = w is Wait.SecondsWait s ? s.Duration : 0;
                    h.StartFrame = _time.FrameCount;
                    return;
                default:
                    h.Waiting = null;
                    h.StartFrame = _time.FrameCount;
                    return;
            }
        }
        h.IsRunning = false;
    }
}
