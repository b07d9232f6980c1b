/*
 * Checks how pointer and touch input finds its target and turns into clicks, drags, hover and
 * selection states. Tests place overlapping graphics around Center, queue input, step the world so
 * the event system handles it, and then look at what the handlers recorded. Buttons made by
 * MakeButton append their name to a shared list, so the list tells both who was clicked and in
 * what order. Two private components log raw click and drag events in the same way.
 */
namespace Marrowby.Engine.Tests;

public sealed class EventSystemTests : UiFixture
{
    private Button MakeButton(string name, Transform parent, Vector2 position, Vector2 size, List<string> clicks)
    {
        var button = Add<Image>(name, parent, position, size).SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    [Fact]
    public void ClickReachesTheTopmostButtonOnlyAcrossCanvasesAndSiblings()
    {
        var clicks = new List<string>();
        MakeButton("back", Canvas.Transform, Vector2.Zero, new Vector2(200f, 200f), clicks);
        // The later sibling draws on top, so it wins at the centre, where both buttons lie.
        MakeButton("front", Canvas.Transform, Vector2.Zero, new Vector2(100f, 100f), clicks);
        Step();
        Click(Center);
        Assert.Equal(["front"], clicks);

        // A canvas sorted above takes the pointer even though it was made later and is smaller.
        var popup = MakeCanvas("popup", 5);
        MakeButton("popup", popup.Transform, new Vector2(60f, 0f), new Vector2(100f, 100f), clicks);
        Step();
        // The popup spans 10 to 110 right of the centre and the back button reaches 100, so both
        // are under this point and the sorting order decides.
        Click(Center + new Vector2(60f, 0f));
        // The front button ends at -50, so at -80 there is just the back one.
        Click(Center + new Vector2(-80f, 0f));
        Assert.Equal(["front", "popup", "back"], clicks);
        // Index 0 asks about a touch, and none was made; the call without an index asks about the
        // mouse, which rests on the back button.
        Assert.False(Events.IsPointerOverGameObject(0));
        Assert.True(Events.IsPointerOverGameObject());
        Input.Enqueue(InputEvent.PointerMoved(new Vector2(5f, 5f)));
        Step();
        Assert.False(Events.IsPointerOverGameObject());
    }

    [Fact]
    public void ClickNeedsTheReleaseOnThePressedObjectAndBubblesToTheHandlingParent()
    {
        var clicks = new List<string>();
        var button = MakeButton("button", Canvas.Transform, Vector2.Zero, new Vector2(100f, 100f), clicks);
        // A label over the button has no handler: the click bubbles up to the button.
        Add<Image>("label", button.Transform, Vector2.Zero, new Vector2(50f, 20f));
        Step();
        Click(Center);
        Assert.Equal(["button"], clicks);

        Input.Enqueue(InputEvent.PointerPressed(MouseButton.Left, Center));
        Step();
        Assert.Equal(SelectionState.Pressed, button.CurrentState);
        Input.Enqueue(InputEvent.PointerMoved(Center + new Vector2(300f, 0f)));
        // The release lands 300 to the right, outside the button, so the press must not become a
        // click.
        Input.Enqueue(InputEvent.PointerReleased(MouseButton.Left, Center + new Vector2(300f, 0f)));
        Step(2);
        Assert.Equal(["button"], clicks);

        // A right click reaches click handlers with its button; a button ignores it.
        var log = button.SceneObject.AddComponent<ClickLog>();
        Input.Enqueue(InputEvent.PointerPressed(MouseButton.Right, Center));
        Input.Enqueue(InputEvent.PointerReleased(MouseButton.Right, Center));
        Step(2);
        Assert.Equal([MouseButton.Right], log.Buttons);
        Assert.Equal(["button"], clicks);

        button.Interactable = false;
        Click(Center);
        Assert.Equal(["button"], clicks);
        Assert.Equal(SelectionState.Disabled, button.CurrentState);
    }

    [Fact]
    public void CanvasGroupsFadeAndLetPointersThrough()
    {
        var clicks = new List<string>();
        var back = MakeButton("back", Canvas.Transform, Vector2.Zero, new Vector2(200f, 200f), clicks);
        var panel = Rect("panel", Canvas.Transform, Vector2.Zero, new Vector2(300f, 300f));
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        var front = MakeButton("front", panel, Vector2.Zero, new Vector2(100f, 100f), clicks);
        var inner = Rect("inner", panel, Vector2.Zero, new Vector2(10f, 10f)).SceneObject.AddComponent<CanvasGroup>();
        var innerImage = Add<Image>("innerImage", inner.Transform, Vector2.Zero, new Vector2(5f, 5f));

        // Group alphas multiply: 255 * 0.5 rounds to 128, and 255 * 0.25 to 64 for the inner
        // image. The back button is outside the panel and keeps 255.
        group.Alpha = 0.5f;
        inner.Alpha = 0.5f;
        Step();
        Assert.Equal(255, VertexAlphaOf(back.TargetGraphic!));
        Assert.Equal(128, VertexAlphaOf(front.TargetGraphic!));
        Assert.Equal(64, VertexAlphaOf(innerImage));
        // The inner group now counts only its own 0.5, which gives 128 again.
        inner.IgnoreParentGroups = true;
        Step();
        Assert.Equal(128, VertexAlphaOf(innerImage));

        group.BlocksRaycasts = false;
        // The offset of 30 avoids the inner image and hits the front button, with the back one
        // beneath it. While the group lets rays through, the back button gets the click.
        Click(Center + new Vector2(30f, 0f));
        group.BlocksRaycasts = true;
        // A group that blocks rays but is not interactable swallows the click: the front button is
        // disabled, and the back one must not receive it either.
        group.Interactable = false;
        Click(Center + new Vector2(30f, 0f));
        Assert.Equal(["back"], clicks);
        Assert.Equal(SelectionState.Disabled, front.CurrentState);
    }

    [Fact]
    public void TwoTouchesDragTwoSlidersAtOnce()
    {
        var left = MakeSlider("left", new Vector2(-200f, 0f));
        var right = MakeSlider("right", new Vector2(200f, 0f));
        Step();
        // Each slider spans 200 pixels: from 100 to 300 and from 500 to 700 on screen.
        Touch(1, new Vector2(150f, 300f), TouchPhase.Began);
        Touch(2, new Vector2(650f, 300f), TouchPhase.Began);
        Step();
        Assert.Equal(0.25f, left.Value, 3);
        Assert.Equal(0.75f, right.Value, 3);

        // The touches also move up and down, which must not matter: (250 - 100) / 200 = 0.75 and
        // (520 - 500) / 200 = 0.1.
        Touch(1, new Vector2(250f, 320f), TouchPhase.Moved);
        Touch(2, new Vector2(520f, 280f), TouchPhase.Moved);
        Step();
        Assert.Equal(0.75f, left.Value, 3);
        Assert.Equal(0.1f, right.Value, 3);

        // Lifting one finger leaves the other dragging its own slider.
        Touch(1, new Vector2(250f, 320f), TouchPhase.Ended);
        // 900 is far past the right end at 700, so the value is held at 1 and the fill's anchor
        // reaches the full width.
        Touch(2, new Vector2(900f, 280f), TouchPhase.Moved);
        Step();
        Assert.Equal(0.75f, left.Value, 3);
        Assert.Equal(1f, right.Value, 3);
        Assert.Equal(new Vector2(1f, 1f), right.FillRect!.AnchorMax);
    }

    [Fact]
    public void DragPastTheThresholdCancelsTheClickAndSendsDragEvents()
    {
        var clicks = new List<string>();
        // A draggable area (a scroll view) holding a button.
        var area = Rect("area", Canvas.Transform, Vector2.Zero, new Vector2(400f, 400f));
        // The area has no graphic of its own; drags reach it by bubbling up from the button, which
        // does not handle them.
        var log = area.SceneObject.AddComponent<DragLog>();
        MakeButton("button", area, Vector2.Zero, new Vector2(300f, 300f), clicks);
        Step();
        Touch(0, Center, TouchPhase.Began);
        Step();
        // Four pixels are under the drag threshold, so nothing may be sent yet.
        Touch(0, Center + new Vector2(4f, 0f), TouchPhase.Moved);
        Step();
        Assert.Empty(log.Calls);
        // This one move both begins the drag and delivers its first drag event. The finger is
        // still over the button when it lifts, so the missing click is due to the drag.
        Touch(0, Center + new Vector2(40f, 0f), TouchPhase.Moved);
        Step();
        Touch(0, Center + new Vector2(40f, 0f), TouchPhase.Ended);
        Step();
        Assert.Equal(["begin", "drag", "end"], log.Calls);
        Assert.Empty(clicks);
    }

    [Fact]
    public void CopiesOfAButtonClickOnTheirOwnAndDrawTheirOwnMesh()
    {
        var clicks = new List<string>();
        var source = MakeButton("source", Canvas.Transform, new Vector2(-200f, 0f), new Vector2(100f, 100f), clicks);
        Step();
        var copy = EngineObject.Instantiate(source, Canvas.Transform);
        copy.RectTransform.AnchoredPosition = new Vector2(200f, 0f);
        // The listener added in code to the source is not carried over: clicking the copy adds
        // "copy" and no second "source".
        copy.OnClick.AddListener(() => clicks.Add("copy"));
        Step();
        Click(Center + new Vector2(200f, 0f));
        Click(Center + new Vector2(-200f, 0f));
        Assert.Equal(["copy", "source"], clicks);
        Assert.Equal(8, Canvas.DrawList.Vertices.Count);
        // Vertices 0 and 4 are the first corners of the two quads; equal positions would mean that
        // the copy drew the source's mesh.
        Assert.NotEqual(Canvas.DrawList.Vertices[0].Position, Canvas.DrawList.Vertices[4].Position);
    }

    private Slider MakeSlider(string name, Vector2 position)
    {
        var area = Rect(name, Canvas.Transform, position, new Vector2(200f, 40f));
        area.SceneObject.AddComponent<Image>();
        var slider = area.SceneObject.AddComponent<Slider>();
        // The fill has no size of its own, since the slider stretches it through its anchors.
        var fill = Rect(name + "Fill", area, Vector2.Zero, Vector2.Zero);
        // Touches must land on the slider's area, not on the fill above it.
        fill.SceneObject.AddComponent<Image>().RaycastTarget = false;
        slider.FillRect = fill;
        return slider;
    }

    /// <summary>
    /// Holds only while every graphic drawn earlier is a single quad of four vertices. The inner
    /// image, for example, has depth 2, so its colour is read at vertex 8.
    /// </summary>
    private int VertexAlphaOf(Graphic graphic)
    {
        var list = graphic.Canvas!.RootCanvas.DrawList;
        // The graphics here are quads drawn in tree order; depth gives the quad's place.
        return list.Vertices[graphic.Depth * 4].Color.a;
    }

    private sealed class ClickLog : Component, IPointerClickHandler
    {
        public List<MouseButton> Buttons { get; } = [];

        public void OnPointerClick(PointerEventData eventData) => Buttons.Add(eventData.Button);
    }

    private sealed class DragLog : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Calls { get; } = [];

        public void OnBeginDrag(PointerEventData eventData) => Calls.Add("begin");

        public void OnDrag(PointerEventData eventData) => Calls.Add("drag");

        public void OnEndDrag(PointerEventData eventData) => Calls.Add("end");
    }
}
