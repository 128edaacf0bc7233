/*
 * Checks the path from written music to numbers: Pitch turns a note name into a MIDI number or a
 * frequency, and Score.Parse turns note:beats text into timed NoteEvents or throws
 * FormatException.
 */
namespace Mirelle.Content.Tests.Sounds;

using Mirelle.Content.Sounds.Music;
using Mirelle.Content.Sounds.Synth;

public class ScoreTests
{
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("Bb3", 58)]
    [InlineData("F#5", 78)]
    [InlineData("G#3", 56)]
    [InlineData("c2", 36)]
    public void NoteNamesMapToMidi(string note, int midi) => Assert.Equal(midi, Pitch.Midi(note));

    [Fact]
    public void ConcertPitchIsFourForty()
    {
        Assert.Equal(440.0, Pitch.Hz("A4"), 9);
        Assert.Equal(261.6256, Pitch.Hz("C4"), 3);
    }

    [Fact]
    public void ParsesNotesAndRestsIntoBeats()
    {
        // The rest makes no event but still moves time on, so E5 starts at beat 2; the first bar's
        // 1 + 1 + 0.5 + 1.5 beats put A5 at beat 4.
        var notes = Score.Parse("C5:1 R:1 E5:0.5 G5:1.5 | A5:4");
        Assert.Equal([new NoteEvent(0, 72, 1), new NoteEvent(2, 76, 0.5), new NoteEvent(2.5, 79, 1.5), new NoteEvent(4, 81, 4)], notes);
    }

    [Theory]
    [InlineData("C5:1 D5:1 | E5:4")]
    [InlineData("C5:4 | E5:3")]
    [InlineData("C5:x R:3")]
    [InlineData("H5:4")]
    [InlineData("C5:0 C5:4")]
    public void RefusesScoresThatDoNotAddUp(string text) => Assert.Throws<FormatException>(() => Score.Parse(text));
}
