namespace Mirelle.Engine.Audio;

/// <summary>What a WAV header says: the sample format and how many whole frames its data chunk holds.</summary>
public readonly record struct WavFormat(int Channels, int SampleRate, int BitsPerSample, int Frames)
{
    public float Length => SampleRate > 0 ? (float)Frames / SampleRate : 0f;
}
