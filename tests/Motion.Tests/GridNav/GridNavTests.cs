/*
 * Checks grid navigation from building cells out of colliders to finding, caching and dropping
 * paths. Box places colliders and Nav builds a configured component over them, while two tests
 * drive a bare Grid with no scene at all. Tests with colliders follow one order: add the boxes,
 * step the world, then build or update the grid, because cell types and costs are read from the
 * colliders at that moment. Most boxes are slightly smaller than a cell, which keeps them from
 * touching its neighbours.
 */
using Tessel.GridNav;

namespace Tessel.Tests.GridNav;

public class GridNavTests : WorldTest
{
    private const int WallLayer = 3;
    private const int CostLayer = 4;

    private static BoxCollider Box(Vector3 center, Vector3 size, int layer)
    {
        var o = new SceneObject("box") { Layer = layer };
        o.Transform.Position = center;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>
    /// Centring the bounds at half their size puts the minimum corner at the origin, so with a cell
    /// size of 1 the position (4.5, 0, 3.5) falls in cell (4, 3). The masks are set before Setup
    /// because Setup fills the grid from them.
    /// </summary>
    private static Tessel.GridNav.GridNav Nav(Vector3 size, float cellSize = 1f)
    {
        var nav = new SceneObject("nav").AddComponent<Tessel.GridNav.GridNav>();
        nav.bounds = new Bounds(size * 0.5f, size);
        nav.cellSize = cellSize;
        nav.blockLayerMask = new LayerMask(1 << WallLayer);
        nav.costLayerMask = new LayerMask(1 << CostLayer);
        nav.Setup();
        return nav;
    }

    [Fact]
    public void Grid_covers_whole_cells_from_the_box_minimum()
    {
        // Partial cells round up: 10 / 3 gives 4 cells and 7 / 3 gives 3, so the grid measures 12
        // by 9 and reaches past the box.
        var nav = Nav(new Vector3(10f, 1f, 7f), 3f);
        Assert.Equal((4, 3), (nav.Grid!.width, nav.Grid.length));
        Assert.Equal(new Rect(0f, 0f, 12f, 9f), nav.Grid.Bounds);
        // A box without size still yields one cell, so the grid is not empty.
        var empty = Nav(Vector3.Zero);
        Assert.Equal((1, 1), (empty.Grid!.width, empty.Grid.length));
    }

    [Fact]
    public void Path_goes_round_a_real_wall_and_is_cached_per_direction()
    {
        // A wall along x = 4 from z = 0 to z = 7 leaves a gap at the top of a 10 by 10 grid.
        Box(new Vector3(4.5f, 0f, 3.5f), new Vector3(0.8f, 2f, 6.8f), WallLayer);
        World.Step(0.02f);
        var nav = Nav(new Vector3(10f, 1f, 10f));
        Assert.Equal(CellType.NonWalkable, nav.Grid!.cells[4, 3].type);
        Assert.Equal(CellType.Walkable, nav.Grid.cells[4, 8].type);

        Assert.True(nav.GetPath(new Vector3(1.5f, 0f, 1.5f), new Vector3(8.5f, 0f, 1.5f), out var path, out var processed));
        Assert.All(path!.optimizedCells, c => Assert.Equal(CellType.Walkable, c.type));
        Assert.Contains(path.optimizedCells, c => c.z >= 7);
        Near.Equal(new Vector3(1.5f, 0f, 1.5f), processed!.points[0].pos);
        Near.Equal(new Vector3(8.5f, 0f, 1.5f), processed.points[^1].pos);
        // Straight across would be 7 units. Climbing six rows and coming down again in eight-way
        // steps takes about 14.9, so 14 separates a detour from a shortcut.
        Assert.True(processed.length > 14f);

        Assert.True(nav.GetPath(new Vector3(1.5f, 0f, 1.5f), new Vector3(8.5f, 0f, 1.5f), out var again, out _));
        Assert.Same(path, again);
        // The reverse query gets a path object of its own, unlike the graph map, where one object
        // serves both directions.
        Assert.True(nav.GetPath(new Vector3(8.5f, 0f, 1.5f), new Vector3(1.5f, 0f, 1.5f), out var back, out _));
        Assert.NotSame(path, back);
    }

    [Fact]
    public void Updating_a_crossed_region_drops_only_the_paths_that_cross_it()
    {
        var nav = Nav(new Vector3(10f, 1f, 10f));
        // One path runs along the bottom row and one along the top, so a change in cell (5, 0)
        // concerns just the first.
        nav.GetPath(new Vector3(0.5f, 0f, 0.5f), new Vector3(9.5f, 0f, 0.5f), out var low, out _);
        nav.GetPath(new Vector3(0.5f, 0f, 9.5f), new Vector3(9.5f, 0f, 9.5f), out var high, out _);

        Box(new Vector3(5.5f, 0f, 0.5f), new Vector3(0.8f, 2f, 0.8f), WallLayer);
        World.Step(0.02f);
        nav.UpdateGrid([new Bounds(new Vector3(5.5f, 0f, 0.5f), new Vector3(0.8f, 1f, 0.8f))]);

        // A path already handed out is marked rather than altered, so whoever keeps one has to
        // look at IsInvalid before using it again.
        Assert.True(low!.IsInvalid);
        Assert.False(high!.IsInvalid);
        Assert.Equal(CellType.NonWalkable, nav.Grid!.cells[5, 0].type);
        Assert.True(nav.GetPath(new Vector3(0.5f, 0f, 0.5f), new Vector3(9.5f, 0f, 0.5f), out var rerouted, out _));
        Assert.DoesNotContain(rerouted!.optimizedCells, c => c.IsCoords(5, 0));
    }

    [Fact]
    public void Cost_areas_take_the_dearest_and_negative_costs_floor_at_zero()
    {
        var two = Box(new Vector3(1.5f, 0f, 0.5f), new Vector3(0.8f, 1f, 0.8f), CostLayer);
        two.SceneObject.AddComponent<GridNavCostArea>().cost = 2f;
        // Overlaps the first area in cell 1. The result is 5, neither the sum of 7 nor the value
        // of whichever area came first.
        var five = Box(new Vector3(1.5f, 0f, 0.5f), new Vector3(0.6f, 1f, 0.6f), CostLayer);
        five.SceneObject.AddComponent<GridNavCostArea>().cost = 5f;
        var negative = Box(new Vector3(3.5f, 0f, 0.5f), new Vector3(0.8f, 1f, 0.8f), CostLayer);
        negative.SceneObject.AddComponent<GridNavCostArea>().cost = -3f;
        World.Step(0.02f);
        var nav = Nav(new Vector3(5f, 1f, 1f));
        // Cells outside an area cost 1. An area replaces that value instead of adding to it, and
        // -3 becomes 0 in cell 3.
        Assert.Equal([1f, 5f, 1f, 0f, 1f], Enumerable.Range(0, 5).Select(x => nav.Grid!.cells[x, 0].cost));
    }

    [Fact]
    public void Blocked_ends_move_to_open_floor_and_an_all_blocked_grid_fails()
    {
        var grid = new Grid(5, 5);
        grid.cells[4, 4].type = CellType.NonWalkable;
        var path = grid.CalculatePath(0, 0, 4, 4)!;
        Assert.Equal(CellType.Walkable, path.target.type);
        // The blocked corner is swapped for a walkable cell, so a caller must read path.target to
        // learn where the path really ends.
        Assert.NotSame(grid.cells[4, 4], path.target);

        foreach (var c in grid.cells)
        {
            c.type = CellType.NonWalkable;
        }

        Assert.Null(grid.CalculatePath(0, 0, 4, 4));
        Assert.Contains(Logs.Entries, e => e.Message == "Can not find walkable spot near n1");
        // Valid indices run from 0 to 4. Coordinates outside them are refused with a message of
        // their own, not moved to the nearest cell.
        Assert.Null(grid.CalculatePath(0, 0, 9, 9));
        Assert.Contains(Logs.Entries, e => e.Message == "Coordinates not in grid");
    }

    [Fact]
    public void Costs_by_difference_and_straight_runs_collapse()
    {
        var grid = new Grid(4, 4) { CostAsDifference = true };
        // Equal costs of 4 have a difference of 0, which leaves the bare step length: 1 for a
        // straight step and the square root of 2 for a diagonal one.
        grid.cells[0, 0].cost = grid.cells[0, 1].cost = grid.cells[1, 1].cost = 4f;
        Assert.Equal(1f, grid.TraverseCost(grid.cells[0, 0], grid.cells[0, 1]));
        Assert.Equal(1.4142135f, grid.TraverseCost(grid.cells[0, 0], grid.cells[1, 1]));

        var diagonal = new GridPath(grid.cells[0, 0], grid.cells[3, 3], [grid.cells[0, 0], grid.cells[1, 1], grid.cells[2, 2], grid.cells[3, 3]]);
        Assert.Equal(["(0, 0)", "(3, 3)"], diagonal.optimizedCells.Select(c => c.ToString()));
        // The run turns at (2, 0), so that cell is kept along with both ends, while (1, 0) and (2,
        // 1) lie on straight stretches and drop out.
        var corner = new GridPath(grid.cells[0, 0], grid.cells[2, 2], [grid.cells[0, 0], grid.cells[1, 0], grid.cells[2, 0], grid.cells[2, 1], grid.cells[2, 2]]);
        Assert.Equal(["(0, 0)", "(2, 0)", "(2, 2)"], corner.optimizedCells.Select(c => c.ToString()));
    }

    [Fact]
    public void World_positions_keep_outside_starts_and_same_cell_ends()
    {
        var nav = Nav(new Vector3(4f, 1f, 4f));
        // The start lies 3 units left of the grid. It stays as the first point, and the path
        // enters through the centre of the nearest cell, (0.5, 0, 0.5).
        Assert.True(nav.GetPath(new Vector3(-3f, 0f, 0.5f), new Vector3(3.5f, 0f, 0.5f), out _, out var outside));
        Near.Equal(new Vector3(-3f, 0f, 0.5f), outside!.points[0].pos);
        Near.Equal(new Vector3(0.5f, 0f, 0.5f), outside.points[1].pos);

        // Both positions fall in cell (1, 1), so the query succeeds with a single point, which is
        // the start and not the requested end.
        Assert.True(nav.GetPath(new Vector3(1.2f, 0f, 1.3f), new Vector3(1.7f, 0f, 1.6f), out _, out var same));
        Assert.Single(same!.points);
        Near.Equal(new Vector3(1.2f, 0f, 1.3f), same.points[0].pos);
    }
}
