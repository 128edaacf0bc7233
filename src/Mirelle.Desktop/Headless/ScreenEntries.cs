/*
 * Builds the table MonkeyRun hands to the MonkeyRunner, pairing for each piece of UI a way to open
 * it with a test of whether it is on show. Both look up UIManager.Instance when they are called,
 * so the table can be built before a UI manager exists. Random arguments are drawn from the
 * generator passed in, which lets a seed replay the same arguments; drawing from any other source
 * would break that.
 */
namespace Mirelle.Desktop.Headless;

using CoreUI;
using Mirelle.Engine.Automation;
using Mirelle.Engine.Scenes;

/// <summary>
/// Every screen, dialog and stage piece the shell can open, as the monkey's entries: opened the way the
/// game opens them, with random arguments, and seen as shown while their object is active. The home screen
/// has no buttons into them yet, so taps alone would never get past it.
/// </summary>
public static class ScreenEntries
{
    /// <summary>
    /// Random.Next leaves out its upper bound, so the ids are drawn with + 1: Next(1, MaxThemeId +
    /// 1) gives 1 to 12. MaxCost is used without it, so costs stop at 499.
    /// </summary>
    private const int MaxThemeId = 12;
    private const int MaxArchiveId = 12;
    private const int MaxRoomId = 3;
    private const int MaxCost = 500;

    /// <summary>
    /// GameScreen's range starts at -1, so it draws -1 to 12 where the archive popups draw 1 to 12.
    /// Next(2) == 0 is an even chance of true or false.
    /// </summary>
    public static IReadOnlyList<MonkeyEntry> All() =>
    [
        Entry("HomeScreen", (ui, _) => ui.SpawnHomeScreen(), ui => ui.homeScr),
        Entry("GameScreen", (ui, r) => ui.SpawnGameScreen(r.Next(-1, MaxArchiveId + 1)), ui => ui.gameScr),
        Entry("SettingsPopup", (ui, _) => ui.SpawnSettingsPopup(), ui => ui.settingsPop),
        Entry("BGSelectionScreen", (ui, _) => ui.SpawnBGSelectionScreen(), ui => ui.bgSelectionScr),
        Entry("ArchivesScreen", (ui, _) => ui.SpawnArchivesScreen(), ui => ui.archivesScr),
        Entry("PKScreen", (ui, _) => ui.SpawnPKScreen(), ui => ui.pkScr),
        Entry("RandomThemeScreen", (ui, _) => ui.SpawnRandomThemeScreen(), ui => ui.randThemeScr),
        Entry("HintPopup", (ui, r) => ui.SpawnHintPopup(r.Next(1, MaxThemeId + 1)), ui => ui.hintPop),
        Entry("DailyBonusPopup", (ui, _) => ui.SpawnDailyBonusPopup(), ui => ui.dailyPop),
        Entry("RankingPopup", (ui, _) => ui.SpawnLeaderBoardPopup(), ui => ui.leaderboardPop),
        Entry("PKCompletedScreen", (ui, r) => ui.SpawnPKCompletedScreen(r.Next(2) == 0), ui => ui.pkCompletedScr),
        Entry("ScoringScreen", (ui, r) => ui.SpawnScoringScreen(r.Next(0, 100)), ui => ui.scoringScr),
        Entry("AvatarsPopup", (ui, _) => ui.SpawnAvatarsPopup(), ui => ui.avatarsPop),
        Entry("ConfirmPopup", (ui, r) => ui.SpawnConfirmPopup(r.Next(1, MaxArchiveId + 1)), ui => ui.confirmPop),
        Entry("RateView", (ui, _) => ui.SpawnRateView(), ui => ui.rateView),
        Entry("BuyItemPopup", (ui, r) => ui.SpawnBuyItemPopup(r.Next(0, MaxCost), null), ui => ui.buyItemPop),
        Entry("GiftDropPopup", (ui, r) => ui.SpawnDropGiftPopup(r.Next(1, MaxCost)), ui => ui.dropGiftPop),
        Entry("LeaderboardProgress", (ui, r) => ui.SpawnLeaderboardProgress(r.Next(2) == 0), ui => ui.leaderboardScr),
        Entry("ArchivePopup", (ui, r) => ui.SpawnArchivePopup(r.Next(1, MaxArchiveId + 1), null), ui => ui.archivePop),
        Entry("CollectionScreen", (ui, _) => ui.SpawnCollectionScreen(), ui => ui.collectionScr),
        Entry("FurnitureScreen", (ui, _) => ui.SpawnFurnitureScreen(), ui => ui.furnitureScr),
        Entry("InsideRoomScreen", (ui, r) => ui.SpawnInsideRoomScreen(r.Next(1, MaxRoomId + 1)), ui => ui.insideRoomScr),
        Entry("InsideRoomPopup", (ui, r) => ui.SpawnInsideRoomPopup(r.Next(1, MaxRoomId + 1)), ui => ui.insideRoomPop),
        Entry("Opponent", (ui, _) => ui.SpawnOpponent(), ui => ui.opponent),
    ];

    /// <summary>
    /// Without a UI manager, opening does nothing and the piece counts as not shown. A component
    /// still held after its destruction is ruled out before its GameObject is read, and one under
    /// an inactive parent does not count as shown either.
    /// </summary>
    private static MonkeyEntry Entry(string name, Action<UIManager, Random> open, Func<UIManager, Component?> shown) =>
        new(name,
            r =>
            {
                if (UIManager.Instance is { } ui) open(ui, r);
            },
            () => UIManager.Instance is { } ui && shown(ui) is { IsDestroyed: false } c && c.GameObject.ActiveInHierarchy);
}
