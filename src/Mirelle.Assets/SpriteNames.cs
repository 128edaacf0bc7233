/*
 * Gathers the string keys of the UI sprites, so that calling code names a sprite through an
 * identifier the compiler checks instead of a repeated literal. Nearly all of it is compile-time
 * constants; two static lists let callers walk or index a family of names, and one method composes
 * a flag's key from its country. Nothing here loads or looks up a picture: the keys carry no
 * folder or extension, whereas PicturePaths composes file paths for pictures that vary by id or
 * name. Constants are copied into the assemblies that use them, so a changed value takes effect
 * there only after they are rebuilt.
 */
namespace Mirelle.Assets;

/// <summary>The names of the UI sprites in the generated UI manifest.</summary>
public static class SpriteNames
{
    /// <summary>
    /// The value, not the identifier, has to match the manifest, and the compiler cannot compare
    /// the two: a mistyped value still builds. Some values cannot be guessed from their identifiers
    /// (LoadingBackground is "loading_bg", VersusMark is "battle_vs"), so use the constant rather
    /// than composing a key from its name.
    /// </summary>
    public const string Coin = "coin";
    public const string Heart = "heart";
    public const string Key = "key";
    public const string Star = "star";

    public const string ButtonPink = "button_pink";
    public const string ButtonBlue = "button_blue";
    public const string ButtonGreen = "button_green";
    public const string ButtonYellow = "button_yellow";
    public const string ButtonPurple = "button_purple";
    public const string ButtonWhite = "button_white";
    public const string ButtonGrey = "button_grey";
    /// <summary>
    /// The round buttons come in six colours against seven for the plain ones: there is no round
    /// grey. Code that turns a plain key into a round one by inserting "round_" would produce
    /// "button_round_grey", which has no constant here.
    /// </summary>
    public const string ButtonRoundPink = "button_round_pink";
    public const string ButtonRoundBlue = "button_round_blue";
    public const string ButtonRoundGreen = "button_round_green";
    public const string ButtonRoundYellow = "button_round_yellow";
    public const string ButtonRoundPurple = "button_round_purple";
    public const string ButtonRoundWhite = "button_round_white";

    public const string Panel = "panel";
    public const string PanelInner = "panel_inner";
    public const string DialogFrame = "dialog_frame";
    public const string DialogRibbon = "dialog_ribbon";
    /// <summary>
    /// Both states carry a suffix here, so there is no bare "tab" key to fall back on. Other pairs
    /// in this class mark only one state, so check the pair before deriving one key from the other.
    /// </summary>
    public const string TabOn = "tab_on";
    public const string TabOff = "tab_off";
    public const string Toast = "toast";
    public const string NamePlate = "name_plate";
    public const string CounterFrame = "counter_frame";

    public const string BadgeNew = "badge_new";
    public const string BadgeAd = "badge_ad";
    public const string BadgeLock = "badge_lock";
    public const string BadgeDot = "badge_dot";
    public const string BadgeCheck = "badge_check";

    public const string SwitchTrack = "switch_track";
    /// <summary>
    /// The knob has a key per state while the track has a single one, so showing the other state
    /// means swapping the knob's sprite only.
    /// </summary>
    public const string SwitchKnobOn = "switch_knob_on";
    public const string SwitchKnobOff = "switch_knob_off";

    public const string Curtain = "curtain";

    public const string GuideHand = "guide_hand";
    public const string TapRing = "tap_ring";

    /// <summary>
    /// The particle keys are separate from the plain "heart" and "star" above; the prefix is part
    /// of the key, and dropping it selects a different sprite.
    /// </summary>
    public const string ParticleSparkle = "particle_sparkle";
    public const string ParticleHeart = "particle_heart";
    public const string ParticleStar = "particle_star";
    public const string ParticleGlow = "particle_glow";
    public const string ParticleSnow = "particle_snow";

