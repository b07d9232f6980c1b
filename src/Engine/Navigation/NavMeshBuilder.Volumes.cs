/*
 * Reduces colliders and obstacles to NavVolumes, the plain shapes that Build cuts floors from.
 * CollectVolumes filters its input, then sends boxes to BoxVolume, which may give a walkable top,
 * and spheres and capsules to RoundVolume, which sets none, so only box colliders can become
 * floors. Footprints go through Hull, which snaps them to the same millimetre grid as the floor
 * outlines. No state is kept between calls, but the order of the list matters, since Build knows a
 * volume by its index.
 */
namespace Marrowby.Engine;

internal static partial class NavMeshBuilder
{
    private const int RoundSides = 8;

    /// <summary>The solids a bake reads: solid colliders that stay put, and carving obstacles.</summary>
    public static List<NavVolume> CollectVolumes(NavBakeSettings settings, IEnumerable<Collider> colliders, IEnumerable<NavObstacle> obstacles)
    {
        // Colliders come first, then obstacles, in the order given. Where two alike tops tie,
        // Yields lets the one with the lower index keep the ground, so a change of order can
        // change the mesh.
        var volumes = new List<NavVolume>();
        // The least upward share a top may have: 45 degrees gives about 0.707. The clamp stops
        // short of 90 degrees so that the limit stays above zero and a wall cannot pass.
        var minimumUp = MathF.Cos(Maths.Clamp(settings.MaxSlope, 0f, 89.9f) * Maths.Deg2Rad);
        foreach (var collider in colliders)
        {
            // An object that carries a NavObstacle is turned down here even if it does not carve;
            // the loop below takes the ones that do.
            if (!Counts(collider, settings))
            {
                continue;
            }
            var volume = collider switch
            {
                BoxCollider box => BoxVolume(box.Transform, box.Center, box.Size, minimumUp),
                SphereCollider sphere => RoundVolume(sphere.Transform.TransformPoint(sphere.Center), sphere.Transform.TransformPoint(sphere.Center), sphere.Radius * MaxScale(sphere.Transform)),
                CapsuleCollider capsule => CapsuleVolume(capsule),
                _ => null,
            };
            if (volume is not null)
            {
                volumes.Add(volume);
            }
        }
        foreach (var obstacle in obstacles)
        {
            if (obstacle.IsActiveAndEnabled && obstacle.Carving)
            {
                // No face can have an upward share above 1, so a minimum of 2 means that an
                // obstacle never offers a walkable top.
                volumes.Add(obstacle.Shape == NavObstacleShape.Box
                    ? BoxVolume(obstacle.Transform, obstacle.Center, obstacle.Size, minimumUp: 2f)!
                    : ObstacleCapsule(obstacle));
            }
        }
        return volumes;
    }

    /// <summary>Solid, switched on, on a baked layer, and part of the level rather than something that moves.</summary>
    private static bool Counts(Collider collider, NavBakeSettings settings)
        => collider.IsActiveAndEnabled
            && !collider.IsTrigger
            && settings.Layers.Contains(collider.SceneObject.Layer)
            && collider.SceneObject.GetComponentInParent<Rigidbody>() is null
            && collider.SceneObject.GetComponentInParent<NavAgent>() is null
            && collider.SceneObject.GetComponent<NavObstacle>() is null;

