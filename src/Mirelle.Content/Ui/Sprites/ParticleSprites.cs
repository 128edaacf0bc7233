/*
 * Draws small square textures in white or near-white, so that a tint multiplied over them shows
 * through. All hands out the painters with no slice border, as the sprites are not meant to
 * stretch in parts. Each painter derives its geometry from the rectangle's centre and size, and
 * none shares state with another.
 */
namespace Mirelle.Content.Ui.Sprites;

using Mirelle.Assets;
using Mirelle.Content.Art;
using SkiaSharp;

/// <summary>
/// Particle textures for the effects: soft and nearly white so an emitter's colour over life tints them.
/// </summary>
public static class ParticleSprites
{
    /// <summary>
    /// Shapes follow this value because they use fractions of the rectangle, but the blur amounts
    /// 0.8 and 4 are fixed and would look relatively weaker at a larger size.
    /// </summary>
    public const int Size = 64;

    public static IEnumerable<UiSprite> All()
    {
        yield return new UiSprite(SpriteNames.ParticleSparkle, Size, Size, SliceBorder.None, Sparkle);
        yield return new UiSprite(SpriteNames.ParticleHeart, Size, Size, SliceBorder.None, Heart);
        yield return new UiSprite(SpriteNames.ParticleStar, Size, Size, SliceBorder.None, Star);
        yield return new UiSprite(SpriteNames.ParticleGlow, Size, Size, SliceBorder.None, Glow);
        yield return new UiSprite(SpriteNames.ParticleSnow, Size, Size, SliceBorder.None, Snow);
    }

    private static void Sparkle(SKCanvas canvas, SKRect r)
    {
        Gradients.Glow(canvas, new SKPoint(r.MidX, r.MidY), r.Width * 0.3f, SKColors.White.WithAlpha(200));
        using var glint = Shapes.Sparkle(r.MidX, r.MidY, r.Width * 0.92f);
        using var paint = Paints.Soft(SKColors.White, 0.8f);
        canvas.DrawPath(glint, paint);
    }

    private static void Heart(SKCanvas canvas, SKRect r)
    {
        using var heart = Shapes.Heart(r.MidX, r.MidY, r.Width * 0.78f);
        // The same path is painted twice, blurred and then sharp, so the blur remains visible just
        // as a halo around the edge.
        using var halo = Paints.Soft(SKColors.White.WithAlpha(120), 4);
        canvas.DrawPath(heart, halo);
        // The gradient's centre sits 7.68 up and left of the middle at size 64, which puts the
        // highlight off-centre.
        using var shader = Gradients.Radial(new SKPoint(r.MidX - r.Width * 0.12f, r.MidY - r.Height * 0.12f), r.Width * 0.5f, SKColors.White, new SKColor(0xF4, 0xEE, 0xF2));
        using var paint = Paints.Fill(shader);
        canvas.DrawPath(heart, paint);
    }

    private static void Star(SKCanvas canvas, SKRect r)
    {
        // Lowering the centre by 1.92 still leaves room: 33.92 plus the outer radius of 28.16
        // reaches 62.08 of 64.
        using var star = Shapes.Star(r.MidX, r.MidY + r.Height * 0.03f, r.Width * 0.44f, r.Width * 0.2f);
        using var halo = Paints.Soft(SKColors.White.WithAlpha(120), 4);
        canvas.DrawPath(star, halo);
        using var paint = Paints.Fill(SKColors.White);
        canvas.DrawPath(star, paint);
    }

    private static void Glow(SKCanvas canvas, SKRect r) =>
        Gradients.Glow(canvas, new SKPoint(r.MidX, r.MidY), r.Width / 2, SKColors.White);

    private static void Snow(SKCanvas canvas, SKRect r)
    {
        using var arm = Paints.Stroke(SKColors.White, r.Width * 0.06f);
        for (var i = 0; i < 6; i++)
        {
            // Save and Restore make every turn start from the unrotated canvas. Without them the
            // angles would add up to 0, 60, 180, 360 and so on.
            canvas.Save();
            canvas.RotateDegrees(i * 60, r.MidX, r.MidY);
            canvas.DrawLine(r.MidX, r.MidY, r.MidX, r.Top + r.Height * 0.1f, arm);
            // At size 64 the arm runs from y 32 up to 6.4, and both twigs fork from it at y 16,
            // ending at y 10.24.
            canvas.DrawLine(r.MidX, r.Top + r.Height * 0.25f, r.MidX - r.Width * 0.1f, r.Top + r.Height * 0.16f, arm);
            canvas.DrawLine(r.MidX, r.Top + r.Height * 0.25f, r.MidX + r.Width * 0.1f, r.Top + r.Height * 0.16f, arm);
            canvas.Restore();
        }
        Gradients.Glow(canvas, new SKPoint(r.MidX, r.MidY), r.Width * 0.2f, SKColors.White);
    }
}
