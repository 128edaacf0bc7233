/*
 * Paints the sock of one leg from a top height down over the foot, then adds a cuff band and, for
 * Knee and Thigh, a bow.
 */
namespace Mirelle.Content.Doll.Paint;

using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>Socks and tights on the legs, under the shoes.</summary>
public static class SockPainter
{
    /// <summary>
    /// The fallback of 1040 is the height of Tights; None has no entry and gets it too.
    /// </summary>
    public static float Top(SockKind kind) => kind switch
    {
        SockKind.Ankle => 1770f,
        SockKind.Knee => 1450f,
        SockKind.Thigh => 1270f,
        _ => 1040f,
    };

    public static void Paint(SKCanvas canvas, SockKind kind, Fabric fabric, int side)
    {
        var top = Top(kind);
        using var sock = GarmentShapes.Between(BodyShapes.Leg(side, 3), top, 2000);
        Cloth.Paint(canvas, sock, fabric, outlined: kind == SockKind.Tights ? new SKRect(-800, 1080, 800, 2000) : null);
        // Tights stop here, so they get neither band nor bow.
        if (kind == SockKind.Tights) return;
        using var band = GarmentShapes.Between(BodyShapes.Leg(side, 5), top - 2, top + 26);
        Cloth.Paint(canvas, band, Fabric.Plain(ColorMath.Lighten(fabric.Main, 0.2f)));
        if (kind is SockKind.Knee or SockKind.Thigh)
            TopPainter.Bow(canvas, new SKPoint(side * 96, top + 12), 18, fabric.Accent);
    }
}
