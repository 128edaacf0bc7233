/*
 * Checks the home screen of a fully launched game: its counters and ranking badge, slide-in and
 * button pulses, tutorial guide, exits and dialogs, the daily bonus and rating prompts, the doll's
 * voice and the pose tab. Each test starts a HomeGame whose saved state is written before launch,
 * because the launch itself already runs the home screen's arrival rules. Tests that need no
 * prompts in the way start from Returning; the others set only the keys their rule reads. After
 * that a test taps buttons or calls Show, lets game time run, and reads the screen, the UIManager
 * or the saved state.
 */
namespace Mirelle.Game.Tests.dressup;

using System.Numerics;
using CoreSound;
using CoreUI;
using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Storage;
using Mirelle.Engine.Ui;
using VelmoraSDK;

public sealed class HomeScreenTests
{
    /// <summary>
    /// A screen that was left may be destroyed, switched off or sit under an inactive parent, and
    /// one not yet opened is null; all of these count as not alive. The destroyed checks come first
    /// so that a dead object's state is not read.
    /// </summary>
    private static bool Alive(Component? c) => c is not null && !c.IsDestroyed && GameObject.Alive(c.GameObject) && c.GameObject.ActiveInHierarchy;

    /// <summary>A returning player: past the tutorial, the daily bonus already seen today, no rating prompt due.</summary>
    private static void Returning(IPreferences prefs)
    {
        // All three keys are needed to keep home quiet: a finished tutorial shows no guide, the
        // daily bonus key ends in the fixed day of HomeGame, and the rating switch is off.
        prefs.SetInt(CONFIG.TUT_ID, HomeScreen.TutBattled);
        prefs.SetInt(CONFIG.SHOWED_DAILY_BONUS + DataBaseManager.ConvertDateTimeToSring(HomeGame.Today), 1);
        prefs.SetInt(VM_Data.RatingPopup, 0);
    }

    private static HomeGame ReturningPlayer() => new(before: Returning);

    /// <summary>
    /// The badge shows when at least one milestone at or below the player's hearts is locked. With
    /// 299 hearts a locked 100 shows it, while a locked 300 does not until the count reaches 300.
    /// </summary>
    public static TheoryData<string, (int Heart, bool Unlocked)[], int, bool> BadgeCases => new()
    {
        { "no milestones", [], 500, false },
        { "hearts exactly at a locked milestone", [(100, true), (300, false)], 300, true },
        { "hearts one below a locked milestone", [(100, true), (300, false)], 299, false },
        { "an earlier milestone still locked", [(100, false), (300, false)], 299, true },
        { "every reached milestone unlocked", [(100, true), (300, true), (600, false)], 450, false },
        { "hearts exactly at an unlocked milestone", [(100, true), (300, true), (600, false)], 300, false },
        { "past the last milestone, all unlocked", [(100, true), (300, true)], 900, false },
        { "past the last milestone, the last locked", [(100, true), (300, false)], 900, true },
    };

    [Theory]
    [MemberData(nameof(BadgeCases))]
    public void TheRankingBadgeShowsWhileAReachedMilestoneIsLocked(string why, (int Heart, bool Unlocked)[] milestones, int hearts, bool shown)
    {
        using var game = ReturningPlayer();
        var db = game.Db;
        // Ids run from 900 in list order, and the loop below unlocks by the same index, so each
        // flag lands on its own milestone.
        db.lstLeaderboard = milestones.Select((m, i) => new LeaderboardData { id = 900 + i, heart = m.Heart }).ToList();
        for (var i = 0; i < milestones.Length; i++)
            if (milestones[i].Unlocked) db.SetUnlockedLeaderboard(900 + i);
        db.SetUserHeart(hearts);

        game.Home.Show();

        // The rule and the badge object are checked separately: Show has to carry the answer over
        // to the object.
        Assert.True(shown == game.Home.CanShowProgressNoti(), why);
        Assert.True(shown == game.Home.progressNoti!.ActiveSelf, why);
    }

