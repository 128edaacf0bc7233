namespace Mirelle.Desktop.Hosting;

/// <summary>Whether the game can keep its saved data in a folder: it exists (or can be made) and takes a file.</summary>
public static class DataFolderCheck
{
    private const string ProbePrefix = ".write-test-";

    /// <summary>Null when the folder is usable, else why it is not, in words for the player.</summary>
    public static string? Problem(string folder)
    {
        if (File.Exists(folder)) return "it is a file, not a folder";
        for (var parent = Path.GetDirectoryName(folder); !string.IsNullOrEmpty(parent); parent = Path.GetDirectoryName(parent))
            if (File.Exists(parent)) return $"{parent} is a file, not a folder";
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, ProbePrefix + Environment.ProcessId);
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return "it cannot be written";
        }
        catch (Exception e) when (e is IOException or NotSupportedException or ArgumentException)
        {
            return e.Message;
        }
    }
}
