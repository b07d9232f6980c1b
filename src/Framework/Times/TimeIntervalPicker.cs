/*
 * Decides whether a moment falls in one of a chain of windows, each derived from the one before.
 * IsInAnyInterval estimates a range of indexes from the step between starts, then asks GetInterval
 * for the real windows, which extends the cache as far as needed. Changing the mode, start,
 * interval or duration leaves cached windows as they were, so RefreshCalculated must follow such a
 * change.
 */
namespace Tessel.Times;

/// <summary>
/// An endless series of windows: a first start, a repeat step measured between starts or ends, and a
/// window length. Windows are computed one from the last and cached until <see cref="RefreshCalculated"/>.
/// </summary>
[Serializable]
public sealed class TimeIntervalPicker
{
    public IntervalModes mode = IntervalModes.StartToStart;
    public TimePicker startFrom = new();
    public TimePicker interval = new(0, 0, 0);
    public TimePicker duration = new(0, 0, 0);

    [NonSerialized]
    private List<IntervalValue>? intervals;

    public enum IntervalModes
    {
        StartToStart = 0,
        EndToStart = 1,
        StartToEnd = 2,
        EndToEnd = 3,
    }

    public IntervalModes Mode
    {
        get => mode;
        set => mode = value;
    }

    public TimePicker StartFrom => startFrom;

    public TimePicker Interval => interval;

    public TimePicker Duration => duration;

    public List<IntervalValue> _Intervals => intervals ??= [];

    /// <summary>Whether <paramref name="dt"/> lies in a window (ends included), and which.</summary>
    public bool IsInAnyInterval(DateTime dt, out IntervalValue iv)
    {
        iv = default;
        var a = (dt - startFrom.GetDateTime()).TotalSeconds;
        if (a < 0)
        {
            return false;
        }
        TimeSpan shortest;
        TimeSpan longest;
        if (StartToStartStep() is { } step)
        {
            step.GetTimeSpans(out shortest, out longest);
        }
        else
        {
            (shortest, longest) = (TimeSpan.Zero, TimeSpan.Zero);
        }
        // A step of zero or less, or an unknown mode, ends here, because the divisions below need
        // a positive step.
        if (shortest.TotalSeconds <= 0 || longest.TotalSeconds <= 0)
        {
            return false;
        }
        // The longest step gives the lowest candidate index and the shortest the highest: with a
        // fixed step of 24 hours and a moment 60 hours in, indexes 2 to 3 are tried.
        var first = (int)Math.Floor(a / longest.TotalSeconds);
        var last = (int)Math.Ceiling(a / shortest.TotalSeconds);
        for (var index = first; index <= last; index++)
        {
            iv = GetInterval(index);
            if (iv.Contains(dt))
            {
                return true;
            }
            // Later windows start later still, so the search can stop; iv then holds this window
            // although the result is false.
            if (iv.start > dt)
            {
                return false;
            }
        }
        return false;
    }

    /// <summary>
    /// A negative index throws; a high one first computes every missing window before it.
    /// </summary>
    public IntervalValue GetInterval(int index)
    {
        var cache = _Intervals;
        if (cache.Count == 0)
        {
            cache.Add(CalculateFirstInterval());
        }
        while (cache.Count <= index)
        {
            cache.Add(CalculateNextInterval(cache[^1]));
        }
        return cache[index];
    }

    public IntervalValue CalculateFirstInterval()
    {
        var start = startFrom.GetDateTime();
        return new IntervalValue(0, start, duration.AddToDateTime(start));
    }

    public IntervalValue CalculateNextInterval(IntervalValue iv)
    {
        var start = CalculateNextStartTime(iv);
        return new IntervalValue(iv.index + 1, start, duration.AddToDateTime(start));
    }

    public DateTime CalculateNextStartTime(IntervalValue iv) => CalculateNextStartTime(iv, mode, interval, duration);

    /// <summary>
    /// After a window from 10:00 to 11:00, with an interval of 3 hours and a duration of 1, the
    /// next start is 13:00, 14:00, 12:00 or 13:00 in the order of the modes below. Subtracting the
    /// duration makes the interval reach the next end.
    /// </summary>
    public static DateTime CalculateNextStartTime(IntervalValue iv, IntervalModes mode, TimePicker interval, TimePicker duration) => mode switch
    {
        IntervalModes.StartToStart => iv.start + interval,
        IntervalModes.EndToStart => iv.end + interval,
        IntervalModes.StartToEnd => iv.start + interval - duration,
        IntervalModes.EndToEnd => iv.end + interval - duration,
        _ => iv.end,
    };

    public void RefreshCalculated() => _Intervals.Clear();

    /// <summary>
    /// Must agree with CalculateNextStartTime. EndToEnd gives the plain interval because the
    /// duration added by the old end and the one subtracted cancel out.
    /// </summary>
    private TimePicker? StartToStartStep() => mode switch
    {
        IntervalModes.StartToStart or IntervalModes.EndToEnd => interval,
        IntervalModes.EndToStart => interval + duration,
        IntervalModes.StartToEnd => interval - duration,
        _ => null,
    };

    /// <summary>One window, both ends included.</summary>
    public readonly record struct IntervalValue(int index, DateTime start, DateTime end)
    {
        public bool Contains(DateTime dt) => start <= dt && dt <= end;
    }
}
