using Marrowby.Engine;
using Tessel.Pathing;

namespace Tessel.GridNav;

/// <summary>
/// Path finding over a flat area without a navigation mesh: a grid of cells over <see cref="bounds"/>, each
/// blocked or open by a physics box check and costed by <see cref="GridNavCostArea"/>s.
/// </summary>
public class GridNav : Component
{
    /// <summary>Run <see cref="Setup"/> on wake-up.</summary>
    public bool setupOnAwake = true;

    /// <summary>World box covered by the grid; only its x and z extent count.</summary>
    public Bounds bounds;

    /// <summary>Side of a cell in world units.</summary>
    public float cellSize = 1f;

    /// <summary>Layers whose colliders block a cell.</summary>
    public LayerMask blockLayerMask;

    /// <summary>Layers whose colliders can carry a cost area.</summary>
    public LayerMask costLayerMask;

    /// <summary>Whether trigger colliders count in both checks.</summary>
    public QueryTriggerInteraction queryTrigger = QueryTriggerInteraction.UseGlobal;

    /// <summary>Size of the reusable collider buffer for cost checks.</summary>
    public int overlapsMaxCount = 32;

    /// <summary>Copied into the grid's <see cref="Grid.CostAsDifference"/>.</summary>
    public bool costAsDifference;

    /// <summary>Editor drawing only.</summary>
    public bool drawGrid;

    /// <summary>Editor drawing only.</summary>
    public Color blockedColor = new(1f, 0f, 0f, 1f);

    /// <summary>Editor drawing only: colour of walkable cells by cost.</summary>
    public Gradient walkableGradient = DefaultGradient();

    /// <summary>Editor drawing only.</summary>
    public RangeFloat costRange = new(1f, 3f);

    private Collider[]? _nonAllocColliders;

    /// <summary>The grid built by <see cref="InitGrid"/>.</summary>
    public Grid? Grid { get; private set; }

    /// <summary>Reusable buffer for the cost overlap query, made once with <see cref="overlapsMaxCount"/> slots.</summary>
    public Collider[] NonAllocColliders => _nonAllocColliders ??= new Collider[Math.Max(overlapsMaxCount, 0)];

    /// <summary>An optional box kept for designers; the grid is always built from <see cref="bounds"/>.</summary>
    public Bounds? ManualBounds { get; set; }

    /// <summary>Rebuilds the grid and checks every cell.</summary>
    public void Setup()
    {
        ClearGrid();
        InitGrid();
        UpdateGrid([]);
    }

    /// <summary>Drops and invalidates all cached paths.</summary>
    public void Clear() => ClearGrid();

    /// <summary>Drops and invalidates all cached paths.</summary>
    public void ClearGrid() => Grid?.ClearCachedPaths(null);

    /// <summary>Builds a new grid from the settings, replacing the old one.</summary>
    public void InitGrid()
    {
        var xMin = bounds.Center.x - bounds.Extents.x;
        var zMin = bounds.Center.z - bounds.Extents.z;
        var size = bounds.Max - bounds.Min;
        var width = Grid.Truncate(MathF.Ceiling(size.x / cellSize));
        var length = Grid.Truncate(MathF.Ceiling(size.z / cellSize));
        var grid = new Grid(width, length)
        {
            CostAsDifference = costAsDifference,
            PositionY = Transform.Position.y,
        };
        grid.Bounds = new Rect(xMin, zMin, cellSize * grid.width, cellSize * grid.length);
        grid.CellExtends = Vector3.One * cellSize * 0.5f;
        Grid = grid;
    }

    /// <summary>Re-checks the cells under the given world boxes, or every cell for none.</summary>
    public void UpdateGrid(Bounds[]? boxes)
    {
        var grid = Grid;
        if (grid == null)
        {
            return;
        }

        if (boxes == null || boxes.Length == 0)
        {
            for (var x = 0; x < grid.width; x++)
            {
                for (var z = 0; z < grid.length; z++)
                {
                    UpdateCell(x, z);
                }
            }

            grid.ClearCachedPaths([]);
            return;
        }

        var done = new HashSet<(int, int)>();
        var regions = new List<RectInt>(boxes.Length);
        foreach (var box in boxes)
        {
            grid.GetCoords(box.Min.x, box.Min.z, out var x1, out var z1, true);
            grid.GetCoords(box.Max.x, box.Max.z, out var x2, out var z2, true);
            MathUtils.Order(ref x1, ref x2);
            MathUtils.Order(ref z1, ref z2);
            for (var x = x1; x <= x2; x++)
            {
                for (var z = z1; z <= z2; z++)
                {
                    if (done.Add((x, z)))
                    {
                        UpdateCell(x, z);
                    }
                }
            }

            regions.Add(new RectInt(x1, z1, x2 - x1, z2 - z1));
        }

        if (regions.Count > 0)
        {
            grid.ClearCachedPaths([.. regions]);
        }
    }

    /// <summary>Re-checks one cell: blocked by any collider of the block layers, costed by the dearest cost area.</summary>
    public void UpdateCell(int x, int z)
    {
        var grid = Grid;
        if (grid == null || !grid.IsInGrid(x, z))
        {
            return;
        }

        var cell = grid.cells[x, z];
        var centre = grid.CellCenter(x, z, grid.PositionY);
        var blocked = Physics.CheckBox(centre, grid.CellExtends, Quaternion.Identity, blockLayerMask, queryTrigger);
        cell.type = blocked ? CellType.NonWalkable : CellType.Walkable;
        cell.cost = 1f;

        var buffer = NonAllocColliders;
        var count = Physics.OverlapBoxNonAlloc(centre, grid.CellExtends, buffer, Quaternion.Identity, costLayerMask, queryTrigger);
        var found = false;
        var cost = 0f;
        for (var i = 0; i < count && i < buffer.Length; i++)
        {
            var area = buffer[i]?.GetComponentInParent<GridNavCostArea>();
            if (area == null)
            {
                continue;
            }

            found = true;
            cost = MathF.Max(cost, area.Cost);
        }

        if (found)
        {
            cell.cost = cost;
        }
    }

    /// <summary>
    /// A path from <paramref name="from"/> to <paramref name="to"/>; positions outside the grid search from the
    /// nearest edge cell. False before a grid exists or when no path is found.
    /// </summary>
    public bool GetPath(Vector3 from, Vector3 to, out GridPath? path, out ProcessedLinearPath? processedPath)
    {
        path = null;
        processedPath = null;
        var grid = Grid;
        if (grid == null)
        {
            return false;
        }

        grid.GetCoords(from.x, from.z, out var x1, out var z1, true);
        grid.GetCoords(to.x, to.z, out var x2, out var z2, true);
        path = grid.GetPath(x1, z1, x2, z2);
        if (path == null)
        {
            return false;
        }

        var linear = new LinearPath { points = [.. grid.ProcessPositions(path, grid.PositionY, from, to)] };
        processedPath = new ProcessedLinearPath(linear);
        return true;
    }

    /// <inheritdoc/>
    protected override void OnWake()
    {
        if (setupOnAwake)
        {
            Setup();
        }
    }

    private static Gradient DefaultGradient() => new((0f, new Color(0f, 1f, 0f, 1f)));
}
