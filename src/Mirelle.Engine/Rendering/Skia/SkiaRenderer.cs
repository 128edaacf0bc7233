namespace Mirelle.Engine.Rendering.Skia;

using System.Numerics;
using Mirelle.Engine.Core;
using SkiaSharp;

/// <summary>
/// Draws a <see cref="DrawList"/> offscreen with SkiaSharp: the headless runner's frames, snapshots, tests
/// and screenshots (through <see cref="Snapshot"/>). Canvas pixels are scaled to the target size. Textures are converted once per
/// version and shared by every frame drawn with this renderer.
/// </summary>
public sealed class SkiaRenderer : IDisposable
{
    // Mipmapped linear sampling keeps art that is drawn well below its size smooth instead of shimmering.
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    private static readonly SKRect UnitSquare = new(0, 0, 1, 1);

    // Skia's vertex indices are 16-bit; longer meshes are drawn in chunks of whole triangles.
    private const int MaxChunkVertices = ushort.MaxValue;

    private readonly SkiaTextureCache _textures;
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly List<SKPoint> _meshPositions = new();
    private readonly List<SKPoint> _meshUvs = new();
    private readonly List<SKColor> _meshColors = new();
    private readonly List<ushort> _meshIndices = new();
    private readonly Dictionary<int, ushort> _meshRemap = new();

    public SkiaRenderer() : this(SkiaTextureCache.DefaultBudgetBytes) { }

    /// <summary>A renderer that keeps at most <paramref name="textureBudgetBytes"/> of converted textures between renders.</summary>
    public SkiaRenderer(long textureBudgetBytes) => _textures = new SkiaTextureCache(textureBudgetBytes);

    /// <summary>A renderer that takes its textures' images from <paramref name="share"/>, with other renderers drawing at once.</summary>
    public SkiaRenderer(SkiaImageShare share) => _textures = new SkiaTextureCache(share: share);

    /// <summary>Textures currently held as Skia images by this renderer alone.</summary>
    public int CachedTextureCount => _textures.Count;

    /// <summary>Bytes of pixels held as Skia images.</summary>
    public long CachedTextureBytes => _textures.Bytes;

    /// <summary>Lets go of converted textures, least recently drawn first, until at most <paramref name="keepBytes"/> are held.</summary>
    public void TrimTextures(long keepBytes) => _textures.TrimTo(keepBytes);

    /// <summary>Draws the list into a new premultiplied RGBA bitmap of the given size.</summary>
    internal SKBitmap RenderToBitmap(DrawList list, int width, int height)
    {
        var bitmap = new SKBitmap(SkiaPixels.PremulInfo(width, height));
        using var canvas = new SKCanvas(bitmap);
        Render(list, canvas, width, height);
        return bitmap;
    }

    /// <summary>Draws the list into an existing premultiplied RGBA bitmap, for frames painted one after another.</summary>
    internal void RenderInto(DrawList list, SKBitmap bitmap)
    {
        using var canvas = new SKCanvas(bitmap);
        Render(list, canvas, bitmap.Width, bitmap.Height);
    }

    /// <summary>Clears the canvas with the list's clear colour and draws the list scaled to width × height.</summary>
    private void Render(DrawList list, SKCanvas canvas, int width, int height)
    {
        _textures.Sweep();
        canvas.Clear(SkiaConvert.ToSk(list.ClearColor));
        if (list.Width <= 0 || list.Height <= 0 || width <= 0 || height <= 0) return;

        var baseLevel = canvas.Save();
        canvas.Scale(width / list.Width, height / list.Height);
        var clipDepth = 0;
        foreach (var cmd in list.Commands)
        {
            switch (cmd.Kind)
            {
                case DrawKind.Quad: DrawQuad(canvas, cmd); break;
                case DrawKind.Mesh: DrawMesh(canvas, list, cmd); break;
                case DrawKind.Rect: DrawRect(canvas, cmd); break;
                case DrawKind.Ellipse: DrawEllipse(canvas, cmd); break;
                case DrawKind.PushClip:
                    canvas.Save();
                    canvas.ClipRect(SkiaConvert.ToSk(cmd.Clip), SKClipOperation.Intersect, antialias: true);
                    clipDepth++;
                    break;
                case DrawKind.PopClip:
                    if (clipDepth == 0) break;
                    canvas.Restore();
                    clipDepth--;
                    break;
            }
        }
        canvas.RestoreToCount(baseLevel);
    }

    private void Prepare(Color tint, BlendMode blend)
    {
        _paint.Shader = null;
        _paint.ColorFilter = null;
        _paint.Color = SkiaConvert.ToSk(tint);
        _paint.BlendMode = SkiaConvert.ToSk(blend);
    }

