namespace Mirelle.Content.Doll.Paint;

using Mirelle.Content.Doll.Rig;
using SkiaSharp;

/// <summary>
/// Outlines of the bare figure in design space. Clothes are cut from the same points grown outwards,
/// so they always sit on the body. <c>side</c> is -1 for the viewer's left, +1 for the right.
/// </summary>
public static class BodyShapes
{
    public static SKPath Skull() => Paintwork.Circle(0, Joints.HeadCenterY, Joints.SkullRadius);

    /// <summary>The skull with full chibi cheeks and a small soft chin.</summary>
    public static SKPath Face()
    {
        var left = new[]
        {
            new SKPoint(-272, 380), new SKPoint(-268, 480), new SKPoint(-246, 570), new SKPoint(-190, 640),
            new SKPoint(-100, 688), new SKPoint(-30, 702),
        };
        using var jaw = Symmetric(left);
        return Paintwork.Union(Skull(), jaw);
    }

    public static SKPath Ear(int side)
    {
        var x = side * Joints.EarX;
        return Spline.Closed(
            new SKPoint(x - side * 14, 452), new SKPoint(x + side * 22, 448), new SKPoint(x + side * 38, 490),
            new SKPoint(x + side * 26, 560), new SKPoint(x + side * 2, 590), new SKPoint(x - side * 16, 570));
    }

    /// <summary>Neck, shoulders, chest, waist and hips down to the crotch; the legs tuck under it.</summary>
    public static SKPath Torso(float grow = 0)
    {
        var g = grow;
        var left = new[]
        {
            new SKPoint(-40 - g, 600), new SKPoint(-43 - g, 700), new SKPoint(-62 - g, 738), new SKPoint(-104 - g, 748 - g),
            new SKPoint(-146 - g, 776), new SKPoint(-132 - g, 826), new SKPoint(-106 - g, 862), new SKPoint(-96 - g, 910),
            new SKPoint(-84 - g, Joints.WaistY), new SKPoint(-104 - g, 1020), new SKPoint(-120 - g, 1070),
            new SKPoint(-112 - g, 1112 + g), new SKPoint(-56, 1130 + g),
        };
        return Symmetric(left);
    }

    /// <summary>The body between two heights, grown by <paramref name="grow"/>: the base of tops and bodices.</summary>
    public static SKPath TorsoBand(float top, float bottom, float grow)
    {
        var band = new SKPath();
        band.AddRect(new SKRect(-400, top, 400, bottom));
        using var torso = Torso(grow);
        return torso.Op(band, SKPathOp.Intersect) ?? new SKPath();
    }

    public static SKPath UpperArm(int side, float grow = 0)
    {
        var s = side;
        var g = grow;
        return Spline.Closed(
            new SKPoint(s * (Joints.ShoulderX - 10), 738 - g), new SKPoint(s * (Joints.ShoulderX + 26 + g), 756),
            new SKPoint(s * (Joints.ShoulderX + 36 + g), 800), new SKPoint(s * (Joints.ElbowX + 26 + g), 970),
            new SKPoint(s * (Joints.ElbowX + 8), 1004 + g), new SKPoint(s * (Joints.ElbowX - 22 - g), 990),
            new SKPoint(s * (Joints.ShoulderX - 24 - g), 820), new SKPoint(s * (Joints.ShoulderX - 30 - g), 768));
    }

    public static SKPath Forearm(int side, float grow = 0)
    {
        var s = side;
        var g = grow;
        return Spline.Closed(
            new SKPoint(s * (Joints.ElbowX - 4), 950 - g), new SKPoint(s * (Joints.ElbowX + 24 + g), 968),
            new SKPoint(s * (Joints.WristX + 18 + g), 1150), new SKPoint(s * (Joints.WristX + 4), 1172 + g),
            new SKPoint(s * (Joints.WristX - 16 - g), 1158), new SKPoint(s * (Joints.ElbowX - 24 - g), 980));
    }

    public static SKPath Hand(int side)
    {
        var s = side;
        var x = s * Joints.WristX;
        return Spline.Closed(
            new SKPoint(x - s * 16, 1150), new SKPoint(x + s * 20, 1152), new SKPoint(x + s * 30, 1200),
            new SKPoint(x + s * 24, 1246), new SKPoint(x + s * 6, 1268), new SKPoint(x - s * 14, 1258),
            new SKPoint(x - s * 22, 1226), new SKPoint(x - s * 30, 1204), new SKPoint(x - s * 24, 1178));
    }

    /// <summary>The leg from under the hips to the ankle, with a small bare foot.</summary>
    public static SKPath Leg(int side, float grow = 0)
    {
        var s = side;
        var g = grow;
        var outer = new[]
        {
            new SKPoint(s * (122 + g), 1040), new SKPoint(s * (116 + g), 1200), new SKPoint(s * (100 + g), 1380),
            new SKPoint(s * (92 + g), 1480), new SKPoint(s * (97 + g), 1580), new SKPoint(s * (82 + g), 1740),
            new SKPoint(s * (76 + g), 1830),
        };
        var inner = new[]
        {
            new SKPoint(s * (30 - g), 1830), new SKPoint(s * (34 - g), 1740), new SKPoint(s * (27 - g), 1580),
            new SKPoint(s * (26 - g), 1480), new SKPoint(s * (20 - g), 1400), new SKPoint(s * (6 - g), 1240),
            new SKPoint(s * (-2 - g), 1100),
        };
        var path = new SKPath();
        Spline.AppendOpen(path, outer, moveFirst: true);
        Spline.AppendOpen(path, inner, moveFirst: false);
        path.Close();
        return Paintwork.Union(path, Foot(side, g));
    }

    public static SKPath Foot(int side, float grow = 0)
    {
        var x = side * Joints.AnkleX;
        var o = side;
        var g = grow;
        return Spline.Closed(
            new SKPoint(x + o * (24 + g), 1806), new SKPoint(x + o * (42 + g), 1866), new SKPoint(x + o * 24, 1898 + g),
            new SKPoint(x - o * 20, 1898 + g), new SKPoint(x - o * (32 + g), 1872), new SKPoint(x - o * (24 + g), 1806));
    }

    /// <summary>A shape from the left half's outline points (top to bottom), mirrored for the right half.</summary>
    public static SKPath Symmetric(SKPoint[] leftTopToBottom)
    {
        var right = Spline.Mirror(leftTopToBottom.Reverse());
        var path = new SKPath();
        Spline.AppendOpen(path, leftTopToBottom, moveFirst: true);
        Spline.AppendOpen(path, right, moveFirst: false);
        path.Close();
        return path;
    }
}
