using Marrowby.Engine;

namespace Tessel;

/// <summary>
/// 3D geometry: projections on lines and segments, closest points between segments, triangle tests and
/// samples, the Catmull-Rom spline, boxes around points and boxes, and matrices between transform spaces.
/// </summary>
public static partial class Math3DUtils
{
    private const float UnitLength = 1e-5f;
    private const float SmallestFloat = float.Epsilon;

    /// <summary>projectOn's direction × |baseVec| × cos(min(angle, 90°)).</summary>
    public static Vector3 ProjectForward(Vector3 baseVec, Vector3 projectOn)
    {
        var angle = MathF.Min(Vector3.Angle(baseVec, projectOn), 90f);
        return Vector3.Normalize(projectOn) * baseVec.Length * MathF.Cos(angle * Maths.Deg2Rad);
    }

    public static Vector3 ProjectPointOnLine(Vector3 point, Vector3 linePoint, Vector3 lineDir)
    {
        var dd = Vector3.Dot(lineDir, lineDir);
        return dd < SmallestFloat ? linePoint : linePoint + lineDir * (Vector3.Dot(point - linePoint, lineDir) / dd);
    }

    /// <summary>The vector from the point to its foot on the line.</summary>
    public static Vector3 PointToLine(Vector3 point, Vector3 linePoint, Vector3 lineDir) => ProjectPointOnLine(point, linePoint, lineDir) - point;

    /// <summary>
    /// The foot of the point on the segment's line and its factor along the segment; true when it lies on the
    /// segment. A segment shorter than 1e-5, or of no length at all, projects every point onto sA with factor 0.
    /// </summary>
    public static bool ProjectPointOnSegment(Vector3 point, Vector3 sA, Vector3 sB, ref Vector3 proj, ref float factor)
    {
        var len = (sB - sA).Length;
        var dir = len > UnitLength ? (sB - sA) / len : Vector3.Zero;
        var along = Vector3.Dot(point - sA, dir);
        proj = sA + dir * along;
        // A zero-length segment would give 0 ÷ 0: its only point is sA, at factor 0.
        factor = len > 0f ? along / len : 0f;
        return factor >= 0f && factor <= 1f;
    }

    /// <summary>The nearest point of the segment; <paramref name="factor"/> is limited to [0, 1] when the foot lies outside.</summary>
    public static Vector3 ClosestPointOnSegment(Vector3 point, Vector3 sA, Vector3 sB, ref float factor)
    {
        var proj = Vector3.Zero;
        if (ProjectPointOnSegment(point, sA, sB, ref proj, ref factor))
        {
            return proj;
        }
        factor = factor < 0f ? 0f : MathF.Min(factor, 1f);
        return sA + (sB - sA) * factor;
    }

    /// <summary>Closest points of the two lines, when each lies on its own segment; their midpoint goes to <paramref name="intersect"/>.</summary>
    public static bool SegmentsApproxIntersect(Vector3 pa1, Vector3 pa2, Vector3 pb1, Vector3 pb2, ref Vector3 intersect)
    {
        intersect = Vector3.Zero;
        var dA = pa2 - pa1;
        var dB = pb2 - pb1;
        var a = Vector3.Dot(dA, dA);
        var b = Vector3.Dot(dA, dB);
        var e = Vector3.Dot(dB, dB);
        var det = a * e - b * b;
        if (det == 0f)
        {
            return false;
        }
        var r = pa1 - pb1;
        var c = Vector3.Dot(dA, r);
        var f = Vector3.Dot(dB, r);
        var s = (b * f - c * e) / det;
        var t = (a * f - c * b) / det;
        var p = pa1 + dA * s;
        var q = pb1 + dB * t;
        if (Vector3.Dot(dA, p - pa1) < 0f || (p - pa1).LengthSquared > dA.LengthSquared)
        {
            return false;
        }
        if (Vector3.Dot(dB, q - pb1) < 0f || (q - pb1).LengthSquared > dB.LengthSquared)
        {
            return false;
        }
        intersect = (p + q) * 0.5f;
        return true;
    }

