/*
 * Builds a small cache, damages one file in it and follows how the damage is found and repaired.
 * EnsureBuilt notices a wrong size, a missing file or a bad manifest or marker at once, while
 * changed bytes of the same length need CheckHashes first and are repaired by the next
 * EnsureBuilt. The generator's run count tells a rebuild from a reuse, and a snapshot of all
 * content files proves that the repair restored the same bytes. Log lines are collected through a
 * sink to check that the damage was reported.
 */
namespace Mirelle.Content.Tests.Pipeline;

using System.Collections.Concurrent;
using Mirelle.Content.Pipeline;
using Mirelle.Engine.Core;

/// <summary>
/// A cache damaged after it was built is noticed and rebuilt: a wrong size at the next start, other bytes
/// of the same size by the hash check that runs after start, and then at the following start.
/// </summary>
public sealed class ContentDamageTests : IDisposable
{
    /// <summary>
    /// Paths are relative to the version's root and use forward slashes, the form in which
    /// CheckHashes reports them.
    /// </summary>
    private const string Atlas = "Resources/Doll/doll.atlas.json";
    private const string Page = "Resources/Doll/doll_0.png";
    private const string Catalogue = "Resources/Doll/catalogue.json";
    private const string Background = "Assets/Background/HOME_BG.jpg";

    private sealed class WardrobeGenerator : IContentGenerator
    {
        public int Runs;
        public string Name => "wardrobe";
        public int Version => 1;

        public void Generate(ContentOutput output)
        {
            // 1 means the first build was reused, 2 that the damage led to a rebuild.
            Runs++;
            output.WriteResourceText("Doll/doll.atlas.json", "{\"pages\":[" + string.Join(",", Enumerable.Range(0, 40).Select(i => $"{{\"file\":\"doll_{i}.png\"}}")) + "]}");
            // Seeded bytes, so a rebuild writes exactly what the first build wrote and the
            // snapshots can be compared.
            output.WriteResource("Doll/doll_0.png", Bytes(1, 5000));
            output.WriteResourceText("Doll/catalogue.json", "[" + string.Join(",", Enumerable.Range(0, 60).Select(i => $"\"item_{i}\"")) + "]");
            output.WriteAsset("Background/HOME_BG.jpg", Bytes(2, 9000));
        }
    }

    /// <summary>
    /// Exists only to change the set of generators, which gives another content version.
    /// </summary>
    private sealed class OtherGenerator : IContentGenerator
    {
        public string Name => "extra";
        public int Version => 1;
        public void Generate(ContentOutput output) => output.WriteResourceText("extra.txt", "extra");
    }

    private readonly string _cache = Path.Combine(Path.GetTempPath(), "mirelle-damage-" + Guid.NewGuid().ToString("N"));
    private readonly ConcurrentQueue<string> _log = new();
    private readonly Action<LogLevel, string> _sink;

    public ContentDamageTests()
    {
        // The log is shared by the whole process, so tests running at the same time write to it
        // too. The cache path is unique to this instance and picks out its own lines.
        _sink = (_, line) => { if (line.Contains(_cache, StringComparison.Ordinal)) _log.Enqueue(line); };
        Log.AddSink(_sink);
    }

