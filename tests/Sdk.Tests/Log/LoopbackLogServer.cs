using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Plinth.Tests.Log;

/// <summary>A small HTTP server on loopback that notes each request and answers as the test scripts it.</summary>
public sealed class LoopbackLogServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly ConcurrentQueue<string> _requests = new();
    private readonly CancellationTokenSource _stop = new();

    public LoopbackLogServer()
    {
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public int Port { get; }

    /// <summary>The base address the client should use.</summary>
    public string BaseUrl => $"http://127.0.0.1:{Port}/log/v2";

    /// <summary>Status code and body for a path with its query; runs on the server's thread.</summary>
    public Func<string, (int Status, string Body)> Handler { get; set; } = _ => (200, "{\"status\":0}");

    /// <summary>
    /// Paths answered with a body that never ends: a JSON object whose data text grows until the client
    /// hangs up, or until <see cref="EndlessLimitBytes"/> have gone, when the object is closed.
    /// </summary>
    public Func<string, bool> Endless { get; set; } = _ => false;

    /// <summary>Where an endless body gives up, so that a client that never hangs up still ends the test.</summary>
    public long EndlessLimitBytes { get; set; } = 64L << 20;

    /// <summary>Bytes of endless bodies written so far.</summary>
    public long EndlessBytesSent => Interlocked.Read(ref _endlessBytesSent);

    private long _endlessBytesSent;

    /// <summary>Paths with their queries, in the order they arrived.</summary>
    public string[] Requests => [.. _requests];

    public static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    /// <summary>An answer that opens a session.</summary>
    public static (int, string) Session(string id = "s1", int status = 0, string? baseUrl = null)
        => (200, $"{{\"status\":{status},\"sessionId\":\"{id}\",\"baseUrl\":{(baseUrl is null ? "null" : "\"" + baseUrl + "\"")},\"dateInstall\":\"2026-03-01\",\"configId\":\"cfg7\",\"data\":\"{{\\\"k\\\":5}}\"}}");

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
        _stop.Dispose();
    }

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            var pathAndQuery = context.Request.RawUrl ?? "";
            _requests.Enqueue(pathAndQuery);
            if (Endless(pathAndQuery))
            {
                await StreamEndlessAsync(context.Response);
                continue;
            }
            var (status, body) = Handler(pathAndQuery);
            var bytes = Encoding.UTF8.GetBytes(body);
            context.Response.StatusCode = status;
            context.Response.ContentLength64 = bytes.Length;
            try
            {
                await context.Response.OutputStream.WriteAsync(bytes);
                context.Response.Close();
            }
            catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException)
            {
                // The client went away.
            }
        }
    }

    private async Task StreamEndlessAsync(HttpListenerResponse response)
    {
        response.StatusCode = 200;
        response.SendChunked = true;
        var filler = Encoding.ASCII.GetBytes(new string('x', 64 * 1024));
        try
        {
            await response.OutputStream.WriteAsync("{\"status\":0,\"sessionId\":\"endless\",\"data\":\""u8.ToArray());
            while (EndlessBytesSent < EndlessLimitBytes && !_stop.IsCancellationRequested)
            {
                await response.OutputStream.WriteAsync(filler);
                Interlocked.Add(ref _endlessBytesSent, filler.Length);
            }
            await response.OutputStream.WriteAsync("\"}"u8.ToArray());
            response.Close();
        }
        catch (Exception exception) when (exception is HttpListenerException or ObjectDisposedException or IOException)
        {
            // The client hung up, as it should.
        }
    }
}
