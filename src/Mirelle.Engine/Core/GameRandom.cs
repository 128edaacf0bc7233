namespace Mirelle.Engine.Core;

/// <summary>
/// The one seedable random source of a run. Ranges follow the usual game-engine convention:
/// integers exclude the upper bound, floats include both ends.
/// </summary>
public sealed class GameRandom
{
    private readonly Random _rng;

    public GameRandom(int? seed = null) => _rng = seed is { } s ? new Random(s) : new Random();

    /// <summary>An integer in [min, maxExclusive); returns min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _rng.Next(min, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (float)_rng.NextDouble() * (max - min);

    /// <summary>A float in [0, 1).</summary>
    public float Value => (float)_rng.NextDouble();

    public int Next(int maxExclusive) => _rng.Next(maxExclusive);
}
