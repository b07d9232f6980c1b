namespace Marrowby.Engine;

/// <summary>
/// The state of one pointer (a finger, or the mouse) as the event system tracks it across frames.
/// The same object is handed to every handler for that pointer.
/// </summary>
public sealed class PointerEventData : BaseEventData
{
    public PointerEventData(EventSystem eventSystem)
        : base(eventSystem)
    {
    }

    /// <summary>The touch's finger id (the left mouse button is finger 0), or <see cref="EventSystem.MousePointerId"/> for the hovering mouse.</summary>
    public int PointerId { get; set; }

    /// <summary>Screen position in pixels, origin bottom left.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel movement this frame.</summary>
    public Vector2 ScrollDelta { get; set; }

    public MouseButton Button { get; set; } = MouseButton.Left;

    /// <summary>The object that took the press (the handler of down or click found by bubbling up).</summary>
    public SceneObject? PointerPress { get; set; }

    /// <summary>The object actually under the pointer when it went down.</summary>
    public SceneObject? RawPointerPress { get; set; }

    /// <summary>The object receiving drag events for this pointer.</summary>
    public SceneObject? PointerDrag { get; set; }

    /// <summary>The innermost object the pointer is over.</summary>
    public SceneObject? PointerEnter { get; set; }

    /// <summary>Objects the pointer is over, innermost first.</summary>
    public List<SceneObject> Hovered { get; } = [];

    public RaycastResult PointerCurrentRaycast { get; set; }

    public RaycastResult PointerPressRaycast { get; set; }

    /// <summary>Presses in quick succession on the same object.</summary>
    public int ClickCount { get; set; }

    /// <summary>Unscaled time of the last press.</summary>
    public float ClickTime { get; set; }

    /// <summary>Whether coming up now would still count as a click (no drag began).</summary>
    public bool EligibleForClick { get; set; }

    public bool Dragging { get; set; }

    /// <summary>Whether a drag waits for the pointer to pass the drag threshold; a handler may clear it when the press lands.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Whether the pointer moved this frame.</summary>
    public bool IsPointerMoving => !Delta.IsZero;

    /// <summary>The last object pressed, for counting repeated clicks.</summary>
    internal SceneObject? LastPress { get; set; }
}