    private static NavVolume? BoxVolume(Transform transform, Vector3 center, Vector3 size, float minimumUp)
    {
        var world = transform.LocalToWorld;
        var c = world.MultiplyPoint3x4(center);
        // Half edges in world space, with rotation and scale already in them; adding or
        // subtracting all three from the centre gives a corner. The bits of i choose the signs, so
        // i = 5 means plus, minus, plus.
        var axes = new[]
        {
            world.MultiplyVector(new Vector3(size.x * 0.5f, 0f, 0f)),
            world.MultiplyVector(new Vector3(0f, size.y * 0.5f, 0f)),
            world.MultiplyVector(new Vector3(0f, 0f, size.z * 0.5f)),
        };
        var corners = new List<Vector3>(8);
        for (var i = 0; i < 8; i++)
        {
            corners.Add(c + axes[0] * ((i & 1) == 0 ? -1f : 1f) + axes[1] * ((i & 2) == 0 ? -1f : 1f) + axes[2] * ((i & 4) == 0 ? -1f : 1f));
        }
        // The face looking most upward is the top; it is walkable when gentle enough.
        var up = 0;
        var best = -1f;
        for (var k = 0; k < 3; k++)
        {
            var length = axes[k].Length;
            // The cosine of the axis's angle to the vertical. An axis of no length counts as 0,
            // which avoids dividing by zero for a flattened box.
            var share = length > 1e-6f ? MathF.Abs(axes[k].y) / length : 0f;
            if (share > best)
            {
                best = share;
                up = k;
            }
        }
        Vector3[]? top = null;
        var plane = (0f, 0f, corners.Max(p => p.y));
        // Turned so that it points up. Sign gives 0 for a level axis, which would collapse the
        // face onto the centre, hence the 1.
        var normal = axes[up] * MathF.Sign(axes[up].y == 0f ? 1f : axes[up].y);
        var u = axes[(up + 1) % 3];
        var v = axes[(up + 2) % 3];
        var face = c + normal;
        // The corners go round the rim in turn, since Outline joins them into a ring in this
        // order. An unturned box of size (2, 1, 4) at the origin has its top at 0.5, with corners
        // at x = ±1 and z = ±2.
        var faceCorners = new[] { face - u - v, face + u - v, face + u + v, face - u + v };
        if (best >= minimumUp && normal.y > 0f)
        {
            top = faceCorners;
        }
        // A nearly vertical face has no single height over the ground, so the level plane through
        // the highest corner stands in for it.
        if (best > 1e-3f)
        {
            plane = NavVolume.PlaneThrough(faceCorners[0], faceCorners[1], faceCorners[2]);
        }
        return new NavVolume
        {
            Footprint = Hull(corners.Select(p => (p.x, p.z))),
            MinY = corners.Min(p => p.y),
            MaxY = corners.Max(p => p.y),
            WalkableTop = top,
            TopPlane = plane,
        };
    }

    private static NavVolume CapsuleVolume(CapsuleCollider capsule)
    {
        var transform = capsule.Transform;
        var scale = transform.LossyScale;
        var axis = capsule.Axis;
        // For an axis along y this picks the size of the y scale, whatever its sign.
        var along = MathF.Abs(Vector3.Dot(new Vector3(MathF.Abs(scale.x), MathF.Abs(scale.y), MathF.Abs(scale.z)), axis));
        var across = MaxScale(transform);
        var radius = capsule.Radius * across;
        // Height includes the round ends, so the radius comes off to reach the centre of an end.
        // Height 2 and radius 0.5 under scale (1, 3, 1) give radius 1.5 and half 1.5; a capsule
        // too short for its radius becomes a sphere.
        var half = MathF.Max(capsule.Height * along * 0.5f - radius, 0f);
        var center = transform.TransformPoint(capsule.Center);
        var direction = transform.TransformDirection(axis);
        return RoundVolume(center - direction * half, center + direction * half, radius);
    }

    private static NavVolume ObstacleCapsule(NavObstacle obstacle)
    {
        var transform = obstacle.Transform;
        var scale = transform.LossyScale;
        // Only the sideways scales widen an obstacle, unlike a capsule collider: the same figures
        // give radius 0.5 and half 2.5 here.
        var radius = obstacle.Radius * MathF.Max(MathF.Abs(scale.x), MathF.Abs(scale.z));
        var half = MathF.Max(obstacle.Height * MathF.Abs(scale.y) * 0.5f - radius, 0f);
        var center = transform.TransformPoint(obstacle.Center);
        var direction = transform.Up;
        return RoundVolume(center - direction * half, center + direction * half, radius);
    }

    /// <summary>A sphere swept from one centre to another: outline of both end circles.</summary>
    private static NavVolume RoundVolume(Vector3 from, Vector3 to, float radius)
    {
        var points = new List<(float, float)>(RoundSides * 2);
        // Corners slightly outside the circle so that the polygon holds the whole disc.
        var reach = radius / MathF.Cos(Maths.Pi / RoundSides);
        for (var i = 0; i < RoundSides; i++)
        {
            var angle = i * 2f * Maths.Pi / RoundSides;
            var (sin, cos) = MathF.SinCos(angle);
            points.Add((from.x + cos * reach, from.z + sin * reach));
            points.Add((to.x + cos * reach, to.z + sin * reach));
        }
        return new NavVolume
        {
            Footprint = Hull(points),
            MinY = MathF.Min(from.y, to.y) - radius,
            MaxY = MathF.Max(from.y, to.y) + radius,
            TopPlane = (0f, 0f, MathF.Max(from.y, to.y) + radius),
        };
    }

    private static float MaxScale(Transform transform)
    {
        // Sizes without sign, so that a mirrored object keeps a positive radius: (1, -3, 2) gives
        // 3.
        var s = transform.LossyScale;
        return MathF.Max(MathF.Abs(s.x), MathF.Max(MathF.Abs(s.y), MathF.Abs(s.z)));
    }
}
