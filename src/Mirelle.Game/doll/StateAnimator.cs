namespace SimpleDoll;

using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Skeleton;

/// <summary>
/// A minimal state machine for a skeletal figure: named states, each an animation on track 0 played
/// once or looped, optionally followed by another state when it ends.
/// </summary>
public sealed class StateAnimator : Component
{
    private const int StateTrack = 0;

    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private AnimationState? _subscribed;

    /// <summary>The figure the states drive.</summary>
    public SkeletonComponent? figure;

    public string? CurrentState { get; private set; }

    /// <summary>Adds or replaces a state.</summary>
    public void AddState(string name, string animation, bool loop, string? next = null) =>
        _states[name] = new AnimatorState(animation, loop, next);

    /// <summary>Plays a state; false (with a log line) when it or its figure is missing.</summary>
    public bool Play(string state)
    {
        if (!_states.TryGetValue(state, out var s))
        {
            Log.Warning($"animator on {GameObject.Path} has no state '{state}'");
            return false;
        }
        if (figure?.AnimationState is not { } animation) return false;
        Subscribe(animation);
        if (animation.SetAnimation(StateTrack, s.Animation, s.Loop) is null) return false;
        CurrentState = state;
        return true;
    }

    protected override void OnDestroy()
    {
        if (_subscribed is not null) _subscribed.Complete -= OnComplete;
    }

    private void Subscribe(AnimationState animation)
    {
        if (ReferenceEquals(animation, _subscribed)) return;
        if (_subscribed is not null) _subscribed.Complete -= OnComplete;
        _subscribed = animation;
        animation.Complete += OnComplete;
    }

    private void OnComplete(TrackEntry entry, int loops)
    {
        if (entry.TrackIndex != StateTrack || CurrentState is null) return;
        if (_states.TryGetValue(CurrentState, out var s) && !s.Loop && s.Next is { } next) Play(next);
    }

    private readonly record struct AnimatorState(string Animation, bool Loop, string? Next);
}
