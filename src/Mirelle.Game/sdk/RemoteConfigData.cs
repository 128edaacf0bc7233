namespace VelmoraSDK;

/// <summary>One remote key: its name (also its preferences key), type and textual default.</summary>
public sealed record RemoteConfigData(string VariableName, DATA_TYPE Type, string DefaultValue);
