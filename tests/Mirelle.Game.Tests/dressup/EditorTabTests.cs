/*
 * Checks how the dress-up editor turns categories into tabs and their items into rows, and what a
 * change of tab sets off: the row slide, analytics events, falling gifts and the zoom of the doll.
 * Most tests open an EditorGame on the fixture wardrobe, change tabs and read the editor's own
 * fields. The ordering tests build the game with open: false, write saved state first and only
 * then open the editor with a theme. A game starts on 02_Hair, which several of the expected
 * counts rely on.
 */
namespace Mirelle.Game.Tests.dressup;

using CoreUI;
using DataCore;
using Mirelle.Engine.Storage;
using SimpleDoll.Tool;
using VelmoraSDK;

public sealed class EditorTabTests
{
    [Fact]
    public void Opening_the_editor_shows_every_shown_category_as_a_tab_and_the_first_tab_in_rows()
    {
        using var e = new EditorGame();

        // The tabs list can hold inactive entries, so only active ones are compared, in order.
        var shown = e.Editor.tabs.Where(t => t.GameObject.ActiveSelf).Select(t => t.myData!.categoryName).ToArray();
        Assert.Equal(EditorFixture.ShownCategories, shown);
        Assert.True(e.Editor.tabs[0].choosedBG!.ActiveSelf);
        Assert.Equal("02_Hair", e.Editor.currentTab!.categoryName);
        Assert.Equal(["Hair_01", "Hair_02", "Hair_03"], e.Slots().Select(s => s.myData!.itemName));
        Assert.Equal(0, e.Editor.bottomRect!.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void A_full_row_then_a_second_row_of_two_and_hidden_items_take_no_slot()
    {
        using var e = new EditorGame();
        e.OpenTab("10_Shirt");

        var rows = e.Editor.bodyTypeScroll!._data;
        Assert.Equal(2, rows.Count);
        // Shirt_04 is hidden and is dropped before the rows are cut, so the first row still gets
        // four items. Six shown shirts make rows of 4 and 2.
        Assert.Equal(["Shirt_01", "Shirt_02", "Shirt_03", "Shirt_05"], rows[0].data.Select(i => i.itemName));
        Assert.Equal(["Shirt_06", "Tee"], rows[1].data.Select(i => i.itemName));
        var second = e.Editor.bodyTypeScroll.scroller!.ActiveCells[1].GetComponent<BodyTypeRowItem>()!;
        // A row keeps four slot objects whatever its data; those without an item are switched off.
        Assert.Equal([true, true, false, false], second.items.Select(s => s.GameObject.ActiveSelf));
        Assert.Equal("Cell 1", second.GameObject.Name);
    }

    [Fact]
    public void Rows_of_a_category_without_shown_items_are_one_empty_row()
    {
        var tab = new CategoryData { categoryName = "18_Misc", listItem = [new ItemData { itemName = "Misc_01", categoryName = "18_Misc", isShow = false }] };
        var rows = BodyTypeEnhancedScroller.BuildRows(tab, 4);
        // A category with nothing to show still yields one row, with no items in it, instead of an
        // empty list.
        Assert.Single(rows);
        Assert.Empty(rows[0].data);
    }

    [Fact]
    public void Rows_of_a_tab_to_the_right_slide_in_from_the_right_one_after_another()
    {
        using var e = new EditorGame();
        e.TapTab("10_Shirt");
        e.Frames(1);

        // The direction is 1 while rows come in from the right and returns to 0 when the slide is
        // over. Going back to a tab on the left starts the rows at a negative X.
        Assert.Equal(1, e.Editor.direction);
        var cells = e.Editor.bodyTypeScroll!.scroller!.ActiveCells;
        var first = cells[0].GetComponent<BodyTypeRowItem>()!.content!;
        var second = cells[1].GetComponent<BodyTypeRowItem>()!.content!;
        Assert.True(first.AnchoredPosition.X > 0 && second.AnchoredPosition.X > 0);
        // At about 0.1 s the first row is moving while the second still waits, so the second is
        // further right.
        e.Seconds(0.1f);
        Assert.True(first.AnchoredPosition.X < second.AnchoredPosition.X, "the second row should start 0.15 s after the first");
        e.Seconds(1.2f);
        Assert.Equal(0, first.AnchoredPosition.X, 1);
        Assert.Equal(0, second.AnchoredPosition.X, 1);
        Assert.Equal(0, e.Editor.direction);

        e.TapTab("05_Eyes");
        e.Frames(1);
        Assert.True(e.Editor.bodyTypeScroll.scroller.ActiveCells[0].GetComponent<BodyTypeRowItem>()!.content!.AnchoredPosition.X < 0);
    }

    [Fact]
    public void Tapping_the_tab_already_selected_counts_nothing()
    {
        using var e = new EditorGame();
        // The count is taken after opening, so only the tap on the selected tab could change it.
        var clicks = e.Db.GetAmountClickTab();
        e.TapTab("02_Hair");
        e.Frames(2);

        Assert.Equal(clicks, e.Db.GetAmountClickTab());
        Assert.Equal(0, e.Ui.clickTabDropGift);
        Assert.DoesNotContain(GameEvents.Current!.Sent, s => s.Name == "finish_head");
    }

    [Fact]
    public void Leaving_a_face_tab_logs_its_event_once_per_install_and_face_tabs_zoom_the_doll()
    {
        using var e = new EditorGame();
        Assert.True(e.Editor.IsScaleUpCharacter());
        Assert.Equal(0.65f, e.Ui.player!.Transform.LocalScale.X, 2);

        e.OpenTab("10_Shirt");
        e.OpenTab("02_Hair");
        e.OpenTab("09_Dress");

        // The path is hair, shirt, hair, dress. Hair is left twice, yet finish_head is sent once;
        // leaving the shirt tab sends finish_body.
        Assert.Single(GameEvents.Current!.Sent, s => s.Name == "finish_head");
        Assert.Single(GameEvents.Current!.Sent, s => s.Name == "finish_body");
        Assert.Equal(0.42f, e.Ui.player.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void Gifts_fall_at_the_first_and_the_tenth_tab_change_of_a_visit_only()
    {
        using var e = new EditorGame();
        string[] order = ["10_Shirt", "05_Eyes"];
        var dropped = new List<int>();
        for (var change = 1; change <= 11; change++)
        {
            var before = e.Editor.lstGift.Count(g => g.GameObject.ActiveSelf);
            // Change 1 picks index 1 (05_Eyes), change 2 index 0 (10_Shirt), and so on, so each
            // tap leaves the current tab and counts as a change.
            e.TapTab(order[change % 2]);
            if (e.Editor.lstGift.Count(g => g.GameObject.ActiveSelf) > before) dropped.Add(change);
        }
        Assert.Equal([1, 10], dropped);
    }

    [Fact]
    public void In_battle_the_recommended_items_lead_in_the_order_of_the_theme_then_new_items_then_the_rest()
    {
        // The editor is opened later because the new items must be saved before it reads them.
        using var e = new EditorGame(open: false);
        // New items keep the order of the list, names with "_" of their own included; keys of another tab or too few parts are passed over.
        e.Db.newItems = ["10_Shirt_Shirt_05", "bad", " 10 _ Shirt _ Tee ", "02_Hair_Hair_03", "10_Shirt_Shirt_01"];
        e.Open(themeId: 1);

        var shirts = CategoryOf(e, "10_Shirt");
        var ordered = e.Editor.StandardizedTabData(shirts, 1).listItem.Select(i => i.itemName);
        // Theme 1 recommends Shirt_06 and Shirt_03, the new items Shirt_05, Tee and Shirt_01
        // follow, and the rest keep list order. Hidden Shirt_04 is still here, since hiding is
        // applied when rows are built.
        Assert.Equal(["Shirt_06", "Shirt_03", "Shirt_05", "Tee", "Shirt_01", "Shirt_02", "Shirt_04"], ordered);
        Assert.Equal(["Shirt_05", "Tee", "Shirt_01", "Shirt_02", "Shirt_03", "Shirt_04", "Shirt_06"],
            e.Editor.StandardizedTabData(shirts, 0).listItem.Select(i => i.itemName));
        // Sorting must work on a copy: the shared category list keeps its order for later visits
        // with another theme.
        Assert.Equal(["Shirt_01", "Shirt_02", "Shirt_03", "Shirt_04", "Shirt_05", "Shirt_06", "Tee"], shirts.listItem.Select(i => i.itemName));

        var colours = CategoryOf(e, CONFIG.TAB_HAIR_COLOR);
        // The hair colour tab is exempt from sorting, so the very same object comes back.
        Assert.Same(colours, e.Editor.StandardizedTabData(colours, 1));
    }

    [Fact]
    public void A_theme_with_two_backgrounds_recommends_from_the_alternate_list_when_its_switch_is_set()
    {
        var prefs = new MemoryPreferences();
        using var e = new EditorGame(prefs, open: false);
        e.Db.SetSwitchBackground(3, 1);
        e.Open(themeId: 3);

        // A hint is the category name, an underscore and the item name. Only the second belongs to
        // the opening tab, so Hair_03 leads there and alone of the two slots checked carries the
        // like mark.
        Assert.Equal(["09_Dress_Dress_02", "02_Hair_Hair_03"], e.Editor.lstHintItemName);
        Assert.Equal(["Hair_03", "Hair_01", "Hair_02"], e.Slots().Select(s => s.myData!.itemName));
        Assert.True(e.Slot("Hair_03").likeGO!.ActiveSelf);
        Assert.False(e.Slot("Hair_01").likeGO!.ActiveSelf);
    }

    /// <summary>
    /// Single throws when the name is missing or occurs twice, so a broken fixture fails here.
    /// </summary>
    private static CategoryData CategoryOf(EditorGame e, string name) => SimpleDoll.CategoryController.CategoryData.Single(c => c.categoryName == name);
}
