using Marrowby.Engine;

namespace Tessel;

/// <summary>Ray casts against chosen colliders.</summary>
public static class PhysicsUtils
{
    public static bool RaycastShortest(Ray ray, out RaycastHit hit, float maxDist = float.PositiveInfinity, params Collider[] cols)
        => RaycastShortest(ray, out hit, (IEnumerable<Collider>)cols, maxDist);

    /// <summary>The nearest hit of the ray against each collider alone; ties keep the earlier collider.</summary>
    public static bool RaycastShortest(Ray ray, out RaycastHit hit, IEnumerable<Collider> cols, float maxDist)
    {
        RaycastHit? best = null;
        foreach (var collider in cols)
        {
            if (collider.Exists() && collider.Raycast(ray, out var candidate, maxDist) && (best is null || candidate.Distance < best.Value.Distance))
            {
                best = candidate;
            }
        }
        hit = best ?? default;
        return best is not null;
    }
}
