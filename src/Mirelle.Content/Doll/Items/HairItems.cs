/*
 * Builds the hair items from a table of styles, leaving the pictures of each one to HairPainter. A
 * style's position gives its name, its price and whether it is the default, so the order of the
 * table is part of the data that the default looks rely on. DollCatalogue places the list right
 * after the poses.
 */
namespace Mirelle.Content.Doll.Items;

using Mirelle.Content.Doll.Paint;

/// <summary>The 24 hair styles: fringe × back length × ties, each a different silhouette.</summary>
internal static class HairItems
{
    public static IReadOnlyList<ItemDef> All()
    {
        // Add new styles at the end. A row inserted before the third would turn today's Hair_03
        // into Hair_04, and the first default look would wear the new style instead. Fringe and
        // back length alone do not identify a row: rows 1 and 23 share both, as do rows 9 and 13,
        // and differ in their sides, tails or ties. A property left out of a row keeps the default
        // of HairStyle.
        HairStyle[] styles =
        [
            new(BangStyle.Swept, BackStyle.Long) { Sides = SideStyle.Short },
            new(BangStyle.Blunt, BackStyle.Long) { Sides = SideStyle.Hime },
            new(BangStyle.Parted, BackStyle.Shoulder) { Tail = TailStyle.HighTwins, Tie = TieKind.Bow, TieColor = Hues.HotPink },
            new(BangStyle.Swept, BackStyle.Bob) { Ahoge = true },
            new(BangStyle.Curtain, BackStyle.VeryLong) { Wave = 24, FrontLocks = true },
            new(BangStyle.Wispy, BackStyle.Pixie) { Tail = TailStyle.Braid, Sides = SideStyle.Short, Tie = TieKind.Bow, TieColor = Hues.Sky },
            new(BangStyle.Short, BackStyle.Bob) { Tail = TailStyle.DoubleBuns, Tie = TieKind.Band, TieColor = Hues.Red },
            new(BangStyle.Blunt, BackStyle.Bob),
            new(BangStyle.Parted, BackStyle.Pixie) { Tail = TailStyle.Ponytail, Tie = TieKind.Scrunchie, TieColor = Hues.Mint, TailLength = 1080 },
            new(BangStyle.Swept, BackStyle.Shoulder) { Tail = TailStyle.SidePony, Tie = TieKind.Scrunchie, TieColor = Hues.Lavender, TailLength = 1060 },
            new(BangStyle.Blunt, BackStyle.Shoulder) { Tail = TailStyle.LowTwins, Tie = TieKind.Bead, TieColor = Hues.Yellow, TailLength = 1150 },
            new(BangStyle.Wispy, BackStyle.Long) { Wave = 16 },
            new(BangStyle.Parted, BackStyle.Pixie) { Tail = TailStyle.Drills, Tie = TieKind.Bow, TieColor = Hues.Violet, TailLength = 1000 },
            new(BangStyle.Curtain, BackStyle.Shoulder) { Sides = SideStyle.Long },
            new(BangStyle.Short, BackStyle.Pixie) { Ahoge = true },
            new(BangStyle.Swept, BackStyle.VeryLong) { FrontLocks = true },
            new(BangStyle.Blunt, BackStyle.Pixie) { Tail = TailStyle.Bun, Tie = TieKind.Scrunchie, TieColor = Hues.Pink },
            new(BangStyle.Wispy, BackStyle.Bob) { Wave = 12, Sides = SideStyle.Short },
            new(BangStyle.Parted, BackStyle.Long) { Tail = TailStyle.HighTwins, Wave = 18, TailLength = 1300, Tie = TieKind.Band, TieColor = Hues.Teal },
            new(BangStyle.Curtain, BackStyle.Bob) { Tail = TailStyle.Braid, Tie = TieKind.Bead, TieColor = Hues.Coral },
            new(BangStyle.Blunt, BackStyle.VeryLong) { Sides = SideStyle.Hime, Ahoge = true },
            new(BangStyle.Short, BackStyle.Shoulder) { Tail = TailStyle.Ponytail, Wave = 10, Tie = TieKind.Bow, TieColor = Hues.Navy, TailLength = 1180 },
            new(BangStyle.Swept, BackStyle.Long) { Tail = TailStyle.LowTwins, TailLength = 1400, Tie = TieKind.Bow, TieColor = Hues.Rose },
            new(BangStyle.Wispy, BackStyle.Shoulder) { Tail = TailStyle.DoubleBuns, Sides = SideStyle.Long, Tie = TieKind.Bead, TieColor = Hues.Lilac },
        ];
        var items = new List<ItemDef>();
        for (var i = 0; i < styles.Length; i++)
        {
            // Filled in directly and not through ItemBuilder, which would require a swatch colour;
            // ColorData stays empty here, and hair colours are separate tint items.
            items.Add(new ItemDef
            {
                Category = Categories.Hair,
                Name = $"Hair_{i + 1:00}",
                Cost = i == 0 ? 0 : Pricing.For(i),
                IsDefault = i == 0,
                Parts = HairPainter.Parts(styles[i]).ToList(),
            });
        }
        return items;
    }
}
