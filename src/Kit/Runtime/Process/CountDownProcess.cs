using Korvane.Core.Runtime.Utils;
using Marrowby.Engine;

namespace Korvane.Core.Runtime.Process;

/// <summary>
/// A count-down that also counts the time the application spent paused, read from a clock that
/// changes of the device clock do not move.
/// </summary>
public class CountDownProcess : CountDownProcessBase
{
    public CountDownProcess()
    {
    }

    public CountDownProcess(int _startNumber, int _endNumber)
        : base(_startNumber, _endNumber)
    {
    }

    public override void Pause(bool isPause)
    {
        if (isPause)
        {
            startPauseTime = NowSeconds();
            return;
        }
        if (startPauseTime <= 0)
        {
            return;
        }
        pausedDuration = NowSeconds() - startPauseTime;
        // One pause is subtracted once: a second resume without a new pause changes nothing.
        startPauseTime = 0;
        var remaining = Current - (int)MathF.Floor(pausedDuration);
        Current = Math.Max(endNumber, remaining);
        if (remaining <= endNumber)
        {
            Terminate();
        }
    }

    private static long NowSeconds() => TimeUtils.ConvertToTimeInSecondLong(PauseProofClock.Current);
}
