/*
 * Checks how skins merge and how a skeleton instance picks each slot's attachment from its current
 * skin or, failing that, from the slot's set-up. Combine builds a fresh, changeable skin out of
 * the fixture's named ones, and Shown reads back the path a slot displays. SetSkin re-chooses
 * attachments but leaves tints alone, while SetSlotsToSetupPose also resets tints and draw order.
 */
namespace Mirelle.Engine.Tests.Skeleton;

using Mirelle.Engine.Core;
using Mirelle.Engine.Skeleton;
using SkeletonInstance = Mirelle.Engine.Skeleton.Skeleton;

public class SkinTests
{
    /// <summary>
    /// Shared by the tests here. Its skins refuse changes, and tints, draw order and shown
    /// attachments are altered on a SkeletonInstance, so one test doesn't disturb another.
    /// </summary>
    private static readonly SkeletonData Data = SkeletonFixture.Data();

    /// <summary>
    /// The order of names matters: a later skin replaces an earlier one's entry for the same slot
    /// and name.
    /// </summary>
    private static Skin Combine(params string[] names)
    {
        var combined = new Skin("Character");
        foreach (var n in names) combined.AddSkin(Data.FindSkin(n)!);
        return combined;
    }

    /// <summary>
    /// Null means the slot shows nothing; a slot name missing from the data fails the test instead.
    /// </summary>
    private static string? Shown(SkeletonInstance s, string slot) => s.FindSlot(slot)!.Attachment?.Path;

    [Fact]
    public void CombinedSkinHoldsExactlyTheNamedSkinsAttachments()
    {
        var combined = Combine("02_Hair/A", "09_Dress/D", "15_HeadAccs/Hat");

        // Compared as sets, so the order of entries is left open; the count of 3 then shows one
        // entry per skin.
        var expected = new[] { "02_Hair/A", "09_Dress/D", "15_HeadAccs/Hat" }
            .SelectMany(n => Data.FindSkin(n)!.Entries).ToHashSet();
        Assert.Equal(expected, combined.Entries.ToHashSet());
        Assert.Equal(3, combined.Count);
    }

    [Fact]
    public void LaterSkinWinsForTheSameSlotAndName()
    {
        var combined = Combine("02_Hair/A", "02_Hair/B");
        var hair = Data.FindSlot("HAIR")!.Index;
        // Skin B brings both "hair" and "hairB". Its "hair" overwrites the one from A, so two
        // entries remain, not three.
        Assert.Equal(2, combined.Count);
        Assert.Equal("hairB2", combined.GetAttachment(hair, "hair")!.Path);
        Assert.Equal("hairB", combined.GetAttachment(hair, "hairB")!.Path);
    }

    [Fact]
    public void SkinShowsItsAttachmentsAndSetupPartsElsewhere()
    {
        var s = new SkeletonInstance(Data);
        Assert.Equal("body", Shown(s, "BODY"));
        Assert.Null(Shown(s, "HAIR"));

        s.SetSkin(Combine("02_Hair/B", "09_Dress/D"));
        // The name matching the slot's set-up attachment wins over the skin's first one.
        Assert.Equal("hairB2", Shown(s, "HAIR"));
        Assert.Equal("dress", Shown(s, "DRESS"));
        Assert.Equal("body", Shown(s, "BODY"));
        Assert.Null(Shown(s, "HAT"));

        // The new skin has nothing for HAIR or DRESS, so the old skin's parts must go. SKIN still
        // falls back to its set-up arm.
        s.SetSkin(Combine("15_HeadAccs/Hat"));
        Assert.Null(Shown(s, "HAIR"));
        Assert.Null(Shown(s, "DRESS"));
        Assert.Equal("hat", Shown(s, "HAT"));
        Assert.Equal("arm", Shown(s, "SKIN"));
    }

    [Fact]
    public void RebuiltSkinWithSetupSlotsDropsEarlierTints()
    {
        var s = new SkeletonInstance(Data);
        s.SetSkin(Combine("02_Hair/A"));
        var red = new Color(1, 0, 0);
        s.FindSlot("HAIR")!.Color = red;
        s.FindSlot("SKIN")!.Color = red;
        s.DrawOrder.Reverse();

        s.SetSkin(Combine("02_Hair/A", "09_Dress/D"));
        // Changing the skin alone keeps the tint; the reset that follows is what clears it.
        Assert.Equal(red, s.FindSlot("HAIR")!.Color);
        s.SetSlotsToSetupPose();

        Assert.Equal(Color.White, s.FindSlot("HAIR")!.Color);
        // This slot's set-up colour is half transparent, so a reset that wrote plain white
        // everywhere would fail here.
        Assert.Equal(0.5f, s.FindSlot("SKIN")!.Color.A, 2);
        Assert.Equal(Data.Slots.Select(d => d.Name), s.DrawOrder.Select(x => x.Name));
        Assert.Equal("dress", Shown(s, "DRESS"));
    }

    [Fact]
    public void DataSkinsCannotBeChanged()
    {
        var hair = Data.FindSkin("02_Hair/A")!;
        Assert.Throws<InvalidOperationException>(() => hair.AddSkin(Data.FindSkin("09_Dress/D")!));
        Assert.Throws<InvalidOperationException>(hair.Clear);
    }

    [Fact]
    public void UnknownSkinNameChangesNothing()
    {
        var s = new SkeletonInstance(Data);
        s.SetSkin("02_Hair/A");
        // An unknown name is reported by the return value, not by an exception, and the earlier
        // skin stays on.
        Assert.False(s.SetSkin("02_Hair/Nope"));
        Assert.Equal("hairA", Shown(s, "HAIR"));
    }

    [Fact]
    public void OneSkinRebuiltInPlaceShowsEachNewLook()
    {
        // The doll keeps one combined skin and refills it for every look.
        var s = new SkeletonInstance(Data);
        var combined = Combine("02_Hair/A");
        s.SetSkin(combined);
        s.SetSlotsToSetupPose();
        var hairA = Shown(s, "HAIR");

        // The skeleton still holds this same skin object, so refilling it needs no SetSkin; the
        // reset makes the slots choose again from the new contents.
        combined.Clear();
        combined.AddSkin(Data.FindSkin("09_Dress/D")!);
        s.SetSlotsToSetupPose();
        Assert.Null(Shown(s, "HAIR"));
        Assert.Equal("dress", Shown(s, "DRESS"));

        combined.AddSkin(Data.FindSkin("02_Hair/B")!);
        // Passing the skin that is already set must still refresh the slots. Skipping the work for
        // an equal reference would leave HAIR empty.
        s.SetSkin(combined);
        Assert.Equal("hairB2", Shown(s, "HAIR"));
        Assert.NotEqual(hairA, Shown(s, "HAIR"));

        // A slot changed by hand goes back to the skin's choice.
        s.SetAttachment("DRESS", null);
        s.SetSlotsToSetupPose();
        Assert.Equal("dress", Shown(s, "DRESS"));
    }
}
