using System.Net.NetworkInformation;

namespace Plinth;

/// <summary>Reachability from the machine's own network interfaces; it sends nothing.</summary>
public sealed class LocalReachability : IReachability
{
    /// <summary>When set, the answer is this instead of the interfaces' state (for tests and play scripts).</summary>
    public bool? Override { get; set; }

    public bool IsInternetReachable => Override ?? NetworkInterface.GetIsNetworkAvailable();
}
