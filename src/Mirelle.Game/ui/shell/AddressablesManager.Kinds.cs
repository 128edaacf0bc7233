namespace CoreUI;

using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using SimpleDoll;

public sealed partial class AddressablesManager
{
    public string homeScr = "HomeScreen";
    public string gameScr = "GameScreen";
    public string settingsPop = "SettingsPopup";
    public string bgSelectionScr = "BGSelectionScreen";
    public string archivesScr = "ArchivesScreen";
    public string pkScr = "PKScreen";
    public string randThemeScr = "RandomThemeScreen";
    public string hintPop = "HintPopup";
    public string dailyPop = "DailyBonusPopup";
    public string leaderboardPop = "RankingPopup";
    public string pkCompletedScr = "PKCompletedScreen";
    public string scoringScr = "ScoringScreen";
    public string avatarsPop = "AvatarsPopup";
    public string confirmPop = "ConfirmPopup";
    public string rateView = "RateView";
    public string buyItemPop = "BuyItemPopup";
    public string opponent = "Opponent";
    public string dropGiftPop = "GiftDropPopup";
    public string leaderboardScr = "LeaderboardProgress";
    public string archivePop = "ArchivePopup";
    public string collectionScr = "CollectionScreen";
    public string furnitureScr = "FurnitureScreen";
    public string insideRoomScr = "InsideRoomScreen";
    public string insideRoomPop = "InsideRoomPopup";
    public string savedStatePop = "SavedStateNoticePopup";

    /// <summary>Room id r is at index r - 1.</summary>
    public string[] insideRooms = ["InsideRoom1", "InsideRoom2", "InsideRoom3"];

    private delegate IEnumerator<object?> GroupRoutine(string key, GameObject? parent, bool needReleaseAll, Action<GameObject>? action);

    /// <summary>What a completion does when the new object is already gone.</summary>
    private enum WhenGone { SetEmpty, KeepReference, DoNothing }

    public void SpawnHomeScreen(Action? action) =>
        SpawnKind(SpawnNewScreen, homeScr, true, ui => ui.homeScr, (ui, c) => ui.homeScr = c, action);

    public void SpawnGameScreen(Action? action) =>
        SpawnKind(SpawnNewScreen, gameScr, false, ui => ui.gameScr, (ui, c) => ui.gameScr = c, action);

    public void SpawnSettingsPopup(Action? action) =>
        SpawnKind(SpawnNewPopup, settingsPop, true, ui => ui.settingsPop, (ui, c) => ui.settingsPop = c, action);

    public void SpawnBGSelectionScreen(Action? action) =>
        SpawnKind(SpawnNewScreen, bgSelectionScr, false, ui => ui.bgSelectionScr, (ui, c) => ui.bgSelectionScr = c, action);

    public void SpawnArchivesScreen(Action? action) =>
        SpawnKind(SpawnNewScreen, archivesScr, true, ui => ui.archivesScr, (ui, c) => ui.archivesScr = c, action);

    public void SpawnPKScreen(Action? action) =>
        SpawnKind(SpawnNewScreen, pkScr, false, ui => ui.pkScr, (ui, c) => ui.pkScr = c, action);

    public void SpawnRandomThemeScreen(Action? action) =>
        SpawnKind(SpawnNewScreen, randThemeScr, true, ui => ui.randThemeScr, (ui, c) => ui.randThemeScr = c, action);

    public void SpawnHintPopup(Action? action) =>
        SpawnKind(SpawnNewPopup, hintPop, true, ui => ui.hintPop, (ui, c) => ui.hintPop = c, action);

    public void SpawnDailyBonusPopup(Action? action) =>
        SpawnKind(SpawnNewPopup, dailyPop, true, ui => ui.dailyPop, (ui, c) => ui.dailyPop = c, action);

    public void SpawnLeaderBoardPopup(Action? action) =>
        SpawnKind(SpawnNewPopup, leaderboardPop, true, ui => ui.leaderboardPop, (ui, c) => ui.leaderboardPop = c, action, WhenGone.KeepReference);

    public void SpawnPKCompletedScreen(Action? action) =>
        SpawnKind(SpawnNewScreen, pkCompletedScr, true, ui => ui.pkCompletedScr, (ui, c) => ui.pkCompletedScr = c, action);

    public void SpawnScoringScreen(Action? action) =>
        SpawnKind(SpawnNewScreen, scoringScr, false, ui => ui.scoringScr, (ui, c) => ui.scoringScr = c, action);

    public void SpawnAvatarsPopup(Action? action) =>
        SpawnKind(SpawnNewPopup, avatarsPop, true, ui => ui.avatarsPop, (ui, c) => ui.avatarsPop = c, action, WhenGone.DoNothing);

