namespace Marrowby.Engine;

/// <summary>A clock that moves only when told to: tests and windowless play step time by hand.</summary>
public sealed class ManualClock : IClock
{
    public double Seconds { get; private set; }

    public void Advance(double seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        Seconds += seconds;
    }
}
