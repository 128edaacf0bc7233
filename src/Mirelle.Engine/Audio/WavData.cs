namespace Mirelle.Engine.Audio;

/// <summary>Decoded PCM: interleaved 16-bit samples with their format.</summary>
public sealed record WavData(int Channels, int SampleRate, int BitsPerSample, short[] Samples)
{
    public int Frames => Samples.Length / Channels;
    public float Length => (float)Frames / SampleRate;
}
