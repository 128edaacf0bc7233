namespace CoreUI;

using System.Diagnostics.CodeAnalysis;
using Mirelle.Engine.Ui;

/// <summary>
/// Decoded pictures by key within a budget of pixel bytes; past it the least recently used go first.
/// A pinned picture (the one on screen) is never evicted, and the newest entry always stays, so one
/// picture larger than the whole budget still caches. Evicted pictures are handed to the owner to free.
/// </summary>
public sealed class PictureCache
{
    private readonly record struct Entry(string Key, Sprite Sprite, long Bytes);

    private readonly Dictionary<string, LinkedListNode<Entry>> _byKey = new(StringComparer.Ordinal);
    private readonly LinkedList<Entry> _byUse = new();
    private readonly Func<Sprite, bool> _pinned;
    private readonly Action<Sprite> _evicted;

    public PictureCache(long budgetBytes, Func<Sprite, bool>? pinned = null, Action<Sprite>? evicted = null)
    {
        if (budgetBytes <= 0) throw new ArgumentOutOfRangeException(nameof(budgetBytes), "the budget must be positive");
        BudgetBytes = budgetBytes;
        _pinned = pinned ?? (_ => false);
        _evicted = evicted ?? (_ => { });
    }

    public long BudgetBytes { get; }
    public long Bytes { get; private set; }
    public int Count => _byKey.Count;

    public bool ContainsKey(string key) => _byKey.ContainsKey(key);

    /// <summary>The cached picture, which becomes the most recently used.</summary>
    public bool TryGetValue(string key, [MaybeNullWhen(false)] out Sprite sprite)
    {
        if (!_byKey.TryGetValue(key, out var node))
        {
            sprite = null;
            return false;
        }
        _byUse.Remove(node);
        _byUse.AddFirst(node);
        sprite = node.Value.Sprite;
        return true;
    }

    /// <summary>Reading marks the picture used; writing stores it as the most recently used.</summary>
    public Sprite this[string key]
    {
        get => TryGetValue(key, out var sprite) ? sprite : throw new KeyNotFoundException($"no picture cached under \"{key}\"");
        set => Store(key, value, newest: true);
    }

    /// <summary>
    /// Stores a picture nobody asked for yet as the least recently used: preloading fills the budget's
    /// spare room but never pushes out a picture that was shown.
    /// </summary>
    public void Preload(string key, Sprite sprite) => Store(key, sprite, newest: false);

    private void Store(string key, Sprite sprite, bool newest)
    {
        if (_byKey.TryGetValue(key, out var old))
        {
            Remove(old);
            if (!ReferenceEquals(old.Value.Sprite, sprite)) _evicted(old.Value.Sprite);
        }
        var node = new LinkedListNode<Entry>(new Entry(key, sprite, (long)sprite.Texture.Width * sprite.Texture.Height * 4));
        if (newest) _byUse.AddFirst(node);
        else _byUse.AddLast(node);
        _byKey[key] = node;
        Bytes += node.Value.Bytes;
        Trim(keep: newest ? node : null);
    }

    private void Trim(LinkedListNode<Entry>? keep)
    {
        var candidate = _byUse.Last;
        while (Bytes > BudgetBytes && candidate is not null)
        {
            var previous = candidate.Previous;
            if (candidate != keep && !_pinned(candidate.Value.Sprite))
            {
                Remove(candidate);
                _evicted(candidate.Value.Sprite);
            }
            candidate = previous;
        }
    }

    private void Remove(LinkedListNode<Entry> node)
    {
        _byUse.Remove(node);
        _byKey.Remove(node.Value.Key);
        Bytes -= node.Value.Bytes;
    }
}
