/*
 * Checks the picture gallery: paging between themes, the contents of its shelves, the sweep and
 * title animations, and the switch between day and night. Open builds a CollectionScreen from the
 * small theme list on a fresh UiScene, shows it and lets it settle; tests then page or tap and
 * read the scroller's cells through Rows and Names. Much of the checking depends on when a value
 * is read, since positions straight after a press are the animation's start and those after a wait
 * its end. The last theory feeds damaged text to CollectionFile.Parse without a screen.
 */
namespace Mirelle.Game.Tests.progression;

using System.Globalization;
using System.Numerics;
using CoreUI;
using Mirelle.Game.Tests.components;

public sealed class CollectionScreenTests
{
    /// <summary>
    /// Id 3 is left out so that page 3 has no theme. Party is unsorted, and Beach and Concert
    /// repeat three of its pictures, so the all page has both sorting and duplicates to deal with.
    /// </summary>
    private static List<CollectionData> Themes() =>
    [
        new() { id = 1, topic = "Party", names = ["Char_03", "Char_01", "Char_02", "Char_04", "Char_05", "Char_06", "Char_10", "Char_09", "Char_08", "Char_07"] },
        new() { id = 2, topic = "Beach", names = ["Char_07", "Char_11", "Char_01"] },
        new() { id = 4, topic = "Concert", names = ["Char_02"] },
    ];

    private static (UiScene Scene, CollectionScreen Screen) Open(List<CollectionData>? themes = null)
    {
        var scene = new UiScene();
        var screen = CollectionScreen.Create(scene.Canvas, themes ?? Themes()).GetComponent<CollectionScreen>()!;
        screen.Show();
        scene.Seconds(1f);
        return (scene, screen);
    }

    /// <summary>
    /// Cells are sorted by key, the row number, so the list runs from the top shelf down whatever
    /// order the scroller holds them in.
    /// </summary>
    private static List<CollectionRowItem> Rows(CollectionScreen screen) => screen.scroller!.scroller!.ActiveCells
        .OrderBy(c => c.Key).Select(c => c.Value.GetComponent<CollectionRowItem>()!).ToList();

    /// <summary>
    /// Unused slots stay in the row but are inactive, so they are left out here.
    /// </summary>
    private static List<string> Names(CollectionRowItem row) => row.items.Where(i => i.GameObject.ActiveSelf).Select(i => i.GameObject.Name).ToList();

    private static void Page(UiScene scene, CollectionScreen screen, int times, bool next)
    {
        for (var i = 0; i < times; i++)
        {
            if (next) screen.OnClickNextBtn();
            else screen.OnClickPrevBtn();
            // Waits 0.05 s past the title slide, so the next press starts from a settled page.
            scene.Seconds(screen.titleDuration + 0.05f);
        }
    }

    /// <summary>
    /// Pages run from 0 to 14 and the screen opens on 0: one step back lands on 14, fifteen steps
    /// forward return to 0, and three forward stop at 3.
    /// </summary>
    [Theory]
    [InlineData(1, false, 14)]
    [InlineData(15, true, 0)]
    [InlineData(3, true, 3)]
    public void Paging_wraps_round_the_fifteen_pages(int presses, bool next, int page)
    {
        var (scene, screen) = Open();
        Page(scene, screen, presses, next);
        Assert.Equal(page, screen.theme);
    }

