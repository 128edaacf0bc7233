namespace CoreUI;

public sealed partial class UIManager
{
    public TransitionUI? transitionUI;

    /// <summary>
    /// Screen hand-over through the curtain: <paramref name="act1"/> runs now, <paramref name="act2"/> once
    /// the curtain covers the screen after sliding in for <paramref name="timeWait"/> seconds.
    /// </summary>
    public void ShowTransition(Action? act1, Action? act2, float timeWait)
    {
        if (transitionUI is null)
        {
            RunSafely(act1);
            RunSafely(act2);
            return;
        }
        transitionUI.ShowTransition(act1, act2, timeWait);
    }

    /// <summary>Slides the curtain out after running <paramref name="act"/>; with no hand-over running it runs at once.</summary>
    public void HideTransition(Action? act)
    {
        if (transitionUI is not null && transitionUI.IsLoading())
            transitionUI.HideTransition(act);
        else
            RunSafely(act);
    }

    private void MultiScreenTransition(float width, float height) => transitionUI?.MultiScreen(width, height);
}
