/*
 * Checks the rules that decide what opening a screen, popup, asset or room does to the objects
 * already there: parent, visibility, reuse, replacement and release. Tests go either through
 * UIManager, whose entry points also show the object, or straight to the spawner, which leaves a
 * new object hidden and only runs the given action. They then step frames and compare UIManager's
 * references with the spawner's loaded lists. Since a release empties those references, tests
 * store a component in a local before the step that should destroy it.
 */
namespace Mirelle.Game.Tests.spawning;

using System.Numerics;
using CoreUI;
using DataCore;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;
using SimpleDoll;

public class SpawnRulesTests
{
    /// <summary>
    /// Generous limit for an entry point to get its object on display; a direct spawn in these
    /// tests has run its action within three frames.
    /// </summary>
    private const int SettleFrames = 40;

    /// <summary>
    /// Single throws on a missing or repeated key, so a mistyped key in the test data fails instead
    /// of being skipped.
    /// </summary>
    private static SpawnKind Kind(string key) => SpawnTable.All.Single(k => k.Key == key);

    /// <summary>
    /// The last arm serves rooms, which hang under the furniture parent.
    /// </summary>
    private static GameObject? GroupParent(AddressablesManager spawner, SpawnGroupKind group) => group switch
    {
        SpawnGroupKind.Screen => spawner.screenTrans,
        SpawnGroupKind.Popup => spawner.popupTrans,
        SpawnGroupKind.Asset => spawner.assetTrans,
        _ => spawner.furnitureTrans,
    };

    /// <summary>Each <see cref="UIManager"/> entry point by the key of the kind it opens, with the arguments a screen passes.</summary>
    public static TheoryData<string, Action<UIManager>> EntryPoints() => new()
    {
        { "HomeScreen", ui => ui.SpawnHomeScreen() },
        { "GameScreen", ui => ui.SpawnGameScreen(-1) },
        { "GameScreen", ui => ui.SpawnGameScreen("BASE") },
        { "SettingsPopup", ui => ui.SpawnSettingsPopup() },
        { "BGSelectionScreen", ui => ui.SpawnBGSelectionScreen() },
        { "ArchivesScreen", ui => ui.SpawnArchivesScreen() },
        { "PKScreen", ui => ui.SpawnPKScreen() },
        { "RandomThemeScreen", ui => ui.SpawnRandomThemeScreen() },
        { "HintPopup", ui => ui.SpawnHintPopup(4) },
        { "DailyBonusPopup", ui => ui.SpawnDailyBonusPopup() },
        { "RankingPopup", ui => ui.SpawnLeaderBoardPopup() },
        { "PKCompletedScreen", ui => ui.SpawnPKCompletedScreen(true) },
        { "ScoringScreen", ui => ui.SpawnScoringScreen(15) },
        { "AvatarsPopup", ui => ui.SpawnAvatarsPopup() },
        { "ConfirmPopup", ui => ui.SpawnConfirmPopup(3) },
        { "RateView", ui => ui.SpawnRateView() },
        { "BuyItemPopup", ui => ui.SpawnBuyItemPopup(120, null) },
        { "GiftDropPopup", ui => ui.SpawnDropGiftPopup(30) },
        { "LeaderboardProgress", ui => ui.SpawnLeaderboardProgress(true) },
        { "ArchivePopup", ui => ui.SpawnArchivePopup(2, null) },
        { "CollectionScreen", ui => ui.SpawnCollectionScreen() },
        { "FurnitureScreen", ui => ui.SpawnFurnitureScreen() },
        { "InsideRoomScreen", ui => ui.SpawnInsideRoomScreen(2) },
        { "InsideRoomPopup", ui => ui.SpawnInsideRoomPopup(1) },
    };

