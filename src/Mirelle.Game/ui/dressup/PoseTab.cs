namespace CoreUI;

using System.Numerics;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;

/// <summary>
/// The drop-down panel of pose buttons. It grows from its top edge; what lies below its current height is
/// clipped and cannot be tapped, so a half-open panel shows only the poses it has uncovered.
/// </summary>
public sealed class PoseTab : Component, IClipRegion, IRaycastFilter
{
    /// <summary>The doll's one-shot poses are its animations 1 to this.</summary>
    public const int PoseCount = 3;

    public const float ItemSize = 140f;
    public const float ItemSpacing = 12f;
    public const float TopPadding = 20f;

    public int currentPoseId;
    public RectTransform? myRect;
    public PoseItemController[] items = [];
    public float maxHei = 475f;
    public float duration = 0.35f;
    public float wid = 166f;

    public bool IsOpen => GameObject.ActiveSelf;

    /// <summary>
    /// A closed panel under <paramref name="parent"/>, anchored and pivoted at its top centre; the caller
    /// places it with <see cref="RectTransform.AnchoredPosition"/>.
    /// </summary>
    public static PoseTab Create(GameObject parent, Vector2 anchor)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        var tab = new PoseTab();
        var node = new UiNode("PoseTab")
        {
            Anchor = new Anchor(anchor, anchor), Pivot = Pivots.Top, Size = (tab.wid, tab.maxHei), Active = false,
            Image = theme.SlicedOr(sprites.Get(SpriteNames.PosePanel), theme.Palette.Card, theme.Radius.Pill(tab.wid), takesTaps: true),
            Out = go => tab.myRect = go.RectTransform,
        }.Add(tab);
        for (var i = 0; i < PoseCount; i++)
        {
            var y = -(TopPadding + ItemSize / 2 + i * (ItemSize + ItemSpacing));
            node.Children.Add(PoseItemController.Node(tab, i + 1, new Vector2(0, y), sprites));
        }
        node.Build(parent);
        tab.items = tab.GameObject.GetComponentsInChildren<PoseItemController>(includeInactive: true).ToArray();
        return tab;
    }

    /// <summary>Opens the panel from nothing to its full height.</summary>
    public void ScaleUp()
    {
        for (var i = 0; i < items.Length; i++) items[i].Init(i + 1);
        if (myRect is not { } rect) return;
        Host.Tweens.KillTarget(rect);
        rect.SizeDelta = new Vector2(wid, 0);
        GameObject.SetActive(true);
        rect.SizeTo(new Vector2(wid, maxHei), duration);
    }

    /// <summary>Closes the panel from wherever it is, in the share of the full time that part took to open.</summary>
    public void ScaleDown()
    {
        if (myRect is not { } rect)
        {
            GameObject.SetActive(false);
            return;
        }
        Host.Tweens.KillTarget(rect);
        var time = maxHei > 0 ? rect.SizeDelta.Y / maxHei * duration : 0f;
        if (time <= 0f)
        {
            rect.SizeDelta = new Vector2(wid, 0);
            GameObject.SetActive(false);
            return;
        }
        rect.SizeTo(new Vector2(wid, 0), time).OnComplete(() => GameObject.SetActive(false));
    }

    /// <summary>Moves the selection mark to pose <paramref name="id"/>.</summary>
    public void UpdateSelected(int id)
    {
        if (id < 1 || id == currentPoseId) return;
        if (currentPoseId >= 1 && currentPoseId <= items.Length) items[currentPoseId - 1].HideSelected();
        currentPoseId = id;
        if (id <= items.Length) items[id - 1].ShowSelected();
    }

    public RectF? ClipRect(DrawContext context)
    {
        if (myRect is not { } rect) return null;
        var m = context.RectToCanvas(rect.Rect);
        var a = Vector2.Transform(Vector2.Zero, m);
        var b = Vector2.Transform(Vector2.One, m);
        return RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    public bool PassesRaycast(Vector2 rootPoint) =>
        myRect is { } rect && Matrix3x2.Invert(rect.WorldMatrix, out var inverse) && rect.Rect.Contains(Vector2.Transform(rootPoint, inverse));
}
