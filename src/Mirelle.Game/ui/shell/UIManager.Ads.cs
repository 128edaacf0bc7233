namespace CoreUI;

using DataCore;
using InterAds;
using Mirelle.Engine.Core;
using VelmoraSDK;

/// <summary>Whether a request for an advert at one of the flow's pauses turns into one, and which.</summary>
public sealed partial class UIManager
{
    /// <summary>Tab changes counted before an interstitial may show.</summary>
    public const int MinTabChangesForInterstitial = 2;

    public const float NativeFullscreenCloseDelay = 5f;

    /// <summary>The "advert coming up" overlay.</summary>
    public InterAdsCustomController? interAds;

    /// <summary>Whether the medium rectangle may show on the current screen.</summary>
    public bool canShowMrec;

    /// <summary>Asks for an interstitial now; the first rule that fails ends the request quietly.</summary>
    public void ShowInterAds()
    {
        if (isFirstLoading) return;
        if (!CheckQC.CheckCondition()) return;
        if (VM_Data.GetBoolData(VM_Config.HIDE_INTER_ADS)) return;
        if (DataBaseManager.Instance is not { } db || db.GetAmountClickTab() < MinTabChangesForInterstitial) return;
        if (MediationManager.Instance is not { _interAd: { } inter } ads) return;
        if (inter._timeInter < VM_Data.GetIntData(VM_Config.FIREBASE_ADS_INTER_TIME)) return;
        if (VM_Data.GetBoolData(VM_Config.SHOW_NATIVE_FULLSCREEN))
        {
            ads.ShowNativeFullscreenView(NativeFullscreenCloseDelay);
            return;
        }
        if (!inter._isInit) return;
        if (!MediationManager.IsInterstitialReady() || IsInteAdsLoadingActive()) return;
        if (VM_Data.GetBoolData(VM_Config.SHOW_INTER_ADS_LOADING) && interAds is not null)
            interAds.ShowInter();
        else
            ads.ShowInterstitials(false, null);
    }

    /// <summary>Asks for an advert on the player's return to the game.</summary>
    public void ShowResumeAds()
    {
        Log.Info("Show Resume Ads 0");
        if (isFirstLoading || !CheckQC.CheckCondition()) return;
        Log.Info("Show Resume Ads 1");
        if (DataBaseManager.Instance is not { } db || !(db.GetTutId() > 1 || db.GetCanShowResume())) return;
        Log.Info("Show Resume Ads 2");
        if (MediationManager.IsSkipResumeAds || !VM_Data.GetBoolData(VM_Config.FIREBASE_RESUME_ADS)
            || MediationManager.IsShowingAds || MediationManager.IsAppOpenDisplayed) return;
        Log.Info("Show Resume Ads 3");
        interAds?.GameObject.SetActive(false);
        MediationManager.Instance?.ShowAOAResume();
    }

    /// <summary>Closes the loading overlay if it is up, then lets the banner and the medium rectangle back.</summary>
    public void HideInterAds()
    {
        if (IsInteAdsLoadingActive())
        {
            interAds!.Hide();
            MediationManager.ShowBanner(true);
        }
        if (canShowMrec) MediationManager.ResumeMrec();
    }

    public bool IsInteAdsLoadingActive() => interAds is { IsDestroyed: false } overlay && overlay.GameObject.ActiveInHierarchy;

    /// <summary>Called when an app-open advert opens; the game keeps running under it.</summary>
    public void PauseAppWhenShowAd() { }

    /// <summary>Called when an app-open advert closes.</summary>
    public void UnpauseAppWhenCloseAd() { }
}
