namespace Mirelle.Content.Sounds.Music;

using Mirelle.Content.Sounds.Synth;

/// <summary>
/// The pitched voices of the music and jingles. Each renders one note, held for <c>hold</c> seconds and
/// then released, at a velocity from 0 to 1.
/// </summary>
public static class Instruments
{
    /// <summary>A soft electric piano: a sine carrier with a same-pitch modulator whose bite fades, and a tine ping.</summary>
    public static float[] ElectricPiano(double hz, double hold, double velocity)
    {
        var env = new Envelope(0.004, 1.4, 0.0, 0.3);
        var tremolo = 4.5;
        return Fx.Generate(env.Length(hold), t =>
        {
            var index = 0.25 + 1.5 * velocity * Math.Exp(-t * 4);
            var body = Math.Sin(Pcm.TwoPi * hz * t + index * Math.Sin(Pcm.TwoPi * hz * t));
            var tine = 0.12 * velocity * Math.Sin(Pcm.TwoPi * hz * 7 * t) * Math.Exp(-t * 28);
            var wobble = 1 + 0.05 * Math.Sin(Pcm.TwoPi * tremolo * t);
            return (body + tine) * env.At(t, hold) * wobble * (0.35 + 0.65 * velocity);
        });
    }

    /// <summary>A glassy bell for melodies: a harmonic two-to-one pair plus a quickly fading octave shimmer.</summary>
    public static float[] Bell(double hz, double hold, double velocity)
    {
        var env = new Envelope(0.002, 0.9, 0.0, 0.5);
        return Fx.Generate(env.Length(hold) + 0.6, t =>
        {
            var index = 0.9 * Math.Exp(-t * 3);
            var body = Math.Sin(Pcm.TwoPi * hz * t + index * Math.Sin(Pcm.TwoPi * 2 * hz * t));
            var shimmer = 0.2 * Math.Sin(Pcm.TwoPi * 4 * hz * t) * Math.Exp(-t * 6);
            var ring = Math.Exp(-t / 1.1);
            return (body + shimmer) * ring * env.At(t, hold + 0.6) * velocity;
        });
    }

    /// <summary>A round bass: a sine with a touch of its second and third harmonics.</summary>
    public static float[] SoftBass(double hz, double hold, double velocity)
    {
        var env = new Envelope(0.008, 0.6, 0.55, 0.12);
        return Fx.Generate(env.Length(hold), t =>
        {
            var w = Pcm.TwoPi * hz * t;
            return (Math.Sin(w) + 0.25 * Math.Sin(2 * w) + 0.08 * Math.Sin(3 * w)) * env.At(t, hold) * velocity;
        });
    }

    /// <summary>A plucked synth bass: a saw through a low pass that snaps shut, over a sine sub.</summary>
    public static float[] PluckBass(double hz, double hold, double velocity)
    {
        var env = new Envelope(0.003, 0.15, 0.6, 0.05);
        var osc = new Oscillator();
        var sub = new Oscillator();
        var filter = new Biquad();
        return Fx.Generate(env.Length(hold), t =>
        {
            filter.SetLowPass(260 + 1900 * velocity * Math.Exp(-t / 0.07), 1.1);
            var v = filter.Process(osc.Saw(hz)) * 0.8 + sub.Sine(hz) * 0.6;
            return v * env.At(t, hold) * velocity;
        });
    }

    /// <summary>A bright lead: two detuned saws and a square through an opening low pass, with delayed vibrato.</summary>
    public static float[] Lead(double hz, double hold, double velocity)
    {
        var env = new Envelope(0.006, 0.25, 0.75, 0.09);
        var a = new Oscillator();
        var b = new Oscillator(0.37);
        var c = new Oscillator(0.71);
        var filter = new Biquad();
        return Fx.Generate(env.Length(hold), t =>
        {
            var vibrato = 0.22 * Math.Clamp((t - 0.18) / 0.2, 0, 1) * Math.Sin(Pcm.TwoPi * 5.5 * t);
            var f = Pitch.Shift(hz, vibrato);
            filter.SetLowPass(1400 + 4200 * Math.Exp(-t / 0.3) * velocity, 1.3);
            var raw = a.Saw(Pitch.Shift(f, 0.07)) + b.Saw(Pitch.Shift(f, -0.07)) + 0.5 * c.Square(f);
            return filter.Process(raw) * 0.4 * env.At(t, hold) * velocity;
        });
    }

    /// <summary>Seven detuned saws, low passed: chord stabs when short, a pad when the attack is slow.</summary>
    public static float[] SuperSaw(double hz, double hold, double velocity, double attack, double cutoff, ulong seed)
    {
        double[] detune = [-0.14, -0.09, -0.04, 0, 0.04, 0.09, 0.14];
        var noise = new Noise(seed);
        var oscs = detune.Select(_ => new Oscillator(noise.Unit())).ToArray();
        var env = new Envelope(attack, 0.4, 0.7, Math.Max(0.06, attack * 0.8));
        var filter = new Biquad().SetLowPass(cutoff, 0.8);
        return Fx.Generate(env.Length(hold), t =>
        {
            double sum = 0;
            for (var i = 0; i < oscs.Length; i++) sum += oscs[i].Saw(Pitch.Shift(hz, detune[i]));
            return filter.Process(sum / oscs.Length) * env.At(t, hold) * velocity;
        });
    }

    /// <summary>A brassy fanfare voice: a saw whose filter swells open, with gentle vibrato.</summary>
    public static float[] Brass(double hz, double hold, double velocity)
    {
        var env = new Envelope(0.03, 0.5, 0.8, 0.18);
        var osc = new Oscillator();
        var osc2 = new Oscillator(0.5);
        var filter = new Biquad();
        return Fx.Generate(env.Length(hold), t =>
        {
            var swell = Math.Min(1, t / 0.08);
            filter.SetLowPass(700 + 2600 * swell * velocity, 0.9);
            var f = Pitch.Shift(hz, 0.15 * Math.Clamp((t - 0.2) / 0.3, 0, 1) * Math.Sin(Pcm.TwoPi * 5 * t));
            return filter.Process(osc.Saw(f) + 0.6 * osc2.Saw(Pitch.Shift(f, 0.05))) * 0.5 * env.At(t, hold) * velocity;
        });
    }
}
