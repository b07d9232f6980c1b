/*
 * Checks that baking a flat shadow mesh picks the right casters and replaces its own output, and
 * that a separate component can switch shadow flags off over a hierarchy. The first test runs one
 * maker through a bake with a light, a second bake without one, and destruction, so each stage
 * relies on the state left by the previous one. CubeAt supplies the casters for both tests.
 */
using Tessel.Shadows;
using Tessel.Tests.Meshes;

namespace Tessel.Tests.Shadows;

public class ShadowMeshMakerTests : WorldTest
{
    private static MeshRenderer CubeAt(string name, Vector3 position, Transform? parent = null)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = position;
        return MeshRenderer.Attach(o, Cube.Make());
    }

    [Fact]
    public void A_raised_maker_shadows_only_foreign_enabled_renderers_and_keeps_one_mesh()
    {
        var maker = new SceneObject("maker").AddComponent<ShadowMeshMaker>();
        maker.OnAddedInEditor();
        maker.Transform.Position = new Vector3(0f, 2f, 0f);
        // A unit cube centred at 2.5 rests on the maker's plane at y = 2, so its shadow under a
        // vertical light matches its base.
        var cube = CubeAt("cube", new Vector3(0f, 2.5f, 0f));
        var off = CubeAt("off", new Vector3(5f, 2.5f, 0f));
        off.Enabled = false;
        var own = CubeAt("own", new Vector3(-5f, 2.5f, 0f), maker.Transform);
        maker.targets = [cube.SceneObject, off.SceneObject, own.SceneObject];
        var light = new SceneObject("sun").AddComponent<Light>();
        light.Transform.Rotation = Quaternion.LookRotation(Vector3.Down, Vector3.Forward);

        maker.Bake();
        var first = maker.BakedMesh!;
        Assert.StartsWith("baked_shadow_mesh_maker_", first.Name);
        Assert.Same(first, maker.GetComponent<MeshFilter>()!.SharedMesh);
        // Straight down, the shadow is the cube's unit footprint, 0.05 above the maker's origin.
        Assert.All(first.Vertices, v => Assert.Equal(0.05f, v.y, 4));
        // The other two cubes sit at x = ±5, so any contribution from them would break this range.
        Assert.All(first.Vertices, v => Assert.InRange(MathF.Abs(v.x), 0f, 0.5001f));
        Assert.False(cube.CastShadows);
        Assert.True(off.CastShadows);
        Assert.True(own.CastShadows);

        EngineObject.DestroyImmediate(light.SceneObject);
        maker.Bake();
        Assert.True(first.IsDestroyed);
        // Without a light the default slant stretches the shadow towards +x.
        Assert.Equal(1.5f, maker.BakedMesh!.Vertices.Max(v => v.x), 1);

        var baked = maker.BakedMesh;
        EngineObject.DestroyImmediate(maker);
        Assert.True(baked.IsDestroyed);
    }

    [Fact]
    public void Disabling_reaches_inactive_children_and_receiving_only_when_asked()
    {
        var root = new SceneObject("root");
        root.SetActive(false);
        var child = CubeAt("child", Vector3.Zero, root.Transform);
        // The child is inactive itself as well as through its root, so a search limited to active
        // objects would miss it.
        child.SceneObject.SetActive(false);
        var disabler = root.AddComponent<DisableShadowCasting>();
        disabler.DoDisable();
        Assert.False(child.CastShadows);
        Assert.True(child.ReceiveShadows);
        disabler.disableShadowReceiving = true;
        disabler.DoDisable();
        Assert.False(child.ReceiveShadows);
    }
}
