namespace Mirelle.Content.Doll.Ladder;

using Mirelle.Content.Doll.Items;
using Mirelle.Content.Doll.Paint;
using Mirelle.Content.Doll.Rig;
using SkiaSharp;

/// <summary>
/// One catalogue item that only a ladder character brings: its category, the name prefix of that
/// category, the swatch colour and the painted parts.
/// </summary>
public sealed record LadderPiece(string Category, string Prefix, SKColor Main, Func<IEnumerable<PartDef>> Parts)
{
    public IReadOnlyList<string> ThumbnailSlots { get; init; } = [];

    public static LadderPiece Dress(DressStyle d) => new(Categories.Dress, "Dress", d.Bodice.Fabric.Main, () => DressPainter.Parts(d));

    public static LadderPiece Shirt(TopStyle s) => new(Categories.Shirt, "Shirt", s.Fabric.Main, () => ClothingItems.ShirtParts(s));

    public static LadderPiece Skirt(SkirtStyle s) => new(Categories.Skirt, "Skirt", s.Fabric.Main, () => ClothingItems.SkirtParts(s));

    public static LadderPiece Shoes(ShoeStyle s) => new(Categories.Shoes, "Shoes", s.Main, () => ShoePainter.Parts(s));

    public static LadderPiece Head(HeadAccKind kind, SKColor main, SKColor accent) =>
        new(Categories.HeadAccs, "HeadAcc", main, () => HeadAccPainter.Parts(kind, new AccessoryStyle(main, accent)));

    public static LadderPiece Glasses(GlassesKind kind, SKColor main, SKColor accent) =>
        new(Categories.Glasses, "Glasses", main, () => [new PartDef(Slots.Glasses, c => GlassesPainter.Paint(c, kind, new AccessoryStyle(main, accent)))]);

    public static LadderPiece Hand(HandAccKind kind, SKColor main, SKColor accent) =>
        new(Categories.HandAccs, "HandAcc", main, () => HandAccPainter.Parts(kind, new AccessoryStyle(main, accent)))
        {
            ThumbnailSlots = kind == HandAccKind.Bangles ? [Slots.HandAccR] : [],
        };

    public static LadderPiece Misc(MiscKind kind, SKColor main, SKColor accent) =>
        new(Categories.Misc, "Misc", main, () => MiscPainter.Parts(kind, new AccessoryStyle(main, accent)));

    /// <summary>A character brings at most one piece per category, so its id names the item.</summary>
    public string ItemName(int characterId) => $"{Prefix}_C{characterId:00}";
}
