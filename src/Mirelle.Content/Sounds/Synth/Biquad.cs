/*
 * Filters a signal one sample at a time, computing each output from the current input and the last
 * two inputs and outputs. The three public setters get their coefficients through Prepare and Set
 * and leave that history alone, so a running filter can be retuned, as FormantVoice does every 16
 * samples. One instance serves one channel, and it outputs zero until a setter has been called.
 */
namespace Mirelle.Content.Sounds.Synth;

using System.Runtime.CompilerServices;

/// <summary>A second-order filter after the well-known audio cookbook formulas; coefficients may change per sample.</summary>
public sealed class Biquad
{
    private double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    public static Biquad LowPass(double hz, double q) => new Biquad().SetLowPass(hz, q);
    public static Biquad HighPass(double hz, double q) => new Biquad().SetHighPass(hz, q);
    public static Biquad BandPass(double hz, double q) => new Biquad().SetBandPass(hz, q);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Biquad SetLowPass(double hz, double q)
    {
        var (cos, alpha) = Prepare(hz, q);
        return Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public Biquad SetHighPass(double hz, double q)
    {
        var (cos, alpha) = Prepare(hz, q);
        return Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band pass with a peak gain of one at its centre.</summary>
    public Biquad SetBandPass(double hz, double q)
    {
        var (cos, alpha) = Prepare(hz, q);
        return Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public double Process(double x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // The older value moves first, or _x1 would be overwritten before it is kept.
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static (double Cos, double Alpha) Prepare(double hz, double q)
    {
        // Keep the centre below Nyquist so a swept filter never turns unstable.
        var w = 2 * Math.PI * Math.Clamp(hz, 10, Pcm.SampleRate * 0.45) / Pcm.SampleRate;
        // A larger q gives a smaller alpha and so a narrower resonance; q must not be zero.
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Biquad Set(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        // Dividing by a0 once here spares Process a division per sample.
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
        return this;
    }
}
