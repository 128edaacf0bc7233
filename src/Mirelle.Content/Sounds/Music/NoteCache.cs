namespace Mirelle.Content.Sounds.Music;

using Mirelle.Content.Sounds.Synth;

/// <summary>
/// Renders each distinct note of an instrument once. Songs repeat their chords and phrases, so this
/// keeps a content build to seconds; a rendered note is never changed after it is made.
/// </summary>
public sealed class NoteCache(Func<double, double, double, float[]> instrument)
{
    private readonly Dictionary<(int Midi, double Hold, double Velocity), float[]> _notes = new();

    public float[] Note(int midi, double hold, double velocity)
    {
        var key = (midi, hold, velocity);
        if (!_notes.TryGetValue(key, out var note)) _notes[key] = note = instrument(Pitch.Hz(midi), hold, velocity);
        return note;
    }
}
