namespace Mirelle.Content.Sounds.Music;

using Mirelle.Content.Sounds.Synth;

/// <summary>
/// "BattleBGM": an upbeat dance-pop loop in A minor at 128 beats a minute, 24 bars (45 s). A catchy saw
/// lead over pumping bass and chord stabs; the second eight bars thicken the lead and hats, the last eight
/// break down to a pad and build back up with a snare roll into the top of the loop.
/// </summary>
public static class BattleTheme
{
    private const double Bpm = 128;
    private const int Bars = 24;
    private const double MasterPeak = 0.89;
    private const int SectionBars = 8;
    private const int BreakdownBars = 4;

    /// <summary>
    /// One entry per bar, indexed directly, so there must be at least Bars of them; BassRoots works
    /// the same way and has to change along with it.
    /// </summary>
    private static readonly string[] Chords =
    [
        "A3 C4 E4", "A3 C4 F4", "G3 C4 E4", "G3 B3 D4", "A3 C4 E4", "A3 C4 F4", "G3 C4 E4", "G3 B3 D4",
        "A3 C4 E4", "A3 C4 F4", "G3 C4 E4", "G3 B3 D4", "A3 C4 E4", "A3 C4 F4", "G3 C4 E4", "G3 B3 D4",
        "A3 C4 F4", "G3 B3 D4", "G3 B3 E4", "A3 C4 E4", "A3 C4 F4", "G3 B3 D4", "G#3 B3 E4", "G#3 B3 E4",
    ];

    private static readonly string[] BassRoots =
    [
        "A2", "F2", "C3", "G2", "A2", "F2", "C3", "G2",
        "A2", "F2", "C3", "G2", "A2", "F2", "C3", "G2",
        "F2", "G2", "E2", "A2", "F2", "G2", "E2", "E2",
    ];

    /// <summary>
    /// Six bars of four beats. The trailing bar line matters, because Lead appends two more bars
    /// straight after it to complete an eight-bar section.
    /// </summary>
    private const string Hook =
        "E5:0.5 E5:1 D5:0.5 E5:0.5 G5:0.5 A5:1 | A5:0.5 G5:1 F5:0.5 E5:0.5 F5:0.5 C5:1 | " +
        "E5:0.5 E5:1 D5:0.5 E5:0.5 G5:0.5 C6:1 | B5:0.5 A5:0.5 G5:1 D5:2 | " +
        "E5:0.5 E5:1 D5:0.5 E5:0.5 G5:0.5 A5:1 | A5:0.5 G5:1 F5:0.5 E5:0.5 F5:0.5 C5:1 | ";

    private const string Lead =
        Hook + "E5:0.5 G5:0.5 C6:1 B5:0.5 C6:0.5 D6:1 | B5:1.5 A5:0.5 G5:2 | " +
        Hook + "G5:0.5 A5:0.5 G5:0.5 E5:0.5 G5:1 C6:1 | D6:1 B5:1 G5:1 D5:1 | " +
        "A5:2 C6:2 | B5:2 D6:2 | G5:1 B5:1 E6:2 | E6:3 R:1 | " +
        "C6:1 A5:1 F5:1 A5:1 | D6:1 B5:1 G5:1 B5:1 | G#5:1 B5:1 E6:1 D6:1 | B5:1 G#5:1 E5:1 R:1";

    /// <summary>
    /// True for bars 16 to 19, the first half of the third section; bars 20 to 23 bring the full
    /// beat back.
    /// </summary>
    private static bool IsBreakdown(int bar) => bar >= 2 * SectionBars && bar < 2 * SectionBars + BreakdownBars;

    public static SampleBuffer Render()
    {
        var song = new SongClock(Bpm, Bars);
        var dry = song.NewBus();
        var ducked = song.NewBus();
        var reverbSend = song.NewBus();
        var echoSend = song.NewBus();

        var kicks = AddDrums(song, dry, reverbSend);
        AddBass(song, new NoteCache(Instruments.PluckBass), ducked);
        AddChords(song, ducked, reverbSend);
        AddLead(song, dry, reverbSend, echoSend);

        Duck(ducked, kicks);
        dry.Add(0, ducked);
        // The echo and the room only read their sends: worked out side by side, added in a fixed order.
        // The echo send is not needed after this, so the echo is worked out over it in place.
        var echo = Task.Run(() =>
        {
            Fx.Apply(new PingPongDelay(song.FrameAt(0.75), 0.38), echoSend);
            return echoSend;
        });
        var room = Fx.Render(new Reverb(0.8, 0.4), reverbSend);
        dry.Add(0, echo.GetAwaiter().GetResult(), 0.45);
        dry.Add(0, room, 0.7);
        Fx.HighPass(dry, 30);
        dry.Normalize(MasterPeak);
        return dry;
    }

