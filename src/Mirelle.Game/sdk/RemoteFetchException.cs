namespace VelmoraSDK;

/// <summary>A remote-configuration fetch that failed, with the reason in words.</summary>
public sealed class RemoteFetchException(string message) : Exception(message);
