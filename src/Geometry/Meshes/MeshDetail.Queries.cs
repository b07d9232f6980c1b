using Marrowby.Engine;

namespace Tessel.Meshes;

public partial class MeshDetail
{
    private const float DegenerateNormal = 1e-5f;

    /// <summary>Cells whose box lies within squared distance <paramref name="radiusSqr"/>; optionally nearest first.</summary>
    public IEnumerable<Spatial> GetNearbySpatials(Vector3 pos, float radiusSqr, bool ordered)
    {
        var near = spatials.Where(s => s.bounds.SqrDistance(pos) <= radiusSqr);
        // OrderBy is stable, so equal distances keep the cell order.
        return ordered ? near.OrderBy(s => s.bounds.SqrDistance(pos)) : near;
    }

    /// <summary>Cells whose box touches or overlaps <paramref name="bounds"/>.</summary>
    public IEnumerable<Spatial> GetIntersectingSpatials(Bounds bounds) => spatials.Where(s => s.bounds.Intersects(bounds));

    /// <summary>The cell nearest <paramref name="pos"/>, limited to <paramref name="withinRadiusSqr"/> when that is given and not negative.</summary>
    public Spatial? GetNearestSpatial(Vector3 pos, float? withinRadiusSqr = null)
    {
        Spatial? best = null;
        var bestDist = float.PositiveInfinity;
        foreach (var s in spatials)
        {
            var d = s.bounds.SqrDistance(pos);
            if (withinRadiusSqr is { } r && r >= 0f && d > r)
            {
                continue;
            }

            if (best == null || d < bestDist)
            {
                best = s;
                bestDist = d;
            }
        }

        return best;
    }

    /// <summary>Vertices within squared distance <paramref name="radiusSqr"/> of <paramref name="pos"/>.</summary>
    public HashSet<int> GetNearbyVertIndices(Vector3 pos, float radiusSqr, Func<int, bool>? except = null)
    {
        var result = new HashSet<int>();
        foreach (var s in GetNearbySpatials(pos, radiusSqr, false))
        {
            foreach (var i in s.indexes)
            {
                if (except?.Invoke(i) != true && Vector3.SqrDistance(verts[i], pos) <= radiusSqr)
                {
                    result.Add(i);
                }
            }
        }

        return result;
    }

    /// <summary>Vertices inside <paramref name="bounds"/>.</summary>
    public HashSet<int> GetVertIndices(Bounds bounds, Func<int, bool>? except = null)
    {
        var result = new HashSet<int>();
        foreach (var s in GetIntersectingSpatials(bounds))
        {
            foreach (var i in s.indexes)
            {
                if (except?.Invoke(i) != true && bounds.Contains(verts[i]))
                {
                    result.Add(i);
                }
            }
        }

        return result;
    }

    /// <summary>Vertices inside a box given in another space; <paramref name="vertToBounds"/> maps mesh space into it.</summary>
    public HashSet<int> GetVertIndices(Bounds bounds, Matrix4x4 vertToBounds, Func<int, bool>? except = null)
    {
        var result = new HashSet<int>();
        var searched = Math3DUtils.ApproxTransformBounds(bounds, Matrix4x4.Identity, vertToBounds.Inverse);
        foreach (var s in GetIntersectingSpatials(searched))
        {
            foreach (var i in s.indexes)
            {
                if (except?.Invoke(i) != true && bounds.Contains(vertToBounds.MultiplyPoint(verts[i])))
                {
                    result.Add(i);
                }
            }
        }

        return result;
    }

    /// <summary>Base positions of the triangles within squared distance <paramref name="radiusSqr"/>.</summary>
    public HashSet<int> GetNearbyTriIndices(Vector3 pos, float radiusSqr)
    {
        var result = new HashSet<int>();
        foreach (var s in GetNearbySpatials(pos, radiusSqr, false))
        {
            foreach (var t in s.tris)
            {
                ProjectPointOnTriangle(pos, verts[tris[t]], verts[tris[t + 1]], verts[tris[t + 2]], out _, out _, out _, out var d);
                if (d <= radiusSqr)
                {
                    result.Add(t);
                }
            }
        }

        return result;
    }

