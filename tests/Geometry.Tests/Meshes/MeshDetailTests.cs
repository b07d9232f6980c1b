/*
 * Tests spatial queries on a mesh, and the writing and reordering of its data. MeshDetail sorts
 * vertices into small cells and answers distance, uv and nearest-vertex questions from them; most
 * of its tests use the unit cube, whose answers can be worked out by hand. MeshWriter collects
 * channels in lists and copies the chosen ones to a mesh. Reordering is tested both by calling
 * Optimize and through the writer's PostOptimize.
 */
using Tessel.Meshes;

namespace Tessel.Tests.Meshes;

public class MeshDetailTests : WorldTest
{
    [Fact]
    public void Cube_keeps_one_cell_per_corner_listing_the_triangles_there()
    {
        var detail = new MeshDetail(Cube.Make());
        Assert.Equal(8, detail.spatials.Count);
        Assert.All(detail.spatials, s =>
        {
            Assert.Single(s.indexes);
            Assert.Equal(0.1f, s.bounds.Size.x, 4);
            // An entry in a cell's tris is the offset of a triangle's first index, so three
            // indexes from there make up the triangle.
            Assert.All(s.tris, t => Assert.Contains(s.indexes[0], detail.tris[t..(t + 3)]));
        });
        // Each of the 12 triangles is listed at its three corners: 12 * 3 = 36.
        Assert.Equal(36, detail.spatials.Sum(s => s.tris.Count));
    }

