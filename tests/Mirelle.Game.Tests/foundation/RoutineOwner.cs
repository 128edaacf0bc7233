namespace Mirelle.Game.Tests.foundation;

using Mirelle.Engine.Scenes;

/// <summary>Owns routines in tests; on its first Update it can start one and note the frame's LateUpdate.</summary>
public sealed class RoutineOwner : Component
{
    private bool _pendingProbe;

    public Func<IEnumerator<object?>>? StartInFirstUpdate { get; set; }

    public Func<bool>? Probe { get; set; }

    /// <summary>What <see cref="Probe"/> answered in the LateUpdate of the frame the routine started in.</summary>
    public bool? ProbeInSameLateUpdate { get; private set; }

    protected override void Update()
    {
        if (StartInFirstUpdate is not { } start) return;
        StartInFirstUpdate = null;
        StartRoutine(start());
        ProbeInSameLateUpdate = null;
        _pendingProbe = true;
    }

    protected override void LateUpdate()
    {
        if (!_pendingProbe) return;
        _pendingProbe = false;
        ProbeInSameLateUpdate = Probe?.Invoke();
    }
}
