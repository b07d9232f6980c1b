/*
 * Implements 4x4 transforms for column vectors: builders for translation, rotation, scale and
 * projection, decomposition back into those parts, and products with points, directions and other
 * matrices. Multiplication, inversion, determinant, equality and hashing go through
 * System.Numerics, which uses row vectors, so ToNumerics and FromNumerics transpose on the way out
 * and back. Keep that pair matched and the operand swap in the product intact, or transforms will
 * combine in the wrong order.
 */
using SN = System.Numerics;

namespace Marrowby.Engine;

/// <summary>A 4x4 matrix acting on column vectors: <c>m01</c> is row 0, column 1, and a point p maps to M * p.</summary>
public struct Matrix4x4 : IEquatable<Matrix4x4>
{
    /// <summary>
    /// The fields are declared row by row, which is not the order GL reads; CopyColumnMajor does
    /// the reordering. A default matrix is all zeros, not the identity.
    /// </summary>
    public float m00, m01, m02, m03;
    public float m10, m11, m12, m13;
    public float m20, m21, m22, m23;
    public float m30, m31, m32, m33;

    public static Matrix4x4 Identity => new() { m00 = 1f, m11 = 1f, m22 = 1f, m33 = 1f };
    public static Matrix4x4 Zero => default;

    public float this[int row, int column]
    {
        // Folds row and column into one row-major index: row 1, column 2 gives 6, which is m12.
        // The setter uses the same numbering, so the two tables must stay in step.
        readonly get => (row * 4 + column) switch
        {
            0 => m00, 1 => m01, 2 => m02, 3 => m03,
            4 => m10, 5 => m11, 6 => m12, 7 => m13,
            8 => m20, 9 => m21, 10 => m22, 11 => m23,
            12 => m30, 13 => m31, 14 => m32, 15 => m33,
            _ => throw new IndexOutOfRangeException("Matrix4x4 row and column run from 0 to 3."),
        };
        set
        {
            switch (row * 4 + column)
            {
                case 0: m00 = value; break;
                case 1: m01 = value; break;
                case 2: m02 = value; break;
                case 3: m03 = value; break;
                case 4: m10 = value; break;
                case 5: m11 = value; break;
                case 6: m12 = value; break;
                case 7: m13 = value; break;
                case 8: m20 = value; break;
                case 9: m21 = value; break;
                case 10: m22 = value; break;
                case 11: m23 = value; break;
                case 12: m30 = value; break;
                case 13: m31 = value; break;
                case 14: m32 = value; break;
                case 15: m33 = value; break;
                default: throw new IndexOutOfRangeException("Matrix4x4 row and column run from 0 to 3.");
            }
        }
    }

    /// <summary>
    /// For an affine matrix, columns 0 to 2 are where the x, y and z axes end up, and column 3
    /// holds the translation.
    /// </summary>
    public readonly Vector4 GetColumn(int column) => new(this[0, column], this[1, column], this[2, column], this[3, column]);
    public readonly Vector4 GetRow(int row) => new(this[row, 0], this[row, 1], this[row, 2], this[row, 3]);

    public void SetColumn(int column, Vector4 value)
    {
        this[0, column] = value.x;
        this[1, column] = value.y;
        this[2, column] = value.z;
        this[3, column] = value.w;
    }

    public readonly Vector3 Translation => new(m03, m13, m23);

    /// <summary>
    /// The scale is the length of each transformed axis, so it is never negative: a mirroring scale
    /// of -2 reads back as 2.
    /// </summary>
    public readonly Vector3 LossyScale => new(
        new Vector3(m00, m10, m20).Length,
        new Vector3(m01, m11, m21).Length,
        new Vector3(m02, m12, m22).Length);

    public readonly Quaternion Rotation
    {
        get
        {
            var scale = LossyScale;
            // An axis scaled to almost nothing has no usable direction, and dividing by its length
            // would give huge or NaN values, so the rotation falls back to the identity.
            if (scale.x < 1e-8f || scale.y < 1e-8f || scale.z < 1e-8f)
            {
                return Quaternion.Identity;
            }
            // Dividing each column by its own length removes the scale and leaves unit axes for
            // the quaternion.
            return Quaternion.FromAxes(
                new Vector3(m00, m10, m20) / scale.x,
                new Vector3(m01, m11, m21) / scale.y,
                new Vector3(m02, m12, m22) / scale.z);
        }
    }

    public static Matrix4x4 Translate(Vector3 t)
    {
        var m = Identity;
        m.m03 = t.x;
        m.m13 = t.y;
        m.m23 = t.z;
        return m;
    }

    /// <summary>
    /// m33 must be 1, or w would become 0 and MultiplyPoint would return the origin.
    /// </summary>
    public static Matrix4x4 Scale(Vector3 s) => new() { m00 = s.x, m11 = s.y, m22 = s.z, m33 = 1f };

