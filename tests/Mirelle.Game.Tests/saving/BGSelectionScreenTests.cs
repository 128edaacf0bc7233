/*
 * Plays through the background selection screen inside a whole simulated game: locks and adverts,
 * choosing, downloading, saving, poses, going back and the rating prompt. Most tests prepare the
 * database or UI manager first, call Open, tap real buttons, and then run frames so that delayed
 * work can finish before the result is read. The preferences live outside the game object, which
 * lets a second game start on the same stored data as a restart would.
 */
namespace Mirelle.Game.Tests.saving;

using CoreUI;
using Mirelle.Engine.Storage;

public class BGSelectionScreenTests : IDisposable
{
    private readonly MemoryPreferences _prefs = new();
    private readonly SavingGame _s;

    public BGSelectionScreenTests() => _s = new SavingGame(_prefs);

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Spawns the screen, gives it two frames to set up, and then waits out the slide-in with 0.1 s
    /// to spare, so that taps and position checks meet a screen at rest. Stored data and UI fields
    /// that the screen reads on opening must be set before this call.
    /// </summary>
    private BGSelectionScreen Open()
    {
        _s.Ui.SpawnBGSelectionScreen();
        _s.Game.Frames(2);
        var screen = _s.Ui.bgSelectionScr!;
        _s.Game.Seconds(BGSelectionScreen.EffectTime + 0.1f);
        return screen;
    }

    private static bool[] Locks(BGSelectionScreen screen) => screen.items.Select(i => i.IsLocked).ToArray();

    [Fact]
    public void BackgroundsFromTheThirdOnAreLockedUntilAnAdvertAndStayUnlockedAfterARestart()
    {
        var screen = Open();
        Assert.Equal(BGSelectionScreen.BackgroundCount, screen.items.Length);
        // The expected list is two free backgrounds followed by locked ones, so index 2 is the
        // first that needs an advert.
        Assert.Equal([false, false, .. Enumerable.Repeat(true, screen.items.Length - 2)], Locks(screen));

        // The tap alone must not unlock the item; that waits until the advert has been watched to
        // its end.
        _s.Game.Tap(screen.items[3].myBtn!);
        Assert.True(screen.items[3].IsLocked);
        Mirelle.Game.Tests.sdk.TestAds.WatchToTheEnd(_s.Game);

        Assert.False(screen.items[3].IsLocked);
        // Finishing the advert also chooses the background, without another tap.
        Assert.Same(screen.items[3], screen.currentItem);
        Assert.Equal(3, _s.Ui.selectedThemeId);

        // A second game over the same preferences stands for the restart. Item 2 must still be
        // locked there, which shows that the stored unlock belongs to item 3 and not to the whole
        // list.
        using var again = new SavingGame(_prefs);
        again.Ui.SpawnBGSelectionScreen();
        again.Game.Frames(2);
        var locks = Locks(again.Ui.bgSelectionScr!);
        Assert.False(locks[3]);
        Assert.True(locks[2]);
    }

    [Fact]
    public void ChoosingABackgroundShowsItAndMarksItAndChoosingItAgainDoesNothing()
    {
        // The theme's picture, so there is something to show (written whole, the folder is shared).
        var picture = new Mirelle.Engine.Rendering.Texture2D(4, 4, Enumerable.Repeat((byte)200, 64).ToArray());
        Mirelle.Engine.Files.AtomicFile.WriteAllBytes(_s.Files.AssetPath(Mirelle.Assets.PicturePaths.Background("1")),
            Mirelle.Engine.Rendering.ImageCodec.EncodeJpeg(picture));
        var screen = Open();
        var before = _s.Ui.gameBG!.Sprite;
        _s.Game.Tap(screen.items[1].myBtn!);
        _s.Game.Frames(2);
        var shown = _s.Ui.gameBG.Sprite;
        var voice = screen.currentVoicce;

        Assert.NotSame(before, shown);
        Assert.StartsWith("Voice", voice);
        Assert.Equal(BGSelectionItem.ChoosedBorder, screen.items[1].border!.Color);
        Assert.True(screen.items[1].selectedGO!.ActiveSelf);
        Assert.Equal(BGSelectionItem.NormalBorder, screen.items[0].border!.Color);
        Assert.False(screen.items[0].selectedGO!.ActiveSelf);

        // A marker value: choosing again must leave it in place, whereas a newly drawn voice would
        // overwrite it.
        screen.currentVoicce = "untouched";
        _s.Game.Tap(screen.items[1].myBtn!);
        Assert.Equal("untouched", screen.currentVoicce);
        Assert.Same(shown, _s.Ui.gameBG.Sprite);
    }

