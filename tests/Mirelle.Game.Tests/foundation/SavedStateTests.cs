/*
 * Pins down the contract between the saved-state manager and the preference store: the defaults
 * read from an empty store, the exact key and value behind each listed setter, and the rules for
 * decoding flags, lists and names. Each test builds its own TestGame with a new in-memory store,
 * so no value leaks from one test to the next. Results are checked through the manager's getters
 * or directly in the store, depending on which side is under test. No frame is stepped, so what is
 * asserted holds before the manager has started.
 */
namespace Mirelle.Game.Tests.foundation;

using DataCore;

public sealed class SavedStateTests
{
    /// <summary>
    /// The time of day is one minute before midnight, but the date is stored as 5_3_2024, without
    /// zero padding or a time. Tests can therefore move within the day or past midnight and see
    /// that only the date counts.
    /// </summary>
    private static readonly DateTime FifthOfMarch = new(2024, 3, 5, 23, 59, 0, DateTimeKind.Utc);

    [Fact]
    public void A_fresh_install_reads_the_documented_defaults()
    {
        // Nothing is stored yet, so the getters below answer with their own defaults. Changing
        // such a default also changes what a player sees whose store lacks the key.
        var db = new TestGame().AddDataBase();

        Assert.Equal(220000, db.GetUserRank());
        Assert.Equal(0, db.GetMoney());
        Assert.Equal(0, db.GetUserHeart());
        Assert.Equal("You", db.GetDisplayName());
        Assert.Equal(1, db.GetAvatarId());
        Assert.Equal(1, db.GetOpenDay());
        Assert.Equal(3, db.GetAmountShuffleCharacter());
        Assert.Equal("PLAYER 03", db.GetArchiveName(3));
        Assert.Equal(-1, db.GetChoosedOutfitId());
        // Sound and music count as on while nothing is stored, unlike the unlock and bonus flags
        // below, which count as off. A shared flag reader therefore needs a default for each kind.
        Assert.True(db.GetSoundStatus());
        Assert.True(db.GetMusicStatus());
        Assert.Equal(1, db.GetUnlockedFurnitureRoomId());
        Assert.Equal(1, db.GetCurrentFurnitureRoomId());
        Assert.Equal("", db.GetItemCharacter());
        Assert.Equal("", db.GetItemUnlock());
        Assert.Empty(db.GetDeleteArchivesIds());
        Assert.False(db.GetUnlockedItemUI("02_Hair_Hair1"));
        Assert.False(db.GetShowedDailyBosnus(FifthOfMarch));
        Assert.Equal(new[] { 12, 12, 12 }, db.furnitureItems);
        Assert.Empty(db.lstLeaderboard);
        Assert.Empty(db.newItems);
    }

