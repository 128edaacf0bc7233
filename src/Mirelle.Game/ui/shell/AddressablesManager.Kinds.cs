/*
 * Gives each spawnable screen, popup and asset a key and a spawn method, all drawn from
 * SpawnTable. The spawn methods go through Spawn, which runs the action at once if the object is
 * alive and otherwise starts the creation routine for the kind's group. Rooms take their own path
 * through SpawnInsideRoom, because they are chosen by number. On both paths the UI manager holds
 * the reference to the object, and a new one is stored there before the action runs, so the action
 * can use it.
 */
namespace CoreUI;

using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;

public sealed partial class AddressablesManager
{
    /// <summary>
    /// Read once when the type is initialised, in the table's order, which is what ties a room's id
    /// to its index.
    /// </summary>
    private static readonly string[] RoomKeys = SpawnTable.InsideRooms.Select(room => room.Key).ToArray();

    /// <summary>
    /// The key properties read from the table, so a key is changed there and not here.
    /// </summary>
    public string homeScr => SpawnTable.HomeScr.Key;
    public string gameScr => SpawnTable.GameScr.Key;
    public string settingsPop => SpawnTable.SettingsPop.Key;
    public string bgSelectionScr => SpawnTable.BgSelectionScr.Key;
    public string archivesScr => SpawnTable.ArchivesScr.Key;
    public string pkScr => SpawnTable.PkScr.Key;
    public string randThemeScr => SpawnTable.RandThemeScr.Key;
    public string hintPop => SpawnTable.HintPop.Key;
    public string dailyPop => SpawnTable.DailyPop.Key;
    public string leaderboardPop => SpawnTable.LeaderboardPop.Key;
    public string pkCompletedScr => SpawnTable.PkCompletedScr.Key;
    public string scoringScr => SpawnTable.ScoringScr.Key;
    public string avatarsPop => SpawnTable.AvatarsPop.Key;
    public string confirmPop => SpawnTable.ConfirmPop.Key;
    public string rateView => SpawnTable.RateView.Key;
    public string buyItemPop => SpawnTable.BuyItemPop.Key;
    public string opponent => SpawnTable.Opponent.Key;
    public string dropGiftPop => SpawnTable.DropGiftPop.Key;
    public string leaderboardScr => SpawnTable.LeaderboardScr.Key;
    public string archivePop => SpawnTable.ArchivePop.Key;
    public string collectionScr => SpawnTable.CollectionScr.Key;
    public string furnitureScr => SpawnTable.FurnitureScr.Key;
    public string insideRoomScr => SpawnTable.InsideRoomScr.Key;
    public string insideRoomPop => SpawnTable.InsideRoomPop.Key;
    public string savedStatePop => SpawnTable.SavedStatePop.Key;
    public string packNoticePop => SpawnTable.PackNoticePop.Key;

    /// <summary>Room id r is at index r - 1.</summary>
    public IReadOnlyList<string> insideRooms => RoomKeys;

    /// <summary>
    /// These methods only pick the table entry. Whether the action runs now, later or not at all is
    /// decided in Spawn.
    /// </summary>
    public void SpawnHomeScreen(Action? action) => Spawn(SpawnTable.HomeScr, action);
    public void SpawnGameScreen(Action? action) => Spawn(SpawnTable.GameScr, action);
    public void SpawnSettingsPopup(Action? action) => Spawn(SpawnTable.SettingsPop, action);
    public void SpawnBGSelectionScreen(Action? action) => Spawn(SpawnTable.BgSelectionScr, action);
    public void SpawnArchivesScreen(Action? action) => Spawn(SpawnTable.ArchivesScr, action);
    public void SpawnPKScreen(Action? action) => Spawn(SpawnTable.PkScr, action);
    public void SpawnRandomThemeScreen(Action? action) => Spawn(SpawnTable.RandThemeScr, action);
    public void SpawnHintPopup(Action? action) => Spawn(SpawnTable.HintPop, action);
    public void SpawnDailyBonusPopup(Action? action) => Spawn(SpawnTable.DailyPop, action);
    public void SpawnLeaderBoardPopup(Action? action) => Spawn(SpawnTable.LeaderboardPop, action);
    public void SpawnPKCompletedScreen(Action? action) => Spawn(SpawnTable.PkCompletedScr, action);
    public void SpawnScoringScreen(Action? action) => Spawn(SpawnTable.ScoringScr, action);
    public void SpawnAvatarsPopup(Action? action) => Spawn(SpawnTable.AvatarsPop, action);
    public void SpawnConfirmPopup(Action? action) => Spawn(SpawnTable.ConfirmPop, action);
    public void SpawnRateView(Action? action) => Spawn(SpawnTable.RateView, action);
    public void SpawnBuyItemPopup(Action? action) => Spawn(SpawnTable.BuyItemPop, action);
    public void SpawnDropGiftPopup(Action? action) => Spawn(SpawnTable.DropGiftPop, action);
    public void SpawnLeaderboardProgress(Action? action) => Spawn(SpawnTable.LeaderboardScr, action);
    public void SpawnArchivePopup(Action? action) => Spawn(SpawnTable.ArchivePop, action);
    public void SpawnCollectionScreen(Action? action) => Spawn(SpawnTable.CollectionScr, action);
    public void SpawnFurnitureScreen(Action? action) => Spawn(SpawnTable.FurnitureScr, action);
    public void SpawnInsideRoomScreen(Action? action) => Spawn(SpawnTable.InsideRoomScr, action);
    public void SpawnInsideRoomPopup(Action? action) => Spawn(SpawnTable.InsideRoomPop, action);
    public void SpawnSavedStateNoticePopup(Action? action) => Spawn(SpawnTable.SavedStatePop, action);
    public void SpawnPackNoticePopup(Action? action) => Spawn(SpawnTable.PackNoticePop, action);
    public void SpawnOpponent(Action? action) => Spawn(SpawnTable.Opponent, action);