    /// <summary>Returns the frames of the kicks, which the bass and chords duck under.</summary>
    private static List<int> AddDrums(SongClock song, SampleBuffer dry, SampleBuffer send)
    {
        var kick = Drums.Kick(1);
        var claps = Enumerable.Range(0, 4).Select(i => Drums.Clap(10 + (ulong)i)).ToArray();
        var closed = Enumerable.Range(0, 8).Select(i => Drums.HiHat(20 + (ulong)i, open: false)).ToArray();
        var open = Drums.HiHat(30, open: true);
        var snare = Drums.Snare(40);
        var crash = Drums.Crash(50);
        var kicks = new List<int>();
        var hit = 0;

        for (var bar = 0; bar < Bars; bar++)
        {
            var section = bar / SectionBars;
            var breakdown = IsBreakdown(bar);
            // Crashes mark bars 0 and 8. Bar 16 also opens a section but belongs to the breakdown,
            // which starts without one.
            if (bar % SectionBars == 0 && !breakdown) dry.Add(song.FrameAt(bar, 0), crash, 0.28);
            for (var beat = 0; beat < 4; beat++)
            {
                if (!breakdown)
                {
                    kicks.Add(song.FrameAt(bar, beat));
                    dry.Add(kicks[^1], kick, 0.85);
                }
                // Claps fall on the second and fourth beats; the breakdown keeps only the fourth.
                if (beat % 2 == 1 && (!breakdown || beat == 3))
                {
                    var clap = claps[hit % claps.Length];
                    dry.Add(song.FrameAt(bar, beat), clap, 0.42);
                    send.Add(song.FrameAt(bar, beat), clap, 0.12);
                }
                // The counter moves on once per beat, even where the open hat plays, so the eight
                // closed-hat renders come round every two bars and neighbouring hits differ
                // slightly.
                var hat = closed[hit++ % closed.Length];
                if (section == 1) dry.Add(song.FrameAt(bar, beat + 0.5), open, 0.12, 0.25);
                else dry.Add(song.FrameAt(bar, beat + 0.5), hat, breakdown ? 0.12 : 0.2, 0.25);
                if (section == 1)
                {
                    dry.Add(song.FrameAt(bar, beat + 0.25), hat, 0.07, -0.25);
                    dry.Add(song.FrameAt(bar, beat + 0.75), hat, 0.07, -0.25);
                }
            }
        }

        // The build: eighth then sixteenth snares swelling over the last two bars.
        var last = Bars - 1;
        // Step counts beats from the start of bar 22 and runs on past 4 into bar 23: eight hits
        // half a beat apart, then sixteen a quarter apart. The level climbs from 0.15 to about
        // 0.49. Both step sizes are exact in binary, so no rounding error can add or lose a hit.
        for (var step = 0.0; step < 8; step += step < 4 ? 0.5 : 0.25)
        {
            var rise = 0.15 + 0.35 * step / 8;
            dry.Add(song.FrameAt(last - 1, step), snare, rise, 0.05);
            send.Add(song.FrameAt(last - 1, step), snare, rise * 0.3);
        }
        return kicks;
    }

    private static void AddBass(SongClock song, NoteCache bass, SampleBuffer bus)
    {
        int[] octaves = [0, 0, 12, 0, 0, 0, 12, 0];
        for (var bar = 0; bar < Bars; bar++)
        {
            var root = Pitch.Midi(BassRoots[bar]);
            if (IsBreakdown(bar))
            {
                // One long note an octave lower replaces the eight pumping ones, leaving space for
                // the pad.
                bus.Add(song.FrameAt(bar, 0), bass.Note(root - 12, song.Seconds(3.6), 0.5), 0.55);
                continue;
            }
            for (var i = 0; i < octaves.Length; i++)
            {
                // Notes last 0.38 of a beat in half-beat slots, so there is a short gap before
                // each new attack. Those on the beat are played harder than those between.
                var note = bass.Note(root + octaves[i], song.Seconds(0.38), i % 2 == 0 ? 0.9 : 0.75);
                bus.Add(song.FrameAt(bar, i * 0.5), note, 0.5);
            }
        }
    }

