namespace Marrowby.Engine;

/// <summary>Told each frame a dragging pointer moves.</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
