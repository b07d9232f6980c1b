/*
 * Answers each log URL from its path and query. Get works out the reply through Answer straight
 * away and posts only the callback, so counters, properties and the event file have already
 * changed when the caller hears back. Session numbers and properties live in this instance and
 * last as long as it does.
 */
using System.Globalization;
using System.Net;
using System.Text.Json;
using Marrowby.Engine;

namespace Plinth;

/// <summary>
/// Answers the log protocol inside the process when no log server is configured: sessions open at once,
/// events are written to the local event file, properties are kept in memory. Replies come on the next frame.
/// </summary>
public sealed class LocalLogResponder : ILogTransport
{
    public const string SOURCE = "log";

    private readonly Dictionary<string, string> _properties = new(StringComparer.Ordinal);
    private int _sessions;

    public void Get(string url, Action<LogReply> done)
    {
        var body = Answer(url);
        World.Current.Post(() => done(body is null ? LogReply.Failed : new LogReply(true, body)));
    }

    /// <summary>
    /// Verbs are found by counting from the end of the path, so any prefix may precede them. In
    /// /x/log/a/b/jump, segments[^4] is "log" and "jump" becomes the event name. A null result, for
    /// a malformed URL or an unknown verb, reaches the caller as LogReply.Failed.
    /// </summary>
    private string? Answer(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            return null;
        }
        var segments = uri.AbsolutePath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        var query = ParseQuery(uri.Query);
        if (segments.Length >= 3 && segments[^3] == "session_start")
        {
            _sessions++;
            return JsonSerializer.Serialize(new Dictionary<string, object?>
            {
                ["status"] = PlinthLog.STATUS_OK,
                ["sessionId"] = "local-" + _sessions.ToString(CultureInfo.InvariantCulture),
                ["dateInstall"] = query.GetValueOrDefault("dateInstall") ?? SdkSettings.Current.UtcNow().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
                ["configId"] = query.GetValueOrDefault("configId") ?? "default",
                ["data"] = "{}",
            });
        }
        if (segments.Length >= 4 && segments[^4] == "log")
        {
            LocalEventFile.Instance.Append(SOURCE, segments[^1], query.Select(p => new KeyValuePair<string, object?>(p.Key, p.Value)));
            return Ok();
        }
        if (segments.Length >= 3 && segments[^3] == "set")
        {
            foreach (var (key, value) in query)
            {
                _properties[key] = value;
            }
            return Ok();
        }
        if (segments.Length >= 3 && segments[^3] == "get")
        {
            // Serialized here, before the callback is posted, so a later "set" cannot alter this
            // reply.
            return JsonSerializer.Serialize(new Dictionary<string, object?> { ["status"] = PlinthLog.STATUS_OK, ["clientData"] = _properties });
        }
        return null;
    }

    private static string Ok() => "{\"status\":0}";

    private static Dictionary<string, string> ParseQuery(string query)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pair in query.TrimStart('?').Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            // Splits at the first '=' and decodes afterwards, so an encoded separator stays inside
            // its value: "a=1&b&c=x%3Dy" gives a "1", b "" and c "x=y". A repeated key keeps its
            // last value.
            var at = pair.IndexOf('=', StringComparison.Ordinal);
            var key = at < 0 ? pair : pair[..at];
            result[key] = at < 0 ? "" : WebUtility.UrlDecode(pair[(at + 1)..]);
        }
        return result;
    }
}
