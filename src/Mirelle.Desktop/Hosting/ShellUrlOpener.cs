/*
 * Hands a URL to the operating system's shell and turns the start failures it expects into a
 * logged warning and a false result.
 */
namespace Mirelle.Desktop.Hosting;

using System.ComponentModel;
using System.Diagnostics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Device;

/// <summary>Opens URLs with the desktop's handler (xdg-open, the Windows shell, open on macOS).</summary>
public sealed class ShellUrlOpener : IUrlOpener
{
    public bool Open(string url)
    {
        try
        {
            // Start may return null when no new process was needed, which using accepts; disposing
            // frees our handle and leaves the handler running.
            using var process = Process.Start(new ProcessStartInfo(url) { UseShellExecute = true });
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"cannot open {url}: {e.Message}");
            return false;
        }
    }
}
