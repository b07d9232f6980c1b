/*
 * Checks the line-of-sight caster from its rays to the mesh drawn from them. Cast returns one line
 * per ray, CastAndBake also turns the lines into the caster's mesh, and Render shows that mesh
 * through a separate view object, so Render needs a bake before it. Tests use the caster's default
 * cone unless they set one; the expected values show it to be 30 degrees wide and 8 units long.
 */
using Tessel.LineOfSight;

namespace Tessel.Tests.LineOfSight;

public class LOSCasterTests : WorldTest
{
    private const int WallLayer = 3;
    private const int TargetLayer = 4;

    private static LOSCaster Caster() => new SceneObject("eye").AddComponent<LOSCaster>();

    private static void Box(Vector3 at, Vector3 size, int layer)
    {
        var o = new SceneObject("box") { Layer = layer };
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>().Size = size;
    }

    [Fact]
    public void Rays_spread_by_rim_length_and_reach_is_reduced_not_the_count()
    {
        var caster = Caster();
        var cast = caster.Cast(Vector3.Zero, Vector3.Forward, Vector3.Up);
        // Six rays leave five gaps, and 30 / 5 gives steps of 6 degrees from one edge of the cone
        // to the other.
        Assert.Equal([-15f, -9f, -3f, 3f, 9f, 15f], cast.lines.Select(l => MathF.Round(l.angle, 3)));
        Assert.All(cast.lines, l => Assert.Equal(8f, l.nearDistance));

        // The reach becomes 8 * (1 - 0.25) = 6. The number of rays stays at six, so it does not
        // follow the shortened rim.
        caster.coneDistanceReduction = 0.25f;
        cast = caster.Cast(Vector3.Zero, Vector3.Forward, Vector3.Up);
        Assert.Equal(6, cast.lines.Length);
        Assert.All(cast.lines, l => Assert.Equal(6f, Vector3.Distance(l.start, l.farEnd), 3));
        // A reduction above 1 would make the reach negative; it stops at 0.
        caster.coneDistanceReduction = 2f;
        Assert.All(caster.Cast(Vector3.Zero, Vector3.Forward, Vector3.Up).lines, l => Assert.Equal(0f, l.nearDistance));
    }

    [Theory]
    [InlineData(0f, 30f)]
    [InlineData(1f, -30f)]
    [InlineData(1f, 0f)]
    public void No_rays_or_a_negative_angle_give_one_centre_ray(float perRay, float angle)
    {
        var caster = Caster();
        caster.arcLengthPerRay = perRay;
        caster.cone = new ConeData { angle = angle, distance = 8f };
        var line = Assert.Single(caster.Cast(Vector3.Zero, Vector3.Forward, Vector3.Up).lines);
        Near.Equal(new Vector3(0f, 0f, 8f), line.farEnd);
        // With one ray, dividing its index by the last index would be 0 / 0, so the ratio needs a
        // value of its own.
        Assert.False(float.IsNaN(line.sweepRatio));
    }

    [Fact]
    public void Targets_count_only_in_front_of_real_walls()
    {
        // The wall's near face is at 3 - 0.1 = 2.9 and its ends are at x = -2 and 2. The first
        // target sits right behind it, the second stands clear of its end.
        Box(new Vector3(0f, 0f, 3f), new Vector3(4f, 2f, 0.2f), WallLayer);
        Box(new Vector3(0f, 0f, 5f), new Vector3(1f, 1f, 1f), TargetLayer);
        Box(new Vector3(3.5f, 0f, 1.5f), new Vector3(1f, 1f, 1f), TargetLayer);
        World.Step(0.02f);
        var caster = Caster();
        // The second target lies about 67 degrees off the axis, far outside the default cone.
        caster.cone = new ConeData { angle = 180f, distance = 8f };
        caster.obstructionMask = new LayerMask(1 << WallLayer);
        caster.targetMask = new LayerMask(1 << TargetLayer);
        var cast = caster.Cast(Vector3.Zero, Vector3.Forward, Vector3.Up);
        // The middle index picks the ray on the axis, or next to it if the count is even.
        var centre = cast.lines[cast.lines.Length / 2];
        Assert.True(centre.isHitObstruct);
        Assert.Equal(2.9f, centre.nearDistance, 2);
        Assert.False(centre.isHitTarget);
        Assert.Contains(cast.lines, l => l.isHitTarget);
    }

