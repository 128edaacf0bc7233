/*
 * Builds the catalogue items of the face, one list per category, each from a local table of
 * styles. A row's position decides its number and price through ItemBuilder, so inserting or
 * moving a row renames the items after it, and the default looks refer to those names. Nothing is
 * painted here: each part stores a callback that draws on a canvas when it is invoked later.
 * DollCatalogue joins the lists into the full catalogue.
 */
namespace Mirelle.Content.Doll.Items;

using Mirelle.Content.Doll.Paint;
using Mirelle.Content.Doll.Rig;
using SkiaSharp;

/// <summary>Eyebrows, eyes, blush and mouths.</summary>
internal static class FaceItems
{
    /// <summary>
    /// A 160 by 160 square centred on one brow: it starts 80 left of and 80 above the point and
    /// spans twice that.
    /// </summary>
    private static readonly SKRect BrowArea = SKRect.Create(Joints.EyeX - 80, Joints.BrowY - 80, 160, 160);
    /// <summary>
    /// The same construction for one cheek, with 75 on each side of the centre making a 150 square.
    /// </summary>
    private static readonly SKRect CheekArea = SKRect.Create(Joints.CheekX - 75, Joints.CheekY - 75, 150, 150);

    /// <summary>
    /// The row's colour serves as both swatch and paint, so the two cannot drift apart. Brow_01 is
    /// the default, and by the price ladder Brow_03 costs 100 and Brow_06 costs 300.
    /// </summary>
    public static IReadOnlyList<ItemDef> Eyebrows()
    {
        (BrowShape Shape, SKColor Color)[] brows =
        [
            (BrowShape.Soft, new(0x8A, 0x5C, 0x48)), (BrowShape.Straight, new(0x5C, 0x3E, 0x34)),
            (BrowShape.Arched, new(0xA8, 0x5A, 0x3C)), (BrowShape.Worried, new(0xB0, 0x84, 0x62)),
            (BrowShape.Bold, new(0x3C, 0x2C, 0x30)), (BrowShape.Dots, new(0x7A, 0x52, 0x44)),
            (BrowShape.Thin, new(0xD8, 0xB0, 0x70)), (BrowShape.Wavy, new(0xE0, 0x7A, 0x9C)),
        ];
        var b = new ItemBuilder(Categories.Eyebrows, "Brow");
        for (var i = 0; i < brows.Length; i++)
        {
            // Copied into locals declared inside the loop, so each callback keeps its own values.
            // A callback that read brows[i] would see the final i, 8, and index past the end of
            // the table.
            var (shape, color) = brows[i];
            b.Add(color, [new PartDef(Slots.Eyebrows, c => BrowPainter.Paint(c, shape, color))], isDefault: i == 0, area: BrowArea);
        }
        return b.Items;
    }

    /// <summary>
    /// Each style yields two pictures from one EyeStyle, so the open and closed eyes of an item
    /// match in style.
    /// </summary>
    public static IReadOnlyList<ItemDef> Eyes()
    {
        EyeStyle[] eyes =
        [
            new(new(0x4E, 0x86, 0xE8), new(0xA8, 0xE4, 0xFF)) { LowerLashes = true },
            new(new(0x3C, 0xA8, 0x6E), new(0xB8, 0xF4, 0xB0)) { Shape = EyeShape.Droopy },
            new(new(0x8A, 0x50, 0xD0), new(0xE0, 0xB8, 0xFF)) { Shape = EyeShape.Cat, Wing = true },
            new(new(0xF0, 0x5C, 0x9C), new(0xFF, 0xC8, 0xE0)) { Shape = EyeShape.Wide, Pupil = PupilKind.Sparkle, ExtraSparkle = true },
            new(new(0x8C, 0x58, 0x3C), new(0xE8, 0xB4, 0x78)) { Shape = EyeShape.Gentle },
            new(new(0x9C, 0x84, 0xE0), new(0xE4, 0xD8, 0xFF)) { Shape = EyeShape.Sleepy, LowerLashes = true },
            new(new(0xE8, 0x4C, 0x84), new(0xFF, 0xB0, 0xCC)) { Pupil = PupilKind.Heart, ExtraSparkle = true },
            new(new(0xD8, 0x9C, 0x1C), new(0xFF, 0xEC, 0x88)) { Shape = EyeShape.Cat, Pupil = PupilKind.Slit },
            new(new(0x20, 0xA4, 0xB0), new(0x9C, 0xF4, 0xF0)) { Shape = EyeShape.Wide, Pupil = PupilKind.Star },
            new(new(0xC8, 0x70, 0x2C), new(0xFF, 0xCC, 0x80)) { Shape = EyeShape.Droopy, LowerLashes = true },
            new(new(0xC8, 0x28, 0x3C), new(0xFF, 0x9C, 0x9C)) { Pupil = PupilKind.Ring, Wing = true },
            new(new(0x5C, 0x74, 0x98), new(0xC8, 0xDC, 0xF0)) { Shape = EyeShape.Gentle, Pupil = PupilKind.Sparkle },
            new(new(0x7A, 0x4C, 0xE0), new(0x80, 0xF0, 0xF4)) { Shape = EyeShape.Wide, ExtraSparkle = true, LowerLashes = true },
            new(new(0xA8, 0x20, 0x50), new(0xFF, 0x88, 0xA8)) { Shape = EyeShape.Sleepy, Wing = true },
        ];
        var b = new ItemBuilder(Categories.Eyes, "Eyes");
        for (var i = 0; i < eyes.Length; i++)
        {
            var style = eyes[i];
            b.Add(style.Iris,
            [
                new PartDef(Slots.Eyes, Slots.EyesOpen, c => EyePainter.Open(c, style)),
                new PartDef(Slots.Eyes, Slots.EyesClosed, c => EyePainter.Closed(c, style)),
            ], isDefault: i == 0);
        }
        return b.Items;
    }

