/*
 * Pins how ObjectUtils finds scene objects and components, how it measures the bounds of a
 * hierarchy and how it lays objects out. Each test builds its own small hierarchy inside the world
 * that WorldTest enters before the test and disposes after it, so scene-wide searches meet the
 * objects of that test alone. Objects sit at distances where counting or skipping one moves a
 * known edge, so a single Min or Max value tells which of them were measured.
 */
using Marrowby.Engine;

namespace Tessel.Tests.Objects;

public class ObjectUtilsTests : WorldTest
{
    private sealed class Marker : Component;

    [Fact]
    public void EntitiesAndSceneSearches()
    {
        var o = new SceneObject("o");
        Assert.Same(o, ObjectUtils.GetEntity(o));
        Assert.Same(o, ObjectUtils.GetEntity(o.Transform));
        // A texture is an engine object without a scene object behind it, so the answer is null
        // and not an exception.
        Assert.Null(ObjectUtils.GetEntity(new Texture2D(1, 1)));

        var second = new SceneObject("second");
        // Switched off before the marker is added, so the searches below show which of them count
        // inactive objects.
        second.SetActive(false);
        var hidden = second.AddComponent<Marker>();
        Assert.Same(hidden, ObjectUtils.GetSceneObjectOfType<Marker>());
        var third = new SceneObject("third").AddComponent<Marker>();
        // The inactive marker is included and comes first, so the order of creation above matters
        // to this comparison.
        Assert.Equal([hidden, third], ObjectUtils.GetSceneObjectsOfType<Marker>());
        // Unlike the search above, this one leaves the inactive marker out by default and pairs
        // each hit with a text.
        Assert.Equal([(third, "scene")], ObjectUtils.GetObjectsOfType<Marker>());
        Assert.Empty(ObjectUtils.GetObjectsOfType<Marker>(false, true));
    }

    [Fact]
    public void BoundsSkipParticlesAndDisabledOnesWhenAsked()
    {
        var root = new SceneObject("root");
        root.AddComponent<BoxRenderer>();
        var off = new SceneObject("off");
        off.Transform.SetParent(root.Transform);
        // A unit box here spans 4.5 to 5.5 on x, so a Max.x of 5.5 is reached only when the
        // disabled renderer is counted.
        off.Transform.Position = new Vector3(5, 0, 0);
        off.AddComponent<BoxRenderer>().Enabled = false;
        var sparks = new SceneObject("sparks");
        sparks.Transform.SetParent(root.Transform);
        // A unit box here would pull Min.x to -9.5, so a minimum of -0.5 proves the particles were
        // skipped.
        sparks.Transform.Position = new Vector3(-9, 0, 0);
        sparks.AddComponent<ParticleSystem>();

        Assert.Equal(new Vector3(5.5f, 0.5f, 0.5f), ObjectUtils.GetRendererBounds(root).Max);
        // The object itself is still active; its disabled renderer alone is enough to drop it,
        // which leaves the root's box of half size 0.5.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), ObjectUtils.GetRendererBounds(root, includeInactive: false).Max);
        Assert.Equal(-0.5f, ObjectUtils.GetRendererBounds(root).Min.x);
        Assert.Equal(default, ObjectUtils.GetColliderBounds(root));
        // A particle system is no renderer; measured as any component, it is still left out.
        static Bounds AtObject(Component c) => c is Transform ? default : new Bounds(c.Transform.Position, Vector3.One);
        Assert.Equal(-0.5f, ObjectUtils.GetBounds<Component>(root, getBounds: AtObject).Min.x);
        // A type that is neither collider nor renderer measures as zero boxes, which hold the origin.
        Assert.True(ObjectUtils.GetBounds<Transform>(off).Contains(Vector3.Zero));
    }

