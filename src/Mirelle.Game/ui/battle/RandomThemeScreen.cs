/*
 * Draws the theme and the opponent of a battle. Show resets the screen and, through the
 * transition, reaches Step1, which brings in the portraits and then starts two routines side by
 * side: RandomTheme for the cards and RandomOpponent for the rival. Both write their result to the
 * UI manager, where the versus intro reads it. OnClickStartButton ends the draw, whether it was
 * tapped or called by RandomTheme after its wait. Leaving the screen stops the routines, and
 * SetDefault must run before another draw.
 */
namespace CoreUI;

using System.Numerics;
using CoreSound;
using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;

/// <summary>
/// The draw that opens a battle: both portraits slide in, the versus mark pops, a roulette runs over the ten
/// theme cards while the opponent flickers through eight candidates, and the start button (or a 3.5 s
/// wait) leads to the versus intro. The result is left on the UI manager.
/// </summary>
public sealed class RandomThemeScreen : Component
{
    /// <summary>
    /// Counted from the moment the winning card is lit and the start button begins to rise, not
    /// from the opening of the screen.
    /// </summary>
    public const float AutoStartTime = 3.5f;
    /// <summary>
    /// Shared by the cards and the opponent's flicker, so both tick at the same pace.
    /// </summary>
    public const float RouletteStep = 0.15f;
    public const float CardGrowTime = 0.25f;
    /// <summary>
    /// Seconds for 300 units of flight, which gives the cards equal speed: 600 units take 0.4 s.
    /// </summary>
    public const float CardFlyTimePer300 = 0.2f;
    public const float StartButtonTime = 0.35f;
    /// <summary>
    /// Counted from Step1, like FlashTime; by then the portraits have met, at 0.5 s, and come to
    /// rest.
    /// </summary>
    public const float RouletteStartTime = 1f;
    public const float FlashTime = 0.75f;
    /// <summary>
    /// Used both as the number of names shown and as the highest avatar id offered, so ids 1 to 8
    /// must have pictures.
    /// </summary>
    public const int Candidates = 8;

    /// <summary>The name list must hold at least this many lines; the start line leaves room below it.</summary>
    public const int NameWindow = 13;

    /// <summary>
    /// Hidden, meeting and resting places share one height, so the portraits travel along a level
    /// line.
    /// </summary>
    public static readonly Vector2 LeftHidden = new(-800, 66), RightHidden = new(800, 66);
    public static readonly Vector2 LeftMeet = new(-4, 66), RightMeet = new(4, 66);
    public static readonly Vector2 LeftRest = new(-140, 66), RightRest = new(140, 66);
    public static readonly Vector2 StartHidden = new(0, -600), StartShown = Vector2.Zero;

    private const float PortraitSize = 300;
    // The portraits rest 280 apart, so a wider plate would run under its neighbour's.
    public static readonly Vector2 PlateSize = new(270, 100);
    private const int Columns = 5;
    private static readonly Vector2 CardSize = new(196, 270);
    private static readonly Vector2 CardPitch = new(204, 300);
    private static readonly Vector2 StartSize = new(460, 150);

    public PKAvatarItem? leftAvatar, rightAvatar;
    public GameObject? vsGO;
    public Image? avatarBg;
    public Button? startBtn;
    public Transform? leftName, rightName;
    /// <summary>
    /// Filled by Card in order, so items[0] has id 1. RandomTheme treats the first entry as the
    /// card that opens the pile.
    /// </summary>
    public List<ThemeItem> items = new();
    public SingleVFXController? vsFlash;
    /// <summary>
    /// The candidate shown at present; the one left when RandomOpponent ends is the opponent.
    /// </summary>
    public string opponentName = "";
    public int opponentId;
    /// <summary>
    /// Kept so that the roulette can be stopped by itself, as when Step1 runs again.
    /// </summary>
    public RoutineHandle? randomThemeCorou;

    private static UIManager? Ui => UIManager.Instance;

