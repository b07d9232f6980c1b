using System.Net;
using System.Net.Sockets;
using System.Text;
using Marrowby.Engine;

namespace Halvard;

/// <summary>
/// A development service that reads and replaces save records over plain HTTP on this machine's
/// loopback interface: GET /Name answers the record type's current object as JSON, POST /Name stores
/// the JSON body as that type's record. Off unless <see cref="enableServer"/> is set. Clients are read
/// side by side in the background, so one that is slow to send costs only its own request; each request
/// is then handled on the main thread, one at a time, so saves and loads never run beside game code.
/// </summary>
public sealed partial class BaseDataStreamServer : Component
{
    /// <summary>The port listened on unless <see cref="port"/> says otherwise.</summary>
    public const ushort PORT = 8282;

    /// <summary>The answer to a request that the service does not serve.</summary>
    public const string ErrorReply = "Error";

    /// <summary>The answer to a stored record.</summary>
    public const string SavedReply = "Successfully";

    /// <summary>Seconds a client has to send its request.</summary>
    public const float ClientTimeoutSeconds = 5f;

    /// <summary>Seconds a request waits for the main thread before it is answered with an error.</summary>
    public const float HandlerTimeoutSeconds = 10f;

    /// <summary>Clients read at once; a connection beyond them is closed unanswered.</summary>
    public const int MaxClients = 32;

    private const int OverlayFontSize = 25;
    private static readonly Rect OverlayArea = new(15f, 50f, 300f, 25f);

    private volatile bool _running = true;
    private int _clients;

    /// <summary>Turns the service on; off by default.</summary>
    public bool enableServer;

    /// <summary>The loopback port to listen on.</summary>
    public ushort port = PORT;

    /// <summary>The overlay's style, set when the service starts.</summary>
    public GuiTextStyle? textStyle { get; private set; }

    /// <summary>The overlay text; null until the service has started.</summary>
    public string? serverInfo { get; private set; }

    /// <summary>True until the component is destroyed.</summary>
    public bool runServer => _running;

    /// <summary>The record types served, by short name.</summary>
    public IReadOnlyDictionary<string, Type> allDataType { get; private set; } = new Dictionary<string, Type>();

    /// <summary>The listening socket, while the service runs.</summary>
    public TcpListener? listener { get; private set; }

    /// <summary>The line to draw over the game while the service runs.</summary>
    public OverlayLabel? Overlay => serverInfo is null || textStyle is null ? null : new OverlayLabel(serverInfo, OverlayArea, textStyle);

    /// <summary>The serving loop, once started; it ends when the component is destroyed or the listener fails.</summary>
    internal Task? Serving { get; private set; }

    protected override void OnFirstFrame()
    {
        try
        {
            allDataType = LocalData.GetAllBaseData().ToDictionary(t => t.Name, StringComparer.Ordinal);
        }
        catch (ArgumentException exception)
        {
            // Two record types share a short name, and so a record: serve neither.
            Log.Exception(exception, this);
            return;
        }
        if (allDataType.Count == 0 || !enableServer)
        {
            return;
        }
        textStyle = OverlayLabel.BoldStyle(Color.Red, OverlayFontSize);
        var socket = new TcpListener(IPAddress.Loopback, port);
        try
        {
            socket.Start();
        }
        catch (SocketException exception)
        {
            Log.Exception(exception, this);
            return;
        }
        listener = socket;
        serverInfo = "Data host: " + IPAddress.Loopback;
        Gui.Add(this, () => Overlay?.Draw());
        Serving = ServeAsync(World.Current, socket);
        KeepAcrossLoads(this);
    }

    protected override void OnDestroyed()
    {
        _running = false;
        // Closing the socket ends the wait for the next client and frees the port.
        listener?.Stop();
        listener = null;
    }

    private async Task ServeAsync(World world, TcpListener socket)
    {
        var answering = new List<Task>();
        while (_running)
        {
            TcpClient client;
            try
            {
                client = await socket.AcceptTcpClientAsync().ConfigureAwait(false);
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                if (_running)
                {
                    world.Post(() => Log.Exception(exception));
                }
                break;
            }
            answering.RemoveAll(task => task.IsCompleted);
            if (Interlocked.Increment(ref _clients) > MaxClients)
            {
                Interlocked.Decrement(ref _clients);
                client.Dispose();
                continue;
            }
            answering.Add(ServeClientAsync(world, client));
        }
        // Requests already taken are still answered before the service counts as stopped.
        await Task.WhenAll(answering).ConfigureAwait(false);
    }

    private async Task ServeClientAsync(World world, TcpClient client)
    {
        using (client)
        {
            try
            {
                await AnswerAsync(world, client).ConfigureAwait(false);
            }
            catch (Exception exception) when (exception is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // One client that breaks off or stalls costs only its own request.
                world.Post(() => Log.Warning("A data service client was dropped: " + exception.Message));
            }
            finally
            {
                Interlocked.Decrement(ref _clients);
            }
        }
    }

    private async Task AnswerAsync(World world, TcpClient client)
    {
        var stream = client.GetStream();
        DataRequest? request;
        using (var reading = new CancellationTokenSource(TimeSpan.FromSeconds(ClientTimeoutSeconds)))
        {
            request = await DataRequest.ReadAsync(stream, reading.Token).ConfigureAwait(false);
        }
        var reply = ErrorReply;
        if (request is not null)
        {
            reply = await OnMainThreadAsync(world, () => Handle(request)).ConfigureAwait(false);
        }
        var body = Encoding.UTF8.GetBytes(reply);
        var head = Encoding.ASCII.GetBytes(
            "HTTP/1.1 200 OK\r\nContent-Type: text/html; charset=utf-8\r\nContent-Length: " + body.Length + "\r\nConnection: close\r\n\r\n");
        using var writing = new CancellationTokenSource(TimeSpan.FromSeconds(ClientTimeoutSeconds));
        await stream.WriteAsync(head, writing.Token).ConfigureAwait(false);
        await stream.WriteAsync(body, writing.Token).ConfigureAwait(false);
        await stream.FlushAsync(writing.Token).ConfigureAwait(false);
    }

    private static async Task<string> OnMainThreadAsync(World world, Func<string> work)
    {
        var done = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        world.Post(() =>
        {
            try
            {
                done.SetResult(work());
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                done.SetResult(ErrorReply);
            }
        });
        try
        {
            return await done.Task.WaitAsync(TimeSpan.FromSeconds(HandlerTimeoutSeconds)).ConfigureAwait(false);
        }
        catch (TimeoutException)
        {
            return ErrorReply;
        }
    }

    /// <summary>Works out the reply to one request, on the main thread.</summary>
    private string Handle(DataRequest request)
    {
        Log.Info(LogText.Escape("http://" + (request.Header("Host") ?? IPAddress.Loopback + ":" + port) + request.Target));
        // A page in a browser may send requests here too: serve only tools on this machine that name it.
        if (!request.HasLoopbackHost() || request.Header("Origin") is not null)
        {
            return ErrorReply;
        }
        var name = request.PathOnly.TrimStart('/');
        if (name.Length == 0)
        {
            return ErrorReply;
        }
        return request.Method switch
        {
            "POST" when request.Body.Length > 0 => Store(name, request.BodyText()),
            "GET" => Read(name),
            _ => ErrorReply,
        };
    }
}
