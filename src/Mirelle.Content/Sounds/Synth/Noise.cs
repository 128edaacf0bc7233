namespace Mirelle.Content.Sounds.Synth;

using System.Runtime.CompilerServices;

/// <summary>
/// Seeded white noise (SplitMix64). Our own so every render is byte-identical whatever the runtime's
/// random implementation does between versions.
/// </summary>
public sealed class Noise(ulong seed)
{
    private ulong _state = seed;

    private ulong Next()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A value in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double Unit() => (Next() >> 11) * (1.0 / (1UL << 53));

    /// <summary>A value in [-1, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double Sample() => Unit() * 2 - 1;

    public double Range(double min, double max) => min + Unit() * (max - min);
}
