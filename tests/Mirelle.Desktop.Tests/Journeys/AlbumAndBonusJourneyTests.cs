/*
 * Drives the album and the daily bonus through scripted headless runs and checks what each one
 * leaves on disk. The test seeds the preferences through Saved, then alternates Step, which runs
 * one script from launch to exit, with assertions that reopen the store or look for thumbnails.
 * The runs share the folder under _dir, so their order is fixed: the rename needs two saved looks,
 * and the deletion looks for the new name.
 */
namespace Mirelle.Desktop.Tests.Journeys;

using CoreUI;
using DataCore;
using Mirelle.Desktop.CommandLine;
using Mirelle.Desktop.Headless;
using Mirelle.Desktop.Hosting;
using Mirelle.Engine.Automation;
using Mirelle.Engine.Storage;

/// <summary>
/// A player's album and daily bonus over the real game and content, one headless run per step on one data
/// folder, so every step also survives a restart: two looks saved, one renamed, the other deleted through
/// the confirmation, then the first day's gift collected. prefs.db and the files are checked after each step.
/// </summary>
[Collection(ConsoleCollection.Name)]
public sealed class AlbumAndBonusJourneyTests : IDisposable
{
    /// <summary>
    /// Lies outside _dir, so Dispose leaves the content in place for later runs.
    /// </summary>
    private static readonly string SharedCache = Path.Combine(AppContext.BaseDirectory, "content-cache");
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mirelle-journey-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Creates _dir along with its data folder, because the test opens the store and writes
    /// remote.json before any run could create them.
    /// </summary>
    public AlbumAndBonusJourneyTests() => Directory.CreateDirectory(Data);

