namespace SimpleDoll;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Skeleton;
using Mirelle.Engine.Ui;

/// <summary>
/// Three seconds of the doll dancing in front of a background, as a looping animated PNG. Everything the
/// frames need is copied on the main thread when the clip is prepared (the look, its tints, where the doll
/// stands, the background picture), so writing it can run on a worker while the game goes on.
/// </summary>
public sealed class RunwayClip
{
    public const float Seconds = 3f;
    public const int FramesPerSecond = 30;
    public const int FrameCount = (int)(Seconds * FramesPerSecond);
    public const int MaxWidth = 540, MaxHeight = 960;

    private const int Track = 0;

    private readonly Skeleton _figure;
    private readonly AnimationState _state;
    private readonly Color[] _slotColours;
    private readonly Matrix3x2 _skeletonToClip;
    private readonly Color _tint;
    private readonly Color _backdrop;
    private readonly Sprite? _background;
    private readonly RectF _backgroundRect;
    private readonly DrawList _doll = new(1, 1);
    private Texture2D? _backgroundPicture;
    private readonly Dictionary<(int Texture, int X, int Y, int W, int H, int Halvings), Texture2D> _pieces = new();

    private RunwayClip(Skeleton figure, AnimationState state, Color[] slotColours, Matrix3x2 skeletonToClip, Color tint,
        Color backdrop, Sprite? background, RectF backgroundRect, int width, int height)
    {
        (_figure, _state, _slotColours, _skeletonToClip, _tint) = (figure, state, slotColours, skeletonToClip, tint);
        (_backdrop, _background, _backgroundRect, Width, Height) = (backdrop, background, backgroundRect, width, height);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The clip's size for a canvas: its shape, fitted inside <see cref="MaxWidth"/> x <see cref="MaxHeight"/>.</summary>
    public static (int Width, int Height) SizeFor(float canvasWidth, float canvasHeight)
    {
        var scale = MathF.Min(1f, MathF.Min(MaxWidth / canvasWidth, MaxHeight / canvasHeight));
        return (Math.Clamp((int)MathF.Round(canvasWidth * scale), 1, MaxWidth), Math.Clamp((int)MathF.Round(canvasHeight * scale), 1, MaxHeight));
    }

    /// <summary>
    /// Copies what the clip shows: <paramref name="skeleton"/>'s look and tints, drawn by
    /// <paramref name="skeletonToCanvas"/> over a canvas <paramref name="canvas"/> large, dancing
    /// <paramref name="animation"/>, in front of <paramref name="background"/> laid out at
    /// <paramref name="backgroundRect"/> (canvas pixels). Null (and a log line) when the dance is unknown.
    /// </summary>
    public static RunwayClip? Prepare(Skeleton skeleton, Matrix3x2 skeletonToCanvas, Color tint, string animation, Vector2 canvas,
        Color backdrop, Sprite? background, RectF backgroundRect)
    {
        if (skeleton.Data.FindAnimation(animation) is null)
        {
            Log.Warning($"runway clip: the doll has no animation \"{animation}\"");
            return null;
        }
        var figure = new Skeleton(skeleton.Data);
        // The live look may change while the clip is written: the clip keeps its own copy.
        var look = new Skin("runway clip");
        if (skeleton.Skin is { } skin) look.AddSkin(skin);
        figure.SetSkin(look);
        var colours = skeleton.Slots.Select(s => s.Color).ToArray();
        var state = new AnimationState(skeleton.Data);
        state.SetAnimation(Track, animation, loop: true);
        var (width, height) = SizeFor(canvas.X, canvas.Y);
        var toClip = Matrix3x2.CreateScale(width / canvas.X, height / canvas.Y);
        var clipRect = new RectF(backgroundRect.X * width / canvas.X, backgroundRect.Y * height / canvas.Y,
            backgroundRect.Width * width / canvas.X, backgroundRect.Height * height / canvas.Y);
        return new RunwayClip(figure, state, colours, skeletonToCanvas * toClip, tint, backdrop, background, clipRect, width, height);
    }

    /// <summary>Writes the clip. Call once, from any one thread.</summary>
    public void Write(Stream output, Action<int>? progress = null, CancellationToken cancel = default) =>
        AnimatedPngWriter.Write(output, Width, Height, FrameCount, FramesPerSecond, DrawFrame, progress, cancel);

    private void DrawFrame(int index, DrawList list)
    {
        if (index > 0) _state.Update(1f / FramesPerSecond);
        _figure.SetToSetupPose();
        _state.Apply(_figure);
        // Tints the player chose (skin, hair) live on the slots; an animation's own colour keys win over them.
        var slots = _figure.Slots;
        for (var i = 0; i < slots.Count && i < _slotColours.Length; i++)
            if (slots[i].Color == slots[i].Data.Color) slots[i].Color = _slotColours[i];
        _figure.UpdateWorldTransform();

        list.Rect(DrawList.RectTransform(new RectF(0, 0, Width, Height)), _backdrop);
        if (_background is { } bg)
        {
            // Drawn at its size in the clip: the renderer then leaves out the mipmaps it would rebuild each frame.
            _backgroundPicture ??= Fitted(bg.Texture, bg.Source, (int)MathF.Round(_backgroundRect.Width), (int)MathF.Round(_backgroundRect.Height));
            if (_backgroundPicture is { } fitted) list.Quad(fitted, DrawList.RectTransform(_backgroundRect), Color.White);
            else list.Quad(bg.Texture, DrawList.RectTransform(_backgroundRect), Color.White, bg.Source);
        }
        _doll.Clear();
        _doll.Width = Width;
        _doll.Height = Height;
        SkeletonDrawer.Draw(_figure, _doll, _skeletonToClip, _tint);
        CopyShrunk(_doll, list);
    }

    // The doll's pieces come from large atlas pages drawn far below their size, and the offscreen renderer
    // rebuilds a page's mipmaps on every frame. Each piece is drawn instead from its own copy, halved until
    // it is less than twice the size it shows at: the same look for a fraction of the work.
    private void CopyShrunk(DrawList from, DrawList to)
    {
        var vertexBase = to.Positions.Count;
        to.Positions.AddRange(from.Positions);
        to.Uvs.AddRange(from.Uvs);
        to.VertexColors.AddRange(from.VertexColors);
        foreach (ref readonly var cmd in from.CommandSpan)
        {
            switch (cmd.Kind)
            {
                case DrawKind.Quad when cmd.Texture is { } texture:
                    if (Shrunk(texture, cmd.Source, cmd.Transform) is { } piece) to.Quad(piece, cmd.Transform, cmd.Tint, null, cmd.Blend);
                    else to.Quad(texture, cmd.Transform, cmd.Tint, cmd.Source, cmd.Blend);
                    break;
                case DrawKind.Mesh when cmd.Texture is { } texture:
                    var start = to.Indices.Count;
                    for (var i = cmd.IndexStart; i < cmd.IndexStart + cmd.IndexCount; i++) to.Indices.Add(from.Indices[i] + vertexBase);
                    to.EndMesh(texture, start, cmd.Tint, cmd.Blend);
                    break;
            }
        }
    }

    private Texture2D? Shrunk(Texture2D texture, RectF source, Matrix3x2 transform)
    {
        var shown = MathF.Max(new Vector2(transform.M11, transform.M12).Length() / MathF.Max(1f, source.Width),
            new Vector2(transform.M21, transform.M22).Length() / MathF.Max(1f, source.Height));
        if (!(shown > 0f) || shown >= 0.5f) return null;
        var halvings = Math.Min(8, (int)MathF.Floor(MathF.Log2(1f / shown)));
        var (x, y) = ((int)MathF.Floor(source.X), (int)MathF.Floor(source.Y));
        var (w, h) = ((int)MathF.Ceiling(source.X + source.Width) - x, (int)MathF.Ceiling(source.Y + source.Height) - y);
        if (x < 0 || y < 0 || w <= 0 || h <= 0 || x + w > texture.Width || y + h > texture.Height) return null;
        var key = (texture.Id, x, y, w, h, halvings);
        if (_pieces.TryGetValue(key, out var piece)) return piece;
        piece = Cut(texture, x, y, w, h, Math.Max(1, w >> halvings), Math.Max(1, h >> halvings));
        _pieces.Add(key, piece);
        return piece;
    }

    private static Texture2D? Fitted(Texture2D texture, RectF source, int width, int height)
    {
        var (x, y) = ((int)MathF.Round(source.X), (int)MathF.Round(source.Y));
        var (w, h) = ((int)MathF.Round(source.Width), (int)MathF.Round(source.Height));
        if (width <= 0 || height <= 0 || width > 4 * MaxHeight || height > 4 * MaxHeight) return null;
        if (x < 0 || y < 0 || w <= 0 || h <= 0 || x + w > texture.Width || y + h > texture.Height) return null;
        return Cut(texture, x, y, w, h, width, height);
    }

    // The rectangle x, y, w, h of the texture at width x height.
    private static Texture2D Cut(Texture2D texture, int x, int y, int w, int h, int width, int height)
    {
        var pixels = new byte[w * h * 4];
        for (var row = 0; row < h; row++)
            Array.Copy(texture.Pixels, ((y + row) * texture.Width + x) * 4, pixels, row * w * 4, w * 4);
        var cut = new Texture2D(w, h, pixels, texture.Name + "#clip");
        return w == width && h == height ? cut : ImageCodec.Resize(cut, width, height);
    }
}
