/*
 * Builds throwaway pack folders on disk for tests that load packs. The constructor makes a
 * uniquely named data folder with a packs folder inside, AddPack and CopySample fill it, and
 * Dispose deletes the whole tree. The static helpers make PNG bytes and manifest entries without
 * touching the disk, so a test can also write its own broken or unusual pack.
 */
namespace Mirelle.Game.Tests.doll;

using System.Text.Json;
using Mirelle.Engine.Rendering;
using SimpleDoll.Packs;

/// <summary>A temporary packs folder that tests fill with packs, pictures and links.</summary>
internal sealed class PackFolder : IDisposable
{
    public PackFolder()
    {
        // The GUID keeps test instances apart, even when they run at the same time.
        Root = Path.Combine(Path.GetTempPath(), "mirelle-packs-" + Guid.NewGuid().ToString("N"));
        Packs = Path.Combine(Root, PackLimits.FolderName);
        Directory.CreateDirectory(Packs);
    }

    /// <summary>The data folder; <see cref="Packs"/> is its packs folder.</summary>
    public string Root { get; }
    public string Packs { get; }

    public static string SamplePack => Path.Combine(RepoRoot(), "samples", "packs", "moonlit-garden");

    /// <summary>A picture of the template's shape at a tenth of its size, opaque where <paramref name="paint"/> says.</summary>
    public static byte[] Picture(Func<int, int, bool>? paint = null, int width = DollTemplate.Width / 10, int height = DollTemplate.Height / 10,
        byte r = 200, byte g = 40, byte b = 90)
    {
        // The default is a centred block with its borders left out: at 30 by 40 it paints x 11 to
        // 19 and y 21 to 29.
        paint ??= (x, y) => x > width / 3 && x < 2 * width / 3 && y > height / 2 && y < 3 * height / 4;
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            // Skipped pixels keep their zero bytes and so stay fully transparent.
            if (!paint(x, y)) continue;
            var i = (y * width + x) * 4;
            (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (r, g, b, 255);
        }
        return ImageCodec.EncodePng(new Texture2D(width, height, pixels));
    }

    /// <summary>
    /// Each byte is 180, alpha included, so the thumbnail is a partly transparent grey.
    /// </summary>
    public static byte[] Thumbnail() => ImageCodec.EncodePng(new Texture2D(8, 8, Enumerable.Repeat((byte)180, 8 * 8 * 4).ToArray()));

    /// <summary>An item entry for pack.json.</summary>
    public static Dictionary<string, object> Item(string category, string name, string picture = "p.png", string thumbnail = "t.png", int? price = null)
    {
        var item = new Dictionary<string, object> { ["category"] = category, ["name"] = name, ["picture"] = picture, ["thumbnail"] = thumbnail };
        // Without a price the key is left out altogether; a price of 0 is still written.
        if (price is { } p) item["price"] = p;
        return item;
    }

    /// <summary>A pack folder with pack.json listing <paramref name="items"/>, and p.png and t.png in it.</summary>
    public string AddPack(string folder, string name, params Dictionary<string, object>[] items)
    {
        var dir = Path.Combine(Packs, folder);
        Directory.CreateDirectory(dir);
        // These file names match the defaults of Item, so entries made with them find their
        // pictures.
        File.WriteAllBytes(Path.Combine(dir, "p.png"), Picture());
        File.WriteAllBytes(Path.Combine(dir, "t.png"), Thumbnail());
        var manifest = new Dictionary<string, object> { ["name"] = name, ["version"] = "1.0", ["author"] = "tester", ["items"] = items };
        File.WriteAllText(Path.Combine(dir, PackLimits.ManifestName), JsonSerializer.Serialize(manifest));
        return dir;
    }

    public void CopySample(string folder = "moonlit-garden")
    {
        var dir = Path.Combine(Packs, folder);
        Directory.CreateDirectory(dir);
        // Copies top-level files only, and throws if a file of that name is already in the target
        // folder.
        foreach (var f in Directory.GetFiles(SamplePack)) File.Copy(f, Path.Combine(dir, Path.GetFileName(f)));
    }

    public void Dispose()
    {
        // A file still in use must not fail the test, so the folder is then left behind in the
        // temp directory.
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }

    public static string RepoRoot()
    {
        // Climbs from the test binaries until a folder holds the solution file. Above the drive
        // root GetDirectoryName gives null, which ends the loop and leads to the exception.
        var dir = AppContext.BaseDirectory;
        while (dir is not null && !File.Exists(Path.Combine(dir, "Mirelle.slnx"))) dir = Path.GetDirectoryName(dir);
        return dir ?? throw new InvalidOperationException("repository root not found");
    }
}
