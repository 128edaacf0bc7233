/*
 * Exercises the album from saved looks to visible slots. The constructor ends the first loading on
 * a SavingGame; tests then save looks, whose ids count up from 1, change the deleted list or
 * thumbnail files, and open the album through the UI. VisibleRows turns the scroll's active cells
 * into look ids for comparison. One theory calls ArchivesScreen.BuildRows alone, and the later
 * tests go through the rename and confirmation dialogs and check preferences and files as well as
 * the screen.
 */
namespace Mirelle.Game.Tests.progression;

using CoreUI;
using DataCore;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Game.Tests.foundation;
using Mirelle.Game.Tests.saving;

/// <summary>
/// The album over real saved looks: which slots it shows and in what order, its layout, renaming through
/// the name filter, deleting through the confirmation, and a damaged deleted-slots list.
/// </summary>
[Collection(ProcessStateCollection.Name)]
public sealed class ArchivesTests : IDisposable
{
    private const float Settle = 1f;

    private readonly SavingGame _s = new();

    public ArchivesTests()
    {
        // Past the loading screen, so its curtain does not come down over the album mid-test.
        _s.Ui.EndFirstLoading(false);
        _s.Game.Seconds(3f);
    }

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// A live object under a hidden parent counts as not shown, because ActiveInHierarchy takes the
    /// parents into account.
    /// </summary>
    private static bool Shown(GameObject? go) => go is not null && GameObject.Alive(go) && go.ActiveInHierarchy;

    private void SaveLooks(int count)
    {
        // A failed save stops the test here, since later steps address looks by id: after
        // SaveLooks(3) the oldest is 1 and the newest 3.
        for (var i = 0; i < count; i++) Assert.True(_s.SaveToArchives(bgId: 1));
    }

    private ArchivesScreen OpenAlbum()
    {
        _s.Ui.SpawnArchivesScreen();
        _s.Game.Seconds(Settle);
        var screen = _s.Ui.archivesScr;
        Assert.True(screen is not null && Shown(screen.GameObject), "the album did not open");
        return screen!;
    }

    /// <summary>The look ids of the visible slots, row by row, top row first.</summary>
    private static List<int[]> VisibleRows(ArchivesScreen screen) =>
        screen.archivesScroll!.ActiveCells.OrderBy(c => c.Key)
            .Select(c => c.Value.GetComponent<ArchivesDoubleItem>()!)
            .Where(row => Shown(row.GameObject))
            .Select(row => row.items.Where(i => Shown(i.GameObject)).Select(i => i.myId).ToArray())
            .ToList();

    /// <summary>
    /// Columns are the case's label, the highest id given out, the deleted ids and the expected
    /// rows. With highest 5 and 2 deleted, 5, 4, 3, 1 remain and pair up as [5, 4] and [3, 1]. An
    /// album with nothing left still has one row, holding no ids.
    /// </summary>
    public static TheoryData<string, int, int[], int[][]> RowCases => new()
    {
        { "five saved, the second deleted", 5, [2], [[5, 4], [3, 1]] },
        { "an odd count leaves one in the last row", 3, [], [[3, 2], [1]] },
        { "nothing saved", 0, [], [[]] },
        { "everything deleted", 3, [3, 1, 2], [[]] },
        { "a deleted id above the highest is ignored", 2, [7], [[2, 1]] },
    };

    [Theory]
    [MemberData(nameof(RowCases))]
    public void RowsRunNewestFirstTwoARowWithoutTheDeleted(string why, int highest, int[] deleted, int[][] expected)
    {
        var rows = ArchivesScreen.BuildRows(highest, deleted);

        // The row count is checked first so the loop below cannot index past the expected rows.
        Assert.True(expected.Length == rows.Count, why);
        for (var i = 0; i < rows.Count; i++)
        {
            Assert.Equal(i, rows[i].index);
            Assert.Equal(expected[i], rows[i].ids);
        }
    }

    [Fact]
    public void OnTheDesignCanvasSlotsAre400By470AndFiftyApartWithA115Margin()
    {
        SaveLooks(2);
        var screen = OpenAlbum();

        // The widths add up to the 1080-unit canvas: 115 margin, 400 slot, 50 gap, 400 slot, 115
        // margin.
        Assert.Equal(400f, screen.GetCellSize());
        Assert.Equal(115f, screen.LeftMargin);
        Assert.Equal(126f, screen.archivesScroll!.Spacing);
        var row = screen.archivesScroll.ActiveCells[0].GetComponent<ArchivesDoubleItem>()!;
        var (left, right) = (row.items[0].GameObject.RectTransform!.WorldBounds(), row.items[1].GameObject.RectTransform!.WorldBounds());
        Assert.Equal((400f, 470f), (left.Width, left.Height));
        Assert.Equal(50f, right.X - left.XMax, 3);
        // The canvas is centred on zero, so its left edge is at -540 and the subtraction gives the
        // slot's distance from that edge.
        Assert.Equal(115f, left.X - -540f, 3);
    }