    /// <summary>
    /// Projects <paramref name="point"/> on the triangle's plane and finds the closest point of the triangle
    /// itself: the projection when it falls inside, else the nearest point of the nearest edge.
    /// </summary>
    public static void ProjectPointOnTriangle(Vector3 point, Vector3 p1, Vector3 p2, Vector3 p3, out Vector3 projectedPoint,
        out Barycentric barycentricCoords, out Vector3 closestPointInTri, out float distanceSqr)
    {
        var cross = Vector3.Cross(p2 - p1, p3 - p1);
        var n = cross.Length > DegenerateNormal ? Vector3.Normalize(cross) : Vector3.Zero;
        var d = -Vector3.Dot(n, p1);
        projectedPoint = point - n * (Vector3.Dot(n, point) + d);
        barycentricCoords = new Barycentric(p1, p2, p3, projectedPoint);
        var (u, v, w) = (barycentricCoords.u, barycentricCoords.v, barycentricCoords.w);
        if (u is >= 0f and <= 1f && v is >= 0f and <= 1f && w >= 0f)
        {
            closestPointInTri = projectedPoint;
        }
        else
        {
            // The nearest point on the edges themselves, so the answer never leaves the triangle.
            var f = 0f;
            var c12 = Math3DUtils.ClosestPointOnSegment(projectedPoint, p1, p2, ref f);
            var c13 = Math3DUtils.ClosestPointOnSegment(projectedPoint, p1, p3, ref f);
            var c23 = Math3DUtils.ClosestPointOnSegment(projectedPoint, p2, p3, ref f);
            var d12 = Vector3.SqrDistance(c12, projectedPoint);
            var d13 = Vector3.SqrDistance(c13, projectedPoint);
            var d23 = Vector3.SqrDistance(c23, projectedPoint);
            closestPointInTri = d12 <= d13 && d12 <= d23 ? c12 : d13 <= d23 ? c13 : c23;
        }

        distanceSqr = Vector3.SqrDistance(point, closestPointInTri);
    }

    /// <summary>
    /// Squared distance from <paramref name="pos"/> to the surface, whether it lies on the normals' side, and the
    /// closest surface point. A positive <paramref name="maxDistSqr"/> limits the cells searched; otherwise every
    /// triangle is tested. False when no triangle was found.
    /// </summary>
    public bool GetDistanceSqr(Vector3 pos, float maxDistSqr, ref float minDistSqr, ref bool outside, ref Vector3 projPos)
    {
        minDistSqr = -1f;
        outside = false;
        projPos = pos;
        var found = false;
        foreach (var t in CandidateTriangles(pos, maxDistSqr))
        {
            ProjectPointOnTriangle(pos, verts[tris[t]], verts[tris[t + 1]], verts[tris[t + 2]], out _, out _, out var closest, out var d);
            if (minDistSqr >= 0f && d > minDistSqr)
            {
                continue;
            }

            found = true;
            minDistSqr = d;
            projPos = closest;
            var normal = NormalAt(tris[t]) + NormalAt(tris[t + 1]) + NormalAt(tris[t + 2]);
            outside = Vector3.Dot(normal, pos - closest) > 0f;
        }

        return found;
    }

    /// <summary>The UV at <paramref name="point"/> from the triangles of the nearest cell; false and (0, 0) when there is none.</summary>
    public bool CalculateUVCoordinate(Vector3 point, ref Vector2 uv, float radiusSqr)
    {
        uv = Vector2.Zero;
        var cell = GetNearestSpatial(point, radiusSqr);
        if (cell == null)
        {
            return false;
        }

        var best = float.PositiveInfinity;
        var found = false;
        foreach (var t in cell.tris)
        {
            ProjectPointOnTriangle(point, verts[tris[t]], verts[tris[t + 1]], verts[tris[t + 2]], out _, out var bary, out _, out var d);
            if (found && d >= best)
            {
                continue;
            }

            found = true;
            best = d;
            uv = UvAt(tris[t]) * bary.u + UvAt(tris[t + 1]) * bary.v + UvAt(tris[t + 2]) * bary.w;
        }

        return found;
    }

    /// <summary>The vertex of the nearest cell closest to <paramref name="from"/>, or <paramref name="from"/> itself.</summary>
    public Vector3 GetClosestPoint(Vector3 from)
    {
        var cell = GetNearestSpatial(from);
        if (cell == null || cell.indexes.Count == 0)
        {
            return from;
        }

        var best = verts[cell.indexes[0]];
        var bestDist = Vector3.SqrDistance(best, from);
        foreach (var i in cell.indexes)
        {
            var d = Vector3.SqrDistance(verts[i], from);
            if (d < bestDist)
            {
                best = verts[i];
                bestDist = d;
            }
        }

        return best;
    }

    private IEnumerable<int> CandidateTriangles(Vector3 pos, float maxDistSqr)
    {
        if (maxDistSqr > 0f)
        {
            return GetNearbySpatials(pos, maxDistSqr, false).SelectMany(static s => s.tris);
        }

        return Enumerable.Range(0, tris.Length / 3).Select(static i => i * 3);
    }

    // A mesh without normals or UVs reads zero for them: never outside, UV (0, 0).
    private Vector3 NormalAt(int v) => v < norms.Length ? norms[v] : Vector3.Zero;

    private Vector2 UvAt(int v) => v < uvs.Length ? uvs[v] : Vector2.Zero;
}
