/*
 * Finds the components that implement a handler interface and calls them with the event data. The
 * delegate passed in, one of the fields at the end, fixes the interface T and the method to call.
 * Execute addresses a single object, while ExecuteHierarchy first climbs the parents with
 * GetEventHandler and then runs Execute on the object found. The class keeps no state of its own
 * between calls.
 */
namespace Marrowby.Engine;

/// <summary>Delivers an event to the components of an object, or of the nearest parent that handles it.</summary>
public static class ExecuteEvents
{
    /// <summary>Calls every enabled handler of type T on the object; true when there was one.</summary>
    public static bool Execute<T>(SceneObject? target, BaseEventData data, Action<T, BaseEventData> call)
        where T : class, IEventSystemHandler
    {
        // A null target is accepted, so callers can pass an empty PointerDrag or PointerPress
        // without checking.
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return false;
        }
        bool handled = false;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                // Set before the call, so a handler that throws still counts as having handled the
                // event.
                handled = true;
                // An exception is logged and goes no further: the other handlers on the object
                // still run, and the caller still finishes its own work, such as Release clearing
                // the press.
                try
                {
                    call(handler, data);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, components[i]);
                }
            }
        }
        return handled;
    }

    /// <summary>Sends the event to the nearest object at or above <paramref name="start"/> that handles it; returns that object.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? start, BaseEventData data, Action<T, BaseEventData> call)
        where T : class, IEventSystemHandler
    {
        // The event stops at the first object with a handler, whether or not that handler marks
        // the data used. Press stores the returned object as the one that took the press.
        var target = GetEventHandler<T>(start);
        Execute(target, data, call);
        return target;
    }

    /// <summary>The nearest object at or above <paramref name="start"/> with an enabled handler of type T.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? start)
        where T : class, IEventSystemHandler
    {
        // Starts with the object itself: for a label without handlers inside a button, the label
        // fails and the button is returned. A null start gives null.
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (CanHandle<T>(t.SceneObject))
            {
                return t.SceneObject;
            }
        }
        return null;
    }

    /// <summary>Whether the object has an enabled handler of type T.</summary>
    public static bool CanHandle<T>(SceneObject target)
        where T : class, IEventSystemHandler
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            // The same test as in Execute, but nothing is called, so callers can ask who would
            // handle an event without sending it.
            if (components[i] is T && components[i].IsActiveAndEnabled)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The pointer delegates cast the data, so they need a PointerEventData; with plain
    /// BaseEventData the cast throws inside Execute, which logs it, and the handler is not reached.
    /// </summary>
    public static readonly Action<IPointerDownHandler, BaseEventData> PointerDown = static (h, d) => h.OnPointerDown((PointerEventData)d);
    public static readonly Action<IPointerUpHandler, BaseEventData> PointerUp = static (h, d) => h.OnPointerUp((PointerEventData)d);
    public static readonly Action<IPointerClickHandler, BaseEventData> PointerClick = static (h, d) => h.OnPointerClick((PointerEventData)d);
    public static readonly Action<IPointerEnterHandler, BaseEventData> PointerEnter = static (h, d) => h.OnPointerEnter((PointerEventData)d);
    public static readonly Action<IPointerExitHandler, BaseEventData> PointerExit = static (h, d) => h.OnPointerExit((PointerEventData)d);
    public static readonly Action<IInitializePotentialDragHandler, BaseEventData> InitializePotentialDrag = static (h, d) => h.OnInitializePotentialDrag((PointerEventData)d);
    public static readonly Action<IBeginDragHandler, BaseEventData> BeginDrag = static (h, d) => h.OnBeginDrag((PointerEventData)d);
    public static readonly Action<IDragHandler, BaseEventData> Drag = static (h, d) => h.OnDrag((PointerEventData)d);
    public static readonly Action<IEndDragHandler, BaseEventData> EndDrag = static (h, d) => h.OnEndDrag((PointerEventData)d);
    public static readonly Action<IDropHandler, BaseEventData> Drop = static (h, d) => h.OnDrop((PointerEventData)d);
    public static readonly Action<IScrollHandler, BaseEventData> Scroll = static (h, d) => h.OnScroll((PointerEventData)d);
    /// <summary>
    /// Selection events take the base data as it is, because SetSelectedObject sends a plain
    /// BaseEventData with no pointer behind it.
    /// </summary>
    public static readonly Action<ISelectHandler, BaseEventData> Select = static (h, d) => h.OnSelect(d);
    public static readonly Action<IDeselectHandler, BaseEventData> Deselect = static (h, d) => h.OnDeselect(d);
}
