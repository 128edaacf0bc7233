namespace VelmoraSDK;

using Mirelle.Engine.Scenes;

/// <summary>The game's only door to adverts. The formats arrive with the ads layer.</summary>
public sealed class MediationManager : Component
{
    /// <summary>True while a full-screen advert is on display.</summary>
    public static bool IsShowingAds { get; set; }

    /// <summary>Set before sending the player out of the app so the return shows no resume advert.</summary>
    public static bool IsSkipResumeAds { get; set; }

    public static bool IsRewardReady() => false;

    public static void ShowMrec(bool show) { }
}