    [Fact]
    public void ShowFillsTheCountersFromTheSavedState()
    {
        using var game = ReturningPlayer();
        game.Db.SetFurnitureKeys(7);
        game.Db.SetUserHeart(1240);
        game.Db.SetMoney(3500);

        // The values were saved while home was already up, so Show has to read them again.
        game.Home.Show();
        game.Seconds(0.1f);

        Assert.Equal("7", game.Home.keyTxt!.Text);
        Assert.Equal("1240", game.Home.heartTxt!.Text);
        Assert.Equal("3500", game.Home.moneyUI!.moneyTxt!.Text);
        Assert.False(game.Home.poseTab!.IsOpen);
        // Show also puts the pose tab back to closed with pose 1 selected.
        Assert.Equal(1, game.Home.poseTab.currentPoseId);
    }

    [Fact]
    public void EveryPieceStartsOffItsEdgeAndSlidesToItsPlaceWithAnOvershoot()
    {
        using var game = ReturningPlayer();
        var home = game.Home;

        home.Show();

        // No frame has run since Show, so these are the starting places. The avatar, the side
        // columns and their buttons are moved out in X and keep their Y; the heart and key
        // counters are moved out in Y and keep their X.
        Assert.Equal(new Vector2(HomeScreen.AvatarHiddenX, -130), home.avatarRect!.AnchoredPosition);
        Assert.Equal(new Vector2(-125, HomeScreen.CounterHiddenY), home.heartRect!.AnchoredPosition);
        Assert.Equal(new Vector2(435, HomeScreen.CounterHiddenY), home.keyRect!.AnchoredPosition);
        Assert.Equal(new Vector2(-100, 969), home.poseBtn!.GameObject.RectTransform!.AnchoredPosition);
        Assert.Equal(new Vector2(100, 555), home.characterBtn!.GameObject.RectTransform!.AnchoredPosition);
        Assert.Equal(HomeScreen.BattleHidden, home.battleBtn!.GameObject.RectTransform!.AnchoredPosition);
        Assert.Equal(HomeScreen.CreateHidden, home.avatarBtn!.GameObject.RectTransform!.AnchoredPosition);

        // Out-back passes its mark before settling on it.
        var furthest = 0f;
        // The overshoot is gone once the slide ends, so the largest X is gathered frame by frame,
        // counting 60 frames to the second.
        for (var t = 0f; t < HomeScreen.SlideTime + 0.05f; t += 1f / 60)
        {
            game.Game.Frames(1);
            furthest = MathF.Max(furthest, home.dailyBtn!.GameObject.RectTransform!.AnchoredPosition.X);
        }
        // The margin of 1 keeps rounding at the resting place from passing for an overshoot.
        Assert.True(furthest > HomeScreen.ColumnX + 1, $"the daily button reached only x = {furthest}");

        Assert.Equal(home.avatarPos, home.avatarRect.AnchoredPosition);
        Assert.Equal(home.heartPos, home.heartRect.AnchoredPosition);
        Assert.Equal(home.moneyPos, home.moneyUI!.GameObject.RectTransform!.AnchoredPosition);
        Assert.Equal(home.keyPos, home.keyRect.AnchoredPosition);
        Assert.Equal(new Vector2(112, 762), home.dailyBtn!.GameObject.RectTransform!.AnchoredPosition);
        Assert.Equal(new Vector2(-112, 969), home.furnitureBtn!.GameObject.RectTransform!.AnchoredPosition);
        Assert.Equal(HomeScreen.BattleRest, home.battleBtn.GameObject.RectTransform!.AnchoredPosition);
        Assert.Equal(HomeScreen.CreateRest, home.avatarBtn.GameObject.RectTransform!.AnchoredPosition);
    }

    [Fact]
    public void BattleAndCreatePulseInTurnBattleFirst()
    {
        using var game = ReturningPlayer();
        var home = game.Home;
        float Battle() => home.battleBtn!.Transform.LocalScale.X;
        float Create() => home.avatarBtn!.Transform.LocalScale.X;

        home.Show();
        // The delay plus the rise is the moment battle's first pulse peaks; create must still be
        // at its normal size.
        game.Seconds(HomeScreen.PulseDelay + HomeScreen.PulseUpTime);
        Assert.True(Battle() > 1.15f, $"battle at {Battle()}");
        Assert.Equal(1f, Create(), 3);

        game.Seconds(HomeScreen.PulseDownTime + 0.05f);
        Assert.Equal(1f, Battle(), 3);

        // Create's turn comes one wait after battle's.
        game.Seconds(HomeScreen.PulseWait - HomeScreen.PulseDownTime - 0.05f);
        // The waits add up to PulseDelay + PulseUpTime + PulseWait, since the fall and the 0.05
        // cancel out. That is exactly one PulseWait after battle's peak, so create is at its own.
        Assert.True(Create() > 1.15f, $"create at {Create()}");
        Assert.Equal(1f, Battle(), 3);
    }

