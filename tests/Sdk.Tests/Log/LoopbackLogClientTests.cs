namespace Plinth.Tests.Log;

/// <summary>The log client against a real HTTP server on loopback.</summary>
public sealed class LoopbackLogClientTests : SdkWorld
{
    private readonly LoopbackLogServer _server = new();

    public LoopbackLogClientTests()
    {
        Settings.LogHost = _server.BaseUrl;
        PlinthSdk.session = 3;
    }

    public override void Dispose()
    {
        base.Dispose();
        _server.Dispose();
    }

    private PlinthLog Client => PlinthLog.Instance!;

    private int Count(string fragment) => _server.Requests.Count(r => r.Contains(fragment, StringComparison.Ordinal));

    [Fact]
    public void OpensTheSessionWithTypedParametersThenDrainsTheQueueInOrderOneAtATime()
    {
        var inFlight = 0;
        var mostInFlight = 0;
        _server.Handler = path =>
        {
            if (path.Contains("/session_start/", StringComparison.Ordinal))
            {
                return LoopbackLogServer.Session();
            }
            mostInFlight = Math.Max(mostInFlight, Interlocked.Increment(ref inFlight));
            Thread.Sleep(20);
            Interlocked.Decrement(ref inFlight);
            return (200, "{\"status\":0}");
        };
        var opened = 0;
        PlinthLog.Init(() => opened++);
        // Queued before the session opens.
        PlinthLog.Log("first", ["Day", 3, "name", "a b", "flag", true]);
        PlinthLog.Log("second", []);
        PlinthLog.Log("third", ["ratio", 0.5f, "big", 5L, "d", 2.25, "ids", new[] { 1, 2 }, "tags", new[] { "x y", "z" }]);

        StepUntil(() => Count("/log/v2/log/") == 3 && !Client.processPending);

        var start = _server.Requests[0];
        Assert.Equal($"/log/v2/session_start/mrwb/{Client.clientId}?version=_i0&platform=_i4&sessionCount=_i3&configId=default", start);
        Assert.Equal(1, opened);
        Assert.Equal("s1", Client.sessionId);
        Assert.Equal("cfg7", SdkPrefs.GetString(PlinthLog.CONFIG_ID));
        Assert.Equal("2026-03-01", SdkPrefs.GetString(PlinthLog.DATE_INSTALL));
        Assert.Equal(5, PlinthLog.GetData<Dictionary<string, int>>(null)!["k"]);
        var events = _server.Requests.Where(r => r.Contains("/log/v2/log/", StringComparison.Ordinal)).ToArray();
        Assert.Equal(
        [
            $"/log/v2/log/mrwb/{Client.clientId}/first?Day=_i3&name=a+b&flag=_bTrue",
            $"/log/v2/log/mrwb/{Client.clientId}/second",
            $"/log/v2/log/mrwb/{Client.clientId}/third?ratio=_f0.5&big=_l5&d=_d2.25&ids=_I1;2&tags=_Sx+y;z",
        ], events);
        Assert.Equal(1, mostInFlight);
        Assert.Matches("^[a-z0-9]{24}$", Client.clientId);
    }

    [Fact]
    public void AFailedEventIsTriedFiveMoreTimesFiveSecondsApartThenDropped()
    {
        _server.Handler = path => path.Contains("/session_start/", StringComparison.Ordinal) ? LoopbackLogServer.Session() : (500, "down");
        PlinthLog.Init(null);
        StepUntil(() => Client.sessionId is not null);

        PlinthLog.Log("lost", ["n", 1]);
        var times = new List<double>();
        var seen = 0;
        var deadline = Environment.TickCount64 + 20_000;
        while (!(seen == 6 && Client.pendingRequests.Count == 0 && !Client.processPending))
        {
            Assert.True(Environment.TickCount64 < deadline, $"Only {seen} tries were made.");
            // Game time stands still while a request is on the wire, so that a slow reply on a busy
            // machine does not count as part of the pause between tries.
            World.Step(Client.processPending ? 0f : 0.25f);
            Thread.Sleep(2);
            var now = Count("/lost");
            if (now > seen)
            {
                seen = now;
                times.Add(World.Time.TimeDouble);
            }
        }
        Run(20f);
        Assert.Equal(6, Count("/lost"));
        var gaps = times.Zip(times.Skip(1), (a, b) => b - a).Skip(1).ToArray();
        Assert.All(gaps, gap => Assert.InRange(gap, 4.9, 5.6));
    }

