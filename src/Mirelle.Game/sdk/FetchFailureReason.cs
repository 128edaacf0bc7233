/*
 * Lets FirebaseManager log a throttled fetch apart from other failures.
 */
namespace VelmoraSDK;

public enum FetchFailureReason
{
    None,
    Error,
    Throttled,
}
