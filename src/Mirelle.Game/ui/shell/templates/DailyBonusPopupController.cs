namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>The seven-day bonus. Stands in until the real dialog is built.</summary>
public sealed class DailyBonusPopupController : PlaceholderPopup
{
    public static GameObject Create(GameObject parent) => Build<DailyBonusPopupController>(parent, "Daily Bonus").GameObject;

    public override void Show() => Open("Come back every day for a gift");
}
