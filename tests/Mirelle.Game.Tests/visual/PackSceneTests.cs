/*
 * Starts the game with a sample pack and a deliberately faulty one, then follows the player from
 * the notice to the dress grid and a tap on the pack's item. The packs are written to the folder
 * before StartupHost is built on it, so they are there when the game loads. Each step runs on game
 * time, and Shot saves the current state as a picture.
 */
namespace Mirelle.Game.Tests.visual;

using CoreUI;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Rendering.Skia;
using Mirelle.Engine.Storage;
using Mirelle.Game.Tests.doll;
using Mirelle.Game.Tests.shell;

/// <summary>
/// The sample pack's items in the editor grid with their badge, and the notice of a skipped item, written to
/// artifacts/visual/packs/ for looking at beside the loading screen.
/// </summary>
public sealed class PackSceneTests : IDisposable
{
    private readonly PackFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Pack_items_show_in_the_grid_with_their_badge_and_the_notice_lists_what_was_skipped()
    {
        _folder.CopySample();
        // The second item's picture path climbs out of the pack's folder, one of the faults meant
        // to get an item skipped.
        _folder.AddPack("broken", "Broken", PackFolder.Item("22_Wings", "Feathers"), PackFolder.Item("09_Dress", "Escape", picture: "../../prefs.db"));
        var prefs = new MemoryPreferences();
        prefs.SetInt(DataCore.CONFIG.PLAYER_MONEY, 1500);
        var game = new StartupHost(prefs, files: PackContent.Files(_folder.Root)).ToMainScene();
        game.Frames(3);
        game.Ui.EndFirstLoading(false);
        game.Seconds(3f);
        var folder = Path.Combine(PackFolder.RepoRoot(), "artifacts", "visual", "packs");
        Directory.CreateDirectory(folder);
        using var renderer = new SkiaRenderer();
        var list = new DrawList(game.Host.CanvasSize.X, game.Host.CanvasSize.Y);
        void Shot(string name)
        {
            game.Host.BuildDrawList(list);
            File.WriteAllBytes(Path.Combine(folder, name + ".png"), Snapshot.ToPng(list, 540, 960, renderer));
        }
        Assert.True(game.Ui.packNoticePop!.GameObject.ActiveInHierarchy);
        Shot("00_notice");
        // The notice is closed first, so it no longer covers the screens used below.
        game.Tap(game.Ui.packNoticePop.closeBtn!);
        game.Seconds(0.5f);

        game.Ui.homeScr!.Hide();
        game.Ui.themeId = 0;
        game.Ui.SpawnGameScreen(-1);
        game.Seconds(2f);
        var editor = game.Ui.gameScr!;
        // Scroll the strip so the dress tab is in view, as a player would, then tap it.
        var dressTab = editor.tabs.Single(t => t.myData?.categoryName == "09_Dress");
        var content = editor.scrollTab!.Content!;
        var left = dressTab.GameObject.RectTransform!.AnchoredPosition.X;
        // Leaves the tab 300 units from the strip's start: a tab at 1500 gives X = -1200. A tab at
        // 200 gives 0, as Max stops the strip from being pushed right.
        content.AnchoredPosition = content.AnchoredPosition with { X = -Math.Max(0f, left - 300f) };
        game.Frames(1);
        game.Tap(dressTab.myBtn!);
        game.Seconds(1.5f);
        var scroller = editor.bodyTypeScroll!.scroller!;
        // Jumps to the last row, where the pack's dress is looked for; two frames let the rows
        // there fill.
        scroller.JumpTo(editor.bodyTypeScroll._data.Count - 1);
        game.Frames(2);
        var slots = scroller.ActiveCells.Values.SelectMany(c => c.GetComponent<BodyTypeRowItem>()!.items).Where(s => s.GameObject.ActiveInHierarchy).ToList();
        // Single also fails if the faulty pack's dress shows up beside the sample's, as both are
        // in 09_Dress.
        var gown = Assert.Single(slots, s => s.myData?.packName is not null);
        Assert.True(gown.packGO!.ActiveSelf);
        Assert.NotNull(gown.normalIcon!.Sprite);
        // The badge must be off on the game's own items, so one left on by a reused slot would
        // fail here.
        Assert.All(slots.Where(s => s.myData?.packName is null), s => Assert.False(s.packGO!.ActiveSelf));
        Shot("01_editor_dresses");
        game.Tap(gown.myBtn!);
        game.Seconds(1f);
        Shot("02_buy_pack_item");
    }
}
