/*
 * Turns a dress style into parts, each pairing a slot name with a drawing callback; nothing is
 * painted until a callback runs. Parts yields the bodice, the skirt and then whatever Sleeves
 * returns for the same bodice.
 */
namespace Mirelle.Content.Doll.Paint;

using Mirelle.Content.Doll.Items;
using Mirelle.Content.Doll.Rig;
using SkiaSharp;

/// <summary>A dress: bodice and sleeves from the top painter, the skirt below, and the waist finish.</summary>
public static class DressPainter
{
    public static IEnumerable<PartDef> Parts(DressStyle style)
    {
        // Works on a copy with its hem fixed at 1000, whatever the style says; the caller's record
        // stays unchanged.
        var bodice = style.Bodice with { HemY = 1000 };
        yield return new PartDef(Slots.DressBody, c =>
        {
            TopPainter.Body(c, bodice);
            // The waist finish comes after the bodice so that it lies on top; the apron below
            // follows the skirt for the same reason.
            SkirtPainter.Waist(c, style.Waist, style.WaistColor);
        });
        yield return new PartDef(Slots.DressSkirt, c =>
        {
            SkirtPainter.Paint(c, style.Skirt, style.HemY, style.SkirtFabric ?? style.Bodice.Fabric, style.LaceHem, style.LaceColor, style.Tulle);
            if (style.Apron) SkirtPainter.Apron(c, style.HemY);
        });
        foreach (var part in Sleeves(bodice, Slots.DressArmL, Slots.DressArmR, Slots.DressForearmL, Slots.DressForearmR)) yield return part;
    }

    /// <summary>The sleeve parts of a top, only for the pieces the sleeve kind has.</summary>
    public static IEnumerable<PartDef> Sleeves(TopStyle style, string armL, string armR, string forearmL, string forearmR)
    {
        // The shape is built just to learn whether this sleeve kind has an upper piece, then
        // disposed. The answer for side -1 decides for both arms.
        if (GarmentShapes.UpperSleeve(style.Sleeves, -1) is { } u)
        {
            u.Dispose();
            yield return new PartDef(armL, c => TopPainter.Sleeve(c, style, -1, upper: true));
            yield return new PartDef(armR, c => TopPainter.Sleeve(c, style, 1, upper: true));
        }
        // Tested separately from the upper piece, so a kind with no lower shape adds no forearm
        // parts.
        if (GarmentShapes.LowerSleeve(style.Sleeves, -1) is { } l)
        {
            l.Dispose();
            yield return new PartDef(forearmL, c => TopPainter.Sleeve(c, style, -1, upper: false));
            yield return new PartDef(forearmR, c => TopPainter.Sleeve(c, style, 1, upper: false));
        }
    }
}
