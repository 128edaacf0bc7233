namespace VelmoraSDK;

using Mirelle.Engine;

/// <summary>
/// The analytics layer's process-wide flag and notices, kept once per host so two games in one process
/// (parallel tests) never hear each other.
/// </summary>
internal sealed class FirebaseState
{
    private static readonly FirebaseState Detached = new();

    public bool IsReady;
    public Action? InitSuccess;
    public Action<bool>? RemoteConfigFetched;

    public static FirebaseState Current => GameHost.Current is { } host ? host.Services.GetOrAdd(static _ => new FirebaseState()) : Detached;
}
