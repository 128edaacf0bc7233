namespace Mirelle.Desktop.Hosting;

using System.ComponentModel;
using System.Diagnostics;
using Mirelle.Engine.Core;
using Mirelle.Engine.Device;

/// <summary>
/// Opens the system's network settings: the Settings app's Wi-Fi page on Windows, the Network pane on macOS,
/// and on Linux the first of the usual desktop tools that is installed. Elsewhere it says so in one line.
/// </summary>
public sealed class DesktopNetworkSettings : INetworkSettings
{
    // Desktop environments' network panels, most common first.
    private static readonly (string Program, string Arguments)[] LinuxTools =
    [
        ("gnome-control-center", "wifi"),
        ("systemsettings", "kcm_networkmanagement"),
        ("nm-connection-editor", ""),
    ];

    public bool Open()
    {
        if (OperatingSystem.IsWindows()) return Start(new ProcessStartInfo("ms-settings:network-wifi") { UseShellExecute = true });
        if (OperatingSystem.IsMacOS()) return Start(new ProcessStartInfo("open", "/System/Library/PreferencePanes/Network.prefPane"));
        foreach (var (program, arguments) in LinuxTools)
            if (OnPath(program) is { } path) return Start(new ProcessStartInfo(path, arguments));
        Log.Warning("cannot open the network settings: no network settings tool is installed");
        return false;
    }

    private static bool Start(ProcessStartInfo info)
    {
        try
        {
            using var process = Process.Start(info);
            return process is not null || info.UseShellExecute;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"cannot open the network settings: {e.Message}");
            return false;
        }
    }

    private static string? OnPath(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
