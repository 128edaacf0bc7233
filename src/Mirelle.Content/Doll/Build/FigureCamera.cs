namespace Mirelle.Content.Doll.Build;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Rendering.Skia;
using Mirelle.Engine.Skeleton;
using SkiaSharp;

/// <summary>Frames a region of a posed skeleton in a picture and draws it with the engine's skeleton drawer.</summary>
internal static class FigureCamera
{
    /// <summary>Skeleton space (y up) → picture pixels (y down), fitting <paramref name="frame"/> inside the picture less a margin.</summary>
    public static Matrix3x2 Fit(RectF frame, int width, int height, float margin)
    {
        var scale = MathF.Min((width - 2 * margin) / frame.Width, (height - 2 * margin) / frame.Height);
        var c = frame.Center;
        return Matrix3x2.CreateTranslation(-c.X, -c.Y) * Matrix3x2.CreateScale(scale, -scale) *
               Matrix3x2.CreateTranslation(width / 2f, height / 2f);
    }

    public static DrawList Draw(Skeleton skeleton, Matrix3x2 skeletonToPicture, int width, int height, Color? clear = null)
    {
        var list = new DrawList(width, height) { ClearColor = clear ?? Color.Clear };
        SkeletonDrawer.Draw(skeleton, list, skeletonToPicture, Color.White);
        return list;
    }

    /// <summary>The framed figure as a premultiplied picture, straight from the renderer.</summary>
    public static SKImage Image(Skeleton skeleton, Matrix3x2 skeletonToPicture, int width, int height, SkiaRenderer renderer)
    {
        var bitmap = renderer.RenderToBitmap(Draw(skeleton, skeletonToPicture, width, height), width, height);
        bitmap.SetImmutable();
        var image = SKImage.FromBitmap(bitmap);
        bitmap.Dispose();
        return image;
    }

    public static byte[] Png(Skeleton skeleton, Matrix3x2 skeletonToPicture, int width, int height, SkiaRenderer renderer)
    {
        var list = Draw(skeleton, skeletonToPicture, width, height);
        using var bitmap = renderer.RenderToBitmap(list, width, height);
        return Art.ImageCodec.EncodePng(bitmap);
    }
}
