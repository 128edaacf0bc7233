namespace CoreUI;

using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>A podium place: only the name, over its step.</summary>
public sealed class TopRankingPlayerItem : Component
{
    public TextLabel? nameTxt;

    public void SetData(RankingPlayerData data)
    {
        if (nameTxt is not null) nameTxt.Text = data.name;
    }
}
