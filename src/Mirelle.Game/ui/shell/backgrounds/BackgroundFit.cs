namespace CoreUI;

using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>Keeps a background image covering its parent at the picture's own aspect ratio (cropping the excess).</summary>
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
        var scale = MathF.Max(area.X / sprite.Width, area.Y / sprite.Height);
        rt.AnchorMin = rt.AnchorMax = new System.Numerics.Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = System.Numerics.Vector2.Zero;
        rt.SizeDelta = new System.Numerics.Vector2(sprite.Width * scale, sprite.Height * scale);
    }
}
