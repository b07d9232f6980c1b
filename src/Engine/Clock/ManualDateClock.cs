namespace Marrowby.Engine;

/// <summary>A date clock that moves only when told to, for tests and replays.</summary>
public sealed class ManualDateClock(DateTime start) : IDateClock
{
    /// <inheritdoc />
    public DateTime Now { get; private set; } = start;

    /// <summary>Moves the present on by <paramref name="seconds"/>.</summary>
    public void Advance(double seconds) => Now = Now.AddSeconds(seconds);
}
