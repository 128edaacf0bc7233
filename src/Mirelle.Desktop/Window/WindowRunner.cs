namespace Mirelle.Desktop.Window;

using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Mirelle.Content.Pipeline;
using Mirelle.Desktop.CommandLine;
using Mirelle.Desktop.Headless;
using Mirelle.Desktop.Hosting;
using Mirelle.Desktop.Settings;
using Mirelle.Engine;
using Mirelle.Engine.Automation;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Raylib_cs;

/// <summary>
/// The game in a resizable Raylib window: input in, one host step with the real frame time, the draw list
/// out through <see cref="RaylibRenderer"/>. Window focus and minimising become the game's focus and pause.
/// The window opens fitted to the screen, or where it was left, and its place is saved in settings.json.
/// </summary>
public static class WindowRunner
{
    public const string Title = "Mirelle";

    // Without vsync and without a target the loop would spin a core for frames nobody sees.
    private const int FallbackFrameRate = 60;

    public static int Run(DesktopOptions options, DesktopFolders folders, Script? script, TextWriter output, TextWriter error)
    {
        StartupJit.Start(folders);
        var settings = SettingsFile.Load(Path.Combine(ConfigFolder.Resolve(), SettingsFile.FileName));
        Raylib.SetTraceLogLevel(options.Verbose ? TraceLogLevel.Warning : TraceLogLevel.Error);
        // Hidden until it has its size and place, so it does not jump on screen. No multisampling: the
        // textures come pre-smoothed and shapes draw their own soft rim, and under software GL it doubles the raster cost.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            error.WriteLine("Mirelle: the window could not be opened (no display or no OpenGL 3.3); try --headless");
            return 1;
        }
        var tracker = new WindowStateTracker();
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(WindowPlacement.MinWidth, WindowPlacement.MinHeight);
            Raylib.SetTargetFPS(FallbackFrameRate);
            Place(options, settings.Settings.Window);
            tracker.Update();

            ContentLocation? content;
            using (var progress = new ContentProgressScreen()) content = progress.Build(folders);
            if (content is null) return 0;
            WindowIcon.Apply(content);

