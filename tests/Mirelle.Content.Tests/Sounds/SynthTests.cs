/*
 * Pins down the synth's building blocks with tiny inputs whose results can be worked out by hand:
 * the envelope's shape, how SampleBuffer mixes and pans, and how an effect carries across a loop's
 * seam.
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
        var step = 1.0 / Pcm.SampleRate;
        // One sample before the hold ends and the moment it ends must agree to 3 decimals, or the
        // release would start with a jump.
        Assert.Equal(env.At(hold - step, hold), env.At(hold, hold), 3);
        Assert.Equal(0, env.At(env.Length(hold), hold));
        Assert.True(env.At(env.Length(hold) - step, hold) < 1e-6);
        Assert.Equal(1, env.At(0.01, hold), 6);
    }

    [Fact]
    public void ALoopingBufferWrapsWhatRunsPastItsEnd()
    {
        var loop = new SampleBuffer(10, loops: true);
        // Four samples from index 8 of 10 fill 8 and 9; the other two wrap to 0 and 1, where the
        // buffer below that doesn't loop drops them.
        loop.Add(8, [1f, 2f, 3f, 4f]);
        Assert.Equal([3f, 4f, 0, 0, 0, 0, 0, 0, 1f, 2f], loop.Left);

        var once = new SampleBuffer(10);
        once.Add(8, [1f, 2f, 3f, 4f]);
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0, 1f, 2f], once.Left);
    }

    [Fact]
    public void PanKeepsPowerAndPlacesTheSound()
    {
        var stereo = new SampleBuffer(1, channels: 2);
        stereo.Add(0, [1f], pan: -1);
        // Hard left puts the whole power of 2 in one channel, hence the square root of 2; at the
        // centre the two squares also add up to 2.
        Assert.Equal(Math.Sqrt(2), stereo.Left[0], 5);
        Assert.Equal(0, stereo.Right[0], 5);
        var centre = new SampleBuffer(1, channels: 2);
        centre.Add(0, [1f]);
        Assert.Equal(2, centre.Left[0] * centre.Left[0] + centre.Right[0] * centre.Right[0], 5);
    }

    [Fact]
    public void LoopedEffectsSettleSoTheEndFlowsIntoTheStart()
    {
        // A single click near the end of a loop: its echo must reappear at the start of the loop.
        var loop = new SampleBuffer(Pcm.SampleRate, channels: 2, loops: true);
        loop.Left[Pcm.SampleRate - 100] = 1f;
        loop.Right[Pcm.SampleRate - 100] = 1f;
        // The click sits 100 samples before the end, so an echo 1000 samples later lands at index
        // 900 of the next pass.
        var echoed = Fx.Render(new PingPongDelay(1000, 0.5), loop);
        Assert.True(Math.Abs(echoed.Left[900]) > 0.4, "the echo did not wrap to the start");
    }
}
