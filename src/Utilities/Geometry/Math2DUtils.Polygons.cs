/*
 * Measures and reshapes 2D point lists: bounds, averages, winding, outward vectors, widened lines,
 * loop removal and swept rectangles. Polygons are closed implicitly, the last vertex joining the
 * first without being repeated. Winding links the parts: GetPolyOutwards asks IsPolyClockwise
 * which side is outside, and ExpandPolyline starts from those vectors, then replaces the two at
 * the ends.
 */
using Marrowby.Engine;

namespace Tessel;

public static partial class Math2DUtils
{
    /// <summary>
    /// Vectors no longer than this count as having no direction, so Perpendicular gives zero
    /// instead of dividing by a tiny length.
    /// </summary>
    private const float UnitLength = 1e-5f;

    public static Rect GetVectorsRect(Vector2 v1, Vector2 v2, Vector2 v3) => GetVectorsRect([v1, v2, v3]);

    /// <summary>The smallest rectangle holding the points; (0, 0, 0, 0) for none.</summary>
    public static Rect GetVectorsRect(IEnumerable<Vector2> vs)
    {
        ArgumentNullException.ThrowIfNull(vs);
        // Lets the first point seed both corners. Starting from zero would stretch the box to the
        // origin: (2, 3) and (5, 4) must give a minimum of (2, 3).
        var any = false;
        var min = Vector2.Zero;
        var max = Vector2.Zero;
        foreach (var v in vs)
        {
            (min, max) = any ? (Vector2.Min(min, v), Vector2.Max(max, v)) : (v, v);
            any = true;
        }
        return Rect.MinMax(min.x, min.y, max.x, max.y);
    }

    /// <summary>
    /// Null is accepted here and gives the default rectangle, whereas the IEnumerable overload
    /// throws on it.
    /// </summary>
    public static Rect GetVectorsRect(IList<Vector2Int>? vecs)
        => vecs is null || vecs.Count == 0 ? default : GetVectorsRect(vecs.Select(static v => (Vector2)v));

    public static Vector2 AverageVectors(IList<Vector2>? vs)
    {
        if (vs is null || vs.Count == 0)
        {
            return Vector2.Zero;
        }
        var sum = Vector2.Zero;
        foreach (var v in vs)
        {
            sum += v;
        }
        return sum / vs.Count;
    }

    /// <summary>Clockwise with y up: the shoelace sum over edges j → i is 0 or more. False for fewer than 3 points.</summary>
    public static bool IsPolyClockwise(IList<Vector2> vs)
    {
        if (vs.Count < 3)
        {
            return false;
        }
        var sum = 0f;
        for (var i = 0; i < vs.Count; i++)
        {
            var j = i == 0 ? vs.Count - 1 : i - 1;
            // Sums to twice the signed area: (0, 0), (0, 1), (1, 1), (1, 0) gives 2, hence
            // clockwise. A polygon without area gives 0 and counts as clockwise too.
            sum += (vs[i].x - vs[j].x) * (vs[j].y + vs[i].y);
        }
        return sum >= 0f;
    }

    /// <summary>One miter vector per vertex, pointing out of the closed polygon: unit on straight runs, √2 at right angles.</summary>
    public static List<Vector2> GetPolyOutwards(IList<Vector2> vs)
    {
        var clockwise = IsPolyClockwise(vs);
        var result = new List<Vector2>(vs.Count);
        for (var i = 0; i < vs.Count; i++)
        {
            var cur = vs[i];
            var v = Vector2.Normalize(vs.GetRepeat(i + 1) - cur);
            var u = Vector2.Normalize(cur - vs.GetRepeat(i - 1));
            // The turn between the incoming direction u and the outgoing v, in degrees: 0 on a
            // straight run.
            var f = Vector2.Angle(v, u);
            var g = MathF.Sin((180f - f) * 0.5f * 0.017453292f);
            // Lengthens the miter so that offset edges keep their distance: a 90 degree turn gives
            // g = sin 45° ≈ 0.707 and a scale of about 1.414. Sharper turns give longer miters,
            // and a full reversal, where g can be 0, must not divide.
            var scale = g == 0f ? 1f : 1f / g;
            var n = Perpendicular(v + u);
            // Perpendicular points left of the path, which is outside for a clockwise polygon and
            // inside otherwise, hence the sign.
            result.Add(clockwise ? n * scale : n * -scale);
        }
        return result;
    }

