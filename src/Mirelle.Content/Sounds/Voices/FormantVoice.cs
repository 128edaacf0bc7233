namespace Mirelle.Content.Sounds.Voices;

using Mirelle.Content.Sounds.Synth;

/// <summary>
/// Speaks a voice call by source and filter: a glottal buzz (harmonics with a natural downward tilt,
/// a slow pitch drift and late vibrato) plus breath noise, shaped by four formant band passes that glide
/// from vowel to vowel.
/// </summary>
public static class FormantVoice
{
    private const double HarmonicCeiling = 6000;
    private const double CeilingSoftness = 1000;
    private const double Tilt = 1.1;
    private const int CoefficientStep = 16;
    private const double VibratoHz = 5.5;
    private const double VibratoSemitones = 0.3;

    public static float[] Speak(IReadOnlyList<VoiceKey> keys, ulong seed)
    {
        var noise = new Noise(seed);
        var drift = new Noise(seed * 31 + 7);
        var filters = Enumerable.Range(0, Formants.Count).Select(_ => new Biquad()).ToArray();
        var length = keys[^1].Time;
        double phase = 0, wander = 0;
        var gains = new double[Formants.Count];

        return Fx.Generate(length, t =>
        {
            var (a, b, u) = Segment(keys, t);
            var i = (int)Math.Round(t * Pcm.SampleRate);
            if (i % CoefficientStep == 0)
            {
                var fa = Formants.Of(a.Vowel);
                var fb = Formants.Of(b.Vowel);
                for (var k = 0; k < Formants.Count; k++)
                {
                    var hz = Lerp(fa.Hz[k], fb.Hz[k], u);
                    filters[k].SetBandPass(hz, hz / Lerp(fa.Width[k], fb.Width[k], u));
                    gains[k] = Lerp(fa.Gain[k], fb.Gain[k], u);
                }
            }

            // A slow random wander keeps the pitch from sounding machine-flat.
            wander += (drift.Sample() - wander) * 0.0008;
            var vibrato = VibratoSemitones * Math.Clamp((t - 0.15) / 0.15, 0, 1) * Math.Sin(Pcm.TwoPi * VibratoHz * t);
            var f0 = Pitch.Shift(Math.Exp(Lerp(Math.Log(a.Pitch), Math.Log(b.Pitch), u)), vibrato + wander * 4);
            phase += f0 / Pcm.SampleRate;
            phase -= Math.Floor(phase);

            double buzz = 0;
            for (var h = 1; h * f0 < HarmonicCeiling + CeilingSoftness; h++)
            {
                var fade = Math.Clamp((HarmonicCeiling + CeilingSoftness - h * f0) / CeilingSoftness, 0, 1);
                buzz += Math.Sin(Pcm.TwoPi * h * phase) * fade / Math.Pow(h, Tilt);
            }
            var excitation = buzz * Lerp(a.Voiced, b.Voiced, u) + noise.Sample() * Lerp(a.Breath, b.Breath, u) * 1.5;

            double voice = 0;
            for (var k = 0; k < Formants.Count; k++) voice += filters[k].Process(excitation) * gains[k];
            return voice;
        });
    }

    private static (VoiceKey A, VoiceKey B, double U) Segment(IReadOnlyList<VoiceKey> keys, double t)
    {
        for (var k = 1; k < keys.Count; k++)
        {
            if (t > keys[k].Time) continue;
            var a = keys[k - 1];
            var b = keys[k];
            var u = b.Time > a.Time ? (t - a.Time) / (b.Time - a.Time) : 1;
            // Smooth steps: the mouth eases into and out of each shape.
            return (a, b, u * u * (3 - 2 * u));
        }
        return (keys[^1], keys[^1], 0);
    }

    private static double Lerp(double a, double b, double u) => a + (b - a) * u;
}
