/*
 * Places a knob image and a slider fill at the on or off end, at once through ApplyAtOnce or by
 * tweens through Animate. Each tween's time comes from the distance still to go, so a swing
 * reversed midway keeps its pace.
 */
namespace CoreUI;

using System.Numerics;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;

/// <summary>A sliding knob switch: knob and fill travel at the same speed, 106 units per quarter second.</summary>
public sealed class CollectionSwitchButton : SwitchButtonBase
{
    public const float TRUE_DISTANCE = 106f;
    public const float TRUE_DURATION = 0.25f;

    public Image? switchRect;
    public Slider? slider;
    public Vector2 turnOnPos;
    public Vector2 turnOffPos;
    public Sprite? onSwitch;
    public Sprite? offSwitch;
    public float sliderWid;

    protected override void Awake()
    {
        // Read before base.Awake so the width is ready for any swing started there; without a
        // slider it is 0, and so is the fill time.
        sliderWid = slider?.GameObject.RectTransform?.Size.X ?? 0f;
        base.Awake();
    }

    protected override void ApplyAtOnce(bool on)
    {
        if (slider is not null) slider.Value = on ? 1f : 0f;
        if (switchRect is null) return;
        switchRect.Sprite = on ? onSwitch : offSwitch;
        if (switchRect.RectTransform is { } rt) rt.AnchoredPosition = on ? turnOnPos : turnOffPos;
    }

    /// <summary>Seconds the fill needs to move from its current value to the end of this swing.</summary>
    public float FillDuration(bool on)
    {
        var value = slider?.Value ?? 0f;
        var part = on ? 1f - value : value;
        // With the value at 0.25 and a width of 106, turning on leaves 79.5 units, which take
        // 0.1875 s.
        return part * sliderWid / TRUE_DISTANCE * TRUE_DURATION;
    }

    protected override void Animate(bool on)
    {
        if (switchRect?.RectTransform is { } knob)
        {
            Host.Tweens.KillTarget(knob);
            switchRect.Sprite = on ? onSwitch : offSwitch;
            var target = on ? turnOnPos : turnOffPos;
            // A knob 53 units from its target gets 0.125 s, half the full time.
            var duration = Vector2.Distance(knob.AnchoredPosition, target) / TRUE_DISTANCE * TRUE_DURATION;
            knob.AnchorMoveTo(target, duration);
        }
        if (slider is null) return;
        Host.Tweens.KillTarget(slider);
        slider.ValueTo(on ? 1f : 0f, FillDuration(on));
    }
}
