namespace Marrowby.Desktop;

/// <summary>Entry point of the desktop game: options, then the window and its loop.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        NativeMemory.TuneAllocator();
        return DesktopCommandLine.Run(args, DesktopApp.Run);
    }
}