    public void Dispose()
    {
        // The sink must be the same delegate instance that was added, which is why it is kept in a
        // field.
        Log.RemoveSink(_sink);
        try { Directory.Delete(_cache, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// The garbled manifest and marker keep their length and are still expected to be noticed at
    /// start, unlike a content file with changed bytes of the same size.
    /// </summary>
    public static TheoryData<string, string, bool> Damages => new()
    {
        // kind, damaged file, whether a start notices it from the size alone
        { "garbled atlas", Atlas, false },
        { "truncated picture", Page, true },
        { "random-bytes catalogue", Catalogue, true },
        { "random-bytes catalogue of the same length", Catalogue, false },
        { "zero-length background", Background, true },
        { "missing background", Background, true },
        { "garbled manifest", ContentManifest.FileName, true },
        { "garbled completion marker", ContentCache.DoneMarker, true },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void EachDamageIsDetectedAndRepaired(string kind, string file, bool atStart)
    {
        var generator = new WardrobeGenerator();
        var built = ContentBuilder.EnsureBuilt(_cache, generators: [generator]);
        // Taken before the damage, as the state that the repair has to reach again.
        var intact = Snapshot(built.Root);
        Damage(kind, Path.Combine(built.Root, file));

        var started = ContentBuilder.EnsureBuilt(_cache, generators: [generator]);
        if (!atStart)
        {
            // The size is unchanged, so this start reused the damaged build without noticing.
            Assert.Equal(1, generator.Runs);
            // The check names just the damaged file. It repairs nothing itself; the rebuild comes
            // with the next EnsureBuilt.
            Assert.Equal([file], ContentBuilder.CheckHashes(started));
            started = ContentBuilder.EnsureBuilt(_cache, generators: [generator]);
        }

        Assert.Equal(2, generator.Runs);
        // The repaired version lands at the same location, because the generators and so the
        // version have not changed.
        Assert.Equal(built, started);
        Assert.Equal(intact, Snapshot(started.Root));
        Assert.Empty(ContentBuilder.CheckHashes(started));
        // The log names the damaged file; a bad manifest or marker is named as such.
        var named = file is ContentManifest.FileName or ContentCache.DoneMarker ? "completion marker" : file;
        Assert.Contains(_log, line => line.Contains("damaged", StringComparison.Ordinal) && line.Contains(named, StringComparison.Ordinal));
    }

    [Fact]
    public void AnIntactCacheIsReusedAndPassesTheHashCheck()
    {
        var generator = new WardrobeGenerator();
        var built = ContentBuilder.EnsureBuilt(_cache, generators: [generator]);
        Assert.Empty(ContentBuilder.CheckHashes(built));
        ContentBuilder.EnsureBuilt(_cache, generators: [generator]);
        Assert.Equal(1, generator.Runs);
        Assert.DoesNotContain(_log, line => line.Contains("damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void ADamagedVersionARunningCopyHoldsIsReplacedAndItsOldFolderGoesOnceFree()
    {
        var generator = new WardrobeGenerator();
        var built = ContentBuilder.EnsureBuilt(_cache, generators: [generator]);
        var intact = Snapshot(built.Root);
        // Emptied before the lock is taken, so the damage is one that a start sees from the size.
        File.WriteAllBytes(Path.Combine(built.Root, Page), []);
        string[] leftovers;
        // Plays a running copy that still uses the damaged folder, so the repair cannot simply
        // delete it.
        using (new FileStream(Path.Combine(built.Root, ContentCache.InUseFile), FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            var repaired = ContentBuilder.EnsureBuilt(_cache, generators: [generator]);
            Assert.Equal(intact, Snapshot(repaired.Root));
            // The held folder was moved aside under a stale name, which frees the version's own
            // name for the repaired build. The path is kept for the check after the lock is
            // released.
            leftovers = Directory.GetDirectories(_cache, "*.stale-*");
            Assert.Single(leftovers);
        }
        // The added generator makes this a new version, so a build really runs and its cleanup
        // meets the old folder, now free.
        ContentBuilder.EnsureBuilt(_cache, generators: [new WardrobeGenerator(), new OtherGenerator()]);
        Assert.False(Directory.Exists(leftovers[0]));
    }

    private static void Damage(string kind, string path)
    {
        // Reads the file before any change, as several kinds derive their damage from its length;
        // the file must therefore exist.
        var bytes = File.ReadAllBytes(path);
        switch (kind)
        {
            case "truncated picture":
                // Keeps the first half: 5000 bytes become 2500.
                File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);
                break;
            case "zero-length background":
                File.WriteAllBytes(path, []);
                break;
            case "missing background":
                File.Delete(path);
                break;
            case "random-bytes catalogue":
                // The extra 17 bytes change the size, which is what lets a start notice this kind
                // and not the next one.
                File.WriteAllBytes(path, Bytes(3, bytes.Length + 17));
                break;
            case "random-bytes catalogue of the same length":
                File.WriteAllBytes(path, Bytes(4, bytes.Length));
                break;
            // Takes the garbled atlas, manifest and marker. In a file of 900 bytes, positions 300
            // to 307 change; the XOR value is not zero, so each of them really differs. A file
            // needs at least 11 bytes for the stretch to fit.
            default:
                // Garbled in place: the same length, a stretch of bytes flipped.
                for (var i = bytes.Length / 3; i < bytes.Length / 3 + 8; i++) bytes[i] ^= 0x5a;
                File.WriteAllBytes(path, bytes);
                break;
        }
    }

    /// <summary>
    /// Maps each relative path to its bytes in hex, so two snapshots are equal only if names and
    /// contents are. Files whose names start with a dot are left out, as they are not content.
    /// </summary>
    private static SortedDictionary<string, string> Snapshot(string root) =>
        new(Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
            .Where(f => !Path.GetFileName(f).StartsWith('.'))
            .ToDictionary(f => Path.GetRelativePath(root, f), f => Convert.ToHexString(File.ReadAllBytes(f))), StringComparer.Ordinal);

    private static byte[] Bytes(int seed, int length)
    {
        var bytes = new byte[length];
        // The same seed and length give the same bytes within a run; different seeds keep the
        // damage from matching the generated content.
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
