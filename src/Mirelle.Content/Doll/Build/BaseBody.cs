/*
 * Lists the painters of the bare body, each tied to the slot and attachment name it fills.
 * DollArtBuilder turns every entry into a paint job for the default skin, at the body's own
 * density rather than an item's.
 */
namespace Mirelle.Content.Doll.Build;

using Mirelle.Content.Doll.Items;
using Mirelle.Content.Doll.Paint;
using Mirelle.Content.Doll.Rig;
using static Mirelle.Content.Doll.Rig.DollAnimations;

/// <summary>The set-up skin: the bare body every look shows, and the hands the poses swap in.</summary>
internal static class BaseBody
{
    public const string SkinName = Engine.Skeleton.SkeletonData.DefaultSkinName;

    /// <summary>
    /// The number passed to the painters picks the side, -1 for L slots and 1 for R. Both sides can
    /// share an attachment name because the slot tells them apart, and one painter can serve
    /// several slots, as Fist does for a pose hand and both lose hands.
    /// </summary>
    public static IReadOnlyList<PartDef> Parts { get; } =
    [
        new(Slots.Head, "head", BodyPainter.Head),
        new(Slots.Torso, "torso", BodyPainter.Torso),
        new(Slots.Inner, "inner", BodyPainter.Inner),
        new(Slots.ShoulderL, "upperarm", c => BodyPainter.UpperArm(c, -1)),
        new(Slots.ShoulderR, "upperarm", c => BodyPainter.UpperArm(c, 1)),
        new(Slots.ForearmL, "forearm", c => BodyPainter.Forearm(c, -1)),
        new(Slots.ForearmR, "forearm", c => BodyPainter.Forearm(c, 1)),
        new(Slots.HandDefaultL, Hand, c => BodyPainter.Hand(c, -1)),
        new(Slots.HandDefaultR, Hand, c => BodyPainter.Hand(c, 1)),
        new(Slots.LegL, "leg", c => BodyPainter.Leg(c, -1)),
        new(Slots.LegR, "leg", c => BodyPainter.Leg(c, 1)),
        new(Slots.HandPose01R, OpenPalm, c => BodyPainter.OpenPalm(c, 1)),
        new(Slots.HandPose02R, PeaceSign, c => BodyPainter.PeaceSign(c, 1)),
        new(Slots.HandPose03R, Fist, c => BodyPainter.Fist(c, 1)),
        new(Slots.HandLoseL, LoseHand, c => BodyPainter.Fist(c, -1)),
        new(Slots.HandLoseR, LoseHand, c => BodyPainter.Fist(c, 1)),
    ];
}