    [Fact]
    public void FlatColliderBoundsAndCornersFollowTheirObject()
    {
        var root = new SceneObject("root");
        var box = root.AddComponent<BoxCollider2D>();
        // With the offset of 1 the box spans x 0 to 2 and y -2 to 2, which gives the expected Max
        // of (2, 2, 0).
        box.Size = new Vector2(2f, 4f);
        box.Offset = new Vector2(1f, 0f);
        var off = new SceneObject("off");
        off.Transform.SetParent(root.Transform);
        off.Transform.Position = new Vector3(10f, 0f, 0f);
        off.AddComponent<CircleCollider2D>().Enabled = false;

        Assert.Equal(new Vector3(2f, 2f, 0f), ObjectUtils.GetCollider2DBounds(root, includeInactive: false).Max);
        Assert.Equal(10.5f, ObjectUtils.GetCollider2DBounds(root).Max.x, 4);

        // A quarter turn sends (x, y) to (-y, x), so the box centre moves from (1, 0) to (0, 1),
        // the point used below.
        root.Transform.Rotation = Quaternion.Euler(0f, 0f, 90f);
        var corners = box.GetWorldCorners();
        Assert.Equal(4, corners.Length);
        // Each corner is pulled 1% towards the centre so that rounding on the edge can't decide
        // the result. Corners that ignored the turn would fail: (2, -2) lies outside the turned
        // box, whose y runs from 0 to 2.
        Assert.All(corners, c => Assert.True(box.OverlapPoint(Vector2.Lerp(c, new Vector2(0f, 1f), 0.01f)), $"corner {c} lies on the turned box"));
    }

    [Fact]
    public void SkinnedBoxesAreCarriedIntoLocalSpaceOnce()
    {
        var root = new SceneObject("root");
        root.Transform.Position = new Vector3(10, 0, 0);
        var skin = new SceneObject("skin");
        skin.Transform.SetParent(root.Transform);
        skin.Transform.LocalPosition = new Vector3(2, 0, 0);
        skin.AddComponent<SkinnedMeshRenderer>().SharedMesh = new Mesh { Bounds = new Bounds(Vector3.Zero, Vector3.One) };

        // The skin stands at world x 12, which is 2 as seen from the root. Applying the root's
        // inverse a second time would give -8.
        var local = ObjectUtils.GetAccurateLocalMeshBounds(root);
        Assert.Equal(new Vector3(2, 0, 0), local.Center);
        Assert.Equal(new Vector3(0.5f, 0.5f, 0.5f), local.Extents);

        var meshRoot = new SceneObject("mesh root");
        meshRoot.Transform.Position = new Vector3(10, 0, 0);
        var solid = new SceneObject("solid");
        solid.Transform.SetParent(meshRoot.Transform);
        solid.Transform.LocalPosition = new Vector3(2, 0, 0);
        MeshRenderer.Attach(solid, new Mesh { Bounds = new Bounds(Vector3.Zero, Vector3.One) });
        Assert.Equal(new Vector3(2, 0, 0), ObjectUtils.GetAccurateLocalMeshBounds(meshRoot).Center);
    }

    [Fact]
    public void FourUnitCubesFormTwoRowsCentredOnTheParent()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(100, 50, 0);
        var cubes = new List<BoxRenderer>();
        for (var i = 0; i < 4; i++)
        {
            var cube = new SceneObject("cube" + i);
            cube.Transform.SetParent(parent.Transform);
            cubes.Add(cube.AddComponent<BoxRenderer>());
        }
        ObjectUtils.DistributeObjects(cubes, parent.Transform, Vector2.Zero);
        // Counts rows by exact y values, so cubes of one row must share the very same float.
        var rows = cubes.Select(c => c.Transform.Position.y).Distinct().Count();
        Assert.Equal(2, rows);
        // The parent stands away from the origin, so a layout centred on the world instead of the
        // parent would fail here.
        Assert.Equal(new Vector3(100, 50, 0), ObjectUtils.GetRendererBounds(parent).Center);
    }
}
