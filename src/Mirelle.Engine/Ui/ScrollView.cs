namespace Mirelle.Engine.Ui;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;

/// <summary>
/// A viewport (this object's rect) over a larger <see cref="Content"/> rect: dragged by the pointer, scrolled
/// by the wheel, gliding on after release, held within or springing back to its ends. Children are clipped
/// to the viewport and cannot be hit outside it. Runs on real time so it scrolls while the game is paused.
/// </summary>
public sealed class ScrollView : Component, IPointerTarget, IPointerDownHandler, IPointerUpHandler, IDragHandler, IScrollHandler,
    IClipRegion, IRaycastFilter
{
    /// <summary>Fraction of velocity kept after one second of gliding.</summary>
    public const float DefaultDecelerationRate = 0.135f;

    /// <summary>Seconds-scale of the spring back from an overscrolled end.</summary>
    public const float DefaultElasticity = 0.1f;

    /// <summary>Canvas units per wheel notch.</summary>
    public const float DefaultScrollSensitivity = 80f;

    /// <summary>
    /// Units per second; a slower glide is set to zero so it does not creep on.
    /// </summary>
    private const float StopSpeed = 1f;
    /// <summary>
    /// Overscroll below this is closed in one step, because the exponential pull alone would only
    /// approach the end.
    /// </summary>
    private const float SnapDistance = 0.5f;
    /// <summary>
    /// Share of the newest frame's velocity mixed in per second of frame time: a frame of 0.02 s
    /// takes 20 percent.
    /// </summary>
    private const float VelocitySmoothing = 10f;
    private const float RubberStiffness = 0.55f;

    private Vector2 _velocity;
    private bool _dragging;
    /// <summary>
    /// Content and pointer positions when the drag began, both fixed until it ends.
    /// </summary>
    private Vector2 _dragContentStart;
    private Vector2 _dragPointerStart;
    /// <summary>
    /// Content position at the last LateUpdate, used both to measure speed and to notice movement.
    /// </summary>
    private Vector2 _lastContentPosition;

    public RectTransform? Content { get; set; }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public ScrollMovement Movement { get; set; } = ScrollMovement.Elastic;
    public bool Inertia { get; set; } = true;
    public float DecelerationRate { get; set; } = DefaultDecelerationRate;
    public float Elasticity { get; set; } = DefaultElasticity;
    public float ScrollSensitivity { get; set; } = DefaultScrollSensitivity;

    /// <summary>Fired with <see cref="NormalizedPosition"/> whenever the content moved.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public Vector2 Velocity => _velocity;
    public bool IsDragging => _dragging;

    /// <summary>0 = left, 1 = right end in view.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 = bottom, 1 = top end in view.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set { HorizontalNormalizedPosition = value.X; VerticalNormalizedPosition = value.Y; }
    }

    /// <summary>The viewport rect in local units.</summary>
    public RectF ViewRect => GameObject.RectTransform?.Rect ?? default;

    /// <summary>The content's bounds in the viewport's local space.</summary>
    public RectF ContentBounds => Content is { } c ? BoundsOf(c, Vector2.Zero) : default;

    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>Scrolls just enough that <paramref name="target"/> (inside the content) lies within the viewport.</summary>
    public void ScrollIntoView(GameObject target)
    {
        if (Content is null || target.RectTransform is not { } trt || GameObject.RectTransform is not { } rt) return;
        if (!Matrix3x2.Invert(rt.WorldMatrix, out var toLocal)) return;
        var r = trt.Rect;
        var m = trt.WorldMatrix * toLocal;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        var view = ViewRect;
        var shift = Vector2.Zero;
        if (Horizontal) shift.X = IntoRange(min.X, max.X, view.X, view.XMax);
        if (Vertical) shift.Y = IntoRange(min.Y, max.Y, view.Y, view.YMax);
        if (shift != Vector2.Zero) ScrollBy(shift);
    }

    /// <summary>Moves the content by <paramref name="delta"/> (viewport units), held within its ends; true when it moved.</summary>
    public bool ScrollBy(Vector2 delta)
    {
        if (Content is not { } content) return false;
        var before = content.AnchoredPosition;
        var target = before + Axes(delta);
        if (Movement != ScrollMovement.Unrestricted) target += Offset(target - before);
        StopMovement();
        SetContent(target);
        return Vector2.DistanceSquared(target, before) > 0.25f;
    }

    // How far to move the content so [min, max] sits within [viewMin, viewMax], the near end first.
    private static float IntoRange(float min, float max, float viewMin, float viewMax)
    {
        if (max - min > viewMax - viewMin) return viewMax - max;
        if (max > viewMax) return viewMax - max;
        if (min < viewMin) return viewMin - min;
        return 0f;
    }

    /// <summary>
    /// The whole viewport counts as a target, so a drag can also start on empty space between the
    /// children.
    /// </summary>
    public bool HitTest(Vector2 rootPoint) => ContainsRoot(rootPoint);

    public bool PassesRaycast(Vector2 rootPoint) => ContainsRoot(rootPoint);

    public RectF? ClipRect(DrawContext context)
    {
        var m = context.RectToCanvas(ViewRect);
        // The four transformed corners are wrapped in an upright box, so for a rotated view the
        // clip covers more than the view itself.
        var a = Vector2.Transform(Vector2.Zero, m);
        var b = Vector2.Transform(Vector2.UnitX, m);
        var c = Vector2.Transform(Vector2.One, m);
        var d = Vector2.Transform(Vector2.UnitY, m);
        return RectF.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>
    /// Touching the view halts a glide at once; the drag itself starts with the first OnDrag.
    /// </summary>
    public void OnPointerDown(PointerEvent e) => StopMovement();

    public void OnPointerUp(PointerEvent e) => _dragging = false;

    public void OnDrag(PointerEvent e)
    {
        if (Content is not { } content) return;
        var pointer = Transform.InverseTransformPoint(e.Position);
        if (!_dragging)
        {
            _dragging = true;
            _dragContentStart = content.AnchoredPosition;
            // Uses the press position, not the current one, so movement made before the first drag
            // event is not lost.
            _dragPointerStart = Transform.InverseTransformPoint(e.PressPosition);
        }
        // Computed from the drag's start rather than added up per event, so the rubber resistance
        // is applied once to the full distance and does not pile up.
        var target = _dragContentStart + Axes(pointer - _dragPointerStart);
        var offset = Offset(target - content.AnchoredPosition);
        // This puts the content exactly at its end. The elastic case below then gives back part of
        // the overshoot, while Clamped stays here and Unrestricted has no offset at all.
        target += offset;
        if (Movement == ScrollMovement.Elastic)
        {
            var view = ViewRect.Size;
            if (offset.X != 0f) target.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0f) target.Y -= RubberDelta(offset.Y, view.Y);
        }
        SetContent(target);
    }

    public void OnScroll(PointerEvent e)
    {
        if (Content is not { } content) return;
        // A positive delta lowers the content, which in y-up space brings its upper part into
        // view.
        var amount = e.ScrollDelta * ScrollSensitivity;
        // The wheel scrolls the vertical axis, or the horizontal one for a sideways-only list.
        var delta = Vertical ? new Vector2(0f, -amount) : new Vector2(amount, 0f);
        StopMovement();
        var target = content.AnchoredPosition + Axes(delta);
        // The wheel stops at the ends even for Elastic; only dragging and gliding can overshoot.
        if (Movement != ScrollMovement.Unrestricted) target += Offset(target - content.AnchoredPosition);
        SetContent(target);
    }

    protected override void OnDisable()
    {
        _dragging = false;
        StopMovement();
    }

    protected override void Update()
    {
        if (Content is not { } content) return;
        var input = Host.Input;
        // Presses on buttons inside the content go to the buttons, so watch the pointer directly as well.
        if (input.PointerDown && ContainsRoot(Host.ScreenToCanvas(input.PointerPosition))) StopMovement();
        // Ends the drag even if no pointer-up event reached this component.
        if (_dragging && !input.PointerHeld) _dragging = false;

        var dt = Time.UnscaledDeltaTime;
        // A zero step would divide nothing useful into motion, and the glide and spring below both
        // scale with time.
        if (dt <= 0f) return;
        var position = content.AnchoredPosition;
        if (!_dragging)
        {
            var offset = Offset(Vector2.Zero);
            for (var axis = 0; axis < 2; axis++)
            {
                var off = axis == 0 ? offset.X : offset.Y;
                var v = axis == 0 ? _velocity.X : _velocity.Y;
                var p = axis == 0 ? position.X : position.Y;
                if (Movement == ScrollMovement.Elastic && off != 0f)
                {
                    // Closes a share of the gap that depends on elapsed time, so the spring looks
                    // the same at any frame rate. With elasticity 0.1, a step of 0.1 s closes
                    // about 63 percent. The floor of 0.01 avoids dividing by zero.
                    var pull = 1f - MathF.Exp(-dt / Math.Max(0.01f, Elasticity));
                    p = MathF.Abs(off) < SnapDistance ? p + off : p + off * pull;
                    // The spring takes over from the glide, so a content that overshoots loses its
                    // speed on the next frame.
                    v = 0f;
                }
                else if (Inertia)
                {
                    // The rate is per second, so it is raised to the frame time: 0.135 leaves 13.5
                    // percent after one second and about 37 percent after half a second, whatever
                    // the frame rate.
                    v *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
                    if (MathF.Abs(v) < StopSpeed) v = 0f;
                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }
                if (axis == 0) { position.X = p; _velocity.X = v; }
                else { position.Y = p; _velocity.Y = v; }
            }
            // A glide step may have gone past an end; this brings it back before it is applied.
            if (Movement == ScrollMovement.Clamped) position += Offset(position - content.AnchoredPosition);
            if (position != content.AnchoredPosition) SetContent(position);
        }
    }

    protected override void LateUpdate()
    {
        if (Content is not { } content) return;
        var dt = Time.UnscaledDeltaTime;
        var position = content.AnchoredPosition;
        if (_dragging && Inertia && dt > 0f)
        {
            // Taken from the content and not from the pointer, so rubber resistance slows the
            // release speed as well. The blend evens out jerky frames.
            var frameVelocity = (position - _lastContentPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, frameVelocity, Math.Min(1f, dt * VelocitySmoothing));
        }
        if (position != _lastContentPosition) OnValueChanged.Invoke(NormalizedPosition);
        // Stores the position read before the event, so if a handler moves the content, the next
        // frame reports that move.
        _lastContentPosition = position;
    }

    /// <summary>How far the content (moved by <paramref name="delta"/>) must shift back to sit within its ends.</summary>
    public Vector2 Offset(Vector2 delta)
    {
        // The delta is relative to the current position; pass zero to ask about the content as it
        // stands. Axes that are switched off give 0.
        if (Content is not { } content || Movement == ScrollMovement.Unrestricted) return Vector2.Zero;
        var view = ViewRect;
        var bounds = BoundsOf(content, delta);
        var result = Vector2.Zero;
        if (Horizontal) result.X = AxisOffset(view.X, view.XMax, bounds.X, bounds.XMax, content.Pivot.X);
        if (Vertical) result.Y = AxisOffset(view.Y, view.YMax, bounds.Y, bounds.YMax, content.Pivot.Y);
        return result;
    }

    private static float AxisOffset(float viewMin, float viewMax, float min, float max, float pivot)
    {
        // Positive when the content is smaller than the view. A view from 0 to 100 with content 60
        // long has 40 spare, so pivot 1 puts the content's low edge at 40 and pivot 0 puts it at
        // 0.
        var spare = (viewMax - viewMin) - (max - min);
        // Content smaller than the view rests where its pivot points, e.g. at the top for a top pivot.
        if (spare >= 0f) return viewMin + spare * pivot - min;
        // Larger content can leave a gap at one side only; the result is the signed shift that
        // closes it.
        if (min > viewMin) return viewMin - min;
        if (max < viewMax) return viewMax - max;
        return 0f;
    }

    private RectF BoundsOf(RectTransform content, Vector2 delta)
    {
        // Uses only the content's position and scale, so the result is in viewport space when the
        // content is a direct, unrotated child. Negative scales swap the edges, which the final
        // Min and Max put right.
        var r = content.Rect;
        var s = content.LocalScale;
        var p = content.LocalPosition + delta;
        var min = p + new Vector2(r.X * s.X, r.Y * s.Y);
        var max = p + new Vector2(r.XMax * s.X, r.YMax * s.Y);
        return RectF.FromMinMax(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    private float GetNormalized(int axis)
    {
        if (Content is not { } content) return 0f;
        var view = ViewRect;
        var bounds = BoundsOf(content, Vector2.Zero);
        var (viewMin, viewSize, min, size) = axis == 0
            ? (view.X, view.Width, bounds.X, bounds.Width)
            : (view.Y, view.Height, bounds.Y, bounds.Height);
        var range = size - viewSize;
        // There is nothing to scroll, so only the end values are possible: 1 if the content starts
        // below the view's low edge, else 0.
        if (range <= 0f) return viewMin > min ? 1f : 0f;
        // Share of the hidden length that lies before the view: content 300 long in a view of 100,
        // starting 50 before it, gives 50 / 200 = 0.25.
        return Math.Clamp((viewMin - min) / range, 0f, 1f);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is not { } content || !float.IsFinite(value)) return;
        var view = ViewRect;
        var bounds = BoundsOf(content, Vector2.Zero);
        var (viewMin, viewSize, min, size) = axis == 0
            ? (view.X, view.Width, bounds.X, bounds.Width)
            : (view.Y, view.Height, bounds.Y, bounds.Height);
        var range = size - viewSize;
        // Inverse of GetNormalized: 0.25 with a range of 200 wants the low edge 50 before the
        // view's. For content that fits, the range counts as 0 and the low edges line up.
        var wantedMin = viewMin - Math.Clamp(value, 0f, 1f) * Math.Max(0f, range);
        var shift = wantedMin - min;
        var pos = content.AnchoredPosition;
        if (axis == 0) pos.X += shift; else pos.Y += shift;
        StopMovement();
        SetContent(pos);
    }

    private Vector2 Axes(Vector2 v) => new(Horizontal ? v.X : 0f, Vertical ? v.Y : 0f);

    private void SetContent(Vector2 position)
    {
        if (Content is { } content) content.AnchoredPosition = position;
    }

    private bool ContainsRoot(Vector2 rootPoint)
    {
        // A matrix without an inverse, such as one with zero scale, covers no area, so nothing is
        // inside.
        if (GameObject.RectTransform is not { } rt || !Matrix3x2.Invert(rt.WorldMatrix, out var inverse)) return false;
        return rt.Rect.Contains(Vector2.Transform(rootPoint, inverse));
    }

    /// <summary>Dragging past an end moves the content less and less the further it goes.</summary>
    private static float RubberDelta(float overStretch, float viewSize)
    {
        if (viewSize <= 0f) return overStretch;
        // The result nears viewSize but never reaches it. In a view of 200, a pull of 100 gives (1
        // - 1 / 1.275) * 200, about 43 units, with the sign of the pull kept.
        var resisted = (1f - 1f / (MathF.Abs(overStretch) * RubberStiffness / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);
        return resisted;
    }
}
