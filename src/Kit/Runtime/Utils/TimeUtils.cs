using System.Text;
using Marrowby.Engine;

namespace Korvane.Core.Runtime.Utils;

/// <summary>
/// Time of the kit: whole seconds since 1 January 2015 (local time), a correction of the device clock by
/// a server time, midnight and week-day arithmetic, day names and the compact duration text of timers.
/// </summary>
public static class TimeUtils
{
    public const int secondsPerDay = 86400;
    public const int secondsPerMinute = 60;
    public const int secondsPerHour = 3600;
    public const int secondPerWeek = 604800;

    public const string dateFormat = "dd/MMM/yyyy";
    public const string timeFormat = "HH:mm:ss";

    private static readonly string[] DayNames = ["Sunday", "Monday", "Tuesday", "Wednesday", "Thursday", "Friday", "Saturday"];

    // Seconds to add to the device clock to get server time; per world, so every world starts at 0.
    private static readonly WorldLocal<int> Delta = new();

    [ThreadStatic]
    private static StringBuilder? strBuilder;

    /// <summary>The epoch: 1 January 2015 00:00:00 local time.</summary>
    public static DateTime Jan1st2015 { get; } = new(2015, 1, 1, 0, 0, 0, DateTimeKind.Local);

    private static int deltaSecondsWithServer
    {
        get => Delta.Value;
        set => Delta.Value = value;
    }

    /// <summary>Takes the server's present in epoch seconds, so that "current" times follow the server.</summary>
    public static void Setup(int currentTimeServer)
        => deltaSecondsWithServer = currentTimeServer - (int)ConvertToTimeInSecondLong(DateTime.Now);

    /// <summary>Whole seconds from the epoch to <paramref name="time"/>; dates before the epoch give 0.</summary>
    public static ulong ConvertToTimeInSecond(DateTime time) => (ulong)(time - Jan1st2015).TotalSeconds;

    public static long ConvertToTimeInSecondLong(DateTime time) => (long)(time - Jan1st2015).TotalSeconds;

    public static DateTime ConvertToDateTime(int timeSecond) => Jan1st2015.AddSeconds(timeSecond);

    public static DateTime ConvertToDateTimeLong(long timeSecond) => Jan1st2015.AddSeconds(timeSecond);

    /// <summary>Epoch seconds of the present, corrected by the server delta.</summary>
    public static int GetCurrentTimeInSecond() => (int)ConvertToTimeInSecondLong(DateTime.Now) + deltaSecondsWithServer;

    public static long GetCurrentTimeInMilisecond()
        => (long)(DateTime.Now - Jan1st2015).TotalMilliseconds + deltaSecondsWithServer * 1000L;

    public static DateTime GetCurrentDateTime() => DateTime.Now.AddSeconds(deltaSecondsWithServer);

    public static int GetTodayMidnightTimeInSecond() => GetMidnightTimeOfDate(GetCurrentDateTime());

    public static int GetMidnightTimeOfDate(DateTime date) => (int)ConvertToTimeInSecondLong(date.Date);

    public static string GetDateTimeFormat() => dateFormat + " " + timeFormat;

    /// <summary>The first later date on that week day, one to seven days on; the time of day is kept.</summary>
    public static DateTime NextDayOfWeek(DateTime from, DayOfWeek dayOfWeek)
    {
        var days = ((int)dayOfWeek - (int)from.DayOfWeek + 7) % 7;
        return from.AddDays(days == 0 ? 7 : days);
    }

    /// <summary>"Sunday" for 0 up to "Saturday" for 6; any other value gives the empty text.</summary>
    public static string GetDayOfWeekName(int day) => day is >= 0 and < 7 ? DayNames[day] : "";

    /// <summary>The given week day of the week of <paramref name="currentDate"/>, weeks running Monday to Sunday.</summary>
    public static DateTime GetThisWeekDay(DateTime currentDate, DayOfWeek dow)
    {
        var current = currentDate.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)currentDate.DayOfWeek;
        return currentDate.AddDays((int)dow - current);
    }

    public static DateTime GetNextWeekDay(DateTime currentDate, DayOfWeek dow) => GetThisWeekDay(currentDate, dow).AddDays(7);

    public static DateTime GetPreviousWeekDay(DateTime currentDate, DayOfWeek dow) => GetThisWeekDay(currentDate, dow).AddDays(-7);

    /// <summary>Midnight of the day that starts the week of <paramref name="dt"/>.</summary>
    public static DateTime StartOfWeek(DateTime dt, DayOfWeek startOfWeek)
    {
        var diff = ((int)dt.DayOfWeek - (int)startOfWeek + 7) % 7;
        return dt.Date.AddDays(-diff);
    }

    /// <summary>
    /// The two largest non-zero parts of a duration, largest first: 125 gives "2m 5s", 3661 gives "1h:1m",
    /// 86460 gives "1d:1m"; 0 or less gives "0s".
    /// </summary>
    public static string FormatTime(long timeInSeconds)
    {
        var text = strBuilder ??= new StringBuilder(16);
        text.Clear();
        if (timeInSeconds <= 0)
        {
            return "0s";
        }
        Span<long> parts = [timeInSeconds / secondsPerDay, timeInSeconds % secondsPerDay / secondsPerHour, timeInSeconds % secondsPerHour / secondsPerMinute, timeInSeconds % secondsPerMinute];
        ReadOnlySpan<char> units = ['d', 'h', 'm', 's'];
        var written = 0;
        for (var i = 0; i < parts.Length && written < 2; i++)
        {
            if (parts[i] == 0)
            {
                continue;
            }
            if (written == 1)
            {
                text.Append(text[^1] == 'm' ? ' ' : ':');
            }
            text.Append(parts[i]).Append(units[i]);
            written++;
        }
        return text.ToString();
    }
}