    // Each case writes through one accessor and names the exact key and value that must land in the store,
    // so a misspelt key (which would silently lose saved progress) fails here.
    private static readonly Dictionary<string, (Action<DataBaseManager> Set, string Key, object Value)> Writes = new()
    {
        ["money"] = (db => db.SetMoney(750), "PLAYER_MONEY_MRLQZ7", 750),
        ["hearts"] = (db => db.SetUserHeart(40), "USER_HEART_MRLQZ7", 40),
        ["rank"] = (db => db.SetUserRank(1234), "USER_RANK_MRLQZ7", 1234),
        ["name"] = (db => db.SetDisplayName("Mira"), "DISPLAY_NAME_MRLQZ7", "Mira"),
        ["avatar"] = (db => db.SetAvatarId(5), "AVATAR_ID_MRLQZ7", 5),
        ["sound"] = (db => db.SetSoundStatus(0), "SOUND_MRLQZ7", 0),
        ["music"] = (db => db.SetMusicStatus(0), "MUSIC_MRLQZ7", 0),
        ["look"] = (db => db.SetItemCharacter("BASE,BASE"), "ITEM_CHARACTER", "BASE,BASE"),
        ["item unlock"] = (db => db.SetItemUnlock(",02_Hair/Hair1"), "ITEM_UNLOCK_MRL_QZ7", ",02_Hair/Hair1"),
        ["unlocked item"] = (db => db.SetUnlockedItemUI("02_Hair_Hair1"), "UNLOCKED_ITEM_UI02_Hair_Hair1", 1),
        ["archives"] = (db => db.SetAmountSavedArchives(4), "AMOUNT_SAVED_ARCHIVES_MRLQZ7", 4),
        ["archive look"] = (db => db.SetArchivesFullItem(4, "BASE"), "ARCHIVES_FULL_ITEM_MRLQZ7_4", "BASE"),
        ["archive bg"] = (db => db.SetArchivesBackgroundId(4, 9), "ARCHIVES_BG_ID_MRLQZ7_4", 9),
        ["archive name"] = (db => db.SetArchiveName(12, "Party"), "ARCHIVE_NAME_MRLQZ7_12", "Party"),
        ["deleted"] = (db => db.SetDeleteArchivesId(3), "DELETE_ARCHIVES_ID_MRLQZ7", "3"),
        ["outfit"] = (db => db.SetChoosedOutfitId(2), "CHOOSED_OUTFIT_ID_MRLQZ7", 2),
        ["gallery"] = (db => db.SetGalleryId(6), "GALLERY_ID_MRLQZ7", 6),
        ["open day"] = (db => db.SetOpenDay(4), "OPEN_DAY_MRLQZ7", 4),
        ["open date"] = (db => db.SetCurrentOpenDay(FifthOfMarch), "OPEN_DAY_MRLQZ7_DATE", "5_3_2024"),
        ["bonus received"] = (db => db.SetDailyBonusReceived(7), "DAILYBONUS_RECEIVED_MRLQZ7_7", 1),
        ["bonus shown"] = (db => db.SetShowedDailyBosnus(FifthOfMarch), "SHOWED_DAILY_BONUS_MRLQZ75_3_2024", 1),
        ["tutorial"] = (db => db.SetTutId(2), "TUT_ID_MRLQZ7", 2),
        ["shuffles"] = (db => db.SetAmountShuffleCharacter(2), "SHUFFLE_CHARACTER_MRLQZ7", 2),
        ["pose"] = (db => db.SetUnlockedPose(3), "UNLOCKED_POSE_MRLQZ7_3", 1),
        ["background"] = (db => db.SetUnlockedBackground(11), "UNLOCKED_BACKGROUND_MRLQZ7_11", 1),
        ["switch bg"] = (db => db.SetSwitchBackground(6, 1), "SWITCH_BG_MRLQZ7_6", 1),
        ["leaderboard"] = (db => db.SetUnlockedLeaderboard(2), "UNLOCKED_LEADERBOARD_MRLQZ7_2", 1),
        ["created"] = (db => db.SetAmountCharacterCreated(8), "NUMBER_CHARACTER_CREATEDQZ7", 8),
        ["tab taps"] = (db => db.SetAmountClickTab(9), "NUMBER_CLICK_TABQZ7", 9),
        ["starts"] = (db => db.SetAmountStartCreateDoll(10), "NUMBER_START_PLAYQZ7", 10),
        ["head tabs"] = (db => db.SetFisnishTabHead(), "STATUS_FISH_HEADQZ7", 1),
        ["body tabs"] = (db => db.SetFisnishTabBody(), "STATUS_FISH_BODYQZ7", 1),
        ["limb tabs"] = (db => db.SetFisnishTabLimb(), "STATUS_FISH_LIMBQZ7", 1),
        ["acc tabs"] = (db => db.SetFisnishTabAcc(), "STATUS_FISH_ACCQZ7", 1),
        ["first gameplay"] = (db => db.SetFirstShowGamePlay(), "FIRST_SHOW_GAMEPLAY_MRLQZ7", 1),
        ["resume"] = (db => db.SetCanShowResume(), "CAN_SHOW_RESUME_MRLQZ7", 1),
        ["rate"] = (db => db.SetRateViewStatus(), "CHECK_RATE_VIEW_MRLQZ7", 1),
        ["rounds"] = (db => db.SetCountCompletedProcess(11), "COUNT_COMPLETED_PROCEESS_MRLQZ7", 11),
        ["keys"] = (db => db.SetFurnitureKeys(12), "FURNITURE_KEYS_MRLQZ7", 12),
        ["guide"] = (db => db.SetGuideFurniture(1), "GUIDE_FURNITURE_MRLQZ7", 1),
        ["room unlocked"] = (db => db.SetUnlockedFurnitureRoomId(2), "UNLOCKED_FURNITURE_ROOM_ID_MRLQZ7", 2),
        ["room current"] = (db => db.SetCurrentFurnitureRoomId(3), "CURRENT_FURNITURE_ROOM_ID_MRLQZ7", 3),
        ["room items"] = (db => db.SetAmountItemsFurnitureRoom(2, 7), "ITEMS_FURNITURE_ROOM_MRLQZ7_2", 7),
        ["room variant"] = (db => db.SetChoosedFurnitureItemId(2, 5, 3), "CHOOSED_FURNITURE_ITEM_ID_MRLQZ7_2_5", 3),
    };

