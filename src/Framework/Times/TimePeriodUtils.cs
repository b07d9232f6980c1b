/*
 * Converts time units to tick counts, calendar steps, short names and picker choices. Lengths come
 * in two kinds: GetTicks, GetSeconds and ToTimeSpan use fixed lengths, while AddPeriod follows the
 * calendar for months and years, so the two can disagree. The four upper and lower lookups share
 * Step, which moves one place along AllTypes or CommonTypes. The picker tables are built once by
 * the static initialisers, which run in the order they are written.
 */
using System.Globalization;

namespace Tessel.Times;

/// <summary>Ticks, calendar steps, short names and pickable values of the time units.</summary>
public static class TimePeriodUtils
{
    public const long TicksPerWeek = 6_048_000_000_000;
    /// <summary>
    /// A fixed 30 days (30 * 864,000,000,000 ticks), so twelve of these make 360 days and fall
    /// short of TicksPerYear.
    /// </summary>
    public const long TicksPerMonth = 25_920_000_000_000;
    /// <summary>
    /// A fixed 365.25 days, the average with one leap day in four years.
    /// </summary>
    public const long TicksPerYear = 315_576_000_000_000;

    /// <summary>Ticks counted for the nanosecond unit; it stands for ten ticks wherever it is used.</summary>
    public const long TicksPerNanosecondUnit = 10;

    /// <summary>
    /// Enum.GetValues sorts by numeric value, so the numbers given to the enumeration's members
    /// decide which unit is the neighbour in GetUpperPeriod and GetLowerPeriod.
    /// </summary>
    public static readonly TimePeriodType[] AllTypes = Enum.GetValues<TimePeriodType>();

    /// <summary>
    /// Must stay in ascending order, because Step takes the neighbouring element as the next unit.
    /// Week is absent, so Day steps up straight to Month.
    /// </summary>
    public static readonly TimePeriodType[] CommonTypes =
        [TimePeriodType.Second, TimePeriodType.Minute, TimePeriodType.Hour, TimePeriodType.Day, TimePeriodType.Month, TimePeriodType.Year];

    /// <summary>
    /// Must stay above _PickableLabels, which stores this same array as its month labels;
    /// initialised later, it would be captured there as null.
    /// </summary>
    public static readonly string[] MonthNames = ["Jan", "Feb", "Mar", "Apr", "May", "Jun", "Jul", "Aug", "Sep", "Oct", "Nov", "Dec"];

    /// <summary>
    /// Needs the same keys and array lengths as _PickableLabels, since a value and its label are
    /// matched by index: month 3 is at index 2, as is "Mar".
    /// </summary>
    private static readonly Dictionary<TimePeriodType, int[]> _PickableValues = new()
    {
        [TimePeriodType.Second] = _GenerateValues(0, 59),
        [TimePeriodType.Minute] = _GenerateValues(0, 59),
        [TimePeriodType.Hour] = _GenerateValues(0, 23),
        [TimePeriodType.Day] = _GenerateValues(1, 31),
        [TimePeriodType.Week] = _GenerateValues(1, 4),
        [TimePeriodType.Month] = _GenerateValues(1, 12),
    };

    private static readonly Dictionary<TimePeriodType, string[]> _PickableLabels = new()
    {
        [TimePeriodType.Second] = _GenerateLabels(0, 59),
        [TimePeriodType.Minute] = _GenerateLabels(0, 59),
        [TimePeriodType.Hour] = _GenerateLabels(0, 23),
        [TimePeriodType.Day] = _GenerateLabels(1, 31),
        [TimePeriodType.Week] = _GenerateLabels(1, 4),
        [TimePeriodType.Month] = MonthNames,
    };

    /// <summary>
    /// Fixed lengths, not calendar ones; an unlisted unit counts as 0, so check before dividing by
    /// the result.
    /// </summary>
    public static long GetTicks(TimePeriodType period) => period switch
    {
        TimePeriodType.Tick => 1,
        TimePeriodType.Nanosecond => TicksPerNanosecondUnit,
        TimePeriodType.Millisecond => TimeSpan.TicksPerMillisecond,
        TimePeriodType.Second => TimeSpan.TicksPerSecond,
        TimePeriodType.Minute => TimeSpan.TicksPerMinute,
        TimePeriodType.Hour => TimeSpan.TicksPerHour,
        TimePeriodType.Day => TimeSpan.TicksPerDay,
        TimePeriodType.Week => TicksPerWeek,
        TimePeriodType.Month => TicksPerMonth,
        TimePeriodType.Year => TicksPerYear,
        _ => 0,
    };

