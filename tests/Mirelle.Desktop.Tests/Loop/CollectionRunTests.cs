/*
 * Pages through the collection and checks that the headings and the items on the shelves agree
 * with the loaded theme data. Shown reads the item names off the live scroller cells, and the test
 * compares them with the screen's own lists, first for all themes and then for one. Each page turn
 * is followed by a pause, so that the shelves are read or tapped at rest.
 */
namespace Mirelle.Desktop.Tests.Loop;

using CoreUI;

/// <summary>
/// The collection in the real game over the real content: opened from home, paged by its arrows with the
/// shelves sweeping in, switched to night and back home.
/// </summary>
[Collection(ConsoleCollection.Name)]
public class CollectionRunTests
{
    private const string Scene = "collection";

    private static bool Settled(UIManager ui) => !(ui.transitionUI?.IsLoading() ?? false);

    /// <summary>
    /// Cells are sorted by key because the order of ActiveCells is not relied on. Each row is then
    /// flattened into its items, and inactive slots, such as those at the end of a part-filled row,
    /// are left out.
    /// </summary>
    private static List<string> Shown(CollectionScreen screen) => screen.scroller!.scroller!.ActiveCells
        .OrderBy(c => c.Key)
        .SelectMany(c => c.Value.GetComponent<CollectionRowItem>()!.items)
        .Where(i => i.GameObject.ActiveSelf)
        .Select(i => i.GameObject.Name)
        .ToList();

    [Fact]
    public void The_collection_pages_through_its_themes_in_both_looks_and_leads_home()
    {
        using var game = new RealGame();
        game.Until(() => UIManager.Instance is { homeScr: { } h } ui && h.GameObject.ActiveInHierarchy && Settled(ui), 15, "home");
        var ui = game.Ui;
        // A new player is guided to her avatar first; the collection button's own handler takes us there.
        ui.homeScr!.OnClickCollectionBtn();
        game.Until(() => ui.collectionScr is { } c && c.GameObject.ActiveInHierarchy && Settled(ui), 5, "the collection");
        var screen = ui.collectionScr!;
        game.Seconds(1f);
        game.Shot(Scene, "00_all_light");

        Assert.Equal("ALL", screen.title1!.Text);
        Assert.True(screen.lstData.Count >= 10, "the built-in themes are not loaded");
        var all = screen.GetCurrentCollectionData();
        Assert.Equal(all.Distinct().Count(), all.Count);
        // Names and order must match from the first slot on; items shown beyond the current data
        // are ignored here, unlike in the theme check below.
        Assert.Equal(all, Shown(screen).Take(all.Count));

        game.Tap(screen.nextBtn);
        // Short enough to catch the shelves in motion; the next pause lets them settle before the
        // assertions.
        game.Seconds(0.3f);
        game.Shot(Scene, "01_next_sweeping");
        game.Seconds(1f);
        Assert.Equal(1, screen.theme);
        // After one page turn the heading is read from title2, while the opening page used title1.
        Assert.Equal(screen.lstData.First(d => d.id == 1).topic.ToUpperInvariant(), screen.title2!.Text);
        Assert.Equal(screen.lstData.First(d => d.id == 1).names, Shown(screen));
        game.Shot(Scene, "02_first_theme");

        game.Tap(screen.modeBtn!.GetComponent<Mirelle.Engine.Ui.Button>());
        game.Seconds(1f);
        Assert.Equal(CollectionMode.Dark, screen.mode);
        game.Shot(Scene, "03_first_theme_dark");

        // Two steps back from theme 1 pass 0, the page with everything, and wrap round to the last
        // theme, ThemeCount - 1.
        game.Tap(screen.prevBtn);
        game.Seconds(0.6f);
        game.Tap(screen.prevBtn);
        game.Seconds(1.2f);
        Assert.Equal(CollectionScreen.ThemeCount - 1, screen.theme);
        game.Shot(Scene, "04_last_theme_dark");

        game.Tap(screen.homeBtn);
        game.Until(() => ui.homeScr is { } h && h.GameObject.ActiveInHierarchy && Settled(ui), 5, "home again");
        // Either a destroyed screen or an inactive one will do; the destroyed check runs first so
        // that GameObject is not read from a destroyed screen.
        Assert.True(screen.IsDestroyed || !screen.GameObject.ActiveInHierarchy, "the collection stays up behind home");
    }
}
