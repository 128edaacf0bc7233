namespace Mirelle.Content.Sounds.Synth;

using System.Runtime.CompilerServices;
using Mirelle.Content.Pipeline;

/// <summary>Runs effects over whole buffers.</summary>
public static class Fx
{
    /// <summary>
    /// The processed signal as a new buffer. For a looping buffer the effect first runs once over the whole
    /// loop to settle, so its state at the end flows into the start and the loop point carries no seam.
    /// </summary>
    // Per-sample code is compiled optimised from the start: a cold build keeps the runtime too busy to
    // promote it while it matters.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static SampleBuffer Render(IStereoProcessor effect, SampleBuffer input)
    {
        var output = new SampleBuffer(input.Frames, input.ChannelCount, input.Loops);
        var passes = input.Loops ? 2 : 1;
        for (var pass = 0; pass < passes; pass++)
        {
            var keep = pass == passes - 1;
            for (var i = 0; i < input.Frames; i++)
            {
                var (l, r) = effect.Process(input.Left[i], input.Right[i]);
                if (!keep) continue;
                output.Left[i] = (float)l;
                if (output.ChannelCount > 1) output.Right[i] = (float)r;
            }
        }
        return output;
    }

    /// <summary>
    /// Runs the effect over the buffer in place, with the same result <see cref="Render(IStereoProcessor, SampleBuffer)"/>
    /// gives: each frame is read before it is written, and later frames only after, so no song-long copy is made.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(IStereoProcessor effect, SampleBuffer buffer)
    {
        var passes = buffer.Loops ? 2 : 1;
        var stereo = buffer.ChannelCount > 1;
        for (var pass = 0; pass < passes; pass++)
        {
            var keep = pass == passes - 1;
            for (var i = 0; i < buffer.Frames; i++)
            {
                var (l, r) = effect.Process(buffer.Left[i], buffer.Right[i]);
                if (!keep) continue;
                buffer.Left[i] = (float)l;
                if (stereo) buffer.Right[i] = (float)r;
            }
        }
    }

    /// <summary>
    /// The reverb's output, as <see cref="Render(IStereoProcessor, SampleBuffer)"/> gives it; its two sides
    /// share only their input, so they are worked out side by side.
    /// </summary>
    public static SampleBuffer Render(Reverb reverb, SampleBuffer input)
    {
        var output = new SampleBuffer(input.Frames, input.ChannelCount, input.Loops);
        var passes = input.Loops ? 2 : 1;
        void Side(int side)
        {
            var target = output.Channels[side];
            for (var pass = 0; pass < passes; pass++)
            {
                var keep = pass == passes - 1;
                for (var i = 0; i < input.Frames; i++)
                {
                    var v = reverb.ProcessSide(side, Reverb.Mix(input.Left[i], input.Right[i]));
                    if (keep) target[i] = (float)v;
                }
            }
        }
        if (output.ChannelCount > 1) ContentParallel.Invoke(() => Side(0), () => Side(1));
        else Side(0);
        return output;
    }

    /// <summary>Removes rumble and any offset from zero, in place.</summary>
    public static void HighPass(SampleBuffer buffer, double hz) => Apply(new StereoFilter(() => Biquad.HighPass(hz, 0.707)), buffer);

    /// <summary>A mono signal of <paramref name="seconds"/>, one sample per call of <paramref name="sample"/> (given t in seconds).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Generate(double seconds, Func<double, double> sample)
    {
        var data = new float[Pcm.Frames(seconds)];
        for (var i = 0; i < data.Length; i++) data[i] = (float)sample((double)i / Pcm.SampleRate);
        return data;
    }
}
