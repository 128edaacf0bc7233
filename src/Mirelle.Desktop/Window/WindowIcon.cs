namespace Mirelle.Desktop.Window;

using Mirelle.Content.Pipeline;
using Mirelle.Content.Ui.Sprites;
using Mirelle.Engine.Core;
using Raylib_cs;

/// <summary>Puts the generated heart icon on the window; a missing or unreadable icon is logged and skipped.</summary>
public static class WindowIcon
{
    public static void Apply(ContentLocation content)
    {
        var path = Path.Combine(content.ResourceFolder, AppIconSprite.Sprite.File);
        if (!File.Exists(path))
        {
            Log.Warning($"window: no icon at {path}");
            return;
        }
        var image = Raylib.LoadImage(path);
        if (!Raylib.IsImageValid(image))
        {
            Log.Warning($"window: the icon {path} could not be read");
            return;
        }
        // The window system takes 32-bit RGBA only.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }
}
