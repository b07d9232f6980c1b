/*
 * Stores a float rectangle as a corner and a signed size, and offers edge, containment and overlap
 * tests plus mapping to and from fractions. XMin, XMax, YMin and YMax sort the edges on each read,
 * and the tests are built on them, so a negative size still works there. The fraction mappings use
 * the raw corner and size instead.
 */
using System.Globalization;

namespace Marrowby.Engine;

/// <summary>An axis-aligned rectangle: minimum corner (x, y) and a size. A negative size is kept as given, never reordered.</summary>
public struct Rect : IEquatable<Rect>
{
    public float x;
    public float y;
    public float width;
    public float height;

    public Rect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public Rect(Vector2 position, Vector2 size)
        : this(position.x, position.y, size.x, size.y)
    {
    }

    public static Rect Zero => default;

    /// <summary>
    /// The corners are not sorted: swapped arguments give a negative size.
    /// </summary>
    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    public Vector2 Position
    {
        readonly get => new(x, y);
        set
        {
            x = value.x;
            y = value.y;
        }
    }

    public Vector2 Size
    {
        readonly get => new(width, height);
        set
        {
            width = value.x;
            height = value.y;
        }
    }

    public readonly Vector2 Center => new(x + width * 0.5f, y + height * 0.5f);
    public readonly Vector2 Min => new(XMin, YMin);
    public readonly Vector2 Max => new(XMax, YMax);
    /// <summary>
    /// With x = 5 and width = -3 the edges are XMin = 2 and XMax = 5.
    /// </summary>
    public readonly float XMin => MathF.Min(x, x + width);
    public readonly float XMax => MathF.Max(x, x + width);
    public readonly float YMin => MathF.Min(y, y + height);
    public readonly float YMax => MathF.Max(y, y + height);

    /// <summary>
    /// The maximum edges are excluded, so a point on the border shared by two adjacent rectangles
    /// belongs to one of them, and a zero-size rectangle contains nothing.
    /// </summary>
    public readonly bool Contains(Vector2 point)
        => point.x >= XMin && point.x < XMax && point.y >= YMin && point.y < YMax;

    /// <summary>
    /// Strict comparisons mean that rectangles which only touch along an edge do not overlap.
    /// </summary>
    public readonly bool Overlaps(Rect other)
        => other.XMax > XMin && other.XMin < XMax && other.YMax > YMin && other.YMin < YMax;

    /// <summary>Position of a point as fractions of the size, 0 at the minimum corner and 1 at the maximum.</summary>
    public readonly Vector2 PointToNormalized(Vector2 point) => new(
        Maths.InverseLerp(x, x + width, point.x),
        Maths.InverseLerp(y, y + height, point.y));

    /// <summary>
    /// Not clamped, so 1.5 lands beyond the far edge. With a negative width, 0 maps to x, which is
    /// then the larger edge.
    /// </summary>
    public readonly Vector2 NormalizedToPoint(Vector2 normalized) => new(
        Maths.LerpUnclamped(x, x + width, normalized.x),
        Maths.LerpUnclamped(y, y + height, normalized.y));

    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);
    public readonly bool Equals(Rect other) => x.Equals(other.x) && y.Equals(other.y) && width.Equals(other.width) && height.Equals(other.height);
    public override readonly bool Equals(object? obj) => obj is Rect other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);
    public override readonly string ToString()
        => string.Create(CultureInfo.InvariantCulture, $"(x:{x:F2}, y:{y:F2}, width:{width:F2}, height:{height:F2})");
}
