/*
 * Builds and runs one cell of the dress-up grid. Create assembles the node tree once with its
 * badges off, and Init then rebinds the same cell to whatever item its row hands over, taking
 * picture, badges and worn mark from the item, the database and the editor. The badges also steer
 * taps: OnClickMyButton reads which one is active to choose between an advert, a purchase and
 * wearing the item. The first two end in Unlock, which records the item's key before wearing it.
 * Init must come first, since a cell without data ignores taps.
 */
namespace CoreUI;

using System.Globalization;
using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;
using SimpleDoll.Tool;
using VelmoraSDK;

/// <summary>
/// One item slot of the grid: the thumbnail (or a swatch for hair and skin colours) and its badges: a price
/// to pay, an advert to watch, new, recommended for the theme, and worn.
/// </summary>
public sealed class BodyTypeItem : Component
{
    /// <summary>The slot's side on the 1080-wide design canvas.</summary>
    public const float DesignSize = 204f;

    /// <summary>
    /// The swatch is 0.62 of the slot's 204, about 126 across, so a radius of 62 rounds it almost
    /// to a circle.
    /// </summary>
    private const float SwatchRadius = 62f;
    private const float PriceTextSize = 34f;

    public ItemData? myData;
    public CategoryData? type;
    public Button? myBtn;
    public GameObject? choosedBorder;
    public GameObject? selectionGO;
    public Image? colorIcon;
    public Image? normalIcon;
    public LayoutElement? myLayout;
    public GameObject? adsGO;
    public GameObject? coinGO;
    public TextLabel? priceTxt;
    public GameObject? likeGO;
    public GameObject? newGO;

    /// <summary>Marks an item that came from one of the player's packs.</summary>
    public GameObject? packGO;
    public Image? hairpartImg;
    public Sprite? hairpartDown;
    public Sprite? hairpartUp;
    public bool isChoosed;

    /// <summary>
    /// Key of the item on show, built by Init. Unlock state, the new and hint badges and the
    /// thumbnail are looked up by it, and late thumbnail callbacks compare against it.
    /// </summary>
    private string _key = "";
    private ItemThumbnails? _thumbnails;
    /// <summary>
    /// The last price turned into text, kept with its string so that rebinding the same price
    /// formats nothing.
    /// </summary>
    private int _priceShown;
    private string? _priceText;

