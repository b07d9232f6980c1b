namespace Tessel;

/// <summary>A named unit of time and its length in 100-nanosecond ticks.</summary>
public readonly struct TimeInterval
{
    /// <summary>Ticks per second.</summary>
    public const long tps = 10_000_000;

    public static readonly TimeInterval Tick = new(1, "tick", "tk");
    public static readonly TimeInterval Ms = new(10_000, "millisecond", "ms");
    public static readonly TimeInterval Sec = new(tps, "second", "s");
    public static readonly TimeInterval Min = new(60 * tps, "minute", "m");
    public static readonly TimeInterval Hour = new(3600 * tps, "hour", "h");
    public static readonly TimeInterval Day = new(86_400 * tps, "day", "D");
    public static readonly TimeInterval Month = new(30 * 86_400 * tps, "month", "M");
    public static readonly TimeInterval Year = new(315_576_000_000_000, "year", "Y");

    public readonly long ticks;
    public readonly string name;
    public readonly string abbr;

    public TimeInterval(long ticks, string name, string abbr)
    {
        this.ticks = ticks;
        this.name = name;
        this.abbr = abbr;
    }
}
