/*
 * Drives keyboard focus through simulated keys and checks which control holds it, what gets
 * clicked and where the focus ring is drawn. Many tests start from a grid of six buttons that log
 * their clicks, press a key and step one frame, then ask the host's focus object for its state.
 * Others build a list, a text field or a slider, or run a text script against the same host.
 * Positions are in root space with the origin at the canvas centre and y up, while the drawing
 * tests read a 1080 x 1920 snapshot whose y runs down from the top.
 */
namespace Mirelle.Engine.Tests.Ui;

using System.Numerics;
using Mirelle.Engine.Automation;
using Mirelle.Engine.Input;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Ui;

public class KeyboardFocusTests
{
    // A 3 x 2 grid of buttons, 200 apart, its first row at y 300 (root space, y-up).
    private static (UiFixture F, Button[] Buttons, List<string> Clicks) Grid()
    {
        var f = new UiFixture();
        var clicks = new List<string>();
        var buttons = new Button[6];
        for (var i = 0; i < buttons.Length; i++)
        {
            // Declared inside the loop so that each listener captures its own name; a captured i
            // would read 6 by the time a click arrives.
            var name = "b" + i;
            // The remainder picks the column and the whole division the row: i = 4 gives column 1,
            // row 1, so x 0, y 100.
            var image = f.Panel(name, new Vector2(150, 150), new Vector2(-200 + 200 * (i % 3), 300 - 200 * (i / 3)));
            buttons[i] = image.GameObject.AddComponent<Button>();
            buttons[i].OnClick.AddListener(() => clicks.Add(name));
        }
        f.Step();
        return (f, buttons, clicks);
    }

    /// <summary>
    /// A pressed key takes effect in the step that follows, so both belong together. Inside this
    /// class the bare name Key means this method in an expression, which is why callers write
    /// Input.Key.Tab.
    /// </summary>
    private static void Key(UiFixture f, Key key)
    {
        f.Host.Input.PressKey(key);
        f.Step();
    }

    /// <summary>
    /// Looked up anew on every call. Tests set Style or subscribe to Pressed through one call and
    /// count on it in the next, so Of has to give the same object for a host.
    /// </summary>
    private static KeyboardFocus Focus(UiFixture f) => KeyboardFocus.Of(f.Host);

    [Fact]
    public void TabWalksTheControlsInReadingOrderAndWrapsShiftTabWalksBack()
    {
        var (f, b, _) = Grid();
        // Created in a shuffled sibling order, still read row by row, left to right.
        b[4].GameObject.SetAsFirstSibling();
        f.Step();
        var seen = new List<Button?>();
        // Seven presses for six buttons: the first lands on b0 because nothing has the focus yet,
        // and the seventh shows the wrap from b5 back to b0.
        for (var i = 0; i < 7; i++)
        {
            Key(f, Input.Key.Tab);
            seen.Add(Focus(f).Focused as Button);
        }
        Assert.Equal([b[0], b[1], b[2], b[3], b[4], b[5], b[0]], seen);

        Key(f, Input.Key.ShiftTab);
        Assert.Same(b[5], Focus(f).Focused);
        Assert.True(Focus(f).RingVisible);
    }

    /// <summary>
    /// Unlike Tab, an arrow does not wrap or change rows at an edge: Right from b2 stays on b2,
    /// where Tab would go on to b3.
    /// </summary>
    [Theory]
    [InlineData(0, Input.Key.Right, 1)]
    [InlineData(1, Input.Key.Down, 4)]
    [InlineData(4, Input.Key.Left, 3)]
    [InlineData(5, Input.Key.Up, 2)]
    [InlineData(2, Input.Key.Right, 2)] // nothing that way: it stays
    [InlineData(3, Input.Key.Down, 3)]
    public void ArrowsMoveToTheNeighbourCellThatWay(int from, Key arrow, int to)
    {
        var (f, b, _) = Grid();
        Assert.True(Focus(f).Focus(b[from]));
        Key(f, arrow);
        Assert.Same(b[to], Focus(f).Focused);
    }

