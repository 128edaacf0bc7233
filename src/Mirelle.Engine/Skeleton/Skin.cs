namespace Mirelle.Engine.Skeleton;

/// <summary>
/// A named set of attachments keyed by slot and attachment name. Skins of the data are read-only;
/// build a combined look in a new skin with <see cref="AddSkin"/>.
/// </summary>
public sealed class Skin
{
    private readonly List<SkinEntry> _entries = new();
    private readonly Dictionary<(int Slot, string Name), int> _index = new();

    public Skin(string name) => Name = name;

    public string Name { get; }

    /// <summary>True for the skins that belong to shared skeleton data.</summary>
    public bool IsReadOnly { get; private set; }

    /// <summary>The attachments in the order they were added.</summary>
    public IReadOnlyList<SkinEntry> Entries => _entries;

    public int Count => _entries.Count;

    /// <summary>Moves on with every change, so a skeleton knows when what it resolved from this skin is stale.</summary>
    public int Version { get; private set; }

    public Attachment? GetAttachment(int slotIndex, string name) =>
        _index.TryGetValue((slotIndex, name), out var i) ? _entries[i].Attachment : null;

    /// <summary>Adds an attachment, replacing one of the same slot and name.</summary>
    public void SetAttachment(int slotIndex, string name, Attachment attachment)
    {
        ThrowIfReadOnly();
        Version++;
        if (_index.TryGetValue((slotIndex, name), out var i)) _entries[i] = new SkinEntry(slotIndex, name, attachment);
        else
        {
            _index[(slotIndex, name)] = _entries.Count;
            _entries.Add(new SkinEntry(slotIndex, name, attachment));
        }
    }

    /// <summary>Adds every attachment of <paramref name="other"/>; its attachments win over ones of the same slot and name.</summary>
    public void AddSkin(Skin other)
    {
        ThrowIfReadOnly();
        foreach (var e in other._entries) SetAttachment(e.SlotIndex, e.Name, e.Attachment);
    }

    /// <summary>Empties the skin so a rebuilt look can reuse it.</summary>
    public void Clear()
    {
        ThrowIfReadOnly();
        Version++;
        _entries.Clear();
        _index.Clear();
    }

    internal void MakeReadOnly() => IsReadOnly = true;

    private void ThrowIfReadOnly()
    {
        if (IsReadOnly) throw new InvalidOperationException($"skin '{Name}' belongs to skeleton data; add it to a new skin instead");
    }

    public override string ToString() => $"{Name} ({Count})";
}
