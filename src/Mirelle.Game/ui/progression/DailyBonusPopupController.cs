/*
 * Runs the daily bonus dialog: which day is chosen, whether it can be collected, and the handing
 * over of its item. Show picks the open day and fills the tiles; a tap on a tile comes back
 * through OnClickItem, which moves the choice and updates the button. Collecting goes through
 * Receive, directly or after an advert, and that saves the day, marks the tile and unlocks its
 * item. Days count from 1, while items and itemNames count from 0.
 */
namespace CoreUI;

using System.Numerics;
using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;
using VelmoraSDK;

/// <summary>
/// Seven days, one item each: the first day's is free, the others are given for a rewarded advert. Days
/// reached but not collected stay collectable; the dialog stays open after a collection.
/// </summary>
public sealed class DailyBonusPopupController : BasePopupController
{
    public const string Title = "Daily Bonus";
    public const string ReceiveCaption = "Collect";

    /// <summary>What each day gives, day 1 first: catalogue item keys.</summary>
    public static readonly IReadOnlyList<string> DefaultItemNames =
    [
        "09_Dress_Dress_03", "02_Hair_Hair_06", "14_Shoes_Shoes_03", "15_HeadAccs_HeadAcc_03",
        "11_Jacket_Jacket_03", "17_HandAccs_HandAcc_03", "09_Dress_Dress_06",
    ];

    private static readonly Vector2 PanelSize = new(940, 1560);
    private static readonly Vector2 ReceiveSize = new(480, 140);
    private const float ColumnStep = 280f;
    private const float RowStep = 330f;
    private const float FirstRowY = 310f;

    public Button? receiveBtn;
    public GameObject? adsGO;
    public DailyBonusItem[] items = [];
    public string[] itemNames = [.. DefaultItemNames];
    public int choosedDay = 1;

    public static GameObject Create(GameObject parent)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        var popup = new DailyBonusPopupController();
        var receive = DialogParts.Button(sprites, "receiveBtn", SpriteNames.ButtonGreen, ReceiveCaption, ReceiveSize, new Vector2(0, -625), out popup.receiveBtn);
        receive.Children.Add(new UiNode("adsGO")
        {
            Anchor = Anchors.Left, Size = (100, 70), Position = (72, 4),
            Image = theme.Picture(sprites.Get(SpriteNames.BadgeAd), preserveAspect: true),
            Out = go => popup.adsGO = go,
        });
        var go = theme.DialogFrame(nameof(DailyBonusPopupController), popup, PanelSize,
            DialogParts.Ribbon(sprites, Title),
            DialogParts.Close(sprites, out popup.closeBtn),
            DialogParts.Art(sprites, SpriteNames.DailyHeader, new Vector2(280, 230), new Vector2(0, 590)),
            receive)
            .Build(parent);
        var panel = popup.content!;
        var tiles = new DailyBonusItem[CONFIG.MAX_DAILYBONUS_DAY];
        // The tiles before the last fill rows of three around the centre. For i = 4 the column is
        // (4 % 3 - 1) * 280 = 0 and the row 310 - 1 * 330 = -20.
        for (var i = 0; i < tiles.Length - 1; i++)
            tiles[i] = DailyBonusItem.Create(panel, i + 1, new Vector2((i % 3 - 1) * ColumnStep, FirstRowY - (i / 3) * RowStep), false);
        // The last day gets the wide tile, centred in the third row at 310 - 2 * 330 = -350.
        tiles[^1] = DailyBonusItem.Create(panel, tiles.Length, new Vector2(0, FirstRowY - 2 * RowStep), true);
        popup.items = tiles;
        popup.receiveBtn.OnClick.AddListener(popup.OnClickReceiveButton);
        return go;
    }

    public override void Show()
    {
        var openDay = DataBaseManager.Instance?.GetOpenDay() ?? DataBaseManager.FIRST_OPEN_DAY;
        // An open day beyond the last falls back to the last, so with seven days open day 9
        // chooses 7, the tile that SetData frames.
        choosedDay = Math.Clamp(openDay, 1, CONFIG.MAX_DAILYBONUS_DAY);
        if (receiveBtn is not null) receiveBtn.Interactable = true;
        for (var k = 1; k <= items.Length; k++)
            items[k - 1].SetData(k, k - 1 < itemNames.Length ? itemNames[k - 1] : "");
        CheckReceiveBtn();
        base.Show();
    }

    /// <summary>
    /// Moves the choice to another tile. The tile has already shown its own frame, so just the old
    /// one is hidden here. A locked day can be chosen, but the collect button disappears for it.
    /// </summary>
    public void OnClickItem(int itemDay)
    {
        if (itemDay == choosedDay) return;
        Tile(choosedDay)?.HideSelection();
        choosedDay = itemDay;
        var openDay = DataBaseManager.Instance?.GetOpenDay() ?? DataBaseManager.FIRST_OPEN_DAY;
        if (itemDay > openDay) receiveBtn?.GameObject.SetActive(false);
        else CheckReceiveBtn();
    }

    public void CheckReceiveBtn()
    {
        if (receiveBtn is null) return;
        var received = DataBaseManager.Instance?.GetDailyBonusReceived(choosedDay) ?? false;
        if (received)
        {
            receiveBtn.GameObject.SetActive(false);
            return;
        }
        // The badge is more than decoration: OnClickReceiveButton reads its active state to decide
        // whether an advert is needed, so hiding it makes the day free.
        adsGO?.SetActive(choosedDay != 1);
        receiveBtn.Interactable = true;
        receiveBtn.GameObject.SetActive(true);
    }

    /// <summary>Day 1 is collected at once; any other day only after a rewarded advert watched to the end.</summary>
    public void OnClickReceiveButton()
    {
        if (adsGO is null || !adsGO.ActiveSelf)
        {
            ReceiveComplete();
            return;
        }
        if (MediationManager.Instance is not { } ads) return;
        // Blocks a second tap while the advert is up; the callback enables the button again
        // whether or not the advert was completed.
        if (receiveBtn is not null) receiveBtn.Interactable = false;
        var day = choosedDay;
        ads.ShowRewarded(success =>
        {
            if (IsDestroyed) return;
            if (receiveBtn is not null) receiveBtn.Interactable = true;
            // The player may have picked another tile while the advert played; the reward is for the day it was shown for.
            if (success) Receive(day);
        });
    }

    public void ReceiveComplete() => Receive(choosedDay);

    /// <summary>
    /// Gives the item of the named day, which need not be the chosen one any more.
    /// </summary>
    private void Receive(int day)
    {
        // The button belongs to the chosen day, so it stays if the player has moved on to another
        // tile.
        if (day == choosedDay) receiveBtn?.GameObject.SetActive(false);
        if (DataBaseManager.Instance is not { } db) return;
        db.SetDailyBonusReceived(day);
        if (Tile(day) is not { } tile) return;
        tile.SetReceivedUI();
        // An empty name unlocks nothing and logs a warning, but the day has been saved as received
        // by then.
        if (tile.myName.Length > 0) db.SetUnlockedItemUI(tile.myName);
        else Log.Warning($"daily bonus day {day}: no item to give");
    }

    /// <summary>
    /// Turns a day counted from 1 into its tile, or null when it is out of range, so callers
    /// needn't check the bounds.
    /// </summary>
    private DailyBonusItem? Tile(int day) => day >= 1 && day <= items.Length ? items[day - 1] : null;
}
