namespace Marrowby.Engine;

/// <summary>Told when a press lands on this draggable object, before the pointer has moved far enough to drag.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
