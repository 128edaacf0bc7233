namespace CoreUI;

using Mirelle.Engine.Scenes;

/// <summary>The purchase of a locked item. Stands in until the real dialog is built.</summary>
public sealed class BuyItemPopup : PlaceholderPopup
{
    public static GameObject Create(GameObject parent) => Build<BuyItemPopup>(parent, "Buy Item").GameObject;

    public int cost;
    public Action? completedAct;

    public void Show(int cost, Action? act)
    {
        this.cost = cost;
        completedAct = act;
        Open($"Price: {cost} coins");
    }
}
