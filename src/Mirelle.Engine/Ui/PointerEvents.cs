namespace Mirelle.Engine.Ui;

using System.Numerics;

/// <summary>A component that can be hit by the pointer; the point is in root space of its object.</summary>
public interface IPointerTarget
{
    bool HitTest(Vector2 rootPoint);
}

public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }
public interface IDragHandler { void OnDrag(PointerEvent e); }
public interface IScrollHandler { void OnScroll(PointerEvent e); }

/// <summary>Told when the pointer starts and stops being over its object (the top-most hit, with nothing pressed elsewhere).</summary>
public interface IPointerHoverHandler
{
    void OnPointerEnter();
    void OnPointerExit();
}

/// <summary>A pointer event in canvas units (root space, y-up).</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; init; }
    public Vector2 PressPosition { get; init; }
    public Vector2 Delta { get; init; }
    public float ScrollDelta { get; init; }
    public bool Dragging { get; init; }
}

/// <summary>
/// A component that decides whether the pointer may hit its object and everything below it, for example a
/// fading group that is not interactable or a scroll view that hides what lies outside its viewport.
/// </summary>
public interface IRaycastFilter
{
    bool PassesRaycast(System.Numerics.Vector2 rootPoint);
}
