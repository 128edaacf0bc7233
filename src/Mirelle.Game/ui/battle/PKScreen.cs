/*
 * Plays the versus intro as a fixed timeline: Show resets the parts and calls Step1, and each step
 * starts the next after a wait, up to Step4, which requests the editor and starts CloseScreen.
 * Theme, opponent name and opponent picture are read from the UI manager, so the draw must have
 * stored them before this opens. The waits are separate from the tweens they cover, so a longer
 * tween needs a longer wait beside it.
 */
namespace CoreUI;

using System.Numerics;
using DataCore;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;

/// <summary>
/// The versus intro between the draw and the editor: two colour bands sweep in, both portraits fly to the
/// middle and bounce apart, the names and the glow fade in, the two letters slam together, and 3.5 s after
/// it opened the editor is asked for; the picture then splits up and down to reveal it.
/// </summary>
public sealed class PKScreen : Component
{
    /// <summary>
    /// Counted from Show. Step4 is reached after 0.5 + 1.25 + 0.25 = 2 s and waits for the rest,
    /// 1.5 s; changing an earlier wait means changing the 2 there as well.
    /// </summary>
    public const float EditorRequestTime = 3.5f;
    private const float PortraitSize = 340;

    public RectTransform? leftBGRect, rightBGRect;
    public PKAvatarItem? leftAvatar, rightAvatar;
    public Image? vsBG, lightImg;
    public RectTransform? vRect, sRect;
    public RectTransform? leftFinal, rightFinal;
    public FadingGroup? leftName, rightName, vsGroup;
    public TripleVFXController? vsVfx;
    public SingleVFXController? vsFlash;

    private static UIManager? Ui => UIManager.Instance;
    /// <summary>
    /// Falls back to the 1080 by 1920 design size when there is no manager or it reports a size
    /// that is not positive.
    /// </summary>
    private float W => Ui?.UI_Width is > 0 and var w ? w : 1080;
    private float H => Ui?.UI_Height is > 0 and var h ? h : 1920;

