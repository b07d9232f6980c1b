namespace Marrowby.Engine;

/// <summary>How far a path gets.</summary>
public enum NavPathStatus
{
    /// <summary>The path reaches the (sampled) destination.</summary>
    Complete = 0,

    /// <summary>The destination cannot be reached; the path ends at the reachable point nearest to it.</summary>
    Partial = 1,

    /// <summary>No path: no surface near the start or the end.</summary>
    Invalid = 2,
}
