using Marrowby.Engine;
using Tessel.Meshes;
using Tessel.Textures;

namespace Tessel.Shadows;

/// <summary>
/// Flat shadows: meshes projected along a light direction onto a plane, rasterised into a coarse grid, traced
/// into outlines and triangulated into one flat mesh.
/// </summary>
public static class ShadowMeshMakerUtils
{
    private const float ZeroDirection = 1e-5f;

    /// <summary>A mesh to project and where it stands in the world.</summary>
    public readonly record struct ShadowCaster(Mesh Mesh, Matrix4x4 LocalToWorld);

    /// <summary>
    /// The shadow of <paramref name="casters"/> along <paramref name="direction"/> on <paramref name="plane"/>,
    /// in the space given by <paramref name="worldToLocal"/> and raised by <paramref name="offset"/> there.
    /// </summary>
    public static Mesh Bake(IEnumerable<ShadowCaster> casters, int resolution, Vector3 direction, Plane plane, Matrix4x4 worldToLocal, Vector3 offset)
    {
        var verts = new List<Vector3>();
        var tris = new List<int>();
        foreach (var caster in casters)
        {
            Bake(direction, plane, caster, verts, tris);
        }

        var newVerts = new List<Vector3>();
        var newTris = new List<int>();
        FindHull(verts, tris, resolution, plane, newVerts, newTris);
        var mesh = new Mesh("baked_shadow")
        {
            Vertices = [.. newVerts.Select(v => worldToLocal.MultiplyPoint(v) + offset)],
            Normals = [.. newVerts.Select(static _ => Vector3.Up)],
        };
        mesh.SetTriangles([.. newTris], 0);
        mesh.Optimize();
        return mesh;
    }

    /// <summary>
    /// The shadow of the meshes in <paramref name="mfs"/>, in order, in <paramref name="maker"/>'s local space raised
    /// by its offset.
    /// </summary>
    public static Mesh Bake(ShadowMeshMaker maker, int resolution, Vector3 direction, Plane plane, IEnumerable<MeshFilter> mfs) =>
        Bake(mfs.Select(Caster).OfType<ShadowCaster>(), resolution, direction, plane, maker.Transform.WorldToLocal, maker.offset);

    /// <summary>Appends the projected geometry of one mesh filter; a filter without a mesh adds nothing.</summary>
    public static void Bake(Vector3 direction, Plane plane, MeshFilter mf, List<Vector3> verts, List<int> tris)
    {
        if (Caster(mf) is { } caster)
        {
            Bake(direction, plane, caster, verts, tris);
        }
    }

    private static ShadowCaster? Caster(MeshFilter mf) =>
        mf.SharedMesh is { IsDestroyed: false } mesh ? new ShadowCaster(mesh, mf.Transform.LocalToWorld) : null;

    /// <summary>Appends one caster's triangles and its vertices, projected in world space.</summary>
    public static void Bake(Vector3 direction, Plane plane, ShadowCaster caster, List<Vector3> verts, List<int> tris)
    {
        var start = verts.Count;
        foreach (var t in caster.Mesh.GetTriangles(0))
        {
            tris.Add(t + start);
        }

        foreach (var v in caster.Mesh.Vertices)
        {
            verts.Add(Project(caster.LocalToWorld.MultiplyPoint(v), direction, plane));
        }
    }

    /// <summary>Where the line through <paramref name="worldVert"/> along <paramref name="direction"/> meets the plane; a parallel line leaves the point.</summary>
    public static Vector3 Project(Vector3 worldVert, Vector3 direction, Plane plane)
    {
        var dir = direction.Length > ZeroDirection ? Vector3.Normalize(direction) : Vector3.Zero;
        var nd = Vector3.Dot(plane.Normal, dir);
        var t = Maths.Approximately(nd, 0f) ? 0f : (-Vector3.Dot(plane.Normal, worldVert) - plane.Distance) / nd;
        return worldVert + dir * t;
    }

    /// <summary>Rasterises the flat triangles, traces the filled areas and triangulates them back onto the plane.</summary>
    public static void FindHull(List<Vector3> verts, List<int> tris, int resolution, Plane plane, List<Vector3> newVerts, List<int> newTris)
    {
        var origin = -plane.Normal * plane.Distance;
        var toFlat = Quaternion.FromToRotation(plane.Normal, Vector3.Forward);
        var fromFlat = Quaternion.Inverse(toFlat);
        var flat = verts.Select(v => (Vector2)(toFlat * (v - origin))).ToList();
        var rect = Math2DUtils.GetVectorsRect(flat);
        var grid = FlatMeshToCarvedGrid(resolution, flat, rect, tris);
        var data = TexToMesh.CreateTexMeshData(grid);
        foreach (var region in data.regions)
        {
            var raw = TexToMeshBuilder.BuildRaw(region);
            if (raw == null)
            {
                continue;
            }

            var baseIndex = newVerts.Count;
            foreach (var uv in raw.Vertices)
            {
                var p = new Vector3(rect.x + rect.width * uv.x, rect.y + rect.height * uv.y, 0f);
                newVerts.Add(fromFlat * p + origin);
            }

            newTris.AddRange(raw.Triangles.Select(t => t + baseIndex));
        }
    }

    /// <summary>
    /// A grid of <paramref name="resolution"/> cells a side, carved everywhere except under the triangles. An
    /// outline of no width or height, or one so far from the origin that a step does not move a sample, gives
    /// the all-carved grid: no shadow rather than a loop that never ends.
    /// </summary>
    public static bool[,] FlatMeshToCarvedGrid(int resolution, IList<Vector2> xyVerts, Rect rect, IList<int> tris)
    {
        resolution = Math.Max(resolution, 1);
        var grid = new bool[resolution, resolution];
        for (var x = 0; x < resolution; x++)
        {
            for (var y = 0; y < resolution; y++)
            {
                grid[x, y] = true;
            }
        }

        var stepX = rect.width / resolution;
        var stepY = rect.height / resolution;
        if (tris.Count == 0 || !(stepX > 0f) || !(stepY > 0f) || !float.IsFinite(stepX) || !float.IsFinite(stepY))
        {
            return grid;
        }

        for (var t = 0; t + 2 < tris.Count; t += 3)
        {
            var a = xyVerts[tris[t]];
            var b = xyVerts[tris[t + 1]];
            var c = xyVerts[tris[t + 2]];
            var min = Vector2.Min(a, Vector2.Min(b, c));
            var max = Vector2.Max(a, Vector2.Max(b, c));
            // Samples are counted, not accumulated, so each loop ends after at most a grid's width of steps.
            var countX = SampleCount(max.x - min.x, stepX, resolution);
            var countY = SampleCount(max.y - min.y, stepY, resolution);
            for (var i = 0; i < countX; i++)
            {
                var x = min.x + i * stepX;
                for (var j = 0; j < countY; j++)
                {
                    var sample = new Vector2(x, min.y + j * stepY);
                    if (!Math2DUtils.IsPointInTriangle(sample, a, b, c))
                    {
                        continue;
                    }

                    var uv = rect.InnerInverseLerp(sample);
                    var cx = Math.Clamp((int)MathF.Floor(uv.x * resolution), 0, resolution - 1);
                    var cy = Math.Clamp((int)MathF.Floor(uv.y * resolution), 0, resolution - 1);
                    grid[cx, cy] = false;
                }
            }
        }

        return grid;
    }

    private static int SampleCount(float span, float step, int resolution)
    {
        var n = MathF.Floor(span / step) + 1f;
        return float.IsFinite(n) ? (int)MathF.Min(n, resolution + 1f) : 1;
    }
}
