using Marrowby.Engine;

namespace Tessel.Meshes;

/// <summary>
/// A read-only copy of a mesh sorted into a coarse grid of cells (about 12 a side) that answers spatial
/// queries: nearby cells, vertices and triangles, distance to the surface with a side verdict, the UV at a
/// point and the closest vertex. All positions are in the mesh's own space.
/// </summary>
public partial class MeshDetail
{
    /// <summary>Cell edge as a fraction of the mesh bounds' size per axis.</summary>
    public const float SpatialStepRatio = 0.1f;

    /// <summary>Vertex positions.</summary>
    public Vector3[] verts;

    /// <summary>Vertex indexes, three a triangle.</summary>
    public int[] tris;

    /// <summary>Vertex normals.</summary>
    public Vector3[] norms;

    /// <summary>First UV set.</summary>
    public Vector2[] uvs;

    /// <summary>Second UV set; the engine mesh holds one, so this stays empty for meshes read from it.</summary>
    public Vector2[] uv2s = [];

    /// <summary>The non-empty cells, x outermost, z innermost.</summary>
    public List<Spatial> spatials = [];

    /// <summary>Copies the mesh's channels and sorts them into cells over its bounds.</summary>
    public MeshDetail(Mesh mesh)
    {
        verts = [.. mesh.Vertices];
        tris = [.. mesh.GetTriangles(0)];
        norms = [.. mesh.Normals];
        uvs = [.. mesh.Uv];
        CalculateSpatials(mesh.Bounds);
    }

    /// <summary>One cell: its box, the vertices it owns and the triangles touching them.</summary>
    public class Spatial
    {
        /// <summary>The cell's box.</summary>
        public Bounds bounds;

        /// <summary>Vertices whose cell this is.</summary>
        public List<int> indexes = new(4);

        /// <summary>Base positions in <c>tris</c> of the triangles with a corner in this cell.</summary>
        public List<int> tris = new(4);
    }

    /// <summary>Rebuilds the cells for <paramref name="bounds"/>, grown by one cell on every side.</summary>
    public void CalculateSpatials(Bounds bounds)
    {
        var step = bounds.Size * SpatialStepRatio;
        var min = bounds.Min - step;
        var size = bounds.Size + step * 2f;
        var nx = CellCount(size.x, step.x);
        var ny = CellCount(size.y, step.y);
        var nz = CellCount(size.z, step.z);

        spatials = [];
        var grid = new Spatial[nx, ny, nz];
        for (var i = 0; i < nx; i++)
        {
            for (var j = 0; j < ny; j++)
            {
                for (var k = 0; k < nz; k++)
                {
                    var fraction = new Vector3(Maths.Clamp01(i / (float)nx), Maths.Clamp01(j / (float)ny), Maths.Clamp01(k / (float)nz));
                    var corner = min + Vector3.Scale(size, fraction);
                    var cell = new Spatial { bounds = new Bounds(corner + step * 0.5f, step) };
                    spatials.Add(cell);
                    grid[i, j, k] = cell;
                }
            }
        }

        var cellOfVert = new Dictionary<int, (int, int, int)>();
        var touched = new HashSet<Spatial>();
        for (var t = 0; t + 2 < tris.Length; t += 3)
        {
            touched.Clear();
            for (var c = 0; c < 3; c++)
            {
                var v = tris[t + c];
                var first = !cellOfVert.TryGetValue(v, out var at);
                if (first)
                {
                    var p = verts[v];
                    at = (CellIndex(p.x, min.x, step.x), CellIndex(p.y, min.y, step.y), CellIndex(p.z, min.z, step.z));
                    cellOfVert[v] = at;
                }

                var (x, y, z) = at;
                if (x < 0 || y < 0 || z < 0 || x >= nx || y >= ny || z >= nz)
                {
                    Log.Error($"SPATIAL PROBLEM ({x}, {y}, {z})");
                    continue;
                }

                var cell = grid[x, y, z];
                if (first)
                {
                    cell.indexes.Add(v);
                }

                touched.Add(cell);
            }

            foreach (var cell in touched)
            {
                cell.tris.Add(t);
            }
        }

        spatials.RemoveAll(static s => s.indexes.Count == 0 || s.tris.Count == 0);
    }

    private static int CellCount(float size, float step)
    {
        var n = MathF.Ceiling(size / step);
        return float.IsFinite(n) && n >= 1f ? (int)MathF.Min(n, 1024f) : 1;
    }

    // A flat axis has one cell; coordinates outside the int range become -1, so they are reported and skipped.
    private static int CellIndex(float p, float min, float step)
    {
        if (step <= 0f)
        {
            return 0;
        }

        var f = MathF.Floor((p - min) / step);
        return float.IsFinite(f) && f >= int.MinValue && f < int.MaxValue ? (int)f : -1;
    }
}
