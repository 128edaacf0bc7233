/*
 * Checks that overlapping builds share one process-wide pause of the garbage collector, and that
 * outgrowing its memory allowance does no harm. GCSettings.LatencyMode shows whether the pause is
 * in force.
 */
namespace Mirelle.Content.Tests.Pipeline;

using System.Runtime;
using Mirelle.Content.Pipeline;

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class CollectorPauseCollection
{
    // The pause is process-wide: no other test may build content meanwhile.
    public const string Name = "collector pause";
}

[Collection(CollectorPauseCollection.Name)]
public class BuildCollectorPauseTests
{
    [Fact]
    public void Overlapping_builds_hold_the_collector_off_until_the_last_of_them_ends()
    {
        var first = BuildCollectorPause.Begin();
        var second = BuildCollectorPause.Begin();
        Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        var collections = GC.CollectionCount(0);
        // Allocates 40 arrays of 1 MiB at once, since ToList forces the lazy query. The unchanged
        // collection count then shows that the pause really holds.
        var buffers = Enumerable.Range(0, 40).Select(_ => new float[256 * 1024]).ToList();
        Assert.Equal(collections, GC.CollectionCount(0));

        first.Dispose();
        // A second Dispose of the same handle must not count, or it would end the pause while the
        // second build still runs.
        first.Dispose();
        Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        second.Dispose();
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        GC.KeepAlive(buffers);
    }

    [Fact]
    public void A_build_that_outgrows_the_allowance_ends_without_an_error()
    {
        var pause = BuildCollectorPause.Begin();
        // Past the allowance the collector takes over again, as it would for an unusually large build.
        for (long made = 0; made < BuildCollectorPause.AllowanceBytes + (64L << 20); made += 8L << 20) GC.KeepAlive(new byte[8 << 20]);
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        // The runtime has already left the no-collection region here, and ending it again would
        // throw unless Dispose allows for that.
        pause.Dispose();

        using var next = BuildCollectorPause.Begin();
        Assert.Equal(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
    }
}
