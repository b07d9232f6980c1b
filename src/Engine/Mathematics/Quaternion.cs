/*
 * Represents rotations as four floats and builds them from angles, axes or directions, combines
 * and blends them, and applies them to vectors. Factories such as Euler, LookRotation and FromAxes
 * produce unit quaternions, and the product and vector operators assume unit input without
 * checking it. A default value is all zeros, which is no rotation, and Normalize turns it into
 * Identity. A quaternion and its negation stand for the same rotation, so the angle and blending
 * methods allow for the sign, while both forms of equality treat the two as different.
 */
using System.Globalization;

namespace Marrowby.Engine;

/// <summary>
/// A rotation. Euler angles are in degrees and applied in the order z, then x, then y,
/// so a character's yaw (y) is outermost and its roll (z) innermost.
/// </summary>
public struct Quaternion : IEquatable<Quaternion>
{
    public float x;
    public float y;
    public float z;
    public float w;

    public Quaternion(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    public static Quaternion Identity => new(0f, 0f, 0f, 1f);

    public readonly Quaternion Normalized => Normalize(this);

    public static Quaternion Normalize(Quaternion q)
    {
        var length = MathF.Sqrt(Dot(q, q));
        // Too short a quaternion has no usable direction, so Identity stands in for it instead of
        // a division by nearly zero.
        return length < Vector3.NormaliseLength ? Identity : new Quaternion(q.x / length, q.y / length, q.z / length, q.w / length);
    }

    public static float Dot(Quaternion a, Quaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        axis = Vector3.Normalize(axis);
        if (axis.IsZero)
        {
            return Identity;
        }
        // A quaternion stores half the angle: 90 degrees about y gives y = sin 45 = 0.7071 and w =
        // cos 45 = 0.7071.
        var half = degrees * Maths.Deg2Rad * 0.5f;
        var s = MathF.Sin(half);
        return new Quaternion(axis.x * s, axis.y * s, axis.z * s, MathF.Cos(half));
    }

    public readonly void ToAngleAxis(out float degrees, out Vector3 axis)
    {
        var q = Normalize(this);
        // Negating all four parts keeps the rotation but brings the angle into 0 to 180. A turn of
        // 270 degrees about +y has w = -0.7071 and comes out as 90 degrees about -y.
        if (q.w < 0f)
        {
            q = new Quaternion(-q.x, -q.y, -q.z, -q.w);
        }
        degrees = 2f * MathF.Acos(Maths.Clamp(q.w, -1f, 1f)) * Maths.Rad2Deg;
        var s = MathF.Sqrt(MathF.Max(0f, 1f - q.w * q.w));
        // s is the sine of the half angle. Near zero the axis is undefined, so a fixed unit axis
        // is returned with the tiny angle.
        axis = s < 1e-6f ? Vector3.Right : new Vector3(q.x / s, q.y / s, q.z / s);
    }

    /// <summary>Rotation from Euler angles in degrees: z first, then x, then y.</summary>
    public static Quaternion Euler(float xDegrees, float yDegrees, float zDegrees)
    {
        var hx = xDegrees * Maths.Deg2Rad * 0.5f;
        var hy = yDegrees * Maths.Deg2Rad * 0.5f;
        var hz = zDegrees * Maths.Deg2Rad * 0.5f;
        var qx = new Quaternion(MathF.Sin(hx), 0f, 0f, MathF.Cos(hx));
        var qy = new Quaternion(0f, MathF.Sin(hy), 0f, MathF.Cos(hy));
        var qz = new Quaternion(0f, 0f, MathF.Sin(hz), MathF.Cos(hz));
        // The right-hand factor acts first, so this order is what makes z innermost and y
        // outermost. EulerAngles reads its matrix entries for this same order, and the two must
        // change together.
        return qy * qx * qz;
    }

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.x, degrees.y, degrees.z);

