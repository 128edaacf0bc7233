/*
 * Exercises how ChangeAnimation picks a skeleton animation by index, whether it loops, and when
 * the doll goes back to idle. Each test builds a doll in a DollScene, makes the call and reads the
 * playing entry of track 0 through Current. Timed tests step the game by lengths taken from
 * DollFixture. IsBackIdle records the wish to return: an accepted call sets it, an ignored call
 * leaves it alone, and the return itself clears it.
 */
namespace Mirelle.Game.Tests.doll;

using Mirelle.Engine.Skeleton;
using SimpleDoll;

public class CharacterAnimationTests
{
    /// <summary>
    /// Playback is read from track 0; with nothing playing there, the test fails on the null.
    /// </summary>
    private static TrackEntry Current(CharacterController doll) => doll.GetComponent<SkeletonRenderer>()!.AnimationState!.GetCurrent(0)!;

    [Fact]
    public void ADollStartsInItsLoopedIdle()
    {
        var doll = new DollScene().AddDoll();

        Assert.Equal("Idle", Current(doll).AnimationName);
        Assert.True(Current(doll).Loop);
        Assert.False(doll.IsBackIdle);
    }

    /// <summary>
    /// Indices 0 and 4 loop whatever isLoop says. The poses loop only on request, and then under
    /// another name: index 3 gives Pose3 once or Pose3Loop repeatedly.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, "Idle", true)]
    [InlineData(0, true, true, "Idle", true)]
    [InlineData(1, false, false, "Pose1", false)]
    [InlineData(2, false, true, "Pose2Loop", true)]
    [InlineData(3, true, true, "Pose3Loop", true)]
    [InlineData(3, true, false, "Pose3", false)]
    [InlineData(4, false, false, "Lose", true)]
    [InlineData(4, true, true, "Lose", true)]
    public void TheIndexPicksTheAnimationAndWhetherItLoops(int index, bool backToIdle, bool isLoop, string name, bool loops)
    {
        var doll = new DollScene().AddDoll();

        doll.ChangeAnimation(index, backToIdle, isLoop);

        Assert.Equal(name, Current(doll).AnimationName);
        Assert.Equal(loops, Current(doll).Loop);
        Assert.Equal(backToIdle, doll.IsBackIdle);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(100)]
    public void IndicesAboveFourAreIgnoredAndKeepTheFlag(int index)
    {
        var scene = new DollScene();
        var doll = scene.AddDoll();
        // The flag starts as true and the ignored call passes false, so any change to it would
        // show.
        doll.ChangeAnimation(2, true, true);

        doll.ChangeAnimation(index, false, false);

        Assert.Equal("Pose2Loop", Current(doll).AnimationName);
        Assert.True(doll.IsBackIdle);
    }

    [Fact]
    public void AOneShotWithBackToIdleReturnsToIdleWhenItEnds()
    {
        var scene = new DollScene();
        var doll = scene.AddDoll();

        doll.ChangeAnimation(2, true, false);
        // This stops 0.1 s before the pose ends; the next 0.2 s carries it 0.1 s past the end.
        scene.Game.StepSeconds(DollFixture.PoseSeconds - 0.1f);
        Assert.Equal("Pose2", Current(doll).AnimationName);
        scene.Game.StepSeconds(0.2f);

        Assert.Equal("Idle", Current(doll).AnimationName);
        Assert.True(Current(doll).Loop);
        // The return uses the flag up, so idle does not count as waiting to go back.
        Assert.False(doll.IsBackIdle);
    }

    [Fact]
    public void AOneShotWithoutBackToIdleHoldsItsLastPose()
    {
        var scene = new DollScene();
        var doll = scene.AddDoll();

        doll.ChangeAnimation(1, false, false);
        scene.Game.StepSeconds(DollFixture.PoseSeconds * 3);

        Assert.Equal("Pose1", Current(doll).AnimationName);
    }

    [Fact]
    public void ALoopedAnimationKeepsLooping()
    {
        var scene = new DollScene();
        var doll = scene.AddDoll();

        doll.ChangeAnimation(4, false, false);
        scene.Game.StepSeconds(DollFixture.IdleSeconds * 3);

        Assert.Equal("Lose", Current(doll).AnimationName);
        // Two completions are asked for after three idle lengths, so a loop ending right on the
        // last frame does not matter.
        Assert.True(Current(doll).CompleteCount >= 2);
    }

    [Fact]
    public void AnIndexOutsideTheNamesPlaysNothingAndKeepsTheFlag()
    {
        var scene = new DollScene();
        var doll = scene.AddDoll();
        doll.tracks = ["Idle", "Pose1"];

        // Index 1 is within the two names, but asking for a loop selects an entry beyond them, so
        // this call is dropped just like -1.
        doll.ChangeAnimation(1, true, true);
        doll.ChangeAnimation(-1, true, false);

        Assert.Equal("Idle", Current(doll).AnimationName);
        Assert.False(doll.IsBackIdle);
    }

    [Fact]
    public void AnEmptyNamePlaysNothingButIsAccepted()
    {
        var scene = new DollScene();
        var doll = scene.AddDoll();
        // An empty name is still inside the list, unlike an index out of range, so the call is
        // accepted and stores the flag although idle keeps playing.
        doll.tracks = ["Idle", ""];

        doll.ChangeAnimation(1, true, false);

        Assert.Equal("Idle", Current(doll).AnimationName);
        Assert.True(doll.IsBackIdle);
    }

    [Fact]
    public void QuickSetGoesBackToIdle()
    {
        var scene = new DollScene();
        var doll = scene.AddDoll();
        // A looped pose without the back-to-idle flag never ends by itself, so only the quick set
        // can bring idle back.
        doll.ChangeAnimation(3, false, true);

        doll.QuickSetItem("02_Hair/Hair_02");

        Assert.Equal("Idle", Current(doll).AnimationName);
        Assert.Equal("b", DollScene.Shown(doll, "FrontHair_01"));
    }
}
