/*
 * Checks how a win moves the saved rank: UpRank subtracts a seeded random step from the stored
 * value and stops at 1, the first place.
 */
namespace Mirelle.Game.Tests.foundation;

public sealed class RankTests
{
    [Theory]
    [InlineData(6)]
    [InlineData(2)]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(-40)]
    public void A_step_past_first_place_stops_at_one(int rank)
    {
        var db = new TestGame(seed: 1).AddDataBase();
        db.SetUserRank(rank);

        db.UpRank(5, 10);

        Assert.Equal(1, db.GetUserRank());
    }

    [Fact]
    public void The_step_is_drawn_from_min_to_max_minus_one()
    {
        var seen = new HashSet<int>();
        // Many seeds are tried so that each step from 5 to 9 turns up: 100 becomes 91 to 95, and a
        // 90 would mean that the maximum itself can be drawn.
        for (var seed = 0; seed < 200; seed++)
        {
            var db = new TestGame(seed: seed).AddDataBase();
            db.SetUserRank(100);
            db.UpRank(5, 10);
            seen.Add(db.GetUserRank());
        }

        Assert.Equal(new[] { 91, 92, 93, 94, 95 }, seen.Order());
    }

    [Fact]
    public void A_win_lowers_a_fresh_rank_by_four_to_five_thousand()
    {
        var db = new TestGame(seed: 7).AddDataBase();

        db.UpRank(4000, 5000);

        Assert.InRange(db.GetUserRank(), 220000 - 4999, 220000 - 4000);
    }
}
