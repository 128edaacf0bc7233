/*
 * Pins down how an underscore-separated key maps to a category and an item name, in both
 * directions.
 */
namespace Mirelle.Game.Tests.dressup;

using CoreUI;
using SimpleDoll.Tool;

public sealed class ItemKeyTests
{
    [Theory]
    [InlineData("10_Shirt_Tee", "10_Shirt", "Tee")]
    [InlineData("10_Shirt_Shirt_05", "10_Shirt", "Shirt_05")]
    [InlineData("02_Hair_Pigtail_High_01", "02_Hair", "Pigtail_High_01")]
    [InlineData(" 10 _ Shirt _ Tee ", "10_Shirt", "Tee")]
    [InlineData(" 10 _ Shirt _ Shirt _ 05 ", "10_Shirt", "Shirt_05")]
    public void A_key_splits_into_its_two_part_category_and_the_whole_item_name(string key, string category, string name)
    {
        // The first two parts make the category and whatever follows the second underscore is the
        // name, so " 10 _ Shirt _ Shirt _ 05 " gives 10_Shirt and Shirt_05 once the parts are
        // trimmed.
        Assert.True(ItemKey.TryParse(key, out var c, out var n));
        Assert.Equal((category, name), (c, n));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("bad")]
    [InlineData("10_Shirt")]
    [InlineData("10_Shirt_")]
    [InlineData("10_Shirt_ _")]
    [InlineData("_Shirt_Tee")]
    [InlineData("10__Tee")]
    public void A_key_without_three_filled_parts_names_no_item(string? key)
    {
        // A part holding just spaces counts as empty, so "10_Shirt_ _" fails as "10_Shirt_" does.
        Assert.False(ItemKey.TryParse(key, out _, out _));
    }

    [Theory]
    [InlineData("10_Shirt", "Tee")]
    [InlineData("10_Shirt", "Shirt_05")]
    [InlineData("17_HandAccs", "Bag_Round_02")]
    public void A_built_key_parses_back(string category, string name)
    {
        var key = ItemKey.Of(new ItemData { categoryName = category, itemName = name });
        Assert.True(ItemKey.TryParse(key, out var c, out var n));
        Assert.Equal((category, name), (c, n));
    }
}
