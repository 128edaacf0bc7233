namespace Mirelle.Engine.Ui;

using System.Numerics;
using Mirelle.Engine.Tweens;

/// <summary>
/// A pressable control: shrinks a little while held, grows by <see cref="HoveredScale"/> while the pointer
/// is over it, and fires <see cref="OnClick"/> when released over itself without dragging. Needs a raycast
/// graphic on its object or a child to be hit.
/// </summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public const float DefaultPressedScale = 0.95f;

    /// <summary>Real seconds of the press shrink and its release.</summary>
    private const float PressTweenSeconds = 0.08f;

    private Vector2 _restScale = Vector2.One;
    private bool _pressed;
    private Tween? _pressTween;

    public UiEvent OnClick { get; } = new();

    public float PressedScale { get; set; } = DefaultPressedScale;

    /// <summary>Scale while hovered, relative to the scale at rest; 1 keeps the button still.</summary>
    public float HoveredScale { get; set; } = 1f;

    public bool IsPressed => _pressed;

    private bool Grown => IsHovered && Interactable && HoveredScale != 1f;

    public void OnPointerDown(PointerEvent e)
    {
        if (!Interactable || _pressed) return;
        if (!Grown) _restScale = Transform.LocalScale;
        _pressed = true;
        ScaleTo(_restScale * PressedScale);
    }

    public void OnPointerUp(PointerEvent e) => Release(animate: true);

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable) OnClick.Invoke();
    }

    /// <summary>Fires the click as if the player tapped the button (scripts, keyboard back).</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled) OnClick.Invoke();
    }

    protected override void OnDisable()
    {
        var wasGrown = Grown;
        OnPointerExit();
        if (!_pressed && !wasGrown && _pressTween is not { IsActive: true }) return;
        _pressed = false;
        _pressTween?.Kill();
        Transform.LocalScale = _restScale;
    }

    protected override void OnHoverChanged()
    {
        if (_pressed || HoveredScale == 1f || !Interactable || !IsActiveAndEnabled) return;
        if (IsHovered)
        {
            _restScale = Transform.LocalScale;
            ScaleTo(_restScale * HoveredScale);
        }
        else ScaleTo(_restScale);
    }

    private void Release(bool animate)
    {
        if (!_pressed) return;
        _pressed = false;
        var target = Grown ? _restScale * HoveredScale : _restScale;
        if (animate && IsActiveAndEnabled) ScaleTo(target);
        else
        {
            _pressTween?.Kill();
            Transform.LocalScale = target;
        }
    }

    private void ScaleTo(Vector2 scale)
    {
        _pressTween?.Kill();
        var t = Transform;
        _pressTween = Host.Tweens.To(this, () => t.LocalScale, v => t.LocalScale = v, scale, PressTweenSeconds, TweenLerp.Vector)
            .SetEase(Ease.OutQuad).SetUnscaled();
    }
}
