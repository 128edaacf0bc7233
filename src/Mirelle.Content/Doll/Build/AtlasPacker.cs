namespace Mirelle.Content.Doll.Build;

using Mirelle.Engine.Skeleton.Format;

/// <summary>
/// Shelf packing into square pages: tallest pictures first, left to right, a new shelf when a row is
/// full. Deterministic for the same input, so the pages come out byte-identical.
/// </summary>
internal static class AtlasPacker
{
    public const int PageSize = 2048;

    /// <summary>Empty texels between regions so filtering never bleeds a neighbour in.</summary>
    private const int Gutter = 2;

    public sealed record Placement(int Page, int X, int Y);

    /// <summary>Places every picture; returns each one's page and corner, and the number of pages.</summary>
    public static (Placement[] Places, int Pages) Pack(IReadOnlyList<(int Width, int Height)> sizes)
    {
        var order = Enumerable.Range(0, sizes.Count)
            .OrderByDescending(i => sizes[i].Height).ThenByDescending(i => sizes[i].Width).ThenBy(i => i).ToArray();
        var places = new Placement[sizes.Count];
        int page = 0, x = Gutter, y = Gutter, shelf = 0;
        foreach (var i in order)
        {
            var (w, h) = sizes[i];
            if (w + 2 * Gutter > PageSize || h + 2 * Gutter > PageSize)
                throw new InvalidOperationException($"picture {w}x{h} does not fit an atlas page of {PageSize}");
            if (x + w + Gutter > PageSize)
            {
                x = Gutter;
                y += shelf + Gutter;
                shelf = 0;
            }
            if (y + h + Gutter > PageSize)
            {
                page++;
                x = Gutter;
                y = Gutter;
                shelf = 0;
            }
            places[i] = new Placement(page, x, y);
            x += w + Gutter;
            shelf = Math.Max(shelf, h);
        }
        return (places, sizes.Count == 0 ? 0 : page + 1);
    }

    public static AtlasPageDef PageDef(string file) => new() { File = file, Width = PageSize, Height = PageSize };
}
