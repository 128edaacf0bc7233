namespace Mirelle.Desktop.Hosting;

using System.Globalization;

/// <summary>The process's resident memory as the kernel reports it (Linux), for the memory figures.</summary>
public static class ResidentMemory
{
    private const string StatusFile = "/proc/self/status";

    /// <summary>Resident set size in MB (10^6 bytes), or null where the kernel does not report it.</summary>
    public static double? Megabytes()
    {
        if (!File.Exists(StatusFile)) return null;
        foreach (var line in File.ReadLines(StatusFile))
        {
            if (!line.StartsWith("VmRSS:", StringComparison.Ordinal)) continue;
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return fields.Length >= 2 && long.TryParse(fields[1], NumberStyles.None, CultureInfo.InvariantCulture, out var kb)
                ? kb * 1024 / 1e6 : null;
        }
        return null;
    }
}
