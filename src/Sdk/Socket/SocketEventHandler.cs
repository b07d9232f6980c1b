namespace Plinth;

/// <summary>Handles one socket event; <paramref name="arguments"/> are the event's arguments as JSON texts (none for the socket's own events).</summary>
public delegate void SocketEventHandler(IReadOnlyList<string> arguments);
