/*
 * Builds the picture gallery in code and drives its paging, title slide and day/night look. Create
 * makes the hidden tree and wires the buttons; Show resets page, mode and title, and Appear makes
 * the screen active and starts the list. Paging and look changes write theme, direction or mode
 * before calling the scroller, which holds a reference to this screen, so the fields are current
 * by then. Both also raise titleCover for the length of the animation, which keeps a second tap
 * from starting another one midway.
 */
namespace CoreUI;

using System.Globalization;
using System.Numerics;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;

/// <summary>
/// The gallery of the ladder's characters by theme. The arrows page through the themes (the first page,
/// "ALL", holds every picture once) and the shelves sweep in from the side of the arrow pressed; the switch
/// turns the gallery from day to night.
/// </summary>
public sealed class CollectionScreen : Component
{
    /// <summary>Page 0 shows everything; pages 1 to 14 are the themes.</summary>
    public const int ThemeCount = 15;

    public const string AllTitle = "ALL";
    public const string MissingTitle = "?";

    public const float ScreenTransitionTime = 0.75f;
    public const float BarsDuration = 0.66f;
    public const float TopBarHeight = 125f;
    public static readonly Vector2 TopStart = new(0, 100);

    /// <summary>Rows built within this many frames after a page change sweep in.</summary>
    public const int SweepFrames = 5;

    /// <summary>
    /// Sign of the last paging step while its sweep lasts: +1 after next, -1 after previous, 0
    /// otherwise. EndSweep and Show put it back to 0.
    /// </summary>
    public int direction;
    public CollectionMode mode = CollectionMode.Light;
    /// <summary>
    /// Current page, kept within 0 to ThemeCount - 1 by Page. Values above 0 are matched against
    /// the id of an entry in lstData, not used as an index into it.
    /// </summary>
    public int theme;
    public RectTransform? topRect, bottomRect;
    public Button? homeBtn, prevBtn, nextBtn;
    public CollectionSwitchButton? modeBtn;
    public TextLabel? title1, title2;
    public Image? lightBg, darkBg;
    public CollectionEnhancedScroller? scroller;
    public GameObject? titleCover;
    public List<CollectionData> lstData = new();
    public Sprite? lightFullBg, darkFullBg;
    /// <summary>
    /// Where the top bar comes to rest; it enters from TopStart.
    /// </summary>
    public Vector2 topPos = new(0, -110);
    /// <summary>
    /// Height kept free above the list. The lower panel gets the rest: on a 1920 high screen that
    /// is 1920 - 205 = 1715, the height Create gives it.
    /// </summary>
    public float topHeight = 205f;
    /// <summary>
    /// True while title1 is the label in the middle. SlideTitle flips it as the two labels swap
    /// roles.
    /// </summary>
    public bool isTitle1 = true;
    /// <summary>
    /// Shared by the title slide, the background fade and the tap cover, so changing it keeps all
    /// three in step and taps return as the motion ends.
    /// </summary>
    public float titleDuration = 0.5f;
    public Vector2 leftTitlePos = new(-300, 6), midTitlePos = new(0, 6), rightTitlePos = new(300, 6);

    /// <summary>
    /// The running countdown that lowers titleCover, kept so that a newer one can replace it.
    /// </summary>
    private RoutineHandle? _cover;
    private RoutineHandle? _sweep;

    /// <summary>
    /// Without a UIManager, or with a width of zero or less, the design width is used, so the bars
    /// still get a usable size.
    /// </summary>
    private static float ScreenWidth => UIManager.Instance?.UI_Width is > 0 and var w ? w : CollectionRowItem.DesignWidth;
    private static float ScreenHeight => UIManager.Instance?.UI_Height is > 0 and var h ? h : 1920f;

    public static GameObject Create(GameObject parent) => Create(parent, CollectionFile.Load(parent.Host));

