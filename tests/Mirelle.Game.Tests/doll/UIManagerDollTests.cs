/*
 * Exercises UIManager as a front for the player's doll, in a DollScene that supplies the doll and
 * the saved data. The calls work through ui.player, so they give an empty answer or do nothing
 * until it is set, and again once the doll's object is destroyed.
 */
namespace Mirelle.Game.Tests.doll;

using CoreUI;
using SimpleDoll;

public class UIManagerDollTests
{
    [Fact]
    public void WornItemsComeBackWithoutAbsentOrUnnamedOnes()
    {
        var scene = new DollScene();
        var doll = scene.AddDoll(isGetDataMain: true);
        var ui = scene.Game.Add<UIManager>("UIManager");
        ui.player = doll;
        // The look is read as text, edited and put back, which leaves one worn entry naming an
        // absent item.
        doll.QuickSetItem(doll.GetDataAllItem().Replace("21_HairDownColor/00_R", "21_HairDownColor/Missing"));
        CategoryController.GetItemData("10_Shirt", "Shirt_01")!.itemName = "";

        Assert.Equal(["00_L"], ui.GetItemUse("03_HairColor").Select(i => i.itemName));
        Assert.Empty(ui.GetItemUse("10_Shirt"));
        Assert.Equal("Pants_01", ui.GetItemUse("13_Pants").Single().itemName);
    }

    [Fact]
    public void ForwardsReachThePlayersDollAndDoNothingWithoutOne()
    {
        var scene = new DollScene();
        var doll = scene.AddDoll(isGetDataMain: true);
        var ui = scene.Game.Add<UIManager>("UIManager");
        Assert.Equal("", ui.GetDataAllItem());
        ui.RandomAllItem();

        ui.player = doll;
        ui.QuickSetItem("12_Skirt/Skirt_01");
        ui.SaveDataMain();
        ui.ChangeAnimation(1, true, false);

        Assert.Equal("12_Skirt/Skirt_01", ui.GetDataAllItem());
        Assert.Equal("12_Skirt/Skirt_01", scene.Db.GetItemCharacter());
        Assert.True(doll.IsBackIdle);
        // The player field still refers to the doll here, yet the answer must fall back to empty
        // text.
        doll.GameObject.Destroy();
        Assert.Equal("", ui.GetDataAllItem());
    }
}
