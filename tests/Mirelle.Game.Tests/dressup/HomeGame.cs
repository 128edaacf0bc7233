namespace Mirelle.Game.Tests.dressup;

using CoreUI;
using DataCore;
using Mirelle.Assets;
using Mirelle.Content.Sounds.Synth;
using Mirelle.Content.Sounds;
using Mirelle.Engine.Files;
using Mirelle.Engine.Skeleton;
using Mirelle.Engine.Storage;
using Mirelle.Engine.Ui;
using Mirelle.Game.Tests.doll;
using Mirelle.Game.Tests.shell;
using SimpleDoll;

/// <summary>
/// The whole game headless from the launch scene, with the player's doll made from the fixture figure so its
/// animations can be read, run until the loading screen has handed over to the home screen.
/// </summary>
internal sealed class HomeGame : IDisposable
{
    /// <summary>Every voice line lasts this long, so one is still playing when the next tap comes.</summary>
    public const float VoiceSeconds = 2f;

    private readonly string _root = Path.Combine(Path.GetTempPath(), "mirelle-home-" + Guid.NewGuid().ToString("N"));

    /// <summary>Past the loading screen's fallback close and the home screen's slide-in.</summary>
    public const float ToHomeSeconds = 11f;

    /// <summary>The day every home game plays on.</summary>
    public static readonly DateTime Today = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Utc);

    public HomeGame(IPreferences? prefs = null, bool online = true, Action<IPreferences>? before = null, Action<string>? resources = null)
    {
        Prefs = prefs ?? new MemoryPreferences();
        before?.Invoke(Prefs);
        var sounds = Directory.CreateDirectory(Path.Combine(_root, "res", "Sounds")).FullName;
        for (var n = 1; n <= SoundNames.VoiceCount; n++)
            File.WriteAllBytes(Path.Combine(sounds, SoundNames.Voice(n) + ".wav"), WavWriter.Encode(new SampleBuffer(Pcm.Frames(VoiceSeconds))));
        resources?.Invoke(Path.Combine(_root, "res"));
        var files = new GameFiles(Path.Combine(_root, "data"), Path.Combine(_root, "assets"), Path.Combine(_root, "res"));
        Game = new StartupHost(Prefs, online, files: files);
        Game.Host.Clock.Fixed = Today;
        Game.ToMainScene();
        var go = Game.Host.ActiveScene!.CreateObject("FixturePlayer");
        go.SetActive(false);
        var renderer = go.AddComponent<SkeletonRenderer>();
        renderer.Initialize(DollFixture.Data);
        Doll = go.AddComponent<CharacterController>();
        Doll.tracks = DollFixture.Tracks;
        Doll._skeletonAnimation = renderer;
        go.SetActive(true);
        Ui.player = Doll;
        Game.Seconds(ToHomeSeconds);
        CloseAppOpenAdvert();
    }

    /// <summary>From the second launch an app-open advert covers the end of the loading; the player closes it once it may be closed.</summary>
    private void CloseAppOpenAdvert()
    {
        if (VelmoraSDK.MediationManager.IsAppOpenDisplayed && sdk.TestAds.View(Game.Host) is { } advert)
        {
            Game.Seconds(advert.Remaining + 0.1f);
            Game.Tap(advert.closeBtn!);
            Game.Seconds(1.5f);
        }
    }

    public IPreferences Prefs { get; }
    public StartupHost Game { get; }
    public CharacterController Doll { get; }
    public UIManager Ui => Game.Ui;
    public HomeScreen Home => Ui.homeScr ?? throw new InvalidOperationException("no home screen");
    public DataBaseManager Db => DataBaseManager.Instance ?? throw new InvalidOperationException("no saved state");

    public string Animation => Doll.GetComponent<SkeletonRenderer>()!.AnimationState!.GetCurrent(0)!.AnimationName;

    public void Tap(Button button) => Game.Tap(button);

    public void Seconds(float seconds) => Game.Seconds(seconds);

    public void Dispose()
    {
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }
}
