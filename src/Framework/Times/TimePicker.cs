namespace Tessel.Times;

/// <summary>
/// Six calendar components: an absolute UTC date or a calendar offset added component by component.
/// Components are never normalised.
/// </summary>
[Serializable]
public sealed partial class TimePicker
{
    public int year = 2000;
    public int month = 1;
    public int day = 1;
    public int hour;
    public int minute;
    public int second;

    public TimePicker()
    {
    }

    public TimePicker(int year, int month, int day)
        : this(year, month, day, 0, 0, 0)
    {
    }

    public TimePicker(int year, int month, int day, int hour, int minute, int second)
        => (this.year, this.month, this.day, this.hour, this.minute, this.second) = (year, month, day, hour, minute, second);

    /// <summary>The calendar components of <paramref name="dt"/>; fractions of a second are dropped.</summary>
    public TimePicker(DateTime dt)
        : this(dt.Year, dt.Month, dt.Day, dt.Hour, dt.Minute, dt.Second)
    {
    }

    public int Year { get => year; set => year = value; }

    public int Month { get => month; set => month = value; }

    public int Day { get => day; set => day = value; }

    public int Hour { get => hour; set => hour = value; }

    public int Minute { get => minute; set => minute = value; }

    public int Second { get => second; set => second = value; }

    /// <summary>The UTC date-time; throws when the components form no valid date and time.</summary>
    public DateTime GetDateTime() => new(year, month, day, hour, minute, second, DateTimeKind.Utc);

    public bool TryGetDateTime(out DateTime dt)
    {
        try
        {
            dt = GetDateTime();
            return true;
        }
        catch (ArgumentException)
        {
            dt = default;
            return false;
        }
    }

    public double GetTimeAsSecondFromEpoch() => (GetDateTime() - TimeUtils.EpochUtc).Ticks / TimeSpan.TicksPerSecond;

    /// <summary>Adds the components in the order years, months, days, hours, minutes, seconds.</summary>
    public DateTime AddToDateTime(DateTime dt)
    {
        if (year != 0)
        {
            dt = dt.AddYears(year);
        }
        if (month != 0)
        {
            dt = dt.AddMonths(month);
        }
        if (day != 0)
        {
            dt = dt.AddDays(day);
        }
        if (hour != 0)
        {
            dt = dt.AddHours(hour);
        }
        if (minute != 0)
        {
            dt = dt.AddMinutes(minute);
        }
        if (second != 0)
        {
            dt = dt.AddSeconds(second);
        }
        return dt;
    }

    /// <summary>The shortest and longest real length of this offset, by the shortest and longest months and years.</summary>
    public void GetTimeSpans(out TimeSpan shortest, out TimeSpan longest)
    {
        var clock = new TimeSpan(hour, minute, second);
        shortest = TimeSpan.FromDays((365L * year) + (28L * month) + day) + clock;
        longest = TimeSpan.FromDays((366L * year) + (31L * month) + day) + clock;
    }

    public static TimePicker FromSecondsSinceEpoch(double second, bool utc)
        => new((utc ? TimeUtils.EpochUtc : TimeUtils.Epoch).AddSeconds(second));

    /// <summary>Marks a picker field drawn without a pop-up; editing tools only.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class NoPopupAttribute : Attribute
    {
    }

    /// <summary>Marks a picker field drawn in a box; editing tools only.</summary>
    [AttributeUsage(AttributeTargets.Field)]
    public sealed class BoxedAttribute : Attribute
    {
    }
}
