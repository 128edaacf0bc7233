/*
 * Turns the argument list into a DesktopOptions record, or into one message about the first thing
 * found wrong. Parse walks the arguments, finds each name in the Options table or among the
 * content tools, collects its value and lets the option's Apply return a changed copy of the
 * record. Rules about combinations run after the walk, so the order of arguments does not matter
 * to them. Usage prints the same table and tool list, so a new entry shows up in both parsing and
 * help.
 */
namespace Mirelle.Desktop.CommandLine;

using System.Globalization;
using System.Text;
using Mirelle.Desktop.Tools;
using Mirelle.Engine.Automation;

/// <summary>
/// Reads the command line: "--name value" or "--name=value". Every option is in one table, so parsing,
/// checking and the help text cannot drift apart.
/// </summary>
public static class CommandLineParser
{
    /// <summary>
    /// These limits feed both the checks and the texts of their error messages; the bounds
    /// themselves are accepted.
    /// </summary>
    public const int MinWindowSide = 120;
    public const int MaxWindowSide = 16384;
    public const int MaxBenchFrames = 1_000_000;

    /// <summary>An option; one with a <paramref name="SecondValueName"/> takes two values, handed to Apply as "first second".</summary>
    private sealed record Option(string Name, string? ValueName, string Help, Func<DesktopOptions, string, (DesktopOptions? Options, string? Error)> Apply,
        string? SecondValueName = null);