    /// <summary>The room of <paramref name="id"/>, reused when it is the room already spawned.</summary>
    public void SpawnInsideRoom(int id, Action? action)
    {
        // Without a UI manager there is nowhere to keep the reference, so the call is logged and
        // the action is not run.
        if (UIManager.Instance is not { } ui)
        {
            Log.Warning($"room {id} not spawned: no UIManager in the scene");
            return;
        }
        var rooms = SpawnTable.InsideRooms;
        // Ids start at 1 and the list at 0: id 1 uses rooms[0], and an id equal to rooms.Count is
        // the last valid one. Anything else is logged and dropped without running the action.
        if (id < 1 || id > rooms.Count)
        {
            Log.Warning($"room {id} not spawned: rooms are numbered 1 to {rooms.Count}");
            return;
        }
        var kind = rooms[id - 1];
        // The UI manager holds one room at a time, so being alive is not enough: with room 2
        // alive, a request for room 3 still spawns a new one.
        if (ui.insideRoom is { } room && GameObject.Alive(room.GameObject) && room.id == id)
        {
            RunCompletion(kind.Key, action);
            return;
        }
        StartRoutine(SpawnNewFurnitureRoom(kind.Key, null, kind.Release, go =>
        {
            // The reference is stored first, because the action may look the room up through the
            // UI manager.
            kind.Fill(ui, go);
            action?.Invoke();
        }));
    }

    /// <summary>
    /// Runs <paramref name="action"/> at once while the kind's object lives; otherwise creates it in its group
    /// and fills the kind's reference before the action runs. Rooms go through <see cref="SpawnInsideRoom"/>.
    /// </summary>
    internal void Spawn(SpawnKind kind, Action? action)
    {
        if (UIManager.Instance is not { } ui)
        {
            Log.Warning($"\"{kind.Key}\" not spawned: no UIManager in the scene");
            return;
        }
        // A living object is reused. The action then runs inside this call, before Spawn returns,
        // whereas a new spawn runs it from the routine's callback.
        if (kind.IsAlive(ui))
        {
            RunCompletion(kind.Key, action);
            return;
        }
        // GroupRoutine picks the method and the second pair of brackets calls it. A kind with no
        // matching group throws here, before a routine is started.
        StartRoutine(GroupRoutine(kind)(kind.Key, null, kind.Release, go =>
        {
            // The object may be gone when the callback comes, and WhenGone decides what follows.
            // DoNothing drops the action, SetEmpty clears the stored reference and then runs it,
            // and any other value runs it with the reference left as it was.
            if (!GameObject.Alive(go))
            {
                if (kind.WhenGone == WhenGone.DoNothing) return;
                if (kind.WhenGone == WhenGone.SetEmpty) kind.Clear(ui);
            }
            else
            {
                kind.Fill(ui, go);
            }
            action?.Invoke();
        }));
    }

    /// <summary>
    /// Maps a kind's group to the routine that creates it. The three routines share one signature,
    /// so Spawn can call whichever is returned in the same way.
    /// </summary>
    private Func<string, GameObject?, bool, Action<GameObject>?, IEnumerator<object?>> GroupRoutine(SpawnKind kind) => kind.Group switch
    {
        SpawnGroupKind.Screen => SpawnNewScreen,
        SpawnGroupKind.Popup => SpawnNewPopup,
        SpawnGroupKind.Asset => SpawnNewAsset,
        _ => throw new ArgumentException($"{kind} is spawned by id through SpawnInsideRoom", nameof(kind)),
    };

    /// <summary>
    /// Runs the action for an object that already exists. Any exception is logged with the key
    /// instead of reaching the code that asked for the spawn, and a null action does nothing.
    /// </summary>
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
