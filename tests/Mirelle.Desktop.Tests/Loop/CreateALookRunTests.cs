/*
 * Builds a look through the real screens and checks that the stored archive, the thumbnail and the
 * gallery download agree with it. The look is captured as text in start, changed by one item and
 * undone, so start is also what the archive must hold in the end. The download precedes the save
 * because saving moves on to the archives. Disk checks come last, while the game is still running.
 */
namespace Mirelle.Desktop.Tests.Loop;

using CoreUI;
using DataCore;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Storage;

/// <summary>
/// The whole create-a-look loop in the real game, tapped like a player: home, create, a tab, an item,
/// undo, take a shot, a background, download, save, and the archives; then what reached the disk.
/// </summary>
[Collection(ConsoleCollection.Name)]
public class CreateALookRunTests
{
    private const string Scene = "create-a-look";

    private static bool Settled(UIManager ui) => !(ui.transitionUI?.IsLoading() ?? false);

    /// <summary>
    /// JPEG data begins with FF D8 FF. The bytes are tested because the thumbnail's name ends in
    /// .png although its content is JPEG; the length check keeps the indexing in range.
    /// </summary>
    private static bool IsJpeg(byte[] bytes) => bytes.Length > 3 && bytes[0] == 0xFF && bytes[1] == 0xD8 && bytes[2] == 0xFF;

    [Fact]
    public void A_new_player_creates_a_look_and_finds_it_in_the_archive_and_the_gallery()
    {
        using var game = new RealGame();
        game.Until(() => UIManager.Instance is { homeScr: { } h } ui && h.GameObject.ActiveInHierarchy && Settled(ui), 15, "home");
        game.Seconds(1.5f);
        var ui = game.Ui;
        game.Shot(Scene, "00_home");

        game.Tap(ui.homeScr!.avatarBtn);
        game.Until(() => ui.gameScr is { } e && e.GameObject.ActiveInHierarchy && Settled(ui), 5, "the editor");
        game.Seconds(1.5f);
        var editor = ui.gameScr!;
        game.Shot(Scene, "01_editor");

        // Skips the first tab by identity, so the tap goes to a different visible one.
        var tab = editor.tabs.First(t => t.GameObject.ActiveInHierarchy && !ReferenceEquals(t, editor.tabs[0]));
        game.Tap(tab.myBtn);
        game.Seconds(1.5f);
        // Taken after the tab change and before any item is tapped, so it is the reference for
        // both the undo and the saved archive.
        var start = ui.GetDataAllItem();
        // Looks for a slot whose tap changes the look directly: visible, filled, not already
        // chosen, and without an active advert or coin badge. A slot with no badge object counts
        // as free. First throws if nothing qualifies.
        var free = editor.bodyTypeScroll!.scroller!.ActiveCells.Values
            .Where(c => c.ActiveInHierarchy)
            .SelectMany(c => c.GetComponent<BodyTypeRowItem>()!.items)
            .First(s => s.GameObject.ActiveInHierarchy && s.myData is not null && !s.isChoosed
                        && !(s.adsGO?.ActiveSelf ?? false) && !(s.coinGO?.ActiveSelf ?? false));
        game.Tap(free.myBtn);
        game.Seconds(0.5f);
        Assert.NotEqual(start, ui.GetDataAllItem());
        game.Shot(Scene, "02_item");

        game.Tap(editor.undoBtn);
        game.Seconds(0.5f);
        Assert.Equal(start, ui.GetDataAllItem());

        game.Tap(editor.takeashotBtn);
        game.Until(() => ui.bgSelectionScr is { } b && b.GameObject.ActiveInHierarchy, 3, "the background selection");
        game.Seconds(1);
        var selection = ui.bgSelectionScr!;
        game.Shot(Scene, "03_backgrounds");

        game.Tap(selection.items[1].myBtn);
        game.Seconds(1);
        game.Shot(Scene, "04_background");

        game.Tap(selection.poseBtn);
        game.Seconds(0.5f);
        Assert.True(selection.poseTab!.IsOpen);
        game.Shot(Scene, "04_poses");
        // The same button closes the tab again, leaving the pose unchanged before the download and
        // the save.
        game.Tap(selection.poseBtn);
        game.Seconds(0.5f);
        Assert.False(selection.poseTab.IsOpen);

        game.Tap(selection.downloadBtn);
        game.Seconds(0.5f);

        game.Tap(selection.saveBtn);
        game.Until(() => ui.archivesScr is { } a && a.GameObject.ActiveInHierarchy, 3, "the archives");
        game.Seconds(1);
        game.Shot(Scene, "05_archives");

        // Opened while the game is still running, so the values must already be written, not left
        // for shutdown.
        using (var prefs = new SqlitePreferences(game.PrefsFile))
        {
            Assert.Equal(1, prefs.GetInt(CONFIG.AMOUNT_SAVED_ARCHIVES));
            Assert.Equal(1, prefs.GetInt(CONFIG.NUMBER_CHARACTER_CREATED));
            Assert.Equal(1, prefs.GetInt(CONFIG.ARCHIVES_BG_ID + "1"));
            // Equal to the look before the item was tapped, which proves that the undone item did
            // not slip into the archive.
            Assert.Equal(start, prefs.GetString(CONFIG.ARCHIVES_FULL_ITEM + "1"));
            // Agrees with the number in the downloaded file's name, MirelleSS1.jpg.
            Assert.Equal(1, prefs.GetInt(CONFIG.GALLERY_ID));
        }
        var thumbnail = File.ReadAllBytes(Path.Combine(game.Folders.Data, UIManager.THUMBNAILS_FOLDER, "screenshot_1.png"));
        Assert.True(IsJpeg(thumbnail));
        // Decoding proves that the file is a whole picture and not just a valid header.
        Assert.Equal(512, ImageCodec.Decode(thumbnail)!.Width);
        var download = File.ReadAllBytes(Path.Combine(game.GalleryDir, "MirelleSS1.jpg"));
        Assert.True(IsJpeg(download));
        // Shot supplies the folder here, and as a side effect writes 05_archives again from the
        // current frame.
        File.WriteAllBytes(Path.Combine(Path.GetDirectoryName(game.Shot(Scene, "05_archives"))!, "06_thumbnail.jpg"), thumbnail);
        File.WriteAllBytes(Path.Combine(Path.GetDirectoryName(game.Shot(Scene, "05_archives"))!, "07_download.jpg"), download);
    }
}
