namespace Mirelle.Desktop.Audio;

using Raylib_cs;

/// <summary>
/// What a raylib clip keeps: the samples to stream loops from and, for one-shots, a sound in the device's
/// own format. Long clips (the music) are only ever streamed, so their sound is made the first time one
/// is played as a one-shot, if ever.
/// </summary>
internal sealed class RaylibClipData(short[] samples, int channels, int sampleRate)
{
    public short[] Samples { get; } = samples;
    public int Channels { get; } = channels;
    public int SampleRate { get; } = sampleRate;
    public int Frames => Samples.Length / Channels;

    /// <summary>Set once, under the device's lock.</summary>
    public Sound? Sound { get; set; }
}
