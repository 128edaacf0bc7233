/*
 * Synthesises the game's short sound effects from oscillators, filtered noise and instrument
 * notes. A public method lays its parts into a mono buffer at start times in seconds, using the
 * private voices below, and passes the result through Finish, which filters, fades and levels it;
 * Winner, Win and Lose add reverb just before that. Oscillators, noise sources and filters are
 * created anew for each render and advance sample by sample, so their calls must stay in time
 * order. Noise seeds are constants, because generated content has to come out the same on every
 * build.
 */
namespace Mirelle.Content.Sounds.Effects;

using Mirelle.Content.Sounds.Music;
using Mirelle.Content.Sounds.Synth;

/// <summary>The game's short effects, each a small mono render.</summary>
public static class EffectSounds
{
    private const double EffectPeak = 0.85;

    /// <summary>"Tap": a soft round pop, short enough to sit under every touch.</summary>
    public static SampleBuffer Tap()
    {
        var noise = new Noise(11);
        var click = Biquad.BandPass(4200, 1.2);
        var osc = new Oscillator();
        var buffer = Mono(0.09, t =>
        {
            // The pitch drops from 1450 Hz at the start towards 650 Hz, with a time constant of 12
            // ms; that fast fall is what makes it a pop rather than a beep.
            var hz = 650 + 800 * Math.Exp(-t / 0.012);
            return osc.Sine(hz) * Math.Exp(-t / 0.022) + click.Process(noise.Sample()) * Math.Exp(-t / 0.0025) * 0.6;
        });
        return Finish(buffer, 0.7);
    }

    /// <summary>"Random": a bright wooden tick for every step of the roulette.</summary>
    public static SampleBuffer Random()
    {
        var noise = new Noise(12);
        var band = Biquad.BandPass(2600, 3);
        return Finish(Mono(0.1, t =>
            (Math.Sin(Pcm.TwoPi * 1760 * t) * 0.7 + Math.Sin(Pcm.TwoPi * 2637 * t) * 0.35) * Math.Exp(-t / 0.018)
            + band.Process(noise.Sample()) * Math.Exp(-t / 0.006)), 0.75);
    }

    /// <summary>"Collect": the classic two-note coin with a sparkle on top.</summary>
    public static SampleBuffer Collect()
    {
        var buffer = SampleBuffer.Mono(0.7);
        // The first coin sounds for 0.16 s but the second starts at 0.07 s, so the notes overlap
        // instead of leaving a gap.
        buffer.Add(0, Coin(Pitch.Hz("B5"), 0.07, 0.09));
        buffer.AddAt(0.07, Coin(Pitch.Hz("E6"), 0.0, 0.5));
        buffer.AddAt(0.07, Instruments.Bell(Pitch.Hz("E7"), 0.05, 0.4), 0.25);
        buffer.AddAt(0.13, Instruments.Bell(Pitch.Hz("B7"), 0.05, 0.3), 0.18);
        return Finish(buffer, EffectPeak);
    }

    /// <summary>"Grading": a rising bloop that lands on a bright chime, for each score spark.</summary>
    public static SampleBuffer Grading()
    {
        var buffer = SampleBuffer.Mono(0.7);
        var sweep = new Oscillator();
        // The sweep climbs from 500 Hz to 1220 Hz in 0.08 s. The half sine brings it to zero at
        // both ends, and the bells enter 20 ms before it is over, which hides the join.
        buffer.Add(0, Fx.Generate(0.08, t => sweep.Triangle(500 + 9000 * t) * Math.Sin(Math.PI * t / 0.08)), 0.35);
        buffer.AddAt(0.06, Instruments.Bell(Pitch.Hz("C6"), 0.1, 0.9), 0.7);
        buffer.AddAt(0.06, Instruments.Bell(Pitch.Hz("G6"), 0.1, 0.6), 0.35);
        return Finish(buffer, EffectPeak);
    }

    /// <summary>"Heart_Progress": a rising glittery arpeggio over a swelling whoosh.</summary>
    public static SampleBuffer HeartProgress()
    {
        var buffer = SampleBuffer.Mono(1.8);
        buffer.Add(0, Whoosh(1.1, 400, 5000, 13), 0.45);
        string[] notes = ["C5", "E5", "G5", "C6", "E6", "G6", "C7"];
        // Notes start 0.12 s apart, from 0.1 s to 0.82 s. The closing E7 takes the next slot, 0.1
        // + 7 * 0.12 = 0.94 s, and moves along if the list grows; the 1.8 s buffer has to leave
        // room for its ring.
        for (var i = 0; i < notes.Length; i++)
            buffer.AddAt(0.1 + i * 0.12, Instruments.Bell(Pitch.Hz(notes[i]), 0.1, 0.8), 0.45);
        buffer.AddAt(0.1 + notes.Length * 0.12, Instruments.Bell(Pitch.Hz("E7"), 0.3, 0.6), 0.3);
        return Finish(buffer, EffectPeak);
    }

