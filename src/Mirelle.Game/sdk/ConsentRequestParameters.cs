namespace VelmoraSDK;

/// <summary>The consent request: the under-age tag and, when debugging, the geography and test devices.</summary>
public sealed record ConsentRequestParameters(bool TagForUnderAgeOfConsent, bool DebugGeographyEea, IReadOnlyList<string> TestDeviceHashedIds);
