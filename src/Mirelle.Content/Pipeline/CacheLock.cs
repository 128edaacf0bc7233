namespace Mirelle.Content.Pipeline;

/// <summary>
/// Cross-process locks on files of the content cache: the exclusive build lock, and the shared "in use"
/// lock a running copy holds inside its version folder so that no other copy removes it.
/// </summary>
internal static class CacheLock
{
    private static readonly TimeSpan RetryInterval = TimeSpan.FromMilliseconds(100);

    /// <summary>
    /// Takes the exclusive lock on <paramref name="path"/>, waiting while another process holds it;
    /// <paramref name="onWait"/> runs once when the wait begins. Errors other than "held" are thrown.
    /// </summary>
    public static FileStream Exclusive(string path, Action? onWait = null)
    {
        var waiting = false;
        while (true)
        {
            if (TryExclusive(path) is { } held) return held;
            if (!waiting) onWait?.Invoke();
            waiting = true;
            Thread.Sleep(RetryInterval);
        }
    }

    /// <summary>The exclusive lock, or null when another process holds the file.</summary>
    public static FileStream? TryExclusive(string path) => TryOpen(path, FileAccess.ReadWrite, FileShare.None);

    /// <summary>A shared lock that many processes hold at once, or null while someone holds it exclusively.</summary>
    public static FileStream? TryShared(string path) => TryOpen(path, FileAccess.Read, FileShare.ReadWrite);

    private static FileStream? TryOpen(string path, FileAccess access, FileShare share)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, access, share);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return null;
        }
    }

    // Linux and macOS report a lock held elsewhere as EWOULDBLOCK, Windows as a sharing or lock violation.
    private static bool IsHeldElsewhere(IOException e) =>
        e.GetType() == typeof(IOException) && e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);
}
