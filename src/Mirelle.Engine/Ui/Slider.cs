/*
 * Turns pointer presses and drags into a value and mirrors it in the anchors of two optional
 * rects. Pointer events pass through SetFromPointer to the Value setter, which stores the value,
 * moves the rects and then notifies. SetValueWithoutNotify does the same without the event.
 */
namespace Mirelle.Engine.Ui;

using System.Numerics;
using Mirelle.Engine.Scenes;

/// <summary>
/// A value from 0 to 1 shown by a fill rect and a handle; pressing or dragging on it sets the value from
/// the pointer. The fill and handle are laid out by anchors, so they follow the slider's size.
/// </summary>
public sealed class Slider : Selectable, IPointerTarget, IPointerDownHandler, IDragHandler
{
    private float _value;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>Runs bottom to top instead of left to right.</summary>
    public bool Vertical { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            var v = Clamp(value);
            // Compared after clamping, so assigning 1.5 to a slider already at 1 raises no event.
            if (v == _value) return;
            SetValueWithoutNotify(v);
            OnValueChanged.Invoke(v);
        }
    }

    public RectTransform? FillRect
    {
        get => _fillRect;
        set { _fillRect = value; UpdateVisuals(); }
    }

    public RectTransform? HandleRect
    {
        get => _handleRect;
        set { _handleRect = value; UpdateVisuals(); }
    }

    public void SetValueWithoutNotify(float value)
    {
        _value = Clamp(value);
        UpdateVisuals();
    }

    public bool HitTest(Vector2 rootPoint)
    {
        // A matrix with no inverse, such as one scaled to zero, counts as a miss.
        if (GameObject.RectTransform is not { } rt || !Matrix3x2.Invert(rt.WorldMatrix, out var inverse)) return false;
        return rt.Rect.Contains(Vector2.Transform(rootPoint, inverse));
    }

    public void OnPointerDown(PointerEvent e) => SetFromPointer(e.Position);

    public void OnDrag(PointerEvent e) => SetFromPointer(e.Position);

    protected override void OnEnable() => UpdateVisuals();

    private void SetFromPointer(Vector2 rootPoint)
    {
        if (!Interactable || GameObject.RectTransform is not { } rt) return;
        var local = rt.InverseTransformPoint(rootPoint);
        var r = rt.Rect;
        // With X = -100 and Width = 200, a local X of 50 gives 0.75. A drag beyond the rect leaves
        // 0 to 1 and is clamped by Value; an empty rect gives 0 instead of dividing by zero.
        var t = Vertical
            ? (r.Height > 0f ? (local.Y - r.Y) / r.Height : 0f)
            : (r.Width > 0f ? (local.X - r.X) / r.Width : 0f);
        Value = t;
    }

    private void UpdateVisuals()
    {
        if (_fillRect is { } fill)
        {
            fill.AnchorMin = Vector2.Zero;
            fill.AnchorMax = Vertical ? new Vector2(1f, _value) : new Vector2(_value, 1f);
            fill.SizeDelta = Vector2.Zero;
            fill.AnchoredPosition = Vector2.Zero;
        }
        if (_handleRect is { } handle)
        {
            // Both anchors share the value on the sliding axis, and SizeDelta is left alone so the
            // handle keeps its own size.
            handle.AnchorMin = Vertical ? new Vector2(0f, _value) : new Vector2(_value, 0f);
            handle.AnchorMax = Vertical ? new Vector2(1f, _value) : new Vector2(_value, 1f);
            handle.AnchoredPosition = Vector2.Zero;
        }
    }

    /// <summary>
    /// NaN would pass through Math.Clamp, so non-finite input becomes 0, even positive infinity.
    /// </summary>
    private static float Clamp(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;
}
