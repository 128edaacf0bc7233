/*
 * Feeds a StartupTimeline hand-written frames, a time in milliseconds plus two flags, and checks
 * the figures it derives and the text it writes. The first flag fixes the loading-art time, and
 * the second ends the timeline.
 */
namespace Mirelle.Desktop.Tests.Window;

using Mirelle.Desktop.Window;

public sealed class StartupTimelineTests
{
    [Fact]
    public void Figures_follow_the_frames_up_to_the_first_that_takes_input()
    {
        var timeline = new StartupTimeline();
        timeline.Frame(300, false, false);
        timeline.Frame(700, false, false);   // a 400 ms stall after the first frame
        timeline.Frame(716, true, false);
        timeline.Frame(780, true, false);    // 64 ms
        timeline.Frame(800, true, false);
        Assert.False(timeline.IsDone);
        timeline.Frame(816, false, true);
        // Counting this frame would add a gap of 1184 ms and raise both LongestFrameMs and
        // LongFrames.
        timeline.Frame(2000, false, true);   // after the home screen: not part of start-up

        Assert.True(timeline.IsDone);
        Assert.Equal(300, timeline.FirstFrameMs);
        Assert.Equal(716, timeline.LoadingArtMs);
        Assert.Equal(816, timeline.HomeInputMs);
        // The gaps between frames are 400, 16, 64, 20 and 16 ms; the 400 and the 64 are the long
        // ones.
        Assert.Equal(400, timeline.LongestFrameMs);
        Assert.Equal(2, timeline.LongFrames);

        var text = new StringWriter();
        timeline.Write(text);
        Assert.Equal(["first-frame-ms 300", "loading-art-ms 716", "home-input-ms 816", "longest-frame-ms 400.0", "long-frames 2"],
            text.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_frame_of_exactly_the_limit_is_no_hitch()
    {
        var timeline = new StartupTimeline();
        timeline.Frame(0, true, false);
        // The gap equals the limit, so only a strict comparison leaves the count at zero.
        timeline.Frame(StartupTimeline.LongFrameMs, true, true);
        Assert.Equal(0, timeline.LongFrames);
    }
}
