/*
 * Holds an integer rectangle as a corner and a signed size, for work on whole cells. The edge
 * properties sort the two corners on each read, and Min, Max and Contains go through them, while
 * Position and Size return the stored values unsorted.
 */
namespace Marrowby.Engine;

/// <summary>An integer rectangle; its minimum and maximum are taken component-wise from the two corners.</summary>
public struct RectInt : IEquatable<RectInt>
{
    public int x;
    public int y;
    public int width;
    public int height;

    public RectInt(int x, int y, int width, int height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public readonly Vector2Int Position => new(x, y);
    public readonly Vector2Int Size => new(width, height);
    public readonly Vector2Int Min => new(XMin, YMin);
    public readonly Vector2Int Max => new(XMax, YMax);
    /// <summary>
    /// With x = 4 and width = -2, XMin is 2 and XMax is 4, so columns 2 and 3 are inside.
    /// </summary>
    public readonly int XMin => Math.Min(x, x + width);
    public readonly int XMax => Math.Max(x, x + width);
    public readonly int YMin => Math.Min(y, y + height);
    public readonly int YMax => Math.Max(y, y + height);

    /// <summary>True for points on or past the minimum edges and before the maximum edges.</summary>
    public readonly bool Contains(Vector2Int p) => p.x >= XMin && p.y >= YMin && p.x < XMax && p.y < YMax;

    public static bool operator ==(RectInt a, RectInt b) => a.Equals(b);
    public static bool operator !=(RectInt a, RectInt b) => !a.Equals(b);
    /// <summary>
    /// Compares stored fields, not covered cells: x = 4, width = -2 differs from x = 2, width = 2.
    /// </summary>
    public readonly bool Equals(RectInt other) => x == other.x && y == other.y && width == other.width && height == other.height;
    public override readonly bool Equals(object? obj) => obj is RectInt other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);
    public override readonly string ToString() => $"(x:{x}, y:{y}, width:{width}, height:{height})";
}
