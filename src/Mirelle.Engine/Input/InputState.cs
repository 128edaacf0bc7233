namespace Mirelle.Engine.Input;

using System.Numerics;

/// <summary>
/// Pointer and keyboard state of the current frame, fed by the backend (or a script) before each step.
/// The mouse is the single touch pointer. Screen coordinates are window pixels, y-down.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _nextPressed = new();
    private readonly System.Text.StringBuilder _typed = new();
    private readonly System.Text.StringBuilder _nextTyped = new();
    private bool _nextDown, _nextUp, _held, _nextSecondary;
    private float _nextWheel;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerUp { get; private set; }
    public bool PointerHeld => _held;

    /// <summary>A secondary (right-button) click happened this frame, at <see cref="PointerPosition"/>.</summary>
    public bool SecondaryClick { get; private set; }
    public float WheelDelta { get; private set; }
    public string TypedText => _typed.ToString();
    public bool MultiTouchEnabled { get; set; } = true;

    public bool WasPressed(Key key) => _pressed.Contains(key);

    // Backend side: queue what happened since the last frame.
    public void MovePointer(Vector2 screen) => PointerPosition = screen;

    public void Press(Vector2 screen)
    {
        PointerPosition = screen;
        _nextDown = true;
        _held = true;
    }

    public void Release(Vector2 screen)
    {
        PointerPosition = screen;
        _nextUp = true;
        _held = false;
    }

    public void ClickSecondary(Vector2 screen)
    {
        PointerPosition = screen;
        _nextSecondary = true;
    }

    public void Scroll(float delta) => _nextWheel += delta;
    public void PressKey(Key key) => _nextPressed.Add(key);
    public void Type(string text) => _nextTyped.Append(text);

    /// <summary>Makes the queued events the current frame's.</summary>
    internal void BeginFrame()
    {
        PointerDown = _nextDown;
        PointerUp = _nextUp;
        _nextDown = _nextUp = false;
        SecondaryClick = _nextSecondary;
        _nextSecondary = false;
        WheelDelta = _nextWheel;
        _nextWheel = 0;
        _pressed.Clear();
        _pressed.UnionWith(_nextPressed);
        _nextPressed.Clear();
        _typed.Clear();
        _typed.Append(_nextTyped);
        _nextTyped.Clear();
    }
}
