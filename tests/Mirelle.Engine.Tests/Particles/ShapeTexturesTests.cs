/*
 * Samples the alpha of single pixels in the generated particle pictures to check their outlines.
 * Alpha fetches the shared picture for a shape and reads one pixel, and the tests pick points that
 * tell filled, faded, hollow and notched shapes apart.
 */
namespace Mirelle.Engine.Tests.Particles;

using Mirelle.Engine.Particles;

public class ShapeTexturesTests
{
    /// <summary>
    /// Pixels are stored row by row from the top, four bytes each with alpha last, hence the + 3.
    /// </summary>
    private static byte Alpha(ParticleShape shape, int x, int y) => ShapeTextures.Get(shape).Pixels[(y * ShapeTextures.Size + x) * 4 + 3];

    [Theory]
    [InlineData(ParticleShape.Circle)]
    [InlineData(ParticleShape.Sparkle)]
    [InlineData(ParticleShape.Heart)]
    [InlineData(ParticleShape.Star)]
    public void FilledShapesAreOpaqueInTheMiddleAndClearInTheCorners(ParticleShape shape)
    {
        const int mid = ShapeTextures.Size / 2;
        const int last = ShapeTextures.Size - 1;
        Assert.Equal(255, Alpha(shape, mid, mid));
        Assert.Equal(0, Alpha(shape, 0, 0));
        Assert.Equal(0, Alpha(shape, last, 0));
        Assert.Equal(0, Alpha(shape, 0, last));
        Assert.Equal(0, Alpha(shape, last, last));
    }

    [Fact]
    public void TheGlowFadesFromItsCentreToNothingAtTheEdge()
    {
        const int mid = ShapeTextures.Size / 2;
        Assert.True(Alpha(ParticleShape.Glow, mid, mid) > 240);
        // The point 9 pixels off the centre has to be neither full nor empty, which a disc with a
        // hard edge would fail.
        Assert.InRange(Alpha(ParticleShape.Glow, mid + 9, mid), 80, 200);
        Assert.Equal(0, Alpha(ParticleShape.Glow, ShapeTextures.Size - 1, mid));
        Assert.Equal(0, Alpha(ParticleShape.Glow, 0, 0));
    }

    [Fact]
    public void TheRingIsHollow()
    {
        const int mid = ShapeTextures.Size / 2;
        Assert.True(Alpha(ParticleShape.Ring, mid, mid) < 10);
        // The sample lies at 0.78 of the half size to the right of the centre, cut down to a whole
        // pixel. If the ring's radius changes, this factor has to follow.
        var onRing = (int)(mid + 0.78f * mid);
        Assert.True(Alpha(ParticleShape.Ring, onRing, mid) > 200);
    }

    [Fact]
    public void HeartHasTwoLobesAndAPoint()
    {
        // The notch between the lobes at the top centre is clear, the lobes either side are filled.
        const int mid = ShapeTextures.Size / 2;
        Assert.Equal(0, Alpha(ParticleShape.Heart, mid, 4));
        Assert.Equal(255, Alpha(ParticleShape.Heart, mid - 16, 6));
        Assert.Equal(255, Alpha(ParticleShape.Heart, mid + 16, 6));
        // Low down on the left the heart has already narrowed towards its point, so this pixel is
        // clear. The literal positions in this test depend on ShapeTextures.Size and need choosing
        // again if it changes.
        Assert.Equal(0, Alpha(ParticleShape.Heart, 8, 56));
    }

    /// <summary>
    /// Same compares references, so callers share one picture, and a change made by one would be
    /// seen by the others.
    /// </summary>
    [Fact]
    public void PicturesAreMadeOnceAndShared() => Assert.Same(ShapeTextures.Get(ParticleShape.Star), ShapeTextures.Get(ParticleShape.Star));
}
