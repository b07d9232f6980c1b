using Marrowby.Engine;

namespace Plinth.Tests.Log;

/// <summary>The log client's queue, retries and redirects, against a scripted transport.</summary>
public sealed class LogQueueTests : SdkWorld
{
    private const string ServerA = "https://a.test:8181/log/v2";
    private const string ServerB = "https://b.test:8181/log/v2";

    private readonly RecordingTransport _transport = new();

    public LogQueueTests()
    {
        World.SetService<ILogTransport>(_transport);
        Settings.LogHost = ServerA;
    }

    private PlinthLog Client => PlinthLog.Instance!;

    private static bool IsSessionStart(string url) => url.Contains("/session_start/", StringComparison.Ordinal);

    [Fact]
    public void AFullQueueDropsItsOldestWithOneWarning()
    {
        _transport.Answer = _ => null;
        PlinthLog.Init(null);
        var total = PlinthLog.MAX_PENDING_REQUESTS + 250;
        for (var i = 0; i < total; i++)
        {
            PlinthLog.Log("e" + i, []);
        }
        Run(1f);
        Assert.Equal(PlinthLog.MAX_PENDING_REQUESTS, Client.pendingRequests.Count);
        Assert.EndsWith("/e250", Client.pendingRequests[0].url, StringComparison.Ordinal);
        Assert.EndsWith("/e" + (total - 1), Client.pendingRequests[^1].url, StringComparison.Ordinal);
        Assert.Equal(1, LogLines.Count(LogLevel.Warning));
    }

    [Fact]
    public void NewFailuresDoNotHurryTheRetryOfTheQueuedHead()
    {
        _transport.Answer = url => IsSessionStart(url) ? "{\"status\":0,\"sessionId\":\"s1\"}" : null;
        PlinthLog.Init(null);
        Run(0.5f);
        PlinthLog.Log("head", []);
        var tries = new List<double>();
        for (var frame = 0; frame < 120; frame++)
        {
            // Every frame another event fails while the head waits for its next try.
            PlinthLog.Log("noise", []);
            var before = _transport.Urls.Count(u => u.EndsWith("/head", StringComparison.Ordinal));
            World.Step(0.1f);
            var after = _transport.Urls.Count(u => u.EndsWith("/head", StringComparison.Ordinal));
            for (var i = before; i < after; i++)
            {
                tries.Add(World.Time.TimeDouble);
            }
        }
        // The direct try, the first from the queue at once, then one every five seconds.
        Assert.InRange(tries.Count, 3, 4);
        var gaps = tries.Skip(1).Zip(tries.Skip(2), (a, b) => b - a);
        Assert.All(gaps, gap => Assert.InRange(gap, PlinthLog.LOG_RETRY_TIME - 0.01, PlinthLog.LOG_RETRY_TIME + 0.5));
    }

    [Fact]
    public void ADataTextTooLongForTheSettingsIsNotKept()
    {
        SdkPrefs.SetString(PlinthLog.DATA, "{\"old\":1}");
        var huge = new string('x', PlinthLog.MAX_DATA_LENGTH + 1);
        _transport.Answer = url => IsSessionStart(url) ? $"{{\"status\":0,\"sessionId\":\"s1\",\"configId\":\"c2\",\"data\":\"{huge}\"}}" : "{\"status\":0}";
        PlinthLog.Init(null);
        Run(0.5f);
        Assert.Equal("s1", Client.sessionId);
        Assert.Equal("c2", SdkPrefs.GetString(PlinthLog.CONFIG_ID));
        Assert.Equal("{\"old\":1}", Client.data);
        Assert.Equal("{\"old\":1}", SdkPrefs.GetString(PlinthLog.DATA));
        Assert.Equal(1, LogLines.Count(LogLevel.Warning));
    }

    [Fact]
    public void AnAbandonedChainOfRedirectsKeepsTheConfiguredAddress()
    {
        // A sends the client to B, and B keeps sending it to itself.
        _transport.Answer = url => IsSessionStart(url) ? $"{{\"status\":1,\"baseUrl\":\"{ServerB}\"}}" : null;
        PlinthLog.Init(null);
        Run(2f);
        Assert.Equal(1 + PlinthLog.MAX_REDIRECTS_IN_ROW, _transport.Urls.Count);
        Assert.Equal(ServerA, Client.baseUrl);
        Run(PlinthLog.SESSION_START_RETRY_TIME);
        Assert.StartsWith(ServerA + "/session_start/", _transport.Urls[1 + PlinthLog.MAX_REDIRECTS_IN_ROW], StringComparison.Ordinal);
    }
}
