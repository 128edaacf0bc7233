/*
 * Builds the doll's eight animations as key lists for bones and slots. All calls one builder per
 * move; each sets bone timelines with the Motion helpers, adds hair movement through HairSway,
 * then keys hands and eyes through Hands, Blinks or Show. One-shot poses start and end at zero,
 * while idle, the losing pose and the dances are made of whole sine cycles, so their last key
 * meets their first. Setting a bone's timeline replaces it, but Show appends keys, so slot changes
 * are written in time order.
 */
namespace Mirelle.Content.Doll.Rig;

using Mirelle.Engine.Skeleton.Format;
using static Mirelle.Content.Doll.Rig.Motion;

/// <summary>
/// The doll's moves, in the order of the doll's animation indices: idle, three one-shot poses, the
/// losing pose, then looping dance versions of the three poses.
/// </summary>
public static class DollAnimations
{
    public const string Idle = "Idle";
    /// <summary>
    /// The one-shot poses; each has a dance twin below that holds a similar arm pose and the same
    /// hand.
    /// </summary>
    public const string Wave = "Pose_Wave", Peace = "Pose_Peace", Cheer = "Pose_Cheer";
    public const string Lose = "Lose";
    public const string DanceWave = "Dance_Wave", DancePeace = "Dance_Peace", DanceCheer = "Dance_Cheer";

    /// <summary>Index = the doll's animation index.</summary>
    public static IReadOnlyList<string> Tracks { get; } = [Idle, Wave, Peace, Cheer, Lose, DanceWave, DancePeace, DanceCheer];

    /// <summary>
    /// Attachment names, not slot names: Hands puts each into its own slot. "hand" is also the
    /// set-up attachment of the default hand slots.
    /// </summary>
    public const string OpenPalm = "hand_pose01", PeaceSign = "hand_pose02", Fist = "hand_pose03", LoseHand = "hand_lose", Hand = "hand";

    /// <summary>
    /// Dances last four beats, 4 * 0.5 = 2, so a sway of 4 cycles moves once per beat and one of 2
    /// cycles once every two beats.
    /// </summary>
    private const float Beat = 0.5f;

    /// <summary>
    /// Must stay in the same order as Tracks, whose positions are the animation indices. Each call
    /// builds new definitions.
    /// </summary>
    public static IReadOnlyList<AnimationDef> All() =>
        [BuildIdle(), BuildWave(), BuildPeace(), BuildCheer(), BuildLose(), BuildDanceWave(), BuildDancePeace(), BuildDanceCheer()];

    /// <summary>
    /// Slots keep what an animation showed after it ends, so every animation states all swapped hands
    /// and the eyes at its start.
    /// </summary>
    private static void Hands(AnimationDef a, float time, string? rightPose = null, bool lose = false)
    {
        // Keys all seven hand slots each time, so whatever showed before is hidden. OpenPalm, for
        // example, clears the default right hand, fills Pose01 and sets the other poses to null,
        // while the left keeps its default hand. Losing swaps both sides.
        Show(a, time,
            (Slots.HandDefaultL, lose ? null : Hand),
            (Slots.HandDefaultR, lose || rightPose is not null ? null : Hand),
            (Slots.HandPose01R, rightPose == OpenPalm ? OpenPalm : null),
            (Slots.HandPose02R, rightPose == PeaceSign ? PeaceSign : null),
            (Slots.HandPose03R, rightPose == Fist ? Fist : null),
            (Slots.HandLoseL, lose ? LoseHand : null),
            (Slots.HandLoseR, lose ? LoseHand : null));
    }

    private static void Blinks(AnimationDef a, params float[] at)
    {
        // Opens the eyes at 0, as a previous animation may have left them closed.
        Show(a, 0, (Slots.Eyes, Slots.EyesOpen));
        foreach (var t in at)
        {
            Show(a, t, (Slots.Eyes, Slots.EyesClosed));
            // A blink lasts 0.12, so one at 3.5 is over by 3.62, before idle's loop ends at 4.
            Show(a, t + 0.12f, (Slots.Eyes, Slots.EyesOpen));
        }
    }

