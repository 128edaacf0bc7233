/*
 * Names the drawing slots and fixes how they stack, which bone moves each, and which share a tint.
 * DrawOrder ties it together: each entry pairs a slot with a bone from Bones and, for the basic
 * body, an attachment shown from the start. UpperHair, LowerHair and Skin list the slots that take
 * each tint. Animations swap hands and eyes by these same names. A new slot needs a place in
 * DrawOrder, and in a tint list if it should be coloured with hair or skin.
 */
namespace Mirelle.Content.Doll.Rig;

/// <summary>
/// Slot names and the draw order, back to front. The hair and skin names are the ones the doll's tints
/// look up; the others hold the items of each category.
/// </summary>
public static class Slots
{
    public const string Head = "HEAD";
    public const string Torso = "TORSO";
    public const string ShoulderL = "SHOULDER_L", ShoulderR = "SHOULDER_R";
    public const string ForearmL = "FOREARM_L", ForearmR = "FOREARM_R";
    /// <summary>
    /// The hands shown at set-up. Animations empty these slots whenever a posed or losing hand
    /// takes over, or two hands would show at once.
    /// </summary>
    public const string HandDefaultL = "HAND_Default_L", HandDefaultR = "HAND_Default_R";
    public const string LegL = "LEG_L", LegR = "LEG_R";
    /// <summary>
    /// Right side only, as the poses change just that hand. They start empty and are filled by the
    /// animations.
    /// </summary>
    public const string HandPose01R = "HAND_Pose01_R", HandPose02R = "HAND_Pose02_R", HandPose03R = "HAND_Pose03_R";
    public const string HandLoseL = "HAND_Lose_L", HandLoseR = "HAND_Lose_R";
    /// <summary>
    /// Drawn straight over the torso and shown from set-up, but absent from Skin, so the skin tint
    /// leaves it alone.
    /// </summary>
    public const string Inner = "INNER";

    /// <summary>
    /// Hair comes in pairs: the 1 slot is listed in UpperHair and the 2 slot in LowerHair, so one
    /// style can carry two tints.
    /// </summary>
    public const string FrontHair1 = "FrontHair_01", FrontHair2 = "FrontHair_02";
    public const string BackHair1 = "BackHair_01", BackHair2 = "BackHair_02";
    /// <summary>
    /// Both short pieces hang on hair_back. The second piece of the normal and long back hair hangs
    /// on hair_back_tip instead, so it bends further.
    /// </summary>
    public const string BackHairShort1 = "BackHair_Short_01", BackHairShort2 = "BackHair_Short_02";
    public const string BackHairLong1 = "BackHair_Long_01", BackHairLong2 = "BackHair_Long_02";
    public const string TwinHigh1L = "Pigtail_High_Back_01_L", TwinHigh1R = "Pigtail_High_Back_01_R";
    public const string TwinHigh2L = "Pigtail_High_Back_02_L", TwinHigh2R = "Pigtail_High_Back_02_R";
    public const string PonyBack1 = "Pigtail_Back_01", PonyBack2 = "Pigtail_Back_02";
    public const string TwinLow1L = "Pigtail_Low_Back_01_L", TwinLow1R = "Pigtail_Low_Back_01_R";
    public const string TwinLow2L = "Pigtail_Low_Back_02_L", TwinLow2R = "Pigtail_Low_Back_02_R";
    /// <summary>
    /// Despite the similar names, these are separate from the low twin tails: they use their own
    /// bone and are drawn over the head, while the twin tails lie behind the body.
    /// </summary>
    public const string SidePony1 = "Pigtail_Low_Back_01_L_Offset", SidePony2 = "Pigtail_Low_Back_02_L_Offset";
    public const string MidHair1 = "MidHair_01", MidHair2 = "MidHair_02";
    /// <summary>
    /// Back hair that falls in front: drawn after the head and moved by hair_mid.
    /// </summary>
    public const string BackHairFront1 = "BackHair_Front_01", BackHairFront2 = "BackHair_Front_02";
    public const string Braid1 = "Pigtail_Front_01_R", Braid2 = "Pigtail_Front_02_R";
    /// <summary>
    /// In neither hair list, so ties don't take the hair tints. This one follows the head, while
    /// the braid's tie follows the braid.
    /// </summary>
    public const string HairTie = "HAIR_Tie";
    public const string BraidTie = "HAIR_Tie_Braid";

