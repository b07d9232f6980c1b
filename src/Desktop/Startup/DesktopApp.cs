using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Marrowby.Engine;

namespace Marrowby.Desktop;

/// <summary>The desktop game's life: world, window, renderer and speakers, then the frame loop until the window closes.</summary>
internal static class DesktopApp
{
    public const string Title = "Marrowby";

    public const int ExitNoDisplay = 2;
    public const int ExitCrashed = 3;
    public const int ExitBadScene = 4;
    public const int ExitFolderInUse = 5;

    public static int Run(DesktopOptions options)
    {
        World? world = null;
        DataFolderLock? folderLock = null;
        // Errors on other threads end the process without passing through here; they still leave a report.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception exception)
            {
                ReportCrash(options, exception, world);
            }
        };
        try
        {
            StartupWarmup.Begin();
            if (GameStartup.Plan(options, out var failure) is not { } plan)
            {
                Console.Error.WriteLine(failure);
                return ExitBadScene;
            }
            // Before anything reads or writes the folder, so a second copy leaves the first one's files alone.
            folderLock = DataFolderLock.TryAcquire(new DataFolder(options.DataDirectory), out var busy);
            if (folderLock is null)
            {
                Console.Error.WriteLine(busy);
                return ExitFolderInUse;
            }
            return RunWindow(plan, options, created => world = created);
        }
        catch (Exception exception)
        {
            ReportCrash(options, exception, world);
            return ExitCrashed;
        }
        finally
        {
            // The world's last flush goes out while the folder is still this copy's.
            world?.Dispose();
            folderLock?.Dispose();
        }
    }

    private static void ReportCrash(DesktopOptions options, Exception exception, World? world)
    {
        var path = CrashReport.Write(options.DataDirectory, exception, world, DateTime.UtcNow);
        Console.Error.WriteLine(path is null
            ? $"Marrowby stopped on an unexpected error, and the report could not be written: {exception.Message}"
            : $"Marrowby stopped on an unexpected error; the details are in {path}");
    }

    /// <summary>
    /// Opens the window and its renderer first, then builds the world, so the splash's first frame follows the
    /// world's build at once; <paramref name="created"/> is told the world as soon as it exists.
    /// </summary>
    private static int RunWindow((WorldSetup Setup, int First) plan, DesktopOptions options, Action<World> created)
    {
        var window = SdlWindow.TryOpen(Title, out var failure);
        if (window is null)
        {
            Console.Error.WriteLine(failure);
            return ExitNoDisplay;
        }
        using (window)
        {
            GlRenderer renderer;
            try
            {
                renderer = new GlRenderer(window.Gl);
            }
            catch (GraphicsUnavailableException unavailable)
            {
                Console.Error.WriteLine($"Marrowby cannot draw because {unavailable.Message}.");
                return ExitNoDisplay;
            }
            using (renderer)
            {
                var world = GameStartup.CreateWorld(plan, options);
                created(world);
                using var scope = world.Enter();
                var icon = WindowIcon.Draw();
                window.SetIcon(icon, WindowIcon.Size, WindowIcon.Size);
                var sound = world.GetService<IAudioSource>();
                var audio = AudioOutput.TryOpen(out var silent);
                if (audio is null)
                {
                    Log.Info(silent);
                }
                else
                {
                    audio.Source = sound;
                }
                var host = new HostEvents();
                window.Host = host;
                try
                {
                    world.SetService<IGraphicsDevice>(renderer);
                    Loop(world, window, renderer, options.Debug);
                    host.Quitting();
                }
                finally
                {
                    if (audio is not null)
                    {
                        audio.Dispose();
                        sound?.OutputClosed();
                    }
                }
            }
        }
        return 0;
    }

    private static void Loop(World world, SdlWindow window, GlRenderer renderer, bool debug)
    {
        // Being asked to stop (the session ending, the terminal closing, Ctrl+C or Ctrl+\) closes the window like
        // its close button would, so the stored settings get their last flush.
        var stopRequested = false;
        void RequestStop(PosixSignalContext context)
        {
            context.Cancel = true;
            Volatile.Write(ref stopRequested, true);
        }
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestStop);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestStop);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, RequestStop);
        using var quit = PosixSignalRegistration.Create(PosixSignal.SIGQUIT, RequestStop);
        var input = world.GetSystem<InputSystem>();
        var limiter = new FrameLimiter();
        var screen = Screen.Current;
        var pacedFor = (Rate: -1, Refresh: -1f);
        var pacing = default(FramePacing);
        var frames = 0;
        var second = Stopwatch.StartNew();
        var allocatedAtSecond = GC.GetAllocatedBytesForCurrentThread();
        while (window.PumpEvents(input, screen) && !Volatile.Read(ref stopRequested))
        {
            world.RunFrame();
            renderer.RenderFrame(window.PixelWidth, window.PixelHeight);
            // Chosen again when the game changes its rate or the window moves to another display.
            var wanted = (Rate: world.Time.TargetFrameRate, Refresh: window.RefreshRate);
            if (wanted != pacedFor)
            {
                pacedFor = wanted;
                pacing = FramePacing.Choose(wanted.Refresh, wanted.Rate);
                if (!window.SetSwapInterval(pacing.SwapInterval))
                {
                    pacing = pacing with { UseLimiter = wanted.Rate > 0 };
                }
            }
            window.Swap();
            if (pacing.UseLimiter)
            {
                limiter.Wait(world.Time.TargetFrameRate);
            }
            frames++;
            if (debug && second.Elapsed.TotalSeconds >= 1.0)
            {
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                var perFrame = (allocated - allocatedAtSecond) / 1024.0 / frames;
                window.SetTitle(string.Create(CultureInfo.InvariantCulture, $"{Title}  {frames / second.Elapsed.TotalSeconds:F0} fps  {renderer.DrawCalls} draws  {renderer.Triangles} triangles  {perFrame:F1} KiB a frame  {(pacing.UseLimiter ? "limited" : $"sync {pacing.SwapInterval}")}"));
                allocatedAtSecond = allocated;
                frames = 0;
                second.Restart();
            }
        }
    }
}
