namespace Mirelle.Content.Pipeline;

using System.Runtime;
using Mirelle.Engine.Core;

/// <summary>
/// Holds the garbage collector off while the content is built. The build allocates a few hundred megabytes
/// of short-lived picture and sample buffers, mostly large arrays, and every full collection they set off
/// stalls all the generators at once; the game's memory-conserving collector settings make that a dozen times
/// per build. The garbage is collected in one go after the build. When the build outgrows the allowance the
/// collector simply resumes, so this never fails a build. Builds running at once in one process share one pause.
/// </summary>
internal sealed class BuildCollectorPause : IDisposable
{
    /// <summary>What the build may allocate with no collection: room above the ~440 MB it allocates today.</summary>
    internal const long AllowanceBytes = 768L << 20;

    /// <summary>The part of the allowance for large arrays, which are most of what the build allocates.</summary>
    internal const long LargeObjectBytes = 640L << 20;

    private static readonly Lock Gate = new();
    private static int _builds;
    private bool _ended;

    private BuildCollectorPause() { }

    public static BuildCollectorPause Begin()
    {
        lock (Gate)
        {
            if (_builds++ == 0)
            {
                try
                {
                    if (!GC.TryStartNoGCRegion(AllowanceBytes, LargeObjectBytes))
                        Log.Info("content: the collector could not be held off for the build");
                }
                catch (Exception e) when (e is ArgumentOutOfRangeException or InvalidOperationException)
                {
                    Log.Info($"content: the collector is not held off for the build ({e.Message})");
                }
            }
        }
        return new BuildCollectorPause();
    }

    public void Dispose()
    {
        lock (Gate)
        {
            if (_ended) return;
            _ended = true;
            if (--_builds > 0 || GCSettings.LatencyMode != GCLatencyMode.NoGCRegion) return;
            try
            {
                GC.EndNoGCRegion();
            }
            catch (InvalidOperationException)
            {
                // A collection ended the pause already: nothing left to end.
            }
        }
    }
}
