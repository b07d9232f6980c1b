namespace Plinth;

/// <summary>What happened to the socket's connection, as a bound method receives it.</summary>
public enum ConnectionEvents
{
    Connected = 0,
    Disconnected = 1,
    Error = 2,
}