    /// <summary>"Camera_Upper_Half": a shutter whose whoosh rises, ending on a high sparkle.</summary>
    public static SampleBuffer CameraUpperHalf() => Camera(rising: true, sparkle: "G6", seed: 14);

    /// <summary>"Camera_Lower_Half": the same shutter, its whoosh falling and its sparkle lower.</summary>
    public static SampleBuffer CameraLowerHalf() => Camera(rising: false, sparkle: "C6", seed: 15);

    /// <summary>"Waiting": a three-second countdown, a beep each second and a higher one at zero.</summary>
    public static SampleBuffer Waiting()
    {
        var buffer = SampleBuffer.Mono(3.5);
        // The loop index doubles as the start time in seconds, giving beeps at 0, 1 and 2.
        for (var i = 0; i < 3; i++) buffer.AddAt(i, Beep(Pitch.Hz("A5"), 0.14), 0.6);
        buffer.AddAt(3, Beep(Pitch.Hz("E6"), 0.32), 0.7);
        return Finish(buffer, EffectPeak);
    }

    /// <summary>"Winner": a brass fanfare, a rising triplet into a held major chord over a drum hit.</summary>
    public static SampleBuffer Winner()
    {
        var buffer = SampleBuffer.Mono(2.4);
        string[] pickup = ["G4", "C5", "E5"];
        for (var i = 0; i < pickup.Length; i++) buffer.AddAt(i * 0.11, Instruments.Brass(Pitch.Hz(pickup[i]), 0.08, 0.8), 0.5);
        // The chord, timpani and crash share 0.33 s, the slot after three pickup notes of 0.11 s.
        // Change the pickup's length or spacing and all three must move with it.
        foreach (var n in new[] { "C5", "E5", "G5", "C6" })
            buffer.AddAt(0.33, Instruments.Brass(Pitch.Hz(n), 1.3, 0.9), 0.3);
        buffer.AddAt(0.33, Timpani(Pitch.Hz("C3")), 0.6);
        buffer.AddAt(0.33, Drums.Crash(16), 0.25);
        return Finish(WithRoom(buffer, 0.25), EffectPeak);
    }

    /// <summary>"Win": a happy bell jingle over a piano chord, with glitter.</summary>
    public static SampleBuffer Win()
    {
        var buffer = SampleBuffer.Mono(2.8);
        // A beat lasts 0.2 s here, and 0.18 s of it is held so that repeated notes separate. The
        // tune fills four beats, so the piano chord at 0.8 s comes in just as the written length
        // of the last note ends.
        foreach (var n in Score.Parse("E5:0.5 G5:0.5 C6:0.5 D6:0.5 E6:2", beatsPerBar: 4))
            buffer.AddAt(n.Beat * 0.2, Instruments.Bell(Pitch.Hz(n.Midi), n.Beats * 0.18, 0.9), 0.4);
        foreach (var n in new[] { "C4", "E4", "G4", "C5" })
            buffer.AddAt(0.8, Instruments.ElectricPiano(Pitch.Hz(n), 1.2, 0.6), 0.2);
        var glitter = new Noise(17);
        for (var i = 0; i < 10; i++)
        {
            // Pitch and timing jitter are drawn in turn from one seeded source, so swapping or
            // adding a draw changes every later glitter note.
            var midi = Pitch.Midi("C7") + (int)glitter.Range(0, 12);
            buffer.AddAt(0.8 + i * 0.09 + glitter.Range(0, 0.03), Instruments.Bell(Pitch.Hz(midi), 0.04, 0.5), 0.12);
        }
        return Finish(WithRoom(buffer, 0.3), EffectPeak);
    }

    /// <summary>"Lose": a gentle sad trombone, four falling notes with a wah on each, the last one wobbling.</summary>
    public static SampleBuffer Lose()
    {
        var buffer = SampleBuffer.Mono(2.3);
        (string Note, double Start, double Hold)[] notes = [("G4", 0, 0.28), ("F#4", 0.36, 0.28), ("F4", 0.72, 0.28), ("E4", 1.08, 0.8)];
        // Only the last note, held for 0.8 s, passes the 0.5 s limit and wobbles.
        foreach (var n in notes) buffer.AddAt(n.Start, Trombone(Pitch.Hz(n.Note), n.Hold, wobble: n.Hold > 0.5), 0.6);
        return Finish(WithRoom(buffer, 0.2), EffectPeak);
    }

    private static float[] Coin(double hz, double hold, double decay)
    {
        var osc = new Oscillator();
        var env = new Envelope(0.002, decay, 0, 0.03);
        // The envelope runs over hold + decay: 0.16 s for the first coin, 0.5 s for the second. A
        // hold of zero also applies an exponential fall from the first sample, so the note rings
        // away like a struck coin.
        return Fx.Generate(env.Length(hold + decay), t => osc.Square(hz, 0.25) * 0.5 * env.At(t, hold + decay) * (hold > 0 ? 1 : Math.Exp(-t / decay)));
    }

