namespace Mirelle.Desktop.Window;

using Mirelle.Desktop.Settings;
using Raylib_cs;

/// <summary>
/// Follows the window while the game runs, so the size and place it had before going full screen are the
/// ones saved: full screen then comes back over that window on the next start.
/// </summary>
public sealed class WindowStateTracker
{
    private PixelRect? _windowed;

    public void Update()
    {
        if (IsFullScreen || Raylib.IsWindowMinimized()) return;
        var position = Raylib.GetWindowPosition();
        _windowed = new PixelRect((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    public static bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void WriteTo(DesktopSettings settings)
    {
        if (_windowed is not { } r) return;
        var window = settings.Window ??= new WindowSettings();
        window.Width = r.Width;
        window.Height = r.Height;
        window.X = r.X;
        window.Y = r.Y;
        window.FullScreen = IsFullScreen;
    }
}
