namespace Mirelle.ContentRacer;

using Mirelle.Content.Pipeline;

/// <summary>
/// A slow generator whose every byte is known in advance, so a copy that raced others can check that
/// the content it was handed is complete and right.
/// </summary>
public sealed class RacerGenerator(int version, int files) : IContentGenerator
{
    private const int FileSize = 4096;
    private static readonly TimeSpan PerFile = TimeSpan.FromMilliseconds(5);

    public bool Ran { get; private set; }
    public string Name => "racer";
    public int Version => version;

    public void Generate(ContentOutput output)
    {
        Ran = true;
        for (var i = 0; i < files; i++)
        {
            output.WriteAsset(AssetPath(i), Bytes(version, i));
            output.WriteResource(ResourcePath(i), Bytes(version, -i - 1));
            // Slow enough that copies started together are still building when the others arrive.
            Thread.Sleep(PerFile);
        }
    }

    /// <summary>Null when every file is there with its bytes, else what is wrong.</summary>
    public string? Verify(ContentLocation location)
    {
        for (var i = 0; i < files; i++)
        {
            if (Mismatch(Path.Combine(location.AssetFolder, AssetPath(i)), Bytes(version, i)) is { } a) return a;
            if (Mismatch(Path.Combine(location.ResourceFolder, ResourcePath(i)), Bytes(version, -i - 1)) is { } r) return r;
        }
        return null;
    }

    private static string AssetPath(int i) => $"Racer/picture_{i:000}.bin";
    private static string ResourcePath(int i) => $"Racer/data_{i:000}.bin";

    private static string? Mismatch(string path, byte[] expected)
    {
        if (!File.Exists(path)) return $"missing {path}";
        return File.ReadAllBytes(path).AsSpan().SequenceEqual(expected) ? null : $"wrong bytes in {path}";
    }

    private static byte[] Bytes(int version, int index)
    {
        // A fixed seed per file: every process must expect the same bytes.
        var random = new Random(version * 100_003 + index);
        var bytes = new byte[FileSize];
        random.NextBytes(bytes);
        return bytes;
    }
}