    /// <summary>
    /// Only the case names go to the test runner, as plain strings it can list one by one; the
    /// tuples hold delegates, so the test looks them up in Writes. A new entry in the dictionary
    /// becomes a test case without further wiring.
    /// </summary>
    public static TheoryData<string> WriteCases => new(Writes.Keys);

    [Theory]
    [MemberData(nameof(WriteCases))]
    public void Each_setter_writes_its_exact_key(string name)
    {
        var game = new TestGame();
        var db = game.AddDataBase();
        var (set, key, value) = Writes[name];

        set(db);

        // The key is checked before the value, so a write that landed elsewhere is reported with
        // its case name and expected key instead of as a puzzling mismatch.
        Assert.True(game.Prefs.HasKey(key), $"{name}: nothing under \"{key}\"");
        // The type of the expected value decides which store accessor is used. The fallbacks
        // int.MinValue and "<missing>" are expected by no case, so a stored 0, as in the sound
        // case, can be told from an absent value.
        if (value is int i) Assert.Equal(i, game.Prefs.GetInt(key, int.MinValue));
        else Assert.Equal((string)value, game.Prefs.GetString(key, "<missing>"));
    }

    [Fact]
    public void Flag_getters_read_back_what_their_setters_wrote()
    {
        var db = new TestGame().AddDataBase();
        db.SetUnlockedItemUI("05_Eyes_Eyes2");
        db.SetUnlockedPose(3);
        db.SetSwitchBackground(6, 1);
        db.SetSoundStatus(0);
        db.SetShowedDailyBosnus(FifthOfMarch);

        Assert.True(db.GetUnlockedItemUI("05_Eyes_Eyes2"));
        // The neighbouring item stays locked, which shows that the item name is part of the key
        // and that one unlock does not open another.
        Assert.False(db.GetUnlockedItemUI("05_Eyes_Eyes3"));
        Assert.True(db.GetUnlockedPose(3));
        Assert.True(db.GetSwitchBackground(6));
        Assert.False(db.GetSoundStatus());
        // The flag was set for 23:59 and is asked for at 01:00 on the same date; both lead to
        // 5_3_2024, so it is found. One day later the date text differs and the flag reads false.
        Assert.True(db.GetShowedDailyBosnus(FifthOfMarch.Date.AddHours(1)));
        Assert.False(db.GetShowedDailyBosnus(FifthOfMarch.AddDays(1)));
    }

    [Fact]
    public void Coins_and_unlock_flags_are_read_from_the_store_the_host_has_now()
    {
        var game = new TestGame();
        var db = game.AddDataBase();
        db.SetMoney(300);
        db.SetUnlockedItemUI("02_Hair_Hair_02");
        // These reads come before the store is swapped so that a manager that remembered values,
        // including this negative answer, would be caught giving stale ones afterwards.
        Assert.False(db.GetUnlockedItemUI("02_Hair_Hair_03"));
        Assert.Equal(300, db.GetMoney());

        // A store opened afresh (a recovered or moved-aside one) must not show the values of the last.
        var other = new Mirelle.Engine.Storage.MemoryPreferences();
        other.SetInt("PLAYER_MONEY_MRLQZ7", 45);
        other.SetInt("UNLOCKED_ITEM_UI02_Hair_Hair_03", 1);
        // The store is replaced under a manager already in use. From here on game.Prefs still
        // refers to the first store, so direct checks must go to other.
        game.Host.Prefs = other;

        Assert.Equal(45, db.GetMoney());
        Assert.False(db.GetUnlockedItemUI("02_Hair_Hair_02"));
        Assert.True(db.GetUnlockedItemUI("02_Hair_Hair_03"));
        db.SetMoney(60);
        Assert.Equal(60, db.GetMoney());
        // Reading the new store directly shows that the write reached it and was not merely
        // remembered by the manager.
        Assert.Equal(60, other.GetInt("PLAYER_MONEY_MRLQZ7"));
    }

