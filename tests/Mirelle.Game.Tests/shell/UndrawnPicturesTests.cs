namespace Mirelle.Game.Tests.shell;

using CoreUI;
using Mirelle.Assets;

/// <summary>
/// UI pictures decoded and then never drawn (a house advert's creative, a screen not opened yet) give their pixels
/// back after a while, and read them again from their file when drawn later. Headless, nothing uploads them, so
/// the pixels stay exactly as long as nothing draws them.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public sealed class UndrawnPicturesTests : IDisposable
{
    private const string Manifest = """
        { "sprites": {
            "ahead": { "file": "UI/ahead.png", "border": { "left": 0, "bottom": 0, "right": 0, "top": 0 } },
            "asked": { "file": "UI/asked.png", "border": { "left": 0, "bottom": 0, "right": 0, "top": 0 } } } }
        """;

    private readonly PictureFolder _folder = new();

    public UndrawnPicturesTests()
    {
        _folder.AddResourceText(DataFiles.UiManifest, Manifest);
        _folder.AddResource("UI/ahead.png", 90, 16);
        _folder.AddResource("UI/asked.png", 140, 16);
    }

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_picture_not_drawn_keeps_its_pixels_for_a_while_then_drops_them_and_reads_them_again_when_drawn(bool decodedAhead)
    {
        var game = new StartupHost(files: _folder.Files).ToMainScene();
        var sprites = UiSprites.For(game.Host);
        var name = decodedAhead ? "ahead" : "asked";
        if (decodedAhead)
        {
            var decoder = sprites.StartDecode(name)!;
            decoder.Finish();
            sprites.Adopt(name, decoder);
        }
        var texture = sprites.Get(name)!.Texture;
        Assert.True(texture.HasPixels);

        game.Seconds((float)UiSprites.UndrawnPixelSeconds - 2);
        Assert.True(texture.HasPixels, "dropped before its first draw could come");

        game.Seconds(4);
        Assert.False(texture.HasPixels);
        Assert.Equal(decodedAhead ? 90 : 140, texture.Pixels[0]);
        Assert.Same(texture, sprites.Get(name)!.Texture);
    }
}
