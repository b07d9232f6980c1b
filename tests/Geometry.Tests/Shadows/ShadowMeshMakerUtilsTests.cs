/*
 * Exercises the static shadow baking helpers directly, without a scene component. Bake is given
 * casters, a grid resolution, a light direction and a receiving plane, and the tests compare the
 * resulting mesh with shadows worked out by hand. FlatMeshToCarvedGrid is also called alone, where
 * true marks a carved cell and false a cell covered by shadow.
 */
using Tessel.Tests.Meshes;
using static Tessel.Shadows.ShadowMeshMakerUtils;

namespace Tessel.Tests.Shadows;

public class ShadowMeshMakerUtilsTests : WorldTest
{
    /// <summary>
    /// Sums half the cross product length per triangle, so winding does not matter and overlapping
    /// triangles would count twice.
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

    [Fact]
    public void A_cube_lit_from_above_casts_its_footprint()
    {
        var caster = new ShadowCaster(Cube.Make(), Matrix4x4.Translate(new Vector3(0f, 0.5f, 0f)));
        var mesh = Bake([caster], 128, Vector3.Down, new Plane(Vector3.Up, Vector3.Zero), Matrix4x4.Identity, new Vector3(0f, 0.05f, 0f));
        Assert.All(mesh.Vertices, v => Assert.Equal(0.05f, v.y, 4));
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.Up, n));
        // The lower bound leaves 5% for what the grid loses at the edges; the upper one catches
        // overlapping triangles.
        Assert.InRange(Area(mesh.Vertices, mesh.GetTriangles(0)), 0.95f, 1.001f);
        Assert.All(mesh.Vertices, v => Assert.InRange(MathF.Abs(v.x), 0f, 0.5001f));
    }

    [Fact]
    public void A_slanted_light_stretches_the_shadow_along_x_and_z()
    {
        var caster = new ShadowCaster(Cube.Make(), Matrix4x4.Translate(new Vector3(0f, 0.5f, 0f)));
        var mesh = Bake([caster], 64, new Vector3(1f, -1f, 1f), new Plane(Vector3.Up, Vector3.Zero), Matrix4x4.Identity, Vector3.Zero);
        // The cube's top is at y = 1 and shifts by (1, 1) on its way down, so 0.5 becomes 1.5,
        // while its base stays at -0.5.
        Assert.Equal(1.5f, mesh.Vertices.Max(v => v.x), 2);
        Assert.Equal(1.5f, mesh.Vertices.Max(v => v.z), 2);
        Assert.Equal(-0.5f, mesh.Vertices.Min(v => v.x), 2);
    }

    [Fact]
    public void Degenerate_outlines_and_tiny_steps_end_with_no_shadow_or_a_bounded_scan()
    {
        Assert.All(FlatMeshToCarvedGrid(8, [Vector2.Zero, Vector2.Zero, Vector2.Zero], new Rect(0f, 0f, 0f, 0f), [0, 1, 2]).Cast<bool>(), Assert.True);

        // Far from the origin a step of 1e-6 does not move a float sample: counting samples still ends.
        var far = new Vector2(1e7f, 1e7f);
        // Floats near 1e7 are 1 apart, so these offsets vanish and the three corners coincide.
        Vector2[] verts = [far, far + new Vector2(1e-4f, 0f), far + new Vector2(0f, 1e-4f)];
        var grid = FlatMeshToCarvedGrid(128, verts, new Rect(far.x, far.y, 1e-4f, 1e-4f), [0, 1, 2]);
        Assert.Contains(false, grid.Cast<bool>());
    }
}
