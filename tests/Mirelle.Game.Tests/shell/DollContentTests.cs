/*
 * Checks that DollContent reads track names by line and answers broken figure data with null. The
 * files are written into a PictureFolder's resource folder, which a bare GameHost then reads.
 */
namespace Mirelle.Game.Tests.shell;

using Mirelle.Engine;
using SimpleDoll;

public class DollContentTests : IDisposable
{
    private readonly PictureFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A blank line stays as an empty entry, so "Peace" keeps index 2. A line break at the end adds
    /// no entry, and an empty file gives an empty list.
    /// </summary>
    [Theory]
    [InlineData("Idle\nWave\nPeace\n", new[] { "Idle", "Wave", "Peace" })]
    [InlineData("Idle\r\n\r\nPeace", new[] { "Idle", "", "Peace" })]
    [InlineData("", new string[0])]
    public void TrackNamesKeepTheirIndexEvenWhenALineIsBlank(string file, string[] expected)
    {
        _folder.AddResourceText(DollContent.TracksPath, file);
        var host = new GameHost { Files = _folder.Files };
        Assert.Equal(expected, DollContent.Tracks(host));
    }

    [Fact]
    public void MissingOrBrokenSkeletonContentGivesNoFigureInsteadOfAnError()
    {
        var host = new GameHost { Files = _folder.Files };
        Assert.Null(DollContent.Skeleton(host));

        // Both files exist now but the skeleton isn't valid JSON, so this covers broken content,
        // not missing content.
        _folder.AddResourceText(DollContent.SkeletonPath, "{ not json");
        _folder.AddResourceText(DollContent.AtlasPath, "{\"pages\":[]}");
        Assert.Null(DollContent.Skeleton(new GameHost { Files = _folder.Files }));
    }
}
