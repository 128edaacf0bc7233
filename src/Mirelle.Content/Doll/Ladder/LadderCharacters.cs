/*
 * Holds the ladder's cast as one literal table and offers its pieces by category. The rest of the
 * ladder code derives from it: LadderFile writes one leaderboard step per character,
 * CollectionThemes filters by theme id, and LadderItems turns the result of Pieces into priced
 * catalogue items. Building the table calls no painter, because each LadderPiece keeps its parts
 * behind a delegate that runs when Parts is invoked. List order is carried through unsorted, so it
 * decides the order of the leaderboard steps, of the names in a theme and of the items in a
 * category.
 */
namespace Mirelle.Content.Doll.Ladder;

using Mirelle.Content.Doll.Paint;
using SkiaSharp;
using H = Mirelle.Content.Doll.Items.Hues;

/// <summary>
/// The leaderboard ladder, lowest step first. A win pays 100 hearts and a loss 20, so the first step
/// comes after one or two wins and the last after about 150 battles.
/// </summary>
public static class LadderCharacters
{
    /// <summary>
    /// Shortens the fabrics in the table. The pattern may be left out, as in Sienna's coral and
    /// peach dress, which is then Solid although an accent is still passed. There is no parameter
    /// for Sheen, so rows that set it, such as Lucia's dress with 0.7, construct the Fabric
    /// directly with an initialiser. The main colour reaches further than the cloth: LadderPiece
    /// takes Fabric.Main of a dress bodice, shirt or skirt as the piece's own Main, and LadderItems
    /// writes that into ColorData. Changing it here therefore changes the item's colour data along
    /// with its painting.
    /// </summary>
    private static Fabric F(SKColor main, SKColor accent, Pattern p = Pattern.Solid) => new(main, accent, p);

