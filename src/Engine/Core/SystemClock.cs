using System.Diagnostics;

namespace Marrowby.Engine;

/// <summary>Wall-clock time from a monotonic counter, unaffected by changes of the date.</summary>
public sealed class SystemClock : IClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(_start).TotalSeconds;
}
