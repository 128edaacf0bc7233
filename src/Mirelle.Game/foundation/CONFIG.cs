/*
 * Gives shared names and amounts as compile-time constants, so there is no state to set up and no
 * order of calls to keep. Three kinds of text sit side by side: upper-case keys for saved state,
 * numbered category names that must equal the catalogue's, and lower-case setting names. The
 * compiler copies each value into the code that uses it, so an assembly built against an old value
 * keeps it until it is rebuilt.
 */
namespace DataCore;

/// <summary>
/// The saved-state keys and the numbers several screens share. Keys carry the product suffix and are
/// spelled exactly as the saved files have them: changing one loses the player's progress.
/// Keys ending in "_" take an id appended with nothing in between.
/// </summary>
public static class CONFIG
{
    public const string PLAYER_MONEY = "PLAYER_MONEY_MRLQZ7";
    public const string USER_HEART = "USER_HEART_MRLQZ7";
    public const string USER_RANK = "USER_RANK_MRLQZ7";
    public const string DISPLAY_NAME = "DISPLAY_NAME_MRLQZ7";
    public const string AVATAR_ID = "AVATAR_ID_MRLQZ7";
    public const string SOUND = "SOUND_MRLQZ7";
    public const string MUSIC = "MUSIC_MRLQZ7";
    /// <summary>
    /// Has no suffix, like UNLOCKED_ITEM_UI below, so a key cannot be recognised as one of these by
    /// its ending.
    /// </summary>
    public const string ITEM_CHARACTER = "ITEM_CHARACTER";
    /// <summary>
    /// The suffix is split by an extra "_" here; building the key from the usual suffix would miss
    /// the saved value.
    /// </summary>
    public const string ITEM_UNLOCK = "ITEM_UNLOCK_MRL_QZ7";
    public const string UNLOCKED_ITEM_UI = "UNLOCKED_ITEM_UI";
    public const string AMOUNT_SAVED_ARCHIVES = "AMOUNT_SAVED_ARCHIVES_MRLQZ7";
    /// <summary>
    /// With id 3 the full key is "ARCHIVES_FULL_ITEM_MRLQZ7_3".
    /// </summary>
    public const string ARCHIVES_FULL_ITEM = "ARCHIVES_FULL_ITEM_MRLQZ7_";
    public const string ARCHIVES_BG_ID = "ARCHIVES_BG_ID_MRLQZ7_";
    public const string ARCHIVE_NAME = "ARCHIVE_NAME_MRLQZ7_";
    public const string DELETE_ARCHIVES_ID = "DELETE_ARCHIVES_ID_MRLQZ7";
    public const string CHOOSED_OUTFIT_ID = "CHOOSED_OUTFIT_ID_MRLQZ7";
    public const string GALLERY_ID = "GALLERY_ID_MRLQZ7";
    public const string OPEN_DAY = "OPEN_DAY_MRLQZ7";
    /// <summary>
    /// Equals OPEN_DAY plus "_DATE", so a search by the prefix OPEN_DAY finds both entries.
    /// </summary>
    public const string OPEN_DAY_DATE = "OPEN_DAY_MRLQZ7_DATE";
    public const string DAILYBONUS_RECEIVED = "DAILYBONUS_RECEIVED_MRLQZ7_";
    public const string SHOWED_DAILY_BONUS = "SHOWED_DAILY_BONUS_MRLQZ7";
    public const string TUT_ID = "TUT_ID_MRLQZ7";
    public const string SHUFFLE_CHARACTER = "SHUFFLE_CHARACTER_MRLQZ7";
    public const string UNLOCKED_POSE = "UNLOCKED_POSE_MRLQZ7_";
    public const string UNLOCKED_BACKGROUND = "UNLOCKED_BACKGROUND_MRLQZ7_";
    public const string SWITCH_BG = "SWITCH_BG_MRLQZ7_";
    public const string UNLOCKED_LEADERBOARD = "UNLOCKED_LEADERBOARD_MRLQZ7_";
    /// <summary>
    /// From here to STATUS_FISH_ACC the short suffix follows the name with no "_" between them.
    /// </summary>
    public const string NUMBER_CHARACTER_CREATED = "NUMBER_CHARACTER_CREATEDQZ7";
    public const string NUMBER_CLICK_TAB = "NUMBER_CLICK_TABQZ7";
    public const string NUMBER_START_PLAY = "NUMBER_START_PLAYQZ7";
    public const string STATUS_FISH_HEAD = "STATUS_FISH_HEADQZ7";
    public const string STATUS_FISH_BODY = "STATUS_FISH_BODYQZ7";
    public const string STATUS_FISH_LIMB = "STATUS_FISH_LIMBQZ7";
    public const string STATUS_FISH_ACC = "STATUS_FISH_ACCQZ7";
    public const string FIRST_SHOW_GAMEPLAY = "FIRST_SHOW_GAMEPLAY_MRLQZ7";
    public const string CAN_SHOW_RESUME = "CAN_SHOW_RESUME_MRLQZ7";
    public const string CHECK_RATE_VIEW = "CHECK_RATE_VIEW_MRLQZ7";
    /// <summary>
    /// The spelling is part of the key, so it has to stay as it is.
    /// </summary>
    public const string COUNT_COMPLETED_PROCEESS = "COUNT_COMPLETED_PROCEESS_MRLQZ7";
    public const string FURNITURE_KEYS = "FURNITURE_KEYS_MRLQZ7";
    public const string GUIDE_FURNITURE = "GUIDE_FURNITURE_MRLQZ7";
    public const string UNLOCKED_FURNITURE_ROOM_ID = "UNLOCKED_FURNITURE_ROOM_ID_MRLQZ7";
    public const string CURRENT_FURNITURE_ROOM_ID = "CURRENT_FURNITURE_ROOM_ID_MRLQZ7";
    public const string ITEMS_FURNITURE_ROOM = "ITEMS_FURNITURE_ROOM_MRLQZ7_";
    public const string CHOOSED_FURNITURE_ITEM_ID = "CHOOSED_FURNITURE_ITEM_ID_MRLQZ7_";

