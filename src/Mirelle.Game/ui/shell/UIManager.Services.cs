namespace CoreUI;

public sealed partial class UIManager
{
    /// <summary>Closes the interstitial loading overlay if it is up.</summary>
    public void HideInterAds() { }

    public void SetHomeBG() { }

    private void PreloadAvatars() { }

    private void WaitForBackgroundConfig() { }

    private void PreloadUiBackgrounds() { }

    private void ResetBackgroundConfig() { }

    private void PlayTapSound() { }
}
