namespace Mirelle.Game.Tests.shell;

using System.Numerics;
using CoreUI;
using Mirelle.Engine;
using Mirelle.Engine.Core;
using Mirelle.Engine.Files;
using Mirelle.Engine.Storage;
using Mirelle.Engine.Ui;
using Mirelle.Game;

/// <summary>
/// A headless game from the launch scene on, stepped at 60 frames a second on the simulated clock, with the
/// test settings of the simulated ad network unless others are given.
/// </summary>
internal sealed class StartupHost
{
    public const float Frame = 1f / 60;

    public StartupHost(IPreferences? prefs = null, bool online = true, Vector2? screen = null, GameFiles? files = null, VelmoraSDK.SdkSettings? ads = null)
    {
        Host = new GameHost(prefs ?? new MemoryPreferences()) { Random = new GameRandom(1234) };
        Host.Device.NetworkOverride = online;
        Host.ScreenSize = screen ?? new Vector2(540, 960);
        Host.Files = files;
        Host.WaitForLoads = true;
        (ads ?? sdk.TestAds.Settings).ApplyTo(Host);
        GameSetup.Install(Host);
    }

    public GameHost Host { get; }
    public UIManager Ui => UIManager.Instance ?? throw new InvalidOperationException("main scene not loaded");
    public LoadingScreen Loading => Ui.loadingScr!;

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Host.Step(Frame);
    }

    /// <summary>Taps <paramref name="button"/> through the pointer input (two frames); fails unless it clicks.</summary>
    public void Tap(Button button) => Host.Tap(button, Frame);

    public void TapAt(Vector2 screenPoint) => Host.TapAt(screenPoint, Frame);

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Frame));

    /// <summary>Runs until the main scene is up (the launch scene waits two end-of-frames, then loads it).</summary>
    public StartupHost ToMainScene()
    {
        for (var i = 0; i < 10 && Host.ActiveScene?.BuildIndex != GameSetup.MainSceneIndex; i++) Host.Step(Frame);
        Host.Step(Frame);
        return this;
    }

    /// <summary>
    /// Analytics never gets ready, so remote configuration, consent and the ad start-up never answer and only the
    /// loading screen's own limits close it. Call before the first frame.
    /// </summary>
    public StartupHost WithoutServiceAnswers()
    {
        VelmoraSDK.AdServices.For(Host).FirebaseDependencies = VelmoraSDK.DependencyStatus.UnavailableOther;
        return this;
    }

    public bool HomeVisible => Ui.homeScr is { } h && h.GameObject.ActiveInHierarchy;
}
