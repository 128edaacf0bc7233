namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>The rating request. Stands in until the real dialog is built.</summary>
public sealed class RateView : PlaceholderPopup
{
    public static GameObject Create(GameObject parent) => Build<RateView>(parent, "Rate Us").GameObject;

    public override void Show() => Open("Enjoying the game?");
}
