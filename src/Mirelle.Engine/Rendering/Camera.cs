namespace Mirelle.Engine.Rendering;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering.Skia;
using Mirelle.Engine.Scenes;

/// <summary>
/// An offscreen camera: draws the roots it is given, framed by <see cref="ViewRect"/> (canvas pixels,
/// y-down), into <see cref="targetTexture"/>. It draws only when asked and only while enabled, so a
/// switched-off camera costs nothing. Roots on one of the host's offscreen layers are seen only by cameras.
/// </summary>
public sealed class Camera : Component
{
    public RenderTexture? targetTexture;

    /// <summary>The part of the canvas the camera frames; empty means the whole canvas.</summary>
    public RectF ViewRect;

    public Color BackgroundColor = Color.Black;

    /// <summary>Roots drawn, in this order.</summary>
    public List<GameObject> Roots { get; } = new();

    /// <summary>Draws into the target now. False (and a log line) when off, without a target, or the drawing failed.</summary>
    public bool Render()
    {
        if (!IsActiveAndEnabled || targetTexture is not { IsReleased: false } target)
        {
            Log.Warning($"camera {GameObject.Path}: {(IsActiveAndEnabled ? "no render target" : "switched off")}, nothing drawn");
            return false;
        }
        var view = ViewRect.Width > 0 && ViewRect.Height > 0 ? ViewRect : new RectF(0, 0, Host.CanvasSize.X, Host.CanvasSize.Y);
        var list = new DrawList(view.Width, view.Height) { ClearColor = BackgroundColor };
        Host.BuildDrawList(list, Roots, new Vector2(-view.X, -view.Y));
        try
        {
            var renderer = Host.Services.GetOrAdd(_ => new OffscreenRenderer());
            target.Contents = Snapshot.ToTexture(list, target.Width, target.Height, renderer.Skia, GameObject.Name);
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or OutOfMemoryException)
        {
            Log.Warning($"camera {GameObject.Path}: drawing failed ({e.Message})");
            return false;
        }
    }
}
