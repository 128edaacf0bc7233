/*
 * Builds the dress-up editor's screen in code and connects its parts. Create describes the node
 * tree first, collecting buttons and objects into the new screen's fields and a few locals, and
 * builds it. Only then can it add what needs live objects: the tab scroller, the recycling grid
 * with its row template, the colour picker and the gift boxes. It loads the theme hints, wires the
 * buttons and returns the root switched off, so the caller decides when the editor appears.
 * LayOutTabs is separate, because the number of tabs in use can differ from the number created.
 */
namespace CoreUI;

using System.Numerics;
using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

public sealed partial class GameScreen
{
    /// <summary>Slots in a row of the grid.</summary>
    public const int SlotsPerRow = 4;

    /// <summary>Gift boxes that can be falling at once.</summary>
    public const int GiftCount = 2;

    /// <summary>
    /// Used for the strip's own height and for the grid's offset and height below it, so changing
    /// it moves both together.
    /// </summary>
    public const float TabStripHeight = 190f;
    public const float TabSpacing = 14f;
    public const float TabPadding = 24f;
    public const string SubmitCaption = "SUBMIT";

    private static readonly Vector2 RoundButton = new(150, 150);
    /// <summary>
    /// Size of the camera and tick buttons. Both are placed at the same spot, so they cover each
    /// other if shown together.
    /// </summary>
    private static readonly Vector2 FinishButton = new(190, 190);
    private static readonly Vector2 SubmitSize = new(520, 150);

    /// <summary>
    /// The content that slides inside the tab strip. Create sets it, and LayOutTabs does nothing
    /// until then.
    /// </summary>
    private RectTransform? _tabContent;

    /// <summary>
    /// Returns the root object and not the GameScreen component, which is attached to that root.
    /// </summary>
    public static GameObject Create(GameObject parent)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        // Created ahead of the tree because the nodes read its button positions and store their
        // buttons and objects in its fields.
        var screen = new GameScreen();
        var panel = theme.Picture(sprites.Get(SpriteNames.EditorPanel), takesTaps: true);
        panel.Type = ImageType.Sliced;
        var strip = theme.Picture(sprites.Get(SpriteNames.EditorTabStrip));
        strip.Type = ImageType.Sliced;
        var counter = theme.Picture(sprites.Get(SpriteNames.CounterFrame));
        counter.Type = ImageType.Sliced;
        // Filled by the Out callbacks while the tree is built, which is why they are used with a
        // null-forgiving mark only after Build.
        GameObject? tabView = null, tabContent = null, grid = null, gridContent = null, giftArea = null;
        var money = new MoneyUIController();

