/*
 * Checks how WindowPlacement.Plan picks the first window from the monitors, the index of the one
 * the window opened on, a requested size and a saved window. A requested size comes first, then a
 * saved window that a connected monitor holds, then a 540 x 960 default. Requested and default
 * sizes are shrunk to the work area with their aspect kept, and centred. The monitors are plain
 * rectangles, so no display is needed.
 */
namespace Mirelle.Desktop.Tests.Window;

using Mirelle.Desktop.Settings;
using Mirelle.Desktop.Window;

public class WindowPlacementTests
{
    private static PixelRect Screen(int width, int height, int x = 0, int y = 0) => new(x, y, width, height);

    // Monitor, the window asked for (0 x 0: none), the window expected.
    [Theory]
    [InlineData(1366, 768, 0, 0, 378, 672)]
    [InlineData(1280, 1024, 0, 0, 522, 928)]
    [InlineData(1920, 1080, 0, 0, 540, 960)]
    [InlineData(3840, 2160, 0, 0, 540, 960)]
    [InlineData(1280, 1024, 1920, 1080, 1248, 702)]
    [InlineData(1366, 768, 1080, 1920, 378, 672)]
    [InlineData(1920, 1080, 800, 600, 800, 600)]
    [InlineData(3840, 2160, 1080, 1920, 1080, 1920)]
    public void First_window_is_the_largest_that_fits_the_work_area_keeping_its_aspect(
        int screenWidth, int screenHeight, int askedWidth, int askedHeight, int width, int height)
    {
        (int, int)? asked = askedWidth == 0 ? null : (askedWidth, askedHeight);
        // On 1366x768 the height binds: 672 is 96 less than the screen, and 672 * 9 / 16 = 378.
        // For 1920x1080 asked on 1280x1024 the width binds: 1248 is 32 less than the screen, and
        // 1248 * 9 / 16 = 702.
        var plan = WindowPlacement.Plan([Screen(screenWidth, screenHeight)], 0, asked, null);

        Assert.Equal((width, height), (plan.Width, plan.Height));
        var work = WindowPlacement.WorkArea(Screen(screenWidth, screenHeight));
        Assert.True(work.Contains(new PixelRect(plan.X!.Value, plan.Y!.Value, plan.Width, plan.Height)), $"{plan} leaves the work area {work}");
        // Zero means centred across the screen, as with 2 * 494 + 378 - 1366; one pixel either way
        // allows for an odd remainder. This holds because the screen starts at x = 0.
        Assert.InRange(plan.X!.Value * 2 + plan.Width - screenWidth, -1, 1);
        Assert.False(plan.FullScreen);
        var (aspectFrom, aspectTo) = asked is { } a ? (a.Item1 / (double)a.Item2, width / (double)height) : (9 / 16.0, width / (double)height);
        // Whole-pixel sizes cannot keep a ratio exactly, so two decimals are enough.
        Assert.Equal(aspectFrom, aspectTo, 2);
    }

    [Fact]
    public void Only_a_request_that_had_to_shrink_is_logged()
    {
        var shrunk = WindowPlacement.Plan([Screen(1280, 1024)], 0, (1920, 1080), null);
        Assert.Equal("window: --window 1920x1080 does not fit the 1280x1024 screen; opening 1248x702", shrunk.Note);
        Assert.Null(WindowPlacement.Plan([Screen(1920, 1080)], 0, (800, 600), null).Note);
        // The default shrinks here too, to 378x672, but nobody asked for that size, so there is no
        // note.
        Assert.Null(WindowPlacement.Plan([Screen(1366, 768)], 0, null, null).Note);
    }

    [Fact]
    public void Centres_on_the_monitor_the_window_opened_on()
    {
        var monitors = new[] { Screen(1920, 1080), Screen(1366, 768, 1920, 200) };
        var plan = WindowPlacement.Plan(monitors, 1, null, null);
        Assert.Equal((378, 672), (plan.Width, plan.Height));
        // The monitor's own offset has to be added: x is 1920 + 494 = 2414 and y is 200 + 48 =
        // 248.
        Assert.Equal((1920 + (1366 - 378) / 2, 200 + (768 - 672) / 2), (plan.X!.Value, plan.Y!.Value));
    }

    [Fact]
    public void Without_a_monitor_to_ask_the_size_stays_and_the_window_manager_places_it()
    {
        var plan = WindowPlacement.Plan([], 0, null, null);
        Assert.Equal(new WindowPlan(540, 960, null, null, false, null), plan);
    }

    /// <summary>
    /// The monitors span x 0 to 1920 and 1920 to 3286. A window must lie wholly in one of them: at
    /// x 1700 and 540 wide it ends at 2240, so neither holds it. Filling a monitor exactly is
    /// allowed, so the whole monitor counts here, not its work area.
    /// </summary>
    public static TheoryData<string, int, int, int, int, bool> SavedWindows => new()
    {
        { "inside the first monitor", 100, 50, 540, 960, true },
        { "on the second monitor", 2000, 100, 600, 600, true },
        { "filling the second monitor exactly", 1920, 0, 1366, 768, true },
        { "across both monitors", 1700, 100, 540, 700, false },
        { "on a monitor that was unplugged", 4000, 100, 540, 960, false },
        { "left of every monitor", -600, 100, 540, 960, false },
        { "taller than its monitor", 2000, 0, 540, 900, false },
        { "below the smallest window", 100, 100, 100, 150, false },
    };

    [Theory]
    [MemberData(nameof(SavedWindows))]
    public void Saved_window_comes_back_only_where_a_connected_monitor_holds_it(string what, int x, int y, int width, int height, bool restored)
    {
        var monitors = new[] { Screen(1920, 1080), Screen(1366, 768, 1920, 0) };
        // Full screen is set so that a restored plan has to carry it over and a rejected one has
        // to drop it.
        var saved = new WindowSettings { X = x, Y = y, Width = width, Height = height, FullScreen = true };

        Assert.True(restored == WindowPlacement.FitsAMonitor(new PixelRect(x, y, width, height), monitors), what);
        var plan = WindowPlacement.Plan(monitors, 0, null, saved);
        if (restored)
        {
            Assert.Equal(new WindowPlan(width, height, x, y, true, null), plan);
        }
        else
        {
            Assert.Equal((540, 960, false), (plan.Width, plan.Height, plan.FullScreen));
            Assert.Contains("does not fit a connected monitor", plan.Note);
        }
    }

    [Fact]
    public void A_requested_size_wins_over_the_saved_window()
    {
        // This window would fit the monitor, so only the requested size can be the reason it is
        // passed over.
        var saved = new WindowSettings { X = 10, Y = 10, Width = 400, Height = 700, FullScreen = true };
        var plan = WindowPlacement.Plan([Screen(1920, 1080)], 0, (600, 800), saved);
        Assert.Equal((600, 800, false), (plan.Width, plan.Height, plan.FullScreen));
    }

    [Fact]
    public void A_saved_window_missing_its_place_falls_back_to_the_fitted_default()
    {
        // X and Y are left unset, so the saved size is dropped along with the missing position.
        var saved = new WindowSettings { Width = 400, Height = 700 };
        var plan = WindowPlacement.Plan([Screen(1366, 768)], 0, null, saved);
        Assert.Equal((378, 672), (plan.Width, plan.Height));
    }
}
