/*
 * Builds the judging screen as one UiNode tree and wires the resulting objects into ScoringScreen,
 * BattleInfoUIController and BattleCommentsController. Helpers describe the panels, comment rows
 * and bubbles, and fill controller fields while the tree is being described; Out callbacks supply
 * the rects once objects exist. After the tree is built, Build adds the slots, sparks and effects,
 * which need live parents, and then returns the root, still inactive.
 */
namespace CoreUI;

using Mirelle.Engine.Core;
using System.Numerics;
using Mirelle.Assets;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// Builds the judging screen: the player's panel at the top and the opponent's lower down (the dolls stand
/// beside them), the versus badge between, the countdown, the spark slots, the praise bubbles and the
/// audience's feed along the bottom edge.
/// </summary>
public static class ScoringLayout
{
    /// <summary>
    /// Shared by both panels, which differ in frame, plate, number colour and the fields they fill.
    /// </summary>
    private static readonly Vector2 PanelSize = new(1000, 150);
    private static readonly Vector2 CommentRowSize = new(1000, 112);
    /// <summary>
    /// Distance from one row's top to the next: rows are 112 high, so 12 units stay free between
    /// them.
    /// </summary>
    private const float CommentPitch = 124;

    // Spark slots beside each doll, and the praise bubbles' places.
    private static readonly Vector2[] LeftSlots = [new(-420, 560), new(-140, 660), new(60, 420)];
    /// <summary>
    /// The left slots mirrored in x and lowered by 720: (-420, 560) becomes (420, -160). Keep the
    /// two arrays in step when moving a slot.
    /// </summary>
    private static readonly Vector2[] RightSlots = [new(420, -160), new(140, -60), new(-60, -300)];
    private static readonly Vector2 PlayerBubble = new(250, 560), OpponentBubble = new(-260, -150);

    public static GameObject Build(GameObject parent, ScoringScreen screen)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        // Both controllers are created ahead of the tree, so nodes can store labels and images in
        // them while being described; Add attaches each to its own node further down.
        var info = new BattleInfoUIController();
        var comments = new BattleCommentsController();
        // The list hangs from the viewport's top but starts 460 lower, which is the full height of
        // the comment panel, so its first row begins at the panel's bottom edge. Its height is one
        // pitch per row.
        var rows = new UiNode("layout") { Anchor = Anchors.Top, Pivot = Pivots.Top, Size = (CommentRowSize.X, CommentPitch * ScoringScreen.CommentRows), Position = (0, -460), Out = go => comments.layout = go.RectTransform };
        var items = new List<CommentItem>();
        for (var i = 0; i < ScoringScreen.CommentRows; i++) rows.Children.Add(CommentRow(i, sprites, items));
        // Copied only after the loop, because CommentRow appends each item to the list as it
        // describes the row.
        comments.items = [.. items];
        comments.lstSp = [.. new[] { SpriteNames.ReactHeart, SpriteNames.ReactFire, SpriteNames.ReactStar, SpriteNames.ReactClap, SpriteNames.ReactCrown, SpriteNames.ReactSmile }.Select(sprites.Get)];
        // Appends the loaded texts to the lines the controller already holds, rather than
        // replacing them.
        comments.comments = [.. comments.comments, .. BattleTexts.For(parent.Host).Comments];
        // Array order fixes the indexes: Wow is 0, Great 1, Stunning 2 and Chic 3. Adding a
        // picture in the middle shifts those after it.
        screen.bonusTexts = [.. new[] { SpriteNames.PraiseWow, SpriteNames.PraiseGreat, SpriteNames.PraiseStunning, SpriteNames.PraiseChic }.Select(sprites.Get)];

