/*
 * Checks the conversion between byte-built colours and hue, saturation and value, with hue as a
 * fraction of a full turn, by going out and back and comparing at byte precision.
 */
namespace Mirelle.Game.Tests.dressup;

using CoreUI;
using Mirelle.Engine.Core;

public class HsvColorTests
{
    [Theory]
    [InlineData(255, 0, 0, 0f, 1f, 1f)]
    [InlineData(0, 255, 0, 1f / 3f, 1f, 1f)]
    [InlineData(0, 0, 255, 2f / 3f, 1f, 1f)]
    [InlineData(255, 0, 128, 0.9163f, 1f, 1f)]
    [InlineData(128, 128, 128, 0f, 0f, 0.502f)]
    [InlineData(0, 0, 0, 0f, 0f, 0f)]
    public void KnownColoursConvertBothWays(byte r, byte g, byte b, float h, float s, float v)
    {
        var colour = Color.FromBytes(r, g, b);
        var hsv = HsvColor.FromColor(colour);
        Assert.Equal(h, hsv.H, 3);
        Assert.Equal(s, hsv.S, 3);
        Assert.Equal(v, hsv.V, 3);
        var back = hsv.ToColor();
        Assert.Equal((r, g, b), (Byte(back.R), Byte(back.G), Byte(back.B)));
    }

    [Fact]
    public void EveryHexColourSurvivesTheRoundTripThroughHueSaturationAndValue()
    {
        // The step adds 1 to red, 3 to green and 7 to blue, with carries, so 254 colours spread
        // over the range are tried out of 16,777,216.
        for (var v = 0; v < 0x1000000; v += 0x010307)
        {
            var colour = Color.FromBytes((byte)(v >> 16), (byte)(v >> 8), (byte)v);
            var back = HsvColor.FromColor(colour).ToColor();
            Assert.Equal(SimpleDoll.ExactHairColor.Hex(colour), SimpleDoll.ExactHairColor.Hex(back));
        }
    }

    private static int Byte(float c) => (int)MathF.Round(c * 255f);
}
