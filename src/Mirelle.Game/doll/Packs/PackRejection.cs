namespace SimpleDoll.Packs;

/// <summary>Something of a pack that was skipped: the whole pack (no item) or one item, and why.</summary>
public sealed record PackRejection(string Pack, string? Item, string Reason)
{
    public override string ToString() =>
        Item is null ? $"pack \"{Pack}\" skipped: {Reason}" : $"pack \"{Pack}\", item \"{Item}\" skipped: {Reason}";
}
