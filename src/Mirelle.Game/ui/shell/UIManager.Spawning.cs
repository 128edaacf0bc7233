/*
 * Opens screens, popups, rooms and the opponent's doll by asking the scene's AddressablesManager
 * for them and finishing the work in a callback. A callback typically checks that the matching
 * field holds a live component, then calls its Show with the values captured from the caller.
 * Without a manager the request is dropped with a warning and its callback never runs. The fields
 * themselves are not assigned by these methods, so a callback must not assume that its screen is
 * there. Theme and archive slot numbers kept here are shared state that also steers how the editor
 * opens and where a look is saved.
 */
namespace CoreUI;

using DataCore;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;
using SimpleDoll;

public sealed partial class UIManager
{
    public const string OpponentLayer = "UI";
    public const float OpponentX = 12f;
    public const float OpponentY = -3.81f;
    public const float OpponentScale = 0.7f;

    /// <summary>The opponent is dressed this many frames after it appears, once its doll has started.</summary>
    public const int OpponentDressDelayFrames = 2;

    /// <summary>
    /// Check these with Spawned before use: a reference may be null, or may still point at a
    /// component that has been destroyed.
    /// </summary>
    public HomeScreen? homeScr;
    public GameScreen? gameScr;
    public SettingsPopupController? settingsPop;
    public BGSelectionScreen? bgSelectionScr;
    public ArchivesScreen? archivesScr;
    public PKScreen? pkScr;
    public RandomThemeScreen? randThemeScr;
    public HintPopup? hintPop;
    public DailyBonusPopupController? dailyPop;
    public RankingPopupController? leaderboardPop;
    public PKCompletedScreen? pkCompletedScr;
    public ScoringScreen? scoringScr;
    public AvatarsPopup? avatarsPop;
    public ConfirmPopup? confirmPop;
    public RateView? rateView;
    public BuyItemPopup? buyItemPop;
    public GiftDropPopup? dropGiftPop;
    public LeaderboardProgress? leaderboardScr;
    public ArchivePopup? archivePop;
    public CollectionScreen? collectionScr;
    public FurnitureScreen? furnitureScr;
    public InsideRoomScreen? insideRoomScr;
    public InsideRoom? insideRoom;
    public InsideRoomPopup? insideRoomPop;
    public SavedStateNoticePopup? savedStatePop;
    public PackNoticePopup? packNoticePop;
    public CharacterController? opponent;

    /// <summary>The battle theme; 0 or less means free dress-up.</summary>
    public int themeId;
    /// <summary>
    /// Goes back to 0 when a leaderboard try-on opens the editor in free mode.
    /// </summary>
    public int selectedThemeId;

    /// <summary>The archive slot being edited; 0 or less means a new look.</summary>
    public int editArchiveId = -1;

    /// <summary>The player's leaderboard place when the archive was opened from home.</summary>
    public int lastLeaderboardUserIndex;

    /// <summary>
    /// Reading this while no manager exists logs a warning each time, so a method that needs the
    /// manager twice keeps it in a local.
    /// </summary>
    private static AddressablesManager? Spawner
    {
        get
        {
            var spawner = AddressablesManager.Instance;
            if (spawner is null) Log.Warning("no AddressablesManager in the scene: nothing can be spawned");
            return spawner;
        }
    }

    /// <summary>
    /// True only when the reference is set, the component is not destroyed and its game object is
    /// alive. The compiler cannot link a true result to a non-null field, which is why callers
    /// write "!" after the check.
    /// </summary>
    private static bool Spawned(Component? component) => component is not null && !component.IsDestroyed && GameObject.Alive(component.GameObject);

    /// <summary>Creates the home screen hidden (once) and shows it when loading is already over.</summary>
    public void SpawnHomeScreen() => Spawner?.SpawnHomeScreen(() =>
    {
        // While the loading screen is visible nothing is shown here; the home screen then appears
        // when OnShowHomeScreen is called later.
        if (loadingScr is null || !loadingScr.IsVisible) OnShowHomeScreen();
    });

