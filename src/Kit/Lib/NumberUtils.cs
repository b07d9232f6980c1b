using System.Globalization;

/// <summary>Short texts for counters.</summary>
public static class NumberUtils
{
    private const double Billion = 1_000_000_000d;
    private const double Million = 1_000_000d;
    private const double Thousand = 1_000d;

    /// <summary>The number with at most one decimal and a B, M or K suffix by its size: 1500 gives 1.5K.</summary>
    public static string ToShortString(double number)
    {
        var size = Math.Abs(number);
        var culture = CultureInfo.CurrentCulture;
        if (size >= Billion)
        {
            return (number / Billion).ToString("0.#", culture) + "B";
        }
        if (size >= Million)
        {
            return (number / Million).ToString("0.#", culture) + "M";
        }
        if (size >= Thousand)
        {
            return (number / Thousand).ToString("0.#", culture) + "K";
        }
        return number.ToString("0.#", culture);
    }
}