    /// <summary>
    /// Builds the tree inactive, with one card per theme, and fills the fields of the new screen on
    /// the way. The parts must exist before the flash is attached and the button is wired, so that
    /// comes after Build.
    /// </summary>
    public static GameObject Create(GameObject parent)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        var screen = new RandomThemeScreen();
        var titles = BattleTexts.For(parent.Host);
        var grid = new UiNode("cards") { Anchor = Anchors.Centre, Size = (CardPitch.X * Columns, CardPitch.Y * 2), Position = (0, -170) };
        // Card also adds its item to screen.items, so this loop fixes the order of both lists.
        for (var i = 0; i < Mirelle.Assets.BackgroundNames.ThemeCount; i++) grid.Children.Add(Card(i, titles, sprites, screen));
        var root = new UiNode(nameof(RandomThemeScreen))
        {
            Anchor = Anchors.Stretch, Active = false,
            Image = theme.Shape(Color.Clear, takesTaps: true),
            Children =
            {
                new UiNode("title")
                {
                    Anchor = Anchors.Top, Size = (820, 210), Position = (0, -170),
                    Image = theme.Picture(sprites.Get(SpriteNames.BattleTitle), preserveAspect: true),
                    Children = { new UiNode("titleTxt") { Size = (700, 110), Position = (0, -6), Label = theme.Outlined(theme.Text("FASHION BATTLE", theme.Type.Heading, theme.Palette.OnAccent), theme.Type.CaptionOutline, theme.Palette.Raspberry) } },
                },
                new UiNode("versus")
                {
                    Anchor = Anchors.Top, Size = (1080, 420), Position = (0, -560),
                    Children =
                    {
                        new UiNode("avatarBg") { Size = (1000, 400), Position = (0, 40), Image = screen.avatarBg = theme.SlicedOr(sprites.Get(SpriteNames.CommentPanel), theme.Palette.Card, theme.Radius.Large) },
                        Portrait("leftAvatar", SpriteNames.AvatarFrame, false, SpriteNames.PlatePlayer, sprites, a => screen.leftAvatar = a, t => screen.leftName = t),
                        Portrait("rightAvatar", SpriteNames.AvatarFrame, true, SpriteNames.PlateOpponent, sprites, a => screen.rightAvatar = a, t => screen.rightName = t),
                        new UiNode("vsGO") { Size = (240, 200), Position = (0, 66), Image = theme.Picture(sprites.Get(SpriteNames.VersusMark), preserveAspect: true), Out = go => screen.vsGO = go },
                    },
                },
                grid,
                new UiNode("start")
                {
                    Anchor = Anchors.Bottom, Size = StartSize, Position = (0, 230),
                    Children =
                    {
                        new UiNode("startBtn")
                        {
                            Size = StartSize,
                            Image = theme.Picture(sprites.Get(SpriteNames.ButtonPink), takesTaps: true),
                            Button = screen.startBtn = theme.HoverButton(),
                            Children = { theme.Caption("START", theme.Primary, StartSize) },
                        },
                    },
                },
            },
        }.Add(screen).Build(parent);
        var versus = root.Find("versus");
        screen.vsFlash = BattleEffects.Flash(versus ?? root, "vsFlash", 260);
        if (screen.vsFlash.GameObject.RectTransform is { } flash) flash.AnchoredPosition = new Vector2(0, 66);
        // The flash was added after the mark, so the mark is moved to the end again to stay in
        // front of it.
        screen.vsGO?.SetAsLastSibling();
        screen.startBtn.OnClick.AddListener(screen.OnClickStartButton);
        return root;
    }

    /// <summary>
    /// Builds one portrait with its name plate. The plate's transform is handed out separately
    /// because it unfolds on its own in Step1.
    /// </summary>
    private static UiNode Portrait(string name, string frame, bool question, string plate, UiSprites sprites, Action<PKAvatarItem> built, Action<Transform> plateOut)
    {
        var theme = UiTheme.Current;
        PKAvatarItem? item = null;
        var plateNode = new UiNode("namePlate")
        {
            Size = (PlateSize.X, PlateSize.Y), Position = (0, -PortraitSize / 2 - 30),
            Image = theme.Picture(sprites.Get(plate)),
            Out = go => plateOut(go.Transform),
        };
        var node = PKAvatarItem.Node(name, PortraitSize, frame, question, plateNode, sprites, a => { item = a; built(a); });
        // Relies on Node having called back already: the label comes from the item, and the plate
        // accepts the child afterwards.
        var nameLabel = item!.NameLabel(theme.Type.Caption);
        nameLabel.ShrinkToFit = true;
        plateNode.Children.Add(new UiNode("nameTxt") { Size = (PlateSize.X - 36, 80), Position = (0, 4), Label = nameLabel });
        return node;
    }

    // Long titles (and remote ones) shrink to the card instead of spilling over its frame.
    private static TextLabel FitCard(TextLabel label)
    {
        label.ShrinkToFit = true;
        return label;
    }

    /// <summary>
    /// Builds a slot fixed in the grid with a movable card inside, so a card flies home simply by
    /// going to zero in its slot. Ids count from 1, the index from 0.
    /// </summary>
    private static UiNode Card(int index, BattleTexts texts, UiSprites sprites, RandomThemeScreen screen)
    {
        var theme = UiTheme.Current;
        var col = index % Columns;
        var row = index / Columns;
        // Centres five columns and two rows on the grid. Index 0 lies at (-2 * 204, 0.5 * 300) =
        // (-408, 150) and index 7, in column 2 of row 1, at (0, -150).
        var slot = new Vector2((col - (Columns - 1) / 2f) * CardPitch.X, (0.5f - row) * CardPitch.Y);
        // The start is relative to the slot, so on the grid the cards form a copy of the layout at
        // 65 % of its spacing, 900 lower. Index 0 starts at (142.8, -952.5) in its slot, which is
        // (-265.2, -802.5) on the grid.
        var item = new ThemeItem { id = index + 1, startPosition = -slot * 0.35f + new Vector2(0, -900) };
        screen.items.Add(item);
        return new UiNode("slot" + (index + 1))
        {
            Size = (CardSize.X, CardSize.Y), Position = (slot.X, slot.Y),
            Children =
            {
                new UiNode("card")
                {
                    Size = (CardSize.X, CardSize.Y),
                    Children =
                    {
                        new UiNode("img") { Size = (CardSize.X - 24, CardSize.Y - 24), Position = (0, 4), Image = item.img = theme.PictureOr(null, theme.Palette.Card) },
                        new UiNode("frame") { Anchor = Anchors.Stretch, Image = theme.Picture(sprites.Get(SpriteNames.ThemeCardFrame)) },
                        new UiNode("nameTxt")
                        {
                            Size = (CardSize.X - 16, 56), Position = (0, -CardSize.Y / 2 + 34),
                            Label = item.nameTxt = FitCard(theme.Outlined(theme.Text(texts.Title(index + 1).ToUpperInvariant(), 26, theme.Palette.OnAccent), 4, theme.Palette.Raspberry)),
                        },
                        new UiNode("darkGO") { Size = (CardSize.X + 40, CardSize.Y + 40), Active = false, Image = theme.Picture(sprites.Get(SpriteNames.ThemeCardLit)), Out = go => item.darkGO = go },
                    },
                }.Add(item),
            },
        };
    }

    /// <summary>
    /// Prepares the cards and portraits first, then lets the transition open on them. Pictures are
    /// requested only for cards that have none yet, so a later showing does not load them again.
    /// </summary>
    public void Show()
    {
        // A replaced card gets its own picture from the announcement instead.
        var replaced = ThemeConfig.For(Ui).Replacements;
        foreach (var item in items)
            if (item.img is { Sprite: null } && !replaced.ContainsKey(item.id)) Ui?.LoadImageResources(item.img, PicturePaths.ThemeCard(item.id), null);
        SetDefault();
        vsFlash?.Stop();
        Ui?.HideTransition(() =>
        {
            try
            {
                // Without a manager the screen stays inactive, and an exception is logged here
                // rather than passed back into the transition.
                if (Ui is not { } ui) return;
                ui.SetRandomThemeBG();
                ui.HidePlayer();
                ui.ResetItem();
                // Must come before Step1, which gives up on an inactive screen.
                GameObject.SetActive(true);
                // The delay is started on the manager, so stopping this component's routines does
                // not cancel it; Step1 checks for itself whether the screen is still open.
                ui.StartDelayAction(2, Step1);
                SoundManager.Instance?.CheckAndPlayBackgroundMusic();
            }
            catch (Exception e)
            {
                Log.Warning($"draw screen entrance failed: {e.Message}");
            }
        });
    }

    /// <summary>
    /// Returns the screen to the state before the draw: portraits and button outside, cards in
    /// their pile, names folded. It works while the screen is inactive, as Show calls it before the
    /// transition.
    /// </summary>
    public void SetDefault()
    {
        // Shown again while a draw still runs: the old roulette must not go on over the reset cards.
        StopAllRoutines();
        randomThemeCorou = null;
        if (Rect(leftAvatar) is { } left) Place(left, LeftHidden);
        if (Rect(rightAvatar) is { } right) Place(right, RightHidden);
        if (Rect(startBtn) is { } start) Place(start, StartHidden);
        // OnClickStartButton switched it off, so a second draw needs it back on.
        if (startBtn is not null) startBtn.Interactable = true;
        if (vsGO is not null) { Kill(vsGO.Transform); vsGO.Transform.LocalScale = Vector2.Zero; }

        if (leftAvatar is not null)
        {
            leftAvatar.Init();
            Ui?.LoadCharacterAvatar(leftAvatar.myImg, DataBaseManager.Instance?.GetAvatarId() ?? DataBaseManager.DEFAULT_AVATAR_ID, null);
            leftAvatar.ShowName(DataBaseManager.Instance?.GetDisplayName() ?? DataBaseManager.DEFAULT_DISPLAY_NAME);
        }
        if (rightAvatar is not null)
        {
            rightAvatar.Init();
            // Covers the opponent with the question mark until RandomOpponent shows the first
            // candidate.
            rightAvatar.ShowQuestionUI();
        }
        foreach (var item in items)
        {
            item.Init();
            Kill(item.Transform);
            item.GameObject.SetActive(false);
            item.Transform.LocalRotation = 0;
            item.Transform.LocalScale = Vector2.One;
            if (item.GameObject.RectTransform is { } r) r.AnchoredPosition = item.startPosition;
        }
        // The first card grows out of nothing as the roulette's opening. The others keep full size
        // but stay inactive until it has grown.
        if (items.Count > 0) items[0].Transform.LocalScale = Vector2.Zero;
        if (avatarBg is not null) { Host.Tweens.KillTarget(avatarBg); avatarBg.Color = Color.White.WithAlpha(0); }
        // Folded flat in height; Step1 scales them to 1, which opens the plates downwards and
        // upwards.
        foreach (var plate in new[] { leftName, rightName })
            if (plate is not null) { Kill(plate); plate.LocalScale = new Vector2(1, 0); }
        // Comes after the loop, so the replacements are applied to cards that have already been
        // through Init.
        BackgroundRemoteConfigHandle();
    }

    /// <summary>
    /// Puts the announced contents on the matching cards. An id without a card is passed over, and
    /// a failure is logged so that the draw can go on.
    /// </summary>
    public void BackgroundRemoteConfigHandle()
    {
        try
        {
            var config = ThemeConfig.For(Ui);
            foreach (var (id, entry) in config.Replacements)
                items.FirstOrDefault(i => i.id == id)?.UpdateContent(entry);
        }
        catch (Exception e)
        {
            Log.Warning($"draw screen: replacements not applied: {e.Message}");
        }
    }

    // Left during the draw: its roulette must not go on to start a battle from another screen.
    protected override void OnDisable()
    {
        StopAllRoutines();
        randomThemeCorou = null;
        // The cards run routines of their own, which stopping this component's does not reach.
        foreach (var item in items) item.StopAllRoutines();
    }

    /// <summary>
    /// Starts the entrance, whose parts run side by side on their own delays, and after a second
    /// the draw itself.
    /// </summary>
    public void Step1()
    {
        // The delayed call may arrive after the screen was left, and then it must not start a
        // draw.
        if (!GameObject.ActiveInHierarchy) return;
        if (Rect(leftAvatar) is { } left) Meet(left, LeftMeet, LeftRest);
        if (Rect(rightAvatar) is { } right) Meet(right, RightMeet, RightRest);
        if (vsGO is { } vs)
            vs.Transform.ScaleTo(1.1f, 0.25f).SetDelay(0.76f).OnComplete(() =>
            {
                vs.Transform.ScaleTo(1f, 0.1f);
                avatarBg?.FadeTo(1f, 0.5f).SetEase(Ease.Linear);
                foreach (var plate in new[] { leftName, rightName }) plate?.ScaleTo(1f, 0.5f);
            });
        StartRoutine(After(FlashTime, () => vsFlash?.Play(null, false)));
        // With no manager there is nowhere to store the result, so only the entrance plays.
        if (Ui is null) return;
        StartRoutine(After(RouletteStartTime, () =>
        {
            // Prevents two roulettes over the same cards if Step1 is run again before the first
            // has ended.
            StopRoutine(randomThemeCorou);
            randomThemeCorou = StartRoutine(RandomTheme());
            StartRandomOpponent();
        }));
    }

    /// <summary>
    /// Moves a portrait to the middle, squeezes it to 70 % width as the two collide, then lets it
    /// recover while sliding to its resting place.
    /// </summary>
    private static void Meet(RectTransform portrait, Vector2 meet, Vector2 rest) =>
        portrait.AnchorMoveTo(meet, 0.5f).SetEase(Ease.InQuad).OnComplete(() =>
            portrait.ScaleTo(new Vector2(0.7f, 1f), 0.25f).SetEase(Ease.OutQuart).OnComplete(() =>
            {
                portrait.ScaleTo(1f, 0.2f).SetEase(Ease.InQuart);
                portrait.AnchorMoveTo(rest, 0.25f);
            }));

    /// <summary>
    /// The roulette from the first card to the automatic start. It lights the cards in random
    /// order, stores the winning theme and waits for the player. With no cards it ends at once.
    /// </summary>
    public IEnumerator<object?> RandomTheme()
    {
        if (items.Count == 0) yield break;
        items[0].GameObject.SetActive(true);
        items[0].Transform.ScaleTo(1f, CardGrowTime);
        yield return Wait.Seconds(CardGrowTime);

        var ids = new List<int>(items.Count);
        var longest = 0f;
        foreach (var item in items)
        {
            item.GameObject.SetActive(true);
            if (item.GameObject.RectTransform is { } r)
            {
                // Flight time follows distance: a start of (142.8, -952.5) is about 963 units long
                // and takes about 0.64 s. The longest time is kept, so the roulette waits for the
                // last card to land.
                var d = r.AnchoredPosition.Length() / 300f * CardFlyTimePer300;
                longest = Math.Max(longest, d);
                r.AnchorMoveTo(Vector2.Zero, d);
            }
            ids.Add(item.id);
        }
        yield return Wait.Seconds(longest);

        // Running through a shuffled list lights each card once, with no repeats and none left
        // out.
        Extensions.Shuffle(ids);
        var current = ItemById(ids[0]);
        current?.ShowDark();
        // The first card stays lit for two steps, 0.3 s, and the later ones for one. Ten cards
        // thus take 0.3 + 9 * 0.15 = 1.65 s.
        yield return Wait.Seconds(RouletteStep);
        yield return Wait.Seconds(RouletteStep);
        for (var i = 1; i < ids.Count; i++)
        {
            current?.HideDark();
            current = ItemById(ids[i]);
            current?.ShowDark();
            PlayRandomSound();
            yield return Wait.Seconds(RouletteStep);
        }

        current?.HideDark();
        // The card the roulette stopped on is only a proposal, and the draw rules may name
        // another. If no card was found the first one is proposed.
        var index = GetFinalBackgroundIndex(current is null ? 0 : items.IndexOf(current));
        // Keeps the index within the list, which is known not to be empty from the check at the
        // top.
        var final = items[Math.Clamp(index, 0, items.Count - 1)];
        final.ShowDark();
        PlayRandomSound();
        final.HighlightDark();
        // Stored before the start button rises, so the theme is set by the time the player can tap
        // it.
        if (Ui is { } ui) ui.themeId = final.id;
        if (Rect(startBtn) is { } start) start.AnchorMoveTo(StartShown, StartButtonTime);
        yield return Wait.Seconds(AutoStartTime);
        // Takes the same path as a tap. A tap during the wait stops this routine, so the intro is
        // not opened a second time from here.
        OnClickStartButton();
    }

    /// <summary>
    /// Lets ThemeDraw settle the result from the card ids and the proposed index. The manager's
    /// target is passed by reference, so the draw may change it. With no manager, or on an
    /// exception, the proposal stands.
    /// </summary>
    public int GetFinalBackgroundIndex(int sourceIndex)
    {
        try
        {
            if (Ui is not { } ui) return sourceIndex;
            var ids = items.Select(i => i.id).ToList();
            return ThemeDraw.FinalIndex(ids, sourceIndex, ref ui.leaderboardTargetBg, ThemeConfig.For(ui), ui.Host.Random);
        }
        catch (Exception e)
        {
            Log.Warning($"theme draw failed: {e.Message}");
            return sourceIndex;
        }
    }

    /// <summary>
    /// Chooses a run of neighbouring lines from the name list and pairs them at random with avatar
    /// ids, then starts the flicker.
    /// </summary>
    public void StartRandomOpponent()
    {
        var lines = BattleTexts.For(Host).Names.Split('\n');
        if (lines.Length < NameWindow)
        {
            Log.Warning($"opponent names: {lines.Length} lines, at least {NameWindow} needed");
            // Pads a short list with blank names so that the reads below stay inside it: 5 lines
            // get 8 blanks. A blank can then be drawn as a name.
            lines = [.. lines, .. Enumerable.Repeat("", NameWindow - lines.Length)];
        }
        var a = Host.Random.Range(0, lines.Length - NameWindow + 1);
        var names = new List<string>(Candidates);
        // Splitting on the line feed can leave a carriage return at the end, which is trimmed here
        // with blanks and tabs.
        for (var i = a; i < a + Candidates; i++) names.Add(lines[i].Trim('\n', '\r', ' ', '\t'));
        var ids = Enumerable.Range(1, Candidates).ToList();
        // Ids and names are shuffled separately, so a name is not tied to a portrait.
        Extensions.Shuffle(ids);
        Extensions.Shuffle(names);
        StartRoutine(RandomOpponent(names, ids));
    }

    /// <summary>
    /// Flicks through the candidates; the last one shown is the opponent. Both lists need at least
    /// eight entries. Seven waits of 0.15 s make 1.05 s, so the opponent is settled while the
    /// ten-card roulette is still running.
    /// </summary>
    public IEnumerator<object?> RandomOpponent(List<string> lstName, List<int> lstId)
    {
        for (var i = 0; i < Candidates; i++)
        {
            opponentId = lstId[i];
            opponentName = lstName[i];
            if (rightAvatar is not null)
            {
                rightAvatar.SetAvatar(rightAvatar.myImg?.Sprite);
                Ui?.LoadCharacterAvatar(rightAvatar.myImg, opponentId, null);
                rightAvatar.ShowName(opponentName);
            }
            // The first candidate appears silently, and after the last there is no wait, so the
            // result is stored at once.
            if (i > 0) PlayRandomSound();
            if (i < Candidates - 1) yield return Wait.Seconds(RouletteStep);
        }
        if (Ui is { } ui)
        {
            // Takes the picture the manager holds for this id, and otherwise whatever the portrait
            // shows now.
            ui.opponentAvatar = ui.dicAvatars.GetValueOrDefault(opponentId) ?? rightAvatar?.myImg?.Sprite;
            ui.opponentName = opponentName;
        }
    }

    /// <summary>
    /// Ends the draw and opens the versus intro. The routines are stopped first, so the automatic
    /// start cannot follow a tap, and the button goes off so that a second tap does nothing.
    /// </summary>
    public void OnClickStartButton()
    {
        StopRoutine(randomThemeCorou);
        randomThemeCorou = null;
        StopAllRoutines();
        foreach (var item in items) item.StopAllRoutines();
        if (startBtn is not null) startBtn.Interactable = false;
        Ui?.SpawnPKScreen();
    }

    private ThemeItem? ItemById(int id) => items.FirstOrDefault(i => i.id == id);

    private static void PlayRandomSound() => SoundManager.Instance?.PlaySound(SoundNames.Random, false, 1f, -1f);

    /// <summary>
    /// Stopping the component's routines during the wait drops the action too, which is how a left
    /// or restarted draw is cancelled.
    /// </summary>
    private static IEnumerator<object?> After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    /// <summary>
    /// Ends running tweens first, otherwise they would move the part away again, then sets position
    /// and full scale.
    /// </summary>
    private void Place(RectTransform rect, Vector2 position)
    {
        Kill(rect);
        rect.AnchoredPosition = position;
        rect.LocalScale = Vector2.One;
    }

    private void Kill(Transform t) => Host.Tweens.KillTarget(t);

    private static RectTransform? Rect(Component? c) => c?.GameObject.RectTransform;
}
