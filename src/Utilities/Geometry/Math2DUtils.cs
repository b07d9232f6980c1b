using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// Plane geometry on 2D vectors (y up), integer grid vectors, rectangles and point lists: distances,
/// crossings, point-in-shape tests, bounding rectangles and polygon outlines.
/// </summary>
public static partial class Math2DUtils
{
    private const float ZeroSqr = 1e-10f;

    public static float PointToRectSquared(Vector2 point, Rect r)
    {
        var dx = MathF.Max(MathF.Max(r.x - point.x, 0f), point.x - (r.x + r.width));
        var dy = MathF.Max(MathF.Max(r.y - point.y, 0f), point.y - (r.y + r.height));
        return dx * dx + dy * dy;
    }

    public static float PointToLineSquared(Vector2 point, Vector2 lp, Vector2 ld) => (point - ClosestPointOnLine(point, lp, ld)).LengthSquared;

    /// <summary>The orthogonal projection on the line through lp along ld; lp for a zero direction.</summary>
    public static Vector2 ClosestPointOnLine(Vector2 p, Vector2 lp, Vector2 ld)
    {
        if (ld.x == 0f && ld.y == 0f)
        {
            return lp;
        }
        var t = Vector2.Dot(p - lp, ld) / Vector2.Dot(ld, ld);
        return lp + ld * t;
    }

    public static float PointToSegmentSquared(Vector2 point, Vector2 sa, Vector2 sb) => (point - ClosestPointOnSegment(point, sa, sb)).LengthSquared;

    public static Vector2 ClosestPointOnSegment(Vector2 p, Vector2 sa, Vector2 sb)
    {
        if ((sa - sb).LengthSquared < ZeroSqr)
        {
            return sa;
        }
        var d = sb - sa;
        var q = ClosestPointOnLine(p, sa, d);
        var t = d.x == 0f ? (q.y - sa.y) / d.y : (q.x - sa.x) / d.x;
        if (t >= 1f)
        {
            return sb;
        }
        return t > 0f ? q : sa;
    }

    /// <summary>
    /// The squared distance between two segments: 0 when they cross or share part of one line, else the least
    /// end-to-segment distance (so collinear segments that lie apart keep their true distance).
    /// </summary>
    public static float SegmentToSegmentSquared(Vector2 s1a, Vector2 s1b, Vector2 s2a, Vector2 s2b)
    {
        if ((s1a - s1b).LengthSquared < ZeroSqr)
        {
            return PointToSegmentSquared(s1a, s2a, s2b);
        }
        if ((s2a - s2b).LengthSquared < ZeroSqr)
        {
            return PointToSegmentSquared(s2a, s1a, s1b);
        }
        SegmentsIntersect(s1a, s1b, s2a, s2b, out var intersect, out var overlap);
        if (intersect is not null || (overlap && ExtentsMeet(s1a, s1b, s2a, s2b)))
        {
            return 0f;
        }
        return MathF.Min(
            MathF.Min(PointToSegmentSquared(s1a, s2a, s2b), PointToSegmentSquared(s1b, s2a, s2b)),
            MathF.Min(PointToSegmentSquared(s2a, s1a, s1b), PointToSegmentSquared(s2b, s1a, s1b)));
    }

    /// <summary>
    /// The crossing of the lines p1 + k·d1 and p2 + k·d2. Parallel lines give no point, with <paramref name="overlap"/>
    /// telling whether they coincide.
    /// </summary>
    public static void LinesIntersect(Vector2 p1, Vector2 d1, Vector2 p2, Vector2 d2, out Vector2? intersect, out bool overlap)
    {
        var parallel = (d1.x == 0f && d2.x == 0f) || (d1.x != 0f && d2.x != 0f && d1.y / d1.x == d2.y / d2.x);
        if (parallel)
        {
            intersect = null;
            var gap = p2 - p1;
            overlap = gap.LengthSquared < ZeroSqr
                || (d1.x == 0f && gap.x == 0f)
                || (d1.x * gap.x != 0f && gap.y / gap.x == d1.y / d1.x);
            return;
        }
        overlap = false;
        float x;
        float y;
        if (d1.x == 0f)
        {
            x = p1.x;
            y = p2.y + d2.y * (p1.x - p2.x) / d2.x;
        }
        else if (d2.x == 0f)
        {
            x = p2.x;
            y = p1.y + d1.y * (p2.x - p1.x) / d1.x;
        }
        else
        {
            var a1 = d1.y / d1.x;
            var a2 = d2.y / d2.x;
            var c1 = p1.y - p1.x * a1;
            var c2 = p2.y - p2.x * a2;
            x = (c1 - c2) / (a2 - a1);
            y = c1 + a1 * x;
        }
        // A horizontal line's height is exact; recomputing it through slopes can round it off the segment.
        if (d1.y == 0f)
        {
            y = p1.y;
        }
        else if (d2.y == 0f)
        {
            y = p2.y;
        }
        intersect = new Vector2(x, y);
    }

    /// <summary>The crossing of two segments (ends included); overlap reports that they lie on one line.</summary>
    public static void SegmentsIntersect(Vector2 s1a, Vector2 s1b, Vector2 s2a, Vector2 s2b, out Vector2? intersect, out bool overlap)
    {
        LinesIntersect(s1a, s1b - s1a, s2a, s2b - s2a, out intersect, out overlap);
        if (intersect is { } point && !(IsPointInSegmentRect(point, s1a, s1b) && IsPointInSegmentRect(point, s2a, s2b)))
        {
            intersect = null;
        }
    }