    /// <summary>
    /// Expects a unit quaternion, as nothing here normalises it. For a quarter turn about z, z and
    /// w are both about 0.7071, so zz and wz are 1; m00 becomes 0 and m10 becomes 1, which turns +x
    /// into +y.
    /// </summary>
    public static Matrix4x4 Rotate(Quaternion q)
    {
        var x2 = q.x * 2f;
        var y2 = q.y * 2f;
        var z2 = q.z * 2f;
        var xx = q.x * x2;
        var yy = q.y * y2;
        var zz = q.z * z2;
        var xy = q.x * y2;
        var xz = q.x * z2;
        var yz = q.y * z2;
        var wx = q.w * x2;
        var wy = q.w * y2;
        var wz = q.w * z2;
        return new Matrix4x4
        {
            m00 = 1f - (yy + zz), m01 = xy - wz, m02 = xz + wy,
            m10 = xy + wz, m11 = 1f - (xx + zz), m12 = yz - wx,
            m20 = xz - wy, m21 = yz + wx, m22 = 1f - (xx + yy),
            m33 = 1f,
        };
    }

    /// <summary>Translation, rotation and scale, applied to a point in the order scale, rotate, translate.</summary>
    public static Matrix4x4 TRS(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var m = Rotate(rotation);
        // Multiplying whole columns equals Rotate * Scale without a full matrix product.
        // Multiplying rows instead would scale after the rotation.
        m.m00 *= scale.x; m.m10 *= scale.x; m.m20 *= scale.x;
        m.m01 *= scale.y; m.m11 *= scale.y; m.m21 *= scale.y;
        m.m02 *= scale.z; m.m12 *= scale.z; m.m22 *= scale.z;
        // Written straight into the last column, so the position is neither scaled nor rotated.
        m.m03 = position.x;
        m.m13 = position.y;
        m.m23 = position.z;
        return m;
    }

