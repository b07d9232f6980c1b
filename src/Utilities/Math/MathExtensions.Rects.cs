/*
 * Does arithmetic on float and integer rectangles: overlap tests, growing to fit points,
 * conversion between ratios and positions, scaling and splitting into cells. Convenience overloads
 * pass their arguments on to a fuller one, and private helpers work on a single axis so that x and
 * y follow the same rules. Code that treats x + width as the high end relies on sizes of at least
 * 0, which ToPositive establishes.
 */
using Marrowby.Engine;

namespace Tessel;

public static partial class MathExtensions
{
    /// <summary>Sharing an area, or with <paramref name="includeTouch"/> also sharing an edge or a corner.</summary>
    public static bool Overlaps(this RectInt r1, RectInt r2, bool includeTouch)
    {
        if (includeTouch)
        {
            // Spans 0 to 2 and 2 to 4 pass here because 2 <= 2, but fail the strict test below.
            return r1.XMin <= r2.XMax && r2.XMin <= r1.XMax && r1.YMin <= r2.YMax && r2.YMin <= r1.YMax;
        }
        return r1.XMin < r2.XMax && r2.XMin < r1.XMax && r1.YMin < r2.YMax && r2.YMin < r1.YMax;
    }

    /// <summary>Grows the rectangle so that its far edge reaches the point exactly.</summary>
    public static RectInt Encapsulate(this RectInt r, int x, int y)
    {
        var (nx, width) = EncapsulateAxis(r.x, r.width, r.XMax, x);
        var (ny, height) = EncapsulateAxis(r.y, r.height, r.YMax, y);
        return new RectInt(nx, ny, width, height);
    }

    public static RectInt Encapsulate(this RectInt r, Vector2Int v) => Encapsulate(r, v.x, v.y);

    /// <summary>
    /// Two opposite corners are enough, since an axis-aligned rectangle that reaches both also
    /// covers the other two.
    /// </summary>
    public static RectInt Encapsulate(this RectInt r, RectInt r2) => Encapsulate(r, r2.XMin, r2.YMin).Encapsulate(r2.XMax, r2.YMax);

    /// <summary>(x, y), (x, y + height), (x + width, y + height), (x + width, y).</summary>
    public static Vector2[] GetCorners(this Rect r) =>
    [
        new(r.x, r.y),
        new(r.x, r.y + r.height),
        new(r.x + r.width, r.y + r.height),
        new(r.x + r.width, r.y),
    ];

    public static RectInt ToRectInt(this Rect r, ToIntType posType, ToIntType sizeType)
    {
        // Position and size are converted separately, so the far edge is the sum of two converted
        // numbers, not a conversion of the original far edge.
        var position = new Vector2(r.x, r.y).ToInt(posType);
        var size = new Vector2(r.width, r.height).ToInt(sizeType);
        return new RectInt(position.x, position.y, size.x, size.y);
    }

    /// <summary>Both corners of the smaller rectangle inside; the right and top edges are outside.</summary>
    public static bool Contains(this Rect r, Rect smaller)
        => PointIn(r, smaller.x, smaller.y) && PointIn(r, smaller.x + smaller.width, smaller.y + smaller.height);

    public static Rect Encapsulate(this Rect r, Vector2 v)
    {
        if (v.x > r.x + r.width)
        {
            r.width = v.x - r.x;
        }
        if (v.x < r.x)
        {
            // Width must grow before x moves, or the difference would be 0. With x 2, width 3 and
            // v.x 0, width becomes 5 and the right edge stays at 5.
            r.width += r.x - v.x;
            r.x = v.x;
        }
        if (v.y > r.y + r.height)
        {
            r.height = v.y - r.y;
        }
        if (v.y < r.y)
        {
            r.height += r.y - v.y;
            r.y = v.y;
        }
        return r;
    }

    public static Rect Encapsulate(this Rect r, Rect r2) => r.Encapsulate(new Vector2(r2.x, r2.y)).Encapsulate(new Vector2(r2.x + r2.width, r2.y + r2.height));

