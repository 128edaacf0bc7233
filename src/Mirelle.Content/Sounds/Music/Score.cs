namespace Mirelle.Content.Sounds.Music;

using System.Globalization;
using Mirelle.Content.Sounds.Synth;

/// <summary>
/// Parses melodies written as "C5:1 F5:0.5 R:0.5 | ..." (pitch or R for rest, a colon, beats). Bar lines
/// are checked, so a bar that does not add up is caught when the content is built, not by ear.
/// </summary>
public static class Score
{
    public static List<NoteEvent> Parse(string text, int beatsPerBar = 4)
    {
        var notes = new List<NoteEvent>();
        double beat = 0, barStart = 0;
        var bar = 1;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (token == "|")
            {
                CheckBar(beat - barStart, bar, beatsPerBar);
                barStart = beat;
                bar++;
                continue;
            }
            var colon = token.IndexOf(':');
            if (colon <= 0 || !double.TryParse(token.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var beats) || beats <= 0)
                throw new FormatException($"bad score token \"{token}\"");
            var pitch = token[..colon];
            if (pitch != "R") notes.Add(new NoteEvent(beat, Pitch.Midi(pitch), beats));
            beat += beats;
        }
        CheckBar(beat - barStart, bar, beatsPerBar);
        return notes;
    }

    /// <summary>A chord written as space-separated pitches ("F3 A3 C4 E4").</summary>
    public static int[] Chord(string pitches) =>
        pitches.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Pitch.Midi).ToArray();

    private static void CheckBar(double length, int bar, int beatsPerBar)
    {
        if (Math.Abs(length - beatsPerBar) > 1e-9) throw new FormatException($"bar {bar} lasts {length} beats, not {beatsPerBar}");
    }
}
