namespace Mirelle.PrefsWriter;

using System.Diagnostics;

/// <summary>Starts this helper from a test, with its standard streams redirected.</summary>
public static class HelperProcess
{
    public static Process Start(params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Mirelle.PrefsWriter.dll");
        if (!File.Exists(dll)) throw new FileNotFoundException("the helper is not built next to the tests", dll);
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } h && File.Exists(h) ? h : "dotnet";
        var info = new ProcessStartInfo(host)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(dll);
        foreach (var arg in args) info.ArgumentList.Add(arg);
        return Process.Start(info) ?? throw new InvalidOperationException("could not start the helper");
    }

    /// <summary>Waits for the helper's first line (what it holds), or throws with its error output.</summary>
    public static string FirstLine(Process process, TimeSpan timeout)
    {
        var read = process.StandardOutput.ReadLineAsync();
        if (!read.Wait(timeout) || read.Result is not { } line)
            throw new InvalidOperationException("the helper did not answer: " + process.StandardError.ReadToEnd());
        return line;
    }

    /// <summary>Lets the helper finish what it holds and waits for it to exit.</summary>
    public static void Release(Process process)
    {
        if (process.HasExited) return;
        process.StandardInput.WriteLine();
        process.StandardInput.Flush();
        if (!process.WaitForExit(TimeSpan.FromSeconds(30))) process.Kill();
    }
}