        // Kept in a local because two places need the same label: the timeTxt node that shows it
        // and the CountdownOpponent that gets it as timeTxt.
        var countdownTxt = theme.Outlined(theme.Text(CountdownOpponent.Done, theme.Type.Heading, theme.Palette.OnAccent), 4, theme.Palette.Raspberry);
        // Later children lie over earlier ones: the feed first, then the battle info, the spark
        // layer and the two bubbles on top. Changing the order changes what covers what.
        var root = new UiNode(nameof(ScoringScreen))
        {
            // The ticked editor lies beneath; its back button must not take taps during the judging.
            Anchor = Anchors.Stretch, Active = false, Image = theme.Shape(Color.Clear, takesTaps: true),
            Children =
            {
                // Under the header: the opponent's panel rests over the top of the feed.
                new UiNode("commentsRect")
                {
                    Anchor = Anchors.Bottom, Pivot = Pivots.Bottom, Size = (1080, 460),
                    Image = theme.SlicedOr(sprites.Get(SpriteNames.CommentPanel), theme.Palette.Card, 50),
                    Out = go => screen.commentsRect = go.RectTransform,
                    Children =
                    {
                        new UiNode("viewport") { Anchor = Anchors.Stretch, Children = { rows } }.Add<ScrollView>(s => { s.Vertical = false; s.Horizontal = false; }),
                    },
                }.Add(comments),
                new UiNode("battleInfo")
                {
                    Anchor = Anchors.Stretch,
                    Children =
                    {
                        new UiNode("lightImg") { Size = (760, 760), Position = (0, 170), Image = info.lightImg = theme.Picture(sprites.Get(SpriteNames.ResultLight), preserveAspect: true) },
                        Panel("leftRect", SpriteNames.HeaderPlayer, SpriteNames.PlatePlayer, true, info, sprites, r => info.leftRect = r),
                        Panel("rightRect", SpriteNames.HeaderOpponent, SpriteNames.PlateOpponent, false, info, sprites, r => info.rightRect = r),
                        new UiNode("vsBG") { Size = (260, 216), Position = (0, 170), Image = info.vsBG = theme.Picture(sprites.Get(SpriteNames.VersusMark), preserveAspect: true) },
                        new UiNode("countdown")
                        {
                            Size = (320, 130), Position = (0, 170), Active = false,
                            Image = theme.SlicedOr(sprites.Get(SpriteNames.CountdownBadge), theme.Palette.Accent, 60),
                            Children = { new UiNode("timeTxt") { Size = (200, 100), Position = (40, 0), Label = countdownTxt } },
                        }.Add<CountdownOpponent>(c => { info.countdown = c; c.timeTxt = countdownTxt; }),
                    },
                }.Add(info),
                new UiNode("effectsRect") { Anchor = Anchors.Stretch, Out = go => screen.effectsRect = go.RectTransform },
                Bubble("playerScoringEff", PlayerBubble, e => screen.playerScoringEff = e),
                Bubble("opponentScoringEff", OpponentBubble, e => screen.opponentScoringEff = e),
            },
        }.Add(screen).Add<EscapeTarget>(e => e.swallows = true).Build(parent);
        // The screen receives its two sub-controllers here; the rects and bubbles were handed to
        // it by the callbacks above.
        screen.battleInfo = info;
        screen.comments = comments;

