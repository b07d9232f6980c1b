namespace Marrowby.Engine;

/// <summary>
/// Routes pointers to the UI. Every frame, before game code runs, it finds the graphics under the
/// mouse and under every touch (several at once), topmost first, and sends press, release, click, enter,
/// exit, drag and scroll events to the components that handle them, bubbling each to the nearest parent
/// that does. It also holds the selected object, which has keyboard focus.
/// One enabled event system per world is the current one.
/// </summary>
public sealed partial class EventSystem : Component
{
    /// <summary>Pointer id of the hovering mouse (its left button is also touch 0).</summary>
    public const int MousePointerId = -1;

    /// <summary>Pointer id of the right mouse button's presses.</summary>
    public const int RightButtonPointerId = -2;

    /// <summary>Pointer id of the middle mouse button's presses.</summary>
    public const int MiddleButtonPointerId = -3;

    /// <summary>Presses on the same object closer together than this count as a repeated click.</summary>
    public const float MultiClickSeconds = 0.3f;

    private static readonly WorldLocal<EventSystem?> CurrentSystem = new();

    [NonSerialized]
    private SceneObject? _selected;
    [NonSerialized]
    private bool _selecting;

    /// <summary>The current world's event system, or null.</summary>
    public static EventSystem? Current => CurrentSystem.Value is { IsDestroyed: false } system ? system : null;

    /// <summary>How far in pixels a pointer must move from its press before a drag begins.</summary>
    public int PixelDragThreshold { get; set; } = 10;

    /// <summary>The object with keyboard focus, or null.</summary>
    public SceneObject? CurrentSelectedObject => _selected is { IsDestroyed: false } ? _selected : null;

    /// <summary>Whether the event system is in the middle of changing the selection.</summary>
    public bool AlreadySelecting => _selecting;

    /// <summary>Makes an object the selected one, telling the old one it lost the selection and the new one it got it.</summary>
    public void SetSelectedObject(SceneObject? selected)
    {
        if (_selecting)
        {
            Log.Error("Changing the selected object while it is already being changed is not allowed.", this);
            return;
        }
        if (selected == CurrentSelectedObject)
        {
            return;
        }
        _selecting = true;
        try
        {
            var data = new BaseEventData(this);
            ExecuteEvents.Execute(CurrentSelectedObject, data, ExecuteEvents.Deselect);
            _selected = selected;
            ExecuteEvents.Execute(selected, data, ExecuteEvents.Select);
        }
        finally
        {
            _selecting = false;
        }
    }

    /// <summary>
    /// Whether the pointer is over a UI object. Without an id it asks about the mouse; touches are
    /// asked about by their finger id.
    /// </summary>
    public bool IsPointerOverGameObject(int pointerId = MousePointerId)
        => _pointers.TryGetValue(pointerId, out var data) && data.PointerEnter is { IsDestroyed: false };

    /// <summary>The state of a pointer the event system is tracking, or null.</summary>
    public PointerEventData? GetPointer(int pointerId) => _pointers.GetValueOrDefault(pointerId);

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        if (Current is null)
        {
            CurrentSystem.Value = this;
        }
        World.Current.GetSystem<UiSystem>();
    }

    /// <inheritdoc/>
    protected override void OnDisabled()
    {
        ReleaseAllPointers();
        if (CurrentSystem.Value == this)
        {
            CurrentSystem.Value = null;
        }
    }
}
