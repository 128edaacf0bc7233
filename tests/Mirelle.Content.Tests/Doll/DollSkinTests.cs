/*
 * Checks that the skeleton's slots and skins fit the items in the catalogue. Items with a picture
 * must have a skin that draws something by itself, while poses and colours must have none. Other
 * tests cover the slots that tints look up, the body shown with no item on, and the drawing order
 * of the slots. Each test that poses the doll builds its own Skeleton, so changed attachments do
 * not leak into the shared fixture data.
 */
namespace Mirelle.Content.Tests.Doll;

using System.Numerics;
using Mirelle.Content.Doll.Items;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Skeleton;

public sealed class DollSkinTests(DollContentFixture content) : IClassFixture<DollContentFixture>
{
    // The names the doll's tints look up, as the doll controller lists them.
    private static readonly string[] TintSlots =
    [
        "FrontHair_01", "BackHair_01", "BackHair_Short_01", "BackHair_Long_01", "Pigtail_High_Back_01_L", "Pigtail_High_Back_01_R",
        "Pigtail_Back_01", "Pigtail_Low_Back_01_L", "Pigtail_Low_Back_01_L_Offset", "Pigtail_Low_Back_01_R", "MidHair_01",
        "BackHair_Front_01", "Pigtail_Front_01_R",
        "FrontHair_02", "BackHair_02", "BackHair_Short_02", "BackHair_Front_02", "BackHair_Long_02", "Pigtail_High_Back_02_L",
        "Pigtail_High_Back_02_R", "Pigtail_Back_02", "Pigtail_Low_Back_02_L", "Pigtail_Low_Back_02_L_Offset", "Pigtail_Low_Back_02_R",
        "MidHair_02", "Pigtail_Front_02_R",
        "HEAD", "TORSO", "SHOULDER_L", "SHOULDER_R", "FOREARM_L", "FOREARM_R", "HAND_Default_L", "HAND_Default_R", "LEG_L", "LEG_R",
        "HAND_Pose01_R", "HAND_Pose02_R", "HAND_Pose03_R", "HAND_Lose_L", "HAND_Lose_R",
    ];

    /// <summary>
    /// Gives one test case per item with a skin. Member data has to be static, so the names come
    /// from the catalogue and not from the fixture.
    /// </summary>
    public static TheoryData<string> SkinnedItems() => new(DollCatalogue.Items.Where(i => i.HasSkin).Select(i => i.SkinName));

    [Fact]
    public void Every_tint_slot_exists()
    {
        // Missing names are gathered first, so one failure lists them together.
        var missing = TintSlots.Where(s => content.Skeleton.FindSlot(s) is null).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Only_picture_items_have_skins()
    {
        // Poses are animations and colours are tints: the doll never looks their names up as skins.
        foreach (var item in DollCatalogue.Items.Where(i => !i.HasSkin))
            Assert.Null(content.Skeleton.FindSkin(item.SkinName));
        // The converse rule: an item may lack a skin only if it belongs to the pose, hair colour
        // or skin colour category. A clothing item without one fails here.
        Assert.All(DollCatalogue.Items.Where(i => !i.HasSkin),
            i => Assert.Contains(i.Category, new[] { Categories.Pose, Categories.HairColor, Categories.SkinColor }));
    }

    [Theory]
    [MemberData(nameof(SkinnedItems))]
    public void Item_skin_draws_on_the_doll(string skinName)
    {
        var skin = content.Skeleton.FindSkin(skinName);
        Assert.NotNull(skin);
        var skeleton = new Skeleton(content.Skeleton);
        skeleton.SetSkin(skin);
        // Slots that the skin does not fill are emptied, the bare body included. Bounds and draw
        // commands then come from the item alone; otherwise the body would make the checks below
        // pass even for an item that draws nothing.
        var own = skin!.Entries.Select(e => e.SlotIndex).ToHashSet();
        foreach (var slot in skeleton.Slots.Where(s => !own.Contains(s.Data.Index))) slot.Attachment = null;
        skeleton.UpdateWorldTransform();

        var bounds = skeleton.GetBounds();
        Assert.NotNull(bounds);
        // More than 4 units each way rules out a skin whose pictures have collapsed to a point or
        // a line.
        Assert.True(bounds!.Value.Width > 4 && bounds.Value.Height > 4, $"{skinName} covers {bounds}");
        var list = new DrawList(100, 100);
        SkeletonDrawer.Draw(skeleton, list, Matrix3x2.Identity, Color.White);
        // A command with a texture shows that a picture was really drawn, which bounds alone do
        // not prove.
        Assert.Contains(list.Commands, c => c.Texture is not null);
    }

    [Fact]
    public void Bare_body_shows_without_any_item()
    {
        var skeleton = new Skeleton(content.Skeleton);
        skeleton.UpdateWorldTransform();
        var shown = skeleton.Slots.Where(s => s.Attachment is not null).Select(s => s.Name).ToHashSet();
        string[] body = ["HEAD", "TORSO", "SHOULDER_L", "SHOULDER_R", "FOREARM_L", "FOREARM_R", "HAND_Default_L", "HAND_Default_R", "LEG_L", "LEG_R"];
        // Superset takes the required set first: the ten body slots must be shown, and others,
        // such as the face, may be shown too.
        Assert.Superset(body.ToHashSet(), shown);
        // The pose and sad hands only appear when an animation swaps them in.
        Assert.DoesNotContain("HAND_Pose01_R", shown);
        Assert.DoesNotContain("HAND_Lose_L", shown);
        var bounds = skeleton.GetBounds()!.Value;
        Assert.InRange(bounds.Height, 1700, 2100);
    }

    [Fact]
    public void Back_hair_is_drawn_behind_the_body_and_the_fringe_over_the_face()
    {
        // A slot's place in the list is its drawing order, so a lower index is drawn earlier and
        // ends up behind.
        var order = content.Skeleton.Slots.Select(s => s.Name).ToList();
        Assert.True(order.IndexOf("BackHair_Long_02") < order.IndexOf("TORSO"));
        Assert.True(order.IndexOf("TORSO") < order.IndexOf("SHIRT_Body"));
        Assert.True(order.IndexOf("HEAD") < order.IndexOf("EYES"));
        Assert.True(order.IndexOf("EYES") < order.IndexOf("FrontHair_01"));
        Assert.True(order.IndexOf("FrontHair_01") < order.IndexOf("FrontHair_02"));
    }
}
