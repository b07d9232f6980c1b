using Marrowby.Engine;

namespace Plinth.Tests;

/// <summary>A log transport that notes every URL and answers with a scripted body on the next frame.</summary>
public sealed class RecordingTransport : ILogTransport
{
    public List<string> Urls { get; } = [];

    /// <summary>The body for a URL; null answers "no reply".</summary>
    public Func<string, string?> Answer { get; set; } = url => url.Contains("/session_start/", StringComparison.Ordinal)
        ? "{\"status\":0,\"sessionId\":\"s1\",\"configId\":\"c1\",\"dateInstall\":\"2026-03-01\",\"data\":\"{}\"}"
        : "{\"status\":0}";

    public IEnumerable<string> Events(string name) => Urls.Where(u => u.Contains("/log/", StringComparison.Ordinal) && u.Split('?')[0].EndsWith("/" + name, StringComparison.Ordinal));

    public void Get(string url, Action<LogReply> done)
    {
        Urls.Add(url);
        var body = Answer(url);
        World.Current.Post(() => done(body is null ? LogReply.Failed : new LogReply(true, body)));
    }
}
