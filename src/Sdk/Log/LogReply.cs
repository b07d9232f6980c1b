namespace Plinth;

/// <summary>What a log transport got back: the body text of a successful request, or nothing.</summary>
/// <param name="Success">True when the request finished with a 2xx status and a readable body.</param>
/// <param name="Body">The body text when it succeeded.</param>
public readonly record struct LogReply(bool Success, string? Body)
{
    public static LogReply Failed => new(false, null);
}
