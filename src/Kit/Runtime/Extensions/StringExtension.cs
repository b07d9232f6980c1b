using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Korvane.Core.Runtime.Extensions;

/// <summary>Text tests and clean-ups.</summary>
public static partial class StringExtension
{
    public static bool IsNullOrWhitespace(this string? s) => string.IsNullOrWhiteSpace(s);

    public static bool IsNullOrEmpty(this string? s) => string.IsNullOrEmpty(s);

    /// <summary>Removes every plain space; other white space stays.</summary>
    public static string RemoveWhitespaces(this string s) => s.Replace(" ", "", StringComparison.Ordinal);

    public static string RemoveAllTypesOfWhitespaces(this string s) => AnyWhitespace().Replace(s, "");

    /// <summary>A whole number or decimal, optionally negative, surrounding white space allowed.</summary>
    public static bool IsNumeric(this string? s) => !string.IsNullOrEmpty(s) && Numeric().IsMatch(s.Trim());

    public static bool ContainsNumeric(this string? s) => !string.IsNullOrEmpty(s) && Digits().IsMatch(s);

    public static string? ToTitleCase(this string? s)
        => string.IsNullOrEmpty(s) ? s : CultureInfo.CurrentCulture.TextInfo.ToTitleCase(s);

    /// <summary>"PlayerMoveUI" becomes "Player Move UI": a space before each word's capital, acronyms kept together.</summary>
    public static string UnPascalCase(this string? s)
    {
        if (string.IsNullOrEmpty(s))
        {
            return "";
        }
        var text = new StringBuilder(s.Length * 2);
        text.Append(s[0]);
        for (var i = 1; i < s.Length; i++)
        {
            var c = s[i];
            if (char.IsUpper(c) && !KeepsTogether(s, i))
            {
                text.Append(' ');
            }
            text.Append(c);
        }
        return text.ToString();
    }

    private static bool KeepsTogether(string s, int i)
    {
        var before = s[i - 1];
        if (char.IsWhiteSpace(before))
        {
            return true;
        }
        if (!char.IsUpper(before))
        {
            return false;
        }
        return i == s.Length - 1 || char.IsUpper(s[i + 1]) || char.IsWhiteSpace(s[i + 1]);
    }

    /// <summary>The text with its combining marks dropped: "café" becomes "cafe".</summary>
    public static string RemoveDiacritics(this string s)
    {
        var text = new StringBuilder(s.Length);
        foreach (var c in LatinDecomposition.Decompose(s))
        {
            if (!IsMark(c))
            {
                text.Append(c);
            }
        }
        return text.ToString();
    }

    /// <summary>The first combining mark of the decomposed text, or "" when there is none.</summary>
    public static string GetAccent(this string s)
    {
        foreach (var c in LatinDecomposition.Decompose(s))
        {
            if (IsMark(c))
            {
                return c.ToString();
            }
        }
        return "";
    }

    public static bool IsDiacriticsed(this string s) => s.GetAccent().Length > 0;

    /// <summary>Every CR LF pair and lone CR becomes LF.</summary>
    public static string FixNewLine(this string s)
        => s.Replace("\r\n", "\n", StringComparison.Ordinal).Replace('\r', '\n');

    public static string StripTagsRegex(this string s) => Tag().Replace(s, "");

    /// <summary>Removes everything from each "&lt;" to the next "&gt;" by a scan.</summary>
    public static string StripTagsCharArray(this string s)
    {
        var text = new StringBuilder(s.Length);
        var inside = false;
        foreach (var c in s)
        {
            if (c == '<')
            {
                inside = true;
            }
            else if (c == '>')
            {
                inside = false;
            }
            else if (!inside)
            {
                text.Append(c);
            }
        }
        return text.ToString();
    }

    public static string[] Split(this string s, string separator, StringSplitOptions options) => s.Split(separator, options);

    /// <summary>Non-overlapping occurrences of <paramref name="value"/>.</summary>
    public static int OccurenceCount(this string s, string value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return 0;
        }
        var count = 0;
        for (var at = s.IndexOf(value, StringComparison.Ordinal); at >= 0; at = s.IndexOf(value, at + value.Length, StringComparison.Ordinal))
        {
            count++;
        }
        return count;
    }

    /// <summary>Index of the n-th (from 1) non-overlapping occurrence, or -1 when there are fewer.</summary>
    public static int NthIndexOf(this string s, string value, int n)
    {
        if (string.IsNullOrEmpty(value) || n < 1)
        {
            return -1;
        }
        var at = s.IndexOf(value, StringComparison.Ordinal);
        for (var found = 1; at >= 0 && found < n; found++)
        {
            at = s.IndexOf(value, at + value.Length, StringComparison.Ordinal);
        }
        return at;
    }

    public static bool Contains(this string s, string value, StringComparison comparison) => s.Contains(value, comparison);

    public static bool EndsWith(this string a, string b) => a.EndsWith(b, StringComparison.Ordinal);

    public static bool StartsWith(this string a, string b) => a.StartsWith(b, StringComparison.Ordinal);

    /// <summary>Whether <paramref name="a"/> matches the pattern <paramref name="b"/>.</summary>
    public static bool RegexMatch(this string a, string b) => Regex.IsMatch(a, b);

    private static bool IsMark(char c) => LatinDecomposition.IsMark(c);

    [GeneratedRegex(@"\s")]
    private static partial Regex AnyWhitespace();

    [GeneratedRegex(@"^-?[0-9]*\.?[0-9]+$")]
    private static partial Regex Numeric();

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();

    [GeneratedRegex("<.*?>")]
    private static partial Regex Tag();
}
