/*
 * Starts the node process, learns its port from its output and collects what it prints. The
 * constructor blocks until OnLine has seen the PORT line and completed _port, or gives up after
 * StartTimeoutMs. Later lines are parsed and queued by OnLine while the test runs, and tests read
 * them as snapshots through Received and Args. Dispose must be called to end the process.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Plinth.Tests.Socket;

/// <summary>
/// The scripted game server of SocketServer/server.js, run with node on loopback for one test. It reports
/// every event it receives as one JSON line, which the test reads as <see cref="Received"/>.
/// </summary>
public sealed class GameServer : IDisposable
{
    private const int StartTimeoutMs = 15000;

    private readonly Process _process;
    /// <summary>
    /// Filled from the process's output callbacks on other threads while the test thread reads,
    /// hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<JsonElement> _received = new();
    /// <summary>
    /// Continuations run asynchronously so that completing the port does not run waiting code
    /// inside the output callback.
    /// </summary>
    private readonly TaskCompletionSource<int> _port = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public GameServer()
    {
        var folder = Folder ?? throw new InvalidOperationException("SocketServer/server.js was not found above the test's folder.");
        if (!Directory.Exists(Path.Combine(folder, "node_modules", "socket.io")))
        {
            throw new InvalidOperationException($"The test server's packages are missing: run 'npm ci' in {folder} (./test.sh does).");
        }
        // Redirecting the streams requires UseShellExecute to be false. Standard input is
        // redirected so that Dispose can close it.
        var start = new ProcessStartInfo("node", "server.js")
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        _process = Process.Start(start) ?? throw new InvalidOperationException("node did not start.");
        // The handlers are attached before reading begins, so that no early line, such as the
        // port, is missed.
        _process.OutputDataReceived += (_, e) => OnLine(e.Data);
        _process.ErrorDataReceived += (_, e) => Errors.Enqueue(e.Data ?? "");
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
        if (!_port.Task.Wait(StartTimeoutMs))
        {
            // A throwing constructor gives the caller no object to dispose, so the process has to
            // be ended here.
            Dispose();
            throw new TimeoutException("The test server did not start: " + string.Join("\n", Errors));
        }
    }

    /// <summary>True when a node executable is on the path.</summary>
    public static bool NodeAvailable { get; } = FindOnPath("node");

    public int Port => _port.Task.Result;

    /// <summary>The address the client connects to.</summary>
    public string Address => $"http://127.0.0.1:{Port}/socket.io/";

    public ConcurrentQueue<string> Errors { get; } = new();

    /// <summary>Events received so far: each has "event", "args", "socket" (the socket id) and "query".</summary>
    public IReadOnlyList<JsonElement> Received => [.. _received];

    /// <summary>
    /// The events are copied when this is called, so call it again to see later ones. Only the
    /// first argument is returned, and an event without arguments makes the enumeration throw.
    /// </summary>
    public IEnumerable<JsonElement> Args(string eventName)
        => Received.Where(e => e.GetProperty("event").GetString() == eventName).Select(e => e.GetProperty("args")[0]);

    public void Dispose()
    {
        try
        {
            // Closing the input comes first, as a chance to exit; after two seconds the process is
            // killed.
            _process.StandardInput.Close();
            if (!_process.WaitForExit(2000))
            {
                _process.Kill();
            }
        }
        catch (InvalidOperationException)
        {
        }
        _process.Dispose();
    }

    private static string? Folder
    {
        get
        {
            // Climbs from the test binaries' directory towards the root and stops at the first
            // match.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "SocketServer");
                if (File.Exists(Path.Combine(candidate, "server.js")))
                {
                    return candidate;
                }
            }
            return null;
        }
    }

    /// <summary>
    /// Empty PATH entries are skipped, because combining them with the name would look in the
    /// current directory.
    /// </summary>
    private static bool FindOnPath(string name)
        => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, name)));

    private void OnLine(string? line)
    {
        // Null marks the end of the output stream.
        if (string.IsNullOrEmpty(line))
        {
            return;
        }
        // For example, PORT 8123 yields 8123, the text after the first five characters.
        if (line.StartsWith("PORT ", StringComparison.Ordinal))
        {
            _port.TrySetResult(int.Parse(line[5..], System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        // The clone does not depend on the parsed document, so it can stay in the queue on its
        // own.
        _received.Enqueue(JsonDocument.Parse(line).RootElement.Clone());
    }
}