        // Has to follow the Build call, since the node's Out callback is what sets effectsRect.
        // Everything below likewise relies on objects that now exist.
        var effects = screen.effectsRect!.GameObject;
        // Slots and sparks share one parent, so a slot's position can be used directly in a
        // spark's coordinates.
        screen.leftGradingParent = Slots(effects, "leftSlot", LeftSlots);
        screen.rightGradingParent = Slots(effects, "rightSlot", RightSlots);
        screen.leftGrading = Sparks(effects, "leftSpark", sprites);
        screen.rightGrading = Sparks(effects, "rightSpark", sprites);
        // The point controllers were created inside Panel; their GameObjects can be read only now
        // that the tree is built.
        screen.leftPointRect = info.playerPoint?.GameObject.RectTransform;
        screen.rightPointRect = info.opponentPoint?.GameObject.RectTransform;
        // Each burst sits under its side's point display and so moves along with it; the effects
        // layer serves as parent if there is none.
        screen.leftGradingVFX = Burst(info.playerPoint?.GameObject ?? effects, "leftGradingVFX");
        screen.rightGradingVFX = Burst(info.opponentPoint?.GameObject ?? effects, "rightGradingVFX");
        screen.emojiVfx = BattleEffects.Shower(effects, "emojiVfx");
        info.emergeVfx = BattleEffects.Emerge(info.GameObject, "emergeVfx", 260);
        info.vsFlash = BattleEffects.Flash(info.GameObject, "vsFlash", 300);
        // Moves both effects to (0, 170), the spot shared by the light, the versus badge and the
        // countdown. Shift one and the others must follow.
        foreach (var fx in new Component[] { info.emergeVfx, info.vsFlash })
            if (fx.GameObject.RectTransform is { } r) r.AnchoredPosition = new Vector2(0, 170);
        // Show lifts a bubble to another parent, so it has to remember the screen root for PutBack
        // to return it there.
        foreach (var bubble in new[] { screen.playerScoringEff, screen.opponentScoringEff })
            if (bubble is not null) bubble.home = root;
        return root;
    }

    /// <summary>
    /// Describes one side's panel without building it. The player flag picks which point and name
    /// fields of info are filled, and the number's colour; the finished RectTransform goes out
    /// through set when the node is built. No position is given here.
    /// </summary>
    private static UiNode Panel(string name, string frame, string plate, bool player, BattleInfoUIController info, UiSprites sprites, Action<RectTransform> set)
    {
        var theme = UiTheme.Current;
        var point = new BattlePointUIController();
        var name_ = theme.Outlined(theme.Text("", theme.Type.Caption, theme.Palette.OnAccent), theme.Type.CaptionOutline, theme.Palette.Raspberry);
        // Names vary in length while the plate's label is 390 wide, so a long one shrinks instead
        // of spilling over.
        name_.ShrinkToFit = true;
        if (player) { info.playerPoint = point; info.playerNameTxt = name_; }
        else { info.opponentPoint = point; info.opponentNameTxt = name_; }
        var numberColour = player ? theme.Palette.Raspberry : Color.FromHex("#3A5AA8");
        return new UiNode(name)
        {
            Size = (PanelSize.X, PanelSize.Y),
            Image = theme.SlicedOr(sprites.Get(frame), theme.Palette.Accent, 60),
            Out = go => set(go.RectTransform!),
            Children =
            {
                new UiNode("namePlate")
                {
                    Size = (430, 100), Position = (-230, 0), Image = theme.Picture(sprites.Get(plate)),
                    Children = { new UiNode("nameTxt") { Size = (390, 80), Position = (0, 4), Label = name_ } },
                },
                new UiNode("pointSlot")
                {
                    Size = (300, 120), Position = (250, 0),
                    Children =
                    {
                        new UiNode("point")
                        {
                            // This inner node carries the point controller, so its rect is the one
                            // Build later hands out as leftPointRect or rightPointRect, not the
                            // surrounding slot's.
                            Size = (275, 107),
                            Children =
                            {
                                new UiNode("frameRect") { Size = (275, 107), Image = theme.SlicedOr(sprites.Get(SpriteNames.PointFrame), theme.Palette.Card, 50), Out = go => point.frameRect = go.RectTransform },
                                new UiNode("pointTxt") { Size = (240, 100), Position = (0, 2), Label = point.pointTxt = theme.Outlined(theme.Text("0", theme.Type.Heading, numberColour), 5, Color.White) },
                            },
                        }.Add(point),
                    },
                },
            },
        };
    }

    /// <summary>
    /// Describes one feed row and registers its CommentItem in items, so the list's order matches
    /// the rows from top to bottom.
    /// </summary>
    private static UiNode CommentRow(int index, UiSprites sprites, List<CommentItem> items)
    {
        var theme = UiTheme.Current;
        var item = new CommentItem();
        items.Add(item);
        var text = theme.Text("", 36, theme.Palette.Body, FontWeight.Medium);
        text.Alignment = Alignment.MiddleLeft;
        text.Wrap = true;
        text.ShrinkToFit = true;
        var badges = new List<ReactIcon>();
        // Each row hangs one pitch below the one before: index 0 at 0, index 1 at -124, index 2 at
        // -248.
        var node = new UiNode("comment" + index)
        {
            Anchor = Anchors.Top, Pivot = Pivots.Top, Size = (CommentRowSize.X, CommentRowSize.Y), Position = (0, -index * CommentPitch),
            Image = theme.SlicedOr(sprites.Get(SpriteNames.CommentRow), theme.Palette.Card, 40),
            Children =
            {
                new UiNode("avatar") { Size = (76, 76), Position = (-440, 0), Image = theme.Picture(sprites.Get(SpriteNames.Heart), preserveAspect: true) },
                new UiNode("commentTxt") { Size = (560, 96), Position = (-100, 0), Label = item.commentTxt = text },
                new UiNode("reactTxt") { Size = (110, 60), Position = (425, 0), Label = item.reactTxt = theme.Text("", 34, theme.Palette.Caption) },
            },
        }.Add(item);
        for (var b = 0; b < ScoringScreen.BadgesPerRow; b++)
        {
            var badge = new ReactIcon();
            badges.Add(badge);
            // Badges step by 46 but are 62 wide, so neighbours overlap by 16: the first three
            // stand at 230, 276 and 322. Each starts clear and is coloured by ReactIcon.Show when
            // it gets a picture.
            node.Children.Add(new UiNode("react" + b) { Size = (62, 62), Position = (230 + b * 46, 0), Image = badge.img = theme.PictureOr(null, Color.Clear, preserveAspect: true) }.Add(badge));
        }
        // The item gets its badges only after the loop has made them all; their order runs from
        // left to right.
        item.icons = [.. badges];
        return node;
    }

    /// <summary>
    /// Describes a praise bubble, inactive until its Show is called. The effect goes to the screen
    /// through set straight away, before its GameObject exists.
    /// </summary>
    private static UiNode Bubble(string name, Vector2 position, Action<ScoringBonusTextEffect> set)
    {
        var theme = UiTheme.Current;
        var effect = new ScoringBonusTextEffect();
        set(effect);
        // Both number labels share one place: scoreTxt2, with the white outline, lies beneath and
        // the plain scoreTxt1 covers it. Show writes the same text to both, and moving one means
        // moving the other.
        return new UiNode(name)
        {
            Size = (300, 240), Position = (position.X, position.Y), Active = false,
            Children =
            {
                new UiNode("myImg") { Size = (300, 170), Position = (0, 40), Image = effect.myImg = theme.PictureOr(null, Color.Clear, preserveAspect: true) },
                new UiNode("scoreTxt2") { Size = (260, 90), Position = (0, -70), Label = effect.scoreTxt2 = theme.Outlined(theme.Text("", theme.Type.Heading, theme.Palette.Raspberry), 8, Color.White) },
                new UiNode("scoreTxt1") { Size = (260, 90), Position = (0, -70), Label = effect.scoreTxt1 = theme.Text("", theme.Type.Heading, theme.Palette.Raspberry) },
            },
        }.Add(effect).Add<FadingGroup>(g => effect.myCanvasGroup = g);
    }

    /// <summary>
    /// Turns each position into a tiny node without an image that serves only as a marker, named by
    /// its index, such as leftSlot0. They are built at once, so effects must already be live.
    /// </summary>
    private static RectTransform[] Slots(GameObject effects, string name, Vector2[] positions) =>
        [.. positions.Select((p, i) =>
        {
            var go = new UiNode(name + i) { Size = (10, 10), Position = (p.X, p.Y) }.Build(effects);
            return go.RectTransform!;
        })];

    /// <summary>
    /// Creates one side's sparks up front, all inactive, as many as SparksPerSide asks for.
    /// </summary>
    private static GradingVFXMovement[] Sparks(GameObject effects, string name, UiSprites sprites)
    {
        var theme = UiTheme.Current;
        var sparks = new GradingVFXMovement[ScoringScreen.SparksPerSide];
        for (var i = 0; i < sparks.Length; i++)
        {
            var spark = new GradingVFXMovement();
            var go = new UiNode(name + i) { Size = (110, 110), Active = false, Image = theme.Picture(sprites.Get(SpriteNames.Spark), preserveAspect: true) }.Add(spark).Build(effects);
            // The rect exists only after Build, so it is stored here rather than in the node's
            // description.
            spark.myRect = go.RectTransform;
            // The trail is a child of the spark, so it travels and hides with it.
            spark.myVfx = BattleEffects.Trail(go, "trail");
            sparks[i] = spark;
        }
        return sparks;
    }

    private static SingleVFXController Burst(GameObject parent, string name) => BattleEffects.Flash(parent, name, 220);
}
