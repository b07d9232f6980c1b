using System.Globalization;

namespace Korvane.Core.Runtime.Extensions;

/// <summary>Day arithmetic and short date texts (current culture).</summary>
public static class DateTimeExtensions
{
    public static bool IsBetween(this DateTime date, DateTime from, DateTime to) => from <= date && date <= to;

    public static DateTime Midnight(this DateTime date) => date.Date;

    public static DateTime FirstOfMonth(this DateTime date) => new(date.Year, date.Month, 1, 0, 0, 0, date.Kind);

    /// <summary>The last day of the month at 00:00.</summary>
    public static DateTime EndOfMonth(this DateTime date) => date.FirstOfMonth().AddMonths(1).AddDays(-1);

    public static DateTime Yesterday(this DateTime date) => date.AddDays(-1);

    public static DateTime Tomorrow(this DateTime date) => date.AddDays(1);

    public static DateTime YesterdayMidnight(this DateTime date) => date.Date.AddDays(-1);

    public static DateTime TomorrowMidnight(this DateTime date) => date.Date.AddDays(1);

    public static bool IsSameDay(this DateTime date, DateTime other) => date.Date == other.Date;

    public static bool IsLaterDate(this DateTime date, DateTime other) => date > other;

    public static bool IsOlderDate(this DateTime date, DateTime other) => date < other;

    public static bool IsToday(this DateTime date) => date.Date == DateTime.Today;

    public static bool IsTomorrow(this DateTime date) => date.Date == DateTime.Today.AddDays(1);

    public static bool IsYesterday(this DateTime date) => date.Date == DateTime.Today.AddDays(-1);

    public static string ToDdMmYySlash(this DateTime date) => Text(date, "dd/MM/yy");

    public static string ToDdMmYyDot(this DateTime date) => Text(date, "dd.MM.yy");

    public static string ToDdMmYyHyphen(this DateTime date) => Text(date, "dd-MM-yy");

    public static string ToDdMmYyWithSep(this DateTime date, string separator) => Text(date, string.Format(CultureInfo.InvariantCulture, "dd{0}MM{0}yy", Quote(separator)));

    public static string ToDdMmYyyySlash(this DateTime date) => Text(date, "dd/MM/yyyy");

    public static string ToDdMmYyyyDot(this DateTime date) => Text(date, "dd.MM.yyyy");

    public static string ToDdMmYyyyHyphen(this DateTime date) => Text(date, "dd-MM-yyyy");

    public static string ToDdMmYyyyWithSep(this DateTime date, string separator) => Text(date, string.Format(CultureInfo.InvariantCulture, "dd{0}MM{0}yyyy", Quote(separator)));

    private static string Text(DateTime date, string format) => date.ToString(format, CultureInfo.CurrentCulture);

    // A separator is meant literally, never as format letters.
    private static string Quote(string separator) => "'" + separator.Replace("'", "", StringComparison.Ordinal) + "'";
}
