/*
 * Does per-axis arithmetic on whole-number points; coming from Vector3 a caller must pick a
 * rounding, while going back is implicit, and all equality checks end in the == operator.
 */
namespace Marrowby.Engine;

/// <summary>An integer point in space: voxel cells and grid coordinates.</summary>
public struct Vector3Int : IEquatable<Vector3Int>
{
    public int x;
    public int y;
    public int z;

    public Vector3Int(int x, int y, int z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public static Vector3Int Zero => default;
    public static Vector3Int One => new(1, 1, 1);
    /// <summary>
    /// The squares are summed as int before the root, so the sum must fit: with equal axes, 26754
    /// is the largest size that does.
    /// </summary>
    public readonly float Length => MathF.Sqrt(x * x + y * y + z * z);
    public readonly int LengthSquared => x * x + y * y + z * z;

    /// <summary>
    /// Works axis by axis, so the result may be neither input: (1, 5, 2) and (3, 0, 2) give (1, 0,
    /// 2).
    /// </summary>
    public static Vector3Int Min(Vector3Int a, Vector3Int b) => new(Math.Min(a.x, b.x), Math.Min(a.y, b.y), Math.Min(a.z, b.z));
    public static Vector3Int Max(Vector3Int a, Vector3Int b) => new(Math.Max(a.x, b.x), Math.Max(a.y, b.y), Math.Max(a.z, b.z));
    public static Vector3Int RoundToInt(Vector3 v) => new(Maths.RoundToInt(v.x), Maths.RoundToInt(v.y), Maths.RoundToInt(v.z));
    public static Vector3Int FloorToInt(Vector3 v) => new(Maths.FloorToInt(v.x), Maths.FloorToInt(v.y), Maths.FloorToInt(v.z));
    public static Vector3Int CeilToInt(Vector3 v) => new(Maths.CeilToInt(v.x), Maths.CeilToInt(v.y), Maths.CeilToInt(v.z));

    public static Vector3Int operator +(Vector3Int a, Vector3Int b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3Int operator -(Vector3Int a, Vector3Int b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3Int operator *(Vector3Int a, int d) => new(a.x * d, a.y * d, a.z * d);
    public static bool operator ==(Vector3Int a, Vector3Int b) => a.x == b.x && a.y == b.y && a.z == b.z;
    public static bool operator !=(Vector3Int a, Vector3Int b) => !(a == b);
    /// <summary>
    /// Floats hold whole numbers exactly only up to 16,777,216; larger coordinates may be rounded.
    /// </summary>
    public static implicit operator Vector3(Vector3Int v) => new(v.x, v.y, v.z);

    public readonly bool Equals(Vector3Int other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Vector3Int other && Equals(other);
    /// <summary>
    /// Combines the same three fields that == compares, so equal points hash alike; the value
    /// differs between runs and must not be saved.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);
    public override readonly string ToString() => $"({x}, {y}, {z})";
}
