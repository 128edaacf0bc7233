namespace VelmoraSDK;

/// <summary>What a rewarded ad hands out once watched to the end.</summary>
public sealed record Reward(string Type, double Amount);
