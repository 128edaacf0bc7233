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
        if (_background is { } bg) list.Quad(bg.Texture, DrawList.RectTransform(_backgroundRect), Color.White, bg.Source);
        SkeletonDrawer.Draw(_figure, list, _skeletonToClip, _tint);
    }
}
