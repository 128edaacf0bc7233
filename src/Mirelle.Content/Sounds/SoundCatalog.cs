/*
 * Pairs each sound name with a delegate that renders it; no delegate runs until SoundGenerator
 * calls Render. The name also forms the resource path, so "Tap" is written to Sounds/Tap.wav and
 * renaming an entry moves its file.
 */
namespace Mirelle.Content.Sounds;

using Mirelle.Content.Sounds.Effects;
using Mirelle.Content.Sounds.Music;
using Mirelle.Content.Sounds.Voices;

/// <summary>Every sound the game plays by name.</summary>
public static class SoundCatalog
{
    /// <summary>
    /// SoundGenerator runs these delegates in parallel, so they must not share mutable state.
    /// Voices are numbered from 1 to VoiceCalls.Count, and each lambda captures its own n.
    /// </summary>
    public static IReadOnlyList<SoundAsset> All { get; } =
    [
        new("BGM", SoundKind.MusicLoop, CalmTheme.Render),
        new("BattleBGM", SoundKind.MusicLoop, BattleTheme.Render),
        new("Tap", SoundKind.Effect, EffectSounds.Tap),
        new("Collect", SoundKind.Effect, EffectSounds.Collect),
        new("Heart_Progress", SoundKind.Effect, EffectSounds.HeartProgress),
        new("Camera_Upper_Half", SoundKind.Effect, EffectSounds.CameraUpperHalf),
        new("Camera_Lower_Half", SoundKind.Effect, EffectSounds.CameraLowerHalf),
        new("Random", SoundKind.Effect, EffectSounds.Random),
        new("Waiting", SoundKind.Effect, EffectSounds.Waiting),
        new("Grading", SoundKind.Effect, EffectSounds.Grading),
        new("Winner", SoundKind.Effect, EffectSounds.Winner),
        new("Win", SoundKind.Effect, EffectSounds.Win),
        new("Lose", SoundKind.Effect, EffectSounds.Lose),
        .. Enumerable.Range(1, VoiceCalls.Count).Select(n => new SoundAsset(VoiceCalls.Name(n), SoundKind.Voice, () => VoiceCalls.Render(n))),
    ];
}