    [Fact]
    public void A_flat_mesh_has_one_layer()
    {
        var mesh = new Mesh { Vertices = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 0f, 1f)] };
        mesh.SetTriangles([0, 2, 1], 0);
        var detail = new MeshDetail(mesh);
        Assert.Equal(3, detail.spatials.Count);
        // Without any extent in y the cells have no height either, and building them must not log
        // an error.
        Assert.All(detail.spatials, s => Assert.Equal(0f, s.bounds.Size.y));
        Assert.DoesNotContain(Logs.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// The top face is at y = 0.5. From y = 1.5 the distance is 1, squared 1, outside; from y = 0.1
    /// it is 0.4, squared 0.16, inside.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.5f, 0f, 1f, true)]
    [InlineData(0f, 0.1f, 0f, 0.16f, false)]
    public void Distance_to_the_surface_tells_the_side(float x, float y, float z, float distSqr, bool outside)
    {
        var detail = new MeshDetail(Cube.Make());
        float min = 0f;
        var isOutside = false;
        var proj = Vector3.Zero;
        // A negative limit means the search has no maximum distance.
        Assert.True(detail.GetDistanceSqr(new Vector3(x, y, z), -1f, ref min, ref isOutside, ref proj));
        Assert.Equal(distSqr, min, 4);
        Assert.Equal(outside, isOutside);
    }

    [Fact]
    public void A_limited_search_with_no_cell_in_range_finds_nothing()
    {
        var detail = new MeshDetail(Cube.Make());
        float min = 0f;
        var outside = false;
        var proj = Vector3.Zero;
        Assert.False(detail.GetDistanceSqr(new Vector3(10f, 0f, 0f), 0.5f, ref min, ref outside, ref proj));
        // A failed search sets the distance to -1, which no real squared distance can be, so
        // callers can tell it from a hit.
        Assert.Equal(-1f, min);
        Assert.Null(new MeshDetail(new Mesh()).GetNearestSpatial(Vector3.Zero, -1f));
    }

    [Fact]
    public void Closest_point_beyond_a_corner_stays_on_the_triangle()
    {
        // Off the corner p2 of a right triangle: the edges' infinite lines would give points beyond the corner.
        MeshDetail.ProjectPointOnTriangle(new Vector3(3f, 0f, -1f), Vector3.Zero, new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 1f),
            out _, out _, out var closest, out var distSqr);
        // The offset from the corner (1, 0, 0) is (2, 0, -1), which gives the squared distance 4 +
        // 1 = 5.
        Near.Equal(new Vector3(1f, 0f, 0f), closest);
        Assert.Equal(5f, distSqr, 4);
    }

    [Fact]
    public void Uv_and_closest_vertex_come_from_the_nearest_cell()
    {
        var detail = new MeshDetail(Cube.Make());
        // Starts with a value other than the expected one, so an untouched uv would fail.
        var uv = Vector2.One;
        Assert.True(detail.CalculateUVCoordinate(new Vector3(0.45f, 0.5f, 0.45f), ref uv, -1f));
        // The cube's uv is x + 0.5 and z + 0.5, so 0.45 becomes 0.95.
        Assert.Equal(0.95f, uv.x, 3);
        Assert.Equal(0.95f, uv.y, 3);
        Near.Equal(new Vector3(0.5f, 0.5f, 0.5f), detail.GetClosestPoint(new Vector3(0.6f, 0.7f, 0.4f)));
        // Corner 7 has all three coordinates at +0.5.
        Assert.Equal([7], detail.GetNearbyVertIndices(new Vector3(0.6f, 0.6f, 0.6f), 0.05f));
        // The box runs from -0.5 to 0.5, so corners exactly on its border count as inside.
        Assert.Equal(8, detail.GetVertIndices(new Bounds(Vector3.Zero, Vector3.One)).Count);
        var shifted = Matrix4x4.Translate(new Vector3(10f, 0f, 0f));
        // The matrix moves the mesh by 10 along x, to where the box now is; without it no corner
        // would match.
        Assert.Equal(8, detail.GetVertIndices(new Bounds(new Vector3(10f, 0f, 0f), Vector3.One), shifted).Count);
    }

    [Fact]
    public void Writer_writes_the_default_channels_and_nothing_for_no_flags()
    {
        var writer = new MeshWriter();
        writer.Verts.AddRange([Vector3.Zero, Vector3.Right, Vector3.Forward]);
        writer.Norms.AddRange([Vector3.Up, Vector3.Up, Vector3.Up]);
        writer.Tris.AddRange([0, 2, 1]);
        writer.UV1s.AddRange([Vector2.Zero, Vector2.Right, Vector2.Up]);
        writer.Colors.Add(Color.Red);
        var mesh = new Mesh();
        writer.Write(mesh);
        Assert.Equal(3, mesh.Vertices.Length);
        Assert.Equal([0, 2, 1], mesh.GetTriangles(0));
        Assert.Equal(3, mesh.Uv.Length);
        // Colours were given but are not among the default channels, so the short list of one is
        // not written.
        Assert.Empty(mesh.Colors);

        var version = mesh.Version;
        writer.Write(mesh, default(MeshProp));
        Assert.Equal(version, mesh.Version);
    }

    [Fact]
    public void Reordering_numbers_vertices_by_first_use_and_keeps_unused_ones()
    {
        var mesh = new Mesh
        {
            Vertices = [new(9f, 0f, 0f), new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 0f, 1f)],
            Uv = [new(9f, 9f), new(0f, 0f), new(1f, 0f), new(0f, 1f)],
        };
        mesh.SetTriangles([3, 1, 2], 0);
        var writer = new MeshWriter { PostOptimize = true };
        mesh.Optimize();
        // The triangle used vertices 3, 1, 2 in that order, and they become 0, 1, 2. The unused
        // vertex 0 moves to the end, and uv entries move with their vertices.
        Assert.Equal([0, 1, 2], mesh.GetTriangles(0));
        Assert.Equal([new(0f, 0f, 1f), new(0f, 0f, 0f), new(1f, 0f, 0f), new(9f, 0f, 0f)], mesh.Vertices);
        Assert.Equal(new Vector2(0f, 1f), mesh.Uv[0]);
        Assert.Empty(mesh.Normals);

        writer.Verts.AddRange(mesh.Vertices);
        writer.Tris.AddRange([2, 3, 1]);
        writer.Write(mesh, MeshProp.Verts | MeshProp.Tris);
        Assert.Equal([0, 1, 2], mesh.GetTriangles(0));
        // PostOptimize renumbers again after writing: the triangle starts with index 2, so that
        // vertex, (1, 0, 0), becomes the first.
        Assert.Equal(new Vector3(1f, 0f, 0f), mesh.Vertices[0]);
    }
}
