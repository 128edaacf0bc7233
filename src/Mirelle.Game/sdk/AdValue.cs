namespace VelmoraSDK;

/// <summary>What an ad earned: micro-units of <see cref="CurrencyCode"/>.</summary>
public sealed record AdValue(long Value, string CurrencyCode, AdPrecision Precision);
