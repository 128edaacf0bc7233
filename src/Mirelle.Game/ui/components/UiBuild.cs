/*
 * Builds UI objects in code under a parent that already belongs to a scene. Rect and Fill create
 * the object and place it; Image and Label add one component to an existing object and set it up;
 * PillButton chains all four into a working button. No state is kept between calls, and the
 * returned object or component is the caller's to adjust further.
 */
namespace CoreUI;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>Short-hands for building UI trees in code: rectangles, images, labels and buttons.</summary>
public static class UiBuild
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A UI object anchored at <paramref name="anchor"/> of its parent, sized and offset in canvas units.</summary>
    public static GameObject Rect(GameObject parent, string name, Vector2 size, Vector2? anchoredPosition = null, Vector2? anchor = null)
    {
        var go = parent.Scene.CreateObject(name, parent, isUi: true);
        var rt = go.RectTransform!;
        // With both anchors on one point the object does not stretch with its parent, so SizeDelta
        // below is its actual size.
        rt.AnchorMin = rt.AnchorMax = anchor ?? Centre;
        rt.Pivot = Centre;
        rt.SizeDelta = size;
        rt.AnchoredPosition = anchoredPosition ?? Vector2.Zero;
        return go;
    }

    /// <summary>A UI object that fills its parent.</summary>
    public static GameObject Fill(GameObject parent, string name)
    {
        var go = parent.Scene.CreateObject(name, parent, isUi: true);
        go.RectTransform!.Stretch();
        return go;
    }

    /// <summary>
    /// Raycasting is off unless asked for, so a decorative image does not catch taps meant for what
    /// lies behind it.
    /// </summary>
    public static Image Image(GameObject go, Sprite? sprite, Color? color = null, bool raycast = false)
    {
        var img = go.AddComponent<Image>();
        img.Sprite = sprite;
        img.Color = color ?? Color.White;
        img.RaycastTarget = raycast;
        return img;
    }

    public static TextLabel Label(GameObject go, string text, float size, Color color, FontWeight weight = FontWeight.Bold,
        Alignment alignment = Alignment.MiddleCenter)
    {
        var label = go.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Weight = weight;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A rounded pill button with a caption.</summary>
    public static Button PillButton(GameObject parent, string name, string caption, Vector2 size, Vector2 position, Color fill, Color textColor)
    {
        var go = Rect(parent, name, size, position);
        var bg = Image(go, null, fill, raycast: true);
        // Half the height turns the short sides into half circles: a button 100 high gets a radius
        // of 50, and a caption of size 42.
        bg.CornerRadius = size.Y / 2;
        var button = go.AddComponent<Button>();
        var text = Fill(go, "label");
        Label(text, caption, size.Y * 0.42f, textColor);
        return button;
    }
}
