namespace CoreUI;

using System.Numerics;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// The square of the exact-colour picker: hue left to right, saturation bottom to top. A press or a drag
/// picks the point under the pointer; with the keyboard focus the arrows walk it in small steps.
/// </summary>
public sealed class HueSaturationField : Selectable, IPointerTarget, IPointerDownHandler, IDragHandler, IArrowAdjustable
{
    /// <summary>How far one arrow press moves the point, as a share of the square.</summary>
    public const float KeyStep = 1f / 36f;

    public const int TextureSize = 96;

    private Vector2 _value;

    /// <summary>Hue (x) and saturation (y), 0 to 1.</summary>
    public Vector2 Value => _value;

    /// <summary>Raised with the new value after a press, a drag or an arrow.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>The mark of the picked point, placed by anchors inside the square.</summary>
    public RectTransform? Marker { get; set; }

    public void SetValueWithoutNotify(Vector2 value)
    {
        _value = Vector2.Clamp(value, Vector2.Zero, Vector2.One);
        PlaceMarker();
    }

    public bool HitTest(Vector2 rootPoint)
    {
        if (GameObject.RectTransform is not { } rt || !Matrix3x2.Invert(rt.WorldMatrix, out var inverse)) return false;
        return rt.Rect.Contains(Vector2.Transform(rootPoint, inverse));
    }

    public void OnPointerDown(PointerEvent e) => SetFromPointer(e.Position);

    public void OnDrag(PointerEvent e) => SetFromPointer(e.Position);

    public bool Adjust(int dx, int dy)
    {
        if (!Interactable) return false;
        var next = Vector2.Clamp(_value + new Vector2(dx, dy) * KeyStep, Vector2.Zero, Vector2.One);
        if (next == _value) return false;
        Set(next);
        return true;
    }

    /// <summary>The square's picture: every hue across, grey at the bottom to full colour at the top, at full value.</summary>
    public static Texture2D CreateTexture()
    {
        const int n = TextureSize;
        var pixels = new byte[n * n * 4];
        for (var row = 0; row < n; row++)
        {
            var saturation = 1f - row / (n - 1f);
            for (var col = 0; col < n; col++)
            {
                var c = new HsvColor(col / (n - 1f), saturation, 1f).ToColor();
                var i = (row * n + col) * 4;
                pixels[i] = ToByte(c.R);
                pixels[i + 1] = ToByte(c.G);
                pixels[i + 2] = ToByte(c.B);
                pixels[i + 3] = 255;
            }
        }
        return new Texture2D(n, n, pixels, "hue-saturation");
    }

    protected override void OnEnable() => PlaceMarker();

    private void SetFromPointer(Vector2 rootPoint)
    {
        if (!Interactable || GameObject.RectTransform is not { } rt) return;
        var local = rt.InverseTransformPoint(rootPoint);
        var r = rt.Rect;
        if (r.Width <= 0f || r.Height <= 0f) return;
        Set(new Vector2((local.X - r.X) / r.Width, (local.Y - r.Y) / r.Height));
    }

    private void Set(Vector2 value)
    {
        var clamped = Vector2.Clamp(value, Vector2.Zero, Vector2.One);
        if (!float.IsFinite(clamped.X) || !float.IsFinite(clamped.Y)) return;
        _value = clamped;
        PlaceMarker();
        OnValueChanged.Invoke(_value);
    }

    private void PlaceMarker()
    {
        if (Marker is not { } m) return;
        m.AnchorMin = m.AnchorMax = _value;
        m.AnchoredPosition = Vector2.Zero;
    }

    internal static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
