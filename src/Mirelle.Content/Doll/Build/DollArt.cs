namespace Mirelle.Content.Doll.Build;

using Mirelle.Engine.Skeleton.Format;
using SkiaSharp;

/// <summary>The built figure: skeleton and atlas files, their page pictures and every painted part.</summary>
internal sealed class DollArt : IDisposable
{
    public required SkeletonDocument Skeleton { get; init; }
    public required AtlasDocument Atlas { get; init; }

    /// <summary>Premultiplied page pictures, in the order of <see cref="AtlasDocument.Pages"/>.</summary>
    public required IReadOnlyList<SKBitmap> Pages { get; init; }

    public required IReadOnlyList<RenderedPart> Parts { get; init; }

    public void Dispose()
    {
        foreach (var p in Pages) p.Dispose();
        // Parts that show the same piece share one bitmap.
        foreach (var bitmap in Parts.Select(p => p.Bitmap).Distinct()) bitmap.Dispose();
    }
}
