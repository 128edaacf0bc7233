namespace Mirelle.Desktop.CommandLine;

/// <summary>Everything the command line can set; the defaults are a normal windowed game.</summary>
public sealed record DesktopOptions
{
    public const int DefaultWindowWidth = 540;
    public const int DefaultWindowHeight = 960;

    public bool Help { get; init; }
    public bool Headless { get; init; }
    public string? ScriptPath { get; init; }

    /// <summary>Frames a headless script may run before it fails; null keeps the script runner's cap.</summary>
    public int? MaxFrames { get; init; }
    public int? Seed { get; init; }
    public string? DataDir { get; init; }

    /// <summary>The folder downloaded pictures go into, instead of the Mirelle album of the user's pictures.</summary>
    public string? GalleryDir { get; init; }
    public bool Offline { get; init; }
    public int WindowWidth { get; init; } = DefaultWindowWidth;
    public int WindowHeight { get; init; } = DefaultWindowHeight;
    public bool Verbose { get; init; }
    public string? LogFile { get; init; }
    public bool BenchStartup { get; init; }

    /// <summary>Print the time from the process start to a home screen that takes input, then exit.</summary>
    public bool BenchHome { get; init; }

    /// <summary>Random actions of a headless monkey run (--monkey).</summary>
    public int? MonkeyActions { get; init; }

    /// <summary>Screens the frame benchmark can measure.</summary>
    public static readonly string[] BenchScreens = ["loading", "home", "scoring"];

    /// <summary>Frames to measure with --bench-frames, and on which screen.</summary>
    public int? BenchFrames { get; init; }
    public string? BenchScreen { get; init; }

    // Knobs of the ads-and-services stand-ins; they win over settings.json.
    public bool NoAds { get; init; }
    public double? AdFill { get; init; }
    public string? RemoteConfig { get; init; }

    /// <summary>The content tool to run instead of the game (its option, e.g. "--content-info").</summary>
    public string? Tool { get; init; }

    /// <summary>The value given to the tool's option, for tools that take one.</summary>
    public string? ToolValue { get; init; }

    /// <summary>Output file of a content tool (--out).</summary>
    public string? OutFile { get; init; }
}
