namespace Mirelle.Desktop.Window;

using System.Globalization;
using System.Numerics;
using Mirelle.Content.Pipeline;
using Mirelle.Desktop.CommandLine;
using Mirelle.Desktop.Headless;
using Mirelle.Desktop.Hosting;
using Mirelle.Engine;
using Mirelle.Engine.Automation;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Raylib_cs;

/// <summary>
/// The game in a resizable Raylib window: input in, one host step with the real frame time, the draw list
/// out through <see cref="RaylibRenderer"/>. Window focus and minimising become the game's focus and pause.
/// </summary>
public static class WindowRunner
{
    public const string Title = "Mirelle";

    // Without vsync and without a target the loop would spin a core for frames nobody sees.
    private const int FallbackFrameRate = 60;
    private const int MinWindowWidth = 180;
    private const int MinWindowHeight = 320;

    public static int Run(DesktopOptions options, DesktopFolders folders, Script? script, TextWriter output, TextWriter error)
    {
        Raylib.SetTraceLogLevel(options.Verbose ? TraceLogLevel.Warning : TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            error.WriteLine("Mirelle: the window could not be opened (no display or no OpenGL 3.3); try --headless");
            return 1;
        }
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(MinWindowWidth, MinWindowHeight);
            Raylib.SetTargetFPS(FallbackFrameRate);

            ContentLocation? content;
            using (var progress = new ContentProgressScreen()) content = progress.Build(folders);
            if (content is null) return 0;

            var host = GameLauncher.CreateHost(options, folders, content, ScreenSize(), Audio.RaylibAudioDevice.TryCreate());
            try
            {
                return Loop(host, options, script, output, error);
            }
            finally
            {
                GameLauncher.Shutdown(host);
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static int Loop(GameHost host, DesktopOptions options, Script? script, TextWriter output, TextWriter error)
    {
        using var renderer = new RaylibRenderer();
        var list = new DrawList(host.CanvasSize.X, host.CanvasSize.Y);
        if (options.BenchFrames is { } benchFrames)
            return FrameBench.Run(host, renderer, list, benchFrames, options.BenchScreen!, output, error);
        var runner = script is null ? null : new ScriptRunner(script, host, new RaylibFrameCapture());
        var settings = new AppliedSettings();
        var firstFrame = true;

        while (!Raylib.WindowShouldClose())
        {
            settings.Apply(host);
            if (Raylib.IsWindowResized()) host.Resize(ScreenSize());
            host.Device.RaiseFocus(Raylib.IsWindowFocused());
            host.Device.RaisePause(Raylib.IsWindowMinimized());
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();

            RaylibInput.Feed(host);
            runner?.BeforeFrame();
            host.Step(Raylib.GetFrameTime(), list);

            Raylib.BeginDrawing();
            renderer.Render(list, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            // Shots read the back buffer, so the script looks at the frame before it is presented.
            runner?.AfterFrame();
            Raylib.EndDrawing();

            if (firstFrame)
            {
                firstFrame = false;
                var ms = StartupClock.MillisecondsSinceProcessStart();
                Log.Info(string.Create(CultureInfo.InvariantCulture, $"first frame drawn {ms:0} ms after the process started"));
                if (options.BenchStartup)
                {
                    output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first-frame-ms {ms:0}"));
                    return 0;
                }
            }
            if (runner is { IsFinished: true }) break;
        }

        if (runner is null || script is null) return 0;
        runner.Abort("the window was closed before the script finished");
        return HeadlessRunner.Report(script, runner.Result!, output, error);
    }

    private static Vector2 ScreenSize() => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Carries the game's frame-rate and vsync choices over to the window when they change.</summary>
    private sealed class AppliedSettings
    {
        private int? _frameRate;
        private int? _vsync;

        public void Apply(GameHost host)
        {
            var rate = host.Time.TargetFrameRate > 0 ? host.Time.TargetFrameRate : FallbackFrameRate;
            if (rate != _frameRate)
            {
                _frameRate = rate;
                Raylib.SetTargetFPS(rate);
            }
            var vsync = host.Platform.VSyncCount;
            if (vsync == _vsync) return;
            _vsync = vsync;
            if (vsync > 0) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }
}
