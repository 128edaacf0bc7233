namespace Mirelle.Engine.Scenes;

/// <summary>A loaded scene: its root objects in order and a registry of its components.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();
    private readonly List<Component> _components = new();
    private int _version;
    private GameObject[] _drawRoots = [];
    private bool _drawRootsStale;

    public Scene(GameHost host, string name, int buildIndex = -1)
    {
        Host = host;
        Name = name;
        BuildIndex = buildIndex;
    }

    public GameHost Host { get; }
    public string Name { get; }
    public int BuildIndex { get; }
    public IReadOnlyList<GameObject> Roots => _roots;
    public bool IsUnloaded { get; internal set; }

    /// <summary>Bumped whenever the component set changes, so the frame loop can reuse its snapshot.</summary>
    internal int Version => _version;

    internal IReadOnlyList<Component> AllComponents => _components;

    public GameObject CreateObject(string name, GameObject? parent = null, bool isUi = false) => new(this, name, parent, isUi);

    internal void AddRoot(GameObject go) { _roots.Add(go); _version++; _drawRootsStale = true; }
    internal void RemoveRoot(GameObject go) { _roots.Remove(go); _version++; _drawRootsStale = true; }

    internal void MoveRoot(GameObject go, int index)
    {
        _roots.Remove(go);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
        _version++;
        _drawRootsStale = true;
    }

    /// <summary>A root's <see cref="GameObject.SortOrder"/> changed.</summary>
    internal void RootOrderChanged() => _drawRootsStale = true;

    /// <summary>
    /// The roots in draw order: by sort order, ties in root order. Sorted again only after the roots or their
    /// sort orders change; a change makes a new array, so a frame walking the old one is not disturbed.
    /// </summary>
    internal GameObject[] DrawRoots
    {
        get
        {
            if (!_drawRootsStale) return _drawRoots;
            var sorted = _roots.ToArray();
            // Insertion sort is stable and there are only a handful of roots.
            for (var i = 1; i < sorted.Length; i++)
            {
                var g = sorted[i];
                var j = i - 1;
                for (; j >= 0 && sorted[j].SortOrder > g.SortOrder; j--) sorted[j + 1] = sorted[j];
                sorted[j + 1] = g;
            }
            _drawRoots = sorted;
            _drawRootsStale = false;
            return sorted;
        }
    }

    internal void Register(Component c) { _components.Add(c); _version++; }
    internal void Unregister(Component c) { _components.Remove(c); _version++; }

    /// <summary>The first active-and-enabled component of type T, in creation order.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && c.IsActiveAndEnabled) return t;
        return null;
    }

    /// <summary>An object by its full path from a root ("Canvas/Home/playBtn").</summary>
    public GameObject? FindByPath(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var r in _roots)
        {
            if (r.Name != rootName) continue;
            if (slash < 0) return r;
            var found = r.Find(path[(slash + 1)..]);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every object depth-first in sibling order.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        var stack = new Stack<GameObject>();
        for (var i = _roots.Count - 1; i >= 0; i--) stack.Push(_roots[i]);
        while (stack.Count > 0)
        {
            var g = stack.Pop();
            yield return g;
            for (var i = g.Children.Count - 1; i >= 0; i--) stack.Push(g.Children[i]);
        }
    }

    internal void DestroyAll()
    {
        foreach (var r in _roots.ToArray()) r.Destroy();
        IsUnloaded = true;
    }
}
