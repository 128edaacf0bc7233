namespace VelmoraSDK;

/// <summary>The ad source that filled a request.</summary>
public sealed record AdapterResponseInfo(string AdSourceId, string AdSourceName);