    [Theory]
    [InlineData(MeshType.Fan, 7, 5)]
    [InlineData(MeshType.Quads, 12, 10)]
    public void Baked_meshes_have_the_expected_shape(MeshType type, int vertices, int triangles)
    {
        var caster = Caster();
        caster.meshType = type;
        caster.CastAndBake(Vector3.Zero, Vector3.Forward, Vector3.Up);
        var mesh = caster.mesh!;
        Assert.Equal(vertices, mesh.vertices.Length);
        Assert.Equal(triangles * 3, mesh.triangles.Length);
        Assert.All(mesh.triangles, t => Assert.InRange(t, 0, vertices - 1));
        Assert.StartsWith("line-of-sight-generated-", mesh.name);
        var name = mesh.name;
        // A second bake refills the same mesh object under the same name, so references to it stay
        // good and repeated casts do not pile up meshes.
        caster.CastAndBake(Vector3.Zero, Vector3.Right, Vector3.Up);
        Assert.Same(mesh, caster.mesh);
        Assert.Equal(name, mesh.name);
    }

    [Fact]
    public void Fan_texture_coordinates_sweep_the_rim_and_carry_the_reach()
    {
        var caster = Caster();
        caster.coneDistanceReduction = 0.5f;
        caster.CastAndBake(Vector3.Zero, Vector3.Forward, Vector3.Up);
        var uv0 = caster.mesh!.uv0;
        var uv1 = caster.mesh.uv1;
        // Vertex 0 is the apex, and vertices 1 to 6 are the rim in ray order.
        Assert.Equal(new Vector2(0.5f, 0f), uv0[0]);
        // The first edge of the sweep maps to (1, 0), the middle to the top, the last edge to (0, 0).
        Assert.True(Vector2.Distance(new Vector2(1f, 0f), uv0[1]) < 1e-4f, $"{uv0[1]}");
        Assert.True(Vector2.Distance(new Vector2(0f, 0f), uv0[6]) < 1e-4f, $"{uv0[6]}");
        Assert.All(uv0.Skip(1), uv => Assert.InRange(uv.y, -1e-4f, 1f));
        // The second set holds the sweep ratio in x, from 0 to 1, and in y the share of the full
        // distance reached, here 0.5 after the reduction.
        Assert.Equal(0f, uv1[1].x, 4);
        Assert.Equal(1f, uv1[6].x, 4);
        Assert.All(uv1.Skip(1), uv => Assert.Equal(0.5f, uv.y, 4));
    }

    [Fact]
    public void A_drawn_mesh_shows_for_the_frames_that_draw_it_and_goes_with_the_caster()
    {
        var caster = Caster();
        caster.Transform.Position = new Vector3(2f, 0f, 0f);
        caster.material = new Material(ShaderKind.Unlit);
        caster.Render();
        // Nothing has been baked yet, so Render creates no view.
        Assert.Null(caster.View);

        caster.CastAndBake(caster.Transform.Position, Vector3.Forward, Vector3.Up);
        caster.Render();
        var view = caster.View!;
        var renderer = view.GetComponent<MeshRenderer>()!;
        Assert.True(renderer.Enabled);
        Assert.Same(caster.Transform, view.Transform.Parent);
        Assert.Equal(caster.mesh!.vertices.Length, renderer.Mesh!.VertexCount);
        Assert.Equal([caster.material], renderer.SharedMaterials);

        // Drawn before this frame ran, so shown after it; the next frame without a draw takes it back.
        World.Step(1, 0.02f);
        Assert.True(renderer.Enabled);
        World.Step(1, 0.02f);
        Assert.False(renderer.Enabled);
        // From here each frame draws by itself, without a call to Render.
        caster.autoRender = true;
        World.Step(1, 0.02f);
        Assert.True(renderer.Enabled);

        // The view leaves the caster and moves to the origin, so the mesh is placed in world
        // space.
        caster.localMesh = false;
        caster.Render();
        Assert.Null(view.Transform.Parent);
        Assert.Equal(Vector3.Zero, view.Transform.Position);

        // The view is no longer a child at this point, so it does not go with the hierarchy; the
        // caster has to destroy it.
        EngineObject.DestroyImmediate(caster.SceneObject);
        Assert.False(view.Exists());
    }
}
