using System.Buffers.Binary;
using System.Collections.ObjectModel;
using System.Globalization;

namespace Halvard;

public static partial class Utils
{
    /// <summary>Units and their suffixes for <see cref="NumberToKMB"/>, largest first.</summary>
    public static readonly ReadOnlyCollection<KeyValuePair<long, string>> abbreviations = new(
    [
        new(1_000_000_000_000, "T"),
        new(1_000_000_000, "B"),
        new(1_000_000, "M"),
        new(1_000, "K"),
    ]);

    /// <summary>Suffixes for each power of a thousand, for <see cref="NumberToKMBWithDot"/>.</summary>
    public static readonly ReadOnlyCollection<string> suffixes = new(["", "K", "M", "B", "T", "AA", "BB", "CC", "DD", "EE"]);

    /// <summary>
    /// A whole-unit short text: a suffix starts at ten of its units (9999 → "9999", 10000 → "10K").
    /// Magnitudes are compared as single-precision floats.
    /// </summary>
    public static string NumberToKMB(long number)
    {
        var magnitude = MathF.Abs(number);
        foreach (var (unit, suffix) in abbreviations)
        {
            if (unit * 10f <= magnitude)
            {
                return (number / unit).ToString(CultureInfo.InvariantCulture) + suffix;
            }
        }
        return number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A short text with up to two decimals in the current culture (1234.5 → "1.23K"); "0" for zero or less.</summary>
    public static string NumberToKMBWithDot(float n)
    {
        if (n <= 0f)
        {
            return "0";
        }
        var power = Math.Clamp((int)(Math.Log10(n) / 3d), 0, suffixes.Count - 1);
        var scaled = n / Math.Pow(10d, 3 * power);
        return scaled.ToString("0.##", CultureInfo.CurrentCulture) + suffixes[power];
    }

    /// <summary>The four bytes of <paramref name="i"/>, most significant first.</summary>
    public static byte[] GetBytes(int i)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, i);
        return bytes;
    }

    /// <summary>Reverses <paramref name="bytes"/> in place, then reads its first four bytes as a little-endian integer.</summary>
    public static int GetInt(byte[] bytes)
    {
        Array.Reverse(bytes);
        return BinaryPrimitives.ReadInt32LittleEndian(bytes);
    }
}
