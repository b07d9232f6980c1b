namespace Marrowby.Engine;

/// <summary>A source of the present date and time.</summary>
public interface IDateClock
{
    /// <summary>The present, in local time.</summary>
    DateTime Now { get; }
}
