/*
 * Builds and updates one tile of the daily bonus. Create makes the tile with its tick and frame
 * hidden; SetData then fills in the day and item and picks one of three states from the saved
 * data, each applied through Apply. A tap shows the tile's own frame and reports the day to the
 * popup, which takes the frame off the tile chosen before.
 */
namespace CoreUI;

using System.Globalization;
using System.Numerics;
using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>One day's tile of the daily bonus: its title, the item it gives, a tick once received, a frame when selected.</summary>
public sealed class DailyBonusItem : Component
{
    public static readonly Vector2 TileSize = new(250, 300);
    /// <summary>
    /// As wide as two tiles and the gap between them: columns are 280 apart, so the gap is 280 -
    /// 250 = 30 and 2 * 250 + 30 = 530.
    /// </summary>
    public static readonly Vector2 WideSize = new(530, 300);

    public DailyBonusType type = DailyBonusType.Locked;
    public int myDay;
    public string myName = "";
    public Button? myBtn;
    public GameObject? checkGO;
    public GameObject? selectionGO;
    public Image? icon;
    public Image? bg;
    public TextLabel? title;

    private Sprite? _openSp;
    private Sprite? _lockedSp;

    public static DailyBonusItem Create(GameObject parent, int day, Vector2 position, bool wide)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        var item = new DailyBonusItem
        {
            _openSp = sprites.Get(wide ? SpriteNames.DailyTileWide : SpriteNames.DailyTile),
            _lockedSp = sprites.Get(SpriteNames.DailyTileLocked),
        };
        var size = wide ? WideSize : TileSize;
        new UiNode("Day" + day.ToString(CultureInfo.InvariantCulture))
        {
            Size = (size.X, size.Y), Position = (position.X, position.Y),
            Image = item.bg = theme.SlicedOr(item._openSp, theme.Palette.Card, theme.Radius.Large, takesTaps: true),
            Button = item.myBtn = theme.HoverButton(),
            Children =
            {
                new UiNode("title")
                {
                    Anchor = Anchors.StretchTop, Pivot = Pivots.Top, Size = (-30, 62), Position = (0, -14),
                    Label = item.title = theme.Outlined(theme.Text("", theme.Type.Detail, theme.Palette.OnAccent), theme.Type.ToastOutline, theme.Palette.Raspberry),
                },
                new UiNode("icon") { Size = (190, 190), Position = (0, -36), Image = item.icon = theme.Picture(null, preserveAspect: true) },
                new UiNode("checkGO")
                {
                    Anchor = Anchors.BottomRight, Size = (96, 96), Position = (-40, 40), Active = false,
                    Image = theme.Picture(sprites.Get(SpriteNames.BadgeCheck), preserveAspect: true),
                    Out = go => item.checkGO = go,
                },
                new UiNode("selectionGO")
                {
                    Anchor = Anchors.Stretch, Size = (24, 24), Active = false,
                    Image = theme.SlicedOr(sprites.Get(SpriteNames.DailySelection), theme.Palette.Accent, theme.Radius.Large),
                    Out = go => item.selectionGO = go,
                },
            },
        }.Add(item).Build(parent);
        item.myBtn.OnClick.AddListener(item.OnClickMyButton);
        return item;
    }

    /// <summary>
    /// Fills the tile for a day counted from 1. It can be called again on the same tile, since
    /// icon, frame, state and title are all set anew.
    /// </summary>
    public void SetData(int day, string itemName)
    {
        myDay = day;
        myName = itemName;
        if (icon is not null)
        {
            // The old picture is cleared at once, so the tile doesn't show another day's item
            // while the new one is being fetched.
            icon.Sprite = null;
            var target = icon;
            ItemThumbnails.For(Host).Request(itemName, sprite =>
            {
                // The thumbnail may arrive after the tile is gone, so the image is checked before
                // it is written.
                if (!target.IsDestroyed) target.Sprite = sprite;
            });
        }
        var db = DataBaseManager.Instance;
        var openDay = db?.GetOpenDay() ?? DataBaseManager.FIRST_OPEN_DAY;
        // The open day's tile gets the frame. Once the open day passes the last one, the last tile
        // keeps it: with seven days, open day 9 selects tile 7. The popup clamps its chosen day
        // the same way, and the two must agree for the frame to move properly.
        var selected = day == openDay || (openDay > CONFIG.MAX_DAILYBONUS_DAY - 1 && day == CONFIG.MAX_DAILYBONUS_DAY);
        selectionGO?.SetActive(selected);
        // Later days are locked whatever was saved. A reached day counts as received only on a
        // definite true, so without a database it shows as collectable.
        if (day > openDay) SetLockedUI();
        else if (db?.GetDailyBonusReceived(day) == true) SetReceivedUI();
        else SetCanReceiveUI();
        if (title is not null) title.Text = GetTitle(day);
        GameObject.SetActive(true);
    }

    public void SetCanReceiveUI() => Apply(DailyBonusType.CanReceive, _openSp, false);

    public void SetReceivedUI() => Apply(DailyBonusType.Received, _openSp, true);

    public void SetLockedUI() => Apply(DailyBonusType.Locked, _lockedSp, false);

    /// <summary>
    /// Sets the state, background, icon tint and tick together, so nothing of an earlier state
    /// remains. If the sprite is missing, the background is left as it is.
    /// </summary>
    private void Apply(DailyBonusType state, Sprite? sprite, bool tick)
    {
        type = state;
        if (bg is not null && sprite is not null) bg.Sprite = sprite;
        if (icon is not null) icon.Color = state == DailyBonusType.Locked ? UiTheme.Current.Palette.Locked : Mirelle.Engine.Core.Color.White;
        checkGO?.SetActive(tick);
    }

    /// <summary>
    /// Days 1 to 3 have their own endings; the rest take "th", so 4 gives "4th day".
    /// </summary>
    public static string GetTitle(int index) => index switch
    {
        1 => "1st day",
        2 => "2nd day",
        3 => "3rd day",
        _ => index.ToString(CultureInfo.InvariantCulture) + "th day",
    };

    public void ShowSelection() => selectionGO?.SetActive(true);

    public void HideSelection() => selectionGO?.SetActive(false);

    public void OnClickMyButton()
    {
        // The frame goes on first. The popup returns early when the tile is already the chosen
        // one, so the frame must not depend on it.
        ShowSelection();
        UIManager.Instance?.dailyPop?.OnClickItem(myDay);
    }
}
