namespace Mirelle.Engine.Tweens;

/// <summary>
/// Tweens one value from its start to <see cref="EndValue"/> through a setter. The start is read when the
/// delay has passed, unless <see cref="From"/> fixed it.
/// </summary>
public sealed class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private bool _hasStart;

    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, Func<T, T, float, T> lerp, Ease ease)
        : base(duration, ease)
    {
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        EndValue = endValue;
    }

    public T StartValue { get; private set; }
    public T EndValue { get; private set; }

    /// <summary>Fixes the start value instead of reading the current one.</summary>
    public Tweener<T> From(T startValue)
    {
        StartValue = startValue;
        _hasStart = true;
        return this;
    }

    protected override void OnBegin()
    {
        if (!_hasStart) StartValue = _getter();
    }

    protected override void Render(float time)
    {
        var p = Duration > 0f ? time / Duration : 1f;
        if (p >= 1f) _setter(EndValue);
        else if (p <= 0f) _setter(StartValue);
        else _setter(_lerp(StartValue, EndValue, EaseCurves.Evaluate(Ease, p)));
    }
}
