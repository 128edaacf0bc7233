namespace Mirelle.Engine.Ui;

using System.Numerics;
using Mirelle.Engine.Scenes;

/// <summary>
/// One UI object declared in the object-initializer style: its rect, its components and its children, so
/// the nesting of the code is the nesting of the screen. <see cref="Build"/> creates the objects, in
/// declaration order, and attaches the very component instances given here, so a node is built once.
/// </summary>
/// <example><code>
/// new UiNode("card") { Anchor = Anchors.Top, Size = (880, 360), Position = (0, -320),
///     Image = new() { Color = card, RaycastTarget = false },
///     Children = { new UiNode("titleTxt") { Size = (820, 130), Label = screen.titleTxt = title } } }
///   .Build(parent);
/// </code></example>
public sealed class UiNode
{
    private readonly List<Func<GameObject, Component>> _extras = new();
    private bool _built;

    public UiNode(string name) => Name = name;

    public string Name { get; }

    public Anchor Anchor { get; init; } = Anchors.Centre;
    public Vector2 Pivot { get; init; } = Pivots.Centre;

    /// <summary>
    /// Width and height. On an axis the anchor stretches, a fixed length is added to the parent's span
    /// (0 = exactly the parent's); relative and automatic lengths need a point anchor on their axis.
    /// </summary>
    public UiSize Size { get; init; } = UiSize.Zero;

    /// <summary>The pivot's offset from the anchor, in canvas units.</summary>
    public UiPoint Position { get; init; }

    /// <summary>False builds the object (and its children) and then deactivates it.</summary>
    public bool Active { get; init; } = true;

    public Image? Image { get; init; }
    public TextLabel? Label { get; init; }
    public Button? Button { get; init; }
    public FlowLayout? Flow { get; init; }
    public LayoutElement? LayoutElement { get; init; }

    public List<UiNode> Children { get; } = new();

    /// <summary>Called with the built object once its children are built, to keep references to it.</summary>
    public Action<GameObject>? Out { get; init; }

    /// <summary>Adds children after the declared ones, for a node that came from a helper.</summary>
    public UiNode With(params UiNode[] children)
    {
        Children.AddRange(children);
        return this;
    }

    /// <summary>Attaches a new <typeparamref name="T"/> after the named components, set up by <paramref name="configure"/>.</summary>
    public UiNode Add<T>(Action<T>? configure = null) where T : Component, new()
    {
        _extras.Add(go =>
        {
            var component = go.AddComponent<T>();
            configure?.Invoke(component);
            return component;
        });
        return this;
    }

    /// <summary>Attaches <paramref name="component"/> itself, e.g. the screen's own controller made beforehand.</summary>
    public UiNode Add(Component component)
    {
        _extras.Add(go => go.AddComponent(component));
        return this;
    }

    /// <summary>Creates the object under <paramref name="parent"/> with its components and children.</summary>
    public GameObject Build(GameObject parent)
    {
        if (_built) throw new InvalidOperationException($"UI node {Name} is already built; declare a new node for a second copy");
        _built = true;

        var go = parent.Scene.CreateObject(Name, parent, isUi: true);
        var rt = go.RectTransform!;
        var anchorMin = Anchor.Min;
        var anchorMax = Anchor.Max;
        var delta = Vector2.Zero;
        Resolve(0, Size.Width, ref anchorMin, ref anchorMax, ref delta);
        Resolve(1, Size.Height, ref anchorMin, ref anchorMax, ref delta);
        rt.Pivot = Pivot;
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.SizeDelta = delta;
        rt.AnchoredPosition = Position;

        var autoWidth = Size.Width.Kind == LengthKind.Auto;
        var autoHeight = Size.Height.Kind == LengthKind.Auto;
        if (Image is not null) go.AddComponent(Image);
        if (Label is not null) go.AddComponent(Label);
        if (Button is not null) go.AddComponent(Button);
        if (LayoutElement is not null) go.AddComponent(LayoutElement);
        ISelfSizing? sizing = null;
        if (Flow is not null)
        {
            var horizontal = Flow.Axis == Axis.Horizontal;
            Flow.FitContent |= horizontal ? autoWidth : autoHeight;
            Flow.FitCross |= horizontal ? autoHeight : autoWidth;
            go.AddComponent(Flow);
            sizing = Flow;
        }
        else if (autoWidth || autoHeight)
        {
            if (Label is null) throw new ArgumentException($"UI node {Name}: an automatic size needs a label or a flow to fit");
            sizing = go.AddComponent(new FitToText { Width = autoWidth, Height = autoHeight });
        }
        foreach (var extra in _extras) extra(go);

        foreach (var child in Children) child.Build(go);
        sizing?.FitSize();
        if (!Active) go.SetActive(false);
        Out?.Invoke(go);
        return go;
    }

    private void Resolve(int axis, Length length, ref Vector2 anchorMin, ref Vector2 anchorMax, ref Vector2 delta)
    {
        var stretched = anchorMin[axis] != anchorMax[axis];
        switch (length.Kind)
        {
            case LengthKind.Fixed:
                delta[axis] = length.Value;
                break;
            case LengthKind.Relative when !stretched:
                // Anchors spread around the point keep the fraction as the parent resizes, and keep the
                // anchored position measured from the point itself.
                var at = anchorMin[axis];
                anchorMin[axis] = at - length.Value * Pivot[axis];
                anchorMax[axis] = at + length.Value * (1f - Pivot[axis]);
                break;
            case LengthKind.Auto when !stretched:
                break;
            default:
                throw new ArgumentException($"UI node {Name}: a {length.Kind.ToString().ToLowerInvariant()} size cannot be used on an axis the anchor stretches");
        }
    }
}
