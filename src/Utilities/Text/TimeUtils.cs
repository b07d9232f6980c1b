using System.Diagnostics;
using System.Globalization;
using Marrowby.Engine;

namespace Tessel;

/// <summary>Clock ticks (100 ns), unit conversions that truncate toward zero, duration texts and a labelled stopwatch.</summary>
public static class TimeUtils
{
    public static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Local);
    public static readonly DateTime EpochUtc = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static DateTime CurrentTime => DateTime.UtcNow;

    public static long CurrentTicks => CurrentTime.Ticks;

    public static double CurrentSeconds => CurrentTicks / TimeInterval.tps;

    public static double TickToSecond(long ticks) => ticks / TimeInterval.tps;

    public static double TickToMillisec(long ticks) => ticks / TimeInterval.Ms.ticks;

    public static long HourToTick(double hour) => (long)(hour * TimeInterval.Hour.ticks);

    public static long MinuteToTick(double min) => (long)(min * TimeInterval.Min.ticks);

    public static long SecondToTick(double sec) => (long)(sec * TimeInterval.tps);

    /// <summary>"1d 2h": the first <paramref name="maxUnits"/> non-zero parts of days, hours, minutes and seconds.</summary>
    public static string UnitsString(long ticks, int maxUnits = 2)
    {
        var span = TimeSpan.FromTicks(ticks);
        var parts = new (int Value, string Unit)[] { ((int)span.TotalDays, "d"), (span.Hours, "h"), (span.Minutes, "m"), (span.Seconds, "s") };
        return string.Join(" ", parts.Where(static p => p.Value != 0).Take(maxUnits).Select(static p => p.Value.ToString(CultureInfo.CurrentCulture) + p.Unit));
    }

    /// <summary>The time cut down to a whole multiple of <paramref name="roundTicks"/>, keeping its kind; unchanged for 0 or less.</summary>
    public static DateTime Trim(DateTime date, long roundTicks)
        => roundTicks <= 0 ? date : new DateTime(date.Ticks - date.Ticks % roundTicks, date.Kind);

    /// <summary>
    /// "hh:mm:ss", hours growing past 99 as needed. The time is rounded to whole seconds before it is split, so
    /// 119.6 s reads 00:02:00 rather than a sixtieth second.
    /// </summary>
    public static string HoursDisplayTime(double seconds)
    {
        var whole = Math.Round(seconds, MidpointRounding.AwayFromZero);
        var hours = Math.Floor(whole / 3600d);
        var minutes = Math.Floor((whole - hours * 3600d) / 60d);
        var rest = whole - hours * 3600d - minutes * 60d;
        return string.Format(CultureInfo.CurrentCulture, "{0:00}:{1:00}:{2:00}", hours, minutes, rest);
    }

    public static QuickStopwatch BeginStopwatch(string label) => new(label);

    /// <summary>A running stopwatch with a label.</summary>
    public class QuickStopwatch
    {
        private static readonly Color PrefixColor = new(0.5f, 0.5f, 0.5f, 1f);

        public readonly string label;
        public readonly Stopwatch sw;

        public QuickStopwatch(string label)
        {
            this.label = label;
            sw = Stopwatch.StartNew();
        }

        /// <summary>Stops and returns the elapsed whole milliseconds, logging "label took N ms" first when asked.</summary>
        public long Stop(bool print = true)
        {
            sw.Stop();
            var ms = sw.ElapsedMilliseconds;
            if (print)
            {
                SuperLog.Log(string.Format(CultureInfo.CurrentCulture, "{0} took {1} ms", label, ms), prefix: "Stopwatch", prefixColor: PrefixColor);
            }
            return ms;
        }
    }
}
