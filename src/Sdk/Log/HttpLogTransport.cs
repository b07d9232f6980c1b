using System.Net.Http.Headers;
using System.Text;
using Marrowby.Engine;

namespace Plinth;

/// <summary>Sends log requests over HTTP and hands the outcome back on the main thread.</summary>
public sealed class HttpLogTransport : ILogTransport
{
    /// <summary>Largest reply body read; a longer one (an endless stream included) counts as no reply.</summary>
    public const int MAX_REPLY_BYTES = 64 * 1024;

    private const int ReadChunkBytes = 8 * 1024;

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
        // The client's time-out covers the headers only once the body is streamed, so the whole exchange
        // gets one of its own: a body that trickles for ever must not hold the queue for ever.
        using var timeout = new CancellationTokenSource(Client.Timeout);
        try
        {
            using var response = await Client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            var body = response.IsSuccessStatusCode ? await ReadBoundedAsync(response.Content, timeout.Token).ConfigureAwait(false) : null;
            reply = body is null ? LogReply.Failed : new LogReply(true, body);
        }
        catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException or OperationCanceledException or IOException or InvalidOperationException or UriFormatException or NotSupportedException or DecoderFallbackException)
        {
            // Any failure, an address of a scheme the client cannot speak included, is no reply: the caller
            // must hear back, or its retry never comes.
            reply = LogReply.Failed;
        }
        world.Post(() => done(reply));
    }

    /// <summary>The body as text, or null when it is longer than <see cref="MAX_REPLY_BYTES"/>; reading stops at the bound.</summary>
    private static async Task<string?> ReadBoundedAsync(HttpContent content, CancellationToken token)
    {
        if (content.Headers.ContentLength > MAX_REPLY_BYTES)
        {
            return null;
        }
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        var buffer = new MemoryStream();
        var chunk = new byte[ReadChunkBytes];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > MAX_REPLY_BYTES)
            {
                return null;
            }
            buffer.Write(chunk, 0, read);
        }
        return EncodingOf(content.Headers.ContentType).GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    private static Encoding EncodingOf(MediaTypeHeaderValue? type)
    {
        if (type?.CharSet is { Length: > 0 } charset)
        {
            try
            {
                return Encoding.GetEncoding(charset.Trim('"'));
            }
            catch (ArgumentException)
            {
                // An unknown charset is read as UTF-8, as the runtime's own reader does.
            }
        }
        return Encoding.UTF8;
    }
}
