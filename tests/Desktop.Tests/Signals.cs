using System.Runtime.InteropServices;

namespace Marrowby.Desktop.Tests;

/// <summary>Asks a process of this test run to stop, as a desktop session would when it ends.</summary>
internal static partial class Signals
{
    public const int HangUp = 1;
    public const int Interrupt = 2;
    public const int Quit = 3;
    public const int Terminate = 15;

    public static void RequestStop(int processId) => Send(processId, Terminate);

    public static void Send(int processId, int signal) => _ = Kill(processId, signal);

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int processId, int signal);
}
