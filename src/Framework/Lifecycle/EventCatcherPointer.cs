/*
 * Relays each pointer callback to its own public event, with no state or filtering between them.
 * Listeners receive the same event data object as the handler, so a change one makes to it is
 * visible to those that run after it.
 */
using Marrowby.Engine;

namespace Tessel;

/// <summary>Raises designer-wired events for the pointer's enter, down, click, up and exit on this object.</summary>
public sealed class EventCatcherPointer : Component, IPointerEnterHandler, IPointerDownHandler, IPointerClickHandler, IPointerUpHandler, IPointerExitHandler
{
    public PointerEvent pointerEnter = new();
    public PointerEvent pointerDown = new();
    public PointerEvent pointerClick = new();
    public PointerEvent pointerUp = new();
    public PointerEvent pointerExit = new();

    public void OnPointerEnter(PointerEventData eventData) => pointerEnter.Invoke(eventData);

    public void OnPointerDown(PointerEventData eventData) => pointerDown.Invoke(eventData);

    public void OnPointerClick(PointerEventData eventData) => pointerClick.Invoke(eventData);

    public void OnPointerUp(PointerEventData eventData) => pointerUp.Invoke(eventData);

    public void OnPointerExit(PointerEventData eventData) => pointerExit.Invoke(eventData);

    [Serializable]
    public sealed class PointerEvent : ValueEvent<PointerEventData>
    {
    }
}
