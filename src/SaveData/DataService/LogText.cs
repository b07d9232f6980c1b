using System.Globalization;
using System.Text;

namespace Halvard;

/// <summary>Makes text that came over the network safe to put in one log line.</summary>
internal static class LogText
{
    /// <summary>
    /// The text with control characters, line and paragraph separators and backslashes written as escapes
    /// (\n, \r, \t, \\ or \uXXXX), so that a request can neither break a line nor pass for another.
    /// </summary>
    public static string Escape(string text)
    {
        StringBuilder? escaped = null;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            var replacement = c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                '\\' => "\\\\",
                _ when char.IsControl(c) || c is '\u2028' or '\u2029' => "\\u" + ((int)c).ToString("X4", CultureInfo.InvariantCulture),
                _ => null,
            };
            if (replacement is null)
            {
                escaped?.Append(c);
                continue;
            }
            escaped ??= new StringBuilder(text, 0, i, text.Length + 16);
            escaped.Append(replacement);
        }
        return escaped?.ToString() ?? text;
    }
}
