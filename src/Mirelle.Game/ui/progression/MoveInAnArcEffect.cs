namespace CoreUI;

using System.Numerics;
using CoreSound;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// Coins flying in arcs from one object to another, one after another; the counter starts counting when
/// the first lands and the completion runs once the last has arrived.
/// </summary>
public sealed class MoveInAnArcEffect : Component
{
    public const int DefaultPoolSize = 15;

    /// <summary>Coins take one second per thousand canvas units of distance.</summary>
    public const float UnitsPerSecond = 1000f;

    public const float CoinInterval = 0.1f;

    /// <summary>The completion runs this share of a coin's flight after the counter started.</summary>
    public const float CompletionShare = 0.7f;

    public RectTransform? tempRect;
    public List<MoveInAnArcItem> lstItem = new();
    public Action<float, int, int>? myAct;
    public Action? completedAct;

    /// <summary>A full-screen, tap-through layer under <paramref name="parent"/> with a pool of <paramref name="poolSize"/> coins.</summary>
    public static MoveInAnArcEffect Create(GameObject parent, int poolSize = DefaultPoolSize)
    {
        var effect = new MoveInAnArcEffect();
        var go = new UiNode("rewardMoney") { Anchor = Anchors.Stretch, Active = false }.Add(effect).Build(parent);
        effect.tempRect = new UiNode("tempRect") { Size = (1, 1) }.Build(go).RectTransform;
        for (var i = 0; i < poolSize; i++) effect.lstItem.Add(MoveInAnArcItem.Create(go, i));
        return effect;
    }

    public void StartEffect(int currentValue, int targetValue, Transform? sourceTrans, Transform? targetTrans, int amount,
        Action<float, int, int>? act, Action? completedAct)
    {
        myAct = act;
        this.completedAct = completedAct;
        foreach (var item in lstItem) item.GameObject.SetActive(false);
        GameObject.SetActive(true);

        var start = PositionOf(sourceTrans);
        var end = PositionOf(targetTrans);
        var n = Math.Min(lstItem.Count, amount);
        var duration = Vector2.Distance(start, end) / UnitsPerSecond;
        for (var i = 0; i < n; i++) lstItem[i].Init(start, end, duration, i % 2 == 1 ? 180f : -180f, CoinInterval * i);

        var t = CoinInterval * Math.Max(0, n - 1);
        Host.Tweens.DelayedCall(duration, () =>
        {
            Guarded(() => myAct?.Invoke(t, currentValue, targetValue));
            Guarded(() => SoundManager.Instance?.PlaySound(SoundNames.Collect, false, 1f, -1f));
        }, this);
        Host.Tweens.DelayedCall(t + CompletionShare * duration, () =>
        {
            var done = this.completedAct;
            this.completedAct = null;
            Guarded(done);
        }, this);
    }

    /// <summary>Where <paramref name="target"/>'s origin lies in this effect's own anchored coordinates.</summary>
    private Vector2 PositionOf(Transform? target)
    {
        if (tempRect is null || target is null || !GameObject.Alive(target.GameObject)) return Vector2.Zero;
        tempRect.GameObject.SetParent(target.GameObject);
        tempRect.AnchoredPosition = Vector2.Zero;
        var world = tempRect.Position;
        tempRect.GameObject.SetParent(GameObject);
        tempRect.Position = world;
        return tempRect.AnchoredPosition;
    }

    private static void Guarded(Action? action)
    {
        try { action?.Invoke(); }
        catch (Exception e) { Log.Warning($"coin flight: {e.Message}"); }
    }
}
