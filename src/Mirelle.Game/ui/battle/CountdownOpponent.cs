/*
 * Runs the countdown badge: Countdown resets and pops up the badge, then CountdownCorou rewrites
 * the label once a second, ends on `Done`, calls back and hides the object.
 */
namespace CoreUI;

using DataCore;
using System.Numerics;
using CoreSound;
using Mirelle.Assets;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Tweens;
using Mirelle.Engine.Ui;

/// <summary>The judges' countdown badge: whole seconds ticking down to "00:00".</summary>
public sealed class CountdownOpponent : Component
{
    public const string Done = "00:00";

    public TextLabel? timeTxt;

    public void Countdown(float time, Action? completedAct)
    {
        // Restarting drops a countdown in progress, and its `completedAct` is then not called.
        StopAllRoutines();
        GameObject.SetActive(true);
        Show(time - 0.1f);
        Host.Tweens.KillTarget(Transform);
        Transform.LocalScale = new Vector2(0.1f);
        Transform.ScaleTo(1f, 0.3f);
        SoundManager.Instance?.PlaySound(SoundNames.Waiting, false, 1f, -1f);
        StartRoutine(CountdownCorou(time, completedAct));
    }

    public IEnumerator<object?> CountdownCorou(float time, Action? completedAct)
    {
        var second = Wait.Seconds(1f);
        // Rounds up to whole seconds: 2.5 gives three passes showing 2.9, 1.9 and 0.9, so it lasts
        // about 3 s. Zero or less skips straight to `Done`.
        for (var i = (int)MathF.Ceiling(time); i >= 1; i--)
        {
            Show(i - 0.1f);
            yield return second;
        }
        if (timeTxt is not null) timeTxt.Text = Done;
        // The callback runs while the badge is still active; hiding comes after it returns.
        completedAct?.Invoke();
        GameObject.SetActive(false);
    }

    private void Show(float seconds)
    {
        if (timeTxt is not null) timeTxt.Text = Extensions.ConvertFloatToTimeString(seconds);
    }
}
