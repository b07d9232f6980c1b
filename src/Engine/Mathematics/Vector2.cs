/*
 * Provides the two-float vector and its arithmetic, measuring, blending and formatting. Its
 * methods return new values, apart from Set, the instance Normalize, the index setter and the ref
 * velocity of SmoothDamp. The thresholds for a zero or unnormalisable vector come from Vector3, so
 * both types agree on what is too short. The == operator allows for round-off while Equals is
 * exact, and the two can disagree on nearly equal values.
 */
using System.Globalization;

namespace Marrowby.Engine;

/// <summary>A point or direction in the plane; on screen x runs right and y up.</summary>
public struct Vector2 : IEquatable<Vector2>, IFormattable
{
    public float x;
    public float y;

    public Vector2(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    public static Vector2 Zero => default;
    public static Vector2 One => new(1f, 1f);
    public static Vector2 Up => new(0f, 1f);
    public static Vector2 Down => new(0f, -1f);
    public static Vector2 Left => new(-1f, 0f);
    public static Vector2 Right => new(1f, 0f);
    public static Vector2 PositiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity);
    public static Vector2 NegativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            _ => throw new IndexOutOfRangeException("Vector2 index must be 0 or 1."),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                default: throw new IndexOutOfRangeException("Vector2 index must be 0 or 1.");
            }
        }
    }

    public readonly float Length => MathF.Sqrt(x * x + y * y);
    public readonly float LengthSquared => x * x + y * y;
    public readonly Vector2 Normalized => Normalize(this);
    public readonly bool IsZero => LengthSquared < Vector3.ZeroSqrLength;

    public void Set(float newX, float newY)
    {
        x = newX;
        y = newY;
    }

    public void Normalize() => this = Normalize(this);

    public static Vector2 Normalize(Vector2 value)
    {
        var length = value.Length;
        // Too short a vector becomes Zero rather than amplified noise. A NaN length also fails the
        // comparison and gives Zero.
        return length > Vector3.NormaliseLength ? value / length : Zero;
    }

    public static float Dot(Vector2 a, Vector2 b) => a.x * b.x + a.y * b.y;
    /// <summary>The z component of the 3D cross product: positive when b lies counter-clockwise of a.</summary>
    public static float Cross(Vector2 a, Vector2 b) => a.x * b.y - a.y * b.x;
    /// <summary>
    /// A quarter turn counter-clockwise: (1, 0) becomes (0, 1). The length is kept.
    /// </summary>
    public static Vector2 Perpendicular(Vector2 direction) => new(-direction.y, direction.x);
    public static float Distance(Vector2 a, Vector2 b) => (a - b).Length;
    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y));
    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y));
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));
    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t);

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        var delta = target - current;
        var sqr = delta.LengthSquared;
        // Returning the target when it is within reach prevents overshoot, and the zero test
        // prevents a division by zero. From (0, 0) towards (3, 4) with a step of 2, 25 exceeds 4
        // and the result is (1.2, 1.6). A negative step never snaps and moves away from the
        // target.
        if (sqr == 0f || (maxDistanceDelta >= 0f && sqr <= maxDistanceDelta * maxDistanceDelta))
        {
            return target;
        }
        return current + delta / MathF.Sqrt(sqr) * maxDistanceDelta;
    }

    public static Vector2 ClampLength(Vector2 vector, float maxLength)
    {
        var sqr = vector.LengthSquared;
        // Comparing squares spares the square root for vectors already short enough, which are
        // returned unchanged.
        return sqr > maxLength * maxLength ? vector / MathF.Sqrt(sqr) * maxLength : vector;
    }

    /// <summary>
    /// The normal must be unit length. Direction (1, -1) against normal (0, 1) has dot -1 and gives
    /// (1, 1).
    /// </summary>
    public static Vector2 Reflect(Vector2 direction, Vector2 normal) => direction - 2f * Dot(normal, direction) * normal;

    public static float Angle(Vector2 from, Vector2 to)
    {
        var denominator = MathF.Sqrt(from.LengthSquared * to.LengthSquared);
        if (denominator < 1e-15f)
        {
            return 0f;
        }
        // Rounding can take the cosine of parallel vectors slightly past 1, where Acos returns
        // NaN, so it is clamped.
        return MathF.Acos(Maths.Clamp(Dot(from, to) / denominator, -1f, 1f)) * Maths.Rad2Deg;
    }

    /// <summary>Angle in degrees, positive counter-clockwise.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) => Angle(from, to) * (Cross(from, to) < 0f ? -1f : 1f);

    /// <summary>
    /// Each axis is smoothed on its own, with maxSpeed applied to the axis and not to the combined
    /// speed. The caller must keep velocity between calls and pass the same variable back, since it
    /// carries the motion from one step to the next.
    /// </summary>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        var vx = velocity.x;
        var vy = velocity.y;
        var result = new Vector2(
            Maths.SmoothDamp(current.x, target.x, ref vx, smoothTime, deltaTime, maxSpeed),
            Maths.SmoothDamp(current.y, target.y, ref vy, smoothTime, deltaTime, maxSpeed));
        velocity = new Vector2(vx, vy);
        return result;
    }

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
    public static Vector2 operator -(Vector2 a) => new(-a.x, -a.y);
    public static Vector2 operator *(Vector2 a, float d) => new(a.x * d, a.y * d);
    public static Vector2 operator *(float d, Vector2 a) => new(a.x * d, a.y * d);
    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
    public static Vector2 operator /(Vector2 a, float d) => new(a.x / d, a.y / d);
    /// <summary>
    /// Component-wise, with no zero check: a zero divisor yields infinity or NaN in that component.
    /// </summary>
    public static Vector2 operator /(Vector2 a, Vector2 b) => new(a.x / b.x, a.y / b.y);
    /// <summary>
    /// Equal when the points are less than about 1e-5 apart. This is not transitive, so a chain of
    /// equal neighbours can have unequal ends.
    /// </summary>
    public static bool operator ==(Vector2 a, Vector2 b) => (a - b).LengthSquared < Vector3.ZeroSqrLength;
    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    /// <summary>
    /// Exact, to agree with GetHashCode; two vectors that are == may still be separate dictionary
    /// keys.
    /// </summary>
    public readonly bool Equals(Vector2 other) => x.Equals(other.x) && y.Equals(other.y);
    public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y);
    public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider = null)
    {
        // The invariant default keeps the decimal point the same on machines with different
        // regional settings.
        formatProvider ??= CultureInfo.InvariantCulture;
        format ??= "F2";
        return string.Create(formatProvider, $"({x.ToString(format, formatProvider)}, {y.ToString(format, formatProvider)})");
    }
}
