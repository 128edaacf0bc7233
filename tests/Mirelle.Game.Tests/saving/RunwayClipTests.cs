/*
 * Films the dancing doll into animated PNG files and checks their frames, timing, size, names and
 * failure handling. Tests about the button tap it and look at the screen; the others go through
 * Film, which calls the UI manager directly and returns the reported result. ApngReader then
 * decodes the file into full canvases that can be compared pixel by pixel. One test lets the
 * writing spread over frames to watch the progress ring.
 */
namespace Mirelle.Game.Tests.saving;

using CoreUI;
using Mirelle.Tests.Shared;
using SimpleDoll;

public class RunwayClipTests : IDisposable
{
    // The clip films the doll, so this game has her pictures too.
    private readonly SavingGame _s = new(files: Mirelle.Game.Tests.doll.PackContent.Files(
        Path.Combine(Path.GetTempPath(), "mirelle-clip-data-" + Guid.NewGuid().ToString("N"))));

    public void Dispose() => _s.Dispose();

    private string Album => _s.Gallery.Album(UIManager.GALLERY_ALBUM);

    private BGSelectionScreen Open()
    {
        _s.Ui.SpawnBGSelectionScreen();
        _s.Game.Frames(2);
        _s.Game.Seconds(BGSelectionScreen.EffectTime + 0.1f);
        return _s.Ui.bgSelectionScr!;
    }

    /// <summary>
    /// Steps up to 20 frames until the callback reports. The nullable result keeps "not reported
    /// yet" apart from a reported failure, so a clip that never answers throws instead of passing
    /// as false.
    /// </summary>
    private bool Film(BGSelectionScreen screen)
    {
        bool? result = null;
        _s.Ui.SaveClipToGallery(screen.poseTab?.currentPoseId ?? 0, ok => result = ok);
        for (var i = 0; i < 20 && result is null; i++) _s.Game.Frames(1);
        return result ?? throw new InvalidOperationException("the clip never reported");
    }

    [Fact]
    public void The_clip_button_writes_a_looping_three_second_animated_png_of_the_doll_dancing()
    {
        var screen = Open();
        _s.Game.Tap(screen.clipBtn!);
        _s.Game.Frames(3);

        var file = Path.Combine(Album, "MirelleClip1.png");
        Assert.True(File.Exists(file));
        var clip = ApngReader.Read(File.ReadAllBytes(file));
        // In an animated PNG a play count of 0 means it loops without end.
        Assert.Equal((RunwayClip.FrameCount, 0), (clip.AnnouncedFrames, clip.Plays));
        Assert.Equal(90, clip.Canvases.Count);
        // Each frame lasts 1/30 s, so 90 frames make the three seconds.
        Assert.All(clip.Frames, f => Assert.Equal((1, 30), (f.DelayNum, f.DelayDen)));
        Assert.True(clip.Width <= 540 && clip.Height <= 960, $"{clip.Width}x{clip.Height}");
        Assert.Equal(_s.Ui.UI_Width / _s.Ui.UI_Height, clip.Width / (float)clip.Height, 2);
        // She dances: the middle of the clip differs from its start, and the start is more than one colour.
        Assert.NotEqual(clip.Canvases[0], clip.Canvases[45]);
        // Four bytes make a pixel. More than 50 different colours rule out a blank or flat first
        // frame.
        Assert.True(clip.Canvases[0].Chunk(4).Select(p => (p[0], p[1], p[2])).Distinct().Count() > 50);
        Assert.Equal(UIManager.ClipSavedText, _s.Ui.notiTxt!.Text);
        Assert.True(screen.clipBtn!.Interactable);
        Assert.False(screen.clipRingGO!.ActiveSelf);
    }

    [Fact]
    public void The_clip_shows_the_doll_in_front_of_the_background_chosen()
    {
        // The index modulo 4 picks the channel, which makes each pixel (10, 200, 10, 255), an
        // opaque green. PNG is lossless, so the clip's corner can be compared exactly.
        var picture = new Mirelle.Engine.Rendering.Texture2D(4, 4, Enumerable.Repeat((byte)0, 64).Select((_, i) => i % 4 == 3 ? (byte)255 : i % 4 == 1 ? (byte)200 : (byte)10).ToArray());
        Mirelle.Engine.Files.AtomicFile.WriteAllBytes(_s.Files.AssetPath(Mirelle.Assets.PicturePaths.Background("1")),
            Mirelle.Engine.Rendering.ImageCodec.EncodePng(picture));
        var screen = Open();
        _s.Game.Tap(screen.items[1].myBtn!);
        _s.Game.Frames(2);

        Assert.True(Film(screen));

        var first = ApngReader.Read(File.ReadAllBytes(Path.Combine(Album, "MirelleClip1.png"))).Canvases[0];
        // A corner is the green background; down the middle of the frame the doll hides it.
        Assert.Equal(new byte[] { 10, 200, 10, 255 }, first[..4]);
        var (width, height) = RunwayClip.SizeFor(_s.Ui.UI_Width, _s.Ui.UI_Height);
        // Walks down the middle column, where a pixel starts at (y * width + width / 2) * 4, and
        // counts the rows that are not background green. On a frame 960 high more than 240 must be
        // covered.
        var covered = Enumerable.Range(0, height).Count(y =>
        {
            var at = (y * width + width / 2) * 4;
            return (first[at], first[at + 1], first[at + 2]) != (10, 200, 10);
        });
        Assert.True(covered > height / 4, $"the doll covers {covered} of {height} pixels down the middle");
    }

