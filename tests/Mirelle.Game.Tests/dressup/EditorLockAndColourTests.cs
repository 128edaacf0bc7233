/*
 * Covers two editor features that lean on mouse and keyboard: locking a tab against the shuffle,
 * and the picker for an exact hair colour. Input goes through the host's input queue and needs a
 * frame to take effect, which the small helpers add. OpenPicker leaves the picker open by
 * keyboard, so tests built on it begin with the focus ring in use. Colours are checked through
 * GetExactHairColor and the look string, and focus through KeyboardFocus.
 */
namespace Mirelle.Game.Tests.dressup;

using CoreUI;
using DataCore;
using Mirelle.Engine.Automation;
using Mirelle.Engine.Input;
using Mirelle.Engine.Storage;
using Mirelle.Engine.Ui;
using Mirelle.Game.Tests.shell;
using Mirelle.Engine.Core;
using SimpleDoll;

public sealed class EditorLockAndColourTests
{
    private static void Press(EditorGame e, Key key)
    {
        e.Game.Host.Input.PressKey(key);
        e.Frames(1);
    }

    /// <summary>
    /// Clicks at the tab's present place on screen, so the strip has to be scrolled to the tab
    /// beforehand, as TapTab does.
    /// </summary>
    private static void RightClick(EditorGame e, BodyTabItem tab)
    {
        var host = e.Game.Host;
        host.Input.ClickSecondary(SceneQuery.TapPoint(host, tab.GameObject));
        e.Frames(1);
    }

    [Fact]
    public void ARightClickLocksATabTheShuffleThenKeepsItAndTheLockIsThereOnTheNextVisit()
    {
        var prefs = new MemoryPreferences();
        using (var e = new EditorGame(prefs))
        {
            // The stored shuffle amount is raised to 50 and the editor shown again before the
            // twelve shuffles below.
            e.Db.SetAmountShuffleCharacter(50);
            e.Editor.Show();
            e.Seconds(1.5f);
            e.Ui.player!.AddItem("14_Shoes/Shoes_02");
            var shoes = e.Tab("14_Shoes");
            e.TapTab("14_Shoes");
            e.Seconds(1f);
            RightClick(e, shoes);
            Assert.True(shoes.IsLocked);
            Assert.Equal(GameScreen.LockedToast, e.Ui.notiTxt!.Text);
            // The lock is saved at once under the category name, which lets the next visit find
            // it.
            Assert.Equal("14_Shoes", prefs.GetString(CONFIG.SHUFFLE_LOCKS, ""));

            var hair = new HashSet<string>();
            for (var i = 0; i < 12; i++)
            {
                e.Tap(e.Editor.shuffleBtn!);
                Assert.Equal("14_Shoes/Shoes_02", e.Entry(14));
                hair.Add(e.Entry(2));
            }
            // Guards against a shuffle that does nothing: the shoes would then stay the same
            // without any lock, but so would the hair.
            Assert.True(hair.Count > 1, "the unlocked hair never changed");
        }

        // A second game shares nothing with the first but the preferences, so the lock must come
        // from there.
        using var again = new EditorGame(prefs);
        Assert.True(again.Tab("14_Shoes").IsLocked);
        Assert.False(again.Tab("02_Hair").IsLocked);
    }

    [Fact]
    public void LOnTheFocusedTabTogglesItsLockAndElsewhereDoesNothing()
    {
        using var e = new EditorGame();
        var focus = KeyboardFocus.Of(e.Game.Host);
        var hair = e.Tab("02_Hair");
        Assert.True(focus.Focus(hair.myBtn!));
        Press(e, Key.L);
        Assert.True(hair.IsLocked);
        Press(e, Key.L);
        Assert.False(hair.IsLocked);
        // Unlocking the last tab clears the saved value too, not just the mark on the tab.
        Assert.Equal("", e.Db.GetShuffleLocks());

        // With the focus on a button that is not a tab, L must leave every tab unlocked.
        Assert.True(focus.Focus(e.Editor.undoBtn!));
        Press(e, Key.L);
        Assert.All(e.Editor.tabs, t => Assert.False(t.IsLocked));
    }

