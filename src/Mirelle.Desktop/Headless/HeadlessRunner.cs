namespace Mirelle.Desktop.Headless;

using System.Globalization;
using System.Numerics;
using Mirelle.Desktop.CommandLine;
using Mirelle.Desktop.Hosting;
using Mirelle.Desktop.Settings;
using Mirelle.Engine.Automation;
using Mirelle.Engine.Core;
using Mirelle.Engine.Rendering;
using Mirelle.Engine.Rendering.Skia;

/// <summary>
/// --headless: the game loop without a window at a fixed 1/60 s per frame. Frames are drawn offscreen
/// only for shots. Without a script it plays ten seconds and exits. --monkey plays random input instead,
/// building every frame's draw list so drawing code runs as in a window.
/// </summary>
public static class HeadlessRunner
{
    public const int FramesWithoutScript = 600;

    public static int Run(DesktopOptions options, DesktopFolders folders, Script? script, TextWriter output, TextWriter error)
    {
        // A monkey run is only worth its seed: draw one when none was given, so it is printed and replayable.
        if (options.MonkeyActions is not null && options.Seed is null) options = options with { Seed = Random.Shared.Next() };
        var content = GameLauncher.EnsureContent(folders);
        var screen = new Vector2(options.WindowWidth, options.WindowHeight);
        // The services' knobs apply headless too; the window part of the file is the window's and is left alone.
        var settings = SettingsFile.Load(Path.Combine(folders.Config ?? ConfigFolder.Resolve(), SettingsFile.FileName));
        var host = GameLauncher.CreateHost(options, folders, content, screen, settings: settings.Settings);
        GameLauncher.CheckContentInBackground(content);
        // The fixed frame time outruns the real clock; loads must keep step with the game clock.
        host.WaitForLoads = true;
        using var cancel = new CancellationTokenSource();
        ConsoleCancelEventHandler onCancel = (_, e) =>
        {
            e.Cancel = true;
            cancel.Cancel();
        };
        Console.CancelKeyPress += onCancel;
        try
        {
            if (options.BenchStartup)
            {
                var list = new DrawList(1, 1);
                host.Step(HeadlessLoop.FrameTime, list);
                using var renderer = new SkiaRenderer();
                using var frame = Snapshot.ToTexture(list, options.WindowWidth, options.WindowHeight, renderer);
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first-frame-ms {StartupClock.MillisecondsSinceProcessStart():0}"));
                return 0;
            }
            if (options.MonkeyActions is { } actions)
                return MonkeyRun.Run(host, options.Seed!.Value, actions, output, error, cancel.Token);
            if (script is null)
            {
                var frames = HeadlessLoop.Run(host, FramesWithoutScript, cancel.Token);
                Log.Info($"headless run ended after {frames} frames");
                return 0;
            }
            using var capture = new SkiaFrameCapture(host);
            var runner = new ScriptRunner(script, host, capture) { FrameLimit = options.MaxFrames ?? ScriptRunner.DefaultFrameLimit };
            var result = HeadlessLoop.Run(host, runner, cancel.Token);
            return Report(script, result, output, error);
        }
        finally
        {
            Console.CancelKeyPress -= onCancel;
            GameLauncher.Shutdown(host);
        }
    }

    /// <summary>Prints how a script ended; the exit code is 0 only when it passed.</summary>
    public static int Report(Script script, ScriptResult result, TextWriter output, TextWriter error)
    {
        if (result.Succeeded)
        {
            output.WriteLine($"{script.Name}: {result}");
            return 0;
        }
        error.WriteLine($"{script.Name}: {result}");
        return 1;
    }
}
