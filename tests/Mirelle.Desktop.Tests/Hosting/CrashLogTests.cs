/*
 * Checks where CrashLog writes when the data folder is unusable, and which fallback folders it
 * accepts. The tests pass in the environment lookup and the temporary folder, so everything
 * happens under _root. Some go through Report, which writes the log and tells the user where it
 * is; others ask FallbackFolder directly for the folder it would choose.
 */
namespace Mirelle.Desktop.Tests.Hosting;

using System.Runtime.Versioning;
using Mirelle.Desktop.Hosting;

/// <summary>Where the crash log goes when the data folder cannot take it (the Unix rules; Windows' temp folder is per user).</summary>
[UnsupportedOSPlatform("windows")]
public sealed class CrashLogTests : IDisposable
{
    /// <summary>
    /// Mode 0700: full access for the owner, none for group and others.
    /// </summary>
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly string _root = Path.Combine(Path.GetTempPath(), "mirelle-crash-" + Guid.NewGuid().ToString("N"));

    public CrashLogTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Returns a path below a regular file, where no folder can be created, so Report is forced to
    /// its fallback.
    /// </summary>
    private string UnusableDataFolder()
    {
        var file = Path.Combine(_root, "in-the-way");
        File.WriteAllText(file, "");
        return Path.Combine(file, "data");
    }

    /// <summary>
    /// Answers null to each variable, so no session runtime folder is found and the temporary
    /// folder is used.
    /// </summary>
    private static string? NoRuntimeDir(string name) => null;

    [Fact]
    public void The_fallback_is_an_owner_only_folder_of_this_user_not_a_shared_file()
    {
        var temp = Directory.CreateDirectory(Path.Combine(_root, "tmp")).FullName;
        var error = new StringWriter();

        CrashLog.Report(UnusableDataFolder(), new InvalidOperationException("boom"), error, NoRuntimeDir, temp);

        var folder = Path.Combine(temp, DesktopFolders.AppFolder + "-" + Environment.UserName);
        var log = Path.Combine(folder, DesktopFolders.CrashLogFile);
        Assert.Contains("boom", File.ReadAllText(log));
        Assert.Contains($"Details are in {log}", error.ToString());
        // The log must not sit directly in the temporary folder, where other users could reach the
        // same name.
        Assert.False(File.Exists(Path.Combine(temp, DesktopFolders.AppFolder + "-" + DesktopFolders.CrashLogFile)));
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(folder));
    }

    [Fact]
    public void A_fallback_folder_left_open_to_others_is_closed_before_use()
    {
        var temp = Directory.CreateDirectory(Path.Combine(_root, "tmp")).FullName;
        var folder = Path.Combine(temp, DesktopFolders.AppFolder + "-" + Environment.UserName);
        Directory.CreateDirectory(folder);
        // Set explicitly because the mode of a newly created folder is narrowed by the umask. The
        // folder starts with group and other bits that FallbackFolder has to remove.
        File.SetUnixFileMode(folder, OwnerOnly | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite | UnixFileMode.OtherRead);

        Assert.Equal(folder, CrashLog.FallbackFolder(NoRuntimeDir, temp));
        Assert.Equal(OwnerOnly, File.GetUnixFileMode(folder));
    }

    [Fact]
    public void A_link_planted_where_the_fallback_folder_goes_is_refused()
    {
        var temp = Directory.CreateDirectory(Path.Combine(_root, "tmp")).FullName;
        var elsewhere = Directory.CreateDirectory(Path.Combine(_root, "elsewhere")).FullName;
        // The link takes the exact name the fallback would use and leads to a folder that exists,
        // so following it would succeed.
        Directory.CreateSymbolicLink(Path.Combine(temp, DesktopFolders.AppFolder + "-" + Environment.UserName), elsewhere);
        var error = new StringWriter();

        CrashLog.Report(UnusableDataFolder(), new InvalidOperationException("boom"), error, NoRuntimeDir, temp);

        // Nothing was written through the link, and the user is told that the log was not saved.
        Assert.Empty(Directory.GetFiles(elsewhere));
        Assert.Contains("could not be written", error.ToString());
    }

    [Fact]
    public void The_session_runtime_folder_is_preferred_when_there_is_one()
    {
        var runtime = Directory.CreateDirectory(Path.Combine(_root, "run")).FullName;
        var temp = Directory.CreateDirectory(Path.Combine(_root, "tmp")).FullName;

        var folder = CrashLog.FallbackFolder(name => name == "XDG_RUNTIME_DIR" ? runtime : null, temp);
        // Here the folder is named by AppFolder alone, without the user name that is added under
        // the temporary folder.
        Assert.Equal(Path.Combine(runtime, DesktopFolders.AppFolder), folder);
    }
}
