using Marrowby.Engine;

namespace Tessel.GridNav;

/// <summary>A found grid path: its ends, its turning cells and the cell rectangle that they span.</summary>
public class GridPath
{
    /// <summary>The end searched from, after a blocked start was moved to open floor.</summary>
    public Cell start;

    /// <summary>The end searched to, after a blocked target was moved to open floor.</summary>
    public Cell target;

    /// <summary>The raw search result; a shared list that the next grid search overwrites.</summary>
    public List<Cell> cells;

    /// <summary>The path's own list of turning cells, with both ends.</summary>
    public List<Cell> optimizedCells;

    /// <summary>Rectangle in cell coordinates spanning the turning cells (y stands for z).</summary>
    public RectInt bounds;

    /// <summary>Keeps the turning cells of <paramref name="cells"/>.</summary>
    public GridPath(Cell start, Cell target, List<Cell> cells)
    {
        this.start = start;
        this.target = target;
        this.cells = cells;
        optimizedCells = new List<Cell>(cells.Count);
        foreach (var c in cells)
        {
            var n = optimizedCells.Count;
            if (n >= 2)
            {
                var a = optimizedCells[n - 2];
                var b = optimizedCells[n - 1];
                if ((b.z - a.z) * (c.x - b.x) == (b.x - a.x) * (c.z - b.z))
                {
                    optimizedCells.RemoveAt(n - 1);
                }
            }

            optimizedCells.Add(c);
        }

        bounds = SpanOf(optimizedCells);
    }

    /// <summary>Set once the grid changed under the path and dropped it from the cache.</summary>
    public bool IsInvalid { get; private set; }

    /// <summary>Marks the path as stale.</summary>
    public void Invalidate() => IsInvalid = true;

    /// <summary>Whether a segment between consecutive turning cells overlaps <paramref name="other"/>.</summary>
    public bool DetailedOverlaps(RectInt other, bool includeTouch)
    {
        if (optimizedCells.Count < 2)
        {
            if (optimizedCells.Count == 0)
            {
                return false;
            }

            var c = optimizedCells[0];
            return c.x >= other.XMin && c.x <= other.XMax && c.z >= other.YMin && c.z <= other.YMax;
        }

        for (var i = 0; i + 1 < optimizedCells.Count; i++)
        {
            var a = optimizedCells[i];
            var b = optimizedCells[i + 1];
            if (new RectInt(a.x, a.z, b.x - a.x, b.z - a.z).Overlaps(other, includeTouch))
            {
                return true;
            }
        }

        return false;
    }

    private static RectInt SpanOf(List<Cell> cells)
    {
        if (cells.Count == 0)
        {
            return default;
        }

        int minX = int.MaxValue, minZ = int.MaxValue, maxX = int.MinValue, maxZ = int.MinValue;
        foreach (var c in cells)
        {
            minX = Math.Min(minX, c.x);
            minZ = Math.Min(minZ, c.z);
            maxX = Math.Max(maxX, c.x);
            maxZ = Math.Max(maxZ, c.z);
        }

        return new RectInt(minX, minZ, maxX - minX, maxZ - minZ);
    }
}