    [Fact]
    public void EnterAndSpacePressTheFocusedControlThroughItsOwnClickOnce()
    {
        var (f, b, clicks) = Grid();
        var raised = new List<Selectable>();
        // Pressed must report the same controls as the buttons' own click listeners, in the same
        // order; the two lists are compared further down.
        Focus(f).Pressed += (s, _) => raised.Add(s);

        // The first key only brings the ring; nothing is pressed blind.
        Key(f, Input.Key.Enter);
        Assert.Empty(clicks);
        Assert.Same(b[0], Focus(f).Focused);

        Key(f, Input.Key.Enter);
        Assert.Equal(["b0"], clicks);
        // It dips like a tapped button and comes back.
        f.Step(2);
        // The click was already counted in the key's own frame, yet the button still reads as
        // pressed two frames later. The 0.3 seconds that follow are enough for it to be released
        // and grow back to full scale.
        Assert.True(b[0].IsPressed);
        f.StepSeconds(0.3f);
        Assert.False(b[0].IsPressed);
        Assert.Equal(1f, b[0].Transform.LocalScale.X, 3);

        Key(f, Input.Key.Right);
        Key(f, Input.Key.Space);
        Assert.Equal(["b0", "b1"], clicks);
        Assert.Equal([b[0], b[1]], raised);

        // A control that stops taking taps loses the focus; the ring carries on from the first control.
        b[1].Interactable = false;
        f.Step();
        Assert.Same(b[0], Focus(f).Focused);
        Key(f, Input.Key.Space);
        // The second b0 shows that Space went to the control that took over the focus, and that
        // the disabled b1 got no further click.
        Assert.Equal(["b0", "b1", "b0"], clicks);
    }

    [Fact]
    public void ADialogOnTopTakesTheFocusAndWhatItCoversIsOutOfReach()
    {
        var (f, b, clicks) = Grid();
        Key(f, Input.Key.Tab);
        Assert.Same(b[0], Focus(f).Focused);

        // As large as the canvas and created after the grid, so it covers all six buttons. The ok
        // button is its child and stays on top of it.
        var scrim = f.Panel("scrim", new Vector2(1080, 1920));
        var ok = f.Panel("ok", new Vector2(300, 120), new Vector2(0, -500), scrim.GameObject).GameObject.AddComponent<Button>();
        ok.OnClick.AddListener(() => clicks.Add("ok"));
        f.Step(2);

        // The keyboard player carries on in the dialog.
        Assert.Same(ok, Focus(f).Focused);
        // Reach is decided by what is covered: the list shrinks to the dialog's one button, a
        // direct request for b2 is refused, and Tab wraps from ok to ok.
        Assert.Equal([ok], Focus(f).ReadingOrder());
        Assert.False(Focus(f).Focus(b[2]));
        Key(f, Input.Key.Tab);
        Assert.Same(ok, Focus(f).Focused);
        Key(f, Input.Key.Enter);
        Assert.Equal(["ok"], clicks);
    }

    [Fact]
    public void AControlSlidOffTheCanvasIsOutOfReach()
    {
        var (f, b, _) = Grid();
        // A bar tucked above the top edge, as a screen underneath another leaves it.
        var tucked = f.Panel("tucked", new Vector2(150, 150), new Vector2(0, 1920 / 2 + 100)).GameObject.AddComponent<Button>();
        // The canvas ends at y 960. The tucked button spans 985..1135, wholly outside, while this
        // one spans 885..1035 and is half inside.
        var straddling = f.Panel("straddling", new Vector2(150, 150), new Vector2(300, 1920 / 2)).GameObject.AddComponent<Button>();
        f.Step();

        Assert.DoesNotContain(tucked, Focus(f).ReadingOrder());
        Assert.False(Focus(f).Focus(tucked));
        // Half on the canvas is still a control a finger can reach.
        Assert.Contains(straddling, Focus(f).ReadingOrder());
        // The six grid buttons and the straddling one.
        Assert.Equal(7, Focus(f).ReadingOrder().Count);
        GC.KeepAlive(b);
    }

    [Fact]
    public void FocusSoonWaitsForAControlThatIsCoveredThisFrameAndLosesToAKey()
    {
        var (f, b, _) = Grid();
        // Brings up the ring first, since FocusSoon moves nothing while there is no ring, as the
        // last part of this test shows.
        Key(f, Input.Key.Tab);
        var scrim = f.Panel("scrim", new Vector2(1080, 1920));
        f.Step();
        // Focus answers at once and refuses a covered control; FocusSoon keeps the request until
        // the control can be reached.
        Assert.False(Focus(f).Focus(b[4]));

        // Asked while covered: the ring goes there once the cover is gone, not to the first control.
        Focus(f).FocusSoon(b[4]);
        scrim.GameObject.SetActive(false);
        f.Step(2);
        Assert.Same(b[4], Focus(f).Focused);

        // A Tab before the control is reachable wins over the request.
        scrim.GameObject.SetActive(true);
        f.Step();
        Focus(f).FocusSoon(b[1]);
        Key(f, Input.Key.Tab);
        scrim.GameObject.SetActive(false);
        f.Step(2);
        // Only rules out the dropped request; which control the Tab leads to is left open.
        Assert.NotSame(b[1], Focus(f).Focused);

        // Without the ring (a pointer player) nothing moves.
        Focus(f).Clear();
        Focus(f).FocusSoon(b[2]);
        f.Step(2);
        Assert.Null(Focus(f).Focused);
    }

