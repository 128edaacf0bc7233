/*
 * Drives the home screen's pose tab through a simulated game: time moves only when a test advances
 * it, and results are read from the marks, lock icons, animation and stored unlocks. Returning
 * prepares the preferences before the game starts, and Open brings the tab up; tests of the
 * opening movement itself leave Open out. A tap on an unlocked pose plays and marks it, while a
 * locked one first runs an advert and unlocks at its end.
 */
namespace Mirelle.Game.Tests.dressup;

using CoreUI;
using DataCore;
using Mirelle.Engine.Storage;
using VelmoraSDK;

// Unlocking reads the ads layer's process-wide showing flag.
[Collection(ProcessStateCollection.Name)]
public sealed class PoseTabTests
{
    /// <summary>
    /// Makes the saved state that of a player past the TutBattled step who has already seen today's
    /// bonus. The bonus key contains the date, so it has to use the game's own day.
    /// </summary>
    private static void Returning(IPreferences prefs)
    {
        prefs.SetInt(CONFIG.TUT_ID, HomeScreen.TutBattled);
        prefs.SetInt(CONFIG.SHOWED_DAILY_BONUS + DataBaseManager.ConvertDateTimeToSring(HomeGame.Today), 1);
        prefs.SetInt(VM_Data.RatingPopup, 0);
    }

    private static PoseTab Open(HomeGame game)
    {
        game.Tap(game.Home.poseBtn!);
        // Gives the opening movement time to finish, so the items can be tapped.
        game.Seconds(0.5f);
        return game.Home.poseTab!;
    }

    [Fact]
    public void PoseOneIsNeverLockedAndTheOthersWaitForAnAdvert()
    {
        using var game = new HomeGame(before: Returning);
        var tab = Open(game);

        Assert.Equal(PoseTab.PoseCount, tab.items.Length);
        Assert.Equal([1, 2, 3], tab.items.Select(i => i.id));
        Assert.False(tab.items[0].adsGO!.ActiveSelf);
        Assert.True(tab.items[1].adsGO!.ActiveSelf);
        Assert.True(tab.items[2].adsGO!.ActiveSelf);
        Assert.True(tab.items[0].selectedGO!.ActiveSelf);
        Assert.False(tab.items[1].selectedGO!.ActiveSelf);
    }

    [Fact]
    public void ALockedPoseUnlocksAfterTheAdvertPlaysAndIsMarkedAndStaysUnlockedAfterARestart()
    {
        var prefs = new MemoryPreferences();
        using (var game = new HomeGame(prefs, before: Returning))
        {
            var tab = Open(game);
            var pose2 = tab.items[1];

            // The tap alone only starts the advert; nothing is unlocked or played until it has
            // been watched to the end.
            game.Tap(pose2.myBtn!);
            Assert.True(MediationManager.IsShowingAds);
            Assert.False(game.Db.GetUnlockedPose(2));
            Assert.NotEqual("Pose2", game.Animation);
            Mirelle.Game.Tests.sdk.TestAds.WatchToTheEnd(game.Game);

            Assert.True(game.Db.GetUnlockedPose(2));
            Assert.False(pose2.adsGO!.ActiveSelf);
            Assert.Equal("Pose2", game.Animation);
            Assert.Equal(2, tab.currentPoseId);
            Assert.True(pose2.selectedGO!.ActiveSelf);
            Assert.False(tab.items[0].selectedGO!.ActiveSelf);
        }

        // The same preferences are used, so the unlock and the values from Returning are already
        // stored.
        using var again = new HomeGame(prefs);
        var reopened = Open(again);
        Assert.False(reopened.items[1].adsGO!.ActiveSelf);
        Assert.True(reopened.items[2].adsGO!.ActiveSelf);
    }

    [Fact]
    public void TappingTheMarkedPoseReplaysItWithoutMovingTheMark()
    {
        using var game = new HomeGame(before: Returning);
        var tab = Open(game);
        var pose1 = tab.items[0];

        game.Tap(pose1.myBtn!);
        Assert.Equal("Pose1", game.Animation);
        // Long enough for the pose to end and Idle to return, so the second tap is seen to start
        // it again.
        game.Seconds(3f);
        Assert.Equal("Idle", game.Animation);

        game.Tap(pose1.myBtn!);
        Assert.Equal("Pose1", game.Animation);
        Assert.Equal(1, tab.currentPoseId);
        Assert.True(pose1.selectedGO!.ActiveSelf);
        Assert.Equal(1, tab.items.Count(i => i.selectedGO!.ActiveSelf));
    }

    [Fact]
    public void TheTapOnTheDollReplaysTheMarkedPose()
    {
        using var game = new HomeGame(before: Returning);
        // Unlocked before the tab opens, so no advert comes between the tap and the pose.
        game.Db.SetUnlockedPose(3);
        var tab = Open(game);
        Assert.False(tab.items[2].adsGO!.ActiveSelf);
        game.Tap(tab.items[2].myBtn!);
        game.Seconds(3f);

        game.Tap(game.Home.characterAreaBtn!);
        Assert.Equal("Pose3", game.Animation);
    }

    [Fact]
    public void ClosingRightAfterOpeningTakesOnlyAsLongAsThePartThatOpened()
    {
        using var game = new HomeGame(before: Returning);
        var tab = game.Home.poseTab!;

        game.Tap(game.Home.poseBtn!);
        game.Seconds(0.1f);
        var opened = tab.myRect!.SizeDelta.Y;
        // Proves the tab is caught part-way; otherwise the shorter closing time below would show
        // nothing.
        Assert.InRange(opened, 1f, tab.maxHei - 1);
        tab.ScaleDown();
        // Closing keeps the speed of a full close: a tab opened to a quarter of maxHei needs a
        // quarter of duration. The extra 0.05 s is a margin for whole frames.
        game.Seconds(opened / tab.maxHei * tab.duration + 0.05f);
        Assert.False(tab.IsOpen);

        tab.ScaleUp();
        game.Seconds(tab.duration + 0.05f);
        tab.ScaleDown();
        // From full height 70 percent of the time is not enough; the remaining 30 percent plus the
        // margin is.
        game.Seconds(tab.duration * 0.7f);
        Assert.True(tab.IsOpen, "a fully open tab takes the whole time to close");
        game.Seconds(tab.duration * 0.3f + 0.05f);
        Assert.False(tab.IsOpen);
    }

    [Fact]
    public void OnlyTheUncoveredPosesCanBeTappedWhileTheTabOpens()
    {
        using var game = new HomeGame(before: Returning);
        var tab = game.Home.poseTab!;
        tab.ScaleUp();
        game.Seconds(0.02f);

        var host = game.Game.Host;
        // Taken once and used again after opening: the same point first misses the covered item
        // and later hits it.
        var lastPose = Mirelle.Engine.Automation.SceneQuery.TapPoint(host, tab.items[2].GameObject);
        Assert.NotSame(tab.items[2].GameObject, host.HitTest(lastPose));

        game.Seconds(tab.duration);
        Assert.Same(tab.items[2].GameObject, host.HitTest(lastPose));
    }

    [Fact]
    public void UpdateSelectedIgnoresIdsBelowOne()
    {
        using var game = new HomeGame(before: Returning);
        var tab = Open(game);

        tab.UpdateSelected(0);
        tab.UpdateSelected(-3);

        Assert.Equal(1, tab.currentPoseId);
        Assert.True(tab.items[0].selectedGO!.ActiveSelf);
    }
}
