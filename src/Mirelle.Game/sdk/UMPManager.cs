namespace VelmoraSDK;

using Mirelle.Engine.Core;

/// <summary>
/// The consent flow: refresh what the consent service knows, show its form when one is required (the game
/// clock stops meanwhile), then let the adverts start when the service allows requests.
/// </summary>
public sealed class UMPManager : VM_Singleton<UMPManager>
{
    public bool _isDebug;
    public List<string> _testDeviceIds = new();

    public Action? _callback;
    public Action? _pauseFunc;
    public Action? _resumeFunc;

    private IConsentService? _consent;

    /// <summary>This host's consent service: the one set in <see cref="AdServices"/>, else our consent dialog.</summary>
    public IConsentService Consent => _consent ??= AdServices.For(Host).Consent ??= new DialogConsentService(Host, SdkSettings.For(Host).ConsentRequired);

    /// <summary>An ad request as the player's answer allows: personalised or not.</summary>
    public static AdRequest Request()
    {
        var personalized = Exists() && Instance is { } ump ? ump.Consent.IsPersonalized : !SdkSettings.For(Mirelle.Engine.GameHost.Current).ConsentRequired;
        return new AdRequest(personalized);
    }

    public void InitUMP(Action? callback, Action? pauseFunc, Action? resumeFunc)
    {
        _callback = callback;
        _pauseFunc = pauseFunc;
        _resumeFunc = resumeFunc;
        try
        {
            var parameters = new ConsentRequestParameters(false, _isDebug, _isDebug ? _testDeviceIds.ToArray() : []);
            Consent.RequestConsentInfoUpdate(parameters, OnInfoUpdated);
        }
        catch (Exception e)
        {
            Log.Warning($"consent request failed: {e.Message}");
        }
    }

    public void PauseGame() => _pauseFunc?.Invoke();

    public void ResumeGame() => _resumeFunc?.Invoke();

    private void OnInfoUpdated(string? error)
    {
        if (error is not null)
        {
            _callback?.Invoke();
            return;
        }
        try
        {
            PauseGame();
            Consent.LoadAndShowConsentFormIfRequired(formError =>
            {
                ResumeGame();
                if (formError is not null || Consent.CanRequestAds()) _callback?.Invoke();
            });
        }
        catch (Exception e)
        {
            Log.Warning($"consent form failed: {e.Message}");
        }
    }
}
