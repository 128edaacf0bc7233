/*
 * Checks the draw commands an image emits for its fill, slice and solid modes. Setup centres a 400
 * × 200 image on the canvas, so it covers x 340 to 740 and y 860 to 1060 in window pixels, y down.
 * Each test sets the mode, steps one frame and reads the command list; a quad's transform maps the
 * unit square to those pixels.
 */
namespace Mirelle.Engine.Tests.Ui;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Ui;

public class ImageDrawTests
{
    private static (UiFixture F, Image Image) Setup(Sprite? sprite)
    {
        var f = new UiFixture();
        var image = f.Panel("img", new Vector2(400, 200));
        image.Sprite = sprite;
        return (f, image);
    }

    private static Sprite Sprite() => new(new Texture2D(64, 32), border: new Vector4(8, 4, 8, 4));

    [Fact]
    public void AHorizontalFillShowsTheLeftPartOfTheSpriteOnly()
    {
        var (f, image) = Setup(Sprite());
        image.Type = ImageType.Filled;
        image.FillAmount = 0.25f;
        f.Step();

        var q = f.Draw.Commands.Single();
        // A quarter of the 64 texel width is 16 and a quarter of the 400 unit width is 100, so
        // source and quad are cut alike and the sprite is not squeezed.
        Assert.Equal(new RectF(0, 0, 16, 32), q.Source);
        Assert.Equal(new Vector2(340, 860), Vector2.Transform(Vector2.Zero, q.Transform));
        Assert.Equal(new Vector2(440, 1060), Vector2.Transform(Vector2.One, q.Transform));
    }

    [Fact]
    public void ASlicedSpriteKeepsItsCornersAtTexelSize()
    {
        var (f, image) = Setup(Sprite());
        image.Type = ImageType.Sliced;
        f.Step();

        var quads = f.Draw.Commands.ToList();
        Assert.Equal(9, quads.Count);
        // The index depends on the order in which the nine slices are emitted.
        var topLeft = quads[6];
        Assert.Equal(new RectF(0, 0, 8, 4), topLeft.Source);
        Assert.Equal(new Vector2(8, 4), Vector2.Transform(Vector2.One, topLeft.Transform) - Vector2.Transform(Vector2.Zero, topLeft.Transform));
    }

    /// <summary>
    /// Amounts 0.1, 0.25 and 0.5 sweep 36°, 90° and 180°, passing none, one and both of the corners
    /// below; each corner passed adds a triangle.
    /// </summary>
    [Theory]
    // The 400 × 200 rect's top-right corner lies 63.4° clockwise from the top, the bottom-right 116.6°.
    [InlineData(0.1f, 1)]
    [InlineData(0.25f, 2)]
    [InlineData(0.5f, 3)]
    public void ARadialFillSweepsAFanThatTurnsAtTheCorners(float amount, int triangles)
    {
        var (f, image) = Setup(null);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = FillOrigin.Top;
        image.FillAmount = amount;
        f.Step();

        var mesh = f.Draw.Commands.Single();
        Assert.Equal(DrawKind.Mesh, mesh.Kind);
        Assert.Equal(triangles * 3, mesh.IndexCount);
        // Clockwise from the top: the first edge point is straight above the centre.
        Assert.Equal(new Vector2(540, 860), f.Draw.Positions[1]);
    }

    [Fact]
    public void ASolidImageDrawsARoundedRectFadedByItsGroup()
    {
        var (f, image) = Setup(null);
        image.Color = new Color(1, 0.5f, 0.5f);
        image.CornerRadius = 20;
        image.GameObject.AddComponent<FadingGroup>().Alpha = 0.5f;
        f.Step();

        var rect = f.Draw.Commands.Single();
        Assert.Equal(DrawKind.Rect, rect.Kind);
        Assert.Equal(20f, rect.Radius);
        // The colour's own alpha is 1, so the group's 0.5 is what remains.
        Assert.Equal(0.5f, rect.Tint.A);
    }
}
