namespace Marrowby.Engine;

/// <summary>
/// The engine log: plain sentences at three levels. Lines go to the current world's sink, or to the
/// console when no world is running (for example on a worker thread started before any world).
/// </summary>
public static class Log
{
    private static readonly ConsoleLogSink Fallback = new();

    private static ILogSink Sink => World.CurrentOrNull?.LogSink ?? Fallback;

    public static void Info(string message, object? context = null)
    {
        var sink = Sink;
        if (sink.Wants(LogLevel.Info))
        {
            sink.Write(new LogEntry(LogLevel.Info, message, context));
        }
    }

    /// <summary>An interpolated information line, formatted only when the sink wants information lines.</summary>
    public static void Info(ref LogMessage message, object? context = null)
    {
        if (message.Wanted)
        {
            Sink.Write(new LogEntry(LogLevel.Info, message.ToStringAndClear(), context));
        }
    }

    /// <summary>Whether the current sink would keep or show a line of <paramref name="level"/>.</summary>
    public static bool Wants(LogLevel level) => Sink.Wants(level);

    public static void Warning(string message, object? context = null) => Sink.Write(new LogEntry(LogLevel.Warning, message, context));

    public static void Error(string message, object? context = null) => Sink.Write(new LogEntry(LogLevel.Error, message, context));

    /// <summary>Logs a caught exception as an error line that carries the exception.</summary>
    public static void Exception(Exception exception, object? context = null)
        => Sink.Write(new LogEntry(LogLevel.Error, $"{exception.GetType().Name}: {exception.Message}", context, exception));
}
