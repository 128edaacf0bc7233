namespace Mirelle.Content.Doll.Items;

/// <summary>
/// One catalogue item, the single source of its skin, catalogue entry and thumbnail. Tint items
/// (hair and skin colours) and poses carry no parts: they colour or move the doll instead.
/// </summary>
public sealed record ItemDef
{
    public required string Category { get; init; }
    public required string Name { get; init; }
    public int Cost { get; init; }
    public bool IsShow { get; init; } = true;
    public bool IsDefault { get; init; }
    public IReadOnlyList<string> ColorData { get; init; } = [];
    public PosCell PosCell { get; init; }
    public IReadOnlyList<PartDef> Parts { get; init; } = [];

    /// <summary>Slots the thumbnail frames; empty frames every part (one earring reads better than a pair).</summary>
    public IReadOnlyList<string> ThumbnailSlots { get; init; } = [];

    /// <summary>A design-space square the thumbnail shows instead of the whole item (one brow, one cheek).</summary>
    public SkiaSharp.SKRect? ThumbnailArea { get; init; }

    public string SkinName => Category + "/" + Name;
    public string Key => Category + "_" + Name;
    public bool HasSkin => Parts.Count > 0;
}
