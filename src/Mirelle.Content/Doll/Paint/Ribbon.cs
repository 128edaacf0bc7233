namespace Mirelle.Content.Doll.Paint;

using SkiaSharp;

/// <summary>A band of varying width along a smooth centre line: lashes, brows, strands, straps.</summary>
public static class Ribbon
{
    /// <param name="points">The centre line.</param>
    /// <param name="widths">Full width at each point; zero gives a pointed end.</param>
    public static SKPath Build(IReadOnlyList<SKPoint> points, IReadOnlyList<float> widths)
    {
        var n = points.Count;
        var left = new SKPoint[n];
        var right = new SKPoint[n];
        for (var i = 0; i < n; i++)
        {
            var a = points[Math.Max(i - 1, 0)];
            var b = points[Math.Min(i + 1, n - 1)];
            var dx = b.X - a.X;
            var dy = b.Y - a.Y;
            var len = MathF.Max(1e-3f, MathF.Sqrt(dx * dx + dy * dy));
            var nx = -dy / len * widths[i] / 2;
            var ny = dx / len * widths[i] / 2;
            left[i] = new SKPoint(points[i].X + nx, points[i].Y + ny);
            right[i] = new SKPoint(points[i].X - nx, points[i].Y - ny);
        }
        var path = new SKPath();
        Spline.AppendOpen(path, left, moveFirst: true);
        Spline.AppendOpen(path, right.Reverse().ToArray(), moveFirst: false);
        path.Close();
        return path;
    }

    /// <summary>A band that tapers from <paramref name="startWidth"/> to a point.</summary>
    public static SKPath Taper(float startWidth, params SKPoint[] points)
    {
        var widths = new float[points.Length];
        for (var i = 0; i < points.Length; i++)
            widths[i] = startWidth * (1 - i / (float)Math.Max(1, points.Length - 1));
        return Build(points, widths);
    }
}
