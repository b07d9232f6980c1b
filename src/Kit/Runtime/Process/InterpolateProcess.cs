namespace Korvane.Core.Runtime.Process;

/// <summary>A timed move of one float from a start value by a difference, unclamped.</summary>
public abstract class InterpolateProcess : TimedProcess
{
    protected float startValue;
    protected float difference;

    protected float CurrentValue => startValue + difference * (t / duration);
}
