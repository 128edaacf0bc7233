namespace Mirelle.Engine.Device;

/// <summary>Per-launch platform switches the game sets at start-up; the window backend reads them.</summary>
public sealed class PlatformSettings
{
    public bool MultiTouch { get; set; } = true;

    /// <summary>Vertical sync count: 0 = off.</summary>
    public int VSyncCount { get; set; } = 1;
}
