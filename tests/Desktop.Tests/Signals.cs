using System.Runtime.InteropServices;

namespace Marrowby.Desktop.Tests;

/// <summary>Asks a process of this test run to stop, as a desktop session would when it ends.</summary>
internal static partial class Signals
{
    private const int Terminate = 15;

    public static void RequestStop(int processId) => _ = Kill(processId, Terminate);

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int processId, int signal);
}
