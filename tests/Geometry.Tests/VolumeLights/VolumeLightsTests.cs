/*
 * Tests baking light shapes into a 3D texture, where each voxel holds the summed brightness of the
 * lights at that place. PreCalculate gathers the lights under the volume, their boxes, the joint
 * bounds and the resolution, and Bake fills a texture passed by reference, reusing it when its
 * size fits. Constant stands in for a real shape where the tests are about voxels, and the box,
 * capsule, cone and mesh lights are sampled directly through GetValue.
 */
using Tessel.Tests.Meshes;

namespace Tessel.Tests.VolumeLights;

public class VolumeLightsTests : WorldTest
{
    /// <summary>
    /// Its value ignores the position, so which voxels get lit depends on the bake's own ranges and
    /// not on a shape's falloff.
    /// </summary>
    private sealed class Constant : AVolLight
    {
        public float value = 0.7f;
        public Bounds box = new(Vector3.Zero, Vector3.One);

        public override float GetValue(Vector3 pos) => value;

        public override Bounds GetLocalBounds() => box;
    }

    private static (Tessel.VolumeLights Volume, SceneObject Root) Volume(Vector3 voxel)
    {
        var root = new SceneObject("lights");
        var volume = root.AddComponent<Tessel.VolumeLights>();
        volume.voxelSize = voxel;
        return (volume, root);
    }

    private static T Light<T>(SceneObject root, Vector3 position)
        where T : AVolLight, new()
    {
        var o = new SceneObject(typeof(T).Name);
        // Parenting comes before AddComponent, and the bake finds the light through this
        // hierarchy.
        o.Transform.SetParent(root.Transform, keepWorldPose: false);
        o.Transform.Position = position;
        return o.AddComponent<T>();
    }

    [Fact]
    public void Overlapping_lights_add_up_to_full_brightness_at_most()
    {
        var (volume, root) = Volume(Vector3.One);
        var first = Light<Constant>(root, Vector3.Zero);
        Texture3D? tex = null;
        var bounds = default(Bounds);
        volume.Bake(ref tex, ref bounds);
        Assert.Equal((1, 1, 1), (tex!.Width, tex.Height, tex.Depth));
        Assert.Equal(TextureFormat.R8, tex.Format);
        // 0.7 × 255 is 178.5, stored as 178; the tests below use 178 as the sign of one light.
        Assert.Equal(178, tex.GetPixel(0, 0, 0).r);

        Light<Constant>(root, Vector3.Zero);
        volume.Bake(ref tex, ref bounds);
        // Two lights give 1.4, which is capped at 1 before it becomes a byte.
        Assert.Equal(255, tex!.GetPixel(0, 0, 0).r);

        // A voxel size of zero must give one voxel per axis, not a division by zero.
        volume.voxelSize = Vector3.Zero;
        first.box = new Bounds(Vector3.Zero, new Vector3(10f, 10f, 10f));
        var (lights, boxes, res) = (new List<AVolLight>(), new Dictionary<AVolLight, Bounds>(), default(Vector3Int));
        volume.PreCalculate(ref lights, ref boxes, ref bounds, ref res);
        Assert.Equal(new Vector3Int(1, 1, 1), res);
        Assert.Equal(2, lights.Count);
        // The 10-unit box encloses the second light's unit box, so the joint bounds equal the
        // larger one.
        Assert.Equal(new Vector3(10f, 10f, 10f), bounds.Size);
    }

    [Fact]
    public void A_long_light_gets_every_voxel_of_its_axis()
    {
        var (volume, root) = Volume(new Vector3(0.15f, 0.15f, 0.15f));
        Light<Constant>(root, Vector3.Zero).box = new Bounds(Vector3.Zero, new Vector3(200f, 1f, 1f));
        Texture3D? tex = null;
        var bounds = default(Bounds);
        volume.Bake(ref tex, ref bounds);
        // Partial voxels round up: 200 / 0.15 is 1333.3 and gives 1334, and 1 / 0.15 is 6.7 and
        // gives 7.
        Assert.Equal((1334, 7, 7), (tex!.Width, tex.Height, tex.Depth));
        Assert.Equal(178, tex.GetPixel(1333, 3, 3).r);
    }

