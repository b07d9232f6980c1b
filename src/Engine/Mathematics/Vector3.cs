/*
 * Provides the three-float vector that the planes, rays and rotations here are built on, with its
 * products, angles, blends and conversions. Its two length thresholds are shared: Vector2 uses
 * both, and Quaternion uses the normalising one. Normalize returns Zero for a vector that is too
 * short, and callers such as Quaternion.LookRotation test IsZero afterwards to detect a missing
 * direction. Angles returned by Angle and SignedAngle are in degrees, whereas RotateTowards takes
 * its limit in radians. The == operator is tolerant, while Equals and the hash are exact.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Marrowby.Engine;

/// <summary>A point or direction in metres: x Right, y Up, z Forward (Left-handed).</summary>
public struct Vector3 : IEquatable<Vector3>, IFormattable
{
    /// <summary>Squared length below which a vector counts as zero.</summary>
    public const float ZeroSqrLength = 9.9999994e-11f;
    /// <summary>Length above which a vector may be normalised.</summary>
    public const float NormaliseLength = 1e-5f;

    public float x;
    public float y;
    public float z;

    public Vector3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public Vector3(float x, float y)
    {
        this.x = x;
        this.y = y;
        z = 0f;
    }

    public static Vector3 Zero => default;
    public static Vector3 One => new(1f, 1f, 1f);
    public static Vector3 Up => new(0f, 1f, 0f);
    public static Vector3 Down => new(0f, -1f, 0f);
    public static Vector3 Left => new(-1f, 0f, 0f);
    public static Vector3 Right => new(1f, 0f, 0f);
    public static Vector3 Forward => new(0f, 0f, 1f);
    public static Vector3 Back => new(0f, 0f, -1f);
    public static Vector3 PositiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
    public static Vector3 NegativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            _ => throw new IndexOutOfRangeException("Vector3 index must be 0, 1 or 2."),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                default: throw new IndexOutOfRangeException("Vector3 index must be 0, 1 or 2.");
            }
        }
    }

    public readonly float Length => MathF.Sqrt(x * x + y * y + z * z);
    public readonly float LengthSquared => x * x + y * y + z * z;
    public readonly Vector3 Normalized => Normalize(this);
    /// <summary>
    /// Compares squared lengths, so no root is needed. It is false for a vector with a NaN
    /// component; HasNaN covers that case.
    /// </summary>
    public readonly bool IsZero => LengthSquared < ZeroSqrLength;
    public readonly bool HasNaN => float.IsNaN(x) || float.IsNaN(y) || float.IsNaN(z);

    public void Set(float newX, float newY, float newZ)
    {
        x = newX;
        y = newY;
        z = newZ;
    }

    public void Normalize() => this = Normalize(this);

    public static Vector3 Normalize(Vector3 value)
    {
        var length = value.Length;
        // A NaN length fails the comparison and gives Zero, so NaN does not pass through. An
        // infinite component does reach the division and comes out as NaN.
        return length > NormaliseLength ? value / length : Zero;
    }

    public static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;

    /// <summary>
    /// The order sets the sign: Right with Up gives Forward, and Up with Right gives Back. Parallel
    /// inputs give zero.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b)
        => new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);

    public static float Distance(Vector3 a, Vector3 b) => (a - b).Length;
    public static float SqrDistance(Vector3 a, Vector3 b) => (a - b).LengthSquared;
    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);
    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z));
    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z));
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));
    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        var delta = target - current;
        var sqr = delta.LengthSquared;
        // Snaps to the target when the step would reach or pass it, and covers current == target,
        // where the division below would be by zero. A negative step skips the snap and moves
        // directly away.
        if (sqr == 0f || (maxDistanceDelta >= 0f && sqr <= maxDistanceDelta * maxDistanceDelta))
        {
            return target;
        }
        return current + delta / MathF.Sqrt(sqr) * maxDistanceDelta;
    }

    public static Vector3 ClampLength(Vector3 vector, float maxLength)
    {
        var sqr = vector.LengthSquared;
        if (sqr > maxLength * maxLength)
        {
            // Scaling to unit length and then to maxLength keeps the direction: (3, 4, 0) limited
            // to 2 becomes (1.2, 1.6, 0).
            return vector / MathF.Sqrt(sqr) * maxLength;
        }
        return vector;
    }

    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        var sqr = Dot(onNormal, onNormal);
        // Dividing by the squared length lets onNormal have any length: (3, 4, 0) onto (2, 0, 0)
        // is 6 / 4 = 1.5 times (2, 0, 0), or (3, 0, 0). A near-zero onNormal gives Zero, so
        // ProjectOnPlane then returns the vector unchanged.
        return sqr < ZeroSqrLength ? Zero : onNormal * (Dot(vector, onNormal) / sqr);
    }

    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal) => vector - Project(vector, planeNormal);

    /// <summary>
    /// Removes the part along the normal twice, which is right only for a unit normal; its sign
    /// does not matter.
    /// </summary>
    public static Vector3 Reflect(Vector3 direction, Vector3 normal) => direction - 2f * Dot(normal, direction) * normal;

    /// <summary>Unsigned angle in degrees between two directions; 0 when either is Zero.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var denominator = MathF.Sqrt(from.LengthSquared * to.LengthSquared);
        if (denominator < 1e-15f)
        {
            return 0f;
        }
        // Without the clamp, a cosine rounded slightly past 1 for parallel vectors would make Acos
        // return NaN.
        var cos = Maths.Clamp(Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(cos) * Maths.Rad2Deg;
    }

    /// <summary>Angle from One direction to another, positive when turning clockwise about <paramref name="axis"/>.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var angle = Angle(from, to);
        // The cross product points along the axis for a positive turn: Forward to Right about Up
        // gives +90, and the reverse gives -90. When the dot is exactly 0 the sign is positive.
        var sign = Dot(axis, Cross(from, to)) < 0f ? -1f : 1f;
        return angle * sign;
    }

    /// <summary>
    /// Direction and length change separately, each under its own limit.
    /// </summary>
    public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadiansDelta, float maxLengthDelta)
    {
        var currentLength = current.Length;
        var targetLength = target.Length;
        // A near-zero vector has no direction to turn, so the change is a straight move limited by
        // maxLengthDelta alone.
        if (currentLength < NormaliseLength || targetLength < NormaliseLength)
        {
            return MoveTowards(current, target, maxLengthDelta);
        }
        var angle = Angle(current, target) * Maths.Deg2Rad;
        var length = Maths.MoveTowards(currentLength, targetLength, maxLengthDelta);
        // Already aligned, so only the length is left to change; this also keeps a zero angle out
        // of the division below.
        if (angle < 1e-6f)
        {
            return target / targetLength * length;
        }
        // With 1.57 radians to go and a limit of 0.785, t is about 0.5. Slerp clamps t at 0, so a
        // negative limit does not turn the vector away.
        var t = MathF.Min(1f, maxRadiansDelta / angle);
        // Both inputs are unit vectors, so Slerp returns a unit direction and the multiplication
        // sets the final length.
        return Slerp(current / currentLength, target / targetLength, t) * length;
    }

    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = Maths.Clamp01(t);
        var lengthA = a.Length;
        var lengthB = b.Length;
        // Without a direction at both ends there is no arc to follow, so the blend is linear.
        if (lengthA < NormaliseLength || lengthB < NormaliseLength)
        {
            return LerpUnclamped(a, b, t);
        }
        var na = a / lengthA;
        var nb = b / lengthB;
        var dot = Maths.Clamp(Dot(na, nb), -1f, 1f);
        var theta = MathF.Acos(dot) * t;
        // The part of nb perpendicular to na. Together they span the plane of the turn, so the
        // cosine and sine below trace the arc from na towards nb.
        var relative = Normalize(nb - na * dot);
        // This happens for parallel or opposite directions. For parallel ones theta is 0 and the
        // choice has no effect; for opposite ones any perpendicular will do. The 0.9 test picks a
        // helper axis not aligned with na: halfway from Right to Left the result is Forward.
        if (relative.IsZero)
        {
            relative = Normalize(Cross(na, MathF.Abs(na.x) < 0.9f ? Right : Up));
        }
        var direction = na * MathF.Cos(theta) + relative * MathF.Sin(theta);
        // Length is blended apart from direction: lengths 2 and 4 at t = 0.5 give 3.
        return direction * Maths.LerpUnclamped(lengthA, lengthB, t);
    }

    /// <summary>
    /// Works per axis as in Vector2.SmoothDamp: maxSpeed limits each component separately, and the
    /// caller must hand the updated velocity back on the next call.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        var vx = velocity.x;
        var vy = velocity.y;
        var vz = velocity.z;
        var result = new Vector3(
            Maths.SmoothDamp(current.x, target.x, ref vx, smoothTime, deltaTime, maxSpeed),
            Maths.SmoothDamp(current.y, target.y, ref vy, smoothTime, deltaTime, maxSpeed),
            Maths.SmoothDamp(current.z, target.z, ref vz, smoothTime, deltaTime, maxSpeed));
        velocity = new Vector3(vx, vy, vz);
        return result;
    }

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3 operator -(Vector3 a) => new(-a.x, -a.y, -a.z);
    public static Vector3 operator *(Vector3 a, float d) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator *(float d, Vector3 a) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator /(Vector3 a, float d) => new(a.x / d, a.y / d, a.z / d);

    /// <summary>Equal when the difference is shorter than 1e-5, so that round-off does not split equal points.</summary>
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).LengthSquared < ZeroSqrLength;
    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    public static implicit operator Vector3(Vector2 v) => new(v.x, v.y, 0f);
    /// <summary>
    /// Drops z silently, so passing a Vector3 where a Vector2 is expected compiles and ignores
    /// depth.
    /// </summary>
    public static implicit operator Vector2(Vector3 v) => new(v.x, v.y);

    /// <summary>
    /// Components are copied as they are, with no change of axes or handedness.
    /// </summary>
    internal readonly System.Numerics.Vector3 ToNumerics() => new(x, y, z);
    internal static Vector3 FromNumerics(System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);

    /// <summary>Exact component-wise equality, for hashing and collections.</summary>
    public readonly bool Equals(Vector3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);
    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);
    /// <summary>
    /// Follows Equals, not ==, so nearly equal vectors may hash differently; round positions before
    /// using them as keys.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);
    public override readonly string ToString() => ToString("F2", CultureInfo.InvariantCulture);

    public readonly string ToString(string? format, IFormatProvider? formatProvider = null)
    {
        // String interpolation, as in Ray.ToString, arrives with null for both arguments and so
        // gets two decimals in the invariant culture.
        formatProvider ??= CultureInfo.InvariantCulture;
        format ??= "F2";
        return string.Create(formatProvider, $"({x.ToString(format, formatProvider)}, {y.ToString(format, formatProvider)}, {z.ToString(format, formatProvider)})");
    }

    /// <summary>
    /// Lets a caller unpack the components with var (x, y, z) = vector.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly void Deconstruct(out float outX, out float outY, out float outZ)
    {
        outX = x;
        outY = y;
        outZ = z;
    }
}
