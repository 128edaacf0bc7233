/*
 * Turns tables of clothing styles into catalogue items, one list per category from dresses to
 * shoes. Each public method fills a local array of styles, opens an ItemBuilder for its category,
 * adds every row as a main colour plus its parts, and returns the builder's Items. The parts come
 * from the painter classes, or for shirts and skirts from two iterators here that pair a slot with
 * a paint action. Nothing is drawn at this point: the actions run when a part is painted.
 * DollCatalogue runs these methods side by side, so arrays and builders stay local and the class
 * holds no state.
 */
namespace Mirelle.Content.Doll.Items;

using Mirelle.Content.Doll.Paint;
using Mirelle.Content.Doll.Rig;
using SkiaSharp;
using H = Hues;

/// <summary>Dresses, shirts, jackets, skirts, trousers and shoes: each varies cut, length and print, not only colour.</summary>
internal static class ClothingItems
{
    /// <summary>
    /// Shortens the common fabric: main colour first, accent second, solid unless a pattern is
    /// given. It has no argument for Sheen, so the shiny rows call the Fabric constructor
    /// themselves, as the red mermaid dress does with 0.6.
    /// </summary>
    private static Fabric F(SKColor main, SKColor accent, Pattern p = Pattern.Solid) => new(main, accent, p);

    /// <summary>
    /// Each dress is a TopStyle bodice plus a skirt shape, so one row describes both halves.
    /// DollCatalogue puts the ladder's own dresses directly after this list, within the same
    /// category.
    /// </summary>
    public static IReadOnlyList<ItemDef> Dresses()
    {
        // Every bodice here states its Neck and Sleeves, so these rows do not lean on TopStyle's
        // defaults for them. SkirtFabric is set just where the skirt differs from the bodice: the
        // white sailor dress has a navy skirt, and the white and yellow striped one a yellow
        // skirt.
        DressStyle[] dresses =
        [
            new(new TopStyle(F(H.Pink, H.White, Pattern.Dots)) { Neck = Neckline.Sweetheart, Sleeves = SleeveKind.Puff }, SkirtShape.Flare, 1380) { Waist = WaistDetail.Bow, WaistColor = H.White, LaceHem = true },
            new(new TopStyle(F(H.Sky, H.White, Pattern.Gingham)) { Neck = Neckline.Square, Sleeves = SleeveKind.Puff }, SkirtShape.ALine, 1400) { Apron = true },
            new(new TopStyle(F(H.Lavender, H.White)) { Neck = Neckline.OffShoulder, Sleeves = SleeveKind.OffShoulder }, SkirtShape.Ballgown, 1800) { Tulle = true, Waist = WaistDetail.Sash, WaistColor = H.Gold },
            new(new TopStyle(F(H.Mint, H.White, Pattern.VStripes)) { Neck = Neckline.Crew, Sleeves = SleeveKind.Short }, SkirtShape.ALine, 1350) { Waist = WaistDetail.Belt, WaistColor = H.Camel },
            new(new TopStyle(new Fabric(H.Red, H.Cherry) { Sheen = 0.6f }) { Neck = Neckline.Halter, Sleeves = SleeveKind.None }, SkirtShape.Mermaid, 1820),
            new(new TopStyle(F(H.White, H.Navy)) { Neck = Neckline.Crew, Sleeves = SleeveKind.Short, Detail = TopDetail.Sailor, DetailColor = H.Navy, Cuffs = true }, SkirtShape.Pleated, 1330) { SkirtFabric = F(H.Navy, H.White) },
            new(new TopStyle(F(H.Lemon, H.White, Pattern.Flowers)) { Neck = Neckline.Square, Sleeves = SleeveKind.Straps }, SkirtShape.Tiered, 1560),
            new(new TopStyle(F(H.Black, H.White)) { Neck = Neckline.Square, Sleeves = SleeveKind.PuffLong, Detail = TopDetail.Collar, DetailColor = H.White, Cuffs = true }, SkirtShape.Flare, 1380) { Apron = true, LaceHem = true },
            new(new TopStyle(F(H.Peach, H.Coral)) { Neck = Neckline.VNeck, Sleeves = SleeveKind.Bell }, SkirtShape.Bubble, 1300) { Waist = WaistDetail.Bow, WaistColor = H.Coral },
            new(new TopStyle(F(H.White, H.Pink)) { Neck = Neckline.Sweetheart, Sleeves = SleeveKind.None, Detail = TopDetail.Lace, DetailColor = H.White }, SkirtShape.Tutu, 1250) { Tulle = true, LaceHem = true, LaceColor = H.Pink },
            new(new TopStyle(F(H.Coral, H.White, Pattern.Hearts)) { Neck = Neckline.Scoop, Sleeves = SleeveKind.Cap }, SkirtShape.Flare, 1420) { Waist = WaistDetail.Sash, WaistColor = H.White },
            new(new TopStyle(F(H.Red, H.Navy, Pattern.Plaid)) { Neck = Neckline.Turtle, Sleeves = SleeveKind.Long }, SkirtShape.ALine, 1380) { Waist = WaistDetail.Belt, WaistColor = H.Black },
            new(new TopStyle(new Fabric(H.Teal, H.Mint) { Sheen = 0.7f }) { Neck = Neckline.OffShoulder, Sleeves = SleeveKind.OffShoulder }, SkirtShape.Pencil, 1460),
            new(new TopStyle(F(H.White, H.Yellow, Pattern.Stripes)) { Neck = Neckline.Crew, Sleeves = SleeveKind.Short, Detail = TopDetail.Collar, DetailColor = H.Yellow }, SkirtShape.Pleated, 1420) { SkirtFabric = F(H.Yellow, H.White) },
            new(new TopStyle(new Fabric(H.Pink, H.Gold, Pattern.Stars) { Sheen = 0.5f }) { Neck = Neckline.Halter, Sleeves = SleeveKind.None }, SkirtShape.Ballgown, 1600) { Tulle = true },
            new(new TopStyle(F(H.Lilac, H.White, Pattern.Knit)) { Neck = Neckline.Turtle, Sleeves = SleeveKind.Long }, SkirtShape.Pencil, 1300),
            new(new TopStyle(F(H.Cherry, H.White, Pattern.Dots)) { Neck = Neckline.Sweetheart, Sleeves = SleeveKind.Straps }, SkirtShape.Flare, 1400) { Waist = WaistDetail.Belt, WaistColor = H.Black },
            new(new TopStyle(F(H.Navy, H.Lemon, Pattern.Stars)) { Neck = Neckline.Square, Sleeves = SleeveKind.PuffLong }, SkirtShape.Tiered, 1700) { Tulle = true, Waist = WaistDetail.Bow, WaistColor = H.Lemon },
        ];
        var b = new ItemBuilder(Categories.Dress, "Dress");
        // The bodice's main colour stands for the whole dress, even when SkirtFabric differs: the
        // sailor dress is added with white, not navy. No name or price is passed, so a row's place
        // in the array is all that tells the builder which dress it is.
        foreach (var d in dresses) b.Add(d.Bodice.Fabric.Main, DressPainter.Parts(d));
        return b.Items;
    }

