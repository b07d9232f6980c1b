using System.Diagnostics;

namespace Marrowby.Desktop;

/// <summary>
/// Holds frames to a target rate when vsync does not (a virtual screen, or a driver that ignores it):
/// sleeps most of the way, then waits out the rest, and never tries to catch up on frames it missed.
/// </summary>
internal sealed class FrameLimiter
{
    /// <summary>How long before a frame is due the limiter stops sleeping and spins instead.</summary>
    public static readonly TimeSpan SpinMargin = TimeSpan.FromMilliseconds(1.5);

    private long _next = Stopwatch.GetTimestamp();

    /// <summary>Waits until the next frame of <paramref name="framesPerSecond"/> is due; 0 or less means no limit.</summary>
    public void Wait(int framesPerSecond)
    {
        var now = Stopwatch.GetTimestamp();
        if (framesPerSecond <= 0)
        {
            _next = now;
            return;
        }
        var period = Stopwatch.Frequency / framesPerSecond;
        _next += period;
        if (_next < now - period)
        {
            // More than a frame late: start counting again from now rather than rushing.
            _next = now;
            return;
        }
        while (true)
        {
            var remaining = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), _next);
            if (remaining <= TimeSpan.Zero)
            {
                return;
            }
            if (remaining > SpinMargin)
            {
                Thread.Sleep(remaining - SpinMargin);
            }
            else
            {
                Thread.SpinWait(64);
            }
        }
    }
}
