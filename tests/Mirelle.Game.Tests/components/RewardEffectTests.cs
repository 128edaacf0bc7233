/*
 * Checks the burst of reward icons that pop out from a start object onto a ring, pause there, and
 * fly to a counter. Each test makes a Burst, which holds the scene, the effect and its two end
 * points and records the effect's callbacks with the scene time at which they came. Play starts
 * the effect, and the tests then either read the values drawn for each icon or step the scene and
 * compare the recorded times with sums of those values. Random values come from the scene's seed,
 * so a failing seed can be run again.
 */
namespace Mirelle.Game.Tests.components;

using System.Numerics;
using CoreUI;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these do not run at the same time
/// as others in it.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public sealed class RewardEffectTests
{
    /// <summary>
    /// Number of icons Play asks for by default; most tests use a pool of the same size, so that
    /// the whole pool flies.
    /// </summary>
    private const int Requested = 25;

    private sealed class Burst
    {
        public Burst(int poolSize, int seed = 7, bool mrec = false)
        {
            Scene = new UiScene(seed);
            // The preference is written before the effect is created, so it already holds when the
            // effect reads it.
            if (mrec) Scene.Host.Prefs.SetInt(RewardEffectController.ShowMrecKey, 1);
            Effect = RewardEffectController.Create(Scene.Canvas, RewardIconKind.Coin, poolSize);
            Start = new UiNode("gift") { Size = (200, 200) }.Build(Scene.Canvas);
            // The counter icon sits in another branch, anchored to the top-left corner.
            var bar = new UiNode("topBar") { Anchor = Anchors.TopLeft, Size = (400, 120), Position = (260, -90) }.Build(Scene.Canvas);
            // Being in a different branch from the effect, the target has local coordinates that
            // mean nothing to the icons, so the effect has to convert its position.
            Finish = new UiNode("coinIcon") { Size = (80, 80), Position = (-120, 0) }.Build(bar);
        }

        public UiScene Scene { get; }
        public RewardEffectController Effect { get; }
        public GameObject Start { get; }
        public GameObject Finish { get; }
        /// <summary>
        /// One entry per call to the counter callback: the scene time of the call, then the span
        /// and the two amounts it was given.
        /// </summary>
        public List<(float Time, float Span, int From, int To)> Counted { get; } = new();
        public List<float> Completed { get; } = new();

        public void Play(int from, int to, int amount = Requested) =>
            Effect.StartEffect(from, to, Start.Transform, Finish.Transform, amount,
                (t, a, b) => Counted.Add((Scene.Now, t, a, b)), () => Completed.Add(Scene.Now));

        public List<RewardEffectItem> Flying => Effect.lstItem.Where(i => i.GameObject.ActiveSelf).ToList();
    }

    /// <summary>
    /// Runs many seeds because the distances are random. Each is compared only with the one before
    /// it, and -1 stands for having no previous icon yet.
    /// </summary>
    [Fact]
    public void Ring_distances_stay_in_range_and_neighbours_differ_by_at_least_the_gap()
    {
        for (var seed = 0; seed < 300; seed++)
        {
            var burst = new Burst(Requested, seed);
            burst.Play(0, 100);
            var items = burst.Effect.lstItem;
            var previous = -1f;
            foreach (var item in items)
            {
                var r = item.pos1.Length();
                Assert.InRange(r, RewardEffectController.MIN_DIS - 1e-3f, RewardEffectController.MAX_DIS + 1e-3f);
                if (previous >= 0) Assert.True(MathF.Abs(r - previous) >= RewardEffectController.R_DIS - 1e-3f,
                    $"seed {seed}: {previous} then {r}");
                previous = r;
            }
        }
    }

    [Fact]
    public void Ring_starts_on_a_whole_degree_below_180_and_turns_20_to_28_degrees_per_icon()
    {
        for (var seed = 0; seed < 50; seed++)
        {
            var burst = new Burst(Requested, seed);
            burst.Play(0, 100);
            var angles = burst.Effect.lstItem.Select(i => MathF.Atan2(i.pos1.Y, i.pos1.X) * 180f / MathF.PI).ToList();
            var first = (angles[0] + 360f) % 360f;
            Assert.InRange(first, 0f, 179.01f);
            Assert.True(MathF.Abs(first - MathF.Round(first)) < 0.01f, $"seed {seed}: first angle {first}");
            for (var i = 1; i < angles.Count; i++)
            {
                // Wraps the difference into 0 to 360: going from 170 to -165 degrees gives -335,
                // which becomes a step of 25.
                var step = ((angles[i] - angles[i - 1]) % 360f + 360f) % 360f;
                Assert.InRange(step, RewardEffectController.MinAngleStep - 0.01f, RewardEffectController.MaxAngleStep + 0.01f);
            }
        }
    }

    /// <summary>
    /// The new distance must lie in 100 to 350 and be at least 120 from the last. From 225 that
    /// leaves 100 to 105 or 345 to 350: a true flag takes the inner side, a false one the outer,
    /// and the flag then flips. With one side open, the flag afterwards is true for the inner side
    /// and false for the outer. A negative last distance means there is none, so the whole range is
    /// open and the flag stays as it was.
    /// </summary>
    [Theory]
    [InlineData(-1f, true, 100f, 350f, null)]
    [InlineData(300f, false, 100f, 180f, true)]
    [InlineData(150f, true, 270f, 350f, false)]
    [InlineData(220f, true, 340f, 350f, false)]
    [InlineData(230f, false, 100f, 110f, true)]
    [InlineData(225f, true, 100f, 105f, false)]
    [InlineData(225f, false, 345f, 350f, true)]
    public void Next_distance_picks_the_open_side_and_alternates_when_both_are_open(
        float last, bool isInf, float low, float high, bool? isInfAfter)
    {
        var rng = new GameRandom(3);
        for (var i = 0; i < 200; i++)
        {
            // The flag is passed by reference and may be changed, so each draw starts from a fresh
            // copy.
            var flag = isInf;
            var r = RewardEffectController.NextDistance(last, ref flag, rng);
            Assert.InRange(r, low, high);
            Assert.Equal(isInfAfter ?? isInf, flag);
        }
    }

    /// <summary>
    /// The number flying is the smaller of the pool size and the 25 requested; a pool of 20 is not
    /// enlarged.
    /// </summary>
    [Theory]
    [InlineData(20, 20)]
    [InlineData(30, 25)]
    [InlineData(25, 25)]
    public void Only_the_first_requested_icons_of_the_pool_fly(int poolSize, int flying)
    {
        var burst = new Burst(poolSize);
        burst.Play(0, 250);
        Assert.Equal(flying, burst.Flying.Count);
        Assert.All(burst.Effect.lstItem.Skip(flying), i => Assert.False(i.GameObject.ActiveSelf));
        Assert.All(burst.Effect.lstItem.Take(flying), i => Assert.True(i.GameObject.ActiveSelf));
    }

    /// <summary>
    /// An end amount equal to or below the start pays nothing. The effect is switched on first, to
    /// show that such a call also hides it.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(500, 500)]
    [InlineData(600, 500)]
    public void Nothing_to_pay_shows_nothing_and_calls_nobody(int from, int to)
    {
        var burst = new Burst(Requested);
        burst.Effect.GameObject.SetActive(true);
        burst.Play(from, to);
        burst.Scene.Seconds(3f);
        Assert.False(burst.Effect.GameObject.ActiveSelf);
        Assert.Empty(burst.Counted);
        Assert.Empty(burst.Completed);
    }

    /// <summary>
    /// The counter gets the time between the earliest and the latest total, so that its count can
    /// last as long as icons keep coming.
    /// </summary>
    [Fact]
    public void Counter_is_handed_the_spread_of_arrivals_at_the_first_arrival_and_the_effect_ends_after_the_last()
    {
        var burst = new Burst(Requested);
        burst.Play(40, 290);
        // Each total is the delay plus the two flight times; HoldTime is not part of it. As the
        // burst starts with the scene, totals can be compared directly with the recorded scene
        // times.
        var totals = burst.Effect.lstItem.Select(i => i.GetDelayTime() + i.GetTime1() + i.GetTime2()).ToList();
        var minT = totals.Min();
        var maxT = totals.Max();

        burst.Scene.Seconds(maxT + RewardEffectController.EndPause + 0.1f);

        var counted = Assert.Single(burst.Counted);
        Assert.Equal(maxT - minT, counted.Span, 4);
        Assert.Equal((40, 290), (counted.From, counted.To));
        Assert.InRange(counted.Time, minT, minT + UiScene.Frame + 1e-4f);
        var completed = Assert.Single(burst.Completed);
        Assert.InRange(completed, maxT + RewardEffectController.EndPause, maxT + RewardEffectController.EndPause + UiScene.Frame + 1e-4f);
        Assert.False(burst.Effect.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_icon_pops_out_to_the_ring_holds_then_lands_on_the_counter_and_hides()
    {
        var burst = new Burst(1);
        burst.Play(0, 10, amount: 1);
        var item = burst.Effect.lstItem[0];
        var rect = item.GameObject.RectTransform!;
        // Before any frame the icon is already placed on the start object at scale zero, so it
        // cannot flash up elsewhere.
        Assert.Equal(Vector2.Zero, rect.LocalScale);
        Assert.Equal(burst.Start.Transform.Position, rect.Position);
        Assert.InRange(item.GetDelayTime(), RewardEffectItem.MinDelay, RewardEffectItem.MaxDelay);
        // Flight time grows with distance: 2.5 ms per unit out to the ring, so 200 units take 0.5
        // s, and 0.45 ms per unit to the counter, so 1000 units take 0.45 s.
        Assert.Equal(item.pos1.Length() * 2.5f / 1000f, item.GetTime1(), 5);
        Assert.Equal(Vector2.Distance(item.pos1, item.pos2) * 0.45f / 1000f, item.GetTime2(), 5);
        // The destination is the counter icon's own spot, whichever branch of the tree it lives in.
        var landing = burst.Effect.GameObject.RectTransform!.TransformPoint(item.pos2);
        Assert.True(Vector2.Distance(burst.Finish.Transform.Position, landing) < 1e-2f);

        var onRing = item.GetDelayTime() + item.GetTime1();
        burst.Scene.Seconds(onRing + 0.02f);
        Assert.Equal(Vector2.One, rect.LocalScale);
        Assert.True(Vector2.Distance(item.pos1, rect.AnchoredPosition) < 1e-3f);
        // Ends 0.04 s before the pause is over, when the icon must not have moved yet.
        burst.Scene.Seconds(RewardEffectItem.HoldTime - 0.06f);
        Assert.True(Vector2.Distance(item.pos1, rect.AnchoredPosition) < 1e-3f, "icon leaves the ring before its pause is over");

        // The result is compared with a sum counted from the start of the scene, so it is a scene
        // time and not the wait since this call.
        var landed = burst.Scene.RunUntil(() => !item.GameObject.ActiveSelf, 2f);
        var expected = onRing + RewardEffectItem.HoldTime + item.GetTime2();
        Assert.NotNull(landed);
        Assert.InRange(landed!.Value, expected - 1e-3f, expected + UiScene.Frame + 1e-3f);
        Assert.True(Vector2.Distance(item.pos2, rect.AnchoredPosition) < 1e-3f);
    }

    /// <summary>
    /// Both bursts use the same seed and so draw the same ring; what differs between them is the
    /// lift alone, 1920 / 2 - 506 = 454 units upwards.
    /// </summary>
    [Fact]
    public void With_the_medium_rectangle_on_the_ring_is_lifted_by_half_the_screen_less_506()
    {
        var plain = new Burst(Requested, seed: 11);
        plain.Play(0, 100);
        var lifted = new Burst(Requested, seed: 11, mrec: true);
        lifted.Play(0, 100);
        var lift = new Vector2(0, 1920 * 0.5f - RewardEffectController.MrecLift);
        for (var i = 0; i < Requested; i++)
            Assert.True(Vector2.Distance(plain.Effect.lstItem[i].pos1 + lift, lifted.Effect.lstItem[i].pos1) < 1e-3f);
    }

    /// <summary>
    /// The second burst reuses the same icons while the first is in flight. The first must still
    /// deliver its amounts and its completion, but its end must not hide the effect while the
    /// second is running.
    /// </summary>
    [Fact]
    public void A_second_burst_during_the_first_keeps_both_payouts_and_hides_only_after_the_last()
    {
        var burst = new Burst(Requested);
        burst.Play(0, 100);
        burst.Scene.Seconds(0.5f);
        burst.Play(100, 300);
        // Read after the second Play, because that call draws new times for the icons.
        var secondEnd = burst.Effect.lstItem.Max(i => i.GetDelayTime() + i.GetTime1() + i.GetTime2()) + RewardEffectController.EndPause;
        var restart = burst.Scene.Now;

        burst.Scene.Seconds(secondEnd - 0.05f);
        Assert.True(burst.Effect.GameObject.ActiveSelf, "the first burst's end hid the second one");
        burst.Scene.Seconds(0.1f);

        Assert.Equal([(0, 100), (100, 300)], burst.Counted.Select(c => (c.From, c.To)));
        Assert.Equal(2, burst.Completed.Count);
        Assert.InRange(burst.Completed[1] - restart, secondEnd - 1e-3f, secondEnd + UiScene.Frame + 1e-3f);
        Assert.False(burst.Effect.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A burst ended by hiding never completes and must no longer count as running, or the next
    /// burst would wait for it and leave the effect on screen.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_burst_cut_short_by_hiding_does_not_keep_the_next_one_on_screen(bool byItsScreen)
    {
        var burst = new Burst(Requested);
        burst.Play(0, 100);
        burst.Scene.Seconds(0.3f);
        if (byItsScreen)
        {
            // The screen holding the effect goes away mid-flight and comes back later.
            burst.Scene.Canvas.SetActive(false);
            burst.Scene.Canvas.SetActive(true);
        }
        else
        {
            // A call with nothing to pay hides the effect and so cuts the running burst short.
            burst.Play(50, 50);
        }
        Assert.Empty(burst.Completed);

        burst.Play(100, 300);
        var end = burst.Effect.lstItem.Max(i => i.GetDelayTime() + i.GetTime1() + i.GetTime2()) + RewardEffectController.EndPause;
        burst.Scene.Seconds(end + 0.1f);

        Assert.Single(burst.Completed);
        Assert.False(burst.Effect.GameObject.ActiveSelf, "the effect stayed up after its last burst ended");
    }

    [Fact]
    public void A_missing_start_or_finish_is_logged_and_nothing_flies()
    {
        // The capture has to be in place before the call, since it is the only way to see the
        // logged message.
        using var log = new foundation.LogCapture();
        var burst = new Burst(Requested);
        burst.Effect.StartEffect(0, 100, null, burst.Finish.Transform, Requested, (_, _, _) => { }, () => { });
        Assert.False(burst.Effect.GameObject.ActiveSelf);
        Assert.Contains(log.Lines, l => l.Text.Contains("no start or finish"));
    }
}
