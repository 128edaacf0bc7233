namespace SimpleDoll;

using System.Numerics;

/// <summary>
/// A smooth open curve through waypoints (uniform Catmull-Rom, the ends extended by mirroring their
/// neighbours), flattened to a polyline so a position can be taken by arc length: equal steps of the
/// parameter are equal distances along the curve.
/// </summary>
public sealed class TravelPath
{
    public const int Subdivisions = 10;

    private readonly Vector2[] _points;
    private readonly float[] _distance;

    public TravelPath(IReadOnlyList<Vector2> waypoints)
    {
        if (waypoints.Count == 0) throw new ArgumentException("a path needs at least one waypoint", nameof(waypoints));
        var segments = waypoints.Count - 1;
        _points = new Vector2[segments * Subdivisions + 1];
        _points[0] = waypoints[0];
        for (var s = 0; s < segments; s++)
        {
            var p1 = waypoints[s];
            var p2 = waypoints[s + 1];
            var p0 = s > 0 ? waypoints[s - 1] : 2 * p1 - p2;
            var p3 = s + 2 < waypoints.Count ? waypoints[s + 2] : 2 * p2 - p1;
            for (var k = 1; k <= Subdivisions; k++)
                _points[s * Subdivisions + k] = CatmullRom(p0, p1, p2, p3, (float)k / Subdivisions);
        }
        _distance = new float[_points.Length];
        for (var i = 1; i < _points.Length; i++) _distance[i] = _distance[i - 1] + Vector2.Distance(_points[i - 1], _points[i]);
    }

    /// <summary>The flattened curve, waypoints at every <see cref="Subdivisions"/>-th point.</summary>
    public IReadOnlyList<Vector2> Points => _points;

    public float Length => _distance[^1];

    public Vector2 Start => _points[0];

    public Vector2 End => _points[^1];

    /// <summary>The point at fraction <paramref name="t"/> (0 to 1) of the length.</summary>
    public Vector2 Evaluate(float t)
    {
        if (_points.Length == 1 || Length <= 0f) return t >= 1f ? End : Start;
        var d = Math.Clamp(t, 0f, 1f) * Length;
        var i = Array.BinarySearch(_distance, d);
        if (i >= 0) return _points[i];
        var hi = Math.Min(~i, _points.Length - 1);
        var lo = hi - 1;
        var span = _distance[hi] - _distance[lo];
        return span <= 0f ? _points[hi] : Vector2.Lerp(_points[lo], _points[hi], (d - _distance[lo]) / span);
    }

    /// <summary>The uniform Catmull-Rom point between <paramref name="p1"/> (t = 0) and <paramref name="p2"/> (t = 1).</summary>
    public static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
