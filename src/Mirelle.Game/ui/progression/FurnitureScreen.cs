/*
 * Builds the room list screen and moves it in and out. Create makes an inactive tree and fills
 * this component's fields; Show clears what an earlier zoom left on and gives Appear to the
 * transition, which sizes the header and list to the canvas, starts their slides and activates the
 * tree. A tapped row comes in through ShowInsideEffect, which zooms a copy of its picture and asks
 * UIManager for the room, while the back button goes to the home screen. Old tweens on a rect are
 * killed before it is placed anew, so a screen shown again halfway through a move starts cleanly
 * from its set position.
 */
namespace CoreUI;

using System.Numerics;
using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;

/// <summary>
/// The list of furniture rooms. The header drops in and the list rises from below; tapping an open room
/// zooms into its picture while the screen fades, then opens the room.
/// </summary>
public sealed class FurnitureScreen : Component
{
    public const float ScreenTransitionTime = 0.75f;
    public const float BarTime = 0.5f;
    public const float TopHeight = 500f;

    /// <summary>Where the header rests and where it waits above the screen.</summary>
    public static readonly Vector2 TopShown = new(0, -240), TopHidden = new(0, 130);

    /// <summary>The list's top edge sits this far below the screen's.</summary>
    public const float BottomGap = 195f;

    /// <summary>The list's rows start below the header.</summary>
    public const float ListTopInset = 300f;

    /// <summary>The zoom picture fills the screen's height at this many units of height per scale step.</summary>
    public const float CoverHeight = 475f;

    public Button? backBtn;
    public FurnitureRoomList? scroll;
    public RectTransform? topRect, bottomRect;
    public GameObject? coverContent;
    public Image? coverImg;
    public RectTransform? tempRect;
    public GameObject? cover;
    public GameObject? guideHand;
    /// <summary>
    /// Height of the list panel, set by Appear to the canvas height less BottomGap, and also how
    /// far below its resting place the panel starts.
    /// </summary>
    public float bottomHei;

    public static GameObject Create(GameObject parent)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        var screen = new FurnitureScreen();
        var root = new UiNode("FurnitureScreen")
        {
            Anchor = Anchors.Stretch, Active = false,
            Image = theme.Shape(Color.Clear, takesTaps: true),
            Children =
            {
                new UiNode("bottomRect")
                {
                    // This is the size for a 1920-unit canvas (1920 - 195 = 1725); Appear replaces
                    // it with the real width and height.
                    Anchor = Anchors.Bottom, Pivot = Pivots.Bottom, Size = (1080, 1725),
                    Out = go => screen.bottomRect = go.RectTransform,
                    Children =
                    {
                        new UiNode("scroll")
                        {
                            // Stretched to the panel but 300 shorter and with its centre 150
                            // lower, so the bottom edge stays put and just the top drops by 300: a
                            // 1725 panel leaves 1425 for rows.
                            Anchor = Anchors.Stretch, Size = (0, -ListTopInset), Position = (0, -ListTopInset / 2),
                            Image = theme.Shape(Color.Clear, takesTaps: true),
                            Children = { new UiNode("content") },
                        },
                    },
                },
                new UiNode("topRect")
                {
                    Anchor = Anchors.Top, Size = (1080, TopHeight), Position = TopShown,
                    Out = go => screen.topRect = go.RectTransform,
                    Children =
                    {
                        new UiNode("titleBar")
                        {
                            Size = (760, 170), Position = (0, 40),
                            Image = theme.SlicedOr(sprites.Get(SpriteNames.DialogRibbon), theme.Palette.Accent, theme.Radius.Pill(170)),
                            Children =
                            {
                                new UiNode("titleTxt")
                                {
                                    Size = (600, 110), Position = (0, 14),
                                    Label = theme.Outlined(theme.Text("My Rooms", theme.Type.ScreenTitle, theme.Palette.OnAccent), theme.Type.CaptionOutline, theme.Palette.Raspberry),
                                },
                            },
                        },
                        new UiNode("backBtn")
                        {
                            Anchor = Anchors.TopLeft, Size = (150, 150), Position = (91, -125),
                            Image = theme.PictureOr(sprites.Get(SpriteNames.ButtonRoundPink), theme.Palette.Accent, preserveAspect: true, takesTaps: true),
                            Button = screen.backBtn = theme.HoverButton(),
                            Children = { new UiNode("icon") { Size = (96, 96), Image = theme.Picture(sprites.Get(SpriteNames.IconBack), preserveAspect: true) } },
                        }.Add<EscapeTarget>(),
                    },
                },
                new UiNode("tempRect") { Size = (0, 0), Out = go => screen.tempRect = go.RectTransform },
                new UiNode("cover") { Anchor = Anchors.Stretch, Active = false, Image = theme.Shape(Color.Clear, takesTaps: true), Out = go => screen.cover = go },
                new UiNode("coverContent")
                {
                    Size = FurnitureRoomItem.PreviewSize, Active = false, Out = go => screen.coverContent = go,
                    Children = { new UiNode("coverImg") { Anchor = Anchors.Stretch, Image = screen.coverImg = theme.Picture(null) } },
                },
                new UiNode("guideHand")
                {
                    Size = UIGuideController.HandSize, Active = false, Out = go => screen.guideHand = go,
                    Image = theme.PictureOr(sprites.Get(SpriteNames.GuideHand), theme.Palette.Hand, preserveAspect: true),
                },
            },
        }.Add(screen).Build(parent);