    /// <summary>
    /// GameScreen has two rows because its entry point has overloads for a number and for a string,
    /// so the key alone does not identify a case.
    /// </summary>
    [Theory]
    [MemberData(nameof(EntryPoints))]
    public void EveryEntryPointCreatesItsKindUnderItsParentAndShowsIt(string key, Action<UIManager> spawn)
    {
        var kind = Kind(key);
        var game = new SpawnGame();
        // The loading cover has to be gone before the spawn; the next line confirms that eleven
        // seconds are enough.
        game.Game.Seconds(11f);
        Assert.False(game.Game.Loading.IsVisible);

        spawn(game.Ui);
        game.Frames(SettleFrames);

        var component = kind.Reference(game.Ui);
        Assert.True(component is not null && GameObject.Alive(component.GameObject), key);
        Assert.Same(GroupParent(game.Spawner, kind.Group), component.GameObject.Parent);
        // ActiveInHierarchy also needs every parent to be active, so this proves more than the
        // object's own flag.
        Assert.True(component.GameObject.ActiveInHierarchy, key);
    }

    /// <summary>Every kind the spawner creates by itself; rooms are spawned by id.</summary>
    public static TheoryData<string> Kinds() => new(SpawnTable.All.Where(k => k.Group != SpawnGroupKind.Room).Select(k => k.Key));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryKindIsCreatedHiddenUnderItsGroupsParentFillsItsReferenceAndReleasesItsGroupOnlyWhenItsRowSaysSo(string key)
    {
        var kind = Kind(key);
        var game = new SpawnGame();
        // The home screen is alive from start-up, and a kind that is still alive is not created
        // again. Emptying the groups makes each kind go through a real creation.
        game.Spawner.ReleaseAllScreen();
        game.Spawner.ReleaseAllPopup();
        game.Spawner.ReleaseAllAsset();
        var parent = GroupParent(game.Spawner, kind.Group);
        // Puts a probe in the same group as a witness. It is spawned without the release flag, and
        // whether it survives the next spawn shows what the kind's row asks for.
        game.Run(kind.Group switch
        {
            SpawnGroupKind.Screen => game.Spawner.SpawnNewScreen(SpawnGame.Probe, null, false, null),
            SpawnGroupKind.Popup => game.Spawner.SpawnNewPopup(SpawnGame.Probe, null, false, null),
            _ => game.Spawner.SpawnNewAsset(SpawnGame.Probe, null, false, null),
        });
        game.Frames(2);
        var earlier = parent!.Children.Single(c => c.Name == SpawnGame.Probe);
        var ran = false;

        game.Spawner.Spawn(kind, () => ran = true);
        game.Frames(3);

        Assert.True(ran);
        var component = kind.Reference(game.Ui);
        Assert.NotNull(component);
        Assert.IsAssignableFrom(kind.ReferenceType, component);
        var go = component.GameObject;
        Assert.True(GameObject.Alive(go));
        Assert.Same(parent, go.Parent);
        // The spawner leaves the object hidden even after its action has run; showing it is up to
        // the caller.
        Assert.False(go.ActiveSelf);
        var loaded = kind.Group switch
        {
            SpawnGroupKind.Screen => game.Spawner.lstLoadedScreen,
            SpawnGroupKind.Popup => game.Spawner.lstLoadedPopup,
            _ => game.Spawner.lstLoadedAsset,
        };
        Assert.Contains(loaded, r => r.Instance == go);
        // GameScreen has Release false, so the probe must live; ArchivesScreen has Release true,
        // so the probe must be gone.
        Assert.Equal(!kind.Release, GameObject.Alive(earlier));
    }

    [Fact]
    public void BackOnAStandInScreenReturnsHomeBehindTheCurtain()
    {
        var game = new SpawnGame();
        game.Game.Seconds(11f);
        game.Ui.SpawnArchivesScreen();
        game.Frames(SettleFrames);
        // Kept in a local because the manager's field is emptied once the screen is released.
        var archives = game.Ui.archivesScr!;

        game.Tap(archives.backBtn!);
        // The way home runs behind the curtain, so the test waits in seconds, long enough for it
        // to cover and leave again; the last assert checks that it has finished.
        game.Game.Seconds(2.5f);

        Assert.True(archives.IsDestroyed);
        Assert.True(game.Game.HomeVisible);
        Assert.False(game.Ui.transitionUI!.IsLoading());
    }

