namespace Mirelle.Desktop.Window;

using System.Numerics;
using Mirelle.Engine.Rendering;

/// <summary>
/// A plain black see-through rectangle over the whole window (a dialog's backdrop, the guide's dimmer) scales
/// everything under it by one minus its alpha. With premultiplied blending that is what scaling the colour of
/// every primitive drawn before it does, and the clear colour's, so the dimmer need not blend the whole window
/// again: under software GL that fill is a tenth of a frame. Multiplied primitives take the scale from what lies
/// under them and keep their colour.
/// </summary>
public sealed class DimmerFold
{
    /// <summary>The scale of the clear colour: that of every dimmer folded.</summary>
    public float Under { get; private set; } = 1f;

    /// <summary>
    /// Writes into <paramref name="shade"/> what each command's colour is to be scaled by, marks the dimmers folded
    /// into them as <see cref="DrawOrder.Nothing"/>, and returns how many were. <paramref name="clipped"/> says which
    /// commands draw inside a clip; <paramref name="canvas"/> is the list's size.
    /// </summary>
    public int Fold(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<bool> clipped, Vector2 canvas, Span<ulong> keys, Span<float> shade)
    {
        var scale = 1f;
        var folded = 0;
        for (var i = commands.Length - 1; i >= 0; i--)
        {
            ref readonly var cmd = ref commands[i];
            shade[i] = cmd.Blend == BlendMode.Multiply ? 1f : scale;
            if (keys[i] >= DrawOrder.Barrier || clipped[i] || !IsDimmer(cmd, canvas)) continue;
            scale *= Kept(cmd.Tint.A);
            keys[i] = DrawOrder.Nothing;
            folded++;
        }
        Under = scale;
        return folded;
    }

    /// <summary>What a dimmer of <paramref name="alpha"/> leaves of the colour under it: the GPU blends with its alpha in 8 bits.</summary>
    public static float Kept(float alpha) => 1f - MathF.Round(alpha * 255) / 255;

    // Black and see-through (an opaque one is for the occlusion pass; a fully see-through one, a backdrop before
    // it fades in, draws nothing), alpha-blended, sharp, unrotated and reaching every edge of the canvas.
    private static bool IsDimmer(in DrawCommand cmd, Vector2 canvas)
    {
        if (cmd.Kind != DrawKind.Rect || cmd.Blend != BlendMode.Alpha || cmd.Radius > 0) return false;
        var tint = cmd.Tint;
        if (tint.R != 0 || tint.G != 0 || tint.B != 0 || tint.A < 0 || tint.A >= 1) return false;
        var m = cmd.Transform;
        if (m.M12 != 0 || m.M21 != 0) return false;
        var (x0, x1) = (MathF.Min(m.M31, m.M31 + m.M11), MathF.Max(m.M31, m.M31 + m.M11));
        var (y0, y1) = (MathF.Min(m.M32, m.M32 + m.M22), MathF.Max(m.M32, m.M32 + m.M22));
        return x0 <= 0 && y0 <= 0 && x1 >= canvas.X && y1 >= canvas.Y;
    }
}
