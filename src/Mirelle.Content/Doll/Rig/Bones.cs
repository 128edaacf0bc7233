/*
 * Defines the doll's skeleton as name constants and one table giving each bone its parent and
 * joint. Animations pick bones by these names, and the draw order in Slots hangs each slot on one
 * of them. Neck and arms hang from the torso and legs from the hips, so turning the torso carries
 * the head and arms along but leaves the legs standing. Left joints mirror the right ones by
 * negating x.
 */
namespace Mirelle.Content.Doll.Rig;

/// <summary>
/// Bone names and set-up joints. Every set-up rotation is zero, so a bone's space is design space
/// shifted to its joint (and flipped to y up); parts are placed by that offset alone.
/// L is the doll's side on the viewer's left.
/// </summary>
public static class Bones
{
    /// <summary>
    /// Sits at design y 1900, which is 0 in skeleton space, so moving it lifts the whole figure
    /// from the soles.
    /// </summary>
    public const string Root = "root";
    public const string Hips = "hips";
    public const string Torso = "torso";
    public const string Neck = "neck";
    public const string Head = "head";
    public const string HairFront = "hair_front";
    public const string HairMid = "hair_mid";
    public const string HairBack = "hair_back";
    /// <summary>
    /// Child of hair_back, with its joint 640 further down, so its own turn adds to that of the
    /// hair above it.
    /// </summary>
    public const string HairBackTip = "hair_back_tip";
    public const string TwinHighL = "twin_high_L";
    public const string TwinHighR = "twin_high_R";
    public const string TwinLowL = "twin_low_L";
    public const string TwinLowR = "twin_low_R";
    /// <summary>
    /// Shares its joint with twin_low_L but is a bone of its own, which lets the side ponytail sway
    /// by a different amount.
    /// </summary>
    public const string SidePonyL = "side_pony_L";
    public const string Ponytail = "ponytail";
    public const string BraidR = "braid_R";
    /// <summary>
    /// Each arm is a chain of upper arm, forearm and hand, so a forearm's angle counts from the
    /// upper arm.
    /// </summary>
    public const string UpperArmL = "upperarm_L";
    public const string ForearmL = "forearm_L";
    public const string HandL = "hand_L";
    public const string UpperArmR = "upperarm_R";
    public const string ForearmR = "forearm_R";
    public const string HandR = "hand_R";
    public const string LegL = "leg_L";
    public const string FootL = "foot_L";
    public const string LegR = "leg_R";
    public const string FootR = "foot_R";

    /// <summary>Parents first, as the skeleton file needs them.</summary>
    public static IReadOnlyList<DollBone> All { get; } =
    [
        new(Root, null, 0, DollSpace.Height),
        new(Hips, Root, 0, Joints.HipsY),
        new(Torso, Hips, 0, Joints.WaistY),
        new(Neck, Torso, 0, Joints.NeckY),
        new(Head, Neck, 0, Joints.ChinY),
        new(HairFront, Head, 0, 170),
        new(HairMid, Head, 0, 260),
        new(HairBack, Head, 0, 160),
        new(HairBackTip, HairBack, 0, 800),
        new(TwinHighL, Head, -Joints.TwinHighX, Joints.TwinHighY),
        new(TwinHighR, Head, Joints.TwinHighX, Joints.TwinHighY),
        new(TwinLowL, Head, -Joints.TwinLowX, Joints.TwinLowY),
        new(TwinLowR, Head, Joints.TwinLowX, Joints.TwinLowY),
        new(SidePonyL, Head, -Joints.TwinLowX, Joints.TwinLowY),
        new(Ponytail, Head, 0, 110),
        new(BraidR, Head, 215, 560),
        new(UpperArmL, Torso, -Joints.ShoulderX, Joints.ShoulderY),
        new(ForearmL, UpperArmL, -Joints.ElbowX, Joints.ElbowY),
        new(HandL, ForearmL, -Joints.WristX, Joints.WristY),
        new(UpperArmR, Torso, Joints.ShoulderX, Joints.ShoulderY),
        new(ForearmR, UpperArmR, Joints.ElbowX, Joints.ElbowY),
        new(HandR, ForearmR, Joints.WristX, Joints.WristY),
        new(LegL, Hips, -Joints.HipJointX, Joints.HipJointY),
        new(FootL, LegL, -Joints.AnkleX, Joints.AnkleY),
        new(LegR, Hips, Joints.HipJointX, Joints.HipJointY),
        new(FootR, LegR, Joints.AnkleX, Joints.AnkleY),
    ];
}