    /// <summary>
    /// Drawn after the front hair, so the brows stay visible over a fringe.
    /// </summary>
    public const string Eyebrows = "EYEBROWS";
    /// <summary>
    /// Has no set-up attachment in DrawOrder; the animations show the open eyes from their first
    /// key.
    /// </summary>
    public const string Eyes = "EYES";
    public const string Blush = "BLUSH";
    public const string Mouth = "MOUTH";
    public const string EarringL = "EARRING_L", EarringR = "EARRING_R";
    /// <summary>
    /// The skirt follows the hips and the body the torso, with the body drawn later so that it
    /// covers the join at the waist.
    /// </summary>
    public const string DressBody = "DRESS_Body", DressSkirt = "DRESS_Skirt";
    public const string DressArmL = "DRESS_Arm_L", DressArmR = "DRESS_Arm_R";
    public const string DressForearmL = "DRESS_Forearm_L", DressForearmR = "DRESS_Forearm_R";
    /// <summary>
    /// Lies below the trousers' top and the skirt, so the shirt's hem is tucked in.
    /// </summary>
    public const string ShirtBody = "SHIRT_Body";
    public const string ShirtArmL = "SHIRT_Arm_L", ShirtArmR = "SHIRT_Arm_R";
    public const string ShirtForearmL = "SHIRT_Forearm_L", ShirtForearmR = "SHIRT_Forearm_R";
    /// <summary>
    /// The tail moves with the hips and is drawn just before the body, which overlaps it.
    /// </summary>
    public const string JacketBody = "JACKET_Body", JacketTail = "JACKET_Tail";
    public const string JacketArmL = "JACKET_Arm_L", JacketArmR = "JACKET_Arm_R";
    public const string JacketForearmL = "JACKET_Forearm_L", JacketForearmR = "JACKET_Forearm_R";
    public const string Skirt = "SKIRT";
    public const string SockL = "SOCK_L", SockR = "SOCK_R";
    /// <summary>
    /// Split from the legs: the legs follow the leg bones and are drawn before the torso, while the
    /// top follows the hips and is drawn over the torso and shirt.
    /// </summary>
    public const string PantsTop = "PANTS_Top";
    public const string PantsLegL = "PANTS_Leg_L", PantsLegR = "PANTS_Leg_R";
    public const string ShoeL = "SHOE_L", ShoeR = "SHOE_R";
    /// <summary>
    /// The back piece is the very first slot drawn, behind all hair; the front piece lies over
    /// hair, brows and glasses.
    /// </summary>
    public const string HeadAccBack = "HEADACC_Back", HeadAccFront = "HEADACC_Front";
    public const string Glasses = "GLASSES";
    /// <summary>
    /// Drawn over the default and losing hands, but the right one lies below the pose hands, which
    /// come last.
    /// </summary>
    public const string HandAccL = "HANDACC_L", HandAccR = "HANDACC_R";
    /// <summary>
    /// The back item sits behind the body and nearly all else; the front one covers the jacket's
    /// body but stays under the arms.
    /// </summary>
    public const string MiscBack = "MISC_Back", MiscFront = "MISC_Front";

    /// <summary>Attachment names of the set-up body; the eyes' blink swaps between the two eye names.</summary>
    public const string EyesOpen = "eyes", EyesClosed = "eyes_closed";

    /// <summary>Upper-hair tint targets, in the order the doll applies them.</summary>
    public static IReadOnlyList<string> UpperHair { get; } =
    [
        FrontHair1, BackHair1, BackHairShort1, BackHairLong1, TwinHigh1L, TwinHigh1R, PonyBack1,
        TwinLow1L, SidePony1, TwinLow1R, MidHair1, BackHairFront1, Braid1,
    ];

    /// <summary>
    /// Holds the second slot of each pair in UpperHair, but not at the same index: entry 3 is
    /// BackHairFront2 here and BackHairLong1 there. Match slots by name, not by position.
    /// </summary>
    public static IReadOnlyList<string> LowerHair { get; } =
    [
        FrontHair2, BackHair2, BackHairShort2, BackHairFront2, BackHairLong2, TwinHigh2L, TwinHigh2R, PonyBack2,
        TwinLow2L, SidePony2, TwinLow2R, MidHair2, Braid2,
    ];

    /// <summary>
    /// Includes the posed and losing hands, so a hand swapped in by an animation has the same skin
    /// colour as the arm.
    /// </summary>
    public static IReadOnlyList<string> Skin { get; } =
    [
        Head, Torso, ShoulderL, ShoulderR, ForearmL, ForearmR, HandDefaultL, HandDefaultR, LegL, LegR,
        HandPose01R, HandPose02R, HandPose03R, HandLoseL, HandLoseR,
    ];

