namespace Marrowby.Engine;

/// <summary>Writes information to standard output and warnings and errors to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly Lock _gate = new();

    /// <summary>Lowest level written; lines below it are dropped.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public bool Wants(LogLevel level) => level >= MinimumLevel;

    public void Write(LogEntry entry)
    {
        if (entry.Level < MinimumLevel)
        {
            return;
        }
        lock (_gate)
        {
            var writer = entry.Level == LogLevel.Info ? Console.Out : Console.Error;
            writer.WriteLine(entry.ToString());
        }
    }
}