        var root = new UiNode(nameof(GameScreen))
        {
            // Clear, so the doll shows through, but it takes the taps meant for the screen under it.
            Anchor = Anchors.Stretch, Image = theme.Shape(theme.Palette.Scrim, takesTaps: true),
            Children =
            {
                new UiNode("bottomRect")
                {
                    // 1080 is the full width of the design canvas, so the panel spans the bottom
                    // of the screen.
                    Anchor = Anchors.Bottom, Pivot = Pivots.Bottom, Size = (1080, 794), Image = panel,
                    Out = go => screen.bottomRect = go.RectTransform,
                    Children =
                    {
                        new UiNode("tabStrip")
                        {
                            // The strip takes the top 190 of the panel's 794, and the grid is
                            // shifted down by the same amount, which leaves it 604 less
                            // PanelExtra.
                            Anchor = Anchors.StretchTop, Pivot = Pivots.Top, Size = (0, TabStripHeight), Image = strip,
                            Children = { new UiNode("scrollTab") { Anchor = Anchors.Stretch, Size = (-24, 0), Out = go => tabView = go,
                                Children = { new UiNode("content") { Anchor = Anchors.StretchLeft, Pivot = Pivots.Left, Size = (0, 0), Out = go => tabContent = go } } } },
                        },
                        new UiNode("bodyTypeScroll")
                        {
                            Anchor = Anchors.Stretch, Pivot = Pivots.Top, Size = (0, -TabStripHeight - PanelExtra), Position = (0, -TabStripHeight), Out = go => grid = go,
                            Children = { new UiNode("content") { Anchor = Anchors.StretchTop, Pivot = Pivots.Top, Out = go => gridContent = go } },
                        },
                    },
                },
                new UiNode("giftArea") { Anchor = Anchors.Stretch, Out = go => giftArea = go },
                RoundNode("backBtn", sprites.Get(SpriteNames.ButtonRoundWhite), sprites.Get(SpriteNames.IconBack), Anchors.TopLeft, screen.backBtnPos, b => screen.backBtn = b).Add<EscapeTarget>(),
                RoundNode("undoBtn", sprites.Get(SpriteNames.ButtonRoundWhite), sprites.Get(SpriteNames.IconUndo), Anchors.TopLeft, screen.undoBtnPos, b => screen.undoBtn = b),
                RoundNode("shuffleBtn", sprites.Get(SpriteNames.ButtonRoundWhite), sprites.Get(SpriteNames.IconShuffle), Anchors.TopLeft, screen.shuffleBtnPos, b => screen.shuffleBtn = b).With(
                    new UiNode("adsShuffleGO")
                    {
                        Anchor = Anchors.BottomRight, Size = (86, 58), Position = (-10, 8),
                        Image = theme.Picture(sprites.Get(SpriteNames.BadgeAd), preserveAspect: true), Out = go => screen.adsShuffleGO = go,
                    },
                    new UiNode("amountShuffleGO")
                    {
                        Anchor = Anchors.TopRight, Size = (64, 64), Position = (-12, -12),
                        Image = theme.Picture(sprites.Get(SpriteNames.BadgeDot), preserveAspect: true), Out = go => screen.amountShuffleGO = go,
                        Children = { new UiNode("amountShuffleTxt") { Anchor = Anchors.Stretch, Position = (0, 2), Label = screen.amountShuffleTxt = theme.Text("", 38, theme.Palette.OnAccent) } },
                    }),
                new UiNode("moneyUI")
                {
                    Anchor = Anchors.TopRight, Size = (290, 96), Position = (screen.moneyPos.X, screen.moneyPos.Y), Image = counter,
                    Children =
                    {
                        new UiNode("coin") { Anchor = Anchors.Left, Size = (104, 104), Position = (8, 0), Image = theme.Picture(sprites.Get(SpriteNames.Coin), preserveAspect: true) },
                        new UiNode("moneyTxt") { Anchor = Anchors.StretchMiddle, Size = (-110, 80), Position = (40, 0), Label = money.moneyTxt = theme.Outlined(theme.Text("0", 50, theme.Palette.OnAccent), theme.Type.CaptionOutline, theme.Palette.Raspberry) },
                    },
                }.Add(money),
                RoundNode("takeashotBtn", sprites.Get(SpriteNames.ButtonRoundPink), sprites.Get(SpriteNames.IconCamera), Anchors.BottomRight, new Vector2(-121, 912), b => screen.takeashotBtn = b, FinishButton),
                RoundNode("tickBtn", sprites.Get(SpriteNames.ButtonRoundGreen), sprites.Get(SpriteNames.IconTick), Anchors.BottomRight, new Vector2(-121, 912), b => screen.tickBtn = b, FinishButton),
                new UiNode("submitBtn")
                {
                    Anchor = Anchors.Bottom, Size = (SubmitSize.X, SubmitSize.Y), Position = (0, -120),
                    Image = theme.Picture(sprites.Get(SpriteNames.ButtonPink), takesTaps: true),
                    Button = screen.submitBtn = new Button(),
                    Children = { new UiNode("label") { Anchor = Anchors.Stretch, Position = (0, 4), Label = theme.Outlined(theme.Text(SubmitCaption, theme.Type.Heading, theme.Palette.OnAccent), theme.Type.CaptionOutline, theme.Palette.Raspberry) } },
                },
            },
        }.Add(screen).Build(parent);
        screen.moneyUI = money;

        // The tree has to be built by now, since components are added to its live objects.
        screen.scrollTab = tabView!.AddComponent<ScrollView>();
        // The strip scrolls sideways only; its content gets its width from LayOutTabs.
        screen.scrollTab.Horizontal = true;
        screen.scrollTab.Vertical = false;
        screen.scrollTab.Content = tabContent!.RectTransform;
        screen._tabContent = tabContent.RectTransform;
        // The full set of tabs is created up front, so a later change of count only needs a new
        // layout and no new objects.
        var tabs = new BodyTabItem[CONFIG.AMOUNT_BODY_TAB];
        for (var i = 0; i < tabs.Length; i++) tabs[i] = BodyTabItem.Create(tabContent, i);
        screen.tabs = tabs;

