/*
 * Stores an axis-aligned box as a centre and half-size, and works out the corners from them on
 * each read. Encapsulate goes through the corners and SetMinMax turns them back into centre and
 * half-size. The containment, overlap, closest-point and ray queries compare against the same
 * corners and expect Extents to be non-negative.
 */
using System.Globalization;

namespace Marrowby.Engine;

/// <summary>An axis-aligned box given by its centre and half-size.</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 Center;
    public Vector3 Extents;

    /// <summary>
    /// Takes the full edge lengths, not half of them: size (2, 4, 6) gives Extents (1, 2, 3).
    /// </summary>
    public Bounds(Vector3 center, Vector3 size)
    {
        Center = center;
        Extents = size * 0.5f;
    }

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public Vector3 Size
    {
        readonly get => Extents * 2f;
        set => Extents = value * 0.5f;
    }

    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    public void SetMinMax(Vector3 min, Vector3 max)
    {
        // Extents must be set first because Center is built from it: min 2 and max 6 give
        // half-size 2, then centre 4.
        Extents = (max - min) * 0.5f;
        Center = min + Extents;
    }

    /// <summary>
    /// Both corners are computed before SetMinMax writes a field. A default box is a point at the
    /// origin, so growing one keeps the origin inside; start from a real point instead.
    /// </summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public void Encapsulate(Bounds other)
    {
        Encapsulate(other.Min);
        Encapsulate(other.Max);
    }

    /// <summary>
    /// The amount is the growth of the whole edge, so 2 moves each face out by 1.
    /// </summary>
    public void Expand(float amount) => Extents += new Vector3(amount, amount, amount) * 0.5f;

    public readonly bool Contains(Vector3 p)
    {
        var min = Min;
        var max = Max;
        return p.x >= min.x && p.x <= max.x && p.y >= min.y && p.y <= max.y && p.z >= min.z && p.z <= max.z;
    }

    public readonly bool Intersects(Bounds other)
    {
        var aMin = Min;
        var aMax = Max;
        var bMin = other.Min;
        var bMax = other.Max;
        // Boxes that only touch count as intersecting.
        return aMin.x <= bMax.x && aMax.x >= bMin.x && aMin.y <= bMax.y && aMax.y >= bMin.y && aMin.z <= bMax.z && aMax.z >= bMin.z;
    }

    public readonly Vector3 ClosestPoint(Vector3 p) => Vector3.Min(Vector3.Max(p, Min), Max);

    public readonly float SqrDistance(Vector3 p) => (ClosestPoint(p) - p).LengthSquared;

    /// <summary>Slab test: distance along the ray to the box, or false when the ray misses it.</summary>
    public readonly bool IntersectRay(Ray ray, out float distance)
    {
        // Starting at 0 rejects boxes behind the origin and gives distance 0 when the ray starts
        // inside.
        var tMin = 0f;
        var tMax = float.PositiveInfinity;
        var min = Min;
        var max = Max;
        for (var axis = 0; axis < 3; axis++)
        {
            var origin = ray.Origin[axis];
            var direction = ray.Direction[axis];
            if (MathF.Abs(direction) < 1e-12f)
            {
                // A ray parallel to this pair of faces never crosses them, so it can hit only if
                // it starts between them.
                if (origin < min[axis] || origin > max[axis])
                {
                    distance = 0f;
                    return false;
                }
                continue;
            }
            var inverse = 1f / direction;
            var t1 = (min[axis] - origin) * inverse;
            var t2 = (max[axis] - origin) * inverse;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
            }
            // Keeps the latest entry and the earliest exit. Spans 2 to 4 on x and 5 to 6 on y give
            // entry 5 after exit 4, a miss.
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax)
            {
                distance = 0f;
                return false;
            }
        }
        // Measured in lengths of ray.Direction, so it is a true distance only for a unit
        // direction.
        distance = tMin;
        return true;
    }

    public static bool operator ==(Bounds a, Bounds b) => a.Center == b.Center && a.Extents == b.Extents;
    public static bool operator !=(Bounds a, Bounds b) => !(a == b);
    public readonly bool Equals(Bounds other) => Center.Equals(other.Center) && Extents.Equals(other.Extents);
    public override readonly bool Equals(object? obj) => obj is Bounds other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(Center, Extents);
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"Center: {Center}, Extents: {Extents}");
}
