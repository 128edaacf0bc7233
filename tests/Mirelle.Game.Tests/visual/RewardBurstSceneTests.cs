/*
 * Follows a burst of coins from a gift to the money counter and checks each phase at a time worked
 * out from the icons themselves. StartEffect gives each icon its delay, burst time and flight
 * time; the test reads these back and steps the stage to moments between them. The counter is
 * driven by the effect through the StartChangingMoney callback, and a second callback records when
 * the effect is done.
 */
namespace Mirelle.Game.Tests.visual;

using System.Numerics;
using CoreUI;
using Mirelle.Engine.Core;
using Mirelle.Engine.Ui;

public sealed class RewardBurstSceneTests
{
    private const int Icons = 25;

    [Fact]
    public void Twenty_five_coins_burst_from_the_gift_hold_on_the_ring_and_land_in_the_counter_that_counts_up()
    {
        using var stage = new VisualStage("reward-burst");
        CounterBar.Store(stage, 250);
        var money = CounterBar.Create(stage.Canvas, out var coinIcon);
        // Only the place the coins start from: its picture is fully transparent and takes no taps.
        var gift = new UiNode("giftArea")
        {
            Size = (240, 240), Position = (0, -60),
            Image = new Image { Sprite = UiSprites.For(stage.Host).Get("badge_new"), Color = Color.White.WithAlpha(0f), RaycastTarget = false },
        }.Build(stage.Canvas);
        var effect = RewardEffectController.Create(stage.Canvas, RewardIconKind.Coin, 30);
        // Stays at -1 until the callback runs, so a callback that never comes fails the range
        // check on done - t0.
        var done = -1f;
        stage.Frames(1);

        effect.StartEffect(0, 250, gift.Transform, coinIcon.Transform, Icons, money.StartChangingMoney, () => done = stage.Now);
        var t0 = stage.Now;
        var items = effect.lstItem.Take(Icons).ToList();
        var totals = items.Select(i => i.GetDelayTime() + i.GetTime1() + i.GetTime2()).ToList();
        var (minT, maxT) = (totals.Min(), totals.Max());
        // The effect is created with 30 icons and 25 are used, so the other five must stay
        // switched off.
        Assert.All(effect.lstItem.Skip(Icons), i => Assert.False(i.GameObject.ActiveSelf));
        Assert.All(items, i => Assert.Equal(Vector2.Zero, i.GameObject.Transform.LocalScale));

        stage.To(t0, 0.15f);
        stage.Shot("00_popping");
        // Every icon is out on the ring (at full size) once its own burst has ended and before its flight starts.
        var onRing = items.Max(i => i.GetDelayTime() + i.GetTime1());
        var firstFlight = items.Min(i => i.GetDelayTime() + i.GetTime1() + RewardEffectItem.HoldTime);
        // If the last burst ends at 0.5 s and the first flight starts at 0.7 s, the picture is
        // taken at 0.6 s. If the two overlap there is no such moment, so a fixed 0.6 s is used and
        // the position check is skipped.
        var ringTime = onRing < firstFlight ? (onRing + firstFlight) / 2 : 0.6f;
        stage.To(t0, ringTime);
        Assert.Equal(Icons, items.Count(i => i.GameObject.ActiveSelf));
        if (onRing < firstFlight)
            Assert.All(items, i => Assert.True(Vector2.Distance(i.pos1, i.GameObject.RectTransform!.AnchoredPosition) < 1e-2f));
        stage.Shot("01_ring");

        stage.To(t0, minT - VisualStage.Frame);
        Assert.Equal("0", money.moneyTxt!.Text);
        stage.To(t0, (minT + maxT) / 2 + 0.2f);
        Assert.NotEqual("0", money.moneyTxt.Text);
        stage.Shot("02_flying_in");

        stage.To(t0, maxT + RewardEffectItem.HoldTime + VisualStage.Frame);
        Assert.All(items, i => Assert.False(i.GameObject.ActiveSelf));
        Assert.True(effect.GameObject.ActiveSelf);
        stage.Shot("03_landed");
        stage.To(t0, maxT + RewardEffectController.EndPause + 2 * VisualStage.Frame);
        Assert.False(effect.GameObject.ActiveSelf);
        Assert.InRange(done - t0, maxT + RewardEffectController.EndPause - 1e-3f, maxT + RewardEffectController.EndPause + 2 * VisualStage.Frame);
        // The sum comes to maxT + 0.5 s. If the stage is already past that, To steps no frames.
        stage.To(t0, minT + (maxT - minT) + 0.5f);
        Assert.Equal("250", money.moneyTxt.Text);
        stage.Shot("04_counted");
    }
}
