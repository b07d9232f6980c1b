namespace Plinth;

/// <summary>Whether the device can reach the internet.</summary>
public interface IReachability
{
    bool IsInternetReachable { get; }
}
