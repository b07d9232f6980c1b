using Marrowby.Engine;

namespace Tessel.Pathing;

/// <summary>
/// A designer-drawn path in its object's local space, processed on demand, that answers positions by distance
/// in local or world space and finds nearest places on itself.
/// </summary>
public class SimplePath : Component
{
    private static readonly Color GizmoColor = new(1f, 0f, 1f, 0.5f);

    /// <summary>A name for designers.</summary>
    public string label = "";

    /// <summary>The points, in local space.</summary>
    public LinearPath path = new();

    private ProcessedLinearPath? _plp;

    /// <summary>The processed path, built at first use and kept until <see cref="RefreshProcessedPath"/>.</summary>
    public ProcessedLinearPath? ProcessedPath => _plp ??= path == null ? null : new ProcessedLinearPath(path);

    /// <summary>Forgets the processed path; call after changing <see cref="path"/>.</summary>
    public void RefreshProcessedPath() => _plp = null;

    /// <summary>The place at <paramref name="distance"/>, or null on an empty path.</summary>
    public Interpolation? GetInterpolation(float distance)
    {
        var p = ProcessedPath;
        return p != null && p.points.Count > 0 ? p.Interpolate(distance) : null;
    }

    /// <summary>Position and frame at <paramref name="distance"/>; false with zero, forward and up when there is none.</summary>
    public bool GetPathPosition(float distance, bool worldSpace, ref Vector3 pos, ref Vector3 forward, ref Vector3 up, bool lerpDirection)
    {
        pos = Vector3.Zero;
        forward = Vector3.Forward;
        up = Vector3.Up;
        var at = GetInterpolation(distance);
        if (at == null)
        {
            return false;
        }

        pos = at.position;
        forward = lerpDirection ? at.direction : at.snapDirection;
        up = lerpDirection ? at.up : at.snapUp;
        ToWorld(worldSpace, ref pos, ref forward, ref up);
        return true;
    }

    /// <summary>The first point of the path.</summary>
    public bool GetPathStart(bool worldSpace, ref Vector3 pos, ref Vector3 forward, ref Vector3 up) =>
        GetPathPoint(0, worldSpace, ref pos, ref forward, ref up);

    /// <summary>The last point of the path.</summary>
    public bool GetPathEnd(bool worldSpace, ref Vector3 pos, ref Vector3 forward, ref Vector3 up) =>
        GetPathPoint(-1, worldSpace, ref pos, ref forward, ref up);

    /// <summary>The path distance nearest <paramref name="pos"/>, or −1 for a path without segments.</summary>
    public float GetNearestPathPoint(Vector3 pos, bool isWorldSpace)
    {
        if (isWorldSpace)
        {
            pos = Transform.InverseTransformPoint(pos);
        }

        var best = -1f;
        var bestSqr = 0f;
        foreach (var p in ProcessedPath?.points ?? [])
        {
            if (p.next is not { } next)
            {
                continue;
            }

            var f = 0f;
            var closest = Math3DUtils.ClosestPointOnSegment(pos, p.pos, next.pos, ref f);
            var d = Vector3.SqrDistance(closest, pos);
            if (best < 0f || d < bestSqr)
            {
                bestSqr = d;
                best = p.totalDist + next.deltaDist * f;
            }
        }

        return best;
    }

    /// <summary>The closest pair of places on this path and on <paramref name="toPath"/>, in world space.</summary>
    public bool GetNearestPathPoint(SimplePath toPath, ref float fromDistance, ref float toDistance)
    {
        fromDistance = -1f;
        toDistance = -1f;
        var bestSqr = float.PositiveInfinity;
        var found = false;
        foreach (var a in ProcessedPath?.points ?? [])
        {
            if (a.next is not { } an)
            {
                continue;
            }

            var a1 = Transform.TransformPoint(a.pos);
            var a2 = Transform.TransformPoint(an.pos);
            foreach (var b in toPath.ProcessedPath?.points ?? [])
            {
                if (b.next is not { } bn)
                {
                    continue;
                }

                float s = 0f, t = 0f;
                var d = Math3DUtils.SegmentsShortestPath(a1, a2, toPath.Transform.TransformPoint(b.pos), toPath.Transform.TransformPoint(bn.pos), ref s, ref t);
                if (!found || d < bestSqr)
                {
                    found = true;
                    bestSqr = d;
                    fromDistance = a.totalDist + an.deltaDist * s;
                    toDistance = b.totalDist + bn.deltaDist * t;
                }
            }
        }

        return fromDistance >= 0f && toDistance >= 0f;
    }

    /// <summary>Squared distance from <paramref name="localPos"/> to the drawn path and the nearest point; −1 without segments.</summary>
    public float DistanceToPath(Vector3 localPos, ref Vector3 localProj)
    {
        localProj = localPos;
        var best = -1f;
        var n = path.Count;
        var segments = path.isClosed ? n : n - 1;
        for (var i = 1; i <= segments; i++)
        {
            var a = path[i - 1];
            var b = path[i % n];
            var proj = Vector3.Zero;
            var f = 0f;
            if (!Math3DUtils.ProjectPointOnSegment(localPos, a, b, ref proj, ref f))
            {
                proj = f < 0f ? a : b;
            }

            var d = Vector3.SqrDistance(proj, localPos);
            if (best < 0f || d <= best)
            {
                localProj = proj;
                if (d == 0f)
                {
                    return 0f;
                }

                best = d;
            }
        }

        return best;
    }

    /// <summary>The complete points in world space.</summary>
    public IEnumerable<Vector3> WorldPoints() => path.CompletePoints().Select(Transform.TransformPoint);

    /// <summary>Draws the path in its local space, for editor views.</summary>
    public void DrawGizmos()
    {
        DebugDraw.Matrix = Transform.LocalToWorld;
        var points = path.CompletePoints().ToList();
        for (var i = 1; i < points.Count; i++)
        {
            DebugDraw.Line(points[i - 1], points[i], GizmoColor);
        }
    }

    private bool GetPathPoint(int index, bool worldSpace, ref Vector3 pos, ref Vector3 forward, ref Vector3 up)
    {
        pos = Vector3.Zero;
        forward = Vector3.Forward;
        up = Vector3.Up;
        var points = ProcessedPath?.points;
        if (points == null || points.Count == 0)
        {
            return false;
        }

        var p = points.GetRepeat(index);
        pos = p.pos;
        forward = p.dir;
        up = p.up;
        ToWorld(worldSpace, ref pos, ref forward, ref up);
        return true;
    }

    private void ToWorld(bool worldSpace, ref Vector3 pos, ref Vector3 forward, ref Vector3 up)
    {
        if (!worldSpace)
        {
            return;
        }

        pos = Transform.TransformPoint(pos);
        forward = Transform.TransformDirection(forward);
        up = Transform.TransformDirection(up);
    }
}