    public const string Logo = "logo";
    public const string AppIcon = "app_icon";
    /// <summary>
    /// This is a sprite key, not one of the BackgroundNames. Those go through
    /// PicturePaths.Background, which would turn this value into "Background/loading_bg.jpg".
    /// </summary>
    public const string LoadingBackground = "loading_bg";
    public const string ProgressFrame = "progress_frame";
    public const string ProgressFill = "progress_fill";

    public const string IconBattle = "icon_battle";
    public const string IconArchive = "icon_archive";
    public const string IconCollection = "icon_collection";
    public const string IconRooms = "icon_rooms";
    public const string IconDaily = "icon_daily";
    public const string IconRanking = "icon_ranking";
    public const string IconSettings = "icon_settings";
    public const string IconShop = "icon_shop";
    public const string IconCreate = "icon_create";
    public const string IconBack = "icon_back";
    public const string IconClose = "icon_close";
    /// <summary>
    /// For sound and music the bare key is the normal state and "_off" is appended for the other,
    /// unlike the tab and switch keys, which spell out "_on" as well.
    /// </summary>
    public const string IconSound = "icon_sound";
    public const string IconSoundOff = "icon_sound_off";
    public const string IconMusic = "icon_music";
    public const string IconMusicOff = "icon_music_off";
    public const string IconNoWifi = "icon_no_wifi";

    // Home screen and poses.
    public const string PosePanel = "pose_panel";
    /// <summary>
    /// These keys are fixed and take no pose number. The picture of a particular pose comes from
    /// PicturePaths.PoseThumbnail, for example "Thumbnails/01_Pose_Pose_3.png" for pose 3.
    /// </summary>
    public const string PoseSlot = "pose_slot";
    public const string PoseSelected = "pose_selected";
    public const string IconPose = "icon_pose";
    public const string AvatarFrame = "avatar_frame";
    public const string BigButtonBattle = "big_button_battle";
    public const string BigButtonCreate = "big_button_create";
    public const string IconPencil = "icon_pencil";

    // Saving looks and the background selection.
    public const string ArchiveFallback = "archive_fallback";
    public const string CameraCorner = "camera_corner";
    /// <summary>
    /// Only the item's surroundings are named here; the picture of background 4, say, is the file
    /// path PicturePaths.BgThumbnail(4) returns, "BgThumbnails/4.jpg".
    /// </summary>
    public const string BgItemFrame = "bg_item_frame";
    public const string BgItemSelected = "bg_item_selected";
    public const string IconDownload = "icon_download";
    public const string IconSaveLook = "icon_save_look";
    public const string IconClip = "icon_clip";
    public const string ProgressRing = "progress_ring";

    // The dress-up editor and its gift boxes.
    public const string EditorPanel = "editor_panel";
    public const string EditorTabStrip = "editor_tab_strip";
    /// <summary>
    /// Here the bare key is the unselected tab and "_on" marks the selected one, the reverse of the
    /// sound icons, whose bare key is the active state.
    /// </summary>
    public const string EditorTab = "editor_tab";
    public const string EditorTabOn = "editor_tab_on";
    public const string ItemSlot = "item_slot";
    public const string ItemSlotWorn = "item_slot_worn";
    public const string BadgeLike = "badge_like";
    public const string BadgePack = "badge_pack";
    public const string BadgePrice = "badge_price";
    public const string HairPartUp = "hair_part_up";
    public const string HairPartDown = "hair_part_down";
    public const string IconUndo = "icon_undo";
    public const string IconShuffle = "icon_shuffle";
    public const string IconCamera = "icon_camera";
    public const string IconTick = "icon_tick";
    public const string GiftBox = "gift_box";
    public const string GiftLid = "gift_lid";
    public const string GiftGlow = "gift_glow";