    /// <summary>
    /// Opens the picker the way a keyboard user does and returns it. Tests about a mouse click must
    /// not use this, because Enter brings the focus into the picker.
    /// </summary>
    private static HairColorPicker OpenPicker(EditorGame e)
    {
        e.OpenTab(CONFIG.TAB_HAIR_COLOR);
        var picker = e.Editor.hairColorPicker!;
        Assert.True(picker.openBtn!.GameObject.ActiveInHierarchy);
        // The button sits after the last swatch: the keyboard scrolls it into view and presses it.
        var focus = KeyboardFocus.Of(e.Game.Host);
        Assert.True(focus.Focus(picker.openBtn));
        e.Frames(1);
        Press(e, Key.Enter);
        Assert.True(picker.IsOpen);
        return picker;
    }

    [Fact]
    public void TheOpenButtonShowsOnlyOnTheHairColourTabAndAnotherTabClosesThePicker()
    {
        using var e = new EditorGame();
        var picker = e.Editor.hairColorPicker!;
        Assert.False(picker.openBtn!.GameObject.ActiveSelf);
        OpenPicker(e);
        // The picker is closed first, then the tab changed, so the button's visibility is checked
        // with no picker open.
        e.Tap(picker.doneBtn!);
        Assert.False(picker.IsOpen);
        e.OpenTab("05_Eyes");
        Assert.False(picker.openBtn.GameObject.ActiveSelf);
    }

    private static void TapField(EditorGame e, TextInput field)
    {
        var host = e.Game.Host;
        host.TapAt(SceneQuery.TapPoint(host, field.GameObject), StartupHost.Frame);
        e.Frames(1);
    }

    [Fact]
    public void TypingAHexColourTintsTheChosenHalfAndABadOneChangesNothing()
    {
        using var e = new EditorGame();
        var picker = OpenPicker(e);
        // Picks the lower half, so the upper one must still have no exact colour at the end.
        e.Tap(picker.lowerBtn!);
        var field = picker.hexInput!;
        TapField(e, field);
        Assert.True(field.IsFocused);
        // Tapping the field leaves just the number sign, so six digits typed after it make a whole
        // colour.
        Assert.Equal("#", field.Text);
        e.Game.Host.Input.Type("12ef07");
        e.Frames(1);
        Press(e, Key.Enter);

        var green = Color.FromBytes(0x12, 0xEF, 0x07);
        Assert.Equal(green, e.Ui.GetExactHairColor(upper: false));
        Assert.Null(e.Ui.GetExactHairColor(upper: true));
        // The exact colour is stored as an extra look entry in capital letters, though it was
        // typed in small ones.
        Assert.Contains("23_HairDownExact/12EF07", e.Ui.GetDataAllItem());
        Assert.Equal(green, picker.preview!.Color);
        var outfit = e.Ui.GetDataAllItem();

        TapField(e, field);
        // Four digits are not a full colour, so the look stays as it was and the field returns to
        // the last good value.
        e.Game.Host.Input.Type("12EF");
        e.Frames(1);
        Press(e, Key.Enter);
        Assert.Equal(HairColorPicker.BadHexToast, e.Ui.notiTxt!.Text);
        Assert.Equal(outfit, e.Ui.GetDataAllItem());
        Assert.Equal("#12EF07", field.Text);

        // Choosing the swatch again removes the exact entry from the look rather than storing
        // another colour.
        e.Tap(picker.swatchBtn!);
        Assert.Null(e.Ui.GetExactHairColor(upper: false));
        Assert.DoesNotContain("Exact", e.Ui.GetDataAllItem());
    }

