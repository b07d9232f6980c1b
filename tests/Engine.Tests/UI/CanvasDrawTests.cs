namespace Marrowby.Engine.Tests;

public sealed class CanvasDrawTests : UiFixture
{
    [Fact]
    public void MasksStencilTheirChildrenInsideOrOutsideAndRectMasksClip()
    {
        var maskImage = Add<Image>("mask", Canvas.Transform, Vector2.Zero, new Vector2(100f, 100f));
        var mask = maskImage.SceneObject.AddComponent<Mask>();
        var child = Add<Image>("child", maskImage.Transform, Vector2.Zero, new Vector2(300f, 300f));
        var clip = Rect("clip", Canvas.Transform, new Vector2(200f, 0f), new Vector2(50f, 40f));
        clip.SceneObject.AddComponent<RectMask2D>();
        Add<Image>("clipped", clip, Vector2.Zero, new Vector2(300f, 300f));
        Step();
        Assert.Equal(
            [(UiStencil.PushMask, 1), (UiStencil.Inside, 1), (UiStencil.PopMask, 1), (UiStencil.None, 0)],
            Canvas.DrawList.Commands.Select(c => (c.Stencil, c.StencilRef)));
        Assert.Equal(Engine.Rect.MinMax(575f, 280f, 625f, 320f), Canvas.DrawList.Commands[3].Clip);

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
        Events.RaycastAll(Center + new Vector2(100f, 100f), hits);
        Assert.Equal(child, hits[0].Graphic);
        Events.RaycastAll(Center + new Vector2(200f, 100f), hits);
        Assert.DoesNotContain(hits, h => h.SceneObject!.Name == "clipped");

        // One graphic can invert an ordinary mask for itself: an overlay with a hole.
        mask.Inverse = false;
        child.ShowOutsideMask = true;
        Step();
        Assert.Equal(UiStencil.Outside, Canvas.DrawList.Commands[1].Stencil);
        Events.RaycastAll(Center + new Vector2(100f, 100f), hits);
        Assert.Equal(child, hits[0].Graphic);
        Events.RaycastAll(Center, hits);
        Assert.DoesNotContain(hits, h => h.Graphic == child);
    }

    [Fact]
    public void NestedCanvasesLayerByOrderAndDisablingOneHidesItsBranch()
    {
        Add<Image>("base", Canvas.Transform, Vector2.Zero, new Vector2(10f, 10f));
        var nested = new SceneObject("nested");
        nested.AddComponent<RectTransform>().SetParent(Canvas.Transform, keepWorldPose: false);
        var inner = nested.AddComponent<Canvas>();
        Add<Image>("inner", nested.Transform, Vector2.Zero, new Vector2(10f, 10f));
        Step();
        // Without override sorting the nested canvas draws with its parent.
        Assert.Single(Ui.Layers);
        Assert.Equal(8, Canvas.DrawList.Vertices.Count);

        inner.OverrideSorting = true;
        inner.SortingOrder = 7;
        Step();
        Assert.Equal([0, 7], Ui.Layers.Select(l => l.SortingOrder));
        Assert.Equal(4, Canvas.DrawList.Vertices.Count);
        var lists = new List<UiDrawList>();
        ((IUiDrawSource)World.GetService<IUiDrawSource>()!).CollectDrawLists(lists);
        Assert.Equal([0, 7], lists.Select(l => l.SortOrder));

        inner.Enabled = false;
        Step();
        Assert.Single(Ui.Layers);
        Canvas.Enabled = false;
        Step();
        Assert.Empty(Ui.Layers);
    }

    [Fact]
    public void DrawListsRebuildOnlyAfterAChangeAndSteadyFramesAllocateNothing()
    {
        var image = Add<Image>("i", Canvas.Transform, Vector2.Zero, new Vector2(50f, 50f));
        var text = Add<Text>("t", Canvas.Transform, Vector2.Zero, new Vector2(200f, 50f));
        text.Value = "<b>Score</b> 10";
        var group = Rect("g", Canvas.Transform, Vector2.Zero, new Vector2(100f, 100f));
        group.SceneObject.AddComponent<HorizontalLayoutGroup>();
        Rect("cell", group, Vector2.Zero, new Vector2(10f, 10f));
        Step(3);
        int rebuilds = Ui.Rebuilds;
        int version = Canvas.DrawList.Version;
        Step(3);
        Assert.Equal(rebuilds, Ui.Rebuilds);
        Assert.Equal(version, Canvas.DrawList.Version);

        image.Color = Color.Red;
        Step();
        Assert.Equal(rebuilds + 1, Ui.Rebuilds);
        Assert.Equal(new Color32(255, 0, 0, 255), Canvas.DrawList.Vertices[0].Color);

        image.RectTransform.SizeDelta = new Vector2(60f, 60f);
        Step();
        Assert.Equal(rebuilds + 2, Ui.Rebuilds);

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
