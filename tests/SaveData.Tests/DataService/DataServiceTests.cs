using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Halvard.Tests;

public sealed class DataServiceTests : IDisposable
{
    private readonly FailingFileSystem _files = new();
    private readonly SaveRun _run;
    private readonly HttpClient _client = new() { Timeout = TimeSpan.FromSeconds(Loopback.WaitSeconds) };
    private readonly ushort _port = Loopback.FreePort();

    public DataServiceTests()
    {
        _run = new SaveRun(_files);
        _run.NewRun(new SaveDataSettings { DeviceId = "device-one", RecordAssembly = typeof(Progress).Assembly });
    }

    public void Dispose()
    {
        _client.Dispose();
        _run.Dispose();
    }

    private string Url(string path) => $"http://127.0.0.1:{_port}{path}";

    private BaseDataStreamServer StartServer(bool enabled = true)
    {
        var server = new SceneObject("data service").AddComponent<BaseDataStreamServer>();
        server.enableServer = enabled;
        server.port = _port;
        _run.World.Step(0.01f);
        return server;
    }

    private (HttpStatusCode Status, string Body, HttpResponseMessage Response) Send(HttpMethod method, string path, string? body = null, Action<HttpRequestMessage>? edit = null)
        => Loopback.Run(_run.World, async () =>
        {
            using var request = new HttpRequestMessage(method, Url(path));
            if (body is not null)
            {
                request.Content = new StringContent(body, Encoding.UTF8, "application/json");
            }
            edit?.Invoke(request);
            var response = await _client.SendAsync(request);
            return (response.StatusCode, await response.Content.ReadAsStringAsync(), response);
        });

    private string Raw(string text) => Loopback.Run(_run.World, async () =>
    {
        using var socket = new TcpClient();
        await socket.ConnectAsync(IPAddress.Loopback, _port);
        var stream = socket.GetStream();
        await stream.WriteAsync(Encoding.ASCII.GetBytes(text));
        socket.Client.Shutdown(SocketShutdown.Send);
        using var reader = new StreamReader(stream);
        return await reader.ReadToEndAsync();
    });

    [Fact]
    public void GetAnswersTheCurrentRecordAndPostReplacesIt()
    {
        var server = StartServer();
        Assert.Equal(["Loud", "Progress"], server.allDataType.Keys.Order());
        var overlay = server.Overlay!.Value;
        Assert.Equal(("Data host: 127.0.0.1", new Rect(15f, 50f, 300f, 25f), FontStyle.Bold, Color.Red, 25), (overlay.Text, overlay.Area, overlay.Style.FontStyle, overlay.Style.TextColor, overlay.Style.FontSize));
        _run.World.Step(0.1f);
        Assert.NotEmpty(_run.World.GetSystem<ImmediateGuiSystem>().DrawList.Vertices);

        var (status, body, response) = Send(HttpMethod.Get, "/Progress");
        Assert.Equal((HttpStatusCode.OK, "{\"level\":1,\"name\":\"hero\",\"medals\":[]}"), (status, body));
        Assert.Equal("text/html", response.Content.Headers.ContentType?.MediaType);
        Assert.Equal("utf-8", response.Content.Headers.ContentType?.CharSet);
        Assert.Equal(Encoding.UTF8.GetByteCount(body), response.Content.Headers.ContentLength);

        Assert.Equal("Successfully", Send(HttpMethod.Post, "/Progress", "{\"level\":9,\"name\":\"Zoë\"}").Body);
        Assert.Equal("{\"level\":9,\"name\":\"Zo\\u00EB\",\"medals\":[]}", Send(HttpMethod.Get, "/Progress").Body);
        Assert.Equal(9, Progress.cache!.level);
        Assert.True(_run.Log.Contains($"http://127.0.0.1:{_port}/Progress", LogLevel.Info));

        _run.NewRun();
        Assert.Equal(9, Progress.Cache.level);
    }

    [Fact]
    public void RequestsItDoesNotServeAreAnsweredWithoutEchoingThem()
    {
        StartServer();
        var cases = new (HttpMethod Method, string Path, string? Body, Action<HttpRequestMessage>? Edit, string Reply)[]
        {
            (HttpMethod.Get, "/", null, null, "Error"),
            (HttpMethod.Put, "/Progress", "{}", null, "Error"),
            (HttpMethod.Post, "/Progress", null, null, "Error"),
            (HttpMethod.Get, "/progress", null, null, "Unknown record type."),
            (HttpMethod.Get, "/%3Cscript%3E", null, null, "Unknown record type."),
            (HttpMethod.Post, "/Progress", "{\"level\": <b>", null, "The body is not a JSON object of this record type."),
            (HttpMethod.Get, "/Progress", null, r => r.Headers.Add("Origin", "http://evil.example"), "Error"),
            (HttpMethod.Get, "/Progress", null, r => r.Headers.Host = "evil.example", "Error"),
        };
        foreach (var (method, path, body, edit, reply) in cases)
        {
            var answer = Send(method, path, body, edit);
            Assert.Equal((HttpStatusCode.OK, reply), (answer.Status, answer.Body));
        }
        Assert.Null(Progress.cache);
        Assert.Equal("{\"level\":1,\"name\":\"hero\",\"medals\":[]}", Send(HttpMethod.Get, "/Progress", edit: r => r.Headers.Host = "localhost").Body);
    }