    [Fact]
    public void EditingAnArchiveEntryOpensWithItsBackgroundChosen()
    {
        // Archive slot 4 holds background 6, so the two numbers cannot be confused in the checks
        // below.
        _s.Db.SetArchivesBackgroundId(4, 6);
        _s.Ui.editArchiveId = 4;
        var screen = Open();
        Assert.Equal(6, _s.Ui.selectedThemeId);
        Assert.Same(screen.items[6], screen.currentItem);
        Assert.True(screen.items[6].selectedGO!.ActiveSelf);
    }

    [Fact]
    public void DownloadingPaysThePendingGiftHeartsOnceAndFreesTheButtonAgain()
    {
        _s.Db.SetUserHeart(10);
        _s.Ui.dropHeartValue = 300;
        var screen = Open();

        _s.Game.Tap(screen.downloadBtn!);
        // 10 hearts owned plus 300 pending make 310. The pending amount drops to 0 at the same
        // time, which is why the second download below still leaves 310.
        Assert.Equal(310, _s.Db.GetUserHeart());
        Assert.Equal(0, _s.Ui.dropHeartValue);
        _s.Game.Frames(6);
        Assert.True(screen.downloadBtn!.Interactable);
        Assert.True(File.Exists(Path.Combine(_s.Gallery.Album(UIManager.GALLERY_ALBUM), "MirelleSS1.jpg")));

        _s.Game.Tap(screen.downloadBtn);
        _s.Game.Frames(6);
        Assert.Equal(310, _s.Db.GetUserHeart());
        // The gallery number reached 2, so the second tap did save a picture and the unchanged
        // hearts are not due to an ignored tap.
        Assert.Equal(2, _s.Db.GetGalleryId());
    }

    [Fact]
    public void AnUnwritableGalleryLeavesTheDownloadButtonUsable()
    {
        _s.Gallery.Unwritable = true;
        var screen = Open();
        _s.Game.Tap(screen.downloadBtn!);
        _s.Game.Frames(6);
        Assert.True(screen.downloadBtn!.Interactable);
        Assert.Equal(UIManager.UnableToSaveText, _s.Ui.notiTxt!.Text);
    }

