namespace Mirelle.Game.Tests.spawning;

using System.Numerics;
using CoreUI;
using DataCore;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;
using SimpleDoll;

public class SpawnRulesTests
{
    private const int SettleFrames = 40;

    public static TheoryData<string, Action<UIManager>, Func<UIManager, Component?>, bool> EntryPoints() => new()
    {
        { "home", ui => ui.SpawnHomeScreen(), ui => ui.homeScr, true },
        { "editor", ui => ui.SpawnGameScreen(-1), ui => ui.gameScr, true },
        { "editor try-on", ui => ui.SpawnGameScreen("BASE"), ui => ui.gameScr, true },
        { "settings", ui => ui.SpawnSettingsPopup(), ui => ui.settingsPop, false },
        { "backgrounds", ui => ui.SpawnBGSelectionScreen(), ui => ui.bgSelectionScr, true },
        { "archives", ui => ui.SpawnArchivesScreen(), ui => ui.archivesScr, true },
        { "versus", ui => ui.SpawnPKScreen(), ui => ui.pkScr, true },
        { "theme draw", ui => ui.SpawnRandomThemeScreen(), ui => ui.randThemeScr, true },
        { "hint", ui => ui.SpawnHintPopup(4), ui => ui.hintPop, false },
        { "daily bonus", ui => ui.SpawnDailyBonusPopup(), ui => ui.dailyPop, false },
        { "ranking", ui => ui.SpawnLeaderBoardPopup(), ui => ui.leaderboardPop, false },
        { "result", ui => ui.SpawnPKCompletedScreen(true), ui => ui.pkCompletedScr, true },
        { "scoring", ui => ui.SpawnScoringScreen(15), ui => ui.scoringScr, true },
        { "avatars", ui => ui.SpawnAvatarsPopup(), ui => ui.avatarsPop, false },
        { "confirm", ui => ui.SpawnConfirmPopup(3), ui => ui.confirmPop, false },
        { "rate", ui => ui.SpawnRateView(), ui => ui.rateView, false },
        { "buy", ui => ui.SpawnBuyItemPopup(120, null), ui => ui.buyItemPop, false },
        { "gift", ui => ui.SpawnDropGiftPopup(30), ui => ui.dropGiftPop, false },
        { "leaderboard", ui => ui.SpawnLeaderboardProgress(true), ui => ui.leaderboardScr, true },
        { "archive look", ui => ui.SpawnArchivePopup(2, null), ui => ui.archivePop, false },
        { "collection", ui => ui.SpawnCollectionScreen(), ui => ui.collectionScr, true },
        { "furniture", ui => ui.SpawnFurnitureScreen(), ui => ui.furnitureScr, true },
        { "room screen", ui => ui.SpawnInsideRoomScreen(2), ui => ui.insideRoomScr, true },
        { "room popup", ui => ui.SpawnInsideRoomPopup(1), ui => ui.insideRoomPop, false },
    };

    [Theory]
    [MemberData(nameof(EntryPoints))]
    public void EveryEntryPointCreatesItsKindUnderItsParentAndShowsIt(string kind, Action<UIManager> spawn, Func<UIManager, Component?> reference,
        bool isScreen)
    {
        var game = new SpawnGame();
        game.Game.Seconds(11f);
        Assert.False(game.Game.Loading.IsVisible);

        spawn(game.Ui);
        game.Frames(SettleFrames);

        var component = reference(game.Ui);
        Assert.True(component is not null && GameObject.Alive(component.GameObject), kind);
        Assert.Same(isScreen ? game.Spawner.screenTrans : game.Spawner.popupTrans, component.GameObject.Parent);
        Assert.True(component.GameObject.ActiveInHierarchy, kind);
    }

    [Fact]
    public void BackOnAStandInScreenReturnsHomeBehindTheCurtain()
    {
        var game = new SpawnGame();
        game.Game.Seconds(11f);
        game.Ui.SpawnArchivesScreen();
        game.Frames(SettleFrames);
        var archives = game.Ui.archivesScr!;

        archives.backBtn!.Click();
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

        game.Ui.SpawnLeaderBoardPopup();
        game.Frames(3);
        Assert.True(settings.IsDestroyed);
        Assert.True(GameObject.Alive(game.Ui.leaderboardPop!.GameObject));

        game.Ui.SpawnSettingsPopup();
        game.Frames(3);
        Assert.NotSame(settings, game.Ui.settingsPop);
        Assert.True(game.Ui.settingsPop!.GameObject.ActiveSelf);
        Assert.True(game.Ui.leaderboardPop!.IsDestroyed);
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
        Assert.True(game.Ui.archivesScr!.IsDestroyed);
        Assert.Single(game.Spawner.lstLoadedScreen);
    }

