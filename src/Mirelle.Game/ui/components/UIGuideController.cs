namespace CoreUI;

using System.Numerics;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;

/// <summary>
/// A first-time guide: dims the screen, lifts the guided control above the dimming and points at it
/// with a hand that slides back and forth. The control stays under the guide after it ends.
/// </summary>
public sealed class UIGuideController : Component
{
    public const float DarkAlpha = 0.75f;
    public const float FadeTime = 0.25f;

    /// <summary>Size the hand picture is shown at.</summary>
    public static readonly Vector2 HandSize = new(170, 196);

    /// <summary>The fingertip in the hand picture, from its centre, as a fraction of its size (y-up).</summary>
    private static readonly Vector2 TipFraction = new(-0.19f, 0.335f);

    /// <summary>The picture's finger points this many degrees counter-clockwise from the right.</summary>
    private const float PictureFingerAngle = 113f;

    /// <summary>With no rotation the finger points left, so 45° points down-left at a control below.</summary>
    private const float RestFingerAngle = 180f;

    public UiEvent cancelEvent = new();
    public RectTransform? handRect;
    public Image? darkImg;
    public Vector2 startPos;
    public Vector2 endPos;
    public float duration;

    /// <summary>An inactive full-screen guide under <paramref name="parent"/>: the dark layer and the hand.</summary>
    public static UIGuideController Create(GameObject parent)
    {
        var theme = UiTheme.Current;
        var sprite = UiSprites.For(parent.Host).Get(SpriteNames.GuideHand);
        // Turn the picture so the finger rests pointing left, and shift it so the fingertip is the hand's origin.
        var turn = RestFingerAngle - PictureFingerAngle;
        var tip = Vector2.Transform(TipFraction * HandSize, Matrix3x2.CreateRotation(turn * MathF.PI / 180f));
        var guide = new UIGuideController();
        new UiNode("GuideUI")
        {
            Anchor = Anchors.Stretch, Active = false,
            Children =
            {
                new UiNode("darkImg") { Anchor = Anchors.Stretch, Image = guide.darkImg = theme.Shape(theme.Palette.Scrim, takesTaps: true) },
                new UiNode("hand")
                {
                    Out = hand => guide.handRect = hand.RectTransform,
                    Children =
                    {
                        new UiNode("img")
                        {
                            Size = HandSize, Position = -tip,
                            Image = theme.PictureOr(sprite, theme.Palette.Hand, preserveAspect: true),
                            Out = picture => picture.Transform.LocalRotation = turn,
                        },
                    },
                },
            },
        }.Add(guide).Build(parent);
        return guide;
    }

    protected override void Awake() => cancelEvent.AddListener(Cancel);

    protected override void OnDestroy() => cancelEvent.RemoveListener(Cancel);

    /// <summary>
    /// Points at <paramref name="target"/> from <paramref name="start"/> to <paramref name="end"/> (anchored
    /// positions on the target's anchors) with the hand turned by <paramref name="angle"/> degrees.
    /// </summary>
    public void StartGuiding(GameObject? target, Vector2 start, Vector2 end, float angle, float duration, bool isShowDark)
    {
        if (handRect is null || darkImg is null)
        {
            Log.Warning($"guide on {GameObject.Path} has no hand or dark layer");
            return;
        }
        GameObject.SetAsLastSibling();
        if (GameObject.Alive(target))
        {
            UiReparent.KeepWorldPosition(target!, GameObject);
            if (target!.RectTransform is { } targetRect)
            {
                handRect.AnchorMin = targetRect.AnchorMin;
                handRect.AnchorMax = targetRect.AnchorMax;
                handRect.Pivot = targetRect.Pivot;
            }
        }
        handRect.GameObject.SetAsLastSibling();

        Host.Tweens.KillTarget(handRect);
        Host.Tweens.KillTarget(darkImg);
        startPos = start;
        endPos = end;
        this.duration = duration;
        handRect.LocalRotation = angle;
        handRect.GameObject.SetActive(false);

        darkImg.Color = new Color(0, 0, 0, 0);
        darkImg.Enabled = isShowDark;
        GameObject.SetActive(true);
        darkImg.FadeTo(DarkAlpha, FadeTime).OnComplete(StartHand);
    }

    /// <summary>Ends the guide: the hand goes at once, the dark layer fades out, then the guide hides.</summary>
    public void Cancel()
    {
        if (handRect is not null)
        {
            Host.Tweens.KillTarget(handRect);
            handRect.GameObject.SetActive(false);
        }
        if (darkImg is null)
        {
            GameObject.SetActive(false);
            return;
        }
        Host.Tweens.KillTarget(darkImg);
        darkImg.FadeTo(0f, FadeTime).OnComplete(() => GameObject.SetActive(false));
    }

    private void StartHand()
    {
        if (handRect is not { } hand) return;
        hand.AnchoredPosition = startPos;
        hand.GameObject.SetActive(true);
        var loop = Host.Tweens.Sequence(hand);
        loop.Append(hand.AnchorMoveTo(endPos, duration).From(startPos));
        loop.Append(hand.AnchorMoveTo(startPos, duration).From(endPos));
        loop.SetLoops(-1);
    }
}
