/*
 * Keeps a tree of scene nodes and runs the life-cycle callbacks of the components attached to
 * them. A live node sits in its parent's child list or, without a parent, in the scene's root
 * list, and creation, re-parenting and destruction move it between these. A change of activity
 * takes two passes: one recomputes the cached flag down the subtree, then a second runs the enable
 * or disable callbacks. Adding a component to an active node uses the same activation step, where
 * flags on the component record which callbacks have already run.
 */
namespace Mirelle.Engine.Scenes;

using System.Buffers;
using System.Text;

/// <summary>
/// A scene node: name, active flag, parent and ordered children, a render layer and components.
/// A destroyed object counts as empty: use <see cref="Alive"/> before trusting a stored reference.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;
    private GameObject? _parent;
    private int _sortOrder;

    public GameObject(Scene scene, string name, GameObject? parent = null, bool isUi = false)
    {
        Scene = scene;
        Name = name;
        Transform = isUi ? new RectTransform(this) : new Transform(this);
        if (parent is not null)
        {
            // Copied once at creation; later changes to the parent's layer, or a move to another
            // parent, leave this value alone.
            Layer = parent.Layer;
            _parent = parent;
            _activeInHierarchy = parent._activeInHierarchy;
            parent._children.Add(this);
        }
        else
        {
            scene.AddRoot(this);
        }
    }

    public string Name { get; set; }
    public Scene Scene { get; }
    public GameHost Host => Scene.Host;
    public Transform Transform { get; }
    public RectTransform? RectTransform => Transform as RectTransform;
    public string Layer { get; set; } = "Default";

    /// <summary>Draw order of a root object; higher draws later (on top).</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder == value) return;
            _sortOrder = value;
            // Only roots are sorted by this value. A child just stores it, and it takes effect if
            // the child later becomes a root, since adding a root marks the draw order stale.
            if (_parent is null) Scene.RootOrderChanged();
        }
    }

    public bool IsDestroyed { get; private set; }
    public GameObject? Parent => _parent;
    public IReadOnlyList<GameObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    // The lists themselves, so the engine's per-frame walks enumerate without boxing.
    internal List<GameObject> ChildList => _children;
    internal List<Component> ComponentList => _components;

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Live, active and under active parents. Kept up to date by every change of those (activation,
    /// re-parenting, destruction) before any callback runs, so the per-frame checks do not walk the parents.
    /// </summary>
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>True for a live (not destroyed) object; the null-or-destroyed test used throughout the game.</summary>
    public static bool Alive(GameObject? go) => go is not null && !go.IsDestroyed;

    public string Path
    {
        get
        {
            var sb = new StringBuilder(Name);
            for (var p = _parent; p is not null; p = p._parent) sb.Insert(0, p.Name + "/");
            return sb.ToString();
        }
    }

    /// <summary>
    /// Gives -1 once the object is destroyed, because it has then left its list.
    /// </summary>
    public int SiblingIndex => _parent is not null ? _parent._children.IndexOf(this) : Scene.Roots.ToList().IndexOf(this);

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Attaches a component made beforehand, e.g. one set up in an initializer.</summary>
    public T AddComponent<T>(T c) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"AddComponent on destroyed object {Name}");
        // The owner must be set before registration and activation, since callbacks and the error
        // log read it. On an inactive object the awake callback waits until the first activation.
        c.GameObject = this;
        _components.Add(c);
        Scene.Register(c);
        if (ActiveInHierarchy) Activate(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>
    /// Evaluated lazily over the live list, so adding a component while enumerating throws; copy
    /// the result first if the loop may do that.
    /// </summary>
    public IEnumerable<T> GetComponents<T>() where T : class => _components.Where(c => !c.IsDestroyed).OfType<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive node ends the search for its whole subtree, as nothing below it can be
        // active in the hierarchy.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var ch in _children)
        {
            var found = ch.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(GameObject g, List<T> acc, bool inactive)
        {
            if (!inactive && !g.ActiveInHierarchy) return;
            acc.AddRange(g.GetComponents<T>());
            foreach (var ch in g._children) Collect(ch, acc, inactive);
        }
    }

    /// <summary>Child by relative path ("a/b/c"), or null.</summary>
    public GameObject? Find(string relativePath)
    {
        var cur = this;
        foreach (var part in relativePath.Split('/'))
        {
            // Takes the first child with the name and never backtracks: with two children called
            // "a", "a/b" is looked up only under the first.
            cur = cur._children.FirstOrDefault(c => c.Name == part);
            if (cur is null) return null;
        }
        return cur;
    }

    public void SetActive(bool value)
    {
        if (IsDestroyed || _activeSelf == value) return;
        var was = ActiveInHierarchy;
        _activeSelf = value;
        RefreshActiveInHierarchy();
        var now = ActiveInHierarchy;
        // Under an inactive parent both values are false, so only the object's own flag changes
        // and no callback runs until the parent is activated.
        if (was != now) PropagateActive(now);
    }

    public void SetParent(GameObject? parent, int siblingIndex = -1)
    {
        // With an unchanged parent the sibling index is ignored too; SetSiblingIndex reorders
        // within the same list.
        if (IsDestroyed || ReferenceEquals(parent, _parent)) return;
        // Checked before anything is changed, so a refused move leaves the tree intact. A cycle
        // would make every walk up the parents endless.
        for (var p = parent; p is not null; p = p._parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException("cannot parent an object under itself");
        var was = ActiveInHierarchy;
        if (_parent is not null) _parent._children.Remove(this); else Scene.RemoveRoot(this);
        _parent = parent;
        if (parent is not null)
        {
            if (siblingIndex < 0 || siblingIndex > parent._children.Count) parent._children.Add(this);
            else parent._children.Insert(siblingIndex, this);
        }
        else Scene.AddRoot(this);
        Transform.MarkDirty();
        RefreshActiveInHierarchy();
        var now = ActiveInHierarchy;
        if (was != now) PropagateActive(now);
    }

    public void SetSiblingIndex(int index)
    {
        var list = _parent?._children;
        if (list is null) { Scene.MoveRoot(this, index); return; }
        list.Remove(this);
        // The index counts positions after the removal. For A, B, C, moving A to 2 leaves B, C and
        // inserts at 2, giving B, C, A; int.MaxValue clamps to the same place.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Destroys the object, its children and components at once; later references count as empty.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        var wasActive = ActiveInHierarchy;
        // Children go first, so they are gone when this object's own callbacks run. The copy is
        // needed because each child removes itself from the list.
        foreach (var ch in _children.ToArray()) ch.Destroy();
        foreach (var c in _components.ToArray())
        {
            if (wasActive && c.Enabled && c.EnabledCalled) { c.EnabledCalled = false; Safe(c.CallOnDisable, c); }
            Host.Routines.StopAll(c);
            // A component that was never awakened gets no destroy callback.
            if (c.Awoken) Safe(c.CallOnDestroy, c);
            c.IsDestroyed = true;
            Scene.Unregister(c);
        }
        Host.Tweens.KillTarget(this);
        IsDestroyed = true;
        _activeInHierarchy = false;
        // The parent reference is kept, so Path still gives the full path of a destroyed object in
        // log messages.
        if (_parent is not null) _parent._children.Remove(this); else Scene.RemoveRoot(this);
    }

    public static void Destroy(GameObject? go) => go?.Destroy();

    internal void RefreshComponentState(Component c)
    {
        // Nothing is lost by returning here: Activate checks Enabled again when the object becomes
        // active.
        if (!ActiveInHierarchy) return;
        if (c.Enabled) Activate(c);
        else if (c.EnabledCalled) { c.EnabledCalled = false; Safe(c.CallOnDisable, c); }
    }

    private void Activate(Component c)
    {
        if (!c.Awoken)
        {
            // Set before the call, so a callback that leads back here cannot awaken the component
            // twice.
            c.Awoken = true;
            Safe(c.CallAwake, c);
            // The awake callback may have destroyed or deactivated the object; enabling is then
            // left to a later activation, if there is one.
            if (IsDestroyed || c.IsDestroyed || !ActiveInHierarchy) return;
        }
        if (c.Enabled && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            Safe(c.CallOnEnable, c);
        }
    }

    private void RefreshActiveInHierarchy()
    {
        var now = !IsDestroyed && _activeSelf && (_parent is null || _parent._activeInHierarchy);
        // Descendants depend only on this result and their own flags, so an unchanged value means
        // their cached flags are still right.
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        foreach (var ch in _children) ch.RefreshActiveInHierarchy();
    }

    private void PropagateActive(bool nowActive)
    {
        // Callbacks may add or remove components and children, so both lists are walked as they were; the
        // copies are pooled, since switching an effect or a panel on or off happens inside ordinary frames.
        var count = _components.Count;
        var components = ArrayPool<Component>.Shared.Rent(count);
        _components.CopyTo(components);
        try
        {
            // Bounded by the saved count, because a rented array may be longer than requested.
            for (var i = 0; i < count; i++)
            {
                var c = components[i];
                if (c.IsDestroyed) continue;
                if (nowActive) Activate(c);
                else
                {
                    Host.Routines.StopAll(c);
                    if (c.EnabledCalled)
                    {
                        c.EnabledCalled = false;
                        try { c.CallOnDisable(); }
                        catch (Exception e) { Core.Log.Error($"{c.GetType().Name} on {c.GameObject.Path}: {e}"); }
                    }
                }
            }
        }
        finally
        {
            // Cleared so that the shared pool does not keep destroyed components reachable.
            ArrayPool<Component>.Shared.Return(components, clearArray: true);
        }

        count = _children.Count;
        var children = ArrayPool<GameObject>.Shared.Rent(count);
        _children.CopyTo(children);
        try
        {
            // A child switched off by its own flag was inactive before and stays so; its subtree
            // needs no callbacks.
            for (var i = 0; i < count; i++)
                if (children[i]._activeSelf) children[i].PropagateActive(nowActive);
        }
        finally
        {
            ArrayPool<GameObject>.Shared.Return(children, clearArray: true);
        }
    }

    /// <summary>
    /// Logs a callback's exception and carries on, so one failing component does not stop the
    /// others from being activated or destroyed.
    /// </summary>
    internal static void Safe(Action a, Component c)
    {
        try { a(); }
        catch (Exception e) { Core.Log.Error($"{c.GetType().Name} on {c.GameObject.Path}: {e}"); }
    }

    public override string ToString() => Path;
}
