/*
 * Checks the two generated music loops by analysing their decoded samples. Length, harmony and
 * tempo are compared with the values each loop is written in, and the join from last sample to
 * first is tested for clicks. Harmony and tempo work on a mono mix, with Chroma measuring the
 * strength of the pitch classes, while the join is checked channel by channel.
 */
namespace Mirelle.Content.Tests.Sounds;

using Mirelle.Content.Sounds.Synth;
using Mirelle.Engine.Audio;

[Collection(SoundCollection.Name)]
public class MusicLoopTests(GeneratedSounds sounds)
{
    // The harmony each loop is written in, bar by bar: root first, then the other chord tones.
    private static readonly string[] CalmChords =
    [
        "F A C E", "A C E G", "Bb D F A", "C E G Bb", "D F A C", "A C E G", "G Bb D F", "C E G Bb",
        "Bb D F A", "C E G D", "A C E G", "D F A C", "G Bb D F", "C E G Bb", "F A C E", "C F G Bb",
    ];

    private static readonly string[] BattleChords =
    [
        "A C E", "F A C", "C E G", "G B D", "A C E", "F A C", "C E G", "G B D",
        "A C E", "F A C", "C E G", "G B D", "A C E", "F A C", "C E G", "G B D",
        "F A C", "G B D", "E G B", "A C E", "F A C", "G B D", "E G# B", "E G# B",
    ];

