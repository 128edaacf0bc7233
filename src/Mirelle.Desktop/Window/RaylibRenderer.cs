namespace Mirelle.Desktop.Window;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Rendering.Skia;
using Raylib_cs;
using BlendMode = Mirelle.Engine.Rendering.BlendMode;
using Color = Mirelle.Engine.Core.Color;
using EngineTexture = Mirelle.Engine.Rendering.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

/// <summary>
/// Draws a <see cref="DrawList"/> into the window with rlgl: textured quads under any affine transform,
/// meshes with per-vertex colour × tint, rounded rectangles and ellipses as triangle fans with a one-pixel
/// soft rim (their anti-aliasing, the window has no multisampling), clips as scissor rectangles (nested
/// clips intersect) and the three blend modes. Everything runs premultiplied, so it matches the offscreen
/// Skia backend. Canvas pixels are scaled to window pixels. Primitives that overlap nothing in between move
/// up to join a batch of the same texture (<see cref="DrawOrder"/>), and ones an opaque primitive drawn later hides
/// wholly are skipped (<see cref="Occlusion"/>), and a full-window dimmer scales the colours under it instead of
/// blending over the window (<see cref="DimmerFold"/>), so the picture is the list's.
/// </summary>
public sealed class RaylibRenderer : IDisposable
{
    private const int MinEllipseSegments = 16;
    private const int MaxEllipseSegments = 128;
    private const float EllipseSegmentLength = 4f;
    private const int MaxCornerSegments = 16;
    private const float CornerSegmentLength = 3f;

    // Half the width of a shape's soft rim, in window pixels: coverage falls from full to none across one pixel.
    private const float RimHalfWidth = 0.5f;

    // Corners sharper than this keep a bounded rim instead of a long spike.
    private const float MinMiterCosine = 0.25f;

    private const float MinEdgeLength = 1e-3f;

    // Batch keys: texture id, the shapes' mode bit and the blend mode.
    private const ulong ShapeMode = 1UL << 32;
    private const int BlendShift = 40;

    // Window pixels round a primitive that its edges may still touch (shape rims, rounding).
    private const float BoxMargin = 1.5f;


    private readonly RaylibTextureCache _textures = new();
    private readonly DrawOrder _order = new();
    private ulong[] _keys = new ulong[256];
    private Vector4[] _boxes = new Vector4[256];
    private int[] _sequence = new int[256];
    private bool[] _clipped = new bool[256];
    private bool[] _opaque = new bool[256];
    private bool[] _hidden = new bool[256];
    private float[] _shade = new float[256];
    private readonly Occlusion _occlusion = new();
    private readonly DimmerFold _dimmers = new();
    private readonly List<(int X, int Y, int W, int H)> _clips = new();
    private readonly List<Vector2> _outline = new();
    private readonly List<Vector2> _points = new();
    private readonly List<Vector2> _inner = new();
    private readonly List<Vector2> _outer = new();
    private BlendMode? _blend;
    private (int X, int Y, int W, int H)? _appliedClip;
    private Vector2 _scale;
    private Vector2 _canvas;
    private int _command;
    private int _coveredCount;
    private RectF _covered;
    private RenderStats _stats;
    private uint _lastTexture;

    // What the colour of the command being drawn is scaled by, for the dimmers drawn after it (see DimmerFold).
    private float _colorScale = 1f;
    private DrawMode? _openMode;
    private uint _openTexture;

    public int CachedTextureCount => _textures.Count;

    /// <summary>Bytes of texels the window holds on the GPU.</summary>
    public long GpuBytes => _textures.GpuBytes;

    /// <summary>The GPU copies of the textures, for uploads made ahead of their first draw.</summary>
    public RaylibTextureCache Textures => _textures;

    /// <summary>The figures of the last <see cref="Render"/>.</summary>
    public RenderStats Stats => _stats;