    [Fact]
    public void The_game_goes_on_while_a_clip_is_written_and_the_ring_fills_round_the_button()
    {
        var screen = Open();
        // Without this the frames would wait for the work, and there would be no half-written
        // state to observe.
        _s.Game.Host.WaitForLoads = false;
        _s.Game.Tap(screen.clipBtn!);
        _s.Game.Frames(1);
        Assert.True(_s.Ui.IsWritingClip);
        Assert.True(screen.clipRingGO!.ActiveSelf);
        Assert.False(screen.clipBtn!.Interactable);
        // Busy, the button is dimmed but stays opaque over the ring behind it.
        var face = screen.clipBtn.GameObject.GetComponent<Mirelle.Engine.Ui.Image>()!;
        Assert.Equal(1f, (face.Color * face.StateTint).A, 0.001f);
        Assert.True(face.StateTint.R < 0.9f, $"the busy button is not dimmed: {face.StateTint}");

        // A second tap while one is written starts nothing.
        screen.OnClickClipBtn();
        var fills = new List<float>();
        var frames = 0;
        // The limit is in real time, as the writing no longer keeps step with game frames; the
        // short sleep in the loop leaves it time to go on.
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (_s.Ui.IsWritingClip && DateTime.UtcNow < deadline)
        {
            _s.Game.Frames(1);
            frames++;
            if (screen.clipRingGO.ActiveSelf) fills.Add(screen.clipRing!.FillAmount);
            Thread.Sleep(2);
        }

        Assert.False(_s.Ui.IsWritingClip, "the clip never finished");
        Assert.True(frames > 1, "the clip was written inside one frame");
        // One more frame lets the screen notice the end, hide the ring and free the button.
        _s.Game.Frames(1);
        // A list equal to its own sorted copy never goes down, so the ring did not jump back. The
        // next check wants at least one value strictly between empty and full.
        Assert.Equal(fills.Order(), fills);
        Assert.Contains(fills, f => f is > 0f and < 1f);
        Assert.False(screen.clipRingGO.ActiveSelf);
        Assert.True(screen.clipBtn.Interactable);
        Assert.Equal(["MirelleClip1.png"], Directory.GetFiles(Album).Select(Path.GetFileName));
    }

    [Fact]
    public void Clips_take_the_next_free_name_and_never_overwrite_a_file()
    {
        Directory.CreateDirectory(Album);
        File.WriteAllBytes(Path.Combine(Album, "MirelleClip1.png"), [7, 7, 7]);
        var screen = Open();

        // Name 1 is taken by a foreign file, so the two clips must become 2 and 3.
        Assert.True(Film(screen));
        Assert.True(Film(screen));

        Assert.Equal([7, 7, 7], File.ReadAllBytes(Path.Combine(Album, "MirelleClip1.png")));
        Assert.Equal(["MirelleClip1.png", "MirelleClip2.png", "MirelleClip3.png"], Directory.GetFiles(Album).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void An_unwritable_gallery_says_so_and_the_button_works_again()
    {
        var screen = Open();
        _s.Gallery.Unwritable = true;
        _s.Game.Tap(screen.clipBtn!);
        _s.Game.Frames(3);

        Assert.Equal(UIManager.UnableToSaveText, _s.Ui.notiTxt!.Text);
        Assert.True(screen.clipBtn!.Interactable);
        Assert.False(_s.Ui.IsWritingClip);
        // A failed clip must not leave the writer marked as busy, so the same screen films again
        // once the folder is writable.
        _s.Gallery.Unwritable = false;
        Assert.True(Film(screen));
    }

    /// <summary>
    /// The tighter side decides the scale. For 1080 x 2340 it is the height: 960 / 2340 * 1080 is
    /// about 443. For 1440 x 1920 it is the width: 540 / 1440 * 1920 = 720. A 400 x 600 screen
    /// already fits and is not enlarged.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 540, 960)]
    [InlineData(1080, 2340, 443, 960)]
    [InlineData(1440, 1920, 540, 720)]
    [InlineData(400, 600, 400, 600)]
    public void The_clip_keeps_the_screen_shape_within_540_by_960(float w, float h, int clipW, int clipH) =>
        Assert.Equal((clipW, clipH), RunwayClip.SizeFor(w, h));
}
