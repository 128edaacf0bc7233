/*
 * Drives the whole game from start-up to the editor, saves pictures of it and checks what they
 * should show. Both tests share one generated set of pictures, but each starts a StartupHost on a
 * data folder of its own. They end the first loading, hide the home screen, choose a theme, spawn
 * the editor and then work it by taps and game time. The order matters: preferences are filled
 * before the host is built, and the theme is set before the editor is spawned.
 */
namespace Mirelle.Game.Tests.visual;

using CoreUI;
using DataCore;
using Mirelle.Assets;
using Mirelle.Content.Backgrounds;
using Mirelle.Content.Doll;
using Mirelle.Content.Pipeline;
using Mirelle.Content.Ui;
using Mirelle.Engine.Files;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Rendering.Skia;
using Mirelle.Engine.Storage;
using Mirelle.Game.Tests.shell;

/// <summary>
/// The editor as a player sees it at 540 x 960, with the real doll, catalogue, thumbnails, UI pictures and
/// background, written to artifacts/visual/editor/ for comparing with the loading screen.
/// </summary>
public sealed class EditorSceneTests
{
    /// <summary>
    /// Generating the pictures is shared work, so it runs once, on the first read of Value, and
    /// both tests use the same folder.
    /// </summary>
    private static readonly Lazy<string> Content = new(Generate);

