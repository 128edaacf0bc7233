namespace CoreUI;

using System.Numerics;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// Sizes a background picture at its own aspect ratio: it covers the canvas height and at least the
/// design width. Taller screens crop nothing the doll stands on; wider windows show the scene as on a
/// portrait screen, with the backdrop beside it, instead of zooming in on a patch of wall.
/// </summary>
public sealed class BackgroundFit : Component
{
    private Image? _image;

    protected override void Awake() => _image = GetComponent<Image>();

    protected override void LateUpdate()
    {
        if (_image?.Sprite is not { } sprite || GameObject.RectTransform is not { } rt) return;
        if (GameObject.Parent?.RectTransform is not { } parent) return;
        var area = parent.Size;
        if (area.X <= 0 || area.Y <= 0) return;
        var width = MathF.Min(area.X, CanvasRule.TrueWidth);
        var scale = MathF.Max(width / sprite.Width, area.Y / sprite.Height);
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = Vector2.Zero;
        rt.SizeDelta = new Vector2(sprite.Width * scale, sprite.Height * scale);
    }
}