    // Archives, daily bonus, ranking, profile and the small dialogs.
    public const string ArchiveSlot = "archive_slot";
    public const string ArchiveEmpty = "archive_empty";
    public const string InputFrame = "input_frame";
    public const string IconTrash = "icon_trash";
    public const string IconWear = "icon_wear";
    public const string IconVideo = "icon_video";
    public const string ConfirmArt = "confirm_art";
    public const string BuyArt = "buy_art";
    public const string RateArt = "rate_art";
    public const string SettingsArt = "settings_art";
    /// <summary>
    /// Locked and wide are two separate variants of the plain tile; no key combines them, so a wide
    /// tile has no locked sprite of its own.
    /// </summary>
    public const string DailyTile = "daily_tile";
    public const string DailyTileLocked = "daily_tile_locked";
    public const string DailyTileWide = "daily_tile_wide";
    public const string DailySelection = "daily_selection";
    public const string DailyHeader = "daily_header";
    public const string Podium = "podium";
    public const string Crown = "crown";
    public const string RankRowMine = "rank_row_mine";
    public const string RankRowOther = "rank_row_other";
    public const string AvatarSlot = "avatar_slot";
    public const string AvatarSelection = "avatar_selection";

    /// <summary>The countries whose flags the ranking hands out, in the order of its flag list.</summary>
    public static readonly IReadOnlyList<string> FlagCountries =
    [
        "france", "italy", "germany", "belgium", "ireland", "netherlands", "russia", "austria", "hungary", "bulgaria",
        "estonia", "lithuania", "luxembourg", "poland", "ukraine", "indonesia", "japan", "bangladesh", "palau", "sweden",
        "denmark", "finland", "norway", "iceland", "nigeria", "peru", "romania", "mali", "guinea", "ivory_coast",
        "colombia", "gabon", "sierra_leone", "thailand", "armenia", "yemen", "latvia", "vietnam", "somalia", "czechia",
    ];

    /// <summary>
    /// Expects an entry of FlagCountries in the same spelling, lower case with underscores:
    /// "ivory_coast" gives "flag_ivory_coast". The argument is not checked, so "Ivory Coast" would
    /// give "flag_Ivory Coast", a key outside the list's family, and null would give just "flag_".
    /// </summary>
    public static string Flag(string country) => "flag_" + country;

    // The fashion battle: the draw, the versus intro, the judging and the result.
    public const string ThemeCardFrame = "theme_card_frame";
    /// <summary>
    /// The card's own picture depends on the theme and comes from PicturePaths.ThemeCard, so these
    /// two keys serve whatever theme is shown.
    /// </summary>
    public const string ThemeCardLit = "theme_card_lit";
    public const string BattleTitle = "battle_title";
    public const string VersusMark = "battle_vs";
    public const string VersusLetterV = "battle_letter_v";
    public const string VersusLetterS = "battle_letter_s";
    public const string VersusBurst = "battle_burst";
    public const string BattleGlow = "battle_glow";
    public const string BattleQuestion = "battle_question";
    /// <summary>
    /// Plate, band, half and header each come as a player and an opponent key. A change to one
    /// side's key or look usually needs its counterpart checked too.
    /// </summary>
    public const string PlatePlayer = "battle_plate_player";
    public const string PlateOpponent = "battle_plate_opponent";
    public const string BandPlayer = "battle_band_player";
    public const string BandOpponent = "battle_band_opponent";
    public const string HalfPlayer = "battle_half_player";
    public const string HalfOpponent = "battle_half_opponent";
    public const string HeaderPlayer = "battle_header_player";
    public const string HeaderOpponent = "battle_header_opponent";
    public const string PointFrame = "battle_point_frame";
    public const string CountdownBadge = "battle_countdown";
    public const string Spark = "battle_spark";
    public const string CommentPanel = "battle_comment_panel";
    public const string CommentRow = "battle_comment_row";
    public const string ReactHeart = "react_heart";
    public const string ReactFire = "react_fire";
    public const string ReactStar = "react_star";
    public const string ReactClap = "react_clap";
    public const string ReactCrown = "react_crown";
    public const string ReactSmile = "react_smile";
    public const string PraiseWow = "praise_wow";
    public const string PraiseGreat = "praise_great";
    public const string PraiseStunning = "praise_stunning";
    public const string PraiseChic = "praise_chic";
    public const string ResultWinLabel = "result_win_label";
    public const string ResultLoseLabel = "result_lose_label";
    public const string ResultWinReward = "result_win_reward";
    public const string ResultLoseReward = "result_lose_reward";
    public const string ResultPanelTop = "result_panel_top";
    public const string ResultPanelBottom = "result_panel_bottom";
    public const string ResultLight = "result_light";
    /// <summary>
    /// The value starts with "result_" although the identifier does not, while KeyGlow next to it
    /// is plain "key_glow".
    /// </summary>
    public const string KeyPanel = "result_key_panel";
    public const string KeyGlow = "key_glow";
    public const string IconHome = "icon_home";
    public const string IconReplay = "icon_replay";

