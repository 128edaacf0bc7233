namespace Mirelle.Content.Sounds.Synth;

/// <summary>The format every sound is rendered in.</summary>
public static class Pcm
{
    public const int SampleRate = 44100;
    public const double TwoPi = 2 * Math.PI;

    public static int Frames(double seconds) => (int)Math.Round(seconds * SampleRate);
}