    public static Vector2 Clamp(this Rect r, Vector2 v) => new(ClampAxis(v.x, r.x, r.x + r.width), ClampAxis(v.y, r.y, r.y + r.height));

    public static Vector2 InnerLerp(this Rect r, Vector2 rv) => InnerLerp(r, rv.x, rv.y);

    /// <summary>
    /// Ratios are not clamped: with x 2 and width 4, rx 1.5 gives 8, beyond the right edge.
    /// </summary>
    public static Vector2 InnerLerp(this Rect r, float rx, float ry) => new(r.x + r.width * rx, r.y + r.height * ry);

    public static Rect InnerLerp(this Rect r, float xMin, float yMin, float xMax, float yMax)
    {
        var first = InnerLerp(r, xMin, yMin);
        var second = InnerLerp(r, xMax, yMax);
        // The size is a signed difference, so a max ratio below its min ratio gives a negative
        // width or height.
        return new Rect(first, second - first);
    }

    /// <summary>
    /// InverseAxis clamps to 0..1, so this undoes InnerLerp only for ratios within that range.
    /// </summary>
    public static Vector2 InnerInverseLerp(this Rect r, float x, float y)
        => new(InverseAxis(r.x, r.x + r.width, x), InverseAxis(r.y, r.y + r.height, y));

    public static Vector2 InnerInverseLerp(this Rect r, Vector2 v) => InnerInverseLerp(r, v.x, v.y);

    public static Vector2 RandomPosition(this Rect r)
    {
        var u1 = Rng.Value;
        var u2 = Rng.Value;
        return new Vector2(r.x + r.width * u1, r.y + r.height * u2);
    }

    /// <summary>A rectangle of that size centred on <paramref name="center"/>; r itself is not used.</summary>
    public static Rect FromCenter(this Rect r, Vector2 center, Vector2 size)
    {
        _ = r;
        return new Rect(center - size * 0.5f, size);
    }

    /// <summary>
    /// Takes x and y as the low ends, so both rectangles need sizes of at least 0.
    /// </summary>
    public static Rect Union(this Rect r, Rect other) => Rect.MinMax(
        MathF.Min(r.x, other.x),
        MathF.Min(r.y, other.y),
        MathF.Max(r.x + r.width, other.x + other.width),
        MathF.Max(r.y + r.height, other.y + other.height));

    public static Rect ToPositive(this Rect r)
    {
        if (r.width < 0f)
        {
            // The far end is saved before x is overwritten: x 5 with width -3 gives right 2, then
            // width 3 and x 2.
            var right = r.x + r.width;
            r.width = r.x - right;
            r.x = right;
        }
        if (r.height < 0f)
        {
            var top = r.y + r.height;
            r.height = r.y - top;
            r.y = top;
        }
        return r;
    }

    public static Rect Offset(this Rect r, Vector2 v) => new(r.x + v.x, r.y + v.y, r.width, r.height);

    public static Rect Offset(this Rect r, float vx, float vy) => new(r.x + vx, r.y + vy, r.width, r.height);

    public static Rect Scale(this Rect r, float f) => Scale(r, f, f);

    /// <summary>Scaled about its centre.</summary>
    public static Rect Scale(this Rect r, float fx, float fy)
        => new(r.x + r.width * 0.5f - r.width * fx * 0.5f, r.y + r.height * 0.5f - r.height * fy * 0.5f, r.width * fx, r.height * fy);

    /// <summary>
    /// Position is divided as well as size: (50, 20, 100, 40) by 200 and 100 gives (0.25, 0.2, 0.5,
    /// 0.4). Neither divisor may be 0.
    /// </summary>
    public static Rect Normalized(this Rect r, float fx, float fy) => new(r.x / fx, r.y / fy, r.width / fx, r.height / fy);

