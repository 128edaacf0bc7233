namespace CoreUI;

using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// Our stand-in for a loadable-asset store: each screen, popup, asset and room is a template registered
/// under its key, a builder that creates the object tree under a parent. Instantiating gives a
/// <see cref="CreationRecord"/>; a key whose load is in flight is not idle until the instance exists.
/// </summary>
public sealed class TemplateLoader
{
    private readonly Dictionary<string, Func<GameObject, GameObject>> _templates = new(StringComparer.Ordinal);
    private readonly HashSet<string> _loading = new(StringComparer.Ordinal);
    private readonly List<CreationRecord> _records = new();
    private readonly HashSet<Texture2D> _releasedTextures = new();

    public IReadOnlyCollection<string> Keys => _templates.Keys;

    /// <summary>Registers (or replaces) the template of <paramref name="key"/>.</summary>
    public void Register(string key, Func<GameObject, GameObject> build)
    {
        if (string.IsNullOrEmpty(key)) throw new ArgumentException("a template needs a key", nameof(key));
        _templates[key] = build;
    }

    public bool Has(string key) => _templates.ContainsKey(key);

    public bool IsIdle(string key) => !_loading.Contains(key);

    /// <summary>Marks the key's load as in flight; <see cref="Instantiate"/> ends it.</summary>
    public void BeginLoad(string key) => _loading.Add(key);

    /// <summary>Forgets every load in flight (their routines were stopped).</summary>
    public void CancelLoads() => _loading.Clear();

    /// <summary>Builds the key's template under <paramref name="parent"/>; an unknown key or a failing builder throws.</summary>
    public CreationRecord Instantiate(string key, GameObject parent)
    {
        try
        {
            if (!_templates.TryGetValue(key, out var build)) throw new KeyNotFoundException($"no template registered under \"{key}\"");
            var instance = build(parent) ?? throw new InvalidOperationException($"template \"{key}\" built nothing");
            if (!ReferenceEquals(instance.Parent, parent)) instance.SetParent(parent);
            _records.RemoveAll(r => !r.IsValid);
            var record = new CreationRecord(this, key, instance);
            _records.Add(record);
            return record;
        }
        finally
        {
            _loading.Remove(key);
        }
    }

    /// <summary>How many live instances of the key the loader holds.</summary>
    public int Holds(string key)
    {
        _records.RemoveAll(r => !r.IsValid);
        return _records.Count(r => r.Key == key);
    }

    /// <summary>Textures owned by released instances, waiting for <see cref="UnloadUnusedTextures"/>.</summary>
    public int PendingTextureCount => _releasedTextures.Count;

    internal void CollectOwnedTextures(GameObject root)
    {
        foreach (var owned in root.GetComponentsInChildren<OwnedTextures>(includeInactive: true))
            foreach (var texture in owned.Textures)
                _releasedTextures.Add(texture);
    }

    /// <summary>
    /// Disposes the textures of released instances that no live object of <paramref name="scene"/> draws or owns,
    /// so the render backends drop their copies at their next sweep. Returns how many were disposed.
    /// </summary>
    public int UnloadUnusedTextures(Scene? scene)
    {
        if (_releasedTextures.Count == 0) return 0;
        var inUse = new HashSet<Texture2D>();
        if (scene is not null)
        {
            foreach (var go in scene.AllObjects())
            {
                foreach (var image in go.GetComponents<Image>())
                    if (image.Sprite is { } sprite) inUse.Add(sprite.Texture);
                foreach (var owned in go.GetComponents<OwnedTextures>())
                    inUse.UnionWith(owned.Textures);
            }
        }
        var disposed = 0;
        foreach (var texture in _releasedTextures)
        {
            if (inUse.Contains(texture) || texture.IsDisposed) continue;
            texture.Dispose();
            disposed++;
        }
        _releasedTextures.RemoveWhere(t => !inUse.Contains(t));
        return disposed;
    }
}
