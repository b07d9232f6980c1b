using System.Numerics;
using Marrowby.Engine;
using Vector3 = Marrowby.Engine.Vector3;
using Plane = Marrowby.Engine.Plane;

namespace Tessel;

public static partial class MathExtensions
{
    // Corner numbers of each edge: bits x, y, z of the corner index, x the highest.
    private static readonly (int, int)[] EdgeCorners = [(0, 1), (0, 2), (0, 4), (3, 1), (3, 2), (3, 7), (6, 2), (6, 4), (6, 7), (5, 1), (5, 4), (5, 7)];

    /// <summary>Changes the box in place so that it holds the point.</summary>
    public static void Encapsulate(this ref BoundsInt b, Vector3Int v)
    {
        var min = Vector3Int.Min(b.Min, v);
        var max = Vector3Int.Max(b.Max, v);
        b = new BoundsInt(min, max - min);
    }

    public static BoundsInt Grown(this BoundsInt b, int i) => Grown(b, new Vector3Int(i, i, i));

    public static BoundsInt Grown(this BoundsInt b, Vector3Int i)
    {
        var min = b.Min - i;
        var max = b.Max + i;
        return new BoundsInt(min, max - min);
    }

    public static IEnumerable<Vector3Int> GetCorners(this BoundsInt b)
    {
        var min = b.Min;
        var max = b.Max;
        for (var k = 0; k < 8; k++)
        {
            yield return new Vector3Int((k & 4) != 0 ? max.x : min.x, (k & 2) != 0 ? max.y : min.y, (k & 1) != 0 ? max.z : min.z);
        }
    }

    public static Bounds Grown(this Bounds bounds, float h) => new() { Center = bounds.Center, Extents = bounds.Extents + new Vector3(h, h, h) };

    public static Bounds Grown(this Bounds bounds, Vector3 half) => new() { Center = bounds.Center, Extents = bounds.Extents + half };

    public static Bounds Offset(this Bounds bounds, Vector3 v) => new() { Center = bounds.Center + v, Extents = bounds.Extents };

    /// <summary>The box spanned by two points given as ratios inside the box; extents go negative where to lies below from.</summary>
    public static Bounds Extract(this Bounds bounds, Vector3 from, Vector3 to, bool clamped)
    {
        var p = clamped ? bounds.InnerLerp(from.x, from.y, from.z) : bounds.InnerLerpUnclamped(from.x, from.y, from.z);
        var q = clamped ? bounds.InnerLerp(to.x, to.y, to.z) : bounds.InnerLerpUnclamped(to.x, to.y, to.z);
        return new Bounds { Center = p + (q - p) * 0.5f, Extents = (q - p) * 0.5f };
    }

    /// <summary>The x-y face.</summary>
    public static Rect AsRect(this Bounds bound) => new(bound.Center.x - bound.Extents.x, bound.Center.y - bound.Extents.y, 2f * bound.Extents.x, 2f * bound.Extents.y);

    /// <summary>The x-z plane seen from above.</summary>
    public static Rect AsRectTopDown(this Bounds bound) => new(bound.Center.x - bound.Extents.x, bound.Center.z - bound.Extents.z, 2f * bound.Extents.x, 2f * bound.Extents.z);

    public static Vector3 InnerLerp(this Bounds r, float x, float y, float z)
    {
        var (min, max) = (r.Min, r.Max);
        return new Vector3(min.x + Clamp01Low(x) * (max.x - min.x), min.y + Clamp01Low(y) * (max.y - min.y), min.z + Clamp01Low(z) * (max.z - min.z));
    }

    public static Vector3 InnerLerpUnclamped(this Bounds r, float x, float y, float z)
    {
        var (min, max) = (r.Min, r.Max);
        return new Vector3(min.x + x * (max.x - min.x), min.y + y * (max.y - min.y), min.z + z * (max.z - min.z));
    }

    public static Vector3 InnerInverseLerp(this Bounds r, Vector3 pos, bool clamped)
    {
        var (min, max) = (r.Min, r.Max);
        float Axis(int i) => clamped
            ? InverseAxis(min[i], max[i], pos[i])
            : MathUtils.InverseLerpUnclamped(min[i], max[i], pos[i]);
        return new Vector3(Axis(0), Axis(1), Axis(2));
    }

    public static Vector3 RandomPosition(this Bounds r)
    {
        var x = Rng.Value;
        var y = Rng.Value;
        var z = Rng.Value;
        return r.InnerLerp(x, y, z);
    }

    public static Vector3 Clamp(this Bounds b, Vector3 v) => v.Clamp(b.Min, b.Max);

    public static bool Contains(this Bounds b, Bounds another) => b.Contains(another.Min) && b.Contains(another.Max);