    [Fact]
    public void TheRankingPopupDestroysTheSettingsPopupAndSettingsComesBackAsANewObject()
    {
        var game = new SpawnGame();
        game.Ui.SpawnSettingsPopup();
        game.Frames(3);
        var settings = game.Ui.settingsPop!;

        // Both dialogs are in the popup group and both rows release it, so opening either one
        // destroys the other.
        game.Ui.SpawnLeaderBoardPopup();
        game.Frames(3);
        Assert.True(settings.IsDestroyed);
        Assert.True(GameObject.Alive(game.Ui.leaderboardPop!.GameObject));

        game.Ui.SpawnSettingsPopup();
        game.Frames(3);
        Assert.NotSame(settings, game.Ui.settingsPop);
        Assert.True(game.Ui.settingsPop!.GameObject.ActiveSelf);
        // The second settings popup released the ranking popup in turn, and its reference was
        // emptied with it.
        Assert.Null(game.Ui.leaderboardPop);
    }

    [Fact]
    public void TheArchivesScreenDestroysTheHomeScreenAndTheNextHomeIsANewObject()
    {
        var game = new SpawnGame();
        var home = game.Ui.homeScr!;

        game.Ui.SpawnArchivesScreen();
        game.Frames(3);
        Assert.True(home.IsDestroyed);
        Assert.False(GameObject.Alive(home.GameObject));

        game.Ui.SpawnHomeScreen();
        game.Frames(3);
        Assert.NotSame(home, game.Ui.homeScr);
        Assert.True(GameObject.Alive(game.Ui.homeScr!.GameObject));
        // The released screen's reference is emptied, so nothing keeps it alive.
        Assert.Null(game.Ui.archivesScr);
        // Home replaced the archives, so the list holds one record and not a trail of earlier
        // screens.
        Assert.Single(game.Spawner.lstLoadedScreen);
    }

    [Fact]
    public void AScreenWithTheReleaseFlagAlsoDestroysOpenPopups()
    {
        var game = new SpawnGame();
        game.Ui.SpawnAvatarsPopup();
        game.Frames(3);
        var avatars = game.Ui.avatarsPop!;

        // The release flag of a screen reaches beyond its own group: the open popup goes too,
        // along with its record.
        game.Ui.SpawnCollectionScreen();
        game.Frames(3);

        Assert.True(avatars.IsDestroyed);
        Assert.Empty(game.Spawner.lstLoadedPopup);
    }

    [Fact]
    public void TheEditorOpensOnTopAndKeepsTheHomeScreenAliveUnderneath()
    {
        var game = new SpawnGame();
        var home = game.Ui.homeScr!;

        game.Ui.SpawnGameScreen(-1);
        game.Frames(3);

        Assert.True(GameObject.Alive(home.GameObject));
        Assert.Same(home, game.Ui.homeScr);
        var editor = game.Ui.gameScr!.GameObject;
        // The last sibling lies on top, so the editor covers the home screen without destroying
        // it.
        Assert.Equal(editor.Parent!.Children.Count - 1, editor.SiblingIndex);
        // One record for the home screen and one for the editor.
        Assert.Equal(2, game.Spawner.lstLoadedScreen.Count);
    }

