namespace Mirelle.Desktop.Hosting;

using System.Runtime.InteropServices;

/// <summary>
/// Tunes the C heap (glibc on Linux) that software GL keeps texture storage and its binning memory in.
/// glibc raises its threshold for serving blocks from their own mapping each time such a block is freed, so
/// after the first texture is unloaded later ones would land in the main heap, which never shrinks: a fixed
/// threshold hands freed textures back. Fixing it also pins the trim threshold at 128 KB, and software GL frees
/// a few megabytes at the heap's top every frame and takes them again the next: each frame would hand those
/// pages to the kernel and fault them back in, about a third of the home frame. So the top keeps up to
/// <see cref="KeptTopBytes"/>; <see cref="Trim"/> hands everything free back at calm moments.
/// </summary>
public static partial class NativeHeap
{
    // glibc's M_TRIM_THRESHOLD and M_MMAP_THRESHOLD; setting either turns the sliding thresholds off.
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;
    private const int ThresholdBytes = 256 << 10;

    /// <summary>Free memory at the top of the heap that stays mapped between frames.</summary>
    public const int KeptTopBytes = 16 << 20;

    /// <summary>Sets both thresholds; false where the allocator is not glibc's or refused them.</summary>
    public static bool ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return mallopt(MmapThreshold, ThresholdBytes) == 1 & mallopt(TrimThreshold, KeptTopBytes) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its allocator has its own rules.
            return false;
        }
    }

    /// <summary>Hands the heap's free pages back to the system.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
