namespace Mirelle.Content.Doll.Build;

using Mirelle.Engine.Skeleton.Format;

/// <summary>
/// Shelf packing into pages of at most <see cref="PageSize"/> square: tallest pictures first, left to
/// right, a new shelf when a row is full. Each group (an item) gets pages of its own, in the given order,
/// cut down to what it fills, so a look holds in memory only the texels of what it wears. Deterministic
/// for the same input, so the pages come out byte-identical.
/// </summary>
internal static class AtlasPacker
{
    /// <summary>The largest page side: room for the biggest part, and for most items on one page.</summary>
    public const int PageSize = 1024;

    /// <summary>Empty texels between regions so filtering never bleeds a neighbour in.</summary>
    private const int Gutter = 2;

    public sealed record Placement(int Page, int X, int Y);

    /// <summary>Where the next picture goes: page, pen and the height of the open shelf.</summary>
    private struct Pen
    {
        public int Page, X, Y, Shelf, Right;

        public readonly int Bottom => Y + Shelf + Gutter;

        public static Pen Start(int page) => new() { Page = page, X = Gutter, Y = Gutter };

        /// <summary>Places one picture, or returns false when it would leave the page.</summary>
        public bool TryPlace(int w, int h, out Placement place)
        {
            var x = X;
            var y = Y;
            var shelf = Shelf;
            if (x + w + Gutter > PageSize)
            {
                x = Gutter;
                y += shelf + Gutter;
                shelf = 0;
            }
            place = new Placement(Page, x, y);
            if (y + h + Gutter > PageSize) return false;
            X = x + w + Gutter;
            Y = y;
            Shelf = Math.Max(shelf, h);
            Right = Math.Max(Right, X);
            return true;
        }
    }

    /// <summary>Places every picture as one group; returns each one's page and corner, and each page's size.</summary>
    public static (Placement[] Places, (int Width, int Height)[] Pages) Pack(IReadOnlyList<(int Width, int Height)> sizes) =>
        Pack(sizes, new int[sizes.Count]);

    /// <summary>
    /// Places every picture on the pages of its group; <paramref name="groups"/> gives each picture's
    /// group, and groups are laid out in the order they first appear.
    /// </summary>
    public static (Placement[] Places, (int Width, int Height)[] Pages) Pack(IReadOnlyList<(int Width, int Height)> sizes, IReadOnlyList<int> groups)
    {
        if (groups.Count != sizes.Count) throw new ArgumentException("one group per picture", nameof(groups));
        foreach (var (w, h) in sizes)
        {
            if (w + 2 * Gutter > PageSize || h + 2 * Gutter > PageSize)
                throw new InvalidOperationException($"picture {w}x{h} does not fit an atlas page of {PageSize}");
        }
        var places = new Placement[sizes.Count];
        var pages = new List<(int Width, int Height)>();
        var members = new List<int>();
        foreach (var group in groups.Distinct().ToArray())
        {
            members.Clear();
            for (var i = 0; i < sizes.Count; i++)
                if (groups[i] == group) members.Add(i);
            members.Sort((a, b) => sizes[b].Height != sizes[a].Height ? sizes[b].Height.CompareTo(sizes[a].Height)
                : sizes[b].Width != sizes[a].Width ? sizes[b].Width.CompareTo(sizes[a].Width) : a.CompareTo(b));
            var pen = Pen.Start(pages.Count);
            foreach (var i in members)
            {
                if (pen.TryPlace(sizes[i].Width, sizes[i].Height, out places[i])) continue;
                pages.Add((pen.Right, pen.Bottom));
                pen = Pen.Start(pages.Count);
                pen.TryPlace(sizes[i].Width, sizes[i].Height, out places[i]);
            }
            pages.Add((pen.Right, pen.Bottom));
        }
        return (places, pages.ToArray());
    }

    public static AtlasPageDef PageDef(string file, (int Width, int Height) size) =>
        new() { File = file, Width = size.Width, Height = size.Height };
}
