/*
 * Runs one score counter of the battle header, with `point` as the target and `shown` as the
 * number on the label; ShowValue writes `shown` and the text together. SetPoint jumps straight to
 * a value, while StartChangingPoint stores the target and starts PointChanging, which walks there
 * in steps of one and passes each step to the scoring screen. InitEffect plays the entrance: the
 * counter moves in, its frame widens, then the number grows from scale zero.
 */
namespace CoreUI;

using System.Numerics;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;

/// <summary>A score counter of the battle header: its frame grows in, then the number counts one by one.</summary>
public sealed class BattlePointUIController : Component
{
    public const float FrameWidth = 275, FrameHeight = 107;

    public RectTransform? frameRect;
    public TextLabel? pointTxt;
    public int point;
    public bool isPlayer;

    /// <summary>The number shown now; the counting routine moves it toward <see cref="point"/>.</summary>
    public int shown;

    public void SetPoint(int _point)
    {
        point = _point;
        // A count still running would write its older values over this one, so it is stopped
        // first.
        StopAllRoutines();
        if (pointTxt is not null)
        {
            // Ends a pulse left by ScaleUpText, which would otherwise go on changing the scale
            // after the reset to 1.
            Host.Tweens.KillTarget(pointTxt.Transform);
            pointTxt.Transform.LocalScale = Vector2.One;
        }
        Show();
    }

    public void Show() => ShowValue(point);

    private void ShowValue(int value)
    {
        shown = value;
        if (pointTxt is not null) pointTxt.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void SetPointScaleZero()
    {
        if (pointTxt is not null) pointTxt.Transform.LocalScale = Vector2.Zero;
    }

    public void InitEffect(Vector2 target)
    {
        if (frameRect is not null)
        {
            frameRect.AnchoredPosition = new Vector2(75, 0);
            frameRect.SizeDelta = new Vector2(0, FrameHeight);
        }
        if (GameObject.RectTransform is not { } rect) return;
        rect.AnchorMoveTo(target, 0.66f).SetEase(Ease.OutBack).OnComplete(() =>
        {
            // `grow` is null when there is no frame; the number then appears at once instead of
            // after the 0.5 s widening.
            var grow = frameRect?.SizeTo(new Vector2(FrameWidth, FrameHeight), 0.5f);
            void Number() => pointTxt?.Transform.ScaleTo(1f, 0.25f).From(Vector2.Zero);
            if (grow is null) Number();
            else grow.OnComplete(Number);
        });
    }

    public void ScaleUpText()
    {
        if (pointTxt is not { } txt) return;
        Host.Tweens.KillTarget(txt.Transform);
        txt.Transform.ScaleTo(2f, 0.25f).OnComplete(() => txt.Transform.ScaleTo(1f, 0.2f));
    }

    public void StartChangingPoint(bool _isPlayer, float time, int currentValue, int endValue)
    {
        isPlayer = _isPlayer;
        // PointChanging ends with Show(), which reads this field and not its own `endValue`, so
        // the target has to be stored here.
        point = endValue;
        StartRoutine(PointChanging(time, currentValue, endValue));
    }

    public IEnumerator<object?> PointChanging(float time, int currentValue, int endValue)
    {
        var k = Math.Abs(endValue - currentValue);
        if (k == 0) yield break;
        var step = Math.Sign(endValue - currentValue);
        // From 10 to 13 in 3 s, k is 3 and each step gets 1 s; the return above keeps k from being
        // zero here.
        var interval = time / k;
        var value = currentValue;
        // Steps keep to a schedule from the start, so waits rounded up to whole frames do not add up.
        var elapsed = 0f;
        var steps = 0;
        // Stops one short of the end: from 10 to 13 it writes 11 and 12, and Show() below writes
        // 13 with no further wait.
        while (Math.Abs(endValue - value) > 1)
        {
            // After a long frame `elapsed` may already cover several steps; they then run without
            // a yield, within the same frame.
            while (elapsed < (steps + 1) * interval)
            {
                yield return null;
                elapsed += Host.Time.DeltaTime;
            }
            steps++;
            value += step;
            ShowValue(value);
            if (UIManager.Instance?.scoringScr is { } scoring)
            {
                if (isPlayer) scoring.playerPoint = value;
                else scoring.opponentPoint = value;
            }
        }
        Show();
        if (pointTxt is { } txt)
        {
            Host.Tweens.KillTarget(txt.Transform);
            txt.Transform.ScaleTo(1f, 0.15f);
        }
    }
}
