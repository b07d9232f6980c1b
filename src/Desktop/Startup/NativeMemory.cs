using System.Runtime.InteropServices;

namespace Marrowby.Desktop;

/// <summary>
/// Tunes glibc's allocator before anything big is allocated. Software GL drivers allocate and free large
/// blocks every frame; with glibc's defaults those go back to the system and are mapped again each time,
/// which halved the frame rate in about half of all runs.
/// </summary>
internal static partial class NativeMemory
{
    private const int TrimThreshold = -1;
    private const int TopPad = -2;
    private const int TrimThresholdBytes = 1 << 30;
    private const int TopPadBytes = 64 << 20;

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
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl): it has no such knobs, and nothing to tune.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);
}
