namespace Mirelle.Desktop.Window;

/// <summary>
/// One full, compacting collection a few seconds after the home screen first takes input. Start-up churns
/// through picture buffers and scene building; the heap it leaves behind is mostly free space, which the
/// collector would otherwise keep committed for the rest of the run. About 10 ms, once.
/// </summary>
public sealed class SettledCompaction
{
    /// <summary>How long after the home screen takes input, so its own opening is over.</summary>
    public const double DelayMs = 5_000;

    // The home screen is looked for once a second, not every frame: the look-up walks the scene.
    private const double ProbeEveryMs = 1_000;

    private double? _probedAt;
    private double? _homeAt;

    public bool IsDone { get; private set; }

    /// <summary>Called once a frame; true on the one frame the collection should run.</summary>
    public bool Tick(double nowMs, Func<bool> homeTakesInput)
    {
        if (IsDone) return false;
        if (_homeAt is { } home)
        {
            if (nowMs - home < DelayMs) return false;
            IsDone = true;
            return true;
        }
        if (_probedAt is { } probed && nowMs - probed < ProbeEveryMs) return false;
        _probedAt = nowMs;
        if (homeTakesInput()) _homeAt = nowMs;
        return false;
    }

    public static void Collect() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
