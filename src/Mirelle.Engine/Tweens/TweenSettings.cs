/*
 * Sets options on a tween and returns that same instance in its own type, so type-specific calls
 * such as From still fit in the chain.
 */
namespace Mirelle.Engine.Tweens;

/// <summary>Chained settings: <c>tween.SetEase(Ease.OutBack).SetDelay(0.2f).OnComplete(...)</c>.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        // Negative, NaN and infinite delays become 0, so the start time stays finite.
        tween.Delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> rounds (-1 = forever).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        // Zero becomes one round and any negative count becomes -1. An even Yoyo count ends at the
        // start value: 2 rounds go there and back.
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = type;
        return tween;
    }

    /// <summary>Runs on real time, unaffected by the game's time scale.</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    /// <summary>Sets what <see cref="TweenManager.KillTarget"/> matches this tween by.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        // The destroyed check also reads this, so a null target means the tween no longer stops
        // when the object it writes to is destroyed.
        tween.Target = target;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action? callback) where T : Tween
    {
        tween.SetOnStart(callback);
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween
    {
        tween.SetOnUpdate(callback);
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween
    {
        // Callbacks add up. Inside a sequence they are kept after firing, because a looping parent
        // can rewind and complete the tween again.
        tween.SetOnComplete(callback);
        return tween;
    }

    public static T OnKill<T>(this T tween, Action? callback) where T : Tween
    {
        // Runs on Kill, after the completion callbacks if it completes first, but not on a natural
        // finish or a silent stop.
        tween.SetOnKill(callback);
        return tween;
    }
}
