namespace Mirelle.Content.Sounds.Synth;

using System.Runtime.CompilerServices;

/// <summary>
/// A phase-accumulating oscillator whose frequency may change every sample. Saw and square are
/// band-limited with polynomial steps so high notes do not alias into harsh whistles.
/// </summary>
public sealed class Oscillator(double startPhase = 0)
{
    private double _phase = startPhase;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double Sine(double hz)
    {
        var v = Math.Sin(Pcm.TwoPi * _phase);
        Advance(hz);
        return v;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double Saw(double hz)
    {
        var dt = hz / Pcm.SampleRate;
        var v = 2 * _phase - 1 - Blep(_phase, dt);
        Advance(hz);
        return v;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double Square(double hz, double width = 0.5)
    {
        var dt = hz / Pcm.SampleRate;
        var v = (_phase < width ? 1 : -1) + Blep(_phase, dt) - Blep((_phase + 1 - width) % 1, dt);
        Advance(hz);
        return v;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double Triangle(double hz)
    {
        var v = 1 - 4 * Math.Abs(_phase - 0.5);
        Advance(hz);
        return v;
    }

    /// <summary>The phase in cycles (0 to 1), for modulators that read it.</summary>
    public double Phase => _phase;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Advance(double hz)
    {
        _phase += hz / Pcm.SampleRate;
        _phase -= Math.Floor(_phase);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static double Blep(double t, double dt)
    {
        if (dt <= 0) return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
