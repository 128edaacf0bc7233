namespace Mirelle.Content.Doll.Paint;

using SkiaSharp;

/// <summary>Smooth outlines through hand-placed points (Catmull-Rom turned into cubic Béziers).</summary>
public static class Spline
{
    private const float Tension = 1f / 6f;

    /// <summary>A closed smooth shape through every point.</summary>
    public static SKPath Closed(params SKPoint[] points)
    {
        var path = new SKPath();
        var n = points.Length;
        if (n < 3) return path;
        path.MoveTo(points[0]);
        for (var i = 0; i < n; i++)
        {
            var p0 = points[(i - 1 + n) % n];
            var p1 = points[i];
            var p2 = points[(i + 1) % n];
            var p3 = points[(i + 2) % n];
            Segment(path, p0, p1, p2, p3);
        }
        path.Close();
        return path;
    }

    /// <summary>An open smooth curve through every point, for strokes.</summary>
    public static SKPath Open(params SKPoint[] points)
    {
        var path = new SKPath();
        AppendOpen(path, points, moveFirst: true);
        return path;
    }

    /// <summary>Adds an open curve to <paramref name="path"/>, starting with a line to the first point unless it moves there.</summary>
    public static void AppendOpen(SKPath path, IReadOnlyList<SKPoint> points, bool moveFirst)
    {
        var n = points.Count;
        if (n == 0) return;
        if (moveFirst) path.MoveTo(points[0]); else path.LineTo(points[0]);
        for (var i = 0; i < n - 1; i++)
        {
            var p0 = points[Math.Max(i - 1, 0)];
            var p3 = points[Math.Min(i + 2, n - 1)];
            Segment(path, p0, points[i], points[i + 1], p3);
        }
    }

    /// <summary>The same points mirrored across the centre line (x → -x).</summary>
    public static SKPoint[] Mirror(IEnumerable<SKPoint> points) => points.Select(p => new SKPoint(-p.X, p.Y)).ToArray();

    private static void Segment(SKPath path, SKPoint p0, SKPoint p1, SKPoint p2, SKPoint p3)
    {
        var c1 = new SKPoint(p1.X + (p2.X - p0.X) * Tension, p1.Y + (p2.Y - p0.Y) * Tension);
        var c2 = new SKPoint(p2.X - (p3.X - p1.X) * Tension, p2.Y - (p3.Y - p1.Y) * Tension);
        path.CubicTo(c1, c2, p2);
    }
}
