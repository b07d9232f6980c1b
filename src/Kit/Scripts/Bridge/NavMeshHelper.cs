using Marrowby.Engine;

namespace Oskel;

/// <summary>Random reachable points on the navigation mesh.</summary>
public class NavMeshHelper : Component
{
    /// <summary>The nearest mesh point within <paramref name="range"/> of a random point near <paramref name="origin"/>, else the origin.</summary>
    public static Vector3 GetRandomNavMeshPosition(Vector3 origin, float range)
    {
        var sample = origin + Rng.InsideUnitSphere * range;
        return Navigation.SamplePosition(sample, range, out var hit) ? hit.Position : origin;
    }
}