    // House adverts of the simulated ad network: one full-screen creative per invented product.
    public const string HouseAdPetalTea = "house_ad_petal_tea";
    /// <summary>
    /// These product names are not the keys of AdCreativeNames: "cloud_pillow", "moonbeam_lamp" and
    /// "puddle_boots" stand beside "cloud_nine", "moonbeam" and "puddle_pals" there. A full-screen
    /// key therefore cannot be built from Product.Key.
    /// </summary>
    public const string HouseAdStarlitSkates = "house_ad_starlit_skates";
    public const string HouseAdCloudPillow = "house_ad_cloud_pillow";
    public const string HouseAdBerryPop = "house_ad_berry_pop";
    public const string HouseAdMoonbeamLamp = "house_ad_moonbeam_lamp";
    public const string HouseAdPuddleBoots = "house_ad_puddle_boots";

    /// <summary>
    /// Holds the six constants above at indexes 0 to 5. A new creative must be added here as well
    /// as above, or code that picks from the array will not reach it. The readonly modifier fixes
    /// the reference, not the elements, so callers must not write to them.
    /// </summary>
    public static readonly string[] HouseAds =
        [HouseAdPetalTea, HouseAdStarlitSkates, HouseAdCloudPillow, HouseAdBerryPop, HouseAdMoonbeamLamp, HouseAdPuddleBoots];

    // The leaderboard ladder and the character unlock show.
    public const string LadderSlotLocked = "ladder_slot_locked";
    /// <summary>
    /// Slot, coin and heart each have a locked and an unlocked key, so a step changing state has
    /// three sprites to swap. The characters' pictures are files by id, from
    /// PicturePaths.CharsLocked and CharsUnlocked.
    /// </summary>
    public const string LadderSlotUnlocked = "ladder_slot_unlocked";
    public const string LadderCoinLocked = "ladder_coin_locked";
    public const string LadderCoinUnlocked = "ladder_coin_unlocked";
    public const string LadderHeartLocked = "ladder_heart_locked";
    public const string LadderHeartUnlocked = "ladder_heart_unlocked";
    public const string LadderClaimed = "ladder_claimed";
    public const string LadderTry = "ladder_try";
    public const string LadderLight = "ladder_light";
    public const string LadderBarTrack = "ladder_bar_track";
    public const string LadderBarFill = "ladder_bar_fill";
    public const string LadderMarker = "ladder_marker";
    public const string LadderTopBar = "ladder_top_bar";
    public const string ShowBackground = "show_bg";
    public const string ShowBanner = "show_banner";
    public const string ShowTopBanner = "show_top_banner";
    public const string ShowStar = "show_star";
    public const string ShowNew = "show_new";
    public const string ShowMirror = "show_mirror";

