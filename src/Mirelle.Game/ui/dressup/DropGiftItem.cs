/*
 * Runs one reusable gift box through its cycle. Create leaves it inactive, Drop resets it and
 * starts the fall, and either a tap or the landing leads to OnClickMyBtn, which lifts the lid,
 * opens the popup and shrinks the box until Hide switches it off. Kill is the other way out,
 * shrinking the box without offering anything. Since the same box drops again later, Drop has to
 * undo what the previous run left behind.
 */
namespace CoreUI;

using System.Numerics;
using Mirelle.Assets;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;

/// <summary>
/// A gift box that falls down the editor. Tapped, or on landing once no other gift is open, it lifts its lid
/// and offers its hearts in the gift popup.
/// </summary>
public sealed class DropGiftItem : Component
{
    public const int GiftValue = 50;
    public const float FallSecondsPerThousand = 6f;
    public const float StartAboveTop = 100f;
    public const float EndAboveBottom = 40f;
    public const float LidOpenTime = 0.35f;
    public const float ShrinkDelay = 0.25f;
    public const float ShrinkTime = 0.25f;
    public const float KillTime = 0.5f;
    public static readonly Vector2 LidClosed = new(0, 54);
    public static readonly Vector2 LidOpen = new(0, 150);
    public static readonly Vector2 BoxSize = new(190, 190);

    public Button? myBtn;
    public RectTransform? myRect;
    public RectTransform? topRect;
    public Vector2 beginPos;
    public Vector2 endPos;
    public float duration;

    private Tween? _fall;

    /// <summary>A waiting (inactive) box inside <paramref name="area"/>, the rectangle it may fall through.</summary>
    public static DropGiftItem Create(GameObject area, int index)
    {
        var theme = UiTheme.Current;
        var sprites = UiSprites.For(area.Host);
        var gift = new DropGiftItem();
        new UiNode("Gift " + index)
        {
            Size = (BoxSize.X, BoxSize.Y), Active = false,
            Image = theme.Picture(sprites.Get(SpriteNames.GiftGlow), takesTaps: true),
            Button = gift.myBtn = new Button(),
            Out = go => gift.myRect = go.RectTransform,
            Children =
            {
                new UiNode("box") { Size = (150, 130), Position = (0, -22), Image = theme.Picture(sprites.Get(SpriteNames.GiftBox), preserveAspect: true) },
                new UiNode("lid") { Size = (170, 80), Position = (LidClosed.X, LidClosed.Y), Image = theme.Picture(sprites.Get(SpriteNames.GiftLid), preserveAspect: true), Out = go => gift.topRect = go.RectTransform },
            },
        }.Add(gift).Build(area);
        gift.myBtn.OnClick.AddListener(gift.OnClickMyBtn);
        return gift;
    }

    public void Drop()
    {
        if (myRect is null) return;
        // Comes before the resets below, since a shrink or lid movement still running would
        // overwrite them.
        StopTweens();
        // The previous run ended with the box scaled to 0, its lid up and its button disabled.
        myRect.LocalScale = Vector2.One;
        if (topRect is not null) topRect.AnchoredPosition = LidClosed;
        if (myBtn is not null) myBtn.Interactable = true;

        var area = GameObject.Parent?.RectTransform?.Rect.Size ?? Vector2.Zero;
        var x = Host.Random.Range(-area.X / 2f, area.X / 2f);
        beginPos = new Vector2(x, area.Y / 2f + StartAboveTop);
        endPos = new Vector2(x, -area.Y / 2f + EndAboveBottom);
        // The time grows with the distance, so the speed is the same on any screen height. For an
        // area 1500 high the box goes from 850 to -710, which is 1560 units and 9.36 seconds.
        duration = Vector2.Distance(beginPos, endPos) / 1000f * FallSecondsPerThousand;

        myRect.AnchoredPosition = beginPos;
        GameObject.SetActive(true);
        _fall = myRect.AnchorMoveTo(endPos, duration).SetEase(Ease.Linear).OnComplete(Landed);
    }

    // The editor may have been hidden while the gift fell; it then stays landed for the player to tap.
    private void Landed()
    {
        // Waits for an open gift popup to close, then takes the same path as a tap.
        if (GameObject.ActiveInHierarchy) StartRoutine(WaitDropGiftActive(OnClickMyBtn));
    }

    public void OnClickMyBtn()
    {
        if (myRect is null) return;
        // Disabled before the lid starts to move, so a second tap during the animation can't open
        // a second popup.
        if (myBtn is not null) myBtn.Interactable = false;
        _fall?.Kill();
        var box = myRect;
        // Without a lid there is no movement to wait for, so the gift opens at once.
        if (topRect is null)
        {
            Open(box);
            return;
        }
        topRect.AnchorMoveTo(LidOpen, LidOpenTime).OnComplete(() => Open(box));
    }

    private void Open(RectTransform box)
    {
        UIManager.Instance?.SpawnDropGiftPopup(GiftValue);
        // The box is gone 0.5 seconds after the popup is requested: 0.25 of delay and 0.25 of
        // shrinking.
        box.ScaleTo(0f, ShrinkTime).SetDelay(ShrinkDelay).OnComplete(Hide);
    }

    public void Hide()
    {
        if (myBtn is not null) myBtn.Interactable = false;
        // Also ends a landing that is still waiting for its turn, which would otherwise open a
        // popup for a hidden box.
        StopAllRoutines();
        StopTweens();
        GameObject.SetActive(false);
    }

    public void Kill()
    {
        if (myBtn is not null) myBtn.Interactable = false;
        StopAllRoutines();
        // Must precede the shrink below, because it kills the tweens on myRect and would take the
        // new one with them.
        StopTweens();
        myRect?.ScaleTo(0f, KillTime).OnComplete(() => GameObject.SetActive(false));
    }

    /// <summary>Runs <paramref name="act"/> as soon as no gift popup is open.</summary>
    public IEnumerator<object?> WaitDropGiftActive(Action act)
    {
        yield return Mirelle.Engine.Routines.Wait.Until(() => !GiftPopupOpen());
        act();
    }

    /// <summary>
    /// A popup that is missing, destroyed or merely hidden counts as closed.
    /// </summary>
    private static bool GiftPopupOpen() =>
        UIManager.Instance?.dropGiftPop is { IsDestroyed: false } popup && GameObject.Alive(popup.GameObject) && popup.GameObject.ActiveInHierarchy;

    private void StopTweens()
    {
        // Dropping the handle is enough here, as the fall runs on myRect and is killed with that
        // target.
        _fall = null;
        if (myRect is not null) Host.Tweens.KillTarget(myRect);
        if (topRect is not null) Host.Tweens.KillTarget(topRect);
    }
}
