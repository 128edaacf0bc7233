namespace Mirelle.Engine.Ui;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Input;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;

/// <summary>
/// Keyboard play: a focus over the controls the pointer could reach now (buttons, toggles, fields,
/// sliders and controls the arrows adjust, whose centre a tap would hit, so whatever lies under a dialog
/// or a curtain is out), moved by Tab and Shift+Tab in reading order and by the arrows to the nearest
/// control that way; a focused slider or adjustable control takes the arrows first. Enter or Space
/// gives the focused control the very click a tap gives it. The ring shows once a key is used and hides
/// when the pointer moves. One per host.
/// </summary>
public sealed class KeyboardFocus
{
    /// <summary>How far one arrow press moves a focused slider.</summary>
    public const float SliderStep = 0.05f;

    // Controls whose centres lie within this many units vertically share a row in reading order.
    private const float RowTolerance = 0.5f;

    // Sideways distance counts this much more than distance along the arrow, so a grid moves by cell.
    private const float CrossWeight = 2f;

    private const int RingCornerSegments = 6;

    // How long a button pressed by a key stays dipped, in real seconds.
    private const double PressHoldSeconds = 0.1;

    private readonly GameHost _host;
    private readonly List<Selectable> _order = new();
    private readonly List<RectF> _rects = new();
    private readonly List<int> _sort = new();
    private readonly List<Selectable> _sorted = new();
    private readonly List<RectF> _sortedRects = new();
    private readonly List<int> _rowOf = new();
    private readonly Comparison<int> _byTop;
    private readonly Comparison<int> _byRow;
    private Vector2 _lastPointer;
    private bool _pointerSeen;
    private bool _reacquire;
    private Key _retryArrow;
    private Texture2D? _white;
    private Button? _held;
    private double _releaseAt;
    private Selectable? _pending;
    private int _pendingFrames;

    // A control asked for by FocusSoon gets this many frames to become reachable.
    private const int PendingFrames = 3;

    private KeyboardFocus(GameHost host)
    {
        _host = host;
        _byTop = CompareTop;
        _byRow = CompareRow;
    }

    public static KeyboardFocus Of(GameHost host) => host.Services.GetOrAdd(static h => new KeyboardFocus(h));

    /// <summary>The focused control, or null.</summary>
    public Selectable? Focused { get; private set; }

    /// <summary>Whether the ring is drawn: after a key was used, until the pointer moves.</summary>
    public bool RingVisible { get; private set; }

    public FocusRingStyle Style { get; set; } = new();

    /// <summary>
    /// Raised when Enter or Space pressed a control, before its click, with the control's centre in window
    /// pixels: where the game plays what it plays for a tap (its sound, its touch effect).
    /// </summary>
    public event Action<Selectable, Vector2>? Pressed;

    /// <summary>Raised after the focus moved to another control (or to none).</summary>
    public event Action<Selectable?>? Changed;

    /// <summary>Focuses <paramref name="control"/> and shows the ring; false when it cannot take the focus now.</summary>
    public bool Focus(Selectable control)
    {
        _pending = null;
        if (!CanFocus(control) || !Reachable(control, _host.DrawOrder)) return false;
        SetFocus(control);
        RingVisible = true;
        return true;
    }

    /// <summary>
    /// For a keyboard player (the ring showing): focuses <paramref name="control"/> as soon as a tap could
    /// reach it, within a few frames, as for a panel that opens this frame over the control that opened it.
    /// The pointer, a key that moves the focus or another focus call first wins.
    /// </summary>
    public void FocusSoon(Selectable control)
    {
        if (!RingVisible) return;
        _pending = control;
        _pendingFrames = PendingFrames;
    }

    /// <summary>Drops the focus and hides the ring.</summary>
    public void Clear()
    {
        _pending = null;
        RingVisible = false;
        _reacquire = false;
        SetFocus(null);
    }

    /// <summary>The controls the focus can reach now, in reading order (top to bottom, then left to right).</summary>
    public IReadOnlyList<Selectable> ReadingOrder()
    {
        Collect(_host.DrawOrder);
        return _order;
    }

