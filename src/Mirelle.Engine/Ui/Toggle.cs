/*
 * Clicks and code share the IsOn setter, which ignores an unchanged value, updates the checkmark
 * and only then tells listeners, while SetIsOnWithoutNotify updates state and checkmark silently.
 */
namespace Mirelle.Engine.Ui;

/// <summary>An on/off control: a click flips <see cref="IsOn"/> and shows or hides the checkmark.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private Graphic? _checkmark;

    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            // Stops a listener that writes the same value back from firing the event again.
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    /// <summary>Shown while on.</summary>
    public Graphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            Refresh();
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        Refresh();
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable) IsOn = !IsOn;
    }

    private void Refresh()
    {
        if (_checkmark is { } c) c.Enabled = _isOn;
    }
}
