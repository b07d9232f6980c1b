/*
 * Turns the frame's touches and mouse state into UI events, keeping one PointerEventData per
 * pointer id in _pointers across frames. Process handles touches, then the hovering mouse, then
 * the right and middle buttons, and last drops touches that ended. Each path updates position,
 * delta and raycast first, because Press, ProcessDrag, Release and HandleEnterExit read them from
 * the data. Press records who took the press and who may be dragged; ProcessDrag and Release act
 * on that record, and Release clears it. Data of a pointer that ends during Process goes to _spare
 * for reuse.
 */
namespace Marrowby.Engine;

/// <summary>Turning input into pointer events.</summary>
public sealed partial class EventSystem
{
    /// <summary>
    /// Keyed by finger id (0 and up) for touches and by the negative id constants for the mouse.
    /// </summary>
    [NonSerialized]
    private readonly Dictionary<int, PointerEventData> _pointers = [];
    /// <summary>
    /// Pointer takes data from here for the next new id, so a handler that keeps a reference after
    /// the release may later see another pointer's state in it.
    /// </summary>
    [NonSerialized]
    private readonly Stack<PointerEventData> _spare = new();
    [NonSerialized]
    private readonly List<int> _gone = [];
    /// <summary>
    /// Scratch list for RaycastTop; its contents last only until the next raycast.
    /// </summary>
    [NonSerialized]
    private readonly List<RaycastResult> _hits = [];
    /// <summary>
    /// Infinity means no mouse position was taken yet, which gives the first hover a zero Delta
    /// instead of a huge jump.
    /// </summary>
    private Vector2 _lastMouse = Vector2.NegativeInfinity;
    private bool _mouseSeen;

