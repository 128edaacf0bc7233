namespace Mirelle.Game.Tests.visual;

using System.Numerics;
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
        var sprites = UiSprites.For(parent.Host);
        var bar = UiBuild.Rect(parent, "moneyBar", new Vector2(330, 100), new Vector2(230, -120), new Vector2(0, 1));
        UiBuild.Image(bar, sprites.Get("counter_frame")).Type = ImageType.Sliced;
        coinIcon = UiBuild.Rect(bar, "icon", new Vector2(110, 110), new Vector2(-150, 0));
        UiBuild.Image(coinIcon, sprites.Get("coin")).PreserveAspect = true;
        var text = UiBuild.Rect(bar, "moneyTxt", new Vector2(220, 80), new Vector2(25, 0));
        var money = bar.AddComponent<MoneyUIController>();
        money.moneyTxt = UiBuild.Label(text, "0", 52, Color.FromHex("#7A3E63"));
        return money;
    }

    /// <summary>A saved-state manager holding <paramref name="money"/> coins, which the counter ends on.</summary>
    public static void Store(VisualStage stage, int money)
    {
        var db = stage.Scene.CreateObject("DataBaseManager").AddComponent<DataBaseManager>();
        db.SetMoney(money);
    }
}