    [Fact]
    public void The_all_page_shows_each_picture_once_in_sorted_order_over_rows_of_four()
    {
        var (_, screen) = Open();

        Assert.Equal("ALL", screen.title1!.Text);
        // The themes hold 10 + 3 + 1 = 14 names; dropping three repeats leaves the 11 expected
        // here, which fill rows of 4, 4 and 3.
        var expected = Enumerable.Range(1, 11).Select(i => "Char_" + i.ToString("00", CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(expected, screen.GetCurrentCollectionData());
        var rows = Rows(screen);
        Assert.Equal([4, 4, 3], rows.Select(r => Names(r).Count));
        Assert.Equal(expected, rows.SelectMany(Names));
        // The garland belongs to the top shelf alone.
        Assert.Equal([true, false, false], rows.Select(r => r.topBar!.GameObject.ActiveSelf));
        // On a canvas 1080 units wide the four slots fill the row with no gap.
        var xs = rows[0].items.Select(i => i.GameObject.RectTransform!.AnchoredPosition.X).ToList();
        Assert.Equal(CollectionItem.SlotWidth, xs[1] - xs[0], 1);
        Assert.Equal(0f, rows[0].layout!.Spacing);
    }

    [Fact]
    public void A_page_without_a_theme_is_titled_with_a_question_mark_and_shows_one_empty_shelf_with_its_garland()
    {
        var (scene, screen) = Open();
        Page(scene, screen, 3, next: true);

        // Two labels take turns as the title, and isTitle1 tells which of them currently holds the
        // middle.
        Assert.Equal("?", screen.isTitle1 ? screen.title1!.Text : screen.title2!.Text);
        var rows = Rows(screen);
        Assert.Single(rows);
        Assert.Empty(Names(rows[0]));
        Assert.True(rows[0].topBar!.GameObject.ActiveSelf);
    }

    [Fact]
    public void After_next_the_shelves_sweep_in_from_the_right_one_after_another_and_the_title_slides_left()
    {
        var (scene, screen) = Open();
        screen.OnClickNextBtn();
        var rows = Rows(screen);
        Assert.Equal([4, 4, 2], rows.Select(r => Names(r).Count));
        // Read before time moves on: the shelves, 4 + 4 + 2 for Party's ten pictures, must already
        // stand one full row width to the right, or they would flash in place first.
        Assert.All(rows, r => Assert.Equal(CollectionRowItem.DesignWidth, r.content!.AnchoredPosition.X));
        Assert.Equal("PARTY", screen.title2!.Text);
        Assert.True(screen.titleCover!.ActiveSelf);

        var start = scene.Now;
        // Holds the time at which each shelf first leaves its starting position; once set, a value
        // is not overwritten by later frames.
        var moved = rows.Select(_ => (float?)null).ToArray();
        scene.RunUntil(() =>
        {
            for (var i = 0; i < rows.Count; i++)
                if (moved[i] is null && rows[i].content!.AnchoredPosition.X < CollectionRowItem.DesignWidth) moved[i] = scene.Now - start;
            return moved.All(m => m is not null);
        }, 1f);
        // Shelves start 0.15 s apart, at 0, 0.15 and 0.30 s, each allowed one and a half frames of
        // error.
        Assert.Equal(0f, moved[0]!.Value, UiScene.Frame * 1.5f);
        Assert.Equal(0.15f, moved[1]!.Value, UiScene.Frame * 1.5f);
        Assert.Equal(0.30f, moved[2]!.Value, UiScene.Frame * 1.5f);

        scene.Seconds(1.2f);
        Assert.All(rows, r => Assert.Equal(Vector2.Zero, r.content!.AnchoredPosition));
        // The labels have swapped roles: the old title rests on the left and the new one in the
        // middle, and the cover is gone.
        Assert.Equal(screen.leftTitlePos, screen.title1!.RectTransform!.AnchoredPosition);
        Assert.Equal(screen.midTitlePos, screen.title2.RectTransform!.AnchoredPosition);
        Assert.False(screen.titleCover.ActiveSelf);
        // Rows built later (a scroll, a rebind) no longer sweep.
        screen.scroller!.Init();
        Assert.All(Rows(screen), r => Assert.Equal(Vector2.Zero, r.content!.AnchoredPosition));
    }

    [Fact]
    public void After_previous_the_shelves_come_from_the_left()
    {
        var (_, screen) = Open();
        screen.OnClickPrevBtn();
        Assert.Equal(14, screen.theme);
        Assert.All(Rows(screen), r => Assert.Equal(-CollectionRowItem.DesignWidth, r.content!.AnchoredPosition.X));
        // Going back, the new title waits on the left, the mirror of the slide for next.
        Assert.Equal(screen.leftTitlePos, screen.title2!.RectTransform!.AnchoredPosition);
    }

    [Fact]
    public void The_switch_turns_the_gallery_to_night_and_back_with_bubbles_and_dark_shelves()
    {
        var (scene, screen) = Open();
        var row = Rows(screen)[0];
        Assert.False(row.items[0].bub!.ActiveSelf);

        scene.Tap(screen.modeBtn!.GetComponent<Mirelle.Engine.Ui.Button>()!);
        Assert.Equal(CollectionMode.Dark, screen.mode);
        // A later sibling is drawn on top, so the night backdrop must come after the day one for
        // its fade to be seen.
        Assert.True(screen.darkBg!.GameObject.SiblingIndex > screen.lightBg!.GameObject.SiblingIndex, "the night backdrop fades in behind the day one");
        Assert.True(screen.titleCover!.ActiveSelf);
        Assert.All(row.items.Where(i => i.GameObject.ActiveSelf), i => Assert.True(i.bub!.ActiveSelf));
        Assert.True(row.darkBottom!.ActiveSelf);
        Assert.False(row.lightBottom!.ActiveSelf);
        Assert.Same(row.darkTop, row.topBar!.Sprite);
        scene.Seconds(screen.titleDuration + 0.05f);
        // The backdrop reaches full opacity as the title time runs out, and the cover shown during
        // the change is removed.
        Assert.Equal(1f, screen.darkBg.Color.A, 3);
        Assert.False(screen.titleCover.ActiveSelf);

        // Paging at night keeps the night look on the new rows.
        screen.OnClickNextBtn();
        Assert.All(Rows(screen)[0].items.Where(i => i.GameObject.ActiveSelf), i => Assert.True(i.bub!.ActiveSelf));

        scene.Seconds(screen.titleDuration + 0.05f);
        scene.Tap(screen.modeBtn.GetComponent<Mirelle.Engine.Ui.Button>()!);
        Assert.Equal(CollectionMode.Light, screen.mode);
        Assert.True(screen.lightBg.GameObject.SiblingIndex > screen.darkBg.GameObject.SiblingIndex);
        // Inactive slots are included here, so no bubble is left on to reappear when a slot is
        // used again.
        Assert.All(Rows(screen)[0].items, i => Assert.False(i.bub!.ActiveSelf));
    }

    [Fact]
    public void Showing_again_starts_on_the_day_look_of_the_all_page()
    {
        var (scene, screen) = Open();
        scene.Tap(screen.modeBtn!.GetComponent<Mirelle.Engine.Ui.Button>()!);
        Page(scene, screen, 2, next: true);

        // Shown again without closing, two pages on and at night. Page, mode, title label, switch
        // and backdrop order must all be reset, since the same screen object is reused.
        screen.Show();
        scene.Frames(2);
        Assert.Equal((0, CollectionMode.Light), (screen.theme, screen.mode));
        Assert.Equal("ALL", screen.title1!.Text);
        Assert.True(screen.isTitle1);
        Assert.False(screen.modeBtn.isOn);
        Assert.True(screen.lightBg!.GameObject.SiblingIndex > screen.darkBg!.GameObject.SiblingIndex);
        Assert.Equal(11, Rows(screen).SelectMany(Names).Count());
    }

    /// <summary>
    /// The null theme, the empty name and the null name are dropped, leaving one theme with one
    /// name. Text that is not JSON gives no themes. A theme without names is kept with an empty
    /// list, as a null one would make the sum below throw.
    /// </summary>
    [Theory]
    [InlineData("[{\"id\":1,\"topic\":\"Party\",\"names\":[\"A\",\"\",null]},null]", 1, 1)]
    [InlineData("not json", 0, 0)]
    [InlineData("[{\"id\":2}]", 1, 0)]
    public void A_damaged_theme_file_keeps_what_it_can(string text, int themes, int names)
    {
        var parsed = CollectionFile.Parse(text);
        Assert.Equal(themes, parsed.Count);
        Assert.Equal(names, parsed.Sum(t => t.names.Count));
    }
}
