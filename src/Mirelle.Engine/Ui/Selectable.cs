namespace Mirelle.Engine.Ui;

using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;

/// <summary>
/// Base of the controls: an interactable flag, a target graphic dimmed while it is off and tinted while
/// the pointer is over it.
/// </summary>
public abstract class Selectable : Component, IPointerHoverHandler
{
    /// <summary>Tint of the target graphic while the control is not interactable.</summary>
    public static readonly Color DefaultDisabledTint = new(0.78f, 0.78f, 0.78f, 0.5f);

    private bool _interactable = true;
    private Graphic? _targetGraphic;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            ApplyTint();
        }
    }

    /// <summary>The graphic dimmed when the control is off; by default the graphic on the same object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic is { } old && !ReferenceEquals(old, value)) old.StateTint = Color.White;
            _targetGraphic = value;
            ApplyTint();
        }
    }

    public Color DisabledTint { get; set; } = DefaultDisabledTint;

    /// <summary>False keeps the control out of keyboard play; the pointer still reaches it.</summary>
    public bool KeyboardNavigable { get; set; } = true;

    /// <summary>Tint of the target graphic while the pointer is over the interactable control; white leaves it as it is.</summary>
    public Color HoveredTint { get; set; } = Color.White;

    /// <summary>Whether the pointer is over the control now.</summary>
    public bool IsHovered { get; private set; }

    public void OnPointerEnter()
    {
        IsHovered = true;
        ApplyTint();
        OnHoverChanged();
    }

    public void OnPointerExit()
    {
        if (!IsHovered) return;
        IsHovered = false;
        ApplyTint();
        OnHoverChanged();
    }

    /// <summary>Called after <see cref="IsHovered"/> changed.</summary>
    protected virtual void OnHoverChanged() { }

    protected override void Awake()
    {
        _targetGraphic ??= GetComponent<Graphic>();
        ApplyTint();
    }

    private void ApplyTint()
    {
        if (_targetGraphic is { } g) g.StateTint = !_interactable ? DisabledTint : IsHovered ? HoveredTint : Color.White;
    }
}
