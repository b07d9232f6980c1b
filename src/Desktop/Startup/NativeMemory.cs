using System.Runtime.InteropServices;

namespace Marrowby.Desktop;

/// <summary>
/// Tunes glibc's allocator before anything big is allocated. Software GL drivers allocate and free large
/// blocks every frame; with glibc's defaults those go back to the system and are mapped again each time,
/// which halved the frame rate in about half of all runs. So the heap keeps what it frees. Blocks from
/// 64 KB up are mapped on their own, though: a software rasteriser bins each frame's triangles into
/// blocks of just over that size, and kept in the heap among smaller ones they left tens of megabytes
/// that no later frame could reuse (a drawn house: 453 instead of 427 MB at the peak, frames as fast).
/// </summary>
internal static partial class NativeMemory
{
    private const int TrimThreshold = -1;
    private const int TopPad = -2;
    private const int MmapThreshold = -3;
    private const int TrimThresholdBytes = 1 << 30;
    private const int TopPadBytes = 64 << 20;
    private const int MmapThresholdBytes = 64 << 10;

    public static void TuneAllocator()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            _ = Mallopt(TrimThreshold, TrimThresholdBytes);
            _ = Mallopt(TopPad, TopPadBytes);
            _ = Mallopt(MmapThreshold, MmapThresholdBytes);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl): it has no such knobs, and nothing to tune.
        }
    }

    /// <summary>
    /// Hands the C heap's free memory back to the system. The tuning above keeps it for reuse, which is right frame
    /// to frame; after a burst that will not come again (the levels built behind the splash for their pictures,
    /// a hundred megabytes of the driver's copies) it would otherwise stay with the process for good.
    /// </summary>
    public static void ReturnFreeMemory()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: it returns memory in its own way.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);
}