    [Fact]
    public void AControlParkedOffTheCanvasIsOutOfReachUntilItSlidesIn()
    {
        var (f, b, clicks) = Grid();
        // Below the bottom edge (y -960), waiting to slide in, as a start button does before its moment.
        var start = f.Panel("start", new Vector2(400, 150), new Vector2(0, -1200)).GameObject.AddComponent<Button>();
        start.OnClick.AddListener(() => clicks.Add("start"));
        f.Step();
        Assert.DoesNotContain(start, Focus(f).ReadingOrder());
        Assert.False(Focus(f).Focus(start));
        // Seven Tabs over six reachable buttons end on b0 again. Were the parked button in the
        // order, it would come last as the lowest control, the seventh Tab would stop on it and
        // Enter would click it.
        for (var i = 0; i < 7; i++) Key(f, Input.Key.Tab);
        Key(f, Input.Key.Enter);
        Assert.DoesNotContain("start", clicks);

        // At y -700 the button spans -775..-625, inside the canvas, whose bottom edge is at -960.
        // One step is enough for it to join the order.
        start.GameObject.RectTransform!.AnchoredPosition = new Vector2(0, -700);
        f.Step();
        Assert.Equal(b.Length + 1, Focus(f).ReadingOrder().Count);
        Assert.True(Focus(f).Focus(start));
        Key(f, Input.Key.Enter);
        Assert.Equal(["b0", "start"], clicks);
    }

    [Fact]
    public void APointerMoveHidesTheRingAndTheTreeDumpMarksTheFocusedControl()
    {
        var (f, b, _) = Grid();
        Key(f, Input.Key.Tab);
        Key(f, Input.Key.Tab);
        var tree = SceneTreeWriter.Describe(f.Host);
        // Single also fails when more than one line carries the mark, so the dump must name
        // exactly one focused control.
        Assert.StartsWith("Canvas/b1  [", tree.Split('\n').Single(l => l.EndsWith("[focused]", StringComparison.Ordinal)));

        var ringDrawn = f.Draw.Commands.Count;
        // The point is clear of the grid, which covers x -275..275 and y 25..375, so no button
        // comes under the pointer and the draw count falls through the ring alone.
        f.MoveTo(new Vector2(400, -600));
        Assert.False(Focus(f).RingVisible);
        Assert.True(f.Draw.Commands.Count < ringDrawn, "the ring is no longer drawn");
        // Hiding the ring does not drop the focus: b1 keeps it, and that is why the next key can
        // bring the ring back there.
        Assert.Contains("[focused, ring hidden]", SceneTreeWriter.Describe(f.Host));

        // The next key shows the ring again where it was before it presses anything.
        Key(f, Input.Key.Enter);
        Assert.True(Focus(f).RingVisible);
        Assert.Same(b[1], Focus(f).Focused);
    }