    public void Dispose()
    {
        // A file still in use leaves the folder behind instead of failing the test; exceptions
        // other than IOException still surface.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private string Data => Path.Combine(_dir, "data");

    private string Thumbnail(int id) => Path.Combine(Data, UIManager.THUMBNAILS_FOLDER, UIManager.SHOT_FILE_PREFIX + id + ".png");

    // The journey is about the album and the bonus; the app-open advert that greets a later launch is kept off.
    private string RemoteConfig
    {
        get
        {
            // Written on the first step and reused by the later ones, beside the data folder and
            // not inside it.
            var path = Path.Combine(_dir, "remote.json");
            if (!File.Exists(path)) File.WriteAllText(path, """{ "show_open_ads": false }""");
            return path;
        }
    }

    private void Step(string script)
    {
        // The script's normal output is dropped, while the error text is kept to become the
        // failure message when the exit code is not 0.
        var err = new StringWriter();
        var code = HeadlessRunner.Run(new DesktopOptions { Headless = true, Seed = 11, RemoteConfig = RemoteConfig }, new DesktopFolders(Data, SharedCache),
            ScriptParser.Parse(script), new StringWriter(), err);
        Assert.True(code == 0, err.ToString());
    }

    private T Saved<T>(Func<IPreferences, T> read)
    {
        // Opened for this one call and closed before returning, so the next run does not meet an
        // open store. The callback must therefore return a finished value, not something that
        // reads prefs later.
        using var prefs = new SqlitePreferences(Path.Combine(Data, SqlitePreferences.DefaultFileName));
        return read(prefs);
    }

    /// <summary>
    /// Starts and ends on the home screen, which is what lets the script be repeated within one
    /// run.
    /// </summary>
    private const string SaveALook = """
        tap HomeScreen/avatarBtn
        wait 3
        tap GameScreen/shuffleBtn
        wait 1
        tap GameScreen/takeashotBtn
        wait 3
        tap bottomRect/saveBtn
        wait 4
        expect ArchivesScreen/backBtn
        tap ArchivesScreen/backBtn
        wait 3
        """;

    [Fact]
    public void TwoLooksAreSavedRenamedAndDeletedThenTheFirstDaysGiftIsCollected()
    {
        // Past the tutorial, with today's bonus and the rating invitation already seen, so nothing covers the album.
        Saved(prefs =>
        {
            prefs.SetInt(CONFIG.TUT_ID, HomeScreen.TutBattled);
            var today = DateTime.UtcNow.Date;
            // Marks yesterday, today and tomorrow in UTC, so the popup stays away even if midnight
            // passes or the local date is a day off.
            for (var d = -1; d <= 1; d++) prefs.SetInt(CONFIG.SHOWED_DAILY_BONUS + DataBaseManager.ConvertDateTimeToSring(today.AddDays(d)), 1);
            prefs.SetInt(CONFIG.CHECK_RATE_VIEW, 1);
            return 0;
        });

        // A raw string has no trailing line break, so the "\n" between the parts keeps "wait 3"
        // and the next "tap" from joining into one line.
        Step("wait 12\n" + SaveALook + "\n" + SaveALook);
        Assert.Equal(2, Saved(p => p.GetInt(CONFIG.AMOUNT_SAVED_ARCHIVES)));
        Assert.True(File.Exists(Thumbnail(1)) && File.Exists(Thumbnail(2)));
        var second = Saved(p => p.GetString(CONFIG.ARCHIVES_FULL_ITEM + "2"));
        Assert.NotEqual("", second);

        // "PLAYER 02" has 9 characters, so 12 backspaces empty the field with 3 to spare. Each
        // repeat begins with its own line break, and the blank line before "type" ends the last
        // one.
        Step("""
            wait 12
            tap HomeScreen/characterBtn
            wait 3
            expect "PLAYER 01"
            tap "PLAYER 02"
            wait 1
            tap ArchivePopup/content/editNameBtn
            """ + string.Concat(Enumerable.Repeat("\nkey backspace\nframes 1", 12)) + """

            type Beach Day!
            frames 2

            tap ArchivePopup/content/closeBtn
            wait 1
            expect "Beach Day!"
            """);
        Assert.Equal("Beach Day!", Saved(p => p.GetString(CONFIG.ARCHIVE_NAME + "2")));

        // The first expect proves that the new name survived the restart, the last that the
        // renamed look is still listed after the other is gone.
        Step("""
            wait 12
            tap HomeScreen/characterBtn
            wait 3
            expect "Beach Day!"
            tap "PLAYER 01"
            wait 1
            tap ArchivePopup/content/deleteBtn
            wait 1
            tap ConfirmPopup/content/yesBtn
            wait 1
            expect "Beach Day!"
            """);
        Assert.Equal("1", Saved(p => p.GetString(CONFIG.DELETE_ARCHIVES_ID)));
        Assert.False(File.Exists(Thumbnail(1)));
        Assert.True(File.Exists(Thumbnail(2)));
        // The remaining look keeps id 2 and its exact contents; deleting id 1 does not renumber
        // it.
        Assert.Equal(second, Saved(p => p.GetString(CONFIG.ARCHIVES_FULL_ITEM + "2")));

        var gift = DailyBonusPopupController.DefaultItemNames[0];
        // Checked before the claim, so the 1 read afterwards can only come from collecting the
        // gift.
        Assert.Equal(0, Saved(p => p.GetInt(CONFIG.UNLOCKED_ITEM_UI + gift)));
        // The seeded flags only mark the bonus as seen, not as received, so the script opens the
        // popup with its button and can still collect.
        Step("""
            wait 12
            tap HomeScreen/dailyBtn
            wait 1
            tap DailyBonusPopupController/content/receiveBtn
            wait 1
            expect DailyBonusPopupController/content/Day1/checkGO
            """);
        Assert.Equal(1, Saved(p => p.GetInt(CONFIG.DAILYBONUS_RECEIVED + "1")));
        Assert.Equal(1, Saved(p => p.GetInt(CONFIG.UNLOCKED_ITEM_UI + gift)));
        Assert.Equal(1, Saved(p => p.GetInt(CONFIG.OPEN_DAY)));
        Assert.Equal(DataBaseManager.ConvertDateTimeToSring(DateTime.UtcNow), Saved(p => p.GetString(CONFIG.OPEN_DAY_DATE)));
    }
}
