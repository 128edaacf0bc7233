/*
 * Turns a sprite or plain colour into quads or a triangle fan for the context's draw list. Draw
 * picks the path: solid images are handled first and return, then sprites go by Type to
 * DrawSliced, DrawRadial, LinearFill or a plain quad. Rects are y-up while texel rects are y-down,
 * so the helpers that cut a rect flip the vertical axis when they choose texels. The helpers work
 * in local units, and the context's matrix is applied only when geometry is added to the list.
 */
namespace Mirelle.Engine.Ui;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;

/// <summary>
/// Draws a sprite, or a solid (optionally rounded) colour when it has none, over its rect: whole, nine-slice
/// or partly filled. The colour tints the sprite.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>
    /// The start, the end and the four rect corners: the most outline points a pie can need, and
    /// the size of the stack buffer in DrawRadial.
    /// </summary>
    private const int MaxRadialPoints = 6;
    private const float FullTurn = MathF.PI * 2f;

    /// <summary>A white texel for meshes of solid images.</summary>
    private static readonly Texture2D WhitePixel = new(1, 1, [255, 255, 255, 255], "white");

    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;
    public bool FillClockwise { get; set; } = true;
    public bool FillCenter { get; set; } = true;

    public float FillAmount
    {
        get => _fillAmount;
        // NaN and infinity become 0, so the fill code can rely on a finite value from 0 to 1.
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Fits the sprite inside the rect at its own aspect ratio instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Corner radius of a solid image, canvas units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Canvas units per border texel of a sliced sprite.</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>Sizes the rect to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } s && RectTransform is { } rt) rt.Size = new Vector2(s.Width, s.Height);
    }

    protected override void Draw(DrawContext context, RectF rect, Color colour)
    {
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        var list = context.List;
        if (Sprite is not { } sprite)
        {
            // A full fill is the same as no fill, so it takes this path too and keeps its rounded
            // corners. The radius is in canvas units and is scaled to pixels here.
            if (Type != ImageType.Filled || FillAmount >= 1f)
                list.Rect(context.RectToCanvas(rect), colour, Math.Max(0f, CornerRadius) * PixelScale(context));
            else if (FillMethod == FillMethod.Radial360)
                DrawRadial(context, rect, WhitePixel, new RectF(0, 0, 1, 1), colour);
            else if (FillAmount > 0f)
                list.Rect(context.RectToCanvas(LinearFill(rect, rect, out _)), colour);
            return;
        }

        // Sliced images keep the full rect, because their borders already hold their shape while
        // the middle stretches.
        if (PreserveAspect && Type != ImageType.Sliced) rect = FitAspect(rect, sprite.Aspect);
        switch (Type)
        {
            // A sliced sprite without a border, like a filled one at full amount, falls through to
            // the plain quad in the default case.
            case ImageType.Sliced when sprite.HasBorder:
                DrawSliced(context, rect, sprite, colour);
                break;
            case ImageType.Filled when FillAmount < 1f:
                if (FillAmount <= 0f) break;
                if (FillMethod == FillMethod.Radial360)
                {
                    DrawRadial(context, rect, sprite.Texture, sprite.Source, colour);
                }
                else
                {
                    var dest = LinearFill(rect, sprite.Source, out var source);
                    list.Quad(sprite.Texture, context.RectToCanvas(dest), colour, source);
                }
                break;
            default:
                list.Quad(sprite.Texture, context.RectToCanvas(rect), colour, sprite.Source);
                break;
        }
    }

    private static RectF FitAspect(RectF rect, float aspect)
    {
        if (aspect <= 0f) return rect;
        // Tries the full width first and falls back to the full height if that is too tall. A 200
        // by 100 rect with aspect 1 gives h = 200, which exceeds 100, so the result is 100 by 100,
        // centred.
        var w = rect.Width;
        var h = w / aspect;
        if (h > rect.Height) { h = rect.Height; w = h * aspect; }
        var c = rect.Center;
        return new RectF(c.X - w / 2f, c.Y - h / 2f, w, h);
    }

    /// <summary>The shown part of a linear fill; <paramref name="source"/> gets the matching texels (y-down).</summary>
    private RectF LinearFill(RectF rect, RectF texels, out RectF source)
    {
        // Rect and texels are cut by the same fraction from the same side, so the sprite is
        // uncovered rather than squeezed. At 0.25 a 200 wide rect shows 50 units and a 64 texel
        // source gives 16.
        var a = FillAmount;
        if (FillMethod == FillMethod.Vertical)
        {
            var h = rect.Height * a;
            var sh = texels.Height * a;
            if (FillOrigin == FillOrigin.Top)
            {
                // The top of the sprite is the low Y in texels but YMax in the rect, hence the
                // opposite ends here and in the bottom case below. Any origin other than Top fills
                // from the bottom.
                source = new RectF(texels.X, texels.Y, texels.Width, sh);
                return new RectF(rect.X, rect.YMax - h, rect.Width, h);
            }
            source = new RectF(texels.X, texels.YMax - sh, texels.Width, sh);
            return new RectF(rect.X, rect.Y, rect.Width, h);
        }
        var w = rect.Width * a;
        var sw = texels.Width * a;
        if (FillOrigin == FillOrigin.Right)
        {
            source = new RectF(texels.XMax - sw, texels.Y, sw, texels.Height);
            return new RectF(rect.XMax - w, rect.Y, w, rect.Height);
        }
        source = new RectF(texels.X, texels.Y, sw, texels.Height);
        return new RectF(rect.X, rect.Y, w, rect.Height);
    }

    private void DrawSliced(DrawContext context, RectF rect, Sprite sprite, Color colour)
    {
        var b = sprite.Border;
        // The scale changes only the drawn size of the borders; the texel cuts below use the
        // unscaled border. Zero or negative scales count as 1.
        var s = BorderScale > 0f ? BorderScale : 1f;
        float left = b.X * s, bottom = b.Y * s, right = b.Z * s, top = b.W * s;
        // Borders wider than the rect shrink together so the corners still meet.
        if (left + right > rect.Width) { var k = rect.Width / (left + right); left *= k; right *= k; }
        if (bottom + top > rect.Height) { var k = rect.Height / (bottom + top); bottom *= k; top *= k; }

        var src = sprite.Source;
        // Four cut positions per axis bound the nine cells: cell (i, j) runs from xs[i] to xs[i +
        // 1] and from ys[j] to ys[j + 1], with j = 0 at the bottom.
        Span<float> xs = [rect.X, rect.X + left, rect.XMax - right, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + bottom, rect.YMax - top, rect.YMax];
        Span<float> us = [src.X, src.X + b.X, src.XMax - b.Z, src.XMax];
        // Texel rows run top-down, so the bottom slice comes from the bottom of the source.
        Span<float> vs = [src.YMax, src.YMax - b.Y, src.Y + b.W, src.Y];
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1 && !FillCenter) continue;
                var dw = xs[i + 1] - xs[i];
                var dh = ys[j + 1] - ys[j];
                var sw = us[i + 1] - us[i];
                // vs falls as j rises, so the height is taken the other way round and the source
                // rect below starts at vs[j + 1].
                var sh = vs[j] - vs[j + 1];
                // Cells can be empty, for example the middle column once the borders have shrunk
                // to fill the whole width.
                if (dw <= 0f || dh <= 0f || sw <= 0f || sh <= 0f) continue;
                context.List.Quad(sprite.Texture, context.RectToCanvas(new RectF(xs[i], ys[j], dw, dh)), colour,
                    new RectF(us[i], vs[j + 1], sw, sh));
            }
        }
    }

    /// <summary>A pie from the rect's centre; the outline follows the rect's edges, turning at its corners.</summary>
    private void DrawRadial(DrawContext context, RectF rect, Texture2D texture, RectF texels, Color colour)
    {
        var centre = rect.Center;
        var hw = rect.Width / 2f;
        var hh = rect.Height / 2f;
        // Angles run counter-clockwise from the right in y-up space, so a clockwise fill steps
        // through them with a negative direction.
        var start = FillOrigin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Top => MathF.PI / 2f,
            FillOrigin.Left => MathF.PI,
            _ => -MathF.PI / 2f,
        };
        var sweep = FullTurn * FillAmount;
        var dir = FillClockwise ? -1f : 1f;

        Span<float> steps = stackalloc float[MaxRadialPoints];
        var n = 0;
        steps[n++] = 0f;
        Span<float> corners = [MathF.Atan2(hh, hw), MathF.Atan2(hh, -hw), MathF.Atan2(-hh, -hw), MathF.Atan2(-hh, hw)];
        foreach (var corner in corners)
        {
            // Turns the corner's angle into the distance travelled from the start, wrapped into
            // one turn. On a square filling clockwise from the top, the top-right corner gives (45
            // - 90) * -1 = 45 degrees and the top-left gives -45, which wraps to 315.
            var d = (corner - start) * dir;
            d = ((d % FullTurn) + FullTurn) % FullTurn;
            // Corners at the very start or end are left out, since those points are added anyway.
            // In the square above an amount of 0.5 keeps 45 and 135 degrees.
            if (d > 0f && d < sweep) steps[n++] = d;
        }
        steps[n++] = sweep;
        // Corners were found in a fixed order, but the fan needs its points in the order of the
        // sweep.
        steps[..n].Sort();

        var list = context.List;
        var indexStart = list.Indices.Count;
        var baseVertex = list.BeginMesh();
        // Vertex 0 is the hub of the fan. Vertices are white because the colour is handed to
        // EndMesh.
        list.AddVertex(Vector2.Transform(centre, context.Matrix), Uv(centre), Color.White);
        for (var i = 0; i < n; i++)
        {
            var angle = start + dir * steps[i];
            var (c, s) = (MathF.Cos(angle), MathF.Sin(angle));
            // The ray leaves the rect at whichever edge it meets first, so the smaller of the two
            // distances counts. A ray almost parallel to an edge pair gets a huge distance instead
            // of a division by zero.
            var tx = MathF.Abs(c) > 1e-6f ? hw / MathF.Abs(c) : float.MaxValue;
            var ty = MathF.Abs(s) > 1e-6f ? hh / MathF.Abs(s) : float.MaxValue;
            var p = centre + new Vector2(c, s) * MathF.Min(tx, ty);
            list.AddVertex(Vector2.Transform(p, context.Matrix), Uv(p), Color.White);
            // Point i is vertex i + 1, so this joins the hub, the previous point and the new one;
            // the first point has no partner yet.
            if (i > 0) list.AddTriangle(baseVertex, 0, i, i + 1);
        }
        list.EndMesh(texture, indexStart, colour);

        Vector2 Uv(Vector2 p)
        {
            var u = (p.X - rect.X) / rect.Width;
            var v = (rect.YMax - p.Y) / rect.Height;
            return new Vector2((texels.X + u * texels.Width) / texture.Width, (texels.Y + v * texels.Height) / texture.Height);
        }
    }
}
