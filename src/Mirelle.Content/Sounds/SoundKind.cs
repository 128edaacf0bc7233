/*
 * Labels catalogue entries; SoundGenerator encodes and writes each kind the same way.
 */
namespace Mirelle.Content.Sounds;

public enum SoundKind { Effect, Voice, MusicLoop }
