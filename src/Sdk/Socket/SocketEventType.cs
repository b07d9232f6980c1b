namespace Plinth;

/// <summary>The socket's own events, beside the named events of the server.</summary>
public enum SocketEventType
{
    Connect = 0,
    Disconnect = 1,
    Error = 2,
}
