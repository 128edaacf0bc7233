/*
 * Measures frame times and rendering costs in an already open window and prints them as name and
 * value lines. Run first plays unmeasured frames through Frame until the wanted screen has been
 * found and has settled, then repeats the same steps with timestamps between them. Counters are
 * summed over the measured frames and averaged in the report, while times are kept per frame for
 * the percentiles. A run that never reaches the screen, or finds it gone at the end, prints an
 * error instead of figures.
 */
namespace Mirelle.Desktop.Window;

using System.Diagnostics;
using System.Globalization;
using Mirelle.Desktop.Hosting;
using Mirelle.Engine;
using Mirelle.Engine.Automation;
using Mirelle.Engine.Rendering;
using Raylib_cs;

/// <summary>
/// Frames as the player gets them: the real window, uncapped, on one screen. Waits until the screen is up
/// and settled, runs the frames, and prints the frame times (whole frames, and split into the host's
/// update, handing the list to rlgl, and rasterising with the swap) and what each frame cost.
/// </summary>
public static class FrameBench
{
    // Long enough for the curtain to slide away and the doll to be dressed.
    private const double SettleSeconds = 2;
    /// <summary>
    /// Counted from the start of the wait and including the settling time, so a screen first seen
    /// after about 58 s still times out.
    /// </summary>
    private const double ReachTimeoutSeconds = 60;