    /// <summary>
    /// The amount applies to both sides of an axis, so a width of 10 grown by 2 becomes 14.
    /// </summary>
    public static Rect Grown(this Rect r, float f) => Grown(r, f, f, f, f);

    public static Rect Grown(this Rect r, Vector2 half) => Grown(r, half.x, half.x, half.y, half.y);

    public static Rect Grown(this Rect r, float x, float y) => Grown(r, x, x, y, y);

    /// <summary>Grown on each side; top is the side of larger y. Negative amounts shrink.</summary>
    public static Rect Grown(this Rect r, float left, float right, float top, float bottom)
        => Rect.MinMax(r.x - left, r.y - bottom, r.x + r.width + right, r.y + r.height + top);

    /// <summary>cols × rows equal cells, row by row (row 0 at the rectangle's y).</summary>
    public static Rect[] Split(this Rect rect, int cols, int rows)
    {
        // Counts below 1 become 1, which avoids a division by zero and an empty or negative array
        // size.
        var (c, rw) = (Math.Max(cols, 1), Math.Max(rows, 1));
        var cells = new Rect[c * rw];
        // The index is row times columns plus column: with 3 columns, row 1 and column 2 land at
        // 5.
        ForEachCell(rect, c, rw, (j, i, cell) => cells[i * c + j] = cell);
        return cells;
    }

    public static Rect[,] Split2D(this Rect rect, int cols, int rows)
    {
        var (c, rw) = (Math.Max(cols, 1), Math.Max(rows, 1));
        var cells = new Rect[c, rw];
        // The column is the first index here and the row the second, matching the array's
        // dimensions.
        ForEachCell(rect, c, rw, (j, i, cell) => cells[j, i] = cell);
        return cells;
    }

    private static void ForEachCell(Rect rect, int cols, int rows, Action<int, int, Rect> visit)
    {
        var w = rect.width / cols;
        var h = rect.height / rows;
        for (var i = 0; i < rows; i++)
        {
            for (var j = 0; j < cols; j++)
            {
                // Each cell is placed by its centre less half its size: width 12 in 3 columns
                // gives w 4, and column 1 starts at 6 - 2 = 4.
                visit(j, i, new Rect(rect.x + w * (j + 0.5f) - w * 0.5f, rect.y + h * (i + 0.5f) - h * 0.5f, w, h));
            }
        }
    }

    /// <summary>
    /// Widens one axis to reach p and leaves it alone when p is already covered. Position 2, size
    /// 3, max 5 becomes (2, 5) for p 7 and (0, 5) for p 0.
    /// </summary>
    private static (int Position, int Size) EncapsulateAxis(int position, int size, int max, int p)
    {
        if (max < p)
        {
            size = p - position;
        }
        // Min and Max find the real ends when size is negative: position 5, size -3 spans 2 to 5,
        // so p 0 gives (0, 5).
        var low = Math.Min(position, position + size);
        if (p < low)
        {
            return (p, Math.Max(position, position + size) - p);
        }
        return (position, size);
    }

    /// <summary>
    /// The low edges count as inside and the high edges do not, so a zero-sized rectangle holds no
    /// point and a rectangle does not contain itself.
    /// </summary>
    private static bool PointIn(Rect r, float px, float py) => r.x <= px && px < r.x + r.width && r.y <= py && py < r.y + r.height;

    /// <summary>
    /// Both ends are allowed results, so a clamped point may lie on the high edge, which PointIn
    /// treats as outside.
    /// </summary>
    private static float ClampAxis(float v, float low, float high)
    {
        if (v < low)
        {
            return low;
        }
        return v > high ? high : v;
    }

    private static float InverseAxis(float low, float high, float value)
    {
        // An axis of no length has no ratio; returning 0 avoids dividing by zero.
        if (low == high)
        {
            return 0f;
        }
        // The signed divisor also serves a reversed axis: low 6, high 2, value 5 gives -1 / -4 =
        // 0.25.
        var t = (value - low) / (high - low);
        return t < 0f ? 0f : MathF.Min(t, 1f);
    }
}
