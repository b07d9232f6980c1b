/*
 * Checks the data prepared for drawing, without a graphics device: captured pixels, static
 * batches, trail and line points, and outline groups. Objects are placed in the world, then either
 * stepped or handed to a builder such as StaticBatch.Build, and the resulting points, bounds and
 * counts are compared. GraphicsRegistry is the common meeting point: renderers and outlines are
 * found there after being attached, and batches are built from its list.
 */
namespace Marrowby.Engine.Tests.Graphics;

public sealed class RenderingDataTests : WorldTest
{
    [Fact]
    public void WithoutADeviceACaptureReadsTheClearColour()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = new Color(1f, 0f, 0f, 0f);
        var target = RenderTexture.GetTemporary(4, 2, 16);
        camera.TargetTexture = target;
        camera.Render();
        // ReadPixels takes its pixels from the active render texture, so the target must be made
        // active before the read.
        RenderTexture.Active = target;
        var picture = new Texture2D(4, 2);
        picture.ReadPixels(new Rect(0f, 0f, 4f, 2f), 0, 0);
        Assert.All(picture.Pixels.ToArray(), p => Assert.Equal(new Color32(255, 0, 0, 0), p));
        // A rectangle 5 wide does not fit the 4 wide target and is refused, not cut down.
        Assert.Throws<ArgumentOutOfRangeException>(() => picture.ReadPixels(new Rect(0f, 0f, 5f, 2f), 0, 0));
        // Releasing the active target also clears Active. The texture goes back to a pool, so the
        // next request of the same size gets it again, and a further one, made while it is in use,
        // gets another.
        RenderTexture.ReleaseTemporary(target);
        Assert.Null(RenderTexture.Active);
        Assert.Same(target, RenderTexture.GetTemporary(4, 2, 16));
        Assert.NotSame(target, RenderTexture.GetTemporary(4, 2, 16));
    }

    [Fact]
    public void StaticRenderersMergeByMaterialInWorldSpace()
    {
        var wood = new Material(name: "wood");
        var paint = new Material(name: "paint");
        var box = MeshBuilder.Box(Vector3.One, Color.White);
        var version = GraphicsRegistry.StaticVersion;
        // Puts one box at x and marks it static only after attaching it, so the change of IsStatic
        // is what the version has to notice.
        MeshRenderer Place(string name, Material material, float x, bool isStatic)
        {
            var o = new SceneObject(name);
            o.Transform.Position = new Vector3(x, 0f, 0f);
            var renderer = MeshRenderer.Attach(o, box, material);
            renderer.IsStatic = isStatic;
            return renderer;
        }
        Place("a", wood, 1f, true);
        Place("b", wood, 5f, true);
        Place("c", paint, 3f, true);
        // Two whole cells further along x, so it lands in another cell than the box at 1 whatever
        // the cell size is.
        Place("far", wood, 1f + (StaticBatch.CellSize * 2f), true);
        Place("moving", wood, 2f, false);
        // Four static boxes raise the version by one each; the moving one leaves it alone.
        Assert.Equal(version + 4, GraphicsRegistry.StaticVersion);
        var batches = StaticBatch.Build(GraphicsRegistry.Renderers);
        // The three are wood near the origin, paint, and the far wood. The moving box joins none.
        Assert.Equal(3, batches.Count);
        var woodBatch = batches.First(b => b.Material == wood);
        Assert.Equal(2, woodBatch.SourceCount);
        Assert.Equal(box.VertexCount * 2, woodBatch.Mesh.VertexCount);
        // The unit boxes at 1 and 5 cover 0.5..5.5 on x: centre 3, length 5. The vertices have
        // therefore been moved into world space.
        Near(new Vector3(3f, 0f, 0f), woodBatch.Bounds.Center);
        Near(new Vector3(5f, 1f, 1f), woodBatch.Bounds.Size);
        // Geometry in another floor cell gets a batch of its own, so it can be culled on its own.
        Assert.Equal(1, batches.Last(b => b.Material == wood).SourceCount);
    }

    [Fact]
    public void EachSubmeshJoinsTheBatchOfItsMaterialWithOnlyItsOwnVertices()
    {
        var mesh = new Mesh
        {
            Vertices = [new(0f, 0f, 0f), new(0f, 1f, 0f), new(1f, 0f, 0f), new(5f, 0f, 0f), new(5f, 1f, 0f), new(6f, 0f, 0f)],
        };
        mesh.SetTriangles([0, 1, 2], 0);
        mesh.SetTriangles([3, 4, 5], 1);
        var o = new SceneObject("two materials");
        o.Transform.Position = new Vector3(0f, 2f, 0f);
        var renderer = MeshRenderer.Attach(o, mesh, new Material(name: "top"), new Material(name: "side"));
        renderer.IsStatic = true;
        var batches = StaticBatch.Build(GraphicsRegistry.Renderers);
        Assert.Equal(["top", "side"], batches.Select(b => b.Material.Name));
        // The source mesh has six vertices, and each submesh uses three. Copying the whole list
        // would also spoil the bounds checked next.
        Assert.All(batches, b => Assert.Equal(3, b.Mesh.VertexCount));
        // The second triangle spans 5..6 on x and 0..1 on y, and the object lifts it by 2, giving
        // (5.5, 2.5, 0).
        Near(new Vector3(5.5f, 2.5f, 0f), batches[1].Bounds.Center);
    }

    [Fact]
    public void TrailsDropPointsAsTheyMoveAndForgetThemInTime()
    {
        var o = new SceneObject("trail");
        var trail = o.AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.MinVertexDistance = 0.5f;
        World.Step(0.125f);
        o.Transform.Position = new Vector3(0.2f, 0f, 0f);
        World.Step(0.125f);
        // A move of 0.2 is under the minimum distance of 0.5, so no new point is dropped.
        Assert.Equal(1, trail.PositionCount);
        o.Transform.Position = new Vector3(1f, 0f, 0f);
        World.Step(0.125f);
        Assert.Equal(2, trail.PositionCount);
        Near(new Vector3(1f, 0f, 0f), trail.GetPosition(1));
        // GetAge is a fraction of the trail's time: the first point is two steps old, 0.25 s out
        // of 0.5 s.
        Near(0.25f / 0.5f, trail.GetAge(0));
        World.Step(3, 0.125f);
        // The first point is now 0.625 s old and gone; the second is 0.375 s old and remains.
        Assert.Equal(1, trail.PositionCount);
        // Standing still, the head is dropped again when it fades; with emission off the trail empties.
        World.Step(0.125f);
        Assert.Equal(1, trail.PositionCount);
        trail.Emitting = false;
        World.Step(4, 0.125f);
        Assert.Equal(0, trail.PositionCount);
    }

    [Fact]
    public void LinesReportTheirPointsInWorldSpace()
    {
        var o = new SceneObject("line");
        o.Transform.Position = new Vector3(0f, 5f, 0f);
        var line = o.AddComponent<LineRenderer>();
        line.SetPositions([Vector3.Zero, new Vector3(4f, 0f, 0f)]);
        line.UseWorldSpace = false;
        // With UseWorldSpace off the points are relative to the object, so its height of 5 is
        // added.
        Near(new Vector3(4f, 5f, 0f), line.GetWorldPosition(1));
        // Growing the count fills the new place with zero. That repeats the first point, so the
        // bounds stay as they were.
        line.PositionCount = 3;
        Near(Vector3.Zero, line.GetPosition(2));
        Near(new Vector3(2f, 5f, 0f), line.Bounds.Center);
    }

    [Fact]
    public void OutlinesGatherTheRenderersBelowThemAgainWhenRefreshed()
    {
        var root = new SceneObject("root");
        var outline = root.AddComponent<HighlightOutline>();
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        MeshRenderer.Attach(child, MeshBuilder.Box(Vector3.One, Color.White), new Material());
        Assert.Single(outline.Renderers);
        MeshRenderer.Attach(root, MeshBuilder.Box(Vector3.One, Color.White), new Material());
        // The list was gathered on the first read and is kept, so the renderer added to the root
        // since then does not show yet.
        Assert.Single(outline.Renderers);
        outline.Mode = OutlineMode.Everywhere;
        // Changing the mode marks the list as out of date, and the next read of Renderers gathers
        // it again, root included.
        Assert.True(outline.NeedsRefresh);
        Assert.Equal(2, outline.Renderers.Count);
        Assert.Contains(outline, GraphicsRegistry.Outlines);
        outline.Enabled = false;
        Assert.DoesNotContain(outline, GraphicsRegistry.Outlines);
    }
}
