namespace Mirelle.Engine.Ui;

using System.Numerics;
using Mirelle.Engine.Scenes;

/// <summary>
/// Point conversions between window pixels, UI root space (canvas units, y-up, origin at the canvas centre),
/// a rect's local space and world units. UI and world roots share the origin; a world unit is
/// <see cref="GameHost.PixelsPerUnit"/> canvas units.
/// </summary>
public static class UiSpace
{
    public static Vector2 ScreenToRoot(GameHost host, Vector2 screen) => host.ScreenToCanvas(screen);

    public static Vector2 RootToScreen(GameHost host, Vector2 root) =>
        host.CanvasPixelsToScreen(new Vector2(root.X + host.CanvasSize.X / 2f, host.CanvasSize.Y / 2f - root.Y));

    /// <summary>A window point in the local space of <paramref name="rect"/>.</summary>
    public static Vector2 ScreenToLocal(RectTransform rect, Vector2 screen) =>
        rect.InverseTransformPoint(rect.GameObject.Host.ScreenToCanvas(screen));

    public static Vector2 WorldToRoot(GameHost host, Vector2 world) => world * host.PixelsPerUnit;

    public static Vector2 RootToWorld(GameHost host, Vector2 root) => root / host.PixelsPerUnit;

    /// <summary>Whether a window point falls inside <paramref name="rect"/> as drawn.</summary>
    public static bool ContainsScreenPoint(RectTransform rect, Vector2 screen)
    {
        if (!Matrix3x2.Invert(rect.WorldMatrix, out var inverse)) return false;
        return rect.Rect.Contains(Vector2.Transform(rect.GameObject.Host.ScreenToCanvas(screen), inverse));
    }
}