    /// <summary>Hair follows the head a little late and a little further, so it reads as soft.</summary>
    private static void HairSway(AnimationDef a, float duration, int cycles, float amount, bool once = false)
    {
        // One-shot moves use a sway that is zero at both ends, so the hair starts and finishes at
        // rest. Loops use the plain sway, which may start off zero but ends where it began.
        List<RotateKeyDef> S(float scale, float phase) =>
            once ? SwayOnce(duration, cycles, amount * scale, phase) : Sway(duration, cycles, amount * scale, phase);
        // Scale sets how far each lock swings and phase keeps the locks from moving in unison.
        // With idle's amount of 1.6, the front hair reaches 1.6 * 0.6 = 0.96 and a high twin tail
        // 1.6 * 1.8 = 2.88.
        a.Bone(Bones.HairFront).Rotate = S(0.6f, 0.3f);
        a.Bone(Bones.HairMid).Rotate = S(0.8f, 0.35f);
        a.Bone(Bones.HairBack).Rotate = S(1f, 0.4f);
        a.Bone(Bones.HairBackTip).Rotate = S(1.3f, 0.55f);
        a.Bone(Bones.TwinHighL).Rotate = S(1.8f, 0.45f);
        a.Bone(Bones.TwinHighR).Rotate = S(1.8f, 0.5f);
        a.Bone(Bones.TwinLowL).Rotate = S(1.4f, 0.45f);
        a.Bone(Bones.TwinLowR).Rotate = S(1.4f, 0.5f);
        a.Bone(Bones.SidePonyL).Rotate = S(1.2f, 0.5f);
        a.Bone(Bones.Ponytail).Rotate = S(1.8f, 0.5f);
        a.Bone(Bones.BraidR).Rotate = S(1.2f, 0.55f);
    }

    private static AnimationDef BuildIdle()
    {
        const float d = 4f;
        var a = new AnimationDef { Name = Idle, Duration = d };
        // A phase of 0.25 starts the sine at its peak, so the hips begin 5 up and dip twice per
        // loop.
        a.Bone(Bones.Hips).Translate = Bob(d, 2, 0, 5, 0.25f);
        a.Bone(Bones.Torso).Rotate = Sway(d, 1, 1f);
        a.Bone(Bones.Torso).Scale = Breathe(d, 2, 0.008f);
        a.Bone(Bones.Head).Rotate = Sway(d, 1, 2.2f, 0.2f);
        // The arms mirror each other: their offsets are -1 and 1 and their phases half a cycle
        // apart, so the left covers -2.5 to 0.5 and the right -0.5 to 2.5.
        a.Bone(Bones.UpperArmL).Rotate = Sway(d, 1, 1.5f, 0.1f, -1f);
        a.Bone(Bones.UpperArmR).Rotate = Sway(d, 1, 1.5f, 0.6f, 1f);
        a.Bone(Bones.ForearmL).Rotate = Sway(d, 1, 1.5f, 0.2f);
        a.Bone(Bones.ForearmR).Rotate = Sway(d, 1, 1.5f, 0.7f);
        HairSway(a, d, 1, 1.6f);
        Hands(a, 0);
        Blinks(a, 1.7f, 3.5f);
        return a;
    }

    private static AnimationDef BuildWave()
    {
        const float d = 2.2f;
        var a = new AnimationDef { Name = Wave, Duration = d };
        a.Bone(Bones.UpperArmR).Rotate = Rotate((0, 0), (0.35f, 100), (1.7f, 100), (d, 0));
        // The swing between 55 and 20 is the wave itself, made while the upper arm holds still at
        // 100.
        a.Bone(Bones.ForearmR).Rotate = Rotate((0, 0), (0.35f, 55), (0.6f, 20), (0.85f, 55), (1.1f, 20), (1.35f, 55), (1.6f, 35), (d, 0));
        a.Bone(Bones.UpperArmL).Rotate = Rotate((0, 0), (0.4f, -8), (1.8f, -8), (d, 0));
        a.Bone(Bones.Head).Rotate = Rotate((0, 0), (0.4f, -6), (1.8f, -6), (d, 0));
        a.Bone(Bones.Torso).Rotate = Rotate((0, 0), (0.4f, 2), (1.8f, 2), (d, 0));
        a.Bone(Bones.Hips).Translate = Move((0, 0, 0), (0.25f, 0, -8), (0.45f, 0, 10), (0.7f, 0, 0), (d, 0, 0));
        HairSway(a, d, 2, 2.4f, once: true);
        Hands(a, 0);
        // The palm appears while the arm is still rising and gives way to the default hand at 1.9
        // while it sinks, so the swap is hidden in movement.
        Hands(a, 0.2f, OpenPalm);
        Hands(a, 1.9f);
        Show(a, 0, (Slots.Eyes, Slots.EyesOpen));
        // Eyes stay shut for 0.45, far longer than a blink, so this is keyed directly instead of
        // through Blinks.
        Show(a, 0.8f, (Slots.Eyes, Slots.EyesClosed));
        Show(a, 1.25f, (Slots.Eyes, Slots.EyesOpen));
        return a;
    }

