namespace Marrowby.Engine.Tests;

/// <summary>A fresh world with a screen-space canvas and an event system, plus helpers that build UI and press pointers.</summary>
public class UiFixture : IDisposable
{
    private readonly IDisposable _scope;

    public UiFixture()
    {
        World = new World();
        _scope = World.Enter();
        Screen.Current.Resize(800, 600);
        Canvas = MakeCanvas("Canvas", 0);
        Events = new SceneObject("EventSystem").AddComponent<EventSystem>();
    }

    public World World { get; }

    public Canvas Canvas { get; }

    public EventSystem Events { get; }

    public InputSystem Input => World.GetSystem<InputSystem>();

    public UiSystem Ui => World.GetSystem<UiSystem>();

    public static Canvas MakeCanvas(string name, int order)
    {
        var o = new SceneObject(name);
        var canvas = o.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        o.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    /// <summary>An object with a rectangle under a parent, centred on its anchors at a position with a size.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var o = new SceneObject(name);
        var rt = o.AddComponent<RectTransform>();
        rt.SetParent(parent, keepWorldPose: false);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    public static T Add<T>(string name, Transform parent, Vector2 position, Vector2 size)
        where T : Component, new()
        => Rect(name, parent, position, size).SceneObject.AddComponent<T>();

    /// <summary>Centre of the screen in the default 800x600 fixture, where a canvas' anchored origin sits.</summary>
    public static Vector2 Center => new(400f, 300f);

    public void Step(int frames = 1) => World.Step(frames, 1f / 60f);

    public void Touch(int finger, Vector2 position, TouchPhase phase)
    {
        Input.Enqueue(phase switch
        {
            TouchPhase.Began => InputEvent.TouchPressed(finger, position),
            TouchPhase.Moved => InputEvent.TouchMoved(finger, position),
            _ => InputEvent.TouchReleased(finger, position),
        });
    }

    /// <summary>A mouse click: press in one frame, release in the next.</summary>
    public void Click(Vector2 position)
    {
        Input.Enqueue(InputEvent.PointerPressed(MouseButton.Left, position));
        Input.Enqueue(InputEvent.PointerReleased(MouseButton.Left, position));
        Step(2);
    }

    public void Dispose()
    {
        _scope.Dispose();
        World.Dispose();
        GC.SuppressFinalize(this);
    }
}
