namespace Mirelle.Desktop.Window;

using System.Globalization;
using Mirelle.Desktop.Hosting;
using Mirelle.Engine.Core;
using Mirelle.Engine.Ui;
using SkiaSharp;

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

    /// <summary>When home has been up this long, the memory figures are logged once more: idle GPU copies are gone by then.</summary>
    public const double ReportMs = 45_000;

    /// <summary>
    /// How long before the collection the text atlas is compacted: long enough for the pages it retires to be
    /// freed by then (<see cref="UiAtlas.RetireMs"/>, and a probe's second of lateness), so the collection takes them.
    /// </summary>
    public const double AtlasLeadMs = 2_500;

    private double? _probedAt;
    private double? _homeSince;
    private bool _collectedThisVisit;
    private bool _reportedThisVisit;
    private bool _compactedThisVisit;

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
            _reportedThisVisit = false;
            _compactedThisVisit = false;
            return false;
        }
        _homeSince ??= nowMs;
        if (_collectedThisVisit || nowMs - _homeSince < DelayMs) return false;
        _collectedThisVisit = true;
        Count++;
        return true;
    }

    /// <summary>True once a visit home, <see cref="AtlasLeadMs"/> before the collection is due (as last probed by <see cref="Tick"/>).</summary>
    public bool CompactDue(double nowMs)
    {
        if (_homeSince is not { } since || _compactedThisVisit || nowMs - since < DelayMs - AtlasLeadMs) return false;
        _compactedThisVisit = true;
        return true;
    }

    /// <summary>
    /// Hands back the text atlas's pages that other screens filled: the labels home shows lay out again into one
    /// page, and the others are freed before the collection.
    /// </summary>
    public static bool CompactAtlas() => UiAtlas.Shared.Compact();

    /// <summary>True once a visit home, <see cref="ReportMs"/> after it began (as last probed by <see cref="Tick"/>).</summary>
    public bool ReportDue(double nowMs)
    {
        if (_homeSince is not { } since || _reportedThisVisit || nowMs - since < ReportMs) return false;
        _reportedThisVisit = true;
        return true;
    }

    /// <summary>Collects, then logs what stays, so the memory a visit leaves behind can be read from the log.</summary>
    public static void Collect(long gpuBytes = -1, int gpuTextures = -1)
    {
        UiAtlas.Shared.Tidy();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // Skia keeps decoded pictures and their scaled copies from the snapshots and the content build in
        // its own cache (up to its byte limit) long after they were drawn; home needs none of them.
        var skiaBytes = SKGraphics.GetResourceCacheTotalBytesUsed();
        SKGraphics.PurgeResourceCache();
        // Pictures decoded on workers and GL storage freed while away leave free pages inside the C heap's
        // arenas, which glibc keeps unless asked to hand them back.
        NativeHeap.Trim();
        Log.Info(Figures("settled", gpuBytes, gpuTextures));
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"settled: Skia's picture cache held {skiaBytes / 1e6:0.0} MB, purged"));
    }

    /// <summary>Logs the same figures without collecting.</summary>
    public static void Report(long gpuBytes, int gpuTextures) => Log.Info(Figures("home a while", gpuBytes, gpuTextures));

    // The managed heap, what the collector keeps committed, the GPU copies and the resident set.
    private static string Figures(string what, long gpuBytes, int gpuTextures)
    {
        var info = GC.GetGCMemoryInfo();
        var gpu = gpuBytes < 0 ? "" : string.Create(CultureInfo.InvariantCulture, $", gpu {gpuBytes / 1e6:0.0} MB in {gpuTextures} textures");
        return string.Create(CultureInfo.InvariantCulture,
            $"{what}: managed {GC.GetTotalMemory(false) / 1e6:0.0} MB, committed {info.TotalCommittedBytes / 1e6:0.0} MB{gpu}, resident {ResidentMemory.Megabytes() ?? -1:0} MB");
    }
}
