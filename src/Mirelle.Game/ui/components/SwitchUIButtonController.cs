/*
 * Gives the base class's flip its look: SetData lands in Apply without animation, a click with it,
 * and either way the icon swaps at once while only the tint can fade.
 */
namespace CoreUI;

using Mirelle.Engine.Core;
using Mirelle.Engine.Ui;

/// <summary>An on/off switch shown by an icon and a tint: white when on, grey when off.</summary>
public sealed class SwitchUIButtonController : SwitchButtonBase
{
    public const float TRUE_DURATION = 0.25f;

    public Image? bgImg;
    public Image? iconImg;
    public Sprite? onSp;
    public Sprite? offSp;
    public Color offColor = new(0.75f, 0.75f, 0.75f, 1f);

    protected override void ApplyAtOnce(bool on) => Apply(on, animate: false);

    protected override void Animate(bool on) => Apply(on, animate: true);

    private void Apply(bool on, bool animate)
    {
        var tint = on ? Color.White : offColor;
        if (iconImg is not null) iconImg.Sprite = on ? onSp : offSp;
        foreach (var img in new[] { bgImg, iconImg })
        {
            if (img is null) continue;
            // A fade left from a quick earlier flip would keep overwriting the new tint.
            Host.Tweens.KillTarget(img);
            if (animate) img.ColorTo(tint, TRUE_DURATION);
            else img.Color = tint;
        }
    }
}
