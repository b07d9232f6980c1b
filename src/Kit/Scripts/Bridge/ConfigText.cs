/*
 * Turns configuration text into booleans and numbers for ConfigValue and VrelConfigValue, throwing
 * on text it cannot read instead of falling back to a default.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Oskel;

/// <summary>The reading rules shared by the two kinds of configuration value.</summary>
internal static partial class ConfigText
{
    [GeneratedRegex("^(1|true|t|yes|y|on)$", RegexOptions.IgnoreCase)]
    private static partial Regex TrueText();

    /// <summary>
    /// The empty last alternative makes an empty value read as false, while the number readers
    /// throw on it.
    /// </summary>
    [GeneratedRegex("^(0|false|f|no|n|off|)$", RegexOptions.IgnoreCase)]
    private static partial Regex FalseText();

    public static bool ToBoolean(string text)
    {
        if (TrueText().IsMatch(text))
        {
            return true;
        }
        if (FalseText().IsMatch(text))
        {
            return false;
        }
        throw new FormatException("ConfigValue '" + text + "' is not a boolean value");
    }

    /// <summary>
    /// The invariant culture reads 1.5 alike on every device; 1e3 gives 1000, but 1,000 throws
    /// because group separators are not allowed.
    /// </summary>
    public static double ToDouble(string text) => double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    public static float ToFloat(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    public static long ToLong(string text) => long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
