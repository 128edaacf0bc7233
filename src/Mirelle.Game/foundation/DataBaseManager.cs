namespace DataCore;

using System.Globalization;
using CoreUI;
using Mirelle.Engine.Core;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Storage;
using VelmoraSDK;

/// <summary>
/// The one place that knows the saved-state keys. Every accessor reads or writes the preferences store
/// at once; there is no cache and no save step. On top of the store it counts open days, grants
/// leaderboard unlocks as hearts grow, and offers the daily bonus once a day.
/// </summary>
public sealed class DataBaseManager : VSingleton<DataBaseManager>
{
    public const int DEFAULT_RANK = 220000;
    public const string DEFAULT_DISPLAY_NAME = "You";
    public const int DEFAULT_AVATAR_ID = 1;
    public const int DEFAULT_SHUFFLES = 3;
    /// <summary>
    /// Returned when no outfit id is stored, so that "nothing chosen" stays distinct from a stored
    /// 0.
    /// </summary>
    public const int NO_OUTFIT = -1;
    public const int FIRST_ROOM_ID = 1;
    public const int FIRST_OPEN_DAY = 1;
    public const string POST_NOTIFICATIONS_PERMISSION = "android.permission.POST_NOTIFICATIONS";

    /// <summary>
    /// Flag getters test for equality with this value, so a stored number other than 1 reads as
    /// off.
    /// </summary>
    private const int On = 1;
    private const int Off = 0;
    private const int LowestRank = 1;
    private const int ArchiveNamePadBelow = 10;
    /// <summary>
    /// Tutorial ids 0 and 1 hold the daily bonus back; 2 is the first that lets it through.
    /// </summary>
    private const int LastTutorialStepWithoutBonus = 1;
    private const float DailyBonusDelay = 0.75f;
    private const char DateSeparator = '_';
    private const char DeletedIdsSeparator = '_';
    private const int DateParts = 3;

    private static readonly int[] DefaultFurnitureItems = [12, 12, 12];

    public INotificationChecker notiChecker = new DesktopNotificationChecker();
    public IPermissionRequester permissionRequester = new DesktopPermissionRequester();
    public List<LeaderboardData> lstLeaderboard = new();
    /// <summary>
    /// The spread makes a new array, so changing an element here leaves the shared defaults
    /// untouched.
    /// </summary>
    public int[] furnitureItems = [.. DefaultFurnitureItems];
    public List<string> newItems = new();
    /// <summary>
    /// Handle of the latest bonus routine, kept so that a new request can stop the one before it.
    /// </summary>
    public RoutineHandle? showFirstDaily;

    private IPreferences Prefs => Host.Prefs;

    // Every slot of the item grid asks for the coins and its unlock flag each time the grid is bound, and a
    // read of the on-disk store is a query. This class is the only writer of these keys, so what it last
    // read or wrote stays true until it writes again; a store swapped under the host starts afresh.
    private IPreferences? _cachedFrom;
    private int? _money;
    private readonly Dictionary<string, bool> _unlockedItems = new(StringComparer.Ordinal);

    private void KeepCacheOf(IPreferences prefs)
    {
        if (ReferenceEquals(prefs, _cachedFrom)) return;
        _cachedFrom = prefs;
        _money = null;
        _unlockedItems.Clear();
    }

    /// <summary>
    /// Hands over the authored lists. Steps are kept in ascending order of hearts, which the step walks
    /// rely on; empty entries from hand-edited content are dropped.
    /// </summary>
    public void SetAuthoredContent(IEnumerable<LeaderboardData?> leaderboard, IEnumerable<string?> newItemKeys)
    {
        // OrderBy is stable, so steps with equal hearts keep their authored order. This call
        // grants nothing by itself: steps handed over after Start take effect at the next
        // CheckUnlockedLeaderboard, for instance through SetUserHeart.
        lstLeaderboard = leaderboard.OfType<LeaderboardData>().OrderBy(s => s.heart).ToList();
        // A missing item list becomes an empty one, so CheckUnlockedLeaderboard can loop over it
        // without a null check. The new list is set on the step objects passed in, not on copies.
        foreach (var step in lstLeaderboard) step.items = step.items?.OfType<string>().ToList() ?? new List<string>();
        newItems = newItemKeys.OfType<string>().ToList();
    }