    public void SpawnConfirmPopup(Action? action) =>
        SpawnKind(SpawnNewPopup, confirmPop, true, ui => ui.confirmPop, (ui, c) => ui.confirmPop = c, action);

    public void SpawnRateView(Action? action) =>
        SpawnKind(SpawnNewPopup, rateView, true, ui => ui.rateView, (ui, c) => ui.rateView = c, action);

    public void SpawnBuyItemPopup(Action? action) =>
        SpawnKind(SpawnNewPopup, buyItemPop, true, ui => ui.buyItemPop, (ui, c) => ui.buyItemPop = c, action);

    public void SpawnDropGiftPopup(Action? action) =>
        SpawnKind(SpawnNewPopup, dropGiftPop, true, ui => ui.dropGiftPop, (ui, c) => ui.dropGiftPop = c, action);

    public void SpawnLeaderboardProgress(Action? action) =>
        SpawnKind(SpawnNewScreen, leaderboardScr, true, ui => ui.leaderboardScr, (ui, c) => ui.leaderboardScr = c, action);

    public void SpawnArchivePopup(Action? action) =>
        SpawnKind(SpawnNewPopup, archivePop, true, ui => ui.archivePop, (ui, c) => ui.archivePop = c, action);

    public void SpawnCollectionScreen(Action? action) =>
        SpawnKind(SpawnNewScreen, collectionScr, true, ui => ui.collectionScr, (ui, c) => ui.collectionScr = c, action);

    public void SpawnFurnitureScreen(Action? action) =>
        SpawnKind(SpawnNewScreen, furnitureScr, true, ui => ui.furnitureScr, (ui, c) => ui.furnitureScr = c, action);

    public void SpawnInsideRoomScreen(Action? action) =>
        SpawnKind(SpawnNewScreen, insideRoomScr, true, ui => ui.insideRoomScr, (ui, c) => ui.insideRoomScr = c, action);

    public void SpawnInsideRoomPopup(Action? action) =>
        SpawnKind(SpawnNewPopup, insideRoomPop, true, ui => ui.insideRoomPop, (ui, c) => ui.insideRoomPop = c, action);

    public void SpawnSavedStateNoticePopup(Action? action) =>
        SpawnKind(SpawnNewPopup, savedStatePop, false, ui => ui.savedStatePop, (ui, c) => ui.savedStatePop = c, action);

    public void SpawnOpponent(Action? action) =>
        SpawnKind(SpawnNewAsset, opponent, true, ui => ui.opponent, (ui, c) => ui.opponent = c, action);

    /// <summary>The room of <paramref name="id"/>, reused when it is the room already spawned.</summary>
    public void SpawnInsideRoom(int id, Action? action)
    {
        if (UIManager.Instance is not { } ui)
        {
            Log.Warning($"room {id} not spawned: no UIManager in the scene");
            return;
        }
        if (id < 1 || id > insideRooms.Length)
        {
            Log.Warning($"room {id} not spawned: rooms are numbered 1 to {insideRooms.Length}");
            return;
        }
        if (ui.insideRoom is { } room && GameObject.Alive(room.GameObject) && room.id == id)
        {
            RunCompletion(insideRooms[id - 1], action);
            return;
        }
        StartRoutine(SpawnNewFurnitureRoom(insideRooms[id - 1], null, true, go =>
        {
            ui.insideRoom = Reference<InsideRoom>(go, insideRooms[id - 1]);
            action?.Invoke();
        }));
    }

    private void SpawnKind<T>(GroupRoutine routine, string key, bool release, Func<UIManager, T?> get, Action<UIManager, T?> set,
        Action? action, WhenGone whenGone = WhenGone.SetEmpty) where T : Component
    {
        if (UIManager.Instance is not { } ui)
        {
            Log.Warning($"\"{key}\" not spawned: no UIManager in the scene");
            return;
        }
        if (get(ui) is { } existing && GameObject.Alive(existing.GameObject) && !existing.IsDestroyed)
        {
            RunCompletion(key, action);
            return;
        }
        StartRoutine(routine(key, null, release, go =>
        {
            if (!GameObject.Alive(go))
            {
                if (whenGone == WhenGone.DoNothing) return;
                if (whenGone == WhenGone.SetEmpty) set(ui, null);
            }
            else
            {
                set(ui, Reference<T>(go, key));
            }
            action?.Invoke();
        }));
    }

    private static T? Reference<T>(GameObject go, string key) where T : Component
    {
        var component = go.GetComponent<T>();
        if (component is null) Log.Warning($"template \"{key}\" has no {typeof(T).Name}");
        return component;
    }

    private static void RunCompletion(string key, Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception e)
        {
            Log.Warning($"completion of \"{key}\" failed: {e.Message}");
        }
    }
}
