namespace CoreUI;

using Mirelle.Engine.Core;

/// <summary>
/// The fixed rule that judges a battle: the look's content only counts through its bonus. The player draws
/// 51 to 70 plus the bonus; the opponent 30 to 50 (60 %), 51 to 65 (30 %) or 66 to 80 (10 %); a tie is
/// broken in the opponent's favour.
/// </summary>
public static class BattleOdds
{
    public const int PlayerMin = 51, PlayerMax = 70;
    public const int LowMin = 30, LowMax = 50;
    public const int MidMin = 51, MidMax = 65;
    public const int HighMin = 66, HighMax = 80;
    public const float LowChance = 0.6f;
    public const float MidChance = 0.9f;

    public static int PlayerScore(GameRandom random, int bonus) => random.Range(PlayerMin, PlayerMax + 1) + bonus;

    public static int OpponentScore(GameRandom random)
    {
        var v = random.Value;
        if (v <= LowChance) return random.Range(LowMin, LowMax + 1);
        if (v <= MidChance) return random.Range(MidMin, MidMax + 1);
        return random.Range(HighMin, HighMax + 1);
    }

    /// <summary>The opponent's final score: a draw equal to the player's is raised by one.</summary>
    public static int BreakTie(int player, int opponent) => opponent == player ? opponent + 1 : opponent;

    public static bool PlayerWins(int player, int opponent) => opponent < player;

    /// <summary>The exact chance that the player wins with <paramref name="bonus"/>, from the three ranges.</summary>
    public static double WinChance(int bonus)
    {
        var ranges = new (int Min, int Max, double Weight)[]
        {
            (LowMin, LowMax, LowChance), (MidMin, MidMax, MidChance - LowChance), (HighMin, HighMax, 1.0 - MidChance),
        };
        double win = 0;
        var playerCount = PlayerMax - PlayerMin + 1;
        for (var p = PlayerMin; p <= PlayerMax; p++)
            foreach (var (min, max, weight) in ranges)
            {
                var below = Math.Clamp(p + bonus - min, 0, max - min + 1);
                win += weight * below / (max - min + 1) / playerCount;
            }
        return win;
    }
}
