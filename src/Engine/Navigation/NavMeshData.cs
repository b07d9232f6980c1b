/*
 * Holds the finished mesh and answers which triangle lies under a point and which surface point is
 * nearest. The constructor sorts triangle indexes into a uniform ground grid, stored as one flat
 * item list with a start offset per cell. FindContaining reads a single cell, while FindNearest
 * searches outward in square rings until no closer hit is possible. The static geometry helpers
 * need no grid, and NavMeshBuilder uses HeightOn while it links triangles, before an instance
 * exists.
 */
namespace Marrowby.Engine;

/// <summary>
/// A baked walkable surface: triangles, their links and a grid over them for point look-ups.
/// Immutable once built; a re-bake makes a new one.
/// </summary>
internal sealed class NavMeshData
{
    private const float CellSize = 2f;
    /// <summary>
    /// Compared with plain distances in the bounds checks but with Side's result in Contains, where
    /// it shrinks with edge length: along an edge 2 long it allows 0.00005 of distance.
    /// </summary>
    private const float InsideTolerance = 1e-4f;

    /// <summary>
    /// Cell c owns the items from _cellStart[c] up to, but not including, _cellStart[c + 1]; the
    /// array has one entry more than there are cells so that the last cell has an end too.
    /// </summary>
    private readonly int[] _cellStart;
    private readonly int[] _cellItems;
    private readonly int _columns;
    private readonly int _rows;
    private readonly float _originX;
    private readonly float _originZ;

