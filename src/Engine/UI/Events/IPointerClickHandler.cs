namespace Marrowby.Engine;

/// <summary>Told when a pointer went down and came up over this object without a drag in between.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
