namespace CoreUI;

using Mirelle.Engine.Scenes;
using SimpleDoll;

/// <summary>
/// Every kind the spawner can create, one row each: its key, group, release flag, what its completion
/// does when the object is gone, the <see cref="UIManager"/> reference it fills and its template. The
/// spawner, the template registry and the tests all read this table.
/// </summary>
public static class SpawnTable
{
    private const bool Release = true;
    private const bool Keep = false;

    // Declared before the rows: static fields are set in the order they are written, and each row adds itself.
    private static readonly List<SpawnKind> Rows = new();

    public static readonly SpawnKind<HomeScreen> HomeScr =
        Row("HomeScreen", SpawnGroupKind.Screen, Release, ui => ref ui.homeScr, HomeScreen.Create);
    public static readonly SpawnKind<GameScreen> GameScr =
        Row("GameScreen", SpawnGroupKind.Screen, Keep, ui => ref ui.gameScr, GameScreen.Create);
    public static readonly SpawnKind<SettingsPopupController> SettingsPop =
        Row("SettingsPopup", SpawnGroupKind.Popup, Release, ui => ref ui.settingsPop, SettingsPopupController.Create);
    public static readonly SpawnKind<BGSelectionScreen> BgSelectionScr =
        Row("BGSelectionScreen", SpawnGroupKind.Screen, Keep, ui => ref ui.bgSelectionScr, BGSelectionScreen.Create);
    public static readonly SpawnKind<ArchivesScreen> ArchivesScr =
        Row("ArchivesScreen", SpawnGroupKind.Screen, Release, ui => ref ui.archivesScr, ArchivesScreen.Create);
    public static readonly SpawnKind<PKScreen> PkScr =
        Row("PKScreen", SpawnGroupKind.Screen, Keep, ui => ref ui.pkScr, PKScreen.Create);
    public static readonly SpawnKind<RandomThemeScreen> RandThemeScr =
        Row("RandomThemeScreen", SpawnGroupKind.Screen, Release, ui => ref ui.randThemeScr, RandomThemeScreen.Create);
    public static readonly SpawnKind<HintPopup> HintPop =
        Row("HintPopup", SpawnGroupKind.Popup, Release, ui => ref ui.hintPop, HintPopup.Create);
    public static readonly SpawnKind<DailyBonusPopupController> DailyPop =
        Row("DailyBonusPopup", SpawnGroupKind.Popup, Release, ui => ref ui.dailyPop, DailyBonusPopupController.Create);
    // The ranking keeps its old reference when the new object is gone.
    public static readonly SpawnKind<RankingPopupController> LeaderboardPop =
        Row("RankingPopup", SpawnGroupKind.Popup, Release, ui => ref ui.leaderboardPop, RankingPopupController.Create, WhenGone.KeepReference);
    public static readonly SpawnKind<PKCompletedScreen> PkCompletedScr =
        Row("PKCompletedScreen", SpawnGroupKind.Screen, Release, ui => ref ui.pkCompletedScr, PKCompletedScreen.Create);
    public static readonly SpawnKind<ScoringScreen> ScoringScr =
        Row("ScoringScreen", SpawnGroupKind.Screen, Keep, ui => ref ui.scoringScr, ScoringScreen.Create);
    // The avatar popup does nothing at all, not even its action, when the new object is gone.
    public static readonly SpawnKind<AvatarsPopup> AvatarsPop =
        Row("AvatarsPopup", SpawnGroupKind.Popup, Release, ui => ref ui.avatarsPop, AvatarsPopup.Create, WhenGone.DoNothing);
    public static readonly SpawnKind<ConfirmPopup> ConfirmPop =
        Row("ConfirmPopup", SpawnGroupKind.Popup, Release, ui => ref ui.confirmPop, ConfirmPopup.Create);
    public static readonly SpawnKind<RateView> RateView =
        Row("RateView", SpawnGroupKind.Popup, Release, ui => ref ui.rateView, CoreUI.RateView.Create);
    public static readonly SpawnKind<BuyItemPopup> BuyItemPop =
        Row("BuyItemPopup", SpawnGroupKind.Popup, Release, ui => ref ui.buyItemPop, BuyItemPopup.Create);
    public static readonly SpawnKind<GiftDropPopup> DropGiftPop =
        Row("GiftDropPopup", SpawnGroupKind.Popup, Release, ui => ref ui.dropGiftPop, GiftDropPopup.Create);
    public static readonly SpawnKind<LeaderboardProgress> LeaderboardScr =
        Row("LeaderboardProgress", SpawnGroupKind.Screen, Release, ui => ref ui.leaderboardScr, LeaderboardProgress.Create);
    public static readonly SpawnKind<ArchivePopup> ArchivePop =
        Row("ArchivePopup", SpawnGroupKind.Popup, Release, ui => ref ui.archivePop, ArchivePopup.Create);
    public static readonly SpawnKind<CollectionScreen> CollectionScr =
        Row("CollectionScreen", SpawnGroupKind.Screen, Release, ui => ref ui.collectionScr, CollectionScreen.Create);
    public static readonly SpawnKind<FurnitureScreen> FurnitureScr =
        Row("FurnitureScreen", SpawnGroupKind.Screen, Release, ui => ref ui.furnitureScr, FurnitureScreen.Create);
    public static readonly SpawnKind<InsideRoomScreen> InsideRoomScr =
        Row("InsideRoomScreen", SpawnGroupKind.Screen, Release, ui => ref ui.insideRoomScr, InsideRoomScreen.Create);
    public static readonly SpawnKind<InsideRoomPopup> InsideRoomPop =
        Row("InsideRoomPopup", SpawnGroupKind.Popup, Release, ui => ref ui.insideRoomPop, InsideRoomPopup.Create);
    // Told once per start when saved progress could not be read or will not be kept; it opens over what is there.
    public static readonly SpawnKind<SavedStateNoticePopup> SavedStatePop =
        Row("SavedStateNoticePopup", SpawnGroupKind.Popup, Keep, ui => ref ui.savedStatePop, SavedStateNoticePopup.Create);
    // Told once per start when something of the player's item packs was skipped.
    public static readonly SpawnKind<PackNoticePopup> PackNoticePop =
        Row("PackNoticePopup", SpawnGroupKind.Popup, Keep, ui => ref ui.packNoticePop, PackNoticePopup.Create);
    public static readonly SpawnKind<CharacterController> Opponent =
        Row("Opponent", SpawnGroupKind.Asset, Release, ui => ref ui.opponent, OpponentTemplate.Create);