    /// <summary>The world-space axis-aligned box around the eight corners carried out of the transform's local space.</summary>
    public static Bounds ToEnvelopedWorld(this Bounds bounds, Transform transform) => Envelope(bounds.GetCorners().Select(transform.TransformPoint));

    public static Bounds ToEnvelopedLocal(this Bounds bounds, Transform transform) => Envelope(bounds.GetCorners().Select(transform.InverseTransformPoint));

    /// <summary>From a point inside, the distance to the nearest face ahead (0 when none is ahead); false when the origin is outside.</summary>
    public static bool IntersectRayFromInside(this Bounds b, Ray ray, out float dist)
    {
        dist = 0f;
        if (!b.Contains(ray.Origin))
        {
            return false;
        }
        var best = -1f;
        foreach (var plane in b.GetPlanes(true))
        {
            var k = Vector3.Dot(plane.Normal, ray.Direction);
            if (Maths.Approximately(k, 0f))
            {
                continue;
            }
            var t = (-Vector3.Dot(plane.Normal, ray.Origin) - plane.Distance) / k;
            if (t > 0f && (best > t || best < 0f))
            {
                best = t;
            }
        }
        if (best >= 0f)
        {
            dist = best;
        }
        return true;
    }

    /// <summary>The six face planes: left, back, bottom through min, then right, front, top through max.</summary>
    public static IEnumerable<Plane> GetPlanes(this Bounds b, bool normalsInside)
    {
        var s = normalsInside ? -1f : 1f;
        var (min, max) = (b.Min, b.Max);
        yield return new Plane(new Vector3(-s, 0f, 0f), min);
        yield return new Plane(new Vector3(0f, 0f, -s), min);
        yield return new Plane(new Vector3(0f, -s, 0f), min);
        yield return new Plane(new Vector3(s, 0f, 0f), max);
        yield return new Plane(new Vector3(0f, 0f, s), max);
        yield return new Plane(new Vector3(0f, s, 0f), max);
    }

    /// <summary>The eight corners: corner k takes max where its x, y, z bit (x highest) is 1.</summary>
    public static IEnumerable<Vector3> GetCorners(this Bounds b)
    {
        var (min, max) = (b.Min, b.Max);
        for (var k = 0; k < 8; k++)
        {
            yield return Corner(min, max, k);
        }
    }

    /// <summary>
    /// The twelve edges as pairs of corners. Each enumeration keeps its own corners, so walks over the edges
    /// of two boxes can nest.
    /// </summary>
    public static IEnumerable<(Vector3 From, Vector3 To)> GetEdges(this Bounds b)
    {
        var (min, max) = (b.Min, b.Max);
        foreach (var (from, to) in EdgeCorners)
        {
            yield return (Corner(min, max, from), Corner(min, max, to));
        }
    }

    /// <summary>The smallest per-axis distance to a face plane.</summary>
    public static float InsideDistance(this Bounds b, Vector3 pos)
    {
        var (min, max) = (b.Min, b.Max);
        var best = float.PositiveInfinity;
        for (var i = 0; i < 3; i++)
        {
            best = MathF.Min(best, MathF.Min(MathF.Abs(pos[i] - min[i]), MathF.Abs(pos[i] - max[i])));
        }
        return best;
    }

    /// <summary>val × d exactly, the division by the decimal's scale truncating toward zero.</summary>
    public static BigInteger Multiply(this BigInteger val, decimal d)
    {
        Span<int> bits = stackalloc int[4];
        decimal.GetBits(d, bits);
        var coefficient = new BigInteger((uint)bits[0]) | (new BigInteger((uint)bits[1]) << 32) | (new BigInteger((uint)bits[2]) << 64);
        var scale = (bits[3] >> 16) & 0xFF;
        if (bits[3] < 0)
        {
            coefficient = -coefficient;
        }
        return BigInteger.Divide(val * coefficient, BigInteger.Pow(10, scale));
    }

    public static BigInteger LerpTo(this BigInteger val, BigInteger v2, decimal d) => val + Multiply(v2 - val, d);

    private static Vector3 Corner(Vector3 min, Vector3 max, int k)
        => new((k & 4) != 0 ? max.x : min.x, (k & 2) != 0 ? max.y : min.y, (k & 1) != 0 ? max.z : min.z);

    private static float Clamp01Low(float t) => t < 0f ? 0f : MathF.Min(t, 1f);

    private static Bounds Envelope(IEnumerable<Vector3> points)
    {
        var list = points.ToList();
        var min = list[0];
        var max = list[0];
        foreach (var p in list)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return Bounds.FromMinMax(min, max);
    }
}
