namespace Plinth;

/// <summary>An analytics event kept until the socket session is known.</summary>
public sealed class EventCache
{
    public string eventName = "";
    public object?[]? parameters;
}
