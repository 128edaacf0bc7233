namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>The leaderboard ladder of characters. Stands in until the real screen is built.</summary>
public sealed class LeaderboardProgress : PlaceholderScreen
{
    public static GameObject Create(GameObject parent) => Build<LeaderboardProgress>(parent, "Leaderboard").GameObject;

    public bool isShowNewCostumes;

    public void Show(bool isShowNewCostumes)
    {
        this.isShowNewCostumes = isShowNewCostumes;
        Open(isShowNewCostumes ? "A new character is waiting!" : "Climb the ladder");
    }
}
