using Marrowby.Engine;
using SocketIOClient;
using SocketIOClient.Transport;

namespace Plinth;

/// <summary>
/// Owns one socket to a game server and binds registered objects' methods to the server's events by
/// reflection (see the Binding partial). The socket library works on its own threads; every event is
/// handed to the main thread before any handler runs, because handlers touch components and stored settings.
/// A copy of the component gets its own socket and bindings, never those of the component it was copied from.
/// </summary>
public partial class SocketConnection : Component
{
    /// <summary>Query parameter that carries the socket's id after each connect.</summary>
    public const string SESSION_QUERY = "session";

    /// <summary>Name under which the socket's reconnection reaches <see cref="OnReconnect"/>.</summary>
    public const string RECONNECT_EVENT = "reconnect";

    /// <summary>The socket; null until <see cref="InitConnection"/>.</summary>
    [NonSerialized]
    public SocketIO? socketManager;

    /// <summary>Extra query parameters sent when connecting.</summary>
    public Dictionary<string, string> headers = new(StringComparer.Ordinal);

    /// <summary>The server's address with its path; by default the SDK setting <see cref="SdkSettings.GameServerAddress"/>.</summary>
    public string serverAddress = SdkSettings.Current.GameServerAddress;

    /// <summary>Connect on the first frame.</summary>
    public bool autoConnect = true;

    /// <summary>A connection was requested.</summary>
    [NonSerialized]
    public bool connect;

    /// <summary>Bindings made per registered object.</summary>
    [NonSerialized]
    public Dictionary<object, List<CallbackInfo>> callbacks = new(ReferenceEqualityComparer.Instance);

    /// <summary>The application is quitting.</summary>
    public bool quitting;

    /// <summary>Connected state; see <see cref="IsConnected"/>.</summary>
    [NonSerialized]
    public bool isConnected;

    [NonSerialized]
    private World? _world;

    /// <summary>The socket; null until <see cref="InitConnection"/>.</summary>
    public SocketIO? SocketManager => socketManager;

    public bool IsConnected() => isConnected;

    /// <summary>Builds the socket for <see cref="serverAddress"/> (WebSocket transport, not yet connected) and registers this object.</summary>
    public void InitConnection()
    {
        if (socketManager is not null)
        {
            return;
        }
        if (!TrySplitAddress(serverAddress, out var server, out var path))
        {
            Log.Error($"Socket server address '{serverAddress}' is not an absolute http or ws address", this);
            return;
        }
        _world = World.Current;
        var options = new SocketIOOptions
        {
            Path = path,
            Transport = TransportProtocol.WebSocket,
            AutoUpgrade = false,
            Query = headers.ToList(),
        };
        socketManager = new SocketIO(server, options) { JsonSerializer = new JsonEncoder() };
        socketManager.OnConnected += (_, _) => Deliver(() => DispatchOwn(SocketEventType.Connect));
        socketManager.OnDisconnected += (_, _) => Deliver(() => DispatchOwn(SocketEventType.Disconnect));
        socketManager.OnError += (_, _) => Deliver(() => DispatchOwn(SocketEventType.Error));
        socketManager.OnReconnected += (_, _) => Deliver(() => Dispatch(RECONNECT_EVENT, []));
        socketManager.OnAny((name, response) =>
        {
            var arguments = new string[response.Count];
            for (var i = 0; i < arguments.Length; i++)
            {
                arguments[i] = response.GetValue(i).GetRawText();
            }
            Deliver(() => Dispatch(name, arguments));
        });
        AddCallback(this, SocketEventType.Connect, _ => OnServerConnect());
        AddCallback(this, SocketEventType.Disconnect, _ => OnServerDisconnect());
        AddCallback(this, SocketEventType.Error, _ => OnError());
        AddCallback(this, RECONNECT_EVENT, _ => OnReconnect());
        Register(this);
    }

    /// <summary>Opens the socket; later calls do nothing until <see cref="Disconnect"/>.</summary>
    public void Connect()
    {
        if (socketManager is null || connect)
        {
            return;
        }
        connect = true;
        Observe(socketManager.ConnectAsync(), "connect");
    }

    /// <summary>Closes the socket; <see cref="Connect"/> may open it again.</summary>
    public void Disconnect()
    {
        if (socketManager is null)
        {
            return;
        }
        connect = false;
        isConnected = false;
        Observe(socketManager.DisconnectAsync(), "disconnect");
    }

    /// <summary>Emits <paramref name="obj"/> under the name of its class's <see cref="EventIOAttribute"/>.</summary>
    public void Send(object? obj)
    {
        if (obj is null || socketManager is null)
        {
            return;
        }
        if (EventNameOf(obj.GetType()) is not { } name)
        {
            Log.Warning("Emit unknown event: " + obj.GetType().Name, this);
            return;
        }
        Send(name, obj);
    }

    /// <summary>
    /// Emits <paramref name="obj"/> as the single argument of <paramref name="eventName"/>; dropped only when
    /// there is no socket. What becomes of an emit while the socket is down is the socket library's affair;
    /// a failure it reports is logged.
    /// </summary>
    public void Send(string eventName, object? obj)
    {
        if (socketManager is not { } socket)
        {
            return;
        }
        Task emit;
        try
        {
            emit = socket.EmitAsync(eventName, obj!);
        }
        catch (Exception exception) when (exception is InvalidOperationException or ObjectDisposedException or ArgumentException)
        {
            emit = Task.FromException(exception);
        }
        Observe(emit, "emit " + eventName);
    }

    /// <summary>The host calls this when the application is about to quit.</summary>
    public virtual void OnApplicationQuit() => quitting = true;

    /// <summary>Marks the connection as up and passes the socket's id to the server at the next connect.</summary>
    protected virtual void OnServerConnect()
    {
        if (socketManager?.Id is { } id)
        {
            headers[SESSION_QUERY] = id;
            socketManager.Options.Query = headers.ToList();
        }
        isConnected = true;
    }

    protected virtual void OnError()
    {
    }

    protected virtual void OnServerDisconnect() => isConnected = false;

    protected virtual void OnReconnect() => isConnected = true;

    protected override void OnFirstFrame()
    {
        InitConnection();
        if (autoConnect)
        {
            Connect();
        }
    }

    // The socket goes with its owner, at quit or not: otherwise it would keep reconnecting for no one.
    protected override void OnDestroyed()
    {
        if (socketManager is not { } socket)
        {
            return;
        }
        socketManager = null;
        isConnected = false;
        connect = false;
        socket.DisconnectAsync().ContinueWith(_ => socket.Dispose(), TaskScheduler.Default);
    }

    /// <summary>Splits "http://host:port/path/" into the server ("http://host:port") and the path ("/path").</summary>
    internal static bool TrySplitAddress(string? address, out string server, out string path)
    {
        server = "";
        path = "";
        if (!Uri.TryCreate(address?.Trim(), UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "ws" or "wss"))
        {
            return false;
        }
        server = uri.GetLeftPart(UriPartial.Authority);
        var trimmed = uri.AbsolutePath.TrimEnd('/');
        path = trimmed.Length == 0 ? "/socket.io" : trimmed;
        return true;
    }

    // Socket callbacks come on the library's threads.
    private void Deliver(Action action) => _world?.Post(action);

    private void Observe(Task task, string what)
    {
        var world = _world;
        task.ContinueWith(t =>
        {
            var message = t.Exception?.GetBaseException().Message;
            world?.Post(() => Log.Warning($"Socket {what} failed: {message}"));
        }, CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.Default);
    }
}
