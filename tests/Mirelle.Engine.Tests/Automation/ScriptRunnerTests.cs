/*
 * Runs short text scripts against a TestScene and checks the outcome: the reported line, the
 * message and frame count, and what the game itself saw. Run parses the text, pairs the runner
 * with a frame capture and lets HeadlessLoop drive the host until there is a result. xUnit creates
 * a new instance for each test case, so click counts, clock and output folder start fresh.
 */
namespace Mirelle.Engine.Tests.Automation;

using Mirelle.Engine.Automation;
using Mirelle.Engine.Input;
using Mirelle.Engine.Rendering;

public sealed class ScriptRunnerTests : IDisposable
{
    /// <summary>
    /// Only the name is made here. Output commands or a test create the folder, which is why
    /// Dispose checks that it exists.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "mirelle-script-" + Guid.NewGuid().ToString("N"));
    private readonly TestScene _scene = new();

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The capture has to outlive the loop, since a shot is taken while the script runs; it is
    /// disposed once the result is ready.
    /// </summary>
    private ScriptResult Run(string text, int frameLimit = ScriptRunner.DefaultFrameLimit)
    {
        using var capture = new SkiaFrameCapture(_scene.Host);
        var runner = new ScriptRunner(ScriptParser.Parse(text), _scene.Host, capture, _folder) { FrameLimit = frameLimit };
        return HeadlessLoop.Run(_scene.Host, runner);
    }

    /// <summary>
    /// The cases cover a path that starts below the root, a path ending in a child, a bare name and
    /// a quoted label text.
    /// </summary>
    [Theory]
    [InlineData("expect Panel/playBtn")]
    [InlineData("expect playBtn/label")]
    [InlineData("expect Canvas")]
    [InlineData("expect \"Quit\"")]
    public void Expect_passes_for_an_active_match(string line)
    {
        var result = Run(line);
        Assert.True(result.Succeeded, result.ToString());
    }

    /// <summary>
    /// The first two targets sit under an inactive panel. The last two are near misses: a name has
    /// to match whole, so layBtn does not find playBtn, and text has to match in case, so "play"
    /// does not find "Play".
    /// </summary>
    [Theory]
    [InlineData("expect \"Ghost\"")]
    [InlineData("expect Hidden/ghostBtn")]
    [InlineData("expect layBtn")]
    [InlineData("expect \"play\"")]
    public void Expect_fails_with_its_line_when_nothing_active_matches(string line)
    {
        var result = Run("frames 2\n# look\n" + line);
        Assert.False(result.Succeeded);
        Assert.Equal(3, result.Line);
        Assert.Contains("no active object matches", result.Message);
    }

    [Fact]
    public void Tap_by_path_clicks_that_button_only()
    {
        var result = Run("tap Panel/playBtn\nframes 1");
        Assert.True(result.Succeeded, result.ToString());
        Assert.Equal((1, 0), (_scene.Play.Clicks, _scene.Quit.Clicks));
    }

    [Fact]
    public void Tap_by_label_text_clicks_the_button_under_it()
    {
        var result = Run("tap \"Quit\"\ntap \"Quit\"");
        Assert.True(result.Succeeded, result.ToString());
        Assert.Equal((0, 2), (_scene.Play.Clicks, _scene.Quit.Clicks));
    }

    /// <summary>
    /// The parked button lies below the canvas. The masked one lies within the canvas but outside
    /// the strip that clips it, and the same message is expected for both.
    /// </summary>
    [Theory]
    [InlineData("tap parkedBtn", "Canvas/Aside/parkedBtn")]
    [InlineData("tap \"Parked\"", "Canvas/Aside/parkedBtn/label")]
    [InlineData("tap maskedBtn", "Canvas/Aside/strip/maskedBtn")]
    public void Tap_on_a_target_no_finger_can_reach_fails_naming_it(string line, string path)
    {
        var result = Run("frames 1\n" + line + "\nframes 1");
        Assert.False(result.Succeeded);
        Assert.Equal(2, result.Line);
        Assert.Contains(path + " is off the canvas", result.Message);
        Assert.Equal((0, 0), (_scene.Parked.Clicks, _scene.Masked.Clicks));
    }

    [Fact]
    public void Tap_on_a_target_hanging_over_the_edge_presses_its_part_on_the_canvas()
    {
        // The button's centre is at canvas x 1120, beyond the right side at 1080, so a press at
        // the centre would miss the window. Only x 1020 to 1080 can be pressed.
        var result = Run("tap edgeBtn\nframes 1");
        Assert.True(result.Succeeded, result.ToString());
        Assert.Equal(1, _scene.Edge.Clicks);
        // The press went through the pointer at a point inside the window, not past its right side.
        Assert.InRange(_scene.Host.Input.PointerPosition.X, 0, _scene.Host.ScreenSize.X);
    }