    /// <summary>Opens the editor over the current screen, on the saved look or on archive slot <paramref name="editArchiveId"/>.</summary>
    public void SpawnGameScreen(int editArchiveId) => Spawner?.SpawnGameScreen(() =>
    {
        // The parameter hides the field of the same name, hence "this". The slot is set before
        // Show so that the editor opens with it in place, and StoreLook later reads it: slot 3
        // overwrites archive 3, while 0 or -1 creates a new one.
        this.editArchiveId = editArchiveId;
        if (Spawned(gameScr))
        {
            // Being the last sibling puts the editor above the other screens under the same
            // parent.
            gameScr!.GameObject.SetAsLastSibling();
            gameScr.Show();
        }
        // The effect is for free dress-up only: themeId -1 or 0 plays it, a battle theme such as 3
        // does not.
        if (themeId <= 0) PlayAppearanceEffect();
    });

    /// <summary>Opens the editor in free mode wearing <paramref name="tempCostumes"/> (a leaderboard try-on).</summary>
    public void SpawnGameScreen(string tempCostumes)
    {
        // Both theme values change before the request, so free mode is set even when nothing can
        // be spawned.
        themeId = -1;
        selectedThemeId = 0;
        Spawner?.SpawnGameScreen(() =>
        {
            // Drops any slot left from an earlier edit, so saving the tried-on look cannot
            // overwrite it. With 4 archives saved, the look goes to slot 5.
            editArchiveId = -1;
            if (Spawned(gameScr))
            {
                gameScr!.GameObject.SetAsLastSibling();
                gameScr.Show();
                // Dressing comes after Show, so the try-on outfit replaces whatever the doll wears
                // once the editor is open.
                QuickSetItemOnPlayer(tempCostumes);
            }
            PlayAppearanceEffect();
        });
    }

    public void SpawnSettingsPopup() => Spawner?.SpawnSettingsPopup(() =>
    {
        if (Spawned(settingsPop)) settingsPop!.Show();
    });

    public void SpawnBGSelectionScreen() => Spawner?.SpawnBGSelectionScreen(() =>
    {
        if (!Spawned(bgSelectionScr)) return;
        bgSelectionScr!.GameObject.SetAsLastSibling();
        bgSelectionScr.Show();
    });

    public void SpawnArchivesScreen() => Spawner?.SpawnArchivesScreen(() =>
    {
        if (Spawned(archivesScr)) archivesScr!.Show();
    });

    public void SpawnPKScreen() => Spawner?.SpawnPKScreen(() =>
    {
        if (Spawned(pkScr)) pkScr!.Show();
    });

    public void SpawnRandomThemeScreen() => Spawner?.SpawnRandomThemeScreen(() =>
    {
        if (Spawned(randThemeScr)) randThemeScr!.Show();
    });

    public void SpawnHintPopup(int themeId) => Spawner?.SpawnHintPopup(() =>
    {
        if (Spawned(hintPop)) hintPop!.Show(themeId);
    });

    /// <summary>Offers the daily bonus; the offer counts for today whether or not the popup could open.</summary>
    public void SpawnDailyBonusPopup()
    {
        // Read once into a local, so a missing manager is warned about once and can be handled
        // separately below.
        var spawner = Spawner;
        if (spawner is null)
        {
            // No callback will run without a manager, so the day has to be marked here.
            MarkDailyBonusOffered();
            return;
        }
        spawner.SpawnDailyBonusPopup(() =>
        {
            // The finally block marks the day even when the popup is missing or its Show throws;
            // an exception still travels on to the caller.
            try
            {
                if (Spawned(dailyPop)) dailyPop!.Show();
            }
            finally
            {
                MarkDailyBonusOffered();
            }
        });
    }

    /// <summary>
    /// Stores today's date from the host clock; without a database nothing is recorded.
    /// </summary>
    private void MarkDailyBonusOffered() => DataBaseManager.Instance?.SetShowedDailyBosnus(Host.Clock.Today);

    public void SpawnLeaderBoardPopup() => Spawner?.SpawnLeaderBoardPopup(() =>
    {
        if (Spawned(leaderboardPop)) leaderboardPop!.Show();
    });

    public void SpawnPKCompletedScreen(bool isWin) => Spawner?.SpawnPKCompletedScreen(() =>
    {
        if (Spawned(pkCompletedScr)) pkCompletedScr!.Show(isWin);
        // Plays whether or not the result screen is there.
        PlayAppearanceEffect();
    });

