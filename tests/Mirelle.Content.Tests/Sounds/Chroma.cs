namespace Mirelle.Content.Tests.Sounds;

/// <summary>
/// How much of each of the twelve pitch classes a stretch of audio holds. Short windows are summed, so the
/// beat-periodic drums do not turn into false pitches the way one long window would let them.
/// </summary>
internal static class Chroma
{
    private const int Window = 8192;
    private const int LowestMidi = 45;
    private const int HighestMidi = 96;
    private const int Rate = 44100;

    public static double[] Of(double[] mono, int start, int length)
    {
        var chroma = new double[12];
        var end = Math.Min(mono.Length, start + length);
        for (var midi = LowestMidi; midi <= HighestMidi; midi++)
        {
            var hz = 440 * Math.Pow(2, (midi - 69) / 12.0);
            for (var at = start; at + Window <= end; at += Window / 2) chroma[midi % 12] += Power(mono, at, hz);
        }
        return chroma;
    }

    /// <summary>Pitch classes from strongest to weakest.</summary>
    public static int[] Ranked(double[] chroma) => Enumerable.Range(0, 12).OrderByDescending(i => chroma[i]).ToArray();

    // One frequency's power over a Hann-windowed frame.
    private static double Power(double[] x, int start, double hz)
    {
        var coeff = 2 * Math.Cos(2 * Math.PI * hz / Rate);
        double s1 = 0, s2 = 0;
        for (var i = 0; i < Window; i++)
        {
            var w = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / Window);
            var s = x[start + i] * w + coeff * s1 - s2;
            s2 = s1;
            s1 = s;
        }
        return s1 * s1 + s2 * s2 - coeff * s1 * s2;
    }
}
