/*
 * Describes a plane by a normal and an offset, and answers side, nearest-point and ray queries
 * through the signed distance. Both constructors normalise the normal and the queries rely on it,
 * so code that writes Normal directly must keep it unit length.
 */
namespace Marrowby.Engine;

/// <summary>The points p with Dot(Normal, p) + Distance = 0.</summary>
public struct Plane
{
    public Vector3 Normal;
    public float Distance;

    public Plane(Vector3 normal, float distance)
    {
        Normal = Vector3.Normalize(normal);
        Distance = distance;
    }

    public Plane(Vector3 normal, Vector3 point)
    {
        Normal = Vector3.Normalize(normal);
        Distance = -Vector3.Dot(Normal, point);
    }

    /// <summary>
    /// Swapping b and c flips the normal, and so which side GetSide reports.
    /// </summary>
    public static Plane FromPoints(Vector3 a, Vector3 b, Vector3 c) => new(Vector3.Cross(b - a, c - a), a);

    public readonly float GetDistanceToPoint(Vector3 point) => Vector3.Dot(Normal, point) + Distance;
    public readonly bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;
    public readonly Vector3 ClosestPointOnPlane(Vector3 point) => point - Normal * GetDistanceToPoint(point);

    /// <summary>Distance along the ray to the plane; false when parallel or behind the origin.</summary>
    public readonly bool Raycast(Ray ray, out float enter)
    {
        var denominator = Vector3.Dot(ray.Direction, Normal);
        var numerator = -Vector3.Dot(ray.Origin, Normal) - Distance;
        if (MathF.Abs(denominator) < 1e-12f)
        {
            enter = 0f;
            return false;
        }
        // For the plane y = 0 and a ray from (0, 5, 0) straight down this is -5 / -1 = 5.
        enter = numerator / denominator;
        return enter > 0f;
    }
}
