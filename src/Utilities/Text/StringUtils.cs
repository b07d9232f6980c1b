using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;

namespace Tessel;

/// <summary>Ordinal and Roman numerals, edit distance, a text hash and short forms of large numbers.</summary>
public static partial class StringUtils
{
    private const int _ShortFormatDefaultMaxDecimals = 2;
    private const string _ShortFormatDefaultFormat = "{0}{1}";
    private static readonly char[] _sfChars1 = [.. "KMBT"];
    private static readonly char[] _sfChars2 = [.. "abcdefghijklmnopqrstuvwxyz"];

    /// <summary>"1st", "2nd", "11th"…; the plain number for 0 and below.</summary>
    public static string ToOrdinals(int i)
    {
        var text = i.ToString(CultureInfo.CurrentCulture);
        if (i <= 0)
        {
            return text;
        }
        if (i % 100 is 11 or 12 or 13)
        {
            return text + "th";
        }
        return text + (i % 10) switch
        {
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };
    }

    /// <summary>The Roman numeral of 1 to 3999; empty for 0.</summary>
    public static string ToRoman(int number)
    {
        if (number < 0 || number > 3999)
        {
            throw new ArgumentOutOfRangeException(nameof(number), number, "insert value betwheen 1 and 3999");
        }
        (int Value, string Numeral)[] steps = [(1000, "M"), (900, "CM"), (500, "D"), (400, "CD"), (100, "C"), (90, "XC"), (50, "L"), (40, "XL"), (10, "X"), (9, "IX"), (5, "V"), (4, "IV"), (1, "I")];
        var text = new StringBuilder();
        foreach (var (value, numeral) in steps)
        {
            while (number >= value)
            {
                text.Append(numeral);
                number -= value;
            }
        }
        return text.ToString();
    }

    /// <summary>The least number of single-character insertions, deletions and substitutions from source to target.</summary>
    public static int LevenshteinDistance(string? source, string? target)
    {
        if (string.IsNullOrEmpty(source))
        {
            return target?.Length ?? 0;
        }
        if (string.IsNullOrEmpty(target))
        {
            return source.Length;
        }
        var previous = new int[target.Length + 1];
        var current = new int[target.Length + 1];
        for (var j = 0; j <= target.Length; j++)
        {
            previous[j] = j;
        }
        for (var i = 1; i <= source.Length; i++)
        {
            current[0] = i;
            for (var j = 1; j <= target.Length; j++)
            {
                var cost = source[i - 1] == target[j - 1] ? 0 : 1;
                current[j] = Math.Min(Math.Min(current[j - 1] + 1, previous[j] + 1), previous[j - 1] + cost);
            }
            (previous, current) = (current, previous);
        }
        return previous[target.Length];
    }

    /// <summary>The SHA-256 digest of the text's UTF-8 bytes as 64 lower-case hexadecimal digits.</summary>
    public static string FastHash(string str) => _HashSHA256(str);

    public static string _HashSHA256(string str) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(str)));

    /// <summary>1500 → "1.5K": thousands steps with the suffixes K, M, B, T, then a, b, … z, aa, ab ….</summary>
    public static string ShortFormat(double d, int maxDecimal = _ShortFormatDefaultMaxDecimals, string format = _ShortFormatDefaultFormat)
    {
        if (!double.IsFinite(d))
        {
            return d.ToString(CultureInfo.CurrentCulture);
        }
        var magnitude = Math.Abs(d);
        var i = 0;
        while (magnitude >= 1000d)
        {
            magnitude /= 1000d;
            i++;
        }
        var rounded = Math.Round(magnitude, maxDecimal, MidpointRounding.ToEven) * Math.Sign(d);
        return string.Format(CultureInfo.CurrentCulture, format, rounded, Suffix(i));
    }

    /// <summary>The exact form for big integers: the fraction digits are cut, not rounded, and trailing zeros dropped.</summary>
    public static string ShortFormat(BigInteger d, int maxDecimal = 0, string format = _ShortFormatDefaultFormat)
    {
        var magnitude = BigInteger.Abs(d);
        var q = magnitude;
        var e = 0;
        while (q >= 1000)
        {
            q /= 1000;
            e++;
        }
        var text = (d.Sign < 0 ? -q : q).ToString(CultureInfo.CurrentCulture);
        if (maxDecimal > 0)
        {
            var scale = BigInteger.Pow(10, maxDecimal);
            var fraction = magnitude * scale / BigInteger.Pow(1000, e) % scale;
            var digits = fraction.ToString(CultureInfo.InvariantCulture).PadLeft(maxDecimal, '0').TrimEnd('0');
            if (digits.Length > 0)
            {
                text += "." + digits;
            }
        }
        return string.Format(CultureInfo.CurrentCulture, format, text, Suffix(e));
    }

    private static string Suffix(int i)
    {
        if (i == 0)
        {
            return "";
        }
        if (i <= _sfChars1.Length)
        {
            return _sfChars1[i - 1].ToString();
        }
        var n = i - 5;
        var letters = new StringBuilder();
        letters.Insert(0, _sfChars2[n % 26]);
        while (n / 26 > 0)
        {
            n = n / 26 - 1;
            letters.Insert(0, _sfChars2[n % 26]);
        }
        return letters.ToString();
    }
}
