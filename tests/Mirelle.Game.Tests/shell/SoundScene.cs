namespace Mirelle.Game.Tests.shell;

using CoreSound;
using CoreUI;
using DataCore;
using Mirelle.Content.Sounds;
using Mirelle.Content.Sounds.Synth;
using Mirelle.Engine;
using Mirelle.Engine.Audio;
using Mirelle.Engine.Files;
using Mirelle.Engine.Scenes;

/// <summary>
/// A headless scene with the saved-state manager, the UI manager and a small sound pool, and a resource
/// folder holding a few silent clips of known length. The host's default silent device keeps their time.
/// </summary>
internal sealed class SoundScene : IDisposable
{
    public const float Frame = 1f / 60;
    public const float TapLength = 0.2f;
    public const float LongLength = 2f;
    public const float MusicLength = 3f;

    private readonly string _root = Path.Combine(Path.GetTempPath(), "mirelle-sound-" + Guid.NewGuid().ToString("N"));

    /// <param name="waitForLoads">Off, clips load on workers as in the window and may not be ready at once.</param>
    /// <param name="audio">A device of the test's own, made on the host's real clock.</param>
    public SoundScene(int poolSize = 4, bool musicOn = true, bool waitForLoads = true, Func<Func<double>, IAudioDevice>? audio = null)
    {
        var sounds = Directory.CreateDirectory(Path.Combine(_root, "res", "Sounds")).FullName;
        Clip(sounds, "Tap", TapLength);
        Clip(sounds, "Long", LongLength);
        Clip(sounds, SoundManager.BGM, MusicLength);
        Clip(sounds, SoundManager.BATTLE_BGM, MusicLength);

        Host = new GameHost { Files = new GameFiles(Path.Combine(_root, "data"), Path.Combine(_root, "assets"), Path.Combine(_root, "res")), WaitForLoads = waitForLoads };
        if (audio is not null) Host.Audio = audio(() => Host.Time.RealTime);
        if (!musicOn) Host.Prefs.SetInt(CONFIG.MUSIC, 0);
        Host.RegisterScene(0, "Sound", _ => { });
        Scene = Host.LoadScene(0);
        Db = Scene.CreateObject("DataBaseManager").AddComponent<DataBaseManager>();
        Ui = Scene.CreateObject("UIManager").AddComponent<UIManager>();
        Sound = SoundManager.Create(Scene.CreateObject("SoundManager"), poolSize);
        Frames(1);
    }

    public GameHost Host { get; }
    public Scene Scene { get; }
    public DataBaseManager Db { get; }
    public UIManager Ui { get; }
    public SoundManager Sound { get; }

    public IEnumerable<GameObject> Players => Sound.poolTrans!.Children;

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Host.Step(Frame);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Frame));

    /// <summary>A screen object of type T, registered nowhere; the caller puts it on the UI manager.</summary>
    public T Screen<T>(bool visible = true) where T : Component, new()
    {
        var go = Scene.CreateObject(typeof(T).Name, isUi: true);
        var screen = go.AddComponent<T>();
        go.SetActive(visible);
        return screen;
    }

    public void Dispose()
    {
        try { Directory.Delete(_root, recursive: true); }
        catch (IOException) { }
    }

    private static void Clip(string folder, string name, float seconds) =>
        File.WriteAllBytes(Path.Combine(folder, name + ".wav"), WavWriter.Encode(new SampleBuffer(Pcm.Frames(seconds))));
}
