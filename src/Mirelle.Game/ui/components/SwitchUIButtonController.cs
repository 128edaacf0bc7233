namespace CoreUI;

using Mirelle.Engine.Core;
using Mirelle.Engine.Ui;
using Mirelle.Engine.Scenes;

/// <summary>An on/off switch shown by an icon and a tint: white when on, grey when off.</summary>
public sealed class SwitchUIButtonController : Component
{
    public const float TRUE_DURATION = 0.25f;

    public Image? bgImg;
    public Image? iconImg;
    public Sprite? onSp;
    public Sprite? offSp;
    public UiEvent turnOnEvent = new();
    public UiEvent turnOffEvent = new();
    public bool isOn;
    public Color offColor = new(0.75f, 0.75f, 0.75f, 1f);

    protected override void Awake()
    {
        if (GetComponent<Button>() is not { } button) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(Flip);
    }

    private void Flip()
    {
        var wasOn = isOn;
        isOn = !isOn;
        if (wasOn) turnOffEvent.Invoke();
        else turnOnEvent.Invoke();
    }

    public void SetData(bool on, Action? turnOnAct, Action? turnOffAct)
    {
        isOn = on;
        Apply(on, animate: false);
        turnOnEvent.RemoveAllListeners();
        turnOffEvent.RemoveAllListeners();
        turnOnEvent.AddListener(() => { Apply(true, animate: true); turnOnAct?.Invoke(); });
        turnOffEvent.AddListener(() => { Apply(false, animate: true); turnOffAct?.Invoke(); });
    }

    private void Apply(bool on, bool animate)
    {
        var tint = on ? Color.White : offColor;
        if (iconImg is not null) iconImg.Sprite = on ? onSp : offSp;
        foreach (var img in new[] { bgImg, iconImg })
        {
            if (img is null) continue;
            Host.Tweens.KillTarget(img);
            if (animate) img.ColorTo(tint, TRUE_DURATION);
            else img.Color = tint;
        }
    }
}
