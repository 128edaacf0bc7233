namespace Mirelle.Engine.Automation;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;

/// <summary>Finds script targets in the running scene and measures objects in canvas pixels.</summary>
public static class SceneQuery
{
    /// <summary>Every matching active object, in scene order.</summary>
    public static List<GameObject> FindAll(GameHost host, ScriptTarget target) =>
        host.ActiveScene is { } scene ? scene.AllObjects().Where(target.Matches).ToList() : [];

    /// <summary>
    /// The match the player would see on top: the latest in last frame's draw order, else the last in
    /// scene order.
    /// </summary>
    public static GameObject? FindTop(GameHost host, ScriptTarget target)
    {
        var matches = FindAll(host, target);
        if (matches.Count == 0) return null;
        var order = host.DrawOrder;
        for (var i = order.Count - 1; i >= 0; i--)
            if (matches.Contains(order[i])) return order[i];
        return matches[^1];
    }

    /// <summary>Local space of the object → canvas pixels (y-down, origin top left).</summary>
    public static Matrix3x2 ToCanvasPixels(GameHost host, GameObject g)
    {
        var root = g;
        while (root.Parent is { } p) root = p;
        return g.Transform.WorldMatrix * host.RootMatrix(root);
    }

    /// <summary>A UI object's rectangle in canvas pixels; null for world objects, which have no rectangle.</summary>
    public static RectF? CanvasRect(GameHost host, GameObject g)
    {
        if (g.RectTransform is not { } rt) return null;
        var r = rt.Rect;
        var m = ToCanvasPixels(host, g);
        Span<Vector2> corners =
        [
            Vector2.Transform(new Vector2(r.X, r.Y), m), Vector2.Transform(new Vector2(r.XMax, r.Y), m),
            Vector2.Transform(new Vector2(r.XMax, r.YMax), m), Vector2.Transform(new Vector2(r.X, r.YMax), m),
        ];
        Vector2 min = corners[0], max = corners[0];
        foreach (var c in corners)
        {
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }
        return RectF.FromMinMax(min, max);
    }

    /// <summary>The object's origin in canvas pixels.</summary>
    public static Vector2 CanvasPosition(GameHost host, GameObject g) => Vector2.Transform(Vector2.Zero, ToCanvasPixels(host, g));

    /// <summary>Where a tap on the object lands in window pixels: its rectangle's centre, or its origin.</summary>
    public static Vector2 TapPoint(GameHost host, GameObject g) =>
        host.CanvasPixelsToScreen(CanvasRect(host, g) is { } r ? r.Center : CanvasPosition(host, g));

    /// <summary>
    /// Where a finger could tap the object, in window pixels: the middle of the part of its rectangle (or its
    /// origin) that lies on the canvas and inside the lists and masks around it; null when none of it does.
    /// </summary>
    public static Vector2? VisibleTapPoint(GameHost host, GameObject g)
    {
        var canvas = new RectF(0, 0, host.CanvasSize.X, host.CanvasSize.Y);
        if (CanvasRect(host, g) is not { } rect)
        {
            var origin = CanvasPosition(host, g);
            return canvas.Contains(origin) ? host.CanvasPixelsToScreen(origin) : null;
        }
        var visible = rect.Intersect(canvas);
        for (var p = g.Parent; p is not null && visible.Width > 0; p = p.Parent)
        {
            if (!p.GetComponents<Component>().Any(c => c is IClipRegion && c.IsActiveAndEnabled)) continue;
            if (CanvasRect(host, p) is { } clip) visible = visible.Intersect(clip);
        }
        if (visible.Width <= 0 || visible.Height <= 0) return null;
        return host.CanvasPixelsToScreen(visible.Center);
    }
}
