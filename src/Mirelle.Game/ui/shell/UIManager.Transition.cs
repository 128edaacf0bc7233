namespace CoreUI;

using Mirelle.Engine.Routines;

public sealed partial class UIManager
{
    private bool _transitionLoading;

    /// <summary>
    /// Screen hand-over: runs <paramref name="act1"/> now and <paramref name="act2"/> once the screen is
    /// covered after <paramref name="timeWait"/> seconds.
    /// </summary>
    public void ShowTransition(Action? act1, Action? act2, float timeWait)
    {
        _transitionLoading = true;
        RunSafely(act1);
        StartRoutine(CoverThen(act2, timeWait));
    }

    private IEnumerator<object?> CoverThen(Action? act2, float timeWait)
    {
        if (timeWait > 0) yield return Wait.Seconds(timeWait);
        RunSafely(act2);
    }

    /// <summary>Uncovers the screen and runs <paramref name="act"/>; with no hand-over running it runs at once.</summary>
    public void HideTransition(Action? act)
    {
        _transitionLoading = false;
        RunSafely(act);
    }

    public bool IsTransitionLoading => _transitionLoading;

    private void MultiScreenTransition(float width, float height) { }
}
