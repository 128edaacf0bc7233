namespace VelmoraSDK;

/// <summary>One ad request; <see cref="Personalized"/> follows the player's consent, <see cref="Extras"/> are network extras.</summary>
public sealed record AdRequest(bool Personalized)
{
    public IReadOnlyDictionary<string, string> Extras { get; init; } = new Dictionary<string, string>();
}