    [Fact]
    public void AKindStillAliveIsNotCreatedAgainAndItsActionRunsAtOnce()
    {
        var game = new SpawnGame();
        game.Ui.SpawnSettingsPopup();
        game.Frames(3);
        var settings = game.Ui.settingsPop!;
        var records = game.Spawner.lstLoadedPopup.Count;
        var ran = false;

        // Calls the spawner directly and steps no frame before the asserts, so the action must run
        // inside the call when the popup is already alive.
        game.Spawner.SpawnSettingsPopup(() => ran = true);

        Assert.True(ran);
        Assert.Same(settings, game.Ui.settingsPop);
        // An unchanged count shows that reuse adds no second record for the same object.
        Assert.Equal(records, game.Spawner.lstLoadedPopup.Count);
    }

    [Fact]
    public void Room2RequestedAgainFromTheRoomListReusesTheRoomUnderANewRoomScreen()
    {
        var game = new SpawnGame();
        game.Ui.SpawnInsideRoomScreen(2);
        game.Frames(4);
        var room = game.Ui.insideRoom!;
        var firstScreen = game.Ui.insideRoomScr!;
        Assert.Equal(2, room.id);
        Assert.True(room.GameObject.ActiveSelf);

        // Rooms are not released with the screens, so room 2 outlives the list screen in between.
        game.Ui.SpawnFurnitureScreen();
        game.Frames(4);
        Assert.True(firstScreen.IsDestroyed);
        Assert.True(GameObject.Alive(room.GameObject));

        game.Ui.SpawnInsideRoomScreen(2);
        game.Frames(4);

        Assert.Same(room, game.Ui.insideRoom);
        // The reused room keeps its single record; a second one would mean it had been created
        // again.
        Assert.Single(game.Spawner.lstLoadedFurnitureRoom);
        Assert.NotSame(firstScreen, game.Ui.insideRoomScr);
        Assert.True(game.Ui.insideRoomScr!.GameObject.ActiveSelf);
        // Reuse must leave the room visible, since no new object is made that could be shown in
        // its place.
        Assert.True(room.GameObject.ActiveSelf);
    }

    [Fact]
    public void AnotherRoomReplacesTheRoomOnDisplay()
    {
        var game = new SpawnGame();
        game.Ui.SpawnInsideRoomScreen(2);
        game.Frames(4);
        var room2 = game.Ui.insideRoom!;

        game.Ui.SpawnInsideRoomScreen(3);
        game.Frames(4);

        // Only one room is on display at a time, so a different id destroys the old room, whereas
        // the same id reuses it.
        Assert.True(room2.IsDestroyed);
        Assert.Equal(3, game.Ui.insideRoom!.id);
        Assert.Same(game.Spawner.furnitureTrans, game.Ui.insideRoom.GameObject.Parent);
    }

    /// <summary>
    /// 0 and 4 are the nearest ids below and above the valid ones, where an off-by-one in the range
    /// check would show.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void ARoomIdOutsideTheRoomsSpawnsNoRoom(int id)
    {
        var game = new SpawnGame();
        var ran = false;

        game.Spawner.SpawnInsideRoom(id, () => ran = true);
        game.Frames(3);

        // The action is skipped as well, so a caller that relies on it gets no signal for a bad
        // id.
        Assert.False(ran);
        Assert.Empty(game.Spawner.lstLoadedFurnitureRoom);
    }

    [Fact]
    public void TheOpponentWaitsOffStageInTheWorldOnTheUiLayerAndIsDressedTwoFramesLater()
    {
        var game = new SpawnGame();

        game.Ui.SpawnOpponent();
        // After two frames the doll exists and is active but has no skins yet, which the checks
        // below depend on.
        game.Frames(2);

        var doll = game.Ui.opponent!;
        var opponent = doll.GameObject;
        Assert.True(opponent.ActiveSelf);
        Assert.Same(game.Spawner.assetTrans, opponent.Parent);
        // Without a RectTransform the doll is placed by world position and scale, not by canvas
        // layout, although it sits on the UI layer.
        Assert.Null(opponent.RectTransform);
        Assert.Equal(new Vector2(12f, -3.81f), opponent.Transform.LocalPosition);
        Assert.Equal(new Vector2(0.7f), opponent.Transform.LocalScale);
        Assert.Equal("UI", opponent.Layer);
        Assert.False(doll.isGetDataMain);
        Assert.Empty(doll.combinedSkins);

        // Frame three still shows no skins and frame four has the full set, so dressing comes two
        // frames after the checks above. Merging the two steps would lose the proof that it does
        // not come early.
        game.Frames(1);
        Assert.Empty(doll.combinedSkins);
        game.Frames(1);
        Assert.Equal(CharacterController.RANDOM_LOOK_SIZE, doll.combinedSkins.Length);
    }

