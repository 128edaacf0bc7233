/*
 * Launches the game with a scripted ad network, then runs frames until its full-screen loads are
 * pending, so a test can answer them by hand. The network is put in place before the main scene is
 * reached, so that start-up sends its requests there.
 */
namespace Mirelle.Game.Tests.sdk;

using Mirelle.Engine.Storage;
using Mirelle.Game.Tests.shell;
using VelmoraSDK;

/// <summary>The game from launch with a <see cref="ScriptedAdNetwork"/>, run until both full-screen formats have asked for their ads.</summary>
internal sealed class AdGame
{
    public AdGame(IPreferences? prefs = null, SdkSettings? settings = null, bool waitForInterstitials = true)
    {
        Game = new StartupHost(prefs, ads: settings);
        AdServices.For(Game.Host).Network = Network;
        Game.ToMainScene();
        RunUntil(() => Network.IsPending("rewarded-auto") && (!waitForInterstitials || Network.IsPending("interstitial-auto")));
    }

    public StartupHost Game { get; }
    public ScriptedAdNetwork Network { get; } = new();
    public AdmobInterstitials Inter => MediationManager.Instance!._interAd!;
    public AdmobRewarded Rewarded => MediationManager.Instance!._rewardAd!;
    public IReadOnlyList<(string Sink, string Name)> Sent => GameEvents.Current!.Sent;

    public void RunUntil(Func<bool> done, int maxFrames = 1200)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (done()) return;
            Game.Frames(1);
        }
        // The last pass of the loop runs a frame after its check, so the condition gets one more
        // look before the timeout is thrown.
        if (!done()) throw new TimeoutException("the condition did not hold within " + maxFrames + " frames");
    }
}
