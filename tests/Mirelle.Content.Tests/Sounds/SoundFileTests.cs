/*
 * Checks the generated WAV files as a player would meet them: format, length, loudness, pitch and
 * a quiet ending. The shared GeneratedSounds fixture supplies the files, as raw bytes by name or
 * decoded through Read. Expected is the central table: it drives the shape test, Names cuts it
 * down to names for the loudness test, and the completeness test compares it with the names
 * written. Adding or renaming a sound therefore means changing that table too. The last test
 * generates the set again and compares it with the fixture's bytes.
 */
namespace Mirelle.Content.Tests.Sounds;

using System.Security.Cryptography;
using Mirelle.Content.Pipeline;
using Mirelle.Content.Sounds;
using Mirelle.Engine.Audio;

[Collection(SoundCollection.Name)]
public class SoundFileTests(GeneratedSounds sounds)
{
    /// <summary>
    /// Root mean square on a scale where full amplitude is 1, so 0.03 is about 3% of full scale.
    /// </summary>
    private const double SilenceRms = 0.03;
    private const short NearFullScale = 32000;
    private const double DcLimit = 0.002;

    // The names the game plays, written out here so a sound dropped from the catalogue is caught.
    public static TheoryData<string, double, double, int> Expected()
    {
        // Columns are name, shortest and longest length in seconds, and channel count.
        var data = new TheoryData<string, double, double, int>
        {
            { "BGM", 30, 60, 2 },
            { "BattleBGM", 30, 60, 2 },
            { "Tap", 0.04, 0.25, 1 },
            { "Random", 0.04, 0.2, 1 },
            { "Collect", 0.2, 1.5, 1 },
            { "Grading", 0.2, 1.5, 1 },
            { "Heart_Progress", 0.8, 3, 1 },
            { "Camera_Upper_Half", 0.3, 1.5, 1 },
            { "Camera_Lower_Half", 0.3, 1.5, 1 },
            { "Waiting", 3, 4, 1 },
            { "Winner", 1, 4, 1 },
            { "Win", 1, 4, 1 },
            { "Lose", 1, 4, 1 },
        };
        for (var n = 1; n <= 11; n++) data.Add("Voice" + n, 0.25, 1.0, 1);
        return data;
    }

    [Theory]
    [MemberData(nameof(Expected))]
    public void EverySoundIsAValidWavOfTheRightShape(string name, double minSeconds, double maxSeconds, int channels)
    {
        var wav = sounds.Read(name);
        Assert.Equal(44100, wav.SampleRate);
        Assert.Equal(16, wav.BitsPerSample);
        Assert.Equal(channels, wav.Channels);
        Assert.InRange(wav.Length, minSeconds, maxSeconds);
    }

    /// <summary>
    /// Derived from Expected so the two theories can't drift apart; row[0] is the name column.
    /// </summary>
    public static TheoryData<string> Names() => new(Expected().Select(row => (string)row[0]));

    [Theory]
    [MemberData(nameof(Names))]
    public void EverySoundIsAudibleUnclippedAndCentred(string name)
    {
        var wav = sounds.Read(name);
        double sum = 0, mean = 0;
        var peak = 0;
        foreach (var s in wav.Samples)
        {
            // Dividing by 32768 maps 16-bit samples to -1 up to just under 1, the scale SilenceRms
            // and DcLimit are written in; peak stays in raw sample units.
            var v = s / 32768.0;
            sum += v * v;
            mean += v;
            // Widening to int matters: Math.Abs on the short -32768 would throw, as +32768 does
            // not fit in a short.
            peak = Math.Max(peak, Math.Abs((int)s));
        }
        var rms = Math.Sqrt(sum / wav.Samples.Length);
        Assert.True(rms > SilenceRms, $"{name} is nearly silent (rms {rms:0.0000})");
        Assert.True(peak < NearFullScale, $"{name} reaches {peak}, too close to clipping");
        // The mean of a centred wave is close to zero; a constant offset would move it by that
        // same amount.
        Assert.True(Math.Abs(mean / wav.Samples.Length) < DcLimit, $"{name} sits off zero");
    }

    [Fact]
    public void NothingButTheExpectedSoundsIsWritten()
    {
        var expected = Expected().Select(row => (string)row[0]).Order();
        // Both sides are sorted, so only the set of names counts; a missing sound fails here just
        // as an extra one does.
        Assert.Equal(expected, sounds.Bytes.Keys.Order());
    }

    [Fact]
    public void EveryVoiceCallIsItsOwn()
    {
        // Arrays compare by reference, so the bytes are turned into hash strings that Distinct can
        // compare by content.
        var voices = Enumerable.Range(1, 11).Select(n => Convert.ToHexString(SHA256.HashData(sounds.Bytes["Voice" + n])));
        Assert.Equal(11, voices.Distinct().Count());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    public void VoiceCallsSingAtAYoungBrightPitch(int n)
    {
        // About 46 ms at 44100 Hz, which holds some nine cycles of a 200 Hz tone, the lowest pitch
        // searched.
        const int frame = 2048;
        var wav = sounds.Read("Voice" + n);
        var x = wav.Samples.Select(v => v / 32768.0).ToArray();
        var pitches = new List<double>();
        for (var at = 0; at + frame <= x.Length; at += frame)
        {
            // Skips frames whose mean square is under 0.005, an RMS of about 0.07, because near
            // silence would give a meaningless pitch.
            if (x.Skip(at).Take(frame).Sum(v => v * v) / frame < 0.005) continue;
            // The strongest self-similarity between 200 and 900 Hz is the sung pitch.
            var (bestLag, best) = (0, double.MinValue);
            // A lag is a period in samples, so the high frequency gives the short lag: at 44100 Hz
            // the search runs from 49 to 220.
            for (var lag = wav.SampleRate / 900; lag <= wav.SampleRate / 200; lag++)
            {
                double sum = 0;
                // Stopping lag samples early keeps x[i + lag] inside the frame.
                for (var i = at; i < at + frame - lag; i++) sum += x[i] * x[i + lag];
                if (sum > best) (bestLag, best) = (lag, sum);
            }
            // Turns the period back into a frequency: a best lag of 100 samples at 44100 Hz is 441
            // Hz.
            pitches.Add((double)wav.SampleRate / bestLag);
        }
        // Guards the next check, which would pass on an empty list.
        Assert.True(pitches.Count >= 3, $"Voice{n} has too few voiced frames");
        Assert.All(pitches, p => Assert.InRange(p, 300, 650));
    }

    [Fact]
    public void EffectsAndVoicesEndOnSilence()
    {
        // The suffix leaves out both BGM and BattleBGM, the two music tracks.
        foreach (var (name, bytes) in sounds.Bytes.Where(p => !p.Key.EndsWith("BGM")))
        {
            Assert.True(WavReader.TryRead(bytes, out var wav, out _));
            // A last sample far from zero would be heard as a click when playback stops; 200 is
            // about 0.6% of full scale.
            Assert.True(Math.Abs((int)wav!.Samples[^1]) < 200, $"{name} ends on {wav.Samples[^1]}");
        }
    }

    [Fact]
    public void GenerationIsDeterministic()
    {
        var again = Path.Combine(sounds.Root, "again");
        new SoundGenerator().Generate(new ContentOutput(Path.Combine(again, "Assets"), Path.Combine(again, "Resources")));
        foreach (var (name, bytes) in sounds.Bytes)
            Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(again, "Resources", "Sounds", name + ".wav"))), $"{name} differs between runs");
    }
}