    /// <summary>Euler angles in degrees, each in [0, 360), that <see cref="Euler(Vector3)"/> turns back into this rotation.</summary>
    public readonly Vector3 EulerAngles
    {
        get
        {
            var q = Normalize(this);
            // Entries of the rotation matrix R = Ry * Rx * Rz that the angles are read from.
            var m12 = 2f * (q.y * q.z - q.w * q.x);
            // m12 equals -sin(x). Rounding can push it just past 1, where Asin would return NaN,
            // hence the clamp.
            var sinX = Maths.Clamp(-m12, -1f, 1f);
            float ax, ay, az;
            // Within about 0.26 degrees of straight up or down, cos(x) is almost zero and y and z
            // turn about the same axis, so only their combination can be recovered. Roll is set to
            // 0 and y takes it all: Euler(90, 30, 10) reads back as (90, 20, 0).
            if (MathF.Abs(sinX) > 0.99999f)
            {
                ax = MathF.Asin(sinX);
                var m00 = 1f - 2f * (q.y * q.y + q.z * q.z);
                var m20 = 2f * (q.x * q.z - q.w * q.y);
                ay = MathF.Atan2(-m20, m00);
                az = 0f;
            }
            else
            {
                // Asin only yields -90 to 90, so a steeper pitch returns as an equivalent triple:
                // Euler(120, 0, 0) reads back as (60, 180, 180). Compare rotations, not their
                // angles.
                ax = MathF.Asin(sinX);
                var m02 = 2f * (q.x * q.z + q.w * q.y);
                var m22 = 1f - 2f * (q.x * q.x + q.y * q.y);
                var m10 = 2f * (q.x * q.y + q.w * q.z);
                var m11 = 1f - 2f * (q.x * q.x + q.z * q.z);
                ay = MathF.Atan2(m02, m22);
                az = MathF.Atan2(m10, m11);
            }
            return new Vector3(Wrap(ax * Maths.Rad2Deg), Wrap(ay * Maths.Rad2Deg), Wrap(az * Maths.Rad2Deg));
        }
    }

    private static float Wrap(float degrees)
    {
        var wrapped = Maths.Repeat(degrees, 360f);
        // Keeps the upper bound exclusive: a remainder that arrives as 360 is the same angle as 0.
        return wrapped >= 360f ? 0f : wrapped;
    }

    /// <summary>Rotation whose forward (z) axis points along <paramref name="forward"/> with y as close to <paramref name="upwards"/> as it can be.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 upwards)
    {
        forward = Vector3.Normalize(forward);
        if (forward.IsZero)
        {
            return Identity;
        }
        // With up (0, 1, 0) and forward (0, 0, 1) this gives (1, 0, 0). The operand order matters,
        // since swapping them would mirror the axes. A zero upwards vector also falls into the
        // branch below.
        var right = Vector3.Normalize(Vector3.Cross(upwards, forward));
        if (right.IsZero)
        {
            // Looking straight along the up vector: any right axis perpendicular to forward will do.
            right = Vector3.Normalize(Vector3.Cross(MathF.Abs(forward.x) < 0.9f ? Vector3.Right : Vector3.Forward, forward));
            right = Vector3.Normalize(Vector3.Cross(Vector3.Cross(forward, right), forward));
        }
        // Rebuilt from the two perpendicular unit axes, because the given upwards may be tilted
        // towards forward or have any length.
        var up = Vector3.Cross(forward, right);
        return FromAxes(right, up, forward);
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.Up);

