/*
 * Checks the ground mesh made from a grid of column heights, first as pure geometry and then
 * through the scene components that own it. The geometry tests count regions, walls and vertices
 * and verify the triangle winding. The component tests call Setup on a hub before using its
 * builder, then follow the built mesh into the hub's filter and collider. The last test casts rays
 * and drops a ball to show that physics sees the same surface.
 */
using Tessel.GridMeshGround;

namespace Tessel.Tests.GridMeshGround;

public class GMGMeshBuilderTests : WorldTest
{
    /// <summary>
    /// Takes the cross product of two edges of each triangle and requires it to point the same way
    /// as the normal of the first corner. A triangle without area gives zero and fails too.
    /// </summary>
    private static void AssertFacesFollowNormals(Mesh mesh)
    {
        var v = mesh.Vertices;
        var tris = mesh.GetTriangles(0);
        Assert.All(tris, t => Assert.InRange(t, 0, v.Length - 1));
        for (var t = 0; t < tris.Length; t += 3)
        {
            var face = Vector3.Cross(v[tris[t + 1]] - v[tris[t]], v[tris[t + 2]] - v[tris[t]]);
            Assert.True(Vector3.Dot(face, mesh.Normals[tris[t]]) > 0f, $"triangle {t / 3} faces against its normal");
        }
    }

    [Fact]
    public void A_flat_grid_is_one_top_and_four_outer_walls()
    {
        var mesh = GMGMeshBuilder.Build(new GMGBuilder.Data());
        // Five quads with four vertices and six indexes each: 5 * 4 = 20 and 5 * 6 = 30. Equal
        // neighbours are merged, so the top is one quad.
        Assert.Equal(20, mesh.Vertices.Length);
        Assert.Equal(30, mesh.GetTriangles(0).Length);
        Assert.Equal(-5f, mesh.Vertices.Min(p => p.x));
        Assert.Equal(5f, mesh.Vertices.Max(p => p.z));
        AssertFacesFollowNormals(mesh);
    }

    [Fact]
    public void A_raised_cell_gets_its_top_and_four_walls()
    {
        var data = new GMGBuilder.Data();
        data.SetHeight(5, 5, 2);
        var regions = GMGMeshBuilder.GetRegions(data);
        // Slot bounds are inclusive, hence the + 1. The areas add up to the 10 by 10 grid, as they
        // should when regions neither overlap nor leave gaps.
        Assert.Equal(100, regions.Sum(r => (r.maxSlot.x - r.minSlot.x + 1) * (r.maxSlot.z - r.minSlot.z + 1)));
        Assert.Single(regions, r => r.height == 2);
        var walls = GMGMeshBuilder.GetRegionEdges(regions);
        Assert.Equal(4, walls.Count);
        // Each wall covers just the difference to the neighbouring height, one unit, not the whole
        // column.
        Assert.All(walls, w => Assert.Equal(1, w.edgeMax.y - w.edgeMin.y));
        Assert.Equal(4, GMGMeshBuilder.GetOuterEdges(data).Count);
        AssertFacesFollowNormals(GMGMeshBuilder.Build(data));

        // Heights are limited: asking for 9 reads back as 2.
        data.SetHeight(0, 0, 9);
        Assert.Equal(2, data.GetHeight(0, 0));
    }

    [Fact]
    public void Building_needs_a_hub_and_replaces_only_its_own_meshes()
    {
        var lone = new SceneObject("lone").AddComponent<GMGBuilder>();
        Assert.Null(lone.Build());
        Assert.Contains(Logs.Entries, e => e.Message == "No GMGHub");

        var hub = new SceneObject("ground").AddComponent<GMGHub>();
        hub.Setup();
        var first = hub.builder!.Build()!;
        Assert.StartsWith("gmg-temp-", first.Name);
        Assert.Same(first, hub.Transform.Find("root/ground")!.SceneObject.GetComponent<MeshFilter>()!.SharedMesh);
        Assert.NotNull(hub.mr);
        var second = hub.builder.Build()!;
        // A rebuild destroys the mesh of the build before it, so old references to it must not be
        // kept.
        Assert.True(first.IsDestroyed);
        Assert.Same(second, hub.mf!.SharedMesh);
        Assert.Same(second, hub.mc!.SharedMesh);
        // A mesh that the builder did not make has to survive being replaced.
        var foreign = new Mesh("made elsewhere") { Vertices = [Vector3.One] };
        hub.SetMesh(foreign);
        hub.builder.Build();
        Assert.False(foreign.IsDestroyed);
    }

    [Fact]
    public void A_ball_lands_on_the_built_ground_at_its_column_height()
    {
        var hub = new SceneObject("ground").AddComponent<GMGHub>();
        hub.Setup();
        var data = hub.builder!.data;
        data.gridSize = new Vector3Int(4, 3, 4);
        data.SetHeight(0, 0, 3);
        var mesh = hub.builder.Build()!;
        var bounds = mesh.Bounds;
        var hits = new List<RaycastHit>();
        // Starting 0.25 from the edge with steps of 0.5 keeps the rays off the slot borders, where
        // a hit could belong to either height.
        for (var x = bounds.Min.x + 0.25f; x < bounds.Max.x; x += 0.5f)
        {
            for (var z = bounds.Min.z + 0.25f; z < bounds.Max.z; z += 0.5f)
            {
                Assert.True(Physics.Raycast(new Vector3(x, 10f, z), Vector3.Down, out var hit, 20f), $"ground under {x}, {z}");
                hits.Add(hit);
            }
        }
        Assert.All(hits, h => Assert.Same(hub.mc, h.Collider));
        var high = hits.MaxBy(static h => h.Point.y);
        Assert.Equal(bounds.Max.y, high.Point.y, 3);
        Assert.True(hits.Min(static h => h.Point.y) < high.Point.y, "the raised column stands above the rest");

        var o = new SceneObject("ball");
        o.Transform.Position = high.Point + new Vector3(0f, 2f, 0f);
        o.AddComponent<SphereCollider>().Radius = 0.25f;
        var ball = o.AddComponent<Rigidbody>();
        World.Step(100, 0.02f);
        // After two simulated seconds the ball rests with its centre one radius, 0.25, above the
        // column, give or take 0.05.
        Assert.InRange(ball.Position.y, high.Point.y + 0.2f, high.Point.y + 0.3f);
    }
}
