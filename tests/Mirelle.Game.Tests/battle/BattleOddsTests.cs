namespace Mirelle.Game.Tests.battle;

using CoreUI;
using Mirelle.Engine.Core;

/// <summary>The judging's fixed rule, drawn many times with a seed and held to its exact odds.</summary>
public sealed class BattleOddsTests
{
    private const int Battles = 200_000;

    // Worked out by hand from the ranges: without a bonus the player always beats the low range (0.6), beats
    // 51-65 in 180 of 300 pairs (0.3 x 0.6) and 66-80 in 10 of 300 (0.1 / 30): 47/60 in all. With 25 she
    // loses only to 66-80 at or above her 76-80, 15 of 300 pairs of the 10 %.
    [Theory]
    [InlineData(0, 47.0 / 60)]
    [InlineData(25, 1 - 0.1 * 15 / 300)]
    public void The_player_wins_as_often_as_the_ranges_say(int bonus, double exact)
    {
        var random = new GameRandom(20270102);
        var wins = 0;
        for (var i = 0; i < Battles; i++)
        {
            var player = BattleOdds.PlayerScore(random, bonus);
            var opponent = BattleOdds.BreakTie(player, BattleOdds.OpponentScore(random));
            if (BattleOdds.PlayerWins(player, opponent)) wins++;
        }
        var rate = (double)wins / Battles;
        var sd = Math.Sqrt(exact * (1 - exact) / Battles);
        Assert.InRange(rate, exact - 4 * sd, exact + 4 * sd);
        Assert.Equal(exact, BattleOdds.WinChance(bonus), 6);
    }

    [Fact]
    public void The_opponent_draws_each_range_at_its_weight_and_reaches_both_ends()
    {
        var random = new GameRandom(7);
        var seen = new int[81];
        for (var i = 0; i < Battles; i++) seen[BattleOdds.OpponentScore(random)]++;

        Assert.All(seen[..30], n => Assert.Equal(0, n));
        double Share(int from, int to) => seen[from..(to + 1)].Sum() / (double)Battles;
        Assert.Equal(0.6, Share(30, 50), 2);
        Assert.Equal(0.3, Share(51, 65), 2);
        Assert.Equal(0.1, Share(66, 80), 2);
        Assert.All(new[] { 30, 50, 51, 65, 66, 80 }, end => Assert.True(seen[end] > 0, $"{end} never drawn"));
    }

    [Fact]
    public void The_player_draws_51_to_70_and_the_bonus_shifts_the_whole_range()
    {
        var random = new GameRandom(11);
        var plain = Enumerable.Range(0, 20_000).Select(_ => BattleOdds.PlayerScore(random, 0)).ToList();
        var shifted = Enumerable.Range(0, 20_000).Select(_ => BattleOdds.PlayerScore(random, 25)).ToList();
        Assert.Equal((51, 70), (plain.Min(), plain.Max()));
        Assert.Equal((76, 95), (shifted.Min(), shifted.Max()));
    }

    [Theory]
    [InlineData(60, 60, 61, false)]
    [InlineData(60, 59, 59, true)]
    [InlineData(60, 61, 61, false)]
    [InlineData(80, 80, 81, false)]
    public void A_tie_goes_to_the_opponent(int player, int drawn, int final, bool playerWins)
    {
        Assert.Equal(final, BattleOdds.BreakTie(player, drawn));
        Assert.Equal(playerWins, BattleOdds.PlayerWins(player, final));
    }
}