    /// <summary>Rotation from three orthonormal axes (the columns of the rotation matrix).</summary>
    public static Quaternion FromAxes(Vector3 right, Vector3 up, Vector3 forward)
    {
        float m00 = right.x, m10 = right.y, m20 = right.z;
        float m01 = up.x, m11 = up.y, m21 = up.z;
        float m02 = forward.x, m12 = forward.y, m22 = forward.z;
        var trace = m00 + m11 + m22;
        Quaternion q;
        // Each branch solves first for a component that is safely large, with s four times that
        // component, and divides by s for the rest. Identity has trace 3, so s = 4 and w = 1; a
        // half turn about x has trace -1 and w = 0, so the next branch is used, with s = 4 and x =
        // 1.
        if (trace > 0f)
        {
            var s = MathF.Sqrt(trace + 1f) * 2f;
            q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            var s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            var s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            var s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }
        return Normalize(q);
    }

    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var a = Vector3.Normalize(from);
        var b = Vector3.Normalize(to);
        if (a.IsZero || b.IsZero)
        {
            return Identity;
        }
        var dot = Vector3.Dot(a, b);
        // For opposite directions the cross product and 1 + dot both vanish, so the formula below
        // has nothing to normalise. Any perpendicular axis serves for the half turn; Up replaces
        // Right when a lies along x.
        if (dot < -0.999999f)
        {
            var axis = Vector3.Cross(Vector3.Right, a);
            if (axis.LengthSquared < 1e-6f)
            {
                axis = Vector3.Cross(Vector3.Up, a);
            }
            return AngleAxis(180f, axis);
        }
        var c = Vector3.Cross(a, b);
        // The cross product has length sin(angle) and w is 1 + cos(angle), which is the half-angle
        // quaternion up to scale. Normalising removes the scale and avoids any trigonometry.
        return Normalize(new Quaternion(c.x, c.y, c.z, 1f + dot));
    }

    public static Quaternion Inverse(Quaternion q)
    {
        var sqr = Dot(q, q);
        if (sqr < 1e-12f)
        {
            return Identity;
        }
        // Dividing by the squared length makes this a true inverse for non-unit input too; for a
        // unit quaternion it only flips the vector part.
        return new Quaternion(-q.x / sqr, -q.y / sqr, -q.z / sqr, q.w / sqr);
    }

    public static float Angle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Dot(Normalize(a), Normalize(b))), 1f);
        // The absolute value makes q and -q zero degrees apart. Rotations closer than about 0.16
        // degrees report exactly 0, which RotateTowards tests for.
        return dot > 0.999999f ? 0f : MathF.Acos(dot) * 2f * Maths.Rad2Deg;
    }

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Maths.Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        var dot = Dot(a, b);
        // Flipping b leaves its rotation unchanged but makes the blend take the shorter way round.
        if (dot < 0f)
        {
            b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
            dot = -dot;
        }
        // sin(theta) nears zero here and the weights below would divide by it; over so small an
        // arc a normalised linear blend is nearly the same.
        if (dot > 0.9995f)
        {
            return LerpUnclamped(a, b, t);
        }
        var theta = MathF.Acos(Maths.Clamp(dot, -1f, 1f));
        var sin = MathF.Sin(theta);
        var wa = MathF.Sin((1f - t) * theta) / sin;
        var wb = MathF.Sin(t * theta) / sin;
        return Normalize(new Quaternion(a.x * wa + b.x * wb, a.y * wa + b.y * wb, a.z * wa + b.z * wb, a.w * wa + b.w * wb));
    }

    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));

    private static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        // Needed for calls from Lerp; SlerpUnclamped has already aligned the signs.
        if (Dot(a, b) < 0f)
        {
            b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
        }
        return Normalize(new Quaternion(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t, a.w + (b.w - a.w) * t));
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        var angle = Angle(from, to);
        // With 90 degrees to go and a limit of 30, t is 1/3. A zero angle returns the target,
        // which also avoids dividing by zero. A negative limit gives a negative t and turns away
        // from the target.
        return angle == 0f ? to : SlerpUnclamped(from, to, MathF.Min(1f, maxDegreesDelta / angle));
    }

    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
        a.w * b.y + a.y * b.w + a.z * b.x - a.x * b.z,
        a.w * b.z + a.z * b.w + a.x * b.y - a.y * b.x,
        a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z);

    /// <summary>Rotates a vector.</summary>
    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        var qx2 = q.x * 2f;
        var qy2 = q.y * 2f;
        var qz2 = q.z * 2f;
        var xx = q.x * qx2;
        var yy = q.y * qy2;
        var zz = q.z * qz2;
        var xy = q.x * qy2;
        var xz = q.x * qz2;
        var yz = q.y * qz2;
        var wx = q.w * qx2;
        var wy = q.w * qy2;
        var wz = q.w * qz2;
        // These are the rows of the equivalent rotation matrix, valid for a unit q only. A 90
        // degree turn about y takes (0, 0, 1) to (1, 0, 0).
        return new Vector3(
            (1f - (yy + zz)) * v.x + (xy - wz) * v.y + (xz + wy) * v.z,
            (xy + wz) * v.x + (1f - (xx + zz)) * v.y + (yz - wx) * v.z,
            (xz - wy) * v.x + (yz + wx) * v.y + (1f - (xx + yy)) * v.z);
    }

    /// <summary>
    /// Approximate, and meaningful for unit quaternions only; q and -q have dot -1 and compare
    /// unequal. Use Angle to ask whether two rotations match.
    /// </summary>
    public static bool operator ==(Quaternion a, Quaternion b) => Dot(a, b) > 0.999999f;
    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    internal readonly System.Numerics.Quaternion ToNumerics() => new(x, y, z, w);
    internal static Quaternion FromNumerics(System.Numerics.Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// Exact per component, unlike ==, so that it agrees with GetHashCode.
    /// </summary>
    public readonly bool Equals(Quaternion other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);
    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);
    public override readonly string ToString()
        => string.Create(CultureInfo.InvariantCulture, $"({x:F5}, {y:F5}, {z:F5}, {w:F5})");
}