    [Fact]
    public void Sound_is_on_only_for_the_value_one()
    {
        var db = new TestGame().AddDataBase();
        // Any non-zero test would take 2 for on; the getter has to compare with 1 exactly.
        db.SetSoundStatus(2);
        Assert.False(db.GetSoundStatus());
        db.SetSoundStatus(1);
        Assert.True(db.GetSoundStatus());
    }

    [Fact]
    public void Deleted_slots_are_joined_by_underscores_in_order()
    {
        var game = new TestGame();
        var db = game.AddDataBase();
        db.SetDeleteArchivesId(3);
        db.SetDeleteArchivesId(7);

        // The second call appends to what the first one left, so the text grows from "3" to "3_7",
        // and the getter splits it again in the same order.
        Assert.Equal("3_7", game.Prefs.GetString("DELETE_ARCHIVES_ID_MRLQZ7"));
        Assert.Equal(new[] { 3, 7 }, db.GetDeleteArchivesIds());
    }

    [Fact]
    public void A_deleted_list_with_a_part_that_is_not_a_number_raises()
    {
        var game = new TestGame();
        game.Prefs.SetString("DELETE_ARCHIVES_ID_MRLQZ7", "3_x_7");
        var db = game.AddDataBase();

        // The part "x" cannot be parsed, so the whole read fails instead of returning 3 and 7
        // alone. Callers have to reckon with this on a damaged value.
        Assert.Throws<FormatException>(() => db.GetDeleteArchivesIds());
        // A failed read leaves the stored text as it was, so nothing is dropped or repaired behind
        // the caller's back.
        Assert.Equal("3_x_7", game.Prefs.GetString("DELETE_ARCHIVES_ID_MRLQZ7"));
    }

    /// <summary>
    /// Numbers are padded to at least two digits: 7 becomes 07, 12 stays as it is and 123 is not
    /// cut. The rows for 9 and 10 sit on either side of the point where padding ends.
    /// </summary>
    [Theory]
    [InlineData(1, "PLAYER 01")]
    [InlineData(7, "PLAYER 07")]
    [InlineData(9, "PLAYER 09")]
    [InlineData(10, "PLAYER 10")]
    [InlineData(12, "PLAYER 12")]
    [InlineData(123, "PLAYER 123")]
    public void Unnamed_archive_slots_get_a_numbered_name(int id, string expected)
    {
        Assert.Equal(expected, new TestGame().AddDataBase().GetArchiveName(id));
    }

    [Fact]
    public void A_stored_archive_name_wins_over_the_numbered_one()
    {
        var db = new TestGame().AddDataBase();
        db.SetArchiveName(3, "Beach day");
        Assert.Equal("Beach day", db.GetArchiveName(3));
        Assert.Equal("PLAYER 04", db.GetArchiveName(4));
    }

    [Fact]
    public void A_value_saved_under_the_wrong_kind_reads_as_the_default()
    {
        var game = new TestGame();
        // Both values are stored as the opposite kind to the one their getters ask for. The text
        // "12" is not converted to the number 12; the rank reads 220000, just as if the key were
        // absent.
        game.Prefs.SetString("USER_RANK_MRLQZ7", "12");
        game.Prefs.SetInt("DISPLAY_NAME_MRLQZ7", 5);
        var db = game.AddDataBase();

        Assert.Equal(220000, db.GetUserRank());
        Assert.Equal("You", db.GetDisplayName());
    }
}
