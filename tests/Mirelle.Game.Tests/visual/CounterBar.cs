namespace Mirelle.Game.Tests.visual;

using CoreUI;
using DataCore;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>A top-left money counter as screens show it: a framed pill with the coin icon and the amount.</summary>
internal static class CounterBar
{
    public static MoneyUIController Create(GameObject parent, out GameObject coinIcon)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        var frame = theme.Picture(sprites.Get("counter_frame"));
        frame.Type = ImageType.Sliced;
        var money = new MoneyUIController();
        GameObject? icon = null;
        new UiNode("moneyBar")
        {
            Anchor = Anchors.TopLeft, Size = (330, 100), Position = (230, -120), Image = frame,
            Children =
            {
                new UiNode("icon") { Size = (110, 110), Position = (-150, 0), Image = theme.Picture(sprites.Get("coin"), preserveAspect: true), Out = go => icon = go },
                new UiNode("moneyTxt") { Size = (220, 80), Position = (25, 0), Label = money.moneyTxt = theme.Text("0", 52, Color.FromHex("#7A3E63")) },
            },
        }.Add(money).Build(parent);
        coinIcon = icon!;
        return money;
    }

    /// <summary>A saved-state manager holding <paramref name="money"/> coins, which the counter ends on.</summary>
    public static void Store(VisualStage stage, int money)
    {
        var db = stage.Scene.CreateObject("DataBaseManager").AddComponent<DataBaseManager>();
        db.SetMoney(money);
    }
}