    internal void Dispatch(IReadOnlyList<GameObject> drawOrder)
    {
        if (_held is not null && _host.Time.RealTime >= _releaseAt) ReleaseHeld();
        var input = _host.Input;
        var pointer = input.PointerPosition;
        if (input.PointerDown || input.SecondaryClick || (_pointerSeen && pointer != _lastPointer))
        {
            RingVisible = false;
            _reacquire = false;
            _retryArrow = Key.None;
            _pending = null;
        }
        _lastPointer = pointer;
        _pointerSeen = true;

        if (Focused is { } f && !CanFocus(f)) SetFocus(null);
        else if (Focused is { } shown && RingVisible && !Reachable(shown, drawOrder))
        {
            // Covered by a dialog or a curtain: the keyboard player carries on in what is on top now.
            SetFocus(null);
        }
        if (_pending is { } wanted)
        {
            if (CanFocus(wanted) && Reachable(wanted, drawOrder))
            {
                SetFocus(wanted);
                _pending = null;
                _reacquire = false;
            }
            else if (--_pendingFrames <= 0) _pending = null;
        }
        if (Focused is null && RingVisible) _reacquire = true;

        if (_retryArrow != Key.None)
        {
            var arrow = _retryArrow;
            _retryArrow = Key.None;
            if (Focused is not null) Move(arrow, drawOrder, allowScroll: false);
        }

        var editing = TextInput.EditingIn(_host);
        var tab = input.WasPressed(Key.Tab);
        var backTab = input.WasPressed(Key.ShiftTab);
        if (tab || backTab)
        {
            editing?.Deactivate();
            Step(backTab ? -1 : 1, drawOrder);
            return;
        }

        foreach (var arrow in Arrows)
        {
            if (!input.WasPressed(arrow)) continue;
            if (editing is not null && arrow is Key.Left or Key.Right) continue;
            editing?.Deactivate();
            if (Focused is null || !RingVisible && !Reachable(Focused, drawOrder)) Step(1, drawOrder);
            else if (Focused is Slider slider && AlongSlider(slider, arrow)) NudgeSlider(slider, arrow);
            else if (Focused is IArrowAdjustable adjustable && RingVisible && Adjust(adjustable, arrow)) { }
            else Move(arrow, drawOrder, allowScroll: true);
            RingVisible = Focused is not null;
            return;
        }

        if (editing is null && (input.WasPressed(Key.Enter) || input.WasPressed(Key.Space)))
        {
            if (Focused is { } target && RingVisible) Press(target);
            else if (Focused is not null) RingVisible = true;
            else Step(1, drawOrder);
            return;
        }

        if (_reacquire && Focused is null && _pending is null)
        {
            Collect(drawOrder);
            if (_order.Count > 0)
            {
                SetFocus(_order[0]);
                _reacquire = false;
            }
        }
    }

    private static readonly Key[] Arrows = [Key.Left, Key.Right, Key.Up, Key.Down];

    private void Step(int direction, IReadOnlyList<GameObject> drawOrder)
    {
        _pending = null;
        Collect(drawOrder);
        RingVisible = true;
        if (_order.Count == 0)
        {
            SetFocus(null);
            return;
        }
        var at = Focused is null ? -1 : _order.IndexOf(Focused);
        var next = at < 0 ? (direction > 0 ? 0 : _order.Count - 1) : (at + direction + _order.Count) % _order.Count;
        SetFocus(_order[next]);
    }