    /// <summary>Back to front: back hair behind the body, clothes over skin, front hair over the face.</summary>
    public static IReadOnlyList<DollSlot> DrawOrder { get; } =
    [
        new(HeadAccBack, Bones.Head),
        new(MiscBack, Bones.Torso),
        new(TwinHigh1L, Bones.TwinHighL), new(TwinHigh2L, Bones.TwinHighL),
        new(TwinHigh1R, Bones.TwinHighR), new(TwinHigh2R, Bones.TwinHighR),
        new(TwinLow1L, Bones.TwinLowL), new(TwinLow2L, Bones.TwinLowL),
        new(TwinLow1R, Bones.TwinLowR), new(TwinLow2R, Bones.TwinLowR),
        new(PonyBack1, Bones.Ponytail), new(PonyBack2, Bones.Ponytail),
        new(BackHairLong1, Bones.HairBack), new(BackHairLong2, Bones.HairBackTip),
        new(BackHair1, Bones.HairBack), new(BackHair2, Bones.HairBackTip),
        new(BackHairShort1, Bones.HairBack), new(BackHairShort2, Bones.HairBack),

        new(LegL, Bones.LegL, "leg"), new(LegR, Bones.LegR, "leg"),
        new(SockL, Bones.LegL), new(SockR, Bones.LegR),
        new(PantsLegL, Bones.LegL), new(PantsLegR, Bones.LegR),
        new(ShoeL, Bones.FootL), new(ShoeR, Bones.FootR),

        new(Torso, Bones.Torso, "torso"),
        new(Inner, Bones.Torso, "inner"),
        new(ShirtBody, Bones.Torso),
        new(PantsTop, Bones.Hips),
        new(Skirt, Bones.Hips),
        new(DressSkirt, Bones.Hips),
        new(DressBody, Bones.Torso),
        new(JacketTail, Bones.Hips),
        new(JacketBody, Bones.Torso),
        new(MiscFront, Bones.Torso),

        new(ShoulderL, Bones.UpperArmL, "upperarm"), new(ForearmL, Bones.ForearmL, "forearm"),
        new(ShirtArmL, Bones.UpperArmL), new(ShirtForearmL, Bones.ForearmL),
        new(DressArmL, Bones.UpperArmL), new(DressForearmL, Bones.ForearmL),
        new(JacketArmL, Bones.UpperArmL), new(JacketForearmL, Bones.ForearmL),
        new(HandDefaultL, Bones.HandL, "hand"), new(HandLoseL, Bones.HandL),
        new(HandAccL, Bones.HandL),
        new(ShoulderR, Bones.UpperArmR, "upperarm"), new(ForearmR, Bones.ForearmR, "forearm"),
        new(ShirtArmR, Bones.UpperArmR), new(ShirtForearmR, Bones.ForearmR),
        new(DressArmR, Bones.UpperArmR), new(DressForearmR, Bones.ForearmR),
        new(JacketArmR, Bones.UpperArmR), new(JacketForearmR, Bones.ForearmR),
        new(HandDefaultR, Bones.HandR, "hand"), new(HandLoseR, Bones.HandR),
        new(HandAccR, Bones.HandR),

        new(Head, Bones.Head, "head"),
        new(Blush, Bones.Head),
        new(Eyes, Bones.Head),
        new(Mouth, Bones.Head),
        new(MidHair1, Bones.HairMid), new(MidHair2, Bones.HairMid),
        new(BackHairFront1, Bones.HairMid), new(BackHairFront2, Bones.HairMid),
        new(SidePony1, Bones.SidePonyL), new(SidePony2, Bones.SidePonyL),
        new(Braid1, Bones.BraidR), new(Braid2, Bones.BraidR), new(BraidTie, Bones.BraidR),
        new(EarringL, Bones.Head), new(EarringR, Bones.Head),
        new(FrontHair1, Bones.HairFront), new(FrontHair2, Bones.HairFront),
        new(HairTie, Bones.Head),
        new(Eyebrows, Bones.Head),
        new(Glasses, Bones.Head),
        new(HeadAccFront, Bones.Head),

        // Pose hands come last so a raised hand shows in front of the hair and face.
        new(HandPose01R, Bones.HandR), new(HandPose02R, Bones.HandR), new(HandPose03R, Bones.HandR),
    ];
}
