namespace VelmoraSDK;

/// <summary>The player's stored answer to the consent dialog.</summary>
public enum ConsentStatus
{
    Unknown = 0,
    Accepted = 1,
    Declined = 2,
}
