namespace Mirelle.Content.Sounds.Music;

using Mirelle.Content.Sounds.Synth;

/// <summary>
/// "BGM": a calm, sweet loop in F major at 80 beats a minute, 16 bars (48 s). Electric piano chords, a bell
/// melody with a soft echo, a round bass and light percussion; the second half adds a high bell sparkle.
/// </summary>
public static class CalmTheme
{
    private const double Bpm = 80;
    private const int Bars = 16;
    private const double MasterPeak = 0.89;

    /// <summary>
    /// One chord per bar, lowest voice first, read by both the piano and the sparkle. This table
    /// and BassRoots are indexed by bar and need at least Bars entries each.
    /// </summary>
    private static readonly string[] Chords =
    [
        "F3 A3 C4 E4", "E3 G3 A3 C4", "F3 A3 Bb3 D4", "E3 G3 Bb3 C4",
        "F3 A3 C4 D4", "E3 G3 A3 C4", "F3 G3 Bb3 D4", "E3 G3 Bb3 C4",
        "F3 A3 Bb3 D4", "E3 G3 C4 D4", "E3 G3 A3 C4", "F3 A3 C4 D4",
        "F3 G3 Bb3 D4", "E3 G3 Bb3 C4", "E3 F3 A3 C4", "F3 G3 Bb3 C4",
    ];

    private static readonly string[] BassRoots =
        ["F2", "A2", "Bb2", "C3", "D3", "A2", "G2", "C3", "Bb2", "C3", "A2", "D3", "G2", "C3", "F2", "C3"];

    private const string Melody =
        "C5:1 F5:1 A5:1.5 G5:0.5 | E5:2 C5:1 E5:1 | F5:1.5 D5:0.5 F5:1 A5:1 | G5:3 R:1 | " +
        "A5:1 G5:0.5 F5:0.5 D5:2 | E5:1 C5:1 E5:1 G5:1 | F5:1.5 G5:0.5 Bb5:1 A5:0.5 G5:0.5 | E5:3 R:1 | " +
        "F5:1 A5:1 C6:1.5 Bb5:0.5 | G5:2 E5:1 D5:1 | C5:1 E5:1 A5:1.5 G5:0.5 | F5:2 A5:1 F5:1 | " +
        "Bb5:1 A5:0.5 G5:0.5 F5:1 D5:1 | E5:1.5 F5:0.5 G5:2 | A5:1 G5:0.5 F5:0.5 E5:1 C5:1 | F5:3 R:1";

    public static SampleBuffer Render()
    {
        var song = new SongClock(Bpm, Bars);
        var piano = new NoteCache(Instruments.ElectricPiano);
        var bell = new NoteCache(Instruments.Bell);
        var bass = new NoteCache(Instruments.SoftBass);
        var dry = song.NewBus();
        var reverbSend = song.NewBus();
        var echoSend = song.NewBus();

        AddPiano(song, piano, dry, reverbSend);
        AddMelody(song, bell, dry, reverbSend, echoSend);
        AddSparkle(song, bell, dry, reverbSend);
        AddBass(song, bass, dry);
        AddPercussion(song, dry, reverbSend);

        // The echo and the room only read their sends: worked out side by side, added in a fixed order.
        // The echo send is not needed after this, so the echo is worked out over it in place.
        var echo = Task.Run(() =>
        {
            Fx.Apply(new PingPongDelay(song.FrameAt(0.75), 0.35), echoSend);
            return echoSend;
        });
        var room = Fx.Render(new Reverb(0.86, 0.35), reverbSend);
        dry.Add(0, echo.GetAwaiter().GetResult(), 0.5);
        dry.Add(0, room, 0.9);
        Fx.HighPass(dry, 25);
        dry.Normalize(MasterPeak);
        return dry;
    }

