using System.Globalization;
using System.Net;
using System.Text;

namespace Halvard;

/// <summary>
/// One HTTP request as the data service reads it: the request line, the headers and a body of a
/// declared length. Anything else (an oversized head or body, a chunked body, a broken line, a second
/// Host header, which would leave open whom the request names) is not a request the service answers
/// with data.
/// </summary>
internal sealed class DataRequest
{
    /// <summary>Largest request line and headers read.</summary>
    public const int MaxHeadBytes = 16 * 1024;

    /// <summary>Largest body read.</summary>
    public const int MaxBodyBytes = 1024 * 1024;

    private DataRequest(string method, string target, Dictionary<string, string> headers, byte[] body)
    {
        Method = method;
        Target = target;
        Headers = headers;
        Body = body;
    }

    public string Method { get; }

    /// <summary>The request target as sent: path and query.</summary>
    public string Target { get; }

    public IReadOnlyDictionary<string, string> Headers { get; }

    public byte[] Body { get; }

    /// <summary>The target's path, without the query.</summary>
    public string PathOnly => Target.Split('?', 2)[0];

    public string? Header(string name) => Headers.TryGetValue(name, out var value) ? value : null;

    /// <summary>True when the Host header names this machine's loopback interface.</summary>
    public bool HasLoopbackHost()
    {
        var host = Header("Host");
        if (string.IsNullOrEmpty(host))
        {
            return false;
        }
        var name = host.StartsWith('[') ? host[1..Math.Max(host.IndexOf(']', StringComparison.Ordinal), 1)] : host.Split(':')[0];
        return name.Equals("localhost", StringComparison.OrdinalIgnoreCase) || (IPAddress.TryParse(name, out var address) && IPAddress.IsLoopback(address));
    }

    /// <summary>The body as text, in the charset the request declared (UTF-8 when it declared none or an unknown one).</summary>
    public string BodyText()
    {
        var encoding = Encoding.UTF8;
        var type = Header("Content-Type") ?? "";
        foreach (var part in type.Split(';').Skip(1))
        {
            var pair = part.Split('=', 2);
            if (pair.Length == 2 && pair[0].Trim().Equals("charset", StringComparison.OrdinalIgnoreCase))
            {
                try
                {
                    encoding = Encoding.GetEncoding(pair[1].Trim().Trim('"'));
                }
                catch (ArgumentException)
                {
                    // Unknown charsets are read as UTF-8.
                }
            }
        }
        return encoding.GetString(Body);
    }

    /// <summary>Reads one request; null when what arrived is not one the service can read.</summary>
    public static async Task<DataRequest?> ReadAsync(Stream stream, CancellationToken token)
    {
        var buffer = new byte[MaxHeadBytes];
        var filled = 0;
        var headEnd = -1;
        while (headEnd < 0)
        {
            if (filled == buffer.Length)
            {
                return null;
            }
            var read = await stream.ReadAsync(buffer.AsMemory(filled), token).ConfigureAwait(false);
            if (read == 0)
            {
                return null;
            }
            filled += read;
            headEnd = buffer.AsSpan(0, filled).IndexOf("\r\n\r\n"u8);
        }
        var lines = Encoding.ASCII.GetString(buffer, 0, headEnd).Split("\r\n");
        var requestLine = lines[0].Split(' ');
        if (requestLine.Length != 3 || !requestLine[2].StartsWith("HTTP/", StringComparison.Ordinal))
        {
            return null;
        }
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            var colon = line.IndexOf(':', StringComparison.Ordinal);
            if (colon <= 0)
            {
                return null;
            }
            var name = line[..colon].Trim();
            if (name.Equals("Host", StringComparison.OrdinalIgnoreCase) && headers.ContainsKey(name))
            {
                return null;
            }
            headers[name] = line[(colon + 1)..].Trim();
        }
        var body = await ReadBodyAsync(stream, headers, buffer.AsMemory(headEnd + 4, filled - headEnd - 4), token).ConfigureAwait(false);
        return body is null ? null : new DataRequest(requestLine[0], requestLine[1], headers, body);
    }

    private static async Task<byte[]?> ReadBodyAsync(Stream stream, Dictionary<string, string> headers, ReadOnlyMemory<byte> already, CancellationToken token)
    {
        if (headers.ContainsKey("Transfer-Encoding"))
        {
            return null;
        }
        var length = 0;
        if (headers.TryGetValue("Content-Length", out var text)
            && (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out length) || length > MaxBodyBytes))
        {
            return null;
        }
        if (already.Length > length)
        {
            return null;
        }
        var body = new byte[length];
        already.CopyTo(body);
        var filled = already.Length;
        while (filled < length)
        {
            var read = await stream.ReadAsync(body.AsMemory(filled), token).ConfigureAwait(false);
            if (read == 0)
            {
                return null;
            }
            filled += read;
        }
        return body;
    }
}
