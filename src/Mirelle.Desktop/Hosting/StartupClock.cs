namespace Mirelle.Desktop.Hosting;

using System.Diagnostics;

/// <summary>Time since the operating system started this process, for the first-frame measurement.</summary>
public static class StartupClock
{
    public static double MillisecondsSinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }
}
