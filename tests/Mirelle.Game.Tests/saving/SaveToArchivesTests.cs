/*
 * Saves looks into the archive and checks the database entries, the thumbnail file and the events
 * sent. A save counts the look, takes a snapshot or falls back to a default picture, writes the
 * file, and records the slot once the write has succeeded. The failure tests break one of these
 * steps by removing the camera or blocking the folder. Deleting and loading the stored pictures
 * are covered at the end.
 */
namespace Mirelle.Game.Tests.saving;

using CoreUI;
using DataCore;
using Mirelle.Engine.Rendering;
using VelmoraSDK;

public class SaveToArchivesTests : IDisposable
{
    private readonly SavingGame _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void TheFirstSaveCountsTheLookSendsItsEventsAndFillsSlotOneWithAJpegUnderAPngName()
    {
        var outfit = _s.Ui.GetDataAllItem();

        Assert.True(_s.SaveToArchives(bgId: 3));

        Assert.Equal(1, _s.Db.GetAmountCharacterCreated());
        Assert.Equal(1, _s.Db.GetAmountSavedArchives());
        Assert.Equal(3, _s.Db.GetArchivesBackgroundId(1));
        Assert.Equal(outfit, _s.Db.GetArchivesFullItem(1));
        // The two events number the same look differently: attribution uses the count after the
        // save (1), analytics the count before it (0).
        Assert.Equal([(GameEvents.AttributionSink, "completed_level_1"), (GameEvents.AnalyticsSink, "finish_doll_0")],
            GameEvents.Current!.Sent.Where(e => e.Name.StartsWith("completed_level_") || e.Name.StartsWith("finish_doll_")));
        var file = Path.Combine(_s.ThumbnailsFolder, "screenshot_1.png");
        var bytes = File.ReadAllBytes(file);
        // The bytes are JPEG although the name ends in .png, so readers have to go by content.
        Assert.True(SavingGame.IsJpeg(bytes));
        var decoded = ImageCodec.Decode(bytes)!;
        Assert.Equal((CharacterControllerShot, CharacterControllerShot), (decoded.Width, decoded.Height));
        Assert.NotNull(_s.Ui.thumbnailTexture);
        // No temporary file may be left behind by the write.
        Assert.Empty(Directory.GetFiles(_s.ThumbnailsFolder, "*.tmp", SearchOption.AllDirectories));
    }

    private const int CharacterControllerShot = SimpleDoll.CharacterController.AvaShotSize;

    /// <summary>
    /// Attribution goes by the new count and still reports 20, but not 21. Analytics goes by the
    /// old count: 9 is reported, while 11 is already past its range.
    /// </summary>
    [Theory]
    [InlineData(11, "completed_level_12", null)]
    [InlineData(19, "completed_level_20", null)]
    [InlineData(20, null, null)]
    [InlineData(9, "completed_level_10", "finish_doll_9")]
    public void TheLooksCounterDecidesWhichEventsASaveSends(int before, string? attribution, string? analytics)
    {
        _s.Db.SetAmountCharacterCreated(before);
        Assert.True(_s.SaveToArchives(0));
        var sent = GameEvents.Current!.Sent;
        // SingleOrDefault gives null when nothing was sent and throws on two matches, so a doubled
        // event fails too.
        Assert.Equal(attribution, sent.Where(e => e.Sink == GameEvents.AttributionSink && e.Name.StartsWith("completed_level_")).Select(e => e.Name).SingleOrDefault());
        Assert.Equal(analytics, sent.Where(e => e.Sink == GameEvents.AnalyticsSink && e.Name.StartsWith("finish_doll_")).Select(e => e.Name).SingleOrDefault());
        Assert.Equal(before + 1, _s.Db.GetAmountCharacterCreated());
    }

    [Fact]
    public void ResavingAnEditedSlotOverwritesItAndLeavesTheCounterAlone()
    {
        // Six slots exist and slot 4 is edited. Different numbers show whether the save wrote to
        // the edited slot or appended a seventh.
        _s.Db.SetAmountSavedArchives(6);
        _s.Db.SetArchivesFullItem(4, "old");
        _s.Db.SetChoosedOutfitId(4);
        var file = Path.Combine(_s.ThumbnailsFolder, "screenshot_4.png");
        Directory.CreateDirectory(_s.ThumbnailsFolder);
        File.WriteAllBytes(file, [1, 2, 3]);
        _s.Ui.editArchiveId = 4;

        Assert.True(_s.SaveToArchives(5));

        Assert.Equal(6, _s.Db.GetAmountSavedArchives());
        Assert.Equal(5, _s.Db.GetArchivesBackgroundId(4));
        Assert.Equal(_s.Ui.GetDataAllItem(), _s.Db.GetArchivesFullItem(4));
        Assert.Equal(_s.Ui.GetDataAllItem(), _s.Db.GetItemCharacter());
        Assert.True(SavingGame.IsJpeg(File.ReadAllBytes(file)));
    }