    public NavMeshData(NavTriangle[] triangles, NavLink[] links, NavBakeSettings settings)
    {
        // The arrays are kept, not copied, so the caller must leave them alone from here on.
        Triangles = triangles;
        Links = links;
        Settings = settings;
        if (triangles.Length == 0)
        {
            _cellStart = [0];
            _cellItems = [];
            // Zero columns mark an empty mesh; both searches test for that before they touch the
            // grid.
            _columns = _rows = 0;
            return;
        }
        var minX = float.MaxValue;
        var minZ = float.MaxValue;
        var maxX = float.MinValue;
        var maxZ = float.MinValue;
        foreach (var t in triangles)
        {
            minX = MathF.Min(minX, t.MinX);
            minZ = MathF.Min(minZ, t.MinZ);
            maxX = MathF.Max(maxX, t.MaxX);
            maxZ = MathF.Max(maxZ, t.MaxZ);
        }
        _originX = minX;
        _originZ = minZ;
        // The extra column gives points on the far edge a cell of their own: a width of 4 makes 3
        // columns, and x = 4 falls in column 2. Origin, columns and rows must be set before
        // ForEachCell runs, as it relies on them.
        _columns = Math.Max(1, (int)MathF.Ceiling((maxX - minX) / CellSize) + 1);
        _rows = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / CellSize) + 1);
        var counts = new int[_columns * _rows + 1];
        // Counts go one slot late so that the running sum turns them into starts: cells with 2, 0
        // and 3 items become 0, 2, 2, 5.
        ForEachCell(triangles, (cell, _) => counts[cell + 1]++);
        for (var c = 1; c < counts.Length; c++)
        {
            counts[c] += counts[c - 1];
        }
        var items = new int[counts[^1]];
        // A copy serves as the write position per cell, since filling moves it forward and the
        // starts must survive.
        var fill = (int[])counts.Clone();
        ForEachCell(triangles, (cell, triangle) => items[fill[cell]++] = triangle);
        _cellStart = counts;
        _cellItems = items;
    }

    private void ForEachCell(NavTriangle[] triangles, Action<int, int> visit)
    {
        for (var i = 0; i < triangles.Length; i++)
        {
            var t = triangles[i];
            // A triangle is listed in each cell its bounds touch, even where the triangle itself
            // misses the cell. That is why FindContaining can make do with one cell.
            var (x0, z0) = Cell(t.MinX, t.MinZ);
            var (x1, z1) = Cell(t.MaxX, t.MaxZ);
            for (var z = z0; z <= z1; z++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    visit(z * _columns + x, i);
                }
            }
        }
    }

    public NavTriangle[] Triangles { get; }

    public NavLink[] Links { get; }

    public NavBakeSettings Settings { get; }

    /// <summary>
    /// The triangle under a point whose surface lies closest in height to it, within <paramref name="maxVertical"/>; -1 when none.
    /// </summary>
    public int FindContaining(Vector3 point, float maxVertical)
    {
        if (_columns == 0)
        {
            return -1;
        }
        var (x, z) = Cell(point.x, point.z);
        // Cell clamps to the border, so without this test a point far outside would be looked up
        // in an edge cell.
        if (!InGrid(point.x, point.z))
        {
            return -1;
        }
        var cell = z * _columns + x;
        var best = -1;
        var bestGap = maxVertical;
        for (var i = _cellStart[cell]; i < _cellStart[cell + 1]; i++)
        {
            var index = _cellItems[i];
            ref readonly var t = ref Triangles[index];
            if (point.x < t.MinX - InsideTolerance || point.x > t.MaxX + InsideTolerance || point.z < t.MinZ - InsideTolerance || point.z > t.MaxZ + InsideTolerance)
            {
                continue;
            }
            if (!Contains(in t, point.x, point.z))
            {
                continue;
            }
            var gap = MathF.Abs(HeightOn(in t, point.x, point.z) - point.y);
            // Starting from maxVertical with <= lets a gap of exactly the limit count; between
            // equal gaps the later triangle wins.
            if (gap <= bestGap)
            {
                bestGap = gap;
                best = index;
            }
        }
        return best;
    }

    /// <summary>The surface point nearest to <paramref name="point"/> within <paramref name="maxDistance"/>, and its triangle.</summary>
    public bool FindNearest(Vector3 point, float maxDistance, out Vector3 nearest, out int triangle)
    {
        nearest = point;
        triangle = -1;
        // Written as a negation so that NaN is refused along with negative distances. On failure
        // nearest remains the point passed in.
        if (_columns == 0 || !(maxDistance >= 0f) || point.HasNaN)
        {
            return false;
        }
        var bestSqr = maxDistance * maxDistance;
        var (cx, cz) = Cell(Math.Clamp(point.x, _originX, _originX + _columns * CellSize), Math.Clamp(point.z, _originZ, _originZ + _rows * CellSize));
        var maxRing = Math.Max(_columns, _rows);
        for (var ring = 0; ring <= maxRing; ring++)
        {
            // Every cell in this ring lies at least (ring - 1) cells from the point.
            var ringGap = (ring - 1) * CellSize;
            // bestSqr shrinks with each better hit, so the search ends sooner once something is
            // close. With a limit of 3 and no hit, ring 2 is read (4 against 9) and ring 3 ends
            // the search (16 against 9).
            if (ring > 1 && ringGap * ringGap > bestSqr)
            {
                break;
            }
            for (var z = cz - ring; z <= cz + ring; z++)
            {
                // As an unsigned number a negative index becomes huge, so one comparison covers
                // both ends.
                if ((uint)z >= (uint)_rows)
                {
                    continue;
                }
                for (var x = cx - ring; x <= cx + ring; x++)
                {
                    // Only the rim of the square is read, since the inside was covered by smaller
                    // rings.
                    if ((uint)x >= (uint)_columns || (Math.Abs(x - cx) != ring && Math.Abs(z - cz) != ring))
                    {
                        continue;
                    }
                    var cell = z * _columns + x;
                    for (var i = _cellStart[cell]; i < _cellStart[cell + 1]; i++)
                    {
                        var index = _cellItems[i];
                        var candidate = ClosestOnTriangle(in Triangles[index], point);
                        var sqr = (candidate - point).LengthSquared;
                        // The equality case admits a first hit at exactly maxDistance, which also
                        // makes a distance of 0 work for a point on the surface.
                        if (sqr < bestSqr || (sqr == bestSqr && triangle < 0))
                        {
                            bestSqr = sqr;
                            nearest = candidate;
                            triangle = index;
                        }
                    }
                }
            }
        }
        return triangle >= 0;
    }

    public static float HeightOn(in NavTriangle t, float x, float z)
    {
        // Solves the triangle's plane for height, with no check that the point is inside, so it
        // extends past the edges. Dividing by n.y cancels the winding. With A (0, 0, 0), B (2, 1,
        // 0) and C (0, 0, 2), n is (2, -4, 0) and x = 1 gives 0.5. A nearly upright triangle falls
        // back to its centre's height.
        var n = Vector3.Cross(t.B - t.A, t.C - t.A);
        if (MathF.Abs(n.y) < 1e-8f)
        {
            return t.Center.y;
        }
        return t.A.y - (n.x * (x - t.A.x) + n.z * (z - t.A.z)) / n.y;
    }

    public static bool Contains(in NavTriangle t, float x, float z)
    {
        var d1 = Side(t.A, t.B, x, z);
        var d2 = Side(t.B, t.C, x, z);
        var d3 = Side(t.C, t.A, x, z);
        // Inside, the three signs agree, whichever way the corners wind; a mix means the point is
        // outside. Values within the tolerance count as neither, so edges belong to the triangle.
        var hasNegative = d1 < -InsideTolerance || d2 < -InsideTolerance || d3 < -InsideTolerance;
        var hasPositive = d1 > InsideTolerance || d2 > InsideTolerance || d3 > InsideTolerance;
        return !(hasNegative && hasPositive);
    }

    /// <summary>Nearest point of a triangle to a point, in 3D.</summary>
    public static Vector3 ClosestOnTriangle(in NavTriangle t, Vector3 p)
    {
        var a = t.A;
        var b = t.B;
        var c = t.C;
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        var d1 = Vector3.Dot(ab, ap);
        var d2 = Vector3.Dot(ac, ap);
        // The tests rule out corners, then edges, then leave the face, and later ones rely on
        // earlier ones having failed. Here the point lies behind a along both edges.
        if (d1 <= 0f && d2 <= 0f)
        {
            return a;
        }
        var bp = p - b;
        var d3 = Vector3.Dot(ab, bp);
        var d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3)
        {
            return b;
        }
        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
        {
            // d1 - d3 is the squared length of ab, so this is the fraction along it: an edge 4
            // long with the point 1 along gives 4 / 16.
            return a + ab * (d1 / (d1 - d3));
        }
        var cp = p - c;
        var d5 = Vector3.Dot(ab, cp);
        var d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6)
        {
            return c;
        }
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
        {
            return a + ac * (d2 / (d2 - d6));
        }
        var va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
        {
            // The same fraction for edge bc, where d4 - d3 measures from b and d5 - d6 from c.
            return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        }
        // The nearest point is on the face, and va, vb and vc are the corners' weights before
        // scaling; a's share is implied by starting from a.
        var denominator = 1f / (va + vb + vc);
        return a + ab * (vb * denominator) + ac * (vc * denominator);
    }

    /// <summary>
    /// Twice the signed ground area of a, b and the point: zero on the line, with opposite signs on
    /// its two sides.
    /// </summary>
    private static float Side(Vector3 a, Vector3 b, float x, float z) => (b.x - a.x) * (z - a.z) - (b.z - a.z) * (x - a.x);

    /// <summary>
    /// Comparisons with NaN are false, so such a point counts as outside.
    /// </summary>
    private bool InGrid(float x, float z)
        => x >= _originX - InsideTolerance && z >= _originZ - InsideTolerance && x <= _originX + _columns * CellSize && z <= _originZ + _rows * CellSize;

    private (int X, int Z) Cell(float x, float z)
    {
        // With origin 10, x = 13.5 falls in column 1. The inner Max keeps the upper limit from
        // dropping below 0, which Math.Clamp would reject with an exception.
        var cx = Math.Clamp((int)MathF.Floor((x - _originX) / CellSize), 0, Math.Max(0, _columns - 1));
        var cz = Math.Clamp((int)MathF.Floor((z - _originZ) / CellSize), 0, Math.Max(0, _rows - 1));
        return (cx, cz);
    }
}
