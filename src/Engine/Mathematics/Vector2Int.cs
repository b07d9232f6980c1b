/*
 * Provides an integer vector with exact arithmetic and equality, used by RectInt for its corners
 * and size. It converts to Vector2 implicitly, while the way back goes through RoundToInt,
 * FloorToInt or CeilToInt, so the caller has to choose how fractions are dropped.
 */
namespace Marrowby.Engine;

/// <summary>An integer point in the plane: grid cells, pixel sizes.</summary>
public struct Vector2Int : IEquatable<Vector2Int>
{
    public int x;
    public int y;

    public Vector2Int(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public static Vector2Int Zero => default;
    public static Vector2Int One => new(1, 1);
    public static Vector2Int Up => new(0, 1);
    public static Vector2Int Down => new(0, -1);
    public static Vector2Int Left => new(-1, 0);
    public static Vector2Int Right => new(1, 0);
    /// <summary>
    /// The squares are summed as int before the conversion to float, so components must stay small:
    /// 46341 squared is already beyond int.MaxValue.
    /// </summary>
    public readonly float Length => MathF.Sqrt(x * x + y * y);
    public readonly int LengthSquared => x * x + y * y;

    /// <summary>
    /// Taken per component, so the result may be neither input: (1, 5) and (3, 2) give (1, 2).
    /// </summary>
    public static Vector2Int Min(Vector2Int a, Vector2Int b) => new(Math.Min(a.x, b.x), Math.Min(a.y, b.y));
    public static Vector2Int Max(Vector2Int a, Vector2Int b) => new(Math.Max(a.x, b.x), Math.Max(a.y, b.y));
    public static float Distance(Vector2Int a, Vector2Int b) => (a - b).Length;
    public static Vector2Int RoundToInt(Vector2 v) => new(Maths.RoundToInt(v.x), Maths.RoundToInt(v.y));
    public static Vector2Int FloorToInt(Vector2 v) => new(Maths.FloorToInt(v.x), Maths.FloorToInt(v.y));
    public static Vector2Int CeilToInt(Vector2 v) => new(Maths.CeilToInt(v.x), Maths.CeilToInt(v.y));

    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.x + b.x, a.y + b.y);
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.x - b.x, a.y - b.y);
    public static Vector2Int operator -(Vector2Int a) => new(-a.x, -a.y);
    public static Vector2Int operator *(Vector2Int a, int d) => new(a.x * d, a.y * d);
    public static bool operator ==(Vector2Int a, Vector2Int b) => a.x == b.x && a.y == b.y;
    public static bool operator !=(Vector2Int a, Vector2Int b) => !(a == b);
    /// <summary>
    /// Floats hold integers exactly only up to 16777216; larger components may be rounded.
    /// </summary>
    public static implicit operator Vector2(Vector2Int v) => new(v.x, v.y);

    /// <summary>
    /// Can defer to == because that operator is exact here, and so agrees with the hash.
    /// </summary>
    public readonly bool Equals(Vector2Int other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Vector2Int other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y);
    public override readonly string ToString() => $"({x}, {y})";
}