    [Fact]
    public void ANewPlayerIsGuidedToCreateAndCreatingMovesTheTutorialOn()
    {
        // With no preferences passed the store is empty, which makes this a first launch.
        using var game = new HomeGame();
        var home = game.Home;
        Assert.True(home.guide!.GameObject.ActiveSelf);
        // The guide takes the button as its child for as long as it points at it, so the parent
        // tells which button is guided.
        Assert.Same(home.guide.GameObject, home.avatarBtn!.GameObject.Parent);
        Assert.True(home.guide.darkImg!.Enabled);

        game.Tap(home.avatarBtn);
        // The tutorial step is saved by the tap itself, before the second the screen change is
        // given below.
        Assert.Equal(HomeScreen.TutCreated, game.Db.GetTutId());
        Assert.Equal(-1, game.Ui.themeId);
        Assert.Equal(0, game.Ui.selectedThemeId);
        game.Seconds(1f);

        Assert.True(Alive(game.Ui.gameScr));
        Assert.Contains((GameEvents.AnalyticsSink, "start_doll_0"), GameEvents.Current!.Sent);
        Assert.Equal(1, game.Db.GetAmountStartCreateDoll());
    }

    [Fact]
    public void AfterTheFirstLookTheBattleButtonIsGuidedWithoutDarkeningAndBattlingMovesTheTutorialOn()
    {
        // Starts one step further on, with the first look already made, so the guide moves from
        // create to battle.
        using var game = new HomeGame(before: p => p.SetInt(CONFIG.TUT_ID, HomeScreen.TutCreated));
        var home = game.Home;
        Assert.True(home.guide!.GameObject.ActiveSelf);
        Assert.Same(home.guide.GameObject, home.battleBtn!.GameObject.Parent);
        Assert.False(home.guide.darkImg!.Enabled);
        // Only the guided button is moved into the guide; create stays a direct child of home.
        Assert.Same(home.GameObject, home.avatarBtn!.GameObject.Parent);

        game.Tap(home.battleBtn);
        Assert.Equal(HomeScreen.TutBattled, game.Db.GetTutId());
        game.Seconds(1f);
        Assert.True(Alive(game.Ui.randThemeScr));
    }

    [Fact]
    public void AfterTheFirstWinTheRoomsAreGuidedAndFollowingTheGuideIsRemembered()
    {
        using var game = new HomeGame(before: p =>
        {
            // Returning finishes the tutorial first, so neither the create nor the battle step
            // claims the guide and the furniture offer can have it.
            Returning(p);
            p.SetInt(CONFIG.GUIDE_FURNITURE, HomeScreen.GuideFurnitureOffered);
        });
        var home = game.Home;
        Assert.True(home.guide!.GameObject.ActiveSelf);
        Assert.Same(home.guide.GameObject, home.furnitureBtn!.GameObject.Parent);

        game.Tap(home.furnitureBtn);
        // Tapping moves the saved value from offered to followed.
        Assert.Equal(HomeScreen.GuideFurnitureFollowed, game.Db.GetGuideFurniture());
        game.Seconds(1f);
        Assert.True(Alive(game.Ui.furnitureScr));
    }