    /// <summary>Sends this frame's pointer events; the UI system calls it at the start of each frame.</summary>
    internal void Process()
    {
        var input = World.Current.GetSystem<InputSystem>();
        var touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            ProcessTouch(touches[i]);
        }
        ProcessMouseHover(input);
        ProcessMouseButton(input, MouseButton.Right, RightButtonPointerId);
        ProcessMouseButton(input, MouseButton.Middle, MiddleButtonPointerId);
        // Must come last: ProcessTouch still needs a touch's data in its ended frame to send up,
        // click and exit.
        RemoveEndedPointers(touches);
    }

    // The right and middle buttons press, click and drag like a finger of their own.
    private void ProcessMouseButton(InputSystem input, MouseButton button, int id)
    {
        bool pressed = input.WentDown(button);
        bool released = input.WentUp(button);
        // While a button is held neither edge is set, but its pointer is already tracked, so
        // dragging carries on.
        if (!pressed && !released && !_pointers.ContainsKey(id))
        {
            return;
        }
        var data = Pointer(id);
        var position = input.PointerPosition;
        // Worked out before Position is overwritten, since it needs last frame's position. A new
        // press has none, and recycled data may hold an old one.
        data.Delta = pressed ? Vector2.Zero : position - data.Position;
        data.Position = position;
        data.ScrollDelta = Vector2.Zero;
        data.Button = button;
        data.PointerCurrentRaycast = RaycastTop(position);
        data.Reset();
        if (pressed)
        {
            Press(data);
        }
        if (input.IsHeld(button))
        {
            ProcessDrag(data);
        }
        if (released)
        {
            Release(data);
            HandleEnterExit(data, null);
            // RemoveEndedPointers skips negative ids, so a button's pointer has to be retired
            // here.
            _pointers.Remove(id);
            _spare.Push(data);
        }
    }

    private void ProcessTouch(Touch touch)
    {
        var data = Pointer(touch.FingerId);
        bool pressed = touch.Phase == TouchPhase.Began;
        bool released = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
        data.Delta = pressed ? Vector2.Zero : touch.Position - data.Position;
        data.Position = touch.Position;
        data.ScrollDelta = Vector2.Zero;
        data.Button = MouseButton.Left;
        data.PointerCurrentRaycast = RaycastTop(touch.Position);
        // Used is cleared once per frame and not between events: a handler that marks the press
        // used leaves it set for a later event of the same frame.
        data.Reset();

        if (pressed)
        {
            Press(data);
        }
        if (!released)
        {
            HandleEnterExit(data, data.PointerCurrentRaycast.SceneObject);
            ProcessDrag(data);
        }
        if (released)
        {
            Release(data);
            // Exit follows Release, so up and click arrive while the object still counts as
            // hovered.
            HandleEnterExit(data, null);
        }
    }

    // The mouse hovers even with no button down, for highlights, and turns the wheel. Its presses arrive as touch 0.
    private void ProcessMouseHover(InputSystem input)
    {
        var position = input.PointerPosition;
        var scroll = input.ScrollDelta;
        if (!_mouseSeen)
        {
            // On a touch screen there is no mouse: no hover pointer until one moves.
            if (position.IsZero && scroll.IsZero)
            {
                return;
            }
            _mouseSeen = true;
        }
        // Once tracked, the mouse is processed even when it rests, so objects that move or appear
        // under it still get enter and exit. The early return applies only while no hover pointer
        // exists, as after ReleaseAllPointers.
        if (position == _lastMouse && scroll.IsZero && !_pointers.ContainsKey(MousePointerId))
        {
            return;
        }
        var data = Pointer(MousePointerId);
        data.Delta = float.IsInfinity(_lastMouse.x) ? Vector2.Zero : position - _lastMouse;
        _lastMouse = position;
        data.Position = position;
        data.ScrollDelta = scroll;
        data.PointerCurrentRaycast = RaycastTop(position);
        data.Reset();
        var over = data.PointerCurrentRaycast.SceneObject;
        HandleEnterExit(data, over);
        if (!scroll.IsZero)
        {
            ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.Scroll);
        }
    }

    private void Press(PointerEventData data)
    {
        var over = data.PointerCurrentRaycast.SceneObject;
        data.EligibleForClick = true;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = data.PointerCurrentRaycast;

        // A press elsewhere takes the selection away from whatever had it.
        var selectable = ExecuteEvents.GetEventHandler<ISelectHandler>(over);
        // Pressing inside the selected object keeps the selection. Nothing new is selected here;
        // that is left to the handlers.
        if (selectable != CurrentSelectedObject)
        {
            SetSelectedObject(null);
        }
        // Sent before the press so that an object gets enter before down, even for a touch that
        // had no earlier frame.
        HandleEnterExit(data, over);

        // An object that handles only clicks still becomes the pressed one, which Release requires
        // before it sends a click.
        var pressed = ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.PointerDown)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        float now = GameTime.UnscaledTime;
        if (pressed is not null && pressed == data.LastPress && now - data.ClickTime < MultiClickSeconds)
        {
            data.ClickCount++;
        }
        else
        {
            data.ClickCount = 1;
        }
        data.ClickTime = now;
        data.LastPress = pressed;
        data.PointerPress = pressed;
        data.RawPointerPress = over;
        // Found by IDragHandler alone; the begin, drag and end events then go to this same object
        // without another search upward.
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        // UseDragThreshold was set back to true above, so a handler that clears it here has its
        // choice kept for this press.
        ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.InitializePotentialDrag);
    }

    private void Release(PointerEventData data)
    {
        var over = data.PointerCurrentRaycast.SceneObject;
        // Up goes to the object that took the press, even when the pointer is now elsewhere.
        ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUp);
        // A click needs the release over the object that took the press.
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        // Both must be the same object: if a child handles down and only its parent handles click,
        // the child took the press and no click is sent.
        if (data.PointerPress is not null && data.PointerPress == clickHandler && data.EligibleForClick)
        {
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerClick);
        }
        if (data.PointerDrag is not null && data.Dragging)
        {
            // Drop comes before EndDrag, and the fields are cleared after both, so the drop
            // handler can still read PointerDrag.
            ExecuteEvents.ExecuteHierarchy(over, data, ExecuteEvents.Drop);
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.EndDrag);
        }
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.Dragging = false;
        data.PointerDrag = null;
    }

    private void ProcessDrag(PointerEventData data)
    {
        if (data.PointerDrag is null || !data.IsPointerMoving)
        {
            return;
        }
        // Measured from the press position, not per frame: with a threshold of 10, straight moves
        // of 4 pixels a frame give 4, 8, 12, so the drag begins in the third frame. A distance of
        // exactly 10 is enough.
        if (!data.Dragging && (!data.UseDragThreshold || (data.Position - data.PressPosition).Length >= PixelDragThreshold))
        {
            ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.BeginDrag);
            data.Dragging = true;
        }
        if (!data.Dragging)
        {
            return;
        }
        // An object that took both press and drag keeps its press and gets its up in Release.
        if (data.PointerPress != data.PointerDrag)
        {
            // Dragging something else (a scroll view under a button) cancels the press.
            ExecuteEvents.Execute(data.PointerPress, data, ExecuteEvents.PointerUp);
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }
        ExecuteEvents.Execute(data.PointerDrag, data, ExecuteEvents.Drag);
    }

    /// <summary>Sends exit to the objects the pointer left and enter to those it moved onto, up to their common parent.</summary>
    private static void HandleEnterExit(PointerEventData data, SceneObject? target)
    {
        // Without a usable old object there is no parent chain to walk, so exit goes to what
        // Hovered recorded; Execute skips destroyed entries.
        if (target is null || data.PointerEnter is null || data.PointerEnter.IsDestroyed)
        {
            for (int i = 0; i < data.Hovered.Count; i++)
            {
                ExecuteEvents.Execute(data.Hovered[i], data, ExecuteEvents.PointerExit);
            }
            data.Hovered.Clear();
            data.PointerEnter = null;
            if (target is null)
            {
                return;
            }
        }
        if (data.PointerEnter == target)
        {
            return;
        }
        // The common parent and everything above it get neither event. Moving between two sibling
        // buttons in a panel sends exit to one and enter to the other, and nothing to the panel.
        var common = CommonRoot(data.PointerEnter, target);
        if (data.PointerEnter is not null)
        {
            for (var t = data.PointerEnter.Transform; t is not null && t != common; t = t.Parent)
            {
                ExecuteEvents.Execute(t.SceneObject, data, ExecuteEvents.PointerExit);
                data.Hovered.Remove(t.SceneObject);
            }
        }
        data.PointerEnter = target;
        for (var t = target.Transform; t is not null && t != common; t = t.Parent)
        {
            ExecuteEvents.Execute(t.SceneObject, data, ExecuteEvents.PointerEnter);
            data.Hovered.Add(t.SceneObject);
        }
    }

    /// <summary>
    /// Walks up from a until it reaches an object that b lies under; null when a is null or they
    /// share no parent, which makes the loops run to the root.
    /// </summary>
    private static Transform? CommonRoot(SceneObject? a, SceneObject b)
    {
        for (var t = a?.Transform; t is not null; t = t.Parent)
        {
            if (b.Transform.IsChildOf(t))
            {
                return t;
            }
        }
        return null;
    }

    private PointerEventData Pointer(int id)
    {
        if (!_pointers.TryGetValue(id, out var data))
        {
            data = _spare.Count > 0 ? _spare.Pop() : new PointerEventData(this);
            data.PointerId = id;
            // Recycled data may come from another finger, so its click history must not carry
            // over.
            data.ClickCount = 0;
            data.LastPress = null;
            _pointers[id] = data;
        }
        return data;
    }

    // Touches that ended were reported this frame; their pointers go with them.
    private void RemoveEndedPointers(IReadOnlyList<Touch> touches)
    {
        _gone.Clear();
        foreach (var (id, _) in _pointers)
        {
            // An ended touch was already released by ProcessTouch and is only recycled below; one
            // that vanished from the list without an end phase still holds its press or drag and
            // is released there.
            if (id >= 0 && !IsLiveTouch(touches, id))
            {
                _gone.Add(id);
            }
        }
        // A second pass, so that handlers and removals do not run while the dictionary is being
        // enumerated.
        foreach (int id in _gone)
        {
            var data = _pointers[id];
            if (data.PointerPress is not null || data.PointerDrag is not null)
            {
                Release(data);
            }
            HandleEnterExit(data, null);
            _pointers.Remove(id);
            _spare.Push(data);
        }
    }

    private static bool IsLiveTouch(IReadOnlyList<Touch> touches, int id)
    {
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].FingerId == id && touches[i].Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// OnDisabled calls this so that pressed, dragged and hovered objects are not left waiting for
    /// their up, end or exit.
    /// </summary>
    private void ReleaseAllPointers()
    {
        foreach (var (_, data) in _pointers)
        {
            if (data.PointerPress is not null || data.PointerDrag is not null)
            {
                Release(data);
            }
            HandleEnterExit(data, null);
        }
        _pointers.Clear();
    }
}
