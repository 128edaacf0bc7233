/*
 * Each method hands the host's tween runner an owner, a getter, a setter, a target and a duration,
 * so the tween reads and writes the widget through its own property.
 */
namespace Mirelle.Engine.Ui;

using Mirelle.Engine.Core;
using Mirelle.Engine.Tweens;

/// <summary>Tweens on UI widgets: fades and colours of graphics and groups, slider values.</summary>
public static class UiTweens
{
    /// <summary>
    /// Rereads the colour on each write and replaces only its alpha, so a red, green or blue
    /// changed meanwhile is kept.
    /// </summary>
    public static Tweener<float> FadeTo(this Graphic g, float alpha, float duration) =>
        g.Host.Tweens.To(g, () => g.Color.A, v => g.Color = g.Color.WithAlpha(v), alpha, duration, TweenLerp.Float);

    /// <summary>
    /// Writes the whole colour, alpha included, so it competes with a FadeTo running on the same
    /// graphic.
    /// </summary>
    public static Tweener<Color> ColorTo(this Graphic g, Color colour, float duration) =>
        g.Host.Tweens.To(g, () => g.Color, v => g.Color = v, colour, duration, TweenLerp.Colour);

    public static Tweener<float> FadeTo(this FadingGroup group, float alpha, float duration) =>
        group.Host.Tweens.To(group, () => group.Alpha, v => group.Alpha = v, alpha, duration, TweenLerp.Float);

    public static Tweener<float> ValueTo(this Slider slider, float value, float duration) =>
        slider.Host.Tweens.To(slider, () => slider.Value, v => slider.Value = v, value, duration, TweenLerp.Float);

    public static Tweener<float> FillTo(this Image image, float amount, float duration) =>
        image.Host.Tweens.To(image, () => image.FillAmount, v => image.FillAmount = v, amount, duration, TweenLerp.Float);
}
