namespace Mirelle.Content.Sounds.Synth;

using System.Runtime.CompilerServices;

/// <summary>Note names ("C4", "F#5", "Bb3") and MIDI numbers to frequencies, equal temperament at A4 = 440 Hz.</summary>
public static class Pitch
{
    private const int MidiA4 = 69;
    private const double HzA4 = 440.0;
    private static readonly int[] LetterSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static double Hz(int midi) => HzA4 * Math.Pow(2, (midi - MidiA4) / 12.0);

    public static double Hz(string note) => Hz(Midi(note));

    public static int Midi(string note)
    {
        if (note.Length < 2) throw new FormatException($"bad note \"{note}\"");
        var letter = char.ToUpperInvariant(note[0]) - 'A';
        if (letter is < 0 or > 6) throw new FormatException($"bad note \"{note}\"");
        var semis = LetterSemitones[letter];
        var i = 1;
        for (; i < note.Length && note[i] is '#' or 'b'; i++) semis += note[i] == '#' ? 1 : -1;
        if (!int.TryParse(note.AsSpan(i), out var octave)) throw new FormatException($"bad note \"{note}\"");
        return (octave + 1) * 12 + semis;
    }

    /// <summary>A frequency moved by <paramref name="semitones"/> (fractions allowed, for detune and vibrato).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static double Shift(double hz, double semitones) => hz * Math.Pow(2, semitones / 12.0);
}
