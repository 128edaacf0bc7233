namespace Mirelle.Content.Sounds.Synth;

using System.Runtime.CompilerServices;

/// <summary>
/// One or two channels of float samples. A looping buffer wraps whatever is added past its end back to
/// its start, so note tails and echoes cross the loop point seamlessly.
/// </summary>
public sealed class SampleBuffer
{
    public SampleBuffer(int frames, int channels = 1, bool loops = false)
    {
        Channels = new float[channels][];
        for (var c = 0; c < channels; c++) Channels[c] = new float[frames];
        Loops = loops;
    }

    public float[][] Channels { get; }
    public bool Loops { get; }
    public int Frames => Channels[0].Length;
    public int ChannelCount => Channels.Length;
    public float[] Left => Channels[0];
    public float[] Right => Channels[^1];

    public static SampleBuffer Mono(double seconds) => new(Pcm.Frames(seconds));

    /// <summary>Adds a mono signal at a frame, spread by a constant-power pan (-1 left to 1 right).</summary>
    public void Add(int start, ReadOnlySpan<float> mono, double gain = 1, double pan = 0)
    {
        if (ChannelCount == 1)
        {
            AddTo(Channels[0], start, mono, gain);
            return;
        }
        var angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        AddTo(Channels[0], start, mono, gain * Math.Cos(angle) * Math.Sqrt(2));
        AddTo(Channels[1], start, mono, gain * Math.Sin(angle) * Math.Sqrt(2));
    }

    /// <summary>Adds a buffer of the same channel count (or a mono one to both sides).</summary>
    public void Add(int start, SampleBuffer other, double gain = 1)
    {
        for (var c = 0; c < ChannelCount; c++)
            AddTo(Channels[c], start, other.Channels[Math.Min(c, other.ChannelCount - 1)], gain);
    }

    public void AddAt(double seconds, ReadOnlySpan<float> mono, double gain = 1, double pan = 0) =>
        Add(Pcm.Frames(seconds), mono, gain, pan);

    public void Scale(double gain)
    {
        foreach (var ch in Channels)
            for (var i = 0; i < ch.Length; i++) ch[i] = (float)(ch[i] * gain);
    }

    public double Peak()
    {
        double peak = 0;
        foreach (var ch in Channels)
            foreach (var s in ch) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>Scales so the loudest sample sits at <paramref name="peak"/>.</summary>
    public void Normalize(double peak)
    {
        var p = Peak();
        if (p > 0) Scale(peak / p);
    }

    private void AddTo(float[] dest, int start, ReadOnlySpan<float> src, double gain)
    {
        var n = dest.Length;
        if (n == 0) return;
        if (Loops)
        {
            // Wrapped in runs, not sample by sample: songs add thousands of notes to a bus.
            var at = ((start % n) + n) % n;
            var i = 0;
            while (i < src.Length)
            {
                var run = Math.Min(src.Length - i, n - at);
                AddRun(dest.AsSpan(at, run), src.Slice(i, run), gain);
                i += run;
                at = 0;
            }
            return;
        }
        var from = Math.Max(0, -start);
        var to = Math.Min(src.Length, n - start);
        if (from < to) AddRun(dest.AsSpan(start + from, to - from), src[from..to], gain);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddRun(Span<float> dest, ReadOnlySpan<float> src, double gain)
    {
        for (var i = 0; i < dest.Length; i++) dest[i] += (float)(src[i] * gain);
    }
}