    private static string Generate()
    {
        var root = Path.Combine(Path.GetTempPath(), "mirelle-editor-visual-" + Guid.NewGuid().ToString("N"));
        var output = new ContentOutput(Path.Combine(root, "Assets"), Path.Combine(root, "Resources"));
        new UiSpriteGenerator().Generate(output);
        new DollGenerator().Generate(output);
        // Single makes a missing or doubled background name fail here, before any game is started.
        var inGame = BackgroundCatalog.All.Single(s => s.Name == BackgroundNames.InGame);
        output.WriteAsset(inGame.AssetPath, inGame.Render());
        // The folder is deleted when the process ends, not after a test, because the other test
        // may still need it. An IOException, such as from a file still open, is swallowed and
        // leaves the folder behind.
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(root, recursive: true); }
            catch (IOException) { }
        };
        return root;
    }

    [Fact]
    public void The_editor_with_its_tabs_grid_badges_and_a_gift_looks_finished()
    {
        var root = Content.Value;
        // Assets and Resources are the shared generated folders, while the data folder gets a new
        // name, so nothing saved by one test reaches the other.
        var files = new GameFiles(Path.Combine(root, "data-" + Guid.NewGuid().ToString("N")), Path.Combine(root, "Assets"), Path.Combine(root, "Resources"));
        var prefs = new MemoryPreferences();
        prefs.SetInt(CONFIG.PLAYER_MONEY, 1500);
        var game = new StartupHost(prefs, files: files).ToMainScene();
        game.Frames(3);
        game.Ui.EndFirstLoading(false);
        game.Seconds(2f);
        // The new item and the theme are set before SpawnGameScreen, so the editor finds them when
        // it is built.
        DataBaseManager.Instance!.newItems = ["02_Hair_Hair_04"];
        game.Ui.themeId = 0;
        game.Ui.homeScr!.Hide();
        game.Ui.SpawnGameScreen(-1);
        game.Seconds(2f);
        var editor = game.Ui.gameScr!;
        Assert.True(editor.GameObject.ActiveSelf);

        var folder = Path.Combine(RepoRoot(), "artifacts", "visual", "editor");
        Directory.CreateDirectory(folder);
        using var renderer = new SkiaRenderer();
        var list = new DrawList(game.Host.CanvasSize.X, game.Host.CanvasSize.Y);
        // Rebuilds the one draw list from the current state at each call, so a picture shows the
        // game as of the last step and the call itself advances no time.
        void Shot(string name)
        {
            game.Host.BuildDrawList(list);
            File.WriteAllBytes(Path.Combine(folder, name + ".png"), Snapshot.ToPng(list, 540, 960, renderer));
        }
        Shot("00_hair");

        var shirts = editor.tabs.Single(t => t.myData?.categoryName == "10_Shirt");
        // Shifts the tab strip 700 units left in one go, to bring the shirts tab into reach. The
        // frame stepped next lets the new position take effect before the tap.
        editor.scrollTab!.Content!.AnchoredPosition = editor.scrollTab.Content.AnchoredPosition with { X = -700 };
        game.Frames(1);
        game.Tap(shirts.myBtn!);
        // The first picture comes 0.3 s after the tap, to catch the grid still sliding; the next
        // waits another 1.5 s for it to settle.
        game.Seconds(0.3f);
        Shot("01_shirts_sliding");
        game.Seconds(1.5f);
        Shot("02_shirts");

        editor.lstGift[0].Drop();
        game.Seconds(3f);
        Shot("03_gift_falling");
        game.Tap(editor.lstGift[0].myBtn!);
        game.Seconds(1.2f);
        Shot("04_gift_popup");
        Assert.True(game.Ui.dropGiftPop!.GameObject.ActiveSelf);
        // A text larger than its box in either direction fails, and the message gives the label's
        // path and both sizes.
        foreach (var label in game.Ui.dropGiftPop.GameObject.GetComponentsInChildren<Mirelle.Engine.Ui.TextLabel>())
        {
            var box = label.RectTransform!.Size;
            var text = label.PreferredSize;
            Assert.True(text.X <= box.X && text.Y <= box.Y, $"{label.GameObject.Path}: \"{label.Text}\" needs {text}, has {box}");
        }

        // Counts active tabs that have a picture, so a tab with a missing icon lowers the number
        // just as a missing tab does.
        var tabIcons = editor.tabs.Count(t => t.GameObject.ActiveSelf && t.icon!.Sprite is not null);
        Assert.Equal(18, tabIcons);
        // Hidden slots and slots whose normal icon is switched off are left out, since they need
        // no picture.
        Assert.All(editor.bodyTypeScroll!.scroller!.ActiveCells.Values.SelectMany(c => c.GetComponent<BodyTypeRowItem>()!.items)
            .Where(s => s.GameObject.ActiveInHierarchy && s.normalIcon!.GameObject.ActiveSelf), s => Assert.NotNull(s.normalIcon!.Sprite));
    }

    [Fact]
    public void A_battle_look_ticked_waits_for_submit_with_the_recommended_items_marked()
    {
        var root = Content.Value;
        var files = new GameFiles(Path.Combine(root, "data-" + Guid.NewGuid().ToString("N")), Path.Combine(root, "Assets"), Path.Combine(root, "Resources"));
        var game = new StartupHost(files: files).ToMainScene();
        game.Frames(3);
        game.Ui.EndFirstLoading(false);
        game.Seconds(2f);
        game.Ui.homeScr!.Hide();
        game.Ui.themeId = 8;
        game.Ui.SpawnGameScreen(-1);
        game.Seconds(2f);
        var editor = game.Ui.gameScr!;
        // The hint popup lies over the editor with this theme, so it is closed before the tabs are
        // used.
        game.Tap(game.Ui.hintPop!.closeBtn!);
        game.Seconds(0.5f);
        editor.scrollTab!.Content!.AnchoredPosition = editor.scrollTab.Content.AnchoredPosition with { X = -1200 };
        game.Frames(1);
        game.Tap(editor.tabs.Single(t => t.myData?.categoryName == "13_Pants").myBtn!);
        game.Seconds(1.5f);

        var folder = Path.Combine(RepoRoot(), "artifacts", "visual", "editor");
        Directory.CreateDirectory(folder);
        using var renderer = new SkiaRenderer();
        var list = new DrawList(game.Host.CanvasSize.X, game.Host.CanvasSize.Y);
        game.Host.BuildDrawList(list);
        File.WriteAllBytes(Path.Combine(folder, "10_battle_pants.png"), Snapshot.ToPng(list, 540, 960, renderer));
        // ActiveCells is looked up by key, so this takes the first two slots of the row under key
        // 0, which must both carry the like mark.
        var liked = editor.bodyTypeScroll!.scroller!.ActiveCells[0].GetComponent<BodyTypeRowItem>()!.items.Take(2).ToArray();
        Assert.All(liked, s => Assert.True(s.likeGO!.ActiveSelf, s.myData!.itemName));

        game.Tap(editor.tickBtn!);
        game.Seconds(1f);
        game.Host.BuildDrawList(list);
        File.WriteAllBytes(Path.Combine(folder, "11_battle_ticked.png"), Snapshot.ToPng(list, 540, 960, renderer));
        Assert.True(editor.isSubmit);
    }

    /// <summary>
    /// Walks up from the test binaries to the folder holding Mirelle.slnx. If there is none it
    /// returns the binaries' folder, so the pictures are written there and the test goes on.
    /// </summary>
    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Mirelle.slnx"))) return dir.FullName;
        return AppContext.BaseDirectory;
    }
}
