/*
 * Follows the counter of days on which the game was opened, stored together with the last counted
 * date as day_month_year. A launch adds one when the network is seen and today is later than the
 * stored date; a date that cannot be read also leads to a count. Only a counted day can lead to a
 * request for notification permission. Launch builds a new game over the same in-memory
 * preferences, so calling it twice plays out a restart.
 */
namespace Mirelle.Game.Tests.foundation;

using DataCore;
using Mirelle.Engine.Core;
using Mirelle.Engine.Storage;
using VelmoraSDK;

[Collection(ProcessStateCollection.Name)]
public sealed class OpenDayTests : IDisposable
{
    /// <summary>
    /// The two dates lie eight days apart, which tells counting opened days from counting elapsed
    /// ones.
    /// </summary>
    private static readonly DateTime FirstMarch = new(2024, 3, 1, 8, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime NinthMarch = new(2024, 3, 9, 21, 0, 0, DateTimeKind.Utc);

    private readonly MemoryPreferences _prefs = new();

    /// <summary>
    /// The flag is static and outlives a test, so it is reset before and after; a leftover value
    /// would spoil later checks.
    /// </summary>
    public OpenDayTests() => MediationManager.IsSkipResumeAds = false;

    public void Dispose() => MediationManager.IsSkipResumeAds = false;

    /// <summary>One launch: the manager starts, the network is seen, a few frames pass.</summary>
    private DataBaseManager Launch(DateTime now, RecordingNotifications? notifications = null, bool online = true)
    {
        var game = new TestGame(_prefs, now, online);
        var db = game.AddDataBase();
        if (notifications is not null)
        {
            // Replaced before the first step, because the day check that uses them runs in the
            // frames that follow.
            db.notiChecker = notifications;
            db.permissionRequester = notifications;
        }
        game.Step(3);
        return db;
    }

    [Fact]
    public void The_first_launch_counts_day_one_and_stores_the_date()
    {
        var db = Launch(FirstMarch);

        Assert.Equal(1, db.GetOpenDay());
        Assert.Equal("1_3_2024", _prefs.GetString("OPEN_DAY_MRLQZ7_DATE"));
    }

    [Fact]
    public void A_second_launch_on_the_same_day_counts_nothing()
    {
        Launch(FirstMarch);
        var notifications = new RecordingNotifications(enabled: false);
        var db = Launch(FirstMarch.AddHours(10), notifications);

        Assert.Equal(1, db.GetOpenDay());
        // Notifications are off, yet nothing is requested, because this launch counted no day.
        Assert.Empty(notifications.Requests);
    }

    [Fact]
    public void A_later_day_counts_one_more_whatever_the_gap()
    {
        Launch(FirstMarch);
        var db = Launch(NinthMarch);

        Assert.Equal(2, db.GetOpenDay());
        Assert.Equal("9_3_2024", _prefs.GetString("OPEN_DAY_MRLQZ7_DATE"));
    }

    [Fact]
    public void A_clock_set_back_counts_nothing()
    {
        Launch(NinthMarch);
        var db = Launch(FirstMarch);

        Assert.Equal(1, db.GetOpenDay());
        // The later date stays stored, so setting the clock back and forward again gains no days.
        Assert.Equal("9_3_2024", _prefs.GetString("OPEN_DAY_MRLQZ7_DATE"));
    }

    [Fact]
    public void Nothing_is_counted_until_the_network_is_seen()
    {
        var game = new TestGame(_prefs, FirstMarch, online: false);
        game.AddDataBase();
        game.Step(120);
        Assert.False(_prefs.HasKey("OPEN_DAY_MRLQZ7_DATE"));

        // The check is still waiting after 120 frames, so the day is counted within two frames of
        // the network's return, without a restart.
        game.Online = true;
        game.Step(2);
        Assert.Equal("1_3_2024", _prefs.GetString("OPEN_DAY_MRLQZ7_DATE"));
    }

    [Theory]
    [InlineData("3/1/2024")]
    [InlineData("_")]
    [InlineData("1_3")]
    [InlineData("31_2_2024")]
    [InlineData("x_y_z")]
    public void An_unreadable_saved_date_is_logged_once_and_replaced_by_counting_today(string stored)
    {
        // The cases fail in different ways: wrong separator, missing parts, no numbers, and
        // 31_2_2024, which has the right shape but is no real day. The stored count of 4 is kept
        // and goes up to 5.
        _prefs.SetString("OPEN_DAY_MRLQZ7_DATE", stored);
        _prefs.SetInt("OPEN_DAY_MRLQZ7", 4);
        using var log = new LogCapture();

        var db = Launch(NinthMarch);
        Assert.Equal(5, db.GetOpenDay());
        Assert.Equal("9_3_2024", _prefs.GetString("OPEN_DAY_MRLQZ7_DATE"));
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("open days", StringComparison.Ordinal));

        // Repaired: the next launch that day counts nothing and logs nothing.
        var again = Launch(NinthMarch.AddHours(1));
        Assert.Equal(5, again.GetOpenDay());
        // The capture spans both launches, so a single error here means the second one added none.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_counted_day_with_notifications_off_asks_for_the_permission_and_skips_the_resume_ad()
    {
        var notifications = new RecordingNotifications(enabled: false);
        Launch(FirstMarch, notifications);

        Assert.Equal(new[] { "android.permission.POST_NOTIFICATIONS" }, notifications.Requests);
        Assert.True(MediationManager.IsSkipResumeAds);
    }

    [Fact]
    public void With_notifications_on_nothing_is_asked()
    {
        var notifications = new RecordingNotifications(enabled: true);
        Launch(FirstMarch, notifications);

        Assert.Empty(notifications.Requests);
        Assert.False(MediationManager.IsSkipResumeAds);
    }

    [Fact]
    public void A_failing_permission_request_is_swallowed_after_the_day_is_stored()
    {
        var notifications = new RecordingNotifications(enabled: false) { FailRequests = true };
        var db = Launch(NinthMarch, notifications);

        // The request was made and failed, yet count and date are stored, so they must not depend
        // on its outcome.
        Assert.Single(notifications.Requests);
        Assert.Equal(1, db.GetOpenDay());
        Assert.Equal("9_3_2024", _prefs.GetString("OPEN_DAY_MRLQZ7_DATE"));
    }

    [Fact]
    public void The_desktop_checker_answers_enabled()
    {
        // An answer of enabled means the permission question is not asked, as the test with
        // notifications on shows.
        var checker = new DesktopNotificationChecker();
        Assert.True(checker.AreNotificationsEnabledInternal());
        Assert.True(checker.AreNotificationsEnabledSelfDisposable());
    }
}