    [Fact]
    public void AWriteThatFailedIsNotAnsweredAsDone()
    {
        StartServer();
        _files.FailWritesOf = "sequence";
        Assert.Equal("The record could not be saved.", Send(HttpMethod.Post, "/Loud", "{\"volume\":5}").Body);
        _files.FailWritesOf = "";
        Assert.Equal("The record could not be saved.", Send(HttpMethod.Post, "/Progress", "{\"level\":5}").Body);
    }

    [Fact]
    public void BadClientsDoNotEndTheService()
    {
        StartServer();
        Assert.StartsWith("HTTP/1.1 200 OK", Raw("not http at all\r\n\r\n"), StringComparison.Ordinal);
        Assert.EndsWith("\r\n\r\nError", Raw("GET /Progress HTTP/1.1\r\nHost: 127.0.0.1\r\nContent-Length: 99999999\r\n\r\n"), StringComparison.Ordinal);
        Raw("GET /Prog");
        Assert.Equal(HttpStatusCode.OK, Send(HttpMethod.Get, "/Progress").Status);
    }

    [Fact]
    public void IdleClientsDoNotHoldUpARealRequest()
    {
        StartServer();
        var idle = new List<TcpClient>();
        try
        {
            for (var i = 0; i < 12; i++)
            {
                var socket = new TcpClient();
                socket.Connect(IPAddress.Loopback, _port);
                idle.Add(socket);
            }
            var clock = System.Diagnostics.Stopwatch.StartNew();
            Assert.Equal(HttpStatusCode.OK, Send(HttpMethod.Get, "/Progress").Status);
            Assert.InRange(clock.Elapsed.TotalSeconds, 0, BaseDataStreamServer.ClientTimeoutSeconds / 2);
        }
        finally
        {
            idle.ForEach(socket => socket.Dispose());
        }
    }

    [Fact]
    public void RequestTextIsLoggedOnOneLineAndASecondHostIsRefused()
    {
        StartServer();
        Raw("GET /Pro\ngress HTTP/1.1\r\nHost: 127.0.0.1\nINFO forged line\r\n\r\n");
        Assert.True(_run.Log.Contains("http://127.0.0.1\\nINFO forged line/Pro\\ngress", LogLevel.Info));
        Assert.DoesNotContain(_run.Log.Entries, e => e.Message.Contains('\n', StringComparison.Ordinal) || e.Message.Contains('\r', StringComparison.Ordinal));

        foreach (var (first, second) in new[] { ("evil.example", "127.0.0.1"), ("127.0.0.1", "localhost") })
        {
            Assert.EndsWith("\r\n\r\nError", Raw($"GET /Progress HTTP/1.1\r\nHost: {first}\r\nhost: {second}\r\n\r\n"), StringComparison.Ordinal);
        }
        Assert.Contains("\"level\":1", Raw("GET /Progress HTTP/1.1\r\nHost: 127.0.0.1\r\n\r\n"), StringComparison.Ordinal);
    }

    [Fact]
    public async Task DestroyingTheComponentClosesThePort()
    {
        var server = StartServer();
        Assert.Equal(HttpStatusCode.OK, Send(HttpMethod.Get, "/Loud").Status);

        // A request that has arrived but not yet been handled is still answered.
        var inFlight = _client.GetStringAsync(Url("/Loud"));
        Thread.Sleep(300);
        EngineObject.DestroyImmediate(server.SceneObject);
        Assert.False(server.runServer);
        Loopback.StepUntil(_run.World, () => inFlight.IsCompleted);
        Assert.Equal("{\"volume\":3}", await inFlight);
        Loopback.StepUntil(_run.World, () => server.Serving!.IsCompleted);
        var again = new TcpListener(IPAddress.Loopback, _port);
        again.Start();
        again.Stop();
    }

    [Fact]
    public void NothingListensWhenTurnedOffOrWithoutRecordTypes()
    {
        var off = StartServer(enabled: false);
        Assert.Null(off.listener);
        Assert.Null(off.Overlay);

        _run.NewRun(new SaveDataSettings { RecordAssembly = typeof(string).Assembly });
        var empty = StartServer();
        Assert.Empty(empty.allDataType);
        Assert.Null(empty.listener);
        Assert.Null(empty.serverInfo);
    }
}
