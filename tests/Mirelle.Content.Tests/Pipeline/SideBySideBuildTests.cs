/*
 * Checks that running the generators of a build in parallel changes nothing that a caller can see.
 * One test compares the real content byte for byte with generators run one at a time; the others
 * use StepGenerator, whose callback lets a test hold a generator back or make it fail. Barriers,
 * countdowns and events force the order of finishing that each case needs, so the tests seldom
 * rely on sleeping. Waits on them have a time limit, so a build that ran its generators in
 * sequence would fail instead of hanging.
 */
namespace Mirelle.Content.Tests.Pipeline;

using Mirelle.Content.Pipeline;

/// <summary>
/// The generators of a build run at the same time; the content, the progress and the failures read as they
/// did when they ran one after another.
/// </summary>
public class SideBySideBuildTests : IDisposable
{
    /// <summary>
    /// Long enough for a slow machine; it is used up only when something is wrong.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>Writes one file, then runs what the test asks for.</summary>
    private sealed class StepGenerator(string name, Action? during = null) : IContentGenerator
    {
        public string Name => name;
        public int Version => 1;

        public void Generate(ContentOutput output)
        {
            output.WriteResourceText($"{name}/data.txt", name);
            // The file is already written when the callback runs, so a callback that throws leaves
            // a generator with partial output behind.
            during?.Invoke();
        }
    }

    /// <summary>
    /// The cache is a subfolder, so that comparison output can lie beside it and out of reach of
    /// the cache's cleanup.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "mirelle-side-by-side-" + Guid.NewGuid().ToString("N"));
    private string Cache => Path.Combine(_root, "cache");

    public void Dispose()
    {
        try { Directory.Delete(_root, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void TheGameGeneratorsSideBySideWriteTheBytesTheyWriteAlone()
    {
        var built = ContentBuilder.EnsureBuilt(Cache);
        var alone = Path.Combine(_root, "alone");
        // Runs the same generators one after another, straight into a plain folder, with no cache,
        // lock or marker involved.
        foreach (var generator in ContentBuilder.Generators)
            generator.Generate(new ContentOutput(Path.Combine(alone, "Assets"), Path.Combine(alone, "Resources")));

        foreach (var (part, folder) in new[] { ("Assets", built.AssetFolder), ("Resources", built.ResourceFolder) })
        {
            var expected = Files(Path.Combine(alone, part));
            var actual = Files(folder);
            // File names are compared first, since the byte comparison below looks up each
            // expected name in the other dictionary and would throw on a missing one.
            Assert.Equal(expected.Keys.Order(StringComparer.Ordinal), actual.Keys.Order(StringComparer.Ordinal));
            // Collects all differing files before failing, so one run shows the full extent.
            var differing = expected.Keys.Where(k => !File.ReadAllBytes(expected[k]).AsSpan().SequenceEqual(File.ReadAllBytes(actual[k]))).ToList();
            Assert.True(differing.Count == 0, $"{part} differ: {string.Join(", ", differing)}");
        }
    }

    /// <summary>
    /// Keyed by the path relative to the folder, so files from two different roots can be matched.
    /// </summary>
    private static Dictionary<string, string> Files(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories).ToDictionary(f => Path.GetRelativePath(folder, f), f => f);

    [Fact]
    public void GeneratorsRunAtTheSameTime()
    {
        // Each waits for the other to be under way, which one after another could never satisfy.
        using var meeting = new Barrier(2);
        var met = 0;
        void Meet()
        {
            // SignalAndWait returns false on a timeout, so met rises only for a generator that
            // really met the other. Both threads may add at once, hence Interlocked.
            if (meeting.SignalAndWait(Patience)) Interlocked.Increment(ref met);
        }

        var built = ContentBuilder.EnsureBuilt(Cache, generators: [new StepGenerator("a", Meet), new StepGenerator("b", Meet)]);

        Assert.Equal(2, met);
        Assert.Equal("b", File.ReadAllText(Path.Combine(built.ResourceFolder, "b", "data.txt")));
    }

    [Fact]
    public void ProgressMovesAsEachGeneratorFinishesAndNamesTheFirstStillAtWork()
    {
        // The first in the list finishes last, so a bar that counted in list order would stand still.
        using var othersDone = new CountdownEvent(2);
        var seen = new List<(int Done, int Total, string Label)>();
        var generators = new IContentGenerator[]
        {
            new StepGenerator("first", () => Assert.True(othersDone.Wait(Patience))),
            new StepGenerator("second", () => othersDone.Signal()),
            new StepGenerator("third", () => othersDone.Signal()),
        };

        // Callbacks can come from different generator threads, and List is not safe for that
        // without the lock.
        ContentBuilder.EnsureBuilt(Cache, (d, t, l) => { lock (seen) seen.Add((d, t, l)); }, generators);

        // The label stays on "first" while the count climbs, because it names the earliest
        // generator in the list that has not finished.
        Assert.Equal([(0, 3, "first"), (1, 3, "first"), (2, 3, "first"), (3, 3, "done")], seen);
    }

    [Fact]
    public void ProgressNamesTheNextInListOrderOnceTheFirstHasFinished()
    {
        // Holds "second" back until the step with count 1 has been reported, so "first" must be
        // the one that finished.
        using var firstCounted = new ManualResetEventSlim();
        var seen = new List<(int Done, int Total, string Label)>();
        var generators = new IContentGenerator[]
        {
            new StepGenerator("first"),
            new StepGenerator("second", () => Assert.True(firstCounted.Wait(Patience))),
        };

        ContentBuilder.EnsureBuilt(Cache, (d, t, l) =>
        {
            lock (seen) seen.Add((d, t, l));
            // Set only after the step was recorded; "second" cannot finish before that, so the
            // step must carry its name.
            if (d == 1) firstCounted.Set();
        }, generators);

        // Once "first" is done, the label moves to the next unfinished entry in the list.
        Assert.Equal([(0, 2, "first"), (1, 2, "second"), (2, 2, "done")], seen);
    }

    [Fact]
    public void TheFirstFailureInListOrderComesOutAsItselfOnceEveryGeneratorHasStopped()
    {
        // Written on a generator's thread and read after EnsureBuilt has thrown, to show that the
        // failure did not come out while "slow" was still at work.
        var slowFinished = false;
        using var secondFailed = new ManualResetEventSlim();
        // In time "early" fails before "late", because "late" waits for its signal; in the list
        // "late" comes first. The two orders differ on purpose, so the test can tell which one
        // decides.
        var generators = new IContentGenerator[]
        {
            new StepGenerator("slow", () => { Thread.Sleep(200); slowFinished = true; }),
            new StepGenerator("late", () =>
            {
                Assert.True(secondFailed.Wait(Patience));
                throw new IOException("late failure");
            }),
            new StepGenerator("early", () =>
            {
                secondFailed.Set();
                throw new UnauthorizedAccessException("early failure");
            }),
        };

        // Assert.Throws wants exactly this type, so an AggregateException around the failure would
        // not pass.
        var e = Assert.Throws<IOException>(() => ContentBuilder.EnsureBuilt(Cache, generators: generators));

        Assert.Equal("late failure", e.Message);
        Assert.True(slowFinished);
        // A failed build may leave folders behind, but none may carry the marker that would make a
        // later start take it for complete.
        Assert.DoesNotContain(Directory.GetDirectories(Cache), d => File.Exists(Path.Combine(d, ContentCache.DoneMarker)));
    }
}
