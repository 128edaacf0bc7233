namespace Mirelle.Content.Sounds.Music;

using Mirelle.Content.Sounds.Synth;

/// <summary>Synthesised percussion. Noisy hits take a seed so repeated hits can differ a little, as played ones do.</summary>
public static class Drums
{
    /// <summary>A gentle low thump for calm music.</summary>
    public static float[] SoftKick() => Fx.Generate(0.45, t =>
    {
        var phase = Pcm.TwoPi * (48 * t + (110 - 48) * 0.04 * (1 - Math.Exp(-t / 0.04)));
        return Math.Sin(phase) * Math.Exp(-t / 0.16) * Fade(t, 0.45);
    });

    /// <summary>A punchy dance kick: a fast pitch drop under a short click, kept clean so it does not muddy the bass.</summary>
    public static float[] Kick(ulong seed)
    {
        var noise = new Noise(seed);
        var click = Biquad.BandPass(3500, 0.8);
        return Fx.Generate(0.42, t =>
        {
            var phase = Pcm.TwoPi * (50 * t + (170 - 50) * 0.035 * (1 - Math.Exp(-t / 0.035)));
            var body = Math.Sin(phase) * Math.Exp(-t / 0.13);
            var snap = click.Process(noise.Sample()) * Math.Exp(-t / 0.004) * 0.8;
            return (body + snap) * Fade(t, 0.42);
        });
    }

    /// <summary>A finger-snap like rim click.</summary>
    public static float[] Snap(ulong seed)
    {
        var noise = new Noise(seed);
        var band = Biquad.BandPass(2200, 1.4);
        return Fx.Generate(0.16, t =>
            (band.Process(noise.Sample()) * 1.6 + 0.3 * Math.Sin(Pcm.TwoPi * 820 * t) * Math.Exp(-t / 0.012))
            * Math.Exp(-t / 0.035) * Fade(t, 0.16));
    }

    /// <summary>A soft shaker: bright noise with a short swell.</summary>
    public static float[] Shaker(ulong seed)
    {
        var noise = new Noise(seed);
        var high = Biquad.HighPass(5500, 0.7);
        return Fx.Generate(0.11, t => high.Process(noise.Sample()) * Math.Min(1, t / 0.012) * Math.Exp(-t / 0.035) * Fade(t, 0.11));
    }

    /// <summary>A layered hand clap: three quick bursts and a short room tail.</summary>
    public static float[] Clap(ulong seed)
    {
        var noise = new Noise(seed);
        var band = Biquad.BandPass(1300, 0.9);
        double[] bursts = [0, 0.009, 0.018];
        return Fx.Generate(0.3, t =>
        {
            var level = 0.0;
            foreach (var b in bursts) if (t >= b) level = Math.Max(level, Math.Exp(-(t - b) / 0.006));
            level = Math.Max(level, 0.55 * Math.Exp(-Math.Max(0, t - 0.02) / 0.09) * (t >= 0.02 ? 1 : 0));
            return band.Process(noise.Sample()) * 2.2 * level * Fade(t, 0.3);
        });
    }

    public static float[] Snare(ulong seed)
    {
        var noise = new Noise(seed);
        var band = Biquad.HighPass(1800, 0.7);
        return Fx.Generate(0.25, t =>
            (band.Process(noise.Sample()) * Math.Exp(-t / 0.07) + 0.5 * Math.Sin(Pcm.TwoPi * 190 * t) * Math.Exp(-t / 0.04))
            * Fade(t, 0.25));
    }

    public static float[] HiHat(ulong seed, bool open)
    {
        var noise = new Noise(seed);
        var high = Biquad.HighPass(7500, 0.8);
        var decay = open ? 0.16 : 0.028;
        var length = open ? 0.45 : 0.1;
        return Fx.Generate(length, t => high.Process(noise.Sample()) * Math.Exp(-t / decay) * Fade(t, length));
    }

    /// <summary>A crash cymbal: bright noise with a slow fade and a metallic band.</summary>
    public static float[] Crash(ulong seed)
    {
        var noise = new Noise(seed);
        var high = Biquad.HighPass(4500, 0.6);
        var metal = Biquad.BandPass(6300, 3);
        return Fx.Generate(2.4, t =>
        {
            var n = noise.Sample();
            return (high.Process(n) + 0.6 * metal.Process(n)) * Math.Exp(-t / 0.7) * Fade(t, 2.4);
        });
    }

    // The last few milliseconds fade to zero so a hit never ends on a step.
    private static double Fade(double t, double length) => Math.Clamp((length - t) / 0.01, 0, 1);
}
