/*
 * Checks the easing functions as plain maths, through EaseCurves.Evaluate at fixed points, and
 * then OutBack in use, through a scale tween advanced frame by frame in a UI fixture.
 */
namespace Mirelle.Engine.Tests.Tweens;

using Mirelle.Engine.Tweens;

public class EaseCurveTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.OutSine, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.5f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InOutExpo, 0.5f)]
    [InlineData(Ease.InBack, -0.0877f)]
    [InlineData(Ease.OutBack, 1.0877f)]
    [InlineData(Ease.InOutBack, 0.5f)]
    public void CurvesStartAtZeroEndAtOneAndPassTheirKnownMidpoint(Ease ease, float atHalf)
    {
        // The ends are compared without tolerance, so a finished tween can land exactly on its
        // target. The midpoint allows rounding to three decimals: InExpo gives 2^-5 = 0.03125, and
        // OutBack mirrors InBack as 1 - (-0.0877) = 1.0877.
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f));
        Assert.Equal(atHalf, EaseCurves.Evaluate(ease, 0.5f), 3);
    }

    [Fact]
    public void OutBackOvershootsByAboutTenPercentThenSettles()
    {
        var peak = 0f;
        for (var i = 1; i < 100; i++) peak = MathF.Max(peak, EaseCurves.Evaluate(Ease.OutBack, i / 100f));
        Assert.InRange(peak, 1.09f, 1.11f);
        // Still above 1 just before the end, so the curve settles from above.
        Assert.True(EaseCurves.Evaluate(Ease.OutBack, 0.99f) > 1f);
    }

    [Fact]
    public void AZoomWithOutBackPassesFullSizeBeforeItEnds()
    {
        var f = new Ui.UiFixture();
        var t = f.Ui("panel", new System.Numerics.Vector2(100, 100)).Transform;
        t.LocalScale = System.Numerics.Vector2.Zero;
        t.ScaleTo(1f, 0.42f).SetEase(Ease.OutBack);
        var max = 0f;
        // With frames of 1/60 s, 0.42 s is 25.2 frames, so the 26th finishes the tween and the
        // scale must then be exactly 1.
        for (var i = 0; i < 26; i++) { f.Step(); max = MathF.Max(max, t.LocalScale.X); }
        Assert.True(max > 1.05f);
        Assert.Equal(1f, t.LocalScale.X);
    }
}
