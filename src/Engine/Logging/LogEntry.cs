namespace Marrowby.Engine;

/// <summary>One line of the engine log.</summary>
/// <param name="Level">Severity.</param>
/// <param name="Message">The text as written.</param>
/// <param name="Context">The object the line is about, when the writer named one.</param>
/// <param name="Exception">The error behind the line, for exceptions caught by the engine.</param>
public sealed record LogEntry(LogLevel Level, string Message, object? Context = null, Exception? Exception = null)
{
    public override string ToString() => Exception is null ? $"[{Level}] {Message}" : $"[{Level}] {Message}\n{Exception}";
}
