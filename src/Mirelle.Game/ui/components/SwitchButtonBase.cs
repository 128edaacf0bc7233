namespace CoreUI;

using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// What both switches share: their button flips the state and fires the matching event; <see cref="SetData"/>
/// sets the state without animation and binds the two actions behind an animated change.
/// </summary>
public abstract class SwitchButtonBase : Component
{
    public UiEvent turnOnEvent = new();
    public UiEvent turnOffEvent = new();
    public bool isOn;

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
        ApplyAtOnce(on);
        turnOnEvent.RemoveAllListeners();
        turnOffEvent.RemoveAllListeners();
        turnOnEvent.AddListener(() => { Animate(true); turnOnAct?.Invoke(); });
        turnOffEvent.AddListener(() => { Animate(false); turnOffAct?.Invoke(); });
    }

    protected abstract void ApplyAtOnce(bool on);

    protected abstract void Animate(bool on);
}
