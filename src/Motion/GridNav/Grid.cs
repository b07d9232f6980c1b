using Marrowby.Engine;

namespace Tessel.GridNav;

/// <summary>
/// A grid of square cells over a rectangle of the horizontal plane, with A* paths between cells cached per
/// pair and dropped when a region they cross changes.
/// </summary>
public partial class Grid
{
    private const float Diagonal = 1.4142135f;
    private const int NeighborListKey = 97825982;

    /// <summary>Number of columns (along world x), at least 1.</summary>
    public int width;

    /// <summary>Number of rows (along world z), at least 1.</summary>
    public int length;

    /// <summary>The cells, by [x, z].</summary>
    public Cell[,] cells;

    /// <summary>Found paths by (x1, z1, x2, z2) of the requested cells.</summary>
    public Dictionary<(int, int, int, int), GridPath> cachedPaths;

    private readonly List<Cell> _sameTypeNeighbors = new(8);

    /// <summary>A grid of <paramref name="w"/> by <paramref name="l"/> walkable cells of cost 1.</summary>
    public Grid(int w, int l)
    {
        width = Math.Max(w, 1);
        length = Math.Max(l, 1);
        cells = new Cell[width, length];
        for (var x = 0; x < width; x++)
        {
            for (var z = 0; z < length; z++)
            {
                cells[x, z] = new Cell { x = x, z = z };
            }
        }

        cachedPaths = new Dictionary<(int, int, int, int), GridPath>(width * length);
    }

    /// <summary>When true a step costs the cost difference plus one instead of the target cell's cost.</summary>
    public bool CostAsDifference { get; set; }

    /// <summary>World height of the cell centres.</summary>
    public float PositionY { get; set; }

    /// <summary>Half size of a cell's check box.</summary>
    public Vector3 CellExtends { get; set; } = Vector3.One;

    /// <summary>The covered rectangle of the horizontal plane (x, z, width, depth).</summary>
    public Rect Bounds { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Whether (<paramref name="cx"/>, <paramref name="cz"/>) is a cell of the grid.</summary>
    public bool IsInGrid(int cx, int cz) => cx >= 0 && cx < width && cz >= 0 && cz < length;

    /// <summary>World x and z to cell indices; true when the result is in the grid.</summary>
    public bool GetCoords(float x, float z, out int cx, out int cz, bool clamped)
    {
        var rx = Bounds.width == 0f ? 0f : (x - Bounds.x) / Bounds.width;
        var rz = Bounds.height == 0f ? 0f : (z - Bounds.y) / Bounds.height;
        cx = Truncate(rx * width);
        cz = Truncate(rz * length);
        if (clamped)
        {
            cx = Math.Clamp(cx, 0, width - 1);
            cz = Math.Clamp(cz, 0, length - 1);
        }

        return IsInGrid(cx, cz);
    }

    /// <summary>Cell space to world; whole numbers give cell corners.</summary>
    public void GetPosition(float cx, float cz, out float px, out float pz, bool clamped)
    {
        if (clamped)
        {
            cx = Maths.Clamp(cx, 0f, width);
            cz = Maths.Clamp(cz, 0f, length);
        }

        px = Bounds.x + Bounds.width * (cx / width);
        pz = Bounds.y + Bounds.height * (cz / length);
    }

    /// <summary>World centre of the cell at (<paramref name="x"/>, <paramref name="z"/>), at <paramref name="y"/>.</summary>
    public Vector3 CellCenter(int x, int z, float y) =>
        new(Bounds.x + (x + 0.5f) / width * Bounds.width, y, Bounds.y + (z + 0.5f) / length * Bounds.height);

    /// <summary>In-grid neighbours in the eight directions that share the cell's type.</summary>
    public IEnumerable<Cell> GetNeighbors(Cell cell)
    {
        foreach (var n in GetAllNeighbors(cell))
        {
            if (n.type == cell.type)
            {
                yield return n;
            }
        }
    }

    /// <summary>All in-grid neighbours in the eight directions, from top clockwise.</summary>
    public IEnumerable<Cell> GetAllNeighbors(Cell cell)
    {
        foreach (var side in Side8Utils.AllSides)
        {
            if (side == Side8.None)
            {
                continue;
            }

            var d = side.Dir();
            var nx = cell.x + d.x;
            var nz = cell.z + d.y;
            if (IsInGrid(nx, nz))
            {
                yield return cells[nx, nz];
            }
        }
    }

    /// <summary>All neighbours in a shared list, valid until the next call.</summary>
    public List<Cell> GetAllNeighbors_List(Cell cell) => ArrayUtils.ToCachedList(GetAllNeighbors(cell), NeighborListKey);

    /// <summary>Cost of the step from <paramref name="curr"/> onto <paramref name="next"/>; diagonals cost √2 times more.</summary>
    public float TraverseCost(Cell curr, Cell next)
    {
        var cost = CostAsDifference ? MathF.Abs(next.cost - curr.cost) + 1f : next.cost;
        return curr.x == next.x || curr.z == next.z ? cost : cost * Diagonal;
    }

    /// <summary>|Δx| + |Δz|.</summary>
    public float ManhattanDistance(Cell c1, Cell c2) => Math.Abs(c1.x - c2.x) + Math.Abs(c1.z - c2.z);

    // Out-of-range values keep the old truncation's answer, the smallest int, rather than .NET's saturation.
    internal static int Truncate(float v) =>
        float.IsFinite(v) && v > int.MinValue && v < int.MaxValue ? (int)v : int.MinValue;

    // The search's neighbour function: the same cells as GetNeighbors, filled without iterator allocations.
    private List<Cell> SameTypeNeighbors(Cell cell)
    {
        _sameTypeNeighbors.Clear();
        foreach (var side in Side8Utils.AllSides)
        {
            var d = side.Dir();
            var nx = cell.x + d.x;
            var nz = cell.z + d.y;
            if (side != Side8.None && IsInGrid(nx, nz) && cells[nx, nz].type == cell.type)
            {
                _sameTypeNeighbors.Add(cells[nx, nz]);
            }
        }

        return _sameTypeNeighbors;
    }
}