    private static AnimationDef BuildPeace()
    {
        const float d = 2.2f;
        var a = new AnimationDef { Name = Peace, Duration = d };
        a.Bone(Bones.UpperArmR).Rotate = Rotate((0, 0), (0.35f, 38), (1.75f, 38), (d, 0));
        // Adds to the upper arm's turn: 38 + 118 = 156 at the hold, easing to 112 and back for a
        // small bounce.
        a.Bone(Bones.ForearmR).Rotate = Rotate((0, 0), (0.35f, 118), (0.9f, 112), (1.4f, 118), (1.75f, 118), (d, 0));
        a.Bone(Bones.UpperArmL).Rotate = Rotate((0, 0), (0.35f, -30), (1.75f, -30), (d, 0));
        a.Bone(Bones.ForearmL).Rotate = Rotate((0, 0), (0.35f, 66), (1.75f, 66), (d, 0));
        a.Bone(Bones.Head).Rotate = Rotate((0, 0), (0.4f, 7), (1.1f, 4), (1.75f, 7), (d, 0));
        a.Bone(Bones.Torso).Rotate = Rotate((0, 0), (0.4f, -3), (1.75f, -3), (d, 0));
        a.Bone(Bones.Hips).Translate = Move((0, 0, 0), (0.4f, 10, 0), (1.75f, 10, 0), (d, 0, 0));
        HairSway(a, d, 2, 2f, once: true);
        Hands(a, 0);
        Hands(a, 0.2f, PeaceSign);
        Hands(a, 1.95f);
        Blinks(a, 1.2f);
        return a;
    }

    private static AnimationDef BuildCheer()
    {
        const float d = 2.4f;
        var a = new AnimationDef { Name = Cheer, Duration = d };
        a.Bone(Bones.UpperArmR).Rotate = Rotate((0, 0), (0.3f, 115), (1.9f, 115), (d, 0));
        a.Bone(Bones.ForearmR).Rotate = Rotate((0, 0), (0.3f, 30), (0.6f, 45), (0.9f, 30), (1.9f, 30), (d, 0));
        a.Bone(Bones.UpperArmL).Rotate = Rotate((0, 0), (0.3f, -34), (1.9f, -34), (d, 0));
        a.Bone(Bones.ForearmL).Rotate = Rotate((0, 0), (0.3f, 44), (1.9f, 44), (d, 0));
        // Two jumps, each after a short dip: 70 high at 0.55 and 40 high at 1.3, landing at 0.8
        // and 1.5.
        a.Bone(Bones.Root).Translate = Move((0, 0, 0), (0.3f, 0, -12), (0.55f, 0, 70), (0.8f, 0, 0), (1.1f, 0, -6), (1.3f, 0, 40), (1.5f, 0, 0), (d, 0, 0));
        // The legs spread at the top of each jump and are straight again at each landing, so these
        // times must follow the root's keys.
        a.Bone(Bones.LegL).Rotate = Rotate((0, 0), (0.55f, -4), (0.8f, 0), (1.3f, -3), (1.5f, 0));
        a.Bone(Bones.LegR).Rotate = Rotate((0, 0), (0.55f, 4), (0.8f, 0), (1.3f, 3), (1.5f, 0));
        a.Bone(Bones.Head).Rotate = Rotate((0, 0), (0.4f, -4), (1.9f, -4), (d, 0));
        HairSway(a, d, 3, 3.5f, once: true);
        Hands(a, 0);
        Hands(a, 0.2f, Fist);
        Hands(a, 2.1f);
        Show(a, 0, (Slots.Eyes, Slots.EyesOpen));
        Show(a, 0.4f, (Slots.Eyes, Slots.EyesClosed));
        Show(a, 0.95f, (Slots.Eyes, Slots.EyesOpen));
        return a;
    }

    private static AnimationDef BuildLose()
    {
        const float d = 3f;
        var a = new AnimationDef { Name = Lose, Duration = d };
        a.Bone(Bones.Head).Rotate = Sway(d, 1, 2.5f, 0, 3f);
        // Bob swings around zero, so each key is shifted to make the head hang low: 3 either way
        // around -14 gives -17 to -11.
        a.Bone(Bones.Head).Translate = Bob(d, 1, 0, 3, 0.25f).Select(k => new VectorKeyDef(k.Time, 0, k.Y - 14)).ToList();
        a.Bone(Bones.Hips).Translate = Bob(d, 1, 0, 3, 0).Select(k => new VectorKeyDef(k.Time, 0, k.Y - 8)).ToList();
        a.Bone(Bones.Torso).Scale = Breathe(d, 1, 0.01f);
        // Upper arm and forearm each turn 20 towards the body, so the forearm ends up near 40; the
        // right arm uses the opposite sign.
        a.Bone(Bones.UpperArmL).Rotate = Sway(d, 1, 1f, 0, 20f);
        a.Bone(Bones.ForearmL).Rotate = Sway(d, 1, 1f, 0.2f, 20f);
        a.Bone(Bones.UpperArmR).Rotate = Sway(d, 1, 1f, 0, -20f);
        a.Bone(Bones.ForearmR).Rotate = Sway(d, 1, 1f, 0.2f, -20f);
        HairSway(a, d, 1, 1f);
        // Set once at 0 and never swapped back, so the losing hands stay for the whole animation.
        Hands(a, 0, lose: true);
        Show(a, 0, (Slots.Eyes, Slots.EyesOpen));
        Show(a, 0.9f, (Slots.Eyes, Slots.EyesClosed));
        Show(a, 1.6f, (Slots.Eyes, Slots.EyesOpen));
        return a;
    }

