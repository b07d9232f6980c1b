/*
 * Tests components that turn a closed outline, with optional holes, into a flat mesh. The simple
 * drawer owns its mesh and replaces it at each bake. The cached drawer looks meshes up in a shared
 * dictionary, by a key made from the outline's points and the triangle direction, and keeps each
 * one until its last user is destroyed. Tests bake by calling Bake themselves, because the helper
 * turns off baking on start.
 */
using Tessel.Pathing;
using Tessel.Shadows;

namespace Tessel.Tests.Shadows;

public class MeshDrawerTests : WorldTest
{
    /// <summary>
    /// The holder stays inactive until the path and bakeOnStart are set, so the drawer doesn't
    /// start up with its default settings.
    /// </summary>
    private static T Drawer<T>(params Vector3[] outline) where T : SimpleMeshDrawer, new()
    {
        var holder = new SceneObject("drawer");
        holder.SetActive(false);
        var d = holder.AddComponent<T>();
        d.path = new LinearPath { points = [.. outline] };
        d.bakeOnStart = false;
        holder.SetActive(true);
        return d;
    }

    private static Vector3[] Square(float s) => [new(-s, 0f, -s), new(s, 0f, -s), new(s, 0f, s), new(-s, 0f, s)];

    [Fact]
    public void Squares_and_rings_triangulate_flat()
    {
        var square = Drawer<SimpleMeshDrawer>(Square(1f));
        square.Bake();
        Assert.Equal(4, square.bakedMesh!.Vertices.Length);
        Assert.All(square.bakedMesh.Vertices, v => Assert.Equal(0f, v.y));
        var tris = square.bakedMesh.GetTriangles(0);
        Assert.Equal(6, tris.Length);
        // Reordering renumbers the vertices, so the corners are compared by position.
        var corners = tris.Select(i => square.bakedMesh.Vertices[i]).ToArray();
        var first = square.bakedMesh;
        square.reverseTriangles = true;
        square.Bake();
        // A new bake destroys the old mesh, which is why the corners were copied beforehand.
        Assert.True(first.IsDestroyed);
        // Reversing the whole index list turns every triangle over: 0, 1, 2 becomes 2, 1, 0.
        Assert.Equal(corners.Reverse(), square.bakedMesh!.GetTriangles(0).Select(i => square.bakedMesh.Vertices[i]));

        var ring = Drawer<SimpleMeshDrawer>(Square(2f));
        ring.holes = [new LinearPath { points = [.. Square(1f)] }];
        ring.Bake();
        Assert.Equal(8, ring.bakedMesh!.Vertices.Length);
        // Four outer and four inner corners with one hole give 8 triangles, so 24 indexes.
        Assert.Equal(24, ring.bakedMesh.GetTriangles(0).Length);
    }

    [Fact]
    public void Keys_follow_the_point_hash()
    {
        Assert.Equal(1065353216L, CachedMeshDrawer.Hash([new Vector3(1f, 0f, 0f)]));
        var d = Drawer<CachedMeshDrawer>(Vector3.Zero, new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 1f));
        Assert.Equal(33292288000L, CachedMeshDrawer.Hash(d.path.points));
        d.reverseTriangles = true;
        // Reversed triangles change the key, here by 31, so both directions of one outline can be
        // cached side by side.
        Assert.Equal(33292288031L, CachedMeshDrawer.GetDictKey(d));
    }

    [Fact]
    public void Equal_outlines_share_a_mesh_until_the_last_user_goes()
    {
        var first = Drawer<CachedMeshDrawer>(Square(1f));
        var second = Drawer<CachedMeshDrawer>(Square(1f));
        second.OnAddedInEditor();
        first.Bake();
        second.Bake();
        Assert.Same(first.bakedMesh, second.bakedMesh);
        Assert.Same(second.bakedMesh, second.GetComponent<MeshFilter>()!.SharedMesh);
        Assert.NotNull(second.GetComponent<MeshRenderer>());
        var shared = first.bakedMesh!;
        EngineObject.Destroy(first.SceneObject);
        // The step lets the destruction take effect, after which the drawer gives up its share of
        // the mesh.
        World.Step(0.02f);
        Assert.False(shared.IsDestroyed);
        EngineObject.Destroy(second.SceneObject);
        World.Step(0.02f);
        Assert.True(shared.IsDestroyed);
        // The dictionary is static, so an entry left behind would outlive this test's objects.
        Assert.Empty(CachedMeshDrawer.CachedDict);

        var reversed = Drawer<CachedMeshDrawer>(Square(1f));
        reversed.reverseTriangles = true;
        var plain = Drawer<CachedMeshDrawer>(Square(1f));
        reversed.Bake();
        plain.Bake();
        Assert.NotSame(reversed.bakedMesh, plain.bakedMesh);
    }

    [Fact]
    public void Outlines_whose_hashes_collide_get_their_own_meshes()
    {
        var a = Drawer<CachedMeshDrawer>(Vector3.Zero, new Vector3(1f, 0f, 0f), new Vector3(1f, 0f, 1f));
        var b = Drawer<CachedMeshDrawer>(Vector3.Zero, new Vector3(1f, 0f, 0f), new Vector3(1.5f, 0f, 0.25f));
        // Makes sure that the two outlines really do collide; otherwise the rest would prove
        // nothing.
        Assert.Equal(CachedMeshDrawer.GetDictKey(a), CachedMeshDrawer.GetDictKey(b));
        a.Bake();
        b.Bake();
        Assert.NotSame(a.bakedMesh, b.bakedMesh);
        // The vertex at x = 1.5 exists only in the second outline, so b did not receive the mesh
        // cached for a.
        Assert.Contains(b.bakedMesh!.Vertices, v => v.x == 1.5f);
    }
}
