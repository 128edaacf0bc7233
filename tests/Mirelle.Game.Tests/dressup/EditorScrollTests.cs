/*
 * Drives the dress-up editor's two scroll areas through the host's input: a pointer drag on the
 * item grid, then the wheel over the tab strip and over the grid. Each gesture step is followed by
 * frames, because the result is read from the anchored position of the scroll content once the
 * engine has run. A drag must also leave the doll's look as it was.
 */
namespace Mirelle.Game.Tests.dressup;

using System.Numerics;
using Mirelle.Engine.Automation;

public sealed class EditorScrollTests
{
    [Fact]
    public void Dragging_the_grid_from_a_slot_scrolls_it_glides_on_smoothly_after_release_and_puts_nothing_on()
    {
        using var e = new EditorGame();
        e.OpenTab("17_HandAccs");
        var look = e.Ui.GetDataAllItem();
        var content = e.Editor.bodyTypeScroll!.scroller!.Scroll!.Content!;
        var start = SceneQuery.TapPoint(e.Game.Host, e.Slot("HandAcc_06").GameObject);
        var input = e.Game.Host.Input;

        input.Press(start);
        e.Frames(1);
        for (var i = 1; i <= 6; i++)
        {
            // The pointer climbs 10 a frame, ending 60 above the start, so the content's Y grows.
            input.MovePointer(start - new Vector2(0, 10 * i));
            e.Frames(1);
        }
        input.Release(start - new Vector2(0, 60));
        e.Frames(1);
        var released = content.AnchoredPosition.Y;
        Assert.True(released > 60, $"the grid moved only {released}");

        var positions = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            e.Frames(1);
            positions.Add(content.AnchoredPosition.Y);
        }
        Assert.True(positions[^1] > released, "the grid stopped dead at release");
        // The glide may slow to a standstill but not reverse; 0.01 allows for rounding.
        for (var i = 1; i < positions.Count; i++)
            Assert.True(positions[i] >= positions[i - 1] - 0.01f, $"the glide went back at frame {i}: {positions[i - 1]} then {positions[i]}");
        // The press began on a slot, so a drag mistaken for a tap would have changed this look.
        Assert.Equal(look, e.Ui.GetDataAllItem());
    }

    [Fact]
    public void The_wheel_scrolls_the_tab_strip_sideways_and_the_grid_down()
    {
        using var e = new EditorGame();
        e.OpenTab("10_Shirt");
        var input = e.Game.Host.Input;
        var strip = e.Editor.scrollTab!.Content!;
        var grid = e.Editor.bodyTypeScroll!.scroller!.Scroll!.Content!;

        input.MovePointer(SceneQuery.TapPoint(e.Game.Host, e.Tab("05_Eyes").GameObject));
        input.Scroll(-2);
        e.Frames(2);
        Assert.True(strip.AnchoredPosition.X < 0, "the strip did not move left");

        // The pointer decides which area the wheel moves, so it is placed before scrolling.
        input.MovePointer(SceneQuery.TapPoint(e.Game.Host, e.Slot("Shirt_01").GameObject));
        input.Scroll(-1);
        e.Frames(2);
        Assert.True(grid.AnchoredPosition.Y > 0, "the grid did not move down its list");
    }
}
