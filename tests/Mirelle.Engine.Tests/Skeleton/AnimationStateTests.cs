/*
 * Tests how AnimationState plays, loops, queues, replaces and blends animations on its tracks,
 * using the fixture's one-second "wave" and two-second "idle". Rig joins a skeleton to a state and
 * logs Start, End and Complete events as text. Run advances both in fixed frames, after which a
 * test compares the log and the pose. Wave turns the bone "upper" and idle moves only the root, so
 * the rotation of "upper" shows which animation is in effect.
 */
namespace Mirelle.Engine.Tests.Skeleton;

using Mirelle.Engine.Skeleton;
using SkeletonInstance = Mirelle.Engine.Skeleton.Skeleton;

public class AnimationStateTests
{
    private const float Frame = 1f / 60;

    private sealed class Rig
    {
        public readonly SkeletonInstance Skeleton = new(SkeletonFixture.Data());
        public readonly AnimationState State;
        public readonly List<string> Events = new();

        public Rig()
        {
            State = new AnimationState(Skeleton.Data);
            State.Start += e => Events.Add($"start {e.AnimationName}");
            State.End += e => Events.Add($"end {e.AnimationName}");
            // The loops argument is the running count of finished loops, so a third pass logs
            // "complete wave 3".
            State.Complete += (e, loops) => Events.Add($"complete {e.AnimationName} {loops}");
        }

        public void Run(float seconds)
        {
            // The small margin absorbs rounding in the summed float time, which could otherwise
            // add a frame. Run(Frame) therefore makes exactly one step.
            for (var t = 0f; t < seconds - 1e-4f; t += Frame)
            {
                // Update moves time and raises the events; Apply then writes the resulting pose to
                // the skeleton.
                State.Update(Frame);
                State.Apply(Skeleton);
            }
        }

        /// <summary>
        /// Local rotation, 90 in the setup pose. Wave's keys are added to that, so it runs from 90
        /// to 180.
        /// </summary>
        public float Upper => Skeleton.FindBone("upper")!.Rotation;
    }

    [Fact]
    public void OneShotCompletesExactlyOnceAndHoldsItsLastFrame()
    {
        var rig = new Rig();
        rig.State.SetAnimation(0, "wave", loop: false);
        rig.Run(3);

        Assert.Equal(["start wave", "complete wave 1"], rig.Events);
        Assert.Equal(180f, rig.Upper, 2);
        Assert.Equal("wave", rig.State.GetCurrent(0)!.AnimationName);
    }

    [Fact]
    public void LoopCompletesOncePerLoopWithItsCount()
    {
        var rig = new Rig();
        rig.State.SetAnimation(0, "wave", loop: true);
        rig.Run(3.5f);

        Assert.Equal(["start wave", "complete wave 1", "complete wave 2", "complete wave 3"], rig.Events);
        // After 3.5 s the fourth loop is half done: 90 from setup plus half of wave's 90. Rounding
        // to whole degrees allows for error in the summed frames.
        Assert.Equal(90f + 45f, rig.Upper, 0);
    }

    [Fact]
    public void OneLongStepRaisesEveryLoopItCrosses()
    {
        var rig = new Rig();
        rig.State.SetAnimation(0, "wave", loop: true);
        rig.State.Update(2.5f);
        // A single Update of 2.5 s passes the loop ends at 1 s and 2 s, so both are raised, with
        // rising counts.
        Assert.Equal(["start wave", "complete wave 1", "complete wave 2"], rig.Events);
    }

    [Fact]
    public void ReplacingOnTrackZeroStopsTheOldAnimation()
    {
        var rig = new Rig();
        rig.State.SetAnimation(0, "wave", loop: false);
        rig.Run(0.5f);
        rig.State.SetAnimation(0, "idle", loop: true);
        rig.Run(2.1f);

        // Wave is cut off at 0.5 s, so it ends without a complete. Idle passes its 2 s end once in
        // 2.1 s.
        Assert.Equal(["start wave", "end wave", "start idle", "complete idle 1"], rig.Events);
        Assert.Equal(90f, rig.Upper, 3);
        Assert.Equal("idle", rig.State.GetCurrent(0)!.AnimationName);
    }

