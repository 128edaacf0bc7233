/*
 * Saves full pictures to the gallery album and checks their names, content and the stored gallery
 * number. A save looks for a free name, writes without replacing anything, and stores the number
 * it ended up using. The fake gallery can refuse writes or run a hook just before one, which lets
 * the tests stage failures and name clashes.
 */
namespace Mirelle.Game.Tests.saving;

using CoreUI;

public class SaveToGalleryTests : IDisposable
{
    private readonly SavingGame _s = new();

    public void Dispose() => _s.Dispose();

    private string Album => _s.Gallery.Album(UIManager.GALLERY_ALBUM);

    [Fact]
    public void TwoSavesOnAFreshInstallGiveMirelleSS1AndMirelleSS2()
    {
        Assert.True(_s.SaveToGallery());
        Assert.True(_s.SaveToGallery());

        // Sorted first, because the order in which GetFiles lists names is not guaranteed.
        Assert.Equal(["MirelleSS1.jpg", "MirelleSS2.jpg"], Directory.GetFiles(Album).Select(Path.GetFileName).Order());
        var bytes = File.ReadAllBytes(Path.Combine(Album, "MirelleSS2.jpg"));
        Assert.True(SavingGame.IsJpeg(bytes));
        var picture = Mirelle.Engine.Rendering.ImageCodec.Decode(bytes)!;
        Assert.Equal(((int)_s.Ui.UI_Width, (int)_s.Ui.UI_Height), (picture.Width, picture.Height));
        Assert.Equal(2, _s.Db.GetGalleryId());
        Assert.Equal(UIManager.SavedToLibraryText, _s.Ui.notiTxt!.Text);
    }

    [Fact]
    public void TheSnapshotCanvasLetsGoOfTheBackgroundOnceThePictureIsTaken()
    {
        // Bytes 0 and 3 of each pixel are 255 and the rest 0, which is opaque red.
        var red = new Mirelle.Engine.Rendering.Texture2D(4, 4, Enumerable.Range(0, 64).Select(i => (byte)(i % 4 is 0 or 3 ? 255 : 0)).ToArray());
        _s.Ui.SetBG(new Mirelle.Engine.Ui.Sprite(red));

        Assert.True(_s.SaveToGallery());

        // The background is in the picture (its corner is red), and the snapshot canvas no longer holds it.
        var picture = Mirelle.Engine.Rendering.ImageCodec.Decode(File.ReadAllBytes(Path.Combine(Album, "MirelleSS1.jpg")))!;
        Assert.InRange(picture.Pixels[0], 200, 255);
        Assert.InRange(picture.Pixels[1], 0, 60);
        // The sprite must be dropped after the shot, or the hidden canvas would keep the
        // background's texture in use.
        Assert.Null(_s.Ui.player!._bgImg!.Sprite);
        Assert.False(_s.Ui.player._bgImg.GameObject.ActiveSelf);
    }

    [Fact]
    public void APictureAlreadyThereIsNeverOverwritten()
    {
        Directory.CreateDirectory(Album);
        File.WriteAllBytes(Path.Combine(Album, "MirelleSS1.jpg"), [7, 7, 7]);

        Assert.True(_s.SaveToGallery());

        Assert.Equal([7, 7, 7], File.ReadAllBytes(Path.Combine(Album, "MirelleSS1.jpg")));
        Assert.True(SavingGame.IsJpeg(File.ReadAllBytes(Path.Combine(Album, "MirelleSS2.jpg"))));
        // The stored value is the number in the file name, not a count of saves: one save that
        // skipped a taken name gives 2.
        Assert.Equal(2, _s.Db.GetGalleryId());
    }

    [Fact]
    public void ANameTakenBetweenTheCheckAndTheWriteMovesOnToTheNext()
    {
        // Another copy of the game saves MirelleSS1 after ours found the name free.
        var raced = false;
        // The hook receives the path about to be written. It takes that name once; the flag lets
        // the retry with the next name go through.
        _s.Gallery.BeforeWrite = path =>
        {
            if (raced) return;
            raced = true;
            File.WriteAllBytes(path, [1, 2, 3]);
        };

        Assert.True(_s.SaveToGallery());

        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(Album, "MirelleSS1.jpg")));
        Assert.True(File.Exists(Path.Combine(Album, "MirelleSS2.jpg")));
        Assert.Equal(2, _s.Db.GetGalleryId());
    }

    [Fact]
    public void AnUnwritableGalleryReportsFailureAndKeepsTheNumber()
    {
        _s.Gallery.Unwritable = true;

        Assert.False(_s.SaveToGallery());

        // A failed save uses up no number, so the retry below still gets MirelleSS1.
        Assert.Equal(0, _s.Db.GetGalleryId());
        Assert.Equal(UIManager.UnableToSaveText, _s.Ui.notiTxt!.Text);
        _s.Gallery.Unwritable = false;
        Assert.True(_s.SaveToGallery());
        Assert.True(File.Exists(Path.Combine(Album, "MirelleSS1.jpg")));
    }

    [Fact]
    public void AFailedSnapshotSavesNothing()
    {
        // Both cameras are removed so that no picture can be taken at all.
        _s.Ui.player!._cameraScreenShootFull = null;
        _s.Ui.player._cameraClone = null;

        Assert.False(_s.SaveToGallery());

        // The snapshot comes before any work in the gallery, so not even the album folder appears.
        Assert.False(Directory.Exists(Album));
        Assert.Equal(UIManager.UnableToSaveText, _s.Ui.notiTxt!.Text);
    }
}
