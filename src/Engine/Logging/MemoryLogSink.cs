namespace Marrowby.Engine;

/// <summary>Keeps every line, so that a test or a play run can count errors afterwards.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = [];
    private readonly Lock _gate = new();

    /// <summary>Another sink that also receives every line, such as the console.</summary>
    public ILogSink? Forward { get; set; }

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

    public void Write(LogEntry entry)
    {
        lock (_gate)
        {
            _entries.Add(entry);
        }
        Forward?.Write(entry);
    }
}