        var scrollGo = root.Find("bottomRect/scroll")!;
        // The screen is built inactive, so the list finds this scroll view only when it wakes.
        var list = RecyclingList.AddTo(scrollGo, scrollGo.Find("content")!.RectTransform, paddingStart: 10, paddingEnd: 120);
        // The list and screen are set by hand while the tree is still inactive, because the first
        // OnEnable reloads the rows and new cells are created with this screen reference.
        screen.scroll = scrollGo.AddComponent<FurnitureRoomList>();
        screen.scroll.list = list;
        screen.scroll.screen = screen;
        screen.backBtn.OnClick.AddListener(screen.OnClickBackButton);
        return root;
    }

    public void Show()
    {
        // ShowInsideEffect turns the cover and the zoom picture on and doesn't turn them off, so a
        // screen that is shown again must drop them here or the cover would go on catching taps.
        guideHand?.SetActive(false);
        coverContent?.SetActive(false);
        cover?.SetActive(false);
        if (UIManager.Instance is { } ui) ui.HideTransition(Appear);
        else Appear();
    }

    private void Appear()
    {
        // The transition may call this later, when the screen could already be gone.
        if (IsDestroyed) return;
        var ui = UIManager.Instance;
        ui?.SetFurnitureBg();
        ui?.HidePlayer();
        var width = ui?.UI_Width ?? Host.CanvasSize.X;
        var height = ui?.UI_Height ?? Host.CanvasSize.Y;
        if (topRect is { } top)
        {
            // A slide still running from an earlier exit would pull the header away from the start
            // position set below.
            Host.Tweens.KillTarget(top);
            top.SizeDelta = new Vector2(width, TopHeight);
            top.AnchoredPosition = TopHidden;
            top.AnchorMoveTo(TopShown, BarTime);
        }
        bottomHei = height - BottomGap;
        if (bottomRect is { } bottom)
        {
            Host.Tweens.KillTarget(bottom);
            bottom.SizeDelta = new Vector2(width, bottomHei);
            // The pivot is the panel's bottom edge, so moving it down by its own height puts its
            // top edge on the canvas's bottom edge, just out of sight.
            bottom.AnchoredPosition = new Vector2(0, -bottomHei);
            bottom.AnchorMoveTo(Vector2.Zero, BarTime);
        }
        // Activated after both panels are in their start positions, so they don't flash at rest;
        // waking the tree also lets the list load its rows.
        GameObject.SetActive(true);
        // The jump is delayed so that the list has woken and loaded first. Rooms count from 1 and
        // rows from 0, so room 3 is row 2; JumpToDataIndex clamps the result to the rows that
        // exist.
        ui?.StartDelayAction(1, () =>
        {
            if (IsDestroyed || scroll is null || DataBaseManager.Instance is not { } db) return;
            scroll.JumpToDataIndex(FurnitureRoomItem.UnlockedRoom(db) - 1);
        });
    }

    /// <summary>Zooms from <paramref name="item"/>'s picture to the whole screen, fading out, then opens its room.</summary>
    public void ShowInsideEffect(FurnitureRoomItem item)
    {
        var ui = UIManager.Instance;
        if (topRect is { } top)
        {
            Host.Tweens.KillTarget(top);
            top.AnchorMoveTo(TopHidden, BarTime);
        }
        // The cover is clear but takes taps, so while the zoom runs the rows beneath it don't get
        // a second one.
        cover?.SetActive(true);
        if (coverContent is { } zoom && zoom.RectTransform is { } zoomRect && coverImg is not null)
        {
            coverImg.Sprite = item.img?.Sprite;
            coverImg.Color = Color.White;
            if (tempRect is { } temp && item.img is { } source)
            {
                // The picture sits deep inside a scrolled row. Giving tempRect its world position
                // and reading back the anchored one converts it to the frame of coverContent,
                // which has the same parent.
                temp.Position = source.Transform.Position;
                zoomRect.AnchoredPosition = temp.AnchoredPosition;
            }
            Host.Tweens.KillTarget(zoomRect);
            // Scale is reset because an earlier zoom leaves the picture enlarged.
            zoomRect.LocalScale = Vector2.One;
            zoom.SetActive(true);
            zoom.SetAsLastSibling();
            var height = ui?.UI_Height ?? Host.CanvasSize.Y;
            // On a 1920-unit canvas the picture grows to 1920 / 475, about 4.04 times its size,
            // while it moves to the centre.
            zoomRect.ScaleTo(height / CoverHeight, BarTime);
            zoomRect.AnchorMoveTo(Vector2.Zero, BarTime);
        }
        // Read now and not in the callback, since the list reuses its cells and the item may stand
        // for another room by then.
        var roomId = item.id;
        if (ui is null) return;
        ui.FadeFullScreen(() => ui.SpawnInsideRoomScreen(roomId));
    }

    /// <summary>Home behind the curtain; the rooms were never loaded here, so there is nothing to release.</summary>
    public void OnClickBackButton()
    {
        if (UIManager.Instance is not { } ui) return;
        ui.ShowTransition(ui.SpawnHomeScreen, () =>
        {
            ui.ShuffleItemAtHome();
            // The screen is hidden, not destroyed, so Show can bring it back; both checks are
            // there because the transition may run this after the object is gone.
            if (!IsDestroyed && GameObject.Alive(GameObject)) GameObject.SetActive(false);
        }, ScreenTransitionTime);
    }
}
