namespace Marrowby.Engine;

/// <summary>Something a routine can yield to wait until it is done: loads, requests, other routines.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
