namespace Mirelle.Content.Tests.Doll;

using Mirelle.Content.Doll;
using Mirelle.Content.Pipeline;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Skeleton;

/// <summary>
/// Generates the doll content twice into temporary folders (once is enough for most tests, the second
/// run proves the output is byte-identical) and loads the first from disk the way the game does.
/// </summary>
public sealed class DollContentFixture : IDisposable
{
    public DollContentFixture()
    {
        Root = Path.Combine(Path.GetTempPath(), "mirelle-doll-" + Guid.NewGuid().ToString("N"));
        First = Generate(Path.Combine(Root, "a"));
        Second = Generate(Path.Combine(Root, "b"));
        var doll = Path.Combine(First, "Resources", "Doll");
        var atlas = Atlas.Load(File.ReadAllText(Path.Combine(doll, "doll.atlas.json")),
            file => ImageCodec.Decode(File.ReadAllBytes(Path.Combine(doll, file)), file));
        Skeleton = SkeletonData.Load(File.ReadAllText(Path.Combine(doll, "doll.json")), atlas);
    }

    public string Root { get; }
    public string First { get; }
    public string Second { get; }
    public SkeletonData Skeleton { get; }

    public string Resource(string relative) => Path.Combine(First, "Resources", relative);
    public string Asset(string relative) => Path.Combine(First, "Assets", relative);

    private static string Generate(string folder)
    {
        new DollGenerator().Generate(new ContentOutput(Path.Combine(folder, "Assets"), Path.Combine(folder, "Resources")));
        return folder;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
            // A locked temp file must not fail the run; the OS cleans the temp folder.
        }
    }
}
