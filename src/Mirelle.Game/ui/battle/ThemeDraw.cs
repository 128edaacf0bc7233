namespace CoreUI;

using Mirelle.Engine.Core;

/// <summary>
/// Which card the roulette finally rests on: a pending leaderboard target first (used once), else the
/// announced weights, else a uniform pick among the themes the weights did not name. Without announced
/// entries it is the last card the roulette visited.
/// </summary>
public static class ThemeDraw
{
    /// <param name="cardIds">the theme id of every card, in card order</param>
    /// <param name="sourceIndex">the card the roulette visited last</param>
    /// <param name="leaderboardTargetBg">the pending target; always cleared to -1</param>
    public static int FinalIndex(IReadOnlyList<int> cardIds, int sourceIndex, ref int leaderboardTargetBg, ThemeConfig config, GameRandom random)
    {
        var target = leaderboardTargetBg;
        leaderboardTargetBg = -1;
        if (target > 0)
        {
            var index = IndexOf(cardIds, target);
            if (index >= 0) return index;
        }
        if (!config.HasEntries) return sourceIndex;
        try
        {
            var ids = Enumerable.Range(1, Mirelle.Assets.BackgroundNames.ThemeCount).ToList();
            var v = random.Value;
            var s = 0f;
            foreach (var entry in config.Weighted)
            {
                ids.Remove(entry.id);
                s += entry.rate;
                if (v <= s)
                {
                    var index = IndexOf(cardIds, entry.id);
                    if (index >= 0) return index;
                    break;
                }
            }
            if (ids.Count == 0) return sourceIndex;
            var pick = IndexOf(cardIds, ids[random.Range(0, ids.Count)]);
            return pick >= 0 ? pick : sourceIndex;
        }
        catch (Exception e)
        {
            Log.Warning($"theme draw failed, keeping the roulette's card: {e.Message}");
            return sourceIndex;
        }
    }

    private static int IndexOf(IReadOnlyList<int> ids, int id)
    {
        for (var i = 0; i < ids.Count; i++)
            if (ids[i] == id) return i;
        return -1;
    }
}