    private void Move(Key arrow, IReadOnlyList<GameObject> drawOrder, bool allowScroll)
    {
        _pending = null;
        if (Focused is not { } from || !TryBounds(from, out var origin)) return;
        Collect(drawOrder);
        var dir = arrow switch
        {
            Key.Left => new Vector2(-1, 0),
            Key.Right => new Vector2(1, 0),
            Key.Up => new Vector2(0, 1),
            _ => new Vector2(0, -1),
        };
        var best = -1;
        var bestScore = float.MaxValue;
        for (var i = 0; i < _order.Count; i++)
        {
            if (ReferenceEquals(_order[i], from)) continue;
            var r = _rects[i];
            // Edge to edge along the arrow, so a wide bar beside a small button still counts as "that way".
            var along = Gap(origin, r, dir);
            if (along < 0f) continue;
            var cross = Vector2.Dot(r.Center - origin.Center, new Vector2(dir.Y, -dir.X));
            var score = along + CrossWeight * MathF.Abs(cross);
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        if (best >= 0)
        {
            SetFocus(_order[best]);
            return;
        }
        // The next cell of a long list may not be laid out yet: scroll a cell that way and look again.
        if (allowScroll && ScrollOf(from) is { } sv && sv.ScrollBy(-dir * (dir.X != 0 ? origin.Width : origin.Height)))
            _retryArrow = arrow;
    }

    /// <summary>Distance from <paramref name="a"/> to <paramref name="b"/> along <paramref name="dir"/>, negative when b is not that way.</summary>
    private static float Gap(RectF a, RectF b, Vector2 dir)
    {
        const float slack = 1f;
        if (dir.X > 0) return b.Center.X > a.Center.X + slack ? Math.Max(0f, b.X - a.XMax) : -1f;
        if (dir.X < 0) return b.Center.X < a.Center.X - slack ? Math.Max(0f, a.X - b.XMax) : -1f;
        if (dir.Y > 0) return b.Center.Y > a.Center.Y + slack ? Math.Max(0f, b.Y - a.YMax) : -1f;
        return b.Center.Y < a.Center.Y - slack ? Math.Max(0f, a.Y - b.YMax) : -1f;
    }

    private static bool Adjust(IArrowAdjustable control, Key arrow) => arrow switch
    {
        Key.Left => control.Adjust(-1, 0),
        Key.Right => control.Adjust(1, 0),
        Key.Up => control.Adjust(0, 1),
        _ => control.Adjust(0, -1),
    };

    private static bool AlongSlider(Slider s, Key arrow) =>
        s.Vertical ? arrow is Key.Up or Key.Down : arrow is Key.Left or Key.Right;

    private static void NudgeSlider(Slider s, Key arrow) =>
        s.Value += arrow is Key.Right or Key.Up ? SliderStep : -SliderStep;

    private void Press(Selectable target)
    {
        if (target is not IPointerClickHandler handler || !TryBounds(target, out var r)) return;
        var size = _host.CanvasSize;
        Pressed?.Invoke(target, _host.CanvasPixelsToScreen(new Vector2(r.Center.X + size.X / 2, size.Y / 2 - r.Center.Y)));
        var e = new PointerEvent { Position = r.Center, PressPosition = r.Center };
        // A button dips as under a finger and comes back a moment later; the click itself is at once.
        if (target is Button button)
        {
            ReleaseHeld();
            button.OnPointerDown(e);
            _held = button;
            _releaseAt = _host.Time.RealTime + PressHoldSeconds;
        }
        handler.OnPointerClick(e);
    }

    private void ReleaseHeld()
    {
        if (_held is not { } held) return;
        _held = null;
        if (!held.IsDestroyed) held.OnPointerUp(new PointerEvent());
    }

    private void SetFocus(Selectable? control)
    {
        if (ReferenceEquals(control, Focused)) return;
        Focused = control;
        if (control is not null) ScrollOf(control)?.ScrollIntoView(control.GameObject);
        Changed?.Invoke(control);
    }

    private static bool CanFocus(Selectable s) =>
        !s.IsDestroyed && GameObject.Alive(s.GameObject) && s.IsActiveAndEnabled && s.Interactable && s.KeyboardNavigable && IsFocusKind(s);

    private static bool IsFocusKind(Selectable s) => s is Button or Toggle or TextInput or Slider or IArrowAdjustable;

    private static ScrollView? ScrollOf(Selectable s)
    {
        for (var p = s.GameObject.Parent; p is not null; p = p.Parent)
            if (p.GetComponent<ScrollView>() is { IsActiveAndEnabled: true } sv) return sv;
        return null;
    }

    private void Collect(IReadOnlyList<GameObject> drawOrder)
    {
        _order.Clear();
        _rects.Clear();
        for (var i = 0; i < drawOrder.Count; i++)
        {
            var g = drawOrder[i];
            if (!GameObject.Alive(g) || !g.ActiveInHierarchy) continue;
            var list = g.ComponentList;
            for (var k = 0; k < list.Count; k++)
            {
                if (list[k] is not Selectable s || !CanFocus(s)) continue;
                if (TryBounds(s, out var r) && Reachable(s, r, drawOrder))
                {
                    _order.Add(s);
                    _rects.Add(r);
                }
                break;
            }
        }
        SortReadingOrder();
    }

    // Rows from the top, then left to right. A control joins the open row when each of the two holds the
    // other's centre in its height, so a tall control beside a column does not swallow the whole column.
    private void SortReadingOrder()
    {
        var n = _order.Count;
        if (n < 2) return;
        _sort.Clear();
        _rowOf.Clear();
        for (var i = 0; i < n; i++)
        {
            _sort.Add(i);
            _rowOf.Add(0);
        }
        _sort.Sort(_byTop);
        // Walk top to bottom and give each control the number of the row it falls into.
        var row = -1;
        var rowNumber = -1;
        foreach (var idx in _sort)
        {
            if (row < 0 || !SameRow(_rects[row], _rects[idx]))
            {
                row = idx;
                rowNumber++;
            }
            _rowOf[idx] = rowNumber;
        }
        _sort.Sort(_byRow);
        _sorted.Clear();
        _sortedRects.Clear();
        foreach (var idx in _sort)
        {
            _sorted.Add(_order[idx]);
            _sortedRects.Add(_rects[idx]);
        }
        _order.Clear();
        _order.AddRange(_sorted);
        _rects.Clear();
        _rects.AddRange(_sortedRects);
    }

    private int CompareTop(int a, int b)
    {
        var c = _rects[b].YMax.CompareTo(_rects[a].YMax);
        return c != 0 ? c : _rects[a].X.CompareTo(_rects[b].X);
    }

    private int CompareRow(int a, int b)
    {
        var c = _rowOf[a].CompareTo(_rowOf[b]);
        if (c != 0) return c;
        c = _rects[a].X.CompareTo(_rects[b].X);
        return c != 0 ? c : a.CompareTo(b);
    }

    private static bool SameRow(RectF a, RectF b) =>
        b.Center.Y >= a.Y - RowTolerance && b.Center.Y <= a.YMax + RowTolerance
        && a.Center.Y >= b.Y - RowTolerance && a.Center.Y <= b.YMax + RowTolerance;

    private bool Reachable(Selectable s, IReadOnlyList<GameObject> drawOrder) =>
        TryBounds(s, out var r) && Reachable(s, r, drawOrder);

    /// <summary>
    /// A tap on the visible middle of the control would reach it; one scrolled out of its list counts when
    /// the list itself is on top.
    /// </summary>
    private bool Reachable(Selectable s, RectF bounds, IReadOnlyList<GameObject> drawOrder)
    {
        // A control parked off the canvas (waiting to slide in, or a bar tucked away under another screen)
        // is out of a finger's reach, so out of the keyboard's.
        var size = _host.CanvasSize;
        var canvas = new RectF(-size.X / 2, -size.Y / 2, size.X, size.Y);
        var visible = Clip(bounds, canvas);
        ScrollView? inner = null;
        for (var p = s.GameObject.Parent; p is not null; p = p.Parent)
        {
            if (p.GetComponent<ScrollView>() is not { IsActiveAndEnabled: true } sv || !TryBounds(p, out var view)) continue;
            inner ??= sv;
            visible = Clip(visible, view);
        }
        if (visible.Width > 0f && visible.Height > 0f)
            return UiEvents.HitTop(drawOrder, visible.Center) is { } hit && IsWithin(hit, s.GameObject);
        if (inner is null || !TryBounds(inner.GameObject, out var listRect)) return false;
        listRect = Clip(listRect, canvas);
        if (listRect.Width <= 0f || listRect.Height <= 0f) return false;
        return UiEvents.HitTop(drawOrder, listRect.Center) is { } listHit && IsWithin(listHit, inner.GameObject);
    }

    private static RectF Clip(RectF a, RectF b)
    {
        var x0 = Math.Max(a.X, b.X);
        var y0 = Math.Max(a.Y, b.Y);
        var x1 = Math.Min(a.XMax, b.XMax);
        var y1 = Math.Min(a.YMax, b.YMax);
        return new RectF(x0, y0, Math.Max(0f, x1 - x0), Math.Max(0f, y1 - y0));
    }

    private static bool IsWithin(GameObject g, GameObject ancestor)
    {
        for (var cur = g; cur is not null; cur = cur.Parent)
            if (ReferenceEquals(cur, ancestor)) return true;
        return false;
    }

    private static bool TryBounds(Selectable s, out RectF bounds) => TryBounds(s.GameObject, out bounds);

    /// <summary>The object's rect in root space (y-up, canvas centre at the origin), without allocating.</summary>
    internal static bool TryBounds(GameObject g, out RectF bounds)
    {
        bounds = default;
        if (g.RectTransform is not { } rt) return false;
        var r = rt.Rect;
        var m = rt.WorldMatrix;
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var c = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        bounds = RectF.FromMinMax(min, max);
        return bounds.Width > 0f && bounds.Height > 0f && float.IsFinite(bounds.X) && float.IsFinite(bounds.Y);
    }

    /// <summary>Adds the ring around the focused control, above everything else.</summary>
    internal void DrawRing(DrawList list)
    {
        if (!RingVisible || Focused is not { } f || !CanFocus(f) || !TryBounds(f, out var root)) return;
        // A caption hung under a round button belongs to it: the ring goes round both instead of across the text.
        root = WithCaptions(f.GameObject, root);
        // Root space → canvas pixels: flip y about the canvas centre.
        var size = _host.CanvasSize;
        var rect = new RectF(root.X + size.X / 2, size.Y / 2 - root.YMax, root.Width, root.Height);
        var s = Style;
        _white ??= new Texture2D(1, 1, [255, 255, 255, 255], "focus-ring");
        var inner = Inflate(rect, s.Padding);
        Ring(list, Inflate(inner, s.Thickness + s.OutlineThickness), s.OutlineThickness, s.Radius + s.Thickness + s.OutlineThickness, s.Outline);
        Ring(list, Inflate(inner, s.Thickness), s.Thickness + s.HaloThickness, s.Radius + s.Thickness, s.Halo);
        Ring(list, Inflate(inner, s.Thickness), s.Thickness, s.Radius + s.Thickness, s.Color);
    }

    private static RectF WithCaptions(GameObject g, RectF bounds)
    {
        var children = g.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (!c.ActiveInHierarchy) continue;
            if (c.GetComponent<TextLabel>() is { Text.Length: > 0 } && TryBounds(c, out var r))
                bounds = RectF.FromMinMax(Vector2.Min(bounds.Min, r.Min), Vector2.Max(bounds.Max, r.Max));
            bounds = WithCaptions(c, bounds);
        }
        return bounds;
    }

