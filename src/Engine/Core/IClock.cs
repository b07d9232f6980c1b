namespace Marrowby.Engine;

/// <summary>Real time as the world sees it: seconds since the clock started.</summary>
public interface IClock
{
    double Seconds { get; }
}