    /// <summary>
    /// Each entry checks its own value and reports a bad one through Bad. Numbers are parsed with
    /// the invariant culture, so the user's locale does not change what is accepted.
    /// NumberStyles.None refuses signs and spaces, while --seed allows a sign. A number too large
    /// for int fails TryParse and gets the same message as text would. --monkey also sets Headless,
    /// which the combination checks in Parse rely on.
    /// </summary>
    private static readonly Option[] Options =
    [
        Flag("--headless", "run without a window, at a fixed 1/60 s per frame", o => o with { Headless = true }),
        Valued("--script", "FILE", "play an automation script, then exit (0 when it passes)", (o, v) => Ok(o with { ScriptPath = v })),
        Valued("--max-frames", "N", $"frames a headless script may take before it fails, default {ScriptRunner.DefaultFrameLimit}", (o, v) =>
            int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0
                ? Ok(o with { MaxFrames = frames }) : Bad($"--max-frames needs a whole number above 0, not \"{v}\"")),
        Valued("--monkey", "N", "play N seeded random actions headless, then exit (0 when no error was logged)", (o, v) =>
            int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var actions) && actions > 0
                ? Ok(o with { MonkeyActions = actions, Headless = true }) : Bad($"--monkey needs a whole number of actions above 0, not \"{v}\"")),
        Valued("--seed", "N", "seed the game's random numbers", (o, v) =>
            int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)
                ? Ok(o with { Seed = seed }) : Bad($"--seed needs a whole number, not \"{v}\"")),
        Valued("--data-dir", "DIR", "keep saved state in DIR instead of the user's data folder", (o, v) => Ok(o with { DataDir = v })),
        Valued("--gallery-dir", "DIR", "put downloaded pictures in DIR instead of the Mirelle folder of the user's Pictures", (o, v) => Ok(o with { GalleryDir = v })),
        Flag("--offline", "behave as if there were no network", o => o with { Offline = true }),
        Valued("--window", "WxH", $"window (or headless screen) size in pixels, default {DesktopOptions.DefaultWindowWidth}x{DesktopOptions.DefaultWindowHeight}, shrunk to fit the screen", ParseWindow),
        Flag("--verbose", "print the engine log to standard error", o => o with { Verbose = true }),
        Valued("--log", "FILE", "append the engine log to FILE", (o, v) => Ok(o with { LogFile = v })),
        Flag("--no-ads", "show no adverts: the master ad switch is off for the run", o => o with { NoAds = true }),
        Valued("--ad-fill", "X", "share of the simulated ad network's loads that fill, 0 to 1 (default 0.9)", (o, v) =>
            double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var fill) && fill is >= 0 and <= 1
                ? Ok(o with { AdFill = fill }) : Bad($"--ad-fill needs a number from 0 to 1, not \"{v}\"")),
        Valued("--remote-config", "FILE|URL", "remote configuration from a JSON file or an http(s) URL, over the packaged defaults", ParseRemoteConfig),
        Flag("--bench-startup", "start up to a home screen that takes input, print the start-up figures and exit", o => o with { BenchStartup = true }),
        Flag("--bench-home", "in the window: print \"home-ms N\" once the home screen takes input, then exit", o => o with { BenchHome = true }),
        new("--bench-frames", "N", $"run N uncapped window frames on SCREEN ({string.Join(", ", DesktopOptions.BenchScreens)}), print frame figures and exit",
            ParseBenchFrames, "SCREEN"),
        Valued("--out", "FILE", "output file of a content tool", (o, v) => Ok(o with { OutFile = v })),
        Flag("--help", "show this help", o => o with { Help = true }),
    ];

    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        // Someone asking for help gets it, even when the rest of the line is wrong.
        if (args.Any(a => a is "--help" or "-h" or "-?")) return new CommandLineResult(new DesktopOptions { Help = true }, null);
        var options = new DesktopOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal))
                return Fail($"unexpected argument \"{arg}\"");
            // Splits at the first equals sign only, so "--log=a=b.txt" gives the name "--log" and
            // the value "a=b.txt".
            var eq = arg.IndexOf('=');
            var name = eq < 0 ? arg : arg[..eq];
            string? inlineValue = eq < 0 ? null : arg[(eq + 1)..];

            // Names must match exactly, case included. The table is searched before the content
            // tools, so a tool sharing a name with an entry here would not be reached.
            var option = Options.FirstOrDefault(o => o.Name == name) ?? ToolOption(name);
            if (option is null) return Fail($"unknown option {name}");
            string value;
            // A flag refuses even an empty inline value, as in "--headless=". For the others, a
            // following argument counts as the value unless it starts with two dashes, so "--seed
            // -5" works and "--log --verbose" reports a missing value. A value that does start
            // with two dashes has to be written inline.
            if (option.ValueName is null)
            {
                if (inlineValue is not null) return Fail($"{name} takes no value");
                value = "";
            }
            else if (inlineValue is not null) value = inlineValue;
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
            else return Fail($"{name} needs a value ({option.ValueName})");
            // Catches "--log=" as well as an empty argument passed on its own.
            if (option.ValueName is not null && value.Length == 0) return Fail($"{name} needs a value ({option.ValueName})");
            // The second value is taken from the next argument, however the first was given:
            // "--bench-frames=300 home" and "--bench-frames 300 home" both hand "300 home" to
            // Apply.
            if (option.SecondValueName is { } second)
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal) || args[i + 1].Length == 0)
                    return Fail($"{name} needs two values ({option.ValueName} {second})");
                value = $"{value} {args[++i]}";
            }

            // Apply returns either new options or an error, with the other one null. Each result
            // builds on the one before, so for a repeated option the last value wins: "--seed 1
            // --seed 2" ends with 2.
            var (next, error) = option.Apply(options, value);
            if (next is null) return Fail(error!);
            options = next;
        }
        // Checked after the loop because the tool may come later on the line than --out.
        if (options.OutFile is not null && options.Tool is null) return Fail("--out is only used with a content tool");
        // A monkey run is caught here through Headless, which --monkey switches on; that is why
        // the message can name --monkey without a test of MonkeyActions.
        if (options.Tool is not null && (options.Headless || options.ScriptPath is not null || options.BenchStartup || options.BenchFrames is not null))
            return Fail($"{options.Tool} runs on its own, without --headless, --script, --monkey or a benchmark");
        // HeadlessRunner would do the start-up benchmark before looking at the monkey, and the
        // monkey before looking at the script, so a mix would silently drop one of them.
        // --bench-frames with --monkey is refused further down, through Headless.
        if (options.MonkeyActions is not null && (options.ScriptPath is not null || options.BenchStartup))
            return Fail("--monkey drives the run on its own, without --script or --bench-startup");
        if (options.BenchHome && (options.Headless || options.ScriptPath is not null || options.BenchStartup || options.BenchFrames is not null || options.Tool is not null))
            return Fail("--bench-home runs the window on its own, without --headless, --script or another benchmark");
        if (options.BenchFrames is not null && (options.Headless || options.ScriptPath is not null || options.BenchStartup))
            return Fail("--bench-frames runs the window on its own, without --headless, --script or --bench-startup");
        return new CommandLineResult(options, null);
    }

    public static string Usage()
    {
        var sb = new StringBuilder();
        sb.AppendLine("Mirelle, a dress-up game.");
        sb.AppendLine();
        sb.AppendLine("Usage: Mirelle [options]");
        sb.AppendLine();
        foreach (var o in Options) AppendOption(sb, o.Name, o.SecondValueName is null ? o.ValueName : $"{o.ValueName} {o.SecondValueName}", o.Help);
        sb.AppendLine();
        sb.AppendLine("Content tools (run instead of the game):");
        foreach (var t in ContentTools.All) AppendOption(sb, t.Option, t.ValueName, t.Summary);
        sb.AppendLine();
        sb.AppendLine("Exit codes: 0 done, 1 the script failed or the game stopped on an error, 2 bad command line,");
        sb.AppendLine("3 another copy of the game is already running with this data folder.");
        return sb.ToString();
    }

    private static void AppendOption(StringBuilder sb, string name, string? valueName, string help)
    {
        var head = valueName is null ? name : $"{name} {valueName}";
        // With the indent, help texts line up at column 28. PadRight adds nothing to a head of 26
        // characters or more, whose help would then follow without a space, so keep name and value
        // names shorter than that.
        sb.Append("  ").Append(head.PadRight(26)).AppendLine(help);
    }

    /// <summary>
    /// Wraps a content tool as an Option, so Parse treats it like a table entry. Apply refuses a
    /// second, different tool; repeating the same one just replaces its value. A tool without a
    /// value name stores null rather than the empty string Parse passes to flags.
    /// </summary>
    private static Option? ToolOption(string name) =>
        ContentTools.Find(name) is { } tool
            ? new Option(tool.Option, tool.ValueName, tool.Summary, (o, v) =>
                o.Tool is { } other && other != tool.Option
                    ? Bad($"{tool.Option} and {other}: one content tool at a time")
                    : Ok(o with { Tool = tool.Option, ToolValue = tool.ValueName is null ? null : v }))
            : null;

    private static (DesktopOptions?, string?) ParseWindow(DesktopOptions o, string v)
    {
        // Lower-casing lets "540X960" through. There must be exactly two parts, so "540x960x2"
        // fails, as does "540x100", whose height is under the minimum.
        var parts = v.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= MinWindowSide and <= MaxWindowSide && h is >= MinWindowSide and <= MaxWindowSide)
            return Ok(o with { WindowWidth = w, WindowHeight = h });
        return Bad($"--window needs WIDTHxHEIGHT with sides from {MinWindowSide} to {MaxWindowSide}, like 540x960, not \"{v}\"");
    }

    private static (DesktopOptions?, string?) ParseBenchFrames(DesktopOptions o, string v)
    {
        // Undoes the join made in Parse, which puts a space and a non-empty screen after the
        // count, so parts[1] exists. A caller passing just a count would fail on that index.
        var parts = v.Split(' ', 2);
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames is < 1 or > MaxBenchFrames)
            return Bad($"--bench-frames needs a frame count from 1 to {MaxBenchFrames}, not \"{parts[0]}\"");
        var screen = parts[1].ToLowerInvariant();
        if (!DesktopOptions.BenchScreens.Contains(screen))
            return Bad($"--bench-frames knows the screens {string.Join(", ", DesktopOptions.BenchScreens)}, not \"{parts[1]}\"");
        return Ok(o with { BenchFrames = frames, BenchScreen = screen });
    }

    private static (DesktopOptions?, string?) ParseRemoteConfig(DesktopOptions o, string v)
    {
        // Anything without "://" is taken as a file path, and whether the file exists is not
        // checked here.
        var looksLikeUrl = v.Contains("://", StringComparison.Ordinal);
        if (!looksLikeUrl) return Ok(o with { RemoteConfig = v });
        // Uri gives the scheme in lower case, so "HTTP" passes too, while other schemes such as
        // ftp are refused. The stored text is Uri's own normalised form, which can differ from
        // what was typed.
        if (Uri.TryCreate(v, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            return Ok(o with { RemoteConfig = uri.ToString() });
        return Bad($"--remote-config needs a file or an http(s) URL, not \"{v}\"");
    }

    /// <summary>
    /// The null value name is what marks a flag for Parse and for the help text; the empty value it
    /// receives is ignored.
    /// </summary>
    private static Option Flag(string name, string help, Func<DesktopOptions, DesktopOptions> set) =>
        new(name, null, help, (o, _) => Ok(set(o)));

    private static Option Valued(string name, string valueName, string help, Func<DesktopOptions, string, (DesktopOptions?, string?)> apply) =>
        new(name, valueName, help, apply);

    /// <summary>
    /// Ok and Bad fill exactly one half of the pair, which Parse depends on when it takes null
    /// options to mean there is an error to show.
    /// </summary>
    private static (DesktopOptions?, string?) Ok(DesktopOptions o) => (o, null);
    private static (DesktopOptions?, string?) Bad(string message) => (null, message);
    private static CommandLineResult Fail(string message) => new(null, message);
}