    /// <summary>
    /// 1e7 is the number of ticks in a second; a month gives 2,592,000.
    /// </summary>
    public static double GetSeconds(TimePeriodType period) => GetTicks(period) / 1e7;

    public static TimeSpan ToTimeSpan(TimePeriodType period) => TimeSpan.FromTicks(GetTicks(period));

    /// <summary>The date-time plus <paramref name="amount"/> periods; months and years are calendar steps.</summary>
    public static DateTime AddPeriod(DateTime dt, TimePeriodType period, long amount) => period switch
    {
        TimePeriodType.Tick => dt.AddTicks(amount),
        TimePeriodType.Nanosecond => dt.AddTicks(amount * TicksPerNanosecondUnit),
        TimePeriodType.Millisecond => dt.AddTicks(amount * TimeSpan.TicksPerMillisecond),
        TimePeriodType.Second => dt.AddTicks(amount * TimeSpan.TicksPerSecond),
        TimePeriodType.Minute => dt.AddTicks(amount * TimeSpan.TicksPerMinute),
        TimePeriodType.Hour => dt.AddTicks(amount * TimeSpan.TicksPerHour),
        TimePeriodType.Day => dt.AddDays(amount),
        TimePeriodType.Week => dt.AddDays(7 * amount),
        TimePeriodType.Month => dt.AddMonths(checked((int)amount)),
        TimePeriodType.Year => dt.AddYears(checked((int)amount)),
        _ => dt,
    };

    public static string GetShortName(TimePeriodType period) => period switch
    {
        TimePeriodType.Tick => "t",
        TimePeriodType.Nanosecond => "ns",
        TimePeriodType.Millisecond => "ms",
        TimePeriodType.Second => "s",
        TimePeriodType.Minute => "m",
        TimePeriodType.Hour => "h",
        TimePeriodType.Day => "D",
        TimePeriodType.Week => "W",
        TimePeriodType.Month => "M",
        TimePeriodType.Year => "Y",
        _ => "_",
    };

    /// <summary>
    /// Both results are null for a unit without a table, such as Year or Tick. The arrays are the
    /// shared ones, not copies, so a caller that writes to them changes what later callers get.
    /// </summary>
    public static void GetPickableValues(TimePeriodType period, out int[]? values, out string[]? labels)
    {
        values = _PickableValues.GetValueOrDefault(period);
        labels = _PickableLabels.GetValueOrDefault(period);
    }

    public static TimePeriodType GetUpperPeriod(TimePeriodType type) => Step(AllTypes, type, 1);

    public static TimePeriodType GetLowerPeriod(TimePeriodType type) => Step(AllTypes, type, -1);

    public static TimePeriodType GetUpperCommonPeriod(TimePeriodType type) => Step(CommonTypes, type, 1);

    public static TimePeriodType GetLowerCommonPeriod(TimePeriodType type) => Step(CommonTypes, type, -1);

    /// <summary>
    /// Both ends are included, hence the + 1: (1, 4) gives 1, 2, 3, 4. A max of min - 1 gives an
    /// empty array, and a lower one throws.
    /// </summary>
    public static int[] _GenerateValues(int min, int max) => [.. Enumerable.Range(min, max - min + 1)];

    public static string[] _GenerateLabels(int min, int max)
        => [.. _GenerateValues(min, max).Select(static v => v.ToString(CultureInfo.InvariantCulture))];

    /// <summary>
    /// A unit missing from the list comes back unchanged, as Week does with CommonTypes. The ends
    /// are clamped: Year is at index 5 there, so stepping up asks for 6 and gets Year again.
    /// </summary>
    private static TimePeriodType Step(TimePeriodType[] list, TimePeriodType type, int direction)
    {
        var index = Array.IndexOf(list, type);
        return index < 0 ? type : list[Math.Clamp(index + direction, 0, list.Length - 1)];
    }
}
