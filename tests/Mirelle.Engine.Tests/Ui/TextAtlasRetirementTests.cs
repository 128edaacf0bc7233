namespace Mirelle.Engine.Tests.Ui;

using System.Runtime.CompilerServices;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Ui;

/// <summary>Pages the shared text atlas has retired are freed, even while a label that is no longer drawn holds its old layout.</summary>
[CollectionDefinition(nameof(SharedTextAtlas), DisableParallelization = true)]
public sealed class SharedTextAtlas;

[Collection(nameof(SharedTextAtlas))]
public sealed class TextAtlasRetirementTests
{
    [Fact]
    public void A_held_layout_does_not_keep_its_retired_pages_alive()
    {
        // On pages of a fresh start, so nothing another test still draws shares them.
        var size = StartAfresh(120, 1);
        var (held, page) = LayOut(new TextKey("Hidden label 42", 48, FontWeight.Bold, 0, 0, 2, 1000));
        Assert.True(held.HasInk);

        // Two more: the first retires the page, the second frees what the first retired.
        StartAfresh(size, 2);

        // The label sees that its layout is gone and lays the text out again.
        Assert.True(held.Evicted);
        Assert.Empty(held.Fill);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(page.TryGetTarget(out _), "a retired text page is still reachable");
        GC.KeepAlive(held);
    }

    // Lays out ever bigger glyphs until the atlas has started afresh this many times; returns the next size.
    private static int StartAfresh(int size, int times)
    {
        var until = TextRasterizer.Generation + times;
        for (; TextRasterizer.Generation < until; size++)
        {
            Assert.True(size < 4000, "the atlas never started afresh");
            TextRasterizer.Get(new TextKey("MWQ@%&#8", size, FontWeight.Regular, 0, 0, 0, 1000));
        }
        return size;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (TextRaster Raster, WeakReference<Texture2D> Page) LayOut(TextKey key)
    {
        var raster = TextRasterizer.Get(key);
        return (raster, new WeakReference<Texture2D>(raster.Fill[0].Page));
    }
}
