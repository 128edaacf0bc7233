namespace CoreUI;

using Mirelle.Assets;

public sealed partial class UIManager
{
    /// <summary>Closes the interstitial loading overlay if it is up.</summary>
    public void HideInterAds() { }

    /// <summary>Asks for an interstitial now; the placement rules decide whether one shows.</summary>
    public void ShowInterAds() => VelmoraSDK.MediationManager.Instance?.ShowInterstitials(false, null);

    private void PreloadAvatars() => PreloadAvatar();

    private void WaitForBackgroundConfig() => WaitBackgroundRemoteConfig();

    private void PreloadUiBackgrounds() => PreloadUIBackgrounds();

    public const string TapSound = SoundNames.Tap;

    private static void PlayTapSound() => CoreSound.SoundManager.Instance?.PlaySound(TapSound, false, 1f, -1f);
}
