/*
 * Gives the host a hand-made StorageNotice before its first frame, brings the game to home and
 * checks the popup that reports it. AtHome is the common path; the tests then wait about half a
 * second more for the popup before they read its text or tap its buttons. The wording for odd
 * counts is checked directly on the message builder, without a game.
 */
namespace Mirelle.Game.Tests.shell;

using CoreUI;
using Mirelle.Engine.Device;
using Mirelle.Engine.Storage;

/// <summary>The start-up notice about saved progress that could not be read or will not be saved.</summary>
public class StorageNoticeTests
{
    /// <summary>
    /// Keeps the addresses in place of opening them, so a test can check what the folder button
    /// asked for. It returns true to report success.
    /// </summary>
    private sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Urls { get; } = new();

        public bool Open(string url)
        {
            Urls.Add(url);
            return true;
        }
    }

    /// <summary>
    /// Both the notice and the opener are set before the first frame, so they are in place when the
    /// main scene starts. The close skips the minimum display time, and 2.2 s leaves room for the
    /// one-second curtain.
    /// </summary>
    private static StartupHost AtHome(StorageNotice? notice, RecordingOpener? opener = null, IPreferences? prefs = null)
    {
        var game = new StartupHost(prefs);
        game.Host.StorageNotice = notice;
        game.Host.Device.UrlOpener = opener;
        game.ToMainScene();
        game.Ui.EndFirstLoading(false);
        game.Seconds(2.2f);
        Assert.True(game.HomeVisible);
        return game;
    }

    [Fact]
    public void A_damaged_file_is_reported_over_home_with_the_copy_and_what_was_recovered()
    {
        var folder = Path.Combine(Path.GetTempPath(), "mirelle-notice");
        var opener = new RecordingOpener();
        // The arguments are the path of the kept copy, the number of recovered values, the reason
        // why nothing will be saved, and the data folder. A null reason leaves out the line about
        // not saving.
        var game = AtHome(new StorageNotice(Path.Combine(folder, "prefs.db.corrupt-20261224T031500Z"), 17, null, folder), opener);
        game.Seconds(0.6f);

        var popup = game.Ui.savedStatePop!;
        Assert.True(popup.GameObject.ActiveInHierarchy);
        Assert.Equal(
            "Your saved progress could not be read. A copy was kept as prefs.db.corrupt-20261224T031500Z.\n17 saved values were recovered.",
            popup.messageTxt!.Text);

        game.Tap(popup.openFolderBtn!);
        // Assert.Single also proves that one tap opened one address. The folder path must arrive
        // as a file URI and not as a plain path.
        Assert.Equal(new Uri(folder).AbsoluteUri, Assert.Single(opener.Urls));
        Assert.StartsWith("file:///", opener.Urls[0]);

        game.Tap(popup.closeBtn!);
        game.Seconds(0.5f);
        Assert.False(popup.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_run_that_is_not_saved_says_why()
    {
        // Without a copy path there was no damaged file to report, so the text is the reason alone
        // and the count of 0 is not mentioned.
        var game = AtHome(new StorageNotice(null, 0, "the data folder /x cannot be used (it is a file, not a folder)", "/x"));
        game.Seconds(0.6f);

        Assert.Equal("Progress will not be saved this time: the data folder /x cannot be used (it is a file, not a folder).",
            game.Ui.savedStatePop!.messageTxt!.Text);
    }

    [Theory]
    [InlineData(0, "0 saved values were recovered.")]
    [InlineData(1, "1 saved value was recovered.")]
    public void The_recovered_count_reads_right_for_none_and_one(int recovered, string line)
    {
        // With both a copy and a reason, the message has three lines. It shows only the file name
        // of the copy, and only a count of exactly one takes the singular.
        var message = SavedStateNoticePopup.Message(new StorageNotice("/d/prefs.db.corrupt-x", recovered, "a fresh store cannot be created", "/d"));
        Assert.Equal(
            $"Your saved progress could not be read. A copy was kept as prefs.db.corrupt-x.\n{line}\nProgress will not be saved this time: a fresh store cannot be created.",
            message);
    }

    [Fact]
    public void A_normal_start_shows_no_notice()
    {
        var game = AtHome(null);
        game.Seconds(0.6f);
        Assert.Null(game.Ui.savedStatePop);
    }

    [Fact]
    public void The_notice_opens_once_per_start()
    {
        var game = AtHome(new StorageNotice(null, 0, "the disk is full", "/x"));
        game.Seconds(0.6f);
        var popup = game.Ui.savedStatePop!;
        game.Tap(popup.closeBtn!);
        game.Seconds(0.5f);

        // A direct second request in the same start must leave the closed popup inactive.
        game.Ui.ShowStorageNotice();
        game.Seconds(0.6f);
        Assert.False(popup.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_tap_beside_the_notice_does_not_close_it()
    {
        var game = AtHome(new StorageNotice(null, 0, "the disk is full", "/x"));
        game.Seconds(0.6f);
        var popup = game.Ui.savedStatePop!;

        // A point near a corner of the 540 by 960 screen, away from the popup.
        game.TapAt(new System.Numerics.Vector2(20, 20));
        game.Seconds(0.5f);

        Assert.True(popup.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_daily_bonus_waits_until_the_notice_is_closed()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt("TUT_ID_MRLQZ7", 2);
        var game = AtHome(new StorageNotice(null, 0, "the disk is full", "/x"), prefs: prefs);
        game.Seconds(0.6f);
        var popup = game.Ui.savedStatePop!;

        // The bonus is requested while the notice is open, and three seconds later its popup has
        // not even been created.
        DataCore.DataBaseManager.Instance!.CheckAndShowFirstDailyBonus();
        game.Seconds(3f);
        Assert.True(popup.GameObject.ActiveInHierarchy);
        Assert.Null(game.Ui.dailyPop);

        game.Tap(popup.closeBtn!);
        // The bonus is not requested again, so its appearance shows that the first request was
        // kept until the notice closed.
        game.Seconds(1f);
        Assert.True(game.Ui.dailyPop is { } daily && daily.GameObject.ActiveInHierarchy);
    }
}