    [Fact]
    public void Shapes_fade_over_their_softness()
    {
        var root = new SceneObject("root");
        var box = Light<VolLightBox>(root, new Vector3(10f, 0f, 0f));
        Assert.Equal(1f, box.GetValue(new Vector3(10f + 2.5f - 0.3f, 0f, 0f)), 5);
        // The point is 0.125 inside the face at 12.5, and 0.25 is (0.125 / 0.25)², a squared fade
        // over a softness of 0.25.
        Assert.Equal(0.25f, box.GetValue(new Vector3(10f + 2.5f - 0.125f, 0f, 0f)), 5);
        Assert.Equal(64, (int)MathF.Round(0.25f * 255f));
        Assert.Equal(0f, box.GetValue(new Vector3(13f, 0f, 0f)));

        var sphere = Light<VolLightCapsule>(root, Vector3.Zero);
        // With no length the capsule is a sphere, so its box is the diameter, 4, on each axis.
        sphere.length = 0f;
        sphere.radius = 2f;
        Assert.Equal(new Vector3(4f, 4f, 4f), sphere.GetLocalBounds().Size);
        Assert.Equal(1f, sphere.GetValue(new Vector3(0f, 1.9f, 0f)));
        Assert.Equal(0f, sphere.GetValue(new Vector3(0f, 2.1f, 0f)));
        var capsule = Light<VolLightCapsule>(root, Vector3.Zero);
        // The capsule lies along x: its box is the length plus two radii there and two radii
        // across.
        Assert.Equal(new Vector3(3f, 2f, 2f), capsule.GetLocalBounds().Size);
        Assert.Equal(1f, capsule.GetValue(new Vector3(1.4f, 0f, 0f)));

        var cone = Light<VolLightCone>(root, Vector3.Zero);
        // Without softness the edge is hard, so values flip between 1 and 0 just past the ends at
        // y = 0 and y = 2.
        cone.softness = 0f;
        Assert.Equal(1f, cone.GetValue(new Vector3(0f, 1f, 0f)));
        Assert.Equal(0f, cone.GetValue(new Vector3(0f, 2.01f, 0f)));
        Assert.Equal(0f, cone.GetValue(new Vector3(0f, -0.01f, 0f)));
        var far = cone.FarRadius;
        var coneBox = cone.GetLocalBounds();
        Assert.Equal(new Vector3(2f * far, 2f, 2f * far).x, coneBox.Size.x, 4);
        Assert.Equal(0f, coneBox.Min.y, 5);
        cone.softness = 0.5f;
        cone.softAtEnd = true;
        // On the axis near the end the end face is the nearer margin: 0.1² ÷ 0.5².
        Assert.Equal(0.04f, cone.GetValue(new Vector3(0f, 1.9f, 0f)), 4);
    }

    [Fact]
    public void A_mesh_light_is_full_inside_and_fades_outside()
    {
        var root = new SceneObject("root");
        var light = Light<VolLightMesh>(root, Vector3.Zero);
        // Without a mesh the light gives no brightness and an empty box instead of failing.
        Assert.Equal(0f, light.GetValue(Vector3.Zero));
        Assert.Equal(default, light.GetLocalBounds());
        light.mesh = Cube.Make();
        light.softness = 0.5f;
        Assert.Equal(1f, light.GetValue(new Vector3(0.1f, 0f, 0f)));
        // The cube's face is at 0.5, so this point is 0.25 outside; over a softness of 0.5 the
        // linear fade leaves half. At 1.2 the distance, 0.7, exceeds the softness.
        Assert.Equal(0.5f, light.GetValue(new Vector3(0.75f, 0f, 0f)), 3);
        Assert.Equal(0f, light.GetValue(new Vector3(1.2f, 0f, 0f)));

        var filter = light.SceneObject.AddComponent<MeshFilter>();
        filter.SharedMesh = MeshBuilder.Box(new Vector3(4f, 4f, 4f), Color.White);
        // Reset takes the mesh from the filter on the same object, replacing the cube set above.
        light.Reset();
        Assert.Same(filter.SharedMesh, light.UsedMesh);
    }

