namespace Mirelle.Content.Doll.Build;

using System.Globalization;
using Mirelle.Content.Doll.Items;
using Mirelle.Content.Doll.Rig;
using Mirelle.Engine.Core;
using Mirelle.Engine.Skeleton;

/// <summary>
/// Puts an outfit string on a skeleton for the content's own pictures (avatars, pose thumbnails) the
/// way the doll does: skins of slots 2 to 18 combined, slot 19 tints the skin, 20 and 21 the hair.
/// </summary>
internal static class DollLook
{
    private const int SkinSlot = 19, UpperSlot = 20, LowerSlot = 21, PoseSlot = 1, LastSkinSlot = 18;

    /// <param name="keepSkin">Only tint: leave the skin and attachments the skeleton shows now.</param>
    public static void Apply(Skeleton skeleton, string outfit, bool keepSkin = false)
    {
        var combined = new Skin("Character");
        string? skinTint = null, upper = null, lower = null;
        foreach (var entry in outfit.Split(','))
        {
            if (entry.Length <= 1 || !int.TryParse(entry.AsSpan(0, 2), NumberStyles.None, CultureInfo.InvariantCulture, out var slot)) continue;
            var name = entry[(entry.IndexOf('/') + 1)..];
            switch (slot)
            {
                case <= LastSkinSlot when slot != PoseSlot:
                    if (skeleton.Data.FindSkin(entry) is { } skin) combined.AddSkin(skin);
                    break;
                case SkinSlot:
                    skinTint = DollCatalogue.Find(Categories.SkinColor, name)?.ColorData.FirstOrDefault() ?? skinTint;
                    break;
                case UpperSlot:
                    upper = DollCatalogue.Find(Categories.HairColor, name)?.ColorData.FirstOrDefault() ?? upper;
                    break;
                case LowerSlot:
                    lower = DollCatalogue.Find(Categories.HairColor, name)?.ColorData.FirstOrDefault() ?? lower;
                    break;
            }
        }
        if (!keepSkin)
        {
            skeleton.SetSkin(combined);
            skeleton.SetSlotsToSetupPose();
        }
        Tint(skeleton, Slots.Skin, skinTint);
        Tint(skeleton, Slots.UpperHair, upper);
        Tint(skeleton, Slots.LowerHair, lower);
    }

    private static void Tint(Skeleton skeleton, IReadOnlyList<string> slots, string? colour)
    {
        if (colour is null) return;
        var c = ColorText.Parse(colour);
        var tint = Color.FromBytes(c.Red, c.Green, c.Blue, c.Alpha);
        foreach (var name in slots)
            if (skeleton.FindSlot(name) is { } slot) slot.Color = tint;
    }
}