    public static void LineSegmentIntersect(Vector2 p, Vector2 d, Vector2 sa, Vector2 sb, out Vector2? intersect, out bool overlap)
    {
        LinesIntersect(p, d, sa, sb - sa, out intersect, out overlap);
        if (intersect is { } point && !IsPointInSegmentRect(point, sa, sb))
        {
            intersect = null;
        }
    }

    public static bool IsPointInSegmentRect(Vector2 p, Vector2 sa, Vector2 sb)
        => MathF.Min(sa.x, sb.x) <= p.x && p.x <= MathF.Max(sa.x, sb.x) && MathF.Min(sa.y, sb.y) <= p.y && p.y <= MathF.Max(sa.y, sb.y);

    public static bool AreParallel(Vector2 d1, Vector2 d2)
    {
        if (d1.x == 0f && d2.x == 0f)
        {
            return true;
        }
        if (d1.x * d2.x == 0f)
        {
            return false;
        }
        return d1.y / d1.x == d2.y / d2.x;
    }

    /// <summary>Integer test: truncating division, so near-parallel directions can count as parallel.</summary>
    public static bool AreParallel(Vector2Int v1, Vector2Int v2)
    {
        if (v1.x != 0)
        {
            return v2.y == unchecked(v1.y * v2.x) / v1.x;
        }
        if (v2.x != 0)
        {
            return false;
        }
        return v1.y == v2.y || (v1.y != 0 && v2.y != 0);
    }

    /// <summary>The points where the segment crosses the polygon's edges, edge (i, previous) for i = 0, 1, ….</summary>
    public static IEnumerator<Vector2> SegmentPolyIntersect(Vector2 sa, Vector2 sb, IList<Vector2> poly)
    {
        ArgumentNullException.ThrowIfNull(poly);
        return Walk();

        IEnumerator<Vector2> Walk()
        {
            if (poly.Count < 2)
            {
                yield break;
            }
            for (var i = 0; i < poly.Count; i++)
            {
                var j = i == 0 ? poly.Count - 1 : i - 1;
                SegmentsIntersect(sa, sb, poly[i], poly[j], out var point, out _);
                if (point is { } crossing)
                {
                    yield return crossing;
                }
            }
        }
    }

    /// <summary>Inside when the three edge signs agree; an edge point is inside a counter-clockwise triangle only.</summary>
    public static bool IsPointInTriangle(Vector2 pt, Vector2 v1, Vector2 v2, Vector2 v3)
    {
        var b1 = _Sign(pt, v1, v2) < 0f;
        var b2 = _Sign(pt, v2, v3) < 0f;
        var b3 = _Sign(pt, v3, v1) < 0f;
        return b1 == b2 && b2 == b3;
    }

    /// <summary>Even-odd test; with <paramref name="preBoundsCheck"/> points on the maximum edges of the bounds are outside.</summary>
    public static bool IsPointInPoly(Vector2 p, IList<Vector2>? poly, bool preBoundsCheck)
    {
        if (poly is null || poly.Count == 0)
        {
            return false;
        }
        if (poly.Count == 1)
        {
            return (p - poly[0]).LengthSquared < ZeroSqr;
        }
        if (poly.Count == 2)
        {
            return IsPointOnSegment(p, poly[0], poly[1]);
        }
        if (preBoundsCheck)
        {
            var r = GetVectorsRect(poly);
            if (!(r.x <= p.x && p.x < r.x + r.width && r.y <= p.y && p.y < r.y + r.height))
            {
                return false;
            }
        }
        var inside = false;
        for (var i = 0; i < poly.Count; i++)
        {
            var a = poly[i];
            var b = poly[i == 0 ? poly.Count - 1 : i - 1];
            if ((p.y < b.y) != (p.y < a.y) && p.x < a.x + (p.y - a.y) * (b.x - a.x) / (b.y - a.y))
            {
                inside = !inside;
            }
        }
        return inside;
    }

    /// <summary>
    /// Whether the point lies on the segment. For a segment parallel to an axis the defined parameter must lie in
    /// [0, 1] and the other coordinate must match.
    /// </summary>
    public static bool IsPointOnSegment(Vector2 p, Vector2 sa, Vector2 sb)
    {
        if ((sa - sb).LengthSquared < ZeroSqr)
        {
            return (p - sa).LengthSquared < ZeroSqr;
        }
        float? tx = sb.x != sa.x ? (p.x - sa.x) / (sb.x - sa.x) : null;
        float? ty = sb.y != sa.y ? (p.y - sa.y) / (sb.y - sa.y) : null;
        if (tx is not { } x)
        {
            return ty is { } onlyY && onlyY is >= 0f and <= 1f && Maths.Approximately(p.x, sa.x);
        }
        if (ty is not { } y)
        {
            return x is >= 0f and <= 1f && Maths.Approximately(p.y, sa.y);
        }
        if (y is < 0f or > 1f || x is < 0f or > 1f)
        {
            return false;
        }
        return MathF.Abs(y - x) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(x), MathF.Abs(y)), 8f * float.Epsilon);
    }

    private static float _Sign(Vector2 p1, Vector2 p2, Vector2 p3) => (p1.x - p3.x) * (p2.y - p3.y) - (p2.x - p3.x) * (p1.y - p3.y);

    /// <summary>Whether two segments on one line share a stretch of it.</summary>
    private static bool ExtentsMeet(Vector2 s1a, Vector2 s1b, Vector2 s2a, Vector2 s2b)
        => IsPointInSegmentRect(s1a, s2a, s2b) || IsPointInSegmentRect(s1b, s2a, s2b) || IsPointInSegmentRect(s2a, s1a, s1b);
}
