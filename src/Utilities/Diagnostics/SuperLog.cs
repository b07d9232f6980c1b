using Marrowby.Engine;

namespace Tessel;

/// <summary>Writes messages to the engine log behind an optional, optionally coloured prefix.</summary>
public static class SuperLog
{
    /// <summary>Logs "prefix: message" (the head coloured when a colour is given); an empty prefix leaves the message as it is.</summary>
    public static void Log(string? s, object? context = null, string? prefix = null, Color? prefixColor = null, Action<string, object?>? logAction = null)
    {
        var message = s;
        if (!string.IsNullOrEmpty(prefix))
        {
            var head = prefix + ": ";
            if (prefixColor is { } color)
            {
                head = ColorUtils.ColoredText(head, color);
            }
            message = head + s;
        }
        (logAction ?? DefaultLog)(message!, context);
    }

    public static void LogError(string? s, object? context = null, string? prefix = null, Color? prefixColor = null)
        => Log(s, context, prefix, prefixColor, static (m, c) => Marrowby.Engine.Log.Error(m ?? "", c));

    /// <summary>A switched-off <see cref="Log"/>: writes nothing.</summary>
    public static void Log_(string? s, object? context = null, string? prefix = null, Color? prefixColor = null, Action<string, object?>? logAction = null)
    {
    }

    /// <summary>A switched-off <see cref="LogError"/>: writes nothing.</summary>
    public static void LogError_(string? s, object? context = null, string? prefix = null, Color? prefixColor = null, Action<string, object?>? logAction = null)
    {
    }

    // The engine log keeps text lines: an absent message is written as an empty one.
    private static void DefaultLog(string? message, object? context) => Marrowby.Engine.Log.Info(message ?? "", context);
}