    /// <summary>
    /// The slot object exists before its nodes, so the tree below can store its pictures and button
    /// straight into the slot's fields, while the Out callbacks hand over the badge objects. The
    /// caller gets a cell without data and must call Init to fill it.
    /// </summary>
    public static BodyTypeItem Create(GameObject parent, int index)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        var slot = new BodyTypeItem { hairpartDown = sprites.Get(SpriteNames.HairPartDown), hairpartUp = sprites.Get(SpriteNames.HairPartUp) };
        // The frame is the picture behind the slot's Button, so it is the one here made to take
        // taps.
        var frame = theme.Picture(sprites.Get(SpriteNames.ItemSlot), takesTaps: true);
        frame.Type = ImageType.Sliced;
        var worn = theme.Picture(sprites.Get(SpriteNames.ItemSlotWorn));
        worn.Type = ImageType.Sliced;
        new UiNode("Item " + index)
        {
            Size = (DesignSize, DesignSize),
            Image = frame,
            Button = slot.myBtn = new Button(),
            LayoutElement = slot.myLayout = new LayoutElement(),
            Children =
            {
                new UiNode("normalIcon") { Size = (Length.Relative(0.86f), Length.Relative(0.86f)), Image = slot.normalIcon = theme.Picture(null, preserveAspect: true) },
                new UiNode("colorIcon") { Size = (Length.Relative(0.62f), Length.Relative(0.62f)), Image = slot.colorIcon = theme.Shape(Color.White, SwatchRadius) },
                new UiNode("hairpartImg")
                {
                    Anchor = Anchors.BottomLeft, Pivot = Pivots.BottomLeft, Size = (Length.Relative(0.34f), Length.Relative(0.34f)), Position = (6, 6),
                    Image = slot.hairpartImg = theme.Picture(null, preserveAspect: true), Active = false,
                },
                new UiNode("choosedBorder") { Anchor = Anchors.Stretch, Image = worn, Active = false, Out = go => slot.choosedBorder = go },
                new UiNode("selectionGO")
                {
                    Anchor = Anchors.TopRight, Pivot = Pivots.TopRight, Size = (Length.Relative(0.36f), Length.Relative(0.36f)), Position = (10, 10),
                    Image = theme.Picture(sprites.Get(SpriteNames.BadgeCheck), preserveAspect: true), Active = false, Out = go => slot.selectionGO = go,
                },
                new UiNode("likeGO")
                {
                    Anchor = Anchors.TopLeft, Pivot = Pivots.TopLeft, Size = (Length.Relative(0.36f), Length.Relative(0.36f)), Position = (-10, 10),
                    Image = theme.Picture(sprites.Get(SpriteNames.BadgeLike), preserveAspect: true), Active = false, Out = go => slot.likeGO = go,
                },
                new UiNode("newGO")
                {
                    Anchor = Anchors.Top, Pivot = Pivots.Top, Size = (Length.Relative(0.56f), Length.Relative(0.28f)), Position = (0, 18),
                    Image = theme.Picture(sprites.Get(SpriteNames.BadgeNew), preserveAspect: true), Active = false, Out = go => slot.newGO = go,
                },
                new UiNode("packGO")
                {
                    Anchor = Anchors.Left, Pivot = Pivots.Left, Size = (Length.Relative(0.3f), Length.Relative(0.3f)), Position = (-8, 6),
                    Image = theme.Picture(sprites.Get(SpriteNames.BadgePack), preserveAspect: true), Active = false, Out = go => slot.packGO = go,
                },
                new UiNode("adsGO")
                {
                    Anchor = Anchors.BottomRight, Pivot = Pivots.BottomRight, Size = (Length.Relative(0.5f), Length.Relative(0.33f)), Position = (12, -12),
                    Image = theme.Picture(sprites.Get(SpriteNames.BadgeAd), preserveAspect: true), Active = false, Out = go => slot.adsGO = go,
                },
                new UiNode("coinGO")
                {
                    Anchor = Anchors.Bottom, Pivot = Pivots.Bottom, Size = (Length.Relative(0.9f), Length.Relative(0.3f)), Position = (0, -14),
                    Image = theme.Picture(sprites.Get(SpriteNames.BadgePrice)), Active = false, Out = go => slot.coinGO = go,
                    Children =
                    {
                        new UiNode("coin") { Anchor = Anchors.Left, Pivot = Pivots.Left, Size = (Length.Relative(0.3f), Length.Relative(1.1f)), Position = (2, 0), Image = theme.Picture(sprites.Get(SpriteNames.Coin), preserveAspect: true) },
                        new UiNode("priceTxt")
                        {
                            Anchor = Anchors.StretchRight, Pivot = Pivots.Right, Size = (Length.Relative(0.7f), 0), Position = (-6, 2),
                            Label = slot.priceTxt = theme.Outlined(theme.Text("", PriceTextSize, theme.Palette.OnAccent), theme.Type.ToastOutline, theme.Palette.Raspberry),
                        },
                    },
                },
            },
        }.Add(slot).Build(parent);
        // Added once per slot, here and not in Init, because a rebind would otherwise stack
        // another listener and one tap would run the handler several times.
        slot.myBtn.OnClick.AddListener(slot.OnClickMyButton);
        return slot;
    }

    /// <summary>Shows <paramref name="data"/> of tab <paramref name="type"/> with the badges of the saved state and the outfit now.</summary>
    public void Init(CategoryData? type, ItemData? data)
    {
        // Off until the new item is known to be complete: with a null type or item the method
        // returns here, leaving the slot untappable and its picture as it was.
        SetButton(false);
        if (type is null || data is null) return;
        this.type = type;
        // The grid binds the same slots again after every tap: the key is built once per item shown.
        if (!ReferenceEquals(myData, data) || _key.Length == 0) _key = ItemKey.Of(data);
        // Assigned only after the key check above, which needs the previously shown item to
        // compare with.
        myData = data;
        SetButton(true);

        // Looks the thumbnail up by _key, so it has to follow the key's update.
        ShowIcon(data);
        // Each badge is worked out first and switched once: switching one off and on again costs a walk of
        // its children on every rebind.
        var db = DataBaseManager.Instance;
        // A free item (cost 0) is never locked. Without a database a priced item counts as locked
        // and the balance as 0, so it gets the advert badge.
        var locked = data.cost > 0 && !(db?.GetUnlockedItemUI(_key) ?? false);
        // Having exactly the price is enough: an item of 300 shows its price at a balance of 300
        // and the advert badge at 299.
        var affordable = locked && (db?.GetMoney() ?? 0) >= data.cost;
        if (affordable && priceTxt is not null) priceTxt.Text = PriceText(data.cost);
        // This condition and the next exclude each other, so after a bind at most one of the two
        // badges is on, which the tap handler's either-or relies on.
        adsGO?.SetActive(locked && !affordable);
        coinGO?.SetActive(affordable);
        newGO?.SetActive(db?.newItems.Contains(_key) ?? false);
        packGO?.SetActive(data.packName is not null);

        Sprite? marker = null;
        if (data.categoryName == CONFIG.TAB_HAIR_COLOR)
        {
            // Only hair colours for one side get a marker: RIGHT takes the down picture and LEFT
            // the up picture, while other positions leave it null and so hidden.
            marker = data.posCell switch
            {
                POSITION_CELL.RIGHT => hairpartDown,
                POSITION_CELL.LEFT => hairpartUp,
                _ => null,
            };
        }
        if (hairpartImg is not null)
        {
            // The picture is replaced before the marker is shown, and left alone when it is about
            // to be hidden.
            if (marker is not null) hairpartImg.Sprite = marker;
            hairpartImg.GameObject.SetActive(marker is not null);
        }

        var editor = UIManager.Instance?.gameScr;
        // An empty outfit list skips the IsUsedItem call. The else branch is needed as well,
        // because a reused slot may still carry the border and tick of its previous item.
        if (editor is not null && editor.lstUsedItem.Count > 0 && editor.IsUsedItem(data)) SetChoosedUI();
        else SetNormalUI();
        likeGO?.SetActive(editor?.lstHintItemName.Contains(_key) ?? false);
        // The row switches off slots beyond the end of its items, so a slot that is filled again
        // has to be switched back on.
        GameObject.SetActive(true);
    }

    private string PriceText(int cost)
    {
        // The null test covers the first call, when _priceShown still holds its default 0 and no
        // text has been made.
        if (cost != _priceShown || _priceText is null)
        {
            _priceShown = cost;
            _priceText = cost.ToString(CultureInfo.InvariantCulture);
        }
        return _priceText;
    }

    private void ShowIcon(ItemData data)
    {
        if (data.categoryName is CONFIG.TAB_HAIR_COLOR or CONFIG.TAB_SKIN_COLOR)
        {
            normalIcon?.GameObject.SetActive(false);
            if (colorIcon is null) return;
            // A colour that can't be parsed is logged and the swatch keeps the colour it had, so
            // one bad entry doesn't stop the rest of the row from binding.
            try { colorIcon.Color = data.GetColorMain(); }
            catch (FormatException e) { Log.Warning($"item slot {_key}: {e.Message}"); }
            colorIcon.GameObject.SetActive(true);
            return;
        }
        colorIcon?.GameObject.SetActive(false);
        if (normalIcon is null) return;
        normalIcon.Color = Color.White;
        // A local copy for the callback below: _key itself changes when the slot is bound to
        // another item.
        var key = _key;
        var thumbnails = _thumbnails ??= ItemThumbnails.For(Host);
        // Assigned even when null, which clears the previous item's picture while the right one is
        // being fetched.
        normalIcon.Sprite = thumbnails.Ready(key);
        normalIcon.GameObject.SetActive(true);
        if (normalIcon.Sprite is null)
            thumbnails.Request(key, sprite =>
            {
                // The answer may come after the slot was destroyed or rebound. If A was requested
                // and the slot now shows B, the keys differ and A's picture is dropped.
                if (!IsDestroyed && _key == key && normalIcon is { IsDestroyed: false } icon) icon.Sprite = sprite;
            });
    }

    private void SetButton(bool shown)
    {
        if (myBtn is not null) myBtn.Enabled = shown;
    }

    /// <summary>
    /// Changes only the slot's own flag, tick and border; what the doll wears is up to the editor.
    /// </summary>
    public void SetChoosedUI()
    {
        isChoosed = true;
        selectionGO?.SetActive(true);
        choosedBorder?.SetActive(true);
    }

    public void SetNormalUI()
    {
        isChoosed = false;
        selectionGO?.SetActive(false);
        choosedBorder?.SetActive(false);
    }

    /// <summary>The slot's side: the layout element's minimum size, which the slot's rectangle follows.</summary>
    public void SetCellSize(float size)
    {
        if (myLayout is not null)
        {
            // Both the layout minimum and the rectangle are set, so the new side holds with or
            // without a layout element.
            myLayout.MinWidth = size;
            myLayout.MinHeight = size;
        }
        if (GameObject.RectTransform is { } rt) rt.SizeDelta = new System.Numerics.Vector2(size, size);
    }

    /// <summary>An empty slot for an in-grid advert.</summary>
    public void ShowImmersiveAd()
    {
        normalIcon?.GameObject.SetActive(false);
        colorIcon?.GameObject.SetActive(false);
        adsGO?.SetActive(false);
        hairpartImg?.GameObject.SetActive(false);
        coinGO?.SetActive(false);
        newGO?.SetActive(false);
        selectionGO?.SetActive(false);
        GameObject.SetActive(true);
    }

    public void OnClickMyButton()
    {
        if (myData is null || UIManager.Instance is not { } ui) return;
        // The active badge decides the path, so the tap does what the player sees on the slot, as
        // worked out at the last Init.
        if (adsGO is { ActiveSelf: true })
        {
            // Nothing is unlocked if the advert wasn't completed or the slot was destroyed in the
            // meantime.
            MediationManager.Instance?.ShowRewarded(success =>
            {
                if (!success || IsDestroyed) return;
                // With the badge off, the next tap goes to the last branch and wears the item
                // instead of offering another advert.
                adsGO?.SetActive(false);
                Unlock(ui);
            });
        }
        else if (coinGO is { ActiveSelf: true })
        {
            // The popup receives the price and calls back on purchase; this callback only clears
            // the badge and unlocks, and has no coin handling of its own.
            ui.SpawnBuyItemPopup(myData.cost, () =>
            {
                if (IsDestroyed) return;
                coinGO?.SetActive(false);
                Unlock(ui);
            });
        }
        else
        {
            ui.gameScr?.ShowChoosedBodyPart(this);
        }
    }

    /// <summary>
    /// Shared end of the advert and purchase paths. The key is added to the editor's list and
    /// stored as unlocked before the item is worn, so an Init that follows no longer finds it
    /// locked.
    /// </summary>
    private void Unlock(UIManager ui)
    {
        ui.gameScr?.lstAdsItemName.Add(_key);
        DataBaseManager.Instance?.SetUnlockedItemUI(_key);
        ui.gameScr?.ShowChoosedBodyPart(this);
    }
}
