/*
 * Follows a chosen background from the selection screen to the archive record, its thumbnail and
 * the gallery picture. Home is hidden first and the selection screen spawned directly, without
 * passing through the editor. The download comes before the save, because saving leaves the
 * selection screen for the archives.
 */
namespace Mirelle.Desktop.Tests.Loop;

using CoreUI;
using DataCore;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters because
/// UIManager.Instance and DataBaseManager.Instance are shared by the whole process.
/// </summary>
[Collection(ConsoleCollection.Name)]
public class BackgroundSelectionRunTests
{
    [Fact]
    public void ChoosingABackgroundAndSavingKeepsTheLookInTheArchiveAndDownloadingPutsAPictureInTheGallery()
    {
        using var game = new RealGame();
        game.Until(() => UIManager.Instance is { homeScr: { } h } ui && h.GameObject.ActiveInHierarchy && !(ui.transitionUI?.IsLoading() ?? false), 15, "home");
        game.Seconds(1);
        game.Shot("bg-selection", "00_home");

        // The editor hands over with its own panels hidden over the in-game background; home stands in for it here.
        game.Ui.homeScr!.GameObject.SetActive(false);
        game.Ui.SetInGameBG();
        game.Ui.SpawnBGSelectionScreen();
        game.Seconds(1);
        var screen = game.Ui.bgSelectionScr!;
        game.Shot("bg-selection", "01_open");

        game.Tap(screen.items[1].myBtn);
        game.Seconds(1);
        Assert.Equal(1, game.Ui.selectedThemeId);
        game.Shot("bg-selection", "02_background");

        game.Tap(screen.downloadBtn);
        game.Seconds(0.5f);
        Assert.True(File.Exists(Path.Combine(game.GalleryDir, "MirelleSS1.jpg")));

        game.Tap(screen.saveBtn);
        game.Until(() => game.Ui.archivesScr is { } a && a.GameObject.ActiveInHierarchy, 3, "the archives");
        var db = DataBaseManager.Instance!;
        Assert.Equal(1, db.GetAmountSavedArchives());
        // Archive ids start at 1, so this reads the look just saved; its background is the tapped
        // theme 1.
        Assert.Equal(1, db.GetArchivesBackgroundId(1));
        game.Seconds(1);
        game.Shot("bg-selection", "03_archives");
        var thumbnail = Path.Combine(game.Folders.Data, UIManager.THUMBNAILS_FOLDER, "screenshot_1.png");
        // Shot is called here for the folder in its result, so the thumbnail lands beside the
        // captures. That folder outlives the test, hence the overwrite.
        File.Copy(thumbnail, Path.Combine(Path.GetDirectoryName(game.Shot("bg-selection", "04_marker"))!, "05_thumbnail.jpg"), overwrite: true);
    }
}
