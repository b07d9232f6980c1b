/*
 * Stores a duration as fractional seconds and converts it on each read, dropping any part of a
 * tick.
 */
namespace Tessel.Times;

/// <summary>A designer-set duration in seconds.</summary>
[Serializable]
public sealed class TimeSpanPicker
{
    public double seconds;

    public double Seconds
    {
        get => seconds;
        set => seconds = value;
    }

    public TimeSpan TimeSpan => TimeSpan.FromTicks((long)(seconds * TimeSpan.TicksPerSecond));
}
