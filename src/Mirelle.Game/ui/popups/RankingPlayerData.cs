namespace CoreUI;

using Mirelle.Engine.Ui;

/// <summary>One place of the ranking: the player, or an invented player with a flag.</summary>
public sealed class RankingPlayerData
{
    public bool isMine;
    public int rank;
    public string name = "";
    public Sprite? flag;
}
