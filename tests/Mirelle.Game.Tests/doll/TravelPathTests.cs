/*
 * Checks that a TravelPath runs a smooth curve through its waypoints and can be walked at an even
 * pace. Most tests share the five Curvy waypoints; the others use a straight line, one point or
 * none. Points holds the flattened curve in equal blocks of Subdivisions per span, while Evaluate
 * maps a 0 to 1 fraction to a distance along it.
 */
namespace Mirelle.Game.Tests.doll;

using System.Numerics;
using SimpleDoll;

public class TravelPathTests
{
    private static readonly Vector2[] Curvy = [new(0, 0), new(3, 4), new(-2, 6), new(5, 9), new(5, 12)];

    [Fact]
    public void TheCurvePassesThroughEveryWaypoint()
    {
        var path = new TravelPath(Curvy);

        // Five waypoints make four spans, and the extra one is the end point, so waypoint i sits
        // at index i * Subdivisions.
        Assert.Equal((Curvy.Length - 1) * TravelPath.Subdivisions + 1, path.Points.Count);
        for (var i = 0; i < Curvy.Length; i++)
        {
            var p = path.Points[i * TravelPath.Subdivisions];
            Assert.Equal(Curvy[i].X, p.X, 4);
            Assert.Equal(Curvy[i].Y, p.Y, 4);
        }
        Assert.Equal(Curvy[0], path.Evaluate(0f));
        Assert.Equal(Curvy[^1], path.Evaluate(1f));
    }

    [Fact]
    public void EqualStepsOfTimeAreEqualDistances()
    {
        var path = new TravelPath(Curvy);
        const int steps = 400;
        var step = path.Length / steps;
        var previous = path.Evaluate(0f);
        for (var i = 1; i <= steps; i++)
        {
            var next = path.Evaluate((float)i / steps);
            // A step across a corner of the flattened curve measures its chord, a little under the arc.
            Assert.InRange(Vector2.Distance(previous, next), step * 0.9f, step * 1.001f);
            previous = next;
        }
    }

    [Fact]
    public void ItIsSmoothNotStraightBetweenWaypoints()
    {
        var path = new TravelPath(Curvy);
        // Halfway through the first span the straight line would be at (1.5, 2); the curve must
        // bow away from that point.
        var mid = path.Points[TravelPath.Subdivisions / 2];
        var chordMid = (Curvy[0] + Curvy[1]) / 2;

        Assert.True(Vector2.Distance(mid, chordMid) > 0.05f);
        // The straight legs add up to about 21.0, so a curved route has to be longer.
        Assert.True(path.Length > Enumerable.Range(1, Curvy.Length - 1).Sum(i => Vector2.Distance(Curvy[i - 1], Curvy[i])));
    }

    [Fact]
    public void EvenlySpacedPointsOnALineGiveAStraightEvenMove()
    {
        var path = new TravelPath([new(0, 0), new(1, 0), new(2, 0), new(3, 0)]);

        Assert.Equal(3f, path.Length, 4);
        Assert.Equal(1.5f, path.Evaluate(0.5f).X, 4);
        Assert.Equal(0f, path.Evaluate(0.5f).Y, 4);
    }

    [Fact]
    public void OnePointIsAPathThatStaysPut()
    {
        var path = new TravelPath([new(2, 3)]);

        Assert.Equal(0f, path.Length);
        Assert.Equal(new Vector2(2, 3), path.Evaluate(0.4f));
    }

    [Fact]
    public void NoPointsIsAnError() => Assert.Throws<ArgumentException>(() => new TravelPath([]));
}
