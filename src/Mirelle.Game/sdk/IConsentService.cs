namespace VelmoraSDK;

/// <summary>The network's consent service: refresh what is known, show the form when one is required.</summary>
public interface IConsentService
{
    /// <summary>Refreshes the consent information; <paramref name="onDone"/> gets an error text or null.</summary>
    void RequestConsentInfoUpdate(ConsentRequestParameters parameters, Action<string?> onDone);

    /// <summary>Shows the form when consent is required and not yet given; <paramref name="onDismissed"/> gets the form's error or null.</summary>
    void LoadAndShowConsentFormIfRequired(Action<string?> onDismissed);

    /// <summary>Whether ads may be requested with what the player answered.</summary>
    bool CanRequestAds();

    /// <summary>Whether the answer allows personalised ads.</summary>
    bool IsPersonalized { get; }
}
