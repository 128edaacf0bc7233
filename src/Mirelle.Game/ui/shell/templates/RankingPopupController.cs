namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>The world ranking. Stands in until the real dialog is built.</summary>
public sealed class RankingPopupController : PlaceholderPopup
{
    public static GameObject Create(GameObject parent) => Build<RankingPopupController>(parent, "Ranking").GameObject;

    public override void Show() => Open("See how you rank");
}