    [Fact]
    public void Tap_on_a_missing_target_fails()
    {
        var result = Run("tap \"Ghost\"");
        Assert.False(result.Succeeded);
        Assert.Equal(1, result.Line);
    }

    [Fact]
    public void Wait_runs_the_game_clock_for_that_long()
    {
        var result = Run("wait 1.5");
        Assert.True(result.Succeeded, result.ToString());
        // The lower bound allows for rounding in the summed frame times. The upper one allows 1.5
        // / 60 = 0.025 s, as a wait can only end on a frame boundary.
        Assert.InRange(_scene.Host.Time.Time, 1.5 - 1e-3, 1.5 + 1.5 / 60);
    }

    [Fact]
    public void Frames_runs_exactly_that_many_frames()
    {
        Run("frames 10");
        // One frame before the first command, then the ten.
        Assert.Equal(11, _scene.Host.Time.FrameCount);
    }

    [Fact]
    public void Key_and_type_reach_the_game_input()
    {
        // The text after type is taken with its space. Backspace arrives as a key press and
        // removes nothing, because the recorder only appends typed text.
        var result = Run("key esc\ntype Mira Belle\nkey backspace");
        Assert.True(result.Succeeded, result.ToString());
        Assert.Equal([Key.Escape, Key.Backspace], _scene.Recorder.Keys);
        Assert.Equal("Mira Belle", _scene.Recorder.Typed);
    }

    [Fact]
    public void Tree_lists_active_objects_with_their_canvas_rectangles_and_texts()
    {
        // The path is relative to the runner's folder, and the test creates neither that folder
        // nor out, so the command has to.
        var result = Run("tree out/tree.txt");
        Assert.True(result.Succeeded, result.ToString());
        var lines = File.ReadAllLines(Path.Combine(_folder, "out", "tree.txt"));
        // (300, -500) from the centre of a 1080 x 1920 canvas, 200 x 100 in size, y-down from the top left.
        Assert.Contains("Canvas/Panel/playBtn  [740, 1410, 200 x 100]", lines);
        Assert.Contains("Canvas/Panel/playBtn/label  [740, 1410, 200 x 100]  \"Play\"", lines);
        // A world object has no rectangle, only a point: (1, -2) at 100 canvas pixels a unit is
        // 100 right of and 200 below the centre (540, 960).
        Assert.Contains("Doll  @(640, 1160)", lines);
        Assert.DoesNotContain(lines, l => l.Contains("Hidden"));
    }

    [Fact]
    public void Shot_writes_a_window_sized_png_of_the_frame()
    {
        var result = Run("shot shots/a.png");
        Assert.True(result.Succeeded, result.ToString());
        using var shot = ImageCodec.Load(Path.Combine(_folder, "shots", "a.png"));
        Assert.NotNull(shot);
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        // Four bytes make one pixel, packed into an int for counting. A blank shot would give a
        // single colour.
        var colours = new HashSet<int>();
        for (var i = 0; i < shot.Pixels.Length; i += 4) colours.Add(BitConverter.ToInt32(shot.Pixels, i));
        Assert.True(colours.Count >= 3, $"only {colours.Count} colours");
        // The Play button's centre: canvas (840, 1460) is window (420, 730).
        var at = (730 * 540 + 420) * 4;
        // This is the box colour AddButton gives the label, which is stretched over the whole
        // button.
        Assert.Equal(new byte[] { 90, 60, 160, 255 }, shot.Pixels.AsSpan(at, 4).ToArray());
    }

    [Fact]
    public void A_shot_that_cannot_be_written_fails_its_line()
    {
        // The folder has to exist before the blocker is written into it. The blocker is a file, so
        // no folder of that name can be made for the shot.
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "blocker"), "a file where a folder should be");
        var result = Run("frames 1\nshot blocker/a.png");
        Assert.False(result.Succeeded);
        Assert.Equal(2, result.Line);
        Assert.Contains("cannot write", result.Message);
    }

    [Fact]
    public void A_script_with_parse_errors_does_not_run()
    {
        // The bad line comes second, so zero clicks prove that the valid tap before it was held
        // back as well.
        var result = Run("tap Panel/playBtn\nwait later");
        Assert.False(result.Succeeded);
        Assert.Equal(2, result.Line);
        Assert.Equal(0, _scene.Play.Clicks);
    }

    [Fact]
    public void A_script_that_never_ends_fails_at_the_frame_limit()
    {
        var result = Run("wait 3600", frameLimit: 30);
        Assert.False(result.Succeeded);
        Assert.Equal(1, result.Line);
        Assert.Equal(30, result.Frames);
    }
}