    [Fact]
    public void SavingPaysTheGiftHeartsKeepsTheChosenBackgroundAndOpensTheArchives()
    {
        _s.Ui.dropHeartValue = 150;
        var screen = Open();
        _s.Game.Tap(screen.items[1].myBtn!);

        _s.Game.Tap(screen.saveBtn!);
        Assert.False(screen.saveBtn!.Interactable);
        // Checked before any frame runs: the hearts are paid and the button is blocked by the time
        // the tap returns, while the archive entry is checked eight frames later.
        Assert.Equal(150, _s.Db.GetUserHeart());
        _s.Game.Frames(8);

        Assert.Equal(1, _s.Db.GetArchivesBackgroundId(1));
        Assert.Equal(1, _s.Db.GetCountCompletedProcess());
        Assert.True(_s.Ui.archivesScr is { } archives && archives.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void AFailedSaveFreesTheSaveButtonAndKeepsTheScreen()
    {
        // A plain file where the thumbnails folder belongs makes the write fail, so the save
        // cannot complete.
        File.WriteAllBytes(_s.ThumbnailsFolder, [0]);
        var screen = Open();
        _s.Game.Tap(screen.saveBtn!);
        _s.Game.Frames(8);
        Assert.True(screen.saveBtn!.Interactable);
        Assert.True(screen.GameObject.ActiveInHierarchy);
        Assert.Null(_s.Ui.archivesScr);
    }

    [Fact]
    public void ThePoseButtonOpensAndClosesThePosesWhichStartUnmarked()
    {
        var screen = Open();
        Assert.False(screen.poseTab!.IsOpen);
        Assert.Equal(0, screen.poseTab.currentPoseId);
        _s.Game.Tap(screen.poseBtn!);
        // The tab slides for its own duration, so IsOpen is read after the movement has ended.
        _s.Game.Seconds(screen.poseTab.duration + 0.1f);
        Assert.True(screen.poseTab.IsOpen);
        _s.Game.Tap(screen.poseBtn!);
        _s.Game.Seconds(screen.poseTab.duration + 0.1f);
        Assert.False(screen.poseTab.IsOpen);
    }

    [Fact]
    public void BackReturnsToTheEditorWithTheSameArchiveId()
    {
        _s.Ui.editArchiveId = 2;
        var screen = Open();
        _s.Game.Tap(screen.backBtn!);
        _s.Game.Frames(3);
        Assert.False(screen.GameObject.ActiveSelf);
        Assert.True(_s.Ui.gameScr is { } editor && editor.GameObject.ActiveInHierarchy);
        Assert.Equal(2, _s.Ui.editArchiveId);
    }

    [Fact]
    public void TheSlideInEndsAtItsRestingPlaces()
    {
        var screen = Open();
        Assert.Equal(System.Numerics.Vector2.Zero, screen.bottomRect!.AnchoredPosition);
        Assert.Equal(BGSelectionScreen.PoseBtnEnd, screen.poseBtn!.GameObject.RectTransform!.AnchoredPosition);
        Assert.Equal(System.Numerics.Vector2.Zero, screen.bgScroll!.GameObject.RectTransform!.AnchoredPosition);
        Assert.Equal(0.40f, _s.Ui.player!.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void AnnouncedReplacementsChangeTheirCardsOnTheFirstShowOnly()
    {
        var card = new Mirelle.Engine.Rendering.Texture2D(4, 4, Enumerable.Repeat((byte)90, 64).ToArray());
        // Background 4 gets both an ordinary and a replacement card, background 5 just the
        // ordinary one. Whichever sprite name shows up therefore tells which path was picked.
        foreach (var path in new[] { Mirelle.Assets.PicturePaths.ReplaceBgThumbnail(4), Mirelle.Assets.PicturePaths.BgThumbnail(4), Mirelle.Assets.PicturePaths.BgThumbnail(5) })
            Mirelle.Engine.Files.AtomicFile.WriteAllBytes(_s.Files.ResourcePath(path), Mirelle.Engine.Rendering.ImageCodec.EncodeJpeg(card));
        _s.Ui.bgConfigData.data.Add(new BackgroundConfigData { id = 4, isReplace = true });
        _s.Ui.bgConfigData.data.Add(new BackgroundConfigData { id = 5, isReplace = false });

        var screen = Open();
        Assert.Equal(Mirelle.Assets.PicturePaths.ReplaceBgThumbnail(4), screen.items[4].myImg!.Sprite!.Name);
        Assert.Equal(Mirelle.Assets.PicturePaths.BgThumbnail(5), screen.items[5].myImg!.Sprite!.Name);
        Assert.True(screen.isUpdateContentCompleted);

        // A sprite of the test's own marks the card. If the second show applied the replacements
        // again, this sprite would be gone.
        var kept = new Mirelle.Engine.Ui.Sprite(card, name: "kept");
        screen.items[4].myImg!.Sprite = kept;
        screen.GameObject.SetActive(false);
        // Spawning again brings back the same screen object, so its record of having updated the
        // cards is still there.
        Assert.Same(screen, Open());
        Assert.Same(kept, screen.items[4].myImg!.Sprite);
    }

    /// <summary>
    /// The save raises the count before the prompt is decided: 0 becomes 1, which is too few, while
    /// 1 becomes 2 and prompts. An existing rating, or a RatingPopup preference of 0, holds the
    /// prompt back even at 2.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1, false)]
    [InlineData(1, false, 1, true)]
    [InlineData(5, false, 1, true)]
    [InlineData(1, true, 1, false)]
    [InlineData(1, false, 0, false)]
    public void ASaveOpensTheRatingPromptASecondLaterOnceEnoughLooksAreDone(int doneBefore, bool rated, int ratingPopup, bool prompted)
    {
        _s.Db.SetCountCompletedProcess(doneBefore);
        if (rated) _s.Db.SetRateViewStatus();
        _prefs.SetInt(VelmoraSDK.VM_Data.RatingPopup, ratingPopup);
        var screen = Open();

        _s.Game.Tap(screen.saveBtn!);
        _s.Game.Frames(8);
        // Eight frames finish the save but not the delay, so the prompt must not exist yet.
        Assert.Null(_s.Ui.rateView);
        _s.Game.Seconds(BGSelectionScreen.RateViewDelay + 0.2f);

        Assert.Equal(doneBefore + 1, _s.Db.GetCountCompletedProcess());
        Assert.Equal(prompted, _s.Ui.rateView is { } rate && rate.GameObject.ActiveInHierarchy);
    }
}