    [Fact]
    public void A_partial_bake_changes_only_its_voxels_and_reports_over_them()
    {
        var (volume, root) = Volume(Vector3.One);
        var light = Light<Constant>(root, Vector3.Zero);
        light.box = new Bounds(Vector3.Zero, new Vector3(4f, 4f, 4f));
        var tex = new Texture3D(4, 4, 4, TextureFormat.R8);
        for (var i = 0; i < tex.Pixels.Length; i++)
        {
            // The 9 marks untouched voxels, as it differs from both 0 and the baked 178.
            tex.Pixels[i] = new Color32(9, 0, 0, 255);
        }
        var kept = tex;
        var bounds = default(Bounds);
        var reports = new List<(int Done, float Fraction)>();
        // The light spans -2 to 2 in four voxels per axis, and the update box spans -2 to -1,
        // which is exactly voxel 0 on each axis. The texture already fits this resolution and is
        // kept.
        volume.Bake(ref tex, ref bounds, new Bounds(new Vector3(-1.5f, -1.5f, -1.5f), new Vector3(1f, 1f, 1f)), (n, f) => reports.Add((n, f)));
        Assert.Same(kept, tex);
        Assert.Equal(178, tex!.GetPixel(0, 0, 0).r);
        Assert.Equal(1, tex.Pixels.ToArray().Count(t => t.r == 178));
        Assert.Equal(63, tex.Pixels.ToArray().Count(t => t.r == 9));
        Assert.Equal([(0, 0f), (1, 1f)], reports);

        // A new resolution makes a new texture: outside the updated range everything is zero.
        volume.voxelSize = new Vector3(2f, 2f, 2f);
        volume.Bake(ref tex, ref bounds, new Bounds(new Vector3(-1f, -1f, -1f), new Vector3(0.5f, 0.5f, 0.5f)));
        Assert.NotSame(kept, tex);
        Assert.Equal((2, 2, 2), (tex!.Width, tex.Height, tex.Depth));
        // Voxels are now 2 wide, so the first one covers -2 to 0 and holds the whole update box;
        // the other seven were never filled.
        Assert.Equal([178, 0, 0, 0, 0, 0, 0, 0], tex.Pixels.ToArray().Select(t => (int)t.r));
    }

    [Fact]
    public void Large_volumes_skip_the_space_between_groups_of_lights()
    {
        var (volume, root) = Volume(new Vector3(0.1f, 0.1f, 0.1f));
        Light<Constant>(root, new Vector3(-4.5f, 0f, 0f));
        // The lights cover x from -5 to -4 and from 4 to 5, and this one's height and depth
        // stretch the bounds to 10 units, which matches the 100³ texture below.
        Light<Constant>(root, new Vector3(4.5f, 0f, 0f)).box = new Bounds(Vector3.Zero, new Vector3(1f, 10f, 10f));
        var tex = new Texture3D(100, 100, 100, TextureFormat.R8);
        tex.SetPixel(50, 50, 50, new Color32(9, 0, 0, 255));
        var bounds = default(Bounds);
        volume.Bake(ref tex, ref bounds);
        // The centre voxel lies in the gap between the groups, so a skipped gap keeps its marker.
        Assert.Equal(9, tex!.GetPixel(50, 50, 50).r);
        Assert.Equal(178, tex.GetPixel(99, 50, 50).r);
        // 24 lines are the 12 edges of a box for each of the two groups.
        Assert.Equal(24, DebugDraw.Lines.Count);
    }

    [Fact]
    public void Lights_without_a_finite_box_or_too_many_voxels_bake_nothing()
    {
        var (volume, root) = Volume(new Vector3(0.001f, 0.001f, 0.001f));
        var mesh = Light<VolLightMesh>(root, Vector3.Zero);
        mesh.mesh = Cube.Make();
        // An endless fade gives the light a box without limits, so it is left out with a warning
        // before a resolution is computed from it.
        mesh.softness = float.PositiveInfinity;
        var (lights, boxes, bounds, res) = (new List<AVolLight>(), new Dictionary<AVolLight, Bounds>(), default(Bounds), default(Vector3Int));
        volume.PreCalculate(ref lights, ref boxes, ref bounds, ref res);
        Assert.Empty(lights);
        Assert.Contains(Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("no finite box"));

        // The box is finite again, but at 0.001 per voxel the unit cube alone needs 1000³, a
        // billion voxels, so the bake logs an error and leaves the texture null.
        mesh.softness = 0.25f;
        Texture3D? tex = null;
        volume.Bake(ref tex, ref bounds);
        Assert.Null(tex);
        Assert.Contains(Logs.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("too large"));
    }
}