    [Fact]
    public void ADownServerOrGarbageRetriesTheSessionEveryThirtySeconds()
    {
        var answers = new Queue<(int, string)>([(200, "<html>not json</html>"), (200, "[1,2]"), (200, "{\"status\":\"zero\"}"), (503, "")]);
        _server.Handler = path => answers.Count > 0 ? answers.Dequeue() : LoopbackLogServer.Session("late");
        PlinthLog.Init(null);
        PlinthLog.Log("waiting", []);
        StepUntil(() => _server.Requests.Length == 1 && World.Time.TimeDouble > 1);
        Assert.Null(Client.sessionId);
        // The retry waits 30 s from the failed reply, which may come within the first frame.
        Run(28f);
        Assert.Single(_server.Requests);
        StepUntil(() => Client.sessionId == "late", frame: 0.25f, timeoutMs: 10000);
        Assert.Equal(5, Count("/session_start/"));
        StepUntil(() => Count("/waiting") == 1);
    }

    [Fact]
    public void AnAddressTheTransportCannotSpeakStillRetriesTheSession()
    {
        Settings.LogHost = "ftp://127.0.0.1:1/log/v2";
        _server.Handler = _ => LoopbackLogServer.Session("after-ftp");
        PlinthLog.Init(null);
        Run(2f);
        Assert.Null(Client.sessionId);
        Client.baseUrl = _server.BaseUrl;
        StepUntil(() => Client.sessionId == "after-ftp", frame: 0.25f, timeoutMs: 10000);
        Assert.Single(_server.Requests);
    }

