namespace Mirelle.Desktop.Window;

/// <summary>
/// Where the first window opens: its client size, its position (null when no monitor could be asked, so
/// the window manager places it), whether it starts full screen, and a note for the log when the plan
/// differs from what was asked.
/// </summary>
public sealed record WindowPlan(int Width, int Height, int? X, int? Y, bool FullScreen, string? Note);
