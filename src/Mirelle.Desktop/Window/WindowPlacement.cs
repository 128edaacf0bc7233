namespace Mirelle.Desktop.Window;

using Mirelle.Desktop.CommandLine;
using Mirelle.Desktop.Settings;

/// <summary>
/// Sizes and places the first window: the saved window where it still fits a connected monitor, else the
/// largest portrait window of the design aspect that fits the monitor's work area, centred. A requested
/// size is shrunk the same way, keeping its own aspect.
/// </summary>
public static class WindowPlacement
{
    public const int MinWidth = 180;
    public const int MinHeight = 320;

    // The monitor query gives the whole screen; this much is left for task bars, docks and the title bar.
    public const int ReservedHeight = 96;
    public const int ReservedWidth = 32;

    public static PixelRect WorkArea(PixelRect monitor) => new(
        monitor.X + ReservedWidth / 2,
        monitor.Y + ReservedHeight / 2,
        Math.Max(MinWidth, monitor.Width - ReservedWidth),
        Math.Max(MinHeight, monitor.Height - ReservedHeight));

    /// <summary>The size shrunk, aspect kept, until it fits the area; never grown, never below the minimum window.</summary>
    public static (int Width, int Height) Fit(int width, int height, PixelRect area)
    {
        if (width <= area.Width && height <= area.Height) return (width, height);
        // Whole-number arithmetic, so 540 x 960 into a 928-pixel height is exactly 522 x 928.
        var (w, h) = (long)width * area.Height <= (long)area.Width * height
            ? ((int)((long)width * area.Height / height), area.Height)
            : (area.Width, (int)((long)height * area.Width / width));
        return (Math.Max(MinWidth, w), Math.Max(MinHeight, h));
    }

    public static (int X, int Y) Centre(int width, int height, PixelRect area) =>
        (area.X + (area.Width - width) / 2, area.Y + (area.Height - height) / 2);

    /// <summary>A saved window is restored only when the whole of it lies on one connected monitor.</summary>
    public static bool FitsAMonitor(PixelRect window, IReadOnlyList<PixelRect> monitors) =>
        window.Width >= MinWidth && window.Height >= MinHeight && monitors.Any(m => m.Contains(window));

    /// <summary>
    /// The first window. <paramref name="monitors"/> may be empty when the display cannot be asked;
    /// <paramref name="current"/> is the monitor the window opened on.
    /// </summary>
    public static WindowPlan Plan(IReadOnlyList<PixelRect> monitors, int current, (int Width, int Height)? requested, WindowSettings? saved)
    {
        if (requested is { } asked) return Sized(monitors, current, asked.Width, asked.Height, $"--window {asked.Width}x{asked.Height}");

        if (saved is { Width: { } w, Height: { } h, X: { } x, Y: { } y })
        {
            var window = new PixelRect(x, y, w, h);
            if (FitsAMonitor(window, monitors)) return new WindowPlan(w, h, x, y, saved.FullScreen, null);
            var fallback = Sized(monitors, current, DesktopOptions.DefaultWindowWidth, DesktopOptions.DefaultWindowHeight, null);
            return fallback with { Note = $"window: the saved window {w}x{h} at {x},{y} does not fit a connected monitor; opening {fallback.Width}x{fallback.Height}" };
        }
        return Sized(monitors, current, DesktopOptions.DefaultWindowWidth, DesktopOptions.DefaultWindowHeight, null);
    }

    private static WindowPlan Sized(IReadOnlyList<PixelRect> monitors, int current, int width, int height, string? asked)
    {
        if (monitors.Count == 0) return new WindowPlan(width, height, null, null, false, null);
        var monitor = monitors[Math.Clamp(current, 0, monitors.Count - 1)];
        var area = WorkArea(monitor);
        var (w, h) = Fit(width, height, area);
        var (x, y) = Centre(w, h, area);
        var note = asked is not null && (w, h) != (width, height)
            ? $"window: {asked} does not fit the {monitor.Width}x{monitor.Height} screen; opening {w}x{h}"
            : null;
        return new WindowPlan(w, h, x, y, false, note);
    }
}
