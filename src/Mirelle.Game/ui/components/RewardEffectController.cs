namespace CoreUI;

using System.Numerics;
using CoreSound;
using Mirelle.Assets;
using Mirelle.Engine.Core;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// The burst of coins or hearts a reward pays: icons spring onto a ring around the effect's origin,
/// wait, then fly into the counter, which starts counting as the first ones land. Neighbouring icons
/// sit at clearly different distances so the ring never looks like a plain circle.
/// </summary>
public sealed class RewardEffectController : Component
{
    public const float MIN_DIS = 100f;
    public const float MAX_DIS = 350f;
    public const float R_DIS = 120f;

    /// <summary>The first icon's angle is a whole number of degrees below this.</summary>
    public const int StartAngleRange = 180;

    public const float MinAngleStep = 20f;
    public const float MaxAngleStep = 28f;

    /// <summary>The effect stays up this long after the last icon has landed.</summary>
    public const float EndPause = 0.4f;

    /// <summary>With a medium-rectangle ad in the middle, the ring moves up by half the screen less this.</summary>
    public const float MrecLift = 506f;

    public const string ShowMrecKey = "show_mrec_admob";
    public const string CollectSound = SoundNames.Collect;

    public const int DefaultPoolSize = 25;
    public static readonly Vector2 IconSize = new(96, 96);

    private const float FirstArrivalUnset = 9999f;

    public RectTransform? tempRect;
    public List<RewardEffectItem> lstItem = new();
    public Action<float, int, int>? myAct;
    public Action? completedAct;
    public float lastRValue = -1f;
    public bool isInf = true;
    public int currentValue;
    public int targetValue;

    /// <summary>Effects started and not yet ended; the effect hides only when the last one ends.</summary>
    private int _inFlight;

    /// <summary>Builds an inactive effect filling <paramref name="parent"/> with a pool of coin or heart icons.</summary>
    public static RewardEffectController Create(GameObject parent, RewardIconKind kind, int poolSize = DefaultPoolSize)
    {
        var theme = UiTheme.Current;
        var sprite = UiSprites.For(parent.Host).Get(kind == RewardIconKind.Coin ? SpriteNames.Coin : SpriteNames.Heart);
        var effect = new RewardEffectController();
        var root = new UiNode(kind == RewardIconKind.Coin ? "CoinEffect" : "HeartEffect")
        {
            Anchor = Anchors.Stretch, Active = false,
            Children = { new UiNode("tempRect") { Out = temp => effect.tempRect = temp.RectTransform } },
        }.Add(effect);
        for (var i = 0; i < poolSize; i++)
        {
            // Without the picture the icon is drawn as a shape.
            var icon = new UiNode($"item{i}") { Size = IconSize, Active = false, Image = sprite is null ? null : theme.Picture(sprite, preserveAspect: true) };
            if (sprite is null) icon.Add<RewardIconShape>(shape => shape.kind = kind);
            root.Children.Add(icon.Add<RewardEffectItem>(effect.lstItem.Add));
        }
        root.Build(parent);
        return effect;
    }

    /// <summary>
    /// Plays <paramref name="amountItem"/> icons from <paramref name="startTrans"/> into <paramref name="finishTrans"/>;
    /// <paramref name="act"/> gets (counting time, start value, end value) when the first icons land.
    /// </summary>
    public void StartEffect(int currentValue, int targetValue, Transform? startTrans, Transform? finishTrans, int amountItem,
        Action<float, int, int>? act, Action? completedAct)
    {
        if (currentValue >= targetValue)
        {
            GameObject.SetActive(false);
            return;
        }
        if (startTrans is null || finishTrans is null || !GameObject.Alive(startTrans.GameObject) ||
            !GameObject.Alive(finishTrans.GameObject))
        {
            Log.Warning($"reward effect on {GameObject.Path} has no start or finish; nothing flies");
            GameObject.SetActive(false);
            return;
        }
        this.currentValue = currentValue;
        this.targetValue = targetValue;
        var start = ToEffectSpace(startTrans);
        var finish = ToEffectSpace(finishTrans);
        myAct = act;
        this.completedAct = completedAct;
        GameObject.SetActive(true);
        RandomItemPos(start, finish, amountItem);
    }

