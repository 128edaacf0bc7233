/*
 * Calls Program.Main in-process and checks its exit code and printed text: 0 for help, 2 for an
 * unusable command line and 1 for a script that doesn't parse. The console is redirected for the
 * length of each test, which is why the class belongs to the non-parallel collection.
 */
namespace Mirelle.Desktop.Tests;

/// <summary>Exit codes of runs that stop before any window or game starts.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class ProgramTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "mirelle-program-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initializers run before the constructor body, so these hold the real writers, not the
    /// captured ones.
    /// </summary>
    private readonly TextWriter _out = Console.Out, _err = Console.Error;
    private readonly StringWriter _capturedOut = new(), _capturedErr = new();

    public ProgramTests()
    {
        Directory.CreateDirectory(_folder);
        Console.SetOut(_capturedOut);
        Console.SetError(_capturedErr);
    }

    public void Dispose()
    {
        // Put back first, so the console is restored even if deleting the folder throws.
        Console.SetOut(_out);
        Console.SetError(_err);
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_0()
    {
        Assert.Equal(0, Program.Main(["--help"]));
        Assert.Contains("Usage: Mirelle [options]", _capturedOut.ToString());
    }

    [Fact]
    public void An_unknown_option_exits_2_with_a_message()
    {
        Assert.Equal(2, Program.Main(["--fly"]));
        Assert.Contains("unknown option --fly", _capturedErr.ToString());
    }

    [Fact]
    public void A_missing_script_exits_2()
    {
        // The script is never created, and a path that doesn't exist counts as a bad command line,
        // hence 2 and not 1.
        Assert.Equal(2, Program.Main(["--headless", "--script", Path.Combine(_folder, "none.txt"), "--data-dir", _folder]));
        Assert.Contains("does not exist", _capturedErr.ToString());
    }

    [Fact]
    public void A_script_with_errors_exits_1_naming_each_bad_line()
    {
        var script = Path.Combine(_folder, "bad.txt");
        File.WriteAllText(script, "wait 1\nfly away\nframes x\n");
        Assert.Equal(1, Program.Main(["--headless", "--script", script, "--data-dir", _folder]));
        var err = _capturedErr.ToString();
        Assert.Contains("line 2: unknown command \"fly\"", err);
        Assert.Contains("line 3: frames needs a whole number", err);
    }
}
