/*
 * Checks the doll's animations by applying them to fresh skeletons built from the fixture's data
 * and reading back bones and slot attachments. The track list gives the names, and the tests pick
 * animations by their position in it. One-shot poses must return to the set-up pose, while loops
 * must join end to start and still move in between.
 */
namespace Mirelle.Content.Tests.Doll;

using Mirelle.Engine.Skeleton;

public sealed class DollAnimationTests(DollContentFixture content) : IClassFixture<DollContentFixture>
{
    /// <summary>
    /// Largest absolute difference allowed between two bone values, be it a rotation, a position or
    /// a scale.
    /// </summary>
    private const float Tolerance = 0.05f;

    /// <summary>
    /// Order matters here: index 0 is idle, 1 to 3 are the one-shot poses and 4 to 7 are loops,
    /// with the sad pose at 4. Reordering the file breaks the index-based tests.
    /// </summary>
    private string[] Tracks => File.ReadAllText(content.Resource("Doll/tracks.txt")).Split('\n');

    [Fact]
    public void Track_list_names_eight_animations_of_the_skeleton()
    {
        var tracks = Tracks;
        Assert.Equal(8, tracks.Length);
        Assert.All(tracks, t => Assert.NotNull(content.Skeleton.FindAnimation(t)));
        Assert.Equal(tracks.Length, tracks.Distinct().Count());
    }

    [Theory]
    [InlineData(1, "HAND_Pose01_R")]
    [InlineData(2, "HAND_Pose02_R")]
    [InlineData(3, "HAND_Pose03_R")]
    public void One_shot_poses_last_about_two_seconds_and_end_in_the_set_up_pose(int index, string poseHand)
    {
        var animation = content.Skeleton.FindAnimation(Tracks[index])!;
        Assert.InRange(animation.Duration, 1.5f, 2.5f);

        var skeleton = new Skeleton(content.Skeleton);
        // Halfway through, the pose's own right hand must have replaced the default one.
        animation.Apply(skeleton, animation.Duration / 2, loop: false);
        Assert.NotNull(skeleton.FindSlot(poseHand)!.Attachment);
        Assert.Null(skeleton.FindSlot("HAND_Default_R")!.Attachment);

        // It hands back to idle without a jump: every bone and hand is where the set-up puts it.
        skeleton.SetBonesToSetupPose();
        // Without looping, the time can be the full duration; the looping Pose helper has to stop
        // just short of it.
        animation.Apply(skeleton, animation.Duration, loop: false);
        foreach (var bone in skeleton.Bones)
        {
            Assert.Equal(bone.Data.Rotation, bone.Rotation, Tolerance);
            Assert.Equal(bone.Data.X, bone.X, Tolerance);
            Assert.Equal(bone.Data.Y, bone.Y, Tolerance);
        }
        Assert.Null(skeleton.FindSlot(poseHand)!.Attachment);
        Assert.NotNull(skeleton.FindSlot("HAND_Default_R")!.Attachment);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Looped_animations_end_where_they_start(int index)
    {
        var animation = content.Skeleton.FindAnimation(Tracks[index])!;
        Assert.True(animation.Duration > 0.5f);
        var start = Pose(animation, 0);
        var end = Pose(animation, animation.Duration);
        for (var i = 0; i < start.Length; i++) Assert.Equal(start[i], end[i], Tolerance);
        // A loop that does not move at all would also pass; the middle must differ.
        var middle = Pose(animation, animation.Duration / 3);
        // One value moving by more than 0.5 is enough. The sample is taken at a third because an
        // even sway is back at its starting value at half time, and would look still there.
        Assert.Contains(Enumerable.Range(0, start.Length), i => MathF.Abs(start[i] - middle[i]) > 0.5f);
    }

    [Fact]
    public void Idle_blinks_and_the_sad_pose_swaps_both_hands()
    {
        var idle = content.Skeleton.FindAnimation(Tracks[0])!;
        // Single also fails when the EYES slot has no attachment timeline or more than one.
        var eyes = idle.Timelines.OfType<AttachmentTimeline>().Single(t => content.Skeleton.Slots[t.SlotIndex].Name == "EYES");
        Assert.Contains("eyes_closed", eyes.Names);

        var skeleton = new Skeleton(content.Skeleton);
        content.Skeleton.FindAnimation(Tracks[4])!.Apply(skeleton, 0.5f, loop: true);
        Assert.NotNull(skeleton.FindSlot("HAND_Lose_L")!.Attachment);
        Assert.NotNull(skeleton.FindSlot("HAND_Lose_R")!.Attachment);
        Assert.Null(skeleton.FindSlot("HAND_Default_L")!.Attachment);
    }

    /// <summary>
    /// Flattens the skeleton into five numbers per bone, in bone order, so two poses can be
    /// compared index by index. Each call builds a new skeleton, so nothing carries over from an
    /// earlier sample.
    /// </summary>
    private float[] Pose(Animation animation, float time)
    {
        var skeleton = new Skeleton(content.Skeleton);
        // The end of a loop is sampled just before it wraps back to the start.
        animation.Apply(skeleton, MathF.Min(time, animation.Duration - 1e-4f), loop: true);
        return skeleton.Bones.SelectMany(b => new[] { b.Rotation, b.X, b.Y, b.ScaleX, b.ScaleY }).ToArray();
    }
}
