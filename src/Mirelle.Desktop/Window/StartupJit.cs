namespace Mirelle.Desktop.Window;

using System.Runtime;
using Mirelle.Desktop.Hosting;
using Mirelle.Engine.Core;

/// <summary>
/// Records which methods the start-up compiles and, on the next start, compiles them on spare cores ahead of the
/// main thread (the runtime's multi-core JIT), so the frames behind the loading picture spend less time compiling.
/// The profile lives beside the content cache; a missing or stale one only costs that speed-up.
/// </summary>
public static class StartupJit
{
    public const string ProfileName = "startup.jitprofile";

    public static void Start(DesktopFolders folders)
    {
        try
        {
            var root = Path.GetDirectoryName(folders.ContentCache);
            if (string.IsNullOrEmpty(root)) return;
            Directory.CreateDirectory(root);
            ProfileOptimization.SetProfileRoot(root);
            ProfileOptimization.StartProfile(ProfileName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Info($"start-up: no compile profile ({e.Message})");
        }
    }
}
