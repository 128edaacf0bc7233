namespace Mirelle.Desktop.Hosting;

using System.Text;

/// <summary>
/// A content cache of this user's own under the temporary folder, for when the usual cache folder cannot
/// be created or written. Owner-only: a folder someone else prepared there (another owner's, a link, open
/// to others) is never used; a fresh private folder is made instead.
/// </summary>
public static class PrivateCache
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const string ProbeFile = ".probe";

    public static string Folder() => Folder(Path.GetTempPath());

    /// <summary>The per-user cache under <paramref name="tempRoot"/>, or a new private folder when that one is not safe.</summary>
    public static string Folder(string tempRoot)
    {
        var stable = Path.Combine(tempRoot, $"{DesktopFolders.AppFolder.ToLowerInvariant()}-{SafeUserName()}-{DesktopFolders.ContentFolder}");
        return IsOwnAndPrivate(stable) ? stable : Directory.CreateTempSubdirectory($"{DesktopFolders.AppFolder.ToLowerInvariant()}-{DesktopFolders.ContentFolder}-").FullName;
    }

    private static bool IsOwnAndPrivate(string folder)
    {
        try
        {
            if (OperatingSystem.IsWindows())
            {
                // The temporary folder is already the user's own on Windows.
                Directory.CreateDirectory(folder);
            }
            else
            {
                if (!Directory.Exists(folder)) Directory.CreateDirectory(folder, OwnerOnly);
                var info = new DirectoryInfo(folder);
                if (info.LinkTarget is not null || info.UnixFileMode != OwnerOnly) return false;
            }
            // Owner-only and writable by us means it is ours (or we are an administrator, who may).
            var probe = Path.Combine(folder, ProbeFile);
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string SafeUserName()
    {
        var name = new StringBuilder();
        foreach (var c in Environment.UserName)
            name.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_');
        return name.Length > 0 ? name.ToString() : "user";
    }
}
