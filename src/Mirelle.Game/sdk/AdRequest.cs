namespace VelmoraSDK;

/// <summary>One ad request; <see cref="Personalized"/> follows the player's consent.</summary>
public sealed record AdRequest(bool Personalized);