    [Fact]
    public void ANewBaseAddressIsUsedAtOnceAndForEveryLaterRequest()
    {
        using var other = new LoopbackLogServer { Handler = _ => LoopbackLogServer.Session("moved") };
        _server.Handler = _ => LoopbackLogServer.Session("", status: 1, baseUrl: other.BaseUrl);
        PlinthLog.Init(null);
        StepUntil(() => Client.sessionId == "moved");
        PlinthLog.Log("after", []);
        StepUntil(() => other.Requests.Length == 2);
        Assert.Single(_server.Requests);
        Assert.Contains("/log/v2/log/", other.Requests[1], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("not a url")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("self")]
    public void AnUnusableOrEndlessRedirectCountsAsNoReply(string target)
    {
        var url = target == "self" ? _server.BaseUrl : target;
        _server.Handler = _ => LoopbackLogServer.Session("", status: 1, baseUrl: url);
        PlinthLog.Init(null);
        var expected = target == "self" ? 1 + PlinthLog.MAX_REDIRECTS_IN_ROW : 1;
        StepUntil(() => _server.Requests.Length >= expected && World.Time.TimeDouble > 3);
        // Give a further redirect time to show up, in real time as well as in game time.
        var settled = World.Time.TimeDouble + 2;
        StepUntil(() => World.Time.TimeDouble > settled);
        Assert.Equal(expected, _server.Requests.Length);
        Assert.Null(Client.sessionId);
        Assert.Equal(_server.BaseUrl, Client.baseUrl);
        Run(30f, 0.25f);
        StepUntil(() => _server.Requests.Length >= expected + 1);
    }

    [Fact]
    public void AnEndlessReplyIsCutOffAtItsBoundAndCountsAsNoReply()
    {
        _server.Endless = path => path.Contains("/session_start/", StringComparison.Ordinal);
        PlinthLog.Init(null);
        StepUntil(() => _server.Requests.Length == 1 && World.Time.TimeDouble > 2, timeoutMs: 30000);
        Assert.Null(Client.sessionId);
        Assert.Equal("", SdkPrefs.GetString(PlinthLog.DATA));
        // The client hung up near the bound, not at the server's own limit (what HTTP buffers in between aside).
        Assert.InRange(_server.EndlessBytesSent, HttpLogTransport.MAX_REPLY_BYTES, 16L << 20);
    }

    [Fact]
    public void StatusThreeStoresTheIdsRunsInitDoneAndStopsLogging()
    {
        _server.Handler = path => path.Contains("/session_start/", StringComparison.Ordinal) ? LoopbackLogServer.Session("s3", status: 3) : (200, "{\"status\":0}");
        var opened = false;
        PlinthLog.Init(() => opened = true);
        PlinthLog.Log("queued", []);
        StepUntil(() => opened);
        Run(2f);
        PlinthLog.Log("later", []);
        Run(2f);
        Assert.True(Client.disableLog);
        Assert.Equal("cfg7", SdkPrefs.GetString(PlinthLog.CONFIG_ID));
        Assert.Single(_server.Requests);
        Assert.Single(Client.pendingRequests);
    }

    [Fact]
    public void StatusTwoOnAnEventSwitchesLoggingOff()
    {
        _server.Handler = path => path.Contains("/session_start/", StringComparison.Ordinal) ? LoopbackLogServer.Session() : (200, "{\"status\":2}");
        PlinthLog.Init(null);
        StepUntil(() => Client.sessionId is not null);
        PlinthLog.Log("one", []);
        StepUntil(() => Client.disableLog);
        PlinthLog.Log("two", []);
        Run(1f);
        Assert.Equal(0, Count("/two"));
    }

    [Fact]
    public void AnErrorInsideTheReplyHandlerIsLoggedAndTheHandlerRunsOnce()
    {
        _server.Handler = path => path.Contains("/session_start/", StringComparison.Ordinal) ? LoopbackLogServer.Session() : (200, "{\"status\":0,\"clientData\":{\"coins\":4}}");
        PlinthLog.Init(null);
        StepUntil(() => Client.sessionId is not null);
        var calls = 0;
        PlinthLog.GetProperties<Dictionary<string, int>>(reply =>
        {
            calls++;
            Assert.Equal(4, reply!.clientData!["coins"]);
            throw new InvalidOperationException("handler failed");
        }, "coins", "gems");
        StepUntil(() => calls > 0);
        Run(1f);
        Assert.Equal(1, calls);
        Assert.True(LogLines.Contains("handler failed"));
        Assert.Contains($"/log/v2/get/mrwb/{Client.clientId}?keys=_Scoins;gems", _server.Requests);
    }
}

/// <summary>The client when its server cannot be reached at all.</summary>
public sealed class UnreachableLogServerTests : SdkWorld
{
    [Fact]
    public void EventsQueueAndTheClientIdIsStoredAtOnce()
    {
        Settings.LogHost = $"http://127.0.0.1:{LoopbackLogServer.FreePort()}/log/v2";
        PlinthLog.Init(null);
        Assert.Equal(PlinthLog.Instance!.clientId, SdkPrefs.GetString(PlinthLog.CLIENT_ID));
        PlinthLog.Log("offline", ["x", 1]);
        StepUntil(() => World.Time.TimeDouble > 2);
        Assert.Null(PlinthLog.Instance.sessionId);
        Assert.Single(PlinthLog.Instance.pendingRequests);
        Assert.Equal(0, PlinthLog.Instance.pendingRequests[0].retryCount);
        Assert.EndsWith("/offline?x=_i1", PlinthLog.Instance.pendingRequests[0].url, StringComparison.Ordinal);
    }
}
