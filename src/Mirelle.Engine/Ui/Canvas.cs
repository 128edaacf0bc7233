namespace Mirelle.Engine.Ui;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;

/// <summary>
/// The root of a UI tree: keeps its rect the size of the host's canvas, centred on the origin, so anchors
/// of its children follow window resizes. <see cref="SortOrder"/> decides which canvas draws on top.
/// </summary>
public sealed class Canvas : Component
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public int SortOrder
    {
        get => GameObject.SortOrder;
        set => GameObject.SortOrder = value;
    }

    protected override void Awake()
    {
        if (GameObject.RectTransform is null) Log.Warning($"Canvas on {GameObject.Path} needs a UI object");
        Fit();
    }

    protected override void OnEnable() => Fit();

    protected override void Update() => Fit();

    protected override void LateUpdate() => Fit();

    /// <summary>Sizes the rect to the canvas now (also done every frame).</summary>
    public void Fit()
    {
        if (GameObject.RectTransform is not { } rt) return;
        rt.AnchorMin = Centre;
        rt.AnchorMax = Centre;
        rt.Pivot = Centre;
        rt.AnchoredPosition = Vector2.Zero;
        rt.SizeDelta = Host.CanvasSize;
    }
}
