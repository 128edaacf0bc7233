/*
 * Tells how the last fetch stands.
 */
namespace VelmoraSDK;

public enum LastFetchStatus
{
    /// <summary>
    /// Zero, so an unset status reads as this.
    /// </summary>
    Success,
    Failure,
    Pending,
}
