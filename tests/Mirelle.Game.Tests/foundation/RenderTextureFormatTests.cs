/*
 * Pins the order of preference in which a render texture format is picked, first with made-up
 * support lists and then with the support the offscreen backend reports.
 */
namespace Mirelle.Game.Tests.foundation;

using DataCore;
using Mirelle.Engine.Rendering;

public sealed class RenderTextureFormatTests
{
    /// <summary>
    /// Each row drops the winner of the row before, so together they spell out the fallback order.
    /// With RgbaFloat alone that format is used, and with nothing supported the result is Default,
    /// not an exception.
    /// </summary>
    [Theory]
    [InlineData(new[] { RenderTextureFormat.Rgba16Unorm, RenderTextureFormat.Rgba8, RenderTextureFormat.RgbaHalf }, RenderTextureFormat.Rgba16Unorm)]
    [InlineData(new[] { RenderTextureFormat.Rgba8, RenderTextureFormat.RgbaHalf, RenderTextureFormat.Rgb565 }, RenderTextureFormat.Rgba8)]
    [InlineData(new[] { RenderTextureFormat.RgbaHalf, RenderTextureFormat.Rgb565, RenderTextureFormat.RgbaFloat }, RenderTextureFormat.RgbaHalf)]
    [InlineData(new[] { RenderTextureFormat.Rgb565, RenderTextureFormat.Rg11B10Float }, RenderTextureFormat.Rgb565)]
    [InlineData(new[] { RenderTextureFormat.Rg11B10Float, RenderTextureFormat.RgbaFloat }, RenderTextureFormat.DefaultHdr)]
    [InlineData(new[] { RenderTextureFormat.RgbaFloat }, RenderTextureFormat.RgbaFloat)]
    [InlineData(new RenderTextureFormat[0], RenderTextureFormat.Default)]
    public void The_first_supported_format_in_order_is_chosen(RenderTextureFormat[] supported, RenderTextureFormat expected)
    {
        Assert.Equal(expected, Extensions.GetRenderTextureFormat(supported.Contains));
    }

    [Fact]
    public void The_offscreen_backend_draws_sixteen_bit_rgba_so_snapshots_use_it()
    {
        Assert.True(RenderTargetSupport.IsSupported(RenderTextureFormat.Rgba8));
        Assert.True(RenderTargetSupport.IsSupported(RenderTextureFormat.Rgba16Unorm));
        Assert.False(RenderTargetSupport.IsSupported(RenderTextureFormat.Rg11B10Float));
        // The overload without arguments is expected to agree with the backend: both Rgba16Unorm
        // and Rgba8 are supported, and the sixteen-bit one ranks first.
        Assert.Equal(RenderTextureFormat.Rgba16Unorm, Extensions.GetRenderTextureFormat());
    }
}
