/*
 * Takes one run from raw arguments to an exit code, through stages that can each end it early. The
 * command line and the folders are settled first, then crash reporting and the log are set up,
 * because both need those results. A content tool returns from there; a game run goes on to load
 * its script, check and lock the data folder, and enter the headless or window runner.
 */
namespace Mirelle.Desktop;

using Mirelle.Desktop.CommandLine;
using Mirelle.Desktop.Headless;
using Mirelle.Desktop.Hosting;
using Mirelle.Desktop.Tools;
using Mirelle.Desktop.Window;
using Mirelle.Engine.Automation;
using Mirelle.Engine.Storage;

/// <summary>The executable: reads the command line, then runs a content tool, the headless loop or the window.</summary>
public static class Program
{
    public const int ExitOk = 0;
    public const int ExitFailed = 1;
    public const int ExitUsage = 2;
    public const int ExitAlreadyRunning = 3;

    public const string AlreadyRunningMessage = "Mirelle is already running with this data folder";

    public static int Main(string[] args)
    {
        // The result can be ignored: false only means the allocator keeps its own rules, and the
        // run goes on.
        NativeHeap.ReturnLargeBlocks();
        // A content build tunes the C heap for itself while it runs; these settings come back after it.
        Mirelle.Content.Pipeline.ContentBuilder.RestoreNativeHeap = () => NativeHeap.ReturnLargeBlocks();
        var output = Console.Out;
        var error = Console.Error;
        var parsed = CommandLineParser.Parse(args);
        if (parsed.Options is not { } options)
        {
            error.WriteLine($"Mirelle: {parsed.Error}");
            error.WriteLine("Run with --help to see the options.");
            return ExitUsage;
        }
        if (options.Help)
        {
            output.Write(CommandLineParser.Usage());
            return ExitOk;
        }

        DesktopFolders folders;
        try
        {
            folders = DesktopFolders.Resolve(options.DataDir);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error.WriteLine($"Mirelle: --data-dir {options.DataDir} is not a usable folder ({e.Message})");
            return ExitUsage;
        }

        // Covers exceptions on other threads, which the catch below cannot see. The delegate is
        // kept in a variable so that the finally block removes this same handler.
        UnhandledExceptionEventHandler onCrash = (_, e) =>
        {
            if (e.ExceptionObject is Exception ex) CrashLog.Report(folders.Data, ex, error);
        };
        AppDomain.CurrentDomain.UnhandledException += onCrash;
        using var log = DesktopLog.Start(options.Verbose, options.LogFile, error);
        try
        {
            // Tools return before the data folder is checked or locked, so they also run while a
            // game holds the lock. The ! relies on the name being an Option in ContentTools.All,
            // as Find gives null for others.
            if (options.Tool is { } toolName)
                return ContentTools.Find(toolName)!.Run(new ToolContext(options, folders, output, error));

            Script? script = null;
            if (options.ScriptPath is { } scriptPath)
            {
                if (!File.Exists(scriptPath))
                {
                    error.WriteLine($"Mirelle: the script {scriptPath} does not exist");
                    return ExitUsage;
                }
                script = ScriptParser.Load(scriptPath);
                if (!script.IsValid)
                {
                    foreach (var e in script.Errors) error.WriteLine($"{scriptPath}: {e}");
                    return ExitFailed;
                }
            }

            // A folder given on the command line must work; an unusable default one means a run in memory.
            var problem = DataFolderCheck.Problem(folders.Data);
            if (problem is not null && options.DataDir is not null)
            {
                error.WriteLine($"Mirelle: --data-dir {options.DataDir} is not a usable folder ({problem})");
                return ExitUsage;
            }
            // A null lock has two meanings: with a problem, none was tried and the run continues
            // without one; without a problem, the folder is taken. The lock is held until the
            // runner returns.
            using var folderLock = problem is null ? DataFolderLock.TryAcquire(folders.Data) : null;
            if (problem is null && folderLock is null)
            {
                error.WriteLine($"{AlreadyRunningMessage} ({folders.Data}).");
                if (!options.Headless) AlreadyRunningWindow.Show(AlreadyRunningMessage);
                return ExitAlreadyRunning;
            }

            return options.Headless
                ? HeadlessRunner.Run(options, folders, script, output, error)
                : WindowRunner.Run(options, folders, script, output, error);
        }
        catch (Exception e)
        {
            // The log is still open here, since it was declared outside the try and is disposed
            // only when Main exits.
            CrashLog.Report(folders.Data, e, error);
            return ExitFailed;
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= onCrash;
        }
    }
}