    /// <summary>
    /// The Out callbacks fill the local references during Build, so the slider, the switch and the
    /// list are wired after it. Buttons, labels and background images are assigned earlier, while
    /// the node tree is being written. The root starts inactive, so nothing is seen until Show.
    /// </summary>
    public static GameObject Create(GameObject parent, List<CollectionData> themes)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        var screen = new CollectionScreen
        {
            lstData = themes,
            lightFullBg = sprites.Get(SpriteNames.CollectionBgLight),
            darkFullBg = sprites.Get(SpriteNames.CollectionBgDark),
        };
        GameObject? list = null, listContent = null, switchGo = null, knob = null, fill = null;
        TextLabel Title()
        {
            var label = theme.Outlined(theme.Text("", theme.Type.Heading, theme.Palette.OnAccent), theme.Type.CaptionOutline, theme.Palette.Raspberry);
            // Long topics ("PRINCESS BALL") shrink to the plate rather than run under its rim.
            label.ShrinkToFit = true;
            return label;
        }
        UiNode Round(string name, string icon, out Button button, float x, Anchor anchor) => new(name)
        {
            Anchor = anchor, Size = (130, 130), Position = (x, 0),
            Image = theme.PictureOr(sprites.Get(SpriteNames.ButtonRoundWhite), theme.Palette.Card, preserveAspect: true, takesTaps: true),
            Button = button = theme.HoverButton(),
            Children = { new UiNode("icon") { Size = (96, 96), Position = (0, 4), Image = theme.Picture(sprites.Get(icon), preserveAspect: true) } },
        };

        // Later siblings lie in front. The two backgrounds are neighbours at the back, which
        // PutInFront relies on, and titleCover comes last so that it lies over the buttons and the
        // list and takes their taps.
        var root = new UiNode("CollectionScreen")
        {
            Anchor = Anchors.Stretch, Active = false, Image = theme.Shape(theme.Palette.Scrim, takesTaps: true),
            Children =
            {
                new UiNode("darkBg") { Anchor = Anchors.Stretch, Image = screen.darkBg = theme.PictureOr(screen.darkFullBg, theme.Palette.AccentSoft) },
                new UiNode("lightBg") { Anchor = Anchors.Stretch, Image = screen.lightBg = theme.PictureOr(screen.lightFullBg, theme.Palette.Backdrop) },
                new UiNode("bottomRect")
                {
                    Anchor = Anchors.Bottom, Pivot = Pivots.Bottom, Size = (1080, 1715), Out = go => screen.bottomRect = go.RectTransform,
                    Children =
                    {
                        new UiNode("scroller")
                        {
                            Anchor = Anchors.Stretch, Out = go => list = go,
                            Children = { new UiNode("content") { Anchor = Anchors.StretchTop, Pivot = Pivots.Top, Out = go => listContent = go } },
                        },
                    },
                },
                new UiNode("topRect")
                {
                    Anchor = Anchors.Top, Size = (1080, TopBarHeight), Position = TopStart, Out = go => screen.topRect = go.RectTransform,
                    Children =
                    {
                        Round("homeBtn", SpriteNames.IconHome, out screen.homeBtn!, 90, Anchors.Left).Add<EscapeTarget>(),
                        Round("prevBtn", SpriteNames.IconArrowLeft, out screen.prevBtn!, -305, Anchors.Centre),
                        new UiNode("titleBar")
                        {
                            Size = (440, 130), Image = theme.SlicedOr(sprites.Get(SpriteNames.CollectionTitleBar), theme.Palette.Card, theme.Radius.Pill(130)),
                            Children =
                            {
                                new UiNode("mask")
                                {
                                    Size = (380, 110),
                                    Children =
                                    {
                                        new UiNode("title1") { Size = (380, 90), Label = screen.title1 = Title() },
                                        new UiNode("title2") { Size = (380, 90), Label = screen.title2 = Title() },
                                    },
                                }.Add<RectMask>(),
                            },
                        },
                        Round("nextBtn", SpriteNames.IconArrowRight, out screen.nextBtn!, 305, Anchors.Centre),
                        new UiNode("modeBtn")
                        {
                            Anchor = Anchors.Right, Size = (150, 84), Position = (-90, 0), Out = go => switchGo = go,
                            Image = theme.Shape(theme.Palette.BarFrame, theme.Radius.Pill(84), takesTaps: true),
                            Button = theme.HoverButton(),
                            Children =
                            {
                                new UiNode("slider")
                                {
                                    // The negative size insets the track by 6 on every side of the
                                    // 150 by 84 switch. That leaves a height of 84 - 12 = 72, the
                                    // value the fill's pill radius is worked out from.
                                    Anchor = Anchors.Stretch, Size = (-12, -12), Out = go => fill = go,
                                    Children = { new UiNode("fill") { Anchor = Anchors.StretchLeft, Image = theme.Shape(Color.FromHex("#5A3C8C"), theme.Radius.Pill(72)) } },
                                },
                                new UiNode("knob") { Size = (76, 76), Position = (-33, 0), Image = theme.Picture(sprites.Get(SpriteNames.IconSun), preserveAspect: true), Out = go => knob = go },
                            },
                        },
                    },
                },
                new UiNode("titleCover") { Anchor = Anchors.Stretch, Active = false, Image = theme.Shape(Color.Clear, takesTaps: true), Out = go => screen.titleCover = go },
            },
        }.Add(screen).Build(parent);

