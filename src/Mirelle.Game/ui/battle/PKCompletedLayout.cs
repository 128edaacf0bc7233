/*
 * Builds the object tree of the battle result screen and connects it to a given PKCompletedScreen.
 * Build describes the tree in one expression, with small helpers for the repeated pieces, and
 * stores the parts the screen works with in its fields. Images, labels and buttons are stored
 * while the expression is evaluated, whereas objects and transforms arrive through `Out`
 * callbacks. Confetti and flying rewards need the finished root as their parent, so they follow
 * the build, and the buttons are wired last. The root and the reward panel both start inactive.
 */
namespace CoreUI;

using System.Numerics;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// Builds the result screen: the title over its light rays, the counters at the top right, the reward panel
/// in two halves over a dimmed backdrop, the gift box the rewards fly from, the key counter, and the bottom
/// bar with the picture, home and replay buttons.
/// </summary>
public static class PKCompletedLayout
{
    /// <summary>
    /// Shared by the heart and money counters; Counter also derives the icon's place and the
    /// frame's corner radius from it.
    /// </summary>
    private static readonly Vector2 CounterSize = new(300, 96);
    /// <summary>
    /// Size of the claim and advert buttons. The offsets inside RewardButton are fixed numbers
    /// chosen within this box, so a change here means checking them as well.
    /// </summary>
    private static readonly Vector2 RewardButtonSize = new(380, 150);
    /// <summary>
    /// Size of the photo, home and replay buttons; Round puts its caption just under this height.
    /// </summary>
    private static readonly Vector2 RoundSize = new(170, 170);