    private static AnimationDef BuildDanceWave()
    {
        const float d = 4 * Beat;
        var a = new AnimationDef { Name = DanceWave, Duration = d };
        a.Bone(Bones.UpperArmR).Rotate = Sway(d, 2, 6f, 0, 100f);
        // Four cycles around 38, reaching 20 and 56: the one-shot wave's swing, once per beat.
        a.Bone(Bones.ForearmR).Rotate = Sway(d, 4, 18f, 0, 38f);
        a.Bone(Bones.UpperArmL).Rotate = Sway(d, 2, 8f, 0.25f, -10f);
        a.Bone(Bones.Hips).Translate = Bob(d, 4, 0, 9, 0.25f);
        a.Bone(Bones.Torso).Rotate = Sway(d, 1, 3f);
        a.Bone(Bones.Head).Rotate = Sway(d, 1, 5f, 0.15f);
        a.Bone(Bones.LegL).Rotate = Sway(d, 2, 2.5f);
        // Half a cycle from the left leg, so the legs swing in opposite directions.
        a.Bone(Bones.LegR).Rotate = Sway(d, 2, 2.5f, 0.5f);
        HairSway(a, d, 2, 3f);
        Hands(a, 0, OpenPalm);
        Blinks(a, 1.3f);
        return a;
    }

    private static AnimationDef BuildDancePeace()
    {
        const float d = 4 * Beat;
        var a = new AnimationDef { Name = DancePeace, Duration = d };
        a.Bone(Bones.UpperArmR).Rotate = Sway(d, 2, 6f, 0, 38f);
        a.Bone(Bones.ForearmR).Rotate = Sway(d, 2, 8f, 0.25f, 116f);
        a.Bone(Bones.UpperArmL).Rotate = Sway(d, 2, 4f, 0, -30f);
        a.Bone(Bones.ForearmL).Rotate = Sway(d, 2, 4f, 0.2f, 66f);
        // Takes x from one bob and y from another a quarter cycle apart, so the hips trace an
        // ellipse 14 to each side and 8 up and down. Both need the same cycle count, since Zip
        // pairs keys by position and keeps the first one's time.
        a.Bone(Bones.Hips).Translate = Bob(d, 1, 14, 0).Zip(Bob(d, 1, 0, 8, 0.25f), (x, y) => new VectorKeyDef(x.Time, x.X, y.Y)).ToList();
        a.Bone(Bones.Torso).Rotate = Sway(d, 1, 3f, 0.5f);
        a.Bone(Bones.Head).Rotate = Sway(d, 1, 7f, 0.1f);
        HairSway(a, d, 2, 3f);
        Hands(a, 0, PeaceSign);
        Blinks(a, 0.7f);
        return a;
    }

    private static AnimationDef BuildDanceCheer()
    {
        const float d = 4 * Beat;
        var a = new AnimationDef { Name = DanceCheer, Duration = d };
        a.Bone(Bones.UpperArmR).Rotate = Sway(d, 4, 10f, 0, 112f);
        a.Bone(Bones.ForearmR).Rotate = Sway(d, 4, 10f, 0.25f, 32f);
        a.Bone(Bones.UpperArmL).Rotate = Sway(d, 4, 8f, 0.5f, -32f);
        a.Bone(Bones.ForearmL).Rotate = Sway(d, 4, 6f, 0.5f, 44f);
        // Adding the amplitude of 18 moves the bounce to 0 to 36, so the doll never sinks below
        // its standing height.
        a.Bone(Bones.Root).Translate = Bob(d, 4, 0, 18, 0.25f).Select(k => new VectorKeyDef(k.Time, 0, k.Y + 18)).ToList();
        // Both legs swing the same way in step; the offsets of -1 and 1 keep them slightly apart.
        a.Bone(Bones.LegL).Rotate = Sway(d, 4, 2f, 0.25f, -1f);
        a.Bone(Bones.LegR).Rotate = Sway(d, 4, 2f, 0.25f, 1f);
        a.Bone(Bones.Head).Rotate = Sway(d, 2, 4f);
        HairSway(a, d, 4, 3f);
        Hands(a, 0, Fist);
        Blinks(a, 1.1f);
        return a;
    }
}