    /// <summary>The furniture rooms; room id r is at index r - 1.</summary>
    public static readonly IReadOnlyList<SpawnKind<InsideRoom>> InsideRooms = [Room(1), Room(2), Room(3)];

    /// <summary>Every row, in the order written.</summary>
    public static IReadOnlyList<SpawnKind> All => Rows;

    /// <summary>Registers the template of every row; start-up fails here, naming them, when a row is unusable.</summary>
    public static void RegisterTemplates(TemplateLoader templates) => RegisterTemplates(templates, All);

    /// <summary>
    /// Registers the templates of <paramref name="kinds"/>. A kind without a key or a template, or two kinds
    /// under one key, throw before anything is registered, so a broken table never gets past start-up.
    /// </summary>
    public static void RegisterTemplates(TemplateLoader templates, IReadOnlyList<SpawnKind> kinds)
    {
        var problems = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var kind in kinds)
        {
            if (string.IsNullOrEmpty(kind.Key)) problems.Add($"a {kind.Group.ToString().ToLowerInvariant()} kind of {kind.ReferenceType.Name} has no key");
            else if (!seen.Add(kind.Key)) problems.Add($"{kind} appears twice");
            if (kind.Template is null) problems.Add($"{kind} has no template");
        }
        if (problems.Count > 0) throw new InvalidOperationException("spawn table unusable: " + string.Join("; ", problems));
        foreach (var kind in kinds) templates.Register(kind.Key, kind.Template!);
    }

    private static SpawnKind<InsideRoom> Room(int id) =>
        Row($"InsideRoom{id}", SpawnGroupKind.Room, Release, ui => ref ui.insideRoom, parent => InsideRoom.Create(parent, id));

    private static SpawnKind<T> Row<T>(string key, SpawnGroupKind group, bool release, ReferenceSlot<T> slot, Func<GameObject, GameObject> template,
        WhenGone whenGone = WhenGone.SetEmpty) where T : Component
    {
        var kind = new SpawnKind<T>(key, group, release, slot, template, whenGone);
        Rows.Add(kind);
        return kind;
    }
}
