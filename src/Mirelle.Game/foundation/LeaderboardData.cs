namespace DataCore;

/// <summary>One leaderboard step: the hearts that reach it, its one-time coins and what it unlocks.</summary>
public sealed class LeaderboardData
{
    /// <summary>Character id: key of the step's pictures and of its claimed flag.</summary>
    public int id;

    /// <summary>Hearts needed to reach the step.</summary>
    public int heart;

    /// <summary>Coins paid once when the step is claimed.</summary>
    public int coin;

    /// <summary>Background imposed on the next theme draw after this step's show; 0 or less for none.</summary>
    public int targetBg;

    /// <summary>The character's complete outfit string.</summary>
    public string fullItems = "";

    /// <summary>Item keys (category "_" item) unlocked when the step is reached.</summary>
    public List<string> items = new();
}
