namespace Plinth;

/// <summary>Carries one log GET request; <c>done</c> runs on the main thread of the world that asked.</summary>
public interface ILogTransport
{
    void Get(string url, Action<LogReply> done);
}
