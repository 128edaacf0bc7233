/*
 * Checks sprite lookup by name against a one-sprite manifest in a temporary resource folder. An
 * unknown name gives null and one warning for each host, however often it is asked for, while a
 * known name gives its decoded texture and no warning. LogCapture collects the log lines that
 * LinesAbout counts.
 */
namespace Mirelle.Game.Tests.shell;

using CoreUI;
using Mirelle.Engine;
using Mirelle.Engine.Core;
using Mirelle.Game.Tests.foundation;

[Collection(ProcessStateCollection.Name)]
public class UiSpritesTests : IDisposable
{
    private const string Manifest = """
        { "version": 1, "sprites": {
            "dot": { "file": "UI/dot.png", "width": 4, "height": 4, "border": { "left": 1, "top": 0, "right": 1, "bottom": 0 } } } }
        """;

    private readonly PictureFolder _folder = new();

    public UiSpritesTests()
    {
        _folder.AddResourceText(UiSprites.ManifestPath, Manifest);
        // The value 77 comes back as the first byte of the decoded texture, which proves that the
        // picture was read from this file.
        _folder.AddResource("UI/dot.png", 77);
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each call makes a new host over the same folder, which the count per host relies on.
    /// </summary>
    private GameHost Host() => new() { Files = _folder.Files };

    private static int LinesAbout(LogCapture log, string name) =>
        log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("UI sprite unknown") && l.Text.Contains(name));

    [Fact]
    public void AnUnknownNameLogsOnceForEachHostAndAKnownOneNotAtAll()
    {
        using var log = new LogCapture();
        var first = UiSprites.For(Host());
        Assert.Null(first.Get("no_such_sprite"));
        Assert.Null(first.Get("no_such_sprite"));
        Assert.Null(first.Get("another_missing"));
        var dot = first.Get("dot");
        Assert.NotNull(dot);
        Assert.Equal(77, dot!.Texture.Pixels[0]);
        Assert.Equal(1, LinesAbout(log, "no_such_sprite"));
        Assert.Equal(1, LinesAbout(log, "another_missing"));
        Assert.Equal(0, LinesAbout(log, "dot"));

        // A new host starts with no names reported, so the total rises from 1 to 2.
        Assert.Null(UiSprites.For(Host()).Get("no_such_sprite"));
        Assert.Equal(2, LinesAbout(log, "no_such_sprite"));
    }
}
