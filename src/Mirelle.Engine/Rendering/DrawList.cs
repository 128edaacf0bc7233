namespace Mirelle.Engine.Rendering;

using System.Numerics;
using System.Runtime.InteropServices;
using Mirelle.Engine.Core;

/// <summary>
/// The primitives of one frame, in painter's order. Both backends draw exactly this list, so what a
/// headless test captures is what the window shows. Buffers are reused between frames.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = new();

    public DrawList(float width, float height)
    {
        Width = width;
        Height = height;
    }

    /// <summary>Canvas size in canvas pixels.</summary>
    public float Width { get; set; }
    public float Height { get; set; }

    public Color ClearColor { get; set; } = Color.Black;

    public IReadOnlyList<DrawCommand> Commands => _commands;

    /// <summary>The commands without copying each one out through an interface; valid until the list changes.</summary>
    public ReadOnlySpan<DrawCommand> CommandSpan => CollectionsMarshal.AsSpan(_commands);

    // Mesh vertex streams, shared by every mesh command of the frame.
    public List<Vector2> Positions { get; } = new();
    public List<Vector2> Uvs { get; } = new();
    public List<Color> VertexColors { get; } = new();
    public List<int> Indices { get; } = new();

    public int Count => _commands.Count;

    /// <summary>The commands before this index that lie inside <see cref="CoveredRect"/> are hidden this frame.</summary>
    public int CoveredCount { get; private set; }

    /// <summary>Canvas pixels (y-down) an opaque picture drawn after the first <see cref="CoveredCount"/> commands hides.</summary>
    public RectF CoveredRect { get; private set; }

    /// <summary>
    /// Says that what comes next is opaque over <paramref name="canvasRect"/> (canvas pixels, y-down): what was drawn
    /// so far cannot be seen there this frame, so a backend may put off the upload of a texture drawn only there.
    /// </summary>
    public void Covers(RectF canvasRect)
    {
        CoveredCount = _commands.Count;
        CoveredRect = canvasRect;
    }

    public void Clear()
    {
        CoveredCount = 0;
        CoveredRect = default;
        _commands.Clear();
        Positions.Clear();
        Uvs.Clear();
        VertexColors.Clear();
        Indices.Clear();
    }

    /// <summary>Draws the whole texture (or <paramref name="source"/>) over the unit square mapped by <paramref name="transform"/>.</summary>
    public void Quad(Texture2D texture, Matrix3x2 transform, Color tint, RectF? source = null, BlendMode blend = BlendMode.Alpha)
    {
        if (tint.A <= 0f) return;
        _commands.Add(new DrawCommand
        {
            Kind = DrawKind.Quad, Texture = texture, Transform = transform, Tint = tint, Blend = blend,
            Source = source ?? new RectF(0, 0, texture.Width, texture.Height),
        });
    }

    public void Rect(Matrix3x2 transform, Color color, float radius = 0, BlendMode blend = BlendMode.Alpha)
    {
        if (color.A <= 0f) return;
        _commands.Add(new DrawCommand { Kind = DrawKind.Rect, Transform = transform, Tint = color, Radius = radius, Blend = blend });
    }

    public void Ellipse(Matrix3x2 transform, Color color, BlendMode blend = BlendMode.Alpha)
    {
        if (color.A <= 0f) return;
        _commands.Add(new DrawCommand { Kind = DrawKind.Ellipse, Transform = transform, Tint = color, Blend = blend });
    }

    /// <summary>
    /// Starts a mesh: add vertices with <see cref="AddVertex"/> and triangles with <see cref="AddTriangle"/>
    /// (indices relative to the returned base), then call <see cref="EndMesh"/>.
    /// </summary>
    public int BeginMesh() => Positions.Count;

    public void AddVertex(Vector2 position, Vector2 uv, Color color)
    {
        Positions.Add(position);
        Uvs.Add(uv);
        VertexColors.Add(color);
    }

    public void AddTriangle(int baseVertex, int a, int b, int c)
    {
        Indices.Add(baseVertex + a);
        Indices.Add(baseVertex + b);
        Indices.Add(baseVertex + c);
    }

    public void EndMesh(Texture2D texture, int indexStart, Color tint, BlendMode blend = BlendMode.Alpha)
    {
        var count = Indices.Count - indexStart;
        if (count <= 0 || tint.A <= 0f) return;
        _commands.Add(new DrawCommand
        {
            Kind = DrawKind.Mesh, Texture = texture, IndexStart = indexStart, IndexCount = count, Tint = tint, Blend = blend,
        });
    }

    public void PushClip(RectF clip) => _commands.Add(new DrawCommand { Kind = DrawKind.PushClip, Clip = clip });

    public void PopClip() => _commands.Add(new DrawCommand { Kind = DrawKind.PopClip });

    /// <summary>The transform that maps the unit square onto an axis-aligned rectangle.</summary>
    public static Matrix3x2 RectTransform(RectF r) => Matrix3x2.CreateScale(r.Width, r.Height) * Matrix3x2.CreateTranslation(r.X, r.Y);
}
