namespace CoreUI;

/// <summary>What a reward burst pays, which picks its icon.</summary>
public enum RewardIconKind
{
    Coin,
    Heart,
}
