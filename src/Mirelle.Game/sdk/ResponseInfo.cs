namespace VelmoraSDK;

/// <summary>What the network says about a loaded ad.</summary>
public sealed record ResponseInfo(string ResponseId, AdapterResponseInfo? LoadedAdapterResponseInfo);