    /// <summary>
    /// Returns 0 after a full report and 1 otherwise. The frame count must be at least 1, because
    /// the report reads the last sorted time. The frame cap, vsync and network settings changed
    /// here are not put back.
    /// </summary>
    public static int Run(GameHost host, RaylibRenderer renderer, DrawList list, int frames, string screen, TextWriter output, TextWriter error)
    {
        // Both limits have to go, or waiting for the display would be counted as frame time.
        Raylib.SetTargetFPS(0);
        Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        // Any name other than "home" or "scoring" selects the loading screen, but the network is
        // only cut off below for exactly "loading".
        var target = new ScriptTarget(screen switch { "home" => "HomeScreen", "scoring" => "ScoringScreen", _ => "LoadingScreen" }, false);
        var judging = screen == "scoring" ? new JudgingStage() : null;
        // Without a network the loading screen stays up, so any number of frames can be measured on it.
        if (screen == "loading") host.Device.NetworkOverride = false;

        var clock = Stopwatch.StartNew();
        double? seenAt = null;
        // Runs until the screen has been known for the settling time: first seen at 3.1 s,
        // measuring begins at about 5.1 s.
        while (seenAt is null || clock.Elapsed.TotalSeconds - seenAt < SettleSeconds)
        {
            if (Raylib.WindowShouldClose()) return 1;
            if (clock.Elapsed.TotalSeconds > ReachTimeoutSeconds)
            {
                error.WriteLine($"Mirelle: --bench-frames did not reach the {screen} screen in {ReachTimeoutSeconds:0} s");
                return 1;
            }
            judging?.Advance(host);
            Frame(host, renderer, list);
            if (seenAt is null && SceneQuery.FindAll(host, target).Count > 0) seenAt = clock.Elapsed.TotalSeconds;
        }

        // Allocated before the memory baseline is read, so these arrays do not count towards the
        // bytes per frame.
        var times = new double[frames];
        var steps = new double[frames];
        var submits = new double[frames];
        var swaps = new double[frames];
        long drawCalls = 0, switches = 0, quads = 0, meshes = 0, shapes = 0, culled = 0, folded = 0, clears = 0, uploads = 0, regionUpdates = 0;
        double quadPixels = 0, shapePixels = 0;
        long renderAllocated = 0;
        // Bytes are counted for this thread only, whereas the collection count covers the whole
        // process.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var collectionsBefore = GC.CollectionCount(0);
        var last = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            RaylibInput.Feed(host);
            judging?.Advance(host);
            host.Step(Raylib.GetFrameTime(), list);
            var stepped = Stopwatch.GetTimestamp();
            var renderAllocStart = GC.GetAllocatedBytesForCurrentThread();
            Raylib.BeginDrawing();
            renderer.Render(list, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var submitted = Stopwatch.GetTimestamp();
            renderAllocated += GC.GetAllocatedBytesForCurrentThread() - renderAllocStart;
            Raylib.EndDrawing();
            var now = Stopwatch.GetTimestamp();
            steps[i] = Stopwatch.GetElapsedTime(start, stepped).TotalMilliseconds;
            submits[i] = Stopwatch.GetElapsedTime(stepped, submitted).TotalMilliseconds;
            swaps[i] = Stopwatch.GetElapsedTime(submitted, now).TotalMilliseconds;
            // Runs from the end of the previous frame to the end of this one, so it also holds the
            // bookkeeping between frames and comes out slightly above the sum of the three parts.
            times[i] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            last = now;
            // Read once after each render and added up, so the averages hold only if the
            // renderer's figures cover a single frame.
            var s = renderer.Stats;
            drawCalls += s.DrawCalls;
            switches += s.TextureSwitches;
            quads += s.Quads;
            quadPixels += s.QuadPixels;
            meshes += s.Meshes;
            shapes += s.Shapes;
            shapePixels += s.ShapePixels;
            culled += s.Culled;
            folded += s.DimmersFolded;
            clears += s.Clears;
            uploads += s.Uploads;
            regionUpdates += s.RegionUpdates;
        }
        // Taken before sorting and printing, whose own allocations would otherwise be included.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var collections = GC.CollectionCount(0) - collectionsBefore;

        // If the screen has gone, some of the frames showed something else, so the figures are
        // dropped.
        if (SceneQuery.FindAll(host, target).Count == 0)
        {
            error.WriteLine($"Mirelle: the {screen} screen closed during the measured frames; measure fewer frames");
            return 1;
        }

        // Percentile needs ascending input. Each array is sorted by itself, so one index no longer
        // means one frame, and the three part medians need not add up to the whole-frame median.
        Array.Sort(times);
        Array.Sort(steps);
        Array.Sort(submits);
        Array.Sort(swaps);
        var inv = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(inv, $"screen {screen}"));
        output.WriteLine(string.Create(inv, $"frames {frames}"));
        // With 10 frames the rank is ceil(0.5 * 10) = 5, so index 4, the lower of the two middle
        // values. For the 0.99 line it is ceil(9.9) = 10, so index 9: below 100 frames p99 equals
        // the maximum.
        output.WriteLine(string.Create(inv, $"median-ms {Percentile(times, 0.5):0.000}"));
        output.WriteLine(string.Create(inv, $"p99-ms {Percentile(times, 0.99):0.000}"));
        output.WriteLine(string.Create(inv, $"max-ms {times[^1]:0.000}"));
        output.WriteLine(string.Create(inv, $"update-ms {Percentile(steps, 0.5):0.000}"));
        output.WriteLine(string.Create(inv, $"submit-ms {Percentile(submits, 0.5):0.000}"));
        output.WriteLine(string.Create(inv, $"raster-swap-ms {Percentile(swaps, 0.5):0.000}"));
        // The cast avoids whole-number division: 5 calls over 2 frames print as 2.5, not 2.0.
        output.WriteLine(string.Create(inv, $"draw-calls {drawCalls / (double)frames:0.0}"));
        output.WriteLine(string.Create(inv, $"texture-switches {switches / (double)frames:0.0}"));
        output.WriteLine(string.Create(inv, $"quads {quads / (double)frames:0.0}"));
        output.WriteLine(string.Create(inv, $"quad-pixels {quadPixels / frames:0}"));
        output.WriteLine(string.Create(inv, $"meshes {meshes / (double)frames:0.0}"));
        output.WriteLine(string.Create(inv, $"shapes {shapes / (double)frames:0.0}"));
        output.WriteLine(string.Create(inv, $"shape-pixels {shapePixels / frames:0}"));
        output.WriteLine(string.Create(inv, $"culled {culled / (double)frames:0.0}"));
        output.WriteLine(string.Create(inv, $"dimmers-folded {folded / (double)frames:0.0}"));
        output.WriteLine(string.Create(inv, $"clears {clears / (double)frames:0.00}"));
        output.WriteLine(string.Create(inv, $"texture-uploads {uploads / (double)frames:0.000}"));
        output.WriteLine(string.Create(inv, $"region-updates {regionUpdates / (double)frames:0.000}"));
        output.WriteLine(string.Create(inv, $"alloc-bytes-per-frame {allocated / (double)frames:0}"));
        output.WriteLine(string.Create(inv, $"render-alloc-bytes-per-frame {renderAllocated / (double)frames:0}"));
        output.WriteLine(string.Create(inv, $"gen0-collections {collections}"));
        // The line is left out when no memory figure is available, so a reader of the output must
        // not rely on it.
        if (ResidentMemory.Megabytes() is { } rss) output.WriteLine(string.Create(inv, $"rss-mb {rss:0}"));
        return 0;
    }

    /// <summary>
    /// Keeps the same order as the measured loop: input, then the step that fills the list, then
    /// drawing it.
    /// </summary>
    private static void Frame(GameHost host, RaylibRenderer renderer, DrawList list)
    {
        RaylibInput.Feed(host);
        host.Step(Raylib.GetFrameTime(), list);
        Raylib.BeginDrawing();
        renderer.Render(list, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.EndDrawing();
    }

    /// <summary>Nearest-rank percentile of sorted values.</summary>
    private static double Percentile(double[] sorted, double p) =>
        sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}