    [Fact]
    public void CompleteHandlerCanReturnToIdle()
    {
        var rig = new Rig();
        // Rig's own logger subscribed first, so "complete wave 1" is logged before this handler
        // calls SetAnimation and causes the end and start lines.
        rig.State.Complete += (e, _) =>
        {
            if (e.AnimationName == "wave") rig.State.SetAnimation(0, "idle", true);
        };
        rig.State.SetAnimation(0, "wave", false);
        rig.Run(1.5f);

        Assert.Equal(["start wave", "complete wave 1", "end wave", "start idle"], rig.Events);
        Assert.Equal("idle", rig.State.GetCurrent(0)!.AnimationName);
        Assert.Equal(90f, rig.Upper, 3);
    }

    [Fact]
    public void QueuedAnimationFollowsAndCarriesTheLeftoverTime()
    {
        var rig = new Rig();
        rig.State.SetAnimation(0, "wave", false);
        rig.State.AddAnimation(0, "idle", true);
        rig.State.Update(1.25f);

        Assert.Equal(["start wave", "complete wave 1", "end wave", "start idle"], rig.Events);
        // Wave uses 1 s of the 1.25 s step and the remaining 0.25 s goes to idle.
        Assert.Equal(0.25f, rig.State.GetCurrent(0)!.TrackTime, 4);
    }

    [Fact]
    public void ClearTrackEndsItAndReturnsToSetup()
    {
        var rig = new Rig();
        rig.State.SetAnimation(0, "wave", true);
        rig.Run(0.5f);
        rig.State.ClearTrack(0);
        // The pose is checked after one more Update and Apply with the track empty, which puts
        // "upper" back to its setup angle.
        rig.Run(Frame);

        Assert.Null(rig.State.GetCurrent(0));
        Assert.Equal("end wave", rig.Events[^1]);
        Assert.Equal(90f, rig.Upper, 3);
    }

    [Fact]
    public void CrossFadeBlendsFromTheOldPose()
    {
        var rig = new Rig { State = { MixDuration = 0.2f } };
        rig.State.SetAnimation(0, "wave", false);
        rig.Run(1.5f);
        Assert.Equal(180f, rig.Upper, 2);

        rig.State.SetAnimation(0, "idle", true);
        rig.Run(0.1f);
        // Halfway through the 0.2 s mix the angle must lie strictly between idle's 90 and wave's
        // held 180.
        Assert.InRange(rig.Upper, 90.5f, 179.5f);
        rig.Run(0.15f);
        Assert.Equal(90f, rig.Upper, 3);
        // 0.25 s have now passed, more than the mix lasts, so the old entry is released.
        Assert.Null(rig.State.GetCurrent(0)!.MixingFrom);
    }

    [Fact]
    public void TimeScalesSlowTheTrack()
    {
        var rig = new Rig { State = { TimeScale = 0.5f } };
        rig.State.SetAnimation(0, "wave", false)!.TimeScale = 0.5f;
        rig.Run(2f);
        // The state's and the entry's scales multiply: 2 s x 0.5 x 0.5 = 0.5 s, short of wave's
        // end, so no complete is logged.
        Assert.Equal(0.5f, rig.State.GetCurrent(0)!.TrackTime, 3);
        Assert.Equal(["start wave"], rig.Events);
    }

    [Fact]
    public void HigherTrackOverridesWhatItKeys()
    {
        var rig = new Rig();
        rig.State.SetAnimation(0, "idle", true);
        rig.State.SetAnimation(1, "wave", false);
        rig.Run(1f);
        Assert.Equal(180f, rig.Upper, 2);
        // Wave has no keys for the root, so track 0 still drives it: halfway through idle, Y is 5
        // of 10.
        Assert.Equal(5f, rig.Skeleton.RootBone.Y, 1);
    }

    [Fact]
    public void UnknownAnimationPlaysNothing()
    {
        var rig = new Rig();
        rig.State.SetAnimation(0, "idle", true);
        // An unknown or empty name returns null and leaves the current entry playing.
        Assert.Null(rig.State.SetAnimation(0, "dance", true));
        Assert.Null(rig.State.SetAnimation(0, "", true));
        Assert.Equal("idle", rig.State.GetCurrent(0)!.AnimationName);
    }
}
