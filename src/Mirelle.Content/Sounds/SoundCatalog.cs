/*
 * Pairs each sound name with its kind and a function that renders it, so building the list
 * synthesises nothing. SoundGenerator later runs the functions side by side, which means they must
 * not share mutable state, and then writes the encoded results in list order.
 */
namespace Mirelle.Content.Sounds;

using Mirelle.Assets;
using Mirelle.Content.Sounds.Effects;
using Mirelle.Content.Sounds.Music;
using Mirelle.Content.Sounds.Voices;

/// <summary>Every sound the game plays by name.</summary>
public static class SoundCatalog
{
    /// <summary>
    /// Voices are numbered from 1 because VoiceCalls.Render subtracts one to index its table. Each
    /// lambda captures its own n, so a delayed call still renders the right voice.
    /// </summary>
    public static IReadOnlyList<SoundAsset> All { get; } =
    [
        new(SoundNames.BGM, SoundKind.MusicLoop, CalmTheme.Render),
        new(SoundNames.BattleBGM, SoundKind.MusicLoop, BattleTheme.Render),
        new(SoundNames.Tap, SoundKind.Effect, EffectSounds.Tap),
        new(SoundNames.Collect, SoundKind.Effect, EffectSounds.Collect),
        new(SoundNames.HeartProgress, SoundKind.Effect, EffectSounds.HeartProgress),
        new(SoundNames.CameraUpperHalf, SoundKind.Effect, EffectSounds.CameraUpperHalf),
        new(SoundNames.CameraLowerHalf, SoundKind.Effect, EffectSounds.CameraLowerHalf),
        new(SoundNames.Random, SoundKind.Effect, EffectSounds.Random),
        new(SoundNames.Waiting, SoundKind.Effect, EffectSounds.Waiting),
        new(SoundNames.Grading, SoundKind.Effect, EffectSounds.Grading),
        new(SoundNames.Winner, SoundKind.Effect, EffectSounds.Winner),
        new(SoundNames.Win, SoundKind.Effect, EffectSounds.Win),
        new(SoundNames.Lose, SoundKind.Effect, EffectSounds.Lose),
        .. Enumerable.Range(1, VoiceCalls.Count).Select(n => new SoundAsset(VoiceCalls.Name(n), SoundKind.Voice, () => VoiceCalls.Render(n))),
    ];
}
