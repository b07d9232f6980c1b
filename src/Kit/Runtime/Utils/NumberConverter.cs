using System.Globalization;
using System.Numerics;
using System.Text;

namespace Korvane.Core.Runtime.Utils;

/// <summary>
/// Display texts of big non-negative integers: the digits with thousands commas while they fit the length
/// type, else a value with up to two decimals and a unit (K, M, B, T, then AA, BB, … ZZ, AAA, …).
/// </summary>
public static class NumberConverter
{
    public const int baseCount = 26;
    public const int offset = 65;

    [ThreadStatic]
    private static StringBuilder? unitBuilder;

    [ThreadStatic]
    private static StringBuilder? numberBuilder;

    public static string ToStringN0(BigInteger bigInt, NumberLengthType lengthType)
    {
        var digits = bigInt.ToString(CultureInfo.InvariantCulture);
        return digits.Length <= GetMaxLength(lengthType) ? FormatBigNumberWithComma(digits) : FormatBigNumberToWord(bigInt, digits.Length);
    }

    /// <summary>The unit letters for an index: 0 "AA", 25 "ZZ", 26 "AAA".</summary>
    public static string ConvertToString(int _number)
    {
        var text = unitBuilder ??= new StringBuilder(8);
        text.Clear();
        var letter = (char)(offset + _number % baseCount);
        text.Append(letter, _number / baseCount + 2);
        return text.ToString();
    }

    private static int GetMaxLength(NumberLengthType lengthType) => lengthType switch
    {
        NumberLengthType.Medium => 6,
        NumberLengthType.Long => 9,
        NumberLengthType.VeryLong => 12,
        _ => 3,
    };

    private static string FormatBigNumberWithComma(string digits)
    {
        if (digits.Length <= 3)
        {
            return digits;
        }
        var text = numberBuilder ??= new StringBuilder(32);
        text.Clear();
        for (var i = 0; i < digits.Length; i++)
        {
            if (i > 0 && (digits.Length - i) % 3 == 0)
            {
                text.Append(',');
            }
            text.Append(digits[i]);
        }
        return text.ToString();
    }

    private static string FormatBigNumberToWord(BigInteger number, int length)
    {
        var k = length / 3;
        if (length % 3 == 0 && length > 5)
        {
            k--;
        }
        var value = (double)(number / BigInteger.Pow(10, 3 * k - 2)) / 100d;
        return string.Format(CultureInfo.CurrentCulture, "{0:#,###,##0.##} ", value) + GetUnit(k);
    }

    private static string GetUnit(int k) => k switch
    {
        1 => "K",
        2 => "M",
        3 => "B",
        4 => "T",
        >= 5 => ConvertToString(k - 5),
        _ => "",
    };
}
