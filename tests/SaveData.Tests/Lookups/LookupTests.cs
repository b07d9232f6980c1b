using System.Collections;

namespace Halvard.Tests;

public sealed class LookupTests : IDisposable
{
    private const string Place = "{\"query\":\"203.0.113.7\",\"status\":\"success\",\"countryCode\":\"NZ\",\"regionName\":\"Otago\",\"city\":\"Dunedin\",\"timezone\":\"Pacific/Auckland\",\"offset\":46800,\"currency\":\"NZD\"}";

    private readonly StubServer _server = new();
    private World? _world;
    private IDisposable? _scope;

    public void Dispose()
    {
        _scope?.Dispose();
        _world?.Dispose();
        _server.Dispose();
    }

    private MemoryLogSink Log => _world!.LogMemory!;

    private void Start(string timeHost = "", string locationHost = "", float timeout = 5f)
    {
        _world = new World(new WorldSetup().With(new SaveDataSettings { TimeHost = timeHost, LocationHost = locationHost, LookupTimeoutSeconds = timeout }));
        _scope = _world.Enter();
    }

    private void RunToEnd(IEnumerator routine)
    {
        var host = new SceneObject("lookups").AddComponent<Marker>();
        var running = host.StartRoutine(routine)!;
        Loopback.StepUntil(_world!, () => running.IsDone);
    }

    [Fact]
    public void TheTimeComesFromTheDateHeaderInLocalTime()
    {
        _server.Reply = _ => StubServer.Ok("", "Date: Tue, 29 Dec 2026 01:02:03 GMT\r\n");
        Start(timeHost: "http://" + _server.Address);
        RunToEnd(Utils.GetTimeFromInternet());
        Assert.Equal(new DateTime(2026, 12, 29, 1, 2, 3, DateTimeKind.Utc).ToLocalTime(), Utils.internetTimeResult);
        Assert.Equal(DateTimeKind.Local, Utils.internetTimeResult.Kind);
        Assert.StartsWith("GET / HTTP/1.1", _server.Heads.Single(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("no date")]
    [InlineData("bad date")]
    [InlineData("dropped")]
    [InlineData("stalled")]
    [InlineData("untrusted")]
    [InlineData("no host")]
    public void ATimeLookupThatFailsGivesTheSmallestTimeAndLogsWhy(string failure)
    {
        using var tls = failure == "untrusted" ? new StubServer(tls: true) : null;
        _server.Reply = failure switch
        {
            "no date" => _ => StubServer.Ok(""),
            "bad date" => _ => StubServer.Ok("", "Date: 2026-12-29 01:02:03\r\n"),
            "stalled" => _ => null,
            _ => _ => "",
        };
        var host = failure switch
        {
            // A bare host name is asked over HTTPS, with the certificate checked as usual.
            "untrusted" => tls!.Address,
            "no host" => "",
            _ => "http://" + _server.Address,
        };
        // The handshake case gets room to fail on the certificate rather than on the clock when the machine is busy.
        Start(timeHost: host, timeout: failure == "untrusted" ? 10f : 0.5f);
        RunToEnd(Utils.GetTimeFromInternet());
        Assert.Equal(DateTime.MinValue, Utils.internetTimeResult);
        var error = Assert.Single(Log.Entries, e => e.Level == LogLevel.Error);
        if (failure == "untrusted")
        {
            Assert.Contains("SSL", error.Message, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void TheLocationIsKeptWithoutLoggingWhereThePlayerIs()
    {
        _server.Reply = _ => StubServer.Ok(Place);
        Start(locationHost: "http://" + _server.Address, timeout: 0.5f);
        RunToEnd(Utils.GetIpAndLocation());
        var place = Utils.ipAndLocationResult!;
        Assert.Equal(("203.0.113.7", "203.0.113.7", "Dunedin", 46800), (place.query, place.ip, place.city, place.offset));
        Assert.StartsWith("GET /json?fields=query,status,countryCode,regionName,city,timezone,offset,currency&lang=en HTTP/1.1", _server.Heads.Single(), StringComparison.Ordinal);

        // Later answers that fail leave the last good one in place.
        foreach (var reply in new[] { StubServer.Ok("{\"status\":\"fail\",\"query\":\"198.51.100.1\",\"city\":\"Elsewhere\"}"), "HTTP/1.1 500 Oops\r\nContent-Length: 0\r\n\r\n", null, "" })
        {
            _server.Reply = _ => reply;
            RunToEnd(Utils.GetIpAndLocation());
            Assert.Same(place, Utils.ipAndLocationResult);
        }
        Assert.Equal(4, Log.Count(LogLevel.Error));
        Assert.True(Log.Contains("GetLocation error", LogLevel.Error));
        Assert.DoesNotContain(Log.Entries, e => e.Message.Contains("203.0.113", StringComparison.Ordinal)
            || e.Message.Contains("198.51.100", StringComparison.Ordinal) || e.Message.Contains("Dunedin", StringComparison.Ordinal) || e.Message.Contains("Elsewhere", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutALocationHostNothingIsAsked()
    {
        Start(timeout: 0.5f);
        RunToEnd(Utils.GetIpAndLocation());
        Assert.Null(Utils.ipAndLocationResult);
        Assert.Empty(_server.Heads);
        Assert.Single(Log.Entries, e => e.Level == LogLevel.Error);
    }

    private sealed class Marker : Component
    {
    }
}