            var audio = Audio.RaylibAudioDevice.TryCreate(options.Verbose, error);
            var host = GameLauncher.CreateHost(options, folders, content, ScreenSize(), audio, settings.Settings);
            host.StartBudgetMs = StartBudgetMs;
            CoreUI.InAppReview.For(host).storePageUrl = settings.Settings.StorePageUrl;
            GameLauncher.CheckContentInBackground(content);
            try
            {
                return Loop(host, options, script, tracker, output, error);
            }
            finally
            {
                GameLauncher.Shutdown(host);
            }
        }
        finally
        {
            tracker.WriteTo(settings.Settings);
            settings.Save();
            Raylib.CloseWindow();
        }
    }

    private const int MonitorPollFrames = 60;

    // GPU copies named in the log after a visit home, largest first: what a visit left behind shows there.
    private const int LargestLogged = 8;

    // The main scene's Start calls at most this long a frame, behind the launch picture, so start-up shows no freeze.
    private const double StartBudgetMs = 20;

    private static (int, int)? CurrentMonitorSize()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (w, h) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        return w > 0 && h > 0 ? (w, h) : null;
    }

    private static void Place(DesktopOptions options, WindowSettings? saved)
    {
        var monitors = new PixelRect[Raylib.GetMonitorCount()];
        for (var i = 0; i < monitors.Length; i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors[i] = new PixelRect((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
        // The default size is no request: the window then opens where it was left, or fitted to the screen.
        var asked = options.WindowWidth != DesktopOptions.DefaultWindowWidth || options.WindowHeight != DesktopOptions.DefaultWindowHeight;
        var requested = asked ? (options.WindowWidth, options.WindowHeight) : ((int, int)?)null;
        var plan = WindowPlacement.Plan(monitors, Raylib.GetCurrentMonitor(), requested, saved);
        var place = plan.X is { } px ? $"at {px},{plan.Y}" : "placed by the window manager";
        var screens = string.Join(", ", monitors.Select(m => $"{m.Width}x{m.Height} at {m.X},{m.Y}"));
        Log.Info(plan.Note ?? $"window: {plan.Width}x{plan.Height} {place} on [{screens}]");
        Raylib.SetWindowSize(plan.Width, plan.Height);
        if (plan.X is { } x && plan.Y is { } y) Raylib.SetWindowPosition(x, y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (plan.FullScreen) Raylib.ToggleBorderlessWindowed();
    }

    private static int Loop(GameHost host, DesktopOptions options, Script? script, WindowStateTracker tracker, TextWriter output, TextWriter error)
    {
        using var renderer = new RaylibRenderer();
        var list = new DrawList(host.CanvasSize.X, host.CanvasSize.Y);
        if (options.BenchFrames is { } benchFrames)
            return FrameBench.Run(host, renderer, list, benchFrames, options.BenchScreen!, output, error);
        var runner = script is null ? null : new ScriptRunner(script, host, new RaylibFrameCapture());
        var applied = new AppliedSettings();
        var firstFrame = true;
        var startup = options.BenchStartup ? new StartupTimeline() : null;
        var compaction = new SettledCompaction();
        host.Device.Clipboard = new RaylibClipboard();
        var warmup = TextureWarmup.Of(host);

        var frame = 0;
        while (!Raylib.WindowShouldClose())
        {
            var frameAt = Stopwatch.GetTimestamp();
            applied.Apply(host);
            if (Raylib.IsWindowResized()) host.Resize(ScreenSize());
            // The window may move to another monitor; asking once a second is enough for picture sizes.
            if (frame++ % MonitorPollFrames == 0) host.Device.MonitorSize = CurrentMonitorSize();
            host.Device.RaiseFocus(Raylib.IsWindowFocused());
            host.Device.RaisePause(Raylib.IsWindowMinimized());
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            if (QuitShortcut.IsPressed()) break;
            tracker.Update();

            RaylibInput.Feed(host);
            runner?.BeforeFrame();
            var stepAt = Stopwatch.GetTimestamp();
            host.Step(Raylib.GetFrameTime(), list);
            var drawAt = Stopwatch.GetTimestamp();

            Raylib.BeginDrawing();
            renderer.Render(list, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            while (warmup.TryTake(out var wanted)) renderer.Textures.WarmUp(wanted);
            renderer.Textures.Pump(frameAt);
            var drawnAt = Stopwatch.GetTimestamp();
            // Shots read the back buffer, so the script looks at the frame before it is presented.
            runner?.AfterFrame();
            Raylib.EndDrawing();

            if (firstFrame)
            {
                firstFrame = false;
                var ms = StartupClock.MillisecondsSinceProcessStart();
                Log.Info(string.Create(CultureInfo.InvariantCulture, $"first frame drawn {ms:0} ms after the process started"));
            }
            if (startup is not null)
            {
                startup.Frame(StartupClock.MillisecondsSinceProcessStart(), Shows(host, LoadingScreen) || Shows(host, LaunchArt), HomeTakesInput(),
                    Stopwatch.GetElapsedTime(stepAt, drawAt).TotalMilliseconds, Stopwatch.GetElapsedTime(drawAt, drawnAt).TotalMilliseconds);
                if (startup.IsDone || StartupClock.MillisecondsSinceProcessStart() > StartupTimeoutMs)
                {
                    startup.Write(output);
                    if (startup.IsDone) return 0;
                    error.WriteLine("Mirelle: --bench-startup did not reach a home screen that takes input");
                    return 1;
                }
            }
            if (options.BenchHome && HomeTakesInput())
            {
                var ms = StartupClock.MillisecondsSinceProcessStart();
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"home-ms {ms:0}"));
                return 0;
            }
            if (runner is { IsFinished: true }) break;
            var now = StartupClock.MillisecondsSinceProcessStart();
            if (compaction.Tick(now, () => HomeTakesInput()))
            {
                SettledCompaction.Collect(renderer.GpuBytes, renderer.CachedTextureCount);
                Log.Info($"settled: largest on the GPU: {renderer.Textures.Largest(LargestLogged)}");
            }
            else if (compaction.ReportDue(now))
            {
                SettledCompaction.Report(renderer.GpuBytes, renderer.CachedTextureCount);
                Log.Info($"home a while: largest on the GPU: {renderer.Textures.Largest(LargestLogged)}");
            }
            else if (compaction.CompactDue(now) && SettledCompaction.CompactAtlas())
                Log.Info("settled: the text atlas starts afresh, so the pages other screens filled go back");
        }

        if (runner is null || script is null) return 0;
        runner.Abort("the window was closed before the script finished");
        return HeadlessRunner.Report(script, runner.Result!, output, error);
    }

    private static readonly ScriptTarget LoadingScreen = new("LoadingScreen", false);
    // The launch scene shows the loading screen's picture before the loading screen itself exists.
    private static readonly ScriptTarget LaunchArt = new("LaunchCanvas/background", false);

    // Start-up waits at most this long for the home screen (the loading screen has a 9-second fallback).
    private const double StartupTimeoutMs = 60_000;

    private static bool Shows(GameHost host, ScriptTarget screen)
    {
        foreach (var g in host.DrawOrder)
            if (screen.Matches(g) && g.ActiveInHierarchy) return true;
        return false;
    }

    // The loading screen and the curtain are gone and the home screen is up: the next click reaches it.
    private static bool HomeTakesInput() =>
        CoreUI.UIManager.Instance is { isFirstLoading: false } ui && ui.homeScr is { } home && home.GameObject.ActiveInHierarchy
        && !(ui.loadingScr?.IsVisible ?? false) && !(ui.transitionUI?.IsLoading() ?? false);

    private static Vector2 ScreenSize() => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Carries the game's frame-rate and vsync choices over to the window when they change.</summary>
    private sealed class AppliedSettings
    {
        /// <summary>
        /// Null means nothing has been sent yet, so the first Apply sets both the frame rate and
        /// vsync.
        /// </summary>
        private int? _frameRate;
        private int? _vsync;

        public void Apply(GameHost host)
        {
            // A target of 0 or less means none was chosen and becomes 60; a target of 30 stays 30.
            var rate = host.Time.TargetFrameRate > 0 ? host.Time.TargetFrameRate : FallbackFrameRate;
            if (rate != _frameRate)
            {
                _frameRate = rate;
                Raylib.SetTargetFPS(rate);
            }
            var vsync = host.Platform.VSyncCount;
            // This early return skips just the vsync part, so any further setting must be handled
            // before it.
            if (vsync == _vsync) return;
            _vsync = vsync;
            if (vsync > 0) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }
}
