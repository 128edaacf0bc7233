namespace Mirelle.Engine.Ui;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;

/// <summary>
/// Base of the drawn UI elements: a colour, a rectangle from the object's <see cref="RectTransform"/>, and a
/// pointer hit test on that rectangle as rotated and scaled on screen.
/// </summary>
public abstract class Graphic : Component, IDrawable, IPointerTarget
{
    private bool _warnedNoRect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplies <see cref="Color"/> at draw time; widgets use it to dim a disabled control.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    public RectTransform? RectTransform => GameObject.RectTransform;

    public bool HitTest(Vector2 rootPoint)
    {
        if (!RaycastTarget || RectTransform is not { } rt) return false;
        // A rect scaled to nothing (a popup about to zoom in) cannot be hit.
        if (!Matrix3x2.Invert(rt.WorldMatrix, out var inverse)) return false;
        return rt.Rect.Contains(Vector2.Transform(rootPoint, inverse));
    }

    public void Draw(DrawContext context)
    {
        if (RectTransform is not { } rt)
        {
            if (!_warnedNoRect) Log.Warning($"{GetType().Name} on {GameObject.Path} needs a UI object; it is not drawn");
            _warnedNoRect = true;
            return;
        }
        var colour = Color * StateTint;
        colour = colour.WithAlpha(Math.Clamp(colour.A, 0f, 1f) * context.Alpha);
        if (colour.A <= 0f) return;
        Draw(context, rt.Rect, colour);
    }

    /// <summary>Adds the primitives for <paramref name="rect"/> (local, y-up) in the faded <paramref name="colour"/>.</summary>
    protected abstract void Draw(DrawContext context, RectF rect, Color colour);

    /// <summary>Canvas pixels per local unit under the context's matrix.</summary>
    protected static float PixelScale(DrawContext context)
    {
        var m = context.Matrix;
        return MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
    }
}
