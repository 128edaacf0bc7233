/*
 * Offers a locked item for coins or for a rewarded advert and runs the caller's action once it is
 * obtained. Create builds the dialog; Show(cost, act) must then set the price and action, and
 * greys the coin button when the balance is too low. The coin path checks the balance again and
 * deducts the price, while the advert path waits for a success callback. Both end in BuyCompleted,
 * which runs the action and closes the dialog.
 */
namespace CoreUI;

using System.Globalization;
using System.Numerics;
using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;
using VelmoraSDK;

/// <summary>Buys a locked item for coins, or for a rewarded advert; the purchase's action runs once bought.</summary>
public sealed class BuyItemPopup : BasePopupController
{
    public const string Title = "Unlock Item";
    public const string QuestionPrefix = "This item cost ";
    public const string AdsCaption = "Free";
    public const string NotEnoughCoins = "Not enough coins";
    public const float MoneyCountTime = 1.25f;
    public const float NoticeTime = 1.5f;

    /// <summary>The coin button's picture and price when the player cannot pay.</summary>
    public static readonly Color InactiveTint = new(97 / 255f, 87 / 255f, 87 / 255f, 155 / 255f);

    private static readonly Vector2 PanelSize = new(860, 820);
    private static readonly Vector2 ButtonSize = new(340, 130);

    public TextLabel? questionTxt;
    public TextLabel? usercoinTxt;
    public Image? coinImg;
    public Button? adsBtn;
    public Button? coinBtn;
    /// <summary>
    /// Set by Show and cleared by BuyCompleted before it is run, so one opening grants at most one
    /// purchase.
    /// </summary>
    public Action? act;
    public int cost;

    public static GameObject Create(GameObject parent)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        var popup = new BuyItemPopup();
        var coinButton = DialogParts.Button(sprites, "coinBtn", SpriteNames.ButtonYellow, "", ButtonSize, new Vector2(190, -280), out popup.coinBtn);
        // DialogParts.Button has already added a caption label; it is removed to make room for the
        // coin and a price label that this class can recolour.
        coinButton.Children.Clear();
        coinButton.Children.Add(new UiNode("coinImg")
        {
            Anchor = Anchors.Left, Size = (84, 84), Position = (74, 4),
            Image = popup.coinImg = theme.Picture(sprites.Get(SpriteNames.Coin), preserveAspect: true),
        });
        coinButton.Children.Add(new UiNode("usercoinTxt")
        {
            Anchor = Anchors.Stretch, Position = (46, 0),
            Label = popup.usercoinTxt = theme.Outlined(theme.Text("", ButtonSize.Y * theme.Type.ButtonCaption, theme.Palette.OnAccent), theme.Type.CounterOutline, theme.Palette.Raspberry),
        });
        var go = theme.DialogFrame(nameof(BuyItemPopup), popup, PanelSize,
            DialogParts.Ribbon(sprites, Title),
            DialogParts.Close(sprites, out popup.closeBtn),
            DialogParts.Art(sprites, SpriteNames.BuyArt, new Vector2(250, 250), new Vector2(0, 130)),
            new UiNode("questionTxt") { Size = (760, 110), Position = (0, -85), Label = popup.questionTxt = theme.Text("", theme.Type.Body, theme.Palette.Body) },
            DialogParts.Button(sprites, "adsBtn", SpriteNames.ButtonPurple, AdsCaption, ButtonSize, new Vector2(-190, -280), out popup.adsBtn, SpriteNames.IconVideo),
            coinButton)
            .Build(parent);
        popup.adsBtn.OnClick.AddListener(popup.OnClickAdsBtn);
        popup.coinBtn.OnClick.AddListener(popup.OnClickCoinBtn);
        return go;
    }

    /// <summary>
    /// Open the dialog through this overload, since the inherited Show sets neither price nor
    /// action. Texts and button states are refreshed each time, before the dialog appears.
    /// </summary>
    public void Show(int cost, Action? act)
    {
        this.cost = cost;
        this.act = act;
        var price = cost.ToString(CultureInfo.InvariantCulture);
        if (questionTxt is not null) questionTxt.Text = QuestionPrefix + price;
        if (usercoinTxt is not null) usercoinTxt.Text = price;
        // An advert request switches this button off, so each opening switches it on again.
        if (adsBtn is not null) adsBtn.Interactable = true;
        // A missing database counts as 0 coins. A balance equal to the price is enough: 300 coins
        // buy an item costing 300.
        if ((DataBaseManager.Instance?.GetMoney() ?? 0) < cost) InactiveCoinBtn();
        else ActiveCoinBtn();
        base.Show();
    }

    public void ActiveCoinBtn() => SetCoinButton(true, Color.White);

    public void InactiveCoinBtn() => SetCoinButton(false, InactiveTint);

    /// <summary>
    /// Picture and price are tinted together with the button state, so the button looks as usable
    /// as it is.
    /// </summary>
    private void SetCoinButton(bool interactable, Color tint)
    {
        if (coinBtn is not null) coinBtn.Interactable = interactable;
        if (coinImg is not null) coinImg.Color = tint;
        if (usercoinTxt is not null) usercoinTxt.Color = tint;
    }

    /// <summary>Pays the coins, counts the editor's money down, runs the purchase and closes.</summary>
    public void OnClickCoinBtn()
    {
        if (isScaling || DataBaseManager.Instance is not { } db) return;
        var money = db.GetMoney();
        // The coins may have gone since the dialog opened; a price not covered takes nothing.
        if (money < cost)
        {
            InactiveCoinBtn();
            UIManager.Instance?.ShowNotification(NotEnoughCoins, NoticeTime);
            return;
        }
        // The new balance is stored before the purchase action runs. With 500 coins and a price of
        // 120, 380 is saved at once and the editor's display is told to go from 500 to 380.
        db.SetMoney(money - cost);
        UIManager.Instance?.gameScr?.ChangingMoney(MoneyCountTime, money, money - cost);
        BuyCompleted();
    }

    /// <summary>Shows a rewarded advert; only a watched one buys the item, otherwise the dialog stays open.</summary>
    public void OnClickAdsBtn()
    {
        if (isScaling || MediationManager.Instance is not { } ads) return;
        // Switched off until the advert reports back, so a second tap cannot request another one
        // meanwhile.
        if (adsBtn is not null) adsBtn.Interactable = false;
        ads.ShowRewarded(success =>
        {
            // The advert can outlast the dialog; once it is destroyed, its button and purchase are
            // left alone.
            if (IsDestroyed) return;
            if (adsBtn is not null) adsBtn.Interactable = true;
            if (success) BuyCompleted();
        });
    }

    public void BuyCompleted()
    {
        // The action is taken out of the field before it runs, so a repeated call finds null and
        // grants nothing more.
        var done = act;
        act = null;
        try
        {
            done?.Invoke();
        }
        catch (Exception e)
        {
            Log.Warning($"purchase for {cost} coins: {e.Message}");
        }
        // Reached even when the action throws, because the exception is caught and logged above.
        ClosePopup(null);
    }
}
