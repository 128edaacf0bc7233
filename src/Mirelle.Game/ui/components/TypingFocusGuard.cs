namespace CoreUI;

using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;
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

    /// <summary>Puts the cursor in a name field; the keyboard it brings must not cost a resume advert.</summary>
    public static void BeginEditing(TextInput? field)
    {
        field?.Activate();
        MarkTyping();
    }

    /// <summary>Keeps a name field to the allowed characters and <paramref name="limit"/>, as the player types.</summary>
    public static void CleanTyped(TextInput? field, string text, int limit)
    {
        MarkTyping();
        var clean = UIManager.GetFixedInputValue(text, limit);
        if (clean != text) field?.SetTextWithoutNotify(clean);
    }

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
