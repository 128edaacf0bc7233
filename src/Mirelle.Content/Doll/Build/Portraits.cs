/*
 * Dresses a new skeleton per call, frames part of it through FigureCamera and returns PNG bytes.
 * The avatar route draws a fixed bust region into a texture and composes it over a tinted disc;
 * the pose route measures the animated figure and encodes that drawing directly. Both must update
 * the world transforms after dressing and posing, before anything is measured or drawn.
 */
namespace Mirelle.Content.Doll.Build;

using Mirelle.Assets;
using Mirelle.Content.Art;
using Mirelle.Content.Doll.Items;
using Mirelle.Content.Doll.Rig;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering.Skia;
using Mirelle.Engine.Skeleton;
using SkiaSharp;
using ArtCodec = Mirelle.Content.Art.ImageCodec;

/// <summary>Pictures of the whole dressed doll: profile avatars and the pose tab's thumbnails.</summary>
internal static class Portraits
{
    public const int AvatarSize = 256;
    public const int AvatarCount = PicturePaths.AvatarCount;
    private const float UpperBodyShare = 0.62f;

    /// <summary>Head and shoulders, in skeleton space.</summary>
    private static readonly RectF Bust = new(-420, DollSpace.Height - 900, 840, 880);

    private static readonly SKColor[] Backdrops =
    [
        new(0xFF, 0xD6, 0xE4), new(0xD8, 0xEC, 0xFF), new(0xE6, 0xDA, 0xFF), new(0xD6, 0xF6, 0xE6),
        new(0xFF, 0xEC, 0xC8), new(0xFF, 0xDC, 0xD0), new(0xE0, 0xF4, 0xFF), new(0xF6, 0xDC, 0xF6),
    ];

    public static string AvatarPath(int number) => PicturePaths.Avatar(number);

    /// <summary>
    /// Looks and backdrops wrap separately by their own counts, so index 8 takes the first of the
    /// eight tints again. The index must not be negative, because % keeps the sign.
    /// </summary>
    public static byte[] Avatar(SkeletonData data, int index, SkiaRenderer renderer)
    {
        var skeleton = new Skeleton(data);
        DollLook.Apply(skeleton, DefaultLooks.All[index % DefaultLooks.All.Count]);
        skeleton.UpdateWorldTransform();
        var doll = Snapshot.ToTexture(FigureCamera.Draw(skeleton, FigureCamera.Fit(Bust, AvatarSize, AvatarSize, 0), AvatarSize, AvatarSize), AvatarSize, AvatarSize, renderer);
        var tint = Backdrops[index % Backdrops.Length];
        return ArtCodec.RenderPng(AvatarSize, AvatarSize, canvas =>
        {
            const float c = AvatarSize / 2f;
            // Leaves room for the outlines: with c = 128 and r = 122, the 8-wide rim reaches 126
            // and the ink circle ends at 127.5, just inside the picture.
            const float r = c - 6;
            using var circle = Mirelle.Content.Doll.Paint.Paintwork.Circle(c, c, r);
            using (var shader = Gradients.Radial(new SKPoint(c, c * 0.7f), r * 1.3f, ColorMath.Lighten(tint, 0.6f), tint, ColorMath.Darken(tint, 0.08f)))
            using (var fill = Paints.Fill(shader)) canvas.DrawPath(circle, fill);
            canvas.Save();
            canvas.ClipPath(circle, SKClipOperation.Intersect, true);
            Effects.SparkleField(canvas, new SKRect(10, 10, AvatarSize - 10, c), new ArtRandom((ulong)(index + 11)), 8, SKColors.White, 10, 20);
            using (var image = SkiaPixels.ToImage(doll))
            using (var paint = new SKPaint { IsAntialias = true })
                canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), paint);
            // The clip has to end here, or it would cut off the outer half of the rim.
            canvas.Restore();
            using var rim = Paints.Stroke(SKColors.White, 8f);
            canvas.DrawPath(circle, rim);
            using var ink = Paints.Stroke(ColorMath.Darken(tint, 0.35f), 3f);
            canvas.DrawCircle(c, c, r + 4, ink);
        });
    }

    /// <summary>The doll in a look at the height of a pose, full length on a transparent square.</summary>
    public static byte[]? Pose(SkeletonData data, string animation, float time, string look, SkiaRenderer renderer)
    {
        if (data.FindAnimation(animation) is not { } anim) return null;
        var skeleton = new Skeleton(data);
        DollLook.Apply(skeleton, look);
        skeleton.SetBonesToSetupPose();
        anim.Apply(skeleton, time, loop: false);
        skeleton.UpdateWorldTransform();
        if (skeleton.GetBounds() is not { } bounds) return null;
        // Head to thighs: the arms and the face carry the pose, the legs only make it small.
        var upper = new RectF(bounds.X, bounds.YMax - bounds.Height * UpperBodyShare, bounds.Width, bounds.Height * UpperBodyShare);
        // Skeleton y points up, so a figure from 0 to 1000 is framed from 380 to 1000. The frame
        // crops nothing itself: whatever falls inside the square or its 10-pixel margin still
        // shows.
        return FigureCamera.Png(skeleton, FigureCamera.Fit(Thumbnails.Square(upper), Thumbnails.Size, Thumbnails.Size, 10), Thumbnails.Size, Thumbnails.Size, renderer);
    }
}