    [Fact]
    public void ArrowsThroughAListScrollItToKeepTheFocusInView()
    {
        var f = new UiFixture();
        var viewport = f.Panel("viewport", new Vector2(600, 400));
        var content = f.Ui("content", Vector2.Zero, parent: viewport.GameObject).RectTransform!;
        // Stretched across the viewport's width and hung from its top edge by a top pivot, so
        // AnchoredPosition.Y is the distance scrolled: at 300 the 400-high view shows 300..700 of
        // the content.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 2000);
        var rows = new Button[10];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = f.Panel("row" + i, new Vector2(500, 180), parent: content.GameObject).GameObject.RectTransform!;
            row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 1);
            // Centres lie 200 apart, from 100 below the content's top. Row 1 spans 210..390 and
            // still fits the unscrolled view; row 2, at 410..590, is the first that needs
            // scrolling.
            row.AnchoredPosition = new Vector2(0, -100 - 200 * i);
            rows[i] = row.GameObject.AddComponent<Button>();
        }
        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        scroll.Content = content;
        f.Step();

        Assert.True(Focus(f).Focus(rows[0]));
        for (var i = 0; i < 6; i++) Key(f, Input.Key.Down);
        Assert.Same(rows[6], Focus(f).Focused);
        // Row 6 spans 1200..1380 below the content's top; the 400-high view must hold it.
        Assert.InRange(content.AnchoredPosition.Y, 1380f - 400f, 1200f);

        for (var i = 0; i < 6; i++) Key(f, Input.Key.Up);
        Assert.Same(rows[0], Focus(f).Focused);
        // Row 0 spans 10..190 below the top: back at the top edge of the view.
        Assert.InRange(content.AnchoredPosition.Y, 0f, 10f);
    }

    [Fact]
    public void EnterOpensAFieldWithoutTypingItAndTabLeavesIt()
    {
        var f = new UiFixture();
        var box = f.Panel("field", new Vector2(400, 100), new Vector2(0, 200));
        var label = f.Ui("text", new Vector2(400, 100), parent: box.GameObject).AddComponent<TextLabel>();
        var field = box.GameObject.AddComponent<TextInput>();
        field.TextComponent = label;
        var after = f.Panel("next", new Vector2(200, 100), new Vector2(0, -200)).GameObject.AddComponent<Button>();
        f.Step();

        Assert.True(Focus(f).Focus(field));
        // Key and character arrive in the same frame, so the Key helper, which steps in between,
        // will not do. Enter must open the field and the character sent with it must not end up in
        // the text.
        f.Host.Input.PressKey(Input.Key.Enter);
        f.Host.Input.Type(" ");
        f.Step();
        Assert.True(field.IsFocused);
        Assert.Equal("", field.Text);

        // Typed a frame later, with the field already open, so this text does go in.
        f.Host.Input.Type("Ava");
        f.Step();
        Key(f, Input.Key.Tab);
        Assert.Equal("Ava", field.Text);
        Assert.False(field.IsFocused);
        // One Tab both closes the field, keeping its text, and moves on to the button below it.
        Assert.Same(after, Focus(f).Focused);
    }

    [Fact]
    public void ArrowsAlongAFocusedSliderNudgeIt()
    {
        var f = new UiFixture();
        var slider = f.Panel("slider", new Vector2(600, 60)).GameObject.AddComponent<Slider>();
        f.Step();
        Assert.True(Focus(f).Focus(slider));
        Key(f, Input.Key.Right);
        Key(f, Input.Key.Right);
        // Left and right change the value instead of moving the focus. From 0, two steps right and
        // one left end on one step; the 4 allows for float rounding.
        Assert.Equal(2 * KeyboardFocus.SliderStep, slider.Value, 4);
        Key(f, Input.Key.Left);
        Assert.Equal(KeyboardFocus.SliderStep, slider.Value, 4);
    }

    [Fact]
    public void TheFocusScriptCommandFocusesByPathOrTextAndFailsOnWhatTheKeyboardCannotReach()
    {
        var (f, b, clicks) = Grid();
        // The script finds this label by its text, but the label is no control itself: the focus
        // has to go to the button that holds it.
        var caption = f.Ui("caption", new Vector2(150, 50), parent: b[4].GameObject).AddComponent<TextLabel>();
        caption.Text = "Five";
        var plain = f.Panel("plain", new Vector2(100, 100), new Vector2(0, -700));
        f.Step();
        // The random name keeps runs at the same time from sharing a folder, or deleting each
        // other's.
        var folder = Path.Combine(Path.GetTempPath(), "mirelle-focus-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Each call parses and runs a script with a capture of its own but on the same host,
            // so focus and clicks carry over from one run to the next.
            ScriptResult Run(string text)
            {
                using var capture = new SkiaFrameCapture(f.Host);
                return HeadlessLoop.Run(f.Host, new ScriptRunner(ScriptParser.Parse(text), f.Host, capture, folder));
            }

            var ok = Run("focus b2\nkey enter\nframes 1\nfocus \"Five\"\nkey space\nframes 1");
            Assert.True(ok.Succeeded, ok.ToString());
            Assert.Equal(["b2", "b4"], clicks);
            Assert.Same(b[4], Focus(f).Focused);

            // This panel exists but has no control on it, while ghost names no object at all. Both
            // must end as a failed result rather than an exception.
            var notControl = Run("focus plain");
            Assert.False(notControl.Succeeded);
            Assert.Contains("no control the keyboard can reach", notControl.Message);
            Assert.False(Run("focus ghost").Succeeded);
        }
        finally
        {
            // Directory.Delete throws on a missing folder, and these scripts need not have created
            // it.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void TheRingIsDrawnInTheStyleColourAroundTheFocusedControlAndNotOnIt()
    {
        var (f, b, _) = Grid();
        var style = new FocusRingStyle { Color = new Mirelle.Engine.Core.Color(0f, 1f, 0f), Halo = Mirelle.Engine.Core.Color.Clear, Thickness = 8f, Padding = 6f, Radius = 10f };
        Focus(f).Style = style;
        Key(f, Input.Key.Tab);

        using var shot = Mirelle.Engine.Rendering.Skia.Snapshot.ToTexture(f.Draw, 1080, 1920)!;
        // Four bytes a pixel, rows from the top: index 0 is red, 1 green, 2 blue. b0's centre at
        // root (-200, 300) becomes pixel (540 - 200, 960 - 300) = (340, 660).
        byte[] Pixel(int x, int y) => shot!.Pixels!.AsSpan((y * 1080 + x) * 4, 4).ToArray();
        // b0 spans x 265..415, y 585..735 in canvas pixels; the line lies 6..14 px outside its edges.
        var onLine = Pixel(340, 585 - 10);
        Assert.True(onLine[1] > 200 && onLine[0] < 60, $"ring pixel {string.Join(",", onLine)}");
        // Halfway down the left side, well away from the rounded corners, and 10 px out, in the
        // middle of the line.
        var leftLine = Pixel(265 - 10, 660);
        Assert.True(leftLine[1] > 200 && leftLine[0] < 60, $"ring pixel {string.Join(",", leftLine)}");
        var inside = Pixel(340, 660);
        Assert.False(inside[1] > 200 && inside[0] < 60, "the ring covers the control");
    }

    [Fact]
    public void TheRingOutlineLiesJustOutsideTheLine()
    {
        var (f, _, _) = Grid();
        // Line and outline each use one pure channel, green and blue, so a probe can tell which of
        // them it hit.
        Focus(f).Style = new FocusRingStyle
        {
            Color = new Mirelle.Engine.Core.Color(0f, 1f, 0f), Halo = Mirelle.Engine.Core.Color.Clear, Thickness = 8f, Padding = 6f, Radius = 10f,
            Outline = new Mirelle.Engine.Core.Color(0f, 0f, 1f), OutlineThickness = 4f,
        };
        Key(f, Input.Key.Tab);

        using var shot = Mirelle.Engine.Rendering.Skia.Snapshot.ToTexture(f.Draw, 1080, 1920)!;
        byte[] Pixel(int x, int y) => shot!.Pixels!.AsSpan((y * 1080 + x) * 4, 4).ToArray();
        // b0's top edge is at y 585: the line spans 6..14 px above it, the outline 14..18 px.
        var line = Pixel(340, 585 - 10);
        Assert.True(line[1] > 200 && line[2] < 60, $"line pixel {string.Join(",", line)}");
        var edge = Pixel(340, 585 - 16);
        Assert.True(edge[2] > 200 && edge[1] < 60, $"outline pixel {string.Join(",", edge)}");
        // The outline ends at 14 + 4 = 18 px, so 22 px out has to be free of blue.
        var beyond = Pixel(340, 585 - 22);
        Assert.False(beyond[2] > 200 && beyond[1] < 60, "the outline spreads past its thickness");
    }

    [Fact]
    public void TheRingGoesRoundACaptionHungUnderItsButtonRatherThanAcrossIt()
    {
        var (f, b, _) = Grid();
        Focus(f).Style = new FocusRingStyle { Color = new Mirelle.Engine.Core.Color(0f, 1f, 0f), Halo = Mirelle.Engine.Core.Color.Clear, Thickness = 8f, Padding = 6f, Radius = 10f };
        // b0 spans y 585..735 in canvas pixels; its caption hangs below, 735..795.
        var caption = f.Panel("caption", new Vector2(150, 60), new Vector2(0, -105), b[0].GameObject).GameObject;
        // The panel's offset of -105 is half the button (75) plus half the caption (30), so the
        // two touch without a gap.
        caption.AddComponent<TextLabel>().Text = "Poses";
        f.Step();
        Key(f, Input.Key.Tab);
        Assert.Same(b[0], Focus(f).Focused);

        using var shot = Mirelle.Engine.Rendering.Skia.Snapshot.ToTexture(f.Draw, 1080, 1920)!;
        bool Green(int x, int y)
        {
            var p = shot!.Pixels!.AsSpan((y * 1080 + x) * 4, 4);
            return p[1] > 200 && p[0] < 60;
        }
        // A ring round the button alone would have its lower line at 741..749, right across the
        // caption, and this probe at 745 would hit it.
        Assert.False(Green(340, 735 + 10), "the ring crosses the caption");
        // Round both, the lower line lies at 801..809. That is also inside b3, which spans
        // 785..935, so the probe passes only if the ring is drawn over neighbouring controls.
        Assert.True(Green(340, 795 + 10), "no ring under the caption");
        Assert.True(Green(340, 585 - 10), "no ring over the button");
    }
}
