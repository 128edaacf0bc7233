namespace Mirelle.Content.Pipeline;

using System.Globalization;
using System.IO.Hashing;
using System.Text;

/// <summary>
/// The list of every file a build wrote, with sizes and hashes, so a damaged cache is noticed: sizes are
/// checked at every start (one stat a file), hashes in the background after start.
/// </summary>
internal sealed class ContentManifest
{
    public const string FileName = "manifest.txt";

    private const string Header = "mirelle-content-manifest 1";
    private static readonly string[] BuiltFolders = ["Assets", "Resources"];

    private ContentManifest(IReadOnlyList<ManifestEntry> entries) => Entries = entries;

    public IReadOnlyList<ManifestEntry> Entries { get; }

    /// <summary>Lists and hashes every file under the asset and resource folders of <paramref name="root"/>.</summary>
    public static ContentManifest Scan(string root)
    {
        var files = new List<string>();
        foreach (var folder in BuiltFolders)
        {
            var full = Path.Combine(root, folder);
            if (Directory.Exists(full)) files.AddRange(Directory.EnumerateFiles(full, "*", SearchOption.AllDirectories));
        }
        // A cold start waits for this after the build: the files are hashed side by side.
        var entries = new ManifestEntry[files.Count];
        ContentParallel.For(files.Count, i =>
        {
            var relative = Path.GetRelativePath(root, files[i]).Replace('\\', '/');
            entries[i] = new ManifestEntry(relative, new FileInfo(files[i]).Length, HashFile(files[i]));
        });
        Array.Sort(entries, (a, b) => string.CompareOrdinal(a.Path, b.Path));
        return new ContentManifest(entries);
    }

    /// <summary>One line a file: hash, size, path.</summary>
    public byte[] ToBytes()
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var e in Entries)
            text.Append(CultureInfo.InvariantCulture, $"{e.Hash:x16} {e.Size} {e.Path}\n");
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    /// <summary>Reads a manifest; anything malformed gives null.</summary>
    public static ContentManifest? Parse(ReadOnlySpan<byte> bytes)
    {
        string text;
        try { text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes); }
        catch (DecoderFallbackException) { return null; }
        var lines = text.Split('\n');
        if (lines.Length < 2 || lines[0] != Header || lines[^1].Length != 0) return null;
        var entries = new List<ManifestEntry>(lines.Length - 2);
        foreach (var line in lines.AsSpan(1, lines.Length - 2))
        {
            var parts = line.Split(' ', 3);
            if (parts.Length != 3
                || !ulong.TryParse(parts[0], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var hash)
                || !long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var size)
                || !IsSafeRelative(parts[2]))
                return null;
            entries.Add(new ManifestEntry(parts[2], size, hash));
        }
        return new ContentManifest(entries);
    }

    /// <summary>Files that are missing or of the wrong length; cheap enough for the start path.</summary>
    public List<string> CheckSizes(string root)
    {
        var problems = new List<string>();
        foreach (var e in Entries)
        {
            var info = new FileInfo(Path.Combine(root, e.Path));
            if (!info.Exists) problems.Add($"{e.Path} is missing");
            else if (info.Length != e.Size) problems.Add($"{e.Path} has {info.Length} bytes, {e.Size} expected");
        }
        return problems;
    }

    /// <summary>Entries whose file differs from the build: other bytes, missing or unreadable.</summary>
    public List<ManifestEntry> CheckHashes(string root, IEnumerable<ManifestEntry>? only = null)
    {
        var damaged = new List<ManifestEntry>();
        foreach (var e in only ?? Entries)
        {
            try
            {
                if (HashFile(Path.Combine(root, e.Path)) != e.Hash) damaged.Add(e);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                damaged.Add(e);
            }
        }
        return damaged;
    }

    public static ulong Hash(ReadOnlySpan<byte> bytes) => XxHash64.HashToUInt64(bytes);

    private static ulong HashFile(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
        var hash = new XxHash64();
        hash.Append(stream);
        return hash.GetCurrentHashAsUInt64();
    }

    private static bool IsSafeRelative(string path) =>
        path.Length > 0 && !Path.IsPathRooted(path) && !path.Contains('\0') && !path.Contains('\\')
        && path.Split('/').All(p => p.Length > 0 && p != "." && p != "..");
}
