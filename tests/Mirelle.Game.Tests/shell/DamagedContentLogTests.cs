/*
 * Damages one content file for each row of Damages, loads it through the game's own loader, and
 * checks that the loader returns null and that the log holds exactly one line naming the file. The
 * kind string ties the two halves together: the first switch uses it to pick the damage, the
 * second to pick the loader. The two defaults differ, skeleton in the first and picture in the
 * second, so a new kind needs its own case in both. The capture starts after the files are
 * written, so it covers the load alone.
 */
namespace Mirelle.Game.Tests.shell;

using CoreUI;
using Mirelle.Engine;
using Mirelle.Game.Tests.foundation;
using SimpleDoll;

/// <summary>Content that fails to decode at run time leaves one log line that names the file, and no exception.</summary>
[Collection(ProcessStateCollection.Name)]
public sealed class DamagedContentLogTests : IDisposable
{
    private const string Picture = "Background/HOME_BG.jpg";

    private readonly PictureFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string, string> Damages => new()
    {
        { "garbled picture", "HOME_BG.jpg" },
        { "truncated picture", "HOME_BG.jpg" },
        { "garbled UI manifest", UiSprites.ManifestPath },
        { "garbled skeleton", DollContent.SkeletonPath },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void OneLineNamesTheDamagedFile(string kind, string named)
    {
        var host = new GameHost { Files = _folder.Files };
        switch (kind)
        {
            case "garbled picture":
                _folder.AddGarbage(Picture);
                break;
            case "truncated picture":
                _folder.Add(Picture, 200);
                var path = _folder.Files.AssetPath(Picture);
                // Forty bytes cover the PNG signature (8) and header chunk (25), so the cut falls
                // inside the next chunk, unlike the garbled case, which has no header at all.
                File.WriteAllBytes(path, File.ReadAllBytes(path)[..40]);
                break;
            case "garbled UI manifest":
                _folder.AddResourceText(UiSprites.ManifestPath, "\u0007\u00e9garbage{");
                break;
            default:
                _folder.AddResourceText(DollContent.SkeletonPath, "\u0007\u00e9garbage{");
                // The atlas is valid JSON without pages, so the skeleton is the only garbled file
                // of the pair.
                _folder.AddResourceText(DollContent.AtlasPath, "{\"pages\":[]}");
                break;
        }

        using var log = new LogCapture();
        switch (kind)
        {
            case "garbled UI manifest": Assert.Null(UiSprites.For(host).Get("Button")); break;
            case "garbled skeleton": Assert.Null(DollContent.Skeleton(host)); break;
            default: Assert.Null(Pictures.Asset(host, Picture)); break;
        }
        Assert.Single(log.Lines);
        Assert.Contains(named, log.Lines[0].Text);
    }
}