    private void DrawQuad(SKCanvas canvas, in DrawCommand cmd)
    {
        if (cmd.Texture is not { } texture || _textures.Get(texture) is not { } image) return;
        Prepare(Color.White, cmd.Blend);
        // Modulate with a premultiplied tint multiplies every channel, alpha included.
        using var tint = cmd.Tint == Color.White ? null : SKColorFilter.CreateBlendMode(SkiaConvert.ToSk(cmd.Tint), SKBlendMode.Modulate);
        _paint.ColorFilter = tint;
        // Edge smoothing on axis-aligned quads only adds seams where sliced pieces meet.
        _paint.IsAntialias = cmd.Transform.M12 != 0 || cmd.Transform.M21 != 0;
        canvas.Save();
        canvas.Concat(SkiaConvert.ToSk(cmd.Transform));
        canvas.DrawImage(image, SkiaConvert.ToSk(cmd.Source), UnitSquare, Sampling, _paint);
        canvas.Restore();
        _paint.ColorFilter = null;
        _paint.IsAntialias = true;
    }

    private void DrawRect(SKCanvas canvas, in DrawCommand cmd)
    {
        // The radius is in canvas pixels, so the rectangle is drawn in a frame of its own size in pixels,
        // keeping only the rotation, skew and mirroring of the transform.
        if (!UnitFrame.TryCreate(cmd.Transform, out var frame)) return;
        Prepare(cmd.Tint, cmd.Blend);
        canvas.Save();
        canvas.Concat(SkiaConvert.ToSk(frame.Orientation));
        var rect = new SKRect(0, 0, frame.Width, frame.Height);
        var radius = frame.ClampRadius(cmd.Radius);
        if (radius > 0) canvas.DrawRoundRect(rect, radius, radius, _paint);
        else canvas.DrawRect(rect, _paint);
        canvas.Restore();
    }

    private void DrawEllipse(SKCanvas canvas, in DrawCommand cmd)
    {
        Prepare(cmd.Tint, cmd.Blend);
        canvas.Save();
        canvas.Concat(SkiaConvert.ToSk(cmd.Transform));
        canvas.DrawOval(UnitSquare, _paint);
        canvas.Restore();
    }

    private void DrawMesh(SKCanvas canvas, DrawList list, in DrawCommand cmd)
    {
        if (cmd.Texture is not { } texture || _textures.Get(texture) is not { } image) return;
        var end = Math.Min(cmd.IndexStart + cmd.IndexCount, list.Indices.Count);
        var vertexCount = list.Positions.Count;
        if (list.Uvs.Count < vertexCount || list.VertexColors.Count < vertexCount)
        {
            Log.Warning($"mesh of {texture}: vertex streams differ in length; skipped");
            return;
        }

        using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sampling);
        Prepare(Color.White, cmd.Blend);
        _paint.Shader = shader;
        var texSize = new Vector2(texture.Width, texture.Height);
        ResetMesh();
        for (var i = cmd.IndexStart; i + 2 < end; i += 3)
        {
            if (_meshPositions.Count > MaxChunkVertices - 3) FlushMesh(canvas);
            for (var k = 0; k < 3; k++)
            {
                var v = list.Indices[i + k];
                if ((uint)v >= (uint)vertexCount)
                {
                    Log.Warning($"mesh of {texture}: index {v} outside its {vertexCount} vertices; skipped");
                    ResetMesh();
                    _paint.Shader = null;
                    return;
                }
                _meshIndices.Add(Local(list, v, texSize, cmd.Tint));
            }
        }
        FlushMesh(canvas);
        _paint.Shader = null;
    }

    private ushort Local(DrawList list, int vertex, Vector2 texSize, Color tint)
    {
        if (_meshRemap.TryGetValue(vertex, out var local)) return local;
        local = (ushort)_meshPositions.Count;
        _meshRemap.Add(vertex, local);
        var p = list.Positions[vertex];
        var uv = list.Uvs[vertex] * texSize;
        _meshPositions.Add(new SKPoint(p.X, p.Y));
        _meshUvs.Add(new SKPoint(uv.X, uv.Y));
        _meshColors.Add(SkiaConvert.ToSk(list.VertexColors[vertex] * tint));
        return local;
    }

    private void FlushMesh(SKCanvas canvas)
    {
        if (_meshIndices.Count > 0)
        {
            // Modulate: texture × vertex colour (already multiplied by the command's tint).
            canvas.DrawVertices(SKVertexMode.Triangles, _meshPositions.ToArray(), _meshUvs.ToArray(), _meshColors.ToArray(),
                SKBlendMode.Modulate, _meshIndices.ToArray(), _paint);
        }
        ResetMesh();
    }

    private void ResetMesh()
    {
        _meshPositions.Clear();
        _meshUvs.Clear();
        _meshColors.Clear();
        _meshIndices.Clear();
        _meshRemap.Clear();
    }

    public void Dispose()
    {
        _paint.Dispose();
        _textures.Dispose();
    }
}