    /// <summary>
    /// Expects a new `screen` component, which it attaches to the root itself. Returns the root,
    /// still inactive, so the caller has to activate it to show the result.
    /// </summary>
    public static GameObject Build(GameObject parent, PKCompletedScreen screen)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        // These four sprites must be set before the tree: it reads `winLbl` and `winReward` for
        // the first pictures of the label and the reward title. The losing pair is only stored
        // here.
        screen.winLbl = sprites.Get(SpriteNames.ResultWinLabel);
        screen.loseLbl = sprites.Get(SpriteNames.ResultLoseLabel);
        screen.winReward = sprites.Get(SpriteNames.ResultWinReward);
        screen.loseReward = sprites.Get(SpriteNames.ResultLoseReward);
        // The three controllers exist before the tree because it attaches them to their nodes and,
        // for the key, fills their fields on the way.
        var heart = new HeartUIController();
        var money = new MoneyUIController();
        var key = new RewardKeyController();
        var root = new UiNode(nameof(PKCompletedScreen))
        {
            Anchor = Anchors.Stretch, Active = false,
            Children =
            {
                new UiNode("light3") { Anchor = Anchors.Top, Size = (900, 900), Position = (0, -400), Image = theme.Picture(sprites.Get(SpriteNames.ResultLight), preserveAspect: true), Out = go => screen.light3 = go.Transform },
                new UiNode("labelImg") { Anchor = Anchors.Top, Size = (820, 300), Position = (0, -400), Image = screen.labelImg = theme.Picture(screen.winLbl, preserveAspect: true) },
                new UiNode("rewardGO")
                {
                    Anchor = Anchors.Stretch, Active = false,
                    Out = go => screen.rewardGO = go,
                    Children =
                    {
                        new UiNode("rewardBg") { Anchor = Anchors.Stretch, Image = screen.rewardBg = theme.Shape(Color.Black.WithAlpha(0), takesTaps: true) },
                        new UiNode("rewardTopImg")
                        {
                            Size = (900, 300), Position = (PKCompletedScreen.RewardTopShown.X, PKCompletedScreen.RewardTopShown.Y),
                            Image = screen.rewardTopImg = theme.SlicedOr(sprites.Get(SpriteNames.ResultPanelTop), theme.Palette.DialogPanel, 60),
                            Children =
                            {
                                new UiNode("rewardLabel") { Size = (700, 170), Position = (0, 150), Image = screen.rewardLabel = theme.Picture(screen.winReward, preserveAspect: true) },
                                Amount("heartAmount", SpriteNames.Heart, new Vector2(-200, -30), sprites, out screen.heartAmountTxt),
                                Amount("coinAmount", SpriteNames.Coin, new Vector2(200, -30), sprites, out screen.coinAmountTxt),
                            },
                        }.Add<FadingGroup>(g => screen.rewardTopGroup = g),
                        new UiNode("giftArea")
                        {
                            Size = (220, 220),
                            Out = go => screen.giftArea = go,
                            Children =
                            {
                                new UiNode("glow") { Size = (300, 300), Image = theme.Picture(sprites.Get(SpriteNames.GiftGlow), preserveAspect: true) },
                                new UiNode("box") { Size = (180, 156), Position = (0, -20), Image = theme.Picture(sprites.Get(SpriteNames.GiftBox), preserveAspect: true) },
                                new UiNode("lid") { Size = (204, 96), Position = (0, 60), Image = theme.Picture(sprites.Get(SpriteNames.GiftLid), preserveAspect: true) },
                            },
                        },
                        new UiNode("rewardBottomRect")
                        {
                            Anchor = Anchors.Bottom, Pivot = Pivots.Bottom, Size = (900, 300),
                            Out = go => screen.rewardBottomRect = go.RectTransform,
                            Children =
                            {
                                new UiNode("rewardBotImg") { Anchor = Anchors.Stretch, Image = screen.rewardBotImg = theme.SlicedOr(sprites.Get(SpriteNames.ResultPanelBottom), theme.Palette.DialogPanel, 60) },
                                RewardButton("claimBtn", "CLAIM", SpriteNames.ButtonGreen, new Vector2(-210, 10), null, sprites, out screen.claimBtn, out screen.claimHeartTxt),
                                RewardButton("adsBtn", "x3", SpriteNames.ButtonYellow, new Vector2(210, 10), SpriteNames.BadgeAd, sprites, out screen.adsBtn, out screen.adsHeartTxt),
                            },
                        },
                    },
                },
                Counter("heartUI", SpriteNames.Heart, sprites, out var heartLabel, go => screen.heartTrans = go.Transform).Add(heart),
                Counter("moneyUI", SpriteNames.Coin, sprites, out var moneyLabel, go => screen.moneyTrans = go.Transform).Add(money),
                new UiNode("rewardKey")
                {
                    Anchor = Anchors.Stretch,
                    Children =
                    {
                        new UiNode("keyRect")
                        {
                            // Anchored to the top right corner with a positive x, so the panel's
                            // centre lies 140 units to the right of that corner. The icon and the
                            // number sit on either side of the panel's centre, at x = -70 and x =
                            // 36.
                            Anchor = Anchors.TopRight, Size = (220, 96), Position = (140, -165),
                            Image = theme.SlicedOr(sprites.Get(SpriteNames.KeyPanel), theme.Palette.Card, 48),
                            Out = go => key.keyRect = go.RectTransform,
                            Children =
                            {
                                new UiNode("fakeRect") { Size = (92, 92), Position = (-70, 2), Image = theme.Picture(sprites.Get(SpriteNames.Key), preserveAspect: true), Out = go => key.fakeRect = go.RectTransform },
                                new UiNode("keyTxt") { Size = (110, 70), Position = (36, 0), Label = key.keyTxt = theme.Outlined(theme.Text("0", theme.Type.Counter, theme.Palette.OnAccent), theme.Type.CounterOutline, theme.Palette.Raspberry) },
                            },
                        },
                        new UiNode("keyEff") { Size = (130, 130), Active = false, Image = key.keyEff = theme.Picture(sprites.Get(SpriteNames.KeyGlow), preserveAspect: true) },
                    },
                }.Add(key),
                new UiNode("bottomRect")
                {
                    Anchor = Anchors.Bottom, Pivot = Pivots.Bottom, Size = (1000, 240),
                    Out = go => screen.bottomRect = go.RectTransform,
                    Children =
                    {
                        Round("takeashotBtn", "Photo", SpriteNames.IconCamera, new Vector2(-300, 0), sprites, out screen.takeashotBtn),
                        Round("homeBtn", "Home", SpriteNames.IconHome, new Vector2(0, 0), sprites, out screen.homeBtn),
                        Round("undoBtn", "Again", SpriteNames.IconReplay, new Vector2(300, 0), sprites, out screen.undoBtn),
                    },
                },
            },
        }.Add(screen).Build(parent);
        // Counter returns these labels as `out` variables while the tree is described; they are
        // passed to their controllers here, as are the controllers to the screen.
        heart.heartTxt = heartLabel;
        money.moneyTxt = moneyLabel;
        screen.heartUI = heart;
        screen.moneyUI = money;
        screen.rewardKey = key;
        // Created under the finished root, so it comes after the children described above.
        screen.confettiVFX = BattleEffects.Confetti(root, "confettiVFX", 700);
        // Moves the confetti 500 units up from its anchor point; skipped if the effect has no rect
        // transform.
        if (screen.confettiVFX.GameObject.RectTransform is { } c) c.AnchoredPosition = new Vector2(0, 500);
        // One controller for each kind of reward, both under the root and not under the reward
        // panel, so they do not depend on that panel being active.
        screen.rewardHeart = RewardEffectController.Create(root, RewardIconKind.Heart);
        screen.rewardMoney = RewardEffectController.Create(root, RewardIconKind.Coin);
        // Kept last, when the buttons and the controllers have all been assigned to the screen's
        // fields.
        screen.WireButtons();
        return root;
    }

    /// <summary>
    /// An icon with a large amount to its right, the text left blank until a reward is known. The
    /// label goes out through `out` straight into a field of the screen; C# does not accept a
    /// property there, so those members must stay fields. The two uses, centred at x = -200 and 200
    /// and 320 wide, leave 80 units between them.
    /// </summary>
    private static UiNode Amount(string name, string icon, Vector2 position, UiSprites sprites, out TextLabel label)
    {
        var theme = UiTheme.Current;
        return new UiNode(name)
        {
            Size = (320, 120), Position = (position.X, position.Y),
            Children =
            {
                new UiNode("icon") { Size = (110, 110), Position = (-90, 0), Image = theme.Picture(sprites.Get(icon), preserveAspect: true) },
                new UiNode("amountTxt") { Size = (200, 100), Position = (60, 0), Label = label = theme.Outlined(theme.Text("", theme.Type.Heading, theme.Palette.Raspberry), 5, Color.White) },
            },
        };
    }

    /// <summary>
    /// A reward button reading left to right: caption, heart, number of hearts. With a width of 380
    /// the edges are at -190 and 190; the caption spans -175 to -5, the heart 5 to 75 and the
    /// number 65 to 185. The number starts blank, and the click handler is not attached here.
    /// </summary>
    private static UiNode RewardButton(string name, string caption, string sprite, Vector2 position, string? badge, UiSprites sprites, out Button button, out TextLabel hearts)
    {
        var theme = UiTheme.Current;
        var node = new UiNode(name)
        {
            Size = (RewardButtonSize.X, RewardButtonSize.Y), Position = (position.X, position.Y),
            Image = theme.Picture(sprites.Get(sprite), takesTaps: true),
            Button = button = theme.HoverButton(),
            Children =
            {
                new UiNode("caption") { Size = (170, 100), Position = (-90, 4), Label = theme.Outlined(theme.Text(caption, theme.Type.Caption, theme.Palette.OnAccent), theme.Type.CaptionOutline, theme.Palette.Raspberry) },
                new UiNode("heart") { Size = (70, 70), Position = (40, 4), Image = theme.Picture(sprites.Get(SpriteNames.Heart), preserveAspect: true) },
                new UiNode("heartTxt") { Size = (120, 90), Position = (125, 4), Label = hearts = theme.Outlined(theme.Text("", theme.Type.Body, theme.Palette.OnAccent), 4, theme.Palette.Raspberry) },
            },
        };
        // Only the advert button has a badge. Centred at (-150, 62) and 100 by 66 in size, it
        // sticks out 10 units past the button's left edge and 20 above its top. Being added last,
        // it follows the other children.
        if (badge is not null) node.Children.Add(new UiNode("badge") { Size = (100, 66), Position = (-150, 62), Image = theme.Picture(sprites.Get(badge), preserveAspect: true) });
        return node;
    }

    /// <summary>
    /// A framed counter starting at "0". Both uses get the same position, (190, -65) from the top
    /// right corner, so nothing in this helper sets hearts and money apart. `iconOut` receives the
    /// icon's object, not the counter's: the screen keeps that transform as `heartTrans` or
    /// `moneyTrans`.
    /// </summary>
    private static UiNode Counter(string name, string icon, UiSprites sprites, out TextLabel label, Action<GameObject> iconOut)
    {
        var theme = UiTheme.Current;
        // The icon's centre is at x = -300 / 2 + 14 = -136, which is 14 units inside the left
        // edge; at 96 wide it overhangs the frame by 34.
        return new UiNode(name)
        {
            Anchor = Anchors.TopRight, Size = (CounterSize.X, CounterSize.Y), Position = (190, -65),
            Image = theme.SlicedOr(sprites.Get(SpriteNames.CounterFrame), theme.Palette.Card, theme.Radius.Pill(CounterSize.Y)),
            Children =
            {
                new UiNode("icon") { Size = (96, 96), Position = (-CounterSize.X / 2 + 14, 2), Image = theme.Picture(sprites.Get(icon), preserveAspect: true), Out = iconOut },
                new UiNode("valueTxt") { Size = (160, 70), Position = (24, 0), Label = label = theme.Outlined(theme.Text("0", theme.Type.Counter, theme.Palette.OnAccent), theme.Type.CounterOutline, theme.Palette.Raspberry) },
            },
        };
    }

    /// <summary>
    /// A round button with an icon and a caption below it. The caller's y is raised by 20, so a
    /// button asked for at y = 0 sits at 20. The caption is centred 115 below the button's middle
    /// and is 60 high, so its top edge meets the button's lower edge at -85.
    /// </summary>
    private static UiNode Round(string name, string caption, string icon, Vector2 position, UiSprites sprites, out Button button)
    {
        var theme = UiTheme.Current;
        return new UiNode(name)
        {
            Size = (RoundSize.X, RoundSize.Y), Position = (position.X, position.Y + 20),
            Image = theme.PictureOr(sprites.Get(SpriteNames.ButtonRoundWhite), theme.Palette.Card, preserveAspect: true, takesTaps: true),
            Button = button = theme.HoverButton(),
            Children =
            {
                new UiNode("icon") { Size = (110, 110), Image = theme.Picture(sprites.Get(icon), preserveAspect: true) },
                new UiNode("caption") { Size = (220, 60), Position = (0, -115), Label = theme.Outlined(theme.Text(caption, theme.Type.EntryCaption, theme.Palette.OnAccent), 4, theme.Palette.Raspberry) },
            },
        };
    }
}
