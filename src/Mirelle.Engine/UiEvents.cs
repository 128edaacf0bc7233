/*
 * Turns the pointer input of one call into calls on UI handler components. Dispatch finds the
 * object under the pointer with HitTop, then Nearest climbs from it through its parents to the
 * component that takes the event. A PressState held in the host's services carries the press and
 * the hovered handler from one call to the next. Hover is settled first, so it still sees the
 * press as the previous call left it; press, drag and release follow in that order.
 */
namespace Mirelle.Engine;

using System.Numerics;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// Routes the pointer to UI handlers: the top-most hit target of last frame's draw order receives the
/// press; its nearest handlers up the hierarchy get down, drag, up and click (a click needs the release
/// over the same handler and a movement below the drag threshold).
/// </summary>
internal static class UiEvents
{
    /// <summary>
    /// Canvas units, compared strictly: a move of (9, 6), about 10.8, can still click, while (9,
    /// 9), about 12.7, is a drag.
    /// </summary>
    private const float DragThreshold = 12f;

    private sealed class PressState
    {
        /// <summary>
        /// The object hit, not its handler; null when no press is held or the press hit nothing.
        /// </summary>
        public GameObject? Target;
        public Vector2 PressPosition;
        public Vector2 LastPosition;
        public bool Dragging;
        public IPointerHoverHandler? Hovered;
    }

    public static void Dispatch(GameHost host, IReadOnlyList<GameObject> drawOrder)
    {
        var input = host.Input;
        var state = host.Services.GetOrAdd(static _ => new PressState());
        var pos = host.ScreenToCanvas(input.PointerPosition);

        UpdateHover(state, drawOrder, pos);

        if (input.WheelDelta != 0 && HitTop(drawOrder, pos) is { } wheelHit)
            Nearest<IScrollHandler>(wheelHit)?.OnScroll(new PointerEvent { Position = pos, ScrollDelta = input.WheelDelta });

        if (input.SecondaryClick && HitTop(drawOrder, pos) is { } secondHit)
            Nearest<IPointerSecondaryClickHandler>(secondHit)?.OnPointerSecondaryClick(new PointerEvent { Position = pos, PressPosition = pos });

        if (input.PointerDown)
        {
            state.Target = HitTop(drawOrder, pos);
            state.PressPosition = state.LastPosition = pos;
            state.Dragging = false;
            if (state.Target is { } t)
                Nearest<IPointerDownHandler>(t)?.OnPointerDown(new PointerEvent { Position = pos, PressPosition = pos });
        }

        // The release call is included, so its last movement is still delivered as a drag before
        // the up event.
        if (state.Target is { } target && GameObject.Alive(target) && (input.PointerHeld || input.PointerUp))
        {
            // Stays set until the next press, so returning to the start point does not bring the
            // click back.
            if (!state.Dragging && Vector2.Distance(pos, state.PressPosition) > DragThreshold) state.Dragging = true;
            if (state.Dragging && pos != state.LastPosition)
                Nearest<IDragHandler>(target)?.OnDrag(new PointerEvent
                {
                    Position = pos, PressPosition = state.PressPosition, Delta = pos - state.LastPosition, Dragging = true,
                });
            // Advances below the threshold too, so the first drag delta is only the latest step:
            // positions 0, 8, 15 give 7, not 15.
            state.LastPosition = pos;
        }

        if (input.PointerUp)
        {
            var pressed = state.Target;
            // Cleared before any handler runs, so a throwing handler cannot leave the press held.
            state.Target = null;
            if (pressed is null || !GameObject.Alive(pressed)) return;
            var e = new PointerEvent { Position = pos, PressPosition = state.PressPosition, Dragging = state.Dragging };
            Nearest<IPointerUpHandler>(pressed)?.OnPointerUp(e);
            if (state.Dragging) return;
            var clickHandler = Nearest<IPointerClickHandler>(pressed);
            var releasedOver = HitTop(drawOrder, pos);
            // Compares handlers, not objects: pressing a button's label and releasing on its icon
            // still clicks.
            if (clickHandler is not null && releasedOver is not null && ReferenceEquals(Nearest<IPointerClickHandler>(releasedOver), clickHandler))
                clickHandler.OnPointerClick(e);
        }
    }

    /// <summary>
    /// The handler under the pointer is the hovered one; while a press is held on another object nothing
    /// is, so dragging a list does not light up the buttons it passes.
    /// </summary>
    private static void UpdateHover(PressState state, IReadOnlyList<GameObject> drawOrder, Vector2 pos)
    {
        var hit = HitTop(drawOrder, pos);
        var now = hit is null ? null : Nearest<IPointerHoverHandler>(hit);
        // During a press, hover survives only where the pressed object and the one under the
        // pointer lead to the same handler.
        if (state.Target is { } pressed && (hit is null || !ReferenceEquals(Nearest<IPointerHoverHandler>(pressed), now))) now = null;
        if (ReferenceEquals(now, state.Hovered)) return;
        var old = state.Hovered;
        state.Hovered = now;
        // A destroyed component gets no exit call.
        if (old is not Component { IsDestroyed: true }) old?.OnPointerExit();
        now?.OnPointerEnter();
    }

    /// <summary>The top-most active object whose pointer target contains the point.</summary>
    public static GameObject? HitTop(IReadOnlyList<GameObject> drawOrder, Vector2 rootPoint)
    {
        // Later entries are drawn on top, so the search runs backwards.
        for (var i = drawOrder.Count - 1; i >= 0; i--)
        {
            var g = drawOrder[i];
            if (!GameObject.Alive(g) || !g.ActiveInHierarchy) continue;
            foreach (var c in g.ComponentList)
                if (c is IPointerTarget pt && c.IsActiveAndEnabled && pt.HitTest(rootPoint) && PassesFilters(g, rootPoint))
                    return g;
        }
        return null;
    }

    /// <summary>
    /// A filter on the object or an ancestor can reject the point; HitTop then goes on to what lies
    /// beneath.
    /// </summary>
    private static bool PassesFilters(GameObject g, Vector2 rootPoint)
    {
        for (var cur = g; cur is not null; cur = cur.Parent)
        {
            foreach (var c in cur.ComponentList)
                if (c is IRaycastFilter f && c.IsActiveAndEnabled && !f.PassesRaycast(rootPoint))
                    return false;
        }
        return true;
    }

    /// <summary>
    /// Starts at the object itself; disabled components are passed over and the climb continues.
    /// </summary>
    private static T? Nearest<T>(GameObject g) where T : class
    {
        for (var cur = g; cur is not null; cur = cur.Parent)
        {
            foreach (var c in cur.ComponentList)
                if (c is T t && c.IsActiveAndEnabled) return t;
        }
        return null;
    }
}