    /// <summary>
    /// Shirts reuse the TopStyle that describes a dress bodice, but ShirtParts places their pieces
    /// in the shirt's own slots.
    /// </summary>
    public static IReadOnlyList<ItemDef> Shirts()
    {
        // Rows set only what departs from TopStyle's defaults, so changing a default there alters
        // the shirts that leave it out: the first row names neither Neck nor Sleeves. HemY is
        // overridden for three tops, at 915, 960 and 980. Keep the intended default shirt in the
        // first row.
        TopStyle[] shirts =
        [
            new(F(H.White, H.Pink)) { Detail = TopDetail.Pocket, DetailColor = H.Pink },
            new(F(H.Pink, H.White, Pattern.Stripes)) { Sleeves = SleeveKind.Long },
            new(F(H.White, H.Sky)) { Sleeves = SleeveKind.Puff, Detail = TopDetail.Collar, DetailColor = H.Sky },
            new(F(H.White, H.Navy)) { Detail = TopDetail.Sailor, DetailColor = H.Navy, Cuffs = true },
            new(F(H.Lavender, H.White, Pattern.Knit)) { Neck = Neckline.Turtle, Sleeves = SleeveKind.Long },
            new(F(H.Mint, H.White)) { Neck = Neckline.Scoop, Sleeves = SleeveKind.Straps, HemY = 915 },
            new(F(H.Coral, H.White)) { Neck = Neckline.OffShoulder, Sleeves = SleeveKind.OffShoulder },
            new(F(H.Red, H.Navy, Pattern.Plaid)) { Sleeves = SleeveKind.Long, Detail = TopDetail.Buttons, DetailColor = H.White, Cuffs = true },
            new(F(H.Lemon, H.White)) { Detail = TopDetail.Star, DetailColor = H.Yellow },
            new(F(H.Peach, H.White)) { Neck = Neckline.Halter, Sleeves = SleeveKind.None, HemY = 960 },
            new(F(H.White, H.Rose, Pattern.Flowers)) { Neck = Neckline.VNeck, Sleeves = SleeveKind.Bell },
            new(F(H.Sky, H.White)) { Sleeves = SleeveKind.Cap, Detail = TopDetail.Ruffle, DetailColor = H.White },
            new(F(H.Black, H.Pink)) { Neck = Neckline.Square, Sleeves = SleeveKind.Straps, Detail = TopDetail.Corset, DetailColor = H.Pink },
            new(F(H.Lilac, H.White, Pattern.Gingham)) { Neck = Neckline.Square, Sleeves = SleeveKind.Puff, Detail = TopDetail.Bow, DetailColor = H.Violet },
            new(F(H.Denim, H.Sky, Pattern.Denim)) { Sleeves = SleeveKind.Long, Detail = TopDetail.Buttons, DetailColor = H.Silver, Cuffs = true },
            new(F(H.Pink, H.HotPink, Pattern.Hearts)) { Neck = Neckline.Scoop, Sleeves = SleeveKind.Cap, Detail = TopDetail.Heart, DetailColor = H.HotPink },
            new(F(H.Cream, H.White)) { Neck = Neckline.Sweetheart, Sleeves = SleeveKind.Straps, Detail = TopDetail.Lace, DetailColor = H.White, HemY = 980 },
            new(F(H.Teal, H.White)) { Neck = Neckline.Turtle, Sleeves = SleeveKind.Long, Detail = TopDetail.Zip, DetailColor = H.White, Cuffs = true },
        ];
        var b = new ItemBuilder(Categories.Shirt, "Shirt");
        // Only row 0, the white shirt with the pink pocket, is flagged as default; inserting a row
        // above it moves the flag to the new one. The style is passed as an argument, so the paint
        // actions capture that style and not the loop counter, which will have moved on by the
        // time they run.
        for (var i = 0; i < shirts.Length; i++) b.Add(shirts[i].Fabric.Main, ShirtParts(shirts[i]), isDefault: i == 0);
        return b.Items;
    }