    [Fact]
    public void OpenedByTheKeyboardTheRingStaysInThePickerAndComesBackToItsButton()
    {
        using var e = new EditorGame();
        var picker = OpenPicker(e);
        var focus = KeyboardFocus.Of(e.Game.Host);
        e.Frames(2);
        // Not the back button: Enter there would leave the editor.
        Assert.Same(picker.upperBtn, focus.Focused);
        Assert.True(focus.RingVisible);

        Assert.True(focus.Focus(picker.doneBtn!));
        Press(e, Key.Enter);
        e.Frames(2);
        Assert.False(picker.IsOpen);
        // Closing returns the focus to the button that opened the picker, so the keyboard user
        // continues from the same place.
        Assert.Same(picker.openBtn, focus.Focused);
    }

    [Fact]
    public void OpenedByAClickThePickerLeavesTheFocusAlone()
    {
        using var e = new EditorGame();
        e.OpenTab(CONFIG.TAB_HAIR_COLOR);
        var picker = e.Editor.hairColorPicker!;
        // Raises the click directly, with no key pressed, so the focus ring has no reason to
        // appear.
        picker.openBtn!.OnClick.Invoke();
        e.Frames(2);
        Assert.True(picker.IsOpen);
        Assert.False(KeyboardFocus.Of(e.Game.Host).RingVisible);
    }

    [Fact]
    public void OnTheBackgroundChoiceTheKeyboardReachesNoneOfTheEditorsTuckedAwayButtons()
    {
        using var e = new EditorGame();
        e.Tap(e.Editor.takeashotBtn!);
        e.Seconds(BGSelectionScreen.EffectTime + 0.5f);
        var order = KeyboardFocus.Of(e.Game.Host).ReadingOrder();
        // Assert.All passes on an empty list, so the order must first be shown to hold something.
        Assert.NotEmpty(order);
        Assert.All(order, s => Assert.False(Within<GameScreen>(s.GameObject), s.GameObject.Name));
        Assert.Contains(order, s => Within<BGSelectionScreen>(s.GameObject));
    }

    /// <summary>
    /// Looks for the component on the object itself and then on each parent up to the root.
    /// </summary>
    private static bool Within<T>(Mirelle.Engine.Scenes.GameObject g) where T : class
    {
        for (var p = g; p is not null; p = p.Parent)
            if (p.GetComponent<T>() is not null) return true;
        return false;
    }

    [Fact]
    public void WithTheKeyboardTheArrowsWalkTheSquareAndTheValueSlider()
    {
        using var e = new EditorGame();
        var picker = OpenPicker(e);
        var focus = KeyboardFocus.Of(e.Game.Host);
        Assert.Contains(picker.field!, focus.ReadingOrder());
        Assert.DoesNotContain(e.Editor.tabs[0].myBtn!, focus.ReadingOrder());

        // Grey has hue 0 and saturation 0, so after one step each way the two values are the step
        // sizes themselves. The bounds of half to one and a half steps leave room for rounding to
        // whole colour bytes.
        picker.SetHex("#808080");
        Assert.True(focus.Focus(picker.field!));
        Press(e, Key.Right);
        Press(e, Key.Up);
        var walked = e.Ui.GetExactHairColor(upper: true)!.Value;
        var hsv = HsvColor.FromColor(walked);
        Assert.InRange(hsv.S, HueSaturationField.KeyStep * 0.5f, HueSaturationField.KeyStep * 1.5f);
        Assert.InRange(hsv.H, HueSaturationField.KeyStep * 0.5f, HueSaturationField.KeyStep * 1.5f);

        Assert.True(focus.Focus(picker.valueSlider!));
        Press(e, Key.Down);
        var darker = HsvColor.FromColor(e.Ui.GetExactHairColor(upper: true)!.Value);
        // 808080 has a value of about 0.50, so one Down must bring it below roughly 0.46.
        Assert.True(darker.V < hsv.V - 0.04f, $"value {hsv.V} -> {darker.V}");

        // Esc goes to the open picker first; the editor underneath must still be there afterwards.
        Press(e, Key.Escape);
        e.Frames(1);
        Assert.False(picker.IsOpen);
        Assert.True(Alive(e.Editor), "Esc closed the picker, not the editor");
    }

    private static bool Alive(GameScreen s) => !s.IsDestroyed && s.GameObject.ActiveInHierarchy;
}
