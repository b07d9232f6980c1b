using System.Globalization;
using System.Runtime.CompilerServices;

namespace Marrowby.Engine;

/// <summary>
/// An interpolated information line that is only formatted when the world's sink wants information lines, so that chatter on a
/// frame's path costs nothing when nobody reads it. Numbers are written in the invariant culture.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogMessage
{
    private DefaultInterpolatedStringHandler _text;

    /// <summary>Starts a line; <paramref name="wanted"/> is false when it would be dropped.</summary>
    public LogMessage(int literalLength, int formattedCount, out bool wanted)
    {
        wanted = Log.Wants(LogLevel.Info);
        _text = wanted ? new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture) : default;
        Wanted = wanted;
    }

    /// <summary>Whether the line is formatted and written.</summary>
    public bool Wanted { get; }

    public void AppendLiteral(string value) => _text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => _text.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => _text.AppendFormatted(value, format);

    public void AppendFormatted(string? value) => _text.AppendFormatted(value);

    /// <summary>The finished text; empty when the line was not wanted.</summary>
    public string ToStringAndClear() => Wanted ? _text.ToStringAndClear() : "";
}
