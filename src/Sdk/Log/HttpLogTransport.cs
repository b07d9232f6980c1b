using Marrowby.Engine;

namespace Plinth;

/// <summary>Sends log requests over HTTP and hands the outcome back on the main thread.</summary>
public sealed class HttpLogTransport : ILogTransport
{
    // One client for the process: it is thread-safe and pools connections.
    private static readonly HttpClient Client = new();

    public void Get(string url, Action<LogReply> done)
    {
        var world = World.Current;
        _ = SendAsync(url, world, done);
    }

    private static async Task SendAsync(string url, World world, Action<LogReply> done)
    {
        LogReply reply;
        try
        {
            using var response = await Client.GetAsync(url).ConfigureAwait(false);
            reply = response.IsSuccessStatusCode
                ? new LogReply(true, await response.Content.ReadAsStringAsync().ConfigureAwait(false))
                : LogReply.Failed;
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException or InvalidOperationException or UriFormatException or NotSupportedException)
        {
            // Any failure, an address of a scheme the client cannot speak included, is no reply: the caller
            // must hear back, or its retry never comes.
            reply = LogReply.Failed;
        }
        world.Post(() => done(reply));
    }
}
