namespace Mirelle.Content.Sounds.Music;

using Mirelle.Content.Sounds.Synth;

/// <summary>Beats to frames for a song of fixed tempo and length.</summary>
public sealed class SongClock(double bpm, int bars, int beatsPerBar = 4)
{
    public double SecondsPerBeat { get; } = 60.0 / bpm;
    public int BeatsPerBar => beatsPerBar;
    public int Bars => bars;
    public double TotalBeats => bars * beatsPerBar;
    public int Frames => Pcm.Frames(TotalBeats * SecondsPerBeat);

    public int FrameAt(double beat) => Pcm.Frames(beat * SecondsPerBeat);

    public int FrameAt(int bar, double beat) => FrameAt(bar * beatsPerBar + beat);

    public double Seconds(double beats) => beats * SecondsPerBeat;

    /// <summary>A stereo buffer the length of the song that wraps at its end.</summary>
    public SampleBuffer NewBus() => new(Frames, channels: 2, loops: true);
}
