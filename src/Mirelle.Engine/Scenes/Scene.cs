namespace Mirelle.Engine.Scenes;

/// <summary>A loaded scene: its root objects in order and a registry of its components.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();
    private readonly List<Component> _components = new();
    private int _version;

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

    internal void AddRoot(GameObject go) { _roots.Add(go); _version++; }
    internal void RemoveRoot(GameObject go) { _roots.Remove(go); _version++; }

    internal void MoveRoot(GameObject go, int index)
    {
        _roots.Remove(go);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
        _version++;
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
