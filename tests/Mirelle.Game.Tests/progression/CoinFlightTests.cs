namespace Mirelle.Game.Tests.progression;

using System.Numerics;
using CoreUI;
using Mirelle.Engine.Ui;
using Mirelle.Game.Tests.components;

public sealed class CoinFlightTests
{
    [Theory]
    // A pool smaller than the amount flies what it has, and the counter's time follows the coins flown.
    [InlineData(4, 4, 0.3f)]
    [InlineData(20, 15, 1.4f)]
    public void Coins_fly_as_many_as_the_pool_holds_and_the_counter_and_completion_follow_them(int pool, int flown, float countTime)
    {
        var scene = new UiScene();
        var effect = MoveInAnArcEffect.Create(scene.Canvas, pool);
        var from = new UiNode("from") { Size = (10, 10), Position = (0, -1000) }.Build(scene.Canvas);
        var to = new UiNode("to") { Size = (10, 10), Position = (0, 1000) }.Build(scene.Canvas);
        (float Time, float T, int From, int To)? counted = null;
        float? completed = null;
        var start = scene.Now;

        effect.StartEffect(100, 250, from.Transform, to.Transform, 15, (t, a, b) => counted = (scene.Now, t, a, b), () => completed = scene.Now);
        scene.Frames(1);
        Assert.Equal(flown, effect.lstItem.Count(c => c.GameObject.ActiveSelf));

        scene.Seconds(4f);
        // 2000 units apart: each coin flies 2 s; the counter starts when the first lands.
        Assert.NotNull(counted);
        Assert.Equal(2f, counted!.Value.Time - start, UiScene.Frame * 1.5f);
        Assert.Equal(countTime, counted.Value.T, 4);
        Assert.Equal((100, 250), (counted.Value.From, counted.Value.To));
        Assert.Equal(countTime + 0.7f * 2f, completed!.Value - start, UiScene.Frame * 1.5f);
        Assert.All(effect.lstItem, c => Assert.False(c.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_coin_shows_only_from_half_way_and_ends_on_its_target()
    {
        var scene = new UiScene();
        var effect = MoveInAnArcEffect.Create(scene.Canvas, 1);
        var coin = effect.lstItem[0];
        var face = coin.GameObject.Children[0];
        coin.Init(new Vector2(0, -500), new Vector2(300, 500), 1f, 180f, 0f);

        scene.Seconds(0.45f);
        Assert.False(face.ActiveSelf);
        scene.Seconds(0.1f);
        Assert.True(face.ActiveSelf);
        scene.Seconds(0.5f);
        Assert.False(coin.GameObject.ActiveSelf);
        // The face hangs an arm's length from the pivot, so turned half a circle it sits on the end point.
        var facePosition = coin.myRect!.AnchoredPosition + Vector2.Transform(face.RectTransform!.AnchoredPosition, Matrix3x2.CreateRotation(MathF.PI * coin.myRect.LocalRotation / 180f));
        Assert.Equal(300f, facePosition.X, 1f);
        Assert.Equal(500f, facePosition.Y, 1f);
    }
}