    /// <summary>
    /// Works like Eyebrows, but the thumbnail is framed on one cheek. The six rows give Blush_01 to
    /// Blush_06, of which the third and sixth cost coins.
    /// </summary>
    public static IReadOnlyList<ItemDef> Blush()
    {
        (BlushKind Kind, SKColor Color)[] blush =
        [
            (BlushKind.Soft, new(0xFF, 0x90, 0xA8)), (BlushKind.Lines, new(0xFF, 0x7C, 0x94)),
            (BlushKind.Freckles, new(0xC0, 0x78, 0x5C)), (BlushKind.Hearts, new(0xFF, 0x6E, 0x9A)),
            (BlushKind.Stars, new(0xFF, 0xC8, 0x40)), (BlushKind.Rosy, new(0xF4, 0x50, 0x70)),
        ];
        var b = new ItemBuilder(Categories.Blush, "Blush");
        for (var i = 0; i < blush.Length; i++)
        {
            var (kind, color) = blush[i];
            b.Add(color, [new PartDef(Slots.Blush, c => BlushPainter.Paint(c, kind, color))], isDefault: i == 0, area: CheekArea);
        }
        return b.Items;
    }

    public static IReadOnlyList<ItemDef> Mouths()
    {
        MouthKind[] kinds =
        [
            MouthKind.Smile, MouthKind.OpenSmile, MouthKind.Cat, MouthKind.Smirk, MouthKind.Surprised,
            MouthKind.Pout, MouthKind.Tongue, MouthKind.Fang, MouthKind.Lipstick, MouthKind.Grin,
        ];
        // Handed to the painter for every mouth, whatever its kind, while the swatch below uses it
        // for Lipstick alone.
        var lip = new SKColor(0xE8, 0x4C, 0x70);
        var b = new ItemBuilder(Categories.Mouth, "Mouth");
        for (var i = 0; i < kinds.Length; i++)
        {
            var kind = kinds[i];
            // Lipstick is the ninth row, so it becomes Mouth_09 with index 8 and costs 500, the
            // third step of the ladder. The other kinds share one dark swatch.
            b.Add(kind == MouthKind.Lipstick ? lip : new SKColor(0x9A, 0x3A, 0x4E), [new PartDef(Slots.Mouth, c => MouthPainter.Paint(c, kind, lip))], isDefault: i == 0);
        }
        return b.Items;
    }

    /// <summary>
    /// No earring is marked as default, so a doll can go without them.
    /// </summary>
    public static IReadOnlyList<ItemDef> Earrings()
    {
        (EarringKind Kind, AccessoryStyle Style)[] earrings =
        [
            (EarringKind.Pearl, new(Hues.Gold, Hues.White)), (EarringKind.Hoop, new(Hues.Gold, Hues.Gold)),
            (EarringKind.Drop, new(Hues.Silver, new SKColor(0x5C, 0xA8, 0xF0))), (EarringKind.Heart, new(Hues.Gold, Hues.HotPink)),
            (EarringKind.Star, new(Hues.Silver, Hues.Yellow)), (EarringKind.Cherry, new(Hues.Green, Hues.Cherry)),
            (EarringKind.Tassel, new(Hues.Gold, Hues.Teal)), (EarringKind.Moon, new(Hues.Gold, Hues.Lilac)),
        ];
        var b = new ItemBuilder(Categories.Earrings, "Earring");
        foreach (var (kind, style) in earrings)
        {
            // One painter draws both sides, told apart by -1 for the left and 1 for the right. The
            // focus list names the right slot, so the thumbnail frames a single earring.
            b.Add(style.Accent,
            [
                new PartDef(Slots.EarringL, c => EarringPainter.Paint(c, kind, style, -1)),
                new PartDef(Slots.EarringR, c => EarringPainter.Paint(c, kind, style, 1)),
            ], focus: [Slots.EarringR]);
        }
        return b.Items;
    }
}
