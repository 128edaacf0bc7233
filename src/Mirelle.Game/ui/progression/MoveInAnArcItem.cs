namespace CoreUI;

using System.Numerics;
using Mirelle.Assets;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;

/// <summary>
/// One flying coin. Its visible part hangs <see cref="ArmLength"/> above the pivot, so turning the pivot half
/// a circle while it travels swings the coin along an arc; the coin shows only from half-way.
/// </summary>
public sealed class MoveInAnArcItem : Component
{
    /// <summary>How far the visible coin hangs from the pivot, and the offset of both ends that keeps it on them.</summary>
    public const float ArmLength = 110f;

    public const float CoinSize = 96f;

    public RectTransform? myRect;

    public static MoveInAnArcItem Create(GameObject parent, int index)
    {
        var theme = UiTheme.Current;
        var item = new MoveInAnArcItem();
        var go = new UiNode("coin" + index)
        {
            Size = (10, 10), Active = false,
            Children = { new UiNode("face") { Size = (CoinSize, CoinSize), Position = (0, ArmLength), Image = theme.Picture(UiSprites.For(parent.Host).Get(SpriteNames.Coin), preserveAspect: true) } },
        }.Add(item).Build(parent);
        item.myRect = go.RectTransform;
        return item;
    }

    public void Init(Vector2 start, Vector2 end, float duration, float angle, float delayTime)
    {
        if (myRect is null) return;
        Host.Tweens.KillTarget(myRect);
        Host.Tweens.KillTarget(this);
        myRect.AnchoredPosition = new Vector2(start.X, start.Y - ArmLength);
        myRect.LocalRotation = 0f;
        var face = GameObject.Children.Count > 0 ? GameObject.Children[0] : null;
        face?.SetActive(false);
        GameObject.SetActive(true);
        myRect.RotateTo(angle, duration).SetEase(Ease.InExpo).SetDelay(delayTime);
        myRect.AnchorMoveTo(new Vector2(end.X, end.Y + ArmLength), duration).SetEase(Ease.InExpo).SetDelay(delayTime)
            .OnComplete(() => { if (!IsDestroyed) GameObject.SetActive(false); });
        Host.Tweens.DelayedCall(delayTime + 0.5f * duration, () => { if (GameObject.Alive(face)) face!.SetActive(true); }, this);
    }
}
