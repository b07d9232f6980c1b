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

    public static int Run(DesktopOptions options)
    {
        World? world = null;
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
            world = GameStartup.CreateWorld(options, out var failure);
            if (world is null)
            {
                Console.Error.WriteLine(failure);
                return ExitBadScene;
            }
            return RunWindow(world, options);
        }
        catch (Exception exception)
        {
            ReportCrash(options, exception, world);
            return ExitCrashed;
        }
        finally
        {
            world?.Dispose();
        }
    }

    private static void ReportCrash(DesktopOptions options, Exception exception, World? world)
    {
        var path = CrashReport.Write(options.DataDirectory, exception, world, DateTime.UtcNow);
        Console.Error.WriteLine(path is null
            ? $"Marrowby stopped on an unexpected error, and the report could not be written: {exception.Message}"
            : $"Marrowby stopped on an unexpected error; the details are in {path}");
    }

    private static int RunWindow(World world, DesktopOptions options)
    {
        using var scope = world.Enter();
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
                var icon = WindowIcon.Draw();
                window.SetIcon(icon, WindowIcon.Size, WindowIcon.Size);
                using var audio = AudioOutput.TryOpen(out var silent);
                if (audio is null)
                {
                    Log.Info(silent);
                }
                else
                {
                    // Whatever the world hands in as its sound plays; until then the speakers stay quiet.
                    audio.Source = world.GetService<IAudioSource>();
                }
                world.SetService<IGraphicsDevice>(renderer);
                Loop(world, window, renderer, options.Debug);
            }
        }
        return 0;
    }

    private static void Loop(World world, SdlWindow window, GlRenderer renderer, bool debug)
    {
        // Being asked to stop (the session ending, Ctrl+C) closes the window like its close button would.
        var stopRequested = false;
        void RequestStop(PosixSignalContext context)
        {
            context.Cancel = true;
            Volatile.Write(ref stopRequested, true);
        }
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, RequestStop);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, RequestStop);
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
