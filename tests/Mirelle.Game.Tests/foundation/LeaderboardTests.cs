/*
 * Checks how saved hearts map to leaderboard steps and to the items those steps unlock. Manager
 * seeds the hearts, adds the DataBaseManager and gives it three authored steps at 100, 300 and 600
 * hearts. Unlocks are granted by CheckUnlockedLeaderboard, by saving hearts or by the manager's
 * start, and are read back through GetUnlockedItemUI.
 */
namespace Mirelle.Game.Tests.foundation;

using DataCore;

public sealed class LeaderboardTests
{
    /// <summary>
    /// Built anew on each call, so a test can reorder its list without affecting another.
    /// </summary>
    private static List<LeaderboardData> Steps() =>
    [
        new() { id = 1, heart = 100, items = ["02_Hair_Hair4", "09_Dress_Dress2"] },
        new() { id = 2, heart = 300, items = ["10_Shirt_Shirt5"] },
        new() { id = 3, heart = 600, items = ["13_Pants_Pants3"] },
    ];

    /// <summary>
    /// Listed in step order, so the first n entries are the items expected after n unlocks.
    /// </summary>
    private static readonly string[] AllItems = ["02_Hair_Hair4", "09_Dress_Dress2", "10_Shirt_Shirt5", "13_Pants_Pants3"];

    private static DataBaseManager Manager(int hearts)
    {
        var game = new TestGame();
        game.Prefs.SetInt("USER_HEART_MRLQZ7", hearts);
        var db = game.AddDataBase();
        db.SetAuthoredContent(Steps(), []);
        return db;
    }

    /// <summary>
    /// Index -1 means no step is reached. Unlocks add up: 300 hearts give index 1 and three items,
    /// two from the first step and one from the second.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(99, -1, 0)]
    [InlineData(100, 0, 2)]
    [InlineData(299, 0, 2)]
    [InlineData(300, 1, 3)]
    [InlineData(599, 1, 3)]
    [InlineData(600, 2, 4)]
    [InlineData(100000, 2, 4)]
    public void Hearts_equal_to_a_threshold_reach_that_step(int hearts, int index, int unlocked)
    {
        var db = Manager(hearts);
        db.CheckUnlockedLeaderboard();

        Assert.Equal(index, db.GetLeaderboardUserIndex());
        Assert.Equal(AllItems.Take(unlocked), AllItems.Where(db.GetUnlockedItemUI));
    }

    [Fact]
    public void Saving_hearts_grants_the_newly_reached_unlocks()
    {
        var db = Manager(0);
        db.SetUserHeart(299);
        Assert.False(db.GetUnlockedItemUI("10_Shirt_Shirt5"));

        db.SetUserHeart(300);
        Assert.True(db.GetUnlockedItemUI("10_Shirt_Shirt5"));
        Assert.False(db.GetUnlockedItemUI("13_Pants_Pants3"));
    }

    [Fact]
    public void The_start_of_the_saved_state_grants_reached_unlocks()
    {
        var game = new TestGame(online: false);
        game.Prefs.SetInt("USER_HEART_MRLQZ7", 150);
        var db = game.AddDataBase();
        db.SetAuthoredContent(Steps(), []);
        // Setting the content grants nothing by itself; the first frame does, even offline.
        Assert.False(db.GetUnlockedItemUI("02_Hair_Hair4"));

        game.Step();
        Assert.True(db.GetUnlockedItemUI("02_Hair_Hair4"));
        Assert.True(db.GetUnlockedItemUI("09_Dress_Dress2"));
    }

    [Fact]
    public void No_steps_means_no_index_and_no_unlocks()
    {
        var db = new TestGame().AddDataBase();
        db.SetUserHeart(5000);
        Assert.Equal(-1, db.GetLeaderboardUserIndex());
    }

    [Fact]
    public void Authored_steps_are_put_in_ascending_order_and_empty_entries_dropped()
    {
        var db = new TestGame().AddDataBase();
        var steps = Steps();
        steps.Reverse();
        // The steps go in as 600, null, 300, 100 and must come out ascending without the null.
        db.SetAuthoredContent([steps[0], null, steps[1], steps[2]], ["02_Hair_Hair4", null]);

        Assert.Equal(new[] { 100, 300, 600 }, db.lstLeaderboard.Select(s => s.heart));
        Assert.Equal(new[] { "02_Hair_Hair4" }, db.newItems);
    }
}
