namespace SimpleDoll.Packs;

/// <summary>A pack that loaded, with the items that passed the checks.</summary>
public sealed record ItemPack(string Name, string Version, string Author, string Folder, IReadOnlyList<PackItem> Items);