    /// <summary>Clears and draws the list over the whole window of width × height pixels (call between Begin/EndDrawing).</summary>
    public void Render(DrawList list, int width, int height)
    {
        _textures.Sweep();
        if (list.Width <= 0 || list.Height <= 0)
        {
            Raylib.ClearBackground(ToRaylib(list.ClearColor.WithAlpha(1)));
            return;
        }
        _scale = new Vector2(width / list.Width, height / list.Height);
        _canvas = new Vector2(list.Width, list.Height);
        _blend = null;
        _clips.Clear();
        _appliedClip = null;
        _stats = default;
        _lastTexture = 0;
        _openMode = null;
        // Mirrored transforms flip the winding; nothing here may be culled.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();

        _coveredCount = list.CoveredCount;
        _covered = list.CoveredRect;
        var commands = list.CommandSpan;
        var (uploads, regions) = (_textures.WholeUploads, _textures.RegionUpdates);
        Plan(commands);
        // A frame whose every pixel an opaque primitive paints needs no clearing first.
        if (!_occlusion.CoversWindow)
        {
            var clear = list.ClearColor;
            var under = _dimmers.Under;
            Raylib.ClearBackground(ToRaylib(new Color(clear.R * under, clear.G * under, clear.B * under)));
            _stats.Clears = 1;
        }
        _order.Compute(_keys, _boxes, commands.Length, _sequence);
        for (var i = 0; i < commands.Length; i++)
        {
            _command = _sequence[i];
            if (_keys[_command] == DrawOrder.Nothing) continue;
            _colorScale = _shade[_command];
            Emit(list, commands[_command]);
        }
        _colorScale = 1f;
        _stats.Uploads = _textures.WholeUploads - uploads;
        _stats.RegionUpdates = _textures.RegionUpdates - regions;

        Close();
        Rlgl.DrawRenderBatchActive();
        if (_appliedClip is not null) Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    private void Emit(DrawList list, in DrawCommand cmd)
    {
        switch (cmd.Kind)
        {
            case DrawKind.Quad: DrawQuad(cmd); break;
            case DrawKind.Mesh: DrawMesh(list, cmd); break;
            case DrawKind.Rect: DrawRect(cmd); break;
            case DrawKind.Ellipse: DrawEllipse(cmd); break;
            case DrawKind.PushClip: PushClip(cmd.Clip); break;
            case DrawKind.PopClip: PopClip(); break;
        }
    }

    /// <summary>For every primitive: what it can be batched with, and the window pixels it may touch.</summary>
    private void Plan(ReadOnlySpan<DrawCommand> commands)
    {
        if (_keys.Length < commands.Length)
        {
            var size = Math.Max(commands.Length, _keys.Length * 2);
            _keys = new ulong[size];
            _boxes = new Vector4[size];
            _sequence = new int[size];
            _clipped = new bool[size];
            _opaque = new bool[size];
            _hidden = new bool[size];
            _shade = new float[size];
        }
        var shapes = (ulong)Rlgl.GetTextureIdDefault();
        var clipDepth = 0;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var cmd = ref commands[i];
            _clipped[i] = clipDepth > 0;
            ulong texture;
            switch (cmd.Kind)
            {
                case DrawKind.Quad:
                    if (cmd.Texture is not { } t || QuadTexture(t, cmd.Transform, i) is not { } gpu)
                    {
                        _keys[i] = DrawOrder.Nothing;
                        continue;
                    }
                    texture = gpu.Id;
                    break;
                case DrawKind.Rect:
                case DrawKind.Ellipse:
                    texture = shapes | ShapeMode;
                    break;
                default:
                    _keys[i] = DrawOrder.Barrier;
                    if (cmd.Kind == DrawKind.PushClip) clipDepth++;
                    else if (cmd.Kind == DrawKind.PopClip) clipDepth = Math.Max(0, clipDepth - 1);
                    continue;
            }
            _keys[i] = texture | (ulong)(cmd.Blend + 1) << BlendShift;
            var m = cmd.Transform;
            var p0 = Vector2.Transform(Vector2.Zero, m);
            var p1 = Vector2.Transform(Vector2.UnitX, m);
            var p2 = Vector2.Transform(Vector2.UnitY, m);
            var p3 = Vector2.Transform(Vector2.One, m);
            var min = Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3)) * _scale;
            var max = Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3)) * _scale;
            _boxes[i] = new Vector4(min.X - BoxMargin, min.Y - BoxMargin, max.X + BoxMargin, max.Y + BoxMargin);
        }
        _stats.DimmersFolded = _dimmers.Fold(commands, _clipped, _canvas, _keys, _shade);
        Cull(commands);
    }

    /// <summary>
    /// Primitives wholly under an opaque picture or plain rectangle drawn later show nothing: their fill is skipped.
    /// Their textures still count as drawn, so what is kept on the GPU stays as it was.
    /// </summary>
    private void Cull(ReadOnlySpan<DrawCommand> commands)
    {
        for (var i = 0; i < commands.Length; i++) _opaque[i] = _keys[i] < DrawOrder.Barrier && IsOccluder(commands[i], i);
        _stats.Culled = _occlusion.Cull(_keys, _boxes, _opaque, commands.Length, _canvas * _scale, BoxMargin, _hidden);
        if (_stats.Culled == 0) return;
        for (var i = 0; i < commands.Length; i++)
            if (_hidden[i] && commands[i].Texture is { } t) _textures.Uploaded(t);
    }

    // Opaque over its whole box but the edge pixels: unclipped, unrotated, alpha-blended at full alpha, and a
    // sharp rectangle or a picture whose every texel is opaque.
    private bool IsOccluder(in DrawCommand cmd, int index)
    {
        if (_clipped[index] || cmd.Blend != BlendMode.Alpha || cmd.Tint.A < 1f) return false;
        var m = cmd.Transform;
        if (m.M12 != 0 || m.M21 != 0) return false;
        return cmd.Kind switch
        {
            DrawKind.Quad => cmd.Texture is { } t && _textures.IsOpaque(t),
            DrawKind.Rect => cmd.Radius <= 0,
            _ => false,
        };
    }

    /// <summary>
    /// Brings blend mode and scissor up to date for the next primitive. Both flush rlgl's batch, so they are
    /// changed only when something is drawn under a different state than the one applied.
    /// </summary>
    private void Prepare(BlendMode blend)
    {
        if (_blend != blend)
        {
            Close();
            _blend = blend;
            Raylib.BeginBlendMode(blend switch
            {
                BlendMode.Additive => Raylib_cs.BlendMode.AddColors,
                BlendMode.Multiply => Raylib_cs.BlendMode.Multiplied,
                _ => Raylib_cs.BlendMode.AlphaPremultiply,
            });
        }
        (int X, int Y, int W, int H)? wanted = _clips.Count > 0 ? _clips[^1] : null;
        if (wanted == _appliedClip) return;
        Close();
        _appliedClip = wanted;
        if (wanted is { } r) Raylib.BeginScissorMode(r.X, r.Y, r.W, r.H);
        else Raylib.EndScissorMode();
    }

    private void DrawQuad(in DrawCommand cmd)
    {
        if (cmd.Texture is not { } texture || QuadTexture(texture, cmd.Transform, _command) is not { } gpu) return;
        Prepare(cmd.Blend);
        var m = cmd.Transform;
        _stats.Quads++;
        _stats.QuadPixels += MathF.Abs(m.GetDeterminant()) * _scale.X * _scale.Y;
        float u0 = cmd.Source.X / texture.Width, v0 = cmd.Source.Y / texture.Height;
        float u1 = cmd.Source.XMax / texture.Width, v1 = cmd.Source.YMax / texture.Height;
        Begin(DrawMode.Quads, gpu.Id);
        SetColor(cmd.Tint);
        Vertex(new Vector2(u0, v0), Vector2.Transform(Vector2.Zero, m));
        Vertex(new Vector2(u0, v1), Vector2.Transform(Vector2.UnitY, m));
        Vertex(new Vector2(u1, v1), Vector2.Transform(Vector2.One, m));
        Vertex(new Vector2(u1, v0), Vector2.Transform(Vector2.UnitX, m));
    }

    private void DrawMesh(DrawList list, in DrawCommand cmd)
    {
        if (cmd.Texture is not { } texture) return;
        var vertexCount = list.Positions.Count;
        if (list.Uvs.Count < vertexCount || list.VertexColors.Count < vertexCount) return;
        var end = Math.Min(cmd.IndexStart + cmd.IndexCount, list.Indices.Count);
        for (var i = cmd.IndexStart; i < end; i++)
            if ((uint)list.Indices[i] >= (uint)vertexCount) return;
        if (MeshTexture(list, texture, cmd.IndexStart, end, _command) is not { } gpu) return;

        Prepare(cmd.Blend);
        _stats.Meshes++;
        Begin(DrawMode.Triangles, gpu.Id);
        for (var t = cmd.IndexStart; t + 2 < end; t += 3)
        for (var k = 0; k < 3; k++)
        {
            var v = list.Indices[t + k];
            SetColor(list.VertexColors[v] * cmd.Tint);
            Vertex(list.Uvs[v], list.Positions[v]);
        }
    }

    // A texture not uploaded yet waits for a later frame when its quad lies wholly off the canvas or under a cover,
    // where nobody sees it.
    private GpuTexture? QuadTexture(EngineTexture texture, in Matrix3x2 m, int command)
    {
        if (_textures.Uploaded(texture) is { } gpu) return gpu;
        Span<Vector2> corners = [Vector2.Transform(Vector2.Zero, m), Vector2.Transform(Vector2.UnitX, m), Vector2.Transform(Vector2.One, m), Vector2.Transform(Vector2.UnitY, m)];
        return OffCanvas(corners) || Covered(corners, command) ? _textures.Deferred(texture) : _textures.Get(texture);
    }

    private GpuTexture? MeshTexture(DrawList list, EngineTexture texture, int from, int to, int command)
    {
        if (_textures.Uploaded(texture) is { } gpu) return gpu;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = from; i < to; i++)
        {
            var p = list.Positions[list.Indices[i]];
            (min, max) = (Vector2.Min(min, p), Vector2.Max(max, p));
        }
        return OffCanvas([min, max]) || Covered([min, max], command) ? _textures.Deferred(texture) : _textures.Get(texture);
    }

    // True when the command comes before a cover and every point lies inside it.
    private bool Covered(ReadOnlySpan<Vector2> points, int command)
    {
        if (command >= _coveredCount || points.Length == 0) return false;
        foreach (var p in points)
            if (p.X < _covered.X || p.X > _covered.XMax || p.Y < _covered.Y || p.Y > _covered.YMax) return false;
        return true;
    }

    // True when every point lies beyond one edge of the canvas.
    private bool OffCanvas(ReadOnlySpan<Vector2> points)
    {
        bool left = true, right = true, above = true, below = true;
        foreach (var p in points)
        {
            left &= p.X <= 0;
            right &= p.X >= _canvas.X;
            above &= p.Y <= 0;
            below &= p.Y >= _canvas.Y;
        }
        return points.Length > 0 && (left || right || above || below);
    }

    private void DrawRect(in DrawCommand cmd)
    {
        // The border is built in a space of Width by Height, not in the unit square, so that
        // corners stay round on an oblong rectangle.
        if (!UnitFrame.TryCreate(cmd.Transform, out var frame)) return;
        var radius = frame.ClampRadius(cmd.Radius);
        _outline.Clear();
        if (radius <= 0)
        {
            _outline.Add(Vector2.Zero);
            _outline.Add(new Vector2(frame.Width, 0));
            _outline.Add(new Vector2(frame.Width, frame.Height));
            _outline.Add(new Vector2(0, frame.Height));
        }
        else
        {
            var onScreen = radius * MathF.Max(_scale.X, _scale.Y);
            // Pieces of about 3 window pixels: a radius of 24 at scale 1 has an arc of 37.7 and
            // gets 13 segments, while a radius of 100 would need 53 and is held to 16.
            var segments = Math.Clamp((int)MathF.Ceiling(onScreen * MathF.PI / 2 / CornerSegmentLength), 2, MaxCornerSegments);
            // With y pointing down, the four arcs run clockwise from the top right. The straight
            // sides come from joining the end of one arc to the start of the next, so their order
            // matters.
            Corner(new Vector2(frame.Width - radius, radius), radius, -MathF.PI / 2, segments);
            Corner(new Vector2(frame.Width - radius, frame.Height - radius), radius, 0, segments);
            Corner(new Vector2(radius, frame.Height - radius), radius, MathF.PI / 2, segments);
            Corner(new Vector2(radius, radius), radius, MathF.PI, segments);
        }
        FillOutline(frame.Orientation, new Vector2(frame.Width / 2, frame.Height / 2), cmd.Tint, cmd.Blend);
    }

    private void Corner(Vector2 centre, float radius, float startAngle, int segments)
    {
        // Includes both ends of the arc, which makes segments + 1 points.
        for (var i = 0; i <= segments; i++)
        {
            var a = startAngle + MathF.PI / 2 * i / segments;
            _outline.Add(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
    }

    private void DrawEllipse(in DrawCommand cmd)
    {
        var m = cmd.Transform;
        var size = new Vector2(new Vector2(m.M11, m.M12).Length() * _scale.X, new Vector2(m.M21, m.M22).Length() * _scale.Y);
        // Estimates the perimeter from the mean of the two diameters: 100 by 60 pixels gives about
        // 251, so 62 segments of 4 pixels.
        var perimeter = MathF.PI * (size.X + size.Y) / 2;
        var segments = Math.Clamp((int)(perimeter / EllipseSegmentLength), MinEllipseSegments, MaxEllipseSegments);
        _outline.Clear();
        // Stops before the full turn, because FillOutline joins the last point to the first.
        for (var i = 0; i < segments; i++)
        {
            var a = MathF.Tau * i / segments;
            _outline.Add(new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.5f + 0.5f * MathF.Sin(a)));
        }
        FillOutline(m, new Vector2(0.5f, 0.5f), cmd.Tint, cmd.Blend);
    }

    /// <summary>
    /// Fills the convex outline (in the local space of <paramref name="toCanvas"/>): a fan around its centre
    /// inset by half a pixel, and a rim from there to half a pixel outside that fades to nothing.
    /// </summary>
    private void FillOutline(Matrix3x2 toCanvas, Vector2 centre, Color color, BlendMode blend)
    {
        _points.Clear();
        foreach (var local in _outline)
        {
            var p = Vector2.Transform(local, toCanvas) * _scale;
            if (_points.Count == 0 || Vector2.Distance(p, _points[^1]) > MinEdgeLength) _points.Add(p);
        }
        while (_points.Count > 1 && Vector2.Distance(_points[0], _points[^1]) <= MinEdgeLength) _points.RemoveAt(_points.Count - 1);
        var n = _points.Count;
        if (n < 3) return;

        var area = 0f;
        for (var i = 0; i < n; i++) area += Cross(_points[i], _points[(i + 1) % n]);
        if (area == 0) return;
        var outward = area > 0 ? 1f : -1f;
        _inner.Clear();
        _outer.Clear();
        for (var i = 0; i < n; i++)
        {
            var before = EdgeNormal(_points[(i + n - 1) % n], _points[i], outward);
            var after = EdgeNormal(_points[i], _points[(i + 1) % n], outward);
            var mid = Vector2.Normalize(before + after);
            var offset = mid * (RimHalfWidth / MathF.Max(Vector2.Dot(mid, after), MinMiterCosine));
            _inner.Add(_points[i] - offset);
            _outer.Add(_points[i] + offset);
        }

        Prepare(blend);
        _stats.Shapes++;
        _stats.ShapePixels += MathF.Abs(area) / 2;
        var c = Vector2.Transform(centre, toCanvas) * _scale;
        Begin(DrawMode.Triangles, Rlgl.GetTextureIdDefault());
        SetColor(color);
        for (var i = 0; i < n; i++)
        {
            WindowVertex(c);
            WindowVertex(_inner[i]);
            WindowVertex(_inner[(i + 1) % n]);
        }
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            SetColor(color);
            WindowVertex(_inner[i]);
            WindowVertex(_inner[j]);
            RlglVertices.Color4ub(0, 0, 0, 0);
            WindowVertex(_outer[j]);
            SetColor(color);
            WindowVertex(_inner[i]);
            RlglVertices.Color4ub(0, 0, 0, 0);
            WindowVertex(_outer[j]);
            WindowVertex(_outer[i]);
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector2 EdgeNormal(Vector2 from, Vector2 to, float outward)
    {
        var e = Vector2.Normalize(to - from);
        return new Vector2(e.Y, -e.X) * outward;
    }

    private void PushClip(RectF clip)
    {
        var x0 = (int)MathF.Round(clip.X * _scale.X);
        var y0 = (int)MathF.Round(clip.Y * _scale.Y);
        var x1 = (int)MathF.Round(clip.XMax * _scale.X);
        var y1 = (int)MathF.Round(clip.YMax * _scale.Y);
        if (_clips.Count > 0)
        {
            var top = _clips[^1];
            x0 = Math.Max(x0, top.X);
            y0 = Math.Max(y0, top.Y);
            x1 = Math.Min(x1, top.X + top.W);
            y1 = Math.Min(y1, top.Y + top.H);
        }
        _clips.Add((x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0)));
    }

    private void PopClip()
    {
        if (_clips.Count > 0) _clips.RemoveAt(_clips.Count - 1);
    }

    /// <summary>
    /// Continues the open run of primitives when mode and texture match, else starts a new one. rlgl gives a
    /// draw call whose mode changes the default texture, and a draw call split off by a texture change keeps
    /// a stale mode, so the texture is set on both sides of the mode.
    /// </summary>
    private void Begin(DrawMode mode, uint textureId)
    {
        if (_openMode == mode && _openTexture == textureId) return;
        Close();
        if (textureId != _lastTexture)
        {
            if (_lastTexture != 0) _stats.TextureSwitches++;
            _lastTexture = textureId;
        }
        _stats.DrawCalls++;
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(mode);
        Rlgl.SetTexture(textureId);
        _openMode = mode;
        _openTexture = textureId;
    }

    /// <summary>Ends the open run; a blend or scissor change flushes rlgl's batch, so the next primitive starts afresh.</summary>
    private void Close()
    {
        if (_openMode is null) return;
        Rlgl.End();
        _openMode = null;
    }

    private void SetColor(Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        var rgb = a * _colorScale;
        RlglVertices.Color4ub(Premul(c.R, rgb), Premul(c.G, rgb), Premul(c.B, rgb), (byte)MathF.Round(a * 255));
    }

    /// <summary>
    /// Half-transparent full red gives 1 * 0.5 * 255 = 127.5, rounded to 128. The channel is
    /// clamped before the multiplication, so a value above 1 cannot exceed its alpha.
    /// </summary>
    private static byte Premul(float channel, float alpha) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * alpha * 255);

    private void Vertex(Vector2 uv, Vector2 canvas)
    {
        RlglVertices.TexCoord2f(uv.X, uv.Y);
        RlglVertices.Vertex2f(canvas.X * _scale.X, canvas.Y * _scale.Y);
    }

    private static void WindowVertex(Vector2 p)
    {
        RlglVertices.TexCoord2f(0, 0);
        RlglVertices.Vertex2f(p.X, p.Y);
    }

    private static Raylib_cs.Color ToRaylib(Color c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Dispose() => _textures.Dispose();
}