    [Fact]
    public void AScreenWithTheReleaseFlagAlsoDestroysOpenPopups()
    {
        var game = new SpawnGame();
        game.Ui.SpawnAvatarsPopup();
        game.Frames(3);
        var avatars = game.Ui.avatarsPop!;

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
        Assert.Equal(editor.Parent!.Children.Count - 1, editor.SiblingIndex);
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

        game.Spawner.SpawnSettingsPopup(() => ran = true);

        Assert.True(ran);
        Assert.Same(settings, game.Ui.settingsPop);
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
        Assert.Single(game.Spawner.lstLoadedFurnitureRoom);
        Assert.NotSame(firstScreen, game.Ui.insideRoomScr);
        Assert.True(game.Ui.insideRoomScr!.GameObject.ActiveSelf);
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

        Assert.True(room2.IsDestroyed);
        Assert.Equal(3, game.Ui.insideRoom!.id);
        Assert.Same(game.Spawner.furnitureTrans, game.Ui.insideRoom.GameObject.Parent);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void ARoomIdOutsideTheRoomsSpawnsNoRoom(int id)
    {
        var game = new SpawnGame();
        var ran = false;

        game.Spawner.SpawnInsideRoom(id, () => ran = true);
        game.Frames(3);

        Assert.False(ran);
        Assert.Empty(game.Spawner.lstLoadedFurnitureRoom);
    }

    [Fact]
    public void TheOpponentWaitsOffStageInTheWorldOnTheUiLayerAndIsDressedTwoFramesLater()
    {
        var game = new SpawnGame();

        game.Ui.SpawnOpponent();
        game.Frames(2);

        var doll = game.Ui.opponent!;
        var opponent = doll.GameObject;
        Assert.True(opponent.ActiveSelf);
        Assert.Same(game.Spawner.assetTrans, opponent.Parent);
        Assert.Null(opponent.RectTransform);
        Assert.Equal(new Vector2(12f, -3.81f), opponent.Transform.LocalPosition);
        Assert.Equal(new Vector2(0.7f), opponent.Transform.LocalScale);
        Assert.Equal("UI", opponent.Layer);
        Assert.False(doll.isGetDataMain);
        Assert.Empty(doll.combinedSkins);

        game.Frames(1);
        Assert.Empty(doll.combinedSkins);
        game.Frames(1);
        Assert.Equal(CharacterController.RANDOM_LOOK_SIZE, doll.combinedSkins.Length);
    }

    [Fact]
    public void TheOpponentOnTheUiLayerIsDrawnAboveTheScreens()
    {
        var game = new SpawnGame();
        game.Game.Seconds(11f);
        var home = game.Ui.homeScr!.GameObject;
        Assert.True(home.ActiveInHierarchy);

        game.Ui.SpawnOpponent();
        game.Frames(3);

        var order = game.Game.Host.DrawOrder.ToList();
        var opponent = order.IndexOf(game.Ui.opponent!.GameObject);
        Assert.True(opponent >= 0, "the opponent is drawn");
        Assert.True(opponent > order.IndexOf(home), "the opponent is drawn after the home screen");
        Assert.True(opponent > order.IndexOf(game.Ui.player!.GameObject), "the opponent is drawn after the doll on the character layer");
    }

    [Fact]
    public void TheDailyBonusOfferCountsForTodayEvenWhenThePopupFailsToOpen()
    {
        var game = new SpawnGame();
        var today = new DateTime(2024, 5, 6, 12, 0, 0, DateTimeKind.Utc);
        game.Game.Host.Clock.Fixed = today;
        game.Spawner.Templates.Register(game.Spawner.dailyPop, parent => new UiNode("NotADialog") { Anchor = Anchors.Stretch }.Build(parent));

        game.Ui.SpawnDailyBonusPopup();
        game.Frames(3);

        Assert.Null(game.Ui.dailyPop);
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
        game.Spawner.ReleaseAllPopup();
        game.Frames(2);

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

        Assert.True(ran);
        Assert.Null(game.Ui.rateView);
    }
}
