/*
 * Picks the target that the controller stores each tick and the state actions act on.
 * FindNearestTarget takes the eye position and tries the circle, then the cone only if the circle
 * gave nothing, so a target in the circle wins whatever the cone holds. Both searches gather
 * colliders by sphere, drop those behind obstacles, and keep the nearest that LiveTarget accepts.
 * They share one overlap buffer, and the first search has ended before the second begins.
 */
using Marrowby.Engine;

namespace _Marrowby.Scripts.AI.GrandMotherBoss;

/// <summary>The sight test: a close all-round circle first, then the view cone, both blocked by obstacles.</summary>
public partial class GrandMotherController
{
    // Reused by this object's searches, which run every frame or tick.
    private readonly OverlapBuffer _overlaps = new();

    /// <summary>The circle measures to a target's position raised by this.</summary>
    public const float CircleAimLift = 0.3f;

    /// <summary>The nearest live target she can see, or null.</summary>
    public Transform? FindNearestTarget()
    {
        var eye = RayPoint != null ? RayPoint.Position : Transform.Position;
        return FindInCircle(eye) ?? FindInCone(eye);
    }

    private Transform? FindInCircle(Vector3 eye)
    {
        Transform? best = null;
        var bestDistance = float.PositiveInfinity;
        var position = Transform.Position;
        foreach (var collider in _overlaps.Sphere(position, viewCircleAngle, targetMask))
        {
            var target = collider.Transform.Position;
            // Body to target, not eye to target: the ray leaves the eye parallel to that line, as
            // long as the way from the eye to the raised target point.
            var direction = (target - position).Normalized;
            var distance = Vector3.Distance(eye, target + new Vector3(0f, CircleAimLift, 0f));
            if (Physics.Raycast(eye, direction, distance, obstacleMask, QueryTriggerInteraction.Ignore))
            {
                continue;
            }

            if (LiveTarget(collider) is { } damageable && distance < bestDistance)
            {
                bestDistance = distance;
                best = damageable.Transform;
            }
        }

        return best;
    }

    private Transform? FindInCone(Vector3 eye)
    {
        Transform? best = null;
        var bestDistance = float.PositiveInfinity;
        var forward = Transform.Forward;
        foreach (var collider in _overlaps.Sphere(Transform.Position, viewRadius, targetMask))
        {
            var damageable = LiveTarget(collider);
            var aim = damageable?.Trigger.Position ?? collider.Transform.Position;
            var direction = (aim - eye).Normalized;
            // Half to each side: at 90 degrees a target is kept below 45 and dropped at exactly
            // 45. The angle is measured in three dimensions, so height differences count as well.
            if (Vector3.Angle(direction, forward) >= viewAngle / 2f)
            {
                continue;
            }

            var distance = Vector3.Distance(eye, collider.Transform.Position);
            if (Physics.Raycast(eye, direction, distance, obstacleMask, QueryTriggerInteraction.Ignore))
            {
                continue;
            }

            if (damageable is not null && distance < bestDistance)
            {
                bestDistance = distance;
                best = damageable.Transform;
            }
        }

        return best;
    }

    private IDamageable? LiveTarget(Collider collider)
    {
        var damageable = collider.SceneObject.GetComponent<IDamageable>();
        // She is excluded because the sphere is centred on her and targetMask covers all layers by
        // default.
        return damageable is not null && !ReferenceEquals(damageable, this) && !damageable.IsDie ? damageable : null;
    }
}