    /// <summary>
    /// Gives name, seconds per bar and number of bars, with four beats to a bar. BGM at 80 beats a
    /// minute has 3 s bars and lasts 48 s; BattleBGM at 128 has 1.875 s bars and lasts 45 s. The
    /// bar counts must match the lengths of the chord lists above.
    /// </summary>
    public static TheoryData<string, double, int> Loops() => new()
    {
        { "BGM", 60.0 / 80 * 4, 16 },
        { "BattleBGM", 60.0 / 128 * 4, 24 },
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void LoopLastsAWholeNumberOfBars(string name, double secondsPerBar, int bars)
    {
        Assert.Equal(Pcm.Frames(secondsPerBar * bars), sounds.Read(name).Frames);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void EachBarSoundsItsChord(string name, double secondsPerBar, int bars)
    {
        var chords = name == "BGM" ? CalmChords : BattleChords;
        var mono = Mono(sounds.Read(name));
        var barFrames = Pcm.Frames(secondsPerBar);
        for (var bar = 0; bar < bars; bar++)
        {
            // The octave 4 only completes the note name, as the remainder by 12 drops it again: F
            // becomes 5 and A becomes 9, the same indices that Chroma uses.
            var tones = chords[bar].Split(' ').Select(n => Pitch.Midi(n + "4") % 12).ToArray();
            var ranked = Chroma.Ranked(Chroma.Of(mono, bar * barFrames, barFrames));
            Assert.True(tones.Contains(ranked[0]), $"{name} bar {bar + 1}: strongest pitch class {ranked[0]} is not in {chords[bar]}");
            // The root need not be the strongest, since another chord tone may carry the melody,
            // but it must be among the top three.
            Assert.True(ranked.Take(3).Contains(tones[0]), $"{name} bar {bar + 1}: the root of {chords[bar]} is not among the three strongest");
        }
    }

    [Theory]
    [InlineData("BGM")]
    [InlineData("BattleBGM")]
    public void TheWrapIsNoRougherThanTheMusic(string name)
    {
        var wav = sounds.Read(name);
        for (var c = 0; c < wav.Channels; c++)
        {
            // Samples are interleaved, so frame i of channel c lies at i * Channels + c. Dividing
            // by 32768 brings 16-bit values into the range -1 to 1.
            var x = Enumerable.Range(0, wav.Frames).Select(i => wav.Samples[i * wav.Channels + c] / 32768.0).ToArray();
            var n = x.Length;
            // A click is a spike of curvature; compare the wrap's with the loop's own.
            var curvature = new double[n - 2];
            // This is the second difference, which is 0 on a straight line: 0.1, 0.2, 0.3 gives 0,
            // while a jump 0, 0, 1 gives 1.
            for (var i = 1; i < n - 1; i++) curvature[i - 1] = Math.Abs(x[i - 1] - 2 * x[i] + x[i + 1]);
            Array.Sort(curvature);
            // The 99.9th percentile of the sorted values, so for 10000 of them the one at index
            // 9990. The few sharpest spikes are left out and can't excuse a click at the join.
            var typical = curvature[(int)(curvature.Length * 0.999)];
            // Two triples of neighbouring samples span the join, one centred on the last sample
            // and one on the first.
            var acrossEnd = Math.Abs(x[n - 2] - 2 * x[n - 1] + x[0]);
            var acrossStart = Math.Abs(x[n - 1] - 2 * x[0] + x[1]);
            Assert.True(acrossEnd <= typical && acrossStart <= typical,
                $"{name} channel {c}: wrap curvature {Math.Max(acrossEnd, acrossStart):0.00000} above the loop's 99.9th percentile {typical:0.00000}");
        }
    }

    [Theory]
    [InlineData("BGM", 80)]
    [InlineData("BattleBGM", 128)]
    public void TheBeatIsAtTheIntendedTempo(string name, double bpm)
    {
        // Precision 0 rounds both values to whole beats before comparing, so a found tempo of
        // 80.25 still passes for 80.
        Assert.Equal(bpm, Tempo(Mono(sounds.Read(name))), 0);
    }

    private static double[] Mono(WavData wav)
    {
        var mono = new double[wav.Frames];
        for (var i = 0; i < wav.Frames; i++)
        {
            double sum = 0;
            for (var c = 0; c < wav.Channels; c++) sum += wav.Samples[i * wav.Channels + c];
            mono[i] = sum / wav.Channels / 32768.0;
        }
        return mono;
    }

    // The tempo between 70 and 140 beats a minute whose period best repeats the rises of loudness.
    private static double Tempo(double[] mono)
    {
        // A hop of 441 samples is 10 ms at 44100 Hz, giving 100 energy values a second.
        const int hop = 441;
        var rate = 44100.0 / hop;
        var energy = new List<double>();
        for (var at = 0; at + hop <= mono.Length; at += hop)
        {
            double e = 0;
            for (var i = at; i < at + hop; i++) e += mono[i] * mono[i];
            // On a log scale a rise counts by its ratio, so quiet beats weigh as much as loud
            // ones. The small constant keeps silence from giving minus infinity.
            energy.Add(Math.Log(1e-9 + e));
        }
        var onsets = new double[energy.Count];
        // Only rises are kept, since a beat is marked by a sound starting and not by its fading.
        for (var i = 1; i < energy.Count; i++) onsets[i] = Math.Max(0, energy[i] - energy[i - 1]);

        double bestBpm = 0, best = double.MinValue;
        // The range spans one doubling, so half and double tempo, which also repeat well, lie
        // outside it for both loops: 40 and 160 for 80, 64 and 256 for 128.
        for (var candidate = 70.0; candidate <= 140; candidate += 0.25)
        {
            // Fractional lags: sum the onset strength one beat apart, interpolating between frames.
            var lag = 60 / candidate * rate;
            double score = 0;
            // The bound keeps k + 1 inside the array for the interpolation.
            for (var i = 0; i + lag + 1 < onsets.Length; i++)
            {
                var j = i + lag;
                var k = (int)j;
                // At 128 beats a minute the lag is 46.875, so onset 0 is paired with onset 46 at
                // weight 0.125 and onset 47 at weight 0.875.
                score += onsets[i] * (onsets[k] * (k + 1 - j) + onsets[k + 1] * (j - k));
            }
            if (score > best) (best, bestBpm) = (score, candidate);
        }
        return bestBpm;
    }
}
