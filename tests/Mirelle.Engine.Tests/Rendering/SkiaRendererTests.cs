/*
 * Builds small draw lists on a 200 by 200 canvas, renders them through SkiaRenderer into a bitmap
 * and compares chosen pixels with colours worked out by hand. The first tests cover geometry,
 * clipping, meshes, blending and filtering, where the list alone decides the result. The later
 * ones render the same textures repeatedly to check how converted textures are cached, refreshed
 * after a change, trimmed to a byte budget and shared between renderers. Sample points mostly sit
 * well inside or outside a shape, so that edge smoothing does not affect them.
 */
namespace Mirelle.Engine.Tests.Rendering;

using System.Numerics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Rendering.Skia;
using static TestTextures;

public class SkiaRendererTests
{
    /// <summary>
    /// Side of the square canvas in the units the lists use. The output bitmap may have another
    /// size, so a canvas position has to be scaled by output / 200 before it is used as a pixel
    /// position.
    /// </summary>
    private const int Canvas = 200;
    private static readonly Color Yellow = new(1, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private static DrawList NewList(Color clear) => new(Canvas, Canvas) { ClearColor = clear };

    /// <summary>The unit square as a 100 px quad centred on the canvas, turned a quarter clockwise (y-down).</summary>
    private static Matrix3x2 RotatedQuarter() =>
        Matrix3x2.CreateTranslation(-0.5f, -0.5f) * Matrix3x2.CreateScale(100) *
        Matrix3x2.CreateRotation(MathF.PI / 2) * Matrix3x2.CreateTranslation(100, 100);

    /// <summary>
    /// The quad covers 50..150 on both axes. In the second row the tint halves only red, so yellow
    /// becomes (128, 255, 0) while blue, having no red, is unchanged. In the third the tint's alpha
    /// of 0.5 mixes each colour equally with the black behind it, so 255 becomes 128. The differing
    /// output sizes check that the same list scales with the bitmap.
    /// </summary>
    [Theory]
    // output size, tint, expected colours where the texture's left (yellow) and right (blue) halves land
    [InlineData(200, 1f, 1f, 1f, 1f, 255, 255, 0, 0, 0, 255)]
    [InlineData(400, 0.5f, 1f, 1f, 1f, 128, 255, 0, 0, 0, 255)]
    [InlineData(100, 1f, 1f, 1f, 0.5f, 128, 128, 0, 0, 0, 128)]
    public void Rotated_tinted_quad_lands_on_the_expected_pixels(int output, float tr, float tg, float tb, float ta,
        byte lr, byte lg, byte lb, byte rr, byte rg, byte rb)
    {
        using var texture = Split(8, 8, Yellow, Blue);
        var list = NewList(Color.Black);
        list.Quad(texture, RotatedQuarter(), new Color(tr, tg, tb, ta));
        using var renderer = new SkiaRenderer();
        using var bitmap = renderer.RenderToBitmap(list, output, output);

        var s = output / (float)Canvas;
        // Converts a canvas position to an output pixel, cutting off any fraction: with output
        // 400, At(70) is 140, and with output 100 it is 35.
        int At(float canvasPx) => (int)(canvasPx * s);
        // A quarter turn clockwise moves the texture's left half to the top and its right half to the bottom.
        AssertPixel(bitmap, At(100), At(70), lr, lg, lb);
        AssertPixel(bitmap, At(100), At(130), rr, rg, rb);
        // Both points lie outside 50..150, so they must still show the clear colour; y 170 would
        // be reached if the quad were drawn too large or too low.
        AssertPixel(bitmap, At(20), At(20), 0, 0, 0);
        AssertPixel(bitmap, At(100), At(170), 0, 0, 0);
    }

    /// <summary>
    /// The clips span x 0..100 and x 50..200, so only 50..100 stays open for the red rect. Pixel 75
    /// is in both clips, 25 only in the first and 150 only in the second. The green rect is added
    /// after both pops and must reach x 180, which the first clip would have cut off.
    /// </summary>
    [Fact]
    public void Clips_nest_as_intersections_and_pop_back_out()
    {
        var list = NewList(Color.Black);
        list.PushClip(new RectF(0, 0, 100, 200));
        list.PushClip(new RectF(50, 0, 150, 200));
        list.Rect(DrawList.RectTransform(new RectF(0, 0, 200, 100)), new Color(1, 0, 0));
        list.PopClip();
        list.PopClip();
        list.Rect(DrawList.RectTransform(new RectF(0, 150, 200, 50)), new Color(0, 1, 0));
        using var renderer = new SkiaRenderer();
        using var bitmap = renderer.RenderToBitmap(list, Canvas, Canvas);

        AssertPixel(bitmap, 75, 50, 255, 0, 0);
        AssertPixel(bitmap, 25, 50, 0, 0, 0);
        AssertPixel(bitmap, 150, 50, 0, 0, 0);
        AssertPixel(bitmap, 180, 175, 0, 255, 0);
    }

    /// <summary>
    /// The pop has no matching push. The rect added after it must still fill the canvas, which
    /// shows that the extra pop neither throws nor leaves a clip behind.
    /// </summary>
    [Fact]
    public void Unbalanced_pops_are_ignored()
    {
        var list = NewList(Color.Black);
        list.PopClip();
        list.Rect(DrawList.RectTransform(new RectF(0, 0, 200, 200)), new Color(0, 0, 1));
        using var renderer = new SkiaRenderer();
        using var bitmap = renderer.RenderToBitmap(list, Canvas, Canvas);
        AssertPixel(bitmap, 100, 100, 0, 0, 255);
    }

    /// <summary>
    /// Adds a textured rectangle as two triangles sharing the diagonal from corner 0 to corner 2.
    /// The index count has to be read before any triangle is added, because EndMesh takes it as the
    /// start of this mesh's indices. Corner numbers count from this mesh's first vertex, and the
    /// value from BeginMesh is passed along with them.
    /// </summary>
    private static void AddQuadMesh(DrawList list, Texture2D texture, RectF r, Color color)
    {
        var start = list.Indices.Count;
        var b = list.BeginMesh();
        list.AddVertex(new Vector2(r.X, r.Y), new Vector2(0, 0), color);
        list.AddVertex(new Vector2(r.XMax, r.Y), new Vector2(1, 0), color);
        list.AddVertex(new Vector2(r.XMax, r.YMax), new Vector2(1, 1), color);
        list.AddVertex(new Vector2(r.X, r.YMax), new Vector2(0, 1), color);
        list.AddTriangle(b, 0, 1, 2);
        list.AddTriangle(b, 0, 2, 3);
        list.EndMesh(texture, start, Color.White);
    }

    /// <summary>
    /// The mesh spans x 20..180, so x 50 has u = 30 / 160 = 0.19 in the yellow half and x 150 has u
    /// = 0.81 in the blue half. Y 20 is above its top edge at 40.
    /// </summary>
    [Fact]
    public void Mesh_maps_its_texture_through_the_uvs()
    {
        using var texture = Split(8, 8, Yellow, Blue);
        var list = NewList(Color.Black);
        AddQuadMesh(list, texture, new RectF(20, 40, 160, 120), Color.White);
        using var renderer = new SkiaRenderer();
        using var bitmap = renderer.RenderToBitmap(list, Canvas, Canvas);

        AssertPixel(bitmap, 50, 100, 255, 255, 0);
        AssertPixel(bitmap, 150, 100, 0, 0, 255);
        AssertPixel(bitmap, 100, 20, 0, 0, 0);
    }

    /// <summary>
    /// White times the vertex colour gives (255, 128, 0), and the tint's alpha of 0.5 over black
    /// halves that to (128, 64, 0). The slanted edge runs along x + y = 200, so (40, 40) is inside
    /// the triangle and (180, 180) is beyond it.
    /// </summary>
    [Fact]
    public void Mesh_colour_is_texture_times_vertex_colour_times_tint()
    {
        using var texture = Solid(4, 4, new Color(1, 1, 1));
        var list = NewList(Color.Black);
        var start = list.Indices.Count;
        var b = list.BeginMesh();
        var vertexColor = new Color(1, 0.5f, 0, 1);
        list.AddVertex(new Vector2(0, 0), Vector2.Zero, vertexColor);
        list.AddVertex(new Vector2(200, 0), Vector2.UnitX, vertexColor);
        list.AddVertex(new Vector2(0, 200), Vector2.UnitY, vertexColor);
        list.AddTriangle(b, 0, 1, 2);
        list.EndMesh(texture, start, new Color(1, 1, 1, 0.5f));
        using var renderer = new SkiaRenderer();
        using var bitmap = renderer.RenderToBitmap(list, Canvas, Canvas);

        AssertPixel(bitmap, 40, 40, 128, 64, 0);
        AssertPixel(bitmap, 180, 180, 0, 0, 0);
    }

    /// <summary>
    /// Only one vertex is added, so the indices 1 and 7 point past the end. The render must
    /// complete and leave the clear colour.
    /// </summary>
    [Fact]
    public void Mesh_with_an_index_outside_its_vertices_is_skipped_not_thrown()
    {
        using var texture = Solid(4, 4, Color.White);
        var list = NewList(Color.Black);
        var start = list.Indices.Count;
        var b = list.BeginMesh();
        list.AddVertex(Vector2.Zero, Vector2.Zero, Color.White);
        list.AddTriangle(b, 0, 1, 7);
        list.EndMesh(texture, start, Color.White);
        using var renderer = new SkiaRenderer();
        using var bitmap = renderer.RenderToBitmap(list, Canvas, Canvas);
        AssertPixel(bitmap, 1, 1, 0, 0, 0);
    }

    [Fact]
    public void Rounded_rect_cuts_its_corners_by_a_radius_in_canvas_pixels()
    {
        var list = NewList(Color.Black);
        // Turned a quarter: the radius must not stretch with the unit square's 160 x 80 scale.
        var transform = Matrix3x2.CreateTranslation(-0.5f, -0.5f) * Matrix3x2.CreateScale(160, 80) *
                        Matrix3x2.CreateRotation(MathF.PI / 2) * Matrix3x2.CreateTranslation(100, 100);
        // The corner at (60, 20) is rounded around (90, 50). Point (62, 22) is 28 px from that
        // centre on each axis, about 39.6 px away and so outside the radius of 30. The points 2 px
        // in from the middle of an edge stay filled, because the rounding does not reach them.
        list.Rect(transform, new Color(1, 1, 1), radius: 30);
        using var renderer = new SkiaRenderer();
        using var bitmap = renderer.RenderToBitmap(list, Canvas, Canvas);

        // After the turn the rect spans x 60..140, y 20..180.
        AssertPixel(bitmap, 100, 100, 255, 255, 255);
        AssertPixel(bitmap, 62, 22, 0, 0, 0);
        AssertPixel(bitmap, 138, 178, 0, 0, 0);
        AssertPixel(bitmap, 62, 100, 255, 255, 255);
        AssertPixel(bitmap, 100, 22, 255, 255, 255);
    }

    /// <summary>
    /// The oval is centred on (100, 100) with half axes 100 and 50. Point (10, 55) is inside the
    /// bounding box but gives 0.9² + 0.9² = 1.62, above 1, so it must stay black.
    /// </summary>
    [Fact]
    public void Ellipse_fills_the_inscribed_oval_only()
    {
        var list = NewList(Color.Black);
        list.Ellipse(DrawList.RectTransform(new RectF(0, 50, 200, 100)), new Color(0, 1, 0));
        using var renderer = new SkiaRenderer();
        using var bitmap = renderer.RenderToBitmap(list, Canvas, Canvas);

        AssertPixel(bitmap, 100, 100, 0, 255, 0);
        // This point is only 5 px from the oval's left tip, hence the wider tolerance.
        AssertPixel(bitmap, 5, 100, 0, 255, 0, tolerance: 40);
        AssertPixel(bitmap, 10, 55, 0, 0, 0);
        AssertPixel(bitmap, 100, 40, 0, 0, 0);
    }

    /// <summary>
    /// The source (128, 128, 64) is opaque, so Alpha simply replaces the backdrop (200, 100, 50).
    /// Additive sums the channels and stops at 255, as 200 + 128 = 328 does. Multiply gives a * b /
    /// 255, for example 200 * 128 / 255 = 100 and 50 * 64 / 255 = 12.5, expected as 13 within the
    /// tolerance.
    /// </summary>
    [Theory]
    [InlineData(BlendMode.Alpha, 128, 128, 64)]
    [InlineData(BlendMode.Additive, 255, 228, 114)]
    [InlineData(BlendMode.Multiply, 100, 50, 13)]
    public void Blend_modes_combine_with_what_is_below(BlendMode blend, byte r, byte g, byte b)
    {
        var list = NewList(Color.FromBytes(200, 100, 50));
        list.Rect(DrawList.RectTransform(new RectF(0, 0, 200, 200)), Color.FromBytes(128, 128, 64), blend: blend);
        using var renderer = new SkiaRenderer();
        using var bitmap = renderer.RenderToBitmap(list, Canvas, Canvas);
        AssertPixel(bitmap, 100, 100, r, g, b);
    }

    /// <summary>
    /// Each output pixel covers 64 / 13, or about 4.9, texels per axis, so a proper average of the
    /// black and white checks comes out near 128. The outermost ring of pixels is left out of the
    /// check.
    /// </summary>
    [Fact]
    public void Downscaled_texture_is_filtered_smooth()
    {
        using var texture = Checker(64, Color.Black, Color.White);
        var list = NewList(Color.Black);
        list.Quad(texture, DrawList.RectTransform(new RectF(0, 0, 200, 200)), Color.White);
        using var renderer = new SkiaRenderer();
        // An uneven ratio, so plain bilinear sampling would hit single texels and show black and white.
        using var bitmap = renderer.RenderToBitmap(list, 13, 13);
        for (var y = 1; y < 12; y++)
        for (var x = 1; x < 12; x++)
            AssertPixel(bitmap, x, y, 128, 128, 128, tolerance: 24);
    }

    [Fact]
    public void Texture_changes_are_seen_and_disposed_textures_are_dropped()
    {
        // Not declared with using, because the test disposes it midway to see what the renderer
        // does then.
        var texture = Solid(4, 4, new Color(1, 0, 0));
        var list = NewList(Color.Black);
        list.Quad(texture, DrawList.RectTransform(new RectF(0, 0, 200, 200)), Color.White);
        using var renderer = new SkiaRenderer();
        using (var first = renderer.RenderToBitmap(list, 20, 20)) AssertPixel(first, 10, 10, 255, 0, 0);
        Assert.Equal(1, renderer.CachedTextureCount);

        // Sets all four channels to 255, which is opaque white. The bytes are written in place, so
        // MarkChanged must follow to tell the renderer that its converted copy is out of date.
        Array.Fill(texture.Pixels, (byte)255);
        texture.MarkChanged();
        using (var changed = renderer.RenderToBitmap(list, 20, 20)) AssertPixel(changed, 10, 10, 255, 255, 255);

        texture.Dispose();
        // The list still refers to the disposed texture. Its quad must draw nothing, leaving
        // black, and the cached copy must go as well.
        using (var afterDispose = renderer.RenderToBitmap(list, 20, 20)) AssertPixel(afterDispose, 10, 10, 0, 0, 0);
        Assert.Equal(0, renderer.CachedTextureCount);
    }

    /// <summary>
    /// Each texture covers the whole canvas, so the last argument is the one that shows, while all
    /// of them still have to be converted.
    /// </summary>
    private static DrawList Drawing(params Texture2D[] textures)
    {
        var list = NewList(Color.Black);
        foreach (var t in textures) list.Quad(t, DrawList.RectTransform(new RectF(0, 0, 200, 200)), Color.White);
        return list;
    }

    [Fact]
    public void Converted_textures_stay_within_the_budget_the_least_recently_drawn_leaving_first()
    {
        // 16 x 16 texels are 1 KiB: the budget holds two.
        var textures = Enumerable.Range(0, 4).Select(i => Solid(16, 16, new Color(i / 4f, 0, 0))).ToArray();
        // Bytes taken by one texture at four bytes per texel, here 1024.
        const long unit = 16 * 16 * 4;
        using var renderer = new SkiaRenderer(textureBudgetBytes: 2 * unit);
        // The cache holds 1, 2, 3 and again 3 textures after the four renders: the last one first
        // cuts it from three to two, then adds the fourth.
        foreach (var t in textures) renderer.RenderToBitmap(Drawing(t), 8, 8).Dispose();
        // Before each render the cache is cut back to the budget; the render then adds its own.
        Assert.Equal(3 * unit, renderer.CachedTextureBytes);

        // The first left before the fourth was drawn; drawing it again converts it anew, and trimming to the
        // budget then keeps the two drawn last: it and the fourth.
        renderer.RenderToBitmap(Drawing(textures[0]), 8, 8).Dispose();
        renderer.TrimTextures(2 * unit);
        Assert.Equal(2, renderer.CachedTextureCount);
        // The fourth texture lies on top with red 0.75 * 255 = 191. Had the trim dropped either of
        // the two, converting it again would push the total below above 2 units.
        using (var again = renderer.RenderToBitmap(Drawing(textures[0], textures[3]), 8, 8)) AssertPixel(again, 4, 4, 191, 0, 0);
        Assert.Equal(2 * unit, renderer.CachedTextureBytes);
    }

    /// <summary>
    /// With a budget of zero, three textures used by one list must all survive that render, since
    /// trimming happens before drawing and not during it. They look alike, yet count as three, so
    /// entries belong to texture objects and not to their content.
    /// </summary>
    [Fact]
    public void One_render_larger_than_the_budget_keeps_what_it_draws_until_the_next()
    {
        var textures = Enumerable.Range(0, 3).Select(_ => Solid(16, 16, Color.White)).ToArray();
        using var renderer = new SkiaRenderer(textureBudgetBytes: 0);
        renderer.RenderToBitmap(Drawing(textures), 8, 8).Dispose();
        Assert.Equal(3, renderer.CachedTextureCount);

        renderer.TrimTextures(0);
        Assert.Equal(0, renderer.CachedTextureCount);
        Assert.Equal(0, renderer.CachedTextureBytes);
    }

    /// <summary>
    /// Index 2 is the blue byte of the first RGBA pixel, which proves that the background was drawn
    /// before the count of held textures is checked.
    /// </summary>
    [Fact]
    public void The_hosts_offscreen_renderer_keeps_no_pictures_between_snapshots()
    {
        using var background = Solid(64, 64, Blue);
        var offscreen = new OffscreenRenderer();
        using var shot = offscreen.Draw(Drawing(background), 10, 10, "shot");
        Assert.Equal(255, shot.Pixels[2]);
        Assert.Equal(0, offscreen.HeldTextureCount);
    }

    [Fact]
    public void Renderers_sharing_images_draw_at_once_exactly_as_one_alone_and_still_see_changes()
    {
        var texture = Split(16, 16, new Color(1, 0.5f, 0.2f, 0.4f), new Color(0.1f, 0.3f, 1, 0.8f));
        var list = NewList(Color.Black);
        list.Quad(texture, RotatedQuarter(), new Color(1, 1, 1, 0.7f));
        // The reference result from a renderer without a share, which the parallel results must
        // match byte for byte.
        byte[] alone;
        using (var renderer = new SkiaRenderer())
        using (var bitmap = renderer.RenderToBitmap(list, 64, 64)) alone = bitmap.Bytes;

        // Declared before the later renderer, so using disposes it after that renderer is gone.
        using var share = new SkiaImageShare();
        var drawn = new byte[8][];
        // Each iteration has its own renderer and writes only its own slot of the array, so no
        // lock is needed. The list, the texture and the share are what the threads have in common.
        Parallel.For(0, drawn.Length, i =>
        {
            using var renderer = new SkiaRenderer(share);
            using var bitmap = renderer.RenderToBitmap(list, 64, 64);
            drawn[i] = bitmap.Bytes;
            // The converted image is held by the share, so the renderer's own cache stays empty.
            Assert.Equal(0, renderer.CachedTextureCount);
        });
        Assert.All(drawn, pixels => Assert.Equal(alone, pixels));
        Assert.Equal(1, share.Count);

        // Changed after it was shared: the renderer converts the new pixels for itself.
        using var later = new SkiaRenderer(share);
        Array.Fill(texture.Pixels, (byte)255);
        texture.MarkChanged();
        // White at alpha 0.7 over black gives 0.7 * 255 = 178.5. The old colours would show if the
        // renderer still took the image from the share.
        using (var changed = later.RenderToBitmap(list, 64, 64)) AssertPixel(changed, 32, 32, 178, 178, 178, tolerance: 2);
        texture.Dispose();
        using (var afterDispose = later.RenderToBitmap(list, 64, 64)) AssertPixel(afterDispose, 32, 32, 0, 0, 0);
    }

    /// <summary>
    /// The canvas shrinks to a quarter, so the white rect starts at x 25 and columns 10 and 40 of
    /// row 25 fall on either side of it. Half-transparent white over red 10 gives 10 + 245 / 2 =
    /// 132.5, hence the range 130..135. Alpha stays 255 because the clear colour is opaque.
    /// </summary>
    [Fact]
    public void Snapshot_texture_matches_the_rendered_list()
    {
        var list = NewList(Color.FromBytes(10, 20, 30));
        list.Rect(DrawList.RectTransform(new RectF(100, 0, 100, 200)), new Color(1, 1, 1, 0.5f));
        using var shot = Snapshot.ToTexture(list, 50, 50);
        Assert.Equal((50, 50), (shot.Width, shot.Height));
        var left = shot.Pixels.AsSpan((25 * 50 + 10) * 4, 4).ToArray();
        var right = shot.Pixels.AsSpan((25 * 50 + 40) * 4, 4).ToArray();
        Assert.Equal(new byte[] { 10, 20, 30, 255 }, left);
        Assert.InRange(right[0], 130, 135);
        Assert.Equal(255, right[3]);
    }
}
