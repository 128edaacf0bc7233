/*
 * Runs the picture decoder on a small valid file, once with a decode function that throws and once
 * with the default one, and checks the result and the log. The failing case is run both ways a
 * caller can meet the end of a decode: by calling Finish, or by waiting until IsDone turns true.
 */
namespace Mirelle.Game.Tests.shell;

using CoreUI;
using Mirelle.Engine.Core;
using Mirelle.Game.Tests.foundation;

[Collection(ProcessStateCollection.Name)]
public class PictureDecoderTests : IDisposable
{
    private const string Picture = "Background/broken.jpg";

    private readonly PictureFolder _folder = new();

    public PictureDecoderTests() => _folder.Add(Picture, 5);

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Polls without calling Finish, so the decode has to end on its own; 5000 sleeps of at least 1
    /// ms give it about five seconds.
    /// </summary>
    private static void AwaitDone(PictureDecoder decoder)
    {
        for (var i = 0; i < 5000 && !decoder.IsDone; i++) Thread.Sleep(1);
        Assert.True(decoder.IsDone);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADecodeThatThrowsGivesNoPictureAndOneLineNamingIt(bool finish)
    {
        using var log = new LogCapture();
        var decoder = PictureDecoder.Start(_folder.Files.AssetFolder, Picture, _ => throw new InvalidOperationException("codec gave up"))!;
        if (finish) decoder.Finish();
        else AwaitDone(decoder);

        Assert.Null(decoder.Result);
        // The second read shows that asking again neither yields a picture nor adds another log
        // line.
        Assert.Null(decoder.Result);
        var line = Assert.Single(log.Lines, l => l.Text.Contains(Picture));
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("codec gave up", line.Text);
    }

    [Fact]
    public void AGoodDecodeLogsNothing()
    {
        using var log = new LogCapture();
        var decoder = PictureDecoder.Start(_folder.Files.AssetFolder, Picture)!;
        decoder.Finish();
        // The first byte is the red channel, which Add set to 5.
        Assert.Equal(5, decoder.Result!.Texture.Pixels[0]);
        Assert.DoesNotContain(log.Lines, l => l.Text.Contains(Picture));
    }
}