    // The collection.
    public const string CollectionBgLight = "collection_bg_light";
    /// <summary>
    /// Background, top and row come in light and dark versions that have to be switched together;
    /// the bubble and the title bar have one key for both.
    /// </summary>
    public const string CollectionBgDark = "collection_bg_dark";
    public const string CollectionTopLight = "collection_top_light";
    public const string CollectionTopDark = "collection_top_dark";
    public const string CollectionRowLight = "collection_row_light";
    public const string CollectionRowDark = "collection_row_dark";
    public const string CollectionBubble = "collection_bubble";
    public const string CollectionTitleBar = "collection_title_bar";
    public const string IconArrowLeft = "icon_arrow_left";
    public const string IconArrowRight = "icon_arrow_right";
    public const string IconMoon = "icon_moon";
    public const string IconSun = "icon_sun";

    // Furniture rooms.
    public const string RoomFrame = "room_frame";
    /// <summary>
    /// Pictures that depend on the room, item or variant come from the Room methods of
    /// PicturePaths; these keys are shared by the rooms.
    /// </summary>
    public const string RoomLock = "room_lock";
    public const string ChooseCard = "choose_card";
    public const string ChooseSelected = "choose_selected";
    public const string UnlockRays = "unlock_rays";

    // Creatives of the simulated network's banners, medium rectangles and native adverts: four per invented product.
    public const string AdBannerPetalTea = "ad_banner_petal_tea";
    /// <summary>
    /// AdCreativeNames.Product composes these same strings from a prefix and its Key: "petal_tea"
    /// gives "ad_banner_petal_tea", "ad_mrec_petal_tea", "ad_icon_petal_tea" and
    /// "ad_image_petal_tea". The eight products make 32 constants, and renaming a key on one side
    /// only would make the two disagree.
    /// </summary>
    public const string AdMrecPetalTea = "ad_mrec_petal_tea";
    public const string AdIconPetalTea = "ad_icon_petal_tea";
    public const string AdImagePetalTea = "ad_image_petal_tea";
    public const string AdBannerStarlitSkates = "ad_banner_starlit_skates";
    public const string AdMrecStarlitSkates = "ad_mrec_starlit_skates";
    public const string AdIconStarlitSkates = "ad_icon_starlit_skates";
    public const string AdImageStarlitSkates = "ad_image_starlit_skates";
    public const string AdBannerCloudNine = "ad_banner_cloud_nine";
    public const string AdMrecCloudNine = "ad_mrec_cloud_nine";
    public const string AdIconCloudNine = "ad_icon_cloud_nine";
    public const string AdImageCloudNine = "ad_image_cloud_nine";
    public const string AdBannerBerryPop = "ad_banner_berry_pop";
    public const string AdMrecBerryPop = "ad_mrec_berry_pop";
    public const string AdIconBerryPop = "ad_icon_berry_pop";
    public const string AdImageBerryPop = "ad_image_berry_pop";
    public const string AdBannerMoonbeam = "ad_banner_moonbeam";
    public const string AdMrecMoonbeam = "ad_mrec_moonbeam";
    public const string AdIconMoonbeam = "ad_icon_moonbeam";
    public const string AdImageMoonbeam = "ad_image_moonbeam";
    public const string AdBannerPuddlePals = "ad_banner_puddle_pals";
    public const string AdMrecPuddlePals = "ad_mrec_puddle_pals";
    public const string AdIconPuddlePals = "ad_icon_puddle_pals";
    public const string AdImagePuddlePals = "ad_image_puddle_pals";
    /// <summary>
    /// Sugar Bun and Ribbon Rush exist only in these small formats; HouseAds has no full-screen
    /// creative for them.
    /// </summary>
    public const string AdBannerSugarBun = "ad_banner_sugar_bun";
    public const string AdMrecSugarBun = "ad_mrec_sugar_bun";
    public const string AdIconSugarBun = "ad_icon_sugar_bun";
    public const string AdImageSugarBun = "ad_image_sugar_bun";
    public const string AdBannerRibbonRush = "ad_banner_ribbon_rush";
    public const string AdMrecRibbonRush = "ad_mrec_ribbon_rush";
    public const string AdIconRibbonRush = "ad_icon_ribbon_rush";
    public const string AdImageRibbonRush = "ad_image_ribbon_rush";
}
