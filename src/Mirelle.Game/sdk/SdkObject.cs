/*
 * Attaches the services layer's components to the object passed in, one after another, then copies
 * the frame-rate choice from the host's settings to the last one.
 */
namespace VelmoraSDK;

using Mirelle.Engine.Scenes;

/// <summary>The services layer's one long-lived object and the components on it, in the order they wake.</summary>
public static class SdkObject
{
    public static void Build(GameObject sdk)
    {
        sdk.AddComponent<FirebaseManager>();
        sdk.AddComponent<SDKManager>();
        sdk.AddComponent<AdmobInterstitials>();
        sdk.AddComponent<AdmobRewarded>();
        sdk.AddComponent<AdmobBanner>();
        sdk.AddComponent<AdmobMrec>();
        sdk.AddComponent<MediationManager>();
        sdk.AddComponent<NativeAdsManager>();
        sdk.AddComponent<CollapAdMobBanner>();
        sdk.AddComponent<AppOpenAdManager>();
        sdk.AddComponent<UMPManager>();
        sdk.AddComponent<CheckQC>();
        sdk.AddComponent<NotificationChecker>();
        var check = sdk.AddComponent<SystemCheck>();
        // SystemCheck reads this flag once, in Start, so it must be set before Start runs.
        check._showFPS = SdkSettings.For(sdk.Host).ShowFps;
    }
}