    [Fact]
    public void ComingBackHomePutsTheGuidedButtonBackOnTheScreen()
    {
        using var game = new HomeGame();
        var home = game.Home;
        Assert.Same(home.guide!.GameObject, home.avatarBtn!.GameObject.Parent);

        // Show runs while the guide still holds the create button. The button must go back to home
        // before the guide is switched off, or it would vanish along with its parent.
        home.Show();

        Assert.False(home.guide.GameObject.ActiveSelf);
        Assert.Same(home.GameObject, home.avatarBtn.GameObject.Parent);
        Assert.True(home.avatarBtn.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Each name is looked up in Button and again in the switch of the test. A name added here
    /// needs an arm in both, because the switch takes an unlisted name for the furniture screen.
    /// </summary>
    public static TheoryData<string> LeavingButtons => ["characterBtn", "battleBtn", "avatarBtn", "collectionBtn", "furnitureBtn"];

    [Theory]
    [MemberData(nameof(LeavingButtons))]
    public void LeavingHomeGoesBehindTheCurtainAndHidesHomeOnceCovered(string button)
    {
        using var game = ReturningPlayer();
        var home = game.Home;
        var target = Button(home, button);

        game.Tap(target);
        game.Seconds(0.3f);
        // At 0.3 s the curtain is still closing, so home has to be visible behind it.
        Assert.True(home.IsDestroyed || home.GameObject.ActiveSelf, "home went before the curtain covered it");
        game.Seconds(HomeScreen.ScreenTransitionTime + 0.5f);

        // Home may be released or merely switched off once covered. The destroyed check comes
        // first so that a released screen's object is not read.
        Assert.True(home.IsDestroyed || !home.GameObject.ActiveSelf);
        Component? reached = button switch
        {
            "characterBtn" => game.Ui.archivesScr,
            "battleBtn" => game.Ui.randThemeScr,
            "avatarBtn" => game.Ui.gameScr,
            "collectionBtn" => game.Ui.collectionScr,
            _ => game.Ui.furnitureScr,
        };
        Assert.True(Alive(reached), $"{button} led nowhere");
    }

    [Theory]
    [InlineData("leaderboardBtn")]
    [InlineData("dailyBtn")]
    [InlineData("changeAvatarBtn")]
    public void DialogButtonsOpenTheirDialogOverHome(string button)
    {
        using var game = ReturningPlayer();
        game.Tap(Button(game.Home, button));
        game.Seconds(0.6f);

        Component? opened = button switch
        {
            "leaderboardBtn" => game.Ui.leaderboardPop,
            "dailyBtn" => game.Ui.dailyPop,
            _ => game.Ui.avatarsPop,
        };
        Assert.True(Alive(opened), $"{button} opened nothing");
        // Unlike the leaving buttons, a dialog lies over home, which stays active beneath it.
        Assert.True(game.Home.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheArchiveButtonRemembersTheLeaderboardPlace()
    {
        using var game = ReturningPlayer();
        // A planted value, so the match below can only come from the tap writing the field.
        game.Ui.lastLeaderboardUserIndex = -5;
        game.Tap(game.Home.characterBtn!);
        Assert.Equal(game.Db.GetLeaderboardUserIndex(), game.Ui.lastLeaderboardUserIndex);
    }

    [Fact]
    public void OnlineThePendingDailyBonusOpensByItselfAndTheRatingPromptWaits()
    {
        // Today's bonus key is left unset, so the bonus is pending, and five finished looks are
        // saved for the rating rule. The bonus comes first, and the rating view must not have been
        // created at all.
        using var game = new HomeGame(before: p =>
        {
            p.SetInt(CONFIG.TUT_ID, HomeScreen.TutBattled);
            p.SetInt(CONFIG.COUNT_COMPLETED_PROCEESS, 5);
        });
        game.Seconds(1f);

        Assert.True(Alive(game.Ui.dailyPop));
        Assert.Null(game.Ui.rateView);
    }

    [Fact]
    public void OfflineNoDailyBonusOpensAndTheRatingRuleIsEvaluatedInstead()
    {
        using var game = new HomeGame(before: p =>
        {
            p.SetInt(CONFIG.TUT_ID, HomeScreen.TutBattled);
            p.SetInt(CONFIG.COUNT_COMPLETED_PROCEESS, 5);
            // The rating switch is off during launch, so a prompt seen later must come from the
            // second arrival at home.
            p.SetInt(VM_Data.RatingPopup, 0);
        });
        // Home comes back on a machine that has lost its network.
        game.Game.Host.Device.NetworkOverride = false;
        // Switched on only now, with the network already gone, just before home is shown again.
        game.Game.Host.Prefs.SetInt(VM_Data.RatingPopup, 1);
        game.Ui.OnShowHomeScreen();
        game.Seconds(1.5f);

        Assert.False(Alive(game.Ui.dailyPop));
        Assert.True(Alive(game.Ui.rateView));
    }

    /// <summary>
    /// The columns are finished looks, looks needed, the remote switch and the expected result.
    /// Reaching the number is enough (2 of 2 opens, 1 of 2 does not), and with the switch off even
    /// 4 of 2 stays closed.
    /// </summary>
    public static TheoryData<string, int, int, bool, bool> RatingCases => new()
    {
        { "enough looks, switched on", 2, 2, true, true },
        { "one look short", 1, 2, true, false },
        { "switched off remotely", 4, 2, false, false },
    };

    [Theory]
    [MemberData(nameof(RatingCases))]
    public void TheRatingPromptNeedsEnoughLooksAndTheRemoteSwitch(string why, int looks, int location, bool on, bool opens)
    {
        using var game = new HomeGame(online: true, before: p =>
        {
            // The tutorial is one step short of its end, which holds back the daily bonus even
            // online, so the rating rule alone decides what opens.
            p.SetInt(CONFIG.TUT_ID, HomeScreen.TutCreated);
            p.SetInt(CONFIG.COUNT_COMPLETED_PROCEESS, looks);
            p.SetInt(VM_Data.RatingLocation, location);
            p.SetInt(VM_Data.RatingPopup, on ? 1 : 0);
        });

        Assert.True(opens == Alive(game.Ui.rateView), why);
        Assert.False(Alive(game.Ui.dailyPop), "the daily bonus waits for the end of the tutorial");
    }

    [Fact]
    public void APlayerWhoRatedIsNeverAskedAgain()
    {
        using var game = new HomeGame(before: p =>
        {
            // As the tutorial is unfinished, the daily bonus cannot be what keeps the prompt away.
            p.SetInt(CONFIG.TUT_ID, HomeScreen.TutCreated);
            p.SetInt(CONFIG.COUNT_COMPLETED_PROCEESS, 9);
            p.SetInt(CONFIG.CHECK_RATE_VIEW, 1);
        });
        Assert.Null(game.Ui.rateView);
    }

    [Fact]
    public void RepeatedTapsOnTheDollStopTheLastVoiceBeforeTheNextAndReplayThePose()
    {
        using var game = ReturningPlayer();
        var home = game.Home;
        var sound = SoundManager.Instance!;

        game.Tap(home.characterAreaBtn!);
        var first = home.currentVoicce;
        Assert.StartsWith("Voice", first);
        // The digits after the prefix must be a number from 1 to VoiceCount, the range HomeGame
        // writes sound files for.
        Assert.InRange(int.Parse(first["Voice".Length..]), 1, SoundNames.VoiceCount);
        Assert.Equal("Pose1", game.Animation);
        game.Seconds(0.2f);
        Assert.True(sound.CheckPlayingSound(first));

        var heard = new HashSet<string> { first };
        // Voice lines last 2 s and the taps follow quickly, so the previous line would still be
        // heard if the tap did not stop it.
        for (var i = 0; i < 12; i++)
        {
            var before = home.currentVoicce;
            game.Tap(home.characterAreaBtn!);
            var now = home.currentVoicce;
            heard.Add(now);
            Assert.True(sound.CheckPlayingSound(now));
            // The draw may repeat a line. Then before and now are the same sound, which must be
            // playing, so the stopped check applies only when they differ.
            if (now != before) Assert.False(sound.CheckPlayingSound(before), $"{before} still playing under {now}");
            Assert.Equal("Pose1", game.Animation);
        }
        // Thirteen taps in all have to give at least four different lines.
        Assert.True(heard.Count > 3, "the voice line is drawn, not fixed");
    }

    [Fact]
    public void WithSoundOffTheDollStillAnimatesButSaysNothing()
    {
        using var game = ReturningPlayer();
        game.Db.SetSoundStatus(0);

        game.Tap(game.Home.characterAreaBtn!);
        game.Seconds(0.2f);

        Assert.Equal("Pose1", game.Animation);
        // The name stays empty, so with sound off no line is recorded as current, and the loop
        // confirms that none is playing.
        Assert.Equal("", game.Home.currentVoicce);
        for (var n = 1; n <= SoundNames.VoiceCount; n++) Assert.False(SoundManager.Instance!.CheckPlayingSound(SoundNames.Voice(n)));
    }

    [Fact]
    public void TheDollReturnsToIdleAfterItsPose()
    {
        using var game = ReturningPlayer();
        game.Tap(game.Home.characterAreaBtn!);
        // Long enough for the pose to play out and the idle animation to take over.
        game.Seconds(3f);
        Assert.Equal("Idle", game.Animation);
    }

    /// <summary>
    /// The pose button and the background are left out because they close the tab by rules of their
    /// own, tested separately.
    /// </summary>
    public static TheoryData<string> OtherButtons =>
    [
        "leaderboardBtn", "characterBtn", "battleBtn", "avatarBtn", "dailyBtn", "changeAvatarBtn", "collectionBtn", "furnitureBtn", "characterAreaBtn",
    ];

    [Theory]
    [MemberData(nameof(OtherButtons))]
    public void AnyOtherButtonClosesThePoseTab(string button)
    {
        using var game = ReturningPlayer();
        var home = game.Home;
        game.Tap(home.poseBtn!);
        game.Seconds(0.5f);
        Assert.True(home.poseTab!.IsOpen);

        // Kept in a local because the tap may release home, after which the tab can no longer be
        // reached through it.
        var tab = home.poseTab;
        game.Tap(Button(home, button));
        game.Seconds(0.1f);
        // A button that leaves home may release the screen with its tab; until then the tab is closing.
        Assert.True(tab.IsDestroyed || tab.myRect!.SizeDelta.Y < tab.maxHei - 1, $"{button} did not start closing the pose tab");
        // With the 0.1 s already run, this covers the whole closing time for the buttons that stay
        // on home.
        game.Seconds(tab.duration);

        Assert.True(tab.IsDestroyed || !tab.IsOpen, $"{button} left the pose tab open");
    }

    [Fact]
    public void ASecondTapOnThePoseButtonAndATapOnTheBackgroundCloseThePoseTab()
    {
        using var game = ReturningPlayer();
        var home = game.Home;
        var tab = home.poseTab!;

        game.Tap(home.poseBtn!);
        game.Seconds(0.5f);
        Assert.True(tab.IsOpen);
        // Open means fully unrolled: the height has reached maxHei, the same measure that shrinks
        // on closing.
        Assert.Equal(tab.maxHei, tab.myRect!.SizeDelta.Y, 2);
        game.Tap(home.poseBtn!);
        game.Seconds(tab.duration + 0.05f);
        Assert.False(tab.IsOpen);

        game.Tap(home.poseBtn!);
        game.Seconds(0.5f);
        // An empty spot of the room, clear of the doll and every button (canvas 1080 x 1920, y down).
        var host = game.Game.Host;
        // Both axes are scaled by the screen width over 1080. On a screen 540 wide the spot
        // becomes (125, 200).
        var spot = new Vector2(250, 400) * host.ScreenSize.X / 1080f;
        // Makes sure the spot really hits the background; if the layout moved something over it,
        // the test fails here and not at the tab.
        Assert.Same(home.bgBtn!.GameObject, host.HitTest(spot));
        // Press and release get a frame each, so the input is processed as two steps.
        host.Input.Press(spot);
        game.Game.Frames(1);
        host.Input.Release(spot);
        game.Game.Frames(1);
        game.Seconds(tab.duration + 0.05f);
        Assert.False(tab.IsOpen);
    }

    /// <summary>
    /// Theory data is made before any game exists, so the rows carry names and each test looks up
    /// the button on its own home screen. An unknown name throws instead of testing the wrong
    /// button.
    /// </summary>
    private static Button Button(HomeScreen home, string name) => name switch
    {
        "leaderboardBtn" => home.leaderboardBtn!,
        "characterBtn" => home.characterBtn!,
        "battleBtn" => home.battleBtn!,
        "avatarBtn" => home.avatarBtn!,
        "dailyBtn" => home.dailyBtn!,
        "changeAvatarBtn" => home.changeAvatarBtn!,
        "collectionBtn" => home.collectionBtn!,
        "furnitureBtn" => home.furnitureBtn!,
        "characterAreaBtn" => home.characterAreaBtn!,
        _ => throw new ArgumentException(name),
    };
}
