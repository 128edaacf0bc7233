/*
 * Builds one square white texture for each particle shape on first request and hands the same
 * instance to later callers, such as ParticleEmitter.Draw. Get rasterises under a lock, and
 * Rasterise averages Coverage over a grid of samples in each pixel to get its alpha. Coverage uses
 * falloff formulas for dots, glows and rings, and the yes-or-no test in Inside for hearts and
 * stars; a sparkle takes the larger of both.
 */
namespace Mirelle.Engine.Particles;

using System.Numerics;
using Mirelle.Engine.Rendering;

/// <summary>
/// White pictures of the drawn particle shapes with soft, anti-aliased edges (coverage in alpha), made
/// once per process and shared: particles tint them.
/// </summary>
public static class ShapeTextures
{
    public const int Size = 64;
    private const int Supersample = 4;
    private const int BytesPerPixel = 4;
    private const int StarPoints = 5;
    private const float StarOuter = 0.95f, StarInner = 0.42f;
    private const float SparkleExponent = 0.5f;
    private const float HeartScale = 1.2f, HeartLift = 0.12f;
    private const float RingRadius = 0.78f, RingWidth = 0.09f;

    private static readonly Lock Gate = new();
    /// <summary>
    /// Indexed by the enum's numeric value but sized by its number of names, so ParticleShape must
    /// stay numbered from 0 without gaps.
    /// </summary>
    private static readonly Texture2D?[] Cache = new Texture2D?[Enum.GetValues<ParticleShape>().Length];
    private static readonly Vector2[] StarOutline = BuildStar();

    public static Texture2D Get(ParticleShape shape)
    {
        // Held while rasterising too, so simultaneous first requests for a shape share one
        // texture.
        lock (Gate)
        {
            return Cache[(int)shape] ??= new Texture2D(Size, Size, Rasterise(shape), "particle-" + shape.ToString().ToLowerInvariant());
        }
    }

    /// <summary>Alpha (0..1) of a shape at a point of its [-1, 1] square, y up.</summary>
    public static float Coverage(ParticleShape shape, Vector2 p) => shape switch
    {
        ParticleShape.Circle => SoftDot(p.Length()),
        ParticleShape.Glow => SoftGlow(p.LengthSquared()),
        ParticleShape.Ring => MathF.Exp(-Sq((p.Length() - RingRadius) / RingWidth)),
        ParticleShape.Sparkle => MathF.Max(Inside(shape, p) ? 1f : 0f, SparkleGlow(p.Length())),
        _ => Inside(shape, p) ? 1f : 0f,
    };

    private static byte[] Rasterise(ParticleShape shape)
    {
        var pixels = new byte[Size * Size * BytesPerPixel];
        var samples = Supersample * Supersample;
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            var sum = 0f;
            for (var sy = 0; sy < Supersample; sy++)
            for (var sx = 0; sx < Supersample; sx++)
            {
                var u = (x + (sx + 0.5f) / Supersample) / Size * 2f - 1f;
                // Row 0 is the top of the picture while v points up, hence the flip: the first
                // sample has v = 1 - 0.125 / 64 * 2, about 0.996.
                var v = 1f - (y + (sy + 0.5f) / Supersample) / Size * 2f;
                sum += Coverage(shape, new Vector2(u, v));
            }
            var i = (y * Size + x) * BytesPerPixel;
            // Colour stays white even where alpha is 0, so blending neighbouring texels brings in
            // no dark fringe.
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            pixels[i + 3] = (byte)Math.Clamp((int)MathF.Round(sum / samples * 255f), 0, 255);
        }
        return pixels;
    }

    private static bool Inside(ParticleShape shape, Vector2 p)
    {
        switch (shape)
        {
            case ParticleShape.Sparkle:
                // The exponent below 1 pinches the sides inward: the arms reach 1 on the axes, but
                // the diagonal only reaches (0.25, 0.25).
                return MathF.Pow(MathF.Abs(p.X), SparkleExponent) + MathF.Pow(MathF.Abs(p.Y), SparkleExponent) <= 1f;
            case ParticleShape.Heart:
                var x = p.X * HeartScale;
                var y = p.Y * HeartScale + HeartLift;
                var a = x * x + y * y - 1f;
                return a * a * a - x * x * y * y * y <= 0f;
            case ParticleShape.Star:
                return InPolygon(StarOutline, p);
            default:
                return p.LengthSquared() <= 1f;
        }
    }

    // A solid core that fades out smoothly, so small dots still read as round.
    private static float SoftDot(float r)
    {
        const float core = 0.45f;
        if (r >= 1f) return 0f;
        if (r <= core) return 1f;
        // Runs from 0 at the core's rim to 1 at the edge; r = 0.725 gives t = 0.5 and alpha 0.25.
        var t = (r - core) / (1f - core);
        return (1f - t) * (1f - t);
    }

    // A gaussian pulled down to nothing at the edge, so the square's border never shows.
    private static float SoftGlow(float r2) => r2 >= 1f ? 0f : MathF.Exp(-r2 / 0.16f) * (1f - r2);

    private static float SparkleGlow(float r) => 0.6f * MathF.Exp(-r * r / 0.05f);

    private static float Sq(float v) => v * v;

    private static Vector2[] BuildStar()
    {
        var points = new Vector2[StarPoints * 2];
        for (var i = 0; i < points.Length; i++)
        {
            // Starts straight up and steps 36 degrees, alternating tips and notches; the first tip
            // lands at (0, 0.9) after the downward shift.
            var angle = MathF.PI / 2f + i * MathF.PI / StarPoints;
            var r = i % 2 == 0 ? StarOuter : StarInner;
            points[i] = new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r - 0.05f);
        }
        return points;
    }

    private static bool InPolygon(Vector2[] poly, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            // Each edge crossed to the right of p flips the result. Horizontal edges fail the
            // first test, so the division never sees a zero height.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
