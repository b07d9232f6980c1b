/*
 * Checks what canvases hand to the renderer: the stencil and clip state of draw commands, vertex
 * positions and colours, the order of canvas layers, and when a draw list is rebuilt. Each test
 * builds a small tree under the fixture's 800 by 600 Canvas, calls Step so that layout and drawing
 * catch up, and then reads Canvas.DrawList or Ui.Layers. Changes made to components show up there
 * after the next Step. The mask test also casts pointers, because hits have to agree with what is
 * drawn.
 */
namespace Marrowby.Engine.Tests;

public sealed class CanvasDrawTests : UiFixture
{
    [Fact]
    public void MasksStencilTheirChildrenInsideOrOutsideAndRectMasksClip()
    {
        var maskImage = Add<Image>("mask", Canvas.Transform, Vector2.Zero, new Vector2(100f, 100f));
        var mask = maskImage.SceneObject.AddComponent<Mask>();
        var child = Add<Image>("child", maskImage.Transform, Vector2.Zero, new Vector2(300f, 300f));
        // The clip is centred at (600, 300) on screen, so its 50 by 40 rectangle spans 575 to 625
        // and 280 to 320. The image inside is larger, so the command's clip must come from the
        // mask and not from the image.
        var clip = Rect("clip", Canvas.Transform, new Vector2(200f, 0f), new Vector2(50f, 40f));
        clip.SceneObject.AddComponent<RectMask2D>();
        Add<Image>("clipped", clip, Vector2.Zero, new Vector2(300f, 300f));
        Step();
        Assert.Equal(
            [(UiStencil.PushMask, 1), (UiStencil.Inside, 1), (UiStencil.PopMask, 1), (UiStencil.None, 0)],
            Canvas.DrawList.Commands.Select(c => (c.Stencil, c.StencilRef)));
        // Rect on its own would name the fixture's helper method here, so the type is written with
        // its namespace.
        Assert.Equal(Engine.Rect.MinMax(575f, 280f, 625f, 320f), Canvas.DrawList.Commands[3].Clip);

        // Hiding the mask's graphic must not drop its push and pop commands, since the child still
        // needs the stencil they write.
        mask.ShowMaskGraphic = false;
        mask.Inverse = true;
        Step();
        Assert.Equal(
            [(UiStencil.PushMask, 1), (UiStencil.Outside, 1), (UiStencil.PopMask, 1), (UiStencil.None, 0)],
            Canvas.DrawList.Commands.Select(c => (c.Stencil, c.StencilRef)));

        // Pointers reach the child only where it shows: outside the inverse mask, and inside the rectangle clip.
        var hits = new List<RaycastResult>();
        Events.RaycastAll(Center, hits);
        Assert.DoesNotContain(hits, h => h.Graphic == child);
        // The mask reaches 50 units from the centre and the child 150, so this point is on the
        // child but outside the mask.
        Events.RaycastAll(Center + new Vector2(100f, 100f), hits);
        Assert.Equal(child, hits[0].Graphic);
        // This point is on the oversized image, which reaches 150 up, but above the clip, which
        // reaches only 20.
        Events.RaycastAll(Center + new Vector2(200f, 100f), hits);
        Assert.DoesNotContain(hits, h => h.SceneObject!.Name == "clipped");

        // One graphic can invert an ordinary mask for itself: an overlay with a hole.
        mask.Inverse = false;
        child.ShowOutsideMask = true;
        Step();
        Assert.Equal(UiStencil.Outside, Canvas.DrawList.Commands[1].Stencil);
        Events.RaycastAll(Center + new Vector2(100f, 100f), hits);
        Assert.Equal(child, hits[0].Graphic);
        // The list still holds the child from the previous cast, so this check also relies on
        // RaycastAll replacing the old results.
        Events.RaycastAll(Center, hits);
        Assert.DoesNotContain(hits, h => h.Graphic == child);
    }

    [Fact]
    public void NestedCanvasesLayerByOrderAndDisablingOneHidesItsBranch()
    {
        Add<Image>("base", Canvas.Transform, Vector2.Zero, new Vector2(10f, 10f));
        var nested = new SceneObject("nested");
        // The world pose is dropped so that the nested canvas takes its place from the parent.
        nested.AddComponent<RectTransform>().SetParent(Canvas.Transform, keepWorldPose: false);
        var inner = nested.AddComponent<Canvas>();
        Add<Image>("inner", nested.Transform, Vector2.Zero, new Vector2(10f, 10f));
        Step();
        // Without override sorting the nested canvas draws with its parent.
        Assert.Single(Ui.Layers);
        // Two images of four vertices each share the root's list. Once the nested canvas sorts for
        // itself, its four move out to its own list.
        Assert.Equal(8, Canvas.DrawList.Vertices.Count);

        inner.OverrideSorting = true;
        inner.SortingOrder = 7;
        Step();
        Assert.Equal([0, 7], Ui.Layers.Select(l => l.SortingOrder));
        Assert.Equal(4, Canvas.DrawList.Vertices.Count);
        // The renderer's route through the service must give the same order as Ui.Layers.
        var lists = new List<UiDrawList>();
        ((IUiDrawSource)World.GetService<IUiDrawSource>()!).CollectDrawLists(lists);
        Assert.Equal([0, 7], lists.Select(l => l.SortOrder));

        inner.Enabled = false;
        Step();
        Assert.Single(Ui.Layers);
        // With the nested canvas already off, turning off the root leaves no layer at all.
        Canvas.Enabled = false;
        Step();
        Assert.Empty(Ui.Layers);
    }

