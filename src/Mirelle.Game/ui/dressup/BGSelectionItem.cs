/*
 * Describes and runs one card of the background strip. Node lays out the card and ties its parts
 * to a new item, the screen then calls Init on each show to set the id, lock and unchosen look,
 * and a tap ends in the screen's OnClickBgItem, at once for an open card or after a rewarded
 * advert for a locked one. The card changes its own look only; which card is current is held by
 * the screen.
 */
namespace CoreUI;

using System.Numerics;
using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;
using VelmoraSDK;

/// <summary>One background card of the selection strip: its picture, a frame that turns pink when chosen, the ad lock.</summary>
public sealed class BGSelectionItem : Component
{
    /// <summary>Backgrounds from this id on are locked until an advert is watched once.</summary>
    public const int FirstLockedBackground = 2;

    public const float Width = 184f;
    public const float Height = 244f;
    /// <summary>
    /// Margin on each side of the picture, so it is taken off twice: 184 by 244 leaves a picture of
    /// 160 by 220.
    /// </summary>
    public const float Inset = 12f;

    public static readonly Color NormalBorder = new(1f, 1f, 1f, 1f);
    public static readonly Color ChoosedBorder = new(1f, 0.5647059f, 0.83137256f, 1f);

    public int id;
    public Image? myImg;
    public Button? myBtn;
    public Image? border;
    public GameObject? selectedGO;
    public GameObject? adsGO;
    public BGSelectionScreen? bgSelectionScr;

    /// <summary>
    /// The badge itself is the lock state, so hiding adsGO unlocks the card. Before the badge
    /// exists this reads as unlocked.
    /// </summary>
    public bool IsLocked => adsGO is { ActiveSelf: true };

    /// <summary>
    /// Returns a description that the caller still has to build. The button, picture and border are
    /// known at once, but selectedGO and adsGO are set through Out and stay null until their
    /// objects exist.
    /// </summary>
    public static UiNode Node(BGSelectionScreen screen, int id, Vector2 position, UiSprites sprites)
    {
        var theme = UiTheme.Current;
        var item = new BGSelectionItem { id = id, bgSelectionScr = screen };
        var node = new UiNode("BGItem" + id)
        {
            Anchor = Anchors.Left, Pivot = Pivots.Left, Size = (Width, Height), Position = position,
            Image = theme.Shape(theme.Palette.Card, theme.Radius.Large, takesTaps: true),
            Button = item.myBtn = theme.HoverButton(),
            Children =
            {
                new UiNode("myImg") { Anchor = Anchors.Stretch, Size = (-2 * Inset, -2 * Inset), Image = item.myImg = theme.Picture(null) },
                new UiNode("border")
                {
                    Anchor = Anchors.Stretch,
                    Image = item.border = theme.SlicedOr(sprites.Get(SpriteNames.BgItemFrame), theme.Palette.OnAccent.WithAlpha(0), theme.Radius.Large),
                },
                new UiNode("selectedGO")
                {
                    Anchor = Anchors.TopRight, Pivot = Pivots.TopRight, Size = (72, 72), Position = (6, 6), Active = false,
                    Image = theme.PictureOr(sprites.Get(SpriteNames.BgItemSelected), theme.Palette.Accent, preserveAspect: true),
                    Out = go => item.selectedGO = go,
                },
                new UiNode("adsGO")
                {
                    Anchor = Anchors.BottomRight, Pivot = Pivots.BottomRight, Size = (92, 60), Position = (-4, 4), Active = false,
                    Image = theme.PictureOr(sprites.Get(SpriteNames.BadgeAd), theme.Palette.Accent, preserveAspect: true),
                    Out = go => item.adsGO = go,
                },
            },
        }.Add(item);
        item.myBtn.OnClick.AddListener(item.OnClickMyButton);
        return node;
    }

    /// <summary>
    /// Can be called again on every show: it reads the lock afresh and drops any earlier choice, so
    /// the screen must mark the chosen card afterwards.
    /// </summary>
    public void Init(int _id)
    {
        id = _id;
        // Ids 0 and 1 are open; id 2 and up are locked unless the database lists them as unlocked.
        // With no database they count as locked.
        var locked = id >= FirstLockedBackground && !(DataBaseManager.Instance?.GetUnlockedBackground(id) ?? false);
        adsGO?.SetActive(locked);
        SetNormalUI();
        GameObject.SetActive(true);
    }

    /// <summary>The strip's own picture of this background.</summary>
    public void LoadThumbnail() => UIManager.Instance?.LoadImageResources(myImg, PicturePaths.BgThumbnail(id), null);

    public void SetNormalUI()
    {
        if (border is not null) border.Color = NormalBorder;
        selectedGO?.SetActive(false);
    }

    public void SetChoosedUI()
    {
        if (border is not null) border.Color = ChoosedBorder;
        selectedGO?.SetActive(true);
    }

    /// <summary>The announced replacement picture of this background.</summary>
    public void UpdateContent()
    {
        Log.Info("_____________________Replace ID: " + id);
        UIManager.Instance?.LoadImageResources(myImg, PicturePaths.ReplaceBgThumbnail(id), null);
    }

    /// <summary>
    /// An open card goes straight to the screen. A locked one does so from the advert's callback,
    /// since the screen does not check the lock itself.
    /// </summary>
    public void OnClickMyButton()
    {
        if (!IsLocked)
        {
            bgSelectionScr?.OnClickBgItem(this);
            return;
        }
        MediationManager.Instance?.ShowRewarded(success =>
        {
            // The advert may end after the card is gone, and an unfinished one must leave the lock
            // in place.
            if (!success || IsDestroyed) return;
            adsGO?.SetActive(false);
            // Stored so that the next Init finds the background open instead of showing the badge
            // again.
            DataBaseManager.Instance?.SetUnlockedBackground(id);
            bgSelectionScr?.OnClickBgItem(this);
        });
    }
}