    private static RectF Inflate(RectF r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);

    /// <summary>A rounded-rectangle band of <paramref name="width"/> just inside <paramref name="outer"/>.</summary>
    private void Ring(DrawList list, RectF outer, float width, float radius, Color color)
    {
        if (color.A <= 0f || width <= 0f) return;
        radius = Math.Min(radius, Math.Min(outer.Width, outer.Height) / 2);
        var innerRadius = Math.Max(0f, radius - width);
        var start = list.Indices.Count;
        var baseVertex = list.BeginMesh();
        var count = 0;
        // Corners clockwise from the top left, in canvas pixels (y-down).
        for (var corner = 0; corner < 4; corner++)
        {
            var cx = corner is 0 or 3 ? outer.X + radius : outer.XMax - radius;
            var cy = corner is 0 or 1 ? outer.Y + radius : outer.YMax - radius;
            var a0 = MathF.PI * (1f + corner * 0.5f);
            for (var k = 0; k <= RingCornerSegments; k++)
            {
                var a = a0 + k * (MathF.PI / 2) / RingCornerSegments;
                var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                // UVs alternate so no triangle maps onto a single texel: a backend may drop such a mesh.
                var u = count % 2;
                list.AddVertex(new Vector2(cx, cy) + dir * radius, new Vector2(u, 0f), Color.White);
                list.AddVertex(new Vector2(cx, cy) + dir * innerRadius, new Vector2(u, 1f), Color.White);
                count++;
            }
        }
        for (var i = 0; i < count; i++)
        {
            var j = (i + 1) % count;
            list.AddTriangle(baseVertex, 2 * i, 2 * j, 2 * i + 1);
            list.AddTriangle(baseVertex, 2 * i + 1, 2 * j, 2 * j + 1);
        }
        list.EndMesh(_white!, start, color);
    }
}
