namespace VelmoraSDK;

using System.Globalization;
using CoreSound;
using CoreUI;
using Mirelle.Engine.Routines;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// A native advert as a full-screen advert in place of an interstitial: it can be closed (button or Esc) only
/// after its countdown, keeps the sound off and the banner and medium rectangle away while it is up, and
/// hands its loader over to a fresh one when closed.
/// </summary>
public sealed class NativeAsInter : Component
{
    public UINativeAdView? nativeAds;
    public Button? closeBtn;
    public TextLabel? timeTxt;
    public GameObject? closeIcon;
    public int count;
    public bool isStopAllSound;

    public void Show(int countdown)
    {
        MediationManager.HideMrec();
        MediationManager.ShowBanner(false);
        if (nativeAds is not null) nativeAds.mySource = NativeAdsManager.Instance?.NativeFullscreen;
        isStopAllSound = true;
        count = countdown;
        if (timeTxt is not null)
        {
            timeTxt.Text = count.ToString(CultureInfo.InvariantCulture);
            timeTxt.GameObject.SetActive(true);
        }
        closeIcon?.SetActive(false);
        if (closeBtn is not null) closeBtn.Interactable = false;
        nativeAds?.GameObject.SetActive(true);
        GameObject.SetActive(true);
        StartRoutine(Countdown());
    }

    private IEnumerator<object?> Countdown()
    {
        yield return Wait.NextFrame;
        SoundManager.Instance?.StopAllSound("");
        MediationManager.ToggleIsShowingAds(true);
        while (count > 0)
        {
            yield return Wait.RealSeconds(1);
            count--;
            if (timeTxt is not null) timeTxt.Text = count.ToString(CultureInfo.InvariantCulture);
        }
        closeIcon?.SetActive(true);
        timeTxt?.GameObject.SetActive(false);
        if (closeBtn is not null) closeBtn.Interactable = true;
    }

    // Esc is the desktop's back button: like the close button, it works only once the countdown allows.
    protected override void Update()
    {
        if (Host.Input.WasPressed(Mirelle.Engine.Input.Key.Escape) && closeBtn is { Interactable: true }) OnClickClose();
    }

    protected override void FixedUpdate()
    {
        if (!isStopAllSound || !GameObject.ActiveInHierarchy) return;
        SoundManager.Instance?.StopAllSound("");
        MediationManager.HideMrec();
        MediationManager.ShowBanner(false);
    }

    public void OnClickClose()
    {
        if (closeBtn is { Interactable: false }) return;
        isStopAllSound = false;
        GameObject.SetActive(false);
        if (MediationManager.Instance?._interAd is { } inter) inter._timeInter = 0;
        MediationManager.ToggleIsShowingAds(false);
        // The wrapper is inactive now, so the hand-over runs on the manager.
        NativeAdsManager.Instance?.StartRoutine(AfterClose(GameObject));
    }

    private static IEnumerator<object?> AfterClose(GameObject wrapper)
    {
        yield return Wait.Frames(2);
        SoundManager.Instance?.StopAllSound("");
        SoundManager.Instance?.CheckAndPlayBackgroundMusic();
        MediationManager.ShowBanner(true);
        if (UIManager.Instance is { canShowMrec: true }) MediationManager.ResumeMrec();
        NativeAdsManager.Instance?.DestroyNativeFullscreen();
        yield return Wait.NextFrame;
        NativeAdsManager.Instance?.SpawnNativeFullscreen();
        wrapper.Destroy();
    }
}
