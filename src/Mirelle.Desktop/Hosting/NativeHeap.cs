namespace Mirelle.Desktop.Hosting;

using System.Runtime.InteropServices;

/// <summary>
/// Tunes the C heap that software GL keeps texture storage in. glibc raises its threshold for serving
/// blocks from their own mapping each time such a block is freed, so after the first texture is unloaded
/// later ones land in the main heap, which never shrinks: a fixed threshold hands freed textures back.
/// </summary>
public static partial class NativeHeap
{
    // glibc's M_MMAP_THRESHOLD; setting it also turns the sliding threshold off.
    private const int MmapThreshold = -3;
    private const int ThresholdBytes = 256 << 10;

    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            mallopt(MmapThreshold, ThresholdBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its allocator has its own rules.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
