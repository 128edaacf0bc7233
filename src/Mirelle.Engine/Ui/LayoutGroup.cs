namespace Mirelle.Engine.Ui;

using System.Numerics;
using Mirelle.Engine.Scenes;

/// <summary>
/// Places the active children of its object inside its rect after every Update, within the padding and by
/// the child alignment. Children are pinned to the top-left corner; their pivots are respected.
/// </summary>
public abstract class LayoutGroup : Component, ISelfSizing
{
    private static readonly Vector2 TopLeft = new(0f, 1f);

    private readonly List<RectTransform> _children = new();

    public Padding Padding { get; set; }
    public Alignment ChildAlignment { get; set; } = Alignment.UpperLeft;

    /// <summary>Grows or shrinks this rect along the layout's direction to wrap its children (for scroll content).</summary>
    public bool FitContent { get; set; }

    /// <summary>True when laying out changes this rect's own size.</summary>
    protected virtual bool SizesItself => FitContent;

    protected override void LateUpdate() => Apply();

    public void FitSize()
    {
        if (SizesItself) Apply();
    }

    /// <summary>Lays the children out now (also done every LateUpdate).</summary>
    public void Apply()
    {
        if (GameObject.RectTransform is not { } rt) return;
        _children.Clear();
        // By index: enumerating the read-only view boxes its enumerator, every frame for every layout.
        var all = GameObject.Children;
        for (var i = 0; i < all.Count; i++)
        {
            var child = all[i];
            if (!child.ActiveSelf || child.RectTransform is not { } crt) continue;
            if (child.GetComponent<LayoutElement>() is { IgnoreLayout: true }) continue;
            child.GetComponent<ISelfSizing>()?.FitSize();
            _children.Add(crt);
        }
        Arrange(rt, _children);
    }

    protected abstract void Arrange(RectTransform self, List<RectTransform> children);

    /// <summary>The size the layout gives a child: its layout element's wishes, else its current size.</summary>
    protected static Vector2 SizeOf(RectTransform child)
    {
        var size = child.Size;
        if (child.GameObject.GetComponent<LayoutElement>() is not { } le) return size;
        if (le.PreferredWidth >= 0f) size.X = le.PreferredWidth;
        if (le.PreferredHeight >= 0f) size.Y = le.PreferredHeight;
        if (le.MinWidth >= 0f) size.X = Math.Max(size.X, le.MinWidth);
        if (le.MinHeight >= 0f) size.Y = Math.Max(size.Y, le.MinHeight);
        return size;
    }

    /// <summary>Puts a child's box with its top-left at (<paramref name="x"/>, -<paramref name="y"/>) from the parent's top left.</summary>
    protected static void Place(RectTransform child, float x, float y, Vector2 size)
    {
        child.AnchorMin = TopLeft;
        child.AnchorMax = TopLeft;
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(x + child.Pivot.X * size.X, -y - (1f - child.Pivot.Y) * size.Y);
    }
}