    [Fact]
    public void AFailedSnapshotStoresTheFallbackPicture()
    {
        // Opaque red, with 230 in the first byte of every pixel and 255 in the fourth, is easy to
        // recognise in the stored file.
        var red = new byte[64 * 64 * 4];
        for (var i = 0; i < red.Length; i += 4) (red[i], red[i + 3]) = (230, 255);
        _s.Ui.defaultArchiveTex = new Texture2D(64, 64, red, "fallback");
        // With no camera the snapshot fails, and the save must go on with the fallback.
        _s.Ui.player!._cameraScreenShootAva = null;

        Assert.True(_s.SaveToArchives(0));

        var stored = ImageCodec.Decode(File.ReadAllBytes(Path.Combine(_s.ThumbnailsFolder, "screenshot_1.png")))!;
        Assert.Equal((64, 64), (stored.Width, stored.Height));
        // The ranges allow for JPEG, which does not keep exact values: 230 may come back slightly
        // off.
        Assert.InRange(stored.Pixels[0], 215, 245);
        Assert.InRange(stored.Pixels[1], 0, 15);
        Assert.Equal(1, _s.Db.GetAmountSavedArchives());
    }

    [Fact]
    public void WithoutACameraTheGeneratedFallbackPictureIsUsed()
    {
        // No fallback is set here, so the game has to supply its own.
        _s.Ui.player!._cameraScreenShootAva = null;
        Assert.True(_s.SaveToArchives(0));
        var stored = ImageCodec.Decode(File.ReadAllBytes(Path.Combine(_s.ThumbnailsFolder, "screenshot_1.png")))!;
        Assert.Equal(_s.Ui.defaultArchiveTex!.Width, stored.Width);
    }

    [Fact]
    public void AFailedWriteLeavesNoSlotRecordedAndSaysSo()
    {
        // A file where the thumbnails folder should be makes every write fail.
        File.WriteAllBytes(_s.ThumbnailsFolder, [0]);

        Assert.False(_s.SaveToArchives(2));

        Assert.Equal(0, _s.Db.GetAmountSavedArchives());
        Assert.Equal("", _s.Db.GetArchivesFullItem(1));
        Assert.Equal(0, _s.Db.GetArchivesBackgroundId(1));
        Assert.Equal(UIManager.SaveUnsuccessfulText, _s.Ui.notiTxt!.Text);
        Assert.True(_s.Ui.notiTxt.GameObject.ActiveSelf);
        // The look still counts as created, because that step comes before the write and is not
        // undone.
        Assert.Equal(1, _s.Db.GetAmountCharacterCreated());
    }

    [Fact]
    public void DeleteArchiveFileRemovesBothPicturesOfTheSlotOnly()
    {
        Assert.True(_s.SaveToArchives(0));
        Assert.True(_s.SaveToArchives(0));
        // A save writes just the thumbnail, so the slot's second picture is added by hand to give
        // the delete both files to remove.
        _s.Ui.SaveTexturesToJpg(_s.Ui.thumbnailTexture!, 1);
        Assert.True(File.Exists(_s.Ui.GetScreenshotPath(1)));

        _s.Ui.DeleteArchiveFile(1);
        // Slot 9 has no files, and deleting it must pass quietly.
        _s.Ui.DeleteArchiveFile(9);

        Assert.False(File.Exists(_s.Ui.GetThumbnailPath(1)));
        Assert.False(File.Exists(_s.Ui.GetScreenshotPath(1)));
        Assert.True(File.Exists(_s.Ui.GetThumbnailPath(2)));
    }

    [Theory]
    [InlineData("jpeg")]
    [InlineData("missing")]
    [InlineData("garbage")]
    public void LoadSpriteByPathDecodesByContentAndFallsBackOnAnythingElse(string kind)
    {
        Assert.True(_s.SaveToArchives(0));
        var path = _s.Ui.GetThumbnailPath(1);
        if (kind == "missing") File.Delete(path);
        if (kind == "garbage") File.WriteAllText(path, "not a picture at all");

        var sprite = _s.Ui.LoadSpriteByPath(path);

        Assert.NotNull(sprite);
        // The fallback is the shared default texture itself, not a copy, hence the identity check.
        if (kind == "jpeg") Assert.Equal(SimpleDoll.CharacterController.AvaShotSize, sprite.Texture.Width);
        else Assert.Same(_s.Ui.defaultArchiveTex, sprite.Texture);
    }
}
