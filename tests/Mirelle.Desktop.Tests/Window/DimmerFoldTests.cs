/*
 * Checks how DimmerFold replaces a full-canvas, see-through black rectangle by a darker shade on
 * the commands before it. The Fold helper gives each command a key, runs the fold and returns the
 * count folded, the changed keys, the shade per command and the factor for the clear colour. A
 * folded rectangle has its key set to DrawOrder.Nothing, and the tests read that together with the
 * shades to tell folding from drawing.
 */
namespace Mirelle.Desktop.Tests.Window;

using System.Numerics;
using Mirelle.Desktop.Window;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;

/// <summary>Only a full-window black see-through rectangle becomes a scale of the colours drawn before it.</summary>
public sealed class DimmerFoldTests
{
    private static readonly Vector2 Canvas = new(540, 960);

    /// <summary>
    /// The matrix stretches a unit square to w by h and moves it to x, y, so the rectangle spans x
    /// to x + w and y to y + h with no rotation.
    /// </summary>
    private static DrawCommand Rect(float x, float y, float w, float h, Color tint, float radius = 0, BlendMode blend = BlendMode.Alpha) => new()
    {
        Kind = DrawKind.Rect,
        Transform = new Matrix3x2(w, 0, 0, h, x, y),
        Tint = tint,
        Radius = radius,
        Blend = blend,
    };

    private static DrawCommand Picture(BlendMode blend = BlendMode.Alpha) => Rect(10, 10, 50, 50, new Color(1, 0.5f, 0.2f)) with { Kind = DrawKind.Quad, Blend = blend };

    private static (int Folded, ulong[] Keys, float[] Shade, float Under) Fold(DrawCommand[] commands, bool[]? clipped = null)
    {
        // Keys are distinct, index plus one, so a key that turns into Nothing is plainly the
        // fold's work. Clip commands get the barrier key.
        var keys = commands.Select((c, i) => c.Kind is DrawKind.PushClip or DrawKind.PopClip ? DrawOrder.Barrier : (ulong)(i + 1)).ToArray();
        // The array starts at zero, so a shade of 1 in a result was written by the fold and is not
        // a leftover.
        var shade = new float[commands.Length];
        var fold = new DimmerFold();
        var folded = fold.Fold(commands, clipped ?? new bool[commands.Length], Canvas, keys, shade);
        return (folded, keys, shade, fold.Under);
    }

    [Fact]
    public void A_dimmer_scales_what_was_drawn_before_it_and_the_clear_colour_and_is_not_drawn()
    {
        var (folded, keys, shade, under) = Fold([Picture(), Picture(), Rect(0, 0, 540, 960, new Color(0, 0, 0, 0.75f)), Picture()]);
        Assert.Equal(1, folded);
        Assert.Equal(DrawOrder.Nothing, keys[2]);
        // Alpha is taken in steps of 1/255: 0.75 * 255 = 191.25 becomes 191, which leaves 64/255,
        // about 0.251, of the colour below.
        var kept = 1 - 191 / 255f;
        Assert.Equal([kept, kept, 1f], new[] { shade[0], shade[1], shade[3] });
        Assert.Equal(kept, under, 5);
    }

    [Fact]
    public void Dimmers_one_over_another_multiply_and_multiplied_primitives_keep_their_colour()
    {
        // Reaches 10 units past the canvas on each side; covering more than the canvas still
        // counts as covering it.
        var dim = Rect(-10, -10, 560, 980, new Color(0, 0, 0, 0.5f));
        var (folded, keys, shade, under) = Fold([Picture(), Picture(BlendMode.Multiply), dim, Picture(BlendMode.Additive), dim]);
        var half = 1 - 128 / 255f;
        Assert.Equal(2, folded);
        // Alpha 0.5 becomes 128/255, so one dimmer keeps 127/255, about 0.498. The first picture
        // lies under both and keeps about 0.248, while the additive one lies under the second
        // alone and keeps 0.498. The multiplied picture stays at 1.
        Assert.Equal(half * half, shade[0], 5);
        Assert.Equal(1f, shade[1]);
        Assert.Equal(half, shade[3], 5);
        Assert.Equal(half * half, under, 5);
        Assert.Equal([DrawOrder.Nothing, DrawOrder.Nothing], new[] { keys[2], keys[4] });
    }

    [Fact]
    public void A_backdrop_before_it_fades_in_is_skipped_and_scales_nothing()
    {
        var (folded, keys, shade, under) = Fold([Picture(), Rect(0, 0, 540, 960, new Color(0, 0, 0, 0))]);
        // Alpha 0 keeps a factor of 1, so the rectangle counts as folded and leaves the drawing
        // list without darkening anything.
        Assert.Equal(1, folded);
        Assert.Equal(DrawOrder.Nothing, keys[1]);
        Assert.Equal(1f, shade[0]);
        Assert.Equal(1f, under);
    }

    /// <summary>
    /// Each row departs from a foldable dimmer in one respect, and that must be enough to have it
    /// drawn. The rotated row is scaled to 2000, so its tilt is what counts and not a lack of size.
    /// </summary>
    public static TheoryData<string, DrawCommand> NotDimmers => new()
    {
        { "not black", Rect(0, 0, 540, 960, new Color(0.1f, 0, 0, 0.5f)) },
        { "opaque", Rect(0, 0, 540, 960, new Color(0, 0, 0, 1)) },
        { "rounded", Rect(0, 0, 540, 960, new Color(0, 0, 0, 0.5f), radius: 12) },
        { "a pixel short of the right edge", Rect(0, 0, 539, 960, new Color(0, 0, 0, 0.5f)) },
        { "a pixel short of the top", Rect(0, 1, 540, 960, new Color(0, 0, 0, 0.5f)) },
        { "additive", Rect(0, 0, 540, 960, new Color(0, 0, 0, 0.5f), blend: BlendMode.Additive) },
        { "rotated", Rect(0, 0, 540, 960, new Color(0, 0, 0, 0.5f)) with { Transform = Matrix3x2.CreateRotation(0.1f) * Matrix3x2.CreateScale(2000) } },
        { "an ellipse", Rect(0, 0, 540, 960, new Color(0, 0, 0, 0.5f)) with { Kind = DrawKind.Ellipse } },
    };

    [Theory]
    [MemberData(nameof(NotDimmers))]
    public void Anything_else_is_drawn_as_it_is(string name, DrawCommand over)
    {
        var (folded, keys, shade, under) = Fold([Picture(), over]);
        Assert.True(folded == 0, name);
        Assert.NotEqual(DrawOrder.Nothing, keys[1]);
        Assert.Equal(1f, shade[0]);
        Assert.Equal(1f, under);
    }

    [Fact]
    public void A_dimmer_inside_a_clip_is_drawn()
    {
        // The flags run parallel to the commands: the rectangle is clipped and the picture is not.
        // A clipped rectangle may darken just part of the canvas, which one shade per command
        // cannot express.
        var (folded, _, shade, _) = Fold([Picture(), Rect(0, 0, 540, 960, new Color(0, 0, 0, 0.5f))], clipped: [false, true]);
        Assert.Equal(0, folded);
        Assert.Equal(1f, shade[0]);
    }
}
