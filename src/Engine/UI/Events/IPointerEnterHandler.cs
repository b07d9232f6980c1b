namespace Marrowby.Engine;

/// <summary>Told when a pointer moves over this object or one of its children.</summary>
public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