    /// <summary>The squared distance between two segments, with the parameters of the closest points on each.</summary>
    public static float SegmentsShortestPath(Vector3 s1a, Vector3 s1b, Vector3 s2a, Vector3 s2b, ref float r1, ref float r2)
    {
        var u = s1b - s1a;
        var v = s2b - s2a;
        var w = s1a - s2a;
        var a = Vector3.Dot(u, u);
        var b = Vector3.Dot(u, v);
        var c = Vector3.Dot(v, v);
        var d = Vector3.Dot(u, w);
        var e = Vector3.Dot(v, w);
        // A segment of no length is a point: the pair's nearest points are that point and its nearest point on
        // the other segment. (Left to the general steps, a point would always pair with the other's first end.)
        if (c < SmallestFloat)
        {
            r2 = 0f;
            r1 = 0f;
            var near = a < SmallestFloat ? s1a : ClosestPointOnSegment(s2a, s1a, s1b, ref r1);
            return (near - s2a).LengthSquared;
        }
        if (a < SmallestFloat)
        {
            r1 = 0f;
            r2 = 0f;
            return (ClosestPointOnSegment(s1a, s2a, s2b, ref r2) - s1a).LengthSquared;
        }
        var big = a * c - b * b;
        float sN, sD, tN, tD;
        if (big < SmallestFloat)
        {
            (sN, sD, tN, tD) = (0f, 1f, e, c);
        }
        else
        {
            (sD, tD) = (big, big);
            sN = b * e - c * d;
            tN = a * e - b * d;
            if (sN < 0f)
            {
                (sN, tN, tD) = (0f, e, c);
            }
            else if (sN > sD)
            {
                (sN, tN, tD) = (sD, e + b, c);
            }
        }
        if (tN < 0f)
        {
            tN = 0f;
            (sN, sD) = ClampNumerator(-d, a, sN, sD);
        }
        else if (tN > tD)
        {
            tN = tD;
            (sN, sD) = ClampNumerator(-d + b, a, sN, sD);
        }
        r1 = MathF.Abs(sN) < SmallestFloat ? 0f : sN / sD;
        r2 = MathF.Abs(tN) < SmallestFloat ? 0f : tN / tD;
        return (w + u * r1 - v * r2).LengthSquared;
    }

    /// <summary>Ground-plane test (x and z; y ignored): the three edge signs agree.</summary>
    public static bool IsPointInTriangle(Vector3 p, Vector3 t1, Vector3 t2, Vector3 t3)
    {
        var b1 = GroundSign(p, t1, t2) < 0f;
        var b2 = GroundSign(p, t2, t3) < 0f;
        var b3 = GroundSign(p, t3, t1) < 0f;
        return b1 == b2 && b2 == b3;
    }

    /// <summary>
    /// A uniformly drawn point of the triangle, whatever its orientation: a + (b − a)u + (c − a)v, folded back
    /// through the midpoint of b and c when u + v passes 1.
    /// </summary>
    public static Vector3 RandomPointInTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var u = Rng.Value;
        var v = Rng.Value;
        var p = a + (b - a) * u + (c - a) * v;
        // The parameters tell inside from outside for any triangle; a ground-plane test would call every point of
        // an upright triangle inside.
        if (u + v <= 1f)
        {
            return p;
        }
        return (b + c) - p;
    }

    /// <summary>The uniform Catmull-Rom segment from p1 (t = 0) to p2 (t = 1); t is not limited.</summary>
    public static Vector3 GetCatmullRomPosition(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var a = 2f * p1;
        var b = p2 - p0;
        var c = 2f * p0 - 5f * p1 + 4f * p2 - p3;
        var d = -p0 + 3f * p1 - 3f * p2 + p3;
        return 0.5f * (a + b * t + c * (t * t) + d * (t * t * t));
    }

    private static (float N, float D) ClampNumerator(float k, float a, float sN, float sD)
    {
        if (k < 0f)
        {
            return (0f, sD);
        }
        if (k > a)
        {
            return (sD, sD);
        }
        return (k, a);
    }

    private static float GroundSign(Vector3 a, Vector3 b, Vector3 c) => (a.x - c.x) * (b.z - c.z) - (b.x - c.x) * (a.z - c.z);
}
