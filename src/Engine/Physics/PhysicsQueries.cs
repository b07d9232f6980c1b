using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JWorld = Jitter2.World;

namespace Marrowby.Engine;

/// <summary>
/// Ray casts, sphere casts and overlap tests against one physics world, and the one-collider queries behind
/// <see cref="Collider.Raycast"/> and <see cref="Collider.ClosestPoint"/>. Each query first brings the library in
/// line with every move made before it. The filters handed to the library are made once and read the query in
/// hand from fields, so a query allocates nothing.
/// </summary>
internal sealed class PhysicsQueries
{
    private readonly JWorld _world;
    private readonly TransformSync _sync;
    private readonly List<RaycastHit> _hits = [];
    private readonly List<IDynamicTreeProxy> _candidates = [];

    // The tree hands back what it finds in the order of its own shape, which follows how bodies slept, woke and moved
    // (and the library's island bookkeeping, which differs from process to process). Callers that walk the results in
    // order would then play a seed differently from run to run; the order the colliders were made is the same each run.
    private static readonly Comparison<IDynamicTreeProxy> MadeOrder = static (a, b) =>
    {
        var byCollider = (ColliderShapes.OwnerOf(a)?.InstanceId ?? 0).CompareTo(ColliderShapes.OwnerOf(b)?.InstanceId ?? 0);
        return byCollider != 0 ? byCollider : ((Shape)a).ShapeId.CompareTo(((Shape)b).ShapeId);
    };
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    private readonly DynamicTree.SweepCastFilterPre _sweepPre;
    private readonly DynamicTree.SweepCastFilterPost _sweepPost;
    private int _queryMask;
    private bool _queryTriggers;
    private bool _collectAll;
    private JVector _queryOrigin;
    private JVector _queryDirection;

    public PhysicsQueries(JWorld world, TransformSync sync)
    {
        _world = world;
        _sync = sync;
        _rayPre = proxy => Accepts(ColliderShapes.OwnerOf(proxy));
        _rayPost = result =>
        {
            // A zero normal means the ray starts inside this collider, which a ray does not report.
            if (result.Normal.LengthSquared() == 0f)
            {
                return false;
            }
            if (!_collectAll)
            {
                return true;
            }
            _hits.Add(MakeHit(ColliderShapes.OwnerOf(result.Entity)!, result.Lambda, result.Normal));
            return false;
        };
        _sweepPre = proxy => Accepts(ColliderShapes.OwnerOf(proxy));
        _sweepPost = result =>
        {
            if (result.Lambda <= 0f)
            {
                return false;
            }
            if (!_collectAll)
            {
                return true;
            }
            _hits.Add(new RaycastHit { Collider = ColliderShapes.OwnerOf(result.Entity)!, Point = result.PointB.ToEngine(), Normal = -result.Normal.ToEngine(), Distance = result.Lambda });
            return false;
        };
    }

    /// <summary>Whether queries report triggers when they are told to follow the global setting.</summary>
    public bool HitsTriggersByDefault { get; set; } = true;