    private static void AddPiano(SongClock song, NoteCache piano, SampleBuffer dry, SampleBuffer send)
    {
        // Per bar: a full chord on one, the upper voices on the "and" of two, the chord again on four.
        (double Beat, double Hold, double Velocity, int Skip)[] strikes = [(0, 1.4, 0.55, 0), (1.5, 1.0, 0.4, 1), (3, 0.9, 0.45, 0)];
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = Score.Chord(Chords[bar]);
            foreach (var s in strikes)
            {
                for (var n = s.Skip; n < chord.Length; n++)
                {
                    // A few milliseconds between voices, like fingers landing.
                    var at = song.FrameAt(bar, s.Beat) + Pcm.Frames(0.006 * n);
                    var note = piano.Note(chord[n], song.Seconds(s.Hold), s.Velocity);
                    dry.Add(at, note, 0.16, -0.2);
                    send.Add(at, note, 0.05, -0.2);
                }
            }
        }
    }

    private static void AddMelody(SongClock song, NoteCache bell, SampleBuffer dry, SampleBuffer reverb, SampleBuffer echo)
    {
        foreach (var n in Score.Parse(Melody))
        {
            var note = bell.Note(n.Midi, song.Seconds(n.Beats) * 0.9, 0.6);
            var at = song.FrameAt(n.Beat);
            dry.Add(at, note, 0.22, 0.15);
            reverb.Add(at, note, 0.1, 0.15);
            echo.Add(at, note, 0.1);
        }
    }

    private static void AddSparkle(SongClock song, NoteCache bell, SampleBuffer dry, SampleBuffer send)
    {
        // Starts at bar 8, so the first half stays plain.
        for (var bar = Bars / 2; bar < Bars; bar++)
        {
            var chord = Score.Chord(Chords[bar]);
            for (var i = 0; i < 4; i++)
            {
                // Adding the bar number starts each bar one chord note further along: bar 8 plays
                // its voices from the first, bar 9 from the second, wrapping round. The 24
                // semitones lift them two octaves above the piano.
                var midi = chord[(i + bar) % chord.Length] + 24;
                var note = bell.Note(midi, song.Seconds(0.4), 0.3);
                var at = song.FrameAt(bar, i + 0.5);
                dry.Add(at, note, 0.09, i % 2 == 0 ? 0.5 : -0.5);
                send.Add(at, note, 0.08);
            }
        }
    }

    private static void AddBass(SongClock song, NoteCache bass, SampleBuffer dry)
    {
        for (var bar = 0; bar < Bars; bar++)
        {
            var root = Pitch.Midi(BassRoots[bar]);
            dry.Add(song.FrameAt(bar, 0), bass.Note(root, song.Seconds(1.8), 0.8), 0.42);
            // A short fifth above the root, half a beat before the fourth beat, leads back into
            // the root. The holds are cut so that the three notes do not run into each other.
            dry.Add(song.FrameAt(bar, 2.5), bass.Note(root + 7, song.Seconds(0.4), 0.55), 0.42);
            dry.Add(song.FrameAt(bar, 3), bass.Note(root, song.Seconds(0.9), 0.65), 0.42);
        }
    }

    private static void AddPercussion(SongClock song, SampleBuffer dry, SampleBuffer send)
    {
        var kick = Drums.SoftKick();
        var snaps = Enumerable.Range(0, 4).Select(i => Drums.Snap(100 + (ulong)i)).ToArray();
        var shakers = Enumerable.Range(0, 8).Select(i => Drums.Shaker(200 + (ulong)i)).ToArray();
        // Snaps and shakers share this counter. A normal bar uses ten steps, two snaps and eight
        // shakers, so bar 0 takes snaps 0 and 1 and bar 1 takes 2 and 3, while the shaker order
        // shifts from bar to bar.
        var hit = 0;
        for (var bar = 0; bar < Bars; bar++)
        {
            dry.Add(song.FrameAt(bar, 0), kick, 0.5);
            dry.Add(song.FrameAt(bar, 2), kick, 0.38);
            foreach (var beat in new[] { 1.0, 3.0 })
            {
                var snap = snaps[hit++ % snaps.Length];
                dry.Add(song.FrameAt(bar, beat), snap, 0.16, 0.1);
                send.Add(song.FrameAt(bar, beat), snap, 0.08);
            }
            // The last bar of each half rolls into the next with sixteenths.
            var step = bar % 8 == 7 ? 0.25 : 0.5;
            // The finer step applies only from the fourth beat on, so bars 7 and 15 get ten shaker
            // hits instead of eight, the last four a quarter beat apart.
            for (var beat = 0.0; beat < 4; beat += beat >= 3 ? step : 0.5)
            {
                // Anything not on a whole beat counts as offbeat and is played louder, including
                // the sixteenths of the roll.
                var offbeat = beat % 1 != 0;
                dry.Add(song.FrameAt(bar, beat), shakers[hit++ % shakers.Length], offbeat ? 0.1 : 0.06, 0.35);
            }
        }
    }
}