    /// <summary>
    /// Builds the tree inactive and collects its parts in the screen's fields. The halves come
    /// before vsGroup among the children, so fading the group in CloseScreen leaves them in view to
    /// part.
    /// </summary>
    public static GameObject Create(GameObject parent)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(parent.Host);
        var screen = new PKScreen();
        UiNode Half(string name, string sprite, Action<RectTransform> set) => new(name)
        {
            Size = (1080, 1920), Image = theme.PictureOr(sprites.Get(sprite), theme.Palette.Accent), Out = go => set(go.RectTransform!),
        };
        // The player's plate sits above her portrait: below it, the versus letters would cover her name.
        UiNode Portrait(string name, string plate, bool plateAbove, Action<PKAvatarItem> set, Action<FadingGroup> group)
        {
            var theme = UiTheme.Current;
            PKAvatarItem? item = null;
            // With a portrait of 340 this gives 170 + 70 = 240 above the centre, or -170 - 36 =
            // -206 below it.
            var plateY = plateAbove ? PortraitSize / 2 + 70 : -PortraitSize / 2 - 36;
            var plateNode = new UiNode("namePlate") { Size = (360, 104), Position = (0, plateY), Image = theme.Picture(sprites.Get(plate)) };
            plateNode.Add<FadingGroup>(group);
            var node = PKAvatarItem.Node(name, PortraitSize, SpriteNames.AvatarFrame, false, plateNode, sprites, a => { item = a; set(a); });
            // The label is made by the avatar item, which exists once Node has called back; so the
            // name is added to the plate after Node, though the plate was passed in before.
            plateNode.Children.Add(new UiNode("nameTxt") { Size = (330, 84), Position = (0, 4), Label = item!.NameLabel(theme.Type.Caption) });
            return node;
        }
        var root = new UiNode(nameof(PKScreen))
        {
            Anchor = Anchors.Stretch, Active = false,
            Image = theme.Shape(Color.Clear, takesTaps: true),
            Children =
            {
                Half("rightFinal", SpriteNames.HalfOpponent, r => screen.rightFinal = r),
                Half("leftFinal", SpriteNames.HalfPlayer, r => screen.leftFinal = r),
                new UiNode("vsGroup")
                {
                    Anchor = Anchors.Stretch,
                    Children =
                    {
                        new UiNode("leftBGRect") { Size = (1440, 560), Image = theme.Picture(sprites.Get(SpriteNames.BandPlayer)), Out = go => screen.leftBGRect = go.RectTransform },
                        new UiNode("rightBGRect") { Size = (1440, 560), Image = theme.Picture(sprites.Get(SpriteNames.BandOpponent)), Out = go => screen.rightBGRect = go.RectTransform },
                        new UiNode("lightImg") { Size = (1000, 1000), Position = (0, 60), Image = screen.lightImg = theme.Picture(sprites.Get(SpriteNames.ResultLight), preserveAspect: true) },
                        Portrait("leftAvatar", SpriteNames.PlatePlayer, true, a => screen.leftAvatar = a, g => screen.leftName = g),
                        Portrait("rightAvatar", SpriteNames.PlateOpponent, false, a => screen.rightAvatar = a, g => screen.rightName = g),
                        new UiNode("vsBG") { Size = (520, 520), Position = (0, 60), Image = screen.vsBG = theme.Picture(sprites.Get(SpriteNames.VersusBurst), preserveAspect: true) },
                        new UiNode("vRect") { Size = (220, 240), Image = theme.Picture(sprites.Get(SpriteNames.VersusLetterV), preserveAspect: true), Out = go => screen.vRect = go.RectTransform },
                        new UiNode("sRect") { Size = (220, 240), Image = theme.Picture(sprites.Get(SpriteNames.VersusLetterS), preserveAspect: true), Out = go => screen.sRect = go.RectTransform },
                    },
                }.Add<FadingGroup>(g => screen.vsGroup = g),
            },
        }.Add(screen).Build(parent);
        // The field is filled while the tree is built, so the effects can be attached to the group
        // only after Build. As parts of the group they belong to what CloseScreen fades.
        var group = screen.vsGroup!.GameObject;
        screen.vsVfx = BattleEffects.Confetti(group, "vsVfx", 420);
        screen.vsFlash = BattleEffects.Flash(group, "vsFlash", 360);
        // Puts both effects at (0, 60), the centre of the glow and the burst.
        foreach (var fx in new Component[] { screen.vsVfx, screen.vsFlash })
            if (fx.GameObject.RectTransform is { } r) r.AnchoredPosition = new Vector2(0, 60);
        return root;
    }

    /// <summary>
    /// Never under 1440, and 360 wider than the canvas beyond that: 1080 gives 1440, 1400 gives
    /// 1760.
    /// </summary>
    public static float BandWidth(float canvasWidth) => Math.Max(1440, canvasWidth + 360);

    /// <summary>
    /// Puts the parts at their starting places for the current window size, so the intro can be
    /// shown again and after a resize.
    /// </summary>
    public void SetDefault()
    {
        // Movement and scale tweens are held against the transforms and fades against the images,
        // hence the further kills below. One left running would overwrite the positions set next.
        foreach (var t in new Transform?[] { leftBGRect, rightBGRect, Rect(leftAvatar), Rect(rightAvatar), lightImg?.Transform, vsBG?.Transform, vRect, sRect, leftFinal, rightFinal })
            if (t is not null) Host.Tweens.KillTarget(t);
        if (lightImg is not null) Host.Tweens.KillTarget(lightImg);
        if (vsBG is not null) Host.Tweens.KillTarget(vsBG);
        // Both halves cover the full canvas at the start; they come apart in CloseScreen.
        foreach (var half in new[] { leftFinal, rightFinal })
            if (half is not null) { half.SizeDelta = new Vector2(W, H); half.AnchoredPosition = Vector2.Zero; }
        // The bands are 1440 wide on the portrait canvas; a wider window gets bands that still cross it.
        var band = BandWidth(W);
        foreach (var r in new[] { leftBGRect, rightBGRect })
            if (r is not null) r.SizeDelta = new Vector2(band, r.SizeDelta.Y);
        // Places a band just outside the canvas. For a width of 1080, c is 180 + 1080 = 1260, and
        // the band's inner edge at 1260 - 720 = 540 meets the canvas edge.
        var c = (band - W) * 0.5f + W;
        if (leftBGRect is not null) leftBGRect.AnchoredPosition = new Vector2(-c, 790);
        if (rightBGRect is not null) rightBGRect.AnchoredPosition = new Vector2(c, -650);
        // The portraits wait 200 beyond opposite corners: on 1080 by 1920 at (-740, 1160) and
        // (740, -1160).
        if (Rect(leftAvatar) is { } left) { left.AnchoredPosition = new Vector2(-200 - W * 0.5f, H * 0.5f + 200); left.LocalScale = Vector2.One; }
        if (Rect(rightAvatar) is { } right) { right.AnchoredPosition = new Vector2(W * 0.5f + 200, -200 - H * 0.5f); right.LocalScale = Vector2.One; }
        leftAvatar?.Init();
        rightAvatar?.Init();
        if (lightImg is not null) { lightImg.Color = Color.White.WithAlpha(0); lightImg.GameObject.SetActive(true); }
        if (vsBG is not null) vsBG.Color = Color.White.WithAlpha(0);
        // CloseScreen faded this group out, so it must be made opaque again or a second intro
        // would be invisible.
        if (vsGroup is not null) { Host.Tweens.KillTarget(vsGroup); vsGroup.Alpha = 1; vsGroup.GameObject.SetActive(true); }
        // At 1080 wide the letters' inner edges lie at 720, beyond the canvas edge at 540.
        if (vRect is not null) vRect.AnchoredPosition = new Vector2(-830, 90);
        if (sRect is not null) sRect.AnchoredPosition = new Vector2(830, 0);
    }

    /// <summary>
    /// Entry point. It fills in both players while the names are still almost transparent; Step3
    /// brings them up.
    /// </summary>
    public void Show()
    {
        SetDefault();
        foreach (var g in new[] { leftName, rightName })
            if (g is not null) g.Alpha = 0.01f;
        if (leftAvatar is not null)
        {
            // Without a database the default portrait and name stand in for the player's.
            Ui?.LoadCharacterAvatar(leftAvatar.myImg, DataBaseManager.Instance?.GetAvatarId() ?? DataBaseManager.DEFAULT_AVATAR_ID, null);
            leftAvatar.myImg?.GameObject.SetActive(true);
            leftAvatar.ShowName(DataBaseManager.Instance?.GetDisplayName() ?? DataBaseManager.DEFAULT_DISPLAY_NAME);
        }
        if (rightAvatar is not null)
        {
            // RandomThemeScreen left these on the manager at the end of its draw; a missing name
            // becomes blank.
            rightAvatar.SetAvatar(Ui?.opponentAvatar);
            rightAvatar.ShowName(Ui?.opponentName ?? "");
        }
        vsVfx?.Stop();
        vsFlash?.Stop();
        GameObject.SetActive(true);
        // Has to lie over the screen it follows, which stays active until Step1 hides it.
        GameObject.SetAsLastSibling();
        Step1();
    }

    /// <summary>
    /// Sweeps the bands in, and once they have arrived sets the battle background and hides the
    /// draw screen beneath.
    /// </summary>
    public void Step1()
    {
        leftBGRect?.AnchorMoveTo(new Vector2(0, 790), 0.5f).SetEase(Ease.OutQuart);
        var band = rightBGRect?.AnchorMoveTo(new Vector2(0, -650), 0.5f).SetEase(Ease.OutQuart);
        StartRoutine(After(0.5f, () =>
        {
            // Caught so that a failing background costs only the picture; Step2 runs either way.
            try
            {
                if (Ui is { } ui)
                {
                    var id = ui.themeId;
                    // The second background needs both a theme that has one and the player's
                    // switch for it; without a database the switch counts as off.
                    if (ui.lstSwitchBg.Contains(id) && (DataBaseManager.Instance?.GetSwitchBackground(id) ?? false)) ui.SetSecondBG(id);
                    else ui.SetFirstBG(id);
                    ui.randThemeScr?.GameObject.SetActive(false);
                }
            }
            catch (Exception e)
            {
                Log.Warning($"versus intro: battle background not set: {e.Message}");
            }
            Step2();
        }));
    }

    /// <summary>
    /// Sends both portraits to the middle and on to their resting places. The flight takes 0.5 s
    /// and the rebound up to 0.25 + 0.35 = 0.6 s, so 1.25 s leaves a short pause before Step3.
    /// </summary>
    public void Step2()
    {
        // One confetti burst is enough, as both portraits arrive together.
        Fly(Rect(leftAvatar), new Vector2(-168, 348), withVfx: true);
        Fly(Rect(rightAvatar), new Vector2(168, -225), withVfx: false);
        StartRoutine(After(1.25f, Step3));
    }

    /// <summary>
    /// Moves a portrait to the meeting point and, on impact, bounces it to its rest. A missing
    /// portrait is skipped without holding up the timeline.
    /// </summary>
    private void Fly(RectTransform? portrait, Vector2 rest, bool withVfx)
    {
        portrait?.AnchorMoveTo(new Vector2(0, 70), 0.5f).SetEase(Ease.InQuad).OnComplete(() =>
        {
            if (withVfx) vsVfx?.Play(null, false, false, false);
            // The squash to 55 % height and the recovery run in sequence, while the move to the
            // resting place starts alongside them.
            portrait.ScaleTo(new Vector2(1f, 0.55f), 0.25f).SetEase(Ease.OutQuart).OnComplete(() => portrait.ScaleTo(1f, 0.35f).SetEase(Ease.OutQuart));
            portrait.AnchorMoveTo(rest, 0.5f).SetEase(Ease.OutQuart);
        });
    }

    public void Step3()
    {
        lightImg?.FadeTo(1f, 0.25f);
        leftName?.FadeTo(1f, 0.25f);
        rightName?.FadeTo(1f, 0.25f);
        StartRoutine(After(0.25f, Step4));
    }

    /// <summary>
    /// Slams the letters together and lights the burst, then holds the finished picture until the
    /// editor is due.
    /// </summary>
    public void Step4()
    {
        vRect?.AnchorMoveTo(new Vector2(-51, 90), 0.35f).SetEase(Ease.OutQuart);
        sRect?.AnchorMoveTo(new Vector2(56.9f, 0), 0.35f).SetEase(Ease.OutQuart);
        vsBG?.FadeTo(1f, 0.35f);
        vsFlash?.Play(null, false);
        StartRoutine(After(EditorRequestTime - 2f, () =>
        {
            // The gift state is reset before the editor is spawned, and the closing routine starts
            // in the same moment to keep this screen above it.
            Ui?.SetDefaultDropGift();
            Ui?.SpawnGameScreen(-1);
            StartRoutine(CloseScreen());
        }));
    }

    /// <summary>
    /// Waits for the editor, then parts the halves and switches the screen off.
    /// </summary>
    public IEnumerator<object?> CloseScreen()
    {
        // The editor opens under this screen: stay on top of it until the halves have parted.
        var waited = 0f;
        // Holds for at least 0.25 s, and beyond that until an editor exists, is alive and is
        // active. A slow start therefore lengthens the intro instead of revealing an unfinished
        // editor.
        while (waited < 0.25f || Ui?.gameScr is not { } editor || !GameObject.Alive(editor.GameObject) || !editor.GameObject.ActiveInHierarchy)
        {
            // Repeated every frame, since a screen spawned meanwhile may have been placed on top.
            GameObject.SetAsLastSibling();
            waited += Host.Time.DeltaTime;
            yield return null;
        }
        GameObject.SetAsLastSibling();
        vsGroup?.FadeTo(0f, 0.25f);
        // Moves one half up and the other down by half the canvas, 960 on a height of 1920.
        leftFinal?.AnchorMoveTo(new Vector2(0, H * 0.5f), 0.5f);
        rightFinal?.AnchorMoveTo(new Vector2(0, -H * 0.5f), 0.5f);
        // The wait outlasts the 0.5 s movement, so nothing is switched off while still in motion.
        yield return Wait.Seconds(1f);
        GameObject.SetActive(false);
    }

    /// <summary>
    /// The action is lost if this component's routines are stopped during the wait, and with it the
    /// rest of the timeline.
    /// </summary>
    private static IEnumerator<object?> After(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    /// <summary>
    /// Passes null through, so callers can chain on a part that was not built.
    /// </summary>
    private static RectTransform? Rect(Component? c) => c?.GameObject.RectTransform;
}