        var slider = fill!.AddComponent<Slider>();
        // The fill only shows the state; a tap on it must not drag the value to the pointer.
        slider.Interactable = false;
        // The variable fill holds the "slider" node, so its first child is the coloured bar that
        // follows the value.
        slider.FillRect = fill.Children[0].RectTransform;
        var sw = switchGo!.AddComponent<CollectionSwitchButton>();
        sw.slider = slider;
        sw.switchRect = knob!.GetComponent<Image>();
        sw.onSwitch = sprites.Get(SpriteNames.IconMoon);
        sw.offSwitch = sprites.Get(SpriteNames.IconSun);
        // Equal to the position the knob is built at, so a switch that starts off shows no jump;
        // turnOnPos mirrors it about the centre.
        sw.turnOffPos = new Vector2(-33, 0);
        sw.turnOnPos = new Vector2(33, 0);
        screen.modeBtn = sw;

        var recycling = RecyclingList.AddTo(list!, listContent!.RectTransform, paddingStart: 70f, paddingEnd: 60f);
        screen.scroller = list!.AddComponent<CollectionEnhancedScroller>();
        screen.scroller.scroller = recycling;
        screen.scroller.screen = screen;

        screen.homeBtn!.OnClick.AddListener(screen.OnClickHomeBtn);
        screen.prevBtn!.OnClick.AddListener(screen.OnClickPrevBtn);
        screen.nextBtn!.OnClick.AddListener(screen.OnClickNextBtn);
        return root;
    }

    /// <summary>
    /// Resets the screen to page 0 in the light look, then reveals it. theme must be zeroed before
    /// DefaultTitle, which reads it through GetTitleValue. With a UIManager the screen appears from
    /// the HideTransition callback, without one at once.
    /// </summary>
    public void Show()
    {
        direction = 0;
        mode = CollectionMode.Light;
        theme = 0;
        DefaultTitle();
        if (darkBg is not null) darkBg.Color = Color.White;
        if (lightBg is not null)
        {
            PutInFront(lightBg, darkBg);
            // A fade left running from an earlier look change would go on writing the colour over
            // the reset below.
            Host.Tweens.KillTarget(lightBg);
            lightBg.Color = Color.White;
        }
        modeBtn?.SetData(false, SwitchDarkMode, SwitchLightMode);
        if (UIManager.Instance is { } ui) ui.HideTransition(Appear);
        else Appear();
    }

    private void Appear()
    {
        // The transition callback can arrive after the screen has been destroyed, and then its
        // objects must be left alone.
        if (IsDestroyed) return;
        VelmoraSDK.CollapAdMobBanner.LoadCollapBanner();
        UIManager.Instance?.HidePlayer();
        // The bars are put at their start positions before the screen becomes active, so they
        // aren't seen at rest before they slide in.
        SlideInBars();
        GameObject.SetActive(true);
        scroller?.Init();
    }

    /// <summary>
    /// Sizes both bars to the current screen and slides them in. Earlier tweens on them are killed
    /// first, since a reopened screen could otherwise have two tweens pulling the same bar.
    /// </summary>
    private void SlideInBars()
    {
        var width = ScreenWidth;
        var h = ScreenHeight;
        if (topRect is not null)
        {
            Host.Tweens.KillTarget(topRect);
            topRect.SizeDelta = new Vector2(width, TopBarHeight);
            topRect.AnchoredPosition = TopStart;
            topRect.AnchorMoveTo(topPos, BarsDuration).SetEase(Ease.OutBack);
        }
        if (bottomRect is not null)
        {
            Host.Tweens.KillTarget(bottomRect);
            bottomRect.SizeDelta = new Vector2(width, h - topHeight);
            // The panel hangs on the bottom edge by its bottom pivot, so lowering it by its own
            // height, 1715 on a 1920 high screen, puts it just out of sight.
            bottomRect.AnchoredPosition = new Vector2(0, -(h - topHeight));
            bottomRect.AnchorMoveTo(Vector2.Zero, BarsDuration);
        }
    }

    /// <summary>The picture names of the current page.</summary>
    public List<string> GetCurrentCollectionData()
    {
        // Copies the names of the first entry with this id. An id that isn't in the data gives an
        // empty list, not null, so callers can loop over the result without a check.
        if (theme != 0) return lstData.FirstOrDefault(d => d.id == theme)?.names.ToList() ?? new List<string>();
        var all = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // A name listed under several themes is kept once. The comparison is ordinal, so names
        // differing in case count as two, while the sort below follows the current culture and its
        // order can change with the language.
        foreach (var data in lstData)
            foreach (var name in data.names)
                if (seen.Add(name)) all.Add(name);
        all.Sort(StringComparer.CurrentCulture);
        return all;
    }

    /// <summary>
    /// Upper-cases the topic by the current culture. A theme page with no entry in the data shows
    /// MissingTitle.
    /// </summary>
    public string GetTitleValue()
    {
        if (theme == 0) return AllTitle;
        return lstData.FirstOrDefault(d => d.id == theme) is { } data ? data.topic.ToUpper(CultureInfo.CurrentCulture) : MissingTitle;
    }

    /// <summary>
    /// Puts title1 in the middle and parks title2 on the left without motion. It stops the cover's
    /// countdown, so it has to lower the cover itself, or the screen would stay blocked.
    /// </summary>
    private void DefaultTitle()
    {
        isTitle1 = true;
        StopRoutine(_cover);
        if (title1 is not null)
        {
            Host.Tweens.KillTarget(title1.RectTransform!);
            title1.Text = GetTitleValue();
            title1.RectTransform!.AnchoredPosition = midTitlePos;
            title1.GameObject.SetActive(true);
        }
        if (title2 is not null)
        {
            Host.Tweens.KillTarget(title2.RectTransform!);
            title2.RectTransform!.AnchoredPosition = leftTitlePos;
            title2.GameObject.SetActive(true);
        }
        titleCover?.SetActive(false);
    }

    public void OnClickNextBtn() => Page(+1);

    public void OnClickPrevBtn() => Page(-1);

    /// <summary>
    /// Steps one page with wrap-around. Adding ThemeCount - 1 = 14 goes back without a negative
    /// remainder: previous from page 0 gives 14, next from 14 gives 15 % 15 = 0. theme changes
    /// first because the new title is read from it.
    /// </summary>
    private void Page(int step)
    {
        theme = step > 0 ? (theme + 1) % ThemeCount : (theme + ThemeCount - 1) % ThemeCount;
        SlideTitle(step);
        CoverFor(titleDuration);
        direction = step;
        // A countdown left from the page before would zero the new direction too early and cut its
        // sweep short.
        StopRoutine(_sweep);
        _sweep = StartRoutine(EndSweep());
        scroller?.Init();
    }

    private IEnumerator<object?> EndSweep()
    {
        yield return Wait.Frames(SweepFrames);
        direction = 0;
        _sweep = null;
    }

    /// <summary>
    /// Next sends the visible label left and brings the other in from the right; previous mirrors
    /// this. The incoming label is given its text and start position only after its old tween is
    /// killed, as that tween would drag it away again. Roles swap at the end, once both labels have
    /// been picked.
    /// </summary>
    private void SlideTitle(int step)
    {
        var visible = isTitle1 ? title1 : title2;
        var other = isTitle1 ? title2 : title1;
        if (visible?.RectTransform is { } v)
        {
            Host.Tweens.KillTarget(v);
            v.AnchorMoveTo(step > 0 ? leftTitlePos : rightTitlePos, titleDuration).SetEase(Ease.OutBack);
        }
        if (other?.RectTransform is { } o)
        {
            Host.Tweens.KillTarget(o);
            other.Text = GetTitleValue();
            o.AnchoredPosition = step > 0 ? rightTitlePos : leftTitlePos;
            o.AnchorMoveTo(midTitlePos, titleDuration).SetEase(Ease.OutBack);
        }
        isTitle1 = !isTitle1;
    }

    public void SwitchDarkMode() => ChangeLook(CollectionMode.Dark);

    public void SwitchLightMode() => ChangeLook(CollectionMode.Light);

    /// <summary>
    /// Fades the chosen background in over the other one, which stays behind it, so the screen
    /// isn't left bare during the fade. mode is set before the visible cells are refreshed, so the
    /// new look is already in place when they are.
    /// </summary>
    private void ChangeLook(CollectionMode look)
    {
        mode = look;
        var target = look == CollectionMode.Dark ? darkBg : lightBg;
        var other = look == CollectionMode.Dark ? lightBg : darkBg;
        if (target is not null)
        {
            Host.Tweens.KillTarget(target);
            target.Color = new Color(1, 1, 1, 0);
            PutInFront(target, other);
            target.FadeTo(1f, titleDuration).SetEase(Ease.Linear);
        }
        CoverFor(titleDuration);
        scroller?.RefreshActiveCellViews();
    }

    /// <summary>
    /// Makes image the nearer of two siblings without lifting either above the rest of the screen.
    /// With dark at 0 and light at 1, bringing dark forward gives back = 0, light moves to 0 and
    /// dark to 1. Indexes compare only under one parent, hence the check.
    /// </summary>
    private static void PutInFront(Image image, Image? other)
    {
        if (other is null || image.GameObject.Parent != other.GameObject.Parent) return;
        var back = Math.Min(image.GameObject.SiblingIndex, other.GameObject.SiblingIndex);
        other.GameObject.SetSiblingIndex(back);
        image.GameObject.SetSiblingIndex(back + 1);
    }

    /// <summary>Holds taps off the screen while the title slides or the look changes.</summary>
    private void CoverFor(float seconds)
    {
        titleCover?.SetActive(true);
        // The older countdown is dropped, otherwise it would lower the cover before the newer
        // animation has ended.
        StopRoutine(_cover);
        _cover = StartRoutine(Uncover(seconds));
    }

    private IEnumerator<object?> Uncover(float seconds)
    {
        yield return Wait.Seconds(seconds);
        titleCover?.SetActive(false);
        _cover = null;
    }

    /// <summary>
    /// Hands the background of the current look to the UIManager, so home keeps the day or night
    /// picture, then starts the transition. Without a UIManager there is nowhere to go and the tap
    /// does nothing.
    /// </summary>
    public void OnClickHomeBtn()
    {
        if (UIManager.Instance is not { } ui) return;
        if ((mode == CollectionMode.Dark ? darkFullBg : lightFullBg) is { } full) ui.SetBG(full);
        ui.ShowTransition(ui.SpawnHomeScreen, () =>
        {
            VelmoraSDK.CollapAdMobBanner.LoadNormalBanner();
            ui.ShuffleItemAtHome();
            // The screen is only hidden, so Show can open it again. The check covers a screen
            // destroyed while the transition ran.
            if (!IsDestroyed) GameObject.SetActive(false);
        }, ScreenTransitionTime);
    }
}