    /// <summary>The nearest solid or trigger struck by a ray within <paramref name="maxDistance"/>; a collider the ray starts inside is passed over.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = -1, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        if (!BeginCast(origin, direction, layerMask, triggers, all: false))
        {
            return false;
        }
        var max = CastLimit(maxDistance);
        if (!_world.DynamicTree.RayCast(_queryOrigin, _queryDirection, max, _rayPre, _rayPost, out var proxy, out var normal, out var lambda))
        {
            return false;
        }
        hit = MakeHit(ColliderShapes.OwnerOf(proxy)!, lambda, normal);
        return true;
    }

    /// <summary>Every collider a ray crosses, nearest first, written into <paramref name="results"/>; returns how many.</summary>
    public int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = -1, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        if (!BeginCast(origin, direction, layerMask, triggers, all: true))
        {
            return 0;
        }
        _world.DynamicTree.RayCast(_queryOrigin, _queryDirection, CastLimit(maxDistance), _rayPre, _rayPost, out _, out _, out _);
        return CopyHits(results);
    }

    /// <summary>The nearest collider a sphere meets when swept along a direction; colliders it starts in are passed over.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = -1, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        if (!BeginCast(origin, direction, layerMask, triggers, all: false))
        {
            return false;
        }
        var position = _queryOrigin;
        var sweep = _queryDirection;
        if (!_world.DynamicTree.SweepCastSphere(MathF.Max(radius, 1e-4f), in position, in sweep, CastLimit(maxDistance), _sweepPre, _sweepPost, out var proxy, out _, out var pointB, out var normal, out var lambda))
        {
            return false;
        }
        hit = new RaycastHit { Collider = ColliderShapes.OwnerOf(proxy)!, Point = pointB.ToEngine(), Normal = -normal.ToEngine(), Distance = lambda };
        return true;
    }

    /// <summary>Every collider a swept sphere meets, nearest first, written into <paramref name="results"/>; returns how many.</summary>
    public int SphereCastNonAlloc(Vector3 origin, float radius, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = -1, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        if (!BeginCast(origin, direction, layerMask, triggers, all: true))
        {
            return 0;
        }
        var position = _queryOrigin;
        var sweep = _queryDirection;
        _world.DynamicTree.SweepCastSphere(MathF.Max(radius, 1e-4f), in position, in sweep, CastLimit(maxDistance), _sweepPre, _sweepPost, out _, out _, out _, out _, out _);
        return CopyHits(results);
    }

    /// <summary>Colliders overlapping a sphere, written into <paramref name="results"/>; returns how many (at most its length).</summary>
    public int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = -1, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var support = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-4f));
        var extent = new Vector3(radius, radius, radius);
        return Overlap(ref support, center, Quaternion.Identity, new Bounds(center, extent * 2f), results, layerMask, triggers);
    }

    /// <summary>Colliders overlapping a box given by its centre, half sizes and rotation.</summary>
    public int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion rotation, int layerMask = -1, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var half = new Vector3(MathF.Abs(halfExtents.x), MathF.Abs(halfExtents.y), MathF.Abs(halfExtents.z));
        var support = SupportPrimitives.CreateBox(half.ToJ());
        var reach = half.Length;
        return Overlap(ref support, center, rotation, new Bounds(center, new Vector3(reach, reach, reach) * 2f), results, layerMask, triggers);
    }

    /// <summary>Colliders overlapping a capsule between two end centres.</summary>
    public int OverlapCapsuleNonAlloc(Vector3 point0, Vector3 point1, float radius, Collider[] results, int layerMask = -1, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var axis = point1 - point0;
        var halfLength = axis.Length * 0.5f;
        var rotation = axis.IsZero ? Quaternion.Identity : Quaternion.FromToRotation(Vector3.Up, axis);
        var support = SupportPrimitives.CreateCapsule(MathF.Max(radius, 1e-4f), halfLength);
        var center = (point0 + point1) * 0.5f;
        var reach = halfLength + radius;
        return Overlap(ref support, center, rotation, new Bounds(center, new Vector3(reach, reach, reach) * 2f), results, layerMask, triggers);
    }

    /// <summary>The nearest hit of a ray on one collider's shapes within <paramref name="maxDistance"/>.</summary>
    public bool RaycastOne(Collider collider, Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        var unit = ray.Direction.Normalized;
        if (unit.IsZero || ray.Origin.HasNaN)
        {
            return false;
        }
        _sync.SyncForQuery();
        var origin = ray.Origin.ToJ();
        var direction = unit.ToJ();
        var limit = CastLimit(maxDistance);
        var found = false;
        foreach (var shape in ShapesOf(collider))
        {
            if (((IRayCastable)shape).RayCast(in origin, in direction, out var normal, out var lambda)
                && normal.LengthSquared() > 0f && lambda <= limit && (!found || lambda < hit.Distance))
            {
                found = true;
                hit = new RaycastHit { Collider = collider, Distance = lambda, Normal = normal.ToEngine(), Point = (origin + lambda * direction).ToEngine() };
            }
        }
        return found;
    }

    private static IEnumerable<RigidBodyShape> ShapesOf(Collider collider)
    {
        if (collider is MeshCollider mesh)
        {
            return mesh.Triangles;
        }
        return collider.Shape is null ? [] : [collider.Shape];
    }

    /// <summary>The point of a collider nearest to a world point (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Collider collider, Vector3 point)
    {
        _sync.SyncForQuery();
        if (collider.Body is null)
        {
            return point;
        }
        if (collider is MeshCollider mesh)
        {
            // Nearest over the triangles; a mesh has no inside, so a point is only ever on it or off it.
            var best = point;
            var bestDistance = float.PositiveInfinity;
            foreach (var triangle in mesh.Triangles)
            {
                if (DistanceTo(triangle, collider.Body, point, out var on) is { } d && d < bestDistance)
                {
                    (best, bestDistance) = (on, d);
                }
            }
            return best;
        }
        if (collider.Shape is null || DistanceTo(collider.Shape, collider.Body, point, out var onShape) is not > 0f)
        {
            return point;
        }
        return onShape;
    }

    /// <summary>The distance from a point to a placed shape and the nearest point on it; null when the point is inside.</summary>
    private static float? DistanceTo(RigidBodyShape shape, Jitter2.Dynamics.RigidBody body, Vector3 point, out Vector3 onShape)
    {
        var support = SupportPrimitives.CreatePoint();
        var identity = JQuaternion.Identity;
        var orientation = body.Orientation;
        var at = point.ToJ();
        var position = body.Position;
        if (!NarrowPhase.Distance(in support, in shape, in identity, in orientation, in at, in position, out _, out var on, out _, out var distance))
        {
            onShape = point;
            return null;
        }
        onShape = on.ToEngine();
        return distance;
    }

    private int Overlap<T>(ref T support, Vector3 center, Quaternion rotation, Bounds bounds, Collider[] results, int layerMask, QueryTriggerInteraction triggers)
        where T : ISupportMappable
    {
        _sync.SyncForQuery();
        _queryMask = layerMask;
        _queryTriggers = HitsTriggers(triggers);
        var box = new JBoundingBox(bounds.Min.ToJ(), bounds.Max.ToJ());
        _candidates.Clear();
        _world.DynamicTree.Query(_candidates, in box);
        _candidates.Sort(MadeOrder);
        var orientation = rotation.ToJ();
        var position = center.ToJ();
        var count = 0;
        foreach (var proxy in _candidates)
        {
            if (count >= results.Length)
            {
                break;
            }
            var collider = ColliderShapes.OwnerOf(proxy);
            if (!Accepts(collider))
            {
                continue;
            }
            // The proxy is the placed shape itself: a collider's one primitive, or one triangle of a mesh.
            var shape = (RigidBodyShape)proxy;
            var shapeOrientation = collider!.Body!.Orientation;
            var shapePosition = collider.Body.Position;
            if (Array.IndexOf(results, collider, 0, count) < 0 && NarrowPhase.Overlap(in support, in shape, in orientation, in shapeOrientation, in position, in shapePosition))
            {
                results[count++] = collider;
            }
        }
        for (var i = count; i < results.Length && results[i] is not null; i++)
        {
            results[i] = null!;
        }
        return count;
    }

    private bool BeginCast(Vector3 origin, Vector3 direction, int layerMask, QueryTriggerInteraction triggers, bool all)
    {
        var unit = direction.Normalized;
        if (unit.IsZero || origin.HasNaN)
        {
            return false;
        }
        _sync.SyncForQuery();
        _queryMask = layerMask;
        _queryTriggers = HitsTriggers(triggers);
        _collectAll = all;
        _queryOrigin = origin.ToJ();
        _queryDirection = unit.ToJ();
        _hits.Clear();
        return true;
    }

    private static float CastLimit(float maxDistance) => float.IsFinite(maxDistance) ? MathF.Max(maxDistance, 0f) : float.MaxValue;

    private bool HitsTriggers(QueryTriggerInteraction triggers) => triggers switch
    {
        QueryTriggerInteraction.Collide => true,
        QueryTriggerInteraction.Ignore => false,
        _ => HitsTriggersByDefault,
    };

    private bool Accepts(Collider? collider)
        => collider is not null
            && collider.IsActiveAndEnabled
            && (_queryMask & (1 << collider.Layer)) != 0
            && (_queryTriggers || !collider.IsTrigger);

    private RaycastHit MakeHit(Collider collider, float lambda, JVector normal) => new()
    {
        Collider = collider,
        Distance = lambda,
        Point = (_queryOrigin + lambda * _queryDirection).ToEngine(),
        Normal = normal.ToEngine(),
    };

    private int CopyHits(RaycastHit[] results)
    {
        // Insertion sort: few hits, stable, and no allocation.
        for (var i = 1; i < _hits.Count; i++)
        {
            var item = _hits[i];
            var j = i - 1;
            while (j >= 0 && _hits[j].Distance > item.Distance)
            {
                _hits[j + 1] = _hits[j];
                j--;
            }
            _hits[j + 1] = item;
        }
        var count = Math.Min(results.Length, _hits.Count);
        for (var i = 0; i < count; i++)
        {
            results[i] = _hits[i];
        }
        _hits.Clear();
        _collectAll = false;
        return count;
    }
}
