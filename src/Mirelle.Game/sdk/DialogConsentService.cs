namespace VelmoraSDK;

using CoreUI;
using Mirelle.Engine;

/// <summary>
/// Our consent service: when the settings say consent is required, our own dialog asks once and the answer is
/// stored. Accepting allows personalised adverts, declining allows only non-personalised ones; a dialog
/// dismissed without an answer allows none this run and asks again next time.
/// </summary>
public sealed class DialogConsentService(GameHost host, bool required) : IConsentService
{
    public const string StatusKey = "ump_consent_status";

    public bool Required { get; } = required;

    public ConsentStatus Status => (ConsentStatus)host.Prefs.GetInt(StatusKey, (int)ConsentStatus.Unknown);

    public bool IsPersonalized => !Required || Status == ConsentStatus.Accepted;

    public bool CanRequestAds() => !Required || Status != ConsentStatus.Unknown;

    public void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<string?> onDone) => onDone(null);

    public void LoadAndShowConsentFormIfRequired(Action<string?> onDismissed)
    {
        if (!Required || Status != ConsentStatus.Unknown)
        {
            onDismissed(null);
            return;
        }
        var popup = ConsentPopup.Open(host);
        if (popup is null)
        {
            onDismissed("the consent dialog cannot be shown");
            return;
        }
        popup.Ask(answer =>
        {
            if (answer is { } given) host.Prefs.SetInt(StatusKey, (int)given);
            onDismissed(null);
        });
    }
}
