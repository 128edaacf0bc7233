/*
 * Defines the accessory items as tables, one method for each of four categories. Every row pairs a
 * kind, which selects what the painter draws, with a style holding its two colours. The methods
 * pass each row to an ItemBuilder in table order, with the style's main colour and the parts from
 * the matching painter, and return the builder's items. To add an item of an existing kind, add a
 * row; a new kind needs support in its painter too.
 */
namespace Mirelle.Content.Doll.Items;

using Mirelle.Content.Doll.Paint;
using Mirelle.Content.Doll.Rig;
using H = Hues;

/// <summary>Head accessories, glasses, things for the hands and the miscellaneous extras.</summary>
internal static class AccessoryItems
{
    /// <summary>
    /// Each call builds the table and its items anew, so keep the result if the same instances are
    /// needed again.
    /// </summary>
    public static IReadOnlyList<ItemDef> HeadAccs()
    {
        (HeadAccKind Kind, AccessoryStyle Style)[] all =
        [
            (HeadAccKind.Bow, new(H.HotPink, H.White)), (HeadAccKind.CatEars, new(H.Charcoal, H.Pink)),
            (HeadAccKind.Crown, new(H.Gold, H.Rose)), (HeadAccKind.Tiara, new(H.Silver, H.Sky)),
            (HeadAccKind.FlowerCrown, new(H.Pink, H.Lavender)), (HeadAccKind.Beret, new(H.Red, H.Gold)),
            (HeadAccKind.WitchHat, new(H.Violet, H.Lemon)), (HeadAccKind.SunHat, new(H.Cream, H.Coral)),
            (HeadAccKind.BunnyEars, new(H.White, H.Pink)), (HeadAccKind.Headphones, new(H.Mint, H.HotPink)),
            (HeadAccKind.StarClips, new(H.Yellow, H.Sky)), (HeadAccKind.Beanie, new(H.Sky, H.White)),
        ];
        var b = new ItemBuilder(Categories.HeadAccs, "HeadAcc");
        // The painter decides which parts a kind has, so this loop is the same for a bow and for a
        // hat.
        foreach (var (kind, style) in all) b.Add(style.Main, HeadAccPainter.Parts(kind, style));
        return b.Items;
    }

    public static IReadOnlyList<ItemDef> Glasses()
    {
        (GlassesKind Kind, AccessoryStyle Style)[] all =
        [
            (GlassesKind.Round, new(H.Gold, H.Sky)), (GlassesKind.CatEye, new(H.Rose, H.Pink)),
            (GlassesKind.HeartShades, new(H.HotPink, H.Rose)), (GlassesKind.StarShades, new(H.Yellow, H.Violet)),
            (GlassesKind.Square, new(H.Black, H.Sky)), (GlassesKind.Aviator, new(H.Silver, H.Navy)),
            (GlassesKind.HalfRim, new(H.Brown, H.Cream)), (GlassesKind.Sparkle, new(H.Lilac, H.Pink)),
        ];
        var b = new ItemBuilder(Categories.Glasses, "Glasses");
        // Glasses need only one slot, so the part is made here and not by the painter. The
        // callback captures the kind and style of its own pass, so it paints the right pair even
        // when it is run after the loop has ended.
        foreach (var (kind, style) in all) b.Add(style.Main, [new PartDef(Slots.Glasses, c => GlassesPainter.Paint(c, kind, style))]);
        return b.Items;
    }

    public static IReadOnlyList<ItemDef> HandAccs()
    {
        (HandAccKind Kind, AccessoryStyle Style)[] all =
        [
            (HandAccKind.Bangles, new(H.Gold, H.Rose)), (HandAccKind.Watch, new(H.Pink, H.Navy)),
            (HandAccKind.HeartBag, new(H.Rose, H.Gold)), (HandAccKind.StarWand, new(H.Pink, H.Yellow)),
            (HandAccKind.HeartBalloon, new(H.HotPink, H.White)), (HandAccKind.Lollipop, new(H.Sky, H.HotPink)),
            (HandAccKind.PlushBunny, new(H.Cream, H.Pink)), (HandAccKind.Fan, new(H.Lavender, H.White)),
        ];
        var b = new ItemBuilder(Categories.HandAccs, "HandAcc");
        // Bangles alone name a focus slot, HandAccR; the other kinds pass null. The test is on the
        // kind and not on the row's position, so rows can be reordered freely.
        foreach (var (kind, style) in all) b.Add(style.Main, HandAccPainter.Parts(kind, style), focus: kind == HandAccKind.Bangles ? [Slots.HandAccR] : null);
        return b.Items;
    }

    public static IReadOnlyList<ItemDef> Misc()
    {
        (MiscKind Kind, AccessoryStyle Style)[] all =
        [
            (MiscKind.AngelWings, new(H.White, H.Sky)), (MiscKind.FairyWings, new(H.Mint, H.Lavender)),
            (MiscKind.BatWings, new(H.Charcoal, H.Violet)), (MiscKind.CatTail, new(H.Charcoal, H.Pink)),
            (MiscKind.Scarf, new(H.Red, H.White)), (MiscKind.PearlNecklace, new(H.White, H.White)),
            (MiscKind.HeartChoker, new(H.Black, H.Rose)), (MiscKind.Backpack, new(H.Coral, H.White)),
        ];
        // The category constant must match the method, because the catalogue and the thumbnails
        // select items by category.
        var b = new ItemBuilder(Categories.Misc, "Misc");
        // Wings, tails, neckwear and bags share one loop, as MiscPainter.Parts returns whatever
        // parts the kind needs.
        foreach (var (kind, style) in all) b.Add(style.Main, MiscPainter.Parts(kind, style));
        return b.Items;
    }
}
