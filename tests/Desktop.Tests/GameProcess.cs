using System.Collections.Concurrent;
using System.Diagnostics;

namespace Marrowby.Desktop.Tests;

/// <summary>The built game run as its own process, its printed lines collected as they come.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _lines = new();
    private readonly ConcurrentQueue<(long At, string Line)> _timedLines = new();
    private readonly ConcurrentQueue<string> _errors = new();

    private GameProcess(Process process)
    {
        _process = process;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                _lines.Enqueue(e.Data);
                _timedLines.Enqueue((Stopwatch.GetTimestamp(), e.Data));
            }
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not null)
            {
                _errors.Enqueue(e.Data);
            }
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public IEnumerable<string> Lines => _lines;

    /// <summary>The printed lines with the <see cref="Stopwatch.GetTimestamp"/> at which each arrived.</summary>
    public IEnumerable<(long At, string Line)> TimedLines => _timedLines;

    public string Errors => string.Join('\n', _errors);

    public bool HasExited => _process.HasExited;

    public int ExitCode => _process.ExitCode;

    /// <summary>
    /// Starts the game with the given environment changes (null removes a variable): the build next to the
    /// tests' own files, or the published one in the folder that MARROWBY_GAME_FOLDER names.
    /// </summary>
    public static GameProcess Start(string arguments, IReadOnlyDictionary<string, string?> environment)
    {
        var folder = Environment.GetEnvironmentVariable("MARROWBY_GAME_FOLDER") is { Length: > 0 } published
            ? published
            : AppContext.BaseDirectory;
        var host = Path.Combine(folder, OperatingSystem.IsWindows() ? "Marrowby.exe" : "Marrowby");
        var info = File.Exists(host)
            ? new ProcessStartInfo(host, arguments)
            : new ProcessStartInfo("dotnet", $"\"{Path.Combine(folder, "Marrowby.dll")}\" {arguments}");
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.UseShellExecute = false;
        info.WorkingDirectory = folder;
        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                info.Environment.Remove(name);
            }
            else
            {
                info.Environment[name] = value;
            }
        }
        return new GameProcess(Process.Start(info)!);
    }

    /// <summary>The first printed line that starts with <paramref name="prefix"/>, waiting for it up to the timeout.</summary>
    public string WaitForLine(string prefix, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            foreach (var line in _lines)
            {
                if (line.StartsWith(prefix, StringComparison.Ordinal))
                {
                    return line;
                }
            }
            if (_process.HasExited)
            {
                break;
            }
            Thread.Sleep(50);
        }
        throw new TimeoutException($"The game never printed \"{prefix}\". It printed:\n{string.Join('\n', _lines)}\nErrors:\n{Errors}");
    }

    /// <summary>Waits for the process to end; false when it did not within the timeout.</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            return false;
        }
        _process.WaitForExit();
        return true;
    }

    /// <summary>Asks the game to close as the desktop would when the session ends.</summary>
    public void Terminate() => Signal(Signals.Terminate);

    /// <summary>Sends the game a signal, such as the one a closing terminal sends.</summary>
    public void Signal(int signal)
    {
        if (!_process.HasExited)
        {
            Signals.Send(_process.Id, signal);
        }
    }

    /// <summary>Ends the game at once, as a crash or a pulled plug would: nothing of it runs after this.</summary>
    public void Kill()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            // Without a time-out this also waits for the last printed lines to be read.
            _process.WaitForExit();
        }
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }
}
