/*
 * Keeps an integer box as one corner plus a signed size, and sorts the two corners whenever Min or
 * Max is read, so a negative size still describes a usable box.
 */
namespace Marrowby.Engine;

/// <summary>An integer box; its minimum and maximum are taken component-wise from the two corners.</summary>
public struct BoundsInt : IEquatable<BoundsInt>
{
    public Vector3Int Position;
    public Vector3Int Size;

    public BoundsInt(Vector3Int position, Vector3Int size)
    {
        Position = position;
        Size = size;
    }

    /// <summary>
    /// Position 5 with size -2 gives minimum 3 and maximum 5.
    /// </summary>
    public readonly Vector3Int Min => Vector3Int.Min(Position, Position + Size);
    public readonly Vector3Int Max => Vector3Int.Max(Position, Position + Size);

    public readonly bool Contains(Vector3Int p)
    {
        var min = Min;
        var max = Max;
        // The upper side is exclusive, unlike Bounds.Contains: position 0 and size 3 hold 0, 1 and
        // 2, and a zero size on any axis holds nothing.
        return p.x >= min.x && p.y >= min.y && p.z >= min.z && p.x < max.x && p.y < max.y && p.z < max.z;
    }

    public static bool operator ==(BoundsInt a, BoundsInt b) => a.Equals(b);
    public static bool operator !=(BoundsInt a, BoundsInt b) => !a.Equals(b);
    /// <summary>
    /// Compares the stored fields, so position 0 with size 2 differs from position 2 with size -2
    /// though both cover the same cells.
    /// </summary>
    public readonly bool Equals(BoundsInt other) => Position == other.Position && Size == other.Size;
    public override readonly bool Equals(object? obj) => obj is BoundsInt other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(Position, Size);
    public override readonly string ToString() => $"Position: {Position}, Size: {Size}";
}
