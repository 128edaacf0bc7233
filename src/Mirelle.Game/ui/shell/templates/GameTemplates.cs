/*
 * Fills the spawner's template table, pairing each key with a delegate that creates the matching
 * object under a parent supplied later. Most entries pass a static Create method directly; the
 * home screen and the numbered rooms need lambdas because their Create methods take an extra
 * argument.
 */
namespace CoreUI;

/// <summary>Binds every spawner key to the builder of its template.</summary>
public static class GameTemplates
{
    public static void Register(AddressablesManager spawner)
    {
        var t = spawner.Templates;
        // The lambda adapts a two-argument Create to the one-parent builder shape, taking the
        // scene from the parent itself.
        t.Register(spawner.homeScr, parent => HomeScreen.Create(parent.Scene, parent));
        t.Register(spawner.gameScr, GameScreen.Create);
        t.Register(spawner.settingsPop, SettingsPopupController.Create);
        t.Register(spawner.bgSelectionScr, BGSelectionScreen.Create);
        t.Register(spawner.archivesScr, ArchivesScreen.Create);
        t.Register(spawner.pkScr, PKScreen.Create);
        t.Register(spawner.randThemeScr, RandomThemeScreen.Create);
        t.Register(spawner.hintPop, HintPopup.Create);
        t.Register(spawner.dailyPop, DailyBonusPopupController.Create);
        t.Register(spawner.leaderboardPop, RankingPopupController.Create);
        t.Register(spawner.pkCompletedScr, PKCompletedScreen.Create);
        t.Register(spawner.scoringScr, ScoringScreen.Create);
        t.Register(spawner.avatarsPop, AvatarsPopup.Create);
        t.Register(spawner.confirmPop, ConfirmPopup.Create);
        t.Register(spawner.rateView, RateView.Create);
        t.Register(spawner.buyItemPop, BuyItemPopup.Create);
        t.Register(spawner.opponent, OpponentTemplate.Create);
        t.Register(spawner.dropGiftPop, GiftDropPopup.Create);
        t.Register(spawner.leaderboardScr, LeaderboardProgress.Create);
        t.Register(spawner.archivePop, ArchivePopup.Create);
        t.Register(spawner.collectionScr, CollectionScreen.Create);
        t.Register(spawner.furnitureScr, FurnitureScreen.Create);
        t.Register(spawner.insideRoomScr, InsideRoomScreen.Create);
        t.Register(spawner.insideRoomPop, InsideRoomPopup.Create);
        t.Register(spawner.savedStatePop, SavedStateNoticePopup.Create);
        // An empty key array registers no rooms.
        for (var i = 0; i < spawner.insideRooms.Length; i++)
        {
            // Ids start at 1, so index 0 becomes room 1 and gets the first wall colour. The local
            // is new on each pass; a lambda capturing i would share one variable, and with three
            // keys each builder run after the loop would see 3.
            var roomId = i + 1;
            t.Register(spawner.insideRooms[i], parent => InsideRoom.Create(parent, roomId));
        }
    }
}
