/*
 * Builds the host that tests run game code in and lets them drive it by hand. The constructor sets
 * the store, random source, clock and network state before it loads the scene, so components added
 * later find them in place. Adding a component runs no frame; that takes a call to Step or
 * StepSeconds.
 */
namespace Mirelle.Game.Tests.foundation;

using DataCore;
using Mirelle.Engine;
using Mirelle.Engine.Core;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Storage;

/// <summary>A headless host with one empty scene, a fixed date and a network switch.</summary>
public sealed class TestGame
{
    public const float FrameTime = 1f / 60;
    private const int SceneIndex = 0;

    public TestGame(IPreferences? prefs = null, DateTime? today = null, bool online = true, int? seed = null)
    {
        Prefs = prefs ?? new MemoryPreferences();
        Host = new GameHost(Prefs) { Random = new GameRandom(seed) };
        Host.Clock.Fixed = today ?? new DateTime(2024, 3, 1, 10, 30, 0, DateTimeKind.Utc);
        Host.Device.NetworkOverride = online;
        Host.RegisterScene(SceneIndex, "Test", _ => { });
        Scene = Host.LoadScene(SceneIndex);
    }

    public GameHost Host { get; }
    public IPreferences Prefs { get; }
    public Scene Scene { get; }

    public bool Online
    {
        set => Host.Device.NetworkOverride = value;
    }

    public T Add<T>(string name) where T : Component, new() => Scene.CreateObject(name).AddComponent<T>();

    /// <summary>A saved-state manager that has not started yet (no frame has run).</summary>
    public DataBaseManager AddDataBase() => Add<DataBaseManager>("DataBaseManager");

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Host.Step(FrameTime);
    }

    /// <summary>
    /// Rounds up to whole frames, so a part of a frame still counts: 0.02 seconds is 1.2 frames and
    /// runs 2.
    /// </summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));
}
