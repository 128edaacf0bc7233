namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>The judging of a battle. Stands in until the real screen is built.</summary>
public sealed class ScoringScreen : PlaceholderScreen
{
    public static GameObject Create(GameObject parent) => Build<ScoringScreen>(parent, "Judging").GameObject;

    public int bonusPoint;

    public void Show(int bonusPoint)
    {
        this.bonusPoint = bonusPoint;
        Open($"Bonus points: {bonusPoint}");
    }
}
