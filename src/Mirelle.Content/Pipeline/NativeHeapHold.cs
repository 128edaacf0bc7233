namespace Mirelle.Content.Pipeline;

using System.Runtime.InteropServices;
using Mirelle.Engine.Core;

/// <summary>
/// Keeps the C heap from handing freed memory back to the system while the content is built. The build
/// frees and allocates thousands of picture buffers a fraction of a megabyte and up; at the allocator's
/// default each free at the top of a heap gives the pages back and each large buffer is a mapping of its
/// own, so the next buffer faults its pages in afresh and every unmapping interrupts all the cores: about
/// a second of system time per build. Afterwards the host's settings come back
/// (<see cref="ContentBuilder.RestoreNativeHeap"/>, else the allocator's defaults) and what the build left
/// free is returned at once. Only where the C library is glibc; elsewhere nothing happens.
/// Builds running at once in one process share one hold.
/// </summary>
internal sealed partial class NativeHeapHold : IDisposable
{
    private const int TrimThreshold = -1, MmapThreshold = -3;

    /// <summary>The allocator's own default: a free gives memory back once this much is unused at the top.</summary>
    private const int DefaultTrimBytes = 128 * 1024;

    private const int HeldTrimBytes = 1 << 30;

    /// <summary>Below this a buffer comes from the heap, not a fresh mapping: the allocator's largest.</summary>
    private const int HeldMmapBytes = 32 << 20;

    private const int DefaultMmapBytes = 128 * 1024;

    private static readonly Lock Gate = new();
    private static int _builds;
    private static bool _held;
    private static bool _unavailable = !OperatingSystem.IsLinux();
    private bool _ended;

    private NativeHeapHold() { }

    public static NativeHeapHold Begin()
    {
        lock (Gate)
            if (_builds++ == 0 && SetTrim(HeldTrimBytes))
            {
                _held = true;
                Set(MmapThreshold, HeldMmapBytes);
            }
        return new NativeHeapHold();
    }

    public void Dispose()
    {
        lock (Gate)
        {
            if (_ended) return;
            _ended = true;
            if (--_builds > 0 || !_held) return;
            _held = false;
            if (ContentBuilder.RestoreNativeHeap is { } restore) restore();
            else if (SetTrim(DefaultTrimBytes)) Set(MmapThreshold, DefaultMmapBytes);
            Trim();
        }
    }

    private static bool SetTrim(int bytes)
    {
        if (_unavailable) return false;
        try
        {
            return mallopt(TrimThreshold, bytes) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            Log.Info("content: the C heap cannot be tuned here; building with its defaults");
            return false;
        }
    }

    private static void Set(int param, int value)
    {
        try
        {
            mallopt(param, value);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

    private static void Trim()
    {
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