    /// <summary>
    /// Yields the body first, then whatever sleeve parts DressPainter returns for the style. As an
    /// iterator it does no work until it is enumerated, and a second enumeration creates new
    /// PartDef objects. It is internal, so other code in the assembly can build shirt parts from a
    /// TopStyle of its own.
    /// </summary>
    internal static IEnumerable<PartDef> ShirtParts(TopStyle s)
    {
        yield return new PartDef(Slots.ShirtBody, c => TopPainter.Body(c, s));
        // The sleeve code takes its slots from the caller: upper arms first, then forearms, left
        // before right in each pair. All four are strings, so the compiler will not notice a
        // swapped pair.
        foreach (var p in DressPainter.Sleeves(s, Slots.ShirtArmL, Slots.ShirtArmR, Slots.ShirtForearmL, Slots.ShirtForearmR)) yield return p;
    }

    public static IReadOnlyList<ItemDef> Jackets()
    {
        // Trim is a whole Fabric, made from one colour with Fabric.Plain. The denim, biker and
        // vest rows leave it unset and rely on what JacketStyle supplies.
        JacketStyle[] jackets =
        [
            new(JacketKind.Blazer, F(H.Navy, H.White), 1060) { Trim = Fabric.Plain(H.White) },
            new(JacketKind.Cardigan, F(H.Pink, H.White, Pattern.Knit), 1040) { Trim = Fabric.Plain(H.White) },
            new(JacketKind.Denim, F(H.Denim, H.Sky, Pattern.Denim), 1010),
            new(JacketKind.Hoodie, F(H.Lavender, H.White), 1040) { Trim = Fabric.Plain(H.White) },
            new(JacketKind.Bolero, F(H.Cream, H.White), 880) { Trim = Fabric.Plain(H.Pink) },
            new(JacketKind.Biker, new Fabric(H.Black, H.Charcoal) { Sheen = 0.8f }, 1000),
            new(JacketKind.Trench, F(H.Beige, H.Camel), 1420) { Trim = Fabric.Plain(H.Camel) },
            new(JacketKind.Vest, F(H.Brown, H.Cream, Pattern.Plaid), 1000),
            new(JacketKind.Puffer, F(H.Mint, H.White, Pattern.Quilt), 1050) { Trim = Fabric.Plain(H.White) },
            new(JacketKind.Cape, F(H.Red, H.Gold), 1260) { Trim = Fabric.Plain(H.Gold) },
        ];
        var b = new ItemBuilder(Categories.Jacket, "Jacket");
        // No default is flagged for jackets, nor for dresses or skirts; only shirts, trousers and
        // shoes mark their first row.
        foreach (var j in jackets) b.Add(j.Fabric.Main, JacketPainter.Parts(j));
        return b.Items;
    }

