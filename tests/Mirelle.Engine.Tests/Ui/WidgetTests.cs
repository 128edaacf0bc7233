/*
 * Checks the text field, slider and toggle through simulated pointer and keyboard input. Field
 * builds an input with a child label that mirrors its text. Typed text and keys go to the host and
 * are read back after a step, whereas the change of focus made by Activate is checked at once.
 */
namespace Mirelle.Engine.Tests.Ui;

using System.Numerics;
using Mirelle.Engine.Input;
using Mirelle.Engine.Ui;

public class WidgetTests
{
    private static (UiFixture F, TextInput Input, TextLabel Label) Field()
    {
        var f = new UiFixture();
        var box = f.Panel("field", new Vector2(500, 100));
        var input = box.GameObject.AddComponent<TextInput>();
        var label = f.Ui("text", new Vector2(480, 90), parent: box.GameObject).AddComponent<TextLabel>();
        input.TextComponent = label;
        f.Step();
        return (f, input, label);
    }

    [Fact]
    public void AFocusedFieldTakesTypedTextAndBackspaceAndSubmitsOnEnter()
    {
        var (f, input, label) = Field();
        var ended = new List<string>();
        input.OnEndEdit.AddListener(ended.Add);

        f.Host.Input.Type("ignored");
        f.Step();
        // Text typed without focus is dropped, not kept for later: it does not turn up after the
        // tap either.
        Assert.Equal("", input.Text);

        f.Tap(Vector2.Zero);
        Assert.True(input.IsFocused);
        f.Host.Input.Type("Mira");
        f.Step();
        // Both land in the same frame and the backspace comes first: Mira, Mir, Mirel. The other
        // way round would leave Mirae.
        f.Host.Input.PressKey(Key.Backspace);
        f.Host.Input.Type("el");
        f.Step();
        Assert.Equal("Mirel", input.Text);
        Assert.Equal("Mirel", label.Text);

        f.Host.Input.PressKey(Key.Enter);
        f.Step();
        Assert.False(input.IsFocused);
        Assert.Equal(new[] { "Mirel" }, ended);
    }

    [Fact]
    public void TheValidatorAndTheLimitDecideWhatGoesIn()
    {
        var (f, input, _) = Field();
        input.CharacterLimit = 5;
        // A zero character rejects the input. Rejected characters do not count towards the limit,
        // so a, b, c, d and e get in and f and g are cut off.
        input.OnValidateInput = (_, _, c) => char.IsLetter(c) ? char.ToUpperInvariant(c) : '\0';
        input.Activate();

        f.Host.Input.Type("a1b-c d\tefg");
        f.Step();
        Assert.Equal("ABCDE", input.Text);
    }

    [Fact]
    public void APressElsewhereEndsTheEdit()
    {
        var (f, input, _) = Field();
        f.Tap(Vector2.Zero);
        Assert.True(input.IsFocused);
        // The field spans y -50 to 50, so this press lands well outside it.
        f.Tap(new Vector2(0, 600));
        Assert.False(input.IsFocused);
    }

    [Fact]
    public void FocusMovesBetweenFields()
    {
        var (f, first, _) = Field();
        var second = f.Panel("second", new Vector2(500, 100), new Vector2(0, 400)).GameObject.AddComponent<TextInput>();
        first.Activate();
        second.Activate();
        Assert.False(first.IsFocused);
        Assert.True(second.IsFocused);
    }

    [Fact]
    public void PressingASliderSetsTheValueFromThePointerAndMovesTheFill()
    {
        var f = new UiFixture();
        var bar = f.Panel("bar", new Vector2(400, 40));
        var slider = bar.GameObject.AddComponent<Slider>();
        var fill = f.Ui("fill", Vector2.Zero, parent: bar.GameObject).RectTransform!;
        slider.FillRect = fill;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        f.Step();

        f.Tap(new Vector2(100, 0));
        // The bar spans -200 to 200, so x 100 gives 300 / 400 = 0.75 and a fill 300 wide. The drag
        // ends beyond the left end, where the value is held at 0.
        Assert.Equal(0.75f, slider.Value, 3);
        Assert.Equal(300f, fill.Size.X, 1);
        f.Drag(new Vector2(100, 0), new Vector2(-500, 0));
        Assert.Equal(0f, slider.Value);
        Assert.Equal(0f, values[^1]);
    }

    [Fact]
    public void AToggleFlipsOnClickAndShowsItsCheckmark()
    {
        var f = new UiFixture();
        var box = f.Panel("box", new Vector2(80, 80));
        var toggle = box.GameObject.AddComponent<Toggle>();
        toggle.Checkmark = f.Panel("check", new Vector2(60, 60), parent: box.GameObject);
        var seen = new List<bool>();
        toggle.OnValueChanged.AddListener(seen.Add);
        f.Step();
        Assert.False(toggle.Checkmark.Enabled);

        // The checkmark lies over the tapped centre, yet the taps still reach the toggle behind
        // it.
        f.Tap(Vector2.Zero);
        f.Tap(Vector2.Zero);
        f.Tap(Vector2.Zero);
        Assert.Equal(new[] { true, false, true }, seen);
        Assert.True(toggle.Checkmark.Enabled);
    }
}
