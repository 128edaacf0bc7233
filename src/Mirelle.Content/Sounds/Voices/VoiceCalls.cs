/*
 * Holds eleven calls as rows of key points and renders one on request. Render hands a row and a
 * seed to FormantVoice.Speak, which glides between neighbouring points, then filters the mono
 * result and scales it to a common peak. SoundCatalog registers the calls by number, so a row's
 * position decides which name it is played under.
 */
namespace Mirelle.Content.Sounds.Voices;

using Mirelle.Assets;
using Mirelle.Content.Sounds.Synth;

/// <summary>"Voice1" to "Voice11": the doll's short cheerful calls, each its own word and melody.</summary>
public static class VoiceCalls
{
    /// <summary>
    /// Must not exceed the number of rows in Calls, or Render indexes past the end.
    /// </summary>
    public const int Count = SoundNames.VoiceCount;
    private const double VoicePeak = 0.8;

    /// <summary>
    /// Times within a row must not fall, because the speaker uses the first key at or after the
    /// current time, and the last key's time sets the call's length. Rows start and end with Voiced
    /// at 0 so the buzz fades in and out. Two neighbouring keys with no voice or breath, as from
    /// 0.15 to 0.19 in "yippee!", cut the excitation between syllables.
    /// </summary>
    private static readonly VoiceKey[][] Calls =
    [
        // "yay!"
        [new(0, 'i', 390, 0, 0), new(0.03, 'i', 410, 0.8, 0.05), new(0.12, 'e', 480, 1, 0.05), new(0.30, 'e', 530, 1, 0.04), new(0.40, 'i', 500, 0.7, 0.05), new(0.48, 'i', 470, 0, 0.02)],
        // "wow!"
        [new(0, 'u', 330, 0, 0), new(0.05, 'u', 345, 0.7, 0.04), new(0.17, 'a', 450, 1, 0.05), new(0.33, 'a', 480, 1, 0.05), new(0.47, 'o', 420, 0.8, 0.04), new(0.56, 'u', 380, 0, 0.02)],
        // "hehe"
        [new(0, 'e', 470, 0, 0), new(0.02, 'e', 470, 0, 0.45), new(0.06, 'e', 480, 1, 0.1), new(0.16, 'e', 470, 0.9, 0.06), new(0.2, 'e', 460, 0, 0.02),
         new(0.24, 'e', 500, 0, 0), new(0.26, 'e', 500, 0, 0.45), new(0.3, 'e', 520, 1, 0.1), new(0.4, 'e', 500, 0.9, 0.06), new(0.46, 'e', 480, 0, 0)],
        // "ooh~" rising
        [new(0, 'u', 320, 0, 0), new(0.06, 'u', 335, 0.8, 0.05), new(0.32, 'u', 420, 1, 0.04), new(0.52, 'o', 470, 0.9, 0.04), new(0.66, 'o', 450, 0, 0.02)],
        // "yippee!"
        [new(0, 'i', 440, 0, 0), new(0.03, 'i', 450, 0.9, 0.04), new(0.12, 'i', 470, 0.9, 0.04), new(0.15, 'i', 470, 0, 0), new(0.19, 'i', 560, 0, 0),
         new(0.2, 'i', 560, 0, 0.8), new(0.22, 'i', 560, 0.3, 0.3), new(0.25, 'i', 570, 1, 0.05), new(0.45, 'i', 610, 1, 0.04), new(0.56, 'i', 580, 0, 0.02)],
        // "ahh~" happy sigh
        [new(0, 'a', 500, 0, 0.3), new(0.05, 'a', 520, 0.8, 0.15), new(0.25, 'a', 565, 1, 0.1), new(0.55, 'a', 430, 0.8, 0.1), new(0.72, 'a', 400, 0, 0.05)],
        // "hi!"
        [new(0, 'a', 470, 0, 0), new(0.02, 'a', 470, 0, 0.5), new(0.07, 'a', 480, 1, 0.1), new(0.2, 'a', 510, 1, 0.05), new(0.32, 'i', 550, 0.9, 0.04), new(0.43, 'i', 530, 0, 0.02)],
        // "la-la"
        [new(0, 'l', 470, 0, 0), new(0.02, 'l', 470, 0.6, 0.02), new(0.07, 'a', 480, 1, 0.04), new(0.18, 'a', 480, 1, 0.04), new(0.22, 'l', 520, 0.5, 0.02),
         new(0.27, 'a', 560, 1, 0.04), new(0.43, 'a', 540, 0.9, 0.04), new(0.52, 'a', 520, 0, 0.02)],
        // "oh!" surprised
        [new(0, 'o', 520, 0, 0), new(0.03, 'o', 545, 1, 0.05), new(0.12, 'o', 610, 1, 0.05), new(0.25, 'o', 520, 0.8, 0.04), new(0.33, 'o', 480, 0, 0.02)],
        // "ehehe" giggle, three falling steps
        [.. Giggle(0, 560), .. Giggle(0.14, 520), .. Giggle(0.28, 480)],
        // "yeah!"
        [new(0, 'i', 400, 0, 0), new(0.03, 'i', 420, 0.8, 0.04), new(0.1, 'e', 475, 1, 0.05), new(0.22, 'a', 525, 1, 0.05), new(0.38, 'a', 485, 0.9, 0.05), new(0.5, 'a', 440, 0, 0.02)],
    ];

    public static string Name(int n) => SoundNames.Voice(n);

    /// <summary>Call <paramref name="n"/>, from 1 to <see cref="Count"/>.</summary>
    public static SampleBuffer Render(int n)
    {
        var keys = Calls[n - 1];
        // The extra 0.02 s, 882 frames, lets the high-pass ring out after the speech.
        var buffer = new SampleBuffer(Pcm.Frames(keys[^1].Time + 0.02));
        // The seed depends only on n, so a call repeats exactly between renders while different
        // calls get different noise.
        buffer.Add(0, FormantVoice.Speak(keys, (ulong)(n * 977)));
        Fx.HighPass(buffer, 90);
        // Comes last because filtering changes the peak.
        buffer.Normalize(VoicePeak);
        return buffer;
    }

    /// <summary>
    /// One syllable of 0.13 s, breath before voice, falling 25 Hz. Starts must lie at least that
    /// far apart to keep the joined row in order; Calls uses 0.14.
    /// </summary>
    private static VoiceKey[] Giggle(double start, double pitch) =>
    [
        new(start, 'e', pitch, 0, 0), new(start + 0.015, 'e', pitch, 0, 0.45), new(start + 0.045, 'e', pitch, 1, 0.1),
        new(start + 0.1, 'e', pitch - 15, 0.8, 0.05), new(start + 0.13, 'e', pitch - 25, 0, 0.02),
    ];
}
