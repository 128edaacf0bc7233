/*
 * Gives the rest of the class short private entry points to the start-up preloads, and plays the
 * tap sound when a SoundManager exists.
 */
namespace CoreUI;

using Mirelle.Assets;

public sealed partial class UIManager
{
    private void PreloadAvatars() => PreloadAvatar();

    private void WaitForBackgroundConfig() => WaitBackgroundRemoteConfig();

    private void PreloadUiBackgrounds() => PreloadUIBackgrounds();

    public const string TapSound = SoundNames.Tap;

    private static void PlayTapSound() => CoreSound.SoundManager.Instance?.PlaySound(TapSound, false, 1f, -1f);
}
