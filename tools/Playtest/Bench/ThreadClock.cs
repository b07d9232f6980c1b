using System.Runtime.InteropServices;

namespace Marrowby.Playtest.Bench;

/// <summary>
/// The processor time the calling thread has used, on Linux. On a shared machine a step's wall time also counts
/// the time other processes held the core; the thread's own time leaves that out, so steps compare across loads.
/// </summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuTime = 3;

    /// <summary>Whether the clock can be read here.</summary>
    public static bool Available { get; } = OperatingSystem.IsLinux() && TryRead(out _);

    /// <summary>Milliseconds of processor time the calling thread has used; zero where the clock is not available.</summary>
    public static double NowMs() => Available && TryRead(out var ms) ? ms : 0;

    private static bool TryRead(out double ms)
    {
        ms = 0;
        try
        {
            if (ClockGetTime(ThreadCpuTime, out var time) != 0)
            {
                return false;
            }
            ms = (time.Seconds * 1000.0) + (time.Nanoseconds / 1_000_000.0);
            return true;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);
}