    /// <summary>Projection for a camera looking along +z, mapping depth to [-1, 1] (near to far).</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        // The cotangent of half the vertical field of view: 90 degrees gives 1. Dividing it by
        // aspect, width over height, in m00 keeps shapes undistorted.
        var f = 1f / MathF.Tan(fieldOfViewDegrees * Maths.Deg2Rad * 0.5f);
        // m32 copies z into w, so the later division by w makes distant things smaller. With near
        // 1 and far 3, m22 is 2 and m23 is -3: depth 1 gives -1 / 1 = -1, and depth 3 gives 3 / 3
        // = 1. Near and far must differ.
        return new Matrix4x4
        {
            m00 = f / aspect,
            m11 = f,
            m22 = (far + near) / (far - near),
            m23 = -2f * far * near / (far - near),
            m32 = 1f,
        };
    }

    /// <summary>Orthographic projection for a camera looking along +z, depth mapped to [-1, 1].</summary>
    public static Matrix4x4 Ortho(float left, float right, float bottom, float top, float near, float far) => new()
    {
        m00 = 2f / (right - left),
        m11 = 2f / (top - bottom),
        m22 = 2f / (far - near),
        m03 = -(right + left) / (right - left),
        m13 = -(top + bottom) / (top - bottom),
        m23 = -(far + near) / (far - near),
        m33 = 1f,
    };

    public readonly Matrix4x4 Inverse
    {
        get
        {
            // Inverting the transposed form and transposing back gives the same inverse. A matrix
            // that cannot be inverted, such as one with a zero scale, yields NaN elements and no
            // exception, so check Determinant when that can happen.
            SN.Matrix4x4.Invert(ToNumerics(), out var inverse);
            return FromNumerics(inverse);
        }
    }

    /// <summary>
    /// For a pure rotation this equals the inverse, at far less cost.
    /// </summary>
    public readonly Matrix4x4 Transposed => new()
    {
        m00 = m00, m01 = m10, m02 = m20, m03 = m30,
        m10 = m01, m11 = m11, m12 = m21, m13 = m31,
        m20 = m02, m21 = m12, m22 = m22, m23 = m32,
        m30 = m03, m31 = m13, m32 = m23, m33 = m33,
    };

    /// <summary>
    /// Transposing does not change a determinant, so the System.Numerics layout needs no correction
    /// here. It is negative when the matrix mirrors and 0 when it flattens space.
    /// </summary>
    public readonly float Determinant => ToNumerics().GetDeterminant();

    /// <summary>Full projective transform of a point, dividing by w.</summary>
    public readonly Vector3 MultiplyPoint(Vector3 p)
    {
        var x = m00 * p.x + m01 * p.y + m02 * p.z + m03;
        var y = m10 * p.x + m11 * p.y + m12 * p.z + m13;
        var z = m20 * p.x + m21 * p.y + m22 * p.z + m23;
        var w = m30 * p.x + m31 * p.y + m32 * p.z + m33;
        // A w of 0 has no finite projected point; the factor 0 returns the origin instead of
        // infinities.
        var inverseW = w != 0f ? 1f / w : 0f;
        return new Vector3(x * inverseW, y * inverseW, z * inverseW);
    }

    /// <summary>Affine transform of a point (the bottom row is taken as 0 0 0 1).</summary>
    public readonly Vector3 MultiplyPoint3x4(Vector3 p) => new(
        m00 * p.x + m01 * p.y + m02 * p.z + m03,
        m10 * p.x + m11 * p.y + m12 * p.z + m13,
        m20 * p.x + m21 * p.y + m22 * p.z + m23);

    /// <summary>Transforms a direction: no translation.</summary>
    public readonly Vector3 MultiplyVector(Vector3 v) => new(
        m00 * v.x + m01 * v.y + m02 * v.z,
        m10 * v.x + m11 * v.y + m12 * v.z,
        m20 * v.x + m21 * v.y + m22 * v.z);

    /// <summary>
    /// The operands are swapped because both are transposed, and the transpose of A*B is B's
    /// transpose times A's. The product a * b applies b first, then a.
    /// </summary>
    public static Matrix4x4 operator *(Matrix4x4 a, Matrix4x4 b) => FromNumerics(SN.Matrix4x4.Multiply(b.ToNumerics(), a.ToNumerics()));

    /// <summary>
    /// Does not divide by w, so the caller gets clip-space values from a projection. A w of 1
    /// treats the vector as a point, and 0 as a direction that ignores translation.
    /// </summary>
    public static Vector4 operator *(Matrix4x4 m, Vector4 v) => new(
        m.m00 * v.x + m.m01 * v.y + m.m02 * v.z + m.m03 * v.w,
        m.m10 * v.x + m.m11 * v.y + m.m12 * v.z + m.m13 * v.w,
        m.m20 * v.x + m.m21 * v.y + m.m22 * v.z + m.m23 * v.w,
        m.m30 * v.x + m.m31 * v.y + m.m32 * v.z + m.m33 * v.w);

    /// <summary>
    /// The same matrix in System.Numerics' row-vector layout (its M41..M43 hold the translation),
    /// so that products can use its vectorised code: (A*B) here is B*A there.
    /// </summary>
    internal readonly SN.Matrix4x4 ToNumerics() => new(
        m00, m10, m20, m30,
        m01, m11, m21, m31,
        m02, m12, m22, m32,
        m03, m13, m23, m33);

    /// <summary>
    /// Undoes ToNumerics: M12, in row 1 and column 2 there, is m10 here, and M41 to M43 go back to
    /// the translation column.
    /// </summary>
    internal static Matrix4x4 FromNumerics(SN.Matrix4x4 n) => new()
    {
        m00 = n.M11, m10 = n.M12, m20 = n.M13, m30 = n.M14,
        m01 = n.M21, m11 = n.M22, m21 = n.M23, m31 = n.M24,
        m02 = n.M31, m12 = n.M32, m22 = n.M33, m32 = n.M34,
        m03 = n.M41, m13 = n.M42, m23 = n.M43, m33 = n.M44,
    };

    /// <summary>Column-major floats, the order GL expects.</summary>
    public readonly void CopyColumnMajor(Span<float> destination)
    {
        // The span must hold at least 16 floats. The translation lands at indices 12 to 14.
        destination[0] = m00; destination[1] = m10; destination[2] = m20; destination[3] = m30;
        destination[4] = m01; destination[5] = m11; destination[6] = m21; destination[7] = m31;
        destination[8] = m02; destination[9] = m12; destination[10] = m22; destination[11] = m32;
        destination[12] = m03; destination[13] = m13; destination[14] = m23; destination[15] = m33;
    }

    public static bool operator ==(Matrix4x4 a, Matrix4x4 b) => a.Equals(b);
    public static bool operator !=(Matrix4x4 a, Matrix4x4 b) => !a.Equals(b);
    /// <summary>
    /// Both sides are transposed alike, so the comparison is unaffected. It is exact, with no
    /// tolerance, so matrices reached by different calculations may differ in the last bits.
    /// </summary>
    public readonly bool Equals(Matrix4x4 other) => ToNumerics().Equals(other.ToNumerics());
    public override readonly bool Equals(object? obj) => obj is Matrix4x4 other && Equals(other);
    /// <summary>
    /// Hashes the same converted form that Equals compares; change the two together so that equal
    /// matrices keep equal hashes.
    /// </summary>
    public override readonly int GetHashCode() => ToNumerics().GetHashCode();
}
