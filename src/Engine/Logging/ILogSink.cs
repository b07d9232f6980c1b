namespace Marrowby.Engine;

/// <summary>Where log lines go: the console, a file, or a test's capture.</summary>
public interface ILogSink
{
    void Write(LogEntry entry);

    /// <summary>Whether a line of <paramref name="level"/> would be kept or shown; lines nobody wants are not even formatted.</summary>
    bool Wants(LogLevel level) => true;
}
