namespace VelmoraSDK;

using System.Numerics;
using Mirelle.Engine;
using Mirelle.Engine.Scenes;

/// <summary>Where the network's small formats sit on the canvas: the anchor of each position and the canvas units of a dp.</summary>
public static class AdPlacement
{
    /// <summary>The canvas the banner-like formats draw on: above the game's screens and curtain, below full-screen adverts.</summary>
    public const string CanvasName = "AdBannerCanvas";
    public const int CanvasOrder = 90;

    public static Vector2 AnchorOf(AdPosition position) => position switch
    {
        AdPosition.Top => new(0.5f, 1f),
        AdPosition.Bottom => new(0.5f, 0f),
        AdPosition.TopLeft => new(0f, 1f),
        AdPosition.TopRight => new(1f, 1f),
        AdPosition.BottomLeft => new(0f, 0f),
        AdPosition.BottomRight => new(1f, 0f),
        _ => new(0.5f, 0.5f),
    };

    /// <summary>Canvas units one density-independent pixel takes on this screen.</summary>
    public static float UnitsPerDp(GameHost host)
    {
        var dpi = host.ScreenDpi;
        var widthDp = host.ScreenSize.X / (dpi > 0 ? dpi / AdmobBanner.DEFAULT_DPI : 1f);
        return widthDp > 0 ? host.CanvasSize.X / widthDp : 1f;
    }

    public static void Place(RectTransform rect, AdPosition position)
    {
        var anchor = AnchorOf(position);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.AnchoredPosition = Vector2.Zero;
    }

    public static GameObject Canvas(Scene scene)
    {
        foreach (var root in scene.Roots)
            if (root.Name == CanvasName && !root.IsDestroyed) return root;
        var canvas = scene.CreateObject(CanvasName, isUi: true);
        canvas.SortOrder = CanvasOrder;
        canvas.AddComponent<Mirelle.Engine.Ui.Canvas>();
        return canvas;
    }
}
