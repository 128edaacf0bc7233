namespace CoreUI;

using System.Numerics;
using Mirelle.Assets;
using Mirelle.Engine;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;

/// <summary>
/// The one full-screen curtain that covers every change of screen: it slides in from the right, runs the
/// mid-point action once it covers the screen, and slides out to the left when the new screen is ready.
/// </summary>
public sealed class TransitionUI : Component, IDrawable
{
    /// <summary>Width of the strip's leading edge that is still off the left of the screen when it covers.</summary>
    public const float LeadingEdge = 918f;

    /// <summary>Width of the trailing edge beyond the right of the screen when it covers.</summary>
    public const float TrailingEdge = 1183f;

    public const float HeightFactor = 1.5f;
    public const float FinishDuration = 1f;

    /// <summary>The curtain is drawn at half the size it is shown at.</summary>
    private const float ArtScale = 2f;

    public RectTransform? contentRect;
    public Vector2 mySize;
    public Vector2 startPos;
    public Vector2 midPos;
    public Vector2 finishPos;
    public bool isLoading;
    public bool isGoingMid;

    public static TransitionUI Create(GameObject parent, GameHost host)
    {
        var theme = UiTheme.Current;
        var sprite = UiSprites.For(host).Get(SpriteNames.Curtain);
        var image = theme.PictureOr(sprite, theme.Palette.Curtain, takesTaps: true);
        if (sprite is not null)
        {
            image.Type = ImageType.Sliced;
            image.BorderScale = ArtScale;
        }
        var transition = new TransitionUI();
        // The strip is sized and parked by MultiScreen once the canvas size is known.
        // While a change of screen is on its way no tap gets through, even beside the strip: a second change
        // started then would cut the first short and its mid-point action would never run.
        new UiNode("TransitionUI")
        {
            Anchor = Anchors.Stretch, Image = theme.Shape(Mirelle.Engine.Core.Color.Clear, takesTaps: true),
            Children = { new UiNode("content") { Anchor = Anchors.Left, Pivot = Pivots.Left, Image = image, Out = strip => transition.contentRect = strip.RectTransform } },
        }.Add(transition).Build(parent);
        return transition;
    }

    /// <summary>Sizes the strip for a canvas of <paramref name="totalWid"/> x <paramref name="totalHei"/> and parks it.</summary>
    public void MultiScreen(float totalWid, float totalHei)
    {
        isLoading = false;
        mySize = new Vector2(totalWid + LeadingEdge + TrailingEdge, totalHei * HeightFactor);
        startPos = new Vector2(totalWid, 0);
        midPos = new Vector2(-LeadingEdge, 0);
        finishPos = new Vector2(-mySize.X, 0);
        if (contentRect is not null)
        {
            contentRect.SizeDelta = mySize;
            contentRect.AnchoredPosition = startPos;
        }
        GameObject.SetActive(false);
    }

    public void ShowTransition(Action? act1, Action? act2, float timeWait)
    {
        KillStrip();
        isLoading = true;
        isGoingMid = false;
        GameObject.SetActive(true);
        act1?.Invoke();
        StartLoading(timeWait, act2);
    }

    public void StartLoading(float duration, Action? act)
    {
        if (contentRect is null) return;
        KillStrip();
        contentRect.AnchoredPosition = startPos;
        GameObject.SetActive(true);
        contentRect.AnchorMoveTo(midPos, duration).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            isGoingMid = true;
            act?.Invoke();
        });
    }

    public void HideTransition(Action? act)
    {
        if (!isGoingMid)
        {
            StartRoutine(HideWhenCovered(act));
            return;
        }
        act?.Invoke();
        FinishLoading(FinishDuration, Done);
    }

    private IEnumerator<object?> HideWhenCovered(Action? act)
    {
        yield return Wait.Until(() => isGoingMid);
        yield return Wait.EndOfFrame;
        act?.Invoke();
        FinishLoading(FinishDuration, Done);
    }

    public void FinishLoading(float duration, Action? act)
    {
        if (contentRect is null) return;
        contentRect.AnchorMoveTo(finishPos, duration).SetEase(Ease.OutQuad).OnComplete(act);
    }

    public bool IsLoading() => isLoading;

    private void Done() => GameObject.SetActive(false);

    protected override void OnDisable()
    {
        isLoading = false;
        isGoingMid = false;
    }

    /// <summary>
    /// Before the strip is drawn: the part of the canvas its opaque middle (between the two edges) covers, so the
    /// window may put off uploading what is drawn under it this frame.
    /// </summary>
    public void Draw(DrawContext context)
    {
        if (contentRect is null || GameObject.Transform is not RectTransform own) return;
        var rect = own.Rect;
        var left = Math.Max(0f, contentRect.AnchoredPosition.X + LeadingEdge);
        var right = Math.Min(rect.Width, contentRect.AnchoredPosition.X + mySize.X - TrailingEdge);
        if (right <= left || mySize.Y < rect.Height) return;
        var m = context.RectToCanvas(new RectF(rect.X + left, rect.Y, right - left, rect.Height));
        var (a, b) = (Vector2.Transform(Vector2.Zero, m), Vector2.Transform(Vector2.One, m));
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        context.List.Covers(new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y));
    }

    private void KillStrip()
    {
        if (contentRect is not null) Host.Tweens.KillTarget(contentRect);
    }
}
