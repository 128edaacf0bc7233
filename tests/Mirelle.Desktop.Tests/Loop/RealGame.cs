namespace Mirelle.Desktop.Tests.Loop;

using System.Numerics;
using CoreUI;
using Mirelle.Desktop.CommandLine;
using Mirelle.Desktop.Hosting;
using Mirelle.Engine;
using Mirelle.Engine.Automation;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Rendering.Skia;
using Mirelle.Engine.Storage;
using Mirelle.Engine.Ui;

/// <summary>
/// The real game over the real generated content, headless at 540 x 960 and 60 frames a second, with its
/// own data and gallery folders; taps go through the pointer input and the hit test like a player's.
/// </summary>
internal sealed class RealGame : IDisposable
{
    public const float Frame = 1f / 60;
    private static readonly string SharedCache = Path.Combine(Path.GetTempPath(), "mirelle-tool-tests-content");

    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mirelle-loop-" + Guid.NewGuid().ToString("N"));
    private readonly SkiaRenderer _renderer = new();
    private readonly DrawList _list = new(1, 1);

    /// <param name="saved">writes saved state into the data folder's store before the game opens it</param>
    public RealGame(int seed = 7, Action<IPreferences>? saved = null)
    {
        Directory.CreateDirectory(_dir);
        Folders = new DesktopFolders(Path.Combine(_dir, "data"), SharedCache);
        if (saved is not null)
        {
            Directory.CreateDirectory(Folders.Data);
            using var prefs = new SqlitePreferences(Path.Combine(Folders.Data, SqlitePreferences.DefaultFileName));
            saved(prefs);
        }
        var options = new DesktopOptions { Headless = true, Seed = seed, GalleryDir = GalleryDir };
        var content = GameLauncher.EnsureContent(Folders);
        Host = GameLauncher.CreateHost(options, Folders, content, new Vector2(DesktopOptions.DefaultWindowWidth, DesktopOptions.DefaultWindowHeight));
        Host.WaitForLoads = true;
    }

    public GameHost Host { get; }
    public DesktopFolders Folders { get; }
    public string GalleryDir => Path.Combine(_dir, "gallery");
    public string PrefsFile => Path.Combine(Folders.Data, "prefs.db");
    public UIManager Ui => UIManager.Instance ?? throw new InvalidOperationException("main scene not loaded");

    public void Seconds(float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / Frame); i++) Host.Step(Frame);
    }

    /// <summary>Runs until <paramref name="condition"/> holds, at most <paramref name="seconds"/> of game time.</summary>
    public void Until(Func<bool> condition, float seconds, string what)
    {
        for (var i = 0; i < (int)(seconds / Frame); i++)
        {
            if (condition()) return;
            Host.Step(Frame);
        }
        Assert.Fail($"{what} did not happen within {seconds} s");
    }

    /// <summary>Presses the button's centre for a frame and releases it; fails unless that clicked it.</summary>
    public void Tap(Button? button)
    {
        Assert.NotNull(button);
        var point = SceneQuery.TapPoint(Host, button.GameObject);
        var reached = Host.HitTest(point);
        var clicks = 0;
        void Count() => clicks++;
        button.OnClick.AddListener(Count);
        Host.Input.Press(point);
        Host.Step(Frame);
        Host.Input.Release(point);
        Host.Step(Frame);
        button.OnClick.RemoveListener(Count);
        Assert.True(clicks == 1, $"a tap on {button.GameObject.Path} reached {reached?.Path ?? "nothing"}");
    }

    /// <summary>The frame as the player sees it, under artifacts/visual/&lt;scene&gt;/&lt;frame&gt;.png.</summary>
    public string Shot(string scene, string frame)
    {
        Host.BuildDrawList(_list);
        var folder = Path.Combine(RepoRoot(), "artifacts", "visual", scene);
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, frame + ".png");
        File.WriteAllBytes(path, Snapshot.ToPng(_list, DesktopOptions.DefaultWindowWidth, DesktopOptions.DefaultWindowHeight, _renderer));
        return path;
    }

    public void Dispose()
    {
        GameLauncher.Shutdown(Host);
        _renderer.Dispose();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Mirelle.slnx"))) return dir.FullName;
        return AppContext.BaseDirectory;
    }
}