    private static void AddChords(SongClock song, SampleBuffer bus, SampleBuffer send)
    {
        // The seed follows the pitch, so every stab of a note is the same render and can be reused.
        var stabs = new NoteCache((hz, hold, velocity) => Instruments.SuperSaw(hz, hold, velocity, 0.003, 3600, (ulong)Math.Round(hz)));
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = Score.Chord(Chords[bar]);
            foreach (var midi in chord)
            {
                if (IsBreakdown(bar))
                {
                    // The seed mixes bar and pitch, so voices in a chord, and the same note in
                    // another bar, get different seeds. The pad is then placed twice, left and 11
                    // ms later right, which makes it sound wide.
                    var pad = Instruments.SuperSaw(Pitch.Hz(midi), song.Seconds(3.7), 0.6, 0.35, 1700, (ulong)(bar * 100 + midi));
                    bus.Add(song.FrameAt(bar, 0), pad, 0.16, -0.45);
                    bus.Add(song.FrameAt(bar, 0) + Pcm.Frames(0.011), pad, 0.16, 0.45);
                    send.Add(song.FrameAt(bar, 0), pad, 0.08);
                    continue;
                }
                var stab = stabs.Note(midi, song.Seconds(0.22), 0.65);
                for (var beat = 0; beat < 4; beat++)
                {
                    // Stabs land half a beat after the kick, about 0.23 s, when the ducking gain
                    // is already back to roughly 0.99, so they come through at nearly full level.
                    var at = song.FrameAt(bar, beat + 0.5);
                    bus.Add(at, stab, 0.13, beat % 2 == 0 ? -0.4 : 0.4);
                    send.Add(at, stab, 0.05);
                }
            }
        }
    }

    private static void AddLead(SongClock song, SampleBuffer dry, SampleBuffer reverb, SampleBuffer echo)
    {
        var lead = new NoteCache(Instruments.Lead);
        var bell = new NoteCache(Instruments.Bell);
        foreach (var n in Score.Parse(Lead))
        {
            var bar = (int)(n.Beat / 4);
            // Holding 85% of the written length leaves a gap that keeps repeated notes, such as
            // the hook's opening E5s, apart.
            var hold = song.Seconds(n.Beats) * 0.85;
            var note = lead.Note(n.Midi, hold, IsBreakdown(bar) ? 0.7 : 0.9);
            var at = song.FrameAt(n.Beat);
            dry.Add(at, note, 0.3);
            echo.Add(at, note, 0.14);
            reverb.Add(at, note, 0.08);
            if (bar / SectionBars == 1)
            {
                // The second eight bars double the hook an octave down and an octave up.
                dry.Add(at, lead.Note(n.Midi - 12, hold, 0.7), 0.13, -0.3);
                dry.Add(at, bell.Note(n.Midi + 12, hold, 0.5), 0.08, 0.3);
            }
        }
    }

    // The pumping feel of dance music: the bass and chords dip under every kick and swell back.
    private static void Duck(SampleBuffer bus, List<int> kicks)
    {
        var gain = new float[bus.Frames];
        Array.Fill(gain, 1f);
        var length = Pcm.Frames(0.3);
        foreach (var k in kicks)
        {
            // A dip lasts 0.3 s and kicks are about 0.47 s apart, so the gain recovers fully
            // between them.
            for (var i = 0; i < length; i++)
            {
                // The index wraps, so a dip running past the end would continue at the top of the
                // loop instead of leaving the array.
                var at = (k + i) % bus.Frames;
                // The last factor brings the dip back to exactly one, so the gain has no step.
                var dip = 1 - 0.55 * Math.Exp(-i / (double)Pcm.Frames(0.09)) * (1 - (double)i / length);
                // The gain starts at 0.45 on the kick. Taking the lower value means overlapping
                // dips would not multiply into a deeper one.
                gain[at] = (float)Math.Min(gain[at], dip);
            }
        }
        foreach (var ch in bus.Channels)
            for (var i = 0; i < ch.Length; i++) ch[i] *= gain[i];
    }
}