    [Fact]
    public void TheOpponentOnTheUiLayerIsDrawnAboveTheScreens()
    {
        var game = new SpawnGame();
        // Waits until the home screen is really on display, as the draw order is only worth
        // comparing between visible objects.
        game.Game.Seconds(11f);
        var home = game.Ui.homeScr!.GameObject;
        Assert.True(home.ActiveInHierarchy);

        game.Ui.SpawnOpponent();
        game.Frames(3);

        var order = game.Game.Host.DrawOrder.ToList();
        var opponent = order.IndexOf(game.Ui.opponent!.GameObject);
        // IndexOf gives -1 for an object that is not drawn, so presence is checked before
        // positions are compared. A higher index is drawn later and so lies on top.
        Assert.True(opponent >= 0, "the opponent is drawn");
        Assert.True(opponent > order.IndexOf(home), "the opponent is drawn after the home screen");
        Assert.True(opponent > order.IndexOf(game.Ui.player!.GameObject), "the opponent is drawn after the doll on the character layer");
    }

    [Fact]
    public void TheDailyBonusOfferCountsForTodayEvenWhenThePopupFailsToOpen()
    {
        var game = new SpawnGame();
        var today = new DateTime(2024, 5, 6, 12, 0, 0, DateTimeKind.Utc);
        // Freezes the clock so the day the popup records and the day queried at the end are the
        // same.
        game.Game.Host.Clock.Fixed = today;
        // Replaces the daily template with a bare node that carries no dialog component, so the
        // object can be built but the reference cannot be filled.
        game.Spawner.Templates.Register(game.Spawner.dailyPop, parent => new UiNode("NotADialog") { Anchor = Anchors.Stretch }.Build(parent));

        game.Ui.SpawnDailyBonusPopup();
        game.Frames(3);

        Assert.Null(game.Ui.dailyPop);
        // The day is marked as shown although no popup opened, so a failing dialog is not offered
        // again the same day.
        Assert.True(DataBaseManager.Instance!.GetShowedDailyBosnus(today));
    }

    [Fact]
    public void TheAvatarPopupDoesNothingWhenItsObjectIsGoneBeforeTheCompletion()
    {
        var game = new SpawnGame();
        var ran = false;

        game.Spawner.SpawnAvatarsPopup(() => ran = true);
        // Released between creation and completion, as a later release pass would.
        game.Frames(1);
        // The release falls in the gap: the object exists after one frame and its completion is
        // due on the next.
        game.Spawner.ReleaseAllPopup();
        game.Frames(2);

        // Avatars are the exception: with the object gone the action is dropped, while the rate
        // view in the next test still runs its action.
        Assert.False(ran);
        Assert.Null(game.Ui.avatarsPop);
    }

    [Fact]
    public void OtherKindsStillRunTheirActionWithAnEmptyReferenceWhenTheObjectIsGone()
    {
        var game = new SpawnGame();
        var ran = false;

        game.Spawner.SpawnRateView(() => ran = true);
        game.Frames(1);
        game.Spawner.ReleaseAllPopup();
        game.Frames(2);

        // An action of such a kind can run with nothing spawned, so it must cope with the
        // reference being null.
        Assert.True(ran);
        Assert.Null(game.Ui.rateView);
    }
}
