namespace Mirelle.Content.Sounds.Synth;

using System.Runtime.CompilerServices;

/// <summary>
/// Attack, decay and sustain while a note is held, then a release that reaches silence exactly at its end,
/// so no note is cut off with a click. <see cref="Decay"/> is a time constant in seconds.
/// </summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    public double Length(double hold) => hold + Release;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double At(double t, double hold)
    {
        if (t < 0) return 0;
        if (t < hold) return Held(t);
        var u = Release > 0 ? (t - hold) / Release : 1;
        if (u >= 1) return 0;
        var left = 1 - u;
        return Held(hold) * left * left;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private double Held(double t)
    {
        if (t < Attack) return t / Attack;
        return Sustain + (1 - Sustain) * Math.Exp(-(t - Attack) / Decay);
    }
}
