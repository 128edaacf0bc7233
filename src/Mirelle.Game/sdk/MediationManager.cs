namespace VelmoraSDK;

using DataCore;
using Mirelle.Engine.Core;
using Mirelle.Engine.Routines;

/// <summary>
/// The game's only door to adverts. Until the ad network stand-in is in, a rewarded request plays a short
/// simulated advert and reports the reward, and interstitials are never ready, so every screen that sells
/// something for an advert can already be walked end to end.
/// </summary>
public sealed class MediationManager : VSingleton<MediationManager>
{
    /// <summary>Seconds the simulated rewarded advert stays on screen.</summary>
    public const float SimulatedRewardedSeconds = 1f;

    /// <summary>True while a full-screen advert is on display.</summary>
    public static bool IsShowingAds { get; set; }

    /// <summary>Set before sending the player out of the app so the return shows no resume advert.</summary>
    public static bool IsSkipResumeAds { get; set; }

    public static bool IsRewardReady() => Instance is not null;

    public static bool IsInterstitialReady() => false;

    public static void ShowMrec(bool show) { }

    /// <summary>
    /// Shows a rewarded advert: <paramref name="callBack"/> gets true once it was watched to the end, false
    /// when nothing could be shown. A request while another advert is up shows nothing.
    /// </summary>
    public void ShowRewarded(Action<bool>? callBack)
    {
        if (IsShowingAds)
        {
            Log.Info("[Rewarded] Already showing an ad");
            callBack?.Invoke(false);
            return;
        }
        StartRoutine(PlaySimulatedRewarded(callBack));
    }

    /// <summary>Interstitials arrive with the ad network; a request shows nothing and says so.</summary>
    public void ShowInterstitials(bool isResume, Action<bool>? callBack)
    {
        Log.Info($"interstitial not shown (resume: {isResume}): the ad network is not in yet");
        callBack?.Invoke(false);
    }

    private IEnumerator<object?> PlaySimulatedRewarded(Action<bool>? callBack)
    {
        IsShowingAds = true;
        try
        {
            yield return Wait.RealSeconds(SimulatedRewardedSeconds);
        }
        finally
        {
            IsShowingAds = false;
        }
        callBack?.Invoke(true);
    }
}
