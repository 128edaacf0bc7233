namespace CoreUI;

using System.Numerics;
using DataCore;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// The purchase of a locked item. Stands in until the real dialog is built: its buy button takes the coins
/// when there are enough and runs the purchase's action, otherwise it says so and takes nothing.
/// </summary>
public sealed class BuyItemPopup : PlaceholderPopup
{
    public const string NotEnoughCoins = "Not enough coins";
    public const float MoneyCountTime = 1.25f;

    private static readonly Vector2 BuySize = new(340, 120);

    public int cost;
    public Action? completedAct;
    public Button? buyBtn;

    public static GameObject Create(GameObject parent)
    {
        var theme = UiTheme.Current;
        var popup = Build<BuyItemPopup>(parent, "Buy Item");
        if (popup.closeBtn?.GameObject.RectTransform is { } close) close.AnchoredPosition = new Vector2(-190, close.AnchoredPosition.Y);
        new UiNode("buyBtn")
        {
            Size = BuySize, Position = (190, -210),
            Image = theme.Pill(theme.Primary, BuySize),
            Button = popup.buyBtn = new Button(),
            Children = { theme.Caption("Buy", theme.Primary, BuySize) },
        }.Build(popup.content!);
        popup.buyBtn.OnClick.AddListener(popup.OnClickBuyButton);
        return popup.GameObject;
    }

    public void Show(int cost, Action? act)
    {
        this.cost = cost;
        completedAct = act;
        Open($"Price: {cost} coins");
    }

    public void OnClickBuyButton()
    {
        if (DataBaseManager.Instance is not { } db) return;
        var money = db.GetMoney();
        if (money < cost)
        {
            UIManager.Instance?.ShowNotification(NotEnoughCoins, 1.5f);
            return;
        }
        db.SetMoney(money - cost);
        UIManager.Instance?.gameScr?.ChangingMoney(MoneyCountTime, money, money - cost);
        var act = completedAct;
        completedAct = null;
        ClosePopup(null);
        act?.Invoke();
    }
}
