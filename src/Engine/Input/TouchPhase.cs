namespace Marrowby.Engine;

/// <summary>Where a touch is in its life; each touch is seen Began once and Ended or Canceled once.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
