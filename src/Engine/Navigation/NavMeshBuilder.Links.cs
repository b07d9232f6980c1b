/*
 * Turns loose triangles into a graph that paths can follow, just before Build packs the result
 * into a NavMeshData. LinkTriangles first pairs edges with the same ends inside one region, then
 * hands those left without a partner to LinkAcrossFloors, which joins stretches that run together
 * between regions. Links gather per triangle and are then laid end to end in one array, with
 * FirstLink and LinkCount written into the caller's triangles, so the two arrays belong together
 * and neither may be reordered alone.
 */
namespace Marrowby.Engine;

internal static partial class NavMeshBuilder
{
    /// <summary>Edges this close to one line count as meeting; authored ramps and landings rarely line up to the millimetre.</summary>
    private const float LineTolerance = 0.05f;
    /// <summary>
    /// Shortest shared stretch that earns a link. It is also the shortest edge Overlap will measure
    /// along, which keeps its division by the length away from zero.
    /// </summary>
    private const float MinPortal = 0.05f;
    private const float LinkCell = 1f;

    /// <summary>Joins triangles: edge for edge inside a floor, and across floors where outlines run together within a step.</summary>
    private static NavLink[] LinkTriangles(NavTriangle[] triangles, NavBakeSettings settings)
    {
        var perTriangle = new List<NavLink>[triangles.Length];
        for (var i = 0; i < triangles.Length; i++)
        {
            perTriangle[i] = [];
        }
        var shared = new Dictionary<(int, long, long, long, long), (int Triangle, int Edge)>();
        var open = new List<(int Triangle, Vector3 P, Vector3 Q)>();
        for (var i = 0; i < triangles.Length; i++)
        {
            for (var e = 0; e < 3; e++)
            {
                var (p, q) = Edge(in triangles[i], e);
                var key = EdgeKey(triangles[i].Region, p, q);
                // Remove finds the partner and takes it out in one go, so what stays in the
                // dictionary at the end had no match. Each side's link carries that side's own
                // edge, in its own corner order.
                if (shared.Remove(key, out var other))
                {
                    perTriangle[i].Add(new NavLink { To = other.Triangle, P = p, Q = q });
                    var (op, oq) = Edge(in triangles[other.Triangle], other.Edge);
                    perTriangle[other.Triangle].Add(new NavLink { To = i, P = op, Q = oq });
                }
                else
                {
                    shared[key] = (i, e);
                }
            }
        }
        // A dictionary promises no order, so the unmatched edges are sorted to give the same links
        // in the same order from one bake to the next.
        foreach (var (_, (triangle, edge)) in shared.OrderBy(s => s.Value.Triangle).ThenBy(s => s.Value.Edge))
        {
            var (p, q) = Edge(in triangles[triangle], edge);
            open.Add((triangle, p, q));
        }
        LinkAcrossFloors(triangles, settings, open, perTriangle);

        var links = new List<NavLink>();
        for (var i = 0; i < triangles.Length; i++)
        {
            // With 2 links on triangle 0 and 3 on triangle 1, the starts are 0 and 2 and the
            // counts 2 and 3.
            triangles[i].FirstLink = links.Count;
            triangles[i].LinkCount = perTriangle[i].Count;
            links.AddRange(perTriangle[i]);
        }
        return [.. links];
    }

    private static void LinkAcrossFloors(NavTriangle[] triangles, NavBakeSettings settings, List<(int Triangle, Vector3 P, Vector3 Q)> open, List<NavLink>[] perTriangle)
    {
        ForEachNearPair(open.Count, i => (open[i].P, open[i].Q), (i, j) =>
        {
            var a = open[i];
            var b = open[j];
            if (triangles[a.Triangle].Region == triangles[b.Triangle].Region || !Overlap(a.P, a.Q, b.P, b.Q, out var s, out var t))
            {
                return;
            }
            // Slopes can drift apart along the stretch, so its middle decides. With a step height
            // of 0.3, a gap of 0.305 links and one of 0.32 does not.
            var mid = (s + t) * 0.5f;
            var heightA = NavMeshData.HeightOn(in triangles[a.Triangle], mid.x, mid.z);
            var heightB = NavMeshData.HeightOn(in triangles[b.Triangle], mid.x, mid.z);
            if (MathF.Abs(heightA - heightB) > settings.StepHeight + SameHeight)
            {
                return;
            }
            // The ends lie on the surface being entered, so the two directions may differ in
            // height. Both run from s to t, the way a's edge points.
            perTriangle[a.Triangle].Add(new NavLink { To = b.Triangle, P = OnTriangle(in triangles[b.Triangle], s), Q = OnTriangle(in triangles[b.Triangle], t) });
            perTriangle[b.Triangle].Add(new NavLink { To = a.Triangle, P = OnTriangle(in triangles[a.Triangle], s), Q = OnTriangle(in triangles[a.Triangle], t) });
        });
    }

    /// <summary>Whether two ground segments lie on one line and share a stretch; the stretch's ends come out in s and t.</summary>
    private static bool Overlap(Vector3 p, Vector3 q, Vector3 r, Vector3 w, out Vector3 s, out Vector3 t)
    {
        s = t = default;
        var dx = q.x - p.x;
        var dz = q.z - p.z;
        var length = MathF.Sqrt(dx * dx + dz * dz);
        if (length < MinPortal)
        {
            return false;
        }
        var ux = dx / length;
        var uz = dz / length;
        // Distances of r and w from the line through p and q.
        var dr = MathF.Abs((r.x - p.x) * uz - (r.z - p.z) * ux);
        var dw = MathF.Abs((w.x - p.x) * uz - (w.z - p.z) * ux);
        if (dr > LineTolerance || dw > LineTolerance)
        {
            return false;
        }
        // Positions along p to q, where r and w may come in either order. For an edge from x = 0
        // to 4 and another from 6 to 1, the shared stretch is 1 to 4; segments that miss each
        // other give to below from and fail the same test.
        var tr = (r.x - p.x) * ux + (r.z - p.z) * uz;
        var tw = (w.x - p.x) * ux + (w.z - p.z) * uz;
        var from = MathF.Max(0f, MathF.Min(tr, tw));
        var to = MathF.Min(length, MathF.Max(tr, tw));
        if (to - from < MinPortal)
        {
            return false;
        }
        s = new Vector3(p.x + ux * from, 0f, p.z + uz * from);
        t = new Vector3(p.x + ux * to, 0f, p.z + uz * to);
        return true;
    }

    private static Vector3 OnTriangle(in NavTriangle triangle, Vector3 ground) => new(ground.x, NavMeshData.HeightOn(in triangle, ground.x, ground.z), ground.z);

    private static (Vector3 P, Vector3 Q) Edge(in NavTriangle t, int edge) => edge switch
    {
        0 => (t.A, t.B),
        1 => (t.B, t.C),
        _ => (t.C, t.A),
    };

    /// <summary>An edge by its ends on the ground, within one region (regions may lie over each other).</summary>
    private static (int, long, long, long, long) EdgeKey(int region, Vector3 p, Vector3 q)
    {
        // Neighbours walk a shared edge in opposite directions, so the smaller end goes first: (0,
        // 0) to (1, 0) and its reverse both give 0, 0, 1000, 0.
        var a = (Quantize(p.x), Quantize(p.z));
        var b = (Quantize(q.x), Quantize(q.z));
        return a.CompareTo(b) <= 0 ? (region, a.Item1, a.Item2, b.Item1, b.Item2) : (region, b.Item1, b.Item2, a.Item1, a.Item2);
    }

    private static long Quantize(float value) => (long)Math.Round(value * GridScale);
}
