namespace Plinth;

/// <summary>One binding of a registered object: a named server event or one of the socket's own events, and its handler.</summary>
public sealed class CallbackInfo
{
    /// <summary>Binds a named server event.</summary>
    public CallbackInfo(string eventName, SocketEventHandler callback)
    {
        Event = eventName;
        Callback = callback;
    }

    /// <summary>Binds one of the socket's own events.</summary>
    public CallbackInfo(SocketEventType eventType, SocketEventHandler callback)
    {
        EventType = eventType;
        Callback = callback;
    }

    /// <summary>The server event's name; null for the socket's own events.</summary>
    public string? Event { get; }

    /// <summary>The socket's own event; meaningful when <see cref="Event"/> is null.</summary>
    public SocketEventType EventType { get; }

    public SocketEventHandler Callback { get; }
}
