namespace CoreUI;

using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// A counter text that counts visibly towards a new value in about ten steps and always ends on the
/// stored value. Money and hearts differ only in their text and where the value is stored.
/// </summary>
public abstract class CountingTextController : Component
{
    /// <summary>Changes smaller than this are shown at once.</summary>
    public const int MinimumCountedChange = 10;

    public const int CountSteps = 10;

    private RoutineHandle? _counting;

    protected abstract TextLabel? Label { get; }

    /// <summary>The value the counter ends on.</summary>
    protected abstract int StoredValue();

    public void Show()
    {
        if (Label is { } label) label.Text = StoredValue().ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    protected void StartChanging(float time, int currentValue, int endValue)
    {
        StopRoutine(_counting);
        _counting = null;
        // A hidden counter cannot run its count: it shows the stored value at once, so it is right when shown.
        if (Math.Abs(endValue - currentValue) < MinimumCountedChange || !GameObject.ActiveInHierarchy)
        {
            Show();
            return;
        }
        _counting = StartRoutine(Count(time, currentValue, endValue));
    }

    private IEnumerator<object?> Count(float time, int current, int endValue)
    {
        Write(current);
        var k = Math.Abs(endValue - current);
        var step = k < MinimumCountedChange ? 1 : k / CountSteps;
        if (k == 0) yield break;
        var wait = time / k * step;
        if (endValue > current)
        {
            while (step < Math.Abs(endValue - current) && current < endValue)
            {
                yield return Wait.Seconds(wait);
                current += step;
                Write(current);
            }
        }
        else
        {
            while (step < Math.Abs(endValue - current) && current > endValue)
            {
                yield return Wait.Seconds(wait);
                current -= step;
                Write(current);
            }
        }
        Show();
    }

    private void Write(int value)
    {
        if (Label is { } label) label.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