    protected override void Start()
    {
        // Hearts saved in an earlier session may reach steps of the present leaderboard, so the
        // grants are repeated at each start.
        CheckUnlockedLeaderboard();
        StartRoutine(CountOpenDayWhenOnline());
    }

    private IEnumerator<object?> CountOpenDayWhenOnline()
    {
        yield return Wait.Until(() => Host.IsNetworkReachable);
        try
        {
            CheckCurrentOpenDay();
        }
        catch (FormatException e)
        {
            // Left alone, an unreadable date would stop the count for good; today is counted and replaces it.
            Log.Error($"open days: the saved date cannot be read ({e.Message}); counting today and saving its date");
            SetOpenDay(GetOpenDay() + 1);
            SetCurrentOpenDay(Host.Clock.Today);
            NotificationRequest();
        }
    }

    // Coins, hearts and rank.

    public int GetMoney()
    {
        var prefs = Prefs;
        KeepCacheOf(prefs);
        return _money ??= prefs.GetInt(CONFIG.PLAYER_MONEY, 0);
    }

    public void SetMoney(int value)
    {
        var prefs = Prefs;
        KeepCacheOf(prefs);
        prefs.SetInt(CONFIG.PLAYER_MONEY, value);
        _money = value;
    }

    public int GetUserHeart() => Prefs.GetInt(CONFIG.USER_HEART, 0);

    /// <summary>Saving hearts also grants every leaderboard step they now reach.</summary>
    public void SetUserHeart(int value)
    {
        // The store must be written first, because CheckUnlockedLeaderboard reads the hearts back
        // from it instead of taking them as an argument.
        Prefs.SetInt(CONFIG.USER_HEART, value);
        CheckUnlockedLeaderboard();
    }

    public int GetUserRank() => Prefs.GetInt(CONFIG.USER_RANK, DEFAULT_RANK);
    public void SetUserRank(int value) => Prefs.SetInt(CONFIG.USER_RANK, value);

    /// <summary>Improves the rank by a random step in [minValue, maxValue), never past first place.</summary>
    public void UpRank(int minValue, int maxValue)
    {
        var rank = GetUserRank();
        if (rank <= LowestRank)
        {
            SetUserRank(LowestRank);
            return;
        }
        var improved = rank - Host.Random.Range(minValue, maxValue);
        SetUserRank(improved > LowestRank ? improved : LowestRank);
    }

    // Profile and settings.

    public string GetDisplayName() => Prefs.GetString(CONFIG.DISPLAY_NAME, DEFAULT_DISPLAY_NAME);
    public void SetDisplayName(string value) => Prefs.SetString(CONFIG.DISPLAY_NAME, value);

    public int GetAvatarId() => Prefs.GetInt(CONFIG.AVATAR_ID, DEFAULT_AVATAR_ID);
    public void SetAvatarId(int value) => Prefs.SetInt(CONFIG.AVATAR_ID, value);

    /// <summary>
    /// Sound, like music below, counts as on until a value is stored.
    /// </summary>
    public bool GetSoundStatus() => Prefs.GetInt(CONFIG.SOUND, On) == On;
    /// <summary>
    /// Takes the raw number, not a bool: pass 1 for on, as GetSoundStatus reads any other value as
    /// off.
    /// </summary>
    public void SetSoundStatus(int value) => Prefs.SetInt(CONFIG.SOUND, value);

    public bool GetMusicStatus() => Prefs.GetInt(CONFIG.MUSIC, On) == On;
    public void SetMusicStatus(int value) => Prefs.SetInt(CONFIG.MUSIC, value);

    // The look and the unlocked items.

    public string GetItemCharacter() => Prefs.GetString(CONFIG.ITEM_CHARACTER, "");
    public void SetItemCharacter(string value) => Prefs.SetString(CONFIG.ITEM_CHARACTER, value);

