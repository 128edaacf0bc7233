namespace CoreUI;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Scenes;

/// <summary>
/// A coin or heart drawn from plain shapes over the object's rectangle, for when the UI pictures are
/// not on disk: a rim, a face and a glint, so a burst still reads as money or hearts.
/// </summary>
public sealed class RewardIconShape : Component, IDrawable
{
    private const float FaceInset = 0.12f;
    private const float GlintSize = 0.22f;
    private const float HeartWidthPerSide = 1.7071f;
    private const float HeartHeightPerSide = 1.5607f;

    private static readonly Color CoinRim = UiTheme.Current.Effects.CoinRim;
    private static readonly Color CoinFace = UiTheme.Current.Effects.CoinFace;
    private static readonly Color CoinInner = UiTheme.Current.Effects.CoinInner;
    private static readonly Color HeartRim = UiTheme.Current.Effects.HeartRim;
    private static readonly Color HeartFace = UiTheme.Current.Effects.HeartFace;
    private static readonly Color Glint = UiTheme.Current.Effects.Glint;

    public RewardIconKind kind;

    public void Draw(DrawContext context)
    {
        if (GameObject.RectTransform is not { } rt) return;
        var r = rt.Rect;
        if (kind == RewardIconKind.Coin) DrawCoin(context, r);
        else DrawHeart(context, r);
    }

    private static void DrawCoin(DrawContext context, RectF r)
    {
        Ellipse(context, r, CoinRim);
        Ellipse(context, Inset(r, FaceInset), CoinFace);
        Ellipse(context, Inset(r, FaceInset * 2.4f), CoinInner);
        var g = r.Width * GlintSize;
        Ellipse(context, new RectF(r.X + r.Width * 0.24f, r.Y + r.Height * 0.58f, g, g * 0.7f), Glint);
    }

    /// <summary>Two lobes and a square turned by 45°, the rim first and the face over it.</summary>
    private static void DrawHeart(DrawContext context, RectF r)
    {
        HeartLayer(context, r, HeartRim);
        HeartLayer(context, Inset(r, FaceInset), HeartFace);
        var g = r.Width * GlintSize;
        Ellipse(context, new RectF(r.X + r.Width * 0.2f, r.Y + r.Height * 0.6f, g, g * 0.75f), Glint);
    }

    /// <summary>
    /// A square turned by 45° with a round lobe on each upper edge: with side s the heart is 1.71 s wide
    /// and 1.56 s tall, which fixes s from the rectangle's width.
    /// </summary>
    private static void HeartLayer(DrawContext context, RectF r, Color colour)
    {
        var s = Math.Min(r.Width / HeartWidthPerSide, r.Height / HeartHeightPerSide);
        var half = s / MathF.Sqrt(2f) / 2f;
        var centre = new Vector2(r.Center.X, r.Center.Y - (half + s / 2f - 2f * half) / 2f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var lobe = centre + new Vector2(side * half, half);
            Ellipse(context, new RectF(lobe.X - s / 2f, lobe.Y - s / 2f, s, s), colour);
        }
        var square = Matrix3x2.CreateTranslation(-0.5f, -0.5f) * Matrix3x2.CreateScale(s) *
                     Matrix3x2.CreateRotation(MathF.PI / 4f) * Matrix3x2.CreateTranslation(centre);
        context.List.Rect(square * context.Matrix, context.Fade(colour));
    }

    private static void Ellipse(DrawContext context, RectF r, Color colour) =>
        context.List.Ellipse(context.RectToCanvas(r), context.Fade(colour));

    private static RectF Inset(RectF r, float fraction)
    {
        var dx = r.Width * fraction / 2f;
        var dy = r.Height * fraction / 2f;
        return new RectF(r.X + dx, r.Y + dy, r.Width - 2 * dx, r.Height - 2 * dy);
    }
}
