using Marrowby.Engine;

namespace Tessel.GridMeshGround;

public partial class GMGBuilder
{
    /// <summary>A grid of integer column heights.</summary>
    [Serializable]
    public class Data
    {
        /// <summary>Height of every cell without an entry.</summary>
        public int defaultHeight = 1;

        /// <summary>Cells along x and z; y is the highest allowed height.</summary>
        public Vector3Int gridSize = new(10, 2, 10);

        /// <summary>Size of one cell unit in the mesh.</summary>
        public Vector3 modelScale = Vector3.One;

        /// <summary>Stored with the grid; the build makes outer walls regardless.</summary>
        public bool hasOuterEdge;

        /// <summary>(x, height, z) of each modified cell.</summary>
        public List<Vector3Int> heights = [];

        /// <summary>Whether every cell has an entry.</summary>
        public bool AreAllSlotsModified => heights.Count == gridSize.x * gridSize.z;

        /// <summary>A flat box over the grid at its top height.</summary>
        public Bounds FlatTopBounds => new(new Vector3(0f, gridSize.y, 0f), new Vector3(gridSize.x * modelScale.x, 0f, gridSize.z * modelScale.z));

        /// <summary>The cell's height: its entry limited to the top, else the default; never negative.</summary>
        public int GetHeight(int x, int z)
        {
            foreach (var h in heights)
            {
                if (h.x == x && h.z == z)
                {
                    return Math.Max(Math.Min(h.y, gridSize.y), 0);
                }
            }

            return Math.Max(defaultHeight, 0);
        }

        /// <summary>The height at (v.x, v.y).</summary>
        public int GetHeight(Vector2Int v) => GetHeight(v.x, v.y);

        /// <summary>The height at (v.x, v.z).</summary>
        public int GetHeight(Vector3Int v) => GetHeight(v.x, v.z);

        /// <summary>Replaces the cell's entry, limited to the top height.</summary>
        public void SetHeight(int x, int z, int h)
        {
            heights.RemoveAll(e => e.x == x && e.z == z);
            heights.Add(new Vector3Int(x, Math.Min(h, gridSize.y), z));
        }

        /// <summary>Sets the height at (v.x, v.y).</summary>
        public void SetHeight(Vector2Int v, int h) => SetHeight(v.x, v.y, h);

        /// <summary>Sets (v.x, v.z) to v.y.</summary>
        public void SetHeight(Vector3Int v) => SetHeight(v.x, v.z, v.y);

        /// <summary>The largest height in use.</summary>
        public int GetMaxHeight()
        {
            if (heights.Count == 0)
            {
                return defaultHeight;
            }

            var max = heights.Max(static h => h.y);
            return AreAllSlotsModified ? max : Math.Max(max, defaultHeight);
        }

        /// <summary>Whether (v.x, v.z) is a cell, or a far corner too when <paramref name="includeFarEnd"/>.</summary>
        public bool IsInGrid(Vector3Int v, bool includeFarEnd)
        {
            var extra = includeFarEnd ? 1 : 0;
            return v.x >= 0 && v.z >= 0 && v.x < gridSize.x + extra && v.z < gridSize.z + extra;
        }

        /// <summary>A copy with its own entries.</summary>
        public Data Clone() => new()
        {
            defaultHeight = defaultHeight,
            gridSize = gridSize,
            modelScale = modelScale,
            hasOuterEdge = hasOuterEdge,
            heights = [.. heights],
        };
    }
}
