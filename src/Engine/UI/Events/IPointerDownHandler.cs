namespace Marrowby.Engine;

/// <summary>Told when a pointer goes down over this object or a child that does not handle it.</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
