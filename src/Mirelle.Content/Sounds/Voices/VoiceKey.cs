namespace Mirelle.Content.Sounds.Voices;

/// <summary>
/// One point of a voice call: at <see cref="Time"/> seconds the mouth shapes <see cref="Vowel"/> ('a', 'e',
/// 'i', 'o', 'u' or 'l'), the voice sings at <see cref="Pitch"/> Hz with <see cref="Voiced"/> loudness and
/// <see cref="Breath"/> aspiration. Between points everything glides.
/// </summary>
public readonly record struct VoiceKey(double Time, char Vowel, double Pitch, double Voiced, double Breath);
