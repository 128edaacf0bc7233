/*
 * Exercises the text codes that stand for a whole look, a comma-separated list whose entries are
 * BASE or category/item. Encoding and decoding both take a catalogue, and a code can only be read
 * against one that holds the items it names. The shared catalogue is built once from the content's
 * own data, and looks come from the default list or a seeded generator. Damaged text must make
 * TryDecode return false rather than yield a different look.
 */
namespace Mirelle.Game.Tests.dressup;

using System.Text.Json;
using CoreUI;
using Mirelle.Content.Doll.Catalogue;
using Mirelle.Content.Doll.Items;
using Mirelle.Engine.Core;
using SimpleDoll.Tool;

public sealed class LookCodeTests
{
    /// <summary>
    /// Writes the content's catalogue as JSON and reads it back as CategoryData. IncludeFields
    /// matters because System.Text.Json skips public fields by default.
    /// </summary>
    private static readonly Lazy<List<CategoryData>> Real = new(() =>
        JsonSerializer.Deserialize<List<CategoryData>>(CatalogueFile.Write(DollCatalogue.Items), new JsonSerializerOptions { IncludeFields = true })!);

    private static List<CategoryData> Catalogue => Real.Value;

    /// <summary>
    /// Hands out positions instead of the look strings, so a failing case is named by its index.
    /// </summary>
    public static TheoryData<int> DefaultLookIndices()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < DefaultLooks.All.Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(DefaultLookIndices))]
    public void Every_default_look_comes_back_from_its_code(int index)
    {
        var look = DefaultLooks.All[index];
        var code = LookCode.Encode(look, Catalogue);

        Assert.StartsWith(LookCode.Prefix, code);
        Assert.True(code.Length < 48, $"{code} is not short");
        Assert.True(LookCode.TryDecode(code, Catalogue, out var back));
        Assert.Equal(look, back);
    }

    [Fact]
    public void Random_looks_come_back_from_their_codes()
    {
        // The fixed seed makes a failing look reproducible.
        var rng = new GameRandom(2024);
        for (var n = 0; n < 200; n++)
        {
            var look = RandomLook(rng);
            Assert.True(LookCode.TryDecode(LookCode.Encode(look, Catalogue), Catalogue, out var back), look);
            Assert.Equal(look, back);
        }
    }

    [Fact]
    public void Entries_the_catalogue_does_not_hold_come_back_as_base_and_the_rest_is_kept()
    {
        var entries = DefaultLooks.All[0].Split(',');
        // Entries are zero-based while slots start at 1, so index 1 is slot 2. This entry has the
        // right shape but an unknown item; the next one has no category/item shape at all.
        entries[1] = "02_Hair/Gone_99";
        entries[13] = "nonsense";
        var code = LookCode.Encode(string.Join(',', entries), Catalogue);

        Assert.True(LookCode.TryDecode(code, Catalogue, out var back));
        var expected = DefaultLooks.All[0].Split(',');
        expected[1] = "BASE";
        expected[13] = "BASE";
        Assert.Equal(string.Join(',', expected), back);
    }

    [Fact]
    public void Any_one_changed_letter_or_a_cut_code_is_refused()
    {
        var code = LookCode.Encode(DefaultLooks.All[3], Catalogue);
        const string letters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-_";
        // At each place after the prefix the 63 other letters are tried, then the code cut just
        // before that place; the first cut leaves the bare prefix.
        for (var i = LookCode.Prefix.Length; i < code.Length; i++)
        {
            foreach (var c in letters)
            {
                if (c == code[i]) continue;
                var damaged = code[..i] + c + code[(i + 1)..];
                Assert.False(LookCode.TryDecode(damaged, Catalogue, out _), $"{damaged} was accepted");
            }
            Assert.False(LookCode.TryDecode(code[..i], Catalogue, out _), $"{code[..i]} was accepted");
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("MIR1-")]
    [InlineData("MIR1-!!!!")]
    [InlineData("hello world")]
    [InlineData("BASE,02_Hair/Hair_01")]
    public void Text_that_is_no_code_is_refused(string text) => Assert.False(LookCode.TryDecode(text, Catalogue, out _));

    [Fact]
    public void A_code_of_another_version_or_naming_items_this_catalogue_lacks_is_refused()
    {
        var code = LookCode.Encode(DefaultLooks.All[1], Catalogue);
        Assert.False(LookCode.TryDecode("MIR2-" + code[LookCode.Prefix.Length..], Catalogue, out _));

        // Keeps the categories but only their first item, so choices further down the lists cannot
        // be resolved.
        var small = Catalogue.Select(c => new CategoryData { categoryName = c.categoryName, listItem = c.listItem.Take(1).ToList() }).ToList();
        Assert.False(LookCode.TryDecode(code, small, out _));
        // Surrounding whitespace is ignored, so a code pasted with a line break still works.
        Assert.True(LookCode.TryDecode("  " + code + "\n", Catalogue, out _));
    }

    /// <summary>Any item (or nothing) in every slot, the two tints from the hair colours.</summary>
    private static string RandomLook(GameRandom rng)
    {
        var entries = new string[21];
        for (var slot = 1; slot <= 21; slot++)
        {
            // Slots 20 and 21 borrow the items of the slot 3 category and get their own prefix
            // below.
            var category = Catalogue.Single(c => c.GetSlot() == (slot is 20 or 21 ? 3 : slot));
            // The upper bound is exclusive: with 5 items pick runs from 0 to 5, where 0 means BASE
            // and 5 the item at index 4.
            var pick = rng.Range(0, category.listItem.Count + 1);
            var prefix = slot switch { 20 => "20_HairUpColor", 21 => "21_HairDownColor", _ => category.categoryName };
            entries[slot - 1] = pick == 0 ? "BASE" : prefix + "/" + category.listItem[pick - 1].itemName;
        }
        return string.Join(',', entries);
    }
}