        // The list recycles rows inside gridContent, and the scroller added next drives it and
        // needs both the list and the row template.
        var list = RecyclingList.AddTo(grid!, gridContent!.RectTransform);
        screen.bodyTypeScroll = grid!.AddComponent<BodyTypeEnhancedScroller>();
        screen.bodyTypeScroll.scroller = list;
        // A complete row of four slots at design size, 816 of the 1080 width, with no gaps yet.
        // SetSlotSize on a row can change side and spacing afterwards.
        screen.bodyTypeTemplate = BodyTypeRowItem.Create(root, SlotsPerRow, BodyTypeItem.DesignSize, 0f);
        screen.bodyTypeTemplate.GameObject.Name = "bodyTypeTemplate";
        // The template hangs under the root like the visible nodes, so it is switched off to keep
        // it from showing as a stray row.
        screen.bodyTypeTemplate.GameObject.SetActive(false);
        screen.bodyTypeScroll.template = screen.bodyTypeTemplate;
        screen.hairColorPicker = HairColorPicker.Create(root, gridContent);

        // The boxes are made inactive and reused. Their parent matters: Drop takes the width and
        // height of the fall from giftArea.
        for (var i = 0; i < GiftCount; i++) screen.lstGift.Add(DropGiftItem.Create(giftArea!, i));

        var hints = ThemeHintsFile.Load(parent.Host);
        screen.hintData = hints.hintData;
        screen.switchHintData = hints.switchHintData;
        // The buttons' fields were filled while the tree was described, so they are ready to be
        // connected here.
        screen.WireButtons();
        // Hidden last, once everything is in place; the screen appears when its root is activated.
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Describes a round button with its icon but leaves building to the tree it is placed in. The
    /// icon is 0.62 of the side, so 93 on a button of 150.
    /// </summary>
    private static UiNode RoundNode(string name, Sprite? face, Sprite? icon, Anchor anchor, Vector2 position, Action<Button> keep, Vector2? size = null)
    {
        var theme = UiTheme.Current;
        var side = size ?? RoundButton;
        var button = new Button();
        // Runs at once, so the screen's field holds the button before the tree is built.
        keep(button);
        return new UiNode(name)
        {
            Anchor = anchor, Size = (side.X, side.Y), Position = (position.X, position.Y),
            Image = theme.Picture(face, takesTaps: true), Button = button,
            Children = { new UiNode("icon") { Size = (side.X * 0.62f, side.Y * 0.62f), Image = theme.Picture(icon, preserveAspect: true) } },
        };
    }

    /// <summary>
    /// Meant to run once per screen, from Create: a second call would add the listeners again and
    /// each click would then run its handler twice. A button that is null is passed over.
    /// </summary>
    private void WireButtons()
    {
        backBtn?.OnClick.AddListener(OnClickBackButton);
        undoBtn?.OnClick.AddListener(OnClickUndoButton);
        shuffleBtn?.OnClick.AddListener(OnClickShuffleButton);
        takeashotBtn?.OnClick.AddListener(OnClickTakeAShotButton);
        tickBtn?.OnClick.AddListener(OnClickTickButton);
        submitBtn?.OnClick.AddListener(OnClickSubmitButton);
    }

    /// <summary>Lines the first <paramref name="count"/> tabs up from the left and sizes the strip's content to them.</summary>
    private void LayOutTabs(int count)
    {
        if (_tabContent is null) return;
        // Distance from one tab's position to the next: the tab's width plus one gap.
        var step = BodyTabItem.Size.X + TabSpacing;
        // Places the tabs beyond count too, following on in the same line; count affects only the
        // scrollable width, and hiding the surplus is not done here.
        for (var i = 0; i < tabs.Length; i++)
            if (tabs[i].GameObject.RectTransform is { } rt) rt.AnchoredPosition = new Vector2(TabPadding + i * step, 0);
        // There is one gap fewer than there are tabs, hence the single spacing taken off. With
        // tabs 100 wide, five of them would need 48 + 5 * 114 - 14 = 604.
        _tabContent.SizeDelta = new Vector2(2 * TabPadding + count * step - TabSpacing, 0);
    }
}