    /// <summary>Lays the icons out on the ring and sets them going; icons beyond the request stay hidden.</summary>
    public void RandomItemPos(Vector2 startPos, Vector2 targetPos, int amountItem)
    {
        var rng = Host.Random;
        var maxT = 0f;
        var minT = FirstArrivalUnset;
        lastRValue = -1f;
        isInf = true;
        var angle = (float)rng.Range(0, StartAngleRange);
        var lift = ShowsMrec() ? ScreenHeight() * 0.5f - MrecLift : 0f;
        for (var i = 0; i < lstItem.Count; i++)
        {
            var item = lstItem[i];
            if (item is null || item.IsDestroyed) continue;
            if (i >= amountItem)
            {
                item.GameObject.SetActive(false);
                continue;
            }
            var r = NextDistance(lastRValue, ref isInf, rng);
            var rad = angle * MathF.PI / 180f;
            var p = new Vector2(r * MathF.Cos(rad), r * MathF.Sin(rad) + lift);
            item.SetData(startPos, p, targetPos);
            item.StartMoving();
            var t = item.GetDelayTime() + item.GetTime1() + item.GetTime2();
            maxT = Math.Max(maxT, t);
            minT = Math.Min(minT, t);
            angle += rng.Range(MinAngleStep, MaxAngleStep);
            lastRValue = r;
        }
        if (minT > maxT) minT = maxT;

        // Each run keeps its own values and callbacks: a second burst started while one flies must not
        // make the first one pay or finish with the second one's numbers.
        var act = myAct;
        var done = completedAct;
        var from = currentValue;
        var to = targetValue;
        _inFlight++;
        StartDelayAction(minT, () =>
        {
            act?.Invoke(maxT - minT, from, to);
            SoundManager.Instance?.StopSound(CollectSound);
            SoundManager.Instance?.PlaySound(CollectSound, false, 1f, -1f);
        });
        StartDelayAction(maxT + EndPause, () =>
        {
            _inFlight = Math.Max(0, _inFlight - 1);
            if (_inFlight == 0) GameObject.SetActive(false);
            SoundManager.Instance?.StopSound(CollectSound);
            done?.Invoke();
        });
    }

    /// <summary>Hiding stops the pending ends with the routines, so none of them is still owed.</summary>
    protected override void OnDisable() => _inFlight = 0;

    /// <summary>
    /// The next icon's distance from the centre: anywhere on the ring for the first icon, then at least
    /// <see cref="R_DIS"/> away from the previous one; when both sides are open they take turns.
    /// </summary>
    public static float NextDistance(float last, ref bool isInf, GameRandom rng)
    {
        if (last < 0f) return rng.Range(MIN_DIS, MAX_DIS);
        var hasLow = last - R_DIS > MIN_DIS;
        var hasHigh = last + R_DIS < MAX_DIS;
        if (hasLow && hasHigh)
        {
            var fromHigh = !isInf;
            isInf = !isInf;
            return fromHigh ? rng.Range(last + R_DIS, MAX_DIS) : rng.Range(MIN_DIS, last - R_DIS);
        }
        if (hasLow)
        {
            isInf = true;
            return rng.Range(MIN_DIS, last - R_DIS);
        }
        isInf = false;
        return rng.Range(last + R_DIS, MAX_DIS);
    }

    /// <summary>Runs <paramref name="act"/> after <paramref name="time"/> seconds of game time; at once when not positive.</summary>
    public void StartDelayAction(float time, Action? act)
    {
        if (time <= 0f)
        {
            RunSafely(act);
            return;
        }
        StartRoutine(DelaySeconds(time, act));
    }

    /// <summary>Runs <paramref name="act"/> after <paramref name="frame"/> end-of-frame points.</summary>
    public void StartDelayAction(int frame, Action? act) => StartRoutine(DelayFrames(frame, act));

    private static IEnumerator<object?> DelaySeconds(float time, Action? act)
    {
        yield return Wait.Seconds(time);
        RunSafely(act);
    }

    private static IEnumerator<object?> DelayFrames(int frame, Action? act)
    {
        for (var i = 0; i < frame; i++) yield return Wait.EndOfFrame;
        RunSafely(act);
    }

    private static void RunSafely(Action? act)
    {
        if (act is null) return;
        try { act(); }
        catch (Exception e) { Log.Warning($"reward effect callback failed: {e.Message}"); }
    }

    /// <summary>Where <paramref name="target"/>'s anchor point lies in this effect's anchored coordinates.</summary>
    private Vector2 ToEffectSpace(Transform target)
    {
        tempRect ??= new UiNode("tempRect").Build(GameObject).RectTransform!;
        tempRect.GameObject.SetParent(target.GameObject);
        tempRect.AnchoredPosition = Vector2.Zero;
        UiReparent.KeepWorldPosition(tempRect.GameObject, GameObject);
        return tempRect.AnchoredPosition;
    }

    private static bool ShowsMrec() => VelmoraSDK.VM_Data.GetBoolData(ShowMrecKey);

    private float ScreenHeight() => UIManager.Instance is { } ui && ui.UI_Height > 0 ? ui.UI_Height : Host.CanvasSize.Y;
}