    /// <summary>
    /// A right triangle has no symmetry, so a wrong turn, mirroring or vertex order shows up in its
    /// corners, which a plain quad could hide.
    /// </summary>
    private sealed class Triangle : Graphic
    {
        protected override void OnPopulateMesh(VertexHelper mesh)
        {
            var r = RectTransform.Rect;
            mesh.AddVert(new Vector2(r.XMin, r.YMin), Color, Vector2.Zero);
            mesh.AddVert(new Vector2(r.XMax, r.YMin), Color, Vector2.Right);
            mesh.AddVert(new Vector2(r.XMin, r.YMax), Color, Vector2.Up);
            mesh.AddTriangle(0, 1, 2);
        }
    }

    [Fact]
    public void CustomMeshesArePlacedByTheirTransformOnScreenAndWorldCanvases()
    {
        // The first corner is (-10, -5) from the centre. Doubled it is (-20, -10), turned a
        // quarter left it is (10, -20), and moved to (500, 300) it is (510, 280).
        var triangle = Add<Triangle>("t", Canvas.Transform, new Vector2(100f, 0f), new Vector2(20f, 10f));
        triangle.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        triangle.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        Step();
        var list = Canvas.DrawList;
        Assert.Null(list.WorldMatrix);
        Assert.Equal(new Vector2(800f, 600f), list.CanvasSize);
        Assert.Equal([0, 1, 2], list.Indices);
        // Turned a quarter left and doubled about its centre at (500, 300).
        AssertClose(new Vector2(510f, 280f), list.Vertices[0].Position);
        AssertClose(new Vector2(510f, 320f), list.Vertices[1].Position);
        AssertClose(new Vector2(490f, 280f), list.Vertices[2].Position);

        var world = MakeCanvas("world", 0);
        world.RenderMode = CanvasRenderMode.WorldSpace;
        world.RectTransform.SizeDelta = new Vector2(200f, 100f);
        world.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        world.Transform.Position = new Vector3(1f, 2f, 3f);
        Add<Triangle>("w", world.Transform, Vector2.Zero, new Vector2(20f, 10f));
        Step();
        var worldList = world.DrawList;
        // Vertices of a world canvas stay in canvas units measured from its lower left corner: the
        // centre is (100, 50), so the first corner is (90, 45). The scale of 0.01 and the position
        // live in WorldMatrix, which must carry that centre to (1, 2, 3).
        Assert.Equal(new Vector2(200f, 100f), worldList.CanvasSize);
        AssertClose(new Vector2(90f, 45f), worldList.Vertices[0].Position);
        var placed = worldList.WorldMatrix!.Value.MultiplyPoint3x4(new Vector3(100f, 50f, 0f));
        Assert.True((placed - new Vector3(1f, 2f, 3f)).Length < 1e-4f, placed.ToString());
    }

    /// <summary>
    /// Rotation leaves small float errors, so positions are compared by distance.
    /// </summary>
    private static void AssertClose(Vector2 expected, Vector2 actual)
        => Assert.True((expected - actual).Length < 1e-3f, $"expected {expected}, got {actual}");

    [Fact]
    public void EqualOrdersKeepHierarchyOrderWhenACanvasIsSwitchedOffAndOn()
    {
        var second = MakeCanvas("second", 0);
        Step();
        Assert.Equal([Canvas, second], Ui.Layers);
        Canvas.Enabled = false;
        Step();
        // A canvas switched back on must return to its place before the second one, not join the
        // end of the equal orders.
        Canvas.Enabled = true;
        Step();
        Assert.Equal([Canvas, second], Ui.Layers);
    }

    [Fact]
    public void DrawListsRebuildOnlyAfterAChangeAndSteadyFramesAllocateNothing()
    {
        var image = Add<Image>("i", Canvas.Transform, Vector2.Zero, new Vector2(50f, 50f));
        var text = Add<Text>("t", Canvas.Transform, Vector2.Zero, new Vector2(200f, 50f));
        text.Value = "<b>Score</b> 10";
        // Rich text and a layout group are included so that the steady frames cover their work as
        // well.
        var group = Rect("g", Canvas.Transform, Vector2.Zero, new Vector2(100f, 100f));
        group.SceneObject.AddComponent<HorizontalLayoutGroup>();
        Rect("cell", group, Vector2.Zero, new Vector2(10f, 10f));
        // A few frames let layout and text settle before the counters are read.
        Step(3);
        int rebuilds = Ui.Rebuilds;
        int version = Canvas.DrawList.Version;
        Step(3);
        Assert.Equal(rebuilds, Ui.Rebuilds);
        Assert.Equal(version, Canvas.DrawList.Version);

        image.Color = Color.Red;
        Step();
        Assert.Equal(rebuilds + 1, Ui.Rebuilds);
        // The image is the first child, so its vertices open the list.
        Assert.Equal(new Color32(255, 0, 0, 255), Canvas.DrawList.Vertices[0].Color);

        image.RectTransform.SizeDelta = new Vector2(60f, 60f);
        Step();
        Assert.Equal(rebuilds + 2, Ui.Rebuilds);

        // This call absorbs the work left from the last change. The loop then calls Refresh and
        // Process directly, which keeps the rest of the world's frame out of the count.
        Ui.Refresh();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            Ui.Refresh();
            Events.Process();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