    [Theory]
    [InlineData(900f, 900f / 1080 * 400)]   // a narrower portrait screen: the cells shrink with it
    [InlineData(2400f, 400f)]               // a landscape window: portrait-sized cells, centred
    public void SlotsFitTheCanvasWidthButNeverOutgrowThePortraitOnes(float width, float cell)
    {
        SaveLooks(2);
        // The width is replaced before the album opens, and MultiScreen then fits it to that
        // width; two frames pass before the bounds are read.
        _s.Ui.UI_Width = width;
        var screen = OpenAlbum();
        screen.MultiScreen();
        _s.Game.Frames(2);

        Assert.Equal(cell, screen.GetCellSize(), 2);
        var row = screen.archivesScroll!.ActiveCells[0].GetComponent<ArchivesDoubleItem>()!;
        var left = row.items[0].GameObject.RectTransform!.WorldBounds();
        // Slots keep their 400 by 470 shape. At width 900 the cell is 900 / 1080 * 400 = 333.3, so
        // the height is 333.3 / 400 * 470 = 391.7.
        Assert.Equal((cell, cell / 400 * 470), (left.Width, left.Height), new RoundedPair());
    }

    /// <summary>
    /// Treats two sizes as equal when width and height each differ by less than half a unit. The
    /// hash is constant because sizes within the tolerance must hash alike, which a hash of the
    /// exact values would not ensure.
    /// </summary>
    private sealed class RoundedPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => Math.Abs(a.Item1 - b.Item1) < 0.5f && Math.Abs(a.Item2 - b.Item2) < 0.5f;
        public int GetHashCode((float, float) p) => 0;
    }

    [Fact]
    public void TheAlbumShowsTheSavedLooksNewestFirstAndLeavesOutOneWhoseThumbnailIsGone()
    {
        SaveLooks(4);
        _s.Db.SetDeleteArchivesId(2);
        // Look 3 is not on the deleted list; its picture file alone is missing, so it takes
        // another path out of the album than look 2.
        File.Delete(_s.Ui.GetThumbnailPath(3));

        var screen = OpenAlbum();

        // The rows are paired before the missing thumbnail counts: without 2 they are [4, 3] and
        // [1], and hiding slot 3 leaves a gap, so 1 does not move up beside 4.
        Assert.Equal([[4], [1]], VisibleRows(screen));
        Assert.Equal("PLAYER 04", screen.archivesScroll!.ActiveCells[0].GetComponent<ArchivesDoubleItem>()!.items[0].nameTxt!.Text);
        Assert.Equal("Cell 0", screen.archivesScroll.ActiveCells[0].Name);
    }

    [Fact]
    public void AThumbnailThatIsNotAPictureShowsTheFallbackPictureAndTheLookStaysInTheAlbum()
    {
        SaveLooks(2);
        // The file exists but cannot be read as an image. Unlike a missing file, this must not
        // drop the look from the album.
        File.WriteAllText(_s.Ui.GetThumbnailPath(1), "not a picture");

        var screen = OpenAlbum();
        _s.Game.Frames(3);

        Assert.Equal([[2, 1]], VisibleRows(screen));
        var slots = screen.archivesScroll!.ActiveCells[0].GetComponent<ArchivesDoubleItem>()!.items;
        var (good, bad) = (slots[0].content!.Sprite, slots[1].content!.Sprite);
        Assert.NotNull(good);
        Assert.NotNull(bad);
        Assert.Equal(SimpleDoll.CharacterController.AvaShotSize, good.Texture.Width);
        // Compared by reference: the broken slot must use the very texture of the fallback sprite,
        // and the good slot must not.
        var fallback = UiSprites.For(_s.Game.Host).Get(Mirelle.Assets.SpriteNames.ArchiveFallback)!.Texture;
        Assert.Same(fallback, bad.Texture);
        Assert.NotSame(fallback, good.Texture);
    }

    [Fact]
    public void ARenameKeepsOnlyAcceptedCharactersCutToTwelveAndAnEmptiedFieldKeepsTheOldName()
    {
        SaveLooks(1);
        var screen = OpenAlbum();
        var slot = screen.archivesScroll!.ActiveCells[0].GetComponent<ArchivesDoubleItem>()!.items[0];
        _s.Game.Tap(slot.myBtn!);
        _s.Game.Seconds(Settle);
        var dialog = _s.Ui.archivePop!;
        Assert.Equal("PLAYER 01", dialog.nameInput!.Text);

        _s.Game.Tap(dialog.editNameBtn!);
        // Emptied without notification, so the change handler that filters text does not run on
        // the reset and the typing starts from a blank field.
        dialog.nameInput.SetTextWithoutNotify("");
        // One character a frame, as a player types: the filter runs on every change.
        foreach (var c in "Zoé's Läcé Party 2027")
        {
            _s.Game.Host.Input.Type(c.ToString());
            _s.Game.Frames(1);
        }
        // The filter drops é, ä and é, giving "Zo's Lc Party 2027", and the limit of twelve cuts
        // that after the t of Party.
        Assert.Equal("Zo's Lc Part", dialog.nameInput.Text);
        _s.Game.Tap(dialog.trueCloseBtn!);
        _s.Game.Seconds(Settle);
        Assert.Equal("Zo's Lc Part", _s.Db.GetArchiveName(1));
        Assert.Equal("Zo's Lc Part", slot.nameTxt!.Text);

        _s.Game.Tap(slot.myBtn!);
        _s.Game.Seconds(Settle);
        dialog = _s.Ui.archivePop!;
        // Set through the property this time. Closing with an empty field must neither save an
        // empty name nor fall back to the numbered default.
        dialog.nameInput!.Text = "";
        _s.Game.Tap(dialog.trueCloseBtn!);
        _s.Game.Seconds(Settle);
        Assert.Equal("Zo's Lc Part", _s.Db.GetArchiveName(1));
    }

    [Fact]
    public void DeletingTheLookWornAtHomeRemovesItsFilesAndSlotAndForgetsTheHomeOutfit()
    {
        SaveLooks(2);
        // Makes look 2 the one worn at home, with its items stored as the home outfit, so the
        // emptied values checked at the end are a real change.
        _s.Db.SetChoosedOutfitId(2);
        _s.Db.SetItemCharacter(_s.Db.GetArchivesFullItem(2));
        var screen = OpenAlbum();
        Assert.Equal([[2, 1]], VisibleRows(screen));

        _s.Ui.SpawnArchivePopup(2, null);
        _s.Game.Seconds(Settle);
        _s.Game.Tap(_s.Ui.archivePop!.deleteBtn!);
        _s.Game.Seconds(Settle);
        var confirm = _s.Ui.confirmPop!;
        // The delete button only opens the confirmation, which carries the look's id; the removal
        // is checked after yes is tapped.
        Assert.Equal(2, confirm.deleteId);
        _s.Game.Tap(confirm.yesBtn!);
        _s.Game.Seconds(Settle);

        Assert.False(File.Exists(_s.Ui.GetThumbnailPath(2)));
        Assert.True(File.Exists(_s.Ui.GetThumbnailPath(1)));
        // The id is recorded as deleted and not reused for renumbering, so look 1 keeps its id and
        // its file.
        Assert.Equal([2], _s.Db.GetDeleteArchivesIds());
        Assert.Equal(DataBaseManager.NO_OUTFIT, _s.Db.GetChoosedOutfitId());
        Assert.Equal("", _s.Db.GetItemCharacter());
        // The same open screen is read again, so the album has to refresh itself after the
        // deletion without being reopened.
        Assert.Equal([[1]], VisibleRows(screen));
    }

    [Fact]
    public void KeepingTheLookInTheConfirmationDeletesNothing()
    {
        SaveLooks(1);
        _s.Db.SetChoosedOutfitId(1);
        OpenAlbum();
        // The confirmation is opened directly for look 1, skipping the look's own dialog, so the
        // no button is what is under test.
        _s.Ui.SpawnConfirmPopup(1);
        _s.Game.Seconds(Settle);

        _s.Game.Tap(_s.Ui.confirmPop!.noBtn!);
        _s.Game.Seconds(Settle);

        Assert.True(File.Exists(_s.Ui.GetThumbnailPath(1)));
        Assert.Empty(_s.Db.GetDeleteArchivesIds());
        Assert.Equal(1, _s.Db.GetChoosedOutfitId());
    }

    [Fact]
    public void ADamagedDeletedListReadsAsEmptyWithOneLogLineAndTheNextDeletionRewritesIt()
    {
        SaveLooks(3);
        // The part "x7" is not a number, so the whole list is thrown out, including the readable
        // 2; that is why look 2 shows up in the rows below.
        _s.Game.Host.Prefs.SetString(CONFIG.DELETE_ARCHIVES_ID, "2_x7_");
        using var log = new LogCapture();

        var screen = OpenAlbum();

        Assert.Equal([[3, 2], [1]], VisibleRows(screen));
        // One warning is allowed for the whole opening, however often the list is read.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("deleted looks list"));

        _s.Ui.SpawnConfirmPopup(3);
        _s.Game.Seconds(Settle);
        _s.Game.Tap(_s.Ui.confirmPop!.yesBtn!);
        _s.Game.Seconds(Settle);

        // The stored text is just the new id: the deletion replaces the damaged list instead of
        // appending to it.
        Assert.Equal("3", _s.Game.Host.Prefs.GetString(CONFIG.DELETE_ARCHIVES_ID, ""));
        Assert.Equal([3], _s.Db.GetDeleteArchivesIds());
        Assert.Equal([[2, 1]], VisibleRows(screen));
    }
}