    /// <summary>
    /// Splits a 0xRRGGBB number into its channels by shifting each one down to the lowest eight
    /// bits and letting the byte cast drop whatever lies above. For 0xF06A9A the shift by 16 gives
    /// 0xF0, or 240; the shift by 8 gives 0xF06A, cut to 0x6A, or 106; and the plain cast gives
    /// 0x9A, or 154. The cut relies on C#'s default unchecked conversion. The three-argument
    /// SKColor constructor makes the colour opaque, and a fourth, higher byte in the number would
    /// be dropped, so transparency cannot be passed this way.
    /// </summary>
    private static SKColor C(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>
    /// Ids run from 1 to 20 without gaps, and hearts and coins rise with every row, from 150 and
    /// 300 to 13000 and 3000. The id is built into item names, item keys and CollectionName, so
    /// renumbering Rosalie would rename Dress_C01 and Char_01 and change her items' price. A piece
    /// overwrites the look's entry for its category, so each look names only what the pieces leave
    /// open: Ayo brings a shirt and takes Skirt_07 from the catalogue. Theme ids must lie within 1
    /// to 14 to be listed; themes 8 and 11 have a single character each, Freya and Valentina.
    /// </summary>
    public static IReadOnlyList<LadderCharacter> All { get; } =
    [
        new(1, "Rosalie", 150, 300, 1, [1, 3],
            new("Hair_03", "04_L", "03_R", "Brow_01", "Eyes_07", "Blush_04", "Mouth_02", "Skin_02", Shoes: "Shoes_04", Earrings: "Earring_04"),
            [
                LadderPiece.Dress(new(new TopStyle(F(H.Pink, H.HotPink, Pattern.Hearts)) { Neck = Neckline.Sweetheart, Sleeves = SleeveKind.Puff }, SkirtShape.Tiered, 1420) { Waist = WaistDetail.Bow, WaistColor = H.HotPink, LaceHem = true }),
                LadderPiece.Head(HeadAccKind.Bow, H.HotPink, H.Lemon),
                LadderPiece.Hand(HandAccKind.HeartBalloon, H.Rose, H.White),
            ]) { Light = C(0xFFE0EC), Deep = C(0xF06A9A) },
        new(2, "Marin", 400, 400, 2, [2],
            new("Hair_12", "06_L", "06_R", "Brow_02", "Eyes_03", "Blush_01", "Mouth_09", "Skin_03", Earrings: "Earring_01"),
            [
                LadderPiece.Dress(new(new TopStyle(F(H.Sky, H.White, Pattern.Stripes)) { Neck = Neckline.Halter, Sleeves = SleeveKind.None }, SkirtShape.Flare, 1360) { Waist = WaistDetail.Sash, WaistColor = H.Lemon }),
                LadderPiece.Head(HeadAccKind.SunHat, H.Cream, H.Sky),
                LadderPiece.Shoes(new(ShoeKind.Sandal, H.Sky, H.Lemon) { Sole = H.Beige }),
            ]) { Light = C(0xDDF3FF), Deep = C(0x4AA6E0) },
        new(3, "Keiko", 700, 500, 3, [3],
            new("Hair_05", "03_L", "03_R", "Brow_03", "Eyes_01", "Blush_04", "Mouth_01", "Skin_01", Shoes: "Shoes_10"),
            [
                LadderPiece.Dress(new(new TopStyle(F(H.Mint, H.Rose, Pattern.Flowers)) { Neck = Neckline.Square, Sleeves = SleeveKind.Puff }, SkirtShape.ALine, 1450) { Waist = WaistDetail.Bow, WaistColor = H.Rose }),
                LadderPiece.Head(HeadAccKind.FlowerCrown, H.Rose, H.Lemon),
                LadderPiece.Misc(MiscKind.FairyWings, H.Mint, H.Pink),
            ]) { Light = C(0xE2F8E8), Deep = C(0x52B884) },
        new(4, "Ayo", 1000, 600, 4, [4],
            new("Hair_22", "03_L", "07_R", "Brow_07", "Eyes_10", "Blush_02", "Mouth_03", "Skin_05", Skirt: "Skirt_07", Earrings: "Earring_02"),
            [
                LadderPiece.Shirt(new(F(H.Black, H.HotPink, Pattern.Stars)) { Neck = Neckline.Square, Sleeves = SleeveKind.Straps, Detail = TopDetail.Corset, DetailColor = H.HotPink }),
                LadderPiece.Head(HeadAccKind.Headphones, H.HotPink, H.Charcoal),
                LadderPiece.Shoes(new(ShoeKind.Platform, H.Black, H.HotPink) { Sole = H.HotPink }),
            ]) { Light = C(0xF0E2FF), Deep = C(0x8A4CD8) },
        new(5, "Lucia", 1400, 700, 5, [5, 13],
            new("Hair_16", "08_L", "07_R", "Brow_05", "Eyes_08", "Blush_05", "Mouth_08", "Skin_03", Shoes: "Shoes_08", Earrings: "Earring_03"),
            [
                LadderPiece.Dress(new(new TopStyle(new Fabric(H.Red, H.Gold, Pattern.Stars) { Sheen = 0.7f }) { Neck = Neckline.OffShoulder, Sleeves = SleeveKind.OffShoulder }, SkirtShape.Mermaid, 1830)),
                LadderPiece.Head(HeadAccKind.Tiara, H.Gold, H.Red),
                LadderPiece.Hand(HandAccKind.Fan, H.Red, H.Gold),
            ]) { Light = C(0xFFE4DC), Deep = C(0xD8404A) },
        new(6, "Noor", 1800, 800, 6, [6],
            new("Hair_14", "01_L", "01_R", "Brow_04", "Eyes_05", "Blush_03", "Mouth_01", "Skin_04", Shoes: "Shoes_05", Skirt: "Skirt_04", Earrings: "Earring_01"),
            [
                LadderPiece.Shirt(new(F(H.Cream, H.Camel, Pattern.Knit)) { Neck = Neckline.Turtle, Sleeves = SleeveKind.Long, Cuffs = true }),
                LadderPiece.Head(HeadAccKind.Beret, H.Camel, H.Gold),
                LadderPiece.Glasses(GlassesKind.CatEye, H.Brown, H.Peach),
            ]) { Light = C(0xF8EEDC), Deep = C(0xB07C50) },
        new(7, "Sienna", 2300, 900, 7, [7, 2],
            new("Hair_23", "08_L", "01_R", "Brow_01", "Eyes_12", "Blush_06", "Mouth_09", "Skin_02", Shoes: "Shoes_09", Earrings: "Earring_06"),
            [
                LadderPiece.Dress(new(new TopStyle(F(H.Coral, H.Peach)) { Neck = Neckline.VNeck, Sleeves = SleeveKind.Bell }, SkirtShape.Flare, 1560) { Waist = WaistDetail.Sash, WaistColor = H.Gold, LaceHem = true, LaceColor = H.Peach }),
                LadderPiece.Head(HeadAccKind.FlowerCrown, H.Coral, H.Gold),
                LadderPiece.Misc(MiscKind.HeartChoker, H.Cherry, H.Gold),
            ]) { Light = C(0xFFE6D4), Deep = C(0xF07C5C) },
        new(8, "Freya", 2800, 1000, 8, [8],
            new("Hair_09", "02_L", "02_R", "Brow_06", "Eyes_09", "Blush_02", "Mouth_04", "Skin_02", Pants: "Pants_09"),
            [
                LadderPiece.Shirt(new(F(H.Teal, H.Lemon)) { Neck = Neckline.Turtle, Sleeves = SleeveKind.Short, Detail = TopDetail.Zip, DetailColor = H.Lemon, HemY = 930 }),
                LadderPiece.Shoes(new(ShoeKind.Sneaker, H.Teal, H.Lemon) { Sole = H.White }),
                LadderPiece.Hand(HandAccKind.Watch, H.Lemon, H.Teal),
            ]) { Light = C(0xDCF6F2), Deep = C(0x2CA89A) },
        new(9, "Elowen", 3400, 1100, 9, [9, 14],
            new("Hair_05", "05_L", "05_R", "Brow_03", "Eyes_03", "Blush_01", "Mouth_02", "Skin_01", Shoes: "Shoes_12", Earrings: "Earring_07"),
            [
                LadderPiece.Dress(new(new TopStyle(new Fabric(H.Lavender, H.Silver, Pattern.Stars) { Sheen = 0.5f }) { Neck = Neckline.Sweetheart, Sleeves = SleeveKind.PuffLong }, SkirtShape.Ballgown, 1820) { Tulle = true, Waist = WaistDetail.Sash, WaistColor = H.Silver }),
                LadderPiece.Head(HeadAccKind.Crown, H.Silver, H.Violet),
                LadderPiece.Hand(HandAccKind.StarWand, H.Lilac, H.Lemon),
            ]) { Light = C(0xEAE2FF), Deep = C(0x7C64D0) },
        new(10, "Hana", 4000, 1200, 10, [10],
            new("Hair_18", "01_L", "05_R", "Brow_02", "Eyes_06", "Blush_04", "Mouth_06", "Skin_02", Shoes: "Shoes_13", Pants: "Pants_03"),
            [
                LadderPiece.Shirt(new(F(H.Peach, H.White, Pattern.Knit)) { Neck = Neckline.Crew, Sleeves = SleeveKind.PuffLong, Detail = TopDetail.Heart, DetailColor = H.Rose, Cuffs = true }),
                LadderPiece.Head(HeadAccKind.BunnyEars, H.Cream, H.Peach),
                LadderPiece.Hand(HandAccKind.PlushBunny, H.White, H.Peach),
            ]) { Light = C(0xFFEEDD), Deep = C(0xE89A6C) },
        new(11, "Valentina", 4700, 1300, 7, [11],
            new("Hair_13", "03_L", "08_R", "Brow_05", "Eyes_11", "Blush_05", "Mouth_05", "Skin_01", Shoes: "Shoes_03"),
            [
                LadderPiece.Dress(new(new TopStyle(F(H.Black, H.Violet, Pattern.Stars)) { Neck = Neckline.Square, Sleeves = SleeveKind.Bell, Detail = TopDetail.Lace, DetailColor = H.Violet }, SkirtShape.Tiered, 1580) { Tulle = true, LaceHem = true, LaceColor = H.Violet }),
                LadderPiece.Head(HeadAccKind.WitchHat, H.Charcoal, H.Coral),
                LadderPiece.Misc(MiscKind.BatWings, H.Violet, H.Black),
            ]) { Light = C(0xE8DCF4), Deep = C(0x5C3C8C) },
        new(12, "Amara", 5400, 1400, 3, [12],
            new("Hair_21", "06_L", "03_R", "Brow_01", "Eyes_04", "Blush_01", "Mouth_02", "Skin_06", Shoes: "Shoes_07", Earrings: "Earring_01"),
            [
                LadderPiece.Dress(new(new TopStyle(F(H.White, H.Cream)) { Neck = Neckline.OffShoulder, Sleeves = SleeveKind.OffShoulder, Detail = TopDetail.Lace, DetailColor = H.White }, SkirtShape.Ballgown, 1840) { Tulle = true, LaceHem = true, Waist = WaistDetail.Bow, WaistColor = H.Cream }),
                LadderPiece.Head(HeadAccKind.Tiara, H.Silver, H.Sky),
                LadderPiece.Misc(MiscKind.PearlNecklace, H.White, H.Pink),
            ]) { Light = C(0xF6F2FA), Deep = C(0xB8A8D8) },
        new(13, "Isla", 6200, 1500, 2, [2, 7],
            new("Hair_10", "02_L", "04_R", "Brow_02", "Eyes_02", "Blush_03", "Mouth_07", "Skin_04", Shoes: "Shoes_09", Earrings: "Earring_02"),
            [
                LadderPiece.Shirt(new(F(H.White, H.Coral, Pattern.Flowers)) { Neck = Neckline.Halter, Sleeves = SleeveKind.None, HemY = 960 }),
                LadderPiece.Skirt(new(F(H.Coral, H.White, Pattern.Dots), SkirtShape.Bubble, 1260) { Waist = WaistDetail.Belt, WaistColor = H.Gold }),
                LadderPiece.Head(HeadAccKind.SunHat, H.Beige, H.Coral),
            ]) { Light = C(0xFFE8DE), Deep = C(0xF0806A) },
        new(14, "Mei", 7000, 1600, 1, [1, 4],
            new("Hair_07", "04_L", "04_R", "Brow_06", "Eyes_07", "Blush_06", "Mouth_03", "Skin_02", Shoes: "Shoes_11"),
            [
                LadderPiece.Dress(new(new TopStyle(F(H.Lemon, H.HotPink, Pattern.Dots)) { Neck = Neckline.Scoop, Sleeves = SleeveKind.Cap }, SkirtShape.Bubble, 1320) { Waist = WaistDetail.Bow, WaistColor = H.HotPink }),
                LadderPiece.Head(HeadAccKind.CatEars, H.Lemon, H.HotPink),
                LadderPiece.Glasses(GlassesKind.StarShades, H.HotPink, H.Lemon),
            ]) { Light = C(0xFFF6CC), Deep = C(0xF0A830) },
        new(15, "Clementine", 7800, 1700, 3, [3, 10],
            new("Hair_11", "02_L", "01_R", "Brow_08", "Eyes_01", "Blush_04", "Mouth_01", "Skin_03", Earrings: "Earring_05"),
            [
                LadderPiece.Dress(new(new TopStyle(F(H.Lemon, H.White, Pattern.Gingham)) { Neck = Neckline.Square, Sleeves = SleeveKind.Puff, Detail = TopDetail.Collar, DetailColor = H.White }, SkirtShape.Flare, 1400) { Apron = true, LaceHem = true }),
                LadderPiece.Head(HeadAccKind.Bow, H.Lemon, H.Coral),
                LadderPiece.Shoes(new(ShoeKind.MaryJane, H.Coral, H.Lemon) { Sole = H.Brown }),
            ]) { Light = C(0xFFF4D8), Deep = C(0xE8B040) },
        new(16, "Zara", 8700, 1800, 5, [5, 13],
            new("Hair_24", "03_L", "06_R", "Brow_04", "Eyes_10", "Blush_05", "Mouth_05", "Skin_05", Shoes: "Shoes_08", Earrings: "Earring_03"),
            [
                LadderPiece.Dress(new(new TopStyle(new Fabric(H.Navy, H.Gold, Pattern.Stars) { Sheen = 0.8f }) { Neck = Neckline.Halter, Sleeves = SleeveKind.None }, SkirtShape.Mermaid, 1840)),
                LadderPiece.Head(HeadAccKind.StarClips, H.Gold, H.Sky),
                LadderPiece.Glasses(GlassesKind.Sparkle, H.Gold, H.Navy),
            ]) { Light = C(0xDCE4FA), Deep = C(0x34408C) },
        new(17, "Celeste", 9600, 2000, 9, [9, 14],
            new("Hair_20", "07_L", "05_R", "Brow_03", "Eyes_12", "Blush_01", "Mouth_02", "Skin_02", Shoes: "Shoes_12", Earrings: "Earring_07"),
            [
                LadderPiece.Dress(new(new TopStyle(new Fabric(H.Sky, H.White, Pattern.Stars) { Sheen = 0.4f }) { Neck = Neckline.OffShoulder, Sleeves = SleeveKind.OffShoulder }, SkirtShape.Ballgown, 1840) { Tulle = true, Waist = WaistDetail.Sash, WaistColor = H.White }),
                LadderPiece.Head(HeadAccKind.Crown, H.Silver, H.Sky),
                LadderPiece.Misc(MiscKind.AngelWings, H.White, H.Sky),
            ]) { Light = C(0xE0F0FF), Deep = C(0x5A9CE8) },
        new(18, "Priya", 10600, 2200, 6, [6, 13],
            new("Hair_01", "08_L", "08_R", "Brow_01", "Eyes_09", "Blush_03", "Mouth_08", "Skin_05", Shoes: "Shoes_08", Earrings: "Earring_06"),
            [
                LadderPiece.Dress(new(new TopStyle(new Fabric(H.Teal, H.Gold) { Sheen = 0.7f }) { Neck = Neckline.Halter, Sleeves = SleeveKind.None }, SkirtShape.Pencil, 1760) { Waist = WaistDetail.Belt, WaistColor = H.Gold }),
                LadderPiece.Head(HeadAccKind.Bow, H.Gold, H.Teal),
                LadderPiece.Hand(HandAccKind.HeartBag, H.Gold, H.Teal),
            ]) { Light = C(0xDAF2EE), Deep = C(0x1C8C84) },
        new(19, "Sakura", 11700, 2500, 3, [3, 12, 14],
            new("Hair_19", "04_L", "07_R", "Brow_01", "Eyes_07", "Blush_04", "Mouth_09", "Skin_01", Shoes: "Shoes_10", Earrings: "Earring_04"),
            [
                LadderPiece.Dress(new(new TopStyle(F(H.Pink, H.White, Pattern.Flowers)) { Neck = Neckline.Sweetheart, Sleeves = SleeveKind.Puff }, SkirtShape.Ballgown, 1820) { Tulle = true, LaceHem = true, Waist = WaistDetail.Bow, WaistColor = H.White }),
                LadderPiece.Head(HeadAccKind.FlowerCrown, H.Pink, H.White),
                LadderPiece.Hand(HandAccKind.Fan, H.Pink, H.White),
            ]) { Light = C(0xFFE6F0), Deep = C(0xE87AA8) },
        new(20, "Aurora", 13000, 3000, 9, [9, 13, 14],
            new("Hair_02", "02_L", "05_R", "Brow_03", "Eyes_04", "Blush_06", "Mouth_02", "Skin_02", Shoes: "Shoes_07", Earrings: "Earring_07"),
            [
                LadderPiece.Dress(new(new TopStyle(new Fabric(H.Lilac, H.Gold, Pattern.Stars) { Sheen = 0.6f }) { Neck = Neckline.Sweetheart, Sleeves = SleeveKind.PuffLong, Detail = TopDetail.Lace, DetailColor = H.Gold }, SkirtShape.Ballgown, 1850) { Tulle = true, LaceHem = true, LaceColor = H.Gold, Waist = WaistDetail.Sash, WaistColor = H.Gold }),
                LadderPiece.Head(HeadAccKind.Crown, H.Gold, H.Rose),
                LadderPiece.Misc(MiscKind.FairyWings, H.Lemon, H.Lilac),
            ]) { Light = C(0xF2E6FF), Deep = C(0xA070D8) },
    ];

    /// <summary>The ladder's own items of one category, in step order.</summary>
    public static IReadOnlyList<ItemsOf> Pieces(string category) =>
        All.SelectMany(c => c.Pieces.Where(p => p.Category == category).Select(p => new ItemsOf(c, p))).ToList();

    /// <summary>
    /// Pairs a piece with its owner, because a LadderPiece does not hold the character's id, while
    /// LadderItems needs it for both the item name and the price. For the shirt category, Pieces
    /// yields Ayo, Noor, Freya, Hana and Isla, whose items become Shirt_C04, Shirt_C06, Shirt_C08,
    /// Shirt_C10 and Shirt_C13 at 1900, 2100, 2300, 2500 and 2800. A category in which no character
    /// brings a piece, such as jackets, gives an empty list rather than null.
    /// </summary>
    public readonly record struct ItemsOf(LadderCharacter Character, LadderPiece Piece);
}
