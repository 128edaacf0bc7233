/*
 * Checks how the settings file is loaded and saved: defaults when it is missing, unknown keys
 * kept, broken files left untouched, and failed writes reported. Each test works in its own
 * folder, usually puts a file there with Write, loads it, changes the window section and inspects
 * the result on disk. Warnings are collected through a log sink added in the constructor and
 * removed in Dispose, so a test can tell a silent default from a reported problem.
 */
namespace Mirelle.Desktop.Tests.Settings;

using System.Text.Json.Nodes;
using Mirelle.Desktop.Settings;
using Mirelle.Engine.Core;

/// <summary>
/// Log is static, so these tests must not overlap with others that use it; tests in one xUnit
/// collection run one after another.
/// </summary>
[Collection(ConsoleCollection.Name)]
public sealed class SettingsFileTests : IDisposable
{
    /// <summary>
    /// Only the path is made here; the folder must not exist yet for the missing-file test.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "mirelle-settings-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _warnings = new();
    private readonly Action<LogLevel, string> _sink;

    public SettingsFileTests()
    {
        // Keeps warnings only and locks the list, in case messages arrive from another thread. The
        // delegate is held in a field because RemoveSink must be given the same one.
        _sink = (level, message) => { if (level == LogLevel.Warning) lock (_warnings) _warnings.Add(message); };
        Log.AddSink(_sink);
        Log.ForceEnabled = true;
    }

    public void Dispose()
    {
        // Undoes the constructor's changes to the static log, so that later tests do not inherit
        // them.
        Log.ForceEnabled = false;
        Log.RemoveSink(_sink);
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The extra config level means that a first save has to create more than one folder.
    /// </summary>
    private string PathIn(string name = SettingsFile.FileName) => Path.Combine(_folder, "config", name);

    private string Write(string text)
    {
        var path = PathIn();
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void A_missing_file_gives_defaults_and_the_first_save_creates_folder_and_file()
    {
        // A missing file is a normal first start: no warning, no window section, and saving stays
        // allowed.
        var file = SettingsFile.Load(PathIn());
        Assert.Null(file.Settings.Window);
        Assert.False(file.KeepAsIs);
        Assert.Empty(_warnings);

        file.Settings.Window = new WindowSettings { Width = 378, Height = 672, X = 494, Y = 48, FullScreen = true };
        Assert.True(file.Save());

        var again = SettingsFile.Load(PathIn()).Settings.Window!;
        Assert.Equal((378, 672, 494, 48, true), (again.Width, again.Height, again.X, again.Y, again.FullScreen));
        // The file must be alone in its folder, so a leftover temporary file would fail the test.
        Assert.Equal([SettingsFile.FileName], Directory.GetFiles(Path.GetDirectoryName(PathIn())!).Select(Path.GetFileName));
    }

    [Fact]
    public void Keys_it_does_not_know_survive_a_rewrite_at_every_level()
    {
        // Unknown keys sit at the top level and inside window, with an object, an array, a string
        // and a null among them, so each kind has to survive.
        var path = Write("""
            {
              "ads": { "fill": 0.5, "units": ["banner", "reward"] },
              "window": { "width": 500, "height": 900, "x": 1, "y": 2, "fullScreen": false, "monitorName": "HDMI-1" },
              "future": null
            }
            """);
        var file = SettingsFile.Load(path);
        Assert.Equal(500, file.Settings.Window!.Width);
        file.Settings.Window.Width = 522;
        Assert.True(file.Save());

        var json = JsonNode.Parse(File.ReadAllText(path))!;
        Assert.Equal(522, (int)json["window"]!["width"]!);
        Assert.Equal(900, (int)json["window"]!["height"]!);
        Assert.Equal("HDMI-1", (string)json["window"]!["monitorName"]!);
        Assert.Equal(0.5, (double)json["ads"]!["fill"]!);
        Assert.Equal("reward", (string)json["ads"]!["units"]![1]!);
        // Indexing would give null both for a missing key and for a stored null, so the presence
        // of the key is checked instead.
        Assert.True(json.AsObject().ContainsKey("future"));
    }

    /// <summary>
    /// The cases are cut-off JSON, plain text, a root that is an array or null, a known value of
    /// the wrong type, and a section that is not an object.
    /// </summary>
    [Theory]
    [InlineData("{ \"window\": { \"width\": 5")]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("null")]
    [InlineData("{ \"window\": { \"width\": \"wide\" } }")]
    [InlineData("{ \"window\": 7 }")]
    public void A_malformed_file_is_logged_once_gives_defaults_and_is_never_written_over(string text)
    {
        var path = Write(text);
        var file = SettingsFile.Load(path);

        Assert.True(file.KeepAsIs);
        Assert.Null(file.Settings.Window);
        var warning = Assert.Single(_warnings);
        Assert.Contains(path, warning);

        file.Settings.Window = new WindowSettings { Width = 400, Height = 700 };
        // KeepAsIs makes Save refuse and return false, so the player's broken file stays as it
        // was, character for character.
        Assert.False(file.Save());
        Assert.Equal(text, File.ReadAllText(path));
        // The refused save adds no second warning to the one from loading.
        Assert.Single(_warnings);
    }

    [Fact]
    public void An_empty_window_section_reads_as_nothing_saved()
    {
        var window = SettingsFile.Load(Write("{ \"window\": {} }")).Settings.Window!;
        // The section itself exists, so Window is not null; the sizes and positions stay null, and
        // only FullScreen falls back to a value, false.
        Assert.Equal((null, null, null, null, false), (window.Width, window.Height, window.X, window.Y, window.FullScreen));
    }

    [Fact]
    public void A_save_replaces_the_old_file_whole_and_leaves_no_temporary_file()
    {
        var path = Write("{ \"window\": { \"width\": 500, \"height\": 900, \"x\": 1, \"y\": 2 } }");
        var file = SettingsFile.Load(path);
        file.Settings.Window!.FullScreen = true;
        Assert.True(file.Save());
        Assert.True(SettingsFile.Load(path).Settings.Window!.FullScreen);
        // The temporary file used while writing must be gone once the save succeeds.
        Assert.Equal([SettingsFile.FileName], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    [Fact]
    public void A_save_that_cannot_write_is_logged_and_keeps_the_old_file()
    {
        var path = Write("{ \"window\": { \"width\": 500 } }");
        // A folder where the temporary file would go makes the write fail on every platform.
        Directory.CreateDirectory($"{path}.{Environment.ProcessId}.tmp");
        var file = SettingsFile.Load(path);
        file.Settings.Window!.Width = 600;

        Assert.False(file.Save());
        Assert.Contains(_warnings, w => w.Contains("cannot write"));
        // Reading the file again gives the old width of 500; the 600 stayed in memory, and the
        // failed write did not damage the file.
        Assert.Equal(500, SettingsFile.Load(path).Settings.Window!.Width);
    }
}