    public string GetItemUnlock() => Prefs.GetString(CONFIG.ITEM_UNLOCK, "");
    public void SetItemUnlock(string value) => Prefs.SetString(CONFIG.ITEM_UNLOCK, value);

    public bool GetUnlockedItemUI(string name)
    {
        var prefs = Prefs;
        KeepCacheOf(prefs);
        if (_unlockedItems.TryGetValue(name, out var unlocked)) return unlocked;
        unlocked = prefs.GetInt(CONFIG.UNLOCKED_ITEM_UI + name, Off) == On;
        _unlockedItems[name] = unlocked;
        return unlocked;
    }

    public void SetUnlockedItemUI(string name)
    {
        var prefs = Prefs;
        KeepCacheOf(prefs);
        prefs.SetInt(CONFIG.UNLOCKED_ITEM_UI + name, On);
        _unlockedItems[name] = true;
    }

    // Archives.

    public int GetAmountSavedArchives() => Prefs.GetInt(CONFIG.AMOUNT_SAVED_ARCHIVES, 0);
    public void SetAmountSavedArchives(int value) => Prefs.SetInt(CONFIG.AMOUNT_SAVED_ARCHIVES, value);

    public string GetArchivesFullItem(int id) => Prefs.GetString(CONFIG.ARCHIVES_FULL_ITEM + Id(id), "");
    public void SetArchivesFullItem(int id, string value) => Prefs.SetString(CONFIG.ARCHIVES_FULL_ITEM + Id(id), value);

    /// <summary>
    /// A slot without a stored background gives 0, the same as a slot that stored 0.
    /// </summary>
    public int GetArchivesBackgroundId(int id) => Prefs.GetInt(CONFIG.ARCHIVES_BG_ID + Id(id), 0);
    public void SetArchivesBackgroundId(int id, int value) => Prefs.SetInt(CONFIG.ARCHIVES_BG_ID + Id(id), value);

    /// <summary>The stored name, or "PLAYER 07" style for slots below 10 and "PLAYER 12" style above.</summary>
    public string GetArchiveName(int id) =>
        Prefs.GetString(CONFIG.ARCHIVE_NAME + Id(id), (id < ArchiveNamePadBelow ? "PLAYER 0" : "PLAYER ") + Id(id));
    public void SetArchiveName(int id, string value) => Prefs.SetString(CONFIG.ARCHIVE_NAME + Id(id), value);

