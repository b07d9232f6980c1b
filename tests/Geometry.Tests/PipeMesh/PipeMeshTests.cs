/*
 * Tests a tube mesh that is built around a path of points. The path works out running distances
 * and directions, and its points report changes through a callback with flags. The tube turns each
 * point into a ring of vertices and joins neighbouring rings with bands of triangles. Setup only
 * prepares data: the target mesh is filled by WriteMesh, which writes what is still pending.
 */
using Tessel.PipeMesh;
using Tube = Tessel.PipeMesh.PipeMesh;

namespace Tessel.Tests.PipeMesh;

public class PipeMeshTests : WorldTest
{
    /// <summary>
    /// Each point gets the radius 0.5, which the area check below depends on.
    /// </summary>
    private static PipePath Path(params Vector3[] points)
    {
        var path = new PipePath();
        path.AppendPoints(points.Select(p => new RawPipePoint { position = p, radius = 0.5f }));
        return path;
    }

    [Fact]
    public void Points_keep_distances_and_frames()
    {
        var straight = Path(new(1f, 0f, 0f), new(1f, 0f, 2f), new(1f, 0f, 5f));
        Assert.Equal([0f, 2f, 5f], straight.points.Select(p => p.TotalDist));
        Assert.All(straight.points, p => Near.Equal(Vector3.Forward, p.Dir));
        Assert.All(straight.points, p => Near.Equal(Vector3.Up, p.Up));
        Assert.Equal(5f, straight.Length);

        var bend = Path(new(1f, 0f, 0f), new(1f, 0f, 2f), new(3f, 0f, 2f));
        // The direction at a bend is the average of the incoming and outgoing ones and is not
        // normalised: (0.5, 0, 0.5) has length 0.7071.
        Assert.Equal(0.7071f, bend.points[1].Dir.Length, 3);

        // A lone point has no neighbour to take a direction from. It gets forward, except at the
        // origin, where the direction stays zero.
        var lone = Path(new Vector3(2f, 0f, 0f));
        Assert.Equal(Vector3.Forward, lone.points[0].Dir);
        var origin = Path(Vector3.Zero);
        Assert.Equal(Vector3.Zero, origin.points[0].Dir);
    }

    [Fact]
    public void Changes_report_once_per_setter_and_not_for_near_equal_values()
    {
        var path = Path(new(1f, 0f, 0f), new(1f, 0f, 2f), new(1f, 0f, 4f));
        var middle = path.points[1];
        var reports = new List<ChangeFlags>();
        middle.OnChanged = (_, f) => reports.Add(f);

        // A move of 1e-6 and a Prev that is already set both count as no change.
        middle.Pos += new Vector3(0f, 0f, 1e-6f);
        middle.Prev = path.points[0];
        Assert.Empty(reports);

        middle.Pos = new Vector3(2f, 0f, 2f);
        var only = Assert.Single(reports);
        // One setter call gives one report that combines the flags, not one report per affected
        // property.
        Assert.Equal(ChangeFlags.Pos | ChangeFlags.Distances | ChangeFlags.Dir, only);
        // The point after the moved one follows it.
        Assert.Equal(middle.TotalDist + MathF.Sqrt(5f), path.points[2].TotalDist, 4);
    }

    [Fact]
    public void Rings_and_bands_have_the_expected_layout()
    {
        var mesh = new Mesh();
        var tube = new Tube { TargetMesh = mesh };
        tube.Setup(new PipeMeshConfig(), Path(new(0f, 0f, 0f), new(0f, 0f, 1f), new(0f, 0f, 2f)));
        tube.WriteMesh();
        // Three rings of 8 vertices make 24; two bands of 8 quads with 6 indexes each make 96.
        Assert.Equal(24, mesh.Vertices.Length);
        var tris = mesh.GetTriangles(0);
        Assert.Equal(96, tris.Length);
        Assert.Equal([0, 8, 1, 1, 8, 9], tris[..6]);
        // The last quad of a band wraps from vertices 7 and 15 back to 0 and 8, which closes the
        // tube without a doubled seam.
        Assert.Equal([7, 15, 0, 0, 15, 8], tris[42..48]);
        Assert.All(tris, t => Assert.InRange(t, 0, 23));
        // The tube's side area is close to the cylinder's, 2πrL with r = 0.5 and L = 2.
        Assert.InRange(Area(mesh.Vertices, tris), 0.9f * MathF.PI * 2f, MathF.PI * 2f);

        var version = mesh.Version;
        // With nothing pending, a second write must leave the mesh and its version alone.
        tube.WriteMesh();
        Assert.Equal(version, mesh.Version);
    }

    [Fact]
    public void A_radius_change_rewrites_only_positions_and_normals()
    {
        var tube = new Tube { TargetMesh = new Mesh() };
        var path = Path(new(0f, 0f, 0f), new(0f, 0f, 1f));
        tube.Setup(new PipeMeshConfig(), path);
        // Writing first clears the pending flags, so those seen below come from the radius change
        // alone.
        tube.WriteMesh();
        path.points[1].Radius = 0f;
        Assert.Equal(MeshProp.Verts | MeshProp.Norms, tube.UnwrittenMeshProps);
        // A radius of zero pulls the whole ring together at its centre; the triangles stay as they
        // are.
        Assert.All(tube.Rings[1].Verts!, v => Near.Equal(new Vector3(0f, 0f, 1f), v));
    }

    [Fact]
    public void A_second_setup_leaves_no_stale_triangles()
    {
        var mesh = new Mesh();
        var tube = new Tube { TargetMesh = mesh };
        tube.Setup(new PipeMeshConfig(), Path(new(0f, 0f, 0f), new(0f, 0f, 1f), new(0f, 0f, 2f)));
        // The longer path was set up but never written, so its third ring must not remain: 2 * 8 =
        // 16 vertices and one band of 48 indexes.
        tube.Setup(new PipeMeshConfig(), Path(new(0f, 0f, 0f), new(0f, 0f, 1f)));
        tube.WriteMesh();
        Assert.Equal(16, mesh.Vertices.Length);
        Assert.Equal(48, mesh.GetTriangles(0).Length);
    }

    /// <summary>
    /// Adds up triangle areas, each half the length of the cross product of two edges.
    /// </summary>
    private static float Area(Vector3[] v, int[] tris)
    {
        var sum = 0f;
        for (var t = 0; t < tris.Length; t += 3)
        {
            sum += Vector3.Cross(v[tris[t + 1]] - v[tris[t]], v[tris[t + 2]] - v[tris[t]]).Length * 0.5f;
        }

        return sum;
    }
}
