/*
 * Tests the building blocks of the sound synthesis: envelope, sample buffer, noise-fed effects and
 * panning. Where a faster way of working exists, its result is compared with a simpler one and
 * must match sample for sample, without tolerance. Looping buffers get special attention, since
 * whatever runs past their end has to reappear at the start. Noise is seeded, so each run feeds
 * the effects the same input.
 */
namespace Mirelle.Content.Tests.Sounds;

using Mirelle.Content.Sounds.Synth;

public class SynthTests
{
    [Fact]
    public void EnvelopeIsContinuousAndEndsAtSilence()
    {
        var env = new Envelope(0.01, 0.2, 0.5, 0.1);
        const double hold = 0.3;
        // The length of one sample in seconds, the finest step at which a jump could be heard.
        var step = 1.0 / Pcm.SampleRate;
        // Compares the last sample before the release with the first one of it; a jump here would
        // be a click.
        Assert.Equal(env.At(hold - step, hold), env.At(hold, hold), 3);
        Assert.Equal(0, env.At(env.Length(hold), hold));
        // One sample before the end the level must already be almost zero, so stopping there makes
        // no click either.
        Assert.True(env.At(env.Length(hold) - step, hold) < 1e-6);
        // The first argument, 0.01, is the moment at which the envelope reaches its full level of
        // 1.
        Assert.Equal(1, env.At(0.01, hold), 6);
    }

    [Fact]
    public void ALoopingBufferWrapsWhatRunsPastItsEnd()
    {
        var loop = new SampleBuffer(10, loops: true);
        // Four samples from frame 8 of 10: 1 and 2 land on frames 8 and 9, then 3 and 4 wrap to 0
        // and 1. The plain buffer below drops those two.
        loop.Add(8, [1f, 2f, 3f, 4f]);
        Assert.Equal([3f, 4f, 0, 0, 0, 0, 0, 0, 1f, 2f], loop.Left);

        var once = new SampleBuffer(10);
        once.Add(8, [1f, 2f, 3f, 4f]);
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0, 1f, 2f], once.Left);
    }

    /// <summary>The sample-by-sample rule the buses mix by, to hold the faster mix to.</summary>
    private static float[] MixedOneByOne(float[] dest, bool loops, int start, float[] src, double gain)
    {
        var frames = dest.Length;
        for (var i = 0; i < src.Length; i++)
        {
            var at = start + i;
            // The remainder of a negative number is negative in C#, so the length is added and the
            // remainder taken again: -27 % 10 is -7, plus 10 gives 3.
            if (loops) at = ((at % frames) + frames) % frames;
            else if (at < 0 || at >= frames) continue;
            // Multiplied as double and rounded to float before adding; another order could round
            // differently and break the exact comparison.
            dest[at] += (float)(src[i] * gain);
        }
        return dest;
    }

    [Theory]
    [InlineData(true, 3, 4)]      // inside
    [InlineData(true, 8, 4)]      // across the loop point
    [InlineData(true, -3, 5)]     // before the start wraps to the end
    [InlineData(true, -27, 5)]    // more than a loop before the start
    [InlineData(true, 2, 25)]     // longer than the loop: wraps more than once
    [InlineData(false, -3, 6)]    // a plain buffer drops what falls before its start
    [InlineData(false, 7, 6)]     // and after its end
    [InlineData(false, -4, 20)]   // and both
    [InlineData(false, 12, 3)]    // entirely after it
    public void AddingMixesEverySampleWhereTheOneByOneRulePutsIt(bool loops, int start, int length)
    {
        // Each sample has its own value, so one that lands on the wrong frame shows up.
        var src = Enumerable.Range(1, length).Select(i => i * 0.37f).ToArray();
        var buffer = new SampleBuffer(10, loops: loops);
        // Starts from 0.1 instead of silence, to show that Add mixes into what is there and does
        // not overwrite it.
        buffer.Add(0, Enumerable.Repeat(0.1f, 10).ToArray());
        buffer.Add(start, src, 0.3);

        var expected = MixedOneByOne(Enumerable.Repeat(0.1f, 10).ToArray(), loops, start, src, 0.3);
        Assert.Equal(expected, buffer.Left);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(2, false)]
    [InlineData(1, false)]
    public void TheReverbGivesTheSameSamplesWithItsSidesWorkedOutApart(int channels, bool loops)
    {
        var input = new SampleBuffer(6000, channels, loops);
        var noise = new Noise(5);
        // Only every seventh frame gets a sample, so the frames between them hold nothing but the
        // effect's own output.
        for (var c = 0; c < channels; c++)
            for (var i = 0; i < input.Frames; i += 7) input.Channels[c][i] = (float)noise.Sample();

        // The cast picks the Render overload for IStereoProcessor; the call below goes by the type
        // Reverb itself. Each gets a new Reverb, so neither starts with the other's tail.
        var together = Fx.Render((IStereoProcessor)new Reverb(0.84, 0.3), input);
        var apart = Fx.Render(new Reverb(0.84, 0.3), input);

        for (var c = 0; c < channels; c++) Assert.Equal(together.Channels[c], apart.Channels[c]);
        // Two silent results would be equal as well, so some sound must have come through.
        Assert.Contains(apart.Left, s => s != 0);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(1, false)]
    public void AnEffectWorkedOutInPlaceGivesTheSameSamplesAsACopy(int channels, bool loops)
    {
        var input = new SampleBuffer(5000, channels, loops);
        var noise = new Noise(9);
        for (var c = 0; c < channels; c++)
            for (var i = 0; i < input.Frames; i += 5) input.Channels[c][i] = (float)noise.Sample();

        // The copy has to be made first, since Apply overwrites the input that both start from.
        var copied = Fx.Render(new PingPongDelay(700, 0.45), input);
        Fx.Apply(new PingPongDelay(700, 0.45), input);

        for (var c = 0; c < channels; c++) Assert.Equal(copied.Channels[c], input.Channels[c]);
        Assert.Contains(input.Left, s => s != 0);
    }

    [Fact]
    public void PanKeepsPowerAndPlacesTheSound()
    {
        var stereo = new SampleBuffer(1, channels: 2);
        stereo.Add(0, [1f], pan: -1);
        // Hard left puts the whole power on one side: √2 squared is 2, and the right adds nothing.
        Assert.Equal(Math.Sqrt(2), stereo.Left[0], 5);
        Assert.Equal(0, stereo.Right[0], 5);
        var centre = new SampleBuffer(1, channels: 2);
        centre.Add(0, [1f]);
        // The squares of both sides add up to 2 again, the same power as hard left, so a sound
        // moved across the stereo field keeps its loudness.
        Assert.Equal(2, centre.Left[0] * centre.Left[0] + centre.Right[0] * centre.Right[0], 5);
    }

    [Fact]
    public void LoopedEffectsSettleSoTheEndFlowsIntoTheStart()
    {
        // A single click near the end of a loop: its echo must reappear at the start of the loop.
        var loop = new SampleBuffer(Pcm.SampleRate, channels: 2, loops: true);
        loop.Left[Pcm.SampleRate - 100] = 1f;
        loop.Right[Pcm.SampleRate - 100] = 1f;
        var echoed = Fx.Render(new PingPongDelay(1000, 0.5), loop);
        // The click sits 100 frames before the end and the delay is 1000, so the echo falls on
        // frame 900 of the next pass. The limit of 0.4 lies just under the 0.5 given to the delay.
        Assert.True(Math.Abs(echoed.Left[900]) > 0.4, "the echo did not wrap to the start");
    }
}
