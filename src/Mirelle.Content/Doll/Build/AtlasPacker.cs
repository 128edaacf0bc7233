namespace Mirelle.Content.Doll.Build;

using Mirelle.Engine.Skeleton.Format;

/// <summary>
/// Shelf packing into square pages: tallest pictures first, left to right, a new shelf when a row is
/// full. Pictures of one group (an item) share a page whenever they fit one, and groups follow one another
/// in their given order, so a look reads only the pages of the items it wears. Deterministic for the same
/// input, so the pages come out byte-identical.
/// </summary>
internal static class AtlasPacker
{
    /// <summary>
    /// Small enough that a look loads little besides what it wears, large enough for the biggest part
    /// and for a look to touch about as many pages as it has items.
    /// </summary>
    public const int PageSize = 1024;

    /// <summary>Empty texels between regions so filtering never bleeds a neighbour in.</summary>
    private const int Gutter = 2;

    public sealed record Placement(int Page, int X, int Y);

    /// <summary>Where the next picture goes: page, pen and the height of the open shelf.</summary>
    private struct Pen
    {
        public int Page, X, Y, Shelf;
        public readonly bool IsFresh => X == Gutter && Y == Gutter && Shelf == 0;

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
            return true;
        }
    }

    /// <summary>Places every picture as one group; returns each one's page and corner, and the number of pages.</summary>
    public static (Placement[] Places, int Pages) Pack(IReadOnlyList<(int Width, int Height)> sizes) =>
        Pack(sizes, new int[sizes.Count]);

    /// <summary>
    /// Places every picture, keeping each group on one page where it fits one; <paramref name="groups"/>
    /// gives each picture's group, and groups are laid out in the order they first appear.
    /// </summary>
    public static (Placement[] Places, int Pages) Pack(IReadOnlyList<(int Width, int Height)> sizes, IReadOnlyList<int> groups)
    {
        if (groups.Count != sizes.Count) throw new ArgumentException("one group per picture", nameof(groups));
        foreach (var (w, h) in sizes)
        {
            if (w + 2 * Gutter > PageSize || h + 2 * Gutter > PageSize)
                throw new InvalidOperationException($"picture {w}x{h} does not fit an atlas page of {PageSize}");
        }
        var places = new Placement[sizes.Count];
        var pen = Pen.Start(0);
        var members = new List<int>();
        foreach (var group in groups.Distinct().ToArray())
        {
            members.Clear();
            for (var i = 0; i < sizes.Count; i++)
                if (groups[i] == group) members.Add(i);
            members.Sort((a, b) => sizes[b].Height != sizes[a].Height ? sizes[b].Height.CompareTo(sizes[a].Height)
                : sizes[b].Width != sizes[a].Width ? sizes[b].Width.CompareTo(sizes[a].Width) : a.CompareTo(b));

            // The whole group where the last one ended, or on a page of its own, or (too big for one) spread.
            if (TryGroup(ref pen, members, sizes, places)) continue;
            if (!pen.IsFresh) pen = Pen.Start(pen.Page + 1);
            if (TryGroup(ref pen, members, sizes, places)) continue;
            foreach (var i in members)
            {
                if (!pen.TryPlace(sizes[i].Width, sizes[i].Height, out places[i]))
                {
                    pen = Pen.Start(pen.Page + 1);
                    pen.TryPlace(sizes[i].Width, sizes[i].Height, out places[i]);
                }
            }
        }
        return (places, sizes.Count == 0 ? 0 : pen.Page + 1);
    }

    private static bool TryGroup(ref Pen pen, List<int> members, IReadOnlyList<(int Width, int Height)> sizes, Placement[] places)
    {
        var trial = pen;
        foreach (var i in members)
            if (!trial.TryPlace(sizes[i].Width, sizes[i].Height, out places[i])) return false;
        pen = trial;
        return true;
    }

    public static AtlasPageDef PageDef(string file) => new() { File = file, Width = PageSize, Height = PageSize };
}
