namespace Mirelle.Game.Tests.shell;

using CoreUI;
using Mirelle.Engine;
using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Ui;
using Mirelle.Game.Tests.foundation;

[Collection(ProcessStateCollection.Name)]
public class UiSpritesTests : IDisposable
{
    private const string Manifest = """
        { "version": 1, "sprites": {
            "dot": { "file": "UI/dot.png", "width": 4, "height": 4, "border": { "left": 1, "top": 0, "right": 1, "bottom": 0 } },
            "big": { "file": "UI/big.png", "width": 300, "height": 300, "border": { "left": 0, "top": 0, "right": 0, "bottom": 0 } } } }
        """;

    private readonly PictureFolder _folder = new();

    public UiSpritesTests()
    {
        _folder.AddResourceText(UiSprites.ManifestPath, Manifest);
        _folder.AddResource("UI/dot.png", 77);
        _folder.AddResource("UI/big.png", 88, side: UiSprites.AtlasMaxSide + 44);
    }

    public void Dispose() => _folder.Dispose();

    private GameHost Host() => new() { Files = _folder.Files };

    private static int LinesAbout(LogCapture log, string name) =>
        log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("UI sprite unknown") && l.Text.Contains(name));

    private static int RedAt(Sprite sprite, int x, int y) =>
        sprite.Texture.Pixels[(((int)sprite.Source.Y + y) * sprite.Texture.Width + (int)sprite.Source.X + x) * 4];

    [Fact]
    public void ASmallSpriteIsCutFromTheSharedPageAndEveryHostGetsTheSameCopy()
    {
        // An atlas of this test's own: the shared one may be full of what other tests put there.
        var atlas = new UiAtlas();
        GameHost WithAtlas() { var h = Host(); h.Services.GetOrAdd(_ => atlas); return h; }
        var dot = UiSprites.For(WithAtlas()).Get("dot")!;
        Assert.Equal(UiAtlas.PageSide, dot.Texture.Width);
        Assert.Equal((4f, 4f), (dot.Width, dot.Height));
        Assert.Equal(new Vector4(1, 0, 1, 0), dot.Border);
        Assert.Equal("dot", dot.Name);
        Assert.Equal([77, 77, 77, 77], new[] { RedAt(dot, 0, 0), RedAt(dot, 3, 0), RedAt(dot, 0, 3), RedAt(dot, 3, 3) });

        var again = UiSprites.For(WithAtlas()).Get("dot")!;
        Assert.Same(dot.Texture, again.Texture);
        Assert.Equal(dot.Source, again.Source);
    }

    [Fact]
    public void ABigSpriteAndAWholeTextureKeepTexturesOfTheirOwn()
    {
        var sprites = UiSprites.For(Host());
        var big = sprites.Get("big")!;
        Assert.Equal(UiSprites.AtlasMaxSide + 44, big.Texture.Width);
        Assert.Equal(new RectF(0, 0, big.Texture.Width, big.Texture.Height), big.Source);
        Assert.Same(big.Texture, sprites.Texture("big"));

        // Particles draw the whole texture, so they get the dot alone, not the page it shares.
        var whole = sprites.Texture("dot")!;
        Assert.Equal((4, 4), (whole.Width, whole.Height));
        Assert.Equal(77, whole.Pixels[0]);
        Assert.Same(whole, sprites.Texture("dot"));
        Assert.Null(sprites.Texture("no_such_sprite"));
    }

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
        Assert.Equal(77, RedAt(dot!, 0, 0));
        Assert.Equal(1, LinesAbout(log, "no_such_sprite"));
        Assert.Equal(1, LinesAbout(log, "another_missing"));
        Assert.Equal(0, LinesAbout(log, "dot"));

        Assert.Null(UiSprites.For(Host()).Get("no_such_sprite"));
        Assert.Equal(2, LinesAbout(log, "no_such_sprite"));
    }
}