    public void SpawnScoringScreen(int bonusPoint) => Spawner?.SpawnScoringScreen(() =>
    {
        if (Spawned(scoringScr)) scoringScr!.Show(bonusPoint);
    });

    public void SpawnAvatarsPopup() => Spawner?.SpawnAvatarsPopup(() =>
    {
        if (Spawned(avatarsPop)) avatarsPop!.Show();
    });

    public void SpawnConfirmPopup(int deleteId) => Spawner?.SpawnConfirmPopup(() =>
    {
        if (Spawned(confirmPop)) confirmPop!.Show(deleteId);
    });

    public void SpawnRateView() => Spawner?.SpawnRateView(() =>
    {
        if (Spawned(rateView)) rateView!.Show();
    });

    /// <summary>Asks to buy for <paramref name="cost"/> coins; <paramref name="completedAct"/> runs after a purchase.</summary>
    public void SpawnBuyItemPopup(int cost, Action? completedAct) => Spawner?.SpawnBuyItemPopup(() =>
    {
        if (Spawned(buyItemPop)) buyItemPop!.Show(cost, completedAct);
    });

    public void SpawnDropGiftPopup(int value) => Spawner?.SpawnDropGiftPopup(() =>
    {
        if (Spawned(dropGiftPop)) dropGiftPop!.Show(value);
    });

    public void SpawnLeaderboardProgress(bool isShowNewCostumes) => Spawner?.SpawnLeaderboardProgress(() =>
    {
        if (Spawned(leaderboardScr)) leaderboardScr!.Show(isShowNewCostumes);
    });

    public void SpawnArchivePopup(int id, Sprite? avatar) => Spawner?.SpawnArchivePopup(() =>
    {
        if (Spawned(archivePop)) archivePop!.Show(id, avatar);
    });

    public void SpawnCollectionScreen() => Spawner?.SpawnCollectionScreen(() =>
    {
        if (Spawned(collectionScr)) collectionScr!.Show();
    });

    public void SpawnFurnitureScreen() => Spawner?.SpawnFurnitureScreen(() =>
    {
        if (Spawned(furnitureScr)) furnitureScr!.Show();
    });

    /// <summary>Opens room <paramref name="id"/>: the room screen first, then the room itself behind it.</summary>
    public void SpawnInsideRoomScreen(int id)
    {
        // The nested request below uses this same manager instead of looking it up again after the
        // first one has completed.
        var spawner = Spawner;
        spawner?.SpawnInsideRoomScreen(() =>
        {
            // Without the room screen the room itself is not requested at all.
            if (!Spawned(insideRoomScr)) return;
            spawner.SpawnInsideRoom(id, () =>
            {
                // The room gets its data before the screen is shown. The screen is checked again
                // because it may have been destroyed while the room was being created.
                if (Spawned(insideRoom)) insideRoom!.SetData(id);
                if (Spawned(insideRoomScr)) insideRoomScr!.Show();
            });
        });
    }

    public void SpawnInsideRoomPopup(int id) => Spawner?.SpawnInsideRoomPopup(() =>
    {
        if (Spawned(insideRoomPop)) insideRoomPop!.Show(id);
    });

    /// <summary>The opponent's doll, waiting off to the right of the stage until the scoring places it.</summary>
    public void SpawnOpponent() => Spawner?.SpawnOpponent(() =>
    {
        if (!Spawned(opponent)) return;
        var go = opponent!.GameObject;
        go.SetActive(true);
        go.Transform.LocalPosition = new System.Numerics.Vector2(OpponentX, OpponentY);
        go.Transform.Z = 0;
        go.Transform.LocalScale = new System.Numerics.Vector2(OpponentScale);
        RenderLayer.Set(go, OpponentLayer);
        // The field may refer to another doll, or to none, when the delay ends. The local keeps
        // this action tied to the doll placed here, and Spawned then skips it if that doll is
        // gone.
        var doll = opponent;
        StartDelayAction(OpponentDressDelayFrames, () =>
        {
            if (Spawned(doll)) doll.RandomAllItem();
        });
    });
}
