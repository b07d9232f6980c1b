namespace Marrowby.Engine;

/// <summary>Keeps every line, so that a test or a play run can count errors afterwards.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = [];
    private readonly Lock _gate = new();

    /// <summary>Another sink that also receives every line, such as the console.</summary>
    public ILogSink? Forward { get; set; }

    /// <summary>
    /// Lowest level kept; lower lines still go to <see cref="Forward"/>. A long-running host keeps only warnings and
    /// errors, so that the informational chatter of hours of play does not pile up.
    /// </summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_gate)
            {
                return [.. _entries];
            }
        }
    }

    public int Count(LogLevel level)
    {
        lock (_gate)
        {
            return _entries.Count(e => e.Level == level);
        }
    }

    public bool Contains(string fragment, LogLevel? level = null)
    {
        lock (_gate)
        {
            return _entries.Any(e => (level is null || e.Level == level) && e.Message.Contains(fragment, StringComparison.Ordinal));
        }
    }

    public void Clear()
    {
        lock (_gate)
        {
            _entries.Clear();
        }
    }

    public bool Wants(LogLevel level) => level >= MinimumLevel || Forward?.Wants(level) == true;

    public void Write(LogEntry entry)
    {
        if (entry.Level >= MinimumLevel)
        {
            lock (_gate)
            {
                _entries.Add(entry);
            }
        }
        if (Forward?.Wants(entry.Level) == true)
        {
            Forward.Write(entry);
        }
    }
}
