namespace Tessel;

/// <summary>Ray casts against chosen colliders.</summary>
public static class PhysicsUtils
{
    public static bool RaycastShortest(Marrowby.Engine.Ray ray, out RaycastHitInfo hit, float maxDist = float.PositiveInfinity, params IRaycastTarget[] cols)
        => RaycastShortest(ray, out hit, (IEnumerable<IRaycastTarget>)cols, maxDist);

    /// <summary>The nearest hit of the ray against each collider alone; ties keep the earlier collider.</summary>
    public static bool RaycastShortest(Marrowby.Engine.Ray ray, out RaycastHitInfo hit, IEnumerable<IRaycastTarget> cols, float maxDist)
    {
        RaycastHitInfo? best = null;
        foreach (var collider in cols)
        {
            if (collider.Raycast(ray, out var candidate, maxDist) && (best is null || candidate.Distance < best.Value.Distance))
            {
                best = candidate;
            }
        }
        hit = best ?? default;
        return best is not null;
    }
}
