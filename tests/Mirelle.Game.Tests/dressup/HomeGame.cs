namespace Mirelle.Game.Tests.dressup;

using CoreUI;
using DataCore;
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
internal sealed class HomeGame
{
    /// <summary>Past the loading screen's fallback close and the home screen's slide-in.</summary>
    public const float ToHomeSeconds = 11f;

    public HomeGame(IPreferences? prefs = null, bool online = true, Action<IPreferences>? before = null)
    {
        Prefs = prefs ?? new MemoryPreferences();
        before?.Invoke(Prefs);
        Game = new StartupHost(Prefs, online).ToMainScene();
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
}
