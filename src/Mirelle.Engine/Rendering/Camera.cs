namespace Mirelle.Engine.Rendering;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;

/// <summary>
/// An offscreen camera: draws the roots it is given, framed by <see cref="ViewRect"/> (canvas pixels,
/// y-down), into <see cref="targetTexture"/>. It draws only when asked and only while enabled, so a
/// switched-off camera costs nothing. Roots on one of the host's offscreen layers are seen only by cameras.
/// The draw list is taken on the main thread; painting it can go to a worker (<see cref="RenderOnWorker"/>),
/// since the pictures it reads do not change while the game runs.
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
    public bool Render() => Capture() is { } list && Paint(list, targetTexture!);

    /// <summary>Takes the draw list now and paints it on a worker; the task tells whether the target was drawn.</summary>
    public Task<bool> RenderOnWorker()
    {
        if (Capture() is not { } list) return Task.FromResult(false);
        var target = targetTexture!;
        return Task.Run(() => Paint(list, target));
    }

    private DrawList? Capture()
    {
        if (!IsActiveAndEnabled || targetTexture is not { IsReleased: false })
        {
            Log.Warning($"camera {GameObject.Path}: {(IsActiveAndEnabled ? "no render target" : "switched off")}, nothing drawn");
            return null;
        }
        var view = ViewRect.Width > 0 && ViewRect.Height > 0 ? ViewRect : new RectF(0, 0, Host.CanvasSize.X, Host.CanvasSize.Y);
        var list = new DrawList(view.Width, view.Height) { ClearColor = BackgroundColor };
        Host.BuildDrawList(list, Roots, new Vector2(-view.X, -view.Y));
        return list;
    }

    private bool Paint(DrawList list, RenderTexture target)
    {
        try
        {
            var renderer = Host.Services.GetOrAdd(_ => new OffscreenRenderer());
            target.Contents = renderer.Draw(list, target.Width, target.Height, GameObject.Name);
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or OutOfMemoryException)
        {
            Log.Warning($"camera {GameObject.Path}: drawing failed ({e.Message})");
            return false;
        }
    }
}
