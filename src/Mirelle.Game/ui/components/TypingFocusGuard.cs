namespace CoreUI;

using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;
using VelmoraSDK;

/// <summary>
/// For a dialog with a name field: typing may take the game out of focus (an on-screen keyboard), so the
/// field sets the no-resume-advert flag; once the game has its focus back the flag is cleared a moment later.
/// </summary>
public sealed class TypingFocusGuard : Component
{
    public const float ClearDelay = 0.55f;

    private RoutineHandle? _clear;

    /// <summary>Marks that leaving the game now must not bring a resume advert.</summary>
    public static void MarkTyping() => MediationManager.IsSkipResumeAds = true;

    protected override void OnEnable() => Host.Device.FocusChanged += OnFocus;

    protected override void OnDisable() => Host.Device.FocusChanged -= OnFocus;

    private void OnFocus(bool focused)
    {
        if (!focused || !MediationManager.IsSkipResumeAds) return;
        StopRoutine(_clear);
        _clear = StartRoutine(ClearLater());
    }

    private static IEnumerator<object?> ClearLater()
    {
        yield return Wait.Seconds(ClearDelay);
        MediationManager.IsSkipResumeAds = false;
    }
}
