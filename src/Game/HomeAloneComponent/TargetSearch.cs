using Marrowby.Engine;

/// <summary>The home-alone fighters' search for something to hit.</summary>
public static class TargetSearch
{
    // One per world: the search calls nothing that could search again while it walks the result.
    private static readonly WorldLocal<OverlapBuffer> Overlaps = new(static () => new OverlapBuffer());

    /// <summary>
    /// The nearest live damageable object within <paramref name="range"/> of <paramref name="self"/> on
    /// <paramref name="layers"/>, by straight-line distance to its collider (the first of equals stays); never
    /// <paramref name="self"/>, whose own collider may lie on those layers.
    /// </summary>
    public static IDamageable? Nearest(IDamageable self, float range, LayerMask layers)
    {
        IDamageable? best = null;
        var bestDistance = float.PositiveInfinity;
        var here = self.Transform.Position;
        foreach (var collider in Overlaps.Value.Sphere(here, range, layers))
        {
            var candidate = collider.SceneObject.GetComponent<IDamageable>();
            if (candidate is null || candidate.IsDie || ReferenceEquals(candidate, self))
            {
                continue;
            }

            var distance = Vector3.Distance(here, collider.Transform.Position);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = candidate;
            }
        }

        return best;
    }
}