    /// <summary>Adds a deleted slot; a damaged list, which reads as empty, is written afresh instead of extended.</summary>
    public void SetDeleteArchivesId(int id)
    {
        var stored = Prefs.GetString(CONFIG.DELETE_ARCHIVES_ID, "");
        var readable = stored.Length > 0 && stored.Split(DeletedIdsSeparator)
            .All(part => int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out _));
        Prefs.SetString(CONFIG.DELETE_ARCHIVES_ID, readable ? stored + DeletedIdsSeparator + Id(id) : Id(id));
    }

    /// <summary>The deleted slots in stored order; a part that is not a number raises a FormatException.</summary>
    public List<int> GetDeleteArchivesIds()
    {
        var stored = Prefs.GetString(CONFIG.DELETE_ARCHIVES_ID, "");
        // Splitting an empty string gives one empty part, which ParseInt would reject, so "none
        // deleted" needs its own exit.
        if (stored.Length == 0) return new List<int>();
        return stored.Split(DeletedIdsSeparator).Select(part => ParseInt(part, CONFIG.DELETE_ARCHIVES_ID)).ToList();
    }

    public int GetChoosedOutfitId() => Prefs.GetInt(CONFIG.CHOOSED_OUTFIT_ID, NO_OUTFIT);
    public void SetChoosedOutfitId(int value) => Prefs.SetInt(CONFIG.CHOOSED_OUTFIT_ID, value);

    public int GetGalleryId() => Prefs.GetInt(CONFIG.GALLERY_ID, 0);
    public void SetGalleryId(int value) => Prefs.SetInt(CONFIG.GALLERY_ID, value);

    // Open days and the daily bonus.

    public int GetOpenDay() => Prefs.GetInt(CONFIG.OPEN_DAY, FIRST_OPEN_DAY);
    public void SetOpenDay(int value) => Prefs.SetInt(CONFIG.OPEN_DAY, value);

    public void SetCurrentOpenDay(DateTime date) => Prefs.SetString(CONFIG.OPEN_DAY_DATE, ConvertDateTimeToSring(date));

    public bool GetDailyBonusReceived(int day) => Prefs.GetInt(CONFIG.DAILYBONUS_RECEIVED + Id(day), Off) == On;
    public void SetDailyBonusReceived(int day) => Prefs.SetInt(CONFIG.DAILYBONUS_RECEIVED + Id(day), On);

    /// <summary>
    /// The date is part of the key, so a new day starts unflagged without anything being cleared.
    /// Only the calendar date enters the key; the time of day is ignored.
    /// </summary>
    public bool GetShowedDailyBosnus(DateTime date) => Prefs.GetInt(CONFIG.SHOWED_DAILY_BONUS + ConvertDateTimeToSring(date), Off) == On;
    public void SetShowedDailyBosnus(DateTime date) => Prefs.SetInt(CONFIG.SHOWED_DAILY_BONUS + ConvertDateTimeToSring(date), On);

    // Tutorial, editor and flow counters.

    public int GetTutId() => Prefs.GetInt(CONFIG.TUT_ID, 0);
    public void SetTutId(int value) => Prefs.SetInt(CONFIG.TUT_ID, value);

    public int GetAmountShuffleCharacter() => Prefs.GetInt(CONFIG.SHUFFLE_CHARACTER, DEFAULT_SHUFFLES);
    public void SetAmountShuffleCharacter(int value) => Prefs.SetInt(CONFIG.SHUFFLE_CHARACTER, value);

    public string GetShuffleLocks() => Prefs.GetString(CONFIG.SHUFFLE_LOCKS, "");
    public void SetShuffleLocks(string value) => Prefs.SetString(CONFIG.SHUFFLE_LOCKS, value);

    public bool GetUnlockedPose(int id) => Prefs.GetInt(CONFIG.UNLOCKED_POSE + Id(id), Off) == On;
    public void SetUnlockedPose(int id) => Prefs.SetInt(CONFIG.UNLOCKED_POSE + Id(id), On);

    public bool GetUnlockedBackground(int id) => Prefs.GetInt(CONFIG.UNLOCKED_BACKGROUND + Id(id), Off) == On;
    public void SetUnlockedBackground(int id) => Prefs.SetInt(CONFIG.UNLOCKED_BACKGROUND + Id(id), On);

    public bool GetSwitchBackground(int id) => Prefs.GetInt(CONFIG.SWITCH_BG + Id(id), Off) == On;
    /// <summary>
    /// Takes a value, unlike the unlock setters around it, so a background can be switched off
    /// again with 0.
    /// </summary>
    public void SetSwitchBackground(int id, int value) => Prefs.SetInt(CONFIG.SWITCH_BG + Id(id), value);

    public bool GetUnlockedLeaderboard(int id) => Prefs.GetInt(CONFIG.UNLOCKED_LEADERBOARD + Id(id), Off) == On;
    public void SetUnlockedLeaderboard(int id) => Prefs.SetInt(CONFIG.UNLOCKED_LEADERBOARD + Id(id), On);

    public int GetAmountCharacterCreated() => Prefs.GetInt(CONFIG.NUMBER_CHARACTER_CREATED, 0);
    public void SetAmountCharacterCreated(int value) => Prefs.SetInt(CONFIG.NUMBER_CHARACTER_CREATED, value);

    public int GetAmountClickTab() => Prefs.GetInt(CONFIG.NUMBER_CLICK_TAB, 0);
    public void SetAmountClickTab(int value) => Prefs.SetInt(CONFIG.NUMBER_CLICK_TAB, value);

    public int GetAmountStartCreateDoll() => Prefs.GetInt(CONFIG.NUMBER_START_PLAY, 0);
    public void SetAmountStartCreateDoll(int value) => Prefs.SetInt(CONFIG.NUMBER_START_PLAY, value);

    public bool GetFisnishTabHead() => Prefs.GetInt(CONFIG.STATUS_FISH_HEAD, Off) == On;
    public void SetFisnishTabHead() => Prefs.SetInt(CONFIG.STATUS_FISH_HEAD, On);

    public bool GetFisnishTabBody() => Prefs.GetInt(CONFIG.STATUS_FISH_BODY, Off) == On;
    public void SetFisnishTabBody() => Prefs.SetInt(CONFIG.STATUS_FISH_BODY, On);

    public bool GetFisnishTabLimb() => Prefs.GetInt(CONFIG.STATUS_FISH_LIMB, Off) == On;
    public void SetFisnishTabLimb() => Prefs.SetInt(CONFIG.STATUS_FISH_LIMB, On);

    public bool GetFisnishTabAcc() => Prefs.GetInt(CONFIG.STATUS_FISH_ACC, Off) == On;
    public void SetFisnishTabAcc() => Prefs.SetInt(CONFIG.STATUS_FISH_ACC, On);

    public bool GetFirstShowGamePlay() => Prefs.GetInt(CONFIG.FIRST_SHOW_GAMEPLAY, Off) == On;
    public void SetFirstShowGamePlay() => Prefs.SetInt(CONFIG.FIRST_SHOW_GAMEPLAY, On);

    public bool GetCanShowResume() => Prefs.GetInt(CONFIG.CAN_SHOW_RESUME, Off) == On;
    /// <summary>Set on every tap in the editor; a write only when it is not set yet, since a read costs far less.</summary>
    public void SetCanShowResume()
    {
        if (Prefs.GetInt(CONFIG.CAN_SHOW_RESUME, Off) != On) Prefs.SetInt(CONFIG.CAN_SHOW_RESUME, On);
    }

    public bool GetRateViewStatus() => Prefs.GetInt(CONFIG.CHECK_RATE_VIEW, Off) == On;
    public void SetRateViewStatus() => Prefs.SetInt(CONFIG.CHECK_RATE_VIEW, On);

    public int GetCountCompletedProcess() => Prefs.GetInt(CONFIG.COUNT_COMPLETED_PROCEESS, 0);
    public void SetCountCompletedProcess(int value) => Prefs.SetInt(CONFIG.COUNT_COMPLETED_PROCEESS, value);

    // Furniture rooms.

    public int GetFurnitureKeys() => Prefs.GetInt(CONFIG.FURNITURE_KEYS, 0);
    public void SetFurnitureKeys(int value) => Prefs.SetInt(CONFIG.FURNITURE_KEYS, value);

    public int GetGuideFurniture() => Prefs.GetInt(CONFIG.GUIDE_FURNITURE, 0);
    public void SetGuideFurniture(int value) => Prefs.SetInt(CONFIG.GUIDE_FURNITURE, value);

    public int GetUnlockedFurnitureRoomId() => Prefs.GetInt(CONFIG.UNLOCKED_FURNITURE_ROOM_ID, FIRST_ROOM_ID);
    public void SetUnlockedFurnitureRoomId(int value) => Prefs.SetInt(CONFIG.UNLOCKED_FURNITURE_ROOM_ID, value);

    public int GetCurrentFurnitureRoomId() => Prefs.GetInt(CONFIG.CURRENT_FURNITURE_ROOM_ID, FIRST_ROOM_ID);
    public void SetCurrentFurnitureRoomId(int value) => Prefs.SetInt(CONFIG.CURRENT_FURNITURE_ROOM_ID, value);

    public int GetAmountItemsFurnitureRoom(int roomId) => Prefs.GetInt(CONFIG.ITEMS_FURNITURE_ROOM + Id(roomId), 0);
    public void SetAmountItemsFurnitureRoom(int roomId, int value) => Prefs.SetInt(CONFIG.ITEMS_FURNITURE_ROOM + Id(roomId), value);

    /// <summary>
    /// The "_" between the ids keeps pairs apart: room 1 with item 23 ends in "1_23" and room 12
    /// with item 3 in "12_3". The setter below must build the same key.
    /// </summary>
    public int GetChoosedFurnitureItemId(int roomId, int itemId) =>
        Prefs.GetInt(CONFIG.CHOOSED_FURNITURE_ITEM_ID + Id(roomId) + "_" + Id(itemId), 0);
    public void SetChoosedFurnitureItemId(int roomId, int itemId, int value) =>
        Prefs.SetInt(CONFIG.CHOOSED_FURNITURE_ITEM_ID + Id(roomId) + "_" + Id(itemId), value);

    // Leaderboard.

    /// <summary>Index of the last step the hearts reach (hearts equal to a step's threshold reach it), or -1.</summary>
    public int GetLeaderboardUserIndex()
    {
        var hearts = GetUserHeart();
        var index = -1;
        for (var i = 0; i < lstLeaderboard.Count; i++)
        {
            // Stopping here is right only while the list ascends by hearts. With steps at 100, 300
            // and 500, 300 hearts pass the first two and stop at 500, giving index 1; 50 hearts
            // stop at once and give -1.
            if (lstLeaderboard[i].heart > hearts) break;
            index = i;
        }
        return index;
    }

    /// <summary>Marks the items of every reached step unlocked in the item lists.</summary>
    /// <summary>
    /// Whether a reached step waits to be claimed: any unclaimed step below the hearts, or the step exactly at
    /// them; the first step above the hearts ends the search.
    /// </summary>
    public bool HasLeaderboardRewardWaiting()
    {
        var hearts = GetUserHeart();
        foreach (var step in lstLeaderboard)
        {
            if (step.heart < hearts)
            {
                if (!GetUnlockedLeaderboard(step.id)) return true;
                continue;
            }
            return step.heart == hearts && !GetUnlockedLeaderboard(step.id);
        }
        return false;
    }

    /// <summary>Marks the items of every reached step unlocked in the item lists.</summary>
    public void CheckUnlockedLeaderboard()
    {
        var hearts = GetUserHeart();
        foreach (var step in lstLeaderboard)
        {
            // Relies on the same ascending order: a step placed after a higher one would be
            // missed. Items granted earlier are simply marked again.
            if (step.heart > hearts) break;
            foreach (var item in step.items) SetUnlockedItemUI(item);
        }
    }

    // Day counting.

    /// <summary>
    /// Counts today once if it is later than the last counted day. An unreadable stored date raises a
    /// FormatException before anything is written.
    /// </summary>
    public void CheckCurrentOpenDay()
    {
        var today = Host.Clock.Today;
        var stored = Prefs.GetString(CONFIG.OPEN_DAY_DATE, "");
        int day;
        // No stored date means that no day has been counted yet, so counting starts at 1 whatever
        // OPEN_DAY holds.
        if (stored.Length == 0)
        {
            day = FIRST_OPEN_DAY;
        }
        else
        {
            // Zero means today is already counted, and a negative result means the clock stands
            // before the last counted day. Neither changes the store, so turning the clock back
            // gains no day.
            if (CompareDateTime(today, ConvertStringToDateTime(stored)) <= 0) return;
            // A gap adds one day, not its length: a count of 4 becomes 5 even after a week away.
            day = GetOpenDay() + 1;
        }
        // Count and date are saved as a pair. Without the new date, the next check on the same day
        // would count it again.
        SetOpenDay(day);
        SetCurrentOpenDay(today);
        NotificationRequest();
    }

    /// <summary>Asks for the notification permission when the system reports notifications off.</summary>
    public void NotificationRequest()
    {
        // Either checker reporting notifications as enabled is enough to skip the prompt.
        if (notiChecker.AreNotificationsEnabledInternal() || notiChecker.AreNotificationsEnabledSelfDisposable()) return;
        // The permission prompt takes the player out of the game; the return must not show a resume ad.
        MediationManager.IsSkipResumeAds = true;
        try
        {
            // The day is already saved by now, so a failure costs only the prompt. It is caught
            // here because CountOpenDayWhenOnline handles nothing but FormatException.
            permissionRequester.RequestUserPermission(POST_NOTIFICATIONS_PERMISSION);
        }
        catch (Exception e)
        {
            Log.Info($"notification permission request failed: {e.Message}");
        }
    }

    /// <summary>UTC calendar date as day_month_year without leading zeros: 5_3_2024.</summary>
    public static string ConvertDateTimeToSring(DateTime date) =>
        Id(date.Day) + DateSeparator + Id(date.Month) + DateSeparator + date.Year.ToString("0000", CultureInfo.InvariantCulture);

    /// <summary>Reads day_month_year back as a UTC date; anything else raises a FormatException.</summary>
    public static DateTime ConvertStringToDateTime(string text)
    {
        var parts = text.Split(DateSeparator);
        // The number of parts is checked before they are indexed, so "5_3" raises the format error
        // instead of an index error.
        if (parts.Length != DateParts) throw new FormatException($"\"{text}\" is not a day_month_year date");
        var day = ParseInt(parts[0], text);
        var month = ParseInt(parts[1], text);
        var year = ParseInt(parts[2], text);
        try
        {
            // The constructor checks the calendar: "31_2_2023" has three valid numbers but no such
            // day. Its range error is turned into a FormatException, so callers have one type to
            // catch.
            return new DateTime(year, month, day, 0, 0, 0, DateTimeKind.Utc);
        }
        catch (ArgumentOutOfRangeException)
        {
            throw new FormatException($"\"{text}\" is not a calendar date");
        }
    }

    /// <summary>Sign of a - b by year, then month, then day.</summary>
    public static int CompareDateTime(DateTime a, DateTime b)
    {
        // The first part that differs decides, so the last day of one year comes before the first
        // day of the next although its month and day are larger. Time of day and DateTimeKind play
        // no part.
        if (a.Year != b.Year) return Math.Sign(a.Year - b.Year);
        if (a.Month != b.Month) return Math.Sign(a.Month - b.Month);
        return Math.Sign(a.Day - b.Day);
    }

    // Daily bonus.

    /// <summary>Offers the daily-bonus popup once the network is up, if a reward of the cycle is pending today.</summary>
    public void CheckAndShowFirstDailyBonus()
    {
        // Stopping the earlier routine first keeps repeated calls from leaving two waits that
        // could each open a popup.
        StopRoutine(showFirstDaily);
        showFirstDaily = StartRoutine(ShowFirstDailyBonus());
    }

    private IEnumerator<object?> ShowFirstDailyBonus()
    {
        yield return Wait.Until(() => Host.IsNetworkReachable);
        yield return Wait.Seconds(DailyBonusDelay);
        if (GetTutId() <= LastTutorialStepWithoutBonus) yield break;
        if (GetShowedDailyBosnus(Host.Clock.UtcNow)) yield break;
        if (!HasUnclaimedBonusDay()) yield break;
        // The bonus dialog releases the open dialogs; the notice about saved progress must be read first.
        yield return Wait.Until(() => UIManager.Instance is not { IsStorageNoticeOpen: true });
        try
        {
            if (MediationManager.IsRewardReady()) UIManager.Instance?.SpawnDailyBonusPopup();
        }
        catch (Exception e)
        {
            Log.Info($"daily bonus not offered: {e.Message}");
        }
    }

    private bool HasUnclaimedBonusDay()
    {
        // Open day 3 checks days 1 to 3, and open day 10 checks 1 to 7. An earlier day left
        // unclaimed still counts, so a missed reward remains pending.
        var days = Math.Min(GetOpenDay(), CONFIG.MAX_DAILYBONUS_DAY);
        for (var day = 1; day <= days; day++)
            if (!GetDailyBonusReceived(day)) return true;
        return false;
    }

    /// <summary>
    /// Ids become part of stored keys, so they are formatted with the invariant culture; the
    /// device's language must not change a key's spelling.
    /// </summary>
    private static string Id(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The source only serves the error message: the date reader passes the whole text, the
    /// deleted-slot reader its key. Surrounding spaces and a leading sign are accepted; an empty
    /// part or a number outside the int range throws.
    /// </summary>
    private static int ParseInt(string part, string source) =>
        int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"\"{part}\" in \"{source}\" is not a number");
}
