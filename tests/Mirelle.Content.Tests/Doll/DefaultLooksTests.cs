/*
 * Checks the generated list of default looks, where each line is one look and its comma-separated
 * entries stand in slot order. An entry is either BASE, for nothing chosen, or an item written as
 * category/name. Tests index the split line from zero, so slot n is found at e[n - 1].
 */
namespace Mirelle.Content.Tests.Doll;

using Mirelle.Content.Doll.Items;

public sealed class DefaultLooksTests(DollContentFixture content) : IClassFixture<DollContentFixture>
{
    private const string Base = "BASE";

    private string[] Lines => File.ReadAllText(content.Resource("Doll/default_items.txt")).Split('\n');

    [Fact]
    public void At_least_ten_looks_of_21_entries_separated_by_line_feeds()
    {
        // The split is on line feeds alone, so a line feed at the end of the text would add an
        // empty look, which fails the count of 21 entries.
        var lines = Lines;
        Assert.True(lines.Length >= 10, $"{lines.Length} looks");
        Assert.DoesNotContain(lines, l => l.Contains('\r') || l.Contains(' '));
        Assert.All(lines, l => Assert.Equal(21, l.Split(',').Length));
        Assert.Equal(lines.Length, lines.Distinct().Count());
    }

    [Fact]
    public void Every_entry_names_an_item_of_its_slot_with_a_skin_where_one_is_shown()
    {
        foreach (var line in Lines)
        {
            var e = line.Split(',');
            for (var slot = 1; slot <= 21; slot++)
            {
                var entry = e[slot - 1];
                if (entry == Base) continue;
                var (prefix, name) = (entry[..entry.IndexOf('/')], entry[(entry.IndexOf('/') + 1)..]);
                Assert.Equal(slot, int.Parse(prefix[..2], System.Globalization.CultureInfo.InvariantCulture));
                // Slots 20 and 21 carry their own prefixes but draw on the one hair colour
                // category, so the prefix can't be used for the lookup there. In the other slots
                // the prefix is the category itself.
                var category = slot switch { 20 or 21 => Categories.HairColor, _ => prefix };
                var item = DollCatalogue.Find(category, name);
                Assert.True(item is not null, $"{entry} is not in the catalogue");
                // Slots 2 and 4 to 18 show pictures and need a skin named by the full entry. Slots
                // 1, 3 and 19 to 21 are a pose and colours, which have none.
                if (slot is > 1 and <= 18 and not 3) Assert.NotNull(content.Skeleton.FindSkin(entry));
            }
            Assert.NotEqual(Base, e[1]);
            Assert.StartsWith("19_SkinColor/", e[18], StringComparison.Ordinal);
            Assert.StartsWith("20_HairUpColor/", e[19], StringComparison.Ordinal);
            Assert.StartsWith("21_HairDownColor/", e[20], StringComparison.Ordinal);
        }
    }

    [Fact]
    public void Looks_follow_the_clothing_rules()
    {
        foreach (var e in Lines.Select(l => l.Split(',')))
        {
            // Index 8 is the dress, 9 the shirt, 10 the jacket, 11 the skirt, 12 the trousers and
            // 13 the shoes. A dress excludes the four after it.
            var dress = e[8] != Base;
            if (dress) Assert.All(new[] { e[9], e[10], e[11], e[12] }, x => Assert.Equal(Base, x));
            else Assert.NotEqual(Base, e[9]);
            Assert.False(e[11] != Base && e[12] != Base, "a skirt and trousers together");
            Assert.True(dress || e[11] != Base || e[12] != Base, "a look without a bottom");
            Assert.NotEqual(Base, e[13]);
        }
    }

    [Fact]
    public void Looks_vary_hair_colours_and_skin_tones()
    {
        var looks = Lines.Select(l => l.Split(',')).ToList();
        Assert.True(looks.Select(e => e[1]).Distinct().Count() >= 8);
        Assert.True(looks.Select(e => e[18]).Distinct().Count() >= 5);
        Assert.True(looks.Select(e => e[19] + e[20]).Distinct().Count() >= 8);
    }
}
