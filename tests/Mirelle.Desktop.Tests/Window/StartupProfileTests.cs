/*
 * Checks the startup figures StartupProfile gathers from a run of frames, each with its time,
 * whether it shows the loading art and whether home takes input. Run feeds the frames in time
 * order, and the tests read the figures afterwards. Gaps count from the first art frame until home
 * takes input.
 */
namespace Mirelle.Desktop.Tests.Window;

using Mirelle.Desktop.Window;

public class StartupProfileTests
{
    // (time presented, shows the loading art, home takes input)
    private static StartupProfile Run(params (double At, bool Art, bool Home)[] frames)
    {
        var profile = new StartupProfile();
        foreach (var f in frames) profile.Frame(f.At, f.Art, f.Home);
        return profile;
    }

    [Fact]
    public void Blank_frames_before_the_art_count_toward_the_first_figure_not_the_hitches()
    {
        // A blank frame, a long wait, then the art: the wait is the time to the art, not a hitch behind it.
        var p = Run((100, false, false), (900, true, false), (920, true, false), (990, true, false), (1000, false, true));
        // From the art on, the gaps are 20, 70 and 10 ms, so the longest is 70 and the one hitch;
        // the 800 ms wait before it stays out.
        Assert.Equal(100, p.FirstFrameAt);
        Assert.Equal(900, p.FirstArtFrameAt);
        Assert.Equal(1000, p.HomeAt);
        Assert.Equal(70, p.LongestFrame);
        Assert.Equal(1, p.Hitches);
        Assert.Equal(3, p.FramesBehindArt);
    }

    [Fact]
    public void Frames_after_home_takes_input_are_not_counted()
    {
        var p = Run((300, true, false), (310, true, false), (320, false, true), (900, false, true));
        Assert.True(p.IsComplete);
        Assert.Equal(320, p.HomeAt);
        // The 580 ms gap after home is ready is ignored.
        Assert.Equal(10, p.LongestFrame);
        Assert.Equal(0, p.Hitches);
    }

    [Fact]
    public void Home_before_any_art_frame_does_not_complete_and_the_figures_say_so()
    {
        // The home flag is set, but no art came first, so both times stay NaN while the first
        // frame is still recorded.
        var p = Run((300, false, true));
        Assert.False(p.IsComplete);
        var output = new StringWriter();
        p.WriteTo(output);
        Assert.Contains("first-art-frame-ms NaN", output.ToString());
        Assert.Contains("home-ms NaN", output.ToString());
        Assert.Contains("first-frame-ms 300", output.ToString());
    }
}
