/*
 * Covers the shared helpers for countdown text, shuffling and delayed callbacks. Shuffling draws
 * from a static generator that SeedShuffle resets, so tests that count or compare results seed it
 * first. The delay helpers return routines that a RoutineOwner has to start; from then on they
 * advance with the frames the test steps, not with real time.
 */
namespace Mirelle.Game.Tests.foundation;

using DataCore;
using Mirelle.Engine.Core;

/// <summary>
/// The shuffle generator and the log belong to the whole process, and xUnit runs the tests of one
/// collection one after another.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public sealed class ExtensionsTests
{
    [Theory]
    [InlineData(0.2f, "00:01")]
    [InlineData(0f, "00:01")]
    [InlineData(59.0f, "01:00")]
    [InlineData(58.99f, "00:59")]
    [InlineData(754.9f, "12:35")]
    [InlineData(-1.5f, "00:00")]
    [InlineData(-1f, "00:00")]
    [InlineData(599.5f, "10:00")]
    [InlineData(539.0f, "09:00")]
    [InlineData(8.0f, "00:09")]
    [InlineData(9.0f, "00:10")]
    [InlineData(3599f, "60:00")]
    [InlineData(6000f, "100:01")]
    [InlineData(float.NaN, "00:00")]
    public void Countdown_text_shows_the_second_being_counted(float seconds, string expected)
    {
        // The text shows the seconds rounded down plus one: 58.99 gives 59, and 59.0 gives 60,
        // shown as 01:00. Negative results and NaN become 00:00, and minutes run past 59, so 6000
        // gives 100:01.
        Assert.Equal(expected, Extensions.ConvertFloatToTimeString(seconds));
    }

    [Fact]
    public void Shuffling_two_elements_swaps_them_about_half_the_time()
    {
        const int Trials = 20000;
        Extensions.SeedShuffle(20240301);
        var swaps = 0;
        for (var i = 0; i < Trials; i++)
        {
            var pair = new[] { 'a', 'b' };
            Extensions.Shuffle(pair);
            if (pair[0] == 'b') swaps++;
        }

        // About 10,000 swaps are expected. The limits of 9,400 and 10,600 lie some eight standard
        // deviations away, so they catch a biased shuffle and not chance.
        Assert.InRange(swaps, Trials * 0.47, Trials * 0.53);
    }

    [Fact]
    public void Every_order_of_three_elements_is_equally_likely()
    {
        const int Trials = 60000;
        Extensions.SeedShuffle(99);
        var counts = new Dictionary<string, int>();
        for (var i = 0; i < Trials; i++)
        {
            var list = new List<int> { 1, 2, 3 };
            Extensions.Shuffle(list);
            var key = string.Concat(list);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        // Three elements have six orders, and each should come up about 10,000 times, give or take
        // 500.
        Assert.Equal(6, counts.Count);
        Assert.All(counts.Values, c => Assert.InRange(c, Trials / 6 * 0.95, Trials / 6 * 1.05));
    }

    [Fact]
    public void The_same_seed_gives_the_same_shuffle()
    {
        int[] Run()
        {
            Extensions.SeedShuffle(5);
            var a = Enumerable.Range(0, 20).ToArray();
            Extensions.Shuffle(a);
            return a;
        }

        var first = Run();
        Assert.Equal(first, Run());
        // Sorting the result gives the input back, so no element was lost or doubled.
        Assert.Equal(Enumerable.Range(0, 20), first.Order());
    }

    [Fact]
    public void Empty_and_single_lists_are_left_alone()
    {
        var empty = new List<string>();
        var single = new List<string> { "only" };
        Extensions.Shuffle(empty);
        Extensions.Shuffle(single);
        Assert.Empty(empty);
        Assert.Equal(new[] { "only" }, single);
    }

    [Fact]
    public void Delay_by_time_waits_game_seconds_on_the_simulated_clock()
    {
        var game = new TestGame();
        var owner = game.Add<RoutineOwner>("Owner");
        game.Step();
        double? calledAt = null;

        owner.StartRoutine(Extensions.DelayCallBackByTime(() => calledAt = game.Host.Time.Time, 9f));
        // No frame passes between the start and this reading, so it is the routine's starting
        // time.
        var startedAt = game.Host.Time.Time;
        game.StepSeconds(8.9f);
        Assert.Null(calledAt);
        game.StepSeconds(0.2f);

        Assert.NotNull(calledAt);
        // A callback can only run on a frame, so it may be up to one frame late; the 1e-3 covers
        // rounding.
        Assert.InRange(calledAt!.Value - startedAt, 9.0 - 1e-3, 9.0 + TestGame.FrameTime + 1e-3);
    }

    [Fact]
    public void Delay_by_time_follows_the_time_scale()
    {
        var game = new TestGame();
        var owner = game.Add<RoutineOwner>("Owner");
        game.Step();
        game.Host.Time.TimeScale = 0.5f;
        var called = false;

        owner.StartRoutine(Extensions.DelayCallBackByTime(() => called = true, 1f));
        // At half speed 1.9 s of stepping is 0.95 game seconds, just short of the delay; 0.2 s
        // more makes 1.05.
        game.StepSeconds(1.9f);
        Assert.False(called);
        game.StepSeconds(0.2f);
        Assert.True(called);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    public void A_delay_of_zero_or_less_still_waits_for_the_next_frame(float time)
    {
        var game = new TestGame();
        var owner = game.Add<RoutineOwner>("Owner");
        game.Step();
        var called = false;

        owner.StartRoutine(Extensions.DelayCallBackByTime(() => called = true, time));
        // Even with nothing to wait for, the callback must not run inside StartRoutine itself.
        Assert.False(called);
        game.Step();
        Assert.True(called);
    }

    [Fact]
    public void A_delayed_call_is_dropped_when_its_owner_goes_away()
    {
        var game = new TestGame();
        var owner = game.Add<RoutineOwner>("Owner");
        game.Step();
        var called = false;

        owner.StartRoutine(Extensions.DelayCallBackByTime(() => called = true, 0.5f));
        // Deactivating the object ends its routine, so the second stepped afterwards, twice the
        // delay, reaches no callback.
        owner.GameObject.SetActive(false);
        game.StepSeconds(1f);

        Assert.False(called);
    }

    [Fact]
    public void A_throwing_callback_ends_only_its_routine()
    {
        var game = new TestGame();
        var owner = game.Add<RoutineOwner>("Owner");
        game.Step();
        var otherCalled = false;
        using var log = new LogCapture();

        owner.StartRoutine(Extensions.DelayCallBackByTime(() => throw new InvalidOperationException("boom"), 0.1f));
        owner.StartRoutine(Extensions.DelayCallBackByTime(() => otherCalled = true, 0.2f));
        // Runs past both delays, so the second callback gets its turn after the first has thrown.
        game.StepSeconds(0.5f);

        Assert.True(otherCalled);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void Delay_by_frame_calls_back_at_the_end_of_the_same_frame()
    {
        var game = new TestGame();
        var owner = game.Add<RoutineOwner>("Owner");
        // The value -1 means not called yet. The probe still finds that in LateUpdate, while the
        // recorded frame is 1, so the callback ran later within the first frame.
        var calledInFrame = -1;
        owner.Probe = () => calledInFrame >= 0;
        owner.StartInFirstUpdate = () => Extensions.DelayCallBackByFrame(() => calledInFrame = game.Host.Time.FrameCount);

        game.Step();

        Assert.False(owner.ProbeInSameLateUpdate);
        Assert.Equal(1, calledInFrame);
    }
}
