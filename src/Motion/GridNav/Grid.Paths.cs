using Marrowby.Engine;

namespace Tessel.GridNav;

public partial class Grid
{
    // The raw result of the last search anywhere, shared by every grid of the world.
    private static readonly WorldLocal<List<Cell>> CachedPath = new(static () => []);

    /// <summary>The cached path between two cells, or a new search stored under the pair.</summary>
    public GridPath? GetPath(int x1, int z1, int x2, int z2)
    {
        var key = (x1, z1, x2, z2);
        if (cachedPaths.TryGetValue(key, out var cached))
        {
            return cached;
        }

        var path = CalculatePath(x1, z1, x2, z2);
        if (path != null)
        {
            cachedPaths[key] = path;
        }

        return path;
    }

    /// <summary>Searches between two cells; a blocked end first moves to the nearest open cell.</summary>
    public GridPath? CalculatePath(int x1, int z1, int x2, int z2)
    {
        if (!IsInGrid(x1, z1) || !IsInGrid(x2, z2))
        {
            Log.Error("Coordinates not in grid");
            return null;
        }

        var n1 = cells[x1, z1];
        var n2 = cells[x2, z2];
        if (n1.type == CellType.NonWalkable)
        {
            var to = n2;
            n1 = NearestWalkable(n1, c => ManhattanDistance(c, to));
            if (n1 == null)
            {
                Log.Error("Can not find walkable spot near n1");
                return null;
            }
        }

        if (n2.type == CellType.NonWalkable)
        {
            var from = n1;
            n2 = NearestWalkable(n2, c => ManhattanDistance(c, from));
            if (n2 == null)
            {
                Log.Error("Can not find walkable spot near n2");
                return null;
            }
        }

        var result = CachedPath.Value;
        List<Cell>? into = result;
        if (!PathFindings.AStar(n1, n2, SameTypeNeighbors, TraverseCost, ManhattanDistance, ref into))
        {
            return null;
        }

        return new GridPath(n1, n2, result);
    }

    /// <summary>World positions of the path's turning cells; the ends take the given positions when they fall in them.</summary>
    public IEnumerable<Vector3> ProcessPositions(GridPath path, float y, Vector3 startPos, Vector3 targetPos)
    {
        var cellsOnPath = path.optimizedCells;
        for (var i = 0; i < cellsOnPath.Count; i++)
        {
            var c = cellsOnPath[i];
            var centre = CellCenter(c.x, c.z, y);
            var isEnd = i == cellsOnPath.Count - 1 && i > 0;
            if (i == 0 || isEnd)
            {
                // An end takes the given position when it falls in the end's cell; one outside the grid is kept beside the centre.
                var pos = isEnd ? targetPos : startPos;
                var inGrid = GetCoords(pos.x, pos.z, out var px, out var pz, false);
                if (inGrid)
                {
                    yield return c.IsCoords(px, pz) ? pos : centre;
                    continue;
                }

                yield return isEnd ? centre : pos;
                yield return isEnd ? pos : centre;
            }
            else
            {
                yield return centre;
            }
        }
    }

    /// <summary>Drops the cached paths that cross any of <paramref name="regions"/>, or all of them for none.</summary>
    public void ClearCachedPaths(RectInt[]? regions)
    {
        if (regions == null || regions.Length == 0)
        {
            foreach (var p in cachedPaths.Values)
            {
                p.Invalidate();
            }

            cachedPaths.Clear();
            return;
        }

        foreach (var key in cachedPaths.Keys.ToArray())
        {
            var path = cachedPaths[key];
            foreach (var r in regions)
            {
                if (path.bounds.Overlaps(r, true) && path.DetailedOverlaps(r, true))
                {
                    path.Invalidate();
                    cachedPaths.Remove(key);
                    break;
                }
            }
        }
    }

    private Cell? NearestWalkable(Cell from, Func<Cell, float> heuristic)
    {
        var found = PathFindings.GetCachedList<Cell>();
        List<Cell>? into = found;
        if (!PathFindings.ShortestPath(from, c => c.type == CellType.Walkable, GetAllNeighbors_List, TraverseCost, heuristic, ref into))
        {
            return null;
        }

        return found[^1];
    }
}
