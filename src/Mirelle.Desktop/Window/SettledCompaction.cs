namespace Mirelle.Desktop.Window;

using System.Globalization;
using Mirelle.Desktop.Hosting;
using Mirelle.Engine.Core;

/// <summary>
/// One full, compacting collection each time the home screen has taken input for a few seconds after
/// being away (start-up included). Start-up and the other screens churn through picture buffers and
/// scene objects; what they leave is mostly free space, which the collector would otherwise keep
/// committed for the rest of the run. About 10 ms, at a calm moment.
/// </summary>
public sealed class SettledCompaction
{
    /// <summary>How long home must have taken input, so its own opening is over.</summary>
    public const double DelayMs = 5_000;

    // Home is looked for once a second, not every frame: the look-up walks the scene.
    private const double ProbeEveryMs = 1_000;

    private double? _probedAt;
    private double? _homeSince;
    private bool _collectedThisVisit;

    /// <summary>Collections asked for so far.</summary>
    public int Count { get; private set; }

    /// <summary>Called once a frame; true on a frame the collection should run.</summary>
    public bool Tick(double nowMs, Func<bool> homeTakesInput)
    {
        if (_probedAt is { } probed && nowMs - probed < ProbeEveryMs) return false;
        _probedAt = nowMs;
        if (!homeTakesInput())
        {
            _homeSince = null;
            _collectedThisVisit = false;
            return false;
        }
        _homeSince ??= nowMs;
        if (_collectedThisVisit || nowMs - _homeSince < DelayMs) return false;
        _collectedThisVisit = true;
        Count++;
        return true;
    }

    /// <summary>
    /// Collects, then logs what stays: the managed heap, what the collector keeps committed and the GPU
    /// copies, so the memory a visit leaves behind can be told apart from the log.
    /// </summary>
    public static void Collect(long gpuBytes = -1, int gpuTextures = -1)
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var info = GC.GetGCMemoryInfo();
        var gpu = gpuBytes < 0 ? "" : string.Create(CultureInfo.InvariantCulture, $", gpu {gpuBytes / 1e6:0.0} MB in {gpuTextures} textures");
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"settled: managed {GC.GetTotalMemory(false) / 1e6:0.0} MB, committed {info.TotalCommittedBytes / 1e6:0.0} MB{gpu}, resident {ResidentMemory.Megabytes() ?? -1:0} MB"));
    }
}