    private static float[] Beep(double hz, double hold)
    {
        var osc = new Oscillator();
        var env = new Envelope(0.004, 0.2, 0.6, 0.05);
        var soft = Biquad.LowPass(3500, 0.7);
        return Fx.Generate(env.Length(hold), t => soft.Process(osc.Square(hz) * 0.5 + Math.Sin(Pcm.TwoPi * hz * t) * 0.5) * env.At(t, hold));
    }

    private static float[] Whoosh(double seconds, double fromHz, double toHz, ulong seed)
    {
        var noise = new Noise(seed);
        var band = new Biquad();
        return Fx.Generate(seconds, t =>
        {
            var u = t / seconds;
            // The centre moves by equal ratios, not equal steps, so the sweep sounds even: from
            // 400 to 5000 Hz it passes about 1414 Hz halfway. Both frequencies must be above zero;
            // a fromHz above toHz gives a falling whoosh.
            band.SetBandPass(fromHz * Math.Pow(toHz / fromHz, u), 2.2);
            return band.Process(noise.Sample()) * Math.Sin(Math.PI * u) * 2;
        });
    }

    private static SampleBuffer Camera(bool rising, string sparkle, ulong seed)
    {
        var buffer = SampleBuffer.Mono(0.9);
        buffer.Add(0, rising ? Whoosh(0.35, 700, 3500, seed) : Whoosh(0.35, 3500, 700, seed), 0.5);
        // The offsets give the whoosh and the two clicks different noise from one seed, such as
        // 14, 114 and 214. The first click lands while the whoosh is still fading.
        buffer.AddAt(0.3, ShutterClick(seed + 100, 2600), 0.9);
        buffer.AddAt(0.36, ShutterClick(seed + 200, 1500), 0.7);
        buffer.AddAt(0.4, Instruments.Bell(Pitch.Hz(sparkle), 0.1, 0.7), 0.35);
        return Finish(buffer, EffectPeak);
    }

    private static float[] ShutterClick(ulong seed, double hz)
    {
        var noise = new Noise(seed);
        var band = Biquad.BandPass(hz, 1.5);
        return Fx.Generate(0.05, t => band.Process(noise.Sample()) * 3 * Math.Exp(-t / 0.006));
    }

    /// <summary>
    /// The pitch starts about 3% sharp and settles, like a struck drumhead. The tail is still near
    /// 3% of full level at 1.2 s, so the last 20 ms are ramped to zero to avoid a click.
    /// </summary>
    private static float[] Timpani(double hz) => Fx.Generate(1.2, t =>
        Math.Sin(Pcm.TwoPi * hz * t * (1 + 0.03 * Math.Exp(-t / 0.05))) * Math.Exp(-t / 0.35) * Math.Min(1, t / 0.003) * Math.Clamp((1.2 - t) / 0.02, 0, 1));

    private static float[] Trombone(double hz, double hold, bool wobble)
    {
        var osc = new Oscillator();
        var wah = new Biquad();
        var env = new Envelope(0.03, 0.5, 0.85, 0.12);
        return Fx.Generate(env.Length(hold), t =>
        {
            // The wobble waits 0.15 s, then grows over 0.2 s to its full depth at 6 swings a
            // second; other notes just sag slowly.
            var bend = wobble ? 0.35 * Math.Clamp((t - 0.15) / 0.2, 0, 1) * Math.Sin(Pcm.TwoPi * 6 * t) : -0.25 * t;
            // The cutoff opens from 350 to 1650 Hz and closes again over hold + 0.1 s. Min keeps
            // it at 350 Hz through the rest of the release, where the sine would otherwise turn
            // negative.
            wah.SetLowPass(350 + 1300 * Math.Sin(Math.PI * Math.Min(1, t / (hold + 0.1))), 3);
            return wah.Process(osc.Saw(Pitch.Shift(hz, bend))) * 0.45 * env.At(t, hold);
        });
    }

    private static SampleBuffer Mono(double seconds, Func<double, double> sample)
    {
        var buffer = SampleBuffer.Mono(seconds);
        buffer.Add(0, Fx.Generate(seconds, sample));
        return buffer;
    }

    private static SampleBuffer WithRoom(SampleBuffer dry, double wet)
    {
        // The reverb is rendered in full from the dry signal before Add changes that same buffer,
        // so it never feeds on itself.
        dry.Add(0, Fx.Render(new Reverb(0.78, 0.4), dry), wet);
        return dry;
    }

    // Every effect ends on silence and peaks at a set level, so they sit together in the mix.
    private static SampleBuffer Finish(SampleBuffer buffer, double peak)
    {
        // Filtering comes first because it could disturb a finished fade, and normalising comes
        // last so that the peak is measured on the final samples.
        Fx.HighPass(buffer, 40);
        var fade = Pcm.Frames(0.012);
        var data = buffer.Left;
        // Walks back from the end: i = 0 silences the last sample, and the gain rises to nearly
        // one 12 ms earlier. The length check covers buffers shorter than the fade. Only the left
        // channel is touched, as the effects are mono.
        for (var i = 0; i < fade && i < data.Length; i++) data[data.Length - 1 - i] *= (float)(i / (double)fade);
        buffer.Normalize(peak);
        return buffer;
    }
}
