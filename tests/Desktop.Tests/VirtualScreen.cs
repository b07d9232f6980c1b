using System.Diagnostics;

namespace Marrowby.Desktop.Tests;

/// <summary>
/// A virtual X screen for window tests, on the first free display number, with the tools that drive and
/// photograph it. Tests skip when the screen server or its tools are not installed.
/// </summary>
internal sealed class VirtualScreen : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    private readonly Process _server;

    private VirtualScreen(Process server, string display)
    {
        _server = server;
        Display = display;
    }

    /// <summary>The X display name, such as ":71".</summary>
    public string Display { get; }

    /// <summary>The tools a window test needs that are missing from the path, or an empty list.</summary>
    public static IReadOnlyList<string> MissingTools() => [.. new[] { "Xvfb", "xdotool", "xwd" }.Where(static t => FindOnPath(t) is null)];

    /// <summary>Starts a screen on a display number the server picks itself, and waits until it takes connections.</summary>
    public static VirtualScreen Start(int width = Width, int height = Height)
    {
        // With -displayfd the server chooses a free display and prints its number once it is ready, so
        // screens of other test runs and leftovers of crashed ones are never in the way.
        var server = Process.Start(new ProcessStartInfo("Xvfb", $"-displayfd 1 -screen 0 {width}x{height}x24 -nolisten tcp -noreset")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(30)) || !int.TryParse(line.Result, out var number))
        {
            Stop(server);
            server.Dispose();
            throw new InvalidOperationException("The virtual screen did not start.");
        }
        return new VirtualScreen(server, $":{number}");
    }

    /// <summary>Runs one of the screen's tools and returns what it printed.</summary>
    public string Tool(string name, string arguments)
    {
        using var process = Process.Start(Info(name, arguments, binaryOutput: false))!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit(30_000);
        return output;
    }

    /// <summary>A dump of the whole screen.</summary>
    public XwdImage Screenshot()
    {
        using var process = Process.Start(Info("xwd", "-root -silent", binaryOutput: true))!;
        using var bytes = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(bytes);
        process.WaitForExit(30_000);
        return new XwdImage(bytes.ToArray());
    }

    public ProcessStartInfo Info(string name, string arguments, bool binaryOutput)
    {
        var info = new ProcessStartInfo(name, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = !binaryOutput,
            UseShellExecute = false,
        };
        info.Environment["DISPLAY"] = Display;
        info.Environment.Remove("WAYLAND_DISPLAY");
        return info;
    }

    public void Dispose()
    {
        Stop(_server);
        _server.Dispose();
    }

    // Asked to stop, the server removes its lock and socket; only one that will not is killed.
    private static void Stop(Process server)
    {
        if (server.HasExited)
        {
            return;
        }
        Signals.RequestStop(server.Id);
        if (!server.WaitForExit(10_000))
        {
            server.Kill();
            server.WaitForExit(5_000);
        }
    }

    private static string? FindOnPath(string tool)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(folder, tool);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }
}
