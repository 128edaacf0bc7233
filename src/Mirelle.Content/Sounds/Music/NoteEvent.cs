namespace Mirelle.Content.Sounds.Music;

/// <summary>One note of a score: where it starts, its MIDI pitch and how long it lasts, in beats.</summary>
public readonly record struct NoteEvent(double Beat, int Midi, double Beats);
