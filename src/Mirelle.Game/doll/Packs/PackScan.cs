namespace SimpleDoll.Packs;

/// <summary>Everything the packs folder held: the packs that loaded and everything skipped, in folder order.</summary>
public sealed record PackScan(IReadOnlyList<ItemPack> Packs, IReadOnlyList<PackRejection> Rejections)
{
    public static readonly PackScan Empty = new([], []);

    public IEnumerable<PackItem> Items => Packs.SelectMany(p => p.Items);
}
