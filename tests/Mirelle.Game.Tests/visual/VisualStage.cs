namespace Mirelle.Game.Tests.visual;

using System.Numerics;
using CoreUI;
using Mirelle.Engine;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Rendering.Skia;
using Mirelle.Engine.Scenes;
using Mirelle.Engine.Ui;

/// <summary>
/// A 540 x 960 window on the design canvas with the real UI pictures and a painted room behind, stepped at
/// 60 frames a second; <see cref="Shot"/> writes the current frame to artifacts/visual/&lt;scene&gt;/&lt;frame&gt;.png.
/// </summary>
internal sealed class VisualStage : IDisposable
{
    public const float Frame = 1f / 60;
    public const int ShotWidth = 540;
    public const int ShotHeight = 960;

    private readonly string _folder;
    private readonly DrawList _list = new(1080, 1920);
    private readonly SkiaRenderer _renderer = new();

    public VisualStage(string sceneName, int seed = 5)
    {
        Host = new GameHost { Random = new GameRandom(seed), Files = VisualContent.Files(), ScreenSize = new Vector2(ShotWidth, ShotHeight) };
        Host.CanvasSizer = CanvasRule.CanvasSize;
        Host.Resize(Host.ScreenSize);
        Host.RegisterScene(0, sceneName, _ => { });
        Scene = Host.LoadScene(0);
        Canvas = Scene.CreateObject("Canvas", null, isUi: true);
        Canvas.AddComponent<Canvas>();
        var theme = UiTheme.Current;
        new UiNode("bg")
        {
            Anchor = Anchors.Stretch,
            Image = VisualContent.Backdrop is { } room ? theme.Picture(new Sprite(room)) : theme.Shape(theme.Palette.Backdrop),
        }.Build(Canvas);
        _folder = Path.Combine(RepoRoot(), "artifacts", "visual", sceneName);
    }

    public GameHost Host { get; }
    public Scene Scene { get; }
    public GameObject Canvas { get; }
    public float Now => (float)Host.Time.Time;

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++) Host.Step(Frame);
    }

    /// <summary>Taps <paramref name="button"/> through the pointer input (two frames); fails unless it clicks.</summary>
    public void Tap(Button button) => Host.Tap(button, Frame);

    /// <summary>Steps to the last frame at or before <paramref name="at"/> seconds after <paramref name="t0"/>.</summary>
    public void To(float t0, float at) => Frames((int)MathF.Floor((t0 + at - Now) / Frame + 1e-2f));

    /// <summary>Writes the frame as it is now and returns the file.</summary>
    public string Shot(string frame)
    {
        Host.BuildDrawList(_list);
        Directory.CreateDirectory(_folder);
        var path = Path.Combine(_folder, frame + ".png");
        File.WriteAllBytes(path, Snapshot.ToPng(_list, ShotWidth, ShotHeight, _renderer));
        return path;
    }

    public void Dispose()
    {
        _renderer.Dispose();
        if (Host.Files is { } files && Directory.Exists(files.DataFolder)) Directory.Delete(files.DataFolder, recursive: true);
    }

    /// <summary>The checkout's root: the first folder upwards that holds the solution file.</summary>
    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Mirelle.slnx"))) return dir.FullName;
        throw new InvalidOperationException("Mirelle.slnx not found above the test binaries");
    }
}
