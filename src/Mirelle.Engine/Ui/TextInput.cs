namespace Mirelle.Engine.Ui;

using System.Numerics;
using System.Text;
using Mirelle.Engine.Core;
using Mirelle.Engine.Input;
using Mirelle.Engine.Rendering;

/// <summary>
/// A one-line text field: a click focuses it, typed characters go in at the caret (checked by
/// <see cref="OnValidateInput"/> and the character limit), Backspace and Delete remove, Left/Right/Home/End
/// move the caret, Enter submits. A press elsewhere ends the edit too. One field per host has focus.
/// </summary>
public sealed class TextInput : Selectable, IPointerTarget, IPointerClickHandler, IDrawable
{
    /// <summary>Real seconds of one caret on-off cycle.</summary>
    public const float CaretBlinkPeriod = 1.06f;

    public const float DefaultCaretWidth = 3f;

    private sealed class FocusSlot
    {
        public TextInput? Value;
    }

    private readonly StringBuilder _edit = new();
    private string _text = "";
    private int _caret;
    private int _focusFrame = -1;
    private double _blinkStart;
    private TextLabel? _textComponent;

    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Fired with the final text when an edit ends (Enter, a press elsewhere, or losing focus).</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    /// <summary>Fired when Enter ends the edit.</summary>
    public UiEvent<string> OnSubmit { get; } = new();

    /// <summary>Sees every typed character with the text and the insert position; returning '\0' drops it.</summary>
    public Func<string, int, char, char>? OnValidateInput { get; set; }

    /// <summary>Most characters the text may hold; 0 means no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>The label that shows the text.</summary>
    public TextLabel? TextComponent
    {
        get => _textComponent;
        set { _textComponent = value; RefreshLabels(); }
    }

    /// <summary>Shown instead of the text while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public Color CaretColor { get; set; } = new(0.25f, 0.2f, 0.3f, 1f);
    public float CaretWidth { get; set; } = DefaultCaretWidth;

    public bool IsFocused => Focus.Value == this;

    /// <summary>The field being edited in <paramref name="host"/>, or null.</summary>
    public static TextInput? EditingIn(GameHost host) => host.Services.Get<FocusSlot>()?.Value;

    public int CaretPosition => _caret;

    public string Text
    {
        get => _text;
        set
        {
            var v = Limit(value ?? "");
            if (v == _text) return;
            SetTextWithoutNotify(v);
            OnValueChanged.Invoke(_text);
        }
    }

    public void SetTextWithoutNotify(string value)
    {
        _text = Limit(value ?? "");
        _caret = _text.Length;
        RefreshLabels();
    }

    public bool HitTest(Vector2 rootPoint)
    {
        if (GameObject.RectTransform is not { } rt || !Matrix3x2.Invert(rt.WorldMatrix, out var inverse)) return false;
        return rt.Rect.Contains(Vector2.Transform(rootPoint, inverse));
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable) Activate();
    }

    /// <summary>Gives this field the focus, ending the edit of any other.</summary>
    public void Activate()
    {
        if (IsFocused || !IsActiveAndEnabled) return;
        Focus.Value?.Deactivate();
        Focus.Value = this;
        _caret = _text.Length;
        _focusFrame = Time.FrameCount;
        _blinkStart = Time.RealTime;
    }

    /// <summary>Ends the edit and reports the text.</summary>
    public void Deactivate()
    {
        if (!IsFocused) return;
        Focus.Value = null;
        OnEndEdit.Invoke(_text);
    }

    protected override void Update()
    {
        if (!IsFocused) return;
        var input = Host.Input;
        if (!Interactable) { Deactivate(); return; }
        if (input.PointerDown && _focusFrame != Time.FrameCount && !HitTest(Host.ScreenToCanvas(input.PointerPosition)))
        {
            Deactivate();
            return;
        }
        var changed = false;
        if (input.WasPressed(Key.Left) && _caret > 0) { _caret--; RestartBlink(); }
        if (input.WasPressed(Key.Right) && _caret < _text.Length) { _caret++; RestartBlink(); }
        if (input.WasPressed(Key.Home)) { _caret = 0; RestartBlink(); }
        if (input.WasPressed(Key.End)) { _caret = _text.Length; RestartBlink(); }
        if (input.WasPressed(Key.Backspace) && _caret > 0)
        {
            _text = _text.Remove(_caret - 1, 1);
            _caret--;
            changed = true;
        }
        if (input.WasPressed(Key.Delete) && _caret < _text.Length)
        {
            _text = _text.Remove(_caret, 1);
            changed = true;
        }
        // The Enter or Space that opened the field from the keyboard is not the first keystroke of the edit.
        var justOpened = _focusFrame == Time.FrameCount;
        var typed = justOpened ? "" : input.TypedText;
        if (typed.Length > 0) changed |= Insert(typed);
        if (changed)
        {
            RestartBlink();
            RefreshLabels();
            OnValueChanged.Invoke(_text);
        }
        if (input.WasPressed(Key.Enter) && !justOpened)
        {
            OnSubmit.Invoke(_text);
            Deactivate();
        }
    }

    protected override void OnDisable() => Deactivate();

    public void Draw(DrawContext context)
    {
        if (!IsFocused || _textComponent is not { } label || label.RectTransform is not { } lrt) return;
        if ((Time.RealTime - _blinkStart) % CaretBlinkPeriod >= CaretBlinkPeriod / 2) return;
        if (GameObject.RectTransform is null) return;

        var size = label.ResolvedFontSize;
        var rect = lrt.Rect;
        var lineHeight = TextMeasure.LineHeight(size, label.Weight, label.LineSpacing);
        var fullWidth = TextMeasure.Width(_text, size, label.Weight);
        var prefixWidth = TextMeasure.Width(_text[.._caret], size, label.Weight);
        var x = rect.X + (rect.Width - fullWidth) * label.Alignment.Horizontal() + prefixWidth;
        var top = rect.YMax - (rect.Height - lineHeight) * label.Alignment.FromTop();

        // The caret is measured in the label's space and drawn in ours.
        var toLocal = Transform.InverseTransformPoint(lrt.TransformPoint(new Vector2(x, top)));
        var w = CaretWidth;
        var caret = new RectF(toLocal.X - w / 2f, toLocal.Y - lineHeight, w, lineHeight);
        context.List.Rect(context.RectToCanvas(caret), context.Fade(CaretColor));
    }

    private FocusSlot Focus => Host.Services.GetOrAdd(static _ => new FocusSlot());

    private bool Insert(string typed)
    {
        var changed = false;
        foreach (var raw in typed)
        {
            if (char.IsControl(raw)) continue;
            if (CharacterLimit > 0 && _text.Length >= CharacterLimit) break;
            var c = raw;
            if (OnValidateInput is { } validate)
            {
                try { c = validate(_text, _caret, c); }
                catch (Exception e)
                {
                    Log.Error($"input check on {GameObject.Path} failed: {e.Message}");
                    c = '\0';
                }
            }
            if (c == '\0') continue;
            _edit.Clear().Append(_text).Insert(_caret, c);
            _text = _edit.ToString();
            _caret++;
            changed = true;
        }
        return changed;
    }

    private string Limit(string s) => CharacterLimit > 0 && s.Length > CharacterLimit ? s[..CharacterLimit] : s;

    private void RestartBlink() => _blinkStart = Time.RealTime;

    private void RefreshLabels()
    {
        if (_textComponent is { } label) label.Text = _text;
        if (Placeholder is { } p) p.Enabled = _text.Length == 0;
    }
}