    /// <summary>The editor's locked categories, joined by ","; a key of our own, unknown to older saves.</summary>
    public const string SHUFFLE_LOCKS = "SHUFFLE_LOCKS_MRLQZ7";

    /// <summary>
    /// The amounts for losing are positive too: 20 hearts against 100, 250 money against 500.
    /// </summary>
    public const int WIN_HEART_VALUE = 100;
    public const int LOSE_HEART_VALUE = 20;
    public const int WIN_MONEY_VALUE = 500;
    public const int LOSE_MONEY_VALUE = 250;
    public const int MAX_DAILYBONUS_DAY = 7;
    /// <summary>
    /// Must stay a constant expression, so AvatarCount has to be a const as well.
    /// </summary>
    public const int AMOUNT_AVATAR = Mirelle.Assets.PicturePaths.AvatarCount;
    /// <summary>
    /// Not an upper bound for category numbers: CategoryData.SlotNumber gives 19 for TAB_SKIN_COLOR
    /// and 21 for TAB_HAIR_DOWN_COLOR.
    /// </summary>
    public const int AMOUNT_BODY_TAB = 18;

    public const string DEFAULT_NAME = "BASE";
    public const string TAB_HAIR_COLOR = "03_HairColor";
    public const string TAB_SHIRT = "10_Shirt";
    public const string TAB_PANT = "13_Pants";
    public const string TAB_SKIN_COLOR = "19_SkinColor";
    /// <summary>
    /// This and the next name are in neither table of PackPlacement, so its Refusal reports them as
    /// unknown categories, while "03_HairColor" gets a reason of its own.
    /// </summary>
    public const string TAB_HAIR_UP_COLOR = "20_HairUpColor";
    public const string TAB_HAIR_DOWN_COLOR = "21_HairDownColor";

    public const string BACKGROUND_CONFIG_KEY = "bg_remote_config";
    public const string SHOW_INTER_ADS_LOADING = "show_inter_ads_loading";
    public const string CLICK_ITEM_SHOW_ADS = "click_item_show_ads";
    public const string Show_MREC = "show_mrec_admob";
    public const string SHOW_BANNER_TYPE = "show_banner_type";
    /// <summary>
    /// The text is longer than the constant's name, so look settings up by value, not by name.
    /// </summary>
    public const string SHOW_NATIVE_FULLSCR = "show_native_fullscreen";
}
