/*
 * Does the geometry of the flat physics: bounding box, point test and overlap test for circles and
 * convex polygons already placed in the world. Collide picks a test by the kinds of the two
 * shapes, and a hit yields a normal from the first to the second, a depth along it and a meeting
 * point. Two polygons are compared by separating axes, where LeastOverlap tries one polygon's edge
 * normals and keeps the shallowest overlap. A shape does not follow its collider, so one that has
 * moved needs a new shape.
 */
namespace Marrowby.Engine;

/// <summary>A flat collider's shape placed in the world's x-y plane: a convex polygon or a circle.</summary>
internal readonly struct FlatShape
{
    /// <summary>
    /// Null marks a circle. Polygon keeps the caller's array itself, so its corners must not be
    /// changed afterwards.
    /// </summary>
    private readonly Vector2[]? _corners;

    private FlatShape(Vector2[]? corners, Vector2 center, float radius)
    {
        _corners = corners;
        Center = center;
        Radius = radius;
    }

    public Vector2 Center { get; }

    /// <summary>The circle's radius; 0 for a polygon.</summary>
    public float Radius { get; }

    public bool IsCircle => _corners is null;

    public static FlatShape Circle(Vector2 center, float radius) => new(null, center, radius);

    /// <summary>A convex polygon from its corners in order, either way round.</summary>
    public static FlatShape Polygon(Vector2[] corners)
    {
        // The mean of the corners lies inside a convex polygon, and Outward relies on that to tell
        // the two sides of an edge apart.
        var center = Vector2.Zero;
        foreach (var corner in corners)
        {
            center += corner;
        }
        return new FlatShape(corners, center / corners.Length, 0f);
    }

    public (Vector2 Min, Vector2 Max) Extent()
    {
        if (_corners is null)
        {
            var r = new Vector2(Radius, Radius);
            return (Center - r, Center + r);
        }
        var min = _corners[0];
        var max = _corners[0];
        foreach (var corner in _corners)
        {
            min = Vector2.Min(min, corner);
            max = Vector2.Max(max, corner);
        }
        return (min, max);
    }

    public bool Contains(Vector2 point)
    {
        if (_corners is null)
        {
            return (point - Center).LengthSquared <= Radius * Radius;
        }
        // Inside a convex polygon: on the same side of every edge.
        var sign = 0f;
        for (var i = 0; i < _corners.Length; i++)
        {
            var a = _corners[i];
            var b = _corners[(i + 1) % _corners.Length];
            var side = Cross(b - a, point - a);
            // A point on an edge's line has a cross product near zero and takes no side, so border
            // points pass. The first edge that does give a side sets the sign the others must
            // match, whichever way round the corners run.
            if (MathF.Abs(side) < 1e-9f)
            {
                continue;
            }
            if (sign == 0f)
            {
                sign = MathF.Sign(side);
            }
            else if (MathF.Sign(side) != sign)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Whether two shapes touch: the normal points from <paramref name="a"/> to <paramref name="b"/>, the depth is
    /// how far they overlap along it, and the point lies where they meet.
    /// </summary>
    public static bool Collide(in FlatShape a, in FlatShape b, out Vector2 normal, out float depth, out Vector2 point)
    {
        if (a.IsCircle && b.IsCircle)
        {
            return CircleCircle(a, b, out normal, out depth, out point);
        }
        if (a.IsCircle)
        {
            // PolygonCircle takes the polygon first, so the shapes are swapped here and the normal
            // is turned round to point from a to b again.
            var hit = PolygonCircle(b, a, out normal, out depth, out point);
            normal = -normal;
            return hit;
        }
        return b.IsCircle ? PolygonCircle(a, b, out normal, out depth, out point) : PolygonPolygon(a, b, out normal, out depth, out point);
    }

    private static bool CircleCircle(in FlatShape a, in FlatShape b, out Vector2 normal, out float depth, out Vector2 point)
    {
        var between = b.Center - a.Center;
        var distance = between.Length;
        // Radii 1 and 1 with centres 1.5 apart give a depth of 0.5, and the point lies 0.75 from
        // a, in the middle of the overlap.
        depth = a.Radius + b.Radius - distance;
        // Coinciding centres give no direction, so up is used instead of dividing by zero.
        normal = distance > 1e-6f ? between / distance : Vector2.Up;
        point = a.Center + normal * (a.Radius - depth * 0.5f);
        return depth > -Slop;
    }

    /// <summary>Polygon against circle, the normal from the polygon to the circle.</summary>
    private static bool PolygonCircle(in FlatShape polygon, in FlatShape circle, out Vector2 normal, out float depth, out Vector2 point)
    {
        var corners = polygon._corners!;
        var c = circle.Center;
        // With the centre inside, a normal taken from the nearest border point to the centre would
        // face inwards, so this case uses the edge normals.
        if (polygon.Contains(c))
        {
            // Out through the nearest edge.
            var best = float.PositiveInfinity;
            normal = Vector2.Up;
            point = c;
            for (var i = 0; i < corners.Length; i++)
            {
                var a = corners[i];
                var b = corners[(i + 1) % corners.Length];
                var outward = Outward(a, b, polygon.Center);
                // Distance from the centre to this edge's line. In a box reaching 0.5 to the
                // right, a centre at 0.4 is 0.1 from the right edge; if that is the least, a
                // radius of 0.25 gives a depth of 0.35.
                var inside = Vector2.Dot(a - c, outward);
                if (inside < best)
                {
                    best = inside;
                    normal = outward;
                    point = c + outward * inside;
                }
            }
            depth = best + circle.Radius;
            return true;
        }
        var nearest = corners[0];
        var nearestDistance = float.PositiveInfinity;
        for (var i = 0; i < corners.Length; i++)
        {
            var onEdge = ClosestOnSegment(corners[i], corners[(i + 1) % corners.Length], c);
            var d = (c - onEdge).LengthSquared;
            if (d < nearestDistance)
            {
                nearestDistance = d;
                nearest = onEdge;
            }
        }
        var distance = MathF.Sqrt(nearestDistance);
        depth = circle.Radius - distance;
        normal = distance > 1e-6f ? (c - nearest) / distance : Vector2.Up;
        point = nearest;
        return depth > -Slop;
    }

    private static bool PolygonPolygon(in FlatShape a, in FlatShape b, out Vector2 normal, out float depth, out Vector2 point)
    {
        depth = float.PositiveInfinity;
        normal = Vector2.Up;
        point = (a.Center + b.Center) * 0.5f;
        // Both polygons' edges are tried, as the separating axis may belong to either. Depth and
        // normal carry over from the first call, so the second replaces them only with a shallower
        // overlap. On false they may hold a partial result.
        if (!LeastOverlap(a, b, ref depth, ref normal) || !LeastOverlap(b, a, ref depth, ref normal))
        {
            return false;
        }
        // An axis taken from an edge may point either way, so its sign is settled here to run from
        // a to b.
        if (Vector2.Dot(b.Center - a.Center, normal) < 0f)
        {
            normal = -normal;
        }
        // Where they meet: the corners of each that lie in the other, else the middle.
        var sum = Vector2.Zero;
        var count = 0;
        foreach (var corner in b._corners!)
        {
            if (a.Contains(corner))
            {
                sum += corner;
                count++;
            }
        }
        foreach (var corner in a._corners!)
        {
            if (b.Contains(corner))
            {
                sum += corner;
                count++;
            }
        }
        if (count > 0)
        {
            point = sum / count;
        }
        return true;
    }

    /// <summary>Tries the edge normals of <paramref name="owner"/> as separating axes; false when one separates.</summary>
    private static bool LeastOverlap(in FlatShape owner, in FlatShape other, ref float depth, ref Vector2 normal)
    {
        var corners = owner._corners!;
        for (var i = 0; i < corners.Length; i++)
        {
            var edge = corners[(i + 1) % corners.Length] - corners[i];
            if (edge.LengthSquared < 1e-12f)
            {
                continue;
            }
            var axis = new Vector2(-edge.y, edge.x).Normalized;
            var (minA, maxA) = Project(owner._corners!, axis);
            var (minB, maxB) = Project(other._corners!, axis);
            // The shorter of the two ways to part the spans: 0 to 2 against 1.5 to 3 gives
            // min(0.5, 3) = 0.5. A negative value is a gap.
            var overlap = MathF.Min(maxA - minB, maxB - minA);
            if (overlap <= -Slop)
            {
                return false;
            }
            if (overlap < depth)
            {
                depth = overlap;
                normal = axis;
            }
        }
        return true;
    }

    /// <summary>Shapes this close count as touching, so resting contacts do not flicker.</summary>
    private const float Slop = 1e-4f;

    private static (float Min, float Max) Project(Vector2[] corners, Vector2 axis)
    {
        var min = float.PositiveInfinity;
        var max = float.NegativeInfinity;
        foreach (var corner in corners)
        {
            var d = Vector2.Dot(corner, axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }
        return (min, max);
    }

    /// <summary>
    /// Gives the edge's unit normal facing away from the centre, flipped when needed because
    /// corners may run either way round.
    /// </summary>
    private static Vector2 Outward(Vector2 a, Vector2 b, Vector2 center)
    {
        var edge = b - a;
        var n = new Vector2(-edge.y, edge.x).Normalized;
        return Vector2.Dot(a - center, n) < 0f ? -n : n;
    }

    private static Vector2 ClosestOnSegment(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared;
        if (lengthSquared < 1e-12f)
        {
            return a;
        }
        // Clamping keeps the result between a and b, so past an end the nearest point is that
        // corner.
        var t = Maths.Clamp01(Vector2.Dot(p - a, ab) / lengthSquared);
        return a + ab * t;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.x * b.y - a.y * b.x;
}
