/*
 * Measures scanning a full item pack from disk. Setup writes a temporary pack by repeating the
 * sample pack's pictures, then runs the benchmark method once to prove that the whole pack loads.
 * Each measured Scan reads that unchanged folder again, and Cleanup deletes it.
 */
namespace Mirelle.Bench;

using System.Text.Json;
using BenchmarkDotNet.Attributes;
using SimpleDoll.Packs;

/// <summary>
/// The start-up check of a full pack: 200 items (the sample pack's four pictures, each item its own copy of
/// the files) read, checked, decoded, cut into pieces and their thumbnails shrunk, all off the frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PackScanBench
{
    private string _root = "";

    [GlobalSetup]
    public void Setup()
    {
        _root = Path.Combine(Path.GetTempPath(), "mirelle-bench-packs-" + Guid.NewGuid().ToString("N"));
        var pack = Path.Combine(_root, PackLimits.FolderName, "big");
        Directory.CreateDirectory(pack);
        var sample = Path.Combine(RepoRoot(), "samples", "packs", "moonlit-garden");
        using var doc = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(sample, PackLimits.ManifestName)));
        var models = doc.RootElement.GetProperty("items").EnumerateArray()
            .Select(e => (Category: e.GetProperty("category").GetString()!, Picture: e.GetProperty("picture").GetString()!, Thumbnail: e.GetProperty("thumbnail").GetString()!))
            .ToArray();
        var items = new List<Dictionary<string, object>>();
        // The sample entries are reused in turn: with four of them, item 5 copies entry 1 as
        // item_005.png and item_005_thumb.png, at price 5. Separate file names make the scan open
        // a picture and a thumbnail for each item.
        for (var i = 0; i < PackLimits.MaxItems; i++)
        {
            var (category, picture, thumbnail) = models[i % models.Length];
            File.Copy(Path.Combine(sample, picture), Path.Combine(pack, $"item_{i:D3}.png"));
            File.Copy(Path.Combine(sample, thumbnail), Path.Combine(pack, $"item_{i:D3}_thumb.png"));
            items.Add(new() { ["category"] = category, ["name"] = $"Item {i:D3}", ["picture"] = $"item_{i:D3}.png", ["thumbnail"] = $"item_{i:D3}_thumb.png", ["price"] = i });
        }
        var manifest = new Dictionary<string, object> { ["name"] = "Big Pack", ["version"] = "1.0", ["author"] = "bench", ["items"] = items };
        File.WriteAllText(Path.Combine(pack, PackLimits.ManifestName), JsonSerializer.Serialize(manifest));
        // A pack that loads only partly would make the timing look better than it is, so a wrong
        // count stops the run here.
        var check = Scan();
        if (check != PackLimits.MaxItems) throw new InvalidOperationException($"the bench pack loaded {check} items, not {PackLimits.MaxItems}");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_root, recursive: true);

    [Benchmark]
    public int Scan()
    {
        // The scan takes the folder that contains packs, one level above "big". Any rejection
        // throws, so a timing never covers a pack that was turned away.
        var scan = PackLoader.Scan(Path.Combine(_root, PackLimits.FolderName));
        if (scan.Rejections.Count > 0) throw new InvalidOperationException(scan.Rejections[0].ToString());
        return scan.Items.Count();
    }

    /// <summary>
    /// Climbs from the program's folder until one holds Mirelle.slnx. GetDirectoryName returns null
    /// above the drive root, which ends the loop and leads to the exception.
    /// </summary>
    private static string RepoRoot()
    {
        var dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "Mirelle.slnx"))) dir = Path.GetDirectoryName(dir);
        return dir ?? throw new InvalidOperationException("repository root not found");
    }
}