    /// <summary>The closed outline of the polyline widened by <paramref name="thicknessHalf"/> on each side.</summary>
    public static IList<Vector2> ExpandPolyline(IList<Vector2> vs, float thicknessHalf)
    {
        var n = vs.Count;
        if (n < 2)
        {
            // The caller's own list comes back here, not a copy.
            return vs;
        }
        var o = GetPolyOutwards(vs);
        // GetPolyOutwards treats the line as closed, so its end vectors include an edge from last
        // to first that the polyline lacks. Each end takes the normal of its own segment instead.
        o[0] = Perpendicular(vs[0] - vs[1]);
        o[n - 1] = Perpendicular(vs[n - 2] - vs[n - 1]);
        // An end normal may point to the opposite side from its neighbour's vector; flipping it
        // keeps the outline from crossing itself. Both ends must already be replaced, because with
        // two points they are each other's neighbours.
        if (Vector2.Dot(o[0], o[1]) < 0f)
        {
            o[0] = -o[0];
        }
        if (Vector2.Dot(o[n - 1], o[n - 2]) < 0f)
        {
            o[n - 1] = -o[n - 1];
        }
        var result = new List<Vector2>(2 * n);
        for (var i = 0; i < n; i++)
        {
            result.Add(vs[i] + o[i] * thicknessHalf);
        }
        // Walks back along the other side so that the points form one ring. (0, 0) to (10, 0) with
        // half thickness 1 gives (0, −1), (10, −1), (10, 1), (0, 1).
        for (var i = n - 1; i >= 0; i--)
        {
            result.Add(vs[i] - o[i] * thicknessHalf);
        }
        return result;
    }

    /// <summary>The polygon with small self-crossing loops cut off, pass after pass until none is found.</summary>
    public static IList<Vector2> RemovePolygonIntersections(IList<Vector2> poly)
    {
        if (poly.Count < 4)
        {
            return poly;
        }
        var list = new List<Vector2>(poly);
        var remove = new List<int>();
        while (true)
        {
            remove.Clear();
            for (var i = 0; i < list.Count; i++)
            {
                var count = list.Count;
                var prev = MathUtils.Repeat(i - 1, count);
                var next = MathUtils.Repeat(i + 1, count);
                var next2 = MathUtils.Repeat(i + 2, count);
                // Tests the edges on either side of edge i → next against each other; if they
                // cross, that edge closes a small loop.
                SegmentsIntersect(list[i], list[prev], list[next], list[next2], out var crossing, out _);
                if (crossing is not { } x)
                {
                    continue;
                }
                if ((x - list[i]).LengthSquared < ZeroSqr)
                {
                    // Only marks the vertex, as removing it now would shift the indices this pass
                    // still uses.
                    remove.Add(i);
                }
                else if ((x - list[next]).LengthSquared >= ZeroSqr)
                {
                    // The crossing replaces both ends of the loop's edge: i moves there and next
                    // goes. Later tests in the same pass already see the moved point.
                    list[i] = x;
                    remove.Add(next);
                }
            }
            if (remove.Count == 0)
            {
                return list;
            }
            // One index can be marked twice, as next and then as i, hence Distinct. Going from the
            // highest down keeps the remaining indices valid.
            foreach (var index in remove.Distinct().OrderByDescending(static k => k))
            {
                list.RemoveAt(index);
            }
        }
    }

    /// <summary>The clockwise outline of the region the rectangle sweeps when moved by <paramref name="off"/>.</summary>
    public static List<Vector2> RectOffsetIntoPolygon(Rect rect, Vector2 off)
    {
        var s = rect;
        // Sweeping there or back covers the same region, so a move to the left starts from the
        // moved rectangle and runs in reverse: (−3, 2) becomes (3, −2). The switch then needs no
        // case for negative x.
        if (off.x < 0f)
        {
            s = rect.Offset(off);
            off = -off;
        }
        var e = s.Offset(off);
        Vector2 Bl(Rect r) => new(r.XMin, r.YMin);
        Vector2 Tl(Rect r) => new(r.XMin, r.YMax);
        Vector2 Tr(Rect r) => new(r.XMax, r.YMax);
        Vector2 Br(Rect r) => new(r.XMax, r.YMin);
        // A diagonal move leaves six outline corners, a straight one four, and no move the
        // rectangle itself. The unit square at the origin moved by (1, 1) gives (0, 0), (0, 1),
        // (1, 2), (2, 2), (2, 1), (1, 0).
        return (MathF.Sign(off.x), MathF.Sign(off.y)) switch
        {
            (> 0, > 0) => [Bl(s), Tl(s), Tl(e), Tr(e), Br(e), Br(s)],
            (> 0, 0) => [Bl(s), Tl(s), Tr(e), Br(e)],
            (> 0, < 0) => [Bl(s), Tl(s), Tr(s), Tr(e), Br(e), Bl(e)],
            (0, > 0) => [Bl(s), Tl(e), Tr(e), Br(s)],
            (0, < 0) => [Tl(s), Tr(s), Br(e), Bl(e)],
            _ => [Bl(s), Tl(s), Tr(s), Br(s)],
        };
    }

    /// <summary>
    /// A quarter turn counterclockwise with y up, scaled to length 1: (0, 5) gives (−1, 0).
    /// </summary>
    private static Vector2 Perpendicular(Vector2 w)
    {
        var length = w.Length;
        return length > UnitLength ? new Vector2(-w.y, w.x) / length : Vector2.Zero;
    }
}