    public static IReadOnlyList<ItemDef> Skirts()
    {
        // Socks belong to the skirt's item, not to one of their own. A row that wants them must
        // set both Socks and SockFabric, since SkirtParts skips them if either is missing.
        SkirtStyle[] skirts =
        [
            new(F(H.Navy, H.White), SkirtShape.Pleated, 1240) { Socks = SockKind.Knee, SockFabric = F(H.White, H.Navy) },
            new(F(H.Pink, H.White, Pattern.Gingham), SkirtShape.ALine, 1330),
            new(F(H.Lilac, H.White), SkirtShape.Tutu, 1220) { Tulle = true, Socks = SockKind.Tights, SockFabric = F(H.White, H.Lilac) },
            new(F(H.Black, H.Charcoal), SkirtShape.Pencil, 1380) { Waist = WaistDetail.Belt, WaistColor = H.Gold },
            new(F(H.Lemon, H.Rose, Pattern.Flowers), SkirtShape.Flare, 1360),
            new(F(H.Peach, H.White), SkirtShape.Tiered, 1560),
            new(F(H.Red, H.Navy, Pattern.Plaid), SkirtShape.Pleated, 1280) { Socks = SockKind.Thigh, SockFabric = F(H.Black, H.Red) },
            new(F(H.Denim, H.Sky, Pattern.Denim), SkirtShape.ALine, 1250),
            new(F(H.Mint, H.White, Pattern.Dots), SkirtShape.Bubble, 1240),
            new(F(H.Lavender, H.White), SkirtShape.Flare, 1780) { Waist = WaistDetail.Sash, WaistColor = H.Violet },
            new(F(H.Coral, H.White, Pattern.Hearts), SkirtShape.ALine, 1300) { Socks = SockKind.Ankle, SockFabric = F(H.White, H.Coral) },
            new(new Fabric(H.Teal, H.Mint) { Sheen = 0.6f }, SkirtShape.Mermaid, 1800),
            new(F(H.Navy, H.Lemon, Pattern.Stars), SkirtShape.Tutu, 1260) { Tulle = true, Socks = SockKind.Knee, SockFabric = F(H.Navy, H.Lemon, Pattern.Stripes) },
            new(F(H.White, H.Pink), SkirtShape.Flare, 1340) { Lace = true, Waist = WaistDetail.Sash, WaistColor = H.Pink },
        ];
        var b = new ItemBuilder(Categories.Skirt, "Skirt");
        foreach (var s in skirts) b.Add(s.Fabric.Main, SkirtParts(s));
        return b.Items;
    }

    /// <summary>
    /// Yields one part for a bare skirt and three for a skirt with socks: the navy pleated row,
    /// with knee socks in white, gives Skirt, SockL and SockR. Each part uses its slot name as its
    /// attachment name, through PartDef's shorter constructor.
    /// </summary>
    internal static IEnumerable<PartDef> SkirtParts(SkirtStyle s)
    {
        yield return new PartDef(Slots.Skirt, c =>
        {
            // Skirt and waist share one canvas and so form a single picture. The waist is painted
            // second so that a belt or sash lies over the skirt's fabric.
            SkirtPainter.Paint(c, s.Shape, s.HemY, s.Fabric, s.Lace, s.LaceColor, s.Tulle);
            SkirtPainter.Waist(c, s.Waist, s.WaistColor);
        });
        // Ends the sequence after the skirt when the kind is None or no fabric is given. Past this
        // line socks is known to be non-null, and the two actions below capture it.
        if (s.Socks == SockKind.None || s.SockFabric is not { } socks) yield break;
        // The last argument goes with the slot, -1 for SockL and 1 for SockR; change them
        // together.
        yield return new PartDef(Slots.SockL, c => SockPainter.Paint(c, s.Socks, socks, -1));
        yield return new PartDef(Slots.SockR, c => SockPainter.Paint(c, s.Socks, socks, 1));
    }

