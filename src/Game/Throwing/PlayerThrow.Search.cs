/*
 * Sweeps a sphere around the player and compares the free props found with those of the previous
 * search, so outlines switch only on props that came or went. OnFrame runs it while the hand is
 * empty; PickUpObject then takes nearbyThrowable and clears throwablesInRange.
 */
using Marrowby.Engine;

public partial class PlayerThrow
{
    // Reused by this object's searches, which run every frame or tick.
    private readonly OverlapBuffer _overlaps = new();

    private readonly HashSet<ThrowableObject> found = [];

    /// <summary>Finds the free props in reach, outlines them, and keeps the nearest as the one to take.</summary>
    public void DetectNearbyThrowables()
    {
        found.Clear();
        ThrowableObject? nearest = null;
        var nearestDistance = float.PositiveInfinity;
        var here = Transform.Position;
        foreach (var collider in _overlaps.Sphere(here, detectionRange, throwableLayer))
        {
            var prop = collider.SceneObject.GetComponent<ThrowableObject>();
            // Add comes last so that a rejected prop never enters the set; it also returns false
            // for a prop's second collider, so each prop is measured once.
            if (prop is null || prop.IsThrown || prop.IsAlreadyOwner() || !found.Add(prop))
            {
                continue;
            }

            var distance = Vector3.Distance(here, prop.Transform.Position);
            if (distance < nearestDistance)
            {
                nearestDistance = distance;
                nearest = prop;
            }
        }

        // Both loops need the previous set intact: with A, B before and B, C now, A goes dark, C
        // lights up and B is untouched.
        foreach (var gone in throwablesInRange)
        {
            if (!found.Contains(gone) && !gone.IsDestroyed)
            {
                gone.ActiveOutline(false);
            }
        }

        foreach (var fresh in found)
        {
            if (!throwablesInRange.Contains(fresh))
            {
                fresh.ActiveOutline(true);
            }
        }

        throwablesInRange.Clear();
        throwablesInRange.UnionWith(found);
        if (nearest != nearbyThrowable)
        {
            nearbyThrowable = nearest;
            OnThrowableNearby?.Invoke(nearest is not null);
        }

        if (nearbyThrowable is null)
        {
            OnThrowableNearby?.Invoke(false);
        }
    }
}
