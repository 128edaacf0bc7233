/*
 * Checks WavReader against WAV bytes built by TestWav: TryRead returns the samples, while
 * TryReadFormat reads the format alone. Several tests run both on the same bytes, because the two
 * must agree on frame counts and on what they refuse.
 */
namespace Mirelle.Engine.Tests.Audio;

using Mirelle.Engine.Audio;

public class WavReaderTests
{
    [Theory]
    [InlineData(1, 44100, 16, 4410, 0.1f)]
    [InlineData(2, 44100, 16, 22050, 0.5f)]
    [InlineData(1, 22050, 8, 11025, 0.5f)]
    public void ReadsFormatAndLength(int channels, int rate, int bits, int frames, float seconds)
    {
        // The reader's error text is passed as the assert message, so a failure says why the bytes
        // were refused.
        Assert.True(WavReader.TryRead(TestWav.Make(channels, rate, bits, frames), out var data, out var error), error);
        Assert.Equal(channels, data!.Channels);
        Assert.Equal(rate, data.SampleRate);
        Assert.Equal(frames, data.Frames);
        Assert.Equal(seconds, data.Length, 4);
        // The silent device reads the header alone and must time the clip the same.
        Assert.True(WavReader.TryReadFormat(TestWav.Make(channels, rate, bits, frames), out var format, out _));
        // WavFormat is compared by value, so all four figures have to match.
        Assert.Equal(new WavFormat(channels, rate, bits, frames), format);
    }

    [Fact]
    public void SkipsOddSizedChunksWithTheirPadByte()
    {
        Assert.True(WavReader.TryRead(TestWav.Make(frames: 100, chunkBeforeData: TestWav.OddListChunk()), out var data, out var error), error);
        Assert.Equal(100, data!.Frames);
        // Sample 1 is bytes 2 and 3 of the test pattern (i * 7): 14 and 21.
        Assert.Equal((short)(14 | 21 << 8), data.Samples[1]);
    }

    [Fact]
    public void EightBitSamplesAreCentredOnZero()
    {
        Assert.True(WavReader.TryRead(TestWav.Make(bits: 8, frames: 20), out var data, out _));
        // Pattern byte 0 is 0, the most negative unsigned value.
        Assert.Equal(short.MinValue, data!.Samples[0]);
    }

    [Fact]
    public void TruncatedDataKeepsTheWholeFramesItHas()
    {
        var bytes = TestWav.Make(channels: 2, frames: 1000, cutBytes: 5);
        Assert.True(WavReader.TryRead(bytes, out var data, out _));
        // A 16-bit stereo frame is 4 bytes, so 4000 - 5 = 3995 bytes hold 998 whole frames; the 3
        // bytes left over are dropped.
        Assert.Equal(998, data!.Frames);
        Assert.True(WavReader.TryReadFormat(bytes, out var format, out _));
        Assert.Equal(998, format.Frames);
    }

    [Theory]
    [InlineData("junk")]
    [InlineData("24bit")]
    [InlineData("float")]
    [InlineData("nodata")]
    [InlineData("empty")]
    public void RefusesWhatItCannotPlay(string shape)
    {
        // Cutting at 36 bytes keeps the RIFF header and the format chunk but ends before the data
        // chunk, while the last case is no bytes at all.
        var bytes = shape switch
        {
            "junk" => "not a wav at all, just text"u8.ToArray(),
            "24bit" => TestWav.Make(bits: 24),
            "float" => TestWav.Make(format: 3),
            "nodata" => TestWav.Make(frames: 0)[..36],
            _ => [],
        };
        Assert.False(WavReader.TryRead(bytes, out var data, out var error));
        Assert.Null(data);
        Assert.NotEmpty(error);
        // The format-only path must refuse the same bytes, or the silent device would accept clips
        // that cannot be played.
        Assert.False(WavReader.TryReadFormat(bytes, out _, out _));
    }
}