    public static IReadOnlyList<ItemDef> Pants()
    {
        // Three rows share the same denim fabric and differ in fit, length figure and flags, so
        // the main colour does not identify a pair of trousers. Belt and SideStripe take a colour,
        // while Cuffs, Stitching and Overalls are switches.
        PantsStyle[] pants =
        [
            new(F(H.Denim, H.Sky, Pattern.Denim), PantsFit.Straight, 1836) { Stitching = true },
            new(F(H.Blue, H.Sky, Pattern.Denim), PantsFit.Straight, 1180) { Cuffs = true, Stitching = true },
            new(F(H.Pink, H.White), PantsFit.Jogger, 1800),
            new(F(H.Cream, H.Beige), PantsFit.Wide, 1846) { Belt = H.Camel },
            new(F(H.Denim, H.Sky, Pattern.Denim), PantsFit.Flare, 1846) { Stitching = true },
            new(F(H.Black, H.Charcoal), PantsFit.Skinny, 1830) { Belt = H.Charcoal },
            new(F(H.Denim, H.Sky, Pattern.Denim), PantsFit.Straight, 1190) { Overalls = true, Cuffs = true },
            new(F(H.Camel, H.Brown, Pattern.Plaid), PantsFit.Straight, 1600) { Cuffs = true },
            new(F(H.Lavender, H.White), PantsFit.Jogger, 1800) { SideStripe = H.White },
            new(F(H.Yellow, H.White), PantsFit.Straight, 1380) { Belt = H.White },
            new(F(H.Mint, H.White), PantsFit.Wide, 1846) { Overalls = true },
            new(F(H.White, H.Red, Pattern.Stripes), PantsFit.Wide, 1200),
        ];
        var b = new ItemBuilder(Categories.Pants, "Pants");
        // The straight denim pair in row 0 is the default, so new trousers belong below it.
        for (var i = 0; i < pants.Length; i++) b.Add(pants[i].Fabric.Main, PantsPainter.Parts(pants[i]), isDefault: i == 0);
        return b.Items;
    }

    public static IReadOnlyList<ItemDef> Shoes()
    {
        // Shoes are described by plain colours instead of a Fabric, so they have no pattern or
        // sheen here. Rows without a Sole, such as the sneaker, keep the one ShoeStyle provides.
        ShoeStyle[] shoes =
        [
            new(ShoeKind.Sneaker, H.White, H.Pink),
            new(ShoeKind.HighTop, H.Red, H.White),
            new(ShoeKind.MaryJane, H.Black, H.Red),
            new(ShoeKind.MaryJane, H.Pink, H.White) { Sole = H.Rose },
            new(ShoeKind.Loafer, H.Brown, H.Gold) { Sole = H.Charcoal },
            new(ShoeKind.AnkleBoot, H.Camel, H.Cream) { Sole = H.Brown },
            new(ShoeKind.KneeBoot, H.White, H.Pink) { Sole = H.Grey },
            new(ShoeKind.Heel, H.Red, H.Gold) { Sole = H.Cherry },
            new(ShoeKind.Sandal, H.Gold, H.Coral) { Sole = H.Beige },
            new(ShoeKind.Ballet, H.Pink, H.Pink) { Sole = H.Pink },
            new(ShoeKind.RainBoot, H.Yellow, H.Sky) { Sole = H.Gold },
            new(ShoeKind.Platform, H.Lavender, H.White) { Sole = H.White },
            new(ShoeKind.Bunny, H.White, H.Pink) { Sole = H.Pink },
            new(ShoeKind.Cowboy, H.Brown, H.Gold) { Sole = H.Charcoal },
        ];
        var b = new ItemBuilder(Categories.Shoes, "Shoes");
        // Main is read straight from the style, as there is no Fabric to go through. The white
        // sneaker in row 0 is the default; the ladder's shoes are appended later by DollCatalogue
        // and do not shift it.
        for (var i = 0; i < shoes.Length; i++) b.Add(shoes[i].Main, ShoePainter.Parts(shoes[i]), isDefault: i == 0);
        return b.Items;
    }
}
